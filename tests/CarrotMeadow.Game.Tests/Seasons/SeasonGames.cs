using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Seasons;

/// <summary>Saved games of the seasons' tests: a season played to the top level, with something in every record that stays.</summary>
internal static class SeasonGames
{
    /// <summary>Coins the played season earned (about what a first season earns) and its seconds of play.</summary>
    public static readonly BigAmount SeasonCoins = BigAmount.Parse("5500000000000000000000000000000000");
    public const int SeasonSeconds = 16_000;

    /// <summary>
    /// A returning player at user level 250 with the farms bought up, coins, a grade-up or two, carrots and dishes,
    /// mileage and two of the shop's features, an achievement, statistics and options of its own: written through
    /// the keys, as the game would have stored them.
    /// </summary>
    public static MemorySettingsStore AtTop(BigAmount? coinsEarned = null, int secondsPlayed = SeasonSeconds)
    {
        var s = TestGames.Returning();
        PlayedToTop(s);
        StatisticsKeys.statsCoinsEarned.Write(s, coinsEarned ?? SeasonCoins);
        StatisticsKeys.statsTimePlayed.Write(s, secondsPlayed);
        StatisticsKeys.statsDishesCooked.Write(s, 540);
        StatisticsKeys.statsCarrotsFound.Write(s, 3686);
        var held = new int[GameDataManager.CarrotKindCount];
        held[0] = 12;
        held[5] = 3;
        StoredKeys.carrotHarvestCount.Write(s, held);
        CookingKeys.boolCookMake.Write(s, new[] { true, true, false, true });
        MileageKeys._userMileagePoint.Write(s, 386);
        FeatureUnlockKeys.boolBuyAutoLevelUp.Write(s, true);
        FeatureUnlockKeys.boolBuyPowerUp.Write(s, true);
        AchievementKeys.achievementReached[0].Write(s, new DateTime(2026, 11, 30, 20, 0, 0).Ticks);
        OptionKeys.BGM.Write(s, false);
        OptionKeys.lang.Write(s, 1);
        return s;
    }

    /// <summary>The economy's records of a game at user level 250: every farm open at gold level 30, the main farm at 420.</summary>
    public static void PlayedToTop(ISettingsStore s)
    {
        StoredKeys.userLevel.Write(s, SeasonStart.TopLevel);
        StoredKeys.getCoinMultiplicationTotal.Write(s, 150);
        StoredKeys.userHaveCoin.Write(s, BigAmount.Parse("123456789012345678901234567890"));
        StoredKeys.userLevelUpCount.Write(s, 0);
        StoredKeys.boolLevelUpReady.Write(s, false);
        StoredKeys.speedUpLevel.Write(s, 7);
        StoredKeys.speedUpExp.Write(s, 2f);
        StoredKeys.farmLevel.Write(s, 420);
        StoredKeys.farmSaveThingCount.Write(s, BigAmount.Parse("9876543210987654321"));
        StoredKeys.boolOpenFarm.Write(s, Enumerable.Repeat(true, GameDataManager.FarmCount).ToArray());
        StoredKeys.smallFarmGrade.Write(s, Enumerable.Repeat(3, GameDataManager.FarmCount).ToArray());
        StoredKeys.smallFarmLevel.Write(s, Enumerable.Repeat(30, GameDataManager.FarmCount).ToArray());
        StoredKeys.smallFarmerCount.Write(s, Enumerable.Repeat(11, GameDataManager.FarmCount).ToArray());
    }

    /// <summary>Says yes to a new season from the level-up control at the top level, as a player does; the game takes it.</summary>
    public static void SayYes(HeadlessGame game)
    {
        game.PastLogo();
        var seasons = game.Find<SeasonManager>();
        if (seasons.objSeasonWelcome.Shown()) game.TapOrFail(game.View<SeasonView>().BtnOk);
        game.TapOrFail(game.Hud().LevelUpBtn);
        Assert.True(seasons.objSeasonPop.Shown(), "the level-up control at the top level opens the new season's pop-up");
        game.TapOrFail(seasons.objSeasonStart);
        Assert.False(seasons.objSeasonPop.Shown());
        Assert.True(game.TryTakeSeasonStart());
    }

    /// <summary>Writes every value of <paramref name="from"/> into <paramref name="store"/>.</summary>
    public static void CopyInto(ISettingsStore store, ISettingsStore from)
    {
        foreach (var (key, value) in Values(from)) Put(store, key, value);
    }

    public static void Put(ISettingsStore store, string key, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Int: store.SetInt(key, value.IntValue); break;
            case StoredKind.Float: store.SetFloat(key, value.FloatValue); break;
            default: store.SetString(key, value.TextValue ?? ""); break;
        }
    }

    /// <summary>Every stored value, by key.</summary>
    public static Dictionary<string, StoredValue> Values(ISettingsStore store) =>
        store.Keys.ToDictionary(k => k, k => store.TryGet(k, out var v) ? v : throw new KeyNotFoundException(k));
}
