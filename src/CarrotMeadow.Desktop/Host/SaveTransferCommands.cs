using CarrotMeadow.Game.Economy;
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
            errors.WriteLine($"There is no saved game in the folder \"{dataDir}\" to export.");
            return Refused;
        }
        string full;
        try
        {
            full = Path.GetFullPath(target);
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException or PathTooLongException)
        {
            errors.WriteLine($"\"{target}\" is not a file name that can be written ({ex.Message.Trim()}).");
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
            errors.WriteLine(ex.Message);
            return DesktopHost.StoreExitCode;
        }
        using (store)
        {
            try
            {
                var done = SaveTransfer.ExportTo(store, full, DateTime.Now);
                var summary = done.Summary;
                log.Info($"The saved game was exported to {done.Path} ({SaveTransfer.Describe(summary)}).");
                output.WriteLine($"The saved game ({SaveTransfer.Describe(summary)}; {summary.Values} values) was written to {done.Path}");
                if (!string.Equals(done.Path, full, StringComparison.Ordinal) && File.Exists(full))
                    output.WriteLine($"(a file named {full} was already there, so it got a number)");
                if (done.LeftOut.Count > 0)
                {
                    var names = string.Join(", ", done.LeftOut);
                    log.Warning($"Left out of the export, as the game does not read them: {names}.");
                    output.WriteLine($"Left out, as the game does not read them (unknown or damaged): {names}");
                }
                return Done;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"The saved game could not be written to {full}: {ex.Message.Trim()}");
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
            errors.WriteLine($"{file} cannot be imported. {SaveTransfer.Describe(ex)} Nothing was changed.");
            return Refused;
        }
        catch (Exception ex) when (ex is ArgumentException or NotSupportedException)
        {
            errors.WriteLine($"\"{file}\" is not a file name that can be read ({ex.Message.Trim()}). Nothing was changed.");
            return Refused;
        }
        output.WriteLine($"{save.Path} holds a saved game: {SaveTransfer.Describe(save.Summary)} ({save.Summary.Values} values).");

        // A folder without a game is asked before anything is made in it, so a "no" leaves it as it was.
        var asked = false;
        if (!yes && !File.Exists(Path.Combine(dataDir, SqliteSettingsStore.FileName)))
        {
            output.WriteLine($"The data folder \"{dataDir}\" holds no game yet.");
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
            errors.WriteLine(ex.Message + " Nothing was changed.");
            return DesktopHost.StoreExitCode;
        }
        using (store)
        {
            var now = store.Keys.Count > 0 ? SaveTransfer.Summarise(store, DateTime.Now) : null;
            if (!asked)
            {
                output.WriteLine(now == null
                    ? $"The data folder \"{dataDir}\" holds no game yet."
                    : $"The game in \"{dataDir}\" now: user level {now.UserLevel}, {Game.NumtoString.ChageNum(now.Coins)} coins, farm level {now.FarmLevel}.");
                if (!yes && !Confirmed(now == null ? "Import the file? [y/N] " : "Replace it with the file? The game there now is kept as a backup beside it. [y/N] ", input, output))
                    return NotConfirmed;
            }
            try
            {
                var copy = SaveTransfer.Import(store, save);
                log.Info($"The saved game was replaced by the file {save.Path} ({SaveTransfer.Describe(save.Summary)}); {SaveTransfer.KeptIn(copy)}.");
                output.WriteLine(copy == null ? "Imported." : $"Imported. The game it replaced is kept in {copy}");
                return Done;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or System.Data.Common.DbException)
            {
                errors.WriteLine($"The saved game in \"{dataDir}\" could not be replaced ({ex.Message.Trim()}). Nothing was changed.");
                return Refused;
            }
        }
    }

    /// <summary>Asks <paramref name="question"/>; true only for "y" or "yes". Any other answer, or none, says that nothing was changed.</summary>
    private static bool Confirmed(string question, TextReader input, TextWriter output)
    {
        output.Write(question);
        output.Flush();
        var answer = input.ReadLine();
        if (answer == null) output.WriteLine();
        if (answer?.Trim().ToLowerInvariant() is "y" or "yes") return true;
        output.WriteLine(answer == null ? "No answer (add --yes to replace without asking). Nothing was changed." : "Nothing was changed.");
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
