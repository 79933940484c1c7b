using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Services;

/// <summary>Sharing: <see cref="GeneralShare"/>, the share control in the main screen's share slot and the short notice after a share.</summary>
public sealed class ShareFeature : GameFeature
{
    public const int ShareKey = 3628;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GeneralShare").AddComponent<GeneralShare>();

    public override void Build(SceneLayers layers)
    {
        var share = layers.Manager<GeneralShare>();
        layers.Menu.Button(MenuSlot.Share, "BtnShare", "ui_icon_share", ShareKey, share.OnShareButton);

        // A notice over the main screen that lets every tap through.
        var notice = Ui.Object(layers.Popups, "objShareNotice", 0f, -180f);
        Ui.Panel(notice, "Back", 600f, 110f, tint: Palette.Text.WithAlpha(0.92f));
        var label = Ui.Label(notice, "Label", "", Ui.BodySize, Palette.TextLight, 0f, 0f, 560f, bold: true);
        label.Wrap = true;
        label.Size = new System.Numerics.Vector2(560f, 90f);
        notice.SetActive(false);
        share.Attach(layers.Keep(new GeneralShareView { objShareNotice = notice, labelShareNotice = label }));
    }
}
