using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The collections: the 44 carrot kinds, the parts of the 55 bunny costumes and the 40 dishes, painted from
/// their looks in <see cref="CollectionLooks"/>, and the menu icons of the carrot and the bunny collection.
/// </summary>
[PainterSet]
internal static class CollectionPainters
{
    public static void Register(PainterTable t)
    {
        for (var i = 0; i < CollectionLooks.Carrots.Length; i++)
        {
            var look = CollectionLooks.Carrots[i];
            t.Add($"carrot_{i + 1:00}", c => CarrotPainter.Draw(c, look));
        }
        for (var i = 0; i < CollectionLooks.Bunnies.Length; i++)
        {
            var look = CollectionLooks.Bunnies[i];
            t.Add($"bunny_body_{i:00}", c => BunnyPainter.Body(c, look));
            t.Add($"bunny_hand_{i:00}", c => BunnyPainter.Hand(c, look));
            if (look.Deco is { } deco) t.Add($"bunny_deco_{i:00}", c => BunnyPainter.Deco(c, deco, Col(look.DecoColor)));
            if (look.Deco2 is { } deco2) t.Add($"bunny_deco2_{i:00}", c => BunnyPainter.Deco2(c, deco2, Col(look.Deco2Color)));
        }
        // The plain bunny's decoration: deliberately nothing at all.
        t.Add("bunny_deco_none", _ => { });
        for (var i = 0; i < CollectionLooks.Dishes.Length; i++)
        {
            var look = CollectionLooks.Dishes[i];
            var index = i;
            t.Add($"food_{i + 1:00}", c => DishPainter.Draw(c, look, index));
        }
        // The menu controls of the carrot and the bunny collection.
        t.Add("ui_icon_carrots", CarrotsIcon);
        t.Add("ui_icon_bunnies", BunniesIcon);
    }

    /// <summary>Three carrots in a little basket.</summary>
    private static void CarrotsIcon(PaintCanvas c)
    {
        var u = c.Unit;
        Motifs.Carrot(c, c.Centre + new Vector2(-u * 0.2f, -u * 0.08f), u * 0.55f, Palette.Carrot, -20f);
        Motifs.Carrot(c, c.Centre + new Vector2(u * 0.2f, -u * 0.08f), u * 0.55f, Palette.CarrotDeep, 20f);
        Motifs.Carrot(c, c.Centre + new Vector2(0f, -u * 0.14f), u * 0.6f, Palette.Honey);
        var basket = Shapes.RoundRect(u * 0.14f, u * 0.52f, u * 0.72f, u * 0.36f, u * 0.12f);
        Style.Blob(c, basket, Palette.Wood, Style.Outline(c));
        for (var i = 1; i < 4; i++)
            c.Fill(Shapes.Capsule(new Vector2(u * (0.14f + 0.18f * i), u * 0.56f), new Vector2(u * (0.14f + 0.18f * i), u * 0.84f), u * 0.015f), Palette.WoodDeep, 0.7f);
    }

    /// <summary>A bunny's head in a frame, as in a picture book.</summary>
    private static void BunniesIcon(PaintCanvas c)
    {
        var u = c.Unit;
        var frame = Shapes.RoundRect(u * 0.08f, u * 0.08f, u * 0.84f, u * 0.84f, u * 0.16f);
        Style.Blob(c, frame, Palette.Mint, Style.Outline(c));
        Motifs.BunnyHead(c, c.Centre + new Vector2(0f, u * 0.1f), u * 0.62f, Palette.Fur);
    }

    internal static Color Col(Rgb c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>How light a colour looks, 0 to 1.</summary>
    internal static float Luma(Color c) => c.R * 0.3f + c.G * 0.59f + c.B * 0.11f;

    /// <summary>A shape and its outline in the house style, without sheen or shade.</summary>
    internal static void Flat(PaintCanvas c, Shape s, Color fill, float outline)
    {
        c.Fill(s.Grow(outline), Palette.Darken(fill, 0.55f));
        c.Fill(s, fill);
    }

    /// <summary>Sparkles of the precious things: a few four-pointed stars with a small glint.</summary>
    internal static void Sparkles(PaintCanvas c, IEnumerable<(Vector2 At, float R)> where, Color colour)
    {
        foreach (var (at, r) in where)
        {
            var s = Motifs.Sparkle(at, r);
            c.Fill(s.Grow(MathF.Max(0.8f, r * 0.14f)), Palette.Darken(colour, 0.45f), 0.7f);
            c.Fill(s, colour);
            c.Fill(Shapes.Circle(at, r * 0.18f), Color.White, 0.9f);
        }
    }

    /// <summary>A soft round glow behind a thing.</summary>
    internal static void Halo(PaintCanvas c, Vector2 centre, float radius, Color colour, float strength) =>
        c.Fill(Shapes.Circle(centre, radius), Paint.Radial(centre, radius, colour with { A = strength }, colour with { A = 0f }));

    /// <summary>Thin rays fanning out from a centre (the treasures).</summary>
    internal static void Rays(PaintCanvas c, Vector2 centre, float radius, int count, Color colour, float opacity)
    {
        Shape? all = null;
        for (var i = 0; i < count; i++)
        {
            var a = (i * 360f / count) * MathF.PI / 180f;
            var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var n = new Vector2(-d.Y, d.X);
            var ray = Shapes.Triangle(centre + n * radius * 0.05f, centre - n * radius * 0.05f, centre + d * radius);
            all = all == null ? ray : all.Value.Union(ray);
        }
        c.Fill(all!.Value, Paint.Radial(centre, radius, colour with { A = opacity }, colour with { A = 0f }));
    }
}
