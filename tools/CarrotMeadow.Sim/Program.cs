/*
 * Plays every chosen policy once per seed and writes what the runs show. The options become a list
 * of RunSpec, and PolicyAudit must find no fault before anything is played. The runs then go in
 * parallel on a background task while this thread polls them for the progress display, and each
 * worker writes its run's CSV. Only when all runs have ended does Report turn them into the
 * tables, the goals and the plot, which --docs also puts into the balance document. The exit code
 * is 1 when the audit fails and 0 at the normal end.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using CarrotMeadow.Sim;
using Spectre.Console;
using Activity = CarrotMeadow.Sim.Activity;

// Plays the real game with simulated players and reports the pace of play.
// Usage: dotnet run -c Release --project tools/CarrotMeadow.Sim -- [--hours 100] [--seeds 1] [--policies smart,tapper]
//        [--dt 0.0166667] [--out out/sim] [--docs] [--tables folder] [--without carrots,cooking,roulette,mileage]
var inv = CultureInfo.InvariantCulture;
// Takes the word after the first occurrence of the name; null when the name is missing or is the
// last word, so the defaults below apply.
string? Arg(string name) { var i = Array.IndexOf(args, name); return i >= 0 && i + 1 < args.Length ? args[i + 1] : null; }

var hours = double.Parse(Arg("--hours") ?? "100", inv);
var seeds = int.Parse(Arg("--seeds") ?? "1", inv);
// The "R" format keeps every digit of the default, so parsing it back gives exactly Player.Frame.
var dt = float.Parse(Arg("--dt") ?? Player.Frame.ToString("R", inv), inv);
var repo = Repository();
var outDir = Arg("--out") ?? Path.Combine(repo ?? ".", "out", "sim");
var tables = Arg("--tables");
var policies = Arg("--policies") is { } names
    ? names.Split(',').Select(n => Policies.ByName(n.Trim()) ?? throw new ArgumentException("no policy " + n)).ToList()
    : Policies.All.ToList();

// --without carrots,cooking,roulette,mileage: the players leave these side activities alone (to measure what they change).
var leftOut = Arg("--without") is { } without
    ? without.Split(',').Select(n => ActivityNamed(n.Trim()) ?? throw new ArgumentException("no side activity " + n)).ToList()
    : new List<Activity>();

// Checked before any run, since figures from a policy that bypasses Player would say nothing about
// real play.
var faults = PolicyAudit.Check();
if (faults.Count > 0)
{
    Console.Error.WriteLine("A policy reaches past the player's controls:");
    foreach (var f in faults) Console.Error.WriteLine("  " + f);
    return 1;
}

// Policies form the outer loop, so a policy's runs stand together with seed 1 first; Report takes
// the first run where it cannot take a median. Two policies and three seeds give six runs.
var specs = (from p in policies from s in Enumerable.Range(1, seeds) select new RunSpec(p, s, hours * 3600, dt, tables, leftOut)).ToList();
var runs = specs.Select(s => new SimRun(s)).ToList();
Directory.CreateDirectory(outDir);
var watch = Stopwatch.StartNew();

AnsiConsole.MarkupLine($"[bold]Carrot Meadow pacing[/]: {runs.Count} run(s), up to {hours.ToString(inv)} h of play each, frames of {dt.ToString("0.#####", inv)} s, on {Environment.ProcessorCount} cores");
AnsiConsole.Progress()
    .AutoClear(false)
    .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn(), new RemainingTimeColumn())
    .Start(ctx =>
    {
        var tasks = runs.ToDictionary(r => r, r => ctx.AddTask(r.Spec.Key, maxValue: r.Spec.PlaySeconds));
        var work = Task.Run(() => Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, run =>
        {
            run.Run();
            File.WriteAllText(Path.Combine(outDir, run.Spec.Key + ".csv"), run.Csv());
        }));
        while (!work.IsCompleted)
        {
            foreach (var (run, task) in tasks)
            {
                task.Value = run.Progress;
                task.Description = $"{run.Spec.Key} (level {run.Milestones.Level})";
            }
            Thread.Sleep(500);
        }
        // Rethrows a worker's failure here, so no report is made from runs that did not finish.
        work.GetAwaiter().GetResult();
        // A run that reaches the top level stops before its play time is up, so its bar is filled
        // by hand.
        foreach (var (run, task) in tasks) { task.Value = task.MaxValue; task.Description = $"{run.Spec.Key} (level {run.Milestones.Level})"; }
    });

var table = Report.MilestoneTable(runs) + "\n" + Report.SideActivitiesTable(runs);
var goals = Report.GoalsText(runs);
var estimate = Report.EstimateCheck(runs);
File.WriteAllText(Path.Combine(outDir, "milestones.md"), table + "\n" + goals + "\n" + estimate);
var plot = Path.Combine(outDir, "pace.png");
Report.Plot(runs, plot);
Console.WriteLine();
Console.WriteLine(table);
Console.WriteLine(goals);
Console.WriteLine(estimate);
Console.WriteLine($"{runs.Count} run(s) in {watch.Elapsed.TotalMinutes:F1} min; CSV per run, milestones.md and pace.png in {Path.GetFullPath(outDir)}");

if (args.Contains("--docs") && leftOut.Count > 0) Console.WriteLine("--docs is ignored with --without: the docs show the game as it is played.");
else if (args.Contains("--docs") && repo != null)
{
    var docs = Path.Combine(repo, "docs");
    Report.Plot(runs, Path.Combine(docs, "balance-pace.png"), 720, 720);
    var path = Path.Combine(docs, "balance.md");
    var text = File.Exists(path) ? File.ReadAllText(path) : "";
    const string begin = "<!-- milestones: written by tools/CarrotMeadow.Sim --docs -->", end = "<!-- end of milestones -->";
    var a = text.IndexOf(begin, StringComparison.Ordinal);
    var b = text.IndexOf(end, StringComparison.Ordinal);
    // Both markers must be there in this order. Only the text between them is replaced and the
    // markers stay, so the next --docs run finds them again.
    if (a >= 0 && b > a)
    {
        text = text[..(a + begin.Length)] + "\n" + table + "\n" + goals + "\n" + estimate + text[b..];
        File.WriteAllText(path, text, new UTF8Encoding(false));
        Console.WriteLine("updated " + path + " and docs/balance-pace.png");
    }
    else Console.WriteLine("docs/balance.md has no milestone markers; wrote only docs/balance-pace.png");
}
return 0;

static Activity? ActivityNamed(string name) => name.ToLowerInvariant() switch
{
    "carrots" or "carrot-finding" => Activity.CarrotFinding,
    "cooking" => Activity.Cooking,
    "roulette" => Activity.Roulette,
    "mileage" or "mileage-shop" => Activity.MileageShop,
    _ => null,
};

// Climbs from the current directory to the first folder with the solution file. Null when there is
// none: the output then goes under the current directory and --docs writes nothing.
static string? Repository()
{
    for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "CarrotMeadow.sln"))) return dir.FullName;
    return null;
}
