/*
 * Checks rankings that place the player's own scores among made-up players, from a MadeUpField
 * through the ranking pop-up to the simulated services' board screens. Some tests play or set
 * statistics in a running game and read both tabs; others build a field alone and compare its
 * ranks and pages with a plain count. The made-up players depend on a seed kept in the settings
 * store, so tests that restart the game share one store. The last test covers reporting, where the
 * service keeps the best score of each board.
 */
using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Ranking;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Ranking;

public class LiveRankingTests
{
    /// <summary>
    /// Passing the same store twice imitates a restart on one machine; seed sets the random draws
    /// of this one start.
    /// </summary>
    private static HeadlessGame MainScreen(MemorySettingsStore? store = null, int seed = 1)
    {
        var game = TestGames.Start(store ?? TestGames.Returning(), seed: seed);
        game.PastLogo();
        return game;
    }

    private static string[] Names(GPGSManager gpgs) => gpgs.labelDestroyRankName.Select(l => l.Text).ToArray();

    [Fact]
    public void After_play_both_tabs_show_the_players_rank_and_score_and_its_row_among_players_above_and_below()
    {
        using var game = MainScreen();
        // Real play, so that carrots are delivered and the first tab has a score to rank.
        game.Run(90f, 0.05f);
        var stats = game.Find<GameStatistics>();
        Assert.True(stats.carrotsDelivered > 0);
        var gpgs = game.Find<GPGSManager>();
        game.TapOrFail(game.View<RankingView>().BtnRanking);

        // Both tabs go through the same checks. Only the source and the format of the expected
        // score differ: delivered carrots through ChageNum, the best level through Count.
        var tabs = new (Label Mine, Label MyRank, int[] Ranks, long[] Values, Label[] Names, Label[] Scores, string Expected)[]
        {
            (gpgs.labelDestroyMyScore, gpgs.labelDestroyMyRank, gpgs.destroyRanking, gpgs.destroyScore,
                gpgs.labelDestroyRankName, gpgs.labelDestroyRankScore, NumtoString.ChageNum(stats.carrotsDelivered)),
            (gpgs.labelInfinityMyScore, gpgs.labelInfinityMyRank, gpgs.infinityRanking, gpgs.infinityScore,
                gpgs.labelInfinityRankName, gpgs.labelInfinityRankScore, GameStatistics.Count(stats.bestUserLevel)),
        };
        foreach (var tab in tabs)
        {
            Assert.Equal(tab.Expected, tab.Mine.Text);
            var me = Array.FindIndex(tab.Names, l => l.Text == "Me");
            // Neither the first nor the last row, so there is at least one player on each side.
            Assert.InRange(me, 1, GPGSManager.RowCount - 2); // players above and below
            Assert.Equal(tab.MyRank.Text, tab.Ranks[me].ToString("N0", CultureInfo.InvariantCulture));
            Assert.Equal(tab.Expected, tab.Scores[me].Text);
            for (var i = 1; i < GPGSManager.RowCount; i++)
            {
                // Best first; equal scores share a rank, a lower one comes after every player above it.
                Assert.True(tab.Values[i] <= tab.Values[i - 1], "best first");
                // After a tie the rank must jump by the number of tied players: 10, 11, 11 is
                // followed by at least 13. At row i there are i listed players above, which is why
                // the rank may not be below that of the first row plus i.
                if (tab.Values[i] == tab.Values[i - 1]) Assert.Equal(tab.Ranks[i - 1], tab.Ranks[i]);
                else Assert.True(tab.Ranks[i] > tab.Ranks[i - 1] && tab.Ranks[i] >= tab.Ranks[0] + i);
            }
            Assert.NotEqual(LeaderboardFeature.NoValue, tab.Names[0].Text);
        }
        // The table opens at the player's row.
        var scroll = gpgs.gridDetroyRank.GameObject.Parent!.GetComponent<ScrollView>()!;
        // The label's parent is the whole row, and its position must lie inside the clipped part
        // of the list without any scrolling by the test.
        var meRow = gpgs.labelDestroyRankName.First(l => l.Text == "Me").GameObject.Parent!;
        Assert.True(scroll.ClipContains(meRow.CanvasPosition));
    }

