using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>
/// A face's glyphs rasterised and packed, not yet on the graphics card: the page's alpha, one byte a pixel
/// (the glyphs are white), <paramref name="Width"/> × <paramref name="Height"/>.
/// </summary>
public sealed class PreparedFace(IntPtr glyphs, IntPtr recs, int count, byte[] alpha, int width, int height)
{
    public IntPtr Glyphs { get; } = glyphs;
    public IntPtr Recs { get; } = recs;
    public int Count { get; } = count;
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The page's alpha, handed over once for the upload (the face keeps no copy).</summary>
    public byte[] TakeAlpha()
    {
        var a = alpha;
        alpha = Array.Empty<byte>();
        return a;
    }
}

/// <summary>The faces of a <see cref="FontSet"/> rasterised ahead (see <see cref="FontSet.Prepare"/>).</summary>
public sealed record PreparedFonts(PreparedFace? Regular, PreparedFace? Bold);

/// <summary>One loaded font face: its atlas and a quick table from code point to glyph.</summary>
public sealed unsafe class FontFace : IDisposable
{
    private readonly Dictionary<int, int> _index = new();

    public Font Font { get; }
    public int BaseSize => Font.BaseSize;
    public bool IsDefault { get; }

    public FontFace(Font font, bool isDefault)
    {
        Font = font;
        IsDefault = isDefault;
        for (var i = 0; i < font.GlyphCount; i++) _index[font.Glyphs[i].Value] = i;
    }

    public bool TryGlyph(int codePoint, out int index) => _index.TryGetValue(codePoint, out index);

    public GlyphInfo Glyph(int index) => Font.Glyphs[index];
    public Rectangle Rect(int index) => Font.Recs[index];

    /// <summary>Advance of a glyph at the font's own size, in pixels.</summary>
    public float Advance(int index)
    {
        var g = Font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : Font.Recs[index].Width;
    }

    public void Dispose()
    {
        if (!IsDefault) Raylib.UnloadFont(Font);
    }
}

/// <summary>
/// The game's fonts: a regular and (when the machine has one) a bold face, rasterised large with
/// mipmaps so texts stay crisp at every window size. Characters met on screen that were not loaded at
/// start are added by loading the face again after the frame.
/// </summary>
public sealed class FontSet : IDisposable
{
    /// <summary>Pixel size the glyphs are rasterised at.</summary>
    public const int RasterSize = 64;

    private readonly FontChoice? _choice;
    private readonly ILog _log;
    private readonly SortedSet<int> _codePoints;
    private readonly HashSet<int> _missing = new();
    private readonly HashSet<int> _unavailable = new();

    public FontFace Regular { get; private set; }
    public FontFace? Bold { get; private set; }
    public bool HasHangul => _choice?.HasHangul == true;
    public string Description => _choice == null ? "the built-in font" : _choice.Path;

    public FontSet(FontChoice? choice, SortedSet<int> codePoints, ILog log, PreparedFonts? prepared = null)
    {
        _choice = choice;
        _codePoints = codePoints;
        _log = log;
        if (prepared == null || choice == null)
        {
            (Regular, Bold) = Load();
            return;
        }
        Regular = Upload(prepared.Regular, choice.Path) ?? new FontFace(Raylib.GetFontDefault(), true);
        Bold = choice.BoldPath != null ? Upload(prepared.Bold, choice.BoldPath) : null;
    }

    /// <summary>
    /// Rasterises the faces' glyphs and packs them (what takes the time, and needs no window), so it can run on
    /// another thread while the window opens; the constructor then only uploads the packed glyphs.
    /// </summary>
    public static unsafe PreparedFonts Prepare(FontChoice? choice, SortedSet<int> codePoints)
    {
        if (choice == null) return new PreparedFonts(null, null);
        var cps = codePoints.ToArray();
        return new PreparedFonts(Rasterise(choice.Path, cps), choice.BoldPath != null ? Rasterise(choice.BoldPath, cps) : null);
    }

