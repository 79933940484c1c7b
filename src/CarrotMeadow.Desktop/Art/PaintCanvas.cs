using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The surface a painter draws one sprite on. Painters work in the sprite's own units (its native size in
/// canvas units, origin top left, y down); the canvas holds pixels at <see cref="PixelsPerUnit"/>.
/// Every shape is anti-aliased from its distance field. Pixels are kept premultiplied while painting.
/// </summary>
public sealed class PaintCanvas
{
    private readonly float[] _px; // premultiplied r, g, b, a

    public float Width { get; }
    public float Height { get; }
    public float PixelsPerUnit { get; }
    public int PixelWidth { get; }
    public int PixelHeight { get; }
    public Vector2 Size => new(Width, Height);
    public Vector2 Centre => new(Width / 2f, Height / 2f);
    /// <summary>The smaller side, the measure most proportions are taken from.</summary>
    public float Unit => MathF.Min(Width, Height);

    public PaintCanvas(float width, float height, float pixelsPerUnit = 1f)
    {
        if (width <= 0f || height <= 0f) throw new ArgumentOutOfRangeException(nameof(width), "A sprite needs a positive size.");
        Width = width;
        Height = height;
        PixelsPerUnit = pixelsPerUnit;
        PixelWidth = Math.Max(1, (int)MathF.Ceiling(width * pixelsPerUnit));
        PixelHeight = Math.Max(1, (int)MathF.Ceiling(height * pixelsPerUnit));
        _px = new float[PixelWidth * PixelHeight * 4];
    }

    /// <summary>Side of the pixel blocks that are tested as a whole before single pixels are.</summary>
    private const int Tile = 8;

    /// <summary>Fills a shape; <paramref name="opacity"/> scales the paint's alpha.</summary>
    public void Fill(Shape shape, Paint paint, float opacity = 1f)
    {
        var s = PixelsPerUnit;
        var x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X * s) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y * s) - 1);
        var x1 = Math.Min(PixelWidth - 1, (int)MathF.Ceiling(shape.Max.X * s) + 1);
        var y1 = Math.Min(PixelHeight - 1, (int)MathF.Ceiling(shape.Max.Y * s) + 1);
        if (x1 < x0 || y1 < y0) return;
        var tilesX = (x1 - x0) / Tile + 1;
        var tilesY = (y1 - y0) / Tile + 1;
        if ((long)(x1 - x0) * (y1 - y0) > 200_000)
            Parallel.For(0, tilesY, ty => FillTileRow(shape, paint, opacity, x0, y0, x1, y1, tilesX, ty));
        else
            for (var ty = 0; ty < tilesY; ty++) FillTileRow(shape, paint, opacity, x0, y0, x1, y1, tilesX, ty);
    }

    /// <summary>
    /// One row of blocks. A block whose centre lies farther from the edge than its half diagonal is wholly
    /// inside or outside (distances change no faster than positions), so only blocks on the edge are
    /// measured pixel by pixel.
    /// </summary>
    private void FillTileRow(Shape shape, Paint paint, float opacity, int x0, int y0, int x1, int y1, int tilesX, int ty)
    {
        var s = PixelsPerUnit;
        var inv = 1f / s;
        var f = shape.Distance;
        const float reach = Tile * 0.7072f + 1.5f; // half diagonal and a margin, in pixels
        var by0 = y0 + ty * Tile;
        var by1 = Math.Min(y1, by0 + Tile - 1);
        for (var tx = 0; tx < tilesX; tx++)
        {
            var bx0 = x0 + tx * Tile;
            var bx1 = Math.Min(x1, bx0 + Tile - 1);
            var centre = new Vector2((bx0 + bx1 + 1) * 0.5f * inv, (by0 + by1 + 1) * 0.5f * inv);
            var d = f(centre) * s;
            if (d > reach) continue;
            var inside = d < -reach;
            for (var y = by0; y <= by1; y++)
            {
                var py = (y + 0.5f) * inv;
                for (var x = bx0; x <= bx1; x++)
                {
                    var p = new Vector2((x + 0.5f) * inv, py);
                    var coverage = inside ? 1f : Math.Clamp(0.5f - f(p) * s, 0f, 1f);
                    if (coverage <= 0f) continue;
                    Blend(x, y, paint.At(p), coverage * opacity);
                }
            }
        }
    }

    /// <summary>Draws a band of <paramref name="width"/> units centred on the shape's edge.</summary>
    public void Stroke(Shape shape, float width, Paint paint, float opacity = 1f)
    {
        var f = shape.Distance;
        var h = width / 2f;
        Fill(new Shape(p => MathF.Abs(f(p)) - h, shape.Min - new Vector2(h), shape.Max + new Vector2(h)), paint, opacity);
    }

    /// <summary>Fills the whole sprite.</summary>
    public void Clear(Paint paint) => Fill(Shapes.Rect(0f, 0f, Width, Height), paint);

    private void Blend(int x, int y, Color c, float coverage)
    {
        var a = c.A * coverage;
        if (a <= 0f) return;
        var i = (y * PixelWidth + x) * 4;
        var k = 1f - a;
        _px[i] = c.R * a + _px[i] * k;
        _px[i + 1] = c.G * a + _px[i + 1] * k;
        _px[i + 2] = c.B * a + _px[i + 2] * k;
        _px[i + 3] = a + _px[i + 3] * k;
    }

    /// <summary>The colour (not premultiplied) of a pixel.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * PixelWidth + x) * 4;
        var a = _px[i + 3];
        return a <= 0f ? Color.Clear : new Color(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>
    /// The pixels as 8-bit RGBA, not premultiplied. Fully transparent pixels take the colour of their
    /// nearest painted neighbours so that filtering at the edges shows no dark fringe.
    /// </summary>
    public byte[] ToRgba()
    {
        int w = PixelWidth, h = PixelHeight;
        var rgb = new float[w * h * 3];
        var known = new bool[w * h];
        for (var i = 0; i < w * h; i++)
        {
            var a = _px[i * 4 + 3];
            if (a <= 1e-4f) continue;
            rgb[i * 3] = _px[i * 4] / a;
            rgb[i * 3 + 1] = _px[i * 4 + 1] / a;
            rgb[i * 3 + 2] = _px[i * 4 + 2] / a;
            known[i] = true;
        }
        // A few passes of colour bleeding into the transparent border.
        for (var pass = 0; pass < 4; pass++)
        {
            var next = (bool[])known.Clone();
            for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                var i = y * w + x;
                if (known[i]) continue;
                float r = 0, g = 0, b = 0;
                var n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h) continue;
                    var j = ny * w + nx;
                    if (!known[j]) continue;
                    r += rgb[j * 3]; g += rgb[j * 3 + 1]; b += rgb[j * 3 + 2];
                    n++;
                }
                if (n == 0) continue;
                rgb[i * 3] = r / n; rgb[i * 3 + 1] = g / n; rgb[i * 3 + 2] = b / n;
                next[i] = true;
            }
            known = next;
        }
        var bytes = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            bytes[i * 4] = ToByte(rgb[i * 3]);
            bytes[i * 4 + 1] = ToByte(rgb[i * 3 + 1]);
            bytes[i * 4 + 2] = ToByte(rgb[i * 3 + 2]);
            bytes[i * 4 + 3] = ToByte(_px[i * 4 + 3]);
        }
        return bytes;
    }

    /// <summary>How many pixels are at least partly painted.</summary>
    public int PaintedPixels()
    {
        var n = 0;
        for (var i = 3; i < _px.Length; i += 4) if (_px[i] > 0.02f) n++;
        return n;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
