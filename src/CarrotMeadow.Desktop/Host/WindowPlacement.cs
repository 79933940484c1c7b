using System.Globalization;
using System.Text;
using System.Text.Json;
using CarrotMeadow.Desktop.Rendering;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Where the window was when the game last ended: the position and size of its content (in screen coordinates)
/// while it was neither maximised nor full screen, and whether it was maximised or full screen. Kept in
/// <see cref="FileName"/> in the data folder, apart from the saved game. Every value is checked when read; one
/// that fails is logged and left out (the window then opens as on a first start in that respect), and a damaged
/// file is kept aside before it is written again.
/// </summary>
internal sealed record WindowPlacement
{
    public const string FileName = "window.json";
    /// <summary>The farthest a window's corner may be from the origin of the screen coordinates, and its largest side.</summary>
    public const int Limit = 32768;
    private const long MaxFileBytes = 64 * 1024;

    public int? X { get; init; }
    public int? Y { get; init; }
    public int? Width { get; init; }
    public int? Height { get; init; }
    public bool Maximised { get; init; }
    public bool Fullscreen { get; init; }

    /// <summary>A first start: nothing remembered.</summary>
    public static readonly WindowPlacement None = new();

    /// <summary>Reads the file; a missing file is a first start, a damaged one is logged, kept aside and read as far as it can be.</summary>
    public static WindowPlacement Read(string path, ILog log)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return None;
            if (new FileInfo(path).Length > MaxFileBytes)
                return Damaged(path, log, $"it is larger than {MaxFileBytes / 1024} KiB");
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place could not be read from {path} ({ex.Message}); it opens as on a first start.");
            return None;
        }
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = false, MaxDepth = 4 });
        }
        catch (JsonException ex)
        {
            return Damaged(path, log, text.Trim().Length == 0 ? "it is empty" : "it is not JSON: " + ex.Message);
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                return Damaged(path, log, $"it holds a {doc.RootElement.ValueKind.ToString().ToLowerInvariant()}, not an object");
            var problems = new List<string>();
            var root = doc.RootElement;
            var (x, y) = Pair(root, "x", "y", -Limit, problems);
            var (width, height) = Pair(root, "width", "height", 1, problems);
            var placement = new WindowPlacement
            {
                X = x, Y = y, Width = width, Height = height,
                Maximised = Flag(root, "maximised", problems),
                Fullscreen = Flag(root, "fullscreen", problems),
            };
            if (problems.Count > 0) KeepAside(path, log, string.Join("; ", problems) + "; those are left at their first-start values");
            return placement;
        }
    }

    private static WindowPlacement Damaged(string path, ILog log, string why)
    {
        KeepAside(path, log, why + "; the window opens as on a first start");
        return None;
    }

    private static void KeepAside(string path, ILog log, string why)
    {
        var aside = $"{path}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Copy(path, aside, overwrite: true);
            log.Warning($"The window's place in {path} is damaged ({why}). The file as it was is kept as {aside}.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place in {path} is damaged ({why}). It could not be kept aside ({ex.Message}).");
        }
    }

    /// <summary>Two numbers that only count together (a place, a size): when one is missing or wrong, neither is used.</summary>
    private static (int?, int?) Pair(JsonElement root, string a, string b, int min, List<string> problems)
    {
        var first = Whole(root, a, min, Limit, problems);
        var second = Whole(root, b, min, Limit, problems);
        if (root.TryGetProperty(a, out _) != root.TryGetProperty(b, out _)) problems.Add($"only one of {a} and {b} is there");
        return first.HasValue && second.HasValue ? (first, second) : (null, null);
    }

    private static int? Whole(JsonElement root, string name, int min, int max, List<string> problems)
    {
        if (!root.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= min && n <= max) return n;
        problems.Add($"{name} is {Shown(v)}, not a whole number from {min} to {max}");
        return null;
    }

    private static bool Flag(JsonElement root, string name, List<string> problems)
    {
        if (!root.TryGetProperty(name, out var v)) return false;
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) return v.GetBoolean();
        problems.Add($"{name} is {Shown(v)}, not true or false");
        return false;
    }

    private static string Shown(JsonElement v)
    {
        var raw = v.GetRawText();
        return raw.Length > 40 ? raw[..40] + "…" : raw;
    }

    /// <summary>Writes the file whole (a new file renamed over the old); a failure is one warning line.</summary>
    public void Write(string path, ILog log)
    {
        var temp = path + ".new";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
            {
                json.WriteStartObject();
                if (X is { } x && Y is { } y)
                {
                    json.WriteNumber("x", x);
                    json.WriteNumber("y", y);
                }
                if (Width is { } w && Height is { } h)
                {
                    json.WriteNumber("width", w);
                    json.WriteNumber("height", h);
                }
                json.WriteBoolean("maximised", Maximised);
                json.WriteBoolean("fullscreen", Fullscreen);
                json.WriteEndObject();
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The window's place could not be kept in {path} ({ex.Message}).");
            try { File.Delete(temp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>
    /// The content rectangle the window opens with (screen coordinates): the remembered one, made to fit a
    /// monitor's work area with its frame (a window of a monitor that is gone comes back on the primary one); on
    /// a first start <paramref name="firstSize"/>, made smaller in its own proportions where the work area is
    /// too small for it, centred. <paramref name="workAreas"/> lists the primary monitor first; with none known
    /// the window keeps what it has.
    /// </summary>
    public ScreenRect Fit(Size firstSize, Size minSize, IReadOnlyList<ScreenRect> workAreas, FrameExtents frame)
    {
        int w, h;
        if (Width is { } sw && Height is { } sh) (w, h) = (sw, sh);
        else (w, h) = (firstSize.Width, firstSize.Height);
        if (workAreas.Count == 0) return new ScreenRect(X ?? 0, Y ?? 0, Math.Max(w, minSize.Width), Math.Max(h, minSize.Height));

        var hasPlace = X.HasValue && Y.HasValue;
        var area = hasPlace ? AreaOf(new ScreenRect(X!.Value - frame.Left, Y!.Value - frame.Top, w + frame.Left + frame.Right, h + frame.Top + frame.Bottom), workAreas) : workAreas[0];
        var maxW = Math.Max(1, area.Width - frame.Left - frame.Right);
        var maxH = Math.Max(1, area.Height - frame.Top - frame.Bottom);
        if (Width.HasValue)
        {
            w = Math.Min(Math.Max(w, minSize.Width), maxW);
            h = Math.Min(Math.Max(h, minSize.Height), maxH);
        }
        else if (w > maxW || h > maxH)
        {
            var s = Math.Min((double)maxW / w, (double)maxH / h);
            w = Math.Max(1, (int)Math.Floor(w * s));
            h = Math.Max(1, (int)Math.Floor(h * s));
        }

        var outerW = w + frame.Left + frame.Right;
        var outerH = h + frame.Top + frame.Bottom;
        int outerX, outerY;
        if (hasPlace)
        {
            outerX = Math.Clamp(X!.Value - frame.Left, area.X, Math.Max(area.X, area.X + area.Width - outerW));
            outerY = Math.Clamp(Y!.Value - frame.Top, area.Y, Math.Max(area.Y, area.Y + area.Height - outerH));
        }
        else
        {
            outerX = area.X + Math.Max(0, (area.Width - outerW) / 2);
            outerY = area.Y + Math.Max(0, (area.Height - outerH) / 2);
        }
        return new ScreenRect(outerX + frame.Left, outerY + frame.Top, w, h);
    }

    /// <summary>The work area that holds the window's centre, or else the one it overlaps most, or else the primary.</summary>
    private static ScreenRect AreaOf(ScreenRect window, IReadOnlyList<ScreenRect> areas)
    {
        long cx = window.X + (long)window.Width / 2, cy = window.Y + (long)window.Height / 2;
        foreach (var a in areas)
            if (cx >= a.X && cx < a.X + (long)a.Width && cy >= a.Y && cy < a.Y + (long)a.Height) return a;
        var best = areas[0];
        long bestOverlap = 0;
        foreach (var a in areas)
        {
            long ox = Math.Min(window.X + (long)window.Width, a.X + (long)a.Width) - Math.Max(window.X, a.X);
            long oy = Math.Min(window.Y + (long)window.Height, a.Y + (long)a.Height) - Math.Max(window.Y, a.Y);
            if (ox > 0 && oy > 0 && ox * oy > bestOverlap) (best, bestOverlap) = (a, ox * oy);
        }
        return best;
    }
}

/// <summary>A width and height in screen coordinates.</summary>
internal readonly record struct Size(int Width, int Height);
