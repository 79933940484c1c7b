/*
 * Condenses simulated runs into Markdown tables, goals with a verdict, a check of the fast
 * estimate and a picture with six panels. Rows defines the milestones, Medians evaluates them per
 * policy, and MilestoneTable, Goals and EstimateCheck read the result by policy and row name, so
 * those names are keys as well as labels. A null value means "not reached" throughout: Median
 * skips it, Clock prints a dash, and a goal whose verdict is null is reported as not measured. The
 * tables on sources and backlog share PolicyRows, and the picture works on the single runs.
 * Nothing is kept between calls.
 */
using System.Globalization;
using System.Text;
using ScottPlot;

namespace CarrotMeadow.Sim;

/// <summary>The milestone table, the goals checked against it, and the plot of all runs.</summary>
public static partial class Report
{
    /// <summary>
    /// Each entry becomes a row named "level N" that other methods look up by name. Goals asks for
    /// levels 2, 5 and 100, so dropping one of those makes its dictionary lookup throw.
    /// </summary>
    public static readonly int[] MilestoneLevels = { 2, 5, 10, 20, 30, 50, 100, 150, 200, 250 };
    /// <summary>
    /// Keeps the decimal point and the digit grouping the same on every machine wherever it is
    /// passed.
    /// </summary>
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>Play time as "12 s", "4m46s" or "17h48m".</summary>
    public static string Clock(double? seconds)
    {
        if (seconds is not { } v) return "–";
        // Rounded before the unit is chosen, so 59.6 becomes 60 and prints as "1m00s", not as "60
        // s".
        var s = (long)Math.Round(v);
        if (s < 60) return s.ToString(Inv) + " s";
        // Whole-number division picks out the parts: 286 is 4 minutes and 46 seconds, and 64080 is
        // 17 hours and 1068 minutes, of which 1068 % 60 = 48 are left. From an hour up the seconds
        // are dropped.
        return s < 3600 ? $"{s / 60}m{s % 60:00}s" : $"{s / 3600}h{s / 60 % 60:00}m";
    }

    /// <summary>The median over the runs that reached the milestone (null when none did).</summary>
    private static double? Median(IEnumerable<double?> values)
    {
        // Missing values are removed, not counted as slow. If one run of three reaches a
        // milestone, the median is that run's time alone, so a figure does not tell how many runs
        // got there.
        var v = values.Where(x => x.HasValue).Select(x => x!.Value).OrderBy(x => x).ToList();
        if (v.Count == 0) return null;
        // An even count takes the mean of the two middle values: 1, 2, 4 and 10 give 3.
        return v.Count % 2 == 1 ? v[v.Count / 2] : (v[v.Count / 2 - 1] + v[v.Count / 2]) / 2;
    }

    /// <summary>
    /// Name is both the label in the table and the key in Medians, so it must be unique. Wall marks
    /// a row that is shown in days and applies to policies with sessions.
    /// </summary>
    public sealed record Row(string Name, Func<Milestones, double?> Value, bool Wall = false);

    /// <summary>
    /// The order of this list is the order of the table. The list is built anew on each call, so
    /// callers may not rely on the identity of a row, just on its name.
    /// </summary>
    public static IReadOnlyList<Row> Rows()
    {
        var rows = new List<Row> { new("first upgrade", m => m.FirstUpgrade) };
        // The loop variable is new in each pass, so each lambda keeps its own level.
        foreach (var l in MilestoneLevels) rows.Add(new Row("level " + l.ToString(Inv), m => m.LevelAt.TryGetValue(l, out var t) ? t : null));
        rows.Add(new Row("first grade-up", m => m.FirstGradeUp));
        rows.Add(new Row("longest wait between purchases", m => m.LongestPurchaseWait));
        // These names start with "days", which keeps them out of the filter in Goals that picks
        // rows beginning with "level ".
        foreach (var l in new[] { 50, 100, 250 })
            rows.Add(new Row("days to level " + l.ToString(Inv), m => m.LevelAtWall.TryGetValue(l, out var t) ? t : null, Wall: true));
        return rows;
    }

    /// <summary>The medians per policy and milestone.</summary>
    public static Dictionary<string, Dictionary<string, double?>> Medians(IEnumerable<SimRun> runs)
    {
        var result = new Dictionary<string, Dictionary<string, double?>>();
        foreach (var group in runs.GroupBy(r => r.Spec.Policy.Name))
        {
            var d = new Dictionary<string, double?>();
            // A milestone without a value still gets its key, with null. That lets callers index
            // by row name without a test, while a misspelt name throws.
            foreach (var row in Rows()) d[row.Name] = Median(group.Select(r => row.Value(r.Milestones)));
            result[group.Key] = d;
        }
        return result;
    }

