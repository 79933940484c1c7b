/*
 * Checks the ranking pop-up run by GPGSManager and the leaderboard and achievement screens of the
 * simulated game services. In the pop-up tests OnRankPop builds the table rows, and the test then
 * calls the load callbacks itself with made scores, as a service would, and reads the labels,
 * score arrays and log. That order matters, since a page that comes before the first opening has
 * no rows to fill. The last two tests go through the services instead, following sign-in, the
 * request counts and the refreshing of the achievement list.
 */
using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.Ranking;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Ranking;

public class LeaderboardTests
{
    /// <summary>
    /// Gets past the logo, so that the controls of the main screen can be tapped.
    /// </summary>
    private static HeadlessGame MainScreen()
    {
        var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        return game;
    }

    /// <summary>
    /// Leaves out children already marked destroyed, so that the rows of an earlier build do not
    /// count with those of the new one.
    /// </summary>
    private static int Rows(Grid grid) => grid.GameObject.Children.Count(c => !c.Destroyed);

    private static IEnumerable<string> Info(HeadlessGame game) => game.CapturedLog!.Lines(LogLevel.Info);

    /// <summary>
    /// Ranks run from 1 to n and values fall by 1000 a rank, from 5,000,099,000 for the first. They
    /// exceed 32 bits, so a score cut down to an int on its way to the labels would show.
    /// </summary>
    private static LoadedScore[] Scores(int n) =>
        Enumerable.Range(1, n).Select(i => new LoadedScore(1000L * (100 - i) + 5_000_000_000L, i, "player" + i)).ToArray();

    [Fact]
    public void The_ranking_control_opens_the_pop_up_and_opening_it_twice_leaves_fifty_rows_per_tab()
    {
        var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        var view = game.View<RankingView>();
        game.TapOrFail(view.BtnRanking);
        Assert.True(gpgs.objRankingPop.ActiveSelf);
        // Puts names such as "player1" into the table, so that the second opening can be seen to
        // have thrown them away.
        gpgs.OnScoresLoaded("harvest", Scores(3));
        game.TapOrFail(view.BtnClose);
        Assert.False(gpgs.objRankingPop.ActiveSelf);
        gpgs.OnRankPop();
        // Lets a frame pass after the rebuild before the rows are counted.
        game.Step(0.1f);
        Assert.Equal(GPGSManager.RowCount, Rows(gpgs.gridDetroyRank));
        Assert.Equal(GPGSManager.RowCount, Rows(gpgs.gridInfinityRank));
        Assert.All(new[] { gpgs.labelDestroyRankNum, gpgs.labelDestroyRankName, gpgs.labelDestroyRankScore, gpgs.labelInfinityRankNum },
            labels => Assert.Equal(GPGSManager.RowCount, labels.Length));
        // Rebuilt from scratch: what was loaded before is gone, the service's page is there again.
        Assert.DoesNotContain(gpgs.labelDestroyRankName, l => l.Text.StartsWith("player", StringComparison.Ordinal));
        Assert.Contains(gpgs.labelDestroyRankName, l => l.Text == "Me");
        // A label's parent is its row and the row's parent is the grid, so the last label belongs
        // to a row that really stands in this table.
        Assert.Same(gpgs.gridDetroyRank.GameObject, gpgs.labelDestroyRankNum[49].GameObject.Parent!.Parent);
    }

