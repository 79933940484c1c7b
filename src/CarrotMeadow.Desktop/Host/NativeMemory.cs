using System.Runtime.InteropServices;

namespace CarrotMeadow.Desktop.Host;

/// <summary>Gives memory the start-up freed back to the system.</summary>
internal static partial class NativeMemory
{
    /// <summary>
    /// A full collection that compacts the large-object heap, then, on Linux with the GNU C library, a trim of
    /// the native heap: loading frees large native buffers (images, font data) that would otherwise stay
    /// counted as the program's memory.
    /// </summary>
    public static void ReleaseStartupMemory()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            MallocTrim(0);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // another C library: nothing to trim
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
