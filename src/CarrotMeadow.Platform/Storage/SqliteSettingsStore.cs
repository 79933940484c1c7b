using Microsoft.Data.Sqlite;

namespace CarrotMeadow.Platform;

/// <summary>Another running game holds the store of this data folder; nothing was read or written.</summary>
public sealed class StoreInUseException : IOException
{
    public string Folder { get; }

    public StoreInUseException(string folder, Exception inner)
        : base($"Another Carrot Meadow is already running with the data folder \"{folder}\". Close it first, or start this one with another --data-dir.", inner)
    {
        Folder = folder;
    }
}

/// <summary>
/// The settings store in a SQLite database of the user's data folder. Everything is loaded into memory at
/// open, so reads never touch the file; the writes of a frame are kept and written by <see cref="BufferedSettingsStore.Commit"/>
/// in one transaction (WAL journal), so after any crash the file holds whole frames only.
/// <para>
/// For its whole lifetime the store holds a lock file opened without sharing, so a second game on the same
/// folder is refused with a <see cref="StoreInUseException"/> before it opens the database. A database
/// found damaged at open is moved aside (with its -wal and -shm files, never deleted), one error line says
/// where, and a new empty store is started.
/// </para>
/// </summary>
public sealed class SqliteSettingsStore : BufferedSettingsStore
{
    public const string FileName = "settings.db";
    public const string LockFileName = "settings.db.lock";

    private const int SqliteError = 1;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly ILog _log;
    private FileStream? _lock;
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private SqliteCommand? _deleteAll;
    private bool _lastCommitFailed;
    private bool _disposed;

    /// <summary>The folder the store lives in.</summary>
    public string Folder { get; }
    /// <summary>Full path of the database file.</summary>
    public string DatabasePath { get; }
    /// <summary>Where a damaged database was moved at open, or null when it was sound.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <summary>Test hook: called after each row written inside a commit, with the number written so far.</summary>
    internal Action<int>? RowWritten { get; set; }

    private SqliteSettingsStore(string folder, ILog log)
    {
        Folder = folder;
        DatabasePath = Path.Combine(folder, FileName);
        _log = log;
    }

    /// <summary>
    /// Opens (or creates) the store of a folder. Throws <see cref="StoreInUseException"/> when another store
    /// holds the folder.
    /// </summary>
    public static SqliteSettingsStore Open(string folder, ILog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentNullException.ThrowIfNull(log);
        folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(folder);
        var store = new SqliteSettingsStore(folder, log);
        try
        {
            store.TakeLock();
            store.OpenDatabase();
            return store;
        }
        catch
        {
            store.CloseAll();
            throw;
        }
    }

    private void TakeLock()
    {
        var path = Path.Combine(Folder, LockFileName);
        try
        {
            _lock = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (ex is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException))
        {
            throw new StoreInUseException(Folder, ex);
        }
    }

    private void OpenDatabase()
    {
        if (FindDamage() is { } reason)
        {
            var aside = MoveAside();
            MovedAsidePath = aside;
            _log.Error($"The settings store {DatabasePath} is damaged ({reason}); it was moved to {aside} and a new store was started.");
        }
        Connect();
        Load();
    }

    private SqliteConnection OpenConnection(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>
    /// Checks the database (quick check and a read of every row) on a copy of its files, so that SQLite
    /// changes nothing of a damaged store before it is moved aside. Returns what is wrong, or null.
    /// </summary>
    private string? FindDamage()
    {
        if (!File.Exists(DatabasePath)) return null;
        var check = DatabasePath + ".check";
        DeleteSet(check);
        try
        {
            foreach (var suffix in SetSuffixes)
                if (File.Exists(DatabasePath + suffix)) File.Copy(DatabasePath + suffix, check + suffix);
            using var connection = OpenConnection(check);
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "PRAGMA quick_check;";
                using var reader = cmd.ExecuteReader();
                var problems = new List<string>();
                while (reader.Read())
                {
                    var line = reader.IsDBNull(0) ? "" : reader.GetString(0);
                    if (line != "ok") problems.Add(line);
                }
                if (problems.Count > 0) return "quick check: " + string.Join("; ", problems.Take(3));
            }
            using (var cmd = connection.CreateCommand())
            {
                cmd.CommandText = "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'settings';";
                if ((long)cmd.ExecuteScalar()! == 0) return null; // a new database
                cmd.CommandText = SelectAll;
                using var reader = cmd.ExecuteReader();
                while (reader.Read())
                    for (var i = 0; i < reader.FieldCount; i++) _ = reader.GetValue(i);
            }
            return null;
        }
        catch (SqliteException ex) when (IsDamage(ex))
        {
            return ex.Message.Trim();
        }
        finally
        {
            DeleteSet(check);
        }
    }

    private void Connect()
    {
        _connection = OpenConnection(DatabasePath);
        Execute("PRAGMA journal_mode=WAL;");
        // In WAL mode NORMAL keeps every transaction atomic across a crash of the process; only a power
        // cut may lose the newest frames.
        Execute("PRAGMA synchronous=NORMAL;");
        Execute("CREATE TABLE IF NOT EXISTS settings (" +
                "key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, " +
                "int_value INTEGER, real_value REAL, text_value TEXT);");
    }

