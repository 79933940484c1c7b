using System.Numerics;

namespace CarrotMeadow.Desktop.Art;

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

        // Tallest first; each goes to the first page with room, as high up as it fits (then leftmost), so the
        // pages fill from the top and the holes beside and under large sprites take the small ones.
        var order = Enumerable.Range(0, names.Length).OrderByDescending(i => painted[i].Height).ThenByDescending(i => painted[i].Width)
            .ThenBy(i => names[i], StringComparer.Ordinal);
        var packers = new List<PagePacker>();
        foreach (var i in order)
        {
            var sprite = painted[i];
            var w = sprite.Width + 2 * Padding;
            var h = sprite.Height + 2 * Padding;
            var p = 0;
            int x = 0, y = 0;
            while (p < packers.Count && !packers[p].TryFind(w, h, out x, out y)) p++;
            if (p == packers.Count)
            {
                packers.Add(new PagePacker(pageSize));
                pages.Pages.Add(new byte[pageSize * pageSize * 4]);
                packers[p].TryFind(w, h, out x, out y);
            }
            packers[p].Take(x, y, w, h);
            Blit(pages.Pages[p], pageSize, sprite.Rgba, sprite.Width, sprite.Height, x + Padding, y + Padding);
            pages.Slots[names[i]] = new AtlasSlot(p, x + Padding, y + Padding, sprite.Width, sprite.Height, sprite.PixelsPerUnit);
            painted[i].Rgba = null!;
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