    /// <summary>The Markdown table: one row per milestone, one column per policy (medians of its runs).</summary>
    public static string MilestoneTable(IReadOnlyList<SimRun> runs)
    {
        // Needs at least one run: the caption below takes maxima over the runs and reads runs[0],
        // which throw on an empty list.
        var medians = Medians(runs);
        var policies = runs.Select(r => r.Spec.Policy.Name).Distinct().ToList();
        var sb = new StringBuilder();
        sb.Append("| milestone | ").Append(string.Join(" | ", policies)).Append(" |\n");
        sb.Append("|---|").Append(string.Concat(policies.Select(_ => "---:|"))).Append('\n');
        foreach (var row in Rows())
        {
            // The rows in days appear when at least one policy plays in sessions; without one they
            // would be blank across.
            if (row.Wall && !runs.Any(r => r.Spec.Policy.Sessions != null)) continue;
            sb.Append("| ").Append(row.Name).Append(" | ");
            var cells = policies.Select(p =>
            {
                var v = medians[p][row.Name];
                // A policy without sessions gets a blank, as days do not apply to it, while a dash
                // from Days means the level was not reached. Sessions is read from the policy's
                // first run.
                if (row.Wall) return runs.First(r => r.Spec.Policy.Name == p).Spec.Policy.Sessions == null ? "" : Days(v);
                return Clock(v);
            });
            sb.Append(string.Join(" | ", cells)).Append(" |\n");
        }
        // The largest group sets the number in the caption, so a policy may have fewer runs than
        // it says; the play time is likewise the longest allowed to a run.
        var seeds = runs.GroupBy(r => r.Spec.Policy.Name).Max(g => g.Count());
        var horizon = runs.Max(r => r.Spec.PlaySeconds);
        sb.Append('\n').Append(string.Format(Inv, "Medians of {0} run(s) per policy, at most {1} of play each, frames of {2:0.####} s; – not reached.\n",
            seeds, Clock(horizon), runs[0].Spec.Dt));
        return sb.ToString();
    }

    /// <summary>
    /// There are 86400 seconds in a day, so 216000 s prints as "2.5 d".
    /// </summary>
    private static string Days(double? seconds) => seconds is { } s ? (s / 86400).ToString("0.0", Inv) + " d" : "–";

    /// <summary>The levels whose last stretch counts as the end of a season (the last 25 levels).</summary>
    public const int EndLevels = 25;
    /// <summary>A backlog above <see cref="SimRun.BackloggedSales"/> sales that lasts longer than this counts as lasting long.</summary>
    public const double LongBacklogSeconds = 5 * 60;

    /// <summary>The first run of a policy (the one the per-run tables and the plot's single lines show).</summary>
    private static SimRun? First(IReadOnlyList<SimRun> runs, string policy) => runs.FirstOrDefault(r => r.Spec.Policy.Name == policy);

    /// <summary>The share of each source in a run's level-up progress over the whole run, or over its last <see cref="EndLevels"/> levels.</summary>
    public static double[] ProgressShares(SimRun run, bool end = false)
    {
        var m = run.Milestones;
        if (!end) return CarrotMeadow.Balance.Sources.Shares(m.Earned.Levels);
        // The highest recorded level marks the end of the stretch; a run with no record is treated
        // as ending at level 1.
        var last = m.FilledAtLevel.Count == 0 ? 1 : m.FilledAtLevel.Keys.Max();
        // A run that ended at 250 is measured from 225 to 250, one that ended at 10 from 1 to 10.
        // When there are no shares for the stretch, zeros of the same length are returned, so
        // callers can index by source without a null test.
        return m.ProgressShares(Math.Max(1, last - EndLevels), last) ?? new double[m.Earned.Levels.Length];
    }

    /// <summary>Minutes per level as the mean of ten levels, by the first of the ten.</summary>
    public static List<(int Level, double Minutes)> TenLevelMeans(SimRun run)
    {
        var at = run.Milestones.LevelAt;
        var list = new List<(int, double)>();
        // The divisor 600 is ten levels times 60 seconds: level 10 at 1200 s and level 20 at 4200
        // s give 3000 / 600 = 5 minutes per level. The stretches overlap, since each level with a
        // partner ten levels on starts one.
        foreach (var (level, t) in at)
            if (at.TryGetValue(level + 10, out var later)) list.Add((level, (later - t) / 600));
        return list;
    }

