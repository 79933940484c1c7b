using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Statistics;

/// <summary>The stored keys of the statistics, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class StatisticsKeys
{
    // Whole seconds of play in all runs: an int holds 68 years of it.
    public static readonly IntKey statsTimePlayed = new("stats.timePlayed", 0, int.MaxValue, newGame: 0);
    public static readonly AmountKey statsCarrotsDelivered = new("stats.carrotsDelivered", newGame: 0);
    public static readonly AmountKey statsCarrotsSold = new("stats.carrotsSold", newGame: 0);
    public static readonly AmountKey statsCoinsEarned = new("stats.coinsEarned", newGame: 0);
    public static readonly IntKey statsBestUserLevel = new("stats.bestUserLevel", 1, 250, newGame: 1);
    // Farms opened and grade-ups of every season together: each season opens the farms and grades them up again.
    public static readonly IntKey statsFarmsOpened = new("stats.farmsOpened", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsGradeUps = new("stats.gradeUps", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsSmallFarmLevelsBought = new("stats.smallFarmLevelsBought", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsFarmLevelsBought = new("stats.farmLevelsBought", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsBunniesTapped = new("stats.bunniesTapped", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsBonusCoinsCaught = new("stats.bonusCoinsCaught", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsCarrotsFound = new("stats.carrotsFound", 0, int.MaxValue, newGame: 0);
    public static readonly BoolArrayKey statsCarrotKindsFound = new("stats.carrotKindsFound", fill: false, length: GameDataManager.CarrotKindCount);
    public static readonly IntKey statsDishesCooked = new("stats.dishesCooked", 0, int.MaxValue, newGame: 0);
    // One per recipe of the table "Cook" (brought to its rows when read).
    public static readonly BoolArrayKey statsRecipesCooked = new("stats.recipesCooked", fill: false, length: 0);
    public static readonly IntKey statsRouletteSpins = new("stats.rouletteSpins", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsAdsWatched = new("stats.adsWatched", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsMileageEarned = new("stats.mileageEarned", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsMileageSpent = new("stats.mileageSpent", 0, int.MaxValue, newGame: 0);
}
