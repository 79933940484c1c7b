using CarrotMeadow.Balance;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Tests.Seasons;
using CarrotMeadow.Sim;

namespace CarrotMeadow.Game.Tests.Sim;

public class SeasonPaceTests
{
    /// <summary>
    /// The season player on a game at level 250 (frames of 0.1 s): it says yes to a new season through the level-up
    /// control, the run starts the season in the store as the window does, and the player plays on in season 2
    /// from level 1 with the bonus its first season's coins give; the record keeps the two seasons apart (the full
    /// run of several seasons is the simulator's, not the suite's).
    /// </summary>
    [Fact]
    public void The_season_player_starts_a_new_season_at_the_top_and_plays_on_with_its_bonus()
    {
        var run = new SimRun(new RunSpec(new SeasonsPolicy(), Seed: 1, PlaySeconds: 8 * 60, Dt: 0.1f, Seasons: 2,
            Prepare: store => SeasonGames.CopyInto(store, SeasonGames.AtTop())));
        run.Run();

        var seasons = run.Milestones.Seasons;
        Assert.Equal(new[] { 1, 2 }, seasons.Select(s => s.Number));
        Assert.True(seasons[1].BonusPermille > 0);
        Assert.Equal(SeasonFormulas.BonusPermille(SeasonGames.SeasonCoins), seasons[1].BonusPermille);
        Assert.Equal(KeyValuePair.Create(1, 0.0), seasons[1].LevelAt.First()); // the level starts again
        Assert.True(seasons[1].LevelAt.Keys.Max() >= 10, "season 2 reached level " + seasons[1].LevelAt.Keys.Max());
        Assert.All(run.Samples.Where(s => s.PlaySeconds > seasons[1].StartPlay + 1), s => Assert.Equal(2, s.Season));
        Assert.Contains("| level 50 |", Report.SeasonTables(new[] { run }));
        Assert.Contains(Report.SeasonGoals(new[] { run }), g => g.Met == null); // season 2 did not reach the top in the run
    }

    /// <summary>Four seasons that meet every goal: each faster, none under an hour, sales filling their share, the store kept down.</summary>
    private static readonly (double Hours, double Sales, double End, double BacklogMinutes)[] GoodSeasons =
    {
        (4.0, 0.45, 0.35, 2), (2.8, 0.42, 0.30, 2), (2.3, 0.40, 0.28, 3), (2.0, 0.38, 0.25, 1),
    };

    /// <summary>
    /// The seasons' goals on made-up records: the good seasons meet them all, and each change below misses the one
    /// goal it touches (and only that one).
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0.0, 0.0, 0.0, 0.0)]
    [InlineData("clearly faster", 1, 3.1, 0.42, 0.30, 2.0)]          // 0.78 of season 1
    [InlineData("every later season", 2, 2.9, 0.40, 0.28, 3.0)]      // slower than season 2
    [InlineData("less than 1h00m", 3, 0.9, 0.38, 0.25, 1.0)]
    [InlineData("a quarter", 2, 2.3, 0.24, 0.24, 3.0)]
    [InlineData("a tenth", 3, 2.0, 0.38, 0.09, 1.0)]
    [InlineData("the store never", 2, 2.3, 0.40, 0.28, 5.5)]
    public void Each_season_goal_is_met_or_missed_with_its_figure(string? missed, int season, double hours, double sales, double end, double backlog)
    {
        var seasons = GoodSeasons.ToArray();
        if (missed != null) seasons[season] = (hours, sales, end, backlog);
        var run = new SimRun(new RunSpec(new SeasonsPolicy(), Seed: 1, PlaySeconds: 0, Seasons: seasons.Length));
        for (var i = 0; i < seasons.Length; i++) run.Milestones.Seasons.Add(Record(i + 1, seasons[i]));

        var goals = Report.SeasonGoals(new[] { run });
        Assert.Equal(6, goals.Count);
        Assert.All(goals, g => Assert.Equal(missed == null || !g.Goal.Contains(missed, StringComparison.Ordinal), g.Met));
        if (missed != null) Assert.Contains($"season {season + 1}", Assert.Single(goals, g => g.Met == false).Detail);
        Assert.Equal(missed != null, Report.SeasonGoalsText(new[] { run }).Contains("NOT met", StringComparison.Ordinal));
    }

    /// <summary>A season to the top level in <paramref name="s"/>'s hours with those sales' shares (of the whole season and its last 25 levels) and store.</summary>
    private static SeasonRecord Record(int number, (double Hours, double Sales, double End, double BacklogMinutes) s)
    {
        var record = new SeasonRecord { Number = number, LongestBacklogSeconds = s.BacklogMinutes * 60 };
        const double levels = SeasonStart.TopLevel - 1, last = Report.EndLevels;
        double[] Filled(double sales, double all)
        {
            var filled = new double[Sources.All.Length];
            filled[(int)Source.Sales] = sales;
            filled[(int)Source.Dishes] = all - sales;
            return filled;
        }
        record.LevelAt[1] = 0;
        record.LevelAt[SeasonStart.TopLevel - Report.EndLevels] = s.Hours * 3600 * 0.9;
        record.LevelAt[SeasonStart.TopLevel] = s.Hours * 3600;
        record.FilledAtLevel[1] = Filled(0, 0);
        record.FilledAtLevel[SeasonStart.TopLevel - Report.EndLevels] = Filled(s.Sales * levels - s.End * last, levels - last);
        record.FilledAtLevel[SeasonStart.TopLevel] = Filled(s.Sales * levels, levels);
        return record;
    }
}