    /// <summary>
    /// How much faster levels come with the speed-up kept running than without it: the smart player's minutes per
    /// level from level 10 to the last level both runs reached, with it against without it (null without such a pair).
    /// </summary>
    public static (double Faster, int To)? SpeedUpEffect(IReadOnlyList<SimRun> runs, IReadOnlyList<SimRun> withoutSpeedUp)
    {
        // The first smart run of each list is compared, not a median.
        var with = First(runs, "smart");
        var without = withoutSpeedUp.FirstOrDefault(r => r.Spec.Policy.Name == "smart");
        if (with == null || without == null) return null;
        // Both runs are cut at the lower of their last levels, so that the same levels are timed
        // on both sides.
        var to = Math.Min(with.Milestones.Level, without.Milestones.Level);
        // A span needs a recorded level 10 in both runs and an end above it; otherwise there is
        // nothing to compare.
        if (to <= 10 || !with.Milestones.LevelAt.ContainsKey(10) || !without.Milestones.LevelAt.ContainsKey(10)) return null;
        double Span(SimRun r) => r.Milestones.LevelAt[to] - r.Milestones.LevelAt[10];
        // The time without the speed-up goes on top: 12000 s without and 10000 s with it give 1.2
        // - 1 = 0.2, so levels come 20 % faster.
        return (Span(without) / Span(with) - 1, to);
    }

