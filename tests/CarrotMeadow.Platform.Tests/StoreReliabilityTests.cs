/*
 * Runs SqliteSettingsStore on real files in a temporary folder and checks that saved values
 * outlive damage, locks and kills, and that the log tells what happened. A typical test writes a
 * game, harms the file or takes its lock through a second plain connection, then reopens the store
 * and compares values, log lines and leftover files. WriteGame and AssertGame are a pair driven by
 * one progress number, which shows which save came back. Two tests turn to FileLog, one with a
 * disk that fills up, and the last kills child processes that run this assembly's Program.
 */
using System.Diagnostics;
using System.Text;
using Microsoft.Data.Sqlite;

namespace CarrotMeadow.Platform.Tests;

/// <summary>What the settings store does with damaged files, locks held by others and real kills.</summary>
public class StoreReliabilityTests
{
    /// <summary>
    /// Opens the database beside the store, to inspect or disturb it. Pooling is off so that
    /// disposing the connection really closes the file; a pooled one could keep its handle while
    /// the test deletes or rewrites it. The default mode does not create a missing file, so cases
    /// that build one pass ReadWriteCreate.
    /// </summary>
    private static SqliteConnection Connect(string db, SqliteOpenMode mode = SqliteOpenMode.ReadWrite)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = mode, Pooling = false, DefaultTimeout = 1 }.ToString());
        c.Open();
        return c;
    }

    /// <summary>
    /// No row and a NULL both come back as an empty string, so a missing key fails the comparison
    /// instead of throwing.
    /// </summary>
    private static string Scalar(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        return Convert.ToString(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// Runs one or several statements. A BEGIN leaves its transaction and lock open on the
    /// connection until a later ROLLBACK.
    /// </summary>
    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>A saved game of about the game's size: forty keys of every kind.</summary>
    private static void WriteGame(ISettingsStore s, int progress)
    {
        // Each text depends on key and progress: with progress 7, key03 holds "value 10". With the
        // int and the float this makes 42 rows, a count other tests rely on.
        for (var i = 0; i < 40; i++) s.SetString($"key{i:00}_getCoinMultiplicationTotal", "value " + (progress + i));
        s.SetInt("userLevel", progress);
        s.SetFloat("speedUpExp", progress + 0.25f);
    }

    /// <summary>
    /// Mirrors WriteGame and must change with it. The added quarter has an exact binary form, so
    /// plain equality holds for the small numbers used here.
    /// </summary>
    private static void AssertGame(ISettingsStore s, int progress)
    {
        for (var i = 0; i < 40; i++) Assert.Equal("value " + (progress + i), s.GetString($"key{i:00}_getCoinMultiplicationTotal"));
        Assert.Equal(progress, s.GetInt("userLevel"));
        Assert.Equal(progress + 0.25f, s.GetFloat("speedUpExp"));
    }

    [Fact]
    public void A_store_damaged_inside_its_index_keeps_every_value_and_the_next_runs_progress()
    {
        using var dir = new TempFolder();
        var db = dir.File(SqliteSettingsStore.FileName);
        using (var s = SqliteSettingsStore.Open(dir.Path, new CapturingLog())) WriteGame(s, 7);
        // With no backup to fall back on, the values can only come out of the damaged file.
        File.Delete(dir.File(SqliteSettingsStore.BackupFileName));

        // Eight bytes written into a key inside the key index: SQLite's quick check does not see it.
        int indexPage;
        using (var c = Connect(db)) indexPage = int.Parse(Scalar(c, "SELECT rootpage FROM sqlite_master WHERE type = 'index'"));
        var bytes = File.ReadAllBytes(db);
        // SQLite numbers pages from 1, so page 2 starts at byte 4096. The search stays inside the
        // index page, because the table holds the same key text and must remain intact.
        var page = (indexPage - 1) * 4096;
        var at = bytes.AsSpan(page, 4096).IndexOf(Encoding.ASCII.GetBytes("key10_getCoin"));
        Assert.True(at > 0);
        // Skips the six characters "key10_" and overwrites "getCoinM" with as many bytes. The
        // entry keeps its length and its place between key09 and key11, so only comparing index
        // and table reveals the change.
        Encoding.ASCII.GetBytes("QZXWVUTS").CopyTo(bytes, page + at + 6);
        File.WriteAllBytes(db, bytes);
        using (var c = Connect(db))
        {
            Assert.Equal("ok", Scalar(c, "PRAGMA quick_check"));
            Assert.NotEqual("ok", Scalar(c, "PRAGMA integrity_check"));
        }

        var log = new CapturingLog();
        string aside;
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            aside = s.MovedAsidePath!;
            Assert.Equal(bytes, File.ReadAllBytes(aside)); // the damaged original is kept as it was
            var line = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains("integrity check", line.Message);
            Assert.Contains("42 values could still be read", line.Message);
            AssertGame(s, 7);
            for (var frame = 8; frame <= 30; frame++)
            {
                WriteGame(s, frame); // a while of play
                s.Commit();
            }
        }
        log.Clear();
        using (var again = SqliteSettingsStore.Open(dir.Path, log))
        {
            AssertGame(again, 30);
            Assert.True(again.OpenedSound);
        }
        Assert.Empty(log.Entries);
        Assert.True(File.Exists(aside));
    }

    /// <summary>
    /// The RowWritten hook plays the damage by throwing SQLite's error for a malformed file in the
    /// middle of a commit; the test itself does not touch the bytes on disk.
    /// </summary>
    [Fact]
    public void A_commit_that_finds_the_file_damaged_writes_the_whole_game_into_a_new_one()
    {
        using var dir = new TempFolder();
        var log = new CapturingLog();
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            WriteGame(s, 1);
            s.Commit();
            WriteGame(s, 2);
            var thrown = false;
            s.RowWritten = _ =>
            {
                // Throws only once, so that rows written after the error, into the new file, can
                // get through.
                if (thrown) return;
                thrown = true;
                throw new SqliteException("SQLite Error 11: 'database disk image is malformed'.", 11);
            };
            s.Commit();
            s.RowWritten = null;
            var line = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains("found damaged while writing", line.Message);
            Assert.True(File.Exists(s.MovedAsidePath));
            s.SetInt("userLevel", 3); // the next frames go to the new file
            s.Commit();
        }
        using var again = SqliteSettingsStore.Open(dir.Path, log);
        Assert.Equal(3, again.GetInt("userLevel"));
        // The texts were last set before the failed commit, so "value 2" proves that the save
        // which hit the error reached the new file, not just the later userLevel.
        Assert.Equal("value 2", again.GetString("key00_getCoinMultiplicationTotal"));
        Assert.Single(log.Entries);
    }

    /// <summary>
    /// BEGIN IMMEDIATE takes SQLite's write lock at once, so the store cannot write while the other
    /// connection holds it. Its commits must return quickly, warn once and keep their changes.
    /// </summary>
    [Fact]
    public void A_file_locked_by_another_program_holds_no_frame_and_gets_its_changes_later()
    {
        using var dir = new TempFolder();
        var log = new CapturingLog();
        using var s = SqliteSettingsStore.Open(dir.Path, log);
        s.SetInt("frame", 0);
        s.Commit();
        using (var other = Connect(s.DatabasePath))
        {
            Exec(other, "BEGIN IMMEDIATE; INSERT INTO settings (key, kind, int_value) VALUES ('other', 0, 1);");
            var watch = Stopwatch.StartNew();
            for (var frame = 1; frame <= 20; frame++)
            {
                s.SetInt("frame", frame);
                s.Commit();
            }
            // Twenty frames, not twenty waits of a second or more (a frame's wait is measured by the benchmark).
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(2), $"20 commits took {watch.ElapsedMilliseconds} ms");
            var warning = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Warning, warning.Level);
            Assert.Contains("locked by another program", warning.Message);
            Exec(other, "ROLLBACK;");
        }
        // Frame 20 is not set again here: once this commit is done, the changes held back during
        // the lock must be in the file too.
        s.SetInt("after", 1);
        s.Commit();
        Assert.Equal(LogLevel.Info, log.Entries[^1].Level);
        using var check = Connect(s.DatabasePath, SqliteOpenMode.ReadOnly);
        Assert.Equal("20", Scalar(check, "SELECT int_value FROM settings WHERE key = 'frame'"));
    }

    /// <summary>
    /// Closing gives the lock ExitWait to clear. Both outcomes are covered: the lock goes in time
    /// and the database is written, or it stays and the values go to RecoveryPath.
    /// </summary>
    [Fact]
    public async Task A_lock_held_at_the_end_keeps_the_last_frames_in_a_recovery_file_that_the_next_start_takes()
    {
        using var dir = new TempFolder();
        var log = new CapturingLog();
        var s = SqliteSettingsStore.Open(dir.Path, log);
        WriteGame(s, 5);
        s.Commit();

        // Let go during the wait: the end's commit gets through, and there is nothing to recover.
        var other = Connect(s.DatabasePath);
        Exec(other, "BEGIN IMMEDIATE;");
        s.SetInt("userLevel", 6);
        s.Commit();
        // Frees the lock from another thread about 300 ms later, while Dispose waits on this one.
        // It is awaited before the connection is used again, since a SqliteConnection is not meant
        // for two threads at once.
        var release = Task.Delay(300).ContinueWith(_ => Exec(other, "ROLLBACK;"));
        s.ExitWait = TimeSpan.FromSeconds(10);
        s.Dispose();
        await release;
        Assert.False(File.Exists(s.RecoveryPath));
        using (var check = Connect(s.DatabasePath, SqliteOpenMode.ReadOnly)) Assert.Equal("6", Scalar(check, "SELECT int_value FROM settings WHERE key = 'userLevel'"));

        // Held for good: after the wait, the game in memory goes into the recovery file, and the log says where.
        s = SqliteSettingsStore.Open(dir.Path, log);
        Exec(other, "BEGIN IMMEDIATE;");
        WriteGame(s, 7);
        s.Commit();
        // Short enough to run out, since nothing frees the lock until after Dispose.
        s.ExitWait = TimeSpan.FromMilliseconds(200);
        log.Clear();
        s.Dispose();
        Assert.True(File.Exists(s.RecoveryPath));
        var line = Assert.Single(log.Lines(LogLevel.Error));
        Assert.Contains("could not be written before the game ended", line);
        Assert.Contains(s.RecoveryPath + ", which the next start takes", line);
        Exec(other, "ROLLBACK;");
        other.Dispose();

        log.Clear();
        using (var next = SqliteSettingsStore.Open(dir.Path, log))
        {
            AssertGame(next, 7);
            Assert.Contains(log.Lines(LogLevel.Warning), l => l.Contains("are taken from " + next.RecoveryPath));
            Assert.False(File.Exists(next.RecoveryPath)); // written into the store at once
        }
        // Looks into the database itself, as AssertGame above would also pass with values held
        // only in memory.
        using var stored = Connect(dir.File(SqliteSettingsStore.FileName), SqliteOpenMode.ReadOnly);
        Assert.Equal("7", Scalar(stored, "SELECT int_value FROM settings WHERE key = 'userLevel'"));
    }

    public enum Broken { Empty, OneByte, NotADatabase, NoSettingsTable, EmptiedTable }

    /// <summary>
    /// Each case puts a file that holds no saved game in the store's place. The backup with
    /// progress 5 must take over, and the file found must be moved aside unchanged.
    /// </summary>
    [Theory]
    [InlineData(Broken.EmptiedTable)]
    [InlineData(Broken.Empty)]
    [InlineData(Broken.OneByte)]
    [InlineData(Broken.NotADatabase)]
    [InlineData(Broken.NoSettingsTable)]
    public void A_broken_store_starts_from_a_sound_backup_with_one_line(Broken broken)
    {
        using var dir = new TempFolder();
        var db = dir.File(SqliteSettingsStore.FileName);
        using (var s = SqliteSettingsStore.Open(dir.Path, new CapturingLog()))
        {
            WriteGame(s, 5);
            s.Commit(); // the first commit after a clean open writes the backup
            // The backup is written in the background; without this wait the count could still be
            // 0.
            s.WaitForBackgroundWork();
            Assert.Equal(1, s.BackupsWritten);
            WriteGame(s, 6); // played after the backup: lost with the store
        }
        // The write-ahead log and its shared-memory file go too, because SQLite finds them by the
        // database's name and could take them as part of the new file. File.Delete accepts missing
        // files.
        foreach (var suffix in new[] { "", "-wal", "-shm" }) File.Delete(db + suffix);
        switch (broken)
        {
            case Broken.Empty: File.WriteAllBytes(db, Array.Empty<byte>()); break;
            case Broken.OneByte: File.WriteAllBytes(db, new byte[] { 0x53 }); break;
            case Broken.NotADatabase: File.WriteAllText(db, new string('x', 5000)); break;
            case Broken.NoSettingsTable:
                using (var c = Connect(db, SqliteOpenMode.ReadWriteCreate)) Exec(c, "CREATE TABLE other (x);");
                break;
            case Broken.EmptiedTable: // a sound file whose values are gone: not a new game while the backup holds one
                using (var c = Connect(db, SqliteOpenMode.ReadWriteCreate))
                    Exec(c, "CREATE TABLE settings (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, int_value INTEGER, real_value REAL, text_value TEXT);");
                break;
        }
        var brokenBytes = File.ReadAllBytes(db);

        var log = new CapturingLog();
        using (var s = SqliteSettingsStore.Open(dir.Path, log))
        {
            var line = Assert.Single(log.Entries);
            Assert.Equal(LogLevel.Error, line.Level);
            Assert.Contains("starts from the backup", line.Message);
            Assert.Contains(s.MovedAsidePath!, line.Message);
            Assert.Equal(brokenBytes, File.ReadAllBytes(s.MovedAsidePath!));
            Assert.NotNull(s.RestoredFromBackupUtc);
            AssertGame(s, 5);
            // Set without a Commit, so closing has to write it. Reading 50 back shows that the
            // restored store takes new values.
            s.SetInt("userLevel", 50);
        }
        using var again = SqliteSettingsStore.Open(dir.Path, log);
        Assert.Equal(50, again.GetInt("userLevel"));
    }

    /// <summary>
    /// A player who starts over soon makes a backup with far fewer values. The fuller one must then
    /// be set aside, not overwritten, and must outlive the usual limit on kept backups.
    /// </summary>
    [Fact]
    public void A_backup_is_never_replaced_by_less_progress_without_keeping_the_older_one()
    {
        using var dir = new TempFolder();
        string[] Older() => Directory.GetFiles(dir.Path, SqliteSettingsStore.BackupFileName + "-*").Order(StringComparer.Ordinal).ToArray();
        long Count(string path)
        {
            using var c = Connect(path, SqliteOpenMode.ReadOnly);
            return long.Parse(Scalar(c, "SELECT count(*) FROM settings"));
        }
        using (var s = SqliteSettingsStore.Open(dir.Path, new CapturingLog()))
        {
            WriteGame(s, 5);
            s.Commit();
            s.WaitForBackgroundWork();
        }
        var played = Count(dir.File(SqliteSettingsStore.BackupFileName));
        Assert.Equal(42, played);

        // The next run starts over (its table emptied), and its first backup holds a dozen values of a new game.
        using (var s = SqliteSettingsStore.Open(dir.Path, new CapturingLog()))
        {
            s.DeleteAll();
            for (var i = 0; i < 12; i++) s.SetInt("new" + i, i);
            s.Commit();
            s.WaitForBackgroundWork();
            Assert.Equal(12, Count(s.BackupPath));
            Assert.Equal(played, Count(Assert.Single(Older())));

            // Backups go on by time: the last few are kept, and the one with more values than any later one stays.
            s.BackupInterval = TimeSpan.Zero;
            for (var more = 1; more <= 5; more++)
            {
                s.SetInt("more" + more, more);
                s.Commit();
                s.WaitForBackgroundWork();
            }
        }
        var kept = Older();
        // The loop's commits leave 13 to 17 values, and each new backup sets the previous one
        // aside. Of those with 42, 12, 13, 14, 15 and 16 values, the last three stay as the newest
        // and the 42 for its size; 17 is the current one.
        Assert.Equal(SqliteSettingsStore.KeptBackups + 1, kept.Length);
        Assert.Equal(played, Count(kept[0]));
        Assert.Equal(new long[] { 14, 15, 16 }, kept.Skip(1).Select(Count));
        Assert.Equal(17, Count(dir.File(SqliteSettingsStore.BackupFileName)));
    }

    [Fact]
    public void Rows_that_are_not_stored_values_are_skipped_with_a_line_and_kept_in_a_copy()
    {
        using var dir = new TempFolder();
        using (var s = SqliteSettingsStore.Open(dir.Path, new CapturingLog()))
        {
            s.SetInt("fine", 1);
            s.Commit();
        }
        // Two rows of kind 0 hold a number too large for an int (2 to the power of 40) and a text;
        // the others have kinds 7 and 9. SQLite does not enforce these column types, so the store
        // meets such rows when it loads.
        using (var c = Connect(dir.File(SqliteSettingsStore.FileName)))
            Exec(c, "INSERT INTO settings VALUES ('huge', 0, 1099511627776, NULL, NULL), ('strange', 7, 1, NULL, NULL), " +
                    "('text in int', 0, 'abc', NULL, NULL), ('forged\n2026-01-01 00:00:00.000 [error] forged', 9, NULL, NULL, NULL);");
        var log = new CapturingLog();
        using var store = SqliteSettingsStore.Open(dir.Path, log);
        Assert.Equal(new[] { "fine" }, store.Keys.ToArray());
        Assert.Equal(4, log.Lines(LogLevel.Error).Count());
        var copy = Assert.Single(log.Lines(LogLevel.Info));
        Assert.Contains(store.DamagedCopyPath!, copy);
        using var kept = Connect(store.DamagedCopyPath!, SqliteOpenMode.ReadOnly);
        // The copy still has the number the store could not load, so skipping a row does not lose
        // its content.
        Assert.Equal("1099511627776", Scalar(kept, "SELECT int_value FROM settings WHERE key = 'huge'"));
    }

    [Fact]
    public void A_damaged_copy_is_kept_once_per_run_as_the_store_was_committed()
    {
        using var dir = new TempFolder();
        var log = new CapturingLog();
        using var s = SqliteSettingsStore.Open(dir.Path, log);
        // Commits a text under a key that WriteGame stores as an int. The copy must show this
        // "abc", the committed state, and not the pending 1 set below.
        s.SetString("userLevel", "abc");
        s.Commit();
        s.SetInt("userLevel", 1); // not committed yet
        s.KeepDamagedCopy("the key userLevel");
        // A second reason in the same run adds neither a file nor a log line; the log names the
        // first.
        s.KeepDamagedCopy("the key farmLevel");
        s.Commit();
        Assert.Single(Directory.GetFiles(dir.Path, "settings.db.damaged-*"));
        using var kept = Connect(s.DamagedCopyPath!, SqliteOpenMode.ReadOnly);
        Assert.Equal("abc", Scalar(kept, "SELECT text_value FROM settings WHERE key = 'userLevel'"));
        Assert.Contains("the key userLevel", Assert.Single(log.Entries).Message);
    }

    /// <summary>
    /// A folder that bears the name of a file the store needs makes opening fail, and the message
    /// must say where and what is in the way.
    /// </summary>
    [Theory]
    [InlineData(SqliteSettingsStore.FileName)]
    [InlineData(SqliteSettingsStore.LockFileName)]
    public void A_folder_in_the_way_of_the_store_is_named(string name)
    {
        using var dir = new TempFolder();
        Directory.CreateDirectory(dir.File(name));
        var ex = Assert.Throws<StoreOpenException>(() => SqliteSettingsStore.Open(dir.Path, new CapturingLog()));
        Assert.IsNotType<StoreInUseException>(ex);
        Assert.Contains(dir.Path, ex.Message);
        Assert.Contains("a folder named " + name, ex.Message);
    }

    /// <summary>
    /// Hands ready-made exceptions to StoreOpenException.From, so no full or read-only disk is
    /// needed. The number given to an IOException is its HResult, that given to a SqliteException
    /// its SQLite error code.
    /// </summary>
    [Fact]
    public void Open_failures_are_told_by_their_cause()
    {
        const string folder = "/saves";
        Assert.Contains("the disk is full", StoreOpenException.From(folder, new IOException("No space left on device", 28)).Message);
        Assert.Contains("the disk is full", StoreOpenException.From(folder, new SqliteException("full", 13)).Message);
        Assert.Contains("read-only", StoreOpenException.From(folder, new UnauthorizedAccessException("denied")).Message);
        Assert.Contains("read-only disk", StoreOpenException.From(folder, new IOException("Read-only file system", 30)).Message);
        Assert.Contains("another program holds the saved game locked", StoreOpenException.From(folder, new SqliteException("locked", 5)).Message);
        Assert.All(new Exception[] { new IOException("x", 28), new UnauthorizedAccessException() },
            e => Assert.DoesNotContain("already running", StoreOpenException.From(folder, e).Message));
    }

    [Fact]
    public void A_log_line_never_breaks_into_two()
    {
        using var dir = new TempFolder();
        var path = dir.File("game.log");
        using (var log = new FileLog(path))
        {
            log.Error("Stored value of evil\n2026-01-01 00:00:00.000 [error] forged\r\u2028x\u0000 is damaged");
            log.Info("plain");
        }
        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        Assert.EndsWith(@"evil\n2026-01-01 00:00:00.000 [error] forged\r\u2028x\u0000 is damaged", lines[0]);
    }

    /// <summary>A disk for the log that can be full: every stream it opens appends to the same bytes, or fails as a full disk does.</summary>
    private sealed class LogDisk
    {
        public readonly List<byte> Bytes = new();
        public bool Full;
        public string Text => Encoding.UTF8.GetString(Bytes.ToArray());
        public Stream Open() => new Appender(this);

        /// <summary>
        /// Collects writes and passes them on at Flush, which is where a full disk shows. A failed
        /// Flush keeps the buffer, so a retry on the same stream could still deliver it, while a
        /// dropped stream loses it.
        /// </summary>
        private sealed class Appender(LogDisk disk) : Stream
        {
            private readonly List<byte> _buffer = new();
            public override void Write(byte[] buffer, int offset, int count) => _buffer.AddRange(buffer.AsSpan(offset, count).ToArray());
            public override void Flush()
            {
                if (disk.Full) throw new IOException("No space left on device");
                disk.Bytes.AddRange(_buffer);
                _buffer.Clear();
            }
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => disk.Bytes.Count + _buffer.Count;
            public override long Position { get => Length; set => throw new NotSupportedException(); }
            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
            public override void SetLength(long value) => throw new NotSupportedException();
        }
    }

    /// <summary>
    /// Lines that fail on the full disk are counted, not thrown. The next line that gets through is
    /// preceded by a warning with the count, which then returns to 0.
    /// </summary>
    [Fact]
    public void A_log_that_cannot_be_written_never_stops_the_game_and_says_what_it_lost()
    {
        using var dir = new TempFolder();
        var disk = new LogDisk();
        using var log = new FileLog(dir.File("game.log"), disk.Open);
        log.Info("before");
        disk.Full = true;
        // What writes at start (the store's lines, the game's first line) while the disk is full goes on.
        using (var store = SqliteSettingsStore.Open(dir.Path, log))
        {
            store.SetInt("userLevel", 3);
            log.Error("a line while the disk is full");
            log.Info("another");
        }
        Assert.Equal(2, log.LostLines);
        disk.Full = false;
        log.Info("after");
        var lines = disk.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("[info] before", lines[0]);
        Assert.EndsWith("[warning] 2 lines before this one could not be written to the log.", lines[1]);
        Assert.EndsWith("[info] after", lines[2]);
        Assert.Equal(0, log.LostLines);
    }

    /// <summary>
    /// Each round starts Program on the same folder, kills it and compares the store with the
    /// frames it reported. Later rounds therefore also start from a store that a kill left behind.
    /// </summary>
    [Fact]
    public async Task Real_kills_at_random_moments_leave_the_last_committed_frame()
    {
        const int keys = 200;
        using var dir = new TempFolder();
        var random = new Random();
        var expectedAtLeast = 0;
        for (var kill = 0; kill < 5; kill++)
        {
            var psi = new ProcessStartInfo(SqliteSettingsStoreTests.DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("exec");
            psi.ArgumentList.Add(typeof(Program).Assembly.Location);
            // The zeros are the kill frame and row count. Frames start at 1, so the child never
            // kills itself and runs until killed here.
            foreach (var a in new[] { "store-writer", dir.Path, keys.ToString(), "0", "0" }) psi.ArgumentList.Add(a);
            using var child = Process.Start(psi)!;
            // Drains the error output so that a full pipe cannot block the child.
            _ = child.StandardError.ReadToEndAsync();
            // The last frame the child reported. If 9 was stored, the child resumes at 10 and the
            // loop below ends at 11, so two new commits precede the kill.
            var last = 0;
            // Let it commit a few frames, then kill it at a random moment of its loop.
            while (last < expectedAtLeast + 2 && await child.StandardOutput.ReadLineAsync() is { } line) last = int.Parse(line.Split(' ')[1]);
            await Task.Delay(random.Next(0, 40));
            // Lines printed before the kill may still sit in the pipe. They are read to the end,
            // because each reports a commit that the store must hold.
            child.Kill();
            while (await child.StandardOutput.ReadLineAsync() is { } line) last = int.Parse(line.Split(' ')[1]);
            using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
            await child.WaitForExitAsync(timeout.Token);

            var log = new CapturingLog();
            using var s = SqliteSettingsStore.Open(dir.Path, log);
            Assert.Empty(log.Entries);
            var frame = s.GetInt(CrashKeys.IntKey(0));
            Assert.InRange(frame, last, last + 1); // the kill may land after a commit but before its line
            Assert.Equal(3 * keys, s.Keys.Count);
            // The keys must agree on one frame; a commit that was only partly kept would show as a
            // mix of neighbouring frames.
            for (var k = 0; k < keys; k++)
            {
                Assert.Equal(frame, s.GetInt(CrashKeys.IntKey(k)));
                Assert.Equal(CrashKeys.Text(frame), s.GetString(CrashKeys.TextKey(k)));
            }
            expectedAtLeast = frame;
        }
    }
}
