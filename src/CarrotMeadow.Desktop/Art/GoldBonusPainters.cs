using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The gold bonus: its shining pot of coins and the rays that turn behind it (and behind the free speed-up's bubble).</summary>
[PainterSet]
internal static class GoldBonusPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_gold_bonus", GoldPot);
        // Tinted by the scene: white rays fading outward.
        t.Add("ui_shine_rays", ShineRays);
    }

    /// <summary>A golden pot brimming with coins, sparkling.</summary>
    private static void GoldPot(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var w = c.Width;
        var h = c.Height;
        // Coins heaped above the rim.
        Motifs.Coin(c, new Vector2(w * 0.3f, h * 0.4f), w * 0.15f);
        Motifs.Coin(c, new Vector2(w * 0.7f, h * 0.38f), w * 0.16f);
        Motifs.Coin(c, new Vector2(w * 0.42f, h * 0.27f), w * 0.17f);
        Motifs.Coin(c, new Vector2(w * 0.6f, h * 0.2f), w * 0.16f);
        // The pot, gold itself.
        var pot = Shapes.Ellipse(w * 0.5f, h * 0.68f, w * 0.38f, h * 0.26f).Union(Shapes.RoundRect(w * 0.18f, h * 0.46f, w * 0.64f, h * 0.14f, h * 0.05f));
        Style.Blob(c, pot, Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep, o);
        var rim = Shapes.RoundRect(w * 0.12f, h * 0.43f, w * 0.76f, h * 0.1f, h * 0.05f);
        Style.Blob(c, rim, Palette.Honey, Palette.Darken(Palette.GoldDeep, 0.1f), o * 0.9f);
        c.Fill(Shapes.Ellipse(w * 0.36f, h * 0.64f, w * 0.06f, h * 0.1f), Color.White, 0.55f);
        Motifs.Carrot(c, new Vector2(w * 0.56f, h * 0.72f), h * 0.16f, Palette.CarrotDeep, 90f);
        // Sparkles.
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.14f, h * 0.2f), w * 0.09f), Color.White);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.86f, h * 0.14f), w * 0.11f), Color.White);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.88f, h * 0.6f), w * 0.07f), Color.White);
    }

    /// <summary>Twelve soft rays from the centre, fading toward their ends.</summary>
    private static void ShineRays(PaintCanvas c)
    {
        var u = c.Unit;
        var centre = c.Centre;
        Shape? rays = null;
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            var b = a + 9f * MathF.PI / 180f;
            var ray = Shapes.Triangle(centre, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * u * 0.5f, centre + new Vector2(MathF.Cos(b), MathF.Sin(b)) * u * 0.5f);
            rays = rays == null ? ray : rays.Value.Union(ray);
        }
        c.Fill(rays!.Value, Paint.Radial(centre, u * 0.5f, Color.White, Color.White with { A = 0f }));
        c.Fill(Shapes.Circle(centre, u * 0.3f), Paint.Radial(centre, u * 0.3f, Color.White with { A = 0.8f }, Color.White with { A = 0f }));
    }
}