    /// <summary>The goals, each with whether the runs meet it.</summary>
    public static IReadOnlyList<(string Goal, bool? Met, string Detail)> Goals(IReadOnlyList<SimRun> runs, IReadOnlyList<SimRun>? withoutSpeedUp = null)
    {
        var m = Medians(runs);
        var list = new List<(string, bool?, string)>();
        // A policy that was not run and a milestone that was not reached both give null, hence
        // "not measured". The row name must be one that Rows makes.
        double? Get(string policy, string row) => m.TryGetValue(policy, out var d) ? d[row] : null;
        // Compares a median with a range in seconds, both ends included. A missing median gives a
        // null verdict, not a failed one.
        void Within(string goal, string policy, string row, double lo, double hi)
        {
            var v = Get(policy, row);
            list.Add((goal, v == null ? null : v >= lo && v <= hi, Clock(v)));
        }
        Within("first upgrade ≤ 15 s", "smart", "first upgrade", 0, 15);
        Within("level 2 ≤ 90 s", "smart", "level 2", 0, 90);
        Within("level 5 ≤ 6 min", "smart", "level 5", 0, 360);
        Within("first grade-up in 20–45 min", "smart", "first grade-up", 1200, 2700);

        // Without a smart run this block adds nothing, so the list is shorter; the four goals
        // above are still listed as not measured.
        var smart = First(runs, "smart");
        if (smart != null)
        {
            var smartRuns = runs.Where(r => r.Spec.Policy.Name == "smart").ToList();
            // Median cannot be null here: smartRuns holds at least the run found above, and the
            // callback returns a plain number.
            double MedianOf(Func<SimRun, double> value) => Median(smartRuns.Select(r => (double?)value(r)))!.Value;
            var sales = (int)CarrotMeadow.Balance.Source.Sales;
            var whole = MedianOf(r => ProgressShares(r)[sales]);
            var end = MedianOf(r => ProgressShares(r, end: true)[sales]);
            // The two share goals are judged when all the smart runs reached level 250, because
            // the last levels of a shorter run are different ones. The detail shows the figure
            // even when the verdict is null.
            var top = smartRuns.All(r => r.Milestones.Level >= 250);
            list.Add(("smart: sales fill at least a quarter of the level progress over the season", top ? whole >= 0.25 : null,
                string.Format(Inv, "{0:0} %", whole * 100)));
            list.Add(($"smart: sales fill at least a tenth of the level progress at the end (the last {EndLevels} levels)", top ? end >= 0.10 : null,
                string.Format(Inv, "{0:0} %", end * 100)));
            // Never: the worst run counts.
            var worstRun = smartRuns.MaxBy(r => r.Milestones.LongestBacklogSeconds)!;
            var longest = worstRun.Milestones.LongestBacklogSeconds;
            // The total time and the share of the play come from the run with the longest stretch,
            // not from a median, so the figures belong together. Math.Max keeps a run without play
            // from dividing by zero.
            list.Add(($"smart: the store never holds more than {SimRun.BackloggedSales:0} sales for longer than {LongBacklogSeconds / 60:0} minutes", longest <= LongBacklogSeconds,
                string.Format(Inv, "longest stretch {0}{1}; above {2:0} sales for {3} in all, {4:0} % of the play", Clock(longest),
                    smartRuns.Count > 1 ? $" (the worst of {smartRuns.Count} runs)" : "", SimRun.BackloggedSales,
                    Clock(worstRun.Milestones.BackloggedSeconds), 100 * worstRun.Milestones.BackloggedSeconds / Math.Max(1, worstRun.Milestones.PlaySeconds))));
            // Without runs to compare with, the effect is null and the goal is listed as not
            // measured, together with what would measure it.
            if (SpeedUpEffect(runs, withoutSpeedUp ?? Array.Empty<SimRun>()) is { } effect)
                list.Add(("smart: the speed-up makes levels at least 15 % faster while it runs", effect.Faster >= 0.15,
                    string.Format(Inv, "{0:0} % faster from level 10 to {1} than without it", effect.Faster * 100, effect.To)));
            else list.Add(("smart: the speed-up makes levels at least 15 % faster while it runs", null, "needs the run without it (--docs or --speed-up-check)"));

            var means = TenLevelMeans(smart);
            var halved = 0;
            // Starts at 1, so a stretch is noted when it is shorter than the one ten levels
            // before; if there is none, the detail keeps 1.00 and level 0.
            var worst = 1.0;
            var worstAt = 0;
            foreach (var (level, minutes) in means)
            {
                // FirstOrDefault gives a tuple of zeros when no stretch starts ten levels earlier.
                // Level 0 therefore means "no partner", and the next line skips it along with a
                // time that cannot be divided by.
                var before = means.FirstOrDefault(x => x.Level == level - 10);
                if (before.Level == 0 || before.Minutes <= 0) continue;
                // 3 minutes per level after 8 give 0.375, which is under 0.5 and counts as halved;
                // exactly half does not.
                var ratio = minutes / before.Minutes;
                if (ratio < 0.5) halved++;
                if (ratio < worst) { worst = ratio; worstAt = level; }
            }
            // Counts single levels for the detail text alone; the verdict rests on the means of
            // ten levels.
            var single = 0;
            var perLevel = MinutesPerLevel(smart).ToDictionary(x => x.Level, x => x.Minutes);
            foreach (var (level, minutes) in perLevel)
                if (perLevel.TryGetValue(level - 10, out var tenBefore) && minutes < tenBefore / 2) single++;
            // With stretches starting at consecutive levels, the eleventh is the first that has
            // one ten levels before it, so ten or fewer leave nothing to judge.
            list.Add(("smart: no level shorter than the one ten levels before by more than half (the curve, a mean of ten levels)", means.Count > 10 ? halved == 0 : null,
                string.Format(Inv, "{0} such stretches of ten levels, the shortest {1:0.00} times the ten before (levels {2}–{3}); single levels: {4}, as a prize or a dish can fill one at once",
                    halved, worst, worstAt, worstAt + 9, single)));
        }
        if (m.ContainsKey("smart") && m.ContainsKey("cheapest-first"))
        {
            var s = Get("smart", "level 100");
            // If no cheapest-first run reached level 100, its longest play time stands in. The
            // true time would be longer, so the ratio is then a lower bound.
            var c = Get("cheapest-first", "level 100") ?? runs.Where(r => r.Spec.Policy.Name == "cheapest-first").Max(r => (double?)r.Milestones.PlaySeconds);
            // The patterns also fail on null, so a missing time gives no ratio. 36000 s against
            // 24000 s give 1.5, inside the range.
            var ratio = s is > 0 && c is > 0 ? c.Value / s.Value : (double?)null;
            list.Add(("choices matter: smart reaches level 100 at least 1.25 times (and at most 2 times) sooner than cheapest-first", ratio == null ? null : ratio is >= 1.25 and <= 2.0,
                ratio == null ? "–" : string.Format(Inv, "{0:0.00} times ({1} against {2})", ratio, Clock(c), Clock(s))));
        }
        // The flag turns the comparison round: true limits how much faster than smart a policy may
        // be, false how much slower.
        foreach (var (policy, limit, faster) in new[] { ("every-ad", 3.0, true), ("no-ads owner", 3.0, true), ("cheapest-first", 2.0, false) })
        {
            // A policy that was not run, or a set of runs without smart, adds no goal here.
            if (!m.ContainsKey(policy) || !m.ContainsKey("smart")) continue;
            // Zero doubles as "nothing compared", since a real ratio is above zero; the verdict is
            // then null.
            var worst = 0.0;
            var at = "";
            foreach (var row in Rows().Where(r => r.Name.StartsWith("level ", StringComparison.Ordinal)))
            {
                var s = Get("smart", row.Name);
                var p = Get(policy, row.Name);
                // A level that smart did not reach has no time to compare against and is passed
                // over.
                if (s is not { } sv || sv <= 0) continue;
                // A milestone the other player never reached counts from the end of its run.
                var pv = p ?? (faster ? null : runs.Where(r => r.Spec.Policy.Name == policy).Max(r => (double?)r.Milestones.PlaySeconds));
                if (pv is not { } v || v <= 0) continue;
                // The ratio grows toward the limit in both directions. With smart at 6000 s, a
                // faster policy at 2500 s gives 2.4 and a slower one at 9000 s gives 1.5.
                var ratio = faster ? sv / v : v / sv;
                if (ratio > worst) { worst = ratio; at = row.Name; }
            }
            list.Add((faster ? $"{policy}: at most {limit:0}× faster than smart" : $"{policy}: at most {limit:0}× slower than smart at any milestone",
                worst == 0 ? null : worst <= limit, string.Format(Inv, "worst {0:0.0}× at {1}", worst, at)));
        }
        return list;
    }

