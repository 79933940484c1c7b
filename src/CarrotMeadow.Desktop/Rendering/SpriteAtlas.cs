using System.Numerics;
using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>A sprite's place on a texture page; <paramref name="Opaque"/> when every pixel of it is fully opaque.</summary>
public readonly record struct SpriteImage(Texture2D Texture, Rectangle Source, float PixelsPerUnit, bool Opaque = false);

/// <summary>The pages' pixels ready to upload, see <see cref="SpriteAtlas.ReadPixels"/>.</summary>
/// <remarks><paramref name="Saving"/> writes newly painted pages to the art cache (null when they came from it).</remarks>
public sealed record AtlasPixels(AtlasPages Pages, int Reduction, IReadOnlyDictionary<string, bool> Opaque, Task? Saving);

/// <summary>The painted sprites uploaded as textures (one per atlas page), with mipmaps; see <see cref="AtlasCache"/>.</summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Name of the picture shown for sprite names that have no painter or are not registered.</summary>
    public const string MissingName = "\u0001missing";

    private readonly List<Texture2D> _textures = new();
    private readonly Dictionary<string, SpriteImage> _images = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly ILog _log;

    private readonly Dictionary<string, Vector2> _sprites;
    private readonly float _pixelsPerUnit;
    private readonly string? _cacheFolder;
    private readonly List<Task> _saving = new();

    /// <summary>Waits (a while at most) for the art cache to be written, so a short run still leaves it.</summary>
    public void FinishSaving(TimeSpan within)
    {
        try
        {
            Task.WaitAll(_saving.ToArray(), within);
        }
        catch (AggregateException ex)
        {
            _log.Warning("The art cache could not be written: " + ex.InnerException?.Message);
        }
    }

    /// <summary>
    /// True once, at the first call after newly painted pages have been written to the art cache: the painted
    /// pixels are garbage from then on, and the caller may give their memory back.
    /// </summary>
    public bool SavingFinished()
    {
        if (_saving.Count == 0 || !_saving.TrueForAll(t => t.IsCompleted)) return false;
        FinishSaving(TimeSpan.Zero); // tells a failed write
        _saving.Clear();
        return true;
    }

    public int PageCount => _textures.Count;
    public int SpriteCount => _images.Count;
    public IReadOnlyList<string> Unpainted { get; private set; } = Array.Empty<string>();

    /// <summary>
    /// 1 when the pages are on the graphics card as painted, 2 when at half their size: a window that shows the
    /// canvas at half the painted pixels or less draws the half pages one to one, and they take a quarter of
    /// the memory.
    /// </summary>
    public int Reduction { get; private set; }

    /// <summary>
    /// Paints the sprites (or reads them from the art cache in <paramref name="cacheFolder"/>, see
    /// <see cref="AtlasCache"/>) and uploads the pages, in the detail a window drawing the canvas at
    /// <paramref name="canvasScale"/> pixels a unit needs (see <see cref="EnsureDetail"/>). The pixels may
    /// come ready from <see cref="ReadPixels"/> run on another thread while the window opens.
    /// </summary>
    public SpriteAtlas(IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, ILog log, string? cacheFolder = null,
        float canvasScale = float.PositiveInfinity, AtlasPixels? pixels = null)
    {
        _log = log;
        _pixelsPerUnit = pixelsPerUnit;
        _cacheFolder = cacheFolder;
        _sprites = WithMissing(sprites);
        Upload(pixels ?? ReadPixels(sprites, pixelsPerUnit, log, cacheFolder, canvasScale));
        foreach (var name in Unpainted) log.Warning($"The sprite \"{name}\" has no painter; it shows as a pink card.");
    }

    private static Dictionary<string, Vector2> WithMissing(IReadOnlyDictionary<string, Vector2> sprites) =>
        new(sprites, StringComparer.Ordinal) { [MissingName] = new Vector2(64f, 64f) };

    private static int ReductionFor(float canvasScale, float pixelsPerUnit) => canvasScale <= pixelsPerUnit / 2f * 1.001f ? 2 : 1;

    /// <summary>
    /// The pages' pixels ready for the graphics card (from the art cache, or painted), at half size when the
    /// window shows the canvas at <paramref name="canvasScale"/> or less than half the painted pixels. Needs no
    /// window, so it can run while the window opens.
    /// </summary>
    public static AtlasPixels ReadPixels(IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, ILog log, string? cacheFolder,
        float canvasScale = float.PositiveInfinity) =>
        ReadPixels(WithMissing(sprites), pixelsPerUnit, log, cacheFolder, ReductionFor(canvasScale, pixelsPerUnit));

    private static AtlasPixels ReadPixels(Dictionary<string, Vector2> sprites, float pixelsPerUnit, ILog log, string? cacheFolder, int reduction)
    {
        var pages = AtlasCache.LoadOrBuild(cacheFolder, sprites, pixelsPerUnit, log, out var saving, saveInBackground: true);
        // Which sprites cover their whole rectangle: what they cover need not be drawn (see Renderer).
        var opaque = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var (name, slot) in pages.Slots) opaque[name] = IsOpaque(pages.Pages[slot.Page], pages.PageSize, slot);
        if (reduction > 1)
            for (var p = 0; p < pages.Pages.Count; p++) pages.Pages[p] = Halve(pages.Pages[p], pages.PageSize);
        return new AtlasPixels(pages, reduction, opaque, saving);
    }

    /// <summary>
    /// Brings the full pages back when the window has grown past what the half pages show sharply (read from
    /// the art cache again, or painted). Returns whether it did.
    /// </summary>
    public bool EnsureDetail(float canvasScale)
    {
        if (Reduction == 1 || ReductionFor(canvasScale, _pixelsPerUnit) == Reduction) return false;
        _log.Info("The window has grown: the art goes up at its full size.");
        Unload();
        Upload(ReadPixels(_sprites, _pixelsPerUnit, _log, _cacheFolder, 1));
        return true;
    }

    private unsafe void Upload(AtlasPixels pixels)
    {
        var pages = pixels.Pages;
        if (pixels.Saving != null) _saving.Add(pixels.Saving);
        Unpainted = pages.Missing.Where(n => n != MissingName).ToList();
        Reduction = pixels.Reduction;
        var size = pages.PageSize / pixels.Reduction;
        var rows = UsedRows(pages);
        for (var p = 0; p < pages.Pages.Count; p++)
        {
            var bytes = pages.Pages[p];
            pages.Pages[p] = Array.Empty<byte>(); // the page's memory can go once it is up
            // The page is uploaded straight from its array (no native copy on the way), down to the rows its
            // sprites fill: the pages are filled from the top, and the last one is seldom full.
            Texture2D texture;
            fixed (byte* data = bytes)
            {
                var image = new Image { Data = data, Width = size, Height = rows[p] / pixels.Reduction, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.GenTextureMipmaps(ref texture);
            // Sprites are drawn near one to one: one mipmap level (the nearest) sampled bilinearly. Blending two
            // levels, as trilinear filtering does, costs a software rasteriser twice the reads for no visible gain.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _textures.Add(texture);
        }
        float r = pixels.Reduction;
        foreach (var (name, slot) in pages.Slots)
            _images[name] = new SpriteImage(_textures[slot.Page], new Rectangle(slot.X / r, slot.Y / r, slot.Width / r, slot.Height / r),
                slot.PixelsPerUnit / r, pixels.Opaque[name]);
    }

    /// <summary>Rows of a page are kept in steps of this many, so its first mipmap levels halve it exactly.</summary>
    public const int PageRowStep = 256;

    /// <summary>
    /// The rows of each page that its sprites use, with their padding and at least one empty row below, in
    /// steps of <see cref="PageRowStep"/> (never beyond the page).
    /// </summary>
    public static int[] UsedRows(AtlasPages pages)
    {
        var used = new int[pages.Pages.Count];
        foreach (var slot in pages.Slots.Values)
            used[slot.Page] = Math.Max(used[slot.Page], slot.Y + slot.Height + AtlasBuilder.Padding + 1);
        for (var p = 0; p < used.Length; p++)
            used[p] = Math.Min(pages.PageSize, Math.Max(PageRowStep, (used[p] + PageRowStep - 1) / PageRowStep * PageRowStep));
        return used;
    }

    /// <summary>A page at half its size: each pixel the mean of four, weighted by their alpha (so no dark fringes).</summary>
    private static byte[] Halve(byte[] page, int size)
    {
        var half = size / 2;
        var result = new byte[half * half * 4];
        Parallel.For(0, half, y =>
        {
            var top = 2 * y * size * 4;
            var bottom = top + size * 4;
            for (var x = 0; x < half; x++)
            {
                int a = top + 8 * x, b = a + 4, c = bottom + 8 * x, d = c + 4;
                int wa = page[a + 3], wb = page[b + 3], wc = page[c + 3], wd = page[d + 3];
                var weight = wa + wb + wc + wd;
                var o = (y * half + x) * 4;
                for (var k = 0; k < 3; k++)
                {
                    result[o + k] = weight > 0
                        ? (byte)((page[a + k] * wa + page[b + k] * wb + page[c + k] * wc + page[d + k] * wd + weight / 2) / weight)
                        : (byte)((page[a + k] + page[b + k] + page[c + k] + page[d + k] + 2) / 4);
                }
                result[o + 3] = (byte)((weight + 2) / 4);
            }
        });
        return result;
    }

    private void Unload()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        _textures.Clear();
        _images.Clear();
    }

    private static bool IsOpaque(byte[] page, int pageSize, AtlasSlot slot)
    {
        for (var y = slot.Y; y < slot.Y + slot.Height; y++)
        {
            var row = (y * pageSize + slot.X) * 4 + 3;
            for (var x = 0; x < slot.Width; x++)
                if (page[row + x * 4] != 255) return false;
        }
        return true;
    }

    /// <summary>The picture of a sprite name; unknown names get the missing picture (and one warning line each).</summary>
    public SpriteImage Get(string name)
    {
        if (_images.TryGetValue(name, out var image)) return image;
        if (_warned.Add(name)) _log.Warning($"The sprite \"{name}\" is not in the art list; it shows as a pink card.");
        return _images[MissingName];
    }

    public bool Contains(string name) => _images.ContainsKey(name);

    public void Dispose() => Unload();
}