    [Fact]
    public void The_made_up_players_are_the_same_at_every_start_of_the_machine_and_others_on_another()
    {
        var store = TestGames.Returning();
        string[] first;
        // The block disposes the first game before the next one starts on the same store.
        using (var game = MainScreen(store, seed: 1))
        {
            game.Find<GPGSManager>().OnRankPop();
            first = Names(game.Find<GPGSManager>());
        }
        Assert.True(RankingKeys.rankingSeed.IsStored(store));
        using (var again = MainScreen(store, seed: 7)) // other draws this start: the stored seed decides
        {
            again.Find<GPGSManager>().OnRankPop();
            Assert.Equal(first, Names(again.Find<GPGSManager>()));
        }
        // Seed 7 on a store of its own gives other names, so the match above came from the stored
        // seed and not from names that are the same everywhere.
        using var other = MainScreen(seed: 7);
        other.Find<GPGSManager>().OnRankPop();
        Assert.NotEqual(first, Names(other.Find<GPGSManager>()));
    }

    [Fact]
    public void A_damaged_seed_is_logged_and_replaced_by_a_new_one()
    {
        var store = TestGames.Returning();
        // A usable seed lies between 1 and int.MaxValue, so -5 counts as damaged.
        store.SetInt(RankingKeys.rankingSeed.Name, -5);
        using var game = MainScreen(store);
        game.Find<GPGSManager>().OnRankPop();
        Assert.Contains(game.Errors(), l => l.Contains("ranking.seed", StringComparison.Ordinal));
        // The replacement must be in the store as well, or each start would make up other players.
        Assert.InRange(RankingKeys.rankingSeed.Read(store, game.Runtime.Log), 1, int.MaxValue);
    }

    /// <summary>
    /// Shared by the theory's cases, which name their board by id.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, ScoreBoard> Boards = new RankingScores().Boards.ToDictionary(b => b.Id);

    [Theory]
    // board, the player's score, whether players rank above it, whether players are listed below it
    [InlineData(RankingScores.Harvest, "0", true, true)] // a new game: listed first of those who have just begun
    [InlineData(RankingScores.Harvest, "1000000", true, true)]
    [InlineData(RankingScores.Harvest, "1000000000000000000000000000000000000", false, true)] // beyond 64 bits
    [InlineData(RankingScores.Endless, "1", true, true)]
    [InlineData(RankingScores.Endless, "120", true, true)]
    [InlineData(RankingScores.Endless, "250", false, true)]
    [InlineData(RankingScores.FastestSeason, "3600", false, true)]
    [InlineData(RankingScores.FastestSeason, "36000", true, true)]
    [InlineData(RankingScores.FastestSeason, "432000", true, false)]
    public void The_player_is_placed_among_the_made_up_players_by_score(string board, string score, bool above, bool below)
    {
        var info = Boards[board];
        var field = new MadeUpField(12345, info);
        var mine = BigInteger.Parse(score, CultureInfo.InvariantCulture);
        // Strictly better, so equal scores share a rank. On the fastest-season board the smaller
        // number wins.
        Func<BigInteger, bool> better = s => info.LowerIsBetter ? s < mine : s > mine;
        var rank = 1 + field.Players.Count(p => better(p.Score));
        Assert.Equal(rank, field.RankOf(mine));
        Assert.Equal(above, rank > 1);
        // A rank equal to the number of players still leaves one who is not better, and who is
        // therefore listed below; only a rank one higher leaves nobody.
        Assert.Equal(below, rank <= field.Players.Count);
        Assert.All(field.Players, p => Assert.InRange(p.Score, info.Least, info.Most));

        // The "#" marks the text as the work of the formatter passed in, not of a default one.
        var page = field.Page(mine, 20, s => "#" + s.ToString(CultureInfo.InvariantCulture), out var local);
        Assert.Equal(20, page.Count);
        Assert.Single(page, r => r.IsLocalPlayer);
        Assert.Same(local, page.Single(r => r.IsLocalPlayer));
        Assert.Equal(rank, local!.Rank);
        Assert.Equal("#" + score, local.FormattedValue);
        // The rank is worked out with the full BigInteger, but the row's Value is a long, so a
        // larger score is held at long.MaxValue.
        Assert.Equal(mine > long.MaxValue ? long.MaxValue : (long)mine, local.Value);
        // Players around it: half a page above where there are enough.
        var at = page.ToList().IndexOf(local);
        // With 300 players and 20 rows, rank 4 has only 3 above it and stands at index 3; rank 150
        // stands at index 10; rank 301 has nobody below, so the page fills up from above and it
        // stands at index 19, the last.
        Assert.Equal(Math.Min(rank - 1, Math.Max(10, 20 - (field.Players.Count + 1 - (rank - 1)))), at);
    }