    public static string GoalsText(IReadOnlyList<SimRun> runs, IReadOnlyList<SimRun>? withoutSpeedUp = null) =>
        GoalLines(Goals(runs, withoutSpeedUp));

    /// <summary>The seasons' goals as lines, met or not with the figure (empty without a run that plays seasons).</summary>
    public static string SeasonGoalsText(IReadOnlyList<SimRun> runs) => GoalLines(SeasonGoals(runs));

    /// <summary>
    /// The verdict has three states, and null gets its own words so that a goal without data is not
    /// read as failed.
    /// </summary>
    private static string GoalLines(IEnumerable<(string Goal, bool? Met, string Detail)> goals)
    {
        var sb = new StringBuilder();
        foreach (var (goal, met, detail) in goals)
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
        // Within this method the name Row means this function, not the record of the same name.
        void Row(string name, Func<SimRun, double> value, Func<double, string> text)
        {
            sb.Append("| ").Append(name).Append(" | ");
            sb.Append(string.Join(" | ", policies.Select(p => Median(runs.Where(r => r.Spec.Policy.Name == p).Select(r => (double?)value(r))) is { } v ? text(v) : "–")));
            sb.Append(" |\n");
        }
        // The median of an even count can end in a half; Math.Round takes it to the even
        // neighbour, so 12.5 prints as "12".
        static string Count(double v) => Math.Round(v).ToString("N0", Inv);
        Row("carrots found", r => r.Milestones.CarrotsFound, Count);
        Row("dishes cooked", r => r.Milestones.DishesCooked, Count);
        Row("roulette spins", r => r.Milestones.Spins, Count);
        Row("mileage points collected", r => r.Milestones.MileageCollected, Count);
        sb.Append("| features bought | ");
        // A list of purchases has no median, so the first run of the policy is shown. First finds
        // one for each name, as the names come from the same runs.
        sb.Append(string.Join(" | ", policies.Select(p =>
        {
            var run = runs.First(r => r.Spec.Policy.Name == p);
            return run.Milestones.FeaturesBought.Count == 0 ? "none"
                : string.Join(", ", run.Milestones.FeaturesBought.Select(f => FeatureName(f.Feature) + " at " + Clock(f.At)));
        })));
        sb.Append(" |\n");
        sb.Append("\nPlay time points (one every three minutes) come on top of the points collected; the features bought are the first run's.\n");
        return sb.ToString();
    }

    /// <summary>A table with one row per item and one column per policy, each cell the median over the policy's runs.</summary>
    private static void PolicyRows(StringBuilder sb, IReadOnlyList<SimRun> runs, string heading, IEnumerable<(string Name, Func<SimRun, double?> Value)> rows, Func<double, string> text) =>
        PolicyRows(sb, runs, heading, rows.Select(r => (r.Name, r.Value, text)));

    /// <summary>
    /// Does the work for both overloads. Each row brings its own formatter, so one table can mix
    /// times, shares and counts; the overload above hands the same formatter to each row.
    /// </summary>
    private static void PolicyRows(StringBuilder sb, IReadOnlyList<SimRun> runs, string heading, IEnumerable<(string Name, Func<SimRun, double?> Value, Func<double, string> Text)> rows)
    {
        var policies = runs.Select(r => r.Spec.Policy.Name).Distinct().ToList();
        sb.Append("| ").Append(heading).Append(" | ").Append(string.Join(" | ", policies)).Append(" |\n");
        sb.Append("|---|").Append(string.Concat(policies.Select(_ => "---:|"))).Append('\n');
        foreach (var (name, value, text) in rows)
        {
            sb.Append("| ").Append(name).Append(" | ");
            // The median is taken over the runs of one policy. Runs for which the callback returns
            // null drop out, and the cell is a dash when none is left.
            sb.Append(string.Join(" | ", policies.Select(p => Median(runs.Where(r => r.Spec.Policy.Name == p).Select(value)) is { } v ? text(v) : "–")));
            sb.Append(" |\n");
        }
    }

    /// <summary>
    /// Takes a share from 0 to 1: 0.25 prints as "25 %". A small share such as 0.004 prints as
    /// "&lt;1 %", so that it differs from a source that gave nothing.
    /// </summary>
    private static string Percent(double share) => share > 0 && share < 0.005 ? "<1 %" : (share * 100).ToString("0", Inv) + " %";

