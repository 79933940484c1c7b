using System.Numerics;
using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Desktop.Rendering;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// The game's window: opened where it was last (<see cref="WindowPlacement"/>), sharp on a scaled display
/// (everything is drawn in the framebuffer's own pixels), with vertical sync where the driver offers it under the
/// 60 frames a second cap; it keeps running while minimised or hidden (the host then draws nothing), and F11 or
/// Alt+Enter switch it to borderless full screen and back.
/// </summary>
internal sealed class GameWindow
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const int MinWidth = 180;
    public const int MinHeight = 320;
    /// <summary>Frames the window's place must stay the same before it counts as the place to remember (not a step of maximising).</summary>
    private const int SettleFrames = 30;

    private readonly string _placementPath;
    private readonly ILog _log;
    private ScreenRect _normal;      // the content's place and size while neither maximised nor full screen
    private ScreenRect _candidate;
    private int _candidateFrames;
    private bool _maximisedBeforeFullscreen;
    private bool _wasMinimised;

    private GameWindow(string placementPath, ILog log)
    {
        _placementPath = placementPath;
        _log = log;
    }

    /// <summary>Opens the window (or returns null when it cannot be opened, with the reason logged).</summary>
    /// <param name="icon">The icon's pictures at the sizes the system may show (<see cref="GameIcon.PaintWindowSizes"/>).</param>
    public static GameWindow? Open(string title, string dataDir, ILog log, Func<byte[][]> icon)
    {
        // Always run: a minimised window's loop does not wait for events, so the game goes on (the host draws
        // nothing meanwhile). High DPI: the framebuffer has the display's own pixels. The window opens hidden and
        // shows itself once it has its place and size.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | ConfigFlags.HighDpiWindow
            | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, title);
        DisplayCheck.Release(); // the window holds the display now
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened.");
            return null;
        }
        var window = new GameWindow(Path.Combine(dataDir, WindowPlacement.FileName), log);
        window.Place(icon);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetMouseScale(1f, 1f);
        return window;
    }

    private void Place(Func<byte[][]> icon)
    {
        var saved = WindowPlacement.Read(_placementPath, _log);
        // What the window opened with is the default size in screen coordinates (on a scaled display the window
        // library made it larger by the display's scale).
        var first = ContentSize();
        var scale = OperatingSystem.IsMacOS() ? 1f : MathF.Max(1f, Raylib.GetWindowScaleDPI().X);
        var min = new Size((int)(MinWidth * scale), (int)(MinHeight * scale));
        Raylib.SetWindowMinSize(min.Width, min.Height);
        var known = ScreenAreas.Frame();
        var areas = ScreenAreas.WorkAreas();
        var rect = saved.Fit(first, min, areas, known ?? FrameExtents.Assumed);
        if (rect.Width != first.Width || rect.Height != first.Height) Raylib.SetWindowSize(rect.Width, rect.Height);
        Raylib.SetWindowPosition(rect.X, rect.Y);
        _normal = _candidate = rect;
        GameIcon.SetOnWindow(icon());
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (saved.Fullscreen)
        {
            ToggleFullscreen();
            _maximisedBeforeFullscreen = saved.Maximised; // comes back maximised when full screen ends
        }
        else if (saved.Maximised) Raylib.MaximizeWindow();
        _log.Info($"Window at {rect.X}, {rect.Y}, {rect.Width} × {rect.Height} ({(saved == WindowPlacement.None ? "first start" : "as last time")}"
            + $"{(saved.Maximised ? ", maximised" : "")}{(saved.Fullscreen ? ", full screen" : "")}; display scale {scale:0.##}; "
            + $"work area {(areas.Count > 0 ? $"{areas[0].Width} × {areas[0].Height}" : "unknown")}; frame {(known is { } f ? $"{f.Left} {f.Top} {f.Right} {f.Bottom}" : "assumed")}).");
    }

    /// <summary>The player asked to close the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Minimised or hidden: nothing shows, so nothing is drawn.</summary>
    public bool Minimised => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    public bool Fullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Reads the window's events; drawing a frame does it otherwise.</summary>
    public void PollEvents() => Raylib.PollInputEvents();

    /// <summary>The framebuffer's size in pixels: what is drawn into.</summary>
    public static (int Width, int Height) Framebuffer => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>The canvas placed in the framebuffer, letterboxed.</summary>
    public Viewport Viewport
    {
        get
        {
            var (w, h) = Framebuffer;
            return Viewport.Fit(w, h);
        }
    }

    /// <summary>Framebuffer pixels per screen coordinate of the pointer (more than 1 only where the system counts in points).</summary>
    public static float PointerScale => OperatingSystem.IsMacOS() ? MathF.Max(1f, Raylib.GetWindowScaleDPI().X) : 1f;

    /// <summary>The pointer in framebuffer pixels.</summary>
    public static Vector2 ToPixels(Vector2 pointer) => pointer * PointerScale;

    /// <summary>The content's size in screen coordinates.</summary>
    private static Size ContentSize()
    {
        if (OperatingSystem.IsMacOS()) return new Size(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var (w, h) = Framebuffer;
        return new Size(w, h);
    }

    /// <summary>
    /// Starts a frame drawn in framebuffer pixels: Raylib's own matrices follow its idea of a scaled screen, which
    /// does not always agree with the framebuffer after a resize.
    /// </summary>
    public static void BeginFrame()
    {
        Raylib.BeginDrawing();
        UsePixels();
        Raylib.SetMouseScale(1f, 1f); // the pointer in screen coordinates, turned into pixels by the host
    }

    /// <summary>Draws from here on in framebuffer pixels, origin top left.</summary>
    public static void UsePixels()
    {
        var (w, h) = Framebuffer;
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, w, h, 0, 0, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    /// <summary>Presents the frame, waits for the frame-rate cap and reads the window's events.</summary>
    public static void EndFrame() => Raylib.EndDrawing();

    /// <summary>F11 or Alt+Enter: borderless full screen on the window's monitor, or back to the window as it was.</summary>
    public void ToggleFullscreen()
    {
        if (!Fullscreen)
        {
            _maximisedBeforeFullscreen = Raylib.IsWindowMaximized();
            if (_maximisedBeforeFullscreen) Raylib.RestoreWindow();
            Raylib.ToggleBorderlessWindowed();
            _log.Info("Full screen.");
        }
        else
        {
            Raylib.ToggleBorderlessWindowed();
            // Raylib gives back a size in its own units, which on a scaled display are not the window's: the
            // window's own place is put back instead.
            Raylib.SetWindowSize(_normal.Width, _normal.Height);
            Raylib.SetWindowPosition(_normal.X, _normal.Y);
            if (_maximisedBeforeFullscreen) Raylib.MaximizeWindow();
            _log.Info($"Windowed at {_normal.X}, {_normal.Y}, {_normal.Width} × {_normal.Height}{(_maximisedBeforeFullscreen ? ", maximised" : "")}.");
        }
        _candidateFrames = 0;
    }

    /// <summary>
    /// Once a frame: notes in the log when the window is minimised or shows again, and notes the window's place
    /// while it is a plain window, once it has stayed put a moment.
    /// </summary>
    public void AfterFrame()
    {
        var minimised = Minimised;
        if (minimised != _wasMinimised)
        {
            _wasMinimised = minimised;
            _log.Info(minimised ? "The window is minimised: the game goes on without drawing." : "The window shows again.");
        }
        if (minimised || Fullscreen || Raylib.IsWindowMaximized())
        {
            _candidateFrames = 0;
            return;
        }
        var p = Raylib.GetWindowPosition();
        var size = ContentSize();
        var now = new ScreenRect((int)p.X, (int)p.Y, size.Width, size.Height);
        if (now != _candidate)
        {
            _candidate = now;
            _candidateFrames = 0;
        }
        else if (++_candidateFrames >= SettleFrames) _normal = now;
    }

    /// <summary>Remembers the window's place for the next start.</summary>
    public void SavePlacement()
    {
        var fullscreen = Fullscreen;
        new WindowPlacement
        {
            X = _normal.X, Y = _normal.Y, Width = _normal.Width, Height = _normal.Height,
            Maximised = fullscreen ? _maximisedBeforeFullscreen : Raylib.IsWindowMaximized(),
            Fullscreen = fullscreen,
        }.Write(_placementPath, _log);
    }

    /// <summary>Writes the frame drawn so far, all of the framebuffer, to <paramref name="path"/> as a PNG.</summary>
    public static unsafe bool Capture(string path, ILog log)
    {
        Rlgl.DrawRenderBatchActive();
        var (w, h) = Framebuffer;
        var image = new Image
        {
            Data = Rlgl.ReadScreenPixels(w, h),
            Width = w,
            Height = h,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok;
            if (full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                ok = Raylib.ExportImage(image, full);
            }
            else
            {
                // Raylib picks the format from the file's ending; any other name still gets a PNG.
                var size = 0;
                var ext = (sbyte*)System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi(".png");
                var data = Raylib.ExportImageToMemory(image, ext, &size);
                System.Runtime.InteropServices.Marshal.FreeHGlobal((IntPtr)ext);
                ok = data != null && size > 0;
                if (ok) File.WriteAllBytes(full, new ReadOnlySpan<byte>(data, size).ToArray());
                if (data != null) Raylib.MemFree(data);
            }
            if (ok) log.Info($"Screenshot written to {full}.");
            else log.Error($"The screenshot could not be written to {full}.");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public static void Close() => Raylib.CloseWindow();
}
