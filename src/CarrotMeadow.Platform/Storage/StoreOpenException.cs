namespace CarrotMeadow.Platform;

/// <summary>
/// The settings store of a data folder could not be opened. The message names the folder and the cause in
/// words for the player; nothing of the saved game was changed.
/// </summary>
public class StoreOpenException : IOException
{
    public string Folder { get; }

    public StoreOpenException(string folder, string cause, Exception? inner = null)
        : base($"Carrot Meadow cannot open its saved game in the folder \"{folder}\": {cause}", inner)
    {
        Folder = folder;
    }

    protected StoreOpenException(string folder, string message, bool exactMessage, Exception? inner)
        : base(message, inner)
    {
        _ = exactMessage;
        Folder = folder;
    }

    /// <summary>The cause of an open failure in words, from the exception that stopped it.</summary>
    public static StoreOpenException From(string folder, Exception ex)
    {
        if (ex is StoreOpenException known) return known;
        var cause = ex switch
        {
            _ when IsDiskFull(ex) => "the disk is full. Free some space and start the game again.",
            UnauthorizedAccessException => "the game may not write there (the folder is read-only or belongs to someone else). Check its permissions, or start the game with another --data-dir.",
            IOException io when io.HResult == ReadOnlyFileSystem => "the folder is on a read-only disk. Start the game with another --data-dir.",
            Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: Busy or Locked } =>
                "another program holds the saved game locked. Close it and start the game again.",
            Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: ReadOnly or CantOpen or Perm or Auth } =>
                "the saved game cannot be opened for writing (check the folder's permissions and that it is not read-only).",
            Microsoft.Data.Sqlite.SqliteException sq => "the database reported: " + sq.Message.Trim(),
            _ => ex.Message.Trim(),
        };
        return new StoreOpenException(folder, cause, ex);
    }

    private const int Busy = 5, Locked = 6, Perm = 3, Auth = 23, ReadOnly = 8, CantOpen = 14, SqliteFull = 13;
    // errno values that .NET puts in HResult on Linux and macOS, and the Windows codes.
    private const int ReadOnlyFileSystem = 30;
    private static readonly int[] DiskFullCodes = { 28 /* ENOSPC */, unchecked((int)0x80070070), unchecked((int)0x80070027) };

    internal static bool IsDiskFull(Exception ex) =>
        ex is Microsoft.Data.Sqlite.SqliteException { SqliteErrorCode: SqliteFull }
        || ex is IOException io && (DiskFullCodes.Contains(io.HResult) || io.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase));
}

/// <summary>Another running game holds the store of this data folder; nothing was read or written.</summary>
public sealed class StoreInUseException : StoreOpenException
{
    public StoreInUseException(string folder, Exception inner)
        : base(folder, $"Another Carrot Meadow is already running with the data folder \"{folder}\". Close it first, or start this one with another --data-dir.", true, inner)
    {
    }
}