    /// <summary>
    /// What filled the levels: each source's share of the level-up progress over the whole run and over its last
    /// levels, and each source's share of the coins (the level-up rewards, the return offer and the farms' rewards
    /// pay coins that do not count toward a level).
    /// </summary>
    public static string SourcesTable(IReadOnlyList<SimRun> runs)
    {
        var sources = CarrotMeadow.Balance.Sources.All;
        var filling = sources.Where(CarrotMeadow.Balance.Sources.FillsLevels).ToList();
        var sb = new StringBuilder();
        // The source's enum value is its index in the shares. The cast gives the lambda the
        // nullable return type that PolicyRows expects.
        PolicyRows(sb, runs, "level progress over the season", filling.Select(src =>
            (CarrotMeadow.Balance.Sources.Name(src), (Func<SimRun, double?>)(r => ProgressShares(r)[(int)src]))), Percent);
        sb.Append('\n');
        // Runs that stopped before level 250 give null, since their last levels are not the end of
        // the season; a policy with no finished run shows a dash.
        PolicyRows(sb, runs, $"level progress, last {EndLevels} levels", filling.Select(src =>
            (CarrotMeadow.Balance.Sources.Name(src), (Func<SimRun, double?>)(r => r.Milestones.Level >= 250 ? ProgressShares(r, end: true)[(int)src] : null))), Percent);
        sb.Append('\n');
        // A source gets a row if at least one run earned coins from it, which keeps out rows that
        // would be zero for each policy.
        PolicyRows(sb, runs, "coins over the season", sources.Where(src => runs.Any(r => r.Milestones.Earned.Coins[(int)src] > 0)).Select(src =>
            (CarrotMeadow.Balance.Sources.Name(src), (Func<SimRun, double?>)(r => CarrotMeadow.Balance.Sources.Shares(r.Milestones.Earned.Coins)[(int)src]))), Percent);
        sb.Append(string.Format(Inv, "\nShares of what filled the levels (a payout past a level's end counts only up to it) and of the coins; medians of the runs; – not reached.\n"));
        return sb.ToString();
    }

    /// <summary>The levels by which the backlog table groups the minutes.</summary>
    private static readonly (int From, int To)[] Bands = { (1, 25), (26, 50), (51, 100), (101, 150), (151, 200), (201, 250) };

    /// <summary>The main farm's store in sales (store ÷ batch): the median of each stretch of levels, and how long it held more than ten.</summary>
    public static string BacklogTable(IReadOnlyList<SimRun> runs)
    {
        var sb = new StringBuilder();
        // Gives the median of one run's samples in the band, or null if the run has none there.
        // PolicyRows then takes the median of these over the runs, so a long run weighs no more
        // than a short one.
        double? MedianIn(SimRun r, int from, int to) =>
            Median(r.Samples.Where(x => x.Level >= from && x.Level <= to).Select(x => (double?)x.Backlog));
        static string Sales(double v) => v.ToString(v < 10 ? "0.0" : "N0", Inv);
        // The casts fix the element type of the list, which lets the rows added below use plain
        // lambdas.
        var rows = Bands.Select(b => ($"median at levels {b.From}–{b.To}", (Func<SimRun, double?>)(r => MedianIn(r, b.From, b.To)), (Func<double, string>)Sales)).ToList();
        rows.Add(($"above {SimRun.BackloggedSales:0} sales, in all", r => r.Milestones.BackloggedSeconds, v => Clock(v)));
        rows.Add(("the same, share of the play", r => r.Milestones.BackloggedSeconds / Math.Max(1, r.Milestones.PlaySeconds), Percent));
        rows.Add(($"longest stretch above {SimRun.BackloggedSales:0} sales", r => r.Milestones.LongestBacklogSeconds, v => Clock(v)));
        PolicyRows(sb, runs, "main farm's store, in sales", rows);
        sb.Append("\nThe store ÷ the batch, looked at every minute of play (median of the minutes in each stretch of levels) and twice a second (the time above).\n");
        return sb.ToString();
    }

