using System.Data.Common;
using System.Globalization;
using System.Reflection;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>What a saved game holds, in the words the player knows it by.</summary>
public sealed record SaveSummary(int UserLevel, BigAmount Coins, int FarmLevel, DateTime Written, int Values);

/// <summary>A save file that passed every check: its form, every key known to the game, every value as the game's reader accepts it.</summary>
public sealed class CheckedSave
{
    public CheckedSave(SaveFile file, SaveSummary summary, string? path)
    {
        File = file;
        Summary = summary;
        Path = path;
    }

    public SaveFile File { get; }
    public SaveSummary Summary { get; }
    /// <summary>Where it was read from, when it came from a file.</summary>
    public string? Path { get; }
}

/// <summary>How an import ended: done with the copy of the replaced game, or not done with the reason (and nothing changed).</summary>
public sealed record ImportOutcome(bool Done, string? BackupPath, string Message, SaveSummary? Summary);

/// <summary>
/// Carrying a saved game to another machine: every key of the store, whatever its name, with its kind, goes
/// into one <see cref="SaveFile"/> (a format version and a SHA-256 checksum), and such a file comes back only
/// whole and sound. A file is refused when its form fails (foreign, newer, cut off, damaged), when it holds a
/// key the game does not declare in <see cref="StoredKeys"/> (nothing unchecked enters the store; such a file
/// comes from a newer game), or when a value fails its key's own reader (kind and range). Before the store
/// takes a file, a copy of the game it replaces is kept beside it as <c>settings.db.before-import-TIME</c>.
/// </summary>
public static class SaveTransfer
{
    /// <summary>The label of the copy of the replaced game.</summary>
    public const string CopyLabel = "before-import";

