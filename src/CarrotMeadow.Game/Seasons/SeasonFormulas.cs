using System.Globalization;
using System.Numerics;

namespace CarrotMeadow.Game.Seasons;

/// <summary>
/// The season bonus and what it does. The bonus is a fractional power of the coins earned in all finished
/// seasons: <c>bonus = Scale × (coins ÷ 10^UnitDigits)^Exponent</c>, so every season adds to it from what it
/// earned, each a little less than the one before (the bonus grows as the cube root of the seasons played). It
/// speeds every later season as one more factor (1 + bonus): beside the coin multiplier on what a sale pays,
/// and on every credit of the level-up progress. With no bonus the factor is exactly 1 and every formula of the
/// economy is as it was.
/// </summary>
public static class SeasonFormulas
{
    /// <summary>The bonus of <c>10^UnitDigits</c> coins earned (about what a first season earns).</summary>
    public const double Scale = 0.30;
    /// <summary>The power of the coins: a cube root, so eight times the coins give twice the bonus.</summary>
    public const double Exponent = 1.0 / 3.0;
    /// <summary>The coins of one unit, 10^33.</summary>
    public const int UnitDigits = 33;

    /// <summary>The most seasons a game counts.</summary>
    public const int MaxSeasons = 1_000_000;
    /// <summary>
    /// The largest bonus (+300 %). A season takes about 4¼ hours of play ÷ (1 + bonus), so at the top a season
    /// still takes over an hour; the bonus reaches it after about 200 seasons (10^36 coins).
    /// </summary>
    public const int MaxBonusPermille = 3000;

    /// <summary>The bonus, in thousandths, of <paramref name="coins"/> earned in finished seasons (rounded down).</summary>
    public static int BonusPermille(BigAmount coins)
    {
        if (coins.Sign <= 0) return 0;
        var log10 = BigInteger.Log10(coins.Value);
        var bonus = 1000.0 * Scale * Math.Pow(10.0, (log10 - UnitDigits) * Exponent);
        // The small margin keeps a bonus that is a whole number of thousandths on the same side of the rounding
        // whatever the last bits of the power come out as.
        return bonus >= MaxBonusPermille ? MaxBonusPermille : (int)Math.Floor(bonus + 1e-6);
    }

    /// <summary>The coins of finished seasons that give <paramref name="bonusPermille"/> (the bonus's coins, worked back from it).</summary>
    public static BigAmount CoinsFor(int bonusPermille)
    {
        if (bonusPermille <= 0) return BigAmount.Zero;
        var log10 = UnitDigits + Math.Log10(bonusPermille / (1000.0 * Scale)) / Exponent;
        // Just above the exact power, so that the bonus worked out from these coins is the one given.
        return new BigAmount(new BigInteger(Math.Pow(10.0, Math.Min(log10, 300.0) + 1e-9)));
    }

    /// <summary>A bonus worked out twice may differ by this many thousandths (the last bits of the power).</summary>
    public const int BonusTolerance = 1;

    /// <summary>
    /// <paramref name="amount"/> times the factor (1 + bonus), in whole coins (rounded down): exactly the amount
    /// at no bonus.
    /// </summary>
    public static BigAmount Apply(BigAmount amount, int bonusPermille) =>
        bonusPermille <= 0 ? amount : amount * (1000 + bonusPermille) / 1000;

    /// <summary>A bonus as the players see it: "+48 %" (whole percent, rounded down).</summary>
    public static string PercentText(int bonusPermille) =>
        "+" + (Math.Max(0, bonusPermille) / 10).ToString("N0", CultureInfo.InvariantCulture) + " %";
}