    /// <summary>
    /// The last arm takes every value not named above it, so a new Feature needs its own arm or it
    /// will print as "no ads".
    /// </summary>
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
        // Returning here also ensures that runs[0] and the "smart" key below exist.
        if (!runs.Any(r => r.Spec.Policy.Name == "smart")) return "";
        // The estimate leaves out what the runs left out, so that like is set beside like.
        var side = CarrotMeadow.Balance.SideActivities.All;
        // Clears one flag per activity left out; null means that none was. Only the first run is
        // asked, so the runs are expected to leave out the same activities. The last arm takes
        // every activity not named and clears Mileage.
        foreach (var activity in runs[0].Spec.LeftOut ?? Array.Empty<Activity>())
            side &= ~(activity switch
            {
                Activity.CarrotFinding => CarrotMeadow.Balance.SideActivities.CarrotFinding,
                Activity.Cooking => CarrotMeadow.Balance.SideActivities.Cooking,
                Activity.Roulette => CarrotMeadow.Balance.SideActivities.Roulette,
                _ => CarrotMeadow.Balance.SideActivities.Mileage,
            });
        // Run comes before the figures are read in the lines below.
        var e = new CarrotMeadow.Balance.Estimate(side);
        e.Run();
        var smart = Medians(runs)["smart"];
        var sb = new StringBuilder("| milestone | simulator (smart) | estimate | difference |\n|---|---:|---:|---:|\n");
        var within = new List<(string Name, double Off)>();
        var off = new List<(string Name, double Off)>();
        void Line(string name, double? sim, double est)
        {
            // Milestones that the smart runs did not reach, or for which the estimate is not a
            // number, get no row and do not count in the verdict.
            if (sim is not { } s || s <= 0 || double.IsNaN(est)) return;
            // The sign tells the direction: an estimate of 1050 s against 1000 s simulated is +5
            // %, so a plus means the estimate is slower. The size alone decides which list the
            // milestone joins, and exactly 10 % is within.
            var d = (est - s) / s;
            (Math.Abs(d) <= 0.10 ? within : off).Add((name, Math.Abs(d)));
            sb.Append(string.Format(Inv, "| {0} | {1} | {2} | {3:+0;-0;0}% |\n", name, Clock(s), Clock(est), d * 100));
        }
        Line("first upgrade", smart["first upgrade"], e.FirstUpgradeSeconds);
        foreach (var l in MilestoneLevels)
        {
            // The estimate may have no entry for a level, and that milestone is then left out.
            var at = e.Levels.FirstOrDefault(x => x.Level == l);
            if (at != null) Line("level " + l.ToString(Inv), smart["level " + l.ToString(Inv)], at.Seconds);
        }
        Line("first grade-up", smart["first grade-up"], e.FirstGradeUpSeconds);
        static string Names(IEnumerable<(string Name, double Off)> list) => string.Join(", ", list.Select(x => x.Name));
        // Max throws on an empty list, so both sentences test within.Count first; in the second
        // one off has at least one entry.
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
        // Neighbours in this list are subtracted from each other, so LevelAt has to list its
        // levels in rising order.
        var levels = run.Milestones.LevelAt.ToList();
        // Starts at 1 because each entry needs the level before it: level 4 at 200 s and level 5
        // at 320 s give (4, 2.0). The last level reached has no end and gets no entry.
        for (var i = 1; i < levels.Count; i++)
            list.Add((levels[i - 1].Key, (levels[i].Value - levels[i - 1].Value) / 60));
        return list;
    }

    /// <summary>
    /// Six panels: level against hours of play, minutes per level against the level, the main farm's store (in
    /// sales) against hours of play, and the sales' share of each ten levels, for every run; and what filled each
    /// stretch of 25 levels, source by source, for the first smart and cheapest-first runs.
    /// </summary>
    public static void Plot(IReadOnlyList<SimRun> runs, string path, int width = 1000, int height = 1300)
    {
        var multi = new ScottPlot.Multiplot();
        multi.AddPlots(6);
        multi.Layout = new ScottPlot.MultiplotLayouts.Grid(3, 2);
        var (pace, perLevel, backlog, salesShare) = (multi.GetPlot(0), multi.GetPlot(1), multi.GetPlot(2), multi.GetPlot(3));
        var palette = new ScottPlot.Palettes.Category10();
        var policies = runs.Select(r => r.Spec.Policy.Name).Distinct().ToList();
        foreach (var run in runs)
        {
            // The colour follows the policy, so several runs of one policy share it.
            var color = palette.GetColor(policies.IndexOf(run.Spec.Policy.Name));
            // Only the first run of a policy puts its name in the legend; otherwise the name would
            // repeat for each run.
            var first = First(runs, run.Spec.Policy.Name) == run;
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
                // Averages from four entries before to five after, ten in all: i = 20 skips 16 and
                // takes 10. Near the start the window is cut, so i = 0 averages the first six;
                // near the end Take simply finds fewer.
                var mean = minutes.Select((m, i) => minutes.Skip(Math.Max(0, i - 4)).Take(i - Math.Max(0, i - 4) + 6).Average(x => x.Minutes)).ToArray();
                perLevel.Add.ScatterLine(minutes.Select(m => (double)m.Level).ToArray(), mean, color).LineWidth = 1.5f;
            }
            if (run.Samples.Count > 1)
            {
                // Log scale: the store runs from nothing to thousands of sales.
                var line = backlog.Add.ScatterLine(run.Samples.Select(x => x.PlaySeconds / 3600).ToArray(),
                    run.Samples.Select(x => Math.Log10(1 + x.Backlog)).ToArray(), color);
                line.LineWidth = 1;
            }
            var filled = run.Milestones.FilledAtLevel;
            // Picks stretches that start at 1, 11, 21 and so on, and that have a record at their
            // end too, so an unfinished stretch is not drawn.
            var tens = filled.Keys.Where(l => l % 10 == 1 && filled.ContainsKey(l + 10)).ToList();
            if (tens.Count > 1)
                salesShare.Add.ScatterLine(tens.Select(l => l + 5.0).ToArray(),
                    tens.Select(l => 100 * run.Milestones.ProgressShares(l, l + 10)![(int)CarrotMeadow.Balance.Source.Sales]).ToArray(), color).LineWidth = 1.5f;
        }
        pace.Title("Level against play time");
        pace.XLabel("hours of play");
        pace.YLabel("user level");
        pace.ShowLegend(ScottPlot.Alignment.LowerRight);
        perLevel.Title("Minutes per level (mean of ten levels)");
        perLevel.XLabel("user level");
        perLevel.YLabel("minutes");
        backlog.Title("Main farm's store, in sales (each minute)");
        backlog.XLabel("hours of play");
        backlog.YLabel("sales waiting");
        // These are plain sales figures; their positions go through the same log10(1 + x) as the
        // data, and so does the dashed threshold below.
        var ticks = new[] { 0, 1, 3, 10, 30, 100, 300, 1000, 3000 };
        backlog.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            ticks.Select(t => Math.Log10(1 + t)).ToArray(), ticks.Select(t => t.ToString(Inv)).ToArray());
        backlog.Add.HorizontalLine(Math.Log10(1 + SimRun.BackloggedSales), 1, ScottPlot.Colors.Gray, ScottPlot.LinePattern.Dashed);
        salesShare.Title("Level progress from sales (each ten levels)");
        salesShare.XLabel("user level");
        salesShare.YLabel("% of the progress");
        salesShare.Axes.SetLimitsY(0, 100);
        // First gives null when the policy was not run, and SourcesBars then leaves a titled panel
        // without bars.
        SourcesBars(multi.GetPlot(4), First(runs, "smart"));
        SourcesBars(multi.GetPlot(5), First(runs, "cheapest-first"));
        multi.SavePng(path, width, height);
    }

    /// <summary>What filled each stretch of 25 levels of <paramref name="run"/>, as stacked bars by source.</summary>
    private static void SourcesBars(ScottPlot.Plot plot, SimRun? run)
    {
        var palette = new ScottPlot.Palettes.Category10();
        var sources = CarrotMeadow.Balance.Sources.All.Where(CarrotMeadow.Balance.Sources.FillsLevels).ToList();
        plot.Title(run == null ? "(no run)" : $"What filled the levels: {run.Spec.Policy.Name}");
        plot.XLabel("25 user levels from");
        plot.YLabel("% of the progress");
        // The title and the axis names are set before this, so the panel explains itself even when
        // it is empty.
        if (run == null) return;
        var bars = new List<ScottPlot.Bar>();
        var ticks = new List<ScottPlot.Tick>();
        var last = run.Milestones.FilledAtLevel.Count == 0 ? 1 : run.Milestones.FilledAtLevel.Keys.Max();
        // Yields 1 to 26, 26 to 51 and so on up to 226, with the end cut at the last recorded
        // level.
        foreach (var (from, to) in Enumerable.Range(0, 10).Select(i => (1 + 25 * i, Math.Min(26 + 25 * i, last))))
        {
            // The final stretch, 226 to 250, spans 24 levels and is kept because it ends at 250. A
            // run that ended at 130 has 126 to 130 as its sixth stretch, and the loop stops there.
            if (to - from < 25 && to < 250) break; // a stretch the run did not finish
            var shares = run.Milestones.ProgressShares(from, to)!;
            // Half of 25 centres the bar on its stretch; with a width of 22 a gap of 3 levels
            // stays between neighbours.
            var position = from + 12.5;
            // Carries the top of the stack from one source to the next, starting again at zero for
            // each stretch.
            var bottom = 0.0;
            foreach (var src in sources)
            {
                var v = 100 * shares[(int)src];
                bars.Add(new ScottPlot.Bar { Position = position, ValueBase = bottom, Value = bottom + v, FillColor = palette.GetColor((int)src), Size = 22 });
                bottom += v;
            }
            ticks.Add(new ScottPlot.Tick(position, from.ToString(Inv)));
        }
        plot.Add.Bars(bars);
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks.ToArray());
        plot.Axes.SetLimitsY(0, 100);
        // Lists the sources in stacking order with the bars' own colour key, since the bars have
        // no labels.
        foreach (var src in sources)
            plot.Legend.ManualItems.Add(new ScottPlot.LegendItem { LabelText = CarrotMeadow.Balance.Sources.Name(src), FillColor = palette.GetColor((int)src) });
        plot.ShowLegend(ScottPlot.Edge.Right);
    }
}
