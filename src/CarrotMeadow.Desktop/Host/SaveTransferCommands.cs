using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// --export FILE and --import FILE: the saved game of the data folder carried out and in without opening the
/// window. Each says what it did in one or two lines and ends with an exit code (<see cref="Done"/>,
/// <see cref="DesktopHost.StoreExitCode"/> when the store cannot be opened or another game runs on it,
/// <see cref="Refused"/> for a file that cannot be used or written, <see cref="NotConfirmed"/> when the player
/// did not say yes). A refused or unconfirmed import changes nothing.
/// </summary>
public static class SaveTransferCommands
{
    public const int Done = 0;
    public const int Refused = 7;
    public const int NotConfirmed = 8;

    public static int Export(string dataDir, string target, TextWriter output, TextWriter errors)
    {
        if (!File.Exists(Path.Combine(dataDir, SqliteSettingsStore.FileName)))
        {
            Say(errors, $"There is no saved game in the folder \"{dataDir}\" to export.");
            return Refused;
        }
        string full;
        try
        {
            full = Path.GetFullPath(target);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Say(errors, $"\"{target}\" is not a file name that can be written ({ex.Message.Trim()}).");
            return Refused;
        }
        using var log = new FileLogOrNone(dataDir);
        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(dataDir, log);
        }
        catch (StoreOpenException ex)
        {
            Say(errors, ex.Message);
            return DesktopHost.StoreExitCode;
        }
        using (store)
        {
            // Opening moved a damaged store aside: a file is written only of a game that is there (the values that
            // could be read, or the backup the store started from), never of the empty store left in its place.
            if (SaveTransfer.Snapshot(store, DateTime.Now, out _).Values.Count == 0)
            {
                var why = store.MovedAsidePath is { } aside
                    ? $"the saved game there is damaged beyond reading; it was moved to {aside} and nothing of it could be read (see {Path.Combine(dataDir, DesktopHost.LogFileName)})"
                    : "the saved game there holds no values";
                log.Error($"The saved game was not exported: {why}.");
                Say(errors, $"There is no saved game in the folder \"{dataDir}\" to export: {why}. No file was written.");
                return Refused;
            }
            if (store.MovedAsidePath is { } damaged)
                Say(output, store.RestoredFromBackupUtc is { } backup
                    ? $"The saved game there was damaged and moved to {damaged}; what is exported is its backup of {backup.ToLocalTime():yyyy-MM-dd HH:mm} (what was played after it is not in it)."
                    : $"The saved game there was damaged and moved to {damaged}; what is exported is every value that could still be read from it.");
            try
            {
                var done = SaveTransfer.ExportTo(store, full, DateTime.Now);
                var summary = done.Summary;
                log.Info($"The saved game was exported to {done.Path} ({SaveTransfer.Describe(summary)}).");
                Say(output, $"The saved game ({SaveTransfer.Describe(summary)}; {summary.Values} values) was written to {done.Path}");
                if (!string.Equals(done.Path, full, StringComparison.Ordinal) && File.Exists(full))
                    Say(output, $"(a file named {full} was already there, so it got a number)");
                if (done.LeftOut.Count > 0)
                {
                    var names = string.Join(", ", done.LeftOut);
                    log.Warning($"Left out of the export, as the game does not read them: {names}.");
                    Say(output, $"Left out, as the game does not read them (unknown or damaged): {names}");
                }
                return Done;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Say(errors, $"The saved game could not be written to {full}: {ex.Message.Trim()}");
                return Refused;
            }
        }
    }

    public static int Import(string dataDir, string file, bool yes, TextReader input, TextWriter output, TextWriter errors)
    {
        CheckedSave save;
        try
        {
            save = SaveTransfer.Read(file);
        }
        catch (SaveFileException ex)
        {
            Say(errors, $"{file} cannot be imported. {SaveTransfer.Describe(ex)} Nothing was changed.");
            return Refused;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException)
        {
            Say(errors, $"\"{file}\" is not a file name that can be read ({ex.Message.Trim()}). Nothing was changed.");
            return Refused;
        }
        Say(output, $"{save.Path} holds a saved game: {SaveTransfer.Describe(save.Summary)} ({save.Summary.Values} values).");

        // A folder without a game is asked before anything is made in it, so a "no" leaves it as it was.
        var asked = false;
        if (!yes && !File.Exists(Path.Combine(dataDir, SqliteSettingsStore.FileName)))
        {
            Say(output, $"The data folder \"{dataDir}\" holds no game yet.");
            if (!Confirmed("Import the file? [y/N] ", input, output)) return NotConfirmed;
            asked = true;
        }

        using var log = new FileLogOrNone(dataDir);
        SqliteSettingsStore store;
        try
        {
            store = SqliteSettingsStore.Open(dataDir, log);
        }
        catch (StoreOpenException ex)
        {
            Say(errors, ex.Message + " Nothing was changed.");
            return DesktopHost.StoreExitCode;
        }
        using (store)
        {
            var now = store.Keys.Count > 0 ? SaveTransfer.Summarise(store, DateTime.Now) : null;
            if (!asked)
            {
                Say(output, now == null
                    ? $"The data folder \"{dataDir}\" holds no game yet."
                    : $"The game in \"{dataDir}\" now: user level {now.UserLevel}, {Game.NumtoString.ChageNum(now.Coins)} coins, farm level {now.FarmLevel}.");
                if (!yes && !Confirmed(now == null ? "Import the file? [y/N] " : "Replace it with the file? The game there now is kept as a backup beside it. [y/N] ", input, output))
                    return NotConfirmed;
            }
            try
            {
                var copy = SaveTransfer.Import(store, save);
                log.Info($"The saved game was replaced by the file {save.Path} ({SaveTransfer.Describe(save.Summary)}); {SaveTransfer.KeptIn(copy)}.");
                Say(output, copy == null ? "Imported." : $"Imported. The game it replaced is kept in {copy}");
                return Done;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
            {
                Say(errors, $"The saved game in \"{dataDir}\" could not be replaced ({ex.Message.Trim()}). Nothing was changed.");
                return Refused;
            }
        }
    }

    /// <summary>One line on the console, its control characters escaped as in the log: nothing in a file name, key or value starts a line of its own.</summary>
    private static void Say(TextWriter writer, string line) => writer.WriteLine(LogText.OneLine(line));

    /// <summary>Asks <paramref name="question"/>; true only for "y" or "yes". Any other answer, or none, says that nothing was changed.</summary>
    private static bool Confirmed(string question, TextReader input, TextWriter output)
    {
        output.Write(question);
        output.Flush();
        var answer = input.ReadLine();
        if (answer == null) output.WriteLine();
        if (answer?.Trim().ToLowerInvariant() is "y" or "yes") return true;
        Say(output, answer == null ? "No answer (add --yes to replace without asking). Nothing was changed." : "Nothing was changed.");
        return false;
    }

    /// <summary>The game's log file of the data folder, or nothing when it cannot be written (the command's own lines still reach the console).</summary>
    private sealed class FileLogOrNone : ILog, IDisposable
    {
        private readonly FileLog? _file;

        public FileLogOrNone(string dataDir)
        {
            try
            {
                Directory.CreateDirectory(dataDir);
                _file = new FileLog(Path.Combine(dataDir, DesktopHost.LogFileName));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _file = null;
            }
        }

        public void Write(LogLevel level, string message) => _file?.Write(level, message);

        public void Dispose() => _file?.Dispose();
    }
}
