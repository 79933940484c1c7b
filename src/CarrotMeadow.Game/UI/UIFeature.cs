using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The pop-up manager of the main screen. Its pop-ups are features of their own (in <c>Popups</c>, and the
/// features' folders), each built under "Canvas/Interface/Popups" straight into the manager's fields.
/// </summary>
public sealed class UIFeature : GameFeature
{
    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "UIManager").AddComponent<UIManager>();
}
