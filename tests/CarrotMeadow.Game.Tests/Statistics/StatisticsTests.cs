/*
 * Checks the play statistics by running a headless game and comparing its counters with what the
 * test did or saw change. The long test plays through taps on a single store, reads the counters,
 * disposes that game and starts a second one on the same store to see the counts come back. The
 * other two tests cover the play-time text and the starting counts derived from a save that holds
 * no statistics. Scenes come from TestGames, and stored values are written through the game's own
 * keys.
 */
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Statistics;

public class StatisticsTests
{
    /// <summary>
    /// Both the stepping and the expected play time use this length, so the two agree only while
    /// each run goes through the local Run.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>Every statistic of all seasons together as the pop-up lists it.</summary>
    private static string[] Shown(GameStatistics s) => GameStatistics.Lines.Select(l => l.Value(s)).ToArray();

    [Fact]
    public void A_played_game_counts_where_things_happen_and_a_restart_keeps_every_count()
    {
        var store = TestGames.Returning();
        string[] counted;
        double played;
        using (var game = TestGames.Start(store, seed: 3))
        {
            var stats = game.Find<GameStatistics>();
            var d = game.Data();
            var coins0 = d.userHaveCoin;
            var storage0 = d.farmSaveThingCount;
            var seconds = 0.0;
            void Run(float s)
            {
                game.Run(s, Frame);
                // Counts whole frames, as a partial one still takes a full step: 0.25 s gives 2.5,
                // so 3 frames and 0.3 s. The small subtraction keeps a rounding excess from adding
                // a frame.
                seconds += Math.Ceiling(s / Frame - 1e-6) * Frame;
            }

            Run(90f); // the logo, then the bunnies deliver and the farm sells

            // Three taps on a bunny of the first farm.
            var bunny = game.Find<GameSmallFarmerList>().FarmList(0)![0];
            for (var i = 0; i < 3; i++) game.TapOrFail(bunny);

            // Two small-farm levels through the upgrade pop-up, with coins the test gives.
            var given = (BigAmount)1_000_000;
            d.userHaveCoin += given;
            var spent = d.smallFarmUpgradeCoin[0];
            game.UI().OnSmallFarmLevelUp(0);
            game.TapOrFail(game.UI().objSmallFarmLevelBTN);
            // The price is read again before the second tap because the first purchase may have
            // changed it.
            spent += d.smallFarmUpgradeCoin[0];
            game.TapOrFail(game.UI().objSmallFarmLevelBTN);
            game.TapOrFail(BackControl.Of(game.UI().objSmallFarmLevelUpPop).Control!);

            // One roulette spin.
            var spin = game.Find<BonusSpin>();
            game.TapOrFail(game.View<RouletteView>().BtnRoulette);
            game.TapOrFail(spin.objBtn);
            // Waits at most 100 frames, 10 s; a wheel still turning then hides its close control
            // and the tap below fails.
            for (var i = 0; i < 100 && spin.boolSpin; i++) Run(Frame);
            Run(1f);
            game.TapOrFail(spin.objClose);

            // A carrot found on the first farm, and a dish of the first recipe cooked from carrots held.
            game.UI().OnCarrotFind(0);
            if (game.UI().objCarrotFindPop.Shown()) game.TapOrFail(game.View<CarrotFindView>().BtnCollect);
            var cook = game.Find<GameCookManager>();
            cook.SetCookData(0);
            // Adding rather than assigning also covers a recipe whose two materials are the same
            // kind.
            d.carrotHarvestCount[cook.sltMat01Index] += cook.sltMat01NeedCount;
            d.carrotHarvestCount[cook.sltMat02Index] += cook.sltMat02NeedCount;
            cook.OnPopCooking();
            game.TapOrFail(cook.obkMakBtn);
            Run(GameCookManager.CookSeconds + 0.2f);
            game.TapOrFail(cook.obGetCoinBtn);
            game.TapOrFail(game.View<CookingView>().BtnCloseCooking);
            Run(1f);

            Assert.Equal(2, stats.smallFarmLevelsBought);
            Assert.Equal(3, stats.bunniesTapped);
            Assert.Equal(1, stats.rouletteSpins);
            Assert.Equal(1, stats.carrotsFound);
            Assert.Equal(1, stats.CarrotKindsFound);
            Assert.Equal(1, stats.dishesCooked);
            Assert.Equal(1, stats.RecipesCooked);
            Assert.Equal(1, stats.farmsOpened);
            // What the bunnies brought is what was sold plus what the storage holds; every coin that came in was earned.
            Assert.True(stats.carrotsSold > 0);
            // Carrots stored at the start are taken off: with 5 then, 18 sold and 7 left, 20 were
            // delivered.
            Assert.Equal(stats.carrotsDelivered, stats.carrotsSold + d.farmSaveThingCount - storage0);
            // Gifts are not earnings and purchases hide some: from 100 coins, given 1,000,000,
            // spending 30 and ending at 1,000,270, 200 were earned.
            Assert.Equal(d.userHaveCoin - coins0 - given + spent, stats.coinsEarned);
            // The mileage came from play time and the achievements reached; none was spent.
            Assert.Equal(game.Find<OV_MileageManager>()._userMileagePoint, stats.mileageEarned);
            Assert.True(stats.mileageEarned > 0);
            Assert.Equal(seconds, stats.timePlayedRun, 3);
            Assert.Equal(stats.timePlayedRun, stats.TimePlayedTotal, 3);

            game.Find<GameStatistics>().OnStatisticsPop();
            Assert.Equal(Shown(stats), stats.labelStatValues.Select(l => l.Text));
            // A literal count, since the comparison above takes both sides from the same list of
            // lines.
            Assert.Equal("2", stats.labelStatValues[GameStatistics.Lines.ToList().FindIndex(l => l.Caption == StatisticsTexts.SmallFarmLevels)].Text);
            counted = Shown(stats);
            played = stats.TimePlayedTotal;
        }

        using var again = TestGames.Start(store, seed: 3);
        var restored = again.Find<GameStatistics>();
        Assert.Equal(Math.Floor(played), restored.timePlayedBefore);
        Assert.Equal(0, restored.timePlayedRun);
        // The play-time line comes first and resumes from whole seconds, so its expected text is
        // rebuilt without the fraction.
        counted[0] = GameStatistics.TimeText(Math.Floor(played));
        Assert.Equal(counted, Shown(restored));
        Assert.Empty(again.Errors());
    }

