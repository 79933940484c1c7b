using System.Runtime.InteropServices;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Functions of the window library (GLFW) that Raylib carries inside its own library without exporting them:
/// the button callback, the monitors' work areas, the window's frame. On Linux Raylib's library keeps its symbol
/// table, so their addresses are read from it once (and checked against an exported function); elsewhere none
/// are found and the callers fall back to what Raylib offers.
/// </summary>
internal static class WindowLibrary
{
    private static readonly string[] Wanted =
    {
        "GetWindowHandle", "glfwSetMouseButtonCallback", "MouseButtonCallback",
        "glfwGetMonitors", "glfwGetMonitorWorkarea", "glfwGetWindowFrameSize",
    };

    private static readonly Lazy<(Dictionary<string, nint> Addresses, string? Why)> Found = new(Resolve);

    /// <summary>The address of <paramref name="name"/> in the loaded code, or 0 with the reason in <paramref name="why"/>.</summary>
    public static nint Address(string name, out string? why)
    {
        var (addresses, reason) = Found.Value;
        if (addresses.TryGetValue(name, out var address))
        {
            why = null;
            return address;
        }
        why = reason ?? $"the Raylib library has no symbol {name}";
        return 0;
    }

    /// <summary>The window library's handle of the open window, or 0.</summary>
    public static unsafe nint WindowHandle() => (nint)Raylib.GetWindowHandle();

    private static (Dictionary<string, nint>, string?) Resolve()
    {
        var none = new Dictionary<string, nint>();
        try
        {
            if (!OperatingSystem.IsLinux()) return (none, "no access to the window library's functions on this system");
            var path = LoadedRaylibPath(out var loadBase);
            if (path == null) return (none, "the Raylib library was not found among the loaded ones");
            var symbols = ElfSymbols.Read(path, Wanted);
            if (!symbols.ContainsKey("GetWindowHandle")) return (none, "the Raylib library has no symbol table");
            // The load base must agree with an exported function's address, or the other addresses would be wrong.
            var handle = NativeLibrary.Load(path);
            if (NativeLibrary.GetExport(handle, "GetWindowHandle") != loadBase + (nint)symbols["GetWindowHandle"])
                return (none, "the Raylib library's symbols do not match the loaded code");
            return (symbols.ToDictionary(kv => kv.Key, kv => loadBase + (nint)kv.Value), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException or FormatException)
        {
            return (none, ex.Message);
        }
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
