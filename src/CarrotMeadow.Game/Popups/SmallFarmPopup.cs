using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The widgets of the small farm's upgrade pop-up.</summary>
public sealed class SmallFarmView
{
    public required GameObject objSmallFarmLevelUpPop { get; init; }
    public required Label labelSmallFarmLevel { get; init; }
    public required Label labelSmallFarmProfit { get; init; }
    public required Label labelSmallFarmProfitNext { get; init; }
    public required Label labelSmallFarmCapacity { get; init; }
    public required Label labelSmallFarmCapacityNext { get; init; }
    public required Label labelSmallFarmSpeed { get; init; }
    public required Label labelSmallFarmSpeedNext { get; init; }
    public required Label labelSmallFarmUpCoin { get; init; }
    public required GameObject objSmallFarmLevelupCheckMark { get; init; }
    /// <summary>The upgrade control's look of a buy control (its check mark is <see cref="objSmallFarmLevelupCheckMark"/>).</summary>
    public required BuyLook smallFarmLevelUpLook { get; init; }
    public required GameObject objSmallFarmLevelBTN { get; init; }
}

/// <summary>The small farm's upgrade pop-up ("objSmallFarmLevelUpPop"), for the farm whose row opened it.</summary>
public sealed class SmallFarmPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.SmallFarmTitle, PopupTexts.PerDelivery, PopupTexts.Farmers, PopupTexts.WalkSpeed];

    public override IEnumerable<Preview> Previews =>
    [
        new("objSmallFarmLevelUpPop", () => UIManager.Instance.OnSmallFarmLevelUp(0)),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var (pop, level) = ValuesPopup.Create(layers.Popups, "objSmallFarmLevelUpPop", PopupTexts.SmallFarmTitle, 820f,
            panel => PopupBunnies.FarmPortrait(panel, -200f, 250f, 0.55f),
            "labelSmallFarmLevel", "LEVEL 1 / 30", 60f, 250f, 380f);
        var rows = ValuesPopup.Rows(pop.Panel, 120f,
            new ValueRowSpec("Profit", PopupTexts.PerDelivery, "labelSmallFarmProfit"),
            new ValueRowSpec("Capacity", PopupTexts.Farmers, "labelSmallFarmCapacity"),
            new ValueRowSpec("Speed", PopupTexts.WalkSpeed, "labelSmallFarmSpeed"));
        var upgrade = ValuesPopup.UpgradeControl(pop.Panel, "objSmallFarmLevelBTN", "labelSmallFarmUpCoin", "objSmallFarmLevelupCheckMark",
            UpgradeBuyChoice.Instance.BuySmallFarmLevels, BuyManyFeature.UpgradeX);
        ValuesPopup.CloseControl(pop.Panel, "BtnClose", PopupTexts.Close, ui.OffSmallFarmLevelUp, -340f);

        ui.Attach(layers.Keep(new SmallFarmView
        {
            objSmallFarmLevelUpPop = pop.Root,
            labelSmallFarmLevel = level,
            labelSmallFarmProfit = rows[0].Now,
            labelSmallFarmProfitNext = rows[0].Next,
            labelSmallFarmCapacity = rows[1].Now,
            labelSmallFarmCapacityNext = rows[1].Next,
            labelSmallFarmSpeed = rows[2].Now,
            labelSmallFarmSpeedNext = rows[2].Next,
            labelSmallFarmUpCoin = upgrade.Price,
            objSmallFarmLevelupCheckMark = upgrade.Look.checkMark,
            smallFarmLevelUpLook = upgrade.Look,
            objSmallFarmLevelBTN = upgrade.Button.GameObject,
        }));
    }
}
