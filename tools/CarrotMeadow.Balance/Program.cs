/*
 * Turns the balance formulas into table files and a printed pace report in one pass. Main settles
 * the target folder first, from the arguments or by searching for the solution, then writes what
 * Tables.All yields. After that it runs an Estimate and hands it to Print, which only reads the
 * results, so Run has to come first.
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
    public static int Main(string[] args)
    {
        var write = !args.Contains("--no-write");
        var outIndex = Array.IndexOf(args, "--out");
        // An --out given as the last argument has no value after it and falls back to the default
        // folder.
        var folder = outIndex >= 0 && outIndex + 1 < args.Length ? args[outIndex + 1] : DefaultFolder();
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
                // Passing false leaves out the byte order mark, so the file begins directly with
                // the XML declaration.
                File.WriteAllText(path, text, new UTF8Encoding(false));
                Console.WriteLine("wrote " + Path.GetFullPath(path));
            }
        }

        var estimate = new Estimate();
        estimate.Run();
        Print(estimate);
        return 0;
    }

    private static string? DefaultFolder()
    {
        // Climbs from the current directory until Parent is null at the root, so any subfolder of
        // the repository works as a starting point.
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "CarrotMeadow.sln")))
                return Path.Combine(dir.FullName, "src", "CarrotMeadow.Game", "Data", "Tables");
        return null;
    }

    private static void Print(Estimate e)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine();
        Console.WriteLine(string.Format(inv, "Estimated pace of the smart player (first upgrade after {0:0.0} s, first grade-up after {1}):",
            e.FirstUpgradeSeconds, Clock(e.FirstGradeUpSeconds)));
        Console.WriteLine("level  reached at    this level   reward        farm lvl  farms  top small-farm lvl  deliveries/sales");
        Estimate.LevelReached? previous = null;
        foreach (var l in e.Levels)
        {
            // Seconds counts from the start of play, so a level's own time is a difference;
            // previous also advances on rows that are not shown, which keeps it to one level.
            var took = previous == null ? 0 : l.Seconds - previous.Seconds;
            var shown = l.Level <= 12 || l.Level % 10 == 0 || l.Level == Formulas.UserLevels || l.Level == e.Levels[^1].Level;
            if (shown)
                Console.WriteLine(string.Format(inv, "{0,5}  {1,10}  {2,12}   {3,-12}  {4,8}  {5,5}  {6,18}  {7,16:0.00}",
                    l.Level, Clock(l.Seconds), Clock(took), Display(Formulas.Reward(l.Level)), l.FarmLevel, l.OpenFarms, l.TopSmallFarmLevel, l.DeliveryShare));
            previous = l;
        }
        var stalls = 0;
        for (var i = 2; i < e.Levels.Count; i++)
        {
            var a = e.Levels[i - 1].Seconds - e.Levels[i - 2].Seconds;
            var b = e.Levels[i].Seconds - e.Levels[i - 1].Seconds;
            // The extra 60 seconds keeps short levels from counting: after one of 10 s, the next
            // must take over 90 s.
            if (b > 3 * a + 60) stalls++;
        }
        Console.WriteLine(string.Format(inv, "levels taking more than three times the one before: {0}", stalls));
    }

    private static string Clock(double seconds)
    {
        // Rounding comes before the split, so 59.6 gives 1m00s; 3725 gives 1h02m.
        var s = (long)Math.Round(seconds);
        return s < 3600 ? $"{s / 60}m{s % 60:00}s" : $"{s / 3600}h{s / 60 % 60:00}m";
    }

    private static string Display(System.Numerics.BigInteger v)
    {
        var text = v.ToString(CultureInfo.InvariantCulture);
        if (text.Length < 4) return text;
        // Counts the full groups of three digits behind the leading one to three: 1234567 has n =
        // 2 and lead = 1 and shows as 1.2B, its decimal cut off, not rounded.
        var n = (text.Length - 1) / 3;
        var lead = text.Length - 3 * n;
        // Groups 1 to 26 give A to Z, and 27 goes on with AA.
        var unit = n <= 26 ? ((char)('A' + n - 1)).ToString() : "A" + (char)('A' + n - 27);
        return text[..lead] + "." + text[lead] + unit;
    }
}
