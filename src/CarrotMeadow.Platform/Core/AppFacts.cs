using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;

namespace CarrotMeadow.Platform;

/// <summary>Native sizes of sprites by name (the game's art list).</summary>
public interface ISpriteCatalog
{
    bool TryGetSize(string name, out Vector2 size);
}

public sealed class EmptySpriteCatalog : ISpriteCatalog
{
    public bool TryGetSize(string name, out Vector2 size) { size = default; return false; }
}

/// <summary>Application facts for a game without a window: fixed language, folders given, quitting only recorded.</summary>
public sealed class HeadlessAppFacts : IAppFacts
{
    public string SystemLanguage { get; set; } = "English";
    public int TargetFrameRate { get; set; } = 60;
    public bool KeepScreenOn { get; set; }
    public string DataPath { get; set; } = AppContext.BaseDirectory;
    public string PersistentDataPath { get; set; } = Path.GetTempPath();
    public string DocumentsPath { get; set; } = Path.GetTempPath();
    /// <summary>The addresses a browser opened, in order.</summary>
    public readonly List<string> OpenedUrls = new();
    /// <summary>The machine has no browser: every address fails to open.</summary>
    public bool NoBrowser { get; set; }
    public Task<bool> OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url) || NoBrowser) return Task.FromResult(false);
        OpenedUrls.Add(url);
        return Task.FromResult(true);
    }
    public void Quit() => QuitRequested = true;
    public bool QuitRequested { get; private set; }
}

/// <summary>Application facts of a desktop machine.</summary>
public sealed class DesktopAppFacts : IAppFacts
{
    private readonly ILog? _log;

    public DesktopAppFacts(string persistentDataPath, string? languageOverride = null, ILog? log = null)
    {
        PersistentDataPath = persistentDataPath;
        SystemLanguage = languageOverride ?? LanguageName(CultureInfo.CurrentUICulture);
        _log = log;
    }

    public string SystemLanguage { get; }
    public int TargetFrameRate { get; set; } = 60;
    public bool KeepScreenOn { get; set; }
    public string DataPath => AppContext.BaseDirectory;
    public string PersistentDataPath { get; }
    /// <summary>The system's documents folder, or the home folder where there is none.</summary>
    public string DocumentsPath => DataFolders.Documents();
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>The language name of a culture ("Korean" for ko-KR), as the game expects it.</summary>
    public static string LanguageName(CultureInfo culture)
    {
        var c = culture;
        while (!c.IsNeutralCulture && c.Parent != CultureInfo.InvariantCulture && c.Parent != c) c = c.Parent;
        var english = c.EnglishName;
        var paren = english.IndexOf(" (", StringComparison.Ordinal);
        return string.IsNullOrEmpty(english) || c == CultureInfo.InvariantCulture ? "English" : paren > 0 ? english[..paren] : english;
    }

    /// <summary>
    /// The program that hands an address to the browser, with the address as its one argument; null for the
    /// system's own (the shell on Windows, "open" on macOS, "xdg-open" elsewhere).
    /// </summary>
    public string? Opener { get; init; }

    /// <summary>
    /// How long the opener may take to fail. One that has not ended by then runs the browser itself (xdg-open
    /// runs some browsers in its place until they close), so the address counts as opened.
    /// </summary>
    public TimeSpan OpenerWait { get; init; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Opens an absolute http or https address; never builds a command line from text. The task ends false
    /// when the opener cannot be started or ends with a failure (no browser for web addresses), true when it
    /// ends well or is still running after <see cref="OpenerWait"/>. It never blocks the caller.
    /// </summary>
    public Task<bool> OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url))
        {
            _log?.Warning("Refused to open a web address that is not absolute http or https: " + url);
            return Task.FromResult(false);
        }
        Process? opener;
        try
        {
            ProcessStartInfo psi;
            if (Opener == null && RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
                psi = new ProcessStartInfo(url) { UseShellExecute = true };
            else
            {
                psi = new ProcessStartInfo(Opener ?? (RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? "open" : "xdg-open")) { UseShellExecute = false };
                psi.ArgumentList.Add(url);
            }
            opener = Process.Start(psi);
        }
        catch (Exception ex)
        {
            _log?.Warning("Could not open the web address " + url + ": " + ex.Message);
            return Task.FromResult(false);
        }
        // The shell hands the address over without a process of its own.
        return opener == null ? Task.FromResult(true) : OpenerSucceeds(opener, OpenerWait);
    }

    private static async Task<bool> OpenerSucceeds(Process opener, TimeSpan wait)
    {
        using (opener)
        {
            using var timeout = new CancellationTokenSource(wait);
            try
            {
                await opener.WaitForExitAsync(timeout.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                return true;
            }
            return opener.ExitCode == 0;
        }
    }
}

public static class SafeUrl
{
    /// <summary>True for an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? url) =>
        url != null && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);
}

/// <summary>Where the user's data lives: XDG data home on Linux, AppData on Windows, Application Support on macOS.</summary>
public static class DataFolders
{
    /// <summary>The user's cache folder of the application: what can be thrown away and made again.</summary>
    public static string Cache(string appName)
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), appName, "Cache");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
            return Path.Combine(home, "Library", "Caches", appName);
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".cache");
        return Path.Combine(baseDir, appName);
    }

    /// <summary>The user's documents folder (on Linux the XDG one), or the home folder where the system names none.</summary>
    public static string Documents()
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        return string.IsNullOrEmpty(documents) ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile) : documents;
    }

    public static string Default(string appName)
    {
        if (RuntimeInformation.IsOSPlatform(OSPlatform.Windows))
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), appName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (RuntimeInformation.IsOSPlatform(OSPlatform.OSX))
            return Path.Combine(home, "Library", "Application Support", appName);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
        return Path.Combine(baseDir, appName);
    }
}
