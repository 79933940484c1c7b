/*
 * Turns the runs whose policy plays seasons into Markdown tables, a list of goals with their
 * verdicts, and a picture with four panels. The tables and the goals start from SeasonRuns and
 * SeasonCount, then take one median per season over the runs that have that season; the picture
 * draws a single run instead. Season indexes count from 0 in the code, while printed numbers and
 * the samples' Season count from 1, hence the "+ 1" in many places. Nothing is kept between calls,
 * and Clock, Median, Percent and Inv are shared with the rest of the class.
 */
using System.Text;
using ScottPlot;
using CarrotMeadow.Game.Seasons;

namespace CarrotMeadow.Sim;

/// <summary>The seasons of the runs that play them: time to level 250, what filled the levels and the store, season by season.</summary>
public static partial class Report
{
    /// <summary>Season 2 counts as clearly faster when it reaches the top level in at most this share of season 1's time.</summary>
    public const double ClearlyFaster = 0.75;
    /// <summary>No season may reach the top level in less than this much play.</summary>
    public const double ShortestSeason = 3600;

    /// <summary>The runs of policies that play seasons.</summary>
    public static IReadOnlyList<SimRun> SeasonRuns(IEnumerable<SimRun> runs) => runs.Where(r => r.Spec.Policy.PlaysSeasons).ToList();

    /// <summary>Season <paramref name="index"/>'s median over the runs (null where no run has it).</summary>
    private static double? SeasonMedian(IReadOnlyList<SimRun> runs, int index, Func<SeasonRecord, double?> value) =>
        Median(runs.Select(r => index < r.Milestones.Seasons.Count ? value(r.Milestones.Seasons[index]) : null));

    /// <summary>The median of the season's minutes of the main farm's store, in sales, over the runs.</summary>
    private static double? SeasonBacklog(IReadOnlyList<SimRun> runs, int index) =>
        Median(runs.Select(r => Median(r.Samples.Where(x => x.Season == index + 1).Select(x => (double?)x.Backlog))));

    /// <summary>Seconds season <paramref name="index"/> took to level 250 (median), and its ratio to the season before.</summary>
    public static double? SeasonTop(IReadOnlyList<SimRun> runs, int index) => SeasonMedian(runs, index, s => s.TopSeconds);

    /// <summary>
    /// The run with the most seasons sets the count, so shorter runs may lack the later ones;
    /// SeasonMedian gives null for those and Median drops it. The test for an empty list comes
    /// first because Max throws on one.
    /// </summary>
    private static int SeasonCount(IReadOnlyList<SimRun> runs) => runs.Count == 0 ? 0 : runs.Max(r => r.Milestones.Seasons.Count);

