using System.Diagnostics;
using CarrotMeadow.Sim;

var secs = args.Length > 0 ? double.Parse(args[0]) : 600;
var name = args.Length > 1 ? args[1] : "smart";
var dt = args.Length > 2 ? float.Parse(args[2]) : Player.Frame;
var sw = Stopwatch.StartNew();
var run = new SimRun(new RunSpec(Policies.ByName(name)!, 1, secs, dt));
run.Run();
Console.WriteLine($"{sw.Elapsed.TotalSeconds:F1} s wall for {secs} s play: {secs / sw.Elapsed.TotalSeconds:F0}x");
Console.WriteLine($"first upgrade {run.Milestones.FirstUpgrade}, grade-up {run.Milestones.FirstGradeUp}, longest wait {run.Milestones.LongestPurchaseWait}");
foreach (var (l, t) in run.Milestones.LevelAt) Console.WriteLine($"level {l} at {t:F0} s");
Console.WriteLine(run.Samples[^1]);
