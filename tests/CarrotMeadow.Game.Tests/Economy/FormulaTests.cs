/*
 * Checks the numbers GameDataManager derives from levels, grades and bought features against
 * values worked out from the tables of EconomyGames. A test starts its own game, sets the input
 * fields directly and calls the matching Init, Check or Update method. It then reads the results
 * from the data object's fields or from the labels, marks and slider it holds.
 */
using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Tests.Economy;

public class FormulaTests
{
    /// <summary>
    /// Replaces the whole FarmLevelUp table with a single row, whose id is the farm level plus 999,
    /// so the other farm levels have no row afterwards. Call it before InitUserInfo, which works
    /// out the batch coins from the table.
    /// </summary>
    private static void SetProfit(HeadlessGame game, int farmLevel, string profit) =>
        game.ReplaceTable("FarmLevelUp", new[] { (farmLevel + 999, "Profit", profit), (farmLevel + 999, "Price", "1") });

    /// <summary>
    /// The expected factor grows by 0.01 for each user level above 1 and by 0.02 for each grade-up:
    /// level 11 with 5 gives 1 + 0.10 + 0.10 = 1.20. Coins use the percent cut to a whole number,
    /// 1000 × 105 ÷ 100 = 1050, while the label rounds the same factor to x 1.06.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "1000", 100, "1000", "x 1.00")]
    [InlineData(1, 3, "1000", 105, "1050", "x 1.06")] // 1.0599999 in single precision: 105, not 106
    [InlineData(11, 5, "1000", 120, "1200", "x 1.20")]
    [InlineData(51, 0, "2", 150, "3", "x 1.50")]
    [InlineData(51, 0, "1", 150, "1", "x 1.50")] // 1 × 150 ÷ 100 = 1 < 3: the batch itself
    public void The_multiplier_and_full_batch_coins_follow_single_precision(int level, int gradeUps, string profit,
        int percent, string coins, string text)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        SetProfit(game, 1, profit);
        d.userLevel = level;
        d.getCoinMultiplicationTotal = gradeUps;
        d.InitUserInfo();
        Assert.Equal(percent, GameDataManager.MultiplierPercent(d.getCoinMultiplication));
        Assert.Equal(BigAmount.Parse(coins), d.saleGetCoin);
        Assert.Equal(text, d.labelUserCoinMultiplication.Text);
    }

    [Fact]
    public void Level_up_target_and_reward_come_from_the_level_row()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = 12;
        d.InitUserInfo();
        // Row 12 holds 100 × 12 = 1200, which serves both as the reward and as the progress needed
        // to level up.
        Assert.Equal(new BigAmount(EconomyGames.Reward(12)), d.levelUpReward);
        Assert.Equal(d.levelUpReward, d.userLevelUpCountTarget);
    }

    [Fact]
    public void The_farm_boost_halves_the_sale_interval()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.farmLevel = 100;
        d.InitFarmData();
        // The interval is 2 s less 0.001 s per farm level: 2 − 100 × 0.001 = 1.9.
        Assert.Equal(1.9f, d.saleSpeed, 5);
        game.Play().FamrerSpeedUp();
        Assert.Equal(0.95f, d.saleSpeed, 5);
        Assert.Equal(0.95f, game.Play().saleSpeedTarget, 5);
    }

    [Fact]
    public void Small_farm_values_follow_grade_level_and_features()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        // Farm 7: base 16, added 8 per level.
        d.smallFarmGrade[7] = 2;
        d.smallFarmLevel[7] = 12;
        d.InitSmallFarm();
        // Grade 2 multiplies the base by 3 and each level past the first adds 8: 48 + 88 = 136
        // now, 48 + 96 = 144 at the next level.
        Assert.Equal(new BigAmount(16 * 3 + 11 * 8), d.smallFarmerEarnCoin[7]);
        Assert.Equal(new BigAmount(16 * 3 + 12 * 8), d.smallFarmerEarnCoinNext[7]);
        Assert.Equal(new BigAmount(16 * 12 * 6 * 12), d.smallFarmUpgradeCoin[7]);
        Assert.Equal(9, d.smallFarmerCountMax[7]);

        var shop = game.Shop();
        shop.boolBuyBunnyFour = true;
        shop.boolBuyPowerUp = true;
        // The flags were set without a purchase, and this call applies them: 9 + 4 = 13 farmers
        // and fivefold earnings, 5 × 136 = 680. The upgrade price stays at 13824.
        d.InitSmallFarm();
        Assert.Equal(13, d.smallFarmerCountMax[7]);
        Assert.Equal(new BigAmount(5 * (16 * 3 + 11 * 8)), d.smallFarmerEarnCoin[7]);
        Assert.Equal(new BigAmount(5 * (16 * 3 + 12 * 8)), d.smallFarmerEarnCoinNext[7]);
        Assert.Equal(new BigAmount(16 * 12 * 6 * 12), d.smallFarmUpgradeCoin[7]);

        // An unknown grade keeps the farm's previous values.
        d.smallFarmGrade[7] = 9;
        // The level drops as well, so the price staying at its level 12 value shows that it was
        // not worked out again.
        d.smallFarmLevel[7] = 1;
        d.InitSmallFarm();
        Assert.Equal(13, d.smallFarmerCountMax[7]);
        Assert.Equal(new BigAmount(16 * 12 * 6 * 12), d.smallFarmUpgradeCoin[7]);
    }

    /// <summary>
    /// The bonus is 0.004 for each level past the first, 29 × 0.004 = 0.116 at level 30. It counts
    /// one and a half times with the first speed-up (0.174) and twice with the second (0.232),
    /// while the value for the next level leaves the speed-up out.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0.2f)]
    [InlineData(30, false, false, 0.316f)]
    [InlineData(30, true, false, 0.374f)]
    [InlineData(30, false, true, 0.432f)]
    public void Farmer_speed_adds_the_level_bonus_scaled_by_the_speed_up(int level, bool x2, bool x4, float speed)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.smallFarmLevel[3] = level;
        d.boolSpeedUp2 = x2;
        d.boolSpeedUp4 = x4;
        d.InitSmallFarm();
        Assert.Equal(speed, d.smallFarmerSpeed[3], 5);
        Assert.Equal(0.2f + level * 0.004f, d.smallFarmerSpeedNext[3], 5);
    }

    [Fact]
    public void Farm_opening_reveals_six_locked_farms_and_logs_every_open_farm()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = 37;
        // Starting the game already logs farm 0, so the list is emptied to leave just what the
        // next call records.
        game.RecordedAnalytics!.Clear();
        d.CheckShowFarmToLevel();
        // Farms open five levels apart, so level 37 reaches farm 7 (7 × 5 = 35); farms 8 to 13 are
        // shown but still locked.
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i <= 7), d.boolOpenFarm);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i <= 13), d.objSmallFarm.Select(o => o.ActiveSelf));
        Assert.True(d.objFarmOpenTrue[7].ActiveSelf);
        Assert.False(d.objFarmOpenFalse[7].ActiveSelf);
        Assert.True(d.objFarmOpenFalse[8].ActiveSelf);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "GameLog_OpenFarm_" + i), game.Events());
        // Stored at once.
        Assert.Equal(d.boolOpenFarm, game.Runtime.Settings.StoredElements(StoredKeys.boolOpenFarm));
    }

    [Fact]
    public void Top_levels_show_max()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = 250;
        // Even with a level-up marked as ready, the mark must stay hidden at the top level.
        d.boolLevelUpReady = true;
        d.farmLevel = 500;
        d.InitUserInfo();
        Assert.Equal("MAX", d.labelUserLevelUpState.Text);
        Assert.False(d.levelUpMark.ActiveSelf);
        Assert.Equal("MAX", d.labelFarmLevel.Text);
        Assert.Equal("level 250", d.labelUserLevel.Text);
    }

    [Fact]
    public void The_level_bar_handles_amounts_beyond_float_range()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        // Both amounts exceed the largest float, about 3.4 × 10^38; converting each before
        // dividing would give infinity over infinity, not 0.1.
        d.userLevelUpCountTarget = BigAmount.Pow10(41);
        d.userLevelUpCount = BigAmount.Pow10(40);
        d.UpdateStringUserInfo();
        Assert.Equal(0.1f, d.slideUserLevel.Value, 5);
    }
}
