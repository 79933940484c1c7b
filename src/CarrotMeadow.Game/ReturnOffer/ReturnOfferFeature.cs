using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>Row ids in table "string" of the captions of the return offer.</summary>
public static class ReturnOfferTexts
{
    public const int ReturnTitle = 3400;
    public const int ReturnBody = 3401;
    public const int AdThree = 3402;
}

/// <summary>
/// Earnings while away: the return pop-up ("popReconnectBonus"). Its managers are the pop-up manager and the
/// last-seen clock, which the scene has already.
/// </summary>
public sealed class ReturnOfferFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(ReturnOfferTexts));

    public override IEnumerable<Preview> Previews =>
    [
        // The offer as after two hours away.
        new("popReconnectBonus", () => UIManager.Instance.ShowReconnectOffer(7200f)),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_icon_away", 120, 120),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        ui.Attach(BuildReconnectPopup(layers, ui));
    }

    private static ReconnectView BuildReconnectPopup(SceneLayers layers, UIManager ui)
    {
        var pop = LocalisedPopup(layers.Popups, "popReconnectBonus", ReturnOfferTexts.ReturnTitle, 620f, 660f, FanfareSound);
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Clock", "ui_icon_away", 130f, 130f, 0f, 185f);
        Paragraph(panel, "Explanation", ReturnOfferTexts.ReturnBody, 70f, 520f, 2);
        var (plain, ads) = BonusLook.RewardBoxes(panel, "labelReBonus", "labelReBonusAds", -55f);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f, () => ui.OffReconnectPop(0), -145f, -200f);
        BonusLook.AdButton(panel, ReturnOfferTexts.AdThree, () => AdmobManager.Instance.ShowAd(2), 145f, -200f);
        return new ReconnectView { popReconnectBonus = pop.Root, labelReBonus = plain, labelReBonusAds = ads };
    }
}
