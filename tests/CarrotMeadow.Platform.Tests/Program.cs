using CarrotMeadow.Platform;

namespace CarrotMeadow.Platform.Tests;

/// <summary>
/// The test assembly as a small program: with "store-writer" it opens a settings store and writes frames
/// until it is killed, so a test can see what a real crash leaves behind.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 5 && args[0] == "store-writer")
            return StoreWriter(args[1], int.Parse(args[2]), int.Parse(args[3]), int.Parse(args[4]));
        Console.Error.WriteLine("usage: store-writer FOLDER KEYS KILL_FRAME KILL_AFTER_ROWS");
        return 2;
    }

    /// <summary>
    /// Frame f (counting on from the frame already stored) sets every key to f (as an integer, a float and a text) and commits. In frame
    /// <paramref name="killFrame"/> the process kills itself after <paramref name="killAfterRows"/> rows of
    /// the commit are written; with a kill frame of 0 it runs until killed from outside.
    /// </summary>
    private static int StoreWriter(string folder, int keys, int killFrame, int killAfterRows)
    {
        var store = SqliteSettingsStore.Open(folder, new ConsoleLog());
        // A restarted writer goes on from the frame the store holds.
        for (var frame = store.GetInt(CrashKeys.IntKey(0)) + 1; ; frame++)
        {
            for (var k = 0; k < keys; k++)
            {
                store.SetInt(CrashKeys.IntKey(k), frame);
                store.SetFloat(CrashKeys.FloatKey(k), frame + 0.5f);
                store.SetString(CrashKeys.TextKey(k), CrashKeys.Text(frame));
            }
            if (frame == killFrame)
                store.RowWritten = rows =>
                {
                    if (rows == killAfterRows) System.Diagnostics.Process.GetCurrentProcess().Kill();
                };
            store.Commit();
            // A commit the store's background work held off goes in with the next frame's.
            if (!store.AllWritten) continue;
            Console.Out.WriteLine("committed " + frame);
            Console.Out.Flush();
        }
    }
}

public static class CrashKeys
{
    public static string IntKey(int k) => "int" + k;
    public static string FloatKey(int k) => "float" + k;
    public static string TextKey(int k) => "text" + k;
    public static string Text(int frame) => "frame " + frame + new string('x', 200);
}
