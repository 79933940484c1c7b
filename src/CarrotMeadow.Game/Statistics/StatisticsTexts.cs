namespace CarrotMeadow.Game.Statistics;

/// <summary>Row ids in table "string" of the statistics' pop-up: its title and the caption of each line.</summary>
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
}
