using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Seasons;

/// <summary>
/// Starting a new season in the saved game: every key that starts again takes its new-game value (through its
/// typed key) and the season keys take the next season's, all in one commit of the store, so a kill leaves the
/// old season or the new one, never a mix. It runs on a store whose game has ended (its shutdown saved the
/// season it played, whole); the next game started on the store is the new season's first.
/// </summary>
public static class SeasonStart
{
    /// <summary>
    /// What starts again: the user and farm levels, coins, the main farm's store, the small farms and their grades
    /// (and with them the grades' part of the coin multiplier), the speed-up's level and the level-up progress.
    /// Everything else stays: the collections and their counts, the recipe book, mileage and the shop's features,
    /// achievements, the statistics, the options.
    /// </summary>
    public static IReadOnlyList<StoredKey> StartsAgain { get; } = new StoredKey[]
    {
        StoredKeys.userLevel, StoredKeys.getCoinMultiplicationTotal, StoredKeys.userLevelUpCount, StoredKeys.userHaveCoin,
        StoredKeys.boolLevelUpReady, StoredKeys.speedUpLevel, StoredKeys.speedUpExp,
        StoredKeys.farmLevel, StoredKeys.farmSaveThingCount,
        StoredKeys.boolOpenFarm, StoredKeys.smallFarmGrade, StoredKeys.smallFarmLevel, StoredKeys.smallFarmerCount,
    };

    /// <summary>The user level at which a new season may start.</summary>
    public const int TopLevel = 250;

    /// <summary>
    /// Starts the next season in <paramref name="store"/> and commits it: false (nothing written, one warning)
    /// when the saved game is not at the top level.
    /// </summary>
    public static bool Apply(ISettingsStore store, ILog log)
    {
        var level = StoredKeys.userLevel.Read(store, log);
        if (level < TopLevel)
        {
            log.Warning($"A new season starts only at user level {TopLevel}; the saved game is at level {level.ToString(CultureInfo.InvariantCulture)}, so nothing was changed.");
            return false;
        }
        var season = SeasonState.Read(store, log, out _);
        var coinsEarned = StatisticsKeys.statsCoinsEarned.Read(store, log);
        var secondsPlayed = StatisticsKeys.statsTimePlayed.Read(store, log);
        var next = season.Next(coinsEarned, secondsPlayed);

        foreach (var key in StartsAgain) WriteNewGame(store, key);
        next.Write(store);
        SeasonKeys.seasonWelcome.Write(store, true);
        store.Commit();
        log.Info($"Season {next.Number.ToString(CultureInfo.InvariantCulture)} started: a bonus of {SeasonFormulas.PercentText(next.BonusPermille)} " +
            $"from {next.CoinsBefore.ToString()} coins earned in the finished seasons.");
        return true;
    }

    /// <summary>Writes the value a new game stores under <paramref name="key"/>.</summary>
    public static void WriteNewGame(ISettingsStore store, StoredKey key)
    {
        switch (key)
        {
            case IntKey k: k.Write(store, k.NewGame); break;
            case FloatKey k: k.Write(store, k.NewGame); break;
            case BoolKey k: k.Write(store, k.NewGame); break;
            case AmountKey k: k.Write(store, k.NewGame); break;
            case IntArrayKey k: k.Write(store, Enumerable.Repeat(k.Fill, k.Length).ToArray()); break;
            case BoolArrayKey k: k.Write(store, Enumerable.Repeat(k.Fill, k.Length).ToArray()); break;
            default: throw new ArgumentException($"{key.Name} has no new-game value to write.", nameof(key));
        }
    }
}
