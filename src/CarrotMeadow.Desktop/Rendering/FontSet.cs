using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>A face's glyphs rasterised and packed into an image, not yet on the graphics card.</summary>
public sealed record PreparedFace(IntPtr Glyphs, IntPtr Recs, int Count, Image Atlas);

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
        return new PreparedFace((IntPtr)glyphs, (IntPtr)recs, cps.Length, atlas);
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
        var texture = Raylib.LoadTextureFromImage(face.Atlas);
        Raylib.UnloadImage(face.Atlas);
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

    private (FontFace Regular, FontFace? Bold) Load()
    {
        if (_choice == null) return (new FontFace(Raylib.GetFontDefault(), true), null);
        var cps = _codePoints.ToArray();
        var regular = LoadFace(_choice.Path, cps) ?? new FontFace(Raylib.GetFontDefault(), true);
        var bold = _choice.BoldPath != null ? LoadFace(_choice.BoldPath, cps) : null;
        return (regular, bold);
    }

    private FontFace? LoadFace(string path, int[] cps)
    {
        var font = Raylib.LoadFontEx(path, RasterSize, cps, cps.Length);
        if (font.GlyphCount == 0 || font.Texture.Id == 0)
        {
            _log.Warning($"Could not load the font {path}; texts use the built-in font.");
            return null;
        }
        var texture = font.Texture;
        Raylib.GenTextureMipmaps(ref texture);
        font.Texture = texture;
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontFace(font, false);
    }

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
