using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The head-up display: the level pill with its gold star, and the level-up button with its arrow and ready mark.</summary>
[PainterSet]
internal static class HudPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_level_badge", LevelBadge);
        t.Add("ui_level_star", LevelStar);
        t.Add("ui_btn_levelup", LevelUpButton);
        // Sprites the scene tints are painted in white and soft greys: the tint gives them their colour.
        t.Add("ui_levelup_arrow", c => Style.Blob(c, Motifs.UpArrow(c.Centre, c.Width * 0.8f, c.Height * 0.82f), Color.White, Style.Outline(c), shade: false));
        t.Add("ui_levelup_mark", Mark);
    }

    /// <summary>The level pill: a plate painted light for the scene's tint.</summary>
    private static void LevelBadge(PaintCanvas c)
    {
        var o = 3f;
        var plate = Shapes.RoundRect(o, c.Height * 0.12f, c.Width - 2 * o, c.Height * 0.76f, c.Height * 0.3f);
        c.Fill(plate.Grow(o), Palette.TintRim);
        c.Fill(plate, Paint.Vertical(plate.Min.Y, plate.Max.Y, Color.White, Color.FromHex("#e4ded9")));
        c.Fill(Shapes.RoundRect(c.Height * 0.3f, c.Height * 0.17f, c.Width - c.Height * 0.6f, c.Height * 0.1f, c.Height * 0.05f), Color.White, 0.9f);
        // The star on its left end is a sprite of its own ("ui_level_star"): tinted with the plate it would not show.
    }

    /// <summary>A gold star with a brown rim and a glint, bright on the deep green of the level pill.</summary>
    private static void LevelStar(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var star = Shapes.Star(c.Centre, c.Unit * 0.46f, c.Unit * 0.23f, 5, 0f, c.Unit * 0.05f);
        c.Fill(star.Grow(o), Palette.Ink);
        c.Fill(star, Paint.Vertical(c.Height * 0.05f, c.Height * 0.95f, Color.FromHex("#fff3b0"), Palette.Gold));
        Style.Glint(c, c.Centre + new Vector2(-c.Unit * 0.08f, -c.Unit * 0.12f), c.Unit * 0.05f);
    }

    private static void LevelUpButton(PaintCanvas c)
    {
        var o = Style.Outline(c);
        // The radius gives up o so that the outline still fits within the canvas.
        var disc = Shapes.Circle(c.Centre, c.Unit * 0.5f - o);
        Style.Blob(c, disc, Palette.Lighten(Palette.Leaf, 0.3f), Palette.LeafDeep, o);
        Style.Blob(c, Motifs.UpArrow(c.Centre, c.Width * 0.46f, c.Height * 0.52f), Palette.Butter, o * 0.8f);
    }

    private static void Mark(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var disc = Shapes.Circle(c.Centre, c.Unit * 0.5f - o);
        c.Fill(disc.Grow(o), Palette.TintRim);
        c.Fill(disc, Color.White);
        var bar = Shapes.TaperedCapsule(new Vector2(c.Centre.X, c.Height * 0.24f), new Vector2(c.Centre.X, c.Height * 0.56f), c.Unit * 0.085f, c.Unit * 0.055f);
        c.Fill(bar.Union(Shapes.Circle(c.Centre.X, c.Height * 0.74f, c.Unit * 0.075f)), Palette.Ink);
    }
}
