namespace CarrotMeadow.Platform;

/// <summary>Facts about the application and the machine it runs on.</summary>
public interface IAppFacts
{
    /// <summary>The system language as a name such as "Korean" or "English".</summary>
    string SystemLanguage { get; }
    int TargetFrameRate { get; set; }
    bool KeepScreenOn { get; set; }
    /// <summary>The installed data folder (the game's shipped files, beside the executable).</summary>
    string DataPath { get; }
    /// <summary>The user's data folder (saves, logs).</summary>
    string PersistentDataPath { get; }
    /// <summary>The user's documents folder, where exported saved games go and are looked for.</summary>
    string DocumentsPath { get; }
    /// <summary>
    /// Opens an absolute http or https address in the user's browser; anything else is refused. The task ends
    /// true once a browser took the address and false when none did (the address refused, no program to hand
    /// it to, or that program failed). It may end later than the call: whether a browser started is known
    /// only once the system's opener has run.
    /// </summary>
    Task<bool> OpenUrl(string url);
    /// <summary>Asks the host to end the program after the game's shutdown step.</summary>
    void Quit();
    bool QuitRequested { get; }
}
