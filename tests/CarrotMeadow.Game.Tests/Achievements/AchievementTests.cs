/*
 * Plays headless games on an in-memory store and follows achievements from the deed through the
 * points and the notice to the stored record. GameAchievements looks for reached goals at
 * intervals, so each test first causes something and then steps the game by CheckSeconds before it
 * looks. Giving the same store to a second game stands for a restart.
 */
using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Achievements;

public class AchievementTests
{
    /// <summary>
    /// The position found here also indexes reachedTicks and the stored keys. An unknown id gives
    /// -1, which fails as soon as it is used as an index.
    /// </summary>
    private static int IndexOf(GameAchievements a, string id) => a.Definitions.ToList().FindIndex(d => d.Id == id);

    /// <summary>
    /// The caller disposes the game, while the store stays usable for the next one.
    /// </summary>
    private static HeadlessGame MainScreen(MemorySettingsStore store)
    {
        var game = TestGames.Start(store);
        game.PastLogo();
        return game;
    }

    [Fact]
    public void Cooking_every_recipe_counts_every_recipe_of_the_table_not_the_first_dish()
    {
        using var game = MainScreen(TestGames.Returning());
        var achievements = game.Find<GameAchievements>();
        var chef = IndexOf(achievements, "masterChef");
        var recipes = Game.Cooking.GameCookManager.RecipeCountInTable();
        // With a single recipe the first dish would complete the set, and the test could not tell
        // one from all.
        Assert.True(recipes > 1);
        Assert.Equal(new BigAmount(recipes), achievements.Definitions[chef].Target);
        var stats = game.Find<Game.Statistics.GameStatistics>();
        stats.CountDishCooked(0);
        game.Step(GameAchievements.CheckSeconds);
        // Zero ticks stand for not reached, so one dish out of several must leave the entry
        // untouched.
        Assert.Equal(0, achievements.reachedTicks[chef]);
        // Starts at 1 because recipe 0 was counted above; together they cover the whole table.
        for (var r = 1; r < recipes; r++) stats.CountDishCooked(r);
        game.Step(GameAchievements.CheckSeconds);
        Assert.NotEqual(0, achievements.reachedTicks[chef]);
    }

    [Fact]
    public void An_achievement_is_reached_once_paid_once_with_its_notice_and_stays_paid_after_a_restart()
    {
        // Declared outside the first game's block so that it outlives that game and carries the
        // record into the second.
        var store = TestGames.Returning();
        long reachedAt;
        int points;
        using (var game = MainScreen(store))
        {
            var achievements = game.Find<GameAchievements>();
            var mileage = game.Find<OV_MileageManager>();
            var first = IndexOf(achievements, "firstUpgrade");
            var reward = achievements.Definitions[first].Reward;
            var before = mileage._userMileagePoint;
            // Enough coins for both upgrades in this test, so neither can fail for want of money.
            game.Data().userHaveCoin = 1_000_000;
            game.Find<GameSmallFarmManager>().UpgradeSmallFarm(0);
            game.Step(GameAchievements.CheckSeconds);

            Assert.Equal(before + reward, mileage._userMileagePoint);
            Assert.Equal(mileage._userMileagePoint, store.Stored(MileageKeys._userMileagePoint)); // paid in the frame it was stored
            reachedAt = achievements.reachedTicks[first];
            // Holds because the game is not stepped between the check and this line, so its clock
            // still shows the moment of reaching.
            Assert.Equal(game.Runtime.Clock.LocalNowTicks, reachedAt);
            Assert.Equal(reachedAt.ToString(), store.Stored(AchievementKeys.achievementReached[first]));
            Assert.True(achievements.objAchievementNotice.ActiveSelf);
            Assert.Equal("First Upgrade", achievements.labelNoticeName.Text);
            Assert.Equal("+" + OV_MileageManager.Points(reward), achievements.labelNoticeReward.Text);
            Assert.Contains("Achievement reached: firstUpgrade", game.CapturedLog!.Lines(LogLevel.Info));

            // More of the same reaches nothing more.
            game.Find<GameSmallFarmManager>().UpgradeSmallFarm(0);
            // Long enough for the notice to run out, and in small steps, so that the second
            // upgrade is looked at and found to pay nothing.
            game.Run(GameAchievements.NoticeSeconds + 0.5f, 0.1f);
            Assert.Equal(before + reward, mileage._userMileagePoint);
            Assert.False(achievements.objAchievementNotice.ActiveSelf);
            Assert.Equal(reachedAt, achievements.reachedTicks[first]);
            points = mileage._userMileagePoint;
        }

        using var again = MainScreen(store);
        var restored = again.Find<GameAchievements>();
        // Gives the restarted game time to check again; without it the missing notice and log line
        // below would prove nothing.
        again.Run(1f, 0.1f);
        Assert.Equal(reachedAt, restored.reachedTicks[IndexOf(restored, "firstUpgrade")]);
        Assert.True(again.Find<OV_MileageManager>()._userMileagePoint >= points); // play time may add its own points
        Assert.False(restored.objAchievementNotice.ActiveSelf);
        Assert.DoesNotContain("Achievement reached: firstUpgrade", again.CapturedLog!.Lines(LogLevel.Info));
    }

    [Fact]
    public void Two_reached_together_show_their_notices_one_after_the_other_and_not_under_the_exit_question()
    {
        using var game = MainScreen(TestGames.Returning());
        var achievements = game.Find<GameAchievements>();
        // Opened before either goal is reached, so both notices have to wait from the start.
        game.UI().OnExitPop();
        game.Data().userHaveCoin = 1_000_000;
        game.Find<GameSmallFarmManager>().UpgradeSmallFarm(0);
        game.UI().OnCarrotFind(0);
        game.Step(GameAchievements.CheckSeconds);
        Assert.Equal(2, achievements.PendingNotices);
        Assert.False(achievements.objAchievementNotice.ActiveSelf);

        game.UI().OffExitPop();
        game.Step(0.1f);
        Assert.Equal("First Upgrade", achievements.labelNoticeName.Text);
        // The first notice runs out within this time and the second takes its place, with its own
        // time hardly begun.
        game.Run(GameAchievements.NoticeSeconds + 0.2f, 0.1f);
        Assert.True(achievements.objAchievementNotice.ActiveSelf);
        Assert.Equal("Carrot Hunter", achievements.labelNoticeName.Text);
        // The notice on show no longer counts as pending, so the queue is empty while Carrot
        // Hunter is still visible.
        Assert.Equal(0, achievements.PendingNotices);
    }
}
