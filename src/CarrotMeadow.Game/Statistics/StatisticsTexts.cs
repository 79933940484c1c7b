namespace CarrotMeadow.Game.Statistics;

/// <summary>Row ids in table "string" of the statistics' pop-up: its title, its two headings and the caption of each line.</summary>
public static class StatisticsTexts
{
    public const int Title = 4000;
    public const int TimeThisRun = 4001;
    public const int TimeInAll = 4002;
    public const int CarrotsDelivered = 4003;
    public const int CarrotsSold = 4004;
    public const int CoinsEarned = 4005;
    public const int BestLevel = 4006;
    public const int FarmsOpened = 4007;
    public const int GradeUps = 4008;
    public const int SmallFarmLevels = 4009;
    public const int FarmLevels = 4010;
    public const int BunniesTapped = 4011;
    public const int BonusCoins = 4012;
    public const int CarrotsFound = 4013;
    public const int DishesCooked = 4014;
    public const int RouletteSpins = 4015;
    public const int AdsWatched = 4016;
    public const int MileageEarned = 4017;
    public const int MileageSpent = 4018;

    // The season played now, over the lines of every season together.
    /// <summary>"Season {0}": the heading of the season played now.</summary>
    public const int SeasonHeading = 4270;
    /// <summary>"Bonus {0}": the season's bonus, on its heading.</summary>
    public const int SeasonBonus = 4271;
    public const int TimeThisSeason = 4272;
    public const int CoinsThisSeason = 4273;
    public const int FastestSeason = 4274;
    /// <summary>The heading of the lines that count every season together.</summary>
    public const int AllSeasons = 4275;
}
