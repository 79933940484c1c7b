using System.Diagnostics;
using System.Globalization;
using CarrotMeadow.Bench;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

// The game's speed figures, each with its goal and their ratio, in one run:
//   headless frames (a new game, and full load: every small farm open at gold level 30 with the four-bunny
//   feature, so 750 bunnies walk and deliver about a hundred times a second), allocation per frame and per
//   delivery, simulation speed at the fixed step, and the window's figures (first frame with a cold and a
//   warm art cache, resident memory, pixels filled per frame) from the desktop program's --bench option,
//   started under xvfb-run when there is no display.
// Usage: dotnet run -c Release --project tools/CarrotMeadow.Bench [--frames N] [--no-window] [--details]
var frames = 3000;
const int StorePlayFrames = 2 * 60 * 60; // two minutes at the window's 60 frames a second
var window = true;
var details = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length && int.TryParse(args[i + 1], out var n) && n > 0: frames = n; i++; break;
        case "--no-window": window = false; break;
        case "--details": details = true; break;
        default:
            Console.Error.WriteLine("Usage: CarrotMeadow.Bench [--frames N] [--no-window] [--details]");
            return 2;
    }
}
const float dt = FixedStepper.StepTime;
var report = new Report();
Console.WriteLine($"Carrot Meadow bench: {Environment.ProcessorCount} cores, load average {Report.LoadAverage()}; timings are medians.");

// ---------------------------------------------------------------- a new game
using (var fresh = HeadlessGame.Start(new HeadlessOptions()))
{
    fresh.Run(10f, dt);
    var (median, _, bytes, steady) = Measure.Settled(fresh, 3000); // after the compiler has settled
    report.AtMost("headless frame, new game", median, "ms", 0.03);
    report.AtMost("allocation in a steady frame, new game (median)", steady, "B", 0);
    report.Note($"new game: {bytes:F1} B a frame on average (deliveries and sales included)");
    report.AtLeast("simulation speed, new game", Measure.Speed(fresh, 3000), "x real time", 1000);
}

