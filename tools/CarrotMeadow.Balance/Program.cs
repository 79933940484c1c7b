/*
 * Drives the balance tool from the command line: it settles the options and the output folder,
 * writes the tables unless told not to, then runs two estimates on one set of measured rules and
 * prints their pace. Tables supplies the XML and GameRules the rules. Each Estimate has to be run
 * before its figures are printed. The first gets the full report from Print; the second, which
 * buys cheapest first, appears only beside it in PrintAgainst.
 */
using System.Globalization;
using System.Text;

namespace CarrotMeadow.Balance;

/// <summary>
/// Writes the balance tables (LevelUpReward, FarmLevelUp, FarmerEarn) from <see cref="Formulas"/> into the
/// game's table folder and prints an estimate of the pace of play they give.
/// Usage: dotnet run --project tools/CarrotMeadow.Balance [-- --out folder] [-- --no-write]
/// </summary>
public static class Program
{
    private const string Usage = "Usage: dotnet run -c Release --project tools/CarrotMeadow.Balance [-- --out folder] [-- --no-write]";

    /// <summary>
    /// Returns 0 after a full run or --help, 1 when no folder is found and 2 for a bad option. The
    /// options are read to the end before the first write, so a mistake in a later one leaves the
    /// tables untouched.
    /// </summary>
    public static int Main(string[] args)
    {
        var write = true;
        string? folder = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--no-write":
                    write = false;
                    break;
                // An --out that comes last or is followed by another option fails this guard and
                // falls to the default case: "--out --no-write" is reported as incomplete instead
                // of writing to a folder named "--no-write".
                case "--out" when i + 1 < args.Length && !args[i + 1].StartsWith("--", StringComparison.Ordinal):
                    folder = args[++i];
                    break;
                case "--help" or "-h":
                    Console.WriteLine(Usage);
                    return 0;
                default:
                    Console.Error.WriteLine($"Unknown or incomplete option '{args[i]}'.");
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        folder ??= DefaultFolder();
        if (folder == null)
        {
            Console.Error.WriteLine("Could not find the repository (CarrotMeadow.sln); pass --out folder.");
            return 1;
        }

        if (write)
        {
            Directory.CreateDirectory(folder);
            foreach (var (name, text) in Tables.All())
            {
                var path = Path.Combine(folder, name + ".xml");
                // Written without a byte-order mark, since the XML declaration already names the
                // encoding; an existing table is replaced whole.
                File.WriteAllText(path, text, new UTF8Encoding(false));
                Console.WriteLine("wrote " + Path.GetFullPath(path));
            }
        }

        // Both estimates share this object, and it holds an open headless game from which offer
        // progress is read, so it must stay undisposed until the second run has ended.
        using var rules = GameRules.Measure();
        var estimate = new Estimate(rules: rules);
        estimate.Run();
        Print(estimate);
        var cheapest = new Estimate(rules: rules, buying: Buying.CheapestFirst);
        cheapest.Run();
        PrintAgainst(estimate, cheapest);
        return 0;
    }

