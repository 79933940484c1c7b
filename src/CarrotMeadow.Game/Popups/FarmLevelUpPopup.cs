using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The widgets of the main farm's level-up pop-up.</summary>
public sealed class FarmLevelUpView
{
    public required GameObject objFarmLevelup { get; init; }
    public required Label labelFarmLevel { get; init; }
    public required Label labelFarmProfit { get; init; }
    public required Label labelFarmProfitNext { get; init; }
    public required Label labelFarmSpeed { get; init; }
    public required Label labelFarmSpeedNext { get; init; }
    public required Label labelFarmCapacity { get; init; }
    public required Label labelFarmCapacityNext { get; init; }
    public required Label labelFarmUpCoin { get; init; }
    public required GameObject objFarmLevelupCheckMark { get; init; }
    /// <summary>The upgrade control's look of a buy control (its check mark is <see cref="objFarmLevelupCheckMark"/>).</summary>
    public required BuyLook farmLevelUpLook { get; init; }
    public required GameObject objFarmLevelBTN { get; init; }
}

/// <summary>The main farm's level-up pop-up ("objFarmLevelup"): batch, sale speed and capacity now and next, and the upgrade.</summary>
public sealed class FarmLevelUpPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.FarmTitle, PopupTexts.PerSale, PopupTexts.SaleSpeed, PopupTexts.Capacity];

    public override IEnumerable<Preview> Previews =>
    [
        new("objFarmLevelup", () => UIManager.Instance.OnFarmLevelUp()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var (pop, level) = ValuesPopup.Create(layers.Popups, "objFarmLevelup", PopupTexts.FarmTitle, 820f,
            panel => Ui.Sprite(panel, "Barn", "ui_main_barn", 150f, 130f, -190f, 250f),
            "labelFarmLevel", "LEVEL 1", 70f, 250f, 360f);
        var rows = ValuesPopup.Rows(pop.Panel, 120f,
            new ValueRowSpec("Profit", PopupTexts.PerSale, "labelFarmProfit"),
            new ValueRowSpec("Speed", PopupTexts.SaleSpeed, "labelFarmSpeed"),
            new ValueRowSpec("Capacity", PopupTexts.Capacity, "labelFarmCapacity"));
        var upgrade = ValuesPopup.UpgradeControl(pop.Panel, "objFarmLevelBTN", "labelFarmUpCoin", "objFarmLevelupCheckMark",
            UpgradeBuyChoice.Instance.BuyFarmLevels, BuyManyFeature.UpgradeX);
        ValuesPopup.CloseControl(pop.Panel, "BtnClose", PopupTexts.Close, ui.OffFarmLevelUp, -340f);

        ui.Attach(layers.Keep(new FarmLevelUpView
        {
            objFarmLevelup = pop.Root,
            labelFarmLevel = level,
            labelFarmProfit = rows[0].Now,
            labelFarmProfitNext = rows[0].Next,
            labelFarmSpeed = rows[1].Now,
            labelFarmSpeedNext = rows[1].Next,
            labelFarmCapacity = rows[2].Now,
            labelFarmCapacityNext = rows[2].Next,
            labelFarmUpCoin = upgrade.Price,
            objFarmLevelupCheckMark = upgrade.Look.checkMark,
            farmLevelUpLook = upgrade.Look,
            objFarmLevelBTN = upgrade.Button.GameObject,
        }));
    }
}
