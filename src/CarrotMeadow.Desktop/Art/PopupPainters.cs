using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The pop-ups' own art: check mark, speech bubble, gear, close cross, ad badge, shine and the logo carrot.</summary>
[PainterSet]
internal static class PopupPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_check", Check);
        t.Add("ui_bubble", Bubble);
        t.Add("ui_icon_gear", Gear);
        t.Add("ui_icon_close", Close);
        t.Add("ui_ad_icon", AdBadge);
        t.Add("ui_shine", Shine);
        t.Add("ui_logo_carrot", LogoCarrot);
    }

    /// <summary>A green round badge with a white tick.</summary>
    private static void Check(PaintCanvas c)
    {
        var r = c.Unit * 0.46f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Palette.Leaf);
        var u = c.Unit;
        var tick = Shapes.Stroke(u * 0.07f, new Vector2(u * 0.28f, u * 0.52f), new Vector2(u * 0.44f, u * 0.68f), new Vector2(u * 0.73f, u * 0.34f));
        c.Fill(tick.Grow(u * 0.03f), Palette.LeafDeep);
        c.Fill(tick, Color.White);
    }

    /// <summary>A white speech card with a soft border; even in the middle so it stretches in nine parts.</summary>
    private static void Bubble(PaintCanvas c)
    {
        var o = 4f;
        var card = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, MathF.Min(30f, c.Height * 0.3f));
        c.Fill(card.Grow(o), Palette.Darken(Palette.Paper, 0.4f));
        c.Fill(card, Palette.Paper);
        c.Fill(card.Subtract(card.Translate(new Vector2(0f, -4f))), Palette.FurShade, 0.7f);
    }

    /// <summary>A wooden round button with a cream cog.</summary>
    private static void Gear(PaintCanvas c)
    {
        var r = c.Unit * 0.47f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Palette.Wood);
        var cog = Shapes.Star(c.Centre, r * 0.68f, r * 0.5f, 8, 0f, r * 0.08f).Subtract(Shapes.Circle(c.Centre, r * 0.22f));
        c.Fill(cog.Grow(1.5f), Palette.WoodDeep);
        c.Fill(cog, Palette.Cream);
    }

    /// <summary>A coral round button with a white cross.</summary>
    private static void Close(PaintCanvas c)
    {
        var r = c.Unit * 0.46f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Palette.Coral);
        var d = r * 0.42f;
        var w = r * 0.14f;
        var cross = Shapes.Capsule(c.Centre - new Vector2(d), c.Centre + new Vector2(d), w)
            .Union(Shapes.Capsule(c.Centre + new Vector2(-d, d), c.Centre + new Vector2(d, -d), w));
        c.Fill(cross, Color.White);
    }

    /// <summary>A little screen with a play triangle: "watch an ad".</summary>
    private static void AdBadge(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var screen = Shapes.RoundRect(o * 1.5f, c.Height * 0.16f, c.Width - 3f * o, c.Height * 0.68f, c.Unit * 0.14f);
        Style.Blob(c, screen, Palette.Lavender);
        var u = c.Unit;
        var play = Shapes.Triangle(new Vector2(u * 0.4f, u * 0.33f), new Vector2(u * 0.4f, u * 0.67f), new Vector2(u * 0.68f, u * 0.5f));
        c.Fill(play, Color.White);
    }

    /// <summary>Soft golden rays around a glow, drawn behind a reward.</summary>
    private static void Shine(PaintCanvas c)
    {
        var r = c.Unit * 0.5f;
        var rays = Shapes.Star(c.Centre, r, r * 0.35f, 12, 0f, r * 0.04f);
        c.Fill(rays, Paint.Radial(c.Centre, r, Palette.Butter, Palette.Honey with { A = 0f }), 0.8f);
        c.Fill(Shapes.Circle(c.Centre, r * 0.42f), Paint.Radial(c.Centre, r * 0.42f, Color.White, Palette.Butter with { A = 0f }), 0.9f);
    }

    /// <summary>The logo: a big carrot with a bunny peeking over it, and sparkles.</summary>
    private static void LogoCarrot(PaintCanvas c)
    {
        Style.GroundShadow(c, new Vector2(c.Centre.X, c.Height * 0.93f), c.Width * 0.3f, c.Height * 0.035f);
        Motifs.Carrot(c, new Vector2(c.Centre.X + c.Width * 0.08f, c.Height * 0.58f), c.Height * 0.72f, Palette.Carrot, 18f);
        Motifs.BunnyHead(c, new Vector2(c.Width * 0.3f, c.Height * 0.3f), c.Width * 0.42f, Palette.Fur);
        c.Fill(Motifs.Sparkle(new Vector2(c.Width * 0.82f, c.Height * 0.14f), c.Unit * 0.07f), Palette.Honey);
        c.Fill(Motifs.Sparkle(new Vector2(c.Width * 0.12f, c.Height * 0.62f), c.Unit * 0.05f), Palette.Honey);
    }
}
