using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace CarrotMeadow.Platform;

/// <summary>
/// The settings store in a SQLite database of the user's data folder. Everything is loaded into memory at
/// open, so reads never touch the file; the writes of a frame are kept and written by <see cref="BufferedSettingsStore.Commit"/>
/// in one transaction (WAL journal), so after any crash the file holds whole frames only.
/// <para>
/// For its whole lifetime the store holds a lock file opened without sharing, so a second game on the same
/// folder is refused with a <see cref="StoreInUseException"/> before it opens the database. Any other reason
/// the store cannot be opened is a <see cref="StoreOpenException"/> naming the cause and the folder.
/// </para>
/// <para>
/// A database found damaged at open (an integrity check on a copy of its files, a read of every row, too
/// short to be a database, or without the settings table) is moved aside with its -wal and -shm files,
/// never deleted, and one error line says where. The new store then holds the rows that could still be
/// read from it, or else the rolling backup <see cref="BackupFileName"/> when that is sound, or else nothing.
/// A commit that finds the file damaged moves it aside the same way and writes every value held in memory
/// into a new file. A commit that finds the file locked by another program waits at most
/// <see cref="BusyTimeoutMs"/> and keeps its changes for the next frame.
/// </para>
/// <para>
/// Commits do not wait for the disk: the WAL is not checkpointed by the commits but by a background thread,
/// which also restarts the journal after a complete checkpoint and writes the rolling backup (SQLite's VACUUM
/// INTO) after a clean open and every <see cref="BackupInterval"/>, keeping the backups before it by time
/// (<see cref="KeptBackups"/>, and any that holds more values than every later one). Lines of that thread reach
/// the log at the next commit, on the frame loop.
/// </para>
/// <para>
/// A sound file whose table holds no value while a backup holds some starts from the backup. What the end of a
/// game cannot write (a file locked by another program) goes into <see cref="RecoveryFileName"/>, which the next
/// open takes.
/// </para>
/// </summary>
public sealed class SqliteSettingsStore : BufferedSettingsStore
{
    public const string FileName = "settings.db";
    public const string LockFileName = "settings.db.lock";
    public const string BackupFileName = "settings.db.backup";
    /// <summary>What a game could not commit before it ended (the file locked by another program), taken at the next start.</summary>
    public const string RecoveryFileName = "settings.db.recovery";
    /// <summary>
    /// Longest time a commit waits for a lock that another program holds on the database. (At 2 ms SQLite's
    /// sleeps already made commits that met the end of a background checkpoint take 4 ms.)
    /// </summary>
    public const int BusyTimeoutMs = 1;
    /// <summary>Commits between two background checkpoints of the WAL.</summary>
    public const int CheckpointEveryCommits = 64;
    /// <summary>Smallest size of a database file: one page of the smallest page size.</summary>
    private const long SmallestDatabase = 512;

    private const int SqliteOk = 0;
    private const int SqliteError = 1;
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;
    private const int SqliteCorrupt = 11;
    private const int SqliteFull = 13;
    private const int SqliteDone = 101;
    private const int SqliteNotADatabase = 26;

    private enum Failure { None, Busy, Other }

    private readonly ILog _log;
    private FileStream? _lock;
    private SqliteConnection? _connection;
    private sqlite3_stmt? _upsert;
    private sqlite3_stmt? _delete;
    private sqlite3_stmt? _deleteAll;
    private Failure _failure;
    private bool _disposed;

    private BackgroundWork? _worker;
    private readonly ConcurrentQueue<LogEntry> _workerLines = new();
    private int _commitsSinceCheckpoint;
    private int _checkpointQueued;
    private int _backupQueued;
    private bool _backupFailed;
    private bool _firstBackupDue;
    private readonly Stopwatch _sinceBackup = new();

    /// <summary>The folder the store lives in.</summary>
    public string Folder { get; }
    /// <summary>Full path of the database file.</summary>
    public string DatabasePath { get; }
    /// <summary>Full path of the rolling backup.</summary>
    public string BackupPath { get; }
    /// <summary>True when the database was found sound at open (or did not exist yet).</summary>
    public bool OpenedSound { get; private set; }
    /// <summary>Where a damaged database was moved at open (or by a commit), or null when it was sound.</summary>
    public string? MovedAsidePath { get; private set; }
    /// <summary>When the store was started from the backup at open: the backup's time (UTC); otherwise null.</summary>
    public DateTime? RestoredFromBackupUtc { get; private set; }
    /// <summary>Where <see cref="KeepDamagedCopy"/> kept the store as it was, or null.</summary>
    public string? DamagedCopyPath { get; private set; }
    /// <summary>Time of play between two rolling backups.</summary>
    public TimeSpan BackupInterval { get; set; } = TimeSpan.FromMinutes(5);
    /// <summary>How long each commit with something to write held the frame.</summary>
    public CommitTimes CommitTimes { get; } = new();
    private int _checkpointsRun;

    /// <summary>The commits' median, 99th percentile and worst so far, with the background work they ran beside.</summary>
    public CommitFigures Figures => CommitTimes.Figures(Volatile.Read(ref _checkpointsRun), BackupsWritten);

