/*
 * Assembles the main farm's upgrade pop-up from the shared ValuesPopup parts: a header with the
 * level, three value rows, an upgrade control and a close control. The labels go into UIManager
 * fields with starting text only, and Build does not fill them with farm values. Buying goes
 * through UpgradeBuyChoice, closing through UIManager.
 */
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The main farm's level-up pop-up ("objFarmLevelup"): batch, sale speed and capacity now and next, and the
/// upgrade. The build puts every widget it makes straight into the pop-up manager's field of that name.
/// </summary>
public sealed class FarmLevelUpPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(FarmLevelUpTexts));

    /// <summary>
    /// The lambda looks up UIManager only when the preview is opened, so reading this list needs no
    /// manager.
    /// </summary>
    public override IEnumerable<Preview> Previews =>
    [
        new("objFarmLevelup", () => UIManager.Instance.OnFarmLevelUp()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        (var pop, ui.labelFarmLevel) = ValuesPopup.Create(layers.Popups, "objFarmLevelup", FarmLevelUpTexts.Title, 820f,
            panel => Ui.Sprite(panel, "Barn", "ui_main_barn", 150f, 130f, -190f, 250f),
            "labelFarmLevel", "LEVEL 1", 70f, 250f, 360f);
        ui.objFarmLevelup = pop.Root;
        (ui.labelFarmProfit, ui.labelFarmProfitNext) = ValuesPopup.Row(pop.Panel, 120f, 0, "Profit", FarmLevelUpTexts.PerSale, "labelFarmProfit");
        (ui.labelFarmSpeed, ui.labelFarmSpeedNext) = ValuesPopup.Row(pop.Panel, 120f, 1, "Speed", FarmLevelUpTexts.SaleSpeed, "labelFarmSpeed");
        (ui.labelFarmCapacity, ui.labelFarmCapacityNext) = ValuesPopup.Row(pop.Panel, 120f, 2, "Capacity", FarmLevelUpTexts.Capacity, "labelFarmCapacity");
        (ui.objFarmLevelBTN, ui.labelFarmUpCoin, ui.farmLevelUpLook) = ValuesPopup.UpgradeControl(pop.Panel, "objFarmLevelBTN", "labelFarmUpCoin",
            "objFarmLevelupCheckMark", UpgradeBuyChoice.Instance.BuyFarmLevels, BuyManyFeature.UpgradeX);
        // The check mark is taken from the look that UpgradeControl has just returned, so this
        // must stay below that assignment.
        ui.objFarmLevelupCheckMark = ui.farmLevelUpLook.checkMark;
        var close = ValuesPopup.CloseControl(pop.Panel, "BtnClose", PopupTexts.Close, ui.OffFarmLevelUp, -340f);
        layers.Keep(new FarmLevelUpView { BtnClose = close });
    }
}
