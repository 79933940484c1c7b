/*
 * Simulates the chosen policies playing the game and turns the runs into CSV files, a Markdown
 * report, plots and, on request, updated docs. The top-level statement hands the arguments to the
 * command line, which gets RunPace as the work to do. RunPace audits the policies first, builds
 * one run per policy and seed, plays them in parallel while the calling thread redraws the
 * progress bars, and reports only once the work has ended. Single-season runs and runs that play
 * seasons are then split, because each group has its own tables, plot and docs block.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using CarrotMeadow.Sim;
using Spectre.Console;

// Plays the real game with simulated players and reports the pace of play; --help lists the options.
return CommandLine.Run(args, AnsiConsole.Console, RunPace);

// Returns the exit code: 1 when the audit finds a fault, before any folder or file is made, and 0
// once the report is written.
static int RunPace(PaceSettings settings)
{
    var inv = CultureInfo.InvariantCulture;
    var hours = settings.Hours;
    var seeds = settings.Seeds;
    var dt = settings.Frame;
    var repo = Repository();
    // Without a repository above the current directory the results go to out/sim under that
    // directory.
    var outDir = settings.Out ?? Path.Combine(repo ?? ".", "out", "sim");
    var tables = settings.Tables;
    var policies = settings.ChosenPolicies();
    // The players leave these alone (to measure what they change).
    var leftOut = settings.LeftOut();

    var faults = PolicyAudit.Check();
    if (faults.Count > 0)
    {
        Console.Error.WriteLine("A policy reaches past the player's controls:");
        foreach (var f in faults) Console.Error.WriteLine("  " + f);
        return 1;
    }

    // Seeds count from 1, so two policies with three seeds give six specs, and 2 hours become 7200
    // seconds of play. Only a policy that plays seasons gets the season count; the others get 1.
    var specs = (from p in policies from s in Enumerable.Range(1, seeds) select new RunSpec(p, s, hours * 3600, dt, tables, leftOut, p.PlaysSeasons ? settings.Seasons : 1)).ToList();
    var runs = specs.Select(s => new SimRun(s)).ToList();
    // The speed-up's effect: the smart player once more, leaving the speed-up alone.
    var speedUpCheck = (settings.SpeedUpCheck || settings.Docs) && leftOut.Count == 0 && policies.Any(p => p.Name == "smart");
    // Activity is written with its namespace because System.Diagnostics, imported above, has an
    // Activity type too.
    var withoutSpeedUp = speedUpCheck
        ? new List<SimRun> { new(new RunSpec(policies.First(p => p.Name == "smart"), 1, hours * 3600, dt, tables, new[] { CarrotMeadow.Sim.Activity.SpeedUp })) }
        : new List<SimRun>();
    Directory.CreateDirectory(outDir);
    var watch = Stopwatch.StartNew();

    var all = runs.Concat(withoutSpeedUp).ToList();
    AnsiConsole.MarkupLine($"[bold]Carrot Meadow pacing[/]: {all.Count} run(s), up to {hours.ToString(inv)} h of play each, frames of {dt.ToString("0.#####", inv)} s, {settings.Parallel ?? Environment.ProcessorCount} at a time on {Environment.ProcessorCount} cores");
    AnsiConsole.Progress()
        .AutoClear(false)
        .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
        .Start(ctx =>
        {
            // The spec's key labels the bar and names the CSV file, so it must differ between
            // runs: two runs with one key would write to the same file.
            var tasks = all.ToDictionary(r => r, r => ctx.AddTask(r.Spec.Key, maxValue: r.Spec.PlaySeconds));
            // The loop blocks until its last run ends, so it sits in a task and leaves this thread
            // free to poll.
            var work = Task.Run(() => Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = settings.Parallel ?? Environment.ProcessorCount }, run =>
            {
                run.Run();
                File.WriteAllText(Path.Combine(outDir, run.Spec.Key + ".csv"), run.Csv());
            }));
            while (!work.IsCompleted)
            {
                foreach (var (run, task) in tasks)
                {
                    task.Value = run.Progress;
                    task.Description = Describe(run);
                }
                Thread.Sleep(500);
            }
            // Rethrows a failure from the runs, so no report or docs are written from an
            // incomplete set.
            work.GetAwaiter().GetResult();
            // The last poll may predate the end of a run, so the bars are filled and the
            // descriptions refreshed once more.
            foreach (var (run, task) in tasks) { task.Value = task.MaxValue; task.Description = Describe(run); }
        });

    // The tables of a season are the single seasons' runs; the runs that play seasons have tables of their own.
    var single = runs.Where(r => !r.Spec.Policy.PlaysSeasons).ToList();
    var table = single.Count == 0 ? ""
        : Report.MilestoneTable(single) + "\n" + Report.SideActivitiesTable(single) + "\n" + Report.SourcesTable(single) + "\n" + Report.BacklogTable(single);
    var goals = single.Count == 0 ? "" : Report.GoalsText(single, withoutSpeedUp);
    var estimate = single.Count == 0 ? "" : Report.EstimateCheck(single);
    var seasonRuns = Report.SeasonRuns(runs);
    var seasons = seasonRuns.Count == 0 ? "" : Report.SeasonTables(seasonRuns) + "\n" + Report.SeasonGoalsText(seasonRuns);
    // Empty parts are dropped, so a run of only one group leaves no blank gaps.
    var report = string.Join("\n", new[] { table, goals, estimate, seasons }.Where(t => t.Length > 0));
    File.WriteAllText(Path.Combine(outDir, "milestones.md"), report);
    if (single.Count > 0) Report.Plot(single, Path.Combine(outDir, "pace.png"));
    if (seasonRuns.Count > 0) Report.SeasonsPlot(seasonRuns, Path.Combine(outDir, "seasons.png"));
    Console.WriteLine();
    Console.WriteLine(report);
    Console.WriteLine($"{all.Count} run(s) in {watch.Elapsed.TotalMinutes:F1} min; CSV per run, milestones.md{(single.Count > 0 ? ", pace.png" : "")}{(seasonRuns.Count > 0 ? ", seasons.png" : "")} in {Path.GetFullPath(outDir)}");

    if (settings.DocsLeftAloneWhy() is { } why) Console.WriteLine(why);
    else if (settings.Docs && repo != null)
    {
        // Each part of the docs is rewritten only by a run that has it: the single seasons' tables by a run of every
        // single-season policy (a run of a few would drop the others' columns), the seasons' by a run of the season
        // player (so it can have seeds of its own).
        var docs = Path.Combine(repo, "docs");
        var path = Path.Combine(docs, "balance.md");
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        var written = new List<string>();
        var milestonesLeftAlone = single.Count > 0 && !settings.PlaysEverySingleSeasonPolicy();
        if (milestonesLeftAlone)
            Console.WriteLine("the milestones of docs/balance.md are left alone: they need a run of every policy but the season player");
        else if (single.Count > 0 && DocsBlock.Replace(ref text, "milestones", table + "\n" + goals + "\n" + estimate))
        {
            Report.Plot(single, Path.Combine(docs, "balance-pace.png"));
            written.Add("the milestones and docs/balance-pace.png");
        }
        // Works on the text the milestones may already have changed, so both blocks reach the file
        // in the single write below.
        if (seasonRuns.Count > 0 && DocsBlock.Replace(ref text, "seasons", seasons))
        {
            Report.SeasonsPlot(seasonRuns, Path.Combine(docs, "balance-seasons.png"));
            written.Add("the seasons and docs/balance-seasons.png");
        }
        // Written as UTF-8 without a byte order mark, and only if a block was replaced.
        if (written.Count > 0) File.WriteAllText(path, text, new UTF8Encoding(false));
        if (written.Count > 0) Console.WriteLine($"updated {path}: {string.Join("; ", written)}");
        else if (!milestonesLeftAlone) Console.WriteLine("docs/balance.md has no markers for this run's tables; nothing was written");
    }
    return 0;
}

static string Describe(SimRun run) =>
    $"{run.Spec.Key} ({(run.Milestones.Seasons.Count > 1 ? $"season {run.Milestones.Seasons.Count}, " : "")}level {run.Milestones.Level})";

static string? Repository()
{
    // Climbs from the current directory to the nearest folder holding the solution file; null at
    // the root means the docs step is skipped.
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CarrotMeadow.sln"))) return dir.FullName;
    return null;
}
