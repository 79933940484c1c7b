using System.Globalization;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Tests.Reliability;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Seasons;

/// <summary>A process killed while it starts a new season in a real saved game: the store holds the old season or the new one, never a mix.</summary>
public class SeasonKillTests
{
    /// <summary>
    /// The child's part: starts the next season in the folder's store and kills itself once the commit has written
    /// <paramref name="killAfterRows"/> rows (0: once the commit is done).
    /// </summary>
    public static int StartAndDie(string folder, int killAfterRows)
    {
        var store = SqliteSettingsStore.Open(folder, new CapturingLog());
        if (killAfterRows > 0)
            store.RowWritten = rows =>
            {
                if (rows == killAfterRows) System.Diagnostics.Process.GetCurrentProcess().Kill();
            };
        SeasonStart.Apply(store, new CapturingLog());
        // A commit the store's background work held off goes in with the next one.
        while (!store.AllWritten) store.Commit();
        Console.Out.WriteLine("started");
        Console.Out.Flush();
        System.Diagnostics.Process.GetCurrentProcess().Kill();
        return 0;
    }

    /// <summary>A level-250 game played a moment by the game itself in a real saved game.</summary>
    private static Dictionary<string, StoredValue> PlayedToTheTop(string folder)
    {
        var store = SqliteSettingsStore.Open(folder, new CapturingLog());
        SeasonGames.CopyInto(store, SeasonGames.AtTop());
        store.Commit();
        using (var game = TestGames.Start(store)) game.Run(3f, 0.25f);
        using var again = SqliteSettingsStore.Open(folder, new CapturingLog());
        return SeasonGames.Values(again);
    }

    private static readonly string[] Watched = SeasonStart.StartsAgain.Concat(SeasonKeys.All).Select(k => k.Name).ToArray();

    /// <summary>What the store holds under the keys a season start writes (absent as null).</summary>
    private static string[] Season(IReadOnlyDictionary<string, StoredValue> values) =>
        Watched.Select(k => values.TryGetValue(k, out var v) ? v.ToString() : "absent").ToArray();

    [Theory]
    [InlineData(1, false)]   // the first row written
    [InlineData(11, false)]  // halfway
    [InlineData(21, false)]  // the last row, before the commit ends
    [InlineData(0, true)]    // right after the commit
    public async Task A_kill_while_a_season_starts_leaves_the_old_season_or_the_new_one(int killAfterRows, bool newSeason)
    {
        var folder = Directory.CreateTempSubdirectory("carrot-season-kill").FullName;
        try
        {
            var old = PlayedToTheTop(folder);
            var expected = new MemorySettingsStore();
            foreach (var (key, value) in old) SeasonGames.Put(expected, key, value);
            Assert.True(SeasonStart.Apply(expected, new CapturingLog()));
            var rows = SeasonStart.StartsAgain.Count + SeasonKeys.All.Count;
            Assert.Equal(21, rows); // the rows of the commit, which the cases above kill in

            var psi = KillDrill.Process(folder);
            psi.ArgumentList[2] = "season-start";
            psi.ArgumentList[3] = folder;
            psi.ArgumentList.Add(killAfterRows.ToString(CultureInfo.InvariantCulture));
            using var child = System.Diagnostics.Process.Start(psi)!;
            var output = await child.StandardOutput.ReadToEndAsync();
            var errors = await child.StandardError.ReadToEndAsync();
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            await child.WaitForExitAsync(timeout.Token);
            Assert.NotEqual(0, child.ExitCode);
            Assert.Equal(newSeason, output.Contains("started", StringComparison.Ordinal));

            var log = new CapturingLog();
            Dictionary<string, StoredValue> after;
            using (var reopened = SqliteSettingsStore.Open(folder, log)) after = SeasonGames.Values(reopened);
            Assert.True(log.Entries.All(e => e.Level == LogLevel.Info), string.Join("\n", log.Entries.Select(e => e.Message)) + errors);
            Assert.Equal(Season(newSeason ? SeasonGames.Values(expected) : old), Season(after));
            // Nothing else was touched.
            Assert.Equal(old.Where(kv => !Watched.Contains(kv.Key)).OrderBy(kv => kv.Key, StringComparer.Ordinal),
                after.Where(kv => !Watched.Contains(kv.Key)).OrderBy(kv => kv.Key, StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
