using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Balance;

/// <summary>
/// Every balance number of the game, written as formulas in this one place.
///
/// The shape of the economy (the game's rules, which the tables feed, are in <see cref="EconomyFormulas"/>):
/// * Small farm i (0 to 49) opens at user level 5 × i. One delivery of one of its farmers brings
///   EarnBase × (grade + 1) + (farm level − 1) × EarnAdd carrots; the next level costs
///   EarnBase × (i + 5) × grade price factor × level. A farm's first five levels bring its farmers, and those
///   pay for themselves within minutes whatever the tables say, so what a farm sends is mostly its farmers
///   and grades: EarnBase sets it, EarnAdd only adds a little on the later farms.
/// * The first <see cref="EqualFirstFarms"/> farms share one EarnBase: in the first half hour a new farm
///   brings more farmers rather than bigger trips, so the first farm's thirty levels (its grade-up) take 20
///   to 45 minutes of play. From then on each farm's EarnBase is <see cref="FarmStep"/> times the one before.
/// * The main farm sells Profit carrots per sale, a sale every 2 − 0.001 × level seconds; a sale of less
///   than a whole batch pays a coin a carrot, without the coin multiplier. Every level costs
///   <see cref="PriceSales"/> of its own sales and sells <see cref="ProfitStep"/> times as much, so a main
///   farm that falls behind the farms catches up within a few minutes of income: the store rarely holds
///   more than a few sales.
/// * The level-up reward (also the progress needed for the next level) grows by
///   <see cref="QuickStartStep"/> a level for the first <see cref="QuickStartLevels"/> levels, then hardly
///   at all, rising evenly to <see cref="Floor"/> (about the fifth root of the farm step, as a farm opens
///   every five levels) at level <see cref="RiseUntil"/>, with a slow extra rise after. The gold bonus,
///   the roulette and the dishes pay shares of the reward and count toward that same reward, so they fill
///   a level in about the same minutes whatever the tables say; the sales fill the rest, and these tables
///   make them about half of every season's progress.
///
/// Growth is applied step by step with whole-number arithmetic (a value times a numerator, divided by a
/// denominator), so the tables come out the same on every machine.
/// </summary>
public static class Formulas
{
    public const int UserLevels = 250;
    public const int FarmLevels = 500;
    public const int SmallFarms = 50;

    // ---------------------------------------------------------------- small farms

    /// <summary>EarnBase of farm 0: its first upgrade costs 5 × this.</summary>
    public const int FirstEarnBase = 1000;
    /// <summary>Farms 0 to this − 1 share <see cref="FirstEarnBase"/>.</summary>
    public const int EqualFirstFarms = 5;
    /// <summary>Each later farm's EarnBase against the one before, as a fraction.</summary>
    public static readonly (int Num, int Den) FarmStep = (37, 10);

    public static BigInteger EarnBase(int farm)
    {
        BigInteger v = FirstEarnBase * 1000L;
        for (var i = EqualFirstFarms; i <= farm; i++) v = v * FarmStep.Num / FarmStep.Den;
        return RoundSignificant(v / 1000, 3);
    }

    /// <summary>
    /// EarnAdd = EarnBase × farm ÷ this: one carrot on farm 0 (whose levels bring farmers and walking speed),
    /// a third of EarnBase on farm 49.
    /// </summary>
    public const int EarnAddShare = 150;

    public static BigInteger EarnAdd(int farm) => BigInteger.Max(1, EarnBase(farm) * farm / EarnAddShare);

    // ---------------------------------------------------------------- main farm

    /// <summary>The main farm's batch at level 1: two deliveries of a farmer of farm 0.</summary>
    public const int FirstProfit = 2000;
    public static readonly (int Num, int Den) ProfitStep = (130, 100);
    /// <summary>A main-farm level costs this many full sales of its own level.</summary>
    public const int PriceSales = 120;

    public static BigInteger Profit(int farmLevel)
    {
        BigInteger v = FirstProfit * 1000L;
        for (var l = 1; l < farmLevel; l++) v = v * ProfitStep.Num / ProfitStep.Den;
        return RoundSignificant(v / 1000, 3);
    }

    /// <summary>Price of the next main-farm level.</summary>
    public static BigInteger Price(int farmLevel) => RoundSignificant(Profit(farmLevel) * PriceSales, 3);

    /// <summary>
    /// Sale speed against level 1 in percent, with two decimals: the game's sale interval at level 1 over the one at
    /// <paramref name="farmLevel"/> (<see cref="EconomyFormulas.SaleInterval"/>). One level adds at least 0.05 %, so
    /// the farm pop-up's next value always differs from the current one.
    /// </summary>
    public static string Speed(int farmLevel)
    {
        var v = 100.0 * EconomyFormulas.SaleInterval(1) / EconomyFormulas.SaleInterval(farmLevel);
        return Math.Round(v, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);
    }

    // ---------------------------------------------------------------- user levels

    public const int FirstReward = 25000;
    /// <summary>The first levels' reward grows by <see cref="QuickStartStep"/> thousandths a level: the start is quick.</summary>
    public const int QuickStartLevels = 2;
    public const int QuickStartStep = 1600;
    /// <summary>
    /// After the quick start the growth is <see cref="Floor"/> less <see cref="FlatStart"/> thousandths at level 1,
    /// rising evenly to <see cref="Floor"/> at level <see cref="RiseUntil"/>.
    /// </summary>
    public const int FlatStart = 300;
    public const int RiseUntil = 35;
    /// <summary>Reward growth per level from level <see cref="RiseUntil"/> on, in thousandths (the fifth root of 3.7 is 1.299).</summary>
    public const int Floor = 1312;
    /// <summary>From level <see cref="RiseUntil"/> on, the reward's growth per level rises by one thousandth every this many levels.</summary>
    public const int LateRiseEvery = 25;

    /// <summary>Reward growth from level L to L + 1, in thousandths.</summary>
    public static int RewardStepPermille(int level)
    {
        if (level <= QuickStartLevels) return QuickStartStep;
        if (level < RiseUntil) return Floor - FlatStart * (RiseUntil - level) / (RiseUntil - 1);
        return Floor + (level - RiseUntil) / LateRiseEvery;
    }

    public static BigInteger Reward(int level)
    {
        BigInteger v = FirstReward * 1000L;
        for (var l = 1; l < level; l++) v = v * RewardStepPermille(l) / 1000;
        return RoundSignificant(v / 1000, 3);
    }

    /// <summary>The value with all but its first <paramref name="digits"/> digits set to zero (rounded half up).</summary>
    public static BigInteger RoundSignificant(BigInteger v, int digits)
    {
        if (v < 1) return BigInteger.One;
        var len = v.ToString(CultureInfo.InvariantCulture).Length;
        if (len <= digits) return v;
        var unit = BigInteger.Pow(10, len - digits);
        return (v + unit / 2) / unit * unit;
    }
}
