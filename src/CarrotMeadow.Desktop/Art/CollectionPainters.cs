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

/// <summary>The carrot kinds: a root of its shape, a fan of leaves, markings, and more glamour the rarer it is.</summary>
internal static class CarrotPainter
{
    public static void Draw(PaintCanvas c, CarrotLook k)
    {
        var body = CollectionPainters.Col(k.Body);
        var tip = CollectionPainters.Col(k.Tip);
        var leaf = CollectionPainters.Col(k.Leaf);
        var mark = CollectionPainters.Col(k.Mark);
        var o = Style.Outline(c);
        var (root, anchor, leafLength) = Root(k.Shape);
        var middle = (root.Min + root.Max) / 2f;

        // Glamour behind: a halo for the jewels, rays and a golden halo for the treasures.
        if (k.Rarity >= 3)
        {
            CollectionPainters.Rays(c, middle, 30f, 12, Palette.Gold, 0.55f);
            CollectionPainters.Halo(c, middle, 30f, Palette.Lighten(Palette.Gold, 0.3f), 0.65f);
        }
        else if (k.Rarity == 2)
            CollectionPainters.Halo(c, middle, 29f, Palette.Lighten(body, 0.55f), 0.7f);

        // Leaves in a fan from the crown; the middle ones longest.
        var n = Math.Max(1, k.Leaves);
        var spread = MathF.Min(80f, 22f * (n - 1));
        Shape? greens = null;
        for (var i = 0; i < n; i++)
        {
            var t = n == 1 ? 0.5f : i / (float)(n - 1);
            var a = (-spread / 2f + spread * t) * MathF.PI / 180f;
            var len = leafLength * (1f - 0.28f * MathF.Abs(t - 0.5f) * 2f);
            var l = Shapes.Leaf(anchor, anchor + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * len, len * 0.42f);
            greens = greens == null ? l : greens.Value.Union(l);
        }
        var leafOutline = k.Rarity >= 3 ? Palette.GoldDeep : Palette.Darken(leaf, 0.55f);
        c.Fill(greens!.Value.Grow(o * 0.85f), leafOutline);
        c.Fill(greens.Value, Paint.Vertical(greens.Value.Min.Y, anchor.Y, Palette.Lighten(leaf, 0.25f), leaf));
        // A pale vein down each leaf's middle.
        for (var i = 0; i < n; i++)
        {
            var t = n == 1 ? 0.5f : i / (float)(n - 1);
            var a = (-spread / 2f + spread * t) * MathF.PI / 180f;
            var len = leafLength * (1f - 0.28f * MathF.Abs(t - 0.5f) * 2f);
            c.Fill(Shapes.Capsule(anchor, anchor + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * len * 0.7f, 0.6f), Palette.Lighten(leaf, 0.45f), 0.7f);
        }

        // The rim that tells rarity: white for the jewels, gold for the treasures.
        if (k.Rarity >= 3) c.Fill(root.Grow(o * 2f), Palette.Gold);
        else if (k.Rarity == 2) c.Fill(root.Grow(o * 1.9f), Color.White, 0.95f);

        var outline = k.Rarity >= 3 ? Palette.GoldDeep : Palette.Darken(tip, 0.55f);
        c.Fill(root.Grow(o), outline);
        if (k.Name == "Rainbow") RainbowFill(c, root);
        else c.Fill(root, Paint.Vertical(root.Min.Y, root.Max.Y, Palette.Lighten(body, 0.12f), tip));
        Markings(c, k, root, mark, middle);
        // Shade along the bottom and a sheen on the left shoulder.
        c.Fill(root.Subtract(root.Translate(new Vector2(-2.5f, -1.5f))), Palette.Darken(tip, 0.3f), 0.45f);
        var sheen = Shapes.Capsule(new Vector2(root.Min.X + (middle.X - root.Min.X) * 0.55f, root.Min.Y + 6f),
            new Vector2(root.Min.X + (middle.X - root.Min.X) * 0.6f, root.Min.Y + (root.Max.Y - root.Min.Y) * 0.35f), 1.8f);
        c.Fill(sheen.Intersect(root.Grow(-1.5f)), Color.White, 0.5f);

        // Sparkles: one for the uncommon kinds, more for the jewels and the treasures.
        var sparkle = k.Rarity >= 3 ? Palette.Butter : Color.White;
        var spots = new List<(Vector2, float)>();
        if (k.Rarity >= 1) spots.Add((new Vector2(50f, 40f), 5f));
        if (k.Rarity >= 2) spots.Add((new Vector2(9f, 62f), 4f));
        if (k.Rarity >= 3) { spots[0] = (new Vector2(50f, 40f), 6.5f); spots.Add((new Vector2(48f, 80f), 3.5f)); spots.Add((new Vector2(11f, 28f), 3.5f)); }
        CollectionPainters.Sparkles(c, spots, sparkle);
    }

    /// <summary>The root of a shape in a 60 × 90 sprite, where its leaves grow and how long they are.</summary>
    private static (Shape Root, Vector2 Anchor, float LeafLength) Root(CarrotShape shape)
    {
        switch (shape)
        {
            case CarrotShape.Baby:
                return (Shapes.TaperedCapsule(new(30f, 50f), new(30f, 80f), 11f, 2.5f), new(30f, 42f), 24f);
            case CarrotShape.Round:
                return (Shapes.Circle(30f, 58f, 18f).SmoothUnion(Shapes.TaperedCapsule(new(30f, 64f), new(30f, 85f), 7f, 1.5f), 5f), new(30f, 42f), 28f);
            case CarrotShape.Long:
                return (Shapes.TaperedCapsule(new(30f, 34f), new(30f, 87f), 9.5f, 1.6f), new(30f, 26f), 24f);
            case CarrotShape.Stubby:
                return (Shapes.TaperedCapsule(new(30f, 46f), new(30f, 76f), 17f, 8f), new(30f, 30f), 27f);
            case CarrotShape.Twin:
            {
                var a = Shapes.TaperedCapsule(new(23f, 42f), new(13f, 84f), 10.5f, 2f);
                var b = Shapes.TaperedCapsule(new(37f, 42f), new(47f, 84f), 10.5f, 2f);
                return (a.SmoothUnion(b, 3f), new(30f, 33f), 29f);
            }
            case CarrotShape.Curly:
                return (Bent(new(30f, 38f), new(58f, 60f), new(14f, 86f), 14f, 1.8f), new(30f, 27f), 26f);
            case CarrotShape.Spiral:
                return (Bent(new(30f, 38f), new(44f, 62f), new(24f, 87f), 14f, 1.8f), new(30f, 27f), 26f);
            case CarrotShape.Heart:
                return (Shapes.Heart(new(30f, 58f), 50f), new(30f, 42f), 28f);
            case CarrotShape.Star:
                return (Shapes.Star(new(30f, 60f), 26f, 12.5f, 5, 0f, 2.5f), new(30f, 36f), 30f);
            case CarrotShape.Giant:
                return (Shapes.TaperedCapsule(new(30f, 41f), new(30f, 86f), 21f, 3.5f), new(30f, 22f), 21f);
            case CarrotShape.Knotted:
            {
                var r = Shapes.TaperedCapsule(new(30f, 38f), new(30f, 86f), 13f, 2f);
                r = r.SmoothUnion(Shapes.Circle(21f, 50f, 7f), 4f).SmoothUnion(Shapes.Circle(38f, 63f, 6f), 4f).SmoothUnion(Shapes.Circle(25f, 74f, 4.5f), 3f);
                return (r, new(30f, 27f), 26f);
            }
            case CarrotShape.Gem:
                return (Shapes.Polygon(new(17f, 34f), new(43f, 34f), new(50f, 47f), new(30f, 86f), new(10f, 47f)).Grow(1.2f), new(30f, 31f), 28f);
            default:
                return (Shapes.TaperedCapsule(new(30f, 38f), new(30f, 85f), 14f, 2.2f), new(30f, 27f), 26f);
        }
    }

    /// <summary>A root bent along a curve a → b through control point m, thinning from r0 to r1.</summary>
    private static Shape Bent(Vector2 a, Vector2 m, Vector2 b, float r0, float r1)
    {
        const int n = 10;
        Shape? s = null;
        var prev = a;
        for (var i = 1; i <= n; i++)
        {
            var t = i / (float)n;
            var u = 1f - t;
            var p = u * u * a + 2f * u * t * m + t * t * b;
            var seg = Shapes.TaperedCapsule(prev, p, r0 + (r1 - r0) * (t - 1f / n), r0 + (r1 - r0) * t);
            s = s == null ? seg : s.Value.Union(seg);
            prev = p;
        }
        return s!.Value;
    }

    private static void RainbowFill(PaintCanvas c, Shape root)
    {
        var bands = new[] { "#ff6b6b", "#ffa94d", "#ffe066", "#8ce99a", "#74c0fc", "#b197fc" };
        var h = (root.Max.Y - root.Min.Y) / bands.Length;
        for (var i = 0; i < bands.Length; i++)
        {
            var y = root.Min.Y + i * h;
            var band = Shapes.Polygon(new(0f, y + 4f), new(60f, y - 4f), new(60f, y + h + 3f), new(0f, y + h + 11f));
            if (i == 0) band = band.Union(Shapes.Rect(0f, 0f, 60f, y + 4f));
            if (i == bands.Length - 1) band = band.Union(Shapes.Rect(0f, y, 60f, 90f - y));
            c.Fill(band.Intersect(root), Color.FromHex(bands[i]));
        }
    }

