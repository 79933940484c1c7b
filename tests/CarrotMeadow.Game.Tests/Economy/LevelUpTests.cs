/*
 * Checks what a user level-up and a farm level-up change, pay, log and store, and that a refused
 * one leaves the game as it was. The user level can rise by hand, through the ad or automatically
 * within a frame, and LevelUpBy hides that difference from the shared tests. Tests prepare the
 * progress, the ready flag or the coins directly instead of playing up to them. Recorded events
 * are cleared before the action where they are compared, since starting a game logs some of its
 * own.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

public class LevelUpTests
{
    /// <summary>
    /// Inside this class the name Path means this enum and hides System.IO.Path.
    /// </summary>
    public enum Path { Manual, Ad, Auto }

    /// <summary>
    /// The manual and ad paths act at once through a method call. The automatic one has no call of
    /// its own: it needs the feature switched on and a frame to run, and that frame may also sell
    /// carrots.
    /// </summary>
    private static void LevelUpBy(HeadlessGame game, Path path)
    {
        var play = game.Play();
        switch (path)
        {
            case Path.Manual: play.UserLevelUp(); break;
            case Path.Ad: play.UserLevelUpADS(); break;
            case Path.Auto: game.Shop().boolBuyAutoLevelUp = true; game.Step(0.01f); break;
        }
    }

    /// <summary>
    /// The number is how many times the reward is paid: leaving level 11 gives 1100 by hand, 22000
    /// through the ad and 4400 automatically.
    /// </summary>
    [Theory]
    [InlineData(Path.Manual, 1)]
    [InlineData(Path.Ad, 20)]
    [InlineData(Path.Auto, 4)]
    public void A_ready_level_up_pays_the_reward_of_the_level_left(Path path, int times)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = 11;
        d.InitUserInfo();
        d.userLevelUpCount = d.userLevelUpCountTarget;
        d.boolLevelUpReady = true;
        game.RecordedAnalytics!.Clear();

        LevelUpBy(game, path);

        Assert.Equal(12, d.userLevel);
        Assert.False(d.boolLevelUpReady);
        Assert.Equal(new BigAmount(0), d.userLevelUpCount);
        Assert.True(d.userHaveCoin >= EconomyGames.Reward(11) * times);
        Assert.True(d.userHaveCoin < EconomyGames.Reward(11) * times + 100); // an auto level-up frame may also sell
        // Reward and target already belong to the new level, 1200, although the payment used the
        // 1100 of level 11.
        Assert.Equal(new BigAmount(EconomyGames.Reward(12)), d.levelUpReward);
        Assert.Equal(new BigAmount(EconomyGames.Reward(12)), d.userLevelUpCountTarget);
        // A level-up logs the farms open at the new level again, not just newly opened ones, and
        // then the level itself.
        Assert.Equal(new[] { "GameLog_OpenFarm_0", "GameLog_OpenFarm_1", "GameLog_OpenFarm_2", "GameLog_UserLevel_12" }, game.Events());
        // The game is still running here, so the level-up itself stored these values; big amounts
        // are kept as text.
        Assert.Equal(12, game.Runtime.Settings.Stored(StoredKeys.userLevel));
        Assert.Equal("0", game.Runtime.Settings.Stored(StoredKeys.userLevelUpCount));
    }

    [Theory]
    [InlineData(Path.Manual, 5, false)]   // not ready
    [InlineData(Path.Ad, 5, false)]
    [InlineData(Path.Manual, 250, true)]  // top level
    [InlineData(Path.Ad, 250, true)]
    [InlineData(Path.Auto, 250, true)]
    public void A_level_up_that_may_not_happen_changes_nothing(Path path, int level, bool ready)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = level;
        d.InitUserInfo();
        d.boolLevelUpReady = ready;
        // With no carrots in stock, the frame run for the automatic path cannot sell, so the coins
        // stay at exactly 0.
        d.farmSaveThingCount = 0;
        game.RecordedAnalytics!.Clear();
        LevelUpBy(game, path);
        Assert.Equal(level, d.userLevel);
        Assert.Equal(new BigAmount(0), d.userHaveCoin);
        Assert.Empty(game.Events());
    }

    [Fact]
    public void The_auto_level_up_rises_one_level_a_frame()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        game.Shop().boolBuyAutoLevelUp = true;
        // One batch of 10 lifts the progress from 95 to 105, past the target of 100. The coins are
        // then 10 from the sale plus 4 × 100, 410 in all.
        d.userLevelUpCount = 95;
        d.farmSaveThingCount = 100000;
        game.RunToNextSale(); // the tick fills the progress; the level rises in the same frame
        Assert.Equal(2, d.userLevel);
        Assert.False(d.boolLevelUpReady);
        Assert.Equal(new BigAmount(10 + 4 * EconomyGames.Reward(1)), d.userHaveCoin);
    }

    [Fact]
    public void Reaching_level_five_opens_farm_one()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = 4;
        d.InitUserInfo();
        // The progress is still 0 here; the ready flag is enough for UserLevelUp to act.
        d.boolLevelUpReady = true;
        game.Play().UserLevelUp();
        Assert.True(d.boolOpenFarm[1]);
        Assert.False(d.boolOpenFarm[2]);
        // Six locked farms are shown beyond the last open one, so farm 1 reveals up to farm 7.
        Assert.True(d.objSmallFarm[7].ActiveSelf);
        Assert.False(d.objSmallFarm[8].ActiveSelf);
    }

    [Fact]
    public void The_farm_level_up_spends_exactly_its_price_and_stores_the_level()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        // Exactly the price of 50, so having just enough must be accepted and leave 0.
        d.userHaveCoin = EconomyGames.Price(1);
        game.RecordedAnalytics!.Clear();
        game.Play().FarmLevelUp();

        Assert.Equal(2, d.farmLevel);
        Assert.Equal(new BigAmount(0), d.userHaveCoin);
        Assert.Equal(new BigAmount(EconomyGames.Profit(2)), d.saleMaxCount);
        Assert.Equal(new BigAmount(EconomyGames.Price(2)), d.farmUpgradeCoin);
        Assert.Equal(1.998f, d.saleSpeed, 4);
        Assert.Equal("LEVEL 2", d.labelFarmLevel.Text);
        Assert.Equal(new[] { "GameLog_FarmLevel_2" }, game.Events());
        var s = game.Runtime.Settings;
        Assert.Equal(2, s.Stored(StoredKeys.farmLevel));
        Assert.Equal("0", s.Stored(StoredKeys.userHaveCoin));
    }

    /// <summary>
    /// The price at level 1 is 50, so 49 falls just short. At level 500 the coins far exceed the
    /// table price of 25000, so it is the level that stops the purchase.
    /// </summary>
    [Theory]
    [InlineData(1, 49)]   // one coin short
    [InlineData(500, 1000000)] // top level
    public void A_farm_level_up_that_may_not_happen_changes_nothing(int farmLevel, int coins)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.farmLevel = farmLevel;
        d.InitFarmData();
        d.userHaveCoin = coins;
        game.RecordedAnalytics!.Clear();
        game.Play().FarmLevelUp();
        Assert.Equal(farmLevel, d.farmLevel);
        Assert.Equal(new BigAmount(coins), d.userHaveCoin);
        Assert.Empty(game.Events());
        // A new game does not store its farm level at start, so a stored key would mean the
        // refused level-up had written it.
        Assert.False(StoredKeys.farmLevel.IsStored(game.Runtime.Settings));
    }
}
