namespace CarrotMeadow.Platform;

public static class SettingsStoreFactory
{
    /// <summary>
    /// Opens the game's store in a folder: a SQLite database there, locked for this game's lifetime.
    /// Throws <see cref="StoreInUseException"/> when another running game holds the folder.
    /// </summary>
    public static ISettingsStore OpenInFolder(string folder, ILog log) => SqliteSettingsStore.Open(folder, log);
}
