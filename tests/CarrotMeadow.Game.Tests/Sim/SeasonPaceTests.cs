using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Tests.Seasons;
using CarrotMeadow.Sim;

namespace CarrotMeadow.Game.Tests.Sim;

public class SeasonPaceTests
{
    /// <summary>
    /// The season player on a game at level 250 (frames of 0.1 s): it says yes to a new season through the level-up
    /// control, the run starts the season in the store as the window does, and the player plays on in season 2
    /// with the bonus its first season's coins give; the record keeps the two seasons apart (the full run of five
    /// seasons is the simulator's, not the suite's).
    /// </summary>
    [Fact]
    public void The_season_player_starts_a_new_season_at_the_top_and_plays_on_with_its_bonus()
    {
        var run = new SimRun(new RunSpec(new SeasonsPolicy(), Seed: 1, PlaySeconds: 8 * 60, Dt: 0.1f, Seasons: 2,
            Prepare: store => SeasonGames.CopyInto(store, SeasonGames.AtTop())));
        run.Run();

        var seasons = run.Milestones.Seasons;
        Assert.Equal(new[] { 1, 2 }, seasons.Select(s => s.Number));
        Assert.Equal(SeasonFormulas.BonusPermille(SeasonGames.SeasonCoins), seasons[1].BonusPermille);
        Assert.True(seasons[1].LevelAt.Keys.Max() >= 10, "season 2 reached level " + seasons[1].LevelAt.Keys.Max());
        Assert.All(run.Samples.Where(s => s.PlaySeconds > seasons[1].StartPlay + 1), s => Assert.Equal(2, s.Season));
        Assert.Contains("| level 50 |", Report.SeasonTables(new[] { run }));
        Assert.Contains(Report.SeasonGoals(new[] { run }), g => g.Met == null); // season 2 did not reach the top in the run
    }
}