    /// <summary>
    /// Climbs from the current directory to the root, so the tool works from any folder inside the
    /// repository; null makes Main ask for --out.
    /// </summary>
    private static string? DefaultFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CarrotMeadow.sln")))
                return Path.Combine(dir.FullName, "src", "CarrotMeadow.Game", "Data", "Tables");
        return null;
    }

    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    private static void Print(Estimate e)
    {
        Console.WriteLine();
        Console.WriteLine(string.Format(Inv, "Estimated pace of the smart player (first upgrade after {0:0.0} s, first grade-up after {1}, {2} grade-ups):",
            e.FirstUpgradeSeconds, Clock(e.FirstGradeUpSeconds), e.GradeUps));
        Console.WriteLine("level  reached at    this level   reward        farm lvl  farms  top small-farm lvl  deliveries/sales  backlog  sales' share");
        Estimate.LevelReached? previous = null;
        foreach (var l in e.Levels)
        {
            var took = previous == null ? 0 : l.Seconds - previous.Seconds;
            var shown = l.Level <= 12 || l.Level % 10 == 0 || l.Level == Formulas.UserLevels || l.Level == e.Levels[^1].Level;
            if (shown)
            {
                // The sales' share of the ten levels up to this one (of this one alone for the first).
                var from = e.Levels[Math.Max(0, e.Levels.IndexOf(l) - 10)];
                var share = from == l ? 0 : from.SharesUntil(l)[(int)Source.Sales];
                Console.WriteLine(string.Format(Inv, "{0,5}  {1,10}  {2,12}   {3,-12}  {4,8}  {5,5}  {6,18}  {7,16:0.00}  {8,7:0.0}  {9,12:P0}",
                    l.Level, Clock(l.Seconds), Clock(took), Display(Formulas.Reward(l.Level)), l.FarmLevel, l.OpenFarms, l.TopSmallFarmLevel,
                    l.DeliveryShare, l.Backlog, share));
            }
            // Moves on for hidden levels too, so the time shown for level 20 counts from level 19,
            // not from the last printed row.
            previous = l;
        }
        var halved = 0;
        // Starts at 20 because two full windows of ten are needed. With entries 0, 10 and 20
        // reached at 0, 1000 and 1400 s, the means are 100 and 40 s, and 40 < 50 counts. Windows
        // overlap, so one fast stretch can count several times.
        for (var i = 20; i < e.Levels.Count; i++)
        {
            // Against the ten levels before: the mean of ten levels (single levels hang on a prize or a dish).
            var now = (e.Levels[i].Seconds - e.Levels[i - 10].Seconds) / 10;
            var before = (e.Levels[i - 10].Seconds - e.Levels[i - 20].Seconds) / 10;
            if (now < before / 2) halved++;
        }
        Console.WriteLine(string.Format(Inv, "ten levels that took less than half as long as the ten before: {0}", halved));
        var first = e.Levels[0];
        var last = e.Levels[^1];
        // 26 entries back from the end leaves 25 steps to the last: of 250 levels, index 224 to
        // 249. A shorter list starts at its first level, making both columns equal.
        var end = e.Levels[Math.Max(0, e.Levels.Count - 26)];
        Console.WriteLine("level progress by source     season   last 25 levels");
        var season = first.SharesUntil(last);
        var late = end.SharesUntil(last);
        foreach (var s in Sources.All.Where(Sources.FillsLevels))
            Console.WriteLine(string.Format(Inv, "  {0,-24}  {1,8:P0}  {2,12:P0}", Sources.Name(s), season[(int)s], late[(int)s]));
        Console.WriteLine(string.Format(Inv, "store above {0} sales: {1} in all, {2} at the longest stretch",
            Estimate.BackloggedSales, Clock(e.BackloggedSeconds), Clock(e.LongestBacklogSeconds)));
    }

    /// <summary>The cheapest-first player's milestones against the smart player's.</summary>
    private static void PrintAgainst(Estimate smart, Estimate cheapest)
    {
        Console.WriteLine(string.Format(Inv, "cheapest-first ({0} grade-ups, store above {1} sales for {2}):", cheapest.GradeUps, Estimate.BackloggedSales, Clock(cheapest.BackloggedSeconds)));
        foreach (var level in new[] { 10, 20, 50, 100, 150, 200, 250 })
        {
            var s = smart.Levels.FirstOrDefault(l => l.Level == level);
            var c = cheapest.Levels.FirstOrDefault(l => l.Level == level);
            // A milestone that either player did not reach has no ratio and is left out.
            if (s == null || c == null) continue;
            Console.WriteLine(string.Format(Inv, "  level {0,3}: {1,8} against {2,8} for smart, {3:0.00} times as long", level, Clock(c.Seconds), Clock(s.Seconds), c.Seconds / s.Seconds));
        }
    }

    /// <summary>
    /// Rounds to whole seconds before choosing the form, so 3599.6 gives "1h00m", not "59m60s".
    /// From an hour on the seconds are dropped: 7259 gives "2h00m".
    /// </summary>
    private static string Clock(double seconds)
    {
        var s = (long)Math.Round(seconds);
        return s < 3600 ? $"{s / 60}m{s % 60:00}s" : $"{s / 3600}h{s / 60 % 60:00}m";
    }

    /// <summary>
    /// Shortens by digit count, cutting instead of rounding: 1234567 has 7 digits, so n = 2, lead =
    /// 1 and the result is "1.2B". Expects no negative value, as a minus sign would count as a
    /// digit.
    /// </summary>
    private static string Display(System.Numerics.BigInteger v)
    {
        var text = v.ToString(CultureInfo.InvariantCulture);
        if (text.Length < 4) return text;
        var n = (text.Length - 1) / 3;
        var lead = text.Length - 3 * n;
        // One letter per group of three digits: 1 is A, 26 is Z, 27 is AA. The second letter
        // reaches Z at n = 52, which covers numbers of up to 159 digits.
        var unit = n <= 26 ? ((char)('A' + n - 1)).ToString() : "A" + (char)('A' + n - 27);
        return text[..lead] + "." + text[lead] + unit;
    }
}