    protected override void Timed(long ticks) => CommitTimes.Add(ticks);

    /// <summary>Rolling backups written by this store so far.</summary>
    public int BackupsWritten => Volatile.Read(ref _backupsWritten);
    private int _backupsWritten;

    /// <summary>Test hook: called after each row written inside a commit, with the number written so far.</summary>
    internal Action<int>? RowWritten { get; set; }

    private SqliteSettingsStore(string folder, ILog log)
    {
        Folder = folder;
        DatabasePath = Path.Combine(folder, FileName);
        BackupPath = Path.Combine(folder, BackupFileName);
        _log = log;
    }

    /// <summary>
    /// Opens (or creates) the store of a folder. Throws <see cref="StoreInUseException"/> when another store
    /// holds the folder and <see cref="StoreOpenException"/> for every other reason it cannot be opened.
    /// </summary>
    public static SqliteSettingsStore Open(string folder, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(log);
        folder = Path.GetFullPath(folder);
        var store = new SqliteSettingsStore(folder, log);
        try
        {
            Directory.CreateDirectory(folder);
            store.TakeLock();
            store.RemoveLeftovers();
            store.OpenDatabase();
            store.WarmUp();
            store._worker = new BackgroundWork(store.CloseWorkerDb);
            store.TakeRecovery();
            return store;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException)
        {
            store.CloseAll();
            throw StoreOpenException.From(folder, ex);
        }
    }

    private void TakeLock()
    {
        var path = Path.Combine(Folder, LockFileName);
        if (Directory.Exists(path)) throw FolderInTheWay(LockFileName);
        try
        {
            _lock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsSharingViolation(ex))
        {
            throw new StoreInUseException(Folder, ex);
        }
    }

    private StoreOpenException FolderInTheWay(string name) =>
        new(Folder, $"a folder named {name} is where the saved game's file belongs. Move it away and start the game again.");

    /// <summary>Only a lock held by another process counts as "in use": EWOULDBLOCK/EAGAIN on Unix, the sharing and lock violations on Windows.</summary>
    private static bool IsSharingViolation(IOException ex) =>
        ex.GetType() == typeof(IOException) && ex.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    // ================================================================ open