    private static void Markings(PaintCanvas c, CarrotLook k, Shape root, Color mark, Vector2 middle)
    {
        var inside = root.Grow(-1.2f);
        var top = root.Min.Y;
        var h = root.Max.Y - root.Min.Y;
        var left = root.Min.X;
        var right = root.Max.X;
        switch (k.Marking)
        {
            case CarrotMarking.Rings:
                // Little grooves from alternate sides.
                for (var i = 0; i < 4; i++)
                {
                    var y = top + h * (0.25f + i * 0.16f);
                    var fromLeft = i % 2 == 0;
                    var x0 = fromLeft ? left - 2f : right + 2f;
                    var x1 = fromLeft ? middle.X - 1f : middle.X + 1f;
                    c.Fill(Shapes.Curve(new(x0, y), new((x0 + x1) / 2f, y + 2.5f), new(x1, y + 1f), 1.1f).Intersect(inside), mark, 0.85f);
                }
                break;
            case CarrotMarking.Spots:
                foreach (var (fx, fy, r) in new[] { (0.35f, 0.22f, 3.2f), (0.62f, 0.38f, 2.6f), (0.4f, 0.55f, 2.4f), (0.58f, 0.7f, 1.8f), (0.3f, 0.38f, 1.6f) })
                    c.Fill(Shapes.Circle(left + (right - left) * fx, top + h * fy, r).Intersect(inside), mark, 0.9f);
                break;
            case CarrotMarking.Face:
            {
                var y = top + h * 0.32f;
                var eye = Palette.Darken(Palette.Ink, 0.3f);
                c.Fill(Shapes.Ellipse(middle.X - 6f, y, 2.2f, 2.9f), eye);
                c.Fill(Shapes.Ellipse(middle.X + 6f, y, 2.2f, 2.9f), eye);
                Style.Glint(c, new(middle.X - 5.3f, y - 1.1f), 0.8f);
                Style.Glint(c, new(middle.X + 6.7f, y - 1.1f), 0.8f);
                c.Fill(Shapes.Ellipse(middle.X - 10f, y + 5f, 3f, 1.8f), Palette.Blush, 0.8f);
                c.Fill(Shapes.Ellipse(middle.X + 10f, y + 5f, 3f, 1.8f), Palette.Blush, 0.8f);
                c.Fill(Shapes.Curve(new(middle.X - 3.5f, y + 4.5f), new(middle.X, y + 8.5f), new(middle.X + 3.5f, y + 4.5f), 0.9f), eye);
                break;
            }
            case CarrotMarking.Stripes:
                if (k.Name == "Rainbow") break;
                for (var i = 0; i < 5; i++)
                {
                    var y = top + h * (0.12f + i * 0.18f);
                    c.Fill(Shapes.Capsule(new(left - 4f, y + 4f), new(right + 4f, y - 4f), 2f).Intersect(inside), mark, 0.9f);
                }
                break;
            case CarrotMarking.Swirl:
            {
                var centre = new Vector2(middle.X, top + h * 0.4f);
                var pts = new List<Vector2>();
                for (var i = 0; i <= 40; i++)
                {
                    var t = i / 40f;
                    var a = t * MathF.PI * 4.2f;
                    var r = 1.5f + t * 14f;
                    pts.Add(centre + new Vector2(MathF.Cos(a) * r * 0.8f, MathF.Sin(a) * r + t * 10f));
                }
                c.Fill(Shapes.Stroke(1.3f, pts.ToArray()).Intersect(inside), mark, 0.9f);
                break;
            }
            case CarrotMarking.Sparkle:
                foreach (var (fx, fy, r) in new[] { (0.38f, 0.25f, 3.6f), (0.62f, 0.45f, 2.6f), (0.42f, 0.62f, 2.2f), (0.52f, 0.8f, 1.6f) })
                    c.Fill(Motifs.Sparkle(new(left + (right - left) * fx, top + h * fy), r).Intersect(inside), mark, 0.95f);
                if (Luma(mark) > 0.9f)
                    foreach (var (fx, fy) in new[] { (0.6f, 0.18f), (0.3f, 0.5f), (0.65f, 0.66f) })
                        c.Fill(Shapes.Circle(left + (right - left) * fx, top + h * fy, 0.9f).Intersect(inside), mark, 0.9f);
                break;
            case CarrotMarking.Facets:
            {
                // Only the gem shape has facets: a lighter left face, a darker right one and cut lines.
                var line = 0.7f;
                c.Fill(Shapes.Polygon(new(17f, 34f), new(30f, 34f), new(24f, 47f), new(30f, 86f), new(10f, 47f)).Intersect(inside), Palette.Lighten(mark, 0.3f), 0.45f);
                c.Fill(Shapes.Polygon(new(36f, 47f), new(50f, 47f), new(30f, 86f)).Intersect(inside), Palette.Darken(CollectionPainters.Col(k.Tip), 0.15f), 0.35f);
                var cut = Shapes.Capsule(new(10f, 47f), new(50f, 47f), line)
                    .Union(Shapes.Capsule(new(17f, 34f), new(24f, 47f), line)).Union(Shapes.Capsule(new(30f, 34f), new(24f, 47f), line))
                    .Union(Shapes.Capsule(new(30f, 34f), new(36f, 47f), line)).Union(Shapes.Capsule(new(43f, 34f), new(36f, 47f), line))
                    .Union(Shapes.Capsule(new(24f, 47f), new(30f, 86f), line)).Union(Shapes.Capsule(new(36f, 47f), new(30f, 86f), line));
                c.Fill(cut.Intersect(inside), mark, 0.9f);
                c.Fill(Shapes.Polygon(new(19f, 36f), new(27f, 36f), new(22f, 45f)), Color.White, 0.7f);
                break;
            }
            case CarrotMarking.Glow:
            {
                var centre = new Vector2(middle.X - 2f, top + h * 0.33f);
                c.Fill(inside, Paint.Radial(centre, h * 0.5f, mark with { A = 0.85f }, mark with { A = 0f }));
                c.Fill(Motifs.Sparkle(centre, 5f).Intersect(inside), Color.White, 0.9f);
                break;
            }
        }
    }

    private static float Luma(Color c) => CollectionPainters.Luma(c);
}

/// <summary>
/// The bunny costumes. The scene lays the parts over each other: the body (head with ears and face, torso,
/// feet) is 120 × 140; the head decoration is drawn above it so that its lower edge rests on the crown of
/// the head, between the ears; the second decoration sits on the upper left of the chest; the two paws
/// come over the body at its sides.
/// </summary>
internal static class BunnyPainter
{
    /// <summary>Round cheeks and a narrower crown (at y 17, where the head decorations rest), so the ears stand clear.</summary>
    private static Shape Head() => Shapes.Ellipse(60f, 61f, 43f, 27f).SmoothUnion(Shapes.Ellipse(60f, 45f, 31f, 28f), 8f);

    private static Shape Ear(bool left)
    {
        var ear = Shapes.Ellipse(36f, 25.5f, 8.5f, 22.5f).Rotate(-10f, new Vector2(40f, 44f));
        return left ? ear : ear.MirrorX(60f);
    }

    private static Shape InnerEar(bool left)
    {
        var ear = Shapes.Ellipse(36.5f, 26.5f, 4.3f, 16.5f).Rotate(-10f, new Vector2(40f, 44f));
        return left ? ear : ear.MirrorX(60f);
    }

    public static void Body(PaintCanvas c, BunnyLook b)
    {
        var fur = CollectionPainters.Col(b.Body);
        var belly = CollectionPainters.Col(b.Belly);
        var mark = CollectionPainters.Col(b.PatternColor);
        var o = 2.6f;
        var line = Palette.Darken(fur, 0.6f);

        Style.GroundShadow(c, new Vector2(60f, 135f), 38f, 4.5f);
        var torso = Shapes.Ellipse(60f, 108f, 32f, 27f);
        var footL = Shapes.Ellipse(44f, 130f, 13f, 7.5f);
        var footR = Shapes.Ellipse(76f, 130f, 13f, 7.5f);
        var lower = torso.SmoothUnion(footL.Union(footR), 3f);
        c.Fill(lower.Grow(o), line);
        c.Fill(lower, fur);
        c.Fill(Shapes.Ellipse(60f, 112f, 19f, 18f), belly);
        TorsoPattern(c, b.Pattern, torso, footL, footR, mark);
        c.Fill(lower.Subtract(lower.Translate(new Vector2(0f, -3f))), Palette.Darken(fur, 0.2f), 0.5f);
        foreach (var foot in new[] { footL, footR })
        {
            var centre = (foot.Min + foot.Max) / 2f;
            c.Fill(Shapes.Ellipse(centre + new Vector2(0f, 1.5f), 6f, 3.6f), Palette.Rose, 0.85f);
        }

        // Head and ears as one outline.
        var earL = Ear(true);
        var earR = Ear(false);
        var head = Head();
        var all = head.SmoothUnion(earL.Union(earR), 1.5f);
        c.Fill(all.Grow(o), line);
        c.Fill(all, fur);
        var innerEar = Luma(fur) < 0.4f ? Palette.Darken(Palette.Rose, 0.15f) : Palette.Rose;
        c.Fill(InnerEar(true), innerEar);
        c.Fill(InnerEar(false), innerEar);
        HeadPattern(c, b.Pattern, head, earL, earR, mark);
        // A light muzzle and a faint shade under the chin.
        c.Fill(Shapes.Ellipse(60f, 66f, 17f, 11f), Palette.Lighten(belly, 0.3f), 0.9f);
        c.Fill(head.Subtract(head.Translate(new Vector2(0f, -4f))), Palette.Darken(fur, 0.22f), 0.5f);
        var sheen = Shapes.Ellipse(40f, 34f, 8f, 3.5f).Rotate(-25f, new Vector2(40f, 34f));
        c.Fill(sheen, Color.White, Luma(fur) > 0.85f ? 0.8f : 0.3f);
        if (Luma(fur) < 0.45f)
        {
            // Pale rims round the eyes so they read on dark fur.
            var rimColour = Palette.Lighten(fur, 0.45f);
            c.Fill(Shapes.Ellipse(44f, 55.5f, 7f, 8f), rimColour, 0.9f);
            c.Fill(Shapes.Ellipse(76f, 55.5f, 7f, 8f), rimColour, 0.9f);
        }
        Motifs.Face(c, new Vector2(60f, 58f), 84f);
    }

    private static void TorsoPattern(PaintCanvas c, BunnyPattern p, Shape torso, Shape footL, Shape footR, Color mark)
    {
        switch (p)
        {
            case BunnyPattern.Spots:
                foreach (var (x, y, r) in new[] { (38f, 100f, 6.5f), (84f, 112f, 5.5f), (74f, 94f, 3.5f), (42f, 122f, 3.5f) })
                    c.Fill(Shapes.Circle(x, y, r).Intersect(torso), mark);
                break;
            case BunnyPattern.Stripes:
                foreach (var y in new[] { 96f, 106f, 116f })
                {
                    c.Fill(Shapes.TaperedCapsule(new(24f, y), new(40f, y + 2f), 2.8f, 1.2f).Intersect(torso), mark);
                    c.Fill(Shapes.TaperedCapsule(new(96f, y), new(80f, y + 2f), 2.8f, 1.2f).Intersect(torso), mark);
                }
                break;
            case BunnyPattern.Patch:
                c.Fill(Shapes.Ellipse(80f, 114f, 13f, 11f).Intersect(torso), mark);
                break;
            case BunnyPattern.Socks:
                c.Fill(footL.Intersect(Shapes.Rect(0f, 124f, 120f, 20f)), mark);
                c.Fill(footR.Intersect(Shapes.Rect(0f, 124f, 120f, 20f)), mark);
                break;
        }
    }

