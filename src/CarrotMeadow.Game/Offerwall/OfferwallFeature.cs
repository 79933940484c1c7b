using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// The offerwall link: its manager and the offerwall control in the main screen's offerwall slot. It comes after
/// the mileage feature, whose points the offerwall pays.
/// </summary>
public sealed class OfferwallFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(OfferwallTexts));

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The offerwall's control and screens (with the cross-promotion panel's more-games caption), and the offers.
        new("string", 3550, 3555, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
        new("string", 3560, 3563, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
        // The short notice of a control that opened nothing.
        new("string", OfferwallTexts.NotOpened, OfferwallTexts.NotOpened, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    /// <summary>The balance, the rewarded ads watched and each offer's done flag.</summary>
    public override IEnumerable<StoredKey> Keys =>
    [
        OfferwallKeys.offerwall_balance, OfferwallKeys.offerwall_adsWatched,
        .. OfferwallOffers.Default.Select(offer => offer.Done),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(OfferwallArt.Icon, 64, 64),
    ];

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "TapJoyManager").AddComponent<TapJoyManager>();

    public override void Build(SceneLayers layers)
    {
        var tapjoy = TapJoyManager.Instance;
        var mileage = OV_MileageManager.Instance;
        // The control notes the loading in the mileage's line, then opens the offerwall's placement.
        var button = layers.Menu.Button(MenuSlot.Offerwall, "BtnOfferwall", OfferwallArt.Icon, OfferwallTexts.Offerwall, () =>
        {
            mileage.OnOfferwall();
            tapjoy.OnConnectTapjoy();
        });
        layers.Keep(new OfferwallView { BtnOfferwall = button });
    }
}
