using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.Tests.Seasons;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Achievements;

/// <summary>The seasons' achievements: a second season started, a season to the top within three hours, the fifth season.</summary>
public class SeasonAchievementTests
{
    private static readonly string[] SeasonIds = { "newSeason", "swiftSeason", "fifthSeason" };
    private const int Goal = AchievementList.SwiftSeasonHours * 3600;

    private static string[] ReachedSeasonIds(GameAchievements a) =>
        SeasonIds.Where(id => a.reachedTicks[a.Definitions.ToList().FindIndex(d => d.Id == id)] > 0).ToArray();

    /// <summary>
    /// Saved games of a season number, the fastest finished season's time, and for the season played now its play
    /// time so far and whether it is at the top level: what each has reached after a second of play.
    /// </summary>
    public static TheoryData<int, int, int, bool, string[]> Seasons => new()
    {
        { 1, 0, Goal - 600, false, [] },                            // a quick season not at the top yet
        { 1, 0, Goal + 1, true, [] },                               // at the top a second too late
        { 1, 0, Goal - 5, true, ["swiftSeason"] },                  // at the top within the hours (the logo's seconds count)
        { 2, SeasonGames.SeasonSeconds, 100, false, ["newSeason"] },
        { 4, Goal, 100, false, ["newSeason", "swiftSeason"] },      // a finished season of exactly the hours counts
        { 4, Goal + 1, 100, false, ["newSeason"] },
        { 5, Goal + 1, 100, false, ["newSeason", "fifthSeason"] },
    };

    [Theory]
    [MemberData(nameof(Seasons))]
    public void A_season_achievement_is_reached_by_its_season_or_its_time_and_not_before(int season, int fastest, int playedThisSeason, bool atTop, string[] reached)
    {
        var store = TestGames.Returning();
        if (atTop) SeasonGames.PlayedToTop(store);
        SeasonKeys.seasonNumber.Write(store, season);
        SeasonKeys.seasonFastestSeconds.Write(store, fastest);
        SeasonKeys.seasonStartSeconds.Write(store, 50_000);
        StatisticsKeys.statsTimePlayed.Write(store, 50_000 + playedThisSeason);
        using var game = TestGames.Start(store);
        game.PastLogo();
        game.Run(1f, 0.1f);
        Assert.Equal(reached, ReachedSeasonIds(game.Find<GameAchievements>()));
        Assert.Empty(game.Errors());
    }

    /// <summary>A quick season reaches its achievement in the check after the level-up to the top, with its mileage and notice.</summary>
    [Fact]
    public void A_swift_season_is_reached_at_the_level_up_to_the_top()
    {
        var store = TestGames.Returning();
        StoredKeys.userLevel.Write(store, SeasonStart.TopLevel - 1);
        StatisticsKeys.statsTimePlayed.Write(store, 6000);
        using var game = TestGames.Start(store);
        game.PastLogo();
        var achievements = game.Find<GameAchievements>();
        var mileage = game.Find<OV_MileageManager>();
        game.Run(2f, 0.1f);
        Assert.Empty(ReachedSeasonIds(achievements));

        var before = mileage._userMileagePoint;
        game.Data().boolLevelUpReady = true;
        game.Play().UserLevelUp();
        Assert.Equal(SeasonStart.TopLevel, game.Data().userLevel);
        game.Run(GameAchievements.CheckSeconds * 2, 0.1f);
        Assert.Equal(["swiftSeason"], ReachedSeasonIds(achievements));
        Assert.True(mileage._userMileagePoint >= before + achievements.Definitions.Single(d => d.Id == "swiftSeason").Reward);
        Assert.Empty(game.Errors());
    }

    /// <summary>The progress of a time to beat: the best season so far over the goal, and the bar the goal's share of it.</summary>
    [Theory]
    [InlineData(0, "- / 3H:0M", 0f)]
    [InlineData(21_600, "6H:0M / 3H:0M", 0.5f)]
    [InlineData(16_020, "4H:27M / 3H:0M", 0.674f)]
    public void The_swift_seasons_progress_is_the_best_season_over_the_goal(int fastest, string text, float progress)
    {
        var info = new AchievementInfo("swiftSeason", "", "", "", 0, null, fastest, Goal, AtMost: true);
        Assert.Equal(text, info.ProgressText);
        Assert.Equal(progress, info.Progress, 3);
    }
}
