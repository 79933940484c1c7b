namespace CarrotMeadow.Game.Economy;

/// <summary>
/// The economy's rules as pure formulas: the sale clock, the coin multiplier, what a small farm brings and
/// costs, how fast its farmers walk and how many work it, and the rewards of a new farm and a grade-up. The
/// economy record and the balance tool both use them, so the tool's estimate follows the game. Single
/// precision is applied step by step exactly as the game always has (3 grade-ups at level 1 give a
/// multiplier of 1.0599999, not 1.06).
/// </summary>
public static class EconomyFormulas
{
    /// <summary>Every fifth user level opens one more small farm (farm i at user level 5 × i).</summary>
    public const int LevelsPerFarm = 5;
    /// <summary>Farmer places of a small farm by grade (none, bronze, silver, gold), and the places four extra farmers add.</summary>
    public static readonly int[] FarmerPlaces = { 5, 7, 9, 11 };
    public const int ExtraFarmerPlaces = 4;
    /// <summary>Walking speed of a farmer at farm level 1, and what each level adds.</summary>
    public const float FarmerBaseSpeed = 0.2f;
    public const float FarmerSpeedPerLevel = 0.004f;

    /// <summary>Seconds between two sales of the main farm at <paramref name="farmLevel"/>; the farm boost halves them.</summary>
    public static float SaleInterval(int farmLevel, bool boosted = false)
    {
        var interval = (float)(2f - (float)(0.001f * farmLevel));
        return boosted ? (float)(interval * 0.5f) : interval;
    }

    /// <summary>The coin multiplier: one hundredth per user level beyond the first and two hundredths per grade-up.</summary>
    public static float CoinMultiplier(int userLevel, int gradeUps)
    {
        var gradePart = (float)(gradeUps * 0.02f);
        if (userLevel == 1) return (float)(gradePart + 1f);
        var levelPart = (float)((userLevel - 1) * 0.01f);
        var withOne = (float)(levelPart + 1f);
        return (float)(withOne + gradePart);
    }

    /// <summary>The grade-ups' share of the coin multiplier.</summary>
    public static float GradeMultiplierPart(int gradeUps) => (float)(gradeUps * 0.02f);

    /// <summary>The multiplier times 100 in single precision, truncated toward zero.</summary>
    public static int MultiplierPercent(float multiplier) => (int)(float)(multiplier * 100f);

    /// <summary>Coins of a full sale: the batch times the multiplier (whole percent); a batch that would pay under 3 pays itself.</summary>
    public static BigAmount SaleCoins(BigAmount batch, float multiplier)
    {
        var coins = batch * MultiplierPercent(multiplier) / 100;
        return coins < 3 ? batch : coins;
    }

    /// <summary>Carrots one delivery of a farmer brings: the farm's base times (grade + 1), plus its added earning per level beyond the first.</summary>
    public static BigAmount DeliveryCarrots(BigAmount earnBase, BigAmount earnAdd, int grade, int level) =>
        earnBase * (grade + 1) + (BigAmount)(level - 1) * earnAdd;

    /// <summary>Price of small farm <paramref name="farm"/>'s next level: base × (farm + 5) × the grade's factor × level.</summary>
    public static BigAmount SmallFarmPrice(BigAmount earnBase, int farm, int grade, int level) =>
        earnBase * (farm + 5) * GradePriceFactor(grade) * level;

    /// <summary>The price factor of a grade: 1 with none, then 4, 6 and 10.</summary>
    public static int GradePriceFactor(int grade) => grade switch { 0 => 1, 1 => 4, 2 => 6, _ => 10 };

    /// <summary>What the levels beyond the first add to a farmer's walking speed.</summary>
    public static float FarmerSpeedUp(int level) => (float)((level - 1) * FarmerSpeedPerLevel);

    /// <summary>A farmer's walking speed at <paramref name="level"/> without a speed-up.</summary>
    public static float FarmerSpeed(int level) => FarmerBaseSpeed + FarmerSpeedUp(level);

    /// <summary>The walking speed the next level would give.</summary>
    public static float FarmerSpeedNext(int level) => (float)(FarmerBaseSpeed + (float)(level * FarmerSpeedPerLevel));

    /// <summary>The reward of a newly opened farm: a tenth of the level-up reward.</summary>
    public static BigAmount NewFarmReward(BigAmount levelUpReward) => levelUpReward / 10;

    /// <summary>The reward of a grade-up: a twentieth of the level-up reward.</summary>
    public static BigAmount GradeUpReward(BigAmount levelUpReward) => levelUpReward / 20;
}
