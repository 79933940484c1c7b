/*
 * Paints one carrot kind into a 60 × 90 sprite, working from back to front because later fills
 * cover earlier ones. Draw asks Root for the outline, the point the leaves grow from and their
 * length, and takes many other positions from the bounds of that outline. RainbowFill or a
 * vertical gradient then colours the root, Markings adds the kind's pattern, and shade, sheen and
 * sparkles go on top. Coordinates grow to the right and downwards, so up is negative y.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The carrot kinds: a root of its shape, a fan of leaves, markings, and more glamour the rarer it is.</summary>
internal static class CarrotPainter
{
    /// <summary>
    /// Rarity is tested with &gt;= 3 and == 2, so a value above 3 is painted like 3 and one below 1
    /// gets no glamour. The name matters too: "Rainbow" switches the fill here and the stripes in
    /// Markings, so renaming that kind changes its picture.
    /// </summary>
    public static void Draw(PaintCanvas c, CarrotLook k)
    {
        var body = CollectionPainters.Col(k.Body);
        var tip = CollectionPainters.Col(k.Tip);
        var leaf = CollectionPainters.Col(k.Leaf);
        var mark = CollectionPainters.Col(k.Mark);
        var o = Style.Outline(c);
        var (root, anchor, leafLength) = Root(k.Shape);
        // Middle of the bounding box, not of the root's axis: the default root spans y 24 (38 -
        // 14) to 87.2 (85 + 2.2), which gives 55.6.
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
        // Each further leaf opens the fan by 22 degrees up to a cap of 80: three leaves span 44
        // and stand at -22, 0 and 22, while five would need 88 and are squeezed into 80.
        var spread = MathF.Min(80f, 22f * (n - 1));
        Shape? greens = null;
        for (var i = 0; i < n; i++)
        {
            // A single leaf takes the middle of the fan, as i / (n - 1) would divide zero by zero
            // and give NaN.
            var t = n == 1 ? 0.5f : i / (float)(n - 1);
            var a = (-spread / 2f + spread * t) * MathF.PI / 180f;
            // Full length at t = 0.5, shrinking evenly to 72% at both ends of the fan. With two
            // leaves t is 0 and 1, so both are the short length.
            var len = leafLength * (1f - 0.28f * MathF.Abs(t - 0.5f) * 2f);
            var l = Shapes.Leaf(anchor, anchor + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * len, len * 0.42f);
            // Joined into one shape so that the outline runs round the whole fan and not across
            // leaves that overlap.
            greens = greens == null ? l : greens.Value.Union(l);
        }
        var leafOutline = k.Rarity >= 3 ? Palette.GoldDeep : Palette.Darken(leaf, 0.55f);
        // The loop ran at least once because n is at least 1, so greens is set here.
        c.Fill(greens!.Value.Grow(o * 0.85f), leafOutline);
        c.Fill(greens.Value, Paint.Vertical(greens.Value.Min.Y, anchor.Y, Palette.Lighten(leaf, 0.25f), leaf));
        // A pale vein down each leaf's middle.
        for (var i = 0; i < n; i++)
        {
            // Angle and length repeat the formulas of the leaf loop and must change together with
            // them, or the veins would leave their leaves. Each vein stops at 70% of its leaf.
            var t = n == 1 ? 0.5f : i / (float)(n - 1);
            var a = (-spread / 2f + spread * t) * MathF.PI / 180f;
            var len = leafLength * (1f - 0.28f * MathF.Abs(t - 0.5f) * 2f);
            c.Fill(Shapes.Capsule(anchor, anchor + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * len * 0.7f, 0.6f), Palette.Lighten(leaf, 0.45f), 0.7f);
        }

        // The rim that tells rarity: white for the jewels, gold for the treasures.
        if (k.Rarity >= 3) c.Fill(root.Grow(o * 2f), Palette.Gold);
        else if (k.Rarity == 2) c.Fill(root.Grow(o * 1.9f), Color.White, 0.95f);

        // This fill covers the inner part of the rarity rim: the gold reaches 2o beyond the root
        // and the outline o, so a gold ring of width o stays visible, or 0.9o of white for the
        // jewels.
        var outline = k.Rarity >= 3 ? Palette.GoldDeep : Palette.Darken(tip, 0.55f);
        c.Fill(root.Grow(o), outline);
        // The rainbow takes its colours from RainbowFill, so its Body colour is not painted; its
        // Tip still tints the shade along the bottom.
        if (k.Name == "Rainbow") RainbowFill(c, root);
        else c.Fill(root, Paint.Vertical(root.Min.Y, root.Max.Y, Palette.Lighten(body, 0.12f), tip));
        // Markings come after the fill, which would hide them, and before the shade and sheen,
        // which tint them along with the root.
        Markings(c, k, root, mark, middle);
        // Shade along the bottom and a sheen on the left shoulder.
        c.Fill(root.Subtract(root.Translate(new Vector2(-2.5f, -1.5f))), Palette.Darken(tip, 0.3f), 0.45f);
        // Placed by the bounds so it follows each shape: on the default root (x 16 to 44, y 24 to
        // 87.2) it starts at x 23.7, y 30 and ends near y 46.
        var sheen = Shapes.Capsule(new Vector2(root.Min.X + (middle.X - root.Min.X) * 0.55f, root.Min.Y + 6f),
            new Vector2(root.Min.X + (middle.X - root.Min.X) * 0.6f, root.Min.Y + (root.Max.Y - root.Min.Y) * 0.35f), 1.8f);
        c.Fill(sheen.Intersect(root.Grow(-1.5f)), Color.White, 0.5f);

        // Sparkles: one for the uncommon kinds, more for the jewels and the treasures.
        var sparkle = k.Rarity >= 3 ? Palette.Butter : Color.White;
        var spots = new List<(Vector2, float)>();
        if (k.Rarity >= 1) spots.Add((new Vector2(50f, 40f), 5f));
        if (k.Rarity >= 2) spots.Add((new Vector2(9f, 62f), 4f));
        // Relies on the entry added for rarity 1 and up: that one is enlarged in place and two
        // more follow, so the treasures have four sparkles, the jewels two and the uncommon kinds
        // one.
        if (k.Rarity >= 3) { spots[0] = (new Vector2(50f, 40f), 6.5f); spots.Add((new Vector2(48f, 80f), 3.5f)); spots.Add((new Vector2(11f, 28f), 3.5f)); }
        CollectionPainters.Sparkles(c, spots, sparkle);
    }

    /// <summary>The root of a shape in a 60 × 90 sprite, where its leaves grow and how long they are.</summary>
    private static (Shape Root, Vector2 Anchor, float LeafLength) Root(CarrotShape shape)
    {
        // The anchor usually lies just inside the top of the root, which is painted after the
        // leaves and hides where they start. The default root begins at y 24 and its anchor is at
        // 27; moving one calls for moving the other.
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
                // The curve is only pulled towards the control point: halfway it is at (40, 61),
                // not at (58, 60).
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
                // The growth of 1.2 is taken off again by the inset in Markings, so the facets
                // there meet the corners listed here. Changing a corner means changing it in the
                // Facets case as well.
                return (Shapes.Polygon(new(17f, 34f), new(43f, 34f), new(50f, 47f), new(30f, 86f), new(10f, 47f)).Grow(1.2f), new(30f, 31f), 28f);
            // Classic has no case of its own and lands here, as does any shape added to the enum
            // without one.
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
            // Quadratic Bézier point; the three weights add up to 1, so t = 0 gives a and t = 1
            // gives b.
            var p = u * u * a + 2f * u * t * m + t * t * b;
            // Each piece starts with the radius the last one ended with, so a plain union has no
            // steps at the joints. From 14 to 1.8 the first piece narrows from 14 to 12.78.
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
            // The bands rise by 8 from left to right. Each reaches 7 below the next one's upper
            // edge, which is painted over it, so no gap shows between them.
            var band = Shapes.Polygon(new(0f, y + 4f), new(60f, y - 4f), new(60f, y + h + 3f), new(0f, y + h + 11f));
            // Fills the corner above the slanted edge, which would otherwise leave the top left of
            // the root without colour.
            if (i == 0) band = band.Union(Shapes.Rect(0f, 0f, 60f, y + 4f));
            if (i == bands.Length - 1) band = band.Union(Shapes.Rect(0f, y, 60f, 90f - y));
            c.Fill(band.Intersect(root), Color.FromHex(bands[i]));
        }
    }

    private static void Markings(PaintCanvas c, CarrotLook k, Shape root, Color mark, Vector2 middle)
    {
        // Patterns clipped to this inset keep 1.2 clear of the root's edge, however far their own
        // shapes reach out.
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
                    // Grooves sit at 25, 41, 57 and 73% of the height, taking turns from the left
                    // and the right. They start 2 outside the root so that the clip, not a round
                    // end, forms their outer edge.
                    var y = top + h * (0.25f + i * 0.16f);
                    var fromLeft = i % 2 == 0;
                    var x0 = fromLeft ? left - 2f : right + 2f;
                    var x1 = fromLeft ? middle.X - 1f : middle.X + 1f;
                    c.Fill(Shapes.Curve(new(x0, y), new((x0 + x1) / 2f, y + 2.5f), new(x1, y + 1f), 1.1f).Intersect(inside), mark, 0.85f);
                }
                break;
            case CarrotMarking.Spots:
                // The first two numbers are fractions of the bounding box, the third a radius in
                // sprite units, so spots move with the shape but keep their size. Where the root
                // tapers, the clip trims them.
                foreach (var (fx, fy, r) in new[] { (0.35f, 0.22f, 3.2f), (0.62f, 0.38f, 2.6f), (0.4f, 0.55f, 2.4f), (0.58f, 0.7f, 1.8f), (0.3f, 0.38f, 1.6f) })
                    c.Fill(Shapes.Circle(left + (right - left) * fx, top + h * fy, r).Intersect(inside), mark, 0.9f);
                break;
            case CarrotMarking.Face:
            {
                // The face is not clipped and its cheeks reach 13 to either side of the middle, so
                // it needs a broad root such as Stubby, whose upper radius is 17.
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
                // RainbowFill has already painted this kind's bands, so its Mark colour goes
                // unused.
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
                    // 4.2π makes 2.1 turns while the radius grows from 1.5 to 15.5. The points
                    // must stay in this order, as the stroke joins them one after another.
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
                // These are fixed sprite coordinates, not fractions of the bounds, so this marking
                // fits no root but Gem.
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
                // Fades from 85% opacity at the centre to nothing at half the root's height. Both
                // ends use the mark colour, so only the alpha changes.
                c.Fill(inside, Paint.Radial(centre, h * 0.5f, mark with { A = 0.85f }, mark with { A = 0f }));
                c.Fill(Motifs.Sparkle(centre, 5f).Intersect(inside), Color.White, 0.9f);
                break;
            }
        }
    }

    private static float Luma(Color c) => CollectionPainters.Luma(c);
}
