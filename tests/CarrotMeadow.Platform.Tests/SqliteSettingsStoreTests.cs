/*
 * Runs the SQLite settings store on real folders: values reopened after closing, commits counted
 * through a second connection, a folder already in use, damaged databases, and a child process
 * killed around its commits. Tests declare their TempFolder before the store, so the store is
 * disposed first and the folder is deleted last. The crash test starts this same assembly as a
 * program, follows its "committed N" lines, and then opens the folder itself to compare.
 */
using System.Diagnostics;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace CarrotMeadow.Platform.Tests;

/// <summary>
/// A folder with a random name, so tests running side by side never share a store; disposing it
/// deletes everything inside.
/// </summary>
public sealed class TempFolder : IDisposable
{
    /// <summary>
    /// The initializer runs before the constructor body, so the path is already set when the folder
    /// is created.
    /// </summary>
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "cm-store-" + Guid.NewGuid().ToString("N"));
    public TempFolder() => Directory.CreateDirectory(Path);
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public void Dispose()
    {
        // A file still held open can stop the delete; the folder is then left in the temp
        // directory and the test's own result stands. Other exception types still get out.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

public class SqliteSettingsStoreTests
{
    /// <summary>
    /// The string is the key itself and not just a label, so the quoted and the empty one are tried
    /// as keys too.
    /// </summary>
    public static TheoryData<string, StoredValue> Values => new()
    {
        { "int zero", StoredValue.OfInt(0) },
        { "int min", StoredValue.OfInt(int.MinValue) },
        { "int max", StoredValue.OfInt(int.MaxValue) },
        { "float tenth", StoredValue.OfFloat(0.1f) },
        { "float max", StoredValue.OfFloat(float.MaxValue) },
        { "float smallest", StoredValue.OfFloat(float.Epsilon) },
        { "float minus infinity", StoredValue.OfFloat(float.NegativeInfinity) },
        { "float nan", StoredValue.OfFloat(float.NaN) },
        { "text empty", StoredValue.OfText("") },
        { "text hangul", StoredValue.OfText("당근 농장 ★") },
        { "text sql", StoredValue.OfText("x'); DROP TABLE settings; --") },
        { "text lines", StoredValue.OfText("a\nb\r\n\tc\0d") },
        { "text long", StoredValue.OfText(new string('z', 100_000)) },
        { "key with 'quotes\"", StoredValue.OfInt(7) },
        { "", StoredValue.OfText("empty key") },
    };

    private static void Write(ISettingsStore s, string key, StoredValue v)
    {
        switch (v.Kind)
        {
            case StoredKind.Int: s.SetInt(key, v.IntValue); break;
            case StoredKind.Float: s.SetFloat(key, v.FloatValue); break;
            default: s.SetString(key, v.TextValue!); break;
        }
    }

    /// <summary>
    /// The defaults passed here (-12345, -1f, "default") differ from the listed values, so a lookup
    /// that fell back to its default would fail the comparison. Floats are compared as bits.
    /// </summary>
    private static void AssertHolds(ISettingsStore s, string key, StoredValue v)
    {
        Assert.True(s.HasKey(key));
        switch (v.Kind)
        {
            case StoredKind.Int: Assert.Equal(v.IntValue, s.GetInt(key, -12345)); break;
            case StoredKind.Float: Assert.Equal(BitConverter.SingleToInt32Bits(v.FloatValue), BitConverter.SingleToInt32Bits(s.GetFloat(key, -1f))); break;
            default: Assert.Equal(v.TextValue, s.GetString(key, "default")); break;
        }
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void Every_kind_survives_closing_and_reopening(string key, StoredValue value)
    {
        using var dir = new TempFolder();
        // The inner block closes the store before the folder is opened again; while the first
        // store is open, a second one is refused.
        using (var store = SqliteSettingsStore.Open(dir.Path, new CapturingLog()))
        {
            Write(store, key, value);
            AssertHolds(store, key, value); // read back from memory before any commit
            store.Commit();
        }
        using var reopened = SqliteSettingsStore.Open(dir.Path, new CapturingLog());
        AssertHolds(reopened, key, value);
        Assert.Single(reopened.Keys);
    }

    [Fact]
    public void Kind_changes_deletes_and_delete_all_are_stored()
    {
        using var dir = new TempFolder();
        // One log serves all three openings, so the empty check at the end covers every open,
        // commit and close.
        var log = new CapturingLog();
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            s.SetInt("a", 1);
            s.SetInt("b", 2);
            s.SetInt("c", 3);
            s.Commit();
            s.SetString("a", "now text"); // another kind under the same key
            s.DeleteKey("b");
            s.Commit();
        }
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            Assert.Equal("now text", s.GetString("a"));
            Assert.Equal(0, s.GetInt("a")); // asking for the wrong kind gives the default
            Assert.False(s.HasKey("b"));
            Assert.Equal(3, s.GetInt("c"));
            // The order within a frame matters: if the delete were applied after the write,
            // "after" would be lost as well.
            s.DeleteAll();
            s.SetInt("after", 9); // written in the same frame as the delete-all
            s.Commit();
        }
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            Assert.Equal(new[] { "after" }, s.Keys.ToArray());
            Assert.Equal(9, s.GetInt("after"));
        }
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void A_frame_is_written_in_one_transaction_at_commit()
    {
        using var dir = new TempFolder();
        using var s = SqliteSettingsStore.Open(dir.Path, new CapturingLog());
        s.SetInt("x", 1);
        s.SetInt("y", 2);
        Assert.Equal(0, CountRowsFromOutside(s.DatabasePath)); // nothing reaches the file before the commit
        s.Commit();
        Assert.Equal(2, CountRowsFromOutside(s.DatabasePath));
    }

    /// <summary>
    /// Reads through its own connection, which sees only committed rows. Pooling is off so that
    /// disposing really closes the file, and count(*) arrives as a boxed long, which can be unboxed
    /// only as long.
    /// </summary>
    private static long CountRowsFromOutside(string db)
    {
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM settings";
        return (long)cmd.ExecuteScalar()!;
    }

    [Fact]
    public void A_second_store_on_the_same_folder_is_refused_without_writing()
    {
        using var dir = new TempFolder();
        var first = SqliteSettingsStore.Open(dir.Path, new CapturingLog());
        first.SetInt("coins", 5);
        first.Commit();
        // Without this wait the backup could still be changing files between the two fingerprints,
        // and the comparison would fail by chance.
        first.WaitForBackgroundWork(); // the first store's own backup
        var before = Fingerprint(dir.Path);

        var ex = Assert.Throws<StoreInUseException>(() => SettingsStoreFactory.OpenInFolder(dir.Path, new CapturingLog()));
        Assert.Contains(dir.Path, ex.Message);
        Assert.Contains("already running", ex.Message);
        Assert.Equal(before, Fingerprint(dir.Path));

        // Not committed explicitly, yet the later store reads 6: Dispose has to write pending
        // changes.
        first.SetInt("coins", 6); // the first store goes on working
        first.Dispose();
        using var later = SqliteSettingsStore.Open(dir.Path, new CapturingLog()); // the lock is gone with the first store
        Assert.Equal(6, later.GetInt("coins"));
    }

    /// <summary>
    /// One text for the folder's state: sorted file names, each with a hash of its content. A lock
    /// file counts by name only and is not read. Sorting is needed because GetFiles promises no
    /// order.
    /// </summary>
    private static string Fingerprint(string folder) =>
        string.Join(";", Directory.GetFiles(folder).Order().Select(f =>
            System.IO.Path.GetFileName(f) + "=" + (f.EndsWith(".lock") ? "" : Convert.ToHexString(SHA256.HashData(ReadShared(f))))));

    /// <summary>
    /// The first store still has its files open for writing, so the reader has to share reading,
    /// writing and deleting; on Windows a narrower share would be refused.
    /// </summary>
    private static byte[] ReadShared(string path)
    {
        using var fs = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var ms = new MemoryStream();
        fs.CopyTo(ms);
        return ms.ToArray();
    }

    public enum Damage { NotADatabase, OverwrittenPages, ForeignTable }

    [Theory]
    [InlineData(Damage.NotADatabase)]
    [InlineData(Damage.OverwrittenPages)]
    [InlineData(Damage.ForeignTable)]
    public void A_damaged_database_is_moved_aside_and_a_new_store_started(Damage damage)
    {
        using var dir = new TempFolder();
        var db = dir.File(SqliteSettingsStore.FileName);
        MakeDamaged(db, damage);
        // SQLite's side files carry the database's name plus a suffix. They have to move along
        // with it, under the new name and the same suffixes, and with their content untouched.
        File.WriteAllText(db + "-wal", "left-over wal");
        File.WriteAllText(db + "-shm", "left-over shm");
        // Taken before the store opens, since opening moves the file away from this path.
        var damagedBytes = File.ReadAllBytes(db);

        var log = new CapturingLog();
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            var aside = s.MovedAsidePath;
            Assert.NotNull(aside);
            Assert.Equal(damagedBytes, File.ReadAllBytes(aside));
            Assert.Equal("left-over wal", File.ReadAllText(aside + "-wal"));
            Assert.Equal("left-over shm", File.ReadAllText(aside + "-shm"));
            var error = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, error.Level);
            Assert.Contains(aside, error.Message);
            Assert.Empty(s.Keys);
            s.SetInt("fresh", 1);
            s.Commit();
        }
        using var again = SqliteSettingsStore.Open(dir.Path, log);
        Assert.Equal(1, again.GetInt("fresh"));
        // The path belongs to the run that moved the file, so a later clean open has none and adds
        // no log entry.
        Assert.Null(again.MovedAsidePath);
        Assert.Single(log.Entries);
    }

    private static void MakeDamaged(string db, Damage damage)
    {
        switch (damage)
        {
            case Damage.NotADatabase:
                File.WriteAllText(db, "these are not the bytes of a database, but they are long enough to look like a header");
                break;
            case Damage.OverwrittenPages:
                var folder = System.IO.Path.GetDirectoryName(db)!;
                // No commit is called; disposing the store writes the 500 rows. Their texts alone
                // come to 150,000 bytes, well over the four pages required below.
                using (var s = SqliteSettingsStore.Open(folder, new CapturingLog()))
                {
                    for (var i = 0; i < 500; i++) s.SetString("key" + i, new string('v', 300));
                }
                // With a backup present the store would start from it, and the caller's check for
                // empty keys would fail.
                File.Delete(System.IO.Path.Combine(folder, SqliteSettingsStore.BackupFileName)); // a store without a backup
                var bytes = File.ReadAllBytes(db);
                Assert.True(bytes.Length > 4 * 4096);
                // The first 4096 bytes stay whole, so the file still has a valid SQLite header and
                // the damage lies behind it. Every seventh byte after that gets the low byte of i
                // * 31: 0 at 4096, 217 at 4103.
                for (var i = 4096; i < bytes.Length; i += 7) bytes[i] = (byte)(i * 31);
                File.WriteAllBytes(db, bytes);
                break;
            case Damage.ForeignTable:
                using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Pooling = false }.ToString()))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // A sound database whose settings table has other columns, so a check of the
                    // file's integrity alone would not reject it.
                    cmd.CommandText = "CREATE TABLE settings (name TEXT, payload BLOB); INSERT INTO settings VALUES ('a', x'00');";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }

    public static TheoryData<string, int, int> Crashes => new()
    {
        // A commit writes three rows per key; the process dies after the first row, halfway, and before the last.
        { "first row", 1, 1 },
        { "halfway", 3, 1500 },
        { "last row missing", 2, 2999 },
        { "killed from outside", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Crashes))]
    public async Task A_process_killed_during_a_commit_leaves_whole_frames(string _, int killFrame, int killAfterRows)
    {
        // Tied to the row counts in Crashes: 3 * 1000 = 3000 rows per commit, so 1500 is halfway
        // and 2999 is one short. Change them together.
        const int keys = 1000;
        using var dir = new TempFolder();
        var psi = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add("exec");
        psi.ArgumentList.Add(typeof(Program).Assembly.Location);
        foreach (var a in new[] { "store-writer", dir.Path, keys.ToString(), killFrame.ToString(), killAfterRows.ToString() })
            psi.ArgumentList.Add(a);
        using var child = Process.Start(psi)!;
        var lastCommitted = 0;
        // Drained from the start, because a child that fills the error pipe would block. The text
        // also explains a failed start below.
        var stderr = child.StandardError.ReadToEndAsync();
        if (killFrame == 0)
        {
            // Let it write a few frames, then kill it at an arbitrary moment of its loop.
            while (lastCommitted < 3 && await child.StandardOutput.ReadLineAsync() is { } line) lastCommitted = int.Parse(line.Split(' ')[1]);
            await Task.Delay(Random.Shared.Next(1, 30));
            // Lines printed before the kill may still be in the pipe; the loop that follows reads
            // them to the end, so lastCommitted is the last frame the child reported.
            child.Kill();
        }
        while (await child.StandardOutput.ReadLineAsync() is { } line) lastCommitted = int.Parse(line.Split(' ')[1]);
        using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
        await child.WaitForExitAsync(timeout.Token);
        Assert.NotEqual(0, child.ExitCode);
        // A child that dies in frame 1 has printed no line, so zero is accepted for that case
        // only.
        Assert.True(lastCommitted > 0 || killFrame == 1, "the writer failed: " + await stderr);

        var log = new CapturingLog();
        using var s = SqliteSettingsStore.Open(dir.Path, log);
        // Undoing a half-written commit is SQLite's ordinary recovery, so the store must report
        // nothing.
        Assert.Empty(log.Entries);
        if (killFrame == 1)
        {
            Assert.Empty(s.Keys);
            return;
        }
        // Key 0 gives the frame that all the other keys must match; one differing key would mean a
        // torn commit.
        var frame = s.GetInt(CrashKeys.IntKey(0));
        // Killed in frame 3, the store must hold frame 2, the last one fully committed.
        if (killFrame > 0) Assert.Equal(killFrame - 1, frame);
        else Assert.InRange(frame, lastCommitted, lastCommitted + 1); // the kill may land after a commit but before its line
        Assert.Equal(3 * keys, s.Keys.Count);
        for (var k = 0; k < keys; k++)
        {
            Assert.Equal(frame, s.GetInt(CrashKeys.IntKey(k)));
            Assert.Equal(frame + 0.5f, s.GetFloat(CrashKeys.FloatKey(k)));
            Assert.Equal(CrashKeys.Text(frame), s.GetString(CrashKeys.TextKey(k)));
        }
    }

    /// <summary>
    /// Finds the program that can run this assembly: DOTNET_HOST_PATH if it names an existing file,
    /// then the current process if it is dotnet itself, and otherwise "dotnet" looked up on the
    /// PATH. A runner called testhost, for example, falls through to the last.
    /// StoreReliabilityTests uses it too.
    /// </summary>
    internal static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        return self != null && System.IO.Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }
}
