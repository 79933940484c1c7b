/*
 * Paints the costume's second item, such as a scarf, medal or basket, on a small sprite for the
 * chest. Deco2 works out two tints and an outline width and passes them to the painter for the
 * given kind. As with the head decorations, each painter works in fixed sprite coordinates and
 * paints from back to front, so knots, clasps and fronts come late to cover the joins beneath
 * them. The canvas holds the whole result.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The bunny costumes' second decorations, on the chest.</summary>
internal static partial class BunnyPainter
{
    /// <summary>The second decoration, in a 70 × 40 sprite; its right half lies on the upper left of the chest.</summary>
    public static void Deco2(PaintCanvas c, Deco2Kind kind, Color m)
    {
        // Slightly thinner than the 2.4 of the head decorations, as this sprite is smaller.
        var o = 2f;
        var light = Palette.Lighten(m, 0.45f);
        var deep = Palette.Darken(m, 0.25f);
        // Each of the eleven kinds has its case; without a default, a kind that is not listed
        // paints nothing.
        switch (kind)
        {
            case Deco2Kind.Scarf: Scarf(c, m, light, deep, o); break;
            case Deco2Kind.BowTie: BowTie(c, m, light, deep, o); break;
            case Deco2Kind.Necklace: Necklace(c, m, light, deep, o); break;
            case Deco2Kind.Bell: Bell(c, m, light, deep, o); break;
            case Deco2Kind.Tie: Tie(c, m, light, deep, o); break;
            case Deco2Kind.Cape: Cape(c, m, light, deep, o); break;
            case Deco2Kind.Backpack: Backpack(c, m, light, deep, o); break;
            case Deco2Kind.Apron: Apron(c, m, light, deep, o); break;
            case Deco2Kind.Medal: Medal(c, m, light, deep, o); break;
            case Deco2Kind.Ribbon: Ribbon(c, m, light, deep, o); break;
            case Deco2Kind.Basket: Basket(c, m, light, deep, o); break;
        }
    }

    private static void Scarf(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var band = Shapes.Curve(new(26f, 5f), new(48f, 14f), new(70f, 8f), 5f, 12);
        // Both tails begin at y 10 to 11, behind the neck band and the knot, which are painted
        // later and hide their upper ends.
        var tailA = Shapes.Polygon(new(40f, 10f), new(48f, 11f), new(42f, 36f), new(33f, 34f)).Grow(1f);
        var tailB = Shapes.Polygon(new(46f, 11f), new(54f, 10f), new(56f, 33f), new(48f, 35f)).Grow(1f);
        Style.Blob(c, tailA.Union(tailB), deep, o, sheen: false);
        // The stripes are plain bars from x 30 to 60; clipping them to the tails keeps them out of
        // the gap between the two.
        foreach (var y in new[] { 20f, 28f })
            c.Fill(Shapes.Rect(30f, y, 30f, 3f).Intersect(tailA.Union(tailB)), light, 0.9f);
        Style.Blob(c, band, m, o, shade: false);
        Style.Blob(c, Shapes.Ellipse(46f, 12f, 6.5f, 5.5f), m, o);
    }

    private static void BowTie(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var knot = new Vector2(50f, 14f);
        // Both wings start at the knot's centre and reach 18 to each side, so the knot painted at
        // the end covers the point where they meet.
        var wings = Shapes.Polygon(knot, new(32f, 4f), new(32f, 24f)).Grow(2.5f).Union(Shapes.Polygon(knot, new(68f, 4f), new(68f, 24f)).Grow(2.5f));
        Style.Blob(c, wings, m, o, shade: false);
        foreach (var p in new[] { new Vector2(37f, 10f), new Vector2(38f, 18f), new Vector2(63f, 10f), new Vector2(62f, 18f) })
            c.Fill(Shapes.Circle(p, 1.8f), light);
        Style.Blob(c, Shapes.RoundRect(45f, 9f, 10f, 10f, 3f), deep, o, shade: false);
    }

    private static void Necklace(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // Eleven beads, as both ends count: t runs from 0 to 1 in steps of 0.1.
        for (var i = 0; i <= 10; i++)
        {
            var t = i / 10f;
            var u = 1f - t;
            // A quadratic Bézier curve from (26, 2) to (70, 6). The middle point only pulls the
            // string down: at t 0.5 the bead lies at (47, 17), not at (46, 30).
            var p = u * u * new Vector2(26f, 2f) + 2f * u * t * new Vector2(46f, 30f) + t * t * new Vector2(70f, 6f);
            // Even beads take the costume colour, so the string starts and ends with it.
            Style.Blob(c, Shapes.Circle(p, 2.6f), i % 2 == 0 ? m : light, 1f, shade: false);
        }
        Style.Blob(c, Shapes.Heart(new(46f, 25f), 13f), Palette.Gold, o);
    }

    private static void Bell(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        Style.Blob(c, Shapes.Curve(new(24f, 3f), new(46f, 16f), new(70f, 5f), 3.6f, 12), m, o, shade: false);
        // The flat, wider ellipse blended into the circle gives the bell its flared lower edge.
        // The bell is always gold; only the collar follows the costume.
        var bell = Shapes.Circle(46f, 22f, 9f).SmoothUnion(Shapes.Ellipse(46f, 28f, 10f, 4f), 3f);
        Style.Blob(c, bell, Palette.Gold, o);
        c.Fill(Shapes.Capsule(new(40f, 24f), new(52f, 24f), 1f), Palette.GoldDeep);
        c.Fill(Shapes.Capsule(new(46f, 24f), new(46f, 30f), 1.1f), Palette.GoldDeep);
        c.Fill(Shapes.Circle(46f, 31f, 2f), Palette.Darken(Palette.GoldDeep, 0.3f));
    }

    private static void Tie(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var knot = Shapes.Polygon(new(50f, 1f), new(60f, 1f), new(58f, 9f), new(52f, 9f)).Grow(1f);
        // The blade's top edge is the knot's bottom edge, from (52, 9) to (58, 9), so the two must
        // be moved together. The knot is painted last and covers the seam.
        var blade = Shapes.Polygon(new(52f, 9f), new(58f, 9f), new(62f, 31f), new(55f, 38f), new(48f, 31f)).Grow(1f);
        Style.Blob(c, blade, m, o, shade: false);
        // Each stripe climbs 7 from left to right, for y 14 from y 18 to y 11, and is clipped
        // because it is wider than the blade.
        foreach (var y in new[] { 14f, 22f, 30f })
            c.Fill(Shapes.Capsule(new(46f, y + 4f), new(64f, y - 3f), 1.4f).Intersect(blade), light, 0.9f);
        Style.Blob(c, knot, deep, o, shade: false);
    }

    private static void Cape(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // A cape thrown over the shoulder, its hem in soft waves, held by a golden clasp.
        var cape = Shapes.Polygon(new(60f, 4f), new(36f, 2f), new(16f, 14f), new(6f, 32f), new(48f, 32f), new(56f, 14f)).Grow(2f);
        // Adds five circles, at x 10, 18.5, 27, 35.5 and 44. Their radius of 4.6 is more than half
        // the step of 8.5, so neighbours overlap and the hem has no gaps. They join the cape
        // before it is painted, so the outline follows the waves.
        for (var x = 10f; x <= 44f; x += 8.5f) cape = cape.Union(Shapes.Circle(x, 33f, 4.6f));
        Style.Blob(c, cape, m, o, sheen: false);
        c.Fill(Shapes.Polygon(new(58f, 4f), new(40f, 3f), new(50f, 16f)).Grow(1f), Palette.Lighten(m, 0.35f));
        c.Fill(Shapes.Curve(new(34f, 8f), new(22f, 18f), new(16f, 32f), 1f).Union(Shapes.Curve(new(44f, 10f), new(36f, 22f), new(32f, 34f), 1f)), deep, 0.7f);
        Style.Blob(c, Shapes.Circle(57f, 7f, 4.5f), Palette.Gold, o * 0.8f, shade: false);
    }

    private static void Backpack(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        Style.Blob(c, Shapes.RoundRect(3f, 6f, 22f, 30f, 7f), m, o);
        Style.Blob(c, Shapes.RoundRect(5f, 6f, 18f, 11f, 5f), deep, o * 0.8f, sheen: false, shade: false);
        // The bag fills the left of the sprite; the strap crosses the right half, the part that
        // lies on the chest, and the buckle is laid on top of it.
        var strap = Shapes.Capsule(new(62f, 1f), new(40f, 38f), 3f);
        Style.Blob(c, strap, deep, o, sheen: false, shade: false);
        Style.Blob(c, Shapes.RoundRect(47f, 19f, 8f, 7f, 2f), Palette.Butter, 1.2f, sheen: false, shade: false);
    }

    private static void Apron(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var bib = Shapes.RoundRect(32f, 10f, 34f, 29f, 6f);
        // The neck loop ends at y 11, just inside the bib's top edge at y 10, so the bib painted
        // next hides both ends.
        c.Fill(Shapes.Curve(new(36f, 11f), new(48f, -4f), new(62f, 11f), 1.3f), deep);
        Style.Blob(c, bib, Palette.Lighten(m, 0.25f), o, shade: false);
        // The seam runs 2.5 inside the bib's edge, clear of the outline.
        c.Stroke(bib.Grow(-2.5f), 1f, Palette.Paper, 0.9f);
        var pocket = Shapes.RoundRect(41f, 22f, 16f, 12f, 4f);
        Style.Blob(c, pocket, m, 1.2f, sheen: false, shade: false);
        c.Fill(Shapes.Heart(new(49f, 27.5f), 7f), Palette.Paper);
    }

    private static void Medal(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // The two straps start at the sprite's top edge and run together down to y 22, where the
        // medal, whose top is at y 17, covers their ends.
        var ribbon = Shapes.Polygon(new(38f, 0f), new(45f, 0f), new(49f, 20f), new(44f, 22f)).Union(Shapes.Polygon(new(55f, 0f), new(62f, 0f), new(56f, 22f), new(51f, 20f)));
        Style.Blob(c, ribbon, m, o, sheen: false, shade: false);
        Style.Blob(c, Shapes.Circle(50f, 27f, 10f), Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep, o);
        c.Fill(Shapes.Star(new(50f, 27.5f), 6f, 2.8f, 5, 0f, 0.6f), Palette.Lighten(Palette.Gold, 0.55f));
    }

    private static void Ribbon(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var tails = Shapes.Polygon(new(44f, 18f), new(36f, 38f), new(41f, 35f), new(44f, 39f), new(50f, 20f)).Union(Shapes.Polygon(new(50f, 18f), new(60f, 37f), new(55f, 35f), new(53f, 39f), new(46f, 20f)));
        Style.Blob(c, tails, deep, o, sheen: false, shade: false);
        // Starts as null because there is no first petal to join to yet; the first pass sets it
        // and the later ones add to it.
        Shape? petals = null;
        for (var i = 0; i < 8; i++)
        {
            // Petals stand 45 degrees apart on a circle of radius 7. Their centres are about 5.4
            // apart and their radius is 5, so they overlap into one rosette.
            var a = i * MathF.PI / 4f;
            var p = Shapes.Circle(new Vector2(47f, 15f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 7f, 5f);
            petals = petals == null ? p : petals.Value.Union(p);
        }
        // The value is set here, since the loop above always runs eight times.
        Style.Blob(c, petals!.Value, m, o, shade: false);
        // The petals reach only to 2 from the centre, so this disc also closes the small hole they
        // leave.
        Style.Blob(c, Shapes.Circle(47f, 15f, 5.5f), Palette.Cream, 1.2f, shade: false);
    }

    private static void Basket(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var wood = Palette.Wood;
        // The handle comes first, then the carrots and last the basket, so that the carrots stand
        // in front of the handle and their lower parts vanish behind the basket's front.
        c.Fill(Shapes.Curve(new(22f, 22f), new(38f, -6f), new(54f, 22f), 1.8f).Grow(1.2f), Palette.Darken(wood, 0.55f));
        c.Fill(Shapes.Curve(new(22f, 22f), new(38f, -6f), new(54f, 22f), 1.8f), wood);
        foreach (var (x, a) in new[] { (32f, -14f), (42f, 12f) })
            Motifs.Carrot(c, new Vector2(x, 18f), 18f, Palette.Carrot, a);
        var basket = Shapes.Polygon(new(18f, 21f), new(58f, 21f), new(53f, 38f), new(23f, 38f)).Grow(1.5f);
        Style.Blob(c, basket, wood, o, sheen: false);
        // Five upright slats, at x 26 to 50 in steps of 6, each leaning slightly to the left at
        // the bottom.
        for (var x = 26f; x < 54f; x += 6f) c.Fill(Shapes.Capsule(new(x, 23f), new(x - 0.5f, 37f), 0.7f), Palette.Darken(wood, 0.25f), 0.8f);
        c.Fill(Shapes.Capsule(new(20f, 28f), new(56f, 28f), 0.7f), Palette.Darken(wood, 0.25f), 0.8f);
        // The basket itself is always wood; this small knot at the foot of the handle is what
        // shows the costume colour.
        Style.Blob(c, Shapes.Ellipse(24f, 20f, 4f, 3f), m, 1.2f, sheen: false, shade: false);
    }
}
