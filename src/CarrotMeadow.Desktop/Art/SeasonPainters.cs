using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The seasons: their sign (a sprout in a ring of two arrows), the tag of the level pill and the new season's picture.</summary>
[PainterSet]
internal static class SeasonPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("season_icon", Icon);
        t.Add("season_tag", Tag);
        t.Add("season_picture", Picture);
    }

    /// <summary>Two arrows chasing each other round a circle: the year going round (the seasons' achievements wear it too).</summary>
    internal static Shape Cycle(Vector2 centre, float radius, float thickness)
    {
        var ring = Shapes.Ring(centre, radius, thickness);
        Shape? arrows = null;
        foreach (var start in new[] { 200f, 20f })
        {
            // Each arc leaves a gap before the other's head, which sits at its end pointing on round the circle.
            var arc = ring.Intersect(Sector(centre, radius + thickness, start, start + 130f));
            var end = (start + 130f) * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Cos(end), MathF.Sin(end)) * radius;
            var along = new Vector2(-MathF.Sin(end), MathF.Cos(end));
            var across = new Vector2(MathF.Cos(end), MathF.Sin(end));
            var head = Shapes.Triangle(at + across * thickness * 1.5f, at - across * thickness * 1.5f, at + along * thickness * 2.1f);
            var arrow = arc.Union(head);
            arrows = arrows is { } before ? before.Union(arrow) : arrow;
        }
        return arrows!.Value;
    }

    /// <summary>The wedge of the circle between two angles (degrees, clockwise from the right, y down).</summary>
    private static Shape Sector(Vector2 centre, float radius, float from, float to)
    {
        const int steps = 16;
        var pts = new Vector2[steps + 2];
        pts[0] = centre;
        for (var i = 0; i <= steps; i++)
        {
            var a = (from + (to - from) * i / steps) * MathF.PI / 180f;
            pts[i + 1] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 1.5f;
        }
        return Shapes.Polygon(pts);
    }

    /// <summary>A sprout: a short stem with two round leaves.</summary>
    internal static void Sprout(PaintCanvas c, Vector2 root, float height)
    {
        var top = root - new Vector2(0f, height * 0.55f);
        c.Fill(Shapes.Capsule(root, top, height * 0.06f), Palette.LeafDeep);
        Style.Blob(c, Shapes.Leaf(top, top + new Vector2(-height * 0.5f, -height * 0.32f), height * 0.3f), Palette.Leaf, height * 0.04f, shade: false);
        Style.Blob(c, Shapes.Leaf(top, top + new Vector2(height * 0.46f, -height * 0.42f), height * 0.32f), Palette.Leaf, height * 0.04f, shade: false);
    }

    /// <summary>The sign: a cream disc with the green ring of arrows round a sprout.</summary>
    private static void Icon(PaintCanvas c)
    {
        var centre = c.Centre;
        var r = c.Unit * 0.46f;
        Style.Blob(c, Shapes.Circle(centre, r), Palette.Cream, sheen: false);
        var cycle = Cycle(centre, r * 0.7f, r * 0.14f);
        c.Fill(cycle.Grow(Style.Outline(c) * 0.6f), Palette.Darken(Palette.LeafDeep, 0.55f));
        c.Fill(cycle, Palette.LeafDeep);
        Sprout(c, centre + new Vector2(0f, r * 0.36f), r * 0.95f);
    }

    /// <summary>The tag: a white capsule with a grey rim, tinted by the scene.</summary>
    private static void Tag(PaintCanvas c)
    {
        var h = c.Height;
        var body = Shapes.RoundRect(1f, 1f, c.Width - 2f, h - 2f, h / 2f - 1f);
        c.Fill(body, Palette.TintRim);
        c.Fill(body.Grow(-2f), Color.White);
        c.Fill(body.Grow(-2f).Intersect(Shapes.Rect(0f, h * 0.6f, c.Width, h)), Palette.TintShade, 0.6f);
    }

    /// <summary>The new season's picture: a green hill under a pale sky, a sprout on it in the ring of arrows, sparkles round it.</summary>
    private static void Picture(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var sky = Shapes.RoundRect(2f, 2f, w - 4f, h - 4f, h * 0.2f);
        c.Fill(sky, Paint.Vertical(0f, h, Palette.SkyPale, Palette.Sky));
        var hill = Shapes.Ellipse(w / 2f, h * 1.18f, w * 0.75f, h * 0.5f).Intersect(sky);
        c.Fill(hill, Paint.Vertical(h * 0.68f, h, Palette.Grass, Palette.GrassDeep));
        Motifs.GrassTuft(c, new Vector2(w * 0.18f, h * 0.9f), h * 0.12f, Palette.LeafDeep);
        Motifs.GrassTuft(c, new Vector2(w * 0.82f, h * 0.88f), h * 0.12f, Palette.LeafDeep);
        Motifs.Flower(c, new Vector2(w * 0.3f, h * 0.86f), h * 0.045f, Palette.Rose);
        Motifs.Flower(c, new Vector2(w * 0.7f, h * 0.9f), h * 0.045f, Palette.Butter);

        var centre = new Vector2(w / 2f, h * 0.46f);
        var r = h * 0.34f;
        c.Fill(Shapes.Circle(centre, r * 1.05f), Palette.Cream, 0.85f);
        var cycle = Cycle(centre, r * 0.82f, r * 0.13f);
        c.Fill(cycle.Grow(2f), Palette.Darken(Palette.LeafDeep, 0.55f));
        c.Fill(cycle, Palette.LeafDeep);
        Sprout(c, centre + new Vector2(0f, r * 0.42f), r * 1.1f);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.24f, h * 0.26f), h * 0.06f), Palette.Gold);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.78f, h * 0.2f), h * 0.05f), Palette.Gold);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.8f, h * 0.56f), h * 0.035f), Color.White);
        c.Stroke(sky, 3f, Palette.Darken(Palette.Sky, 0.6f), 0.8f);
    }
}
