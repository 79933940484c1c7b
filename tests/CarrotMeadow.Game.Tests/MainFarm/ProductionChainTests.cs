/*
 * Plays ten simulated minutes of a new game and checks that the whole chain runs, from farm
 * deliveries through sales to a ready level-up. The loop buys upgrades when it can, then compares
 * storage and coins around each step to count what happened in it.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.Tests.SmallFarms;

namespace CarrotMeadow.Game.Tests.MainFarm;

public class ProductionChainTests
{
    [Fact]
    public void Ten_minutes_of_a_new_game_deliver_sell_earn_and_make_the_level_up_ready()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        var data = game.Find<GameDataManager>();
        var farms = game.Find<GameSmallFarmManager>();
        game.Step(FarmGame.Frame);
        var startProgress = data.userLevelUpCount;

        int deliveries = 0, sales = 0, upgrades = 0;
        var earned = BigAmount.Zero;
        const float step = 0.1f; // ten frames a second keep ten minutes quick; walks and clocks are frame-time based
        for (var frame = 0; frame < 10 * 60 * 10; frame++)
        {
            // A player buys farm 0's next level as soon as it is affordable.
            if (data.smallFarmLevel[0] < 30 && data.userHaveCoin >= data.smallFarmUpgradeCoin[0])
            {
                var level = data.smallFarmLevel[0];
                farms.UpgradeSmallFarm(0);
                Assert.Equal(level + 1, data.smallFarmLevel[0]);
                upgrades++;
            }
            // Both readings come after the upgrade, so its price cannot hide the coins of a sale
            // in the same pass.
            var store = data.farmSaveThingCount;
            var coins = data.userHaveCoin;
            game.Step(step);
            if (data.userHaveCoin > coins) { sales++; earned += data.userHaveCoin - coins; }
            // A step whose sale takes out as much as a delivery brings in is not counted, so this
            // is a lower bound.
            if (data.farmSaveThingCount > store) deliveries++;
        }

        Assert.True(deliveries > 20, $"{deliveries} deliveries");
        Assert.True(sales > 20, $"{sales} sales");
        Assert.True(upgrades >= 3, $"{upgrades} upgrades");
        Assert.True(earned > 0);
        // Each level brings one farmer up to five: level 3 gives 3, level 12 still 5.
        Assert.Equal(System.Math.Min(data.smallFarmLevel[0], 5), data.smallFarmerCount[0]);
        Assert.True(data.userLevelUpCount > startProgress);
        Assert.True(data.boolLevelUpReady);
        Assert.Equal(data.userLevelUpCountTarget, data.userLevelUpCount);
    }
}
