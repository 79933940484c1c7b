/*
 * Builds the small farm's upgrade pop-up and hands its widgets to UIManager, whose
 * OnSmallFarmLevelUp writes the chosen farm's values into them at each opening. Build must
 * therefore run before the first opening. The upgrade control buys through UpgradeBuyChoice, while
 * closing goes back to the manager.
 */
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The small farm's upgrade pop-up ("objSmallFarmLevelUpPop"), for the farm whose row opened it. The build
/// puts every widget it makes straight into the pop-up manager's field of that name.
/// </summary>
public sealed class SmallFarmPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(SmallFarmTexts));

    /// <summary>
    /// Opens farm 0 by the same method as the game, so the preview also sets sltSmallFarmIndex to
    /// 0.
    /// </summary>
    public override IEnumerable<Preview> Previews =>
    [
        new("objSmallFarmLevelUpPop", () => UIManager.Instance.OnSmallFarmLevelUp(0)),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        (var pop, ui.labelSmallFarmLevel) = ValuesPopup.Create(layers.Popups, "objSmallFarmLevelUpPop", SmallFarmTexts.Title, 820f,
            panel => PopupBunnies.FarmPortrait(panel, -200f, 250f, 0.55f),
            "labelSmallFarmLevel", "LEVEL 1 / 30", 60f, 250f, 380f);
        ui.objSmallFarmLevelUpPop = pop.Root;
        (ui.labelSmallFarmProfit, ui.labelSmallFarmProfitNext) = ValuesPopup.Row(pop.Panel, 120f, 0, "Profit", SmallFarmTexts.PerDelivery, "labelSmallFarmProfit");
        (ui.labelSmallFarmCapacity, ui.labelSmallFarmCapacityNext) = ValuesPopup.Row(pop.Panel, 120f, 1, "Capacity", SmallFarmTexts.Farmers, "labelSmallFarmCapacity");
        (ui.labelSmallFarmSpeed, ui.labelSmallFarmSpeedNext) = ValuesPopup.Row(pop.Panel, 120f, 2, "Speed", SmallFarmTexts.WalkSpeed, "labelSmallFarmSpeed");
        (ui.objSmallFarmLevelBTN, ui.labelSmallFarmUpCoin, ui.smallFarmLevelUpLook) = ValuesPopup.UpgradeControl(pop.Panel, "objSmallFarmLevelBTN",
            "labelSmallFarmUpCoin", "objSmallFarmLevelupCheckMark", UpgradeBuyChoice.Instance.BuySmallFarmLevels, BuyManyFeature.UpgradeX);
        // The check mark comes from the look that UpgradeControl has just returned, so this must
        // follow that call.
        ui.objSmallFarmLevelupCheckMark = ui.smallFarmLevelUpLook.checkMark;
        // OffSmallFarmLevelUp hides the pop-up and also calls AdManager.UpPopInterAdCount, which
        // hiding the root alone would skip.
        var close = ValuesPopup.CloseControl(pop.Panel, "BtnClose", PopupTexts.Close, ui.OffSmallFarmLevelUp, -340f);
        layers.Keep(new SmallFarmView { BtnClose = close });
    }
}