    private const string SelectAll = "SELECT key, kind, int_value, real_value, text_value FROM settings;";
    private static readonly string[] SetSuffixes = { "", "-wal", "-shm", "-journal" };

    private static void DeleteSet(string path)
    {
        foreach (var suffix in SetSuffixes) File.Delete(path + suffix);
    }

    private void Load()
    {
        using var select = _connection!.CreateCommand();
        select.CommandText = SelectAll;
        using var reader = select.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt64(1);
            switch (kind)
            {
                case (long)StoredKind.Int:
                    Values[key] = StoredValue.OfInt(reader.IsDBNull(2) ? 0 : unchecked((int)reader.GetInt64(2)));
                    break;
                case (long)StoredKind.Float:
                    // SQLite keeps NaN as NULL.
                    Values[key] = StoredValue.OfFloat(reader.IsDBNull(3) ? float.NaN : (float)reader.GetDouble(3));
                    break;
                case (long)StoredKind.Text:
                    Values[key] = StoredValue.OfText(reader.IsDBNull(4) ? "" : reader.GetString(4));
                    break;
                default:
                    _log.Warning($"The settings store holds the key \"{key}\" with an unknown kind {kind}; it is skipped.");
                    break;
            }
        }
    }

    private static bool IsDamage(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteCorrupt or SqliteNotADatabase
        // A sound database whose settings table has another shape is not ours to use.
        || (ex.SqliteErrorCode & 0xFF) == SqliteError && ex.Message.Contains("no such column", StringComparison.OrdinalIgnoreCase);

    /// <summary>Moves the database and its -wal and -shm files to a free "damaged" name; returns the new database path.</summary>
    private string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss");
        var target = DatabasePath + ".damaged-" + stamp;
        for (var n = 2; SetSuffixes.Any(suffix => File.Exists(target + suffix)); n++)
            target = DatabasePath + ".damaged-" + stamp + "-" + n;
        foreach (var suffix in SetSuffixes)
        {
            var from = DatabasePath + suffix;
            if (File.Exists(from)) File.Move(from, target + suffix);
        }
        return target;
    }

    private void Execute(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void PrepareWriters()
    {
        if (_upsert != null) return;
        _upsert = _connection!.CreateCommand();
        _upsert.CommandText = "INSERT INTO settings (key, kind, int_value, real_value, text_value) VALUES ($key, $kind, $int, $real, $text) " +
                              "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, int_value = excluded.int_value, " +
                              "real_value = excluded.real_value, text_value = excluded.text_value;";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _upsert.Parameters.Add("$int", SqliteType.Integer);
        _upsert.Parameters.Add("$real", SqliteType.Real);
        _upsert.Parameters.Add("$text", SqliteType.Text);
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM settings WHERE key = $key;";
        _delete.Parameters.Add("$key", SqliteType.Text);
        _deleteAll = _connection.CreateCommand();
        _deleteAll.CommandText = "DELETE FROM settings;";
    }

    protected override void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes)
    {
        if (_disposed || _connection == null) throw new ObjectDisposedException(nameof(SqliteSettingsStore));
        PrepareWriters();
        using var tx = _connection.BeginTransaction();
        _upsert!.Transaction = tx;
        _delete!.Transaction = tx;
        _deleteAll!.Transaction = tx;
        if (deleteAllFirst) _deleteAll.ExecuteNonQuery();
        var written = 0;
        foreach (var (key, change) in changes)
        {
            if (change is not { } v)
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
            }
            else
            {
                _upsert.Parameters[0].Value = key;
                _upsert.Parameters[1].Value = (long)v.Kind;
                _upsert.Parameters[2].Value = v.Kind == StoredKind.Int ? v.IntValue : DBNull.Value;
                _upsert.Parameters[3].Value = v.Kind == StoredKind.Float && !float.IsNaN(v.FloatValue) ? (double)v.FloatValue : DBNull.Value;
                _upsert.Parameters[4].Value = v.Kind == StoredKind.Text ? v.TextValue ?? "" : DBNull.Value;
                _upsert.ExecuteNonQuery();
            }
            RowWritten?.Invoke(++written);
        }
        tx.Commit();
        if (_lastCommitFailed)
        {
            _lastCommitFailed = false;
            _log.Info("The settings store is written again.");
        }
    }

    /// <summary>A failed write (a full disk, say) is logged once; the changes stay pending and the next commit tries again.</summary>
    protected override bool HandleCommitFailure(Exception ex)
    {
        if (ex is not SqliteException) return false;
        if (!_lastCommitFailed)
        {
            _lastCommitFailed = true;
            _log.Error($"Could not write the settings store {DatabasePath}: {ex.Message.Trim()}. Trying again next frame.");
        }
        return true;
    }

    /// <summary>Writes what is still pending, closes the database and releases the folder's lock.</summary>
    public override void Dispose()
    {
        if (_disposed) return;
        try
        {
            if (_connection != null) Commit();
        }
        finally
        {
            _disposed = true;
            CloseAll();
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
        CloseConnection();
        _lock?.Dispose();
        _lock = null;
    }
}