    private static void HeadPattern(PaintCanvas c, BunnyPattern p, Shape head, Shape earL, Shape earR, Color mark)
    {
        switch (p)
        {
            case BunnyPattern.Spots:
                c.Fill(Shapes.Circle(88f, 38f, 8f).Intersect(head), mark);
                c.Fill(Shapes.Circle(30f, 70f, 5f).Intersect(head), mark);
                c.Fill(Shapes.Circle(44f, 27f, 3.5f).Intersect(head), mark);
                c.Fill(Shapes.Circle(33f, 12f, 3f).Intersect(earL), mark);
                break;
            case BunnyPattern.Stripes:
                // Tabby stripes on the brow and cheeks.
                c.Fill(Shapes.TaperedCapsule(new(60f, 19f), new(60f, 33f), 3f, 1.2f), mark);
                c.Fill(Shapes.TaperedCapsule(new(49f, 21f), new(52f, 32f), 2.6f, 1f), mark);
                c.Fill(Shapes.TaperedCapsule(new(71f, 21f), new(68f, 32f), 2.6f, 1f), mark);
                foreach (var y in new[] { 54f, 62f })
                {
                    c.Fill(Shapes.TaperedCapsule(new(16f, y), new(28f, y + 1.5f), 2.4f, 1f).Intersect(head), mark);
                    c.Fill(Shapes.TaperedCapsule(new(104f, y), new(92f, y + 1.5f), 2.4f, 1f).Intersect(head), mark);
                }
                break;
            case BunnyPattern.Patch:
                // One coloured ear and a patch round the other eye.
                c.Fill(earL.Subtract(InnerEar(true)).Intersect(Shapes.Rect(0f, 0f, 60f, 40f)), mark);
                c.Fill(Shapes.Ellipse(78f, 54f, 15f, 13f).Intersect(head), mark);
                break;
            case BunnyPattern.Socks:
                // Dipped ear tips.
                c.Fill(earL.Intersect(Shapes.Circle(33f, 2f, 12f)), mark);
                c.Fill(earR.Intersect(Shapes.Circle(87f, 2f, 12f)), mark);
                break;
        }
    }

    /// <summary>A small round paw with three toes and a pink pad.</summary>
    public static void Hand(PaintCanvas c, BunnyLook b)
    {
        var fur = CollectionPainters.Col(b.Hand);
        var o = 2.2f;
        var pad = Shapes.Ellipse(18f, 21f, 12f, 10.5f);
        var toes = Shapes.Circle(9.5f, 13f, 5f).Union(Shapes.Circle(18f, 9.5f, 5.5f)).Union(Shapes.Circle(26.5f, 13f, 5f));
        var paw = pad.SmoothUnion(toes, 2.5f);
        Style.Blob(c, paw, fur, o, sheen: false);
        var bean = Luma(fur) < 0.4f ? Palette.Darken(Palette.Rose, 0.1f) : Palette.Rose;
        c.Fill(Shapes.Ellipse(18f, 23f, 5.5f, 4.2f), bean);
        c.Fill(Shapes.Circle(11.5f, 15f, 1.9f).Union(Shapes.Circle(18f, 12.5f, 2f)).Union(Shapes.Circle(24.5f, 15f, 1.9f)), bean, 0.9f);
        c.Fill(Shapes.Ellipse(12f, 9f, 2.5f, 1.5f), Color.White, 0.45f);
    }

    private static float Luma(Color c) => CollectionPainters.Luma(c);

