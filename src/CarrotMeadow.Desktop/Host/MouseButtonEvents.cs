using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CarrotMeadow.Desktop.Rendering;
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

    /// <summary>
    /// Hands the recorded events to the game's input, in order, then the button's state as Raylib sees it; the
    /// pointer's screen coordinates go onto the canvas of <paramref name="viewport"/>.
    /// </summary>
    public static void Feed(InputState input, Viewport viewport)
    {
        foreach (var (position, down) in Pending) input.AddButtonEvent(viewport.ToCanvas(GameWindow.ToPixels(position)), down);
        Pending.Clear();
        // Without the callback this is the only source; with it, a state that disagrees (an event the callback
        // did not see) is mended here.
        input.SetPointer(viewport.ToCanvas(GameWindow.ToPixels(Raylib.GetMousePosition())), Raylib.IsMouseButtonDown(MouseButton.Left));
    }

    private static string? TryAttach()
    {
        var setAddress = WindowLibrary.Address("glfwSetMouseButtonCallback", out var why);
        var raylibCallback = WindowLibrary.Address("MouseButtonCallback", out var why2);
        if (setAddress == 0 || raylibCallback == 0) return why ?? why2;
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setAddress;
        var window = WindowLibrary.WindowHandle();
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
}
