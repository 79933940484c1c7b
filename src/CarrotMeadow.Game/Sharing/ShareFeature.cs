using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Sharing;

/// <summary>Sharing: <see cref="GeneralShare"/> and the share control in the main screen's share slot (its notice is the shared short notice).</summary>
public sealed class ShareFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(SharingTexts));

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(SharingArt.Icon, 64, 64),
    ];

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GeneralShare").AddComponent<GeneralShare>();

    public override void Build(SceneLayers layers)
    {
        var share = GeneralShare.Instance;
        var button = layers.Menu.Button(MenuSlot.Share, "BtnShare", SharingArt.Icon, SharingTexts.Share, share.OnShareButton);
        layers.Keep(new SharingView { BtnShare = button });
    }
}
