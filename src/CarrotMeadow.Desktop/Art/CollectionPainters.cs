using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The collection: the 44 carrot kinds, the parts of the 55 bunny costumes and the 40 dishes, painted from
/// their looks in <see cref="CollectionLooks"/>.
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
