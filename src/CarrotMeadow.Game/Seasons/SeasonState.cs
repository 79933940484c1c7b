using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Seasons;

/// <summary>
/// The seasons as stored: the season being played, the bonus of the finished ones and the coins it comes from,
/// where this season's statistics started, and the seasons' times to the top level.
/// </summary>
public sealed record SeasonState(int Number, int BonusPermille, BigAmount CoinsBefore, BigAmount StartCoins, int StartSeconds,
    int TopSeconds, int FastestSeconds)
{
    /// <summary>A game that never started a new season.</summary>
    public static SeasonState First { get; } = new(1, 0, BigAmount.Zero, BigAmount.Zero, 0, 0, 0);

    /// <summary>
    /// Reads the season keys, each checked by its line (a damaged one is logged, kept aside and replaced). The bonus
    /// and the coins it comes from back each other up: when one of them is damaged it is worked out from the other
    /// (its line says so), and when both are damaged the season has no bonus. Two that read sound but disagree are
    /// logged and the smaller bonus is used, with the coins that give it: damage never gains a bonus, and never
    /// loses one without a line. <paramref name="mended"/> says whether anything was replaced (the caller writes the
    /// values it uses back, so the line is not said at every start).
    /// </summary>
    public static SeasonState Read(ISettingsStore store, ILog log, out bool mended)
    {
        var counted = new ErrorCounter(log);
        var number = SeasonKeys.seasonNumber.Read(store, counted);
        int bonus;
        BigAmount coinsBefore;
        var bothSound = Sound(store, SeasonKeys.seasonBonus) && Sound(store, SeasonKeys.seasonCoinsBefore);
        if (Sound(store, SeasonKeys.seasonBonus))
        {
            bonus = SeasonKeys.seasonBonus.Read(store, counted);
            coinsBefore = SeasonKeys.seasonCoinsBefore.Read(store, counted, SeasonFormulas.CoinsFor(bonus));
        }
        else
        {
            coinsBefore = SeasonKeys.seasonCoinsBefore.Read(store, counted);
            bonus = SeasonKeys.seasonBonus.Read(store, counted, SeasonFormulas.BonusPermille(coinsBefore));
        }
        var state = new SeasonState(number, bonus, coinsBefore,
            SeasonKeys.seasonStartCoins.Read(store, counted), SeasonKeys.seasonStartSeconds.Read(store, counted),
            SeasonKeys.seasonTopSeconds.Read(store, counted), SeasonKeys.seasonFastestSeconds.Read(store, counted));
        mended = counted.Errors > 0;

        var expected = SeasonFormulas.BonusPermille(coinsBefore);
        if (bothSound && Math.Abs(bonus - expected) > SeasonFormulas.BonusTolerance)
        {
            var used = Math.Min(bonus, expected);
            var coins = used == expected ? coinsBefore : SeasonFormulas.CoinsFor(used);
            store.KeepDamagedCopy("the key " + SeasonKeys.seasonBonus.Name);
            log.Error($"Stored value of {SeasonKeys.seasonBonus.Name} is {Thousandths(bonus)} where the coins of the finished seasons " +
                $"({SeasonKeys.seasonCoinsBefore.Name}, {coinsBefore.ToString()}) give {Thousandths(expected)}; {Thousandths(used)} " +
                (used == expected ? "is used instead" : $"and the coins that give it ({coins.ToString()}) are used instead"));
            state = state with { BonusPermille = used, CoinsBefore = coins };
            mended = true;
        }
        return state;
    }

    /// <summary>Whether the key's value is absent or one its reader takes as it stands.</summary>
    private static bool Sound(ISettingsStore store, StoredKey key) => !store.TryGet(key.Name, out var value) || key.Accepts(value);

    private static string Thousandths(int permille) => permille.ToString(CultureInfo.InvariantCulture) + " thousandths";

    /// <summary>Passes the lines on and counts the errors (a reader that rejects a value says one).</summary>
    private sealed class ErrorCounter(ILog log) : ILog
    {
        public int Errors { get; private set; }

        public void Write(LogLevel level, string message)
        {
            if (level == LogLevel.Error) Errors++;
            log.Write(level, message);
        }
    }

    /// <summary>Writes every season key but the welcome's.</summary>
    public void Write(ISettingsStore store)
    {
        SeasonKeys.seasonNumber.Write(store, Number);
        SeasonKeys.seasonBonus.Write(store, BonusPermille);
        SeasonKeys.seasonCoinsBefore.Write(store, CoinsBefore);
        SeasonKeys.seasonStartCoins.Write(store, StartCoins);
        SeasonKeys.seasonStartSeconds.Write(store, StartSeconds);
        SeasonKeys.seasonTopSeconds.Write(store, TopSeconds);
        SeasonKeys.seasonFastestSeconds.Write(store, FastestSeconds);
    }

    /// <summary>The coins this season earned, from the statistics' coins earned in all seasons.</summary>
    public BigAmount CoinsThisSeason(BigAmount coinsEarned) => BigAmount.Max(BigAmount.Zero, coinsEarned - StartCoins);

    /// <summary>The seconds of play of this season, from the statistics' seconds played in all seasons.</summary>
    public double SecondsThisSeason(double secondsPlayed) => Math.Max(0, secondsPlayed - StartSeconds);

    /// <summary>The bonus the next season would start with if this one ended having earned <paramref name="coinsEarned"/> in all seasons.</summary>
    public int NextBonus(BigAmount coinsEarned) =>
        Math.Max(BonusPermille, SeasonFormulas.BonusPermille(BigAmount.AddUpToTop(CoinsBefore, CoinsThisSeason(coinsEarned))));

    /// <summary>
    /// The next season, started when the statistics count <paramref name="coinsEarned"/> and
    /// <paramref name="secondsPlayed"/> in all seasons: its number, its bonus (never below this one's), and this
    /// season's time to the top among the fastest.
    /// </summary>
    public SeasonState Next(BigAmount coinsEarned, int secondsPlayed) =>
        new(
            Math.Min(SeasonFormulas.MaxSeasons, Number + 1),
            NextBonus(coinsEarned),
            BigAmount.AddUpToTop(CoinsBefore, CoinsThisSeason(coinsEarned)),
            coinsEarned,
            secondsPlayed,
            0,
            FastestWithThis);

    /// <summary>The fastest season's seconds to the top level, this one's included once it got there; 0 before any.</summary>
    public int FastestWithThis =>
        TopSeconds <= 0 ? FastestSeconds : FastestSeconds <= 0 ? TopSeconds : Math.Min(FastestSeconds, TopSeconds);
}
