using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace CarrotMeadow.Platform;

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