    [Fact]
    public void The_wheel_scrolls_the_ranking_table_between_its_first_and_last_rows()
    {
        var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        gpgs.OnRankPop();
        var content = gpgs.gridDetroyRank.GameObject;
        var rest = content.Parent!.GetComponent<ScrollView>()!.RestPosition.Y;
        var listCentre = content.Parent!.CanvasPosition; // the scroll view
        // The wheel acts on what lies under the pointer, so the pointer is put on the list first,
        // without a press.
        game.Runtime.Input.SetPointer(listCentre, held: false);
        game.Runtime.Input.AddWheel(-100f); // far down
        game.Step(0.1f);
        // Turning far too much must stop at the end: the height of RowCount rows, less 440, above
        // the rest position.
        Assert.Equal(rest + GPGSManager.RowCount * LeaderboardFeature.RowHeight - 440f, content.LocalPosition.Y, 0.01f);
        game.Runtime.Input.SetPointer(listCentre, held: false);
        game.Runtime.Input.AddWheel(100f); // back up past the first row
        game.Step(0.1f);
        Assert.Equal(rest, content.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void The_tab_controls_switch_the_pages_and_any_other_number_changes_nothing()
    {
        var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        var view = game.View<RankingView>();
        gpgs.OnRankPop();
        Assert.True(gpgs.objSubDestroy.ActiveSelf);
        Assert.False(gpgs.objSubInfinity.ActiveSelf);
        game.TapOrFail(view.BtnTabInfinity);
        Assert.False(gpgs.objSubDestroy.ActiveSelf);
        Assert.True(gpgs.objSubInfinity.ActiveSelf);
        // Tried while the second tab is open: if an unknown number fell back to the first tab, the
        // asserts below would catch it.
        gpgs.OnSubUi(2);
        gpgs.OnSubUi(-1);
        Assert.False(gpgs.objSubDestroy.ActiveSelf);
        Assert.True(gpgs.objSubInfinity.ActiveSelf);
        game.TapOrFail(view.BtnTabDestroy);
        Assert.True(gpgs.objSubDestroy.ActiveSelf);
        Assert.False(gpgs.objSubInfinity.ActiveSelf);
    }

    [Fact]
    public void A_page_of_three_scores_fills_rows_zero_to_two_and_leaves_the_rest_as_built()
    {
        var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        gpgs.OnRankPop();
        // Kept to show at the end that loading a page into the infinity table leaves the other
        // table's names alone.
        var destroyNames = gpgs.labelDestroyRankName.Select(l => l.Text).ToArray();
        gpgs.SetUIInfinityRank(); // the infinity table as built, before the service's page
        // The rows must be there before the page is loaded, because the callback fills existing
        // rows only.
        gpgs.CreateInfinitySlot();
        var scores = Scores(3);
        gpgs.OnScoresLoadedInfinity("endless", scores);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(scores[i].Rank.ToString(System.Globalization.CultureInfo.InvariantCulture), gpgs.labelInfinityRankNum[i].Text);
            Assert.Equal(scores[i].PlayerId, gpgs.labelInfinityRankName[i].Text);
            Assert.Equal(scores[i].Value.ToString(System.Globalization.CultureInfo.InvariantCulture), gpgs.labelInfinityRankScore[i].Text);
            // The number is kept beside its text; both must come from the same loaded score.
            Assert.Equal(scores[i].Value, gpgs.infinityScore[i]);
        }
        // Rows 3 to 49 got no score, so they must still show the placeholder they were built with.
        for (var i = 3; i < GPGSManager.RowCount; i++) Assert.Equal(LeaderboardFeature.NoValue, gpgs.labelInfinityRankScore[i].Text);
        Assert.Equal(destroyNames, gpgs.labelDestroyRankName.Select(l => l.Text));
        // Compared letter for letter, so a change to the game's message has to be made here too.
        Assert.Contains("Loaded 3 from leadeboard endless", Info(game));
    }

    [Fact]
    public void Pages_that_are_empty_too_long_or_too_early_only_fill_the_rows_there_are()
    {
        var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        gpgs.OnScoresLoaded("harvest", Scores(5)); // before the first opening: no rows yet, dropped
        gpgs.OnLocalUserScoreLoaded("harvest", new LoadedScore(42, 7, "me"));
        gpgs.OnRankPop();
        gpgs.OnScoresLoaded("harvest", Array.Empty<LoadedScore>());
        gpgs.OnScoresLoaded("harvest", null);
        // An empty page and a null one are treated alike, each logging this line once; the calls
        // made before the opening did not log it.
        Assert.Equal(2, Info(game).Count(l => l == "No score loaded."));
        gpgs.OnScoresLoaded("harvest", Scores(60));
        // Of 60 scores only the first 50 find a row. The last row holds the 50th, and no row is
        // added for the other ten.
        Assert.Equal("player50", gpgs.labelDestroyRankName[49].Text);
        Assert.Equal(GPGSManager.RowCount, Rows(gpgs.gridDetroyRank));
    }

    [Fact]
    public void The_local_players_score_fills_rank_and_score_but_not_the_name()
    {
        var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        // Taken before any score arrives; the loaded score carries the id "me", which must not
        // replace this name.
        var name = gpgs.labelInfinityMyName.Text;
        gpgs.OnLocalUserScoreLoadedInfinity("endless", null);
        Assert.Contains("You don't have any score reported to leaderboard endless", Info(game));
        Assert.Equal(LeaderboardFeature.NoValue, gpgs.labelInfinityMyRank.Text);
        gpgs.OnLocalUserScoreLoadedInfinity("endless", new LoadedScore(12345678901L, 3, "me"));
        Assert.Equal("3", gpgs.labelInfinityMyRank.Text);
        // The score is shown as plain digits without separators, and it is too large for 32 bits.
        Assert.Equal("12345678901", gpgs.labelInfinityMyScore.Text);
        Assert.Equal(name, gpgs.labelInfinityMyName.Text);
        Assert.Contains("Your score is: 12345678901", Info(game));
        // The infinity callback must not touch the player's line of the other tab.
        Assert.Equal(LeaderboardFeature.NoValue, gpgs.labelDestroyMyRank.Text);
    }

    [Fact]
    public void The_leaderboard_and_achievement_screens_sign_in_first_and_the_leaderboards_say_there_is_nothing_before_a_report()
    {
        var game = MainScreen();
        var services = game.SimulatedGameServices!;
        Assert.True(services.IsInitialized); // initialised with the ads when the scene was made
        Assert.False(services.IsGameServicesInitialized);
        var screens = services.Screens!;
        services.InitializeGameServices();
        services.ShowLeaderboards(); // nothing reported yet
        Assert.True(screens.LeaderboardsEmpty.GameObject.Shown());
        Assert.False(screens.BoardPage.Shown());
        Assert.Equal(RankingTexts.NoScores, screens.LeaderboardsEmpty.GetComponent<CarrotMeadow.Game.SlLocalize>()!.key);
        game.TapOrFail(screens.LeaderboardsClose);

        var gpgs = game.Find<GPGSManager>();
        // The control sits in the ranking pop-up, so that is opened first. On the way from here to
        // the shown leaderboards the scores get reported, which is why the same screen now has a
        // board page instead of the empty line.
        gpgs.OnRankPop();
        game.TapOrFail(game.View<RankingView>().BtnLeaderboards);
        Assert.True(services.IsGameServicesInitialized);
        Assert.True(screens.Leaderboards.Shown());
        Assert.True(screens.BoardPage.Shown());
        Assert.False(screens.LeaderboardsEmpty.GameObject.Shown());
        // One request came from the direct call above and one from the control.
        Assert.Equal(2, services.LeaderboardRequests);
        game.TapOrFail(screens.LeaderboardsClose);
        Assert.False(screens.Leaderboards.Shown());
        gpgs.ShowAchieve();
        Assert.True(screens.Achievements.Shown());
        // The explicit initialisation was the only sign-in: later screens find the player signed
        // in and do not do it again.
        Assert.Equal(1, services.SignIns);
        Assert.Equal(1, services.AchievementRequests);
        Assert.False(screens.AchievementList.objEmpty.Shown());
    }

    [Fact]
    public void The_achievement_screen_lists_the_games_achievements_reached_with_the_day_or_still_to_reach_with_progress()
    {
        var game = MainScreen();
        var achievements = game.Find<GameAchievements>();
        var data = game.Data();
        // Enough coins for all of the upgrades in this test.
        data.userHaveCoin = long.MaxValue;
        game.Find<GameSmallFarmManager>().UpgradeSmallFarm(0);
        // Achievements are checked at intervals, so one whole interval must pass before the first
        // upgrade is counted as reached.
        game.Step(GameAchievements.CheckSeconds);
        // The position in Definitions also indexes reachedTicks and the rows of the screen, so it
        // is looked up by id and does not depend on the list's order.
        var first = achievements.Definitions.ToList().FindIndex(a => a.Id == "firstUpgrade");
        var busy = achievements.Definitions.ToList().FindIndex(a => a.Id == "busyBuilder");
        Assert.True(achievements.reachedTicks[first] > 0);

        game.Find<GPGSManager>().ShowAchieve();
        var screen = game.SimulatedGameServices!.Screens!.AchievementList;
        Assert.Equal(AchievementList.Count, screen.rows.Count);
        Assert.Equal(achievements.ReachedCount + " / " + AchievementList.Count, screen.labelCount.Text);
        var reached = screen.rows[first];
        Assert.Equal("First Upgrade", reached.Name.Text);
        Assert.True(reached.Reached.Shown());
        Assert.False(reached.Bar.GameObject.Shown());
        // The time of reaching is stored as DateTime ticks, and the row shows only its day.
        Assert.Equal(new DateTime(achievements.reachedTicks[first]).ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture), reached.Date.Text);
        var toReach = screen.rows[busy];
        Assert.False(toReach.Reached.Shown());
        // The single upgrade made so far counts towards this one as well: 1 of 100, a bar of 0.01.
        Assert.Equal("1 / 100", toReach.Progress.Text);
        Assert.Equal(0.01f, toReach.Bar.Value, 3);

        // While the screen is up, it follows the game.
        for (var i = 0; i < 99; i++) game.Find<GameSmallFarmManager>().UpgradeSmallFarm(1 + i / 29);
        // The loop above makes 99 upgrades, 29 on each of farms 1 to 3 and 12 on farm 4, which is
        // 100 with the first one. The run then covers a full check interval plus a full refresh
        // interval, since the screen can only show what the check has found.
        game.Run(AchievementsScreen.RefreshSeconds + GameAchievements.CheckSeconds, 0.05f);
        Assert.True(toReach.Reached.Shown());
    }
}
