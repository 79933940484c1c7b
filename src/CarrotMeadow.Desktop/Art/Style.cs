using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The house style: flat shapes with a soft outline in a darker tone of their own colour, a light sheen
/// on the upper part and a faint shade along the bottom. Use these rather than bare fills so every sprite
/// looks like it belongs to the same meadow.
/// </summary>
public static class Style
{
    /// <summary>The outline width that suits a sprite of this size.</summary>
    public static float Outline(PaintCanvas c) => MathF.Max(1.6f, c.Unit * 0.045f);

    /// <summary>A shape in the house style: outline, fill, sheen, bottom shade.</summary>
    public static void Blob(PaintCanvas c, Shape shape, Color fill, float outline = -1f, bool sheen = true, bool shade = true)
    {
        if (outline < 0f) outline = Outline(c);
        if (outline > 0f) c.Fill(shape.Grow(outline), Palette.Darken(fill, 0.55f));
        c.Fill(shape, fill);
        Decorate(c, shape, fill, sheen, shade);
    }

    /// <summary>A shape with a gradient fill in the house style.</summary>
    public static void Blob(PaintCanvas c, Shape shape, Color top, Color bottom, float outline = -1f, bool sheen = true)
    {
        if (outline < 0f) outline = Outline(c);
        if (outline > 0f) c.Fill(shape.Grow(outline), Palette.Darken(bottom, 0.55f));
        c.Fill(shape, Paint.Vertical(shape.Min.Y, shape.Max.Y, top, bottom));
        Decorate(c, shape, bottom, sheen, shade: false);
    }

    private static void Decorate(PaintCanvas c, Shape shape, Color fill, bool sheen, bool shade)
    {
        var size = shape.Max - shape.Min;
        var m = MathF.Min(size.X, size.Y);
        if (shade)
        {
            var lift = MathF.Max(1f, m * 0.08f);
            c.Fill(shape.Subtract(shape.Translate(new Vector2(0f, -lift))), Palette.Darken(fill, 0.25f), 0.55f);
        }
        if (sheen)
        {
            var inset = MathF.Max(1f, m * 0.09f);
            var inner = shape.Grow(-inset);
            var band = inner.Subtract(inner.Translate(new Vector2(0f, inset * 1.1f)));
            var top = Shapes.Rect(shape.Min.X, shape.Min.Y, size.X, size.Y * 0.5f);
            c.Fill(band.Intersect(top), Color.White, 0.55f);
        }
    }

    /// <summary>A small round glint (the white dot on eyes, coins and fruit).</summary>
    public static void Glint(PaintCanvas c, Vector2 at, float r) => c.Fill(Shapes.Circle(at, r), Color.White, 0.9f);

    /// <summary>A soft drop shadow on the ground below a thing.</summary>
    public static void GroundShadow(PaintCanvas c, Vector2 centre, float rx, float ry) =>
        c.Fill(Shapes.Ellipse(centre, rx, ry), Palette.Ink, 0.18f);
}