    /// <summary>
    /// Fractions are cut, not rounded, and hours never roll over into days: 90061 = 25 × 3600 + 60
    /// + 1.
    /// </summary>
    [Theory]
    [InlineData(0, "0H:0M:0S")]
    [InlineData(59.99, "0H:0M:59S")]
    [InlineData(90061, "25H:1M:1S")]
    [InlineData(3_600_000, "1,000H:0M:0S")]
    public void Play_time_shows_whole_hours_minutes_and_seconds(double seconds, string text) =>
        Assert.Equal(text, GameStatistics.TimeText(seconds));

    [Fact]
    public void A_game_saved_before_the_statistics_starts_them_from_what_it_holds()
    {
        var store = TestGames.Returning();
        StoredKeys.userLevel.Write(store, 12);
        StoredKeys.farmLevel.Write(store, 40);
        StoredKeys.smallFarmGrade.Write(store, new[] { 2, 1 });
        StoredKeys.smallFarmLevel.Write(store, new[] { 5, 30 });
        using var game = TestGames.Start(store);
        var s = game.Find<GameStatistics>();
        Assert.Equal(12, s.bestUserLevel);
        Assert.Equal(39, s.farmLevelsBought);
        Assert.Equal(3, s.gradeUps);
        Assert.Equal(3, s.farmsOpened);
        // A grade takes 29 purchases, from level 1 to 30. Farm 0 has two finished grades plus 4
        // levels, farm 1 one grade plus 29: 62 + 58 = 120.
        Assert.Equal(2 * 29 + 4 + (29 + 29), s.smallFarmLevelsBought);
        Assert.Equal(12, store.Stored(StatisticsKeys.statsBestUserLevel));
    }
}