// ---------------------------------------------------------------- full load
var store = new MemorySettingsStore();
FullLoad.PrepareStore(store);
using var game = HeadlessGame.Start(new HeadlessOptions { Runtime = new RuntimeOptions { Settings = store } });
game.Step(0f);
FullLoad.Apply(game);
var farmers = game.Runtime.FindObjectsOfType<GameFarmerManager>();
game.Run(30f, dt); // every bunny through a few walk cycles, the pools filled and the JIT settled
{
    // Frame times from plain stepping; the deliveries are counted in a second pass (looking at every bunny
    // around each frame would slow the frames it measures).
    // Passes until the just-in-time compiler has settled: before that the frame's code is still being compiled.
    var (frameMedian, frameP90, _, _) = Measure.Settled(game, frames);
    var carrying = new bool[farmers.Count];
    long deliveries = 0, deliveryBytes = 0, deliveryFrames = 0, quietBytes = 0, quietFrames = 0;
    var quietEach = new List<long>();
    for (var i = 0; i < frames; i++)
    {
        for (var k = 0; k < farmers.Count; k++) carrying[k] = farmers[k].farmerState == 3;
        var b0 = GC.GetAllocatedBytesForCurrentThread();
        game.Step(dt);
        var used = GC.GetAllocatedBytesForCurrentThread() - b0;
        var delivered = 0;
        for (var k = 0; k < farmers.Count; k++) if (carrying[k] && farmers[k].farmerState == 1) delivered++;
        deliveries += delivered;
        if (delivered == 0) { quietBytes += used; quietFrames++; quietEach.Add(used); }
        else { deliveryBytes += used; deliveryFrames++; }
    }
    var quiet = quietFrames > 0 ? quietBytes / (double)quietFrames : 0;
    // A frame with deliveries allocates what a quiet one does plus its deliveries' share.
    var perDelivery = deliveries > 0 ? (deliveryBytes - quiet * deliveryFrames) / deliveries : 0;
    report.AtMost("headless frame, full load", frameMedian, "ms", 0.15);
    quietEach.Sort();
    report.AtMost("allocation in a steady frame without a delivery, full load (median)", quietEach.Count > 0 ? quietEach[quietEach.Count / 2] : 0, "B", 0);
    report.Note($"full load: {quietEach.Count(b => b == 0) * 100.0 / Math.Max(1, quietEach.Count):F1} % of the frames without a delivery allocate nothing; "
        + $"on average they allocate {quiet:F0} B (the others run a sale)");
    report.AtMost("allocation per delivery, full load", Math.Max(0, perDelivery), "B", 0);
    report.AtLeast("simulation speed, full load", Measure.Speed(game, frames), "x real time", 150);
    report.Note($"full load: {farmers.Count(f => f.GameObject.ActiveInHierarchy)} bunnies walking, {deliveries / (frames * dt):F0} deliveries a second; "
        + $"frame p90 {frameP90:F3} ms");
}
{
    // The amount tip looks up the label under a resting pointer once a second, and under a moving one ten
    // times a second at most: one look-up walks every shown object.
    var tip = game.Find<CarrotMeadow.Game.AmountTooltip>();
    var lookups = new double[200];
    for (var i = 0; i < lookups.Length; i++)
    {
        var t0 = Stopwatch.GetTimestamp();
        tip.LabelAt(new System.Numerics.Vector2(-300f + 3f * i, 600f - 6f * i));
        lookups[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    Array.Sort(lookups);
    report.Note($"amount tip look-up at full load: median {lookups[lookups.Length / 2]:F3} ms");
}
// The settings store's commit as the game uses it, on a real file (the last step of every frame).
report.Note(SettingsStoreBench.MeasureCommits().ToString());

if (details) Details.Run(game, farmers, frames);

// ---------------------------------------------------------------- the window
if (window)
{
    var desktop = WindowRun.Find();
    if (desktop == null)
    {
        report.Note("window figures left out: the desktop program is not built (dotnet build -c Release)");
    }
    else
    {
        var cache = Path.Combine(Path.GetTempPath(), "carrotmeadow-bench-cache-" + Guid.NewGuid().ToString("N"));
        try
        {
            var cold = WindowRun.Start(desktop, cache, frames: 2);
            var warm = new List<WindowFigures>();
            for (var i = 0; i < 3; i++) warm.Add(WindowRun.Start(desktop, cache, frames: 2));
            var full = WindowRun.Start(desktop, cache, frames: null);
            // Two minutes of play at full load in the window, timed by the store itself on the frame thread.
            var play = WindowRun.Start(desktop, cache, frames: StorePlayFrames, commitFigures: true);
            if (play.Error != null || play.Commits == null) report.Note("store commits in the window left out: " + (play.Error ?? "the run's log holds no figures"));
            else
            {
                report.AtMost("worst settings store commit on the frame thread, two minutes in the window", play.WorstCommitMs, "ms", 1);
                report.Note("window, two minutes at full load: " + play.Commits);
            }
            if (cold.Error != null || full.Error != null || warm.Any(w => w.Error != null))
            {
                report.Note("window figures left out: " + (cold.Error ?? full.Error ?? warm.First(w => w.Error != null).Error));
            }
            else
            {
                report.AtMost("first frame, cold art cache", cold.FirstFrameMs, "ms", 2500);
                report.AtMost("first frame, warm art cache", warm.Select(w => w.FirstFrameMs).Order().ElementAt(1), "ms", 1000);
                report.AtMost("resident memory, window at full load", full.ResidentMiB, "MiB", 200);
                report.AtMost("pixels filled per frame, full load", full.PixelsPerFrame / (double)full.WindowPixels, "x window", 2.5);
                report.AtLeast("frames a second, window at full load", full.Fps, "fps", 60, tolerance: 0.03); // the window waits for 60, so 58 to 60 is the cap
                report.Note($"window memory: {full.Memory}; {full.PixelsPerFrame:N0} pixels a frame in a window of {full.WindowPixels:N0}");
            }
        }
        finally
        {
            try { Directory.Delete(cache, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
else
{
    report.Note("window figures left out (--no-window)");
}

report.Print();
return 0;

namespace CarrotMeadow.Bench
{
    /// <summary>The figures with their goals, printed as a table at the end.</summary>
    internal sealed class Report
    {
        private readonly List<(string Name, double Value, string Unit, string Goal, double Ratio, bool Met)> _rows = new();
        private readonly List<string> _notes = new();

        public void AtMost(string name, double value, string unit, double goal)
        {
            // A goal of zero is met by zero; the ratio then shows the value itself.
            var ratio = goal > 0 ? value / goal : value;
            _rows.Add((name, value, unit, "<= " + Format(goal), ratio, value <= goal + 1e-9));
            Console.WriteLine($"  {name}: {Format(value)} {unit}");
        }

        public void AtLeast(string name, double value, string unit, double goal, double tolerance = 0)
        {
            var ratio = value > 0 ? goal / value : double.PositiveInfinity;
            _rows.Add((name, value, unit, ">= " + Format(goal), ratio, value >= goal * (1 - tolerance)));
            Console.WriteLine($"  {name}: {Format(value)} {unit}");
        }

        public void Note(string text)
        {
            _notes.Add(text);
            Console.WriteLine("  " + text);
        }

        public void Print()
        {
            Console.WriteLine();
            Console.WriteLine($"{"figure",-66} {"value",12} {"unit",-12} {"goal",10} {"ratio",7}  ");
            foreach (var r in _rows)
                Console.WriteLine($"{r.Name,-66} {Format(r.Value),12} {r.Unit,-12} {r.Goal,10} {r.Ratio,7:F2}  {(r.Met ? "met" : "NOT MET")}");
            Console.WriteLine("(ratio: value / goal for upper limits, goal / value for lower ones; at or below 1 is within the goal)");
            foreach (var n in _notes) Console.WriteLine("- " + n);
        }

        private static string Format(double v) =>
            v == 0 ? "0" : Math.Abs(v) >= 100 ? v.ToString("F0", CultureInfo.InvariantCulture) : Math.Abs(v) >= 1 ? v.ToString("F2", CultureInfo.InvariantCulture) : v.ToString("F3", CultureInfo.InvariantCulture);

        public static string LoadAverage()
        {
            try
            {
                return File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";
            }
            catch (IOException)
            {
                return "unknown";
            }
        }
    }

    internal static class Measure
    {
        /// <summary>The median time of one fixed step (ms), its spread, and the bytes a step allocates on average and in the median.</summary>
        public static (double Median, double P90, double Bytes, double MedianBytes) Frames(HeadlessGame game, int frames)
        {
            var t = new double[frames];
            var each = new long[frames];
            var b = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < t.Length; i++)
            {
                var b0 = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                game.Step(FixedStepper.StepTime);
                t[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                each[i] = GC.GetAllocatedBytesForCurrentThread() - b0;
            }
            var bytes = (GC.GetAllocatedBytesForCurrentThread() - b) / (double)frames;
            Array.Sort(t);
            Array.Sort(each);
            return (t[frames / 2], t[frames * 9 / 10], bytes, each[frames / 2]);
        }

        /// <summary>
        /// <see cref="Frames"/> pass after pass until the just-in-time compiler has settled: the optimised code of
        /// the frame arrives in the background, only once no new code has been compiled for a while, and later on
        /// a busy machine; until then a pass can be twice as slow. The passes go on for at least two seconds, then
        /// until one is not more than 5 % faster than the one before (at most twenty); the last one counts.
        /// </summary>
        public static (double Median, double P90, double Bytes, double MedianBytes) Settled(HeadlessGame game, int frames)
        {
            var watch = Stopwatch.StartNew();
            var last = Frames(game, frames);
            for (var pass = 2; pass <= 20; pass++)
            {
                var next = Frames(game, frames);
                var settled = next.Median >= last.Median * 0.95 && watch.Elapsed.TotalSeconds >= 2;
                last = next;
                if (settled) break;
            }
            return last;
        }

        /// <summary>Game seconds per wall second at the fixed step: the median of five runs of <paramref name="steps"/> / 5 steps.</summary>
        public static double Speed(HeadlessGame game, int steps)
        {
            var runs = new double[5];
            var per = Math.Max(60, steps / 5);
            for (var r = 0; r < runs.Length; r++)
            {
                var t0 = Stopwatch.GetTimestamp();
                for (var i = 0; i < per; i++) game.Step(FixedStepper.StepTime);
                runs[r] = per * FixedStepper.StepTime / Stopwatch.GetElapsedTime(t0).TotalSeconds;
            }
            Array.Sort(runs);
            return runs[2];
        }
    }

    internal sealed record WindowFigures(double FirstFrameMs, double ResidentMiB, long PixelsPerFrame, long WindowPixels, double Fps, string Memory, string? Error)
    {
        /// <summary>The settings store's own commit figures from the run's log (when asked for), or null.</summary>
        public string? Commits { get; init; }
        /// <summary>The worst commit on the frame thread in milliseconds, read from <see cref="Commits"/>.</summary>
        public double WorstCommitMs { get; init; }
    }

    /// <summary>Starts the desktop program with --bench and reads the figures it prints.</summary>
    internal static class WindowRun
    {
        public static string? Find()
        {
            // The bench runs from tools/CarrotMeadow.Bench/bin/<configuration>/<framework>/.
            var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = here.Name;
            var configuration = here.Parent?.Name ?? "Release";
            for (var d = here; d != null; d = d.Parent)
            {
                if (!File.Exists(Path.Combine(d.FullName, "CarrotMeadow.sln"))) continue;
                var dll = Path.Combine(d.FullName, "src", "CarrotMeadow.Desktop", "bin", configuration, framework, "CarrotMeadow.Desktop.dll");
                return File.Exists(dll) ? dll : null;
            }
            return null;
        }

        /// <param name="commitFigures">The store writes its own commit figures into the run's log, which is read for them.</param>
        public static WindowFigures Start(string dll, string cacheDir, int? frames, bool commitFigures = false)
        {
            var data = Path.Combine(Path.GetTempPath(), "carrotmeadow-bench-data-" + Guid.NewGuid().ToString("N"));
            var args = new List<string> { dll, "--bench", "--data-dir", data, "--cache-dir", cacheDir };
            if (frames is { } n) { args.Add("--frames"); args.Add(n.ToString(CultureInfo.InvariantCulture)); }
            var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !OperatingSystem.IsLinux();
            var psi = new ProcessStartInfo(display ? "dotnet" : "xvfb-run") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            if (!display) { psi.ArgumentList.Add("-a"); psi.ArgumentList.Add("-s"); psi.ArgumentList.Add("-screen 0 1280x1024x24"); psi.ArgumentList.Add("dotnet"); }
            foreach (var a in args) psi.ArgumentList.Add(a);
            if (commitFigures) psi.Environment[SettingsStoreBench.FiguresVariable] = "1";
            // A run of n frames at the window's 60 a second, and a minute to start and end.
            var limit = TimeSpan.FromSeconds(60 + (frames ?? 900) / 60.0 * 1.5);
            try
            {
                using var p = Process.Start(psi)!;
                var errTask = p.StandardError.ReadToEndAsync();
                var outTask = p.StandardOutput.ReadToEndAsync();
                if (!p.WaitForExit(limit)) { p.Kill(entireProcessTree: true); return Failed($"the window program did not end within {limit.TotalSeconds:F0} s"); }
                var output = outTask.Result;
                var err = errTask.Result;
                var figures = new Dictionary<string, string>();
                foreach (var line in output.Split('\n'))
                {
                    var parts = line.Trim().Split(' ', 3);
                    if (parts.Length >= 3 && parts[0] == "bench") figures[parts[1]] = parts[2];
                }
                if (p.ExitCode != 0 || !figures.ContainsKey("first-frame-ms"))
                    return Failed($"the window program ended with {p.ExitCode}: {err.Trim()}");
                double Num(string key) => figures.TryGetValue(key, out var v) ? double.Parse(v.Split(' ')[0], CultureInfo.InvariantCulture) : 0;
                var pixels = figures.GetValueOrDefault("pixels-per-frame", "0 window-pixels 1").Split(' ');
                var memory = $"resident {Num("resident-mib"):F0} MiB of which anonymous {Num("rssanon:") / 1024:F0} MiB, mapped files {Num("rssfile:") / 1024:F0} MiB; managed heap {figures.GetValueOrDefault("managed-mib", "?")} MiB";
                var commits = commitFigures ? CommitLine(Path.Combine(data, "carrotmeadow.log")) : null;
                return new WindowFigures(Num("first-frame-ms"), Num("resident-mib"), long.Parse(pixels[0], CultureInfo.InvariantCulture),
                    long.Parse(pixels[2], CultureInfo.InvariantCulture), Num("fps"), memory, null)
                {
                    Commits = commits,
                    WorstCommitMs = commits == null ? double.NaN : double.Parse(commits.Split("worst ")[1].Split(' ')[0], CultureInfo.InvariantCulture),
                };
            }
            catch (System.ComponentModel.Win32Exception ex)
            {
                return Failed($"{psi.FileName} could not be started ({ex.Message}); run the bench where there is a display or xvfb-run");
            }
            finally
            {
                try { Directory.Delete(data, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }

        private static WindowFigures Failed(string why) => new(0, 0, 0, 1, 0, "", why);

        /// <summary>The store's own figures, from the last such line of the run's log.</summary>
        private static string? CommitLine(string log)
        {
            if (!File.Exists(log)) return null;
            var line = File.ReadLines(log).LastOrDefault(l => l.Contains(SettingsStoreBench.FiguresLine, StringComparison.Ordinal));
            return line?[(line.IndexOf(SettingsStoreBench.FiguresLine, StringComparison.Ordinal) + SettingsStoreBench.FiguresLine.Length)..];
        }
    }

    /// <summary>Where the full-load frame goes (with --details).</summary>
    internal static class Details
    {
        public static void Run(HeadlessGame game, List<GameFarmerManager> farmers, int frames)
        {
            const float dt = FixedStepper.StepTime;
            var data = game.Find<GameDataManager>();
            foreach (var fm in farmers) fm.Enabled = false;
            game.Run(7f, dt);
            var (baseline, _, baseBytes, _) = Measure.Frames(game, 600);
            Console.WriteLine($"  details: frames without the bunnies' steps {baseline:F3} ms, {baseBytes:F0} B a frame");
            const int n = 2000;
            var t0 = Stopwatch.GetTimestamp();
            for (var i = 0; i < n; i++)
            {
                var farm = i % 50;
                data.AddFarmSaveThing(data.smallFarmerEarnCoin[farm]);
                data.CreateThingCount(farm);
                data.CreateRailThingCount(farm);
                SaveData.Instance.SaveFarmData();
            }
            Console.WriteLine($"  details: one delivery's work {Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000 / n:F1} µs");
            game.Run(7f, dt);
            foreach (var fm in farmers) fm.Enabled = true;
            game.Run(5f, dt);
            var walk = new double[frames];
            for (var i = 0; i < frames; i++)
            {
                var t1 = Stopwatch.GetTimestamp();
                foreach (var fm in farmers)
                {
                    if (!fm.IsActiveAndEnabled || fm.farmerState != 1) continue;
                    fm.UpdateFarmerMove();
                    if (fm.farmerState != 1) fm.farmerState = 1;
                }
                walk[i] = Stopwatch.GetElapsedTime(t1).TotalMilliseconds;
            }
            Array.Sort(walk);
            Console.WriteLine($"  details: the walking bunnies' steps alone {walk[frames / 2]:F3} ms a frame");
        }
    }
}
