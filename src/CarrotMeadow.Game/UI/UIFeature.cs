using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The pop-up manager of the main screen. Its pop-ups are features of their own in <c>UI/Popups</c>, each
/// built under "Canvas/Interface/Popups" and attached to the manager.
/// </summary>
public sealed class UIFeature : GameFeature
{
    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "UIManager").AddComponent<UIManager>();
}
