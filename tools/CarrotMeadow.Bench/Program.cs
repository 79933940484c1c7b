using System.Diagnostics;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Platform;

// Frame-time and allocation figures of the busiest farm scene: every small farm open at gold level 30 with
// the four-bunny feature, so 750 bunnies walk. Usage: dotnet run -c Release --project tools/CarrotMeadow.Bench [frames]
var frames = args.Length > 0 && int.TryParse(args[0], out var f) ? f : 3000;
const float dt = 1f / 60f;

using var game = HeadlessGame.Start(new HeadlessOptions());
game.Step(dt);
var data = game.Find<GameDataManager>();
var shop = game.Find<GameInappShop>();
shop.boolBuyBunnyFour = true;
data.userLevel = 245; // opens all fifty farms and stays below the top level, so sales go on
for (var i = 0; i < data.boolOpenFarm.Length; i++)
{
    data.boolOpenFarm[i] = true;
    data.smallFarmGrade[i] = 3;
    data.smallFarmLevel[i] = 30;
}
data.InitUserInfo();
data.CheckShowFarmToLevel();
data.InitSmallFarm();

var farmers = game.Runtime.FindObjectsOfType<GameFarmerManager>();
var walking = 0;
foreach (var fm in farmers) if (fm.GameObject.ActiveInHierarchy) walking++;
Console.WriteLine($"bunnies walking: {walking} of {farmers.Count} farmer objects");

// Warm up: let every bunny go through a few walk cycles and the JIT settle.
game.Run(30f, dt);

// 1. Whole frames (all per-frame steps, no drawing), deliveries and sales included.
var times = new double[frames];
var store = data.farmSaveThingCount;
var deliveries = 0L;
var deliveryCounter = new DeliveryCounter(farmers);
var gcBefore = GC.CollectionCount(0);
var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
for (var i = 0; i < frames; i++)
{
    deliveryCounter.Before();
    var t0 = Stopwatch.GetTimestamp();
    game.Step(dt);
    times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    deliveries += deliveryCounter.After();
}
var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
var gcs = GC.CollectionCount(0) - gcBefore;
Array.Sort(times);
var seconds = frames * dt;
Console.WriteLine($"frames: {frames} ({seconds:F0} s simulated)");
Console.WriteLine($"frame time ms: median {times[frames / 2]:F3}, p90 {times[frames * 9 / 10]:F3}, p99 {times[frames * 99 / 100]:F3}, max {times[^1]:F3}");
Console.WriteLine($"deliveries: {deliveries} ({deliveries / seconds:F0} per second)");
Console.WriteLine($"allocated: {bytes / (double)frames:F0} bytes per frame, {bytes / (double)Math.Max(1, deliveries):F0} bytes per delivery, gen-0 collections {gcs}");

// 2. The walk, roster and animation path alone: every bunny's frame step and clip, and a full roster
// refresh, leaving out the bunnies that deliver or finish a pull in that frame (those spawn labels,
// rail carrots and perhaps a bonus bubble, which allocate by design).
var players = new List<AnimationPlayer>();
foreach (var fm in farmers) if (fm.Ani != null) players.Add(fm.Ani);
var roster = game.Find<GameSmallFarmerList>();
long walkBytes = 0;
var walkTimes = new double[frames];
for (var i = 0; i < frames; i++)
{
    var b0 = GC.GetAllocatedBytesForCurrentThread();
    var t0 = Stopwatch.GetTimestamp();
    foreach (var fm in farmers)
    {
        if (!fm.GameObject.ActiveInHierarchy) continue;
        var x = fm.GameObject.LocalPosition.X;
        if (fm.farmerState == 3 && x <= GameFarmerManager.DeliverX) { fm.GameObject.LocalPosition = fm.GameObject.LocalPosition with { X = 0f }; continue; }
        if (fm.farmerState == 2 && fm.farmingTime - dt <= 0f) { fm.farmingTime = 1.2f; fm.farmerState = 3; continue; }
        fm.UpdateFarmerMove();
        fm.TouchFarmerCheck();
    }
    foreach (var p in players) if (p.IsActiveAndEnabled) p.Animate(dt);
    if (i % 60 == 0) roster.CheckFarmerShowInit();
    walkTimes[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
    walkBytes += GC.GetAllocatedBytesForCurrentThread() - b0;
}
Array.Sort(walkTimes);
Console.WriteLine($"walk + animation path: median {walkTimes[frames / 2]:F3} ms per frame, allocated {walkBytes} bytes in {frames} frames");

/// <summary>Counts deliveries by watching the bunnies that go from carrying back to walking out.</summary>
sealed class DeliveryCounter
{
    private readonly List<GameFarmerManager> _farmers;
    private readonly bool[] _carrying;
    public DeliveryCounter(List<GameFarmerManager> farmers)
    {
        _farmers = farmers;
        _carrying = new bool[farmers.Count];
    }
    public void Before()
    {
        for (var i = 0; i < _farmers.Count; i++) _carrying[i] = _farmers[i].farmerState == 3;
    }
    public int After()
    {
        var n = 0;
        for (var i = 0; i < _farmers.Count; i++) if (_carrying[i] && _farmers[i].farmerState == 1) n++;
        return n;
    }
}
