namespace CarrotMeadow.Platform;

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
