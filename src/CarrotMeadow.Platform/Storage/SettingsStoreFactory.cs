namespace CarrotMeadow.Platform;

public static class SettingsStoreFactory
{
    /// <summary>Opens the game's store in a folder (SQLite). Until the SQLite store exists this keeps values in memory.</summary>
    public static ISettingsStore OpenInFolder(string folder, ILog log)
    {
        Directory.CreateDirectory(folder);
        return new MemorySettingsStore();
    }
}
