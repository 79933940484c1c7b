using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Seasons;

/// <summary>The stored keys of the seasons, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class SeasonKeys
{
    // The season being played: 1 for a game that never started a new one.
    public static readonly IntKey seasonNumber = new("season.number", 1, SeasonFormulas.MaxSeasons, newGame: 1);
    // The bonus of the finished seasons in thousandths (480: +48 %), worked out from the coins they earned.
    public static readonly IntKey seasonBonus = new("season.bonus", 0, SeasonFormulas.MaxBonusPermille, newGame: 0);
    // Coins earned in all finished seasons: what the bonus is worked out from, and what checks it.
    public static readonly AmountKey seasonCoinsBefore = new("season.coinsBefore", newGame: 0);
    // The statistics' coins earned and whole seconds of play when this season started.
    public static readonly AmountKey seasonStartCoins = new("season.startCoins", newGame: 0);
    public static readonly IntKey seasonStartSeconds = new("season.startSeconds", 0, int.MaxValue, newGame: 0);
    // Seconds of play this season took to the top level; 0 while it is still on its way.
    public static readonly IntKey seasonTopSeconds = new("season.topSeconds", 0, int.MaxValue, newGame: 0);
    // The fastest finished season's seconds to the top level; 0 before the first.
    public static readonly IntKey seasonFastestSeconds = new("season.fastestSeconds", 0, int.MaxValue, newGame: 0);
    // The new season's welcome waits for its first start (written with the season, removed once shown).
    public static readonly BoolKey seasonWelcome = new("season.welcome", newGame: false);

    public static readonly IReadOnlyList<StoredKey> All = new StoredKey[]
    {
        seasonNumber, seasonBonus, seasonCoinsBefore, seasonStartCoins, seasonStartSeconds, seasonTopSeconds, seasonFastestSeconds, seasonWelcome,
    };
}