    /// <summary>The Markdown tables of the seasons: pace, what filled the levels, the main farm's store.</summary>
    public static string SeasonTables(IReadOnlyList<SimRun> all)
    {
        // Other policies are filtered out here, so a caller can pass the runs of every policy.
        var runs = SeasonRuns(all);
        var count = SeasonCount(runs);
        // Leaving here also guarantees that runs has an element, which runs[0] in the caption
        // below relies on.
        if (count == 0) return "";
        var seasons = Enumerable.Range(0, count).ToList();
        var sb = new StringBuilder();
        // Writes the heading and the alignment line, one right-aligned column per season. Cells
        // must then write the same number of cells, which it does by walking the same seasons
        // list.
        void Head(string first)
        {
            sb.Append("| ").Append(first).Append(" | ").Append(string.Join(" | ", seasons.Select(i => "season " + (i + 1).ToString(Inv)))).Append(" |\n");
            sb.Append("|---|").Append(string.Concat(seasons.Select(_ => "---:|"))).Append('\n');
        }
        // The callback gets the season's index from 0, not its printed number.
        void Cells(string name, Func<int, string> cell) =>
            sb.Append("| ").Append(name).Append(" | ").Append(string.Join(" | ", seasons.Select(cell))).Append(" |\n");
        // A season in which no run has a value shows a dash, so it cannot be taken for a measured
        // zero.
        void Row(string name, Func<SeasonRecord, double?> value, Func<double, string> text) =>
            Cells(name, i => SeasonMedian(runs, i, value) is { } v ? text(v) : "–");
        // Gives a dash when either time is missing or the divisor is not above zero; 2700 s
        // against 3600 s gives "0.75".
        string Ratio(double? a, double? b) => a is { } x && b is { } y && y > 0 ? (x / y).ToString("0.00", Inv) : "–";

        Head("the " + string.Join(", ", runs.Select(r => r.Spec.Policy.Name).Distinct()) + " player's pace");
        // With an even number of runs the median can end in a half, and the cast drops it: 150 and
        // 151 give 150.5, shown as for 150.
        Row("bonus at the start", s => s.BonusPermille, v => SeasonFormulas.PercentText((int)v));
        foreach (var level in new[] { 50, 100, 250 })
            Row("level " + level.ToString(Inv), s => s.LevelAt.TryGetValue(level, out var t) ? t : null, v => Clock(v));
        Cells("against season 1", i => Ratio(SeasonTop(runs, i), SeasonTop(runs, 0)));
        // The first season has nothing before it, so its cell is left blank instead of showing the
        // dash that means "not reached".
        Cells("against the season before", i => i == 0 ? "" : Ratio(SeasonTop(runs, i), SeasonTop(runs, i - 1)));
        // The frame length is read from the first run and stands for them all in the caption.
        sb.Append(string.Format(Inv, "\nPlay time from the season's start (medians of {0} run(s), frames of {1:0.####} s); – not reached.\n\n",
            runs.Count, runs[0].Spec.Dt));

        Head("level progress by season");
        // Seasons that did not reach the top give null and drop out of the median, because the
        // shares of a half-played season would not cover levels 1 to 250.
        foreach (var src in CarrotMeadow.Balance.Sources.All.Where(CarrotMeadow.Balance.Sources.FillsLevels))
            Row(CarrotMeadow.Balance.Sources.Name(src), s => s.TopSeconds != null ? s.ProgressShares()?[(int)src] : null, Percent);
        Row($"sales, last {EndLevels} levels", s => s.EndShares(EndLevels)?[(int)CarrotMeadow.Balance.Source.Sales], Percent);
        sb.Append($"\nEach source's share of what filled the season's levels (level 1 to 250, and the sales' share of the last {EndLevels}; a payout past a level's end counts only up to it).\n\n");

        Head("main farm's store by season");
        // Small stores keep one decimal and larger ones are rounded and grouped: 3.25 keeps a
        // decimal, 1234 prints as "1,234".
        Cells("median, in sales", i => SeasonBacklog(runs, i) is { } v ? v.ToString(v < 10 ? "0.0" : "N0", Inv) : "–");
        Row($"above {SimRun.BackloggedSales:0} sales, in all", s => s.BackloggedSeconds, v => Clock(v));
        Row($"longest stretch above {SimRun.BackloggedSales:0} sales", s => s.LongestBacklogSeconds, v => Clock(v));
        sb.Append("\nThe store ÷ the batch, looked at every minute of the season (median) and twice a second (the times).\n");
        return sb.ToString();
    }