    /// <summary>The name an export takes in a folder: the day it was written.</summary>
    public static string FileName(DateTime now) =>
        "carrot-meadow-" + now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) + SaveFile.Extension;

    // ================================================================ export

    /// <summary>
    /// Writes every key of <paramref name="store"/> into a new file: in the folder <paramref name="target"/>
    /// when it is one (under <see cref="FileName"/>), otherwise as the file <paramref name="target"/>; an
    /// existing file is never written over (a number is added). Gives the path written.
    /// </summary>
    public static string Export(ISettingsStore store, string target, DateTime now)
    {
        var full = Path.GetFullPath(target);
        var path = Directory.Exists(full) ? Path.Combine(full, FileName(now)) : full;
        return SaveFile.Of(store, now).WriteNew(path);
    }

    // ================================================================ checks

    /// <summary>Reads and checks a file; throws <see cref="SaveFileException"/> with the reason when it cannot be imported.</summary>
    public static CheckedSave Read(string path)
    {
        var full = Path.GetFullPath(path);
        return Check(SaveFile.Read(full), full);
    }

    /// <summary>Checks every key and value of a file; throws <see cref="SaveFileException"/> for the first that fails.</summary>
    public static CheckedSave Check(SaveFile file, string? path = null)
    {
        var keys = StoredKeys.All.ToDictionary(k => k.Name, StringComparer.Ordinal);
        var unknown = file.Values.Select(v => v.Key).Where(k => !keys.ContainsKey(k)).ToList();
        if (unknown.Count > 0)
            throw new SaveFileException(SaveFileProblem.UnknownKey,
                string.Join(", ", unknown.Take(5).Select(StoredKey.Quote)) + (unknown.Count > 5 ? $" and {unknown.Count - 5} more" : ""));
        foreach (var (name, value) in file.Values)
        {
            var key = keys[name];
            if (!Accepts(key, value))
                throw new SaveFileException(SaveFileProblem.BadValue, $"{name} holds {StoredKey.Describe(value)}, where the game takes {key.Form}, {key.Range}");
        }
        return new CheckedSave(file, Summarise(file.Values, file.Written), path);
    }

    /// <summary>True when the key's own reader takes the value as it stands (no line, no replacement).</summary>
    public static bool Accepts(StoredKey key, StoredValue value)
    {
        var store = new MemorySettingsStore();
        Put(store, key.Name, value);
        var log = new CapturingLog();
        ReadThrough(key, store, log);
        return store.DamagedCopyReasons.Count == 0 && !log.Lines(LogLevel.Error).Any() && !log.Lines(LogLevel.Warning).Any();
    }

    /// <summary>
    /// Calls the key's reader, whatever its class: the <c>Read</c> that takes the store and the log, with an
    /// empty current value where it asks for one. So a key class added to the table is checked without a change here.
    /// </summary>
    internal static object? ReadThrough(StoredKey key, ISettingsStore store, ILog log)
    {
        var read = ReaderOf(key.GetType());
        var parameters = read.GetParameters();
        var args = new object?[parameters.Length];
        args[0] = store;
        args[1] = log;
        for (var i = 2; i < args.Length; i++)
        {
            var t = parameters[i].ParameterType;
            args[i] = t.IsArray ? Array.CreateInstance(t.GetElementType()!, 0) : t.IsValueType ? Activator.CreateInstance(t) : null;
        }
        try
        {
            return read.Invoke(key, args);
        }
        catch (TargetInvocationException ex) when (ex.InnerException != null)
        {
            throw ex.InnerException;
        }
    }

    /// <summary>The reader of a key class: its public <c>Read(ISettingsStore, ILog, …)</c> with the fewest parameters.</summary>
    internal static MethodInfo ReaderOf(Type keyType) =>
        keyType.GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m.Name == "Read" && m.GetParameters() is { Length: >= 2 } p
                        && p[0].ParameterType == typeof(ISettingsStore) && p[1].ParameterType == typeof(ILog))
            .OrderBy(m => m.GetParameters().Length)
            .FirstOrDefault()
        ?? throw new InvalidOperationException($"{keyType.Name} has no Read(ISettingsStore, ILog) to check its values with.");

    private static void Put(ISettingsStore store, string key, StoredValue value)
    {
        switch (value.Kind)
        {
            case StoredKind.Int: store.SetInt(key, value.IntValue); break;
            case StoredKind.Float: store.SetFloat(key, value.FloatValue); break;
            default: store.SetString(key, value.TextValue ?? ""); break;
        }
    }

    /// <summary>User level, coins and farm level of a set of values, read as the game reads them.</summary>
    public static SaveSummary Summarise(IEnumerable<KeyValuePair<string, StoredValue>> values, DateTime written)
    {
        var store = new MemorySettingsStore();
        var count = 0;
        foreach (var (key, value) in values)
        {
            Put(store, key, value);
            count++;
        }
        var log = new CapturingLog();
        return new SaveSummary(StoredKeys.userLevel.Read(store, log), StoredKeys.userHaveCoin.Read(store, log),
            StoredKeys.farmLevel.Read(store, log), written, count);
    }

    /// <summary>What a store holds now.</summary>
    public static SaveSummary Summarise(ISettingsStore store, DateTime now) => Summarise(SaveFile.Of(store, now).Values, now);

    // ================================================================ import

    /// <summary>
    /// Keeps a copy of the store's game beside it, then replaces every value with the file's in one write.
    /// Gives the copy's path (null for a store without a file). Throws when either cannot be written; the
    /// store then holds the game it held.
    /// </summary>
    public static string? Import(ISettingsStore store, CheckedSave save)
    {
        var copy = store.KeepCopy(CopyLabel);
        store.ReplaceAll(save.File.Values.ToList());
        return copy;
    }

    /// <summary>
    /// Opens the store of a data folder (no game may be running on it), imports the file and closes it again.
    /// Every failure is an outcome with its reason, never an exception; the log gets one line either way.
    /// </summary>
    public static ImportOutcome ImportIntoFolder(string folder, CheckedSave save, ILog log)
    {
        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(folder, log);
        }
        catch (StoreOpenException ex)
        {
            log.Error("The save file could not be imported: " + ex.Message);
            return new ImportOutcome(false, null, ex.Message, save.Summary);
        }
        try
        {
            var copy = Import(store, save);
            var line = $"The saved game was replaced by the file {save.Path ?? "given"} ({Describe(save.Summary)}); the game it replaced is kept in {copy}.";
            log.Info(line);
            return new ImportOutcome(true, copy, line, save.Summary);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DbException)
        {
            var line = $"The saved game in {folder} could not be replaced ({ex.Message.Trim()}); nothing was changed.";
            log.Error(line);
            return new ImportOutcome(false, null, line, save.Summary);
        }
        finally
        {
            store.Dispose();
        }
    }

    /// <summary>
    /// The host's part of an import the player asked for in the game: the game is shut down first (its
    /// shutdown step saves it, so the copy holds its last frame and it cannot write over the import), then the
    /// store of its folder takes the file. The host then starts a new game on that folder.
    /// </summary>
    public static ImportOutcome ImportInsteadOf(HeadlessGame game, CheckedSave save, string folder, ILog log)
    {
        game.Dispose();
        return ImportIntoFolder(folder, save, log);
    }

    // ================================================================ words

    public static string DateText(DateTime moment) => moment.ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture);

    public static string Describe(SaveSummary s) =>
        $"user level {s.UserLevel.ToString(CultureInfo.InvariantCulture)}, {NumtoString.ChageNum(s.Coins)} coins, farm level {s.FarmLevel.ToString(CultureInfo.InvariantCulture)}, written {DateText(s.Written)}";

    /// <summary>Why a file was refused, in a sentence for the command line and the log.</summary>
    public static string Describe(SaveFileException ex) => ex.Problem switch
    {
        SaveFileProblem.Unreadable => $"The file could not be read: {ex.Detail}.",
        SaveFileProblem.TooLarge => $"The file is far too large to be a saved game ({ex.Detail}).",
        SaveFileProblem.Foreign => $"The file is not a Carrot Meadow save file ({ex.Detail}).",
        SaveFileProblem.NewerVersion => $"The file was written by a newer Carrot Meadow ({ex.Detail}; this game reads format {SaveFile.FormatVersion.ToString(CultureInfo.InvariantCulture)}). Update the game first.",
        SaveFileProblem.Truncated => $"The file is incomplete: {ex.Detail}.",
        SaveFileProblem.Damaged => $"The file is damaged: {ex.Detail}.",
        SaveFileProblem.UnknownKey => $"The file holds values this game does not know ({ex.Detail}); it was probably written by a newer Carrot Meadow.",
        SaveFileProblem.BadValue => $"The file holds a value the game does not accept: {ex.Detail}.",
        _ => ex.Detail,
    };
}
