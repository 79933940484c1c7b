using System.Diagnostics;
using System.Globalization;

namespace CarrotMeadow.Platform;

/// <summary>How long the store's commits held the frame: the figures a benchmark prints.</summary>
public readonly record struct CommitFigures(int Commits, double MedianMs, double P99Ms, double WorstMs, int Checkpoints, int Backups, int OverOneMs = 0)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"settings store commit: median {MedianMs:F3} ms, p99 {P99Ms:F3} ms, worst {WorstMs:F3} ms over {Commits} frames, {OverOneMs} over 1 ms ({Checkpoints} background checkpoints, {Backups} backups)");
}

/// <summary>
/// The times of a store's commits on the frame thread, kept in a fixed histogram (a microsecond a bucket up to
/// 2 ms, then a tenth of a millisecond up to 200 ms) so a game that runs for days keeps a few kilobytes of them.
/// </summary>
public sealed class CommitTimes
{
    private const int FineBuckets = 2000, CoarseBuckets = 1980;
    private readonly int[] _buckets = new int[FineBuckets + CoarseBuckets + 1];
    private readonly object _gate = new();
    private int _count, _overOneMs;
    private double _worst;

    public void Add(long stopwatchTicks)
    {
        var us = stopwatchTicks * 1_000_000.0 / Stopwatch.Frequency;
        var bucket = us < FineBuckets ? (int)us : FineBuckets + (int)Math.Min(CoarseBuckets, (us - FineBuckets) / 100);
        lock (_gate)
        {
            _buckets[bucket]++;
            _count++;
            if (us > 1000) _overOneMs++;
            if (us > _worst) _worst = us;
        }
    }

    public int Count
    {
        get { lock (_gate) return _count; }
    }

    /// <summary>Median, 99th percentile and worst in milliseconds (a percentile to its bucket's upper edge).</summary>
    public CommitFigures Figures(int checkpoints, int backups)
    {
        lock (_gate)
        {
            double At(double share)
            {
                var rank = (long)Math.Ceiling(share * _count);
                long seen = 0;
                for (var b = 0; b < _buckets.Length; b++)
                {
                    seen += _buckets[b];
                    if (seen >= rank) return (b < FineBuckets ? b + 1 : FineBuckets + (b - FineBuckets + 1) * 100.0) / 1000.0;
                }
                return _worst / 1000.0;
            }
            return _count == 0
                ? new CommitFigures(0, 0, 0, 0, checkpoints, backups)
                : new CommitFigures(_count, Math.Min(At(0.5), _worst / 1000.0), Math.Min(At(0.99), _worst / 1000.0), _worst / 1000.0, checkpoints, backups, _overOneMs);
        }
    }
}

/// <summary>Times the settings store's commit as the game uses it; for the benchmark tool.</summary>
public static class SettingsStoreBench
{
    /// <summary>The environment variable that has a store write its commit figures into the log when it closes (the bench's window run sets it).</summary>
    public const string FiguresVariable = "CARROT_MEADOW_COMMIT_FIGURES";

    /// <summary>The start of the log line with a store's own commit figures, as <see cref="CommitFigures.ToString"/> goes on.</summary>
    public const string FiguresLine = "The settings store's own figures: ";

    /// <summary>
    /// Opens a store in a new folder (deleted afterwards) and runs <paramref name="frames"/> frames of a
    /// playing game's writes: each frame the farm record and the last-seen moment, every tenth frame the
    /// user record (a sale tick), every hundredth the four small-farm arrays; every commit is timed by the
    /// store itself, a millisecond apart.
    /// </summary>
    public static CommitFigures MeasureCommits(int frames = 4000)
    {
        var folder = Path.Combine(Path.GetTempPath(), "carrotmeadow-commit-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SqliteSettingsStore.Open(folder, new CapturingLog());
            var array = Convert.ToBase64String(new byte[1 + 4 * 50]);
            var coins = new string('7', 60);
            for (var f = 0; f < frames; f++)
            {
                store.SetInt("farmLevel", 1 + f % 500);
                store.SetString("farmSaveThingCount", (f * 37L).ToString(CultureInfo.InvariantCulture));
                store.SetString("RecconectTime", (639000000000000000L + f).ToString(CultureInfo.InvariantCulture));
                if (f % 10 == 0)
                {
                    store.SetInt("userLevel", 1 + f % 250);
                    store.SetInt("getCoinMultiplicationTotal", f % 150);
                    store.SetString("userLevelUpCount", coins[..(1 + f % 50)]);
                    store.SetString("userHaveCoin", coins);
                    store.SetInt("boolLevelUpReady", f % 2);
                    store.SetString("carrotHarvestCount", array);
                    store.SetInt("speedUpLevel", 1 + f % 20);
                    store.SetFloat("speedUpExp", f * 0.5f);
                }
                if (f % 100 == 0)
                    foreach (var key in new[] { "boolOpenFarm", "smallFarmGrade", "smallFarmLevel", "smallFarmerCount" })
                        store.SetString(key, array);
                store.Commit();
                // A frame of the game is far longer than a commit: without a pause the commits would run back to
                // back into every background checkpoint (whose frames leave their changes for the next one).
                Thread.Sleep(1);
            }
            store.WaitForBackgroundWork();
            // The store's own times: those of the commits that wrote (a frame left for the next one costs nothing).
            return store.Figures;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
