using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The speed-up: its menu icon, the bubble of the free speed-up that drops by, and the mark it shows while it runs.</summary>
[PainterSet]
internal static class SpeedUpPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_icon_speedup", Icon);
        t.Add("ui_speedup_offer", Offer);
        t.Add("ui_speedup_mark", Mark);
    }

    /// <summary>A stopwatch with a bolt on its face.</summary>
    private static void Icon(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var u = c.Unit;
        var centre = c.Centre + new Vector2(0f, u * 0.06f);
        var r = u * 0.38f;
        // The crown and the side button.
        Style.Blob(c, Shapes.RoundRect(centre.X - u * 0.08f, centre.Y - r - u * 0.13f, u * 0.16f, u * 0.12f, u * 0.03f), Palette.Stone, o, sheen: false);
        Style.Blob(c, Shapes.Capsule(centre + new Vector2(r * 0.72f, -r * 0.8f), centre + new Vector2(r * 0.9f, -r * 0.98f), u * 0.05f), Palette.Stone, o, sheen: false);
        Style.Blob(c, Shapes.Circle(centre, r), Palette.Leaf, o);
        c.Fill(Shapes.Circle(centre, r * 0.78f), Palette.Paper);
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shapes.Capsule(centre + dir * r * 0.64f, centre + dir * r * 0.7f, u * 0.012f), Palette.StoneDeep);
        }
        Style.Blob(c, Motifs.Bolt(centre, r * 1.1f), Palette.Butter, o * 0.8f, sheen: false);
    }

    /// <summary>A glossy green bubble with a bolt: the free speed-up that drops by.</summary>
    private static void Offer(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var u = c.Unit;
        var disc = Shapes.Circle(c.Centre, u * 0.44f);
        Style.Blob(c, disc, Palette.Lighten(Palette.Leaf, 0.15f), Palette.LeafDeep, o);
        c.Stroke(Shapes.Circle(c.Centre, u * 0.36f), MathF.Max(1f, u * 0.025f), Color.White, 0.6f);
        Style.Blob(c, Motifs.Bolt(c.Centre + new Vector2(0f, u * 0.01f), u * 0.52f), Palette.Butter, o * 0.8f, sheen: false);
        Style.Glint(c, c.Centre + new Vector2(-u * 0.22f, -u * 0.24f), u * 0.05f);
        c.Fill(Motifs.Sparkle(c.Centre + new Vector2(u * 0.34f, -u * 0.32f), u * 0.1f), Color.White);
    }

    /// <summary>A rounded tag with a bolt at its left end, painted light so the scene can tint it.</summary>
    private static void Mark(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var h = c.Height;
        var tag = Shapes.RoundRect(o, o, c.Width - 2f * o, h - 2f * o, (h - 2f * o) / 2f);
        c.Fill(tag.Grow(o), Color.FromHex("#8f8580"));
        c.Fill(tag, Paint.Vertical(o, h - o, Color.White, Color.FromHex("#e4ded9")));
        var boltAt = new Vector2(h * 0.52f, h / 2f);
        c.Fill(Shapes.Circle(boltAt, h * 0.36f), Palette.LeafDeep);
        Style.Blob(c, Motifs.Bolt(boltAt, h * 0.5f), Palette.Butter, o * 0.6f, sheen: false);
    }
}