    /// <summary>The head decoration, in a 90 × 70 sprite; its lower edge meets the top of the head at about y 64.</summary>
    public static void Deco(PaintCanvas c, DecoKind kind, Color m)
    {
        var o = 2.4f;
        var light = Palette.Lighten(m, 0.45f);
        var deep = Palette.Darken(m, 0.25f);
        switch (kind)
        {
            case DecoKind.TopHat:
            {
                var crown = Shapes.RoundRect(30f, 16f, 30f, 46f, 4f);
                var brim = Shapes.Ellipse(45f, 62f, 26f, 5.5f);
                Style.Blob(c, brim.Union(crown), m, o, sheen: false);
                c.Fill(Shapes.Rect(30f, 47f, 30f, 8f), Luma(m) < 0.5f ? Palette.Coral : Palette.Cream);
                c.Fill(Shapes.Ellipse(45f, 16.5f, 15f, 3f), light, 0.8f);
                c.Fill(Shapes.RoundRect(34f, 20f, 4f, 24f, 2f), Color.White, 0.4f);
                break;
            }
            case DecoKind.Crown:
            {
                var crown = Shapes.Polygon(new(24f, 66f), new(22f, 34f), new(33f, 48f), new(45f, 26f), new(57f, 48f), new(68f, 34f), new(66f, 66f)).Grow(1.2f);
                Style.Blob(c, crown, Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep, o);
                c.Fill(Shapes.RoundRect(23f, 56f, 44f, 7f, 3f), Palette.Darken(Palette.Gold, 0.15f), 0.8f);
                foreach (var p in new[] { new Vector2(22f, 33f), new Vector2(45f, 25f), new Vector2(68f, 33f) })
                    Style.Blob(c, Shapes.Circle(p, 3.2f), Palette.Cream, 1.2f, shade: false);
                Style.Blob(c, Shapes.Ellipse(45f, 49f, 5f, 6f), m, 1.4f, shade: false);
                Style.Blob(c, Shapes.Circle(32f, 59.5f, 2.6f), m, 1f, sheen: false, shade: false);
                Style.Blob(c, Shapes.Circle(58f, 59.5f, 2.6f), m, 1f, sheen: false, shade: false);
                break;
            }
            case DecoKind.Cap:
            {
                var dome = Shapes.Ellipse(42f, 62f, 23f, 21f).Intersect(Shapes.Rect(0f, 0f, 90f, 63f));
                var visor = Shapes.Ellipse(66f, 61f, 18f, 5f);
                Style.Blob(c, visor, deep, o, sheen: false, shade: false);
                Style.Blob(c, dome, m, o, shade: false);
                c.Fill(Shapes.Capsule(new(42f, 42f), new(42f, 61f), 0.9f).Union(Shapes.Curve(new(26f, 48f), new(34f, 44f), new(40f, 60f), 0.9f)), deep, 0.7f);
                Style.Blob(c, Shapes.Circle(42f, 41f, 3.5f), light, 1.4f, shade: false);
                break;
            }
            case DecoKind.Beret:
            {
                var beret = Shapes.Ellipse(44f, 56f, 29f, 11f).Rotate(-9f, new Vector2(44f, 56f));
                Style.Blob(c, beret, m, o);
                c.Fill(Shapes.Curve(new(20f, 60f), new(44f, 67f), new(68f, 57f), 1.6f), deep, 0.8f);
                Style.Blob(c, Shapes.Capsule(new(46f, 45f), new(48f, 39f), 2.2f), deep, 1.4f, sheen: false, shade: false);
                break;
            }
            case DecoKind.StrawHat:
            {
                var straw = Color.FromHex("#f6d58a");
                Style.Blob(c, Shapes.Ellipse(45f, 60f, 41f, 8.5f), straw, o, sheen: false);
                var crown = Shapes.Ellipse(45f, 56f, 20f, 16f).Intersect(Shapes.Rect(0f, 0f, 90f, 60f));
                Style.Blob(c, crown, straw, o, shade: false);
                c.Fill(Shapes.Rect(25f, 51f, 40f, 6f).Intersect(crown.Grow(0.5f)), m);
                // Woven lines on the brim.
                foreach (var x in new[] { 14f, 24f, 66f, 76f })
                    c.Fill(Shapes.Capsule(new(x, 57f), new(x + (x < 45f ? -2f : 2f), 64f), 0.6f), Palette.Darken(straw, 0.3f), 0.7f);
                Motifs.Flower(c, new Vector2(62f, 52f), 5.5f, light);
                break;
            }
            case DecoKind.Bow:
            {
                var knot = new Vector2(45f, 55f);
                var loopL = Shapes.Polygon(knot, new(18f, 40f), new(14f, 52f), new(18f, 66f)).Grow(3f);
                var loopR = loopL.MirrorX(45f);
                Style.Blob(c, loopL.Union(loopR), m, o, shade: false);
                c.Fill(Shapes.Curve(new(40f, 53f), new(28f, 48f), new(22f, 46f), 1f).Union(Shapes.Curve(new(50f, 53f), new(62f, 48f), new(68f, 46f), 1f)), deep, 0.6f);
                Style.Blob(c, Shapes.Ellipse(knot, 6.5f, 7.5f), deep, o, shade: false);
                break;
            }
            case DecoKind.Flower:
            {
                c.Fill(Shapes.Leaf(new(52f, 56f), new(72f, 50f), 9f).Grow(1.6f), Palette.Darken(Palette.Leaf, 0.55f));
                c.Fill(Shapes.Leaf(new(52f, 56f), new(72f, 50f), 9f), Palette.Leaf);
                Motifs.Flower(c, new Vector2(50f, 50f), 14f, m);
                Motifs.Flower(c, new Vector2(32f, 60f), 8f, light);
                break;
            }
            case DecoKind.Glasses:
            {
                var frame = Luma(m) > 0.9f ? Palette.StoneDeep : m;
                foreach (var x in new[] { 32f, 58f })
                {
                    c.Fill(Shapes.Circle(x, 58f, 10f), Palette.SkyPale, 0.6f);
                    c.Fill(Shapes.Ring(new(x, 58f), 10f, 3.2f).Grow(1.2f), Palette.Darken(frame, 0.5f));
                    c.Fill(Shapes.Ring(new(x, 58f), 10f, 3.2f), frame);
                    c.Fill(Shapes.Capsule(new(x - 5f, 54f), new(x - 2f, 52f), 1.2f), Color.White, 0.8f);
                }
                c.Fill(Shapes.Curve(new(42f, 57f), new(45f, 53f), new(48f, 57f), 1.6f).Grow(1.2f), Palette.Darken(frame, 0.5f));
                c.Fill(Shapes.Curve(new(42f, 57f), new(45f, 53f), new(48f, 57f), 1.6f), frame);
                break;
            }
            case DecoKind.Sunglasses:
            {
                var lens = Shapes.RoundRect(19f, 51f, 22f, 15f, 6f).Union(Shapes.RoundRect(49f, 51f, 22f, 15f, 6f));
                var bar = Shapes.RoundRect(17f, 50f, 56f, 4f, 2f);
                Style.Blob(c, bar.Union(lens), Palette.Darken(m, 0.45f), o, sheen: false, shade: false);
                c.Fill(lens.Grow(-2.5f), Paint.Vertical(51f, 66f, Palette.Darken(m, 0.2f), Palette.Darken(m, 0.6f)));
                c.Fill(Shapes.Capsule(new(24f, 57f), new(28f, 54f), 1.4f).Union(Shapes.Capsule(new(54f, 57f), new(58f, 54f), 1.4f)), Color.White, 0.7f);
                break;
            }
            case DecoKind.Headband:
            {
                var band = Shapes.Curve(new(12f, 70f), new(45f, 50f), new(78f, 70f), 4f, 16);
                Style.Blob(c, band, m, o, shade: false);
                var knot = new Vector2(64f, 57f);
                var loops = Shapes.Polygon(knot, new(54f, 42f), new(50f, 50f), new(54f, 58f)).Grow(2.5f)
                    .Union(Shapes.Polygon(knot, new(74f, 42f), new(78f, 50f), new(74f, 58f)).Grow(2.5f));
                Style.Blob(c, loops, light, o, shade: false);
                Style.Blob(c, Shapes.Circle(knot, 4.5f), m, o * 0.8f, shade: false);
                break;
            }
            case DecoKind.PartyHat:
            {
                var cone = Shapes.Polygon(new(28f, 64f), new(62f, 64f), new(45f, 14f)).Grow(1.5f);
                c.Fill(cone.Grow(o), Palette.Darken(m, 0.55f));
                c.Fill(cone, m);
                foreach (var y in new[] { 26f, 40f, 54f })
                    c.Fill(Shapes.Capsule(new(20f, y + 8f), new(70f, y - 6f), 3f).Intersect(cone), Palette.Cream, 0.9f);
                Style.Blob(c, Shapes.Ellipse(45f, 64f, 19f, 4f), light, o * 0.8f, sheen: false, shade: false);
                Style.Blob(c, Shapes.Circle(45f, 13f, 6f), Palette.Butter, o * 0.8f, shade: false);
                break;
            }
            case DecoKind.ChefHat:
            {
                var puff = Shapes.Circle(32f, 32f, 12f).SmoothUnion(Shapes.Circle(45f, 25f, 14f), 4f).SmoothUnion(Shapes.Circle(58f, 32f, 12f), 4f)
                    .SmoothUnion(Shapes.RoundRect(26f, 30f, 38f, 22f, 6f), 4f);
                var band = Shapes.RoundRect(29f, 46f, 32f, 18f, 3f);
                Style.Blob(c, puff, Palette.Paper, o);
                Style.Blob(c, band, Palette.Paper, o, sheen: false);
                c.Fill(Shapes.Rect(29f, 52f, 32f, 4f), m);
                c.Fill(Shapes.Curve(new(38f, 44f), new(40f, 36f), new(37f, 30f), 0.8f).Union(Shapes.Curve(new(52f, 44f), new(50f, 36f), new(53f, 30f), 0.8f)), Palette.FurShade);
                break;
            }
            case DecoKind.WitchHat:
            {
                var hat = Luma(m) > 0.85f ? Palette.Lavender : m;
                var cone = Shapes.Polygon(new(29f, 62f), new(61f, 62f), new(54f, 28f), new(66f, 8f), new(46f, 22f)).Grow(1.5f);
                var brim = Shapes.Ellipse(45f, 62f, 33f, 6f);
                Style.Blob(c, brim.Union(cone), hat, o, sheen: false);
                c.Fill(Shapes.Polygon(new(31f, 52f), new(59f, 52f), new(60f, 59f), new(30f, 59f)).Intersect(cone), Palette.Butter);
                c.Fill(Motifs.Sparkle(new(44f, 40f), 5f), Palette.Butter);
                c.Fill(Motifs.Sparkle(new(53f, 30f), 3f), Palette.Butter, 0.9f);
                break;
            }
            case DecoKind.Beanie:
            {
                var dome = Shapes.Ellipse(45f, 60f, 25f, 24f).Intersect(Shapes.Rect(0f, 0f, 90f, 60f));
                Style.Blob(c, dome, m, o, shade: false);
                foreach (var x in new[] { 33f, 45f, 57f })
                    c.Fill(Shapes.Capsule(new(x, 40f + MathF.Abs(x - 45f) * 0.4f), new(x + (x - 45f) * 0.2f, 55f), 1f).Intersect(dome), deep, 0.6f);
                var rib = Shapes.RoundRect(18f, 53f, 54f, 13f, 6f);
                Style.Blob(c, rib, light, o, sheen: false);
                for (var x = 24f; x < 70f; x += 6f)
                    c.Fill(Shapes.Capsule(new(x, 56f), new(x, 63f), 0.8f), Palette.Darken(light, 0.2f), 0.7f);
                Style.Blob(c, Shapes.Circle(45f, 35f, 7f), light, o, shade: false);
                break;
            }
            case DecoKind.Tiara:
            {
                var band = Shapes.Curve(new(18f, 66f), new(45f, 54f), new(72f, 66f), 2.6f, 14);
                var peaks = Shapes.Polygon(new(30f, 62f), new(36f, 50f), new(41f, 59f), new(45f, 40f), new(49f, 59f), new(54f, 50f), new(60f, 62f)).Grow(1f);
                Style.Blob(c, band.Union(peaks), Palette.Silver, o, shade: false);
                Style.Blob(c, Shapes.Polygon(new(45f, 46f), new(50f, 53f), new(45f, 60f), new(40f, 53f)), m, 1.3f, shade: false);
                Style.Blob(c, Shapes.Circle(36f, 54f, 2.4f), light, 1f, shade: false);
                Style.Blob(c, Shapes.Circle(54f, 54f, 2.4f), light, 1f, shade: false);
                CollectionPainters.Sparkles(c, new[] { (new Vector2(62f, 40f), 4f) }, Color.White);
                break;
            }
            case DecoKind.Halo:
            {
                var glow = Color.Lerp(Palette.Gold, m, 0.2f);
                CollectionPainters.Halo(c, new(45f, 34f), 30f, Palette.Lighten(glow, 0.4f), 0.5f);
                var ring = Shapes.Ellipse(45f, 34f, 23f, 7f).Subtract(Shapes.Ellipse(45f, 34f, 16f, 3.6f));
                c.Fill(ring.Grow(o * 0.8f), Palette.GoldDeep);
                c.Fill(ring, Paint.Vertical(27f, 41f, Palette.Lighten(glow, 0.5f), glow));
                CollectionPainters.Sparkles(c, new[] { (new Vector2(70f, 22f), 4.5f), (new Vector2(20f, 46f), 3f) }, Palette.Butter);
                break;
            }
            case DecoKind.Leaf:
            {
                var green = Color.Lerp(Palette.Leaf, m, 0.22f);
                c.Fill(Shapes.Curve(new(45f, 66f), new(44f, 52f), new(50f, 42f), 2f).Grow(1.4f), Palette.Darken(green, 0.55f));
                var big = Shapes.Leaf(new(48f, 44f), new(72f, 14f), 20f);
                var small = Shapes.Leaf(new(46f, 50f), new(26f, 32f), 13f);
                Style.Blob(c, big.Union(small), green, o, shade: false);
                c.Fill(Shapes.Curve(new(45f, 66f), new(44f, 52f), new(50f, 42f), 2f), Palette.Darken(green, 0.2f));
                c.Fill(Shapes.Curve(new(49f, 43f), new(58f, 30f), new(68f, 19f), 0.9f).Union(Shapes.Capsule(new(45f, 49f), new(31f, 36f), 0.8f)), Palette.Lighten(green, 0.4f));
                Style.Blob(c, Shapes.Circle(63f, 38f, 3.2f), Palette.SkyPale, 1f, shade: false);
                break;
            }
            case DecoKind.Cherry:
            {
                var cherry = Color.Lerp(Color.FromHex("#e8384f"), m, 0.35f);
                var stems = Shapes.Curve(new(34f, 50f), new(36f, 30f), new(50f, 18f), 1.3f).Union(Shapes.Curve(new(58f, 52f), new(58f, 32f), new(50f, 18f), 1.3f));
                c.Fill(stems.Grow(1f), Palette.Darken(Palette.LeafDeep, 0.45f));
                c.Fill(stems, Palette.LeafDeep);
                Style.Blob(c, Shapes.Leaf(new(50f, 18f), new(70f, 12f), 10f), Palette.Leaf, o * 0.8f, sheen: false, shade: false);
                Style.Blob(c, Shapes.Circle(33f, 56f, 10f), cherry, o);
                Style.Blob(c, Shapes.Circle(58f, 58f, 10f), cherry, o);
                break;
            }
            case DecoKind.Star:
            {
                c.Fill(Shapes.Curve(new(45f, 68f), new(40f, 56f), new(45f, 44f), 1.6f).Grow(1.2f), Palette.Darken(m, 0.5f));
                c.Fill(Shapes.Curve(new(45f, 68f), new(40f, 56f), new(45f, 44f), 1.6f), Palette.Darken(m, 0.1f));
                var star = Shapes.Star(new(45f, 28f), 19f, 9f, 5, 0f, 2.5f);
                var face = Luma(m) > 0.85f ? Palette.Butter : m;
                Style.Blob(c, star, face, o);
                c.Fill(Shapes.Circle(40f, 29f, 1.6f).Union(Shapes.Circle(50f, 29f, 1.6f)), Palette.Darken(Palette.Ink, 0.3f));
                c.Fill(Shapes.Curve(new(42.5f, 33f), new(45f, 35.5f), new(47.5f, 33f), 0.8f), Palette.Darken(Palette.Ink, 0.3f));
                CollectionPainters.Sparkles(c, new[] { (new Vector2(70f, 16f), 4f), (new Vector2(20f, 20f), 3f) }, Palette.Butter);
                break;
            }
            case DecoKind.Helmet:
            {
                var dome = Shapes.Ellipse(45f, 63f, 29f, 27f).Intersect(Shapes.Rect(0f, 0f, 90f, 63f));
                Style.Blob(c, dome, m, o, shade: false);
                c.Fill(Shapes.RoundRect(41f, 35f, 8f, 28f, 3f).Intersect(dome), Palette.Cream, 0.9f);
                Style.Blob(c, Shapes.RoundRect(14f, 58f, 62f, 8f, 4f), deep, o, sheen: false);
                foreach (var x in new[] { 26f, 64f })
                    c.Fill(Shapes.Circle(x, 50f, 2f), light);
                break;
            }
            case DecoKind.Headphones:
            {
                var band = Shapes.Curve(new(15f, 56f), new(45f, 8f), new(75f, 56f), 3.6f, 18);
                Style.Blob(c, band, Palette.Darken(m, 0.1f), o, sheen: false, shade: false);
                foreach (var x in new[] { 7f, 65f })
                {
                    Style.Blob(c, Shapes.RoundRect(x, 46f, 18f, 22f, 8f), m, o);
                    c.Fill(Shapes.RoundRect(x + 5f, 51f, 8f, 12f, 4f), light, 0.8f);
                }
                break;
            }
            case DecoKind.Antlers:
            {
                var wood = Color.FromHex("#c08a5a");
                var left = Shapes.Curve(new(36f, 66f), new(32f, 44f), new(20f, 24f), 3.4f)
                    .Union(Shapes.Curve(new(31f, 44f), new(20f, 40f), new(13f, 32f), 2.6f))
                    .Union(Shapes.Curve(new(26f, 34f), new(30f, 24f), new(32f, 16f), 2.4f));
                var both = left.WithMirror(45f);
                Style.Blob(c, both, wood, o, shade: false);
                Style.Blob(c, Shapes.Circle(45f, 58f, 6f), m, o * 0.8f);
                c.Fill(Shapes.Capsule(new(38f, 62f), new(52f, 62f), 1f), Palette.Darken(m, 0.4f), 0.7f);
                break;
            }
        }
    }

