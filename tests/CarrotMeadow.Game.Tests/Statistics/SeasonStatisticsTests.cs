using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.Tests.Seasons;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Statistics;

/// <summary>The season played now in the statistics pop-up, over the lines of every season together.</summary>
public class SeasonStatisticsTests
{
    private static string SeasonValue(GameStatistics s, int caption) =>
        s.labelSeasonValues[GameStatistics.SeasonLines.ToList().FindIndex(l => l.Caption == caption)].Text;

    private static string AllValue(GameStatistics s, int caption) =>
        s.labelStatValues[GameStatistics.Lines.ToList().FindIndex(l => l.Caption == caption)].Text;

    /// <summary>
    /// A first season played to the top and a second started: the pop-up shows season 2 with its bonus, this
    /// season's play time and coins counted from the new season's start only, the first season's time to the
    /// top as the fastest, and the totals of both seasons under every season together.
    /// </summary>
    [Fact]
    public void After_a_new_season_starts_the_season_lines_count_from_its_start_and_the_totals_go_on()
    {
        var store = SeasonGames.AtTop();
        using (var first = TestGames.Start(store)) SeasonGames.SayYes(first);
        Assert.True(SeasonStart.Apply(store, new CapturingLog()));
        var startCoins = SeasonKeys.seasonStartCoins.Read(store, new CapturingLog());
        var fastest = store.Stored(SeasonKeys.seasonFastestSeconds);
        Assert.InRange(fastest, SeasonGames.SeasonSeconds, SeasonGames.SeasonSeconds + 10);

        using var game = TestGames.Start(store);
        game.PastLogo();
        game.Run(60f, 0.1f);
        var stats = game.Find<GameStatistics>();
        stats.OnStatisticsPop();

        Assert.Equal("Season 2", stats.labelSeasonTitle.Text);
        Assert.Equal("Bonus " + SeasonFormulas.PercentText(SeasonFormulas.BonusPermille(SeasonGames.SeasonCoins)), stats.labelSeasonBonus.Text);
        // The season's first run: its play time is this run's, its coins are what this run earned.
        var run = GameStatistics.TimeText(stats.timePlayedRun);
        Assert.Equal(run, SeasonValue(stats, StatisticsTexts.TimeThisRun));
        Assert.Equal(run, SeasonValue(stats, StatisticsTexts.TimeThisSeason));
        var earned = stats.coinsEarned - startCoins;
        Assert.True(earned.Sign > 0 && earned < stats.coinsEarned);
        Assert.Equal(NumtoString.ChageNum(earned), SeasonValue(stats, StatisticsTexts.CoinsThisSeason));
        Assert.Equal(GameStatistics.TimeText(fastest), SeasonValue(stats, StatisticsTexts.FastestSeason));
        // Every season together: the first season's play and coins are still in the totals.
        Assert.True(stats.TimePlayedTotal > SeasonGames.SeasonSeconds + 60);
        Assert.Equal(GameStatistics.TimeText(stats.TimePlayedTotal), AllValue(stats, StatisticsTexts.TimeInAll));
        Assert.True(stats.coinsEarned > SeasonGames.SeasonCoins);
        Assert.Equal(NumtoString.ChageNum(stats.coinsEarned), AllValue(stats, StatisticsTexts.CoinsEarned));
        // The first season opened every farm and graded each up to gold; the counts go on past them.
        Assert.Equal(GameDataManager.FarmCount + 1, stats.farmsOpened);
        stats.CountGradeUp();
        Assert.Equal(3 * GameDataManager.FarmCount + 1, store.Stored(StatisticsKeys.statsGradeUps));
        Assert.Empty(game.Errors());
    }

    /// <summary>In a first season the season is every season so far; its time to the top shows as the fastest once it gets there, not before.</summary>
    [Fact]
    public void A_first_season_shows_the_totals_as_its_own_and_its_time_to_the_top_once_there()
    {
        var store = TestGames.Returning();
        StatisticsKeys.statsTimePlayed.Write(store, 7000);
        StatisticsKeys.statsCoinsEarned.Write(store, 123_456_789);
        StoredKeys.userLevel.Write(store, SeasonStart.TopLevel - 1);
        using var game = TestGames.Start(store);
        game.PastLogo();
        var stats = game.Find<GameStatistics>();
        stats.OnStatisticsPop();

        Assert.Equal(("Season 1", "Bonus +0 %"), (stats.labelSeasonTitle.Text, stats.labelSeasonBonus.Text));
        Assert.Equal(AllValue(stats, StatisticsTexts.TimeInAll), SeasonValue(stats, StatisticsTexts.TimeThisSeason));
        Assert.Equal(AllValue(stats, StatisticsTexts.CoinsEarned), SeasonValue(stats, StatisticsTexts.CoinsThisSeason));
        Assert.Equal(GameStatistics.NoneYet, SeasonValue(stats, StatisticsTexts.FastestSeason));

        game.Data().userLevel = SeasonStart.TopLevel;
        var atTop = stats.TimePlayedTotal;
        game.Run(2f, 0.1f);
        Assert.Equal(GameStatistics.TimeText(atTop), SeasonValue(stats, StatisticsTexts.FastestSeason));
        game.Run(5f, 0.1f); // the season's time stays what it was at the top
        Assert.Equal(GameStatistics.TimeText(atTop), SeasonValue(stats, StatisticsTexts.FastestSeason));
        Assert.Empty(game.Errors());
    }
}