    /// <summary>The seasons' goals, each with whether the runs meet it.</summary>
    public static IReadOnlyList<(string Goal, bool? Met, string Detail)> SeasonGoals(IReadOnlyList<SimRun> all)
    {
        var runs = SeasonRuns(all);
        var list = new List<(string, bool?, string)>();
        var count = SeasonCount(runs);
        if (count == 0) return list;
        // One median per season index; an entry is null when no run reached the top in that
        // season.
        var tops = Enumerable.Range(0, count).Select(i => SeasonTop(runs, i)).ToList();
        // Cutting at the first gap keeps an entry's position equal to its season index, so
        // reached[i - 1] is the season just before reached[i]. Medians of 4000, 3000, null and
        // 2000 leave 4000 and 3000.
        var reached = tops.TakeWhile(t => t != null).Select(t => t!.Value).ToList();
        // The verdict stays null until two seasons have a time. With 4000 s for season 1 the limit
        // is 3000 s, and exactly 3000 s still meets the goal.
        list.Add(($"seasons: season 2 is clearly faster than season 1 (level 250 in at most {ClearlyFaster:0.##} of its time)",
            reached.Count < 2 ? null : reached[1] <= ClearlyFaster * reached[0],
            reached.Count < 2 ? "needs two seasons" : string.Format(Inv, "season 2: {0} against {1}, {2:0.00} of it", Clock(reached[1]), Clock(reached[0]), reached[1] / reached[0])));
        // Starts at index 2, which is season 3, since season 2 has its own stricter goal above. An
        // equal time counts as not faster: 4000, 3000, 3000 lists season 3. Math.Max keeps the
        // count from going negative, on which Range would throw.
        var slower = Enumerable.Range(2, Math.Max(0, reached.Count - 2)).Where(i => reached[i] >= reached[i - 1]).ToList();
        // In the detail, Skip(1) shifts the items against their index: t is reached[i + 1], so
        // reached[i] is the season before it and the printed number is i + 2.
        list.Add(("seasons: every later season is faster than the one before",
            reached.Count < 3 ? null : slower.Count == 0,
            reached.Count < 3 ? "needs three seasons"
                : slower.Count == 0 ? string.Join(", ", reached.Skip(1).Select((t, i) => $"season {i + 2}: {(t / reached[i]).ToString("0.00", Inv)}")) + " of the season before"
                : "not faster: " + string.Join(", ", slower.Select(i => $"season {i + 1} ({Clock(reached[i])} after {Clock(reached[i - 1])})"))));
        // Min throws on an empty list of plain numbers, so null stands for "no season reached the
        // top" and carries through to the verdict.
        var shortest = reached.Count == 0 ? (double?)null : reached.Min();
        // IndexOf finds the first season with the shortest time; the + 1 turns its index into the
        // printed number.
        list.Add(($"seasons: no season reaches level 250 in less than {Clock(ShortestSeason)} of play",
            shortest == null ? null : shortest >= ShortestSeason,
            shortest == null ? "no season reached level 250" : $"the shortest {Clock(shortest)} (season {reached.IndexOf(shortest.Value) + 1} of {reached.Count})"));

        // The farms matter in every season, not only in the first: the sales' shares and the store, season by season.
        var sales = (int)CarrotMeadow.Balance.Source.Sales;
        string Each(IEnumerable<(int Season, string Figure)> figures) => string.Join(", ", figures.Select(f => $"season {f.Season}: {f.Figure}"));
        // Both goals run through the same body and differ in their text, their floor and the
        // function that yields the shares of a season.
        foreach (var (goal, floor, share) in new (string, double, Func<SeasonRecord, double[]?>)[]
        {
            ("sales fill at least a quarter of the level progress over every season", 0.25, s => s.ProgressShares()),
            ($"sales fill at least a tenth of the level progress at the end of every season (its last {EndLevels} levels)", 0.10, s => s.EndShares(EndLevels)),
        })
        {
            // The seasons whose median reached the top; a run that started at the top (a test's saved game) has no whole season 1.
            var shares = Enumerable.Range(0, reached.Count)
                .Select(i => (Season: i + 1, Share: SeasonMedian(runs, i, s => s.TopSeconds != null && s.LevelAt.ContainsKey(1) ? share(s)?[sales] : null)))
                .Where(x => x.Share != null).Select(x => (x.Season, Share: x.Share!.Value)).ToList();
            // All is true for an empty list, so the count is tested first; otherwise a run without
            // a whole season would pass. Each season's median has to reach the floor, and one low
            // season fails the goal.
            list.Add(("seasons: " + goal, shares.Count == 0 ? null : shares.All(x => x.Share >= floor),
                shares.Count == 0 ? "no whole season" : Each(shares.Select(x => (x.Season, Percent(x.Share))))));
        }
        // Never: the worst run of each season counts.
        var stretches = Enumerable.Range(0, count)
            .Select(i => (Season: i + 1, Longest: runs.Where(r => i < r.Milestones.Seasons.Count).Max(r => r.Milestones.Seasons[i].LongestBacklogSeconds)))
            .ToList();
        // Unlike the goals on level 250, this one also judges seasons that were not finished. The
        // list has an entry for each index below count, and at least one run has each of them, so
        // Max finds a value.
        list.Add(($"seasons: the store never holds more than {SimRun.BackloggedSales:0} sales for longer than {LongBacklogSeconds / 60:0} minutes in any season",
            stretches.All(x => x.Longest <= LongBacklogSeconds),
            "longest stretch " + Each(stretches.Select(x => (x.Season, Clock(x.Longest)))) + (runs.Count > 1 ? $" (the worst of {runs.Count} runs)" : "")));
        return list;
    }

