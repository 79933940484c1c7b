using System.Numerics;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Where one sprite lies in the atlas pages, in pixels.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height, float PixelsPerUnit);

/// <summary>The painted sprites packed into square RGBA pages (no window needed).</summary>
public sealed class AtlasPages
{
    public int PageSize { get; }
    public List<byte[]> Pages { get; } = new();
    public Dictionary<string, AtlasSlot> Slots { get; } = new(StringComparer.Ordinal);
    public List<string> Missing { get; } = new();

    public AtlasPages(int pageSize) => PageSize = pageSize;
}

/// <summary>Paints every sprite with its painter and packs the results into pages.</summary>
public static class AtlasBuilder
{
    public const int Padding = 3;

    /// <summary>
    /// Paints the sprites (name and native size) at up to <paramref name="pixelsPerUnit"/> pixels per unit
    /// (less for sprites that would not fit a page) and packs them shelf by shelf.
    /// </summary>
    public static AtlasPages Build(IReadOnlyDictionary<string, Vector2> sprites, float pixelsPerUnit, int pageSize = 2048)
    {
        var names = sprites.Keys.OrderBy(n => n, StringComparer.Ordinal).ToArray();
        // Only the finished pixels are kept: a canvas holds four floats a pixel and goes as soon as it is done.
        var painted = new (int Width, int Height, float PixelsPerUnit, byte[] Rgba)[names.Length];
        var missing = new bool[names.Length];
        var limit = pageSize - 2 * Padding;
        Parallel.For(0, names.Length, i =>
        {
            var size = sprites[names[i]];
            var w = MathF.Max(size.X, 1f);
            var h = MathF.Max(size.Y, 1f);
            var ppu = MathF.Min(pixelsPerUnit, MathF.Min((limit - 1) / w, (limit - 1) / h));
            var canvas = new PaintCanvas(w, h, ppu);
            if (Painters.TryGet(names[i], out var painter)) painter(canvas);
            else { Painters.Missing(canvas); missing[i] = true; }
            painted[i] = (canvas.PixelWidth, canvas.PixelHeight, canvas.PixelsPerUnit, canvas.ToRgba());
        });

        var pages = new AtlasPages(pageSize);
        for (var i = 0; i < names.Length; i++) if (missing[i]) pages.Missing.Add(names[i]);

        var order = Enumerable.Range(0, names.Length).OrderByDescending(i => painted[i].Height).ThenBy(i => names[i], StringComparer.Ordinal);
        byte[]? page = null;
        int x = 0, y = 0, shelf = 0;
        foreach (var i in order)
        {
            var sprite = painted[i];
            var w = sprite.Width + 2 * Padding;
            var h = sprite.Height + 2 * Padding;
            if (page == null || x + w > pageSize)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }
            if (page == null || y + h > pageSize)
            {
                page = new byte[pageSize * pageSize * 4];
                pages.Pages.Add(page);
                x = 0; y = 0; shelf = 0;
            }
            Blit(page, pageSize, sprite.Rgba, sprite.Width, sprite.Height, x + Padding, y + Padding);
            pages.Slots[names[i]] = new AtlasSlot(pages.Pages.Count - 1, x + Padding, y + Padding, sprite.Width, sprite.Height, sprite.PixelsPerUnit);
            painted[i].Rgba = null!;
            x += w;
            shelf = Math.Max(shelf, h);
        }
        return pages;
    }

    /// <summary>Copies a sprite into a page and repeats its edge pixels into the padding around it.</summary>
    private static void Blit(byte[] page, int pageSize, byte[] src, int w, int h, int px, int py)
    {
        for (var row = -Padding; row < h + Padding; row++)
        {
            var sy = Math.Clamp(row, 0, h - 1);
            for (var col = -Padding; col < w + Padding; col++)
            {
                var sx = Math.Clamp(col, 0, w - 1);
                var s = (sy * w + sx) * 4;
                var d = ((py + row) * pageSize + px + col) * 4;
                page[d] = src[s];
                page[d + 1] = src[s + 1];
                page[d + 2] = src[s + 2];
                page[d + 3] = src[s + 3];
            }
        }
    }
}
