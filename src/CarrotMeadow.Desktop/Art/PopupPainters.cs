using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Art of the pop-ups, the options, the guide and the logo.</summary>
[PainterSet]
internal static class PopupPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_check", Check);
        t.Add("ui_bubble", Bubble);
        t.Add("ui_icon_gear", Gear);
        t.Add("ui_icon_close", Close);
        t.Add("ui_ad_icon", AdIcon);
        t.Add("ui_shine", Shine);
        t.Add("ui_logo_carrot", Logo);
    }

    private static void Check(PaintCanvas c)
    {
        var w = c.Width;
        var r = c.Unit * 0.1f;
        var tick = Shapes.Stroke(r, new Vector2(w * 0.2f, c.Height * 0.52f), new Vector2(w * 0.42f, c.Height * 0.74f), new Vector2(w * 0.8f, c.Height * 0.26f));
        Style.Blob(c, tick, Palette.Leaf, Style.Outline(c), shade: false);
    }

    /// <summary>A speech bubble, light so the scene's tint gives its colour; its tail points down at the left.</summary>
    private static void Bubble(PaintCanvas c)
    {
        var o = 3f;
        var body = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height * 0.8f - o, c.Height * 0.3f);
        var tail = Shapes.Triangle(new Vector2(c.Width * 0.16f, c.Height * 0.7f), new Vector2(c.Width * 0.3f, c.Height * 0.7f), new Vector2(c.Width * 0.12f, c.Height - o));
        var shape = body.SmoothUnion(tail, 4f);
        c.Fill(shape.Grow(o), Color.FromHex("#b7a79b"));
        c.Fill(shape, Color.White);
        c.Fill(body.Subtract(body.Translate(new Vector2(0f, -4f))), Color.FromHex("#e7e0da"));
    }

    private static void Gear(PaintCanvas c)
    {
        var centre = c.Centre;
        var r = c.Unit * 0.36f;
        var teeth = Shapes.Circle(centre, r);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            teeth = teeth.Union(Shapes.Capsule(centre + dir * r * 0.6f, centre + dir * r * 1.12f, c.Unit * 0.075f));
        }
        var gear = teeth.Subtract(Shapes.Circle(centre, r * 0.38f));
        Style.Blob(c, gear, Palette.Lighten(Palette.Wood, 0.2f), Style.Outline(c));
    }

    private static void Close(PaintCanvas c)
    {
        var o = Style.Outline(c);
        Style.Blob(c, Shapes.Circle(c.Centre, c.Unit * 0.5f - o), Palette.Coral, o);
        var d = c.Unit * 0.17f;
        var r = c.Unit * 0.065f;
        var cross = Shapes.Capsule(c.Centre - new Vector2(d), c.Centre + new Vector2(d), r)
            .Union(Shapes.Capsule(c.Centre + new Vector2(-d, d), c.Centre + new Vector2(d, -d), r));
        c.Fill(cross, Color.White);
    }

    /// <summary>The mark of a video reward: a little screen with a play triangle.</summary>
    private static void AdIcon(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var screen = Shapes.RoundRect(o, c.Height * 0.16f, c.Width - 2 * o, c.Height * 0.68f, c.Unit * 0.16f);
        Style.Blob(c, screen, Palette.Lavender, o);
        var play = Shapes.Triangle(new Vector2(c.Width * 0.4f, c.Height * 0.34f), new Vector2(c.Width * 0.4f, c.Height * 0.66f), new Vector2(c.Width * 0.68f, c.Height * 0.5f)).Grow(c.Unit * 0.03f);
        c.Fill(play, Color.White);
    }

    /// <summary>Soft rays around a centre, white so the scene's tint colours them.</summary>
    private static void Shine(PaintCanvas c)
    {
        var centre = c.Centre;
        var outer = c.Unit * 0.5f;
        const int rays = 12;
        for (var i = 0; i < rays; i++)
        {
            var a0 = (i - 0.22f) * MathF.PI * 2f / rays;
            var a1 = (i + 0.22f) * MathF.PI * 2f / rays;
            var ray = Shapes.Polygon(centre, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * outer, centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * outer);
            c.Fill(ray, Paint.Radial(centre, outer, Color.White, Color.White with { A = 0f }));
        }
        c.Fill(Shapes.Circle(centre, outer * 0.45f), Paint.Radial(centre, outer * 0.45f, Color.White, Color.White with { A = 0f }));
    }

    /// <summary>The game's logo: a big smiling carrot with sparkles.</summary>
    private static void Logo(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        c.Fill(Shapes.Circle(w / 2f, h * 0.55f, w * 0.46f), Paint.Radial(new Vector2(w / 2f, h * 0.55f), w * 0.46f, Palette.Butter with { A = 0.7f }, Palette.Butter with { A = 0f }));
        Motifs.Carrot(c, new Vector2(w / 2f, h * 0.6f), h * 0.6f, Palette.Carrot, 10f, girth: 1.35f);
        Motifs.Face(c, new Vector2(w * 0.5f, h * 0.55f), w * 0.4f);
        Style.Blob(c, Motifs.Sparkle(new Vector2(w * 0.16f, h * 0.3f), w * 0.09f), Palette.Butter, 2f, sheen: false, shade: false);
        Style.Blob(c, Motifs.Sparkle(new Vector2(w * 0.85f, h * 0.22f), w * 0.07f), Palette.Butter, 2f, sheen: false, shade: false);
        Style.Blob(c, Motifs.Sparkle(new Vector2(w * 0.82f, h * 0.78f), w * 0.06f), Palette.Butter, 2f, sheen: false, shade: false);
    }
}
