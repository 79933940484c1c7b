using System.Diagnostics;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Platform;

// Frame-time and allocation figures of the busiest farm scene: every small farm open at gold level 30 with
// the four-bunny feature, so 750 bunnies walk and deliver about a hundred times a second.
// Usage: dotnet run -c Release --project tools/CarrotMeadow.Bench [frames]
var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
const float dt = 1f / 60f;

// 0. A new game for comparison: one farm open, one bunny walking, the other farmer objects hidden.
using (var fresh = HeadlessGame.Start(new HeadlessOptions()))
{
    fresh.Run(10f, dt);
    var t = new double[600];
    var b = GC.GetAllocatedBytesForCurrentThread();
    for (var i = 0; i < t.Length; i++)
    {
        var t0 = Stopwatch.GetTimestamp();
        fresh.Step(dt);
        t[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    }
    Array.Sort(t);
    Console.WriteLine($"new game: median {t[t.Length / 2]:F3} ms per frame, {(GC.GetAllocatedBytesForCurrentThread() - b) / t.Length} bytes per frame");
}

using var game = HeadlessGame.Start(new HeadlessOptions());
game.Step(dt);
var data = game.Find<GameDataManager>();
game.Find<GameInappShop>().boolBuyBunnyFour = true;
data.userLevel = 245; // opens all fifty farms and stays below the top level, so sales go on
for (var i = 0; i < data.boolOpenFarm.Length; i++)
{
    data.boolOpenFarm[i] = true;
    data.smallFarmGrade[i] = 3;
    data.smallFarmLevel[i] = 30;
}
data.InitUserInfo();
data.CheckShowFarmToLevel();

var farmers = game.Runtime.FindObjectsOfType<GameFarmerManager>();
var walking = 0;
foreach (var fm in farmers) if (fm.GameObject.ActiveInHierarchy) walking++;
Console.WriteLine($"bunnies walking: {walking} of {farmers.Count} farmer objects");

// Let every bunny go through a few walk cycles and the JIT settle.
game.Run(30f, dt);

// 1. Whole frames: every per-frame step (no drawing), deliveries, labels, rail carrots and sales included.
var times = new double[frames];
var carrying = new bool[farmers.Count];
long deliveries = 0, quietBytes = 0, quietFrames = 0;
var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
var gcBefore = GC.CollectionCount(0);
for (var i = 0; i < frames; i++)
{
    for (var k = 0; k < farmers.Count; k++) carrying[k] = farmers[k].farmerState == 3;
    var b0 = GC.GetAllocatedBytesForCurrentThread();
    var t0 = Stopwatch.GetTimestamp();
    game.Step(dt);
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    var b1 = GC.GetAllocatedBytesForCurrentThread();
    var delivered = 0;
    for (var k = 0; k < farmers.Count; k++) if (carrying[k] && farmers[k].farmerState == 1) delivered++;
    deliveries += delivered;
    if (delivered == 0) { quietBytes += b1 - b0; quietFrames++; }
}
var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
var collections = GC.CollectionCount(0) - gcBefore;
Array.Sort(times);
var seconds = frames * dt;
var perFrame = bytes / (double)frames;
var quiet = quietFrames > 0 ? quietBytes / (double)quietFrames : 0;
Console.WriteLine($"frames: {frames} ({seconds:F0} s simulated)");
Console.WriteLine($"frame time ms: median {times[frames / 2]:F3}, p90 {times[frames * 9 / 10]:F3}, p99 {times[frames * 99 / 100]:F3}");
Console.WriteLine($"deliveries: {deliveries} ({deliveries / seconds:F0} per second)");
Console.WriteLine($"allocated per frame: {perFrame:F0} bytes in all; {quiet:F0} bytes in frames without a delivery; " +
    $"about {(perFrame - quiet) * frames / Math.Max(1, deliveries):F0} bytes more per delivery; gen-0 collections: {collections}");

// 2. The platform's own share: the same frames with the bunnies' steps switched off (their clips still play).
foreach (var fm in farmers) fm.Enabled = false;
game.Run(7f, dt); // labels and rail carrots of earlier deliveries go away
var baseBytes = GC.GetAllocatedBytesForCurrentThread();
var baseTimes = new double[600];
for (var i = 0; i < baseTimes.Length; i++)
{
    var t0 = Stopwatch.GetTimestamp();
    game.Step(dt);
    baseTimes[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
}
Array.Sort(baseTimes);
Console.WriteLine($"frames without the bunnies' steps: median {baseTimes[300]:F3} ms, {(GC.GetAllocatedBytesForCurrentThread() - baseBytes) / 600} bytes per frame");

// 3. One delivery's own work: the store, the delivery label, the rail carrot and the farm record.
{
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
    Console.WriteLine($"one delivery's work: {Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000 / n:F1} µs");
    game.Run(7f, dt);
}
foreach (var fm in farmers) fm.Enabled = true;

// 4. The walk, roster and animation path alone: every bunny's frame step and clip, and a roster refresh once
// a second, leaving out the bunnies that deliver or finish a pull in that frame (those spawn labels, rail
// carrots and perhaps a bonus bubble, which allocate by design).
var players = new List<AnimationPlayer>();
foreach (var fm in farmers) if (fm.Ani != null) players.Add(fm.Ani);
var roster = game.Find<GameSmallFarmerList>();
var walkTimes = new double[frames];
long walkBytes = 0;
for (var pass = 0; pass < 2; pass++) // the first pass warms the path up
{
    walkBytes = 0;
    for (var i = 0; i < frames; i++)
    {
        var b0 = GC.GetAllocatedBytesForCurrentThread();
        var t0 = Stopwatch.GetTimestamp();
        foreach (var fm in farmers)
        {
            if (!fm.IsActiveAndEnabled) continue;
            if (fm.farmerState == 3 && fm.GameObject.LocalPosition.X <= GameFarmerManager.DeliverX)
            {
                fm.GameObject.LocalPosition = fm.GameObject.LocalPosition with { X = 0f };
                continue;
            }
            if (fm.farmerState == 2 && fm.farmingTime - dt <= 0f)
            {
                fm.farmingTime = 1.2f;
                fm.farmerState = 3;
                continue;
            }
            fm.UpdateFarmerMove();
            fm.TouchFarmerCheck();
        }
        foreach (var p in players) if (p.IsActiveAndEnabled) p.Animate(dt);
        if (i % 60 == 0) roster.CheckFarmerShowInit();
        walkTimes[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        walkBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
    }
}
Array.Sort(walkTimes);
Console.WriteLine($"walk + roster + animation path: median {walkTimes[frames / 2]:F3} ms per frame, {walkBytes} bytes allocated in {frames} frames");
Console.WriteLine(CarrotMeadow.Platform.SettingsStoreBench.MeasureCommits());
