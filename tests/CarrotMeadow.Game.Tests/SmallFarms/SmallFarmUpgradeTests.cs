/*
 * Checks buying levels and grades for small farms, and what the farm rows show as a result. Most
 * tests put a farm in place with SetFarm, set the coins from its computed price, call
 * UpgradeSmallFarm or SmallFarmGradeUp, and then compare data, visible bunnies and labels. Calls
 * that cannot go through must leave the data as it was. The last class covers the overloads
 * without an argument, which take their farm from the UI's selection.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;

namespace CarrotMeadow.Game.Tests.SmallFarms;

public class SmallFarmUpgradeTests
{
    [Fact]
    public void Upgrade_with_coins_equal_to_the_price_succeeds_and_leaves_nothing()
    {
        using var g = new FarmGame();
        g.SetFarm(2, grade: 0, level: 1);
        // At grade 0 the price is the farm's base earning times 7 times its level, so level 1
        // costs base * 7 and level 2 costs base * 14.
        var price = g.Data.smallFarmUpgradeCoin[2];
        Assert.Equal(g.Base(2) * 7, price);
        // Exactly the price, which pins the boundary: equal coins are enough, and nothing may
        // remain.
        g.Data.userHaveCoin = price;

        g.Farms.UpgradeSmallFarm(2);

        Assert.Equal(BigAmount.Zero, g.Data.userHaveCoin);
        Assert.Equal(2, g.Data.smallFarmLevel[2]);
        Assert.Equal(2, g.Data.smallFarmerCount[2]);
        Assert.Equal(2, g.ShownFarmers(2));
        // Level 2 earns the base plus one add step.
        Assert.Equal(g.Base(2) + g.Add(2), g.Data.smallFarmerEarnCoin[2]);
        Assert.Equal(g.Base(2) * 7 * 2, g.Data.smallFarmUpgradeCoin[2]);
        // The row counts farms from 1, so farm 2 reads as 3.
        Assert.Equal("3 Farm. level 2", g.Farms.labelFarmName[2].Text);
        Assert.Equal("2 / 5", g.Farms.labelFarmerCount[2].Text);
        Assert.True(StoredKeys.smallFarmLevel.IsStored(g.Runtime.Settings));
    }

    [Theory]
    [InlineData(false, 5, 5)] // five places: the sixth level brings no sixth farmer
    [InlineData(true, 5, 6)]  // four-bunny feature: nine places, the count follows the level
    [InlineData(true, 9, 9)]
    public void Farmer_count_follows_the_level_up_to_the_places(bool bunnyFour, int fromLevel, int expectedCount)
    {
        using var g = new FarmGame();
        g.Shop.boolBuyBunnyFour = bunnyFour;
        g.SetFarm(0, grade: 0, level: fromLevel);
        // The feature adds four places to the five of grade 0. This is checked before the upgrade,
        // since the expected counts rest on it.
        Assert.Equal(bunnyFour ? 9 : 5, g.Data.smallFarmerCountMax[0]);
        // The price belongs to the starting level, so the coins pay for one upgrade.
        g.Data.userHaveCoin = g.Data.smallFarmUpgradeCoin[0];

        g.Farms.UpgradeSmallFarm(0);

        Assert.Equal(fromLevel + 1, g.Data.smallFarmLevel[0]);
        // From level 5 the new level is 6: with five places the count stays 5, with nine it
        // becomes 6.
        Assert.Equal(expectedCount, g.Data.smallFarmerCount[0]);
        Assert.Equal(expectedCount, g.ShownFarmers(0));
    }

    [Theory]
    [InlineData(0, 1, -1)]   // one coin short of the price
    [InlineData(0, 30, 1000)] // top level: only the grade-up goes on from here
    [InlineData(50, 1, 1000)] // no such farm
    [InlineData(-1, 1, 1000)]
    public void Upgrade_does_nothing_when_it_cannot_be_bought(int farm, int level, int coinsOverPrice)
    {
        using var g = new FarmGame();
        g.SetFarm(0, grade: 0, level: level);
        var price = g.Data.smallFarmUpgradeCoin[0];
        // With -1 the purse is one short of the price; with 1000 it has more than enough, so the
        // refusal must come from the level or the farm index.
        g.Data.userHaveCoin = price + coinsOverPrice;
        var coins = g.Data.userHaveCoin;

        g.Farms.UpgradeSmallFarm(farm);

        Assert.Equal(coins, g.Data.userHaveCoin);
        // Farm 0 is checked even when the call names farm 50 or -1, so a bad index must neither
        // throw nor fall back to farm 0.
        Assert.Equal(level, g.Data.smallFarmLevel[0]);
    }

    [Fact]
    public void Grade_up_restarts_the_farm_with_higher_earnings_and_stores_the_multiplier_at_once()
    {
        using var g = new FarmGame();
        g.SetFarm(4, grade: 0, level: 30);
        Assert.Equal(5, g.ShownFarmers(4));
        // Kept so that the check below measures the rise from this one grade-up and does not
        // depend on the starting multiplier.
        var multiplier = g.Data.getCoinMultiplication;

        g.Farms.SmallFarmGradeUp(4);

        Assert.Equal(1, g.Data.smallFarmGrade[4]);
        Assert.Equal(1, g.Data.smallFarmLevel[4]);
        // Back at level 1 the farm shows one bunny instead of five, although grade 1 raises its
        // places from 5 to 7.
        Assert.Equal(1, g.Data.smallFarmerCount[4]);
        Assert.Equal(1, g.ShownFarmers(4));
        Assert.Equal(7, g.Data.smallFarmerCountMax[4]);
        // At grade 1 and level 1 a bunny earns twice the base, and the next level costs base * 36
        // where grade 0 asked base * 7.
        Assert.Equal(g.Base(4) * 2, g.Data.smallFarmerEarnCoin[4]);
        Assert.Equal(g.Base(4) * 9 * 4, g.Data.smallFarmUpgradeCoin[4]);
        Assert.Equal(multiplier + 0.02f, g.Data.getCoinMultiplication, 5);
        // The stored total is a count of 1, while the multiplier in memory rises by 0.02.
        Assert.Equal(1, g.Runtime.Settings.Stored(StoredKeys.getCoinMultiplicationTotal));
        Assert.True(g.Farms.upgradeBtn[4].ActiveSelf);
        Assert.False(g.Farms.ResetBtn[4].ActiveSelf);
    }

    [Theory]
    [InlineData(4, 0, 29)] // not yet at the top level
    [InlineData(4, 3, 30)] // gold is the last grade
    [InlineData(50, 0, 30)]
    public void Grade_up_does_nothing_outside_a_top_level_farm_below_gold(int farm, int grade, int level)
    {
        using var g = new FarmGame();
        // Farm 4 is set up in each case. In the last one it could be graded up itself, so the call
        // for farm 50 must not reach it.
        g.SetFarm(4, grade, level);

        g.Farms.SmallFarmGradeUp(farm);

        Assert.Equal(grade, g.Data.smallFarmGrade[4]);
        Assert.Equal(level, g.Data.smallFarmLevel[4]);
        Assert.Equal(0, g.Data.getCoinMultiplicationTotal);
    }

    [Theory]
    [InlineData(0, 29, true, false, "UPGRADE")]
    [InlineData(2, 30, false, true, "UPGRADE")]
    [InlineData(3, 30, true, false, "MAX")]
    public void Row_shows_the_button_of_its_level_and_grade(int grade, int level, bool upgradeShown, bool resetShown, string text)
    {
        using var g = new FarmGame();
        g.SetFarm(6, grade, level);

        // At the top level the reset button takes the upgrade button's place, except at grade 3:
        // no grade follows, so the upgrade button stays, gray and marked MAX.
        Assert.Equal(upgradeShown, g.Farms.upgradeBtn[6].ActiveSelf);
        Assert.Equal(resetShown, g.Farms.ResetBtn[6].ActiveSelf);
        Assert.Equal(text, g.Farms.labelMax[6].Text);
        Assert.Equal($"7 Farm. level {level}", g.Farms.labelFarmName[6].Text);
        if (text == "MAX")
            Assert.Equal("ui_btn_gray_popup", GameSmallFarmManager.ChildSprite(g.Farms.upgradeBtn[6])!.SpriteName);
    }

    [Fact]
    public void Upgrade_buttons_turn_yellow_exactly_when_the_coins_reach_the_price()
    {
        using var g = new FarmGame();
        var price = g.Data.smallFarmUpgradeCoin[0];
        string Colour(int farm) => g.Farms.upgradeLooks[farm].ShownFace;

        // One coin below the price and then the price itself, with CheckBtn called after each
        // change so the faces follow the new coins.
        g.Data.userHaveCoin = price - 1;
        g.Farms.CheckBtn();
        Assert.Equal("ui_btn_gray_popup", Colour(0));

        g.Data.userHaveCoin = price;
        g.Farms.CheckBtn();
        Assert.Equal("ui_btn_yellow", Colour(0));
        Assert.Equal("ui_btn_gray_popup", Colour(1)); // farm 1 costs more
    }
}

public class SelectedFarmTests
{
    [Fact]
    public void The_pop_up_controls_act_on_the_farm_selected_last()
    {
        using var g = new FarmGame();
        var ui = g.Game.Find<CarrotMeadow.Game.UI.UIManager>();
        g.SetFarm(2, grade: 0, level: 1);
        g.SetFarm(3, grade: 0, level: 30);
        // Enough for farm 2's single upgrade from level 1. Farm 3 starts at level 30, ready for a
        // grade-up.
        g.Data.userHaveCoin = g.Data.smallFarmUpgradeCoin[2];

        ui.sltSmallFarmIndex = 2;
        g.Farms.UpgradeSmallFarm();
        // The selection moves between the two calls, so a farm index remembered from the first
        // would grade up the wrong farm.
        ui.sltSmallFarmIndex = 3;
        g.Farms.SmallFarmGradeUp();

        Assert.Equal(2, g.Data.smallFarmLevel[2]);
        Assert.Equal(1, g.Data.smallFarmGrade[3]);
        Assert.Equal(0, g.Data.smallFarmGrade[2]);
    }
}
