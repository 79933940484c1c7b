/*
 * Assembles the grade-up offer from the shared ValuesPopup parts, with a portrait of the selected
 * farm's bunny, and stores its root and labels in UIManager. The offer has two ways on: the ad
 * button asks AdmobManager for an ad, and cancel calls UIManager.
 */
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The grade-up offer of a small farm at level 30 ("objSmallFarmReset"), paid by a rewarded ad. The build
/// puts every widget it makes straight into the pop-up manager's field of that name.
/// </summary>
public sealed class ResetPopup : GameFeature
{
    /// <summary>
    /// The value rows borrow their captions from SmallFarmTexts, which RowsOf(typeof(ResetTexts))
    /// does not cover, so they are listed by hand. A row added with another borrowed caption needs
    /// its id here too.
    /// </summary>
    public override IEnumerable<int> TextRows =>
        [.. RowsOf(typeof(ResetTexts)), SmallFarmTexts.PerDelivery, SmallFarmTexts.Farmers, SmallFarmTexts.WalkSpeed];

    public override IEnumerable<Preview> Previews =>
    [
        new("objSmallFarmReset", () => UIManager.Instance.OnSmallFarmReset(0)),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var ads = AdmobManager.Instance;
        (var pop, ui.labelResetFarmLevel) = ValuesPopup.Create(layers.Popups, "objSmallFarmReset", ResetTexts.Title, 900f,
            panel => PopupBunnies.FarmPortrait(panel, -200f, 305f, 0.45f),
            "labelResetFarmLevel", "LEVEL 30", 60f, 300f, 380f);
        ui.objSmallFarmReset = pop.Root;
        var panel = pop.Panel;
        Paragraph(panel, "Explanation", ResetTexts.Body, 205f, 540f, 4, Ui.SmallSize);
        (ui.labelResetFarmProfit, ui.labelResetFarmProfitNext) = ValuesPopup.Row(panel, 70f, 0, "Profit", SmallFarmTexts.PerDelivery, "labelResetFarmProfit");
        (ui.labelResetFarmCapacity, ui.labelResetFarmCapacityNext) = ValuesPopup.Row(panel, 70f, 1, "Capacity", SmallFarmTexts.Farmers, "labelResetFarmCapacity");
        (ui.labelResetFarmSpeed, ui.labelResetFarmSpeedNext) = ValuesPopup.Row(panel, 70f, 2, "Speed", SmallFarmTexts.WalkSpeed, "labelResetFarmSpeed");

        // The tap only requests the ad with argument 4, where the level-up pop-up passes 1. This
        // handler neither upgrades the farm nor closes the offer.
        var ad = CaptionButton(panel, "BtnGradeUpAd", "ui_btn_green1", PopupTexts.ResetAd, 300f, 100f, () => ads.ShowAd(4), 0f, -270f);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 40f, 40f, -125f, 0f);
        var cancel = ValuesPopup.CloseControl(panel, "BtnCancel", PopupTexts.Cancel, ui.OffSmallFarmResetNoAction, -380f);
        // The back key declines the offer through the cancel button and never starts the ad.
        BackControl.Mark(pop.Root, cancel);
        layers.Keep(new ResetView { BtnGradeUpAd = ad, BtnCancel = cancel });
    }
}
