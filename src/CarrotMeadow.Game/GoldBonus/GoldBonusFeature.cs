using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.GoldBonus;

/// <summary>Row ids in table "string" of the captions of the gold bonus.</summary>
public static class GoldBonusTexts
{
    public const int GoldTitle = 3412;
    public const int GoldBody = 3413;
    public const int AdTwenty = 3414;
    public const int GoldButton = 3415;
}

/// <summary>
/// The gold bonus: the gold button that comes and goes over the main farm, with its pop-up ("objGoldBonusPop").
/// Its manager is the pop-up manager, which the scene has already.
/// </summary>
public sealed class GoldBonusFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(GoldBonusTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("objGoldBonusPop", () => UIManager.Instance.OnGoldBonusPop()),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_gold_bonus", 110, 110),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        ui.Attach(BuildGoldBonus(layers, ui));
    }

    private static GoldBonusView BuildGoldBonus(SceneLayers layers, UIManager ui)
    {
        var button = BonusLook.ComeAndGo(layers.Menu.Slot(MenuSlot.GoldBonus), "objGoldBonusBtn", "ui_gold_bonus", 112f, 190f,
            Palette.Coin, GoldBonusTexts.GoldButton, ui.goldBonusEnterWaitTimeTarget, ui.OnGoldBonusPop);

        var pop = LocalisedPopup(layers.Popups, "objGoldBonusPop", GoldBonusTexts.GoldTitle, 620f, 660f, FanfareSound);
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Rays", "ui_shine_rays", 220f, 220f, 0f, 185f, Palette.Coin);
        Ui.Sprite(panel, "Pot", "ui_gold_bonus", 130f, 130f, 0f, 185f);
        Paragraph(panel, "Explanation", GoldBonusTexts.GoldBody, 70f, 520f, 2);
        var (plain, ads) = BonusLook.RewardBoxes(panel, "labelGoldBonus", "labelGoldBonusAds", -55f);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f, () => ui.OfGoldBonusPop(0), -145f, -200f);
        BonusLook.AdButton(panel, GoldBonusTexts.AdTwenty, () => AdmobManager.Instance.ShowAd(3), 145f, -200f);
        return new GoldBonusView { objGoldBonusPop = pop.Root, objGoldBonusBtn = button, labelGoldBonus = plain, labelGoldBonusAds = ads };
    }
}
