using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The widgets of the grade-up offer.</summary>
public sealed class ResetView
{
    public required GameObject objSmallFarmReset { get; init; }
    public required Label labelResetFarmLevel { get; init; }
    public required Label labelResetFarmProfit { get; init; }
    public required Label labelResetFarmProfitNext { get; init; }
    public required Label labelResetFarmCapacity { get; init; }
    public required Label labelResetFarmCapacityNext { get; init; }
    public required Label labelResetFarmSpeed { get; init; }
    public required Label labelResetFarmSpeedNext { get; init; }
    /// <summary>The control the back key taps.</summary>
    public required Button BtnCancel { get; init; }
}

/// <summary>The grade-up offer of a small farm at level 30 ("objSmallFarmReset"), paid by a rewarded ad.</summary>
public sealed class ResetPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.ResetTitle, PopupTexts.ResetBody];

    public override IEnumerable<Preview> Previews =>
    [
        new("objSmallFarmReset", () => UIManager.Instance.OnSmallFarmReset(0)),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var ads = AdmobManager.Instance;
        var (pop, level) = ValuesPopup.Create(layers.Popups, "objSmallFarmReset", PopupTexts.ResetTitle, 900f,
            panel => PopupBunnies.FarmPortrait(panel, -200f, 305f, 0.45f),
            "labelResetFarmLevel", "LEVEL 30", 60f, 300f, 380f);
        var panel = pop.Panel;
        Paragraph(panel, "Explanation", PopupTexts.ResetBody, 205f, 540f, 4, Ui.SmallSize);
        var rows = ValuesPopup.Rows(panel, 70f,
            new ValueRowSpec("Profit", PopupTexts.PerDelivery, "labelResetFarmProfit"),
            new ValueRowSpec("Capacity", PopupTexts.Farmers, "labelResetFarmCapacity"),
            new ValueRowSpec("Speed", PopupTexts.WalkSpeed, "labelResetFarmSpeed"));

        var ad = CaptionButton(panel, "BtnGradeUpAd", "ui_btn_green1", PopupTexts.ResetAd, 300f, 100f, () => ads.ShowAd(4), 0f, -270f);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 40f, 40f, -125f, 0f);
        var back = ValuesPopup.CloseControl(panel, "BtnCancel", PopupTexts.Cancel, ui.OffSmallFarmResetNoAction, -380f);

        ui.Attach(layers.Keep(new ResetView
        {
            objSmallFarmReset = pop.Root,
            labelResetFarmLevel = level,
            labelResetFarmProfit = rows[0].Now,
            labelResetFarmProfitNext = rows[0].Next,
            labelResetFarmCapacity = rows[1].Now,
            labelResetFarmCapacityNext = rows[1].Next,
            labelResetFarmSpeed = rows[2].Now,
            labelResetFarmSpeedNext = rows[2].Next,
            BtnCancel = back,
        }));
    }
}
