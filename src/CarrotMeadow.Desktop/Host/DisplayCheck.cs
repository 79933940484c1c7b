using System.Runtime.InteropServices;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Whether a window can be opened at all. On Linux and the BSDs the window library needs an X display; without
/// one Raylib's start crashes the process, so the host asks the X library itself before opening the window.
/// </summary>
internal static class DisplayCheck
{
    /// <summary>What the player is told when there is no display.</summary>
    public const string Advice =
        "On a machine without a screen, run it under a virtual display: xvfb-run -a dotnet run --project src/CarrotMeadow.Desktop -c Release "
        + "(or xvfb-run -a ./CarrotMeadow.Desktop for the built program).";

    /// <summary>Why no window can open, or null when a display answers (or the system needs none).</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "No display was found (DISPLAY is not set).";
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) && !NativeLibrary.TryLoad("libX11.so", out x11))
            return "No display can be used: the X11 library (libX11.so.6) is not installed.";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return null; // an X library without these is not ours to judge; let the window library try
            return Answers(open, close) ? null : $"No display was found: the display \"{display}\" does not answer.";
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private static unsafe bool Answers(nint open, nint close)
    {
        var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
        if (connection == 0) return false;
        ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
        return true;
    }
}