    private static unsafe PreparedFace? Rasterise(string path, int[] cps)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        GlyphInfo* glyphs;
        fixed (byte* d = data)
        fixed (int* c = cps)
            glyphs = Raylib.LoadFontData(d, data.Length, RasterSize, c, cps.Length, FontType.Default);
        if (glyphs == null) return null;
        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, cps.Length, RasterSize, GlyphPadding, 0);
        var (alpha, height) = AlphaOf(atlas, recs, cps.Length);
        Raylib.UnloadImage(atlas);
        // Each glyph's own bitmap is on the page now; only its measures are read from here on.
        for (var i = 0; i < cps.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new PreparedFace((IntPtr)glyphs, (IntPtr)recs, cps.Length, alpha, atlas.Width, height);
    }

    /// <summary>Rows of a glyph page are cut to a multiple of this, so its first mipmap levels halve it exactly.</summary>
    public const int PageRowStep = 256;

    /// <summary>
    /// The alpha of raylib's glyph page (grey and alpha, the grey always white) down to the rows its glyphs use:
    /// raylib makes a square page of a power of two, often well beyond what it fills from the top.
    /// </summary>
    internal static unsafe (byte[] Alpha, int Height) AlphaOf(Image atlas, Rectangle* recs, int count)
    {
        var used = 0;
        for (var i = 0; i < count; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
        var height = Math.Min(atlas.Height, Math.Max(PageRowStep, (used + PageRowStep - 1) / PageRowStep * PageRowStep));
        var alpha = new byte[atlas.Width * height];
        var grayAlpha = (byte*)atlas.Data;
        for (var p = 0; p < alpha.Length; p++) alpha[p] = grayAlpha[2 * p + 1];
        return (alpha, height);
    }

    /// <summary>The glyph padding raylib gives fonts it loads (so prepared and reloaded faces look the same).</summary>
    private const int GlyphPadding = 4;

    private unsafe FontFace? Upload(PreparedFace? face, string path)
    {
        if (face == null)
        {
            _log.Warning($"Could not load the font {path}; texts use the built-in font.");
            return null;
        }
        var alpha = face.TakeAlpha();
        var texture = AlphaTextures.Available ? AlphaTextures.Load(alpha, face.Width, face.Height) : LoadGrayAlpha(alpha, face.Width, face.Height);
        var font = new Font
        {
            BaseSize = RasterSize,
            GlyphCount = face.Count,
            GlyphPadding = GlyphPadding,
            Texture = texture,
            Recs = (Rectangle*)face.Recs,
            Glyphs = (GlyphInfo*)face.Glyphs,
        };
        if (texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            _log.Warning($"Could not load the font {path}; texts use the built-in font.");
            return null;
        }
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font, false);
    }

    /// <summary>The page as grey and alpha, as raylib makes it (where alpha-only textures cannot be made).</summary>
    private static unsafe Texture2D LoadGrayAlpha(byte[] alpha, int width, int height)
    {
        var grayAlpha = new byte[alpha.Length * 2];
        for (var p = 0; p < alpha.Length; p++)
        {
            grayAlpha[2 * p] = 255;
            grayAlpha[2 * p + 1] = alpha[p];
        }
        fixed (byte* data = grayAlpha)
            return Raylib.LoadTextureFromImage(new Image
            {
                Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha,
            });
    }

    private (FontFace Regular, FontFace? Bold) Load()
    {
        if (_choice == null) return (new FontFace(Raylib.GetFontDefault(), true), null);
        var cps = _codePoints.ToArray();
        var regular = LoadFace(_choice.Path, cps) ?? new FontFace(Raylib.GetFontDefault(), true);
        var bold = _choice.BoldPath != null ? LoadFace(_choice.BoldPath, cps) : null;
        return (regular, bold);
    }

    private FontFace? LoadFace(string path, int[] cps) => Upload(Rasterise(path, cps), path);

    /// <summary>The glyph of a code point in a face; a character not loaded yet is noted for the next reload.</summary>
    public bool TryGlyph(FontFace face, int codePoint, out int index)
    {
        if (face.TryGlyph(codePoint, out index)) return true;
        if (codePoint > 32 && !_unavailable.Contains(codePoint) && !face.IsDefault) _missing.Add(codePoint);
        return face.TryGlyph('?', out index);
    }

    /// <summary>Loads the faces again when texts showed characters that were not loaded.</summary>
    public void ReloadIfNeeded()
    {
        if (_missing.Count == 0 || _choice == null) return;
        foreach (var cp in _missing)
        {
            _codePoints.Add(cp);
            _unavailable.Add(cp); // asked once; if the font lacks it, it stays '?'
        }
        _missing.Clear();
        var old = (Regular, Bold);
        (Regular, Bold) = Load();
        old.Regular.Dispose();
        old.Bold?.Dispose();
    }

    private bool _disposed;

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Regular.Dispose();
        Bold?.Dispose();
    }
}
