using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.GoldBonus;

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
        Art(GoldBonusArt.Pot, 110, 110),
    ];

    /// <summary>Builds the gold control and the pop-up, putting every widget into the pop-up manager's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        (ui.objGoldBonusBtn, var pot) = BonusLook.ComeAndGo(layers.Menu.Slot(MenuSlot.GoldBonus), "objGoldBonusBtn", GoldBonusArt.Pot, 112f, 190f,
            Palette.Coin, GoldBonusTexts.GoldButton, ui.goldBonusEnterWaitTimeTarget, ui.OnGoldBonusPop);

        var pop = LocalisedPopup(layers.Popups, "objGoldBonusPop", GoldBonusTexts.GoldTitle, 620f, 660f, FanfareSound);
        ui.objGoldBonusPop = pop.Root;
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Rays", "ui_shine_rays", 220f, 220f, 0f, 185f, Palette.Coin);
        Ui.Sprite(panel, "Pot", GoldBonusArt.Pot, 130f, 130f, 0f, 185f);
        Paragraph(panel, "Explanation", GoldBonusTexts.GoldBody, 70f, 520f, 2);
        (ui.labelGoldBonus, ui.labelGoldBonusAds) = BonusLook.RewardBoxes(panel, "labelGoldBonus", "labelGoldBonusAds", -55f);
        var collect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f, () => ui.OfGoldBonusPop(0), -145f, -200f);
        var ad = BonusLook.AdButton(panel, GoldBonusTexts.AdTwenty, () => AdmobManager.Instance.ShowAd(3), 145f, -200f);
        layers.Keep(new GoldBonusView { BtnGoldBonus = pot, BtnCollect = collect, BtnAdCollect = ad });
    }
}