    /// <summary>
    /// Four panels of the first run that plays seasons: the level against the season's hours of play, season by
    /// season; the hours each season took to level 250 beside the hour no season may go below; what filled each
    /// season's levels, source by source; and the main farm's store against the season's hours.
    /// </summary>
    public static void SeasonsPlot(IReadOnlyList<SimRun> all, string path, int width = 1000, int height = 900)
    {
        // A single run is drawn, not a median, so these curves can differ from the figures in the
        // tables.
        var run = SeasonRuns(all).FirstOrDefault();
        var multi = new ScottPlot.Multiplot();
        multi.AddPlots(4);
        multi.Layout = new ScottPlot.MultiplotLayouts.Grid(2, 2);
        var (pace, tops, filled, store) = (multi.GetPlot(0), multi.GetPlot(1), multi.GetPlot(2), multi.GetPlot(3));
        // The same palette serves two keys: the season's index in three panels, and the source's
        // number in the panel of what filled the levels.
        var palette = new ScottPlot.Palettes.Category10();
        pace.Title("Level against the season's play time");
        pace.XLabel("hours of the season");
        pace.YLabel("user level");
        tops.Title("Hours to level 250, season by season");
        tops.XLabel("season");
        tops.YLabel("hours of play");
        filled.Title("What filled the levels, season by season");
        filled.XLabel("season");
        filled.YLabel("% of the progress");
        store.Title("Main farm's store, in sales (each minute)");
        store.XLabel("hours of the season");
        store.YLabel("sales waiting");
        // Without a run the titled but empty panels are still saved, so the caller gets a picture
        // at the path in either case.
        if (run == null) { multi.SavePng(path, width, height); return; }
        var seasons = run.Milestones.Seasons;
        var sources = CarrotMeadow.Balance.Sources.All.Where(CarrotMeadow.Balance.Sources.FillsLevels).ToList();
        var bars = new List<ScottPlot.Bar>();
        var shares = new List<ScottPlot.Bar>();
        var ticks = new List<ScottPlot.Tick>();
        for (var i = 0; i < seasons.Count; i++)
        {
            var s = seasons[i];
            var color = palette.GetColor(i);
            var label = $"season {s.Number} ({SeasonFormulas.PercentText(s.BonusPermille)})";
            // A line needs two points; a season with a single recorded level is left out of the
            // panel and its legend.
            if (s.LevelAt.Count > 1)
            {
                var line = pace.Add.ScatterLine(s.LevelAt.Values.Select(t => t / 3600).ToArray(), s.LevelAt.Keys.Select(l => (double)l).ToArray(), color);
                line.LineWidth = 2;
                line.LegendText = label;
            }
            // Samples carry the season's number, not its index. Their PlaySeconds run on through
            // the whole run, so StartPlay is subtracted below to let each season begin at hour 0.
            var samples = run.Samples.Where(x => x.Season == s.Number).ToList();
            if (samples.Count > 1)
                store.Add.ScatterLine(samples.Select(x => (x.PlaySeconds - s.StartPlay) / 3600).ToArray(), samples.Select(x => Math.Log10(1 + x.Backlog)).ToArray(), color).LineWidth = 1;
            // Added before the jump below, so an unfinished season still has its number on the
            // axes, with no bar above it.
            ticks.Add(new ScottPlot.Tick(s.Number, s.Number.ToString(Inv)));
            if (s.TopSeconds is not { } top) continue;
            bars.Add(new ScottPlot.Bar { Position = s.Number, Value = top / 3600, FillColor = color, Size = 0.6 });
            // Stacks the sources: each bar starts where the one before ended. Shares of 0.6 and
            // 0.4 give bars from 0 to 60 and from 60 to 100.
            var bottom = 0.0;
            var share = s.ProgressShares()!;
            foreach (var src in sources)
            {
                var v = 100 * share[(int)src];
                shares.Add(new ScottPlot.Bar { Position = s.Number, ValueBase = bottom, Value = bottom + v, FillColor = palette.GetColor((int)src), Size = 0.6 });
                bottom += v;
            }
        }
        pace.ShowLegend(ScottPlot.Alignment.LowerRight);
        tops.Add.Bars(bars);
        tops.Add.HorizontalLine(ShortestSeason / 3600, 1, ScottPlot.Colors.Gray, ScottPlot.LinePattern.Dashed);
        tops.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks.ToArray());
        // The axis reaches at least 1.5 hours, so the dashed line at 1 hour stays in view when the
        // bars are short. Otherwise it leaves 15 % above the tallest bar: 4 hours give 4.6.
        tops.Axes.SetLimitsY(0, Math.Max(1.5, bars.Count == 0 ? 1 : bars.Max(b => b.Value) * 1.15));
        filled.Add.Bars(shares);
        filled.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks.ToArray());
        filled.Axes.SetLimitsY(0, 100);
        // The bars carry no labels of their own, so the legend is filled by hand; it must use the
        // same colour key as the bars, the source's number.
        foreach (var src in sources)
            filled.Legend.ManualItems.Add(new ScottPlot.LegendItem { LabelText = CarrotMeadow.Balance.Sources.Name(src), FillColor = palette.GetColor((int)src) });
        filled.ShowLegend(ScottPlot.Edge.Right);
        // The store is plotted as log10(1 + sales), which puts an empty store at 0 and 9 sales at
        // 1. The ticks sit at the same transformed heights but show the plain figures; change the
        // formula in the data, the ticks and the dashed line together.
        var storeTicks = new[] { 0, 1, 3, 10, 30, 100, 300, 1000 };
        store.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericManual(
            storeTicks.Select(t => Math.Log10(1 + t)).ToArray(), storeTicks.Select(t => t.ToString(Inv)).ToArray());
        store.Add.HorizontalLine(Math.Log10(1 + SimRun.BackloggedSales), 1, ScottPlot.Colors.Gray, ScottPlot.LinePattern.Dashed);
        multi.SavePng(path, width, height);
    }
}
