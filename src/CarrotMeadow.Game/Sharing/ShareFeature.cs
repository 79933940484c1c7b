using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Sharing;

/// <summary>Sharing: <see cref="GeneralShare"/> and the share control in the main screen's share slot (its notice is the shared short notice).</summary>
public sealed class ShareFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [ShareKey, GeneralShare.CopiedKey, GeneralShare.FailedKey];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_icon_share", 64, 64),
    ];

    public const int ShareKey = 3628;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GeneralShare").AddComponent<GeneralShare>();

    public override void Build(SceneLayers layers)
    {
        var share = GeneralShare.Instance;
        layers.Menu.Button(MenuSlot.Share, "BtnShare", "ui_icon_share", ShareKey, share.OnShareButton);
    }
}