    /// <summary>The second decoration, in a 70 × 40 sprite; its right half lies on the upper left of the chest.</summary>
    public static void Deco2(PaintCanvas c, Deco2Kind kind, Color m)
    {
        var o = 2f;
        var light = Palette.Lighten(m, 0.45f);
        var deep = Palette.Darken(m, 0.25f);
        switch (kind)
        {
            case Deco2Kind.Scarf:
            {
                var band = Shapes.Curve(new(26f, 5f), new(48f, 14f), new(70f, 8f), 5f, 12);
                var tailA = Shapes.Polygon(new(40f, 10f), new(48f, 11f), new(42f, 36f), new(33f, 34f)).Grow(1f);
                var tailB = Shapes.Polygon(new(46f, 11f), new(54f, 10f), new(56f, 33f), new(48f, 35f)).Grow(1f);
                Style.Blob(c, tailA.Union(tailB), deep, o, sheen: false);
                foreach (var y in new[] { 20f, 28f })
                    c.Fill(Shapes.Rect(30f, y, 30f, 3f).Intersect(tailA.Union(tailB)), light, 0.9f);
                Style.Blob(c, band, m, o, shade: false);
                Style.Blob(c, Shapes.Ellipse(46f, 12f, 6.5f, 5.5f), m, o);
                break;
            }
            case Deco2Kind.BowTie:
            {
                var knot = new Vector2(50f, 14f);
                var wings = Shapes.Polygon(knot, new(32f, 4f), new(32f, 24f)).Grow(2.5f).Union(Shapes.Polygon(knot, new(68f, 4f), new(68f, 24f)).Grow(2.5f));
                Style.Blob(c, wings, m, o, shade: false);
                foreach (var p in new[] { new Vector2(37f, 10f), new Vector2(38f, 18f), new Vector2(63f, 10f), new Vector2(62f, 18f) })
                    c.Fill(Shapes.Circle(p, 1.8f), light);
                Style.Blob(c, Shapes.RoundRect(45f, 9f, 10f, 10f, 3f), deep, o, shade: false);
                break;
            }
            case Deco2Kind.Necklace:
            {
                for (var i = 0; i <= 10; i++)
                {
                    var t = i / 10f;
                    var u = 1f - t;
                    var p = u * u * new Vector2(26f, 2f) + 2f * u * t * new Vector2(46f, 30f) + t * t * new Vector2(70f, 6f);
                    Style.Blob(c, Shapes.Circle(p, 2.6f), i % 2 == 0 ? m : light, 1f, shade: false);
                }
                Style.Blob(c, Shapes.Heart(new(46f, 25f), 13f), Palette.Gold, o);
                break;
            }
            case Deco2Kind.Bell:
            {
                Style.Blob(c, Shapes.Curve(new(24f, 3f), new(46f, 16f), new(70f, 5f), 3.6f, 12), m, o, shade: false);
                var bell = Shapes.Circle(46f, 22f, 9f).SmoothUnion(Shapes.Ellipse(46f, 28f, 10f, 4f), 3f);
                Style.Blob(c, bell, Palette.Gold, o);
                c.Fill(Shapes.Capsule(new(40f, 24f), new(52f, 24f), 1f), Palette.GoldDeep);
                c.Fill(Shapes.Capsule(new(46f, 24f), new(46f, 30f), 1.1f), Palette.GoldDeep);
                c.Fill(Shapes.Circle(46f, 31f, 2f), Palette.Darken(Palette.GoldDeep, 0.3f));
                break;
            }
            case Deco2Kind.Tie:
            {
                var knot = Shapes.Polygon(new(50f, 1f), new(60f, 1f), new(58f, 9f), new(52f, 9f)).Grow(1f);
                var blade = Shapes.Polygon(new(52f, 9f), new(58f, 9f), new(62f, 31f), new(55f, 38f), new(48f, 31f)).Grow(1f);
                Style.Blob(c, blade, m, o, shade: false);
                foreach (var y in new[] { 14f, 22f, 30f })
                    c.Fill(Shapes.Capsule(new(46f, y + 4f), new(64f, y - 3f), 1.4f).Intersect(blade), light, 0.9f);
                Style.Blob(c, knot, deep, o, shade: false);
                break;
            }
            case Deco2Kind.Cape:
            {
                // A cape thrown over the shoulder, its hem in soft waves, held by a golden clasp.
                var cape = Shapes.Polygon(new(60f, 4f), new(36f, 2f), new(16f, 14f), new(6f, 32f), new(48f, 32f), new(56f, 14f)).Grow(2f);
                for (var x = 10f; x <= 44f; x += 8.5f) cape = cape.Union(Shapes.Circle(x, 33f, 4.6f));
                Style.Blob(c, cape, m, o, sheen: false);
                c.Fill(Shapes.Polygon(new(58f, 4f), new(40f, 3f), new(50f, 16f)).Grow(1f), Palette.Lighten(m, 0.35f));
                c.Fill(Shapes.Curve(new(34f, 8f), new(22f, 18f), new(16f, 32f), 1f).Union(Shapes.Curve(new(44f, 10f), new(36f, 22f), new(32f, 34f), 1f)), deep, 0.7f);
                Style.Blob(c, Shapes.Circle(57f, 7f, 4.5f), Palette.Gold, o * 0.8f, shade: false);
                break;
            }
            case Deco2Kind.Backpack:
            {
                Style.Blob(c, Shapes.RoundRect(3f, 6f, 22f, 30f, 7f), m, o);
                Style.Blob(c, Shapes.RoundRect(5f, 6f, 18f, 11f, 5f), deep, o * 0.8f, sheen: false, shade: false);
                var strap = Shapes.Capsule(new(62f, 1f), new(40f, 38f), 3f);
                Style.Blob(c, strap, deep, o, sheen: false, shade: false);
                Style.Blob(c, Shapes.RoundRect(47f, 19f, 8f, 7f, 2f), Palette.Butter, 1.2f, sheen: false, shade: false);
                break;
            }
            case Deco2Kind.Apron:
            {
                var bib = Shapes.RoundRect(32f, 10f, 34f, 29f, 6f);
                c.Fill(Shapes.Curve(new(36f, 11f), new(48f, -4f), new(62f, 11f), 1.3f), deep);
                Style.Blob(c, bib, Palette.Lighten(m, 0.25f), o, shade: false);
                c.Stroke(bib.Grow(-2.5f), 1f, Palette.Paper, 0.9f);
                var pocket = Shapes.RoundRect(41f, 22f, 16f, 12f, 4f);
                Style.Blob(c, pocket, m, 1.2f, sheen: false, shade: false);
                c.Fill(Shapes.Heart(new(49f, 27.5f), 7f), Palette.Paper);
                break;
            }
            case Deco2Kind.Medal:
            {
                var ribbon = Shapes.Polygon(new(38f, 0f), new(45f, 0f), new(49f, 20f), new(44f, 22f)).Union(Shapes.Polygon(new(55f, 0f), new(62f, 0f), new(56f, 22f), new(51f, 20f)));
                Style.Blob(c, ribbon, m, o, sheen: false, shade: false);
                Style.Blob(c, Shapes.Circle(50f, 27f, 10f), Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep, o);
                c.Fill(Shapes.Star(new(50f, 27.5f), 6f, 2.8f, 5, 0f, 0.6f), Palette.Lighten(Palette.Gold, 0.55f));
                break;
            }
            case Deco2Kind.Ribbon:
            {
                var tails = Shapes.Polygon(new(44f, 18f), new(36f, 38f), new(41f, 35f), new(44f, 39f), new(50f, 20f)).Union(Shapes.Polygon(new(50f, 18f), new(60f, 37f), new(55f, 35f), new(53f, 39f), new(46f, 20f)));
                Style.Blob(c, tails, deep, o, sheen: false, shade: false);
                Shape? petals = null;
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.PI / 4f;
                    var p = Shapes.Circle(new Vector2(47f, 15f) + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 7f, 5f);
                    petals = petals == null ? p : petals.Value.Union(p);
                }
                Style.Blob(c, petals!.Value, m, o, shade: false);
                Style.Blob(c, Shapes.Circle(47f, 15f, 5.5f), Palette.Cream, 1.2f, shade: false);
                break;
            }
            case Deco2Kind.Basket:
            {
                var wood = Palette.Wood;
                c.Fill(Shapes.Curve(new(22f, 22f), new(38f, -6f), new(54f, 22f), 1.8f).Grow(1.2f), Palette.Darken(wood, 0.55f));
                c.Fill(Shapes.Curve(new(22f, 22f), new(38f, -6f), new(54f, 22f), 1.8f), wood);
                foreach (var (x, a) in new[] { (32f, -14f), (42f, 12f) })
                    Motifs.Carrot(c, new Vector2(x, 18f), 18f, Palette.Carrot, a);
                var basket = Shapes.Polygon(new(18f, 21f), new(58f, 21f), new(53f, 38f), new(23f, 38f)).Grow(1.5f);
                Style.Blob(c, basket, wood, o, sheen: false);
                for (var x = 26f; x < 54f; x += 6f) c.Fill(Shapes.Capsule(new(x, 23f), new(x - 0.5f, 37f), 0.7f), Palette.Darken(wood, 0.25f), 0.8f);
                c.Fill(Shapes.Capsule(new(20f, 28f), new(56f, 28f), 0.7f), Palette.Darken(wood, 0.25f), 0.8f);
                Style.Blob(c, Shapes.Ellipse(24f, 20f, 4f, 3f), m, 1.2f, sheen: false, shade: false);
                break;
            }
        }
    }
}

/// <summary>The dishes (100 × 100): the vessel, the food of its form on or in it, and a glow for the precious ones.</summary>
internal static class DishPainter
{
    private static readonly string[] Crockery = { "#dff3fb", "#ffe3ea", "#e2f6e6", "#fff1d6", "#ece4fb" };

