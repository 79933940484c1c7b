using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>
/// Earnings while away: the return pop-up ("popReconnectBonus"). Its managers are the pop-up manager and the
/// last-seen clock, which the scene has already.
/// </summary>
public sealed class ReturnOfferFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(ReturnOfferTexts));

    public override IEnumerable<StoredKey> Keys => [ReturnOfferKeys.returnOfferWaiting];

    public override IEnumerable<Preview> Previews =>
    [
        // The offer as after two hours away.
        new("popReconnectBonus", () => UIManager.Instance.ShowReconnectOffer(7200f)),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(ReturnOfferArt.Away, 120, 120),
    ];

    /// <summary>Builds the offer's pop-up, putting every widget into the pop-up manager's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "popReconnectBonus", ReturnOfferTexts.ReturnTitle, 620f, 660f, FanfareSound);
        ui.popReconnectBonus = pop.Root;
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Clock", ReturnOfferArt.Away, 130f, 130f, 0f, 185f);
        Paragraph(panel, "Explanation", ReturnOfferTexts.ReturnBody, 70f, 520f, 2);
        (ui.labelReBonus, ui.labelReBonusAds) = BonusLook.RewardBoxes(panel, "labelReBonus", "labelReBonusAds", -55f);
        var collect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f, () => ui.OffReconnectPop(0), -145f, -200f);
        var ad = BonusLook.AdButton(panel, ReturnOfferTexts.AdThree, () => AdmobManager.Instance.ShowAd(2), 145f, -200f);
        layers.Keep(new ReturnOfferView { BtnCollect = collect, BtnAdCollect = ad });
    }
}
