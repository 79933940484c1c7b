using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;

namespace CarrotMeadow.Game.Achievements;

/// <summary>
/// One achievement: its id (which names its stored key, so it never changes), its name and sentence (rows of
/// table "string"), its picture, its reward in mileage points, and the goal its progress counts toward. A goal
/// is met when the progress reaches the target; one <paramref name="AtMost"/> is met by a measure of at most
/// the target (a time to beat), and never by a measure of 0 (nothing measured yet).
/// </summary>
public sealed record AchievementDef(string Id, int NameKey, int SentenceKey, int Reward, BigAmount Target,
    Func<GameStatistics, GameDataManager, BigAmount> Current, bool AtMost = false)
{
    /// <summary>The achievement's picture, painted in the game's style.</summary>
    public string Sprite => AchievementList.SpritePrefix + Id;

    /// <summary>Whether <paramref name="current"/> meets the goal.</summary>
    public bool Met(BigAmount current) => AtMost ? current.Sign > 0 && current <= Target : current >= Target;
}

/// <summary>The game's achievements, in the order the achievement screen lists them.</summary>
public static class AchievementList
{
    public const string KeyPrefix = "achievement.";
    public const string SpritePrefix = "ach_";
    /// <summary>Rows of table "string": achievement i has its name at 4100 + 2i and its sentence right after.</summary>
    public const int FirstTextRow = 4100;

    private static readonly (string Id, int Reward, BigAmount Target, Func<GameStatistics, GameDataManager, BigAmount> Current)[] Table =
    {
        ("firstUpgrade", 5, 1, (s, _) => s.smallFarmLevelsBought),
        ("busyBuilder", 15, 100, (s, _) => s.smallFarmLevelsBought),
        ("masterBuilder", 40, 1000, (s, _) => s.smallFarmLevelsBought),
        ("barnRaiser", 15, 50, (_, d) => d.farmLevel),
        ("barnBaron", 30, 200, (_, d) => d.farmLevel),
        ("topOfTheBarn", 80, 500, (_, d) => d.farmLevel),
        ("firstGradeUp", 10, 1, (s, _) => s.gradeUps),
        ("goldRush", 25, 3, (_, d) => BestGrade(d)),
        ("goldenMeadow", 100, GameDataManager.FarmCount, (_, d) => GoldFarms(d)),
        ("level10", 5, 10, (s, _) => s.bestUserLevel),
        ("level50", 20, 50, (s, _) => s.bestUserLevel),
        ("level100", 40, 100, (s, _) => s.bestUserLevel),
        ("level250", 100, 250, (s, _) => s.bestUserLevel),
        ("tenFarms", 15, 10, (s, _) => s.farmsOpened),
        ("allFarms", 60, GameDataManager.FarmCount, (s, _) => s.farmsOpened),
        ("firstCarrot", 5, 1, (s, _) => s.carrotsFound),
        ("carrotCollector", 80, GameDataManager.CarrotKindCount, (s, _) => s.CarrotKindsFound),
        ("firstDish", 5, 1, (s, _) => s.dishesCooked),
        ("masterChef", 80, 0, (s, _) => s.RecipesCooked), // the goal is every recipe of the table "Cook"
        ("tenSpins", 5, 10, (s, _) => s.rouletteSpins),
        ("hundredSpins", 30, 100, (s, _) => s.rouletteSpins),
        ("friendlyPaw", 5, 100, (s, _) => s.bunniesTapped),
        ("cheerleader", 20, 1000, (s, _) => s.bunniesTapped),
        ("coinCatcher", 15, 50, (s, _) => s.bonusCoinsCaught),
        ("carrotConvoy", 20, 1_000_000, (s, _) => s.carrotsDelivered),
        ("millionaire", 5, 1_000_000, (s, _) => s.coinsEarned),
        ("billionaire", 15, 1_000_000_000, (s, _) => s.coinsEarned),
        ("carrotTycoon", 40, 1_000_000_000_000, (s, _) => s.coinsEarned),
        ("goodSport", 10, 10, (s, _) => s.adsWatched),
        ("shopper", 15, 1, (s, _) => s.mileageSpent),
        ("timeFlies", 5, 3600, (s, _) => (long)s.TimePlayedTotal),
        ("devotedFarmer", 40, 36000, (s, _) => (long)s.TimePlayedTotal),
        ("newSeason", 40, 2, (_, _) => SeasonManager.Instance.SeasonNumber),
        // The fastest season's play time to the top level: at most the goal (its sentence says the hours).
        ("swiftSeason", 60, SwiftSeasonHours * 3600, (_, _) => SeasonManager.Instance.FastestSeconds),
        ("fifthSeason", 100, 5, (_, _) => SeasonManager.Instance.SeasonNumber),
    };

    /// <summary>The hours of play within which a season must reach the top level for "swiftSeason".</summary>
    public const int SwiftSeasonHours = 3;

    /// <summary>
    /// The achievements with their texts; the recipe goal of "masterChef" is <paramref name="recipes"/>, the rows of
    /// the table "Cook". With none (the tables not loaded yet) that goal cannot be reached.
    /// </summary>
    public static AchievementDef[] Create(int recipes)
    {
        var list = new AchievementDef[Table.Length];
        for (var i = 0; i < Table.Length; i++)
        {
            var (id, reward, target, current) = Table[i];
            if (id == "masterChef") target = recipes > 0 ? recipes : int.MaxValue;
            list[i] = new AchievementDef(id, FirstTextRow + 2 * i, FirstTextRow + 2 * i + 1, reward, target, current, AtMost: IsTimeToBeat(id));
        }
        return list;
    }

    /// <summary>How many achievements there are.</summary>
    public static int Count => Table.Length;

    /// <summary>Every achievement's id, in the list's order.</summary>
    public static readonly IReadOnlyList<string> Ids = Table.Select(a => a.Id).ToArray();

    /// <summary>The achievement whose goal is the time played, in seconds (its progress shows as hours).</summary>
    public static bool CountsHours(string id) => id is "timeFlies" or "devotedFarmer";

    /// <summary>The achievement whose goal is a time to beat, in seconds: a season's play time to the top level (its progress shows hours and minutes).</summary>
    public static bool IsTimeToBeat(string id) => id is "swiftSeason";

    private static int BestGrade(GameDataManager d)
    {
        var best = 0;
        foreach (var g in d.smallFarmGrade) best = Math.Max(best, g);
        return best;
    }

    private static int GoldFarms(GameDataManager d)
    {
        var n = 0;
        foreach (var g in d.smallFarmGrade)
            if (g >= SmallFarms.GameSmallFarmManager.TopGrade) n++;
        return n;
    }
}
