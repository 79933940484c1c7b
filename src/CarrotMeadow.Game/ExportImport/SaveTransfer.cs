using System.Data.Common;
using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ExportImport;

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

/// <summary>Where an export went, what it holds, and the keys left out of it (unknown to the game or refused by their reader).</summary>
public sealed record ExportOutcome(string Path, SaveSummary Summary, IReadOnlyList<string> LeftOut);

/// <summary>How an import ended: done with the copy of the replaced game, or not done with the reason (and nothing changed).</summary>
public sealed record ImportOutcome(bool Done, string? BackupPath, string Message, SaveSummary? Summary);

/// <summary>
/// Carrying a saved game to another machine: every key of the store, with its kind, goes into one
/// <see cref="SaveFile"/> (a format version and a SHA-256 checksum), and such a file comes back only whole and
/// sound. A file is refused when its form fails (foreign, newer, cut off, damaged), when it holds a key the
/// game does not declare in <see cref="StoredKeys"/> (nothing unchecked enters the store; such a file comes
/// from a newer game), or when a value fails its key's own reader (kind and range). Before the store takes a
/// file, a copy of the game it replaces is kept beside it as <c>settings.db.before-import-TIME</c>, and the
/// store takes every value of the file in one transaction.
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
    /// Writes the game into a new file in <paramref name="folder"/> (made when missing) under
    /// <see cref="FileName"/>; an existing file is never written over (a number is added).
    /// </summary>
    public static ExportOutcome ExportInto(ISettingsStore store, string folder, DateTime now) =>
        Write(store, Path.Combine(Path.GetFullPath(folder), FileName(now)), now);

    /// <summary>
    /// Writes the game as the file <paramref name="target"/>, or into the folder <paramref name="target"/> when
    /// it is one or ends with a separator (<see cref="ExportInto"/>). An existing file is never written over.
    /// </summary>
    public static ExportOutcome ExportTo(ISettingsStore store, string target, DateTime now)
    {
        var full = Path.GetFullPath(target);
        if (Directory.Exists(full) || Path.EndsInDirectorySeparator(full)) return ExportInto(store, full, now);
        return Write(store, full, now);
    }

    private static ExportOutcome Write(ISettingsStore store, string path, DateTime now)
    {
        var file = Snapshot(store, now, out var leftOut);
        if (file.Values.Count == 0) throw new IOException("There is no game to export: the store holds no value the game reads.");
        var written = file.WriteNew(path);
        return new ExportOutcome(written, Summarise(file.Values, file.Written), leftOut);
    }

    /// <summary>
    /// Every key of the store that the game declares, with a value its reader takes. A key the game does not
    /// know, or a value its reader would refuse, is left out (named in <paramref name="leftOut"/>): the game
    /// treats such a value as absent already, so the file plays the same, and an import never refuses a file
    /// this game wrote.
    /// </summary>
    public static SaveFile Snapshot(ISettingsStore store, DateTime now, out List<string> leftOut)
    {
        var keys = KeysByName.Value;
        var all = SaveFile.Of(store, now);
        var kept = new List<KeyValuePair<string, StoredValue>>(all.Values.Count);
        leftOut = new List<string>();
        foreach (var (name, value) in all.Values)
        {
            if (keys.TryGetValue(name, out var key) && key.Accepts(value)) kept.Add(new(name, value));
            else leftOut.Add(name);
        }
        return new SaveFile(all.Written, kept);
    }

    // ================================================================ checks

    private static readonly Lazy<Dictionary<string, StoredKey>> KeysByName =
        new(() => StoredKeys.All.ToDictionary(k => k.Name, StringComparer.Ordinal));

    /// <summary>Reads and checks a file; throws <see cref="SaveFileException"/> with the reason when it cannot be imported.</summary>
    public static CheckedSave Read(string path)
    {
        var full = Path.GetFullPath(path);
        return Check(SaveFile.Read(full), full);
    }

    /// <summary>Checks every key and value of a file; throws <see cref="SaveFileException"/> for the first that fails.</summary>
    public static CheckedSave Check(SaveFile file, string? path = null)
    {
        var keys = KeysByName.Value;
        // Taking it would empty the store: a file of no values is no game (the game never writes one).
        if (file.Values.Count == 0) throw new SaveFileException(SaveFileProblem.Damaged, "it holds no values");
        var unknown = file.Values.Select(v => v.Key).Where(k => !keys.ContainsKey(k)).ToList();
        if (unknown.Count > 0)
            throw new SaveFileException(SaveFileProblem.UnknownKey,
                string.Join(", ", unknown.Take(5).Select(StoredKey.Quote)) + (unknown.Count > 5 ? $" and {unknown.Count - 5} more" : ""));
        foreach (var (name, value) in file.Values)
        {
            var key = keys[name];
            if (!key.Accepts(value))
                throw new SaveFileException(SaveFileProblem.BadValue, $"{name} holds {StoredKey.Describe(value)}, where the game takes {key.Form}, {key.Range}");
        }
        return new CheckedSave(file, Summarise(file.Values, file.Written), path);
    }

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
    /// Gives the copy's path (null for a store without a file, or one that held no game). Throws when either
    /// cannot be written; the store then holds the game it held.
    /// </summary>
    public static string? Import(ISettingsStore store, CheckedSave save)
    {
        var copy = store.Keys.Count > 0 ? store.KeepCopy(CopyLabel) : null;
        // Time away counts from the game replaced, never from the file's moment (it may be 0).
        store.ReplaceAll(ReturnOffer.LastSeen.KeepingMomentsOf(store, save.File.Values));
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
            var line = $"The saved game was replaced by the file {save.Path ?? "given"} ({Describe(save.Summary)}); {KeptIn(copy)}.";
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

    /// <summary>Where the replaced game was kept, in words.</summary>
    public static string KeptIn(string? copy) => copy == null ? "there was no game before it to keep" : "the game it replaced is kept in " + copy;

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
