using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// What an unexpected error leaves behind: an error line with the stack trace in the log, a crash file
/// (<c>crash-TIME.txt</c>) in the data folder with the game's version, the system and the whole exception, and a
/// message on the console that names the file.
/// </summary>
internal static class CrashReport
{
    public const string FilePrefix = "crash-";

    /// <summary>The exit code of a game that stopped on an error.</summary>
    public const int ExitCode = 1;

    /// <summary>The game's version: the program's informational version (with the commit it was built from, where known).</summary>
    public static string Version =>
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CrashReport).Assembly.GetName().Version?.ToString() ?? "unknown";

    /// <summary>
    /// Reports <paramref name="ex"/>, which happened <paramref name="where"/>; <paramref name="saved"/> says what
    /// became of the saved game. Returns the crash file's path, or null when it could not be written.
    /// </summary>
    public static string? Report(Exception ex, string where, string saved, string dataDir, ILog log, TextWriter console)
    {
        log.Error($"Carrot Meadow stopped on an unexpected error {where}: {ex}");
        var path = Write(ex, where, saved, dataDir, out var writeProblem);
        if (path == null) log.Error("The crash report could not be written: " + writeProblem);
        console.WriteLine($"Carrot Meadow stopped on an unexpected error: {ex.Message}");
        console.WriteLine(path != null ? $"The details are in {path}. {saved}" : $"{saved} The details:{Environment.NewLine}{ex}");
        return path;
    }

    private static string? Write(Exception ex, string where, string saved, string dataDir, out string? problem)
    {
        problem = null;
        var now = DateTime.Now;
        var text = new StringBuilder()
            .AppendLine($"Carrot Meadow {Version} stopped on an unexpected error {where}.")
            .AppendLine($"Time: {now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)}")
            .AppendLine($"System: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}")
            .AppendLine($"Saved game: {saved}")
            .AppendLine()
            .AppendLine(ex.ToString())
            .ToString();
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            Directory.CreateDirectory(dataDir);
            for (var n = 1; n < 100; n++)
            {
                var path = Path.Combine(dataDir, n == 1 ? $"{FilePrefix}{stamp}.txt" : $"{FilePrefix}{stamp}-{n}.txt");
                try
                {
                    using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                    using var writer = new StreamWriter(stream, new UTF8Encoding(false));
                    writer.Write(text);
                    return path;
                }
                catch (IOException) when (File.Exists(path))
                {
                    // one of this second already: the next number
                }
            }
            problem = "too many crash files of the same second";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }
        return null;
    }
}