    /// <summary>
    /// Copies that a killed run left half written beside the store (a copy's ".part", a backup's ".new"): this
    /// store holds the folder's lock, so nobody is writing them any more.
    /// </summary>
    private void RemoveLeftovers()
    {
        // A backup's passing file goes without a word: the next backup would begin by removing it anyway.
        try { File.Delete(BackupPath + ".new"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        var removed = 0;
        foreach (var path in Directory.EnumerateFiles(Folder, FileName + ".*.part").ToList())
        {
            try
            {
                File.Delete(path);
                removed++;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
        if (removed > 0) _log.Info($"Removed {removed} half-written copies a run that ended early left beside the settings store.");
    }

    private void OpenDatabase()
    {
        if (Directory.Exists(DatabasePath)) throw FolderInTheWay(FileName);
        var found = Inspect(DatabasePath);
        var backup = found.Damage == null && found.Rows is { Count: 0 } ? SoundBackup() : null;
        if (found.Damage is null && backup == null)
        {
            Connect();
            Load();
            OpenedSound = true;
            _firstBackupDue = true;
            return;
        }
        // A table that holds nothing while a backup holds a game: emptied, not a new game. It is kept aside like damage.
        var reason = found.Damage ?? "its settings table is empty";
        var aside = MoveAside();
        MovedAsidePath = aside;
        var head = $"The settings store {DatabasePath} is damaged ({reason}); it was moved to {aside}";
        if (found.Rows is { Count: > 0 } rows)
        {
            Connect();
            WriteAll(rows);
            Load();
            _log.Error(head + $"; its {rows.Count} values could still be read and are kept in a new store.");
        }
        else if ((backup ?? SoundBackup()) is { } sound)
        {
            File.Copy(sound.Path, DatabasePath);
            Connect();
            Load();
            RestoredFromBackupUtc = sound.Time;
            _log.Error(head + $"; the game starts from the backup {sound.Path} of {sound.Time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)} UTC, "
                            + "so what was played after that moment is lost.");
        }
        else
        {
            Connect();
            _log.Error(head + " and a new store was started (there is no sound backup).");
        }
        _sinceBackup.Restart(); // the next backup after a while of sound play, not over the last good one at once
    }

    private static SqliteConnection OpenConnection(string path, SqliteOpenMode mode = SqliteOpenMode.ReadWriteCreate)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            // Statements run through this class's own commands retry a busy database for this long (seconds);
            // the frame's commits bypass that and wait at most BusyTimeoutMs.
            DefaultTimeout = 1,
        }.ToString());
        connection.Open();
        return connection;
    }

    private sealed record Inspection(string? Damage, List<KeyValuePair<string, StoredValue>>? Rows);

    /// <summary>
    /// Checks a database (integrity check and a read of every row) on a copy of its files, so that SQLite
    /// changes nothing of a damaged store before it is moved aside. Gives what is wrong (or null) and the
    /// rows that could be read (or null when they could not).
    /// </summary>
    private Inspection Inspect(string path)
    {
        if (!File.Exists(path)) return new Inspection(null, null);
        var length = new FileInfo(path).Length;
        if (length < SmallestDatabase)
            return new Inspection(length == 0 ? "the file is empty" : $"the file holds only {length} bytes", null);
        var check = path + ".check";
        DeleteSet(check);
        string? damage = null;
        try
        {
            foreach (var suffix in SetSuffixes)
                if (File.Exists(path + suffix)) File.Copy(path + suffix, check + suffix);
            using var connection = OpenConnection(check);
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "PRAGMA integrity_check;";
                using var reader = cmd.ExecuteReader();
                var problems = new List<string>();
                while (reader.Read())
                {
                    var line = reader.IsDBNull(0) ? "" : reader.GetString(0);
                    if (line != "ok") problems.Add(line);
                }
                if (problems.Count > 0) damage = "integrity check: " + string.Join("; ", problems.Take(3));
            }
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'settings';";
                if ((long)cmd.ExecuteScalar()! == 0) return new Inspection(damage ?? "it has no settings table", null);
            }
            var rows = ReadRows(connection, null);
            return new Inspection(damage, rows);
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            return new Inspection(damage ?? ex.Message.Trim(), null);
        }
        finally
        {
            DeleteSet(check);
        }
    }

    private sealed record SoundCopy(string Path, DateTime Time);

    /// <summary>The newest backup (the rolling one, then the older ones kept beside it) that is a sound store holding values, or null.</summary>
    private SoundCopy? SoundBackup()
    {
        foreach (var path in BackupsNewestFirst())
        {
            try
            {
                var found = Inspect(path);
                if (found.Damage == null && found.Rows is { Count: > 0 }) return new SoundCopy(path, File.GetLastWriteTimeUtc(path));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or SqliteException) { }
        }
        return null;
    }

    /// <summary>The rolling backup, then the older backups kept beside it, newest first.</summary>
    private IEnumerable<string> BackupsNewestFirst()
    {
        if (File.Exists(BackupPath)) yield return BackupPath;
        foreach (var older in OlderBackups()) yield return older;
    }

    /// <summary>The older backups, <c>settings.db.backup-TIME</c>, newest first (their names sort by time).</summary>
    private List<string> OlderBackups() =>
        Directory.EnumerateFiles(Folder, BackupFileName + "-*")
            .Where(p => !SetSuffixes.Skip(1).Any(suffix => p.EndsWith(suffix, StringComparison.Ordinal)))
            .OrderByDescending(p => System.IO.Path.GetFileName(p), StringComparer.Ordinal)
            .ToList();

    private void Connect()
    {
        _connection = OpenConnection(DatabasePath);
        Execute("PRAGMA journal_mode=WAL;");
        // In WAL mode NORMAL keeps every transaction atomic across a crash of the process; only a power
        // cut may lose the newest frames.
        Execute("PRAGMA synchronous=NORMAL;");
        // The background thread checkpoints; a commit never copies the WAL into the database itself.
        Execute("PRAGMA wal_autocheckpoint=0;");
        Execute("CREATE TABLE IF NOT EXISTS settings (" +
                "key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
                "int_value INTEGER, real_value REAL, text_value TEXT);");
        var db = _connection.Handle!;
        raw.sqlite3_busy_timeout(db, BusyTimeoutMs);
        _upsert = Prepare(db, "INSERT INTO settings (key, kind, int_value, real_value, text_value) VALUES (?1, ?2, ?3, ?4, ?5) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
                              "real_value = excluded.real_value, text_value = excluded.text_value;");
        _delete = Prepare(db, "DELETE FROM settings WHERE key = ?1;");
        _deleteAll = Prepare(db, "DELETE FROM settings;");
        // An empty transaction now makes the WAL and readies the write path, so the game's first commit
        // costs no more than the others. A lock held by another program only means the game waits for it.
        try
        {
            InTransaction(() =>
            {
                const string probe = "\u0000open";
                Upsert(probe, StoredValue.OfInt(0));
                raw.sqlite3_bind_text(_delete!, 1, probe);
                Step(_delete!);
            });
        }
        catch (SqliteException ex) when ((ex.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked) { }
    }

    /// <summary>
    /// Runs a commit's own path once (keys no game writes, of every kind, written and deleted), so the game's first
    /// commit costs what the others do (it took 3 ms, most of it code run for the first time; with one probe key it
    /// still took 1.0–1.3 ms, with 32 of the three kinds 0.5–0.8 ms). A file locked by another program only means
    /// the game's first commit waits for it.
    /// </summary>
    private void WarmUp()
    {
        const string probe = "\u0000warm";
        // As many rows as a start writes, of every kind: the first real commit then finds its code and pages ready.
        try
        {
            var write = new Dictionary<string, StoredValue?>();
            var delete = new Dictionary<string, StoredValue?>();
            for (var i = 0; i < 32; i++)
            {
                var key = probe + i.ToString(CultureInfo.InvariantCulture);
                write[key] = (i % 3) switch { 0 => StoredValue.OfInt(i), 1 => StoredValue.OfFloat(i), _ => StoredValue.OfText(new string('0', 64)) };
                delete[key] = null;
            }
            Persist(false, write);
            Persist(false, delete);
        }
        catch (SqliteException ex) when ((ex.SqliteErrorCode & 0xFF) is SqliteBusy or SqliteLocked) { }
    }

    private static sqlite3_stmt Prepare(sqlite3 db, string sql)
    {
        var rc = raw.sqlite3_prepare_v2(db, sql, out var stmt);
        if (rc != SqliteOk) ThrowFor(db, rc);
        return stmt;
    }

    private const string SelectAll = "SELECT key, kind, int_value, real_value, text_value FROM settings;";
    private static readonly string[] SetSuffixes = { "", "-wal", "-shm", "-journal" };

    private static void DeleteSet(string path)
    {
        foreach (var suffix in SetSuffixes) File.Delete(path + suffix);
    }

    /// <summary>
    /// Every row that holds a value of a known kind in the column of that kind (a float's NULL is NaN, which SQLite
    /// stores so; an integer's or a text's NULL is no value at all). Other rows are left out; when
    /// <paramref name="problems"/> is given, each adds a line there.
    /// </summary>
    private static List<KeyValuePair<string, StoredValue>> ReadRows(SqliteConnection connection, List<string>? problems)
    {
        var rows = new List<KeyValuePair<string, StoredValue>>();
        using var select = connection.CreateCommand();
        select.CommandText = SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var keyValue = reader.GetValue(0);
            var kindValue = reader.GetValue(1);
            var column = kindValue is long k && k is >= 0 and <= 2 ? 2 + (int)k : -1;
            var cell = column >= 0 ? reader.GetValue(column) : null;
            StoredValue? value = (kindValue, cell) switch
            {
                (long and (long)StoredKind.Int, long i) when i is >= int.MinValue and <= int.MaxValue => StoredValue.OfInt((int)i),
                (long and (long)StoredKind.Float, double f) => StoredValue.OfFloat((float)f),
                (long and (long)StoredKind.Float, long f) => StoredValue.OfFloat(f),
                (long and (long)StoredKind.Float, DBNull) => StoredValue.OfFloat(float.NaN), // SQLite keeps NaN as NULL
                (long and (long)StoredKind.Text, string t) => StoredValue.OfText(t),
                _ => null,
            };
            if (keyValue is string key && value is { } v)
                rows.Add(new KeyValuePair<string, StoredValue>(key, v));
            else
                problems?.Add($"The settings store holds the key {Describe(keyValue)} with the kind {Describe(kindValue)} and the value {Describe(cell)}, which is not a stored value; "
                              + "it is skipped, so the game uses its new-game value for that key.");
        }
        return rows;
    }

    private static string Describe(object? cell) => cell switch
    {
        null or DBNull => "NULL",
        string s => "\"" + (s.Length > 60 ? s[..60] + "…" : s) + "\"",
        byte[] b => $"a blob of {b.Length} bytes",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };

    private void Load()
    {
        var problems = new List<string>();
        foreach (var (key, value) in ReadRows(_connection!, problems)) Values[key] = value;
        if (problems.Count == 0) return;
        // The damaged rows are dropped from memory; the file keeps them until the copy is made.
        KeepDamagedCopy("rows that are not stored values");
        foreach (var line in problems) _log.Error(line);
    }

    private static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase
        // A sound database whose settings table has another shape is not ours to use.
        || (ex.SqliteErrorCode & 0xFF) == SqliteError && ex.Message.Contains("no such column", StringComparison.OrdinalIgnoreCase);

    /// <summary>Moves the database and its -wal and -shm files to a free "damaged" name; returns the new database path.</summary>
    private string MoveAside()
    {
        var target = FreeName(".damaged-");
        foreach (var suffix in SetSuffixes)
        {
            var from = DatabasePath + suffix;
            if (File.Exists(from)) File.Move(from, target + suffix);
        }
        return target;
    }

    private string FreeName(string infix)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = DatabasePath + infix + stamp;
        for (var n = 2; SetSuffixes.Any(suffix => File.Exists(target + suffix)); n++)
            target = DatabasePath + infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    private void Execute(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    // ================================================================ commits

    private static void ThrowFor(sqlite3 db, int rc) =>
        throw new SqliteException($"SQLite Error {rc}: '{raw.sqlite3_errmsg(db).utf8_to_string()}'.", rc, raw.sqlite3_extended_errcode(db));

    private void Step(sqlite3_stmt stmt)
    {
        var rc = raw.sqlite3_step(stmt);
        raw.sqlite3_reset(stmt);
        if (rc != SqliteDone) ThrowFor(_connection!.Handle!, rc);
    }

    private void Run(string sql)
    {
        var db = _connection!.Handle!;
        var rc = raw.sqlite3_exec(db, sql);
        if (rc != SqliteOk) ThrowFor(db, rc);
    }

    private void Upsert(string key, StoredValue v)
    {
        var s = _upsert!;
        raw.sqlite3_bind_text(s, 1, key);
        raw.sqlite3_bind_int64(s, 2, (long)v.Kind);
        if (v.Kind == StoredKind.Int) raw.sqlite3_bind_int64(s, 3, v.IntValue); else raw.sqlite3_bind_null(s, 3);
        if (v.Kind == StoredKind.Float && !float.IsNaN(v.FloatValue)) raw.sqlite3_bind_double(s, 4, v.FloatValue); else raw.sqlite3_bind_null(s, 4);
        if (v.Kind == StoredKind.Text) raw.sqlite3_bind_text(s, 5, v.TextValue ?? ""); else raw.sqlite3_bind_null(s, 5);
        Step(s);
    }

    /// <summary>One transaction: BEGIN IMMEDIATE takes the write lock first, so a locked file fails at once.</summary>
    private void InTransaction(Action write)
    {
        Run("BEGIN IMMEDIATE;");
        try
        {
            write();
            Run("COMMIT;");
        }
        catch
        {
            raw.sqlite3_exec(_connection!.Handle!, "ROLLBACK;");
            throw;
        }
    }

    private void WriteAll(IEnumerable<KeyValuePair<string, StoredValue>> rows) => InTransaction(() =>
    {
        Step(_deleteAll!);
        foreach (var (key, value) in rows) Upsert(key, value);
    });

    protected override void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        if (_disposed || _connection == null) throw new ObjectDisposedException(nameof(SqliteSettingsStore));
        DrainWorkerLines();
        InTransaction(() =>
        {
            if (deleteAllFirst) Step(_deleteAll!);
            var written = 0;
            foreach (var (key, change) in changes)
            {
                if (change is not { } v)
                {
                    raw.sqlite3_bind_text(_delete!, 1, key);
                    Step(_delete!);
                }
                else
                {
                    Upsert(key, v);
                }
                RowWritten?.Invoke(++written);
            }
        });
        Written();
    }

    /// <summary>After every commit that reached the file: the lines about the last failure, the background work.</summary>
    private void Written()
    {
        if (_failure != Failure.None)
        {
            _failure = Failure.None;
            _log.Info("The settings store is written again.");
        }
        if (_recoveryTaken != null)
        {
            try { File.Delete(_recoveryTaken); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { _log.Warning($"The recovery file {_recoveryTaken} is written into the store but could not be removed: {ex.Message.Trim()}"); }
            _recoveryTaken = null;
        }
        if (_worker == null) return;
        if (++_commitsSinceCheckpoint >= CheckpointEveryCommits && Interlocked.CompareExchange(ref _checkpointQueued, 1, 0) == 0)
        {
            _commitsSinceCheckpoint = 0;
            var path = DatabasePath;
            _worker.Post(() =>
            {
                try { Checkpoint(path); }
                finally { Volatile.Write(ref _checkpointQueued, 0); }
            });
        }
        if (_firstBackupDue && DamagedCopyPath != null)
        {
            // This run found damaged values: the last backup, made before them, stays as it is for a while.
            _firstBackupDue = false;
            _sinceBackup.Restart();
        }
        if ((_firstBackupDue || _sinceBackup.IsRunning && _sinceBackup.Elapsed >= BackupInterval)
            && Interlocked.CompareExchange(ref _backupQueued, 1, 0) == 0)
        {
            _firstBackupDue = false;
            _sinceBackup.Restart();
            var (from, to) = (DatabasePath, BackupPath);
            _worker.Post(() =>
            {
                try { Backup(from, to); }
                finally { Volatile.Write(ref _backupQueued, 0); }
            });
        }
    }

    /// <summary>
    /// The background thread's own connection to the database, opened once and kept: opening one for every
    /// checkpoint made the frame's next commits wait on the new connection's start. Only the background thread
    /// touches it; a database moved aside by a commit has it closed first (<see cref="ForgetWorkerConnection"/>).
    /// </summary>
    private SqliteConnection? _workerDb;

    private SqliteConnection WorkerDb(string path)
    {
        if (_workerDb == null)
        {
            _workerDb = OpenConnection(path, SqliteOpenMode.ReadWrite);
            using var cmd = _workerDb.CreateCommand();
            cmd.CommandText = "PRAGMA wal_autocheckpoint=0;";
            cmd.ExecuteNonQuery();
        }
        return _workerDb;
    }

    /// <summary>On the background thread: closes its connection (the database is being replaced, or the store closes).</summary>
    private void CloseWorkerDb()
    {
        _workerDb?.Dispose();
        _workerDb = null;
    }

    /// <summary>Has the background thread close its connection, and waits for it: the file it holds open is to be moved aside.</summary>
    private void ForgetWorkerConnection()
    {
        if (_worker == null) return;
        using var closed = new ManualResetEventSlim();
        _worker.Post(() =>
        {
            CloseWorkerDb();
            closed.Set();
        });
        closed.Wait(TimeSpan.FromSeconds(10));
    }

    /// <summary>
    /// Set while the background thread checkpoints and restarts the journal (a few milliseconds, once in
    /// <see cref="CheckpointEveryCommits"/> commits): a frame's commit then leaves its changes for the next frame
    /// instead of waiting for the lock.
    /// </summary>
    private int _workerWriting;

    protected override bool CommitDeferred => Volatile.Read(ref _workerWriting) != 0;

    /// <summary>
    /// Copies what the WAL holds into the database file, without waiting for the game's commits. When that was
    /// all of it, the journal starts over from its beginning with the next write, which syncs its new header to
    /// the disk: this thread makes that write itself (an empty change), so no commit of a frame ever waits for it.
    /// </summary>
    private void Checkpoint(string path)
    {
        // From the checkpoint on: a frame that committed between a complete checkpoint and this thread's write
        // would be the one to restart the journal.
        Volatile.Write(ref _workerWriting, 1);
        try
        {
            var db = WorkerDb(path);
            long log, done;
            using (var cmd = db.CreateCommand())
            {
                cmd.CommandText = "PRAGMA wal_checkpoint(PASSIVE);";
                using var reader = cmd.ExecuteReader();
                reader.Read();
                (log, done) = (reader.GetInt64(1), reader.GetInt64(2));
            }
            Interlocked.Increment(ref _checkpointsRun);
            if (log <= 0 || done < log) return;
            try
            {
                using var cmd = db.CreateCommand();
                cmd.CommandText = "BEGIN IMMEDIATE; INSERT OR REPLACE INTO settings (key, kind, int_value) VALUES ($probe, 0, 0); " +
                                  "DELETE FROM settings WHERE key = $probe; COMMIT;";
                cmd.Parameters.AddWithValue("$probe", "\u0000restart"); // a key no game writes, gone again in the same transaction
                cmd.ExecuteNonQuery();
            }
            catch (SqliteException)
            {
                using var rollback = db.CreateCommand();
                rollback.CommandText = "ROLLBACK;";
                try { rollback.ExecuteNonQuery(); } catch (SqliteException) { }
                throw;
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException)
        {
            // The next checkpoint tries again (on a new connection); a WAL that grows meanwhile loses nothing.
            CloseWorkerDb();
            _workerLines.Enqueue(new LogEntry(LogLevel.Warning, $"The settings store's journal could not be checkpointed: {ex.Message.Trim()}"));
        }
        finally
        {
            Volatile.Write(ref _workerWriting, 0);
        }
    }

    /// <summary>Older backups kept beside the rolling one, by time, besides those that hold more values than every later one.</summary>
    public const int KeptBackups = 3;

    /// <summary>
    /// Writes a consistent copy of the store with SQLite's VACUUM INTO beside it, then puts it in the backup's
    /// place. The backup it replaces is kept as <c>settings.db.backup-TIME</c>: the last <see cref="KeptBackups"/>
    /// of those stay, and an older one goes only when a later backup holds at least as many values, so a game
    /// with less progress (a new game on an emptied store) never takes the place of the last one with more.
    /// </summary>
    private void Backup(string from, string to)
    {
        var temp = to + ".new";
        try
        {
            File.Delete(temp);
            using (var cmd = WorkerDb(from).CreateCommand())
            {
                cmd.CommandText = "VACUUM INTO $path;";
                cmd.Parameters.AddWithValue("$path", temp);
                cmd.ExecuteNonQuery();
            }
            if (File.Exists(to)) File.Move(to, OlderBackupName(File.GetLastWriteTimeUtc(to)));
            File.Move(temp, to);
            Interlocked.Increment(ref _backupsWritten);
            PruneOlderBackups();
            if (_backupFailed)
            {
                _backupFailed = false;
                _workerLines.Enqueue(new LogEntry(LogLevel.Info, $"The backup {to} is written again."));
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (IOException) { }
            if (ex is SqliteException) CloseWorkerDb();
            if (!_backupFailed)
            {
                _backupFailed = true;
                _workerLines.Enqueue(new LogEntry(LogLevel.Warning, $"The backup {to} could not be written: {ex.Message.Trim()}; the last one is kept."));
            }
        }
    }

    private string OlderBackupName(DateTime utc)
    {
        var name = BackupPath + "-" + utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        while (File.Exists(name))
        {
            utc = utc.AddMilliseconds(1);
            name = BackupPath + "-" + utc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        }
        return name;
    }

    /// <summary>Beyond the last few, an older backup goes only when a later one holds at least as many values.</summary>
    private void PruneOlderBackups()
    {
        var older = OlderBackups();
        if (older.Count <= KeptBackups) return;
        var most = Math.Max(ValueCount(BackupPath), older.Take(KeptBackups).Max(ValueCount));
        foreach (var path in older.Skip(KeptBackups))
        {
            var count = ValueCount(path);
            if (count > most)
            {
                most = count; // more progress than anything after it: kept
                continue;
            }
            try { File.Delete(path); } catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>The values a backup holds; one that cannot be read counts as holding none.</summary>
    private static long ValueCount(string path)
    {
        try
        {
            using var c = OpenConnection(path, SqliteOpenMode.ReadOnly);
            using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT count(*) FROM settings;";
            return (long)cmd.ExecuteScalar()!;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or InvalidCastException)
        {
            return 0;
        }
    }

    private void DrainWorkerLines()
    {
        while (_workerLines.TryDequeue(out var line)) _log.Write(line.Level, line.Message);
    }

    /// <summary>
    /// A locked file keeps the changes pending (one warning until it is written again); a damaged file is
    /// moved aside and every value held is written to a new one; any other failure (a full disk, say) keeps
    /// the changes pending with one error line.
    /// </summary>
    protected override CommitOutcome HandleCommitFailure(Exception ex)
    {
        if (ex is not SqliteException sq) return CommitOutcome.Rethrow;
        var code = sq.SqliteErrorCode & 0xFF;
        if (code is SqliteBusy or SqliteLocked)
        {
            // The background thread took the lock for the journal's restart between the check and the commit.
            if (CommitDeferred) return CommitOutcome.KeepPending;
            if (_failure != Failure.Busy)
            {
                _failure = Failure.Busy;
                _log.Warning($"The settings store {DatabasePath} is locked by another program; the game's changes wait and are written as soon as it lets go.");
            }
            return CommitOutcome.KeepPending;
        }
        if (IsDamage(sq) && RewriteIntoNewFile(sq)) return CommitOutcome.Written;
        if (_failure != Failure.Other)
        {
            _failure = Failure.Other;
            var why = code == SqliteFull ? "the disk is full" : sq.Message.Trim();
            _log.Error($"Could not write the settings store {DatabasePath}: {why}. Trying again next frame.");
        }
        return CommitOutcome.KeepPending;
    }

    /// <summary>The file turned out damaged while the game runs: it goes aside and the whole game in memory goes into a new one.</summary>
    private bool RewriteIntoNewFile(SqliteException cause)
    {
        try
        {
            CloseConnection();
            ForgetWorkerConnection();
            var aside = MoveAside();
            MovedAsidePath = aside;
            Connect();
            WriteAll(AllValues);
            _log.Error($"The settings store {DatabasePath} was found damaged while writing ({cause.Message.Trim()}); it was moved to {aside} "
                       + $"and all {Values.Count} values of the running game were written into a new store.");
            _failure = Failure.None;
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException)
        {
            if (_connection == null)
            {
                try { Connect(); } catch (Exception again) when (again is SqliteException or IOException) { CloseConnection(); }
            }
            _log.Error($"The settings store {DatabasePath} is damaged and no new one could be written ({ex.Message.Trim()}). Trying again next frame.");
            _failure = Failure.Other;
            return false;
        }
    }

    /// <summary>Waits until the background work queued so far (checkpoints, backups) is done; for tools and tests.</summary>
    public void WaitForBackgroundWork()
    {
        if (_worker == null) return;
        using var done = new ManualResetEventSlim();
        _worker.Post(() => done.Set());
        done.Wait(TimeSpan.FromSeconds(10));
        DrainWorkerLines();
    }

    // ================================================================ damaged values

    /// <summary>Keeps a copy of the store as last committed, once per run, as <c>settings.db.damaged-TIME</c>; one line says where.</summary>
    public override void KeepDamagedCopy(string reason)
    {
        if (DamagedCopyPath != null || _connection == null || _disposed) return;
        var target = FreeName(".damaged-");
        try
        {
            using var cmd = _connection.CreateCommand();
            cmd.CommandText = "VACUUM INTO $path;";
            cmd.Parameters.AddWithValue("$path", target);
            cmd.ExecuteNonQuery();
            DamagedCopyPath = target;
            _log.Info($"The settings store holds damaged values ({reason}); a copy of it as it was is kept in {target}.");
        }
        catch (Exception ex) when (ex is SqliteException or IOException)
        {
            DamagedCopyPath = "";
            _log.Error($"The settings store holds damaged values ({reason}), but no copy of it could be kept: {ex.Message.Trim()}.");
        }
    }

    // ================================================================ copies

    /// <summary>
    /// Writes this frame's changes, then keeps a copy of the store as <c>settings.db.LABEL-TIME</c> (SQLite's
    /// VACUUM INTO) and gives its path; one line says where. Throws when the changes or the copy cannot be written.
    /// </summary>
    public override string KeepCopy(string label)
    {
        if (_disposed || _connection == null) throw new ObjectDisposedException(nameof(SqliteSettingsStore));
        if (string.IsNullOrEmpty(label) || label.Any(c => !char.IsAsciiLetterOrDigit(c) && c != '-'))
            throw new ArgumentException("A copy's label is made of letters, digits and dashes.", nameof(label));
        // Written through a transaction of its own so that a failure throws instead of waiting for the next frame.
        if (Pending.Count > 0 || PendingDeleteAll)
        {
            WaitWhileDeferred();
            Persist(PendingDeleteAll, Pending);
            Pending.Clear();
            PendingDeleteAll = false;
        }
        // Written beside it under a passing name and renamed once whole, so a copy that failed halfway
        // (a full disk) never lies there looking like the game it was meant to keep.
        var target = FreeName("." + label + "-");
        var temp = target + ".part";
        File.Delete(temp); // left by a run that ended inside a copy
        try
        {
            using (var cmd = _connection.CreateCommand())
            {
                cmd.CommandText = "VACUUM INTO $path;";
                cmd.Parameters.AddWithValue("$path", temp);
                cmd.ExecuteNonQuery();
            }
            File.Move(temp, target, overwrite: false);
        }
        finally
        {
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        _log.Info($"A copy of the settings store as it was is kept in {target}.");
        return target;
    }

    // ================================================================ closing

    // ================================================================ what an exit could not write

    /// <summary>How long the game's end waits for a file another program holds locked before it writes the recovery file.</summary>
    public TimeSpan ExitWait { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>Full path of the recovery file.</summary>
    public string RecoveryPath => Path.Combine(Folder, RecoveryFileName);

    /// <summary>Taken from a recovery file at open and not written into the file yet: removed after the next commit.</summary>
    private string? _recoveryTaken;

    /// <summary>
    /// The last commit, at the game's end. A file another program holds locked (or a full disk) is tried again for
    /// <see cref="ExitWait"/>; what still cannot be written goes, as the whole game held in memory, into the
    /// recovery file beside the store (a save file: its checksum shows it whole), and the log says so. The next
    /// open takes it.
    /// </summary>
    private void CommitAtExit()
    {
        Commit();
        if (!HasPending) return;
        var watch = Stopwatch.StartNew();
        while (HasPending && watch.Elapsed < ExitWait)
        {
            Thread.Sleep(50);
            Commit();
        }
        if (!HasPending) return;
        var temp = RecoveryPath + ".part";
        try
        {
            var file = SaveFile.Of(this, DateTime.Now);
            File.WriteAllText(temp, file.ToText(), new System.Text.UTF8Encoding(false));
            using (var stream = new FileStream(temp, FileMode.Open, FileAccess.ReadWrite)) stream.Flush(flushToDisk: true);
            File.Move(temp, RecoveryPath, overwrite: true);
            _log.Error($"The settings store {DatabasePath} could not be written before the game ended (it is locked by another program, or the disk is full); "
                       + $"the game's {file.Values.Count} values are kept in {RecoveryPath}, which the next start takes.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temp); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            _log.Error($"The settings store {DatabasePath} could not be written before the game ended, nor the recovery file {RecoveryPath} ({ex.Message.Trim()}): "
                       + "what was played since the last frame it took is lost.");
        }
    }

    /// <summary>
    /// At open: the game a run could not commit at its end, from the recovery file, replaces the store's (in memory
    /// at once, in the file with the first commit, after which the recovery file goes). One that cannot be read is
    /// moved aside with a line.
    /// </summary>
    private void TakeRecovery()
    {
        var path = RecoveryPath;
        if (!File.Exists(path)) return;
        SaveFile file;
        try
        {
            file = SaveFile.Read(path);
        }
        catch (SaveFileException ex)
        {
            var aside = path + ".damaged-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            try { File.Move(path, aside); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { aside = path; }
            _log.Error($"The recovery file {path} cannot be read ({ex.Detail}); it is kept as {aside} and the game starts from the store as it is.");
            return;
        }
        DeleteAll();
        foreach (var (key, value) in file.Values)
        {
            switch (value.Kind)
            {
                case StoredKind.Int: SetInt(key, value.IntValue); break;
                case StoredKind.Float: SetFloat(key, value.FloatValue); break;
                default: SetString(key, value.TextValue ?? ""); break;
            }
        }
        _recoveryTaken = path;
        _log.Warning($"The game's last frames, which its end could not write into the store, are taken from {path} (written {file.Written.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)}, {file.Values.Count} values).");
        Commit();
    }

    /// <summary>Writes what is still pending (waiting a while for a file another program holds locked), waits for the background work, closes the database and releases the folder's lock.</summary>
    public override void Dispose()
    {
        if (_disposed) return;
        try
        {
            if (_connection != null) CommitAtExit();
        }
        finally
        {
            _disposed = true;
            _worker?.Dispose();
            _worker = null;
            DrainWorkerLines();
            CloseAll();
            if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SettingsStoreBench.FiguresVariable)) && CommitTimes.Count > 0)
                _log.Info(SettingsStoreBench.FiguresLine + Figures);
        }
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _upsert = _delete = _deleteAll = null;
        if (_connection != null)
        {
            _connection.Close();
            _connection.Dispose();
            _connection = null;
        }
    }

    private void CloseAll()
    {
        _worker?.Dispose();
        _worker = null;
        CloseConnection();
        _lock?.Dispose();
        _lock = null;
    }

    /// <summary>One thread that runs the store's slow work in order: checkpoints and backups.</summary>
    private sealed class BackgroundWork : IDisposable
    {
        private readonly BlockingCollection<Action> _jobs = new();
        private readonly Thread _thread;
        private readonly Action _atEnd;

        /// <param name="atEnd">Runs on the thread after the last job (closing its connection).</param>
        public BackgroundWork(Action atEnd)
        {
            _atEnd = atEnd;
            _thread = new Thread(Run) { IsBackground = true, Name = "Settings store" };
            _thread.Start();
        }

        public void Post(Action job)
        {
            try { _jobs.Add(job); }
            catch (InvalidOperationException) { } // closing: the work is not needed any more
        }

        private void Run()
        {
            foreach (var job in _jobs.GetConsumingEnumerable())
            {
                // Each job reports its own failures; nothing may end the game from this thread.
                try { job(); }
                catch (Exception) { }
            }
        }

        /// <summary>Lets the queued work finish (a backup takes milliseconds), then ends the thread.</summary>
        public void Dispose()
        {
            Post(_atEnd);
            _jobs.CompleteAdding();
            _thread.Join(TimeSpan.FromSeconds(10));
        }
    }
}
