using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CarrotMeadow.Desktop.Rendering;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>The window system's frame around a window's content: title bar and borders, in screen coordinates.</summary>
internal readonly record struct FrameExtents(int Left, int Top, int Right, int Bottom)
{
    /// <summary>What a title bar and borders take where the window system does not say (generous, so the window fits).</summary>
    public static readonly FrameExtents Assumed = OperatingSystem.IsMacOS() ? new(0, 28, 0, 0) : new(8, 32, 8, 8);
}

/// <summary>
/// The monitors' work areas (the screen without task bars and panels) and the open window's frame. On Linux the
/// window library answers (its work area comes from the window manager); on Windows the system's monitor list;
/// elsewhere, or when that fails, Raylib's monitor sizes.
/// </summary>
internal static unsafe partial class ScreenAreas
{
    /// <summary>Every monitor's work area in screen coordinates, the primary first; empty when none can be read.</summary>
    public static IReadOnlyList<ScreenRect> WorkAreas()
    {
        var areas = OperatingSystem.IsLinux() ? FromWindowLibrary() : OperatingSystem.IsWindows() ? FromWindows() : new List<ScreenRect>();
        if (areas.Count == 0) areas = FromRaylib();
        return areas;
    }

    /// <summary>The open window's frame, or null when the window system does not tell it.</summary>
    public static FrameExtents? Frame()
    {
        var get = WindowLibrary.Address("glfwGetWindowFrameSize", out _);
        var window = WindowLibrary.WindowHandle();
        if (get == 0 || window == 0) return null;
        int left = 0, top = 0, right = 0, bottom = 0;
        ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)get)(window, &left, &top, &right, &bottom);
        if (left < 0 || top < 0 || right < 0 || bottom < 0 || top > 400 || left > 400 || right > 400 || bottom > 400) return null;
        if (left == 0 && top == 0 && right == 0 && bottom == 0) return null; // not known (yet), or no frame at all
        return new FrameExtents(left, top, right, bottom);
    }

    private static List<ScreenRect> FromWindowLibrary()
    {
        var list = new List<ScreenRect>();
        var getMonitors = WindowLibrary.Address("glfwGetMonitors", out _);
        var getWorkarea = WindowLibrary.Address("glfwGetMonitorWorkarea", out _);
        if (getMonitors == 0 || getWorkarea == 0) return list;
        var count = 0;
        var monitors = ((delegate* unmanaged[Cdecl]<int*, nint*>)getMonitors)(&count);
        for (var i = 0; monitors != null && i < count; i++)
        {
            int x = 0, y = 0, w = 0, h = 0;
            ((delegate* unmanaged[Cdecl]<nint, int*, int*, int*, int*, void>)getWorkarea)(monitors[i], &x, &y, &w, &h);
            if (w > 0 && h > 0) list.Add(new ScreenRect(x, y, w, h));
        }
        return list;
    }

    private static List<ScreenRect> FromRaylib()
    {
        var list = new List<ScreenRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(new ScreenRect((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }

    // ---------------------------------------------------------------- Windows

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect { public int Left, Top, Right, Bottom; }

    [StructLayout(LayoutKind.Sequential)]
    private struct MonitorInfo { public int Size; public Rect Monitor; public Rect Work; public uint Flags; }

    private const uint PrimaryMonitor = 1;

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool EnumDisplayMonitors(nint hdc, nint clip, delegate* unmanaged[Stdcall]<nint, nint, Rect*, nint, int> callback, nint data);

    [LibraryImport("user32.dll", EntryPoint = "GetMonitorInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetMonitorInfo(nint monitor, ref MonitorInfo info);

    [ThreadStatic] private static List<(ScreenRect Area, bool Primary)>? _enumerated;

    private static List<ScreenRect> FromWindows()
    {
        _enumerated = new List<(ScreenRect, bool)>();
        try
        {
            if (!EnumDisplayMonitors(0, 0, &OnMonitor, 0)) return new List<ScreenRect>();
            return _enumerated.OrderByDescending(m => m.Primary).Select(m => m.Area).ToList();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new List<ScreenRect>();
        }
        finally
        {
            _enumerated = null;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvStdcall) })]
    private static int OnMonitor(nint monitor, nint hdc, Rect* clip, nint data)
    {
        var info = new MonitorInfo { Size = sizeof(MonitorInfo) };
        if (GetMonitorInfo(monitor, ref info))
        {
            var w = info.Work;
            if (w.Right > w.Left && w.Bottom > w.Top)
                _enumerated?.Add((new ScreenRect(w.Left, w.Top, w.Right - w.Left, w.Bottom - w.Top), (info.Flags & PrimaryMonitor) != 0));
        }
        return 1; // go on
    }
}
