using System.Diagnostics;
using System.Globalization;

namespace CarrotMeadow.Platform;

/// <summary>How long the store's commits held the frame: the figures a benchmark prints.</summary>
public readonly record struct CommitFigures(int Commits, double MedianMs, double P99Ms, double WorstMs, int Checkpoints, int Backups)
{
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"settings store commit: median {MedianMs:F3} ms, p99 {P99Ms:F3} ms, worst {WorstMs:F3} ms over {Commits} frames ({Checkpoints} background checkpoints, {Backups} backups)");
}

/// <summary>Times the settings store's commit as the game uses it; for the benchmark tool.</summary>
public static class SettingsStoreBench
{
    /// <summary>
    /// Opens a store in a new folder (deleted afterwards) and runs <paramref name="frames"/> frames of a
    /// playing game's writes: each frame the farm record and the last-seen moment, every tenth frame the
    /// user record (a sale tick), every hundredth the four small-farm arrays; every commit is timed.
    /// </summary>
    public static CommitFigures MeasureCommits(int frames = 4000)
    {
        var folder = Path.Combine(Path.GetTempPath(), "carrotmeadow-commit-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var times = new double[frames];
            int backups;
            using (var store = SqliteSettingsStore.Open(folder, new CapturingLog()))
            {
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
                    var t0 = Stopwatch.GetTimestamp();
                    store.Commit();
                    times[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                }
                store.WaitForBackgroundWork();
                backups = store.BackupsWritten;
            }
            var sorted = (double[])times.Clone();
            Array.Sort(sorted);
            return new CommitFigures(frames, sorted[frames / 2], sorted[Math.Min(frames - 1, frames * 99 / 100)], sorted[^1],
                frames / SqliteSettingsStore.CheckpointEveryCommits, backups);
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
