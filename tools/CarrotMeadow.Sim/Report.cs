/*
 * Turns finished runs into Markdown text and PNG plots. Rows defines the milestones, Medians
 * applies them to the runs of each policy, and the milestone table, the goals and the estimate
 * check look the results up by row name. The class keeps no state between calls, so each method
 * works everything out again from the runs it is given. Call it only after SimRun.Run has
 * returned, because several Milestones values, such as FirstUpgrade and PlaySeconds, are filled in
 * at its very end.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace CarrotMeadow.Sim;

/// <summary>The milestone table, the goals checked against it, and the plot of all runs.</summary>
public static class Report
{
    /// <summary>
    /// Rows and EstimateCheck both walk this list, so a level added here appears in both tables.
    /// Goals asks for levels 2, 5, 50, 100 and 250 by name, and its lookup throws if one of those
    /// is removed while there are smart runs.
    /// </summary>
    public static readonly int[] MilestoneLevels = { 2, 5, 10, 20, 30, 50, 100, 150, 200, 250 };
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Play time as "12 s", "4m46s" or "17h48m".</summary>
    public static string Clock(double? seconds)
    {
        if (seconds is not { } v) return "–";
        // Rounding comes before the unit is chosen, so 59.6 becomes "1m00s" and not "60 s". From
        // an hour on the seconds are cut off: 64080 s gives 17 h and 1068 % 60 = 48 min, "17h48m".
        var s = (long)Math.Round(v);
        if (s < 60) return s.ToString(Inv) + " s";
        return s < 3600 ? $"{s / 60}m{s % 60:00}s" : $"{s / 3600}h{s / 60 % 60:00}m";
    }

    /// <summary>The median over the runs that reached the milestone (null when none did).</summary>
    private static double? Median(IEnumerable<double?> values)
    {
        var v = values.Where(x => x.HasValue).Select(x => x!.Value).OrderBy(x => x).ToList();
        if (v.Count == 0) return null;
        // With an even count the two middle values are averaged: 10, 20, 40 and 50 give 30. Runs
        // that missed the milestone were dropped above, so they do not push the median up.
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    /// <summary>
    /// Name is both the label in the table and the key in Medians. Value returns null for a
    /// milestone not reached. Wall marks a time that includes the time away between sessions, shown
    /// in days.
    /// </summary>
    public sealed record Row(string Name, Func<Milestones, double?> Value, bool Wall = false);

    /// <summary>
    /// The names are looked up as text in Goals and EstimateCheck, so a renamed row must be renamed
    /// there too. Goals also picks its comparison rows by the prefix "level ", which the "days to
    /// level" rows do not match.
    /// </summary>
    public static IReadOnlyList<Row> Rows()
    {
        var rows = new List<Row> { new("first upgrade", m => m.FirstUpgrade) };
        foreach (var l in MilestoneLevels) rows.Add(new Row("level " + l.ToString(Inv), m => m.LevelAt.TryGetValue(l, out var t) ? t : null));
        rows.Add(new Row("first grade-up", m => m.FirstGradeUp));
        rows.Add(new Row("longest wait between purchases", m => m.LongestPurchaseWait));
        foreach (var l in new[] { 50, 100, 250 })
            rows.Add(new Row("days to level " + l.ToString(Inv), m => m.LevelAtWall.TryGetValue(l, out var t) ? t : null, Wall: true));
        return rows;
    }

    /// <summary>The medians per policy and milestone.</summary>
    public static Dictionary<string, Dictionary<string, double?>> Medians(IEnumerable<SimRun> runs)
    {
        var result = new Dictionary<string, Dictionary<string, double?>>();
        // Grouping by name merges the seeds of a policy into one set of medians.
        foreach (var group in runs.GroupBy(r => r.Spec.Policy.Name))
        {
            var d = new Dictionary<string, double?>();
            foreach (var row in Rows()) d[row.Name] = Median(group.Select(r => row.Value(r.Milestones)));
            result[group.Key] = d;
        }
        return result;
    }

    /// <summary>The Markdown table: one row per milestone, one column per policy (medians of its runs).</summary>
    public static string MilestoneTable(IReadOnlyList<SimRun> runs)
    {
        var medians = Medians(runs);
        var policies = runs.Select(r => r.Spec.Policy.Name).Distinct().ToList();
        var sb = new StringBuilder();
        sb.Append("| milestone | ").Append(string.Join(" | ", policies)).Append(" |\n");
        sb.Append("|---|").Append(string.Concat(policies.Select(_ => "---:|"))).Append('\n');
        foreach (var row in Rows())
        {
            // Time away only exists for policies with sessions, so these rows are dropped when no
            // policy has them; otherwise the policies without sessions get an empty cell.
            if (row.Wall && !runs.Any(r => r.Spec.Policy.Sessions != null)) continue;
            sb.Append("| ").Append(row.Name).Append(" | ");
            var cells = policies.Select(p =>
            {
                var v = medians[p][row.Name];
                if (row.Wall) return runs.First(r => r.Spec.Policy.Name == p).Spec.Policy.Sessions == null ? "" : Days(v);
                return Clock(v);
            });
            sb.Append(string.Join(" | ", cells)).Append(" |\n");
        }
        // The footer gives the largest number of runs any policy has and the longest play time
        // asked for, but the frame length of the first run only. Max throws on an empty list, so
        // at least one run is needed.
        var seeds = runs.GroupBy(r => r.Spec.Policy.Name).Max(g => g.Count());
        var horizon = runs.Max(r => r.Spec.PlaySeconds);
        sb.Append('\n').Append(string.Format(Inv, "Medians of {0} run(s) per policy, at most {1} of play each, frames of {2:0.####} s; – not reached.\n",
            seeds, Clock(horizon), runs[0].Spec.Dt));
        return sb.ToString();
    }

    private static string Days(double? seconds) => seconds is { } s ? (s / 86400).ToString("0.0", Inv) + " d" : "–";

    /// <summary>The goals, each with whether the runs meet it.</summary>
    public static IReadOnlyList<(string Goal, bool? Met, string Detail)> Goals(IReadOnlyList<SimRun> runs)
    {
        var m = Medians(runs);
        var list = new List<(string, bool?, string)>();
        // Null when the policy was not run or none of its runs reached the milestone. The row name
        // itself must exist, or the indexer throws.
        double? Get(string policy, string row) => m.TryGetValue(policy, out var d) ? d[row] : null;
        // Both bounds are inclusive. Without a median the goal counts as not measured, not as
        // missed, so a short run does not report the late goals as failures.
        void Within(string goal, string policy, string row, double lo, double hi)
        {
            var v = Get(policy, row);
            list.Add((goal, v == null ? null : v >= lo && v <= hi, Clock(v)));
        }
        Within("first upgrade ≤ 15 s", "smart", "first upgrade", 0, 15);
        Within("level 2 ≤ 90 s", "smart", "level 2", 0, 90);
        Within("level 5 ≤ 6 min", "smart", "level 5", 0, 360);
        Within("first grade-up in 20–45 min", "smart", "first grade-up", 1200, 2700);
        Within("smart: level 50 in 4–6 h", "smart", "level 50", 4 * 3600, 6 * 3600);
        Within("smart: level 100 in 12–20 h", "smart", "level 100", 12 * 3600, 20 * 3600);
        Within("smart: level 250 in 60–100 h", "smart", "level 250", 60 * 3600, 100 * 3600);

        // Level lengths come from the first smart run alone, not from medians over the seeds.
        var smart = runs.FirstOrDefault(r => r.Spec.Policy.Name == "smart");
        if (smart != null)
        {
            var minutes = MinutesPerLevel(smart);
            var jumps = 0;
            var stalls = 0;
            for (var i = 1; i < minutes.Count; i++)
            {
                // Levels of a minute or less are ignored, since short ones easily double. With
                // lengths 10, 10, 10, 10, 2, 9 the last is a jump (9 > 4) but not a stall, as the
                // mean before it is 8.4. Only jumps decide the goal; stalls are just reported
                // beside it.
                if (minutes[i].Minutes > 2 * minutes[i - 1].Minutes && minutes[i].Minutes > 1) jumps++;
                // Against the mean of the five levels before: a prize or a dish that shortened one level does not count.
                var before = minutes.Skip(Math.Max(0, i - 5)).Take(Math.Min(5, i)).Average(x => x.Minutes);
                if (minutes[i].Minutes > 2 * before && minutes[i].Minutes > 1) stalls++;
            }
            list.Add(("smart: no level more than twice as long as the one before", jumps == 0,
                string.Format(Inv, "{0} such levels; {1} more than twice the mean of the five before", jumps, stalls)));
            // NaN marks fewer than ten measured levels, shown as a dash. The goal is judged only
            // once level 250 is reached, because before that the last ten levels are not the end
            // of the game.
            var last = minutes.Count >= 10 ? minutes.Skip(minutes.Count - 10).Average(x => x.Minutes) : double.NaN;
            list.Add(("smart: 15–30 min per level at the end", minutes.Count > 0 && smart.Milestones.Level >= 250 ? last is >= 15 and <= 30 : null,
                double.IsNaN(last) ? "–" : string.Format(Inv, "{0:0.0} min over the last 10 levels reached (level {1})", last, smart.Milestones.Level)));
        }
        // The flag gives the direction of the comparison: true for players expected to be quicker
        // than smart, false for one expected to be slower.
        foreach (var (policy, limit, faster) in new[] { ("every-ad", 3.0, true), ("no-ads owner", 3.0, true), ("cheapest-first", 2.0, false) })
        {
            if (!m.ContainsKey(policy) || !m.ContainsKey("smart")) continue;
            var worst = 0.0;
            var at = "";
            foreach (var row in Rows().Where(r => r.Name.StartsWith("level ", StringComparison.Ordinal)))
            {
                var s = Get("smart", row.Name);
                var p = Get(policy, row.Name);
                if (s is not { } sv || sv <= 0) continue;
                // A milestone the other player never reached counts from the end of its run.
                var pv = p ?? (faster ? null : runs.Where(r => r.Spec.Policy.Name == policy).Max(r => (double?)r.Milestones.PlaySeconds));
                if (pv is not { } v || v <= 0) continue;
                // The expected longer time goes on top, so a larger ratio is a wider gap either
                // way: smart at 300 s and every-ad at 120 s give 2.5×.
                var ratio = faster ? sv / v : v / sv;
                if (ratio > worst) { worst = ratio; at = row.Name; }
            }
            // The worst ratio is still zero when no level could be compared, and the goal is then
            // not measured.
            list.Add((faster ? $"{policy}: at most {limit:0}× faster than smart" : $"{policy}: at most {limit:0}× slower than smart",
                worst == 0 ? null : worst <= limit, string.Format(Inv, "worst {0:0.0}× at {1}", worst, at)));
        }
        return list;
    }

    public static string GoalsText(IReadOnlyList<SimRun> runs)
    {
        var sb = new StringBuilder();
        foreach (var (goal, met, detail) in Goals(runs))
            sb.Append("- ").Append(met switch { true => "met", false => "NOT met", null => "not measured" })
              .Append(": ").Append(goal).Append(" (").Append(detail).Append(")\n");
        return sb.ToString();
    }

    /// <summary>What each policy did on the side over its run (medians of its runs): carrots, dishes, spins, mileage and the features bought.</summary>
    public static string SideActivitiesTable(IReadOnlyList<SimRun> runs)
    {
        var policies = runs.Select(r => r.Spec.Policy.Name).Distinct().ToList();
        var sb = new StringBuilder();
        sb.Append("| over the run | ").Append(string.Join(" | ", policies)).Append(" |\n");
        sb.Append("|---|").Append(string.Concat(policies.Select(_ => "---:|"))).Append('\n');
        void Row(string name, Func<SimRun, double> value, Func<double, string> text)
        {
            sb.Append("| ").Append(name).Append(" | ");
            // The cast to a nullable value lets the counts go through the same Median as the
            // times. An even number of runs can give a half, which Count rounds to a whole number.
            sb.Append(string.Join(" | ", policies.Select(p => Median(runs.Where(r => r.Spec.Policy.Name == p).Select(r => (double?)value(r))) is { } v ? text(v) : "–")));
            sb.Append(" |\n");
        }
        static string Count(double v) => Math.Round(v).ToString("N0", Inv);
        Row("carrots found", r => r.Milestones.CarrotsFound, Count);
        Row("dishes cooked", r => r.Milestones.DishesCooked, Count);
        Row("roulette spins", r => r.Milestones.Spins, Count);
        Row("mileage points collected", r => r.Milestones.MileageCollected, Count);
        sb.Append("| features bought | ");
        sb.Append(string.Join(" | ", policies.Select(p =>
        {
            // A list of purchases has no median, so the policy's first run stands for all its
            // runs.
            var run = runs.First(r => r.Spec.Policy.Name == p);
            return run.Milestones.FeaturesBought.Count == 0 ? "none"
                : string.Join(", ", run.Milestones.FeaturesBought.Select(f => FeatureName(f.Feature) + " at " + Clock(f.At)));
        })));
        sb.Append(" |\n");
        sb.Append("\nPlay time points (one every three minutes) come on top of the points collected; the features bought are the first run's.\n");
        return sb.ToString();
    }

    private static string FeatureName(Feature f) => f switch
    {
        Feature.AutoLevelUp => "automatic level-up",
        Feature.PowerUp => "power-up",
        Feature.BunnyFour => "four more bunnies",
        Feature.AutoGet => "automatic pick-up",
        _ => "no ads",
    };

    /// <summary>
    /// The balance tool's fast estimate against the smart player's runs, milestone by milestone: it agrees when it
    /// is within 10 % everywhere; where it does not, the simulator's figures hold.
    /// </summary>
    public static string EstimateCheck(IReadOnlyList<SimRun> runs)
    {
        if (!runs.Any(r => r.Spec.Policy.Name == "smart")) return "";
        // The estimate leaves out what the runs left out, so that like is set beside like.
        var side = CarrotMeadow.Balance.SideActivities.All;
        // The first run's list stands for all runs, so they must share the same left-out
        // activities. Each one clears its flag from the full set, and the last arm takes the
        // mileage shop.
        foreach (var activity in runs[0].Spec.LeftOut ?? Array.Empty<Activity>())
            side &= ~(activity switch
            {
                Activity.CarrotFinding => CarrotMeadow.Balance.SideActivities.CarrotFinding,
                Activity.Cooking => CarrotMeadow.Balance.SideActivities.Cooking,
                Activity.Roulette => CarrotMeadow.Balance.SideActivities.Roulette,
                _ => CarrotMeadow.Balance.SideActivities.Mileage,
            });
        var e = new CarrotMeadow.Balance.Estimate(side);
        e.Run();
        var smart = Medians(runs)["smart"];
        var sb = new StringBuilder("| milestone | simulator (smart) | estimate | difference |\n|---|---:|---:|---:|\n");
        var within = new List<(string Name, double Off)>();
        var off = new List<(string Name, double Off)>();
        void Line(string name, double? sim, double est)
        {
            // A milestone that the runs did not reach or the estimate has no figure for gets no
            // row and counts neither as agreeing nor as off.
            if (sim is not { } s || s <= 0 || double.IsNaN(est)) return;
            // Relative to the simulator, so positive means the estimate is slower: 1000 s against
            // 1080 s is +8% and agrees, while 880 s is -12% and is off. Exactly 10 % still agrees.
            var d = (est - s) / s;
            (Math.Abs(d) <= 0.10 ? within : off).Add((name, Math.Abs(d)));
            sb.Append(string.Format(Inv, "| {0} | {1} | {2} | {3:+0;-0;0}% |\n", name, Clock(s), Clock(est), d * 100));
        }
        Line("first upgrade", smart["first upgrade"], e.FirstUpgradeSeconds);
        foreach (var l in MilestoneLevels)
        {
            var at = e.Levels.FirstOrDefault(x => x.Level == l);
            if (at != null) Line("level " + l.ToString(Inv), smart["level " + l.ToString(Inv)], at.Seconds);
        }
        Line("first grade-up", smart["first grade-up"], e.FirstGradeUpSeconds);
        static string Names(IEnumerable<(string Name, double Off)> list) => string.Join(", ", list.Select(x => x.Name));
        if (off.Count == 0)
            sb.Append(string.Format(Inv, "\nThe estimate agrees with the simulator within 10 % at every milestone reached (worst {0:0} %).\n",
                within.Count == 0 ? 0 : within.Max(x => x.Off) * 100));
        else
            sb.Append(string.Format(Inv, "\nThe estimate agrees with the simulator within 10 % at {0} (worst {1:0} %); at {2} it is off by up to {3:0} %, and there the simulator's figures hold.\n",
                within.Count == 0 ? "no milestone" : Names(within), within.Count == 0 ? 0 : within.Max(x => x.Off) * 100, Names(off), off.Max(x => x.Off) * 100));
        return sb.ToString();
    }

    /// <summary>Minutes each level took (from reaching it to reaching the next).</summary>
    public static List<(int Level, double Minutes)> MinutesPerLevel(SimRun run)
    {
        var list = new List<(int, double)>();
        // The dictionary is sorted by level, so neighbours in the list are successive levels
        // reached. Level 5 at 300 s and level 6 at 420 s give (5, 2). The last level reached has
        // no end and gets no entry, and a level passed over within one frame has none either; its
        // time falls to the level before.
        var levels = run.Milestones.LevelAt.ToList();
        for (var i = 1; i < levels.Count; i++)
            list.Add((levels[i - 1].Key, (levels[i].Value - levels[i - 1].Value) / 60));
        return list;
    }

    /// <summary>Level against hours of play, and minutes per level against the level, for every run.</summary>
    public static void Plot(IReadOnlyList<SimRun> runs, string path, int width = 900, int height = 900)
    {
        var multi = new ScottPlot.Multiplot();
        multi.AddPlots(2);
        var pace = multi.GetPlot(0);
        var perLevel = multi.GetPlot(1);
        var palette = new ScottPlot.Palettes.Category10();
        var policies = runs.Select(r => r.Spec.Policy.Name).Distinct().ToList();
        foreach (var run in runs)
        {
            // The colour follows the policy's place in the list, so all its seeds share one in
            // both plots, and only its first run gets a legend entry.
            var color = palette.GetColor(policies.IndexOf(run.Spec.Policy.Name));
            var first = runs.First(r => r.Spec.Policy.Name == run.Spec.Policy.Name) == run;
            var levels = run.Milestones.LevelAt.ToList();
            var xs = levels.Select(l => l.Value / 3600).ToArray();
            var ys = levels.Select(l => (double)l.Key).ToArray();
            if (xs.Length > 1)
            {
                var line = pace.Add.ScatterLine(xs, ys, color);
                line.LineWidth = 2;
                if (first) line.LegendText = run.Spec.Policy.Name;
            }
            // Prizes and dishes make single levels short or long at random: the line shows the mean of ten levels.
            var minutes = MinutesPerLevel(run);
            if (minutes.Count > 1)
            {
                // The window holds the four levels before, the level itself and the five after,
                // ten in all. It shrinks at the ends: at i = 0 it takes entries 0 to 5, at i = 2
                // entries 0 to 7, and near the end Take simply runs out.
                var mean = minutes.Select((m, i) => minutes.Skip(Math.Max(0, i - 4)).Take(i - Math.Max(0, i - 4) + 6).Average(x => x.Minutes)).ToArray();
                var line = perLevel.Add.ScatterLine(minutes.Select(m => (double)m.Level).ToArray(), mean, color);
                line.LineWidth = 1.5f;
            }
        }
        pace.Title("Level against play time");
        pace.XLabel("hours of play");
        pace.YLabel("user level");
        pace.ShowLegend(ScottPlot.Alignment.LowerRight);
        perLevel.Title("Minutes per level (mean of ten levels)");
        perLevel.XLabel("user level");
        perLevel.YLabel("minutes");
        multi.SavePng(path, width, height);
    }
}
