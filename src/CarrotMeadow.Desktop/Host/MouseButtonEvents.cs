using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Every press and release of the left mouse button in the order the window system reported them. Raylib keeps
/// only the button's state at the end of its event poll, so a click whose press and release fall between two
/// frames (a touchpad tap, a tool's click) would be lost. Where the window library's own button callback can be
/// reached (Linux: Raylib's library carries its symbol table), a callback in front of Raylib's records each
/// event and hands it on; elsewhere the host reads the button's state once a frame, as before.
/// </summary>
internal static unsafe class MouseButtonEvents
{
    private const int LeftButton = 0;
    private const int Release = 0, Press = 1;

    private static readonly List<(Vector2 Position, bool Down)> Pending = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> _previous;

    /// <summary>The callback is in place: every press and release is recorded.</summary>
    public static bool Attached { get; private set; }

    /// <summary>Puts the recording callback in front of Raylib's; call once the window is open. False leaves the frame poll.</summary>
    public static bool Attach(ILog log)
    {
        if (Attached) return true;
        try
        {
            var why = TryAttach();
            if (why == null)
            {
                Attached = true;
                log.Info("Mouse clicks are read event by event.");
                return true;
            }
            log.Info("Mouse clicks are read once a frame (" + why + ").");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info("Mouse clicks are read once a frame (" + ex.Message + ").");
        }
        return false;
    }

    /// <summary>Hands the recorded events to the game's input, in order, then the button's state as Raylib sees it.</summary>
    public static void Feed(InputState input, Func<Vector2, Vector2> toCanvas)
    {
        foreach (var (position, down) in Pending) input.AddButtonEvent(toCanvas(position), down);
        Pending.Clear();
        // Without the callback this is the only source; with it, a state that disagrees (an event the callback
        // did not see) is mended here.
        input.SetPointer(toCanvas(Raylib.GetMousePosition()), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static string? TryAttach()
    {
        if (!OperatingSystem.IsLinux()) return "no access to the window library's callbacks on this system";
        var path = LoadedRaylibPath(out var loadBase);
        if (path == null) return "the Raylib library was not found among the loaded ones";
        var symbols = ElfSymbols.Read(path, "GetWindowHandle", "glfwSetMouseButtonCallback", "MouseButtonCallback");
        if (symbols.Count < 3) return "the Raylib library has no symbol table";

        // The load base must agree with an exported function's address, or the other addresses would be wrong.
        var handle = NativeLibrary.Load(path);
        if (NativeLibrary.GetExport(handle, "GetWindowHandle") != loadBase + (nint)symbols["GetWindowHandle"])
            return "the Raylib library's symbols do not match the loaded code";

        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)
            (loadBase + (nint)symbols["glfwSetMouseButtonCallback"]);
        var raylibCallback = loadBase + (nint)symbols["MouseButtonCallback"];
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "no window";
        var previous = set(window, &OnButton);
        if ((nint)previous != raylibCallback)
        {
            set(window, previous); // not the callback we expected: leave it as it was
            return "the window's button callback is not Raylib's";
        }
        _previous = previous;
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton && action is Press or Release)
            Pending.Add((Raylib.GetMousePosition(), action == Press));
        _previous(window, button, action, mods);
    }

    /// <summary>The file and load address of the Raylib library this process has loaded, from the process's memory map.</summary>
    private static string? LoadedRaylibPath(out nint loadBase)
    {
        loadBase = 0;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // start-end perms offset dev inode path
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length < 6) continue;
            var file = parts[5].Trim();
            if (!Path.GetFileName(file).StartsWith("libraylib.so", StringComparison.Ordinal)) continue;
            if (Convert.ToInt64(parts[2], 16) != 0) continue;
            loadBase = (nint)Convert.ToInt64(parts[0].Split('-')[0], 16);
            return file;
        }
        return null;
    }
}

/// <summary>Reads the values of named symbols from the symbol table of a 64-bit little-endian ELF file.</summary>
internal static class ElfSymbols
{
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        var data = File.ReadAllBytes(path);
        if (data.Length < 64 || data[0] != 0x7F || data[1] != (byte)'E' || data[2] != (byte)'L' || data[3] != (byte)'F'
            || data[4] != 2 || data[5] != 1) return found;
        var span = data.AsSpan();
        var shoff = (long)BitConverter.ToUInt64(data, 0x28);
        int shentsize = BitConverter.ToUInt16(data, 0x3A), shnum = BitConverter.ToUInt16(data, 0x3C);
        if (shoff <= 0 || shentsize < 64 || shoff + (long)shentsize * shnum > data.Length) return found;
        var wanted = new HashSet<string>(names);
        for (var i = 0; i < shnum; i++)
        {
            var sh = (int)(shoff + (long)i * shentsize);
            if (BitConverter.ToUInt32(data, sh + 4) != 2) continue; // SHT_SYMTAB
            var offset = (long)BitConverter.ToUInt64(data, sh + 0x18);
            var size = (long)BitConverter.ToUInt64(data, sh + 0x20);
            var link = (int)BitConverter.ToUInt32(data, sh + 0x28);
            var entsize = (long)BitConverter.ToUInt64(data, sh + 0x38);
            if (link >= shnum || entsize < 24 || offset + size > data.Length) return found;
            var strSh = (int)(shoff + (long)link * shentsize);
            var strOffset = (long)BitConverter.ToUInt64(data, strSh + 0x18);
            var strSize = (long)BitConverter.ToUInt64(data, strSh + 0x20);
            if (strOffset + strSize > data.Length) return found;
            for (var e = offset; e + entsize <= offset + size; e += entsize)
            {
                var nameOffset = BitConverter.ToUInt32(data, (int)e);
                if (nameOffset >= strSize) continue;
                var start = (int)(strOffset + nameOffset);
                var end = span[start..(int)(strOffset + strSize)].IndexOf((byte)0);
                if (end <= 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(data, start, end);
                if (!wanted.Contains(name)) continue;
                var value = BitConverter.ToUInt64(data, (int)e + 8);
                if (value != 0) found[name] = value;
            }
        }
        return found;
    }
}
