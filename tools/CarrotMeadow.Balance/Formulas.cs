using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Balance;

/// <summary>
/// Every balance number of the game, written as formulas in this one place.
///
/// The shape of the economy:
/// * Small farm i (0 to 49) opens at user level 5 × i. One delivery of one of its farmers brings
///   EarnBase × (grade + 1) + (farm level − 1) × EarnAdd carrots; the next level costs
///   EarnBase × (i + 5) × grade price factor × level. So EarnBase sets both what a farm yields and what it
///   costs, and each farm is worth a fixed multiple <see cref="FarmStep"/> of the one before, which is what
///   keeps pace with the rewards.
/// * EarnAdd is a share of EarnBase that grows with the farm number, so upgrading a later farm pays back
///   about as fast as upgrading an early one even though the price grows with (i + 5).
/// * The main farm sells Profit carrots per sale; a sale comes every 2 − 0.001 × level seconds. Its Profit
///   grows by <see cref="ProfitStep"/> a level, so the player has to buy main-farm levels (about 1.7 per
///   user level) to sell what the farms bring. A level costs <see cref="PriceSales"/> sales of its own
///   level, a share that grows slowly with the level: that growing share is what makes each user level
///   take a little longer than the one before (about 1 minute at level 2, 3 at level 10, 9 at level 250).
/// * The level-up reward (which is also the progress needed for the next level) grows by a factor per
///   level that starts at 1.6, so the first levels come quickly, and settles at <see cref="Floor"/>
///   (close to the fifth root of the farm step, as a farm opens every five levels) with a slow extra rise.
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
    public const int FirstEarnBase = 10;
    /// <summary>Each farm's EarnBase against the one before, as a fraction.</summary>
    public static readonly (int Num, int Den) FarmStep = (39, 10);

    public static BigInteger EarnBase(int farm)
    {
        BigInteger v = FirstEarnBase * 1000;
        for (var i = 0; i < farm; i++) v = v * FarmStep.Num / FarmStep.Den;
        return RoundSignificant(v / 1000, 3);
    }

    /// <summary>EarnAdd = EarnBase × (farm + 5) ÷ 20: a quarter of EarnBase on farm 0, 2.7 times it on farm 49.</summary>
    public static BigInteger EarnAdd(int farm) => BigInteger.Max(1, EarnBase(farm) * (farm + 5) / 20);

    // ---------------------------------------------------------------- main farm

    public const int FirstProfit = 10;
    public static readonly (int Num, int Den) ProfitStep = (117, 100);
    /// <summary>
    /// A main-farm level costs this many full sales of its own level, times (40 + level) × (500 + level) ÷ 20000:
    /// 61 sales at level 1, about 130 at level 40, 1270 at level 420.
    /// </summary>
    public const int PriceSales = 60;

    public static BigInteger Profit(int farmLevel)
    {
        BigInteger v = FirstProfit * 1000;
        for (var l = 1; l < farmLevel; l++) v = v * ProfitStep.Num / ProfitStep.Den;
        return RoundSignificant(v / 1000, 3);
    }

    /// <summary>Price of the next main-farm level.</summary>
    public static BigInteger Price(int farmLevel) =>
        RoundSignificant(Profit(farmLevel) * PriceSales * (40 + farmLevel) * (500 + farmLevel) * (PriceRiseLevels + farmLevel) / (20000L * PriceRiseLevels), 3);

    /// <summary>
    /// The price's share of sales also grows by (this + level) ÷ this: the main farm's levels get dearer against
    /// what they sell the further the player is, so each user level takes a little longer than the one before.
    /// </summary>
    public const int PriceRiseLevels = 10;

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

    public const int FirstReward = 150;

    /// <summary>
    /// Reward growth from level L to L + 1, in thousandths: 1620 at level 1, falling evenly to
    /// <see cref="Floor"/> at level 20, then rising by one thousandth every 25 levels.
    /// </summary>
    public static int RewardStepPermille(int level)
    {
        var early = Floor + 308 * Math.Max(0, 20 - level) / 19;
        var late = level > 20 ? (level - 20) / LateRiseEvery : 0;
        return early + late;
    }

    /// <summary>Reward growth per level from level 20 on, in thousandths (the fifth root of 3.9 is 1.313).</summary>
    public const int Floor = 1312;

    /// <summary>From level 20 on, the reward's growth per level rises by one thousandth every this many levels.</summary>
    public const int LateRiseEvery = 25;

    public static BigInteger Reward(int level)
    {
        BigInteger v = FirstReward * 1000;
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
