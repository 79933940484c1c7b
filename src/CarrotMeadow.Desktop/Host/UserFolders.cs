using System.Runtime.InteropServices;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// The data folder (the saved game, the log, the window's place, crash reports) and the art cache's folder.
/// Without --data-dir they lie under the user's home folder; when there is none the system can name as a
/// whole path (HOME unset with no account folder, a relative HOME, one that does not exist or is a file), the
/// game says so and ends with exit code 3 rather than keep a saved game under the current folder.
/// </summary>
internal static class UserFolders
{
    public const string AppName = "CarrotMeadow";

    /// <summary>The folders to use, or the message why there is no data folder.</summary>
    public static (string DataDir, string CacheDir)? Resolve(CommandLine args, out string? problem)
    {
        problem = null;
        var homeProblem = HomeProblem();
        string dataDir;
        if (args.DataDirectory != null) dataDir = Path.GetFullPath(args.DataDirectory);
        else
        {
            var chosen = DataFolders.Default(AppName);
            if (!Path.IsPathRooted(chosen) || (homeProblem != null && !XdgRooted("XDG_DATA_HOME")))
            {
                problem = $"Carrot Meadow has nowhere to keep its saved game: {homeProblem ?? $"the user's data folder \"{chosen}\" is not a whole path"}. "
                    + "Set HOME to the user's home folder, or start the game with --data-dir DIR.";
                return null;
            }
            dataDir = Path.GetFullPath(chosen);
        }
        string cacheDir;
        if (args.CacheDirectory != null) cacheDir = Path.GetFullPath(args.CacheDirectory);
        else
        {
            var chosen = DataFolders.Cache(AppName);
            // Without a home folder the cache goes with the data folder the player named, never into the current folder.
            cacheDir = Path.IsPathRooted(chosen) && (homeProblem == null || XdgRooted("XDG_CACHE_HOME")) ? Path.GetFullPath(chosen) : Path.Combine(dataDir, "cache");
        }
        return (dataDir, cacheDir);
    }

    /// <summary>Why the user's home folder cannot hold the game's folders, or null when it can (or the system keeps them elsewhere).</summary>
    private static string? HomeProblem()
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows)) return null; // the system names the application data folder
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var variable = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrEmpty(home))
            return string.IsNullOrEmpty(variable) ? "there is no home folder (HOME is not set)" : $"the home folder \"{variable}\" (HOME) does not exist";
        if (!Path.IsPathRooted(home)) return $"the home folder \"{home}\" (HOME) is not a whole path";
        if (File.Exists(home)) return $"the home folder \"{home}\" (HOME) is a file, not a folder";
        if (!Directory.Exists(home)) return $"the home folder \"{home}\" (HOME) does not exist";
        return null;
    }

    private static bool XdgRooted(string variable) => Environment.GetEnvironmentVariable(variable) is { Length: > 0 } v && Path.IsPathRooted(v);

    /// <summary>
    /// The message for a data folder that cannot be made: names the folder on its way that is a file or that
    /// cannot be written, rather than the system's words alone.
    /// </summary>
    public static string CannotMake(string dataDir, Exception ex)
    {
        if (File.Exists(dataDir))
            return $"Carrot Meadow cannot open its saved game in the folder \"{dataDir}\": that is a file, not a folder (start the game with another --data-dir).";
        var existing = Path.GetDirectoryName(dataDir);
        while (existing != null && !Directory.Exists(existing))
        {
            if (File.Exists(existing))
                return $"Carrot Meadow cannot make its data folder \"{dataDir}\": \"{existing}\" is a file, not a folder. Start the game with --data-dir DIR for a folder it may write.";
            existing = Path.GetDirectoryName(existing);
        }
        if (existing != null)
            return $"Carrot Meadow cannot make its data folder \"{dataDir}\": the folder \"{existing}\" cannot be written ({ex.Message}). Start the game with --data-dir DIR for a folder it may write.";
        return StoreOpenException.From(dataDir, ex).Message;
    }
}
