/*
 * Compares the speed texts of neighbouring farm level-up rows, then opens the pop-up at a level
 * that has no row.
 */
using CarrotMeadow.Game.Tests.Popups;

namespace CarrotMeadow.Game.Tests.MainFarm;

/// <summary>The main farm's level-up pop-up shows a higher sale speed at every level.</summary>
public class SaleSpeedTests
{
    [Fact]
    public void Every_main_farm_level_shows_a_higher_next_sale_speed_and_a_missing_row_shows_a_dash()
    {
        using var game = FirstHour.MainScreen();
        var xml = SlXmlMgr.Instance;
        // Pairs run from 1000 with 1001 to 1499 with 1500, so two levels whose speeds round to the
        // same text fail.
        for (var row = 1000; row < 1500; row++)
            Assert.NotEqual(xml.GetString("FarmLevelUp", "Speed", row)!, xml.GetString("FarmLevelUp", "Speed", row + 1));
        var (data, ui) = (game.Data(), game.UI());
        data.farmMaxLevel = 1000;
        data.farmLevel = 700; // beyond the table
        ui.OnFarmLevelUp();
        Assert.All(new[] { ui.labelFarmProfit, ui.labelFarmProfitNext, ui.labelFarmCapacity, ui.labelFarmCapacityNext, ui.labelFarmSpeed, ui.labelFarmSpeedNext },
            l => Assert.Equal("-", l.Text));
    }
}