    public static void Draw(PaintCanvas c, DishLook d, int index)
    {
        var food = CollectionPainters.Col(d.Food);
        var accent = CollectionPainters.Col(d.Accent);
        var ware = d.Precious ? Palette.Lighten(Palette.Gold, 0.55f) : Color.FromHex(Crockery[index % Crockery.Length]);
        var rim = d.Precious ? Palette.Gold : Palette.Darken(ware, 0.12f);
        var rng = new Random(index * 31 + 7);
        if (d.Precious)
        {
            CollectionPainters.Rays(c, new Vector2(50f, 52f), 50f, 14, Palette.Gold, 0.4f);
            CollectionPainters.Halo(c, new Vector2(50f, 54f), 48f, Palette.Lighten(Palette.Gold, 0.4f), 0.6f);
        }
        Style.GroundShadow(c, new Vector2(50f, 93f), 40f, 5f);
        switch (d.Vessel)
        {
            case DishVessel.Glass: Glass(c, d, food, accent, index); break;
            case DishVessel.Bowl:
            {
                var body = Shapes.Ellipse(50f, 58f, 41f, 33f).Intersect(Shapes.Rect(0f, 58f, 100f, 40f)).Union(Shapes.Ellipse(50f, 90f, 16f, 4f));
                var mouth = Shapes.Ellipse(50f, 58f, 41f, 8f);
                if (d.Form is DishForm.Soup or DishForm.Noodles)
                {
                    Flat(c, mouth, Palette.Darken(ware, 0.15f));
                    c.Fill(Shapes.Ellipse(50f, 59f, 36f, 6f), Palette.Lighten(food, 0.1f));
                    Surface(c, d, food, accent, new Vector2(50f, 59f), 34f, rng);
                    Style.Blob(c, body.Subtract(mouth), ware, 2.6f, sheen: false);
                }
                else
                {
                    Flat(c, mouth, Palette.Darken(ware, 0.15f));
                    Food(c, d, food, accent, new Vector2(50f, 62f), 70f, rng, index);
                    Style.Blob(c, body.Subtract(mouth.Translate(new Vector2(0f, -2f))), ware, 2.6f, sheen: false);
                }
                c.Fill(Shapes.Curve(new(16f, 66f), new(50f, 84f), new(84f, 66f), 2.2f).Intersect(body), rim, 0.9f);
                c.Fill(Shapes.Capsule(new(20f, 70f), new(26f, 78f), 1.8f), Color.White, 0.6f);
                break;
            }
            case DishVessel.Plate:
            {
                var plate = Shapes.Ellipse(50f, 80f, 45f, 12f);
                Style.Blob(c, plate, ware, 2.6f, sheen: false);
                c.Stroke(Shapes.Ellipse(50f, 79f, 35f, 8f), 1.4f, rim, 0.9f);
                Food(c, d, food, accent, new Vector2(50f, 79f), 66f, rng, index);
                break;
            }
            case DishVessel.Cup:
            {
                if (d.Form == DishForm.Tea)
                {
                    Style.Blob(c, Shapes.Ellipse(50f, 88f, 40f, 7f), ware, 2.6f, sheen: false);
                    var handle = Shapes.Ring(new Vector2(78f, 66f), 8f, 4f);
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
                    Food(c, d, food, accent, new Vector2(50f, d.Form == DishForm.Scoops ? 54f : 62f), 54f, rng, index);
                    Style.Blob(c, cup, ware, 2.6f, sheen: false);
                    for (var x = 32f; x < 72f; x += 8f) c.Fill(Shapes.Capsule(new(x, 63f), new(x + (50f - x) * 0.15f, 89f), 1f), rim, 0.8f);
                    Style.Blob(c, Shapes.RoundRect(20f, 56f, 60f, 8f, 4f), rim, 2f, sheen: false, shade: false);
                }
                break;
            }
            case DishVessel.Pot:
            {
                var potColour = d.Precious ? Palette.Gold : Color.FromHex("#d9785a");
                foreach (var x in new[] { 9f, 91f })
                    Style.Blob(c, Shapes.Ring(new Vector2(x, 58f), 6f, 4f), Palette.Darken(potColour, 0.15f), 2.2f, sheen: false, shade: false);
                var body = Shapes.RoundRect(12f, 48f, 76f, 44f, 16f);
                Style.Blob(c, body, potColour, 2.6f, sheen: false);
                var rimShape = Shapes.RoundRect(8f, 44f, 84f, 10f, 5f);
                Style.Blob(c, rimShape, Palette.Lighten(potColour, 0.15f), 2.4f, sheen: false, shade: false);
                c.Fill(Shapes.Ellipse(50f, 47f, 36f, 4.5f), Palette.Darken(food, 0.1f));
                Surface(c, d, food, accent, new Vector2(50f, 46f), 34f, rng);
                c.Fill(Shapes.Capsule(new(22f, 60f), new(22f, 80f), 2.4f), Color.White, 0.35f);
                Steam(c, new Vector2(50f, 26f), Palette.Paper);
                break;
            }
            case DishVessel.Stand:
            {
                Style.Blob(c, Shapes.Ellipse(50f, 92f, 19f, 4.5f).Union(Shapes.RoundRect(45f, 80f, 10f, 13f, 3f)), rim, 2.4f, sheen: false);
                Style.Blob(c, Shapes.Ellipse(50f, 80f, 44f, 8f), ware, 2.6f, sheen: false);
                c.Stroke(Shapes.Ellipse(50f, 79f, 36f, 5f), 1.2f, rim, 0.8f);
                Food(c, d, food, accent, new Vector2(50f, 79f), 64f, rng, index);
                break;
            }
        }
        if (d.Precious)
            CollectionPainters.Sparkles(c, new[] { (new Vector2(86f, 18f), 7f), (new Vector2(13f, 38f), 5f), (new Vector2(88f, 62f), 4f) }, Palette.Butter);
    }

    private static void Flat(PaintCanvas c, Shape s, Color fill) => CollectionPainters.Flat(c, s, fill, 2.4f);

    private static void Steam(PaintCanvas c, Vector2 at, Color colour)
    {
        for (var i = -1; i <= 1; i++)
        {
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
                var y = centre.Y - 3f + i * 1.6f;
                c.Fill(Shapes.Curve(new(centre.X - rx + 6f, y), new(centre.X, y + (i % 2 == 0 ? 5f : -5f)), new(centre.X + rx - 6f, y), 1.2f).Intersect(surface), Palette.Darken(food, 0.2f), 0.8f);
            }
        c.Fill(Shapes.Ellipse(centre + new Vector2(-rx * 0.4f, -2f), rx * 0.3f, 1.4f), Color.White, 0.45f);
        var n = Math.Max(2, d.Toppings);
        for (var i = 0; i < n; i++)
        {
            var p = centre + new Vector2(-rx * 0.7f + rx * 1.4f * (i + 0.5f) / n, ((float)rng.NextDouble() - 0.5f) * 5f);
            var colour = i % 2 == 0 ? accent : Palette.Leaf;
            if (i % 3 == 2) Style.Blob(c, Shapes.RoundRect(p.X - 3f, p.Y - 3f, 6f, 5f, 1.5f), Palette.Lighten(food, 0.5f), 1.2f, sheen: false, shade: false);
            else Style.Blob(c, Shapes.Ellipse(p, 4f, 2.6f), colour, 1.2f, sheen: false, shade: false);
        }
    }

