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
    public override IEnumerable<int> TextRows =>
    [
        OfferwallKey, OfferwallScreens.TitleKey, OfferwallScreens.IntroKey, OfferwallScreens.CollectKey, OfferwallScreens.DoneKey,
        OfferwallOffers.WatchAdsCaption, OfferwallOffers.UserLevelCaption, OfferwallOffers.OpenFarmsCaption, OfferwallOffers.GradeUpCaption,
    ];

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The offerwall's control and screens (with the cross-promotion panel's more-games caption), and the offers.
        new("string", 3550, 3555, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
        new("string", 3560, 3563, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<StoredKey> Keys => [
        OfferwallKeys.offerwall_balance, OfferwallKeys.offerwall_adsWatched, OfferwallKeys.offerwall_done_watch_ads_3,
        OfferwallKeys.offerwall_done_user_level_20, OfferwallKeys.offerwall_done_open_farms_5, OfferwallKeys.offerwall_done_grade_up_1,
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_icon_offerwall", 64, 64),
    ];

    public const int OfferwallKey = 3550;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "TapJoyManager").AddComponent<TapJoyManager>();

    public override void Build(SceneLayers layers)
    {
        var tapjoy = TapJoyManager.Instance;
        var mileage = OV_MileageManager.Instance;
        // The control notes the loading in the mileage's line, then opens the offerwall's placement.
        layers.Menu.Button(MenuSlot.Offerwall, "BtnOfferwall", "ui_icon_offerwall", OfferwallKey, () =>
        {
            mileage.OnOfferwall();
            tapjoy.OnConnectTapjoy();
        });
    }
}
