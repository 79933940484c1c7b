using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The looks that help a new player read the main screen: the gold star of the level pill.</summary>
[PainterSet]
internal static class FirstHourPainters
{
    public static void Register(PainterTable t) => t.Add("ui_level_star", LevelStar);

    /// <summary>A gold star with a brown rim and a glint, bright on the deep green of the level pill.</summary>
    private static void LevelStar(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var star = Shapes.Star(c.Centre, c.Unit * 0.46f, c.Unit * 0.23f, 5, 0f, c.Unit * 0.05f);
        c.Fill(star.Grow(o), Palette.Ink);
        c.Fill(star, Paint.Vertical(c.Height * 0.05f, c.Height * 0.95f, Color.FromHex("#fff3b0"), Palette.Gold));
        Style.Glint(c, c.Centre + new Vector2(-c.Unit * 0.08f, -c.Unit * 0.12f), c.Unit * 0.05f);
    }
}
