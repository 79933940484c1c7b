namespace CarrotMeadow.Game.Scene;

/// <summary>
/// Developer option (--open): the pop-ups named at start are opened through their own open operations. Its
/// manager comes last, so it starts after every other manager.
/// </summary>
public sealed class PopupPreviewFeature : GameFeature
{
    public override void CreateManagers(SceneLayers layers)
    {
        if (layers.Options.OpenAtStart.Count == 0) return;
        Ui.Object(layers.Managers, "PopupPreview").AddComponent<PopupPreview>().names.AddRange(layers.Options.OpenAtStart);
    }
}
