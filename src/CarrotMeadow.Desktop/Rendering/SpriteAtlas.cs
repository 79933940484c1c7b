using System.Numerics;
using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Rendering;

/// <summary>A sprite's place on a texture page; <paramref name="Opaque"/> when every pixel of it is fully opaque.</summary>
public readonly record struct SpriteImage(Texture2D Texture, Rectangle Source, float PixelsPerUnit, bool Opaque = false);

/// <summary>The painted sprites uploaded as textures (one per atlas page), with mipmaps; see <see cref="AtlasCache"/>.</summary>
public sealed class SpriteAtlas : IDisposable
{
    /// <summary>Name of the picture shown for sprite names that have no painter or are not registered.</summary>
    public const string MissingName = "\u0001missing";

    private readonly List<Texture2D> _textures = new();
    private readonly Dictionary<string, SpriteImage> _images = new(StringComparer.Ordinal);
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly ILog _log;

    public int PageCount => _textures.Count;
    public int SpriteCount => _images.Count;
    public IReadOnlyList<string> Unpainted { get; }

    /// <summary>
    /// Paints the sprites (or reads them from the art cache in <paramref name="cacheFolder"/>, see
    /// <see cref="AtlasCache"/>) and uploads the pages.
    /// </summary>
    public unsafe SpriteAtlas(IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, ILog log, string? cacheFolder = null)
    {
        _log = log;
        var all = new Dictionary<string, Vector2>(sprites, StringComparer.Ordinal) { [MissingName] = new Vector2(64f, 64f) };
        var pages = AtlasCache.LoadOrBuild(cacheFolder, all, pixelsPerUnit, log);
        Unpainted = pages.Missing.Where(n => n != MissingName).ToList();
        // Which sprites cover their whole rectangle: what they cover need not be drawn (see Renderer).
        var opaque = new Dictionary<string, bool>(StringComparer.Ordinal);
        foreach (var (name, slot) in pages.Slots) opaque[name] = IsOpaque(pages.Pages[slot.Page], pages.PageSize, slot);
        for (var p = 0; p < pages.Pages.Count; p++)
        {
            var bytes = pages.Pages[p];
            // The page is uploaded straight from its array (no native copy of 16 MiB on the way).
            Texture2D texture;
            fixed (byte* data = bytes)
            {
                var image = new Image { Data = data, Width = pages.PageSize, Height = pages.PageSize, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = Raylib.LoadTextureFromImage(image);
            }
            Raylib.GenTextureMipmaps(ref texture);
            // One mipmap level per pixel (the nearest), sampled bilinearly: sprites are drawn at a steady scale,
            // so blending two levels as trilinear filtering does costs a software rasteriser twice the reads
            // for no visible gain.
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _textures.Add(texture);
            pages.Pages[p] = Array.Empty<byte>(); // uploaded: the 16 MiB of the page can go
        }
        foreach (var (name, slot) in pages.Slots)
            _images[name] = new SpriteImage(_textures[slot.Page], new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), slot.PixelsPerUnit, opaque[name]);
        foreach (var name in Unpainted) log.Warning($"The sprite \"{name}\" has no painter; it shows as a pink card.");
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

    public void Dispose()
    {
        foreach (var t in _textures) Raylib.UnloadTexture(t);
        _textures.Clear();
    }
}
