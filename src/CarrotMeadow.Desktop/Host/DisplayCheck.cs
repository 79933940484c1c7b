using System.Runtime.InteropServices;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs the window library needs an X display; without
/// one Raylib's start crashes the process, so the host asks the X library itself before opening the window.
/// The connection that asked stays open until the window is open (<see cref="Release"/>): an X server started
/// without "-noreset" (as xvfb-run starts it) resets when its last client leaves, and a window opened during
/// that reset finds no display.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>What the player is told when there is no display.</summary>
    public const string Advice =
        "On a machine without a screen, run it under a virtual display: xvfb-run -a dotnet run --project src/CarrotMeadow.Desktop -c Release "
        + "(or xvfb-run -a ./CarrotMeadow.Desktop for the built program).";

    private static nint _library, _connection, _close;

    /// <summary>Why no window can open, or null when a display answers (or the system needs none).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No display was found (DISPLAY is not set).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11))
            return "No display can be used: the X11 library (libX11.so.6) is not installed.";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(x11);
            return null; // an X library without these is not ours to judge; let the window library try
        }
        var connection = Open(open);
        if (connection == 0)
        {
            NativeLibrary.Free(x11);
            return $"No display was found: the display \"{display}\" does not answer.";
        }
        Release();
        (_library, _connection, _close) = (x11, connection, close);
        return null;
    }

    /// <summary>Closes the connection the check left open; the host calls it once its window is open (or failed to open).</summary>
    public static void Release()
    {
        if (_connection != 0) Close(_close, _connection);
        if (_library != 0) NativeLibrary.Free(_library);
        (_library, _connection, _close) = (0, 0, 0);
    }

    private static unsafe nint Open(nint open) => ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);

    private static unsafe void Close(nint close, nint connection) => ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
}