    private static void Glass(PaintCanvas c, DishLook d, Color food, Color accent, int index)
    {
        var glass = Shapes.Polygon(new(28f, 14f), new(72f, 14f), new(66f, 92f), new(34f, 92f)).Grow(1.5f);
        var inside = glass.Grow(-3.5f).Intersect(Shapes.Rect(0f, 26f, 100f, 80f));
        // The straw leans out behind the rim.
        var straw = Palette.Lighten(index % 2 == 0 ? Palette.Coral : Palette.Sky, 0.1f);
        Style.Blob(c, Shapes.Capsule(new(56f, 60f), new(70f, 4f), 3f), straw, 2f, sheen: false, shade: false);
        c.Fill(glass, Palette.SkyPale, 0.55f);
        if (d.Toppings >= 3)
        {
            // Layers: a parfait.
            var bands = new[] { food, accent, Palette.Lighten(food, 0.35f), accent };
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

    /// <summary>The food of a form standing on point <paramref name="b"/> (its bottom centre), about <paramref name="w"/> wide.</summary>
    private static void Food(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, int index)
    {
        var o = 2.4f;
        var dark = Palette.Darken(food, 0.3f);
        switch (d.Form)
        {
            case DishForm.Salad:
            {
                var mound = Shapes.Ellipse(b.X, b.Y - 8f, w * 0.45f, 14f);
                Style.Blob(c, mound, Palette.Darken(food, 0.1f), o, sheen: false, shade: false);
                for (var i = 0; i < 7; i++)
                {
                    var p = new Vector2(b.X - w * 0.36f + w * 0.72f * i / 6f, b.Y - 14f - MathF.Sin(i / 6f * MathF.PI) * 10f);
                    var leaf = i % 2 == 0 ? food : Palette.Lighten(food, 0.25f);
                    Style.Blob(c, Shapes.Circle(p, 8f), leaf, 1.6f, sheen: false, shade: false);
                }
                Toppings(c, d, accent, b, w, 28f, rng);
                if (Luma(food) > 0.8f) // rice with an egg on top
                {
                    Style.Blob(c, Shapes.Circle(b.X, b.Y - 26f, 10f), Palette.Paper, 1.6f, sheen: false, shade: false);
                    Style.Blob(c, Shapes.Circle(b.X, b.Y - 26f, 4.5f), Palette.Honey, 1.2f, shade: false);
                }
                break;
            }
            case DishForm.Soup:
            case DishForm.Mound:
            {
                var mound = Shapes.Ellipse(b.X, b.Y - 2f, w * 0.42f, 26f).Intersect(Shapes.Rect(0f, 0f, 100f, b.Y + 2f));
                Style.Blob(c, mound, food, o);
                for (var i = 0; i < 14; i++)
                {
                    var p = new Vector2(b.X + ((float)rng.NextDouble() - 0.5f) * w * 0.6f, b.Y - 4f - (float)rng.NextDouble() * 18f);
                    c.Fill(Shapes.Ellipse(p, 1.8f, 1.1f), Palette.Lighten(food, 0.45f), 0.9f);
                }
                if (Luma(food) < 0.7f && food.R > food.B) // curry: rice beside the sauce
                    Style.Blob(c, Shapes.Ellipse(b.X + w * 0.22f, b.Y - 14f, 12f, 10f), Palette.Paper, 1.6f, sheen: false);
                Toppings(c, d, accent, b, w * 0.7f, 22f, rng);
                break;
            }
            case DishForm.Muffin:
            {
                var liner = Shapes.Polygon(new(b.X - 18f, b.Y - 26f), new(b.X + 18f, b.Y - 26f), new(b.X + 13f, b.Y), new(b.X - 13f, b.Y)).Grow(1f);
                Style.Blob(c, liner, Palette.Lighten(food, 0.35f), o, sheen: false);
                for (var x = -12f; x <= 12f; x += 6f) c.Fill(Shapes.Capsule(new(b.X + x * 1.3f, b.Y - 24f), new(b.X + x, b.Y - 2f), 0.8f), Palette.Darken(food, 0.1f), 0.7f);
                var top = Shapes.Circle(b.X, b.Y - 32f, 20f).Intersect(Shapes.Rect(0f, 0f, 100f, b.Y - 22f)).Union(Shapes.Ellipse(b.X, b.Y - 26f, 22f, 5f));
                Style.Blob(c, top, food, o);
                var frosting = Shapes.Ellipse(b.X, b.Y - 36f, 17f, 9f).SmoothUnion(Shapes.Circle(b.X, b.Y - 46f, 8f), 4f).SmoothUnion(Shapes.Circle(b.X + 1f, b.Y - 54f, 4f), 3f);
                Style.Blob(c, frosting, Palette.Lighten(accent, 0.35f), o);
                Sprinkles(c, frosting, accent, d.Toppings * 2, rng);
                break;
            }
            case DishForm.Stack:
            {
                for (var i = 0; i < 4; i++)
                    Style.Blob(c, Shapes.Ellipse(b.X, b.Y - 6f - i * 8f, w * 0.38f, 8f), i % 2 == 0 ? food : Palette.Darken(food, 0.08f), o, sheen: false);
                c.Fill(Shapes.Ellipse(b.X, b.Y - 31f, w * 0.3f, 5f), Palette.Lighten(food, 0.3f));
                Style.Blob(c, Shapes.RoundRect(b.X - 7f, b.Y - 39f, 14f, 8f, 2f), accent, 1.6f, shade: false);
                c.Fill(Shapes.Capsule(new(b.X + w * 0.3f, b.Y - 30f), new(b.X + w * 0.32f, b.Y - 16f), 2.4f), Palette.Honey, 0.9f);
                break;
            }
            case DishForm.Cookies:
            {
                foreach (var (x, y, r) in new[] { (-14f, -10f, 14f), (14f, -10f, 14f), (0f, -24f, 14f) })
                {
                    var cookie = Shapes.Circle(b.X + x, b.Y + y, r);
                    Style.Blob(c, cookie, food, o, sheen: false);
                    for (var i = 0; i < d.Toppings; i++)
                    {
                        var a = i * 2.4f + x;
                        c.Fill(Shapes.Circle(b.X + x + MathF.Cos(a) * r * 0.5f, b.Y + y + MathF.Sin(a) * r * 0.5f, 2.2f), accent);
                    }
                }
                break;
            }
            case DishForm.Pie:
            {
                var pie = Shapes.Ellipse(b.X, b.Y - 10f, w * 0.44f, 13f);
                var side = Shapes.Rect(b.X - w * 0.44f, b.Y - 10f, w * 0.88f, 8f).Union(Shapes.Ellipse(b.X, b.Y - 2f, w * 0.44f, 13f)).Intersect(Shapes.Rect(0f, b.Y - 10f, 100f, 20f));
                Style.Blob(c, side.Union(pie), Palette.Darken(food, 0.1f), o, sheen: false);
                c.Fill(pie, food);
                c.Fill(Shapes.Ellipse(b.X, b.Y - 10f, w * 0.36f, 9.5f), accent);
                if (d.Toppings >= 4)
                    foreach (var (x, y) in new[] { (-12f, -12f), (0f, -8f), (12f, -12f), (-4f, -15f), (6f, -14f) })
                        Style.Blob(c, Shapes.Circle(b.X + x, b.Y + y, 3.5f), Palette.Lighten(accent, 0.2f), 1.2f, sheen: false, shade: false);
                else
                {
                    var lattice = Shapes.Capsule(new(b.X - 16f, b.Y - 17f), new(b.X - 8f, b.Y - 3f), 1.6f).Union(Shapes.Capsule(new(b.X - 2f, b.Y - 19f), new(b.X + 4f, b.Y - 1f), 1.6f))
                        .Union(Shapes.Capsule(new(b.X + 12f, b.Y - 17f), new(b.X + 16f, b.Y - 4f), 1.6f)).Union(Shapes.Capsule(new(b.X - 22f, b.Y - 10f), new(b.X + 22f, b.Y - 10f), 1.6f));
                    c.Fill(lattice.Intersect(Shapes.Ellipse(b.X, b.Y - 10f, w * 0.36f, 9.5f)), food);
                }
                c.Stroke(Shapes.Ellipse(b.X, b.Y - 10f, w * 0.4f, 11.3f), 2.2f, Palette.Lighten(food, 0.2f));
                break;
            }
            case DishForm.Rolls:
            {
                if (Luma(food) < 0.4f)
                {
                    // Gimbap slices: seaweed round, rice ring, a colourful heart.
                    foreach (var (x, y) in new[] { (-20f, -9f), (0f, -11f), (20f, -9f), (-10f, -26f), (10f, -26f) })
                    {
                        var p = new Vector2(b.X + x, b.Y + y);
                        Style.Blob(c, Shapes.Circle(p, 10f), food, 1.8f, sheen: false, shade: false);
                        c.Fill(Shapes.Circle(p, 7.8f), Palette.Paper);
                        c.Fill(Shapes.Circle(p + new Vector2(-2f, -1f), 2.4f), accent);
                        c.Fill(Shapes.Circle(p + new Vector2(2.5f, 0f), 2f), Palette.Leaf);
                        c.Fill(Shapes.Circle(p + new Vector2(0f, 2.8f), 1.8f), Palette.Butter);
                    }
                }
                else
                {
                    // Sushi: rice with a slice on top and a seaweed band.
                    foreach (var (x, y) in new[] { (-16f, -8f), (16f, -8f), (0f, -22f) })
                    {
                        var p = new Vector2(b.X + x, b.Y + y);
                        Style.Blob(c, Shapes.RoundRect(p.X - 14f, p.Y - 6f, 28f, 12f, 6f), food, 1.8f, sheen: false);
                        Style.Blob(c, Shapes.RoundRect(p.X - 15f, p.Y - 11f, 30f, 9f, 4.5f), accent, 1.8f);
                        c.Fill(Shapes.Capsule(new(p.X - 9f, p.Y - 7f), new(p.X + 9f, p.Y - 9f), 0.8f), Palette.Lighten(accent, 0.5f));
                        c.Fill(Shapes.Rect(p.X - 3f, p.Y - 11f, 6f, 17f), Palette.Darken(Palette.LeafDeep, 0.55f));
                    }
                }
                break;
            }
            case DishForm.Noodles:
            {
                var mound = Shapes.Ellipse(b.X, b.Y - 6f, w * 0.4f, 18f).Intersect(Shapes.Rect(0f, 0f, 100f, b.Y));
                Style.Blob(c, mound, food, o, sheen: false);
                for (var i = 0; i < 6; i++)
                {
                    var y = b.Y - 20f + i * 3.2f;
                    c.Fill(Shapes.Curve(new(b.X - 24f, y + 2f), new(b.X - 6f, y - 6f + i), new(b.X + 24f, y), 1.1f).Intersect(mound), dark, 0.7f);
                }
                Style.Blob(c, Shapes.Ellipse(b.X - 4f, b.Y - 22f, 12f, 6f), accent, 1.8f, sheen: false);
                Toppings(c, d, Palette.Leaf, b, w * 0.5f, 20f, rng);
                break;
            }
            case DishForm.Pudding:
            {
                var jelly = Shapes.Polygon(new(b.X - 20f, b.Y - 1f), new(b.X + 20f, b.Y - 1f), new(b.X + 14f, b.Y - 36f), new(b.X - 14f, b.Y - 36f)).Grow(3f);
                Style.Blob(c, jelly, Palette.Lighten(food, 0.1f), Palette.Darken(food, 0.1f), o);
                var top = Shapes.Ellipse(b.X, b.Y - 37f, 16f, 5f).Union(Shapes.Rect(b.X - 17f, b.Y - 38f, 34f, 5f))
                    .Union(Shapes.Circle(b.X - 10f, b.Y - 31f, 3f)).Union(Shapes.Circle(b.X + 6f, b.Y - 30f, 3.5f));
                c.Fill(top.Intersect(jelly), accent);
                c.Fill(Shapes.Capsule(new(b.X - 12f, b.Y - 26f), new(b.X - 14f, b.Y - 8f), 2.2f), Color.White, 0.55f);
                if (d.Precious) CollectionPainters.Sparkles(c, new[] { (new Vector2(b.X + 8f, b.Y - 18f), 4f) }, Color.White);
                break;
            }
            case DishForm.Toast:
            {
                var bread = Shapes.Circle(b.X - 10f, b.Y - 36f, 11f).Union(Shapes.Circle(b.X + 10f, b.Y - 36f, 11f)).Union(Shapes.RoundRect(b.X - 21f, b.Y - 38f, 42f, 34f, 4f)).Rotate(-8f, new Vector2(b.X, b.Y - 20f));
                Style.Blob(c, bread, Palette.Darken(food, 0.2f), o, sheen: false);
                c.Fill(bread.Grow(-4f), food);
                var jam = Shapes.Circle(b.X - 6f, b.Y - 30f, 9f).SmoothUnion(Shapes.Circle(b.X + 6f, b.Y - 22f, 9f), 6f).SmoothUnion(Shapes.Circle(b.X - 4f, b.Y - 15f, 6f), 5f);
                c.Fill(jam.Intersect(bread.Grow(-6f)), accent);
                c.Fill(Shapes.Ellipse(b.X - 7f, b.Y - 33f, 3f, 2f), Color.White, 0.7f);
                break;
            }
            case DishForm.Pizza:
            {
                var pizza = Shapes.Ellipse(b.X, b.Y - 9f, w * 0.45f, 13f);
                Style.Blob(c, pizza, Palette.Darken(food, 0.08f), o, sheen: false, shade: false);
                c.Fill(Shapes.Ellipse(b.X, b.Y - 9f, w * 0.38f, 10f), Palette.Lighten(accent, 0.1f));
                c.Fill(Shapes.Ellipse(b.X, b.Y - 9.5f, w * 0.34f, 8.5f), Palette.Lighten(food, 0.4f), 0.85f);
                foreach (var (x, y) in new[] { (-16f, -10f), (0f, -14f), (14f, -8f), (-5f, -5f), (8f, -14f), (22f, -12f) }.Take(d.Toppings))
                    Style.Blob(c, Shapes.Ellipse(b.X + x, b.Y + y, 3.6f, 2.4f), accent, 1f, sheen: false, shade: false);
                c.Fill(Shapes.Capsule(new(b.X - 24f, b.Y - 9f), new(b.X + 24f, b.Y - 9f), 0.7f).Union(Shapes.Capsule(new(b.X - 10f, b.Y - 18f), new(b.X + 10f, b.Y), 0.7f)), dark, 0.5f);
                break;
            }
            case DishForm.Dumplings:
            {
                foreach (var (x, y) in new[] { (-17f, -6f), (17f, -6f), (0f, -14f) })
                {
                    var p = new Vector2(b.X + x, b.Y + y);
                    var dumpling = Shapes.Ellipse(p, 15f, 13f).Intersect(Shapes.Rect(0f, 0f, 100f, p.Y + 4f));
                    Style.Blob(c, dumpling, food, o);
                    for (var k = -2; k <= 2; k++) c.Fill(Shapes.Capsule(p + new Vector2(k * 4f, -11f + MathF.Abs(k) * 1.5f), p + new Vector2(k * 3f, -5f), 0.8f), Palette.Darken(food, 0.2f), 0.8f);
                }
                c.Fill(Shapes.Circle(b.X, b.Y - 26f, 2.5f), accent);
                break;
            }
            case DishForm.Sticks:
            {
                for (var i = 0; i < 6; i++)
                {
                    var x = b.X - 22f + (i % 3) * 18f + (i / 3) * 8f;
                    var y = b.Y - 8f - (i / 3) * 12f;
                    var stick = Shapes.Capsule(new(x - 6f, y + 3f), new(x + 6f, y - 3f), 5f);
                    Style.Blob(c, stick, food, o);
                    c.Fill(Shapes.Capsule(new(x - 5f, y + 1f), new(x + 4f, y - 3f), 1.3f), Palette.Lighten(food, 0.4f), 0.7f);
                }
                for (var i = 0; i < 8; i++)
                    c.Fill(Shapes.Ellipse(b.X + ((float)rng.NextDouble() - 0.5f) * 44f, b.Y - 6f - (float)rng.NextDouble() * 20f, 1.4f, 0.9f), accent);
                c.Fill(Shapes.Capsule(new(b.X - 12f, b.Y - 28f), new(b.X - 4f, b.Y - 30f), 1.6f).Union(Shapes.Capsule(new(b.X + 6f, b.Y - 28f), new(b.X + 12f, b.Y - 24f), 1.6f)), Palette.Leaf);
                break;
            }
            case DishForm.Scoops:
            {
                var colours = new[] { food, accent, Palette.Lighten(food, 0.4f) };
                var pos = new[] { new Vector2(-10f, -8f), new Vector2(10f, -8f), new Vector2(0f, -24f) };
                for (var i = 0; i < Math.Min(3, Math.Max(2, d.Toppings + 1)); i++)
                {
                    var p = b + pos[i];
                    var scoop = Shapes.Circle(p, 13f).SmoothUnion(Shapes.Circle(p + new Vector2(-9f, 8f), 4f), 2f).SmoothUnion(Shapes.Circle(p + new Vector2(7f, 9f), 4.5f), 2f);
                    Style.Blob(c, scoop, colours[i], o);
                }
                Style.Blob(c, Shapes.Circle(b.X + 2f, b.Y - 40f, 5f), Palette.Coral, 1.8f, shade: false);
                c.Fill(Shapes.Curve(new(b.X + 2f, b.Y - 44f), new(b.X + 4f, b.Y - 50f), new(b.X + 9f, b.Y - 52f), 0.9f), Palette.LeafDeep);
                break;
            }
            case DishForm.Macarons:
            {
                var colours = new[] { Palette.Rose, food, Palette.Mint, Palette.Lavender };
                var spots = new[] { new Vector2(-15f, -9f), new Vector2(15f, -9f), new Vector2(0f, -26f) };
                for (var i = 0; i < spots.Length; i++)
                {
                    var p = b + spots[i];
                    var shell = colours[(i + d.Toppings) % colours.Length];
                    var lower = Shapes.RoundRect(p.X - 14f, p.Y - 1f, 28f, 8f, 4f);
                    var upper = Shapes.Ellipse(p.X, p.Y - 6f, 14f, 7f).Intersect(Shapes.Rect(0f, 0f, 100f, p.Y - 2f)).Union(Shapes.RoundRect(p.X - 14f, p.Y - 7f, 28f, 5f, 2.5f));
                    Style.Blob(c, lower, shell, o, sheen: false, shade: false);
                    c.Fill(Shapes.RoundRect(p.X - 13f, p.Y - 3f, 26f, 4.5f, 2f), accent);
                    Style.Blob(c, upper, shell, o, shade: false);
                    // The frilly feet of the shells.
                    for (var k = -4; k <= 4; k++)
                    {
                        c.Fill(Shapes.Circle(p.X + k * 3f, p.Y - 2.5f, 1.3f), Palette.Darken(shell, 0.12f));
                        c.Fill(Shapes.Circle(p.X + k * 3f, p.Y + 0.5f, 1.3f), Palette.Darken(shell, 0.12f));
                    }
                }
                break;
            }
            case DishForm.Waffle:
            {
                var waffle = Shapes.RoundRect(b.X - 24f, b.Y - 36f, 48f, 34f, 6f).Rotate(-6f, new Vector2(b.X, b.Y - 18f));
                Style.Blob(c, waffle, food, o, sheen: false);
                for (var i = 1; i < 4; i++)
                {
                    c.Fill(Shapes.Capsule(new(b.X - 24f + i * 12f, b.Y - 36f), new(b.X - 24f + i * 12f, b.Y - 2f), 1.6f).Rotate(-6f, new Vector2(b.X, b.Y - 18f)).Intersect(waffle.Grow(-2f)), dark, 0.6f);
                    c.Fill(Shapes.Capsule(new(b.X - 24f, b.Y - 36f + i * 8.5f), new(b.X + 24f, b.Y - 36f + i * 8.5f), 1.6f).Rotate(-6f, new Vector2(b.X, b.Y - 18f)).Intersect(waffle.Grow(-2f)), dark, 0.6f);
                }
                Style.Blob(c, Shapes.Circle(b.X - 4f, b.Y - 30f, 9f).SmoothUnion(Shapes.Circle(b.X + 4f, b.Y - 36f, 6f), 4f), accent, o, shade: false);
                Style.Blob(c, Shapes.Circle(b.X + 12f, b.Y - 36f, 4.5f), Palette.Coral, 1.6f, shade: false);
                break;
            }
            case DishForm.Slice:
            {
                var topFace = Shapes.Polygon(new(b.X - 26f, b.Y - 30f), new(b.X + 6f, b.Y - 40f), new(b.X + 28f, b.Y - 26f)).Grow(1f);
                var front = Shapes.Polygon(new(b.X - 26f, b.Y - 30f), new(b.X + 28f, b.Y - 26f), new(b.X + 28f, b.Y - 4f), new(b.X - 26f, b.Y - 8f)).Grow(1f);
                Style.Blob(c, front.Union(topFace), Palette.Darken(food, 0.06f), o, sheen: false, shade: false);
                c.Fill(topFace, Palette.Lighten(food, 0.3f));
                c.Fill(Shapes.Polygon(new(b.X - 27f, b.Y - 12f), new(b.X + 29f, b.Y - 8f), new(b.X + 29f, b.Y - 3f), new(b.X - 27f, b.Y - 7f)), Palette.Wood);
                Style.Blob(c, Shapes.Circle(b.X + 2f, b.Y - 36f, 5f), accent, 1.6f, shade: false);
                Style.Blob(c, Shapes.Leaf(new(b.X + 4f, b.Y - 40f), new(b.X + 12f, b.Y - 45f), 4f), Palette.Leaf, 1.2f, sheen: false, shade: false);
                break;
            }
            case DishForm.Cake:
            {
                var rainbow = d.Toppings >= 7;
                var tiers = new[] { (w * 0.4f, 18f), (w * 0.29f, 15f) };
                var y = b.Y;
                var tierColours = rainbow ? new[] { "#ff8a8a", "#ffd36b", "#9be69b", "#8ccaff", "#c3a6ff" }.Select(Color.FromHex).ToArray() : new[] { food, Palette.Cream, food };
                foreach (var (rx, h) in tiers)
                {
                    var body = Shapes.RoundRect(b.X - rx, y - h - 4f, rx * 2f, h + 2f, 4f).Union(Shapes.Ellipse(b.X, y - 3f, rx, 5f));
                    Style.Blob(c, body, tierColours[0], o, sheen: false);
                    for (var i = 0; i < tierColours.Length; i++)
                        c.Fill(Shapes.Rect(b.X - rx, y - h - 2f + i * (h + 4f) / tierColours.Length, rx * 2f, (h + 4f) / tierColours.Length).Intersect(body), tierColours[i]);
                    var icing = Shapes.Ellipse(b.X, y - h - 4f, rx, 5f);
                    for (var k = 0; k < 5; k++) icing = icing.Union(Shapes.Capsule(new(b.X - rx * 0.8f + k * rx * 0.4f, y - h - 3f), new(b.X - rx * 0.8f + k * rx * 0.4f, y - h + 2f + (k % 2) * 3f), 2.5f));
                    Style.Blob(c, icing, rainbow ? Palette.Paper : Palette.Lighten(accent, 0.3f), 1.6f, shade: false);
                    y -= h + 4f;
                }
                if (d.Toppings >= 8) Motifs.Flower(c, new(b.X - 10f, y - 2f), 5f, accent);
                Motifs.Carrot(c, new(b.X + 2f, y - 9f), 18f, Palette.Carrot, 20f);
                break;
            }
            case DishForm.Candy:
            {
                foreach (var (x, y, s) in new[] { (-16f, -10f, 11f), (16f, -10f, 11f), (0f, -24f, 13f), (-2f, -6f, 9f) })
                {
                    var p = new Vector2(b.X + x, b.Y + y);
                    var gem = Shapes.Polygon(p + new Vector2(-s, -s * 0.3f), p + new Vector2(-s * 0.5f, -s), p + new Vector2(s * 0.5f, -s), p + new Vector2(s, -s * 0.3f), p + new Vector2(0f, s * 0.8f));
                    Style.Blob(c, gem, food, Palette.Darken(food, 0.2f), 2f);
                    c.Fill(Shapes.Polygon(p + new Vector2(-s * 0.5f, -s), p + new Vector2(0f, -s * 0.3f), p + new Vector2(-s, -s * 0.3f)), Color.White, 0.6f);
                }
                break;
            }
            case DishForm.Feast:
            {
                // A platter of fruit around a roast carrot pie, with a crown for the grandest.
                var pie = Shapes.Ellipse(b.X, b.Y - 12f, w * 0.4f, 14f);
                Style.Blob(c, pie, food, o, sheen: false);
                c.Fill(Shapes.Ellipse(b.X, b.Y - 14f, w * 0.32f, 9f), Palette.Lighten(food, 0.3f));
                for (var i = 0; i < d.Toppings; i++)
                {
                    var a = MathF.PI * (1.05f + 0.9f * i / Math.Max(1, d.Toppings - 1));
                    var p = new Vector2(b.X + MathF.Cos(a) * w * 0.42f, b.Y - 6f - MathF.Sin(a) * -4f);
                    Style.Blob(c, Shapes.Circle(p, 5.5f), i % 2 == 0 ? accent : Palette.Lighten(accent, 0.4f), 1.6f, shade: false);
                }
                Motifs.Carrot(c, new(b.X, b.Y - 30f), 34f, Palette.Carrot, 35f);
                if (d.Toppings >= 8)
                {
                    var crown = Shapes.Polygon(new(b.X - 14f, b.Y - 44f), new(b.X - 16f, b.Y - 62f), new(b.X - 7f, b.Y - 53f), new(b.X, b.Y - 66f), new(b.X + 7f, b.Y - 53f), new(b.X + 16f, b.Y - 62f), new(b.X + 14f, b.Y - 44f)).Grow(1f);
                    Style.Blob(c, crown, Palette.Gold, o);
                    c.Fill(Shapes.Circle(b.X, b.Y - 50f, 2.5f), accent);
                }
                break;
            }
            default:
                Style.Blob(c, Shapes.Ellipse(b.X, b.Y - 14f, w * 0.4f, 16f), food, o);
                break;
        }
    }

    private static void Toppings(PaintCanvas c, DishLook d, Color accent, Vector2 b, float w, float height, Random rng)
    {
        for (var i = 0; i < d.Toppings; i++)
        {
            var t = (i + 0.5f) / d.Toppings;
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
            var p = new Vector2(on.Min.X + (float)rng.NextDouble() * (on.Max.X - on.Min.X), on.Min.Y + (float)rng.NextDouble() * (on.Max.Y - on.Min.Y));
            var a = (float)rng.NextDouble() * MathF.PI;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a)) * 1.6f;
            c.Fill(Shapes.Capsule(p - dir, p + dir, 0.9f).Intersect(on.Grow(-1.5f)), colours[i % colours.Length]);
        }
    }

    private static float Luma(Color c) => CollectionPainters.Luma(c);
}