    [Fact]
    public void The_fastest_season_board_has_no_score_until_the_season_reaches_the_top_level()
    {
        using var game = MainScreen();
        var gpgs = game.Find<GPGSManager>();
        var screens = game.SimulatedGameServices!.Screens!;
        gpgs.Showlb();
        // Board 2 is the fastest season; its name is checked below, so a change in the order of
        // the boards shows here.
        game.TapOrFail(screens.BoardButtons[2]);
        Assert.Equal("Fastest season", screens.BoardButtons[2].GameObject.Find("Label")!.GetComponent<Label>()!.Text);
        Assert.True(screens.BoardMarks[2].Shown());
        Assert.Equal(LeaderboardFeature.NoValue, screens.MyRank.Text);
        Assert.Equal(LeaderboardFeature.NoValue, screens.MyScore.Text);
        Assert.True(screens.NoScoreLine.GameObject.Shown());
        Assert.Equal("1", screens.Rows[0].Rank.Text); // the top of the board
        Assert.DoesNotContain(screens.Rows, r => r.Name.Text == "Me");
        // The player without a score is not counted. Once it has one, the same board says 301.
        Assert.Equal("300 players", screens.PlayerCount.Text);
        game.TapOrFail(screens.LeaderboardsClose);

        game.Data().userLevel = SeasonStart.TopLevel;
        // The season's time is taken when a step finds the top level reached; setting the level
        // alone records nothing.
        game.Step(0.1f);
        var seconds = game.Find<SeasonManager>().FastestSeconds;
        Assert.True(seconds > 0);
        // The board is not chosen again here: the screen must reopen on the one chosen last.
        gpgs.Showlb(); // the board chosen last
        var shown = GameStatistics.TimeText(seconds);
        Assert.Equal(shown, screens.MyScore.Text);
        Assert.False(screens.NoScoreLine.GameObject.Shown());
        var me = screens.Rows.Single(r => r.Name.Text == "Me");
        Assert.Equal(screens.MyRank.Text, me.Rank.Text);
        Assert.Equal(shown, me.Score.Text);
        Assert.Equal("301 players", screens.PlayerCount.Text);
    }

    /// <summary>Two boards whose scores a test sets: "more" (higher is better) and "time" (lower is better).</summary>
    private sealed class FixedScores : IScoreSource
    {
        /// <summary>
        /// Null means that the player has no score on that board yet.
        /// </summary>
        public BigInteger? More, Time;
        public IReadOnlyList<ScoreBoard> Boards { get; } = [new("more", 0, 1000), new("time", 0, 1000) { LowerIsBetter = true }];
        public BigInteger? Score(string board) => board == "more" ? More : Time;
        public string Format(string board, BigInteger score) => score.ToString(CultureInfo.InvariantCulture);
        public ScoreBoardTexts Texts(string board) => new(board, board, "");
    }

    [Fact]
    public void The_upload_signs_in_and_reports_every_board_and_the_service_keeps_the_best_of_each()
    {
        using var game = MainScreen();
        var services = game.SimulatedGameServices!;
        var stats = game.Find<GameStatistics>();
        stats.carrotsDelivered = 5000;
        stats.bestUserLevel = 12;
        var gpgs = game.Find<GPGSManager>();
        gpgs.Uploadlb();
        Assert.True(services.IsGameServicesInitialized);
        // One report carries the scores of all boards, so the count goes up by one and not by one
        // for each board.
        Assert.Equal(1, services.ScoreReports);
        Assert.Equal(new BigInteger(5000), services.Best(RankingScores.Harvest));
        Assert.Equal(new BigInteger(12), services.Best(RankingScores.Endless));
        // No season has reached the top level in this game, so there is nothing to keep for this
        // board.
        Assert.Null(services.Best(RankingScores.FastestSeason));

        var source = new FixedScores();
        foreach (var (more, time) in new (int?, int?)[] { (300, null), (200, 5000), (400, 6000), (100, 4000) })
        {
            (source.More, source.Time) = (more, time);
            services.ReportScores(source);
        }
        // Of 300, 200, 400 and 100 the highest stays. For "time" the first round has no score, and
        // of 5000, 6000 and 4000 the lowest stays. Neither the order of the reports nor a later,
        // worse score may change that.
        Assert.Equal(new BigInteger(400), services.Best("more"));
        Assert.Equal(new BigInteger(4000), services.Best("time"));

        // Without game services nothing is reported and the pop-up still opens.
        game.Runtime.Services.GameServices = null;
        gpgs.Uploadlb();
        gpgs.OnRankPop();
        Assert.True(gpgs.objRankingPop.Shown());
        Assert.Contains("There are no game services; cannot report the scores.", game.CapturedLog!.Lines(LogLevel.Warning));
    }
}
