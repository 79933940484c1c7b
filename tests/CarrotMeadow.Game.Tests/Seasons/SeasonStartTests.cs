using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Seasons;

/// <summary>A new season started from the top level: what starts again, what stays, the season keys, and the first game of the new season.</summary>
public class SeasonStartTests
{
    private static readonly HashSet<string> SeasonKeyNames = SeasonKeys.All.Select(k => k.Name).ToHashSet();
    private static readonly HashSet<string> StartsAgainNames = SeasonStart.StartsAgain.Select(k => k.Name).ToHashSet();

    /// <summary>
    /// A season played to the top and a new one started through the level-up control, key by key: every key that
    /// starts again holds what a new game's first frame stores, every other key is untouched, and the season keys
    /// hold season 2, the bonus its coins give, where the new season's statistics start and the first season's time
    /// to the top. The new season's first game plays with that bonus and welcomes the player once.
    /// </summary>
    [Fact]
    public void A_new_season_starts_again_what_starts_again_keeps_the_rest_and_stores_its_bonus_key_by_key()
    {
        var store = SeasonGames.AtTop();
        var game = TestGames.Start(store);
        SeasonGames.SayYes(game);
        game.Dispose(); // the host ends the game, which saves the season it played
        var ended = SeasonGames.Values(store);
        var log = new CapturingLog();

        Assert.True(SeasonStart.Apply(store, log));
        Assert.DoesNotContain(log.Entries, e => e.Level is LogLevel.Error or LogLevel.Warning);
        var started = SeasonGames.Values(store);
        foreach (var (key, value) in ended)
            if (!StartsAgainNames.Contains(key) && !SeasonKeyNames.Contains(key)) Assert.True(started[key] == value, key + " stays as it was");
        Assert.Empty(started.Keys.Except(ended.Keys).Except(SeasonKeyNames));

        var expectedBonus = SeasonFormulas.BonusPermille(SeasonGames.SeasonCoins);
        Assert.Equal(529, expectedBonus); // 5.5 × 10^33 coins: 0.3 × ∛5.5 = 0.5295
        Assert.Equal(2, store.Stored(SeasonKeys.seasonNumber));
        Assert.Equal(expectedBonus, store.Stored(SeasonKeys.seasonBonus));
        Assert.Equal(SeasonGames.SeasonCoins.ToString(), store.Stored((StoredKey)SeasonKeys.seasonCoinsBefore));
        Assert.Equal(store.Stored((StoredKey)StatisticsKeys.statsCoinsEarned), store.Stored((StoredKey)SeasonKeys.seasonStartCoins));
        Assert.Equal(store.Stored(StatisticsKeys.statsTimePlayed), store.Stored(SeasonKeys.seasonStartSeconds));
        Assert.Equal(0, store.Stored(SeasonKeys.seasonTopSeconds));
        // The first season was at the top when seasons were first counted: its play time so far is its time.
        Assert.InRange(store.Stored(SeasonKeys.seasonFastestSeconds), SeasonGames.SeasonSeconds, SeasonGames.SeasonSeconds + 10);

        // A new game and the new season's first game, each after its first frame (which opens farm 0), saved whole.
        using var fresh = TestGames.Start(TestGames.Returning());
        var freshStore = fresh.Runtime.Settings;
        fresh.Find<SaveData>().SaveAll();
        using var next = TestGames.Start(store);
        next.Find<SaveData>().SaveAll();
        foreach (var key in SeasonStart.StartsAgain)
            Assert.True(freshStore.TryGet(key.Name, out var a) && store.TryGet(key.Name, out var b) && a == b, key.Name + " holds a new game's value");

        var data = next.Data();
        Assert.Equal((1, 1, 0), (data.userLevel, data.farmLevel, data.getCoinMultiplicationTotal));
        Assert.Equal(ended[StoredKeys.carrotHarvestCount.Name], store.TryGet(StoredKeys.carrotHarvestCount.Name, out var held) ? held : default);
        Assert.True(next.Shop().boolBuyPowerUp && next.Shop().boolBuyAutoLevelUp);
        var seasons = next.Find<SeasonManager>();
        Assert.Equal((2, expectedBonus), (seasons.SeasonNumber, seasons.BonusPermille));
        next.PastLogo();
        Assert.True(seasons.objSeasonTag.Shown());
        Assert.Equal("2  " + SeasonFormulas.PercentText(expectedBonus), seasons.labelSeasonTag.Text);
        Assert.True(seasons.objSeasonWelcome.Shown());
        next.TapOrFail(next.View<SeasonView>().BtnOk);
        Assert.False(seasons.objSeasonWelcome.Shown());
        Assert.False(SeasonKeys.seasonWelcome.IsStored(store)); // once
        Assert.Empty(next.Errors());
    }

    /// <summary>Below the top level the pop-up says how to get there and starts nothing; at the top "Not now" changes nothing.</summary>
    [Fact]
    public void Below_the_top_level_no_season_starts_and_not_now_changes_nothing()
    {
        var store = TestGames.Returning();
        StoredKeys.userLevel.Write(store, 249);
        using (var game = TestGames.Start(store))
        {
            game.PastLogo();
            var seasons = game.Find<SeasonManager>();
            seasons.OnSeasonPop();
            Assert.True(seasons.objSeasonLocked.Shown());
            Assert.False(seasons.objSeasonStart.Shown());
            Assert.False(seasons.objSeasonReadyMark.Shown());
            seasons.StartNewSeason();
            Assert.False(game.TryTakeSeasonStart());
            Assert.False(SeasonStart.Apply(store, new CapturingLog()));
        }

        var top = SeasonGames.AtTop();
        using var atTop = TestGames.Start(top);
        atTop.PastLogo();
        var s = atTop.Find<SeasonManager>();
        Assert.True(s.objSeasonReadyMark.Shown());
        atTop.TapOrFail(atTop.Hud().LevelUpBtn);
        Assert.True(s.objSeasonStart.Shown() && s.objSeasonQuestion.Shown() && !s.objSeasonLocked.Shown());
        atTop.TapOrFail(s.objSeasonNotNow);
        Assert.False(s.objSeasonPop.Shown());
        Assert.False(atTop.TryTakeSeasonStart());
        atTop.Run(1f);
        Assert.Equal(1, s.SeasonNumber);
    }

    /// <summary>Once the player said yes the game runs no further step, however long the window's frame, until the host takes the season.</summary>
    [Fact]
    public void After_the_yes_the_game_steps_no_more()
    {
        using var game = TestGames.Start(SeasonGames.AtTop());
        game.PastLogo();
        game.Find<SeasonManager>().OnSeasonPop();
        game.Find<SeasonManager>().StartNewSeason();
        var clock = game.FakeClock!.LocalNowTicks;
        var played = game.Find<GameStatistics>().TimePlayedTotal;
        game.Advance(0.2f);
        game.Advance(30f); // a gap is no step either
        Assert.Equal((clock, played), (game.FakeClock.LocalNowTicks, game.Find<GameStatistics>().TimePlayedTotal));
    }
}
