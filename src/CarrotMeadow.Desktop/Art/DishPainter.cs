/*
 * Paints one dish picture per call on a 100 × 100 canvas, back to front, so that later shapes
 * cover earlier ones. Draw settles the colours and a random source seeded from the index, lays
 * down the glow and the ground shadow, then hands over to the painter of the vessel. Those
 * painters slot the food between the parts of the crockery, through Food for what sits in or on it
 * and Surface for liquids, while Glass fills itself. The random source is passed down and shared,
 * so adding or reordering draws from it shifts the details painted afterwards.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The dishes (100 × 100): the vessel, the food of its form on or in it, and a glow for the precious ones.</summary>
internal static partial class DishPainter
{
    private static readonly string[] Crockery = { "#dff3fb", "#ffe3ea", "#e2f6e6", "#fff1d6", "#ece4fb" };

    public static void Draw(PaintCanvas c, DishLook d, int index)
    {
        var food = CollectionPainters.Col(d.Food);
        var accent = CollectionPainters.Col(d.Accent);
        // Ordinary ware cycles through the five crockery colours, so index 7 gives entry 2. The
        // index must not be negative here: the remainder would be negative too and fall outside
        // the array. Precious dishes skip the lookup.
        var ware = d.Precious ? Palette.Lighten(Palette.Gold, 0.55f) : Color.FromHex(Crockery[index % Crockery.Length]);
        var rim = d.Precious ? Palette.Gold : Palette.Darken(ware, 0.12f);
        // The seed depends on the index alone, which keeps a dish identical at each repaint: index
        // 3 gives seed 100, index 4 gives 131.
        var rng = new Random(index * 31 + 7);
        // Rays and halo must come before the vessel to shine from behind it; the sparkles after
        // the switch lie on top of everything.
        if (d.Precious)
        {
            CollectionPainters.Rays(c, new Vector2(50f, 52f), 50f, 14, Palette.Gold, 0.4f);
            CollectionPainters.Halo(c, new Vector2(50f, 54f), 48f, Palette.Lighten(Palette.Gold, 0.4f), 0.6f);
        }
        Style.GroundShadow(c, new Vector2(50f, 93f), 40f, 5f);
        switch (d.Vessel)
        {
            // A glass takes no crockery colours and no random source. It varies with the look and
            // with whether the index is even.
            case DishVessel.Glass: Glass(c, d, food, accent, index); break;
            case DishVessel.Bowl: Bowl(c, d, food, accent, ware, rim, rng, index); break;
            case DishVessel.Plate: Plate(c, d, food, accent, ware, rim, rng, index); break;
            case DishVessel.Cup: Cup(c, d, food, accent, ware, rim, rng, index); break;
            case DishVessel.Pot: Pot(c, d, food, accent, ware, rim, rng, index); break;
            case DishVessel.Stand: Stand(c, d, food, accent, ware, rim, rng, index); break;
        }
        if (d.Precious)
            CollectionPainters.Sparkles(c, new[] { (new Vector2(86f, 18f), 7f), (new Vector2(13f, 38f), 5f), (new Vector2(88f, 62f), 4f) }, Palette.Butter);
    }

    private static void Bowl(PaintCanvas c, DishLook d, Color food, Color accent, Color ware, Color rim, Random rng, int index)
    {
        // The lower half of an ellipse, cut off at y = 58, joined to a small foot. The mouth is
        // centred on that same cut with the same half-width of 41, so wall and opening meet at the
        // sides.
        var body = Shapes.Ellipse(50f, 58f, 41f, 33f).Intersect(Shapes.Rect(0f, 58f, 100f, 40f)).Union(Shapes.Ellipse(50f, 90f, 16f, 4f));
        var mouth = Shapes.Ellipse(50f, 58f, 41f, 8f);
        if (d.Form is DishForm.Soup or DishForm.Noodles)
        {
            Flat(c, mouth, Palette.Darken(ware, 0.15f));
            c.Fill(Shapes.Ellipse(50f, 59f, 36f, 6f), Palette.Lighten(food, 0.1f));
            Surface(c, d, food, accent, new Vector2(50f, 59f), 34f, rng);
            // The mouth is cut out of the wall because the wall is painted after the liquid and
            // would otherwise cover its front half.
            Style.Blob(c, body.Subtract(mouth), ware, 2.6f, sheen: false);
        }
        else
        {
            Flat(c, mouth, Palette.Darken(ware, 0.15f));
            Food(c, d, food, accent, new Vector2(50f, 62f), 70f, rng, index);
            // Here the cut-out sits 2 units higher, so at the middle the front wall starts at y =
            // 64 instead of 66 and hides the foot of the food, which then seems to stand inside
            // the bowl.
            Style.Blob(c, body.Subtract(mouth.Translate(new Vector2(0f, -2f))), ware, 2.6f, sheen: false);
        }
        c.Fill(Shapes.Curve(new(16f, 66f), new(50f, 84f), new(84f, 66f), 2.2f).Intersect(body), rim, 0.9f);
        c.Fill(Shapes.Capsule(new(20f, 70f), new(26f, 78f), 1.8f), Color.White, 0.6f);
    }

    private static void Plate(PaintCanvas c, DishLook d, Color food, Color accent, Color ware, Color rim, Random rng, int index)
    {
        var plate = Shapes.Ellipse(50f, 80f, 45f, 12f);
        Style.Blob(c, plate, ware, 2.6f, sheen: false);
        c.Stroke(Shapes.Ellipse(50f, 79f, 35f, 8f), 1.4f, rim, 0.9f);
        Food(c, d, food, accent, new Vector2(50f, 79f), 66f, rng, index);
    }

    private static void Cup(PaintCanvas c, DishLook d, Color food, Color accent, Color ware, Color rim, Random rng, int index)
    {
        if (d.Form == DishForm.Tea)
        {
            Style.Blob(c, Shapes.Ellipse(50f, 88f, 40f, 7f), ware, 2.6f, sheen: false);
            var handle = Shapes.Ring(new Vector2(78f, 66f), 8f, 4f);
            // The handle goes before the cup, whose side then covers the inner part of the ring.
            Style.Blob(c, handle, ware, 2.4f, sheen: false, shade: false);
            var cup = Shapes.Ellipse(48f, 58f, 30f, 28f).Intersect(Shapes.Rect(0f, 58f, 100f, 40f));
            Style.Blob(c, cup, ware, 2.6f, sheen: false);
            Flat(c, Shapes.Ellipse(48f, 58f, 30f, 7f), Palette.Darken(ware, 0.15f));
            c.Fill(Shapes.Ellipse(48f, 59f, 26f, 5f), food);
            c.Fill(Shapes.Curve(new(22f, 68f), new(48f, 80f), new(74f, 68f), 2f).Intersect(cup), rim, 0.9f);
            Steam(c, new Vector2(48f, 46f), accent);
            CollectionPainters.Sparkles(c, new[] { (new Vector2(40f, 58f), 3.5f) }, accent);
        }
        else
        {
            var cup = Shapes.Polygon(new(24f, 60f), new(76f, 60f), new(68f, 92f), new(32f, 92f)).Grow(1.5f);
            // The food is painted before the cup so that its lower part disappears behind the
            // front. Scoops start 8 units higher than other forms and so show more above the lip.
            Food(c, d, food, accent, new Vector2(50f, d.Form == DishForm.Scoops ? 54f : 62f), 54f, rng, index);
            Style.Blob(c, cup, ware, 2.6f, sheen: false);
            // Five ribs, at x = 32 to 64, each leaning 15% towards the middle to follow the
            // tapering sides: the first runs from 32 to 34.7.
            for (var x = 32f; x < 72f; x += 8f) c.Fill(Shapes.Capsule(new(x, 63f), new(x + (50f - x) * 0.15f, 89f), 1f), rim, 0.8f);
            Style.Blob(c, Shapes.RoundRect(20f, 56f, 60f, 8f, 4f), rim, 2f, sheen: false, shade: false);
        }
    }

    private static void Pot(PaintCanvas c, DishLook d, Color food, Color accent, Color ware, Color rim, Random rng, int index)
    {
        var potColour = d.Precious ? Palette.Gold : Color.FromHex("#d9785a");
        // Both handles come before the body, which covers their inner edges.
        foreach (var x in new[] { 9f, 91f })
            Style.Blob(c, Shapes.Ring(new Vector2(x, 58f), 6f, 4f), Palette.Darken(potColour, 0.15f), 2.2f, sheen: false, shade: false);
        var body = Shapes.RoundRect(12f, 48f, 76f, 44f, 16f);
        Style.Blob(c, body, potColour, 2.6f, sheen: false);
        var rimShape = Shapes.RoundRect(8f, 44f, 84f, 10f, 5f);
        Style.Blob(c, rimShape, Palette.Lighten(potColour, 0.15f), 2.4f, sheen: false, shade: false);
        // The liquid goes over the finished rim, unlike in the bowl, so no wall needs cutting out
        // around it.
        c.Fill(Shapes.Ellipse(50f, 47f, 36f, 4.5f), Palette.Darken(food, 0.1f));
        Surface(c, d, food, accent, new Vector2(50f, 46f), 34f, rng);
        c.Fill(Shapes.Capsule(new(22f, 60f), new(22f, 80f), 2.4f), Color.White, 0.35f);
        Steam(c, new Vector2(50f, 26f), Palette.Paper);
    }

    private static void Stand(PaintCanvas c, DishLook d, Color food, Color accent, Color ware, Color rim, Random rng, int index)
    {
        // The foot is painted first so that the disc above hides the top of the stem.
        Style.Blob(c, Shapes.Ellipse(50f, 92f, 19f, 4.5f).Union(Shapes.RoundRect(45f, 80f, 10f, 13f, 3f)), rim, 2.4f, sheen: false);
        Style.Blob(c, Shapes.Ellipse(50f, 80f, 44f, 8f), ware, 2.6f, sheen: false);
        c.Stroke(Shapes.Ellipse(50f, 79f, 36f, 5f), 1.2f, rim, 0.8f);
        Food(c, d, food, accent, new Vector2(50f, 79f), 64f, rng, index);
    }

    private static void Flat(PaintCanvas c, Shape s, Color fill) => CollectionPainters.Flat(c, s, fill, 2.4f);

    private static void Steam(PaintCanvas c, Vector2 at, Color colour)
    {
        for (var i = -1; i <= 1; i++)
        {
            // Three wisps, 12 units apart. Each joins two curves bending opposite ways and rises
            // from 8 below the given point to 20 above it, so the pot's steam runs from y = 34 to
            // 6.
            var x = at.X + i * 12f;
            c.Fill(Shapes.Curve(new(x, at.Y + 8f), new(x + 6f, at.Y), new(x, at.Y - 8f), 2f).Union(Shapes.Curve(new(x, at.Y - 8f), new(x - 6f, at.Y - 14f), new(x + 1f, at.Y - 20f), 2f)), colour, 0.55f);
        }
    }

    /// <summary>Soup, stew and noodles seen from above: bits bob on the surface.</summary>
    private static void Surface(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 centre, float rx, Random rng)
    {
        var surface = Shapes.Ellipse(centre, rx, 5.5f);
        if (d.Form == DishForm.Noodles)
            for (var i = 0; i < 5; i++)
            {
                // The strands lie 1.6 apart and bow down and up in turn, so they cross like a
                // tangle; the clip keeps the bends inside the liquid.
                var y = centre.Y - 3f + i * 1.6f;
                c.Fill(Shapes.Curve(new(centre.X - rx + 6f, y), new(centre.X, y + (i % 2 == 0 ? 5f : -5f)), new(centre.X + rx - 6f, y), 1.2f).Intersect(surface), Palette.Darken(food, 0.2f), 0.8f);
            }
        c.Fill(Shapes.Ellipse(centre + new Vector2(-rx * 0.4f, -2f), rx * 0.3f, 1.4f), Color.White, 0.45f);
        // At least two bits float even when the look asks for no toppings, which also keeps the
        // division below away from zero.
        var n = Math.Max(2, d.Toppings);
        for (var i = 0; i < n; i++)
        {
            // Bits sit in the middle of equal slices across 1.4 radii, with up to 2.5 units of
            // random height. Two bits at radius 34 land 11.9 left and right of the centre.
            var p = centre + new Vector2(-rx * 0.7f + rx * 1.4f * (i + 0.5f) / n, ((float)rng.NextDouble() - 0.5f) * 5f);
            var colour = i % 2 == 0 ? accent : Palette.Leaf;
            if (i % 3 == 2) Style.Blob(c, Shapes.RoundRect(p.X - 3f, p.Y - 3f, 6f, 5f, 1.5f), Palette.Lighten(food, 0.5f), 1.2f, sheen: false, shade: false);
            else Style.Blob(c, Shapes.Ellipse(p, 4f, 2.6f), colour, 1.2f, sheen: false, shade: false);
        }
    }

    private static void Glass(PaintCanvas c, DishLook d, Color food, Color accent, int index)
    {
        var glass = Shapes.Polygon(new(28f, 14f), new(72f, 14f), new(66f, 92f), new(34f, 92f)).Grow(1.5f);
        // The filling is the glass shrunk by 3.5 and cut at y = 26, which leaves clear glass above
        // the drink.
        var inside = glass.Grow(-3.5f).Intersect(Shapes.Rect(0f, 26f, 100f, 80f));
        // The straw leans out behind the rim.
        var straw = Palette.Lighten(index % 2 == 0 ? Palette.Coral : Palette.Sky, 0.1f);
        Style.Blob(c, Shapes.Capsule(new(56f, 60f), new(70f, 4f), 3f), straw, 2f, sheen: false, shade: false);
        c.Fill(glass, Palette.SkyPale, 0.55f);
        if (d.Toppings >= 3)
        {
            // Layers: a parfait.
            var bands = new[] { food, accent, Palette.Lighten(food, 0.35f), accent };
            // Bands start 16 apart but are 17 tall, so each overlaps the next by one unit and no
            // gap shows. The last ends at y = 91, just past the bottom of the filling at 90.
            for (var i = 0; i < bands.Length; i++)
                c.Fill(inside.Intersect(Shapes.Rect(0f, 26f + i * 16f, 100f, 17f)), bands[i]);
        }
        else
            c.Fill(inside, Paint.Vertical(26f, 92f, Palette.Lighten(food, 0.15f), Palette.Darken(food, 0.1f)));
        c.Fill(glass.Grow(2.2f).Subtract(glass), Palette.Darken(Palette.Sky, 0.45f));
        c.Fill(Shapes.Capsule(new(36f, 24f), new(39f, 84f), 2f), Color.White, 0.6f);
        if (d.Toppings >= 3)
        {
            // Cream and a cherry on top, stars for the galaxy one.
            Style.Blob(c, Shapes.Circle(42f, 22f, 9f).Union(Shapes.Circle(56f, 22f, 9f)).Union(Shapes.Circle(49f, 15f, 8f)), Palette.Paper, 2.2f, shade: false);
            Style.Blob(c, Shapes.Circle(50f, 7f, 5f), Palette.Coral, 1.8f, shade: false);
            // The stars depend on how dark the food colour is, as white ones would hardly show on
            // a pale filling.
            if (Luma(food) < 0.3f)
                foreach (var (x, y) in new[] { (44f, 40f), (57f, 52f), (47f, 68f), (56f, 80f) })
                    c.Fill(Motifs.Sparkle(new(x, y), 3f), Color.White);
        }
        else
        {
            // A slice of fruit on the rim and two ice cubes.
            var slice = Shapes.Circle(30f, 16f, 10f).Intersect(Shapes.Rect(0f, 0f, 100f, 16f));
            Style.Blob(c, slice, Palette.Lighten(food, 0.2f), 2f, sheen: false, shade: false);
            c.Fill(Shapes.Circle(30f, 16f, 6.5f).Intersect(Shapes.Rect(0f, 0f, 100f, 15f)), Palette.Lighten(food, 0.5f));
            c.Fill(Shapes.RoundRect(41f, 30f, 10f, 9f, 2.5f).Rotate(12f, new(46f, 34f)), Color.White, 0.55f);
            c.Fill(Shapes.RoundRect(52f, 34f, 9f, 8f, 2.5f).Rotate(-10f, new(56f, 38f)), Color.White, 0.5f);
            if (d.Toppings > 0) Style.Blob(c, Shapes.Leaf(new(60f, 16f), new(70f, 8f), 6f), Palette.Leaf, 1.5f, sheen: false, shade: false);
        }
    }

    private static void Toppings(PaintCanvas c, DishLook d, Color accent, Vector2 b, float w, float height, Random rng)
    {
        for (var i = 0; i < d.Toppings; i++)
        {
            var t = (i + 0.5f) / d.Toppings;
            // The toppings arch over the food, highest in the middle. With three, t is 1/6, 1/2
            // and 5/6, so the outer two rise half as far as the middle one; at w = 66 they sit
            // 15.4 to either side. No toppings means no pass through the loop, so t never divides
            // by zero.
            var p = new Vector2(b.X - w * 0.35f + w * 0.7f * t, b.Y - 8f - MathF.Sin(t * MathF.PI) * height * 0.8f + ((float)rng.NextDouble() - 0.5f) * 4f);
            Style.Blob(c, Shapes.Circle(p, 4f), accent, 1.4f, shade: false);
            c.Fill(Shapes.Ring(p, 2f, 0.8f), Palette.Darken(accent, 0.2f), 0.8f);
        }
    }

    private static void Sprinkles(PaintCanvas c, Shape on, Color accent, int n, Random rng)
    {
        var colours = new[] { Palette.Coral, Palette.Sky, Palette.Butter, Palette.Leaf, accent };
        for (var i = 0; i < n; i++)
        {
            // Points are drawn from the bounding box and clipped to the slightly shrunken shape,
            // so some sprinkles vanish or are cut short and n is an upper limit.
            var p = new Vector2(on.Min.X + (float)rng.NextDouble() * (on.Max.X - on.Min.X), on.Min.Y + (float)rng.NextDouble() * (on.Max.Y - on.Min.Y));
            // Half a turn covers all directions, since a sprinkle looks the same from both ends.
            var a = (float)rng.NextDouble() * MathF.PI;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.6f;
            c.Fill(Shapes.Capsule(p - dir, p + dir, 0.9f).Intersect(on.Grow(-1.5f)), colours[i % colours.Length]);
        }
    }

    private static float Luma(Color c) => CollectionPainters.Luma(c);
}
