/*
 * Paints the hat, bow, glasses or other item that a bunny costume wears on its head. Deco is the
 * entry point: it derives a lighter and a darker tint and the outline width, then hands them with
 * the canvas to the one painter that matches the kind. Each painter builds its shapes from fixed
 * sprite coordinates, with y growing downwards, and lays them on the canvas from back to front, so
 * the order of the calls decides what hides what. Nothing is returned or stored; the canvas is the
 * only thing changed.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The bunny costumes' head decorations.</summary>
internal static partial class BunnyPainter
{
    /// <summary>The head decoration, in a 90 × 70 sprite; its lower edge meets the top of the head at about y 64.</summary>
    public static void Deco(PaintCanvas c, DecoKind kind, Color m)
    {
        // Outline width in sprite units. Painters scale it for small parts, as with 0.8, which
        // gives 1.92.
        var o = 2.4f;
        var light = Palette.Lighten(m, 0.45f);
        var deep = Palette.Darken(m, 0.25f);
        // All 22 kinds have a case and there is no default, so a new DecoKind without a line here
        // would leave its sprite unpainted and raise no error.
        switch (kind)
        {
            case DecoKind.TopHat: TopHat(c, m, light, deep, o); break;
            case DecoKind.Crown: Crown(c, m, light, deep, o); break;
            case DecoKind.Cap: Cap(c, m, light, deep, o); break;
            case DecoKind.Beret: Beret(c, m, light, deep, o); break;
            case DecoKind.StrawHat: StrawHat(c, m, light, deep, o); break;
            case DecoKind.Bow: Bow(c, m, light, deep, o); break;
            case DecoKind.Flower: Flower(c, m, light, deep, o); break;
            case DecoKind.Glasses: Glasses(c, m, light, deep, o); break;
            case DecoKind.Sunglasses: Sunglasses(c, m, light, deep, o); break;
            case DecoKind.Headband: Headband(c, m, light, deep, o); break;
            case DecoKind.PartyHat: PartyHat(c, m, light, deep, o); break;
            case DecoKind.ChefHat: ChefHat(c, m, light, deep, o); break;
            case DecoKind.WitchHat: WitchHat(c, m, light, deep, o); break;
            case DecoKind.Beanie: Beanie(c, m, light, deep, o); break;
            case DecoKind.Tiara: Tiara(c, m, light, deep, o); break;
            case DecoKind.Halo: Halo(c, m, light, deep, o); break;
            case DecoKind.Leaf: Leaf(c, m, light, deep, o); break;
            case DecoKind.Cherry: Cherry(c, m, light, deep, o); break;
            case DecoKind.Star: Star(c, m, light, deep, o); break;
            case DecoKind.Helmet: Helmet(c, m, light, deep, o); break;
            case DecoKind.Headphones: Headphones(c, m, light, deep, o); break;
            case DecoKind.Antlers: Antlers(c, m, light, deep, o); break;
        }
    }

    /// <summary>
    /// The crown spans y 16 to 62 and so ends on the brim's centre line. Both go into one union
    /// before painting, which keeps an outline from running between them.
    /// </summary>
    private static void TopHat(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var crown = Shapes.RoundRect(30f, 16f, 30f, 46f, 4f);
        var brim = Shapes.Ellipse(45f, 62f, 26f, 5.5f);
        Style.Blob(c, brim.Union(crown), m, o, sheen: false);
        // The band takes its colour from the hat's brightness so that it stands out: coral below a
        // luma of 0.5, cream from there up.
        c.Fill(Shapes.Rect(30f, 47f, 30f, 8f), Luma(m) < 0.5f ? Palette.Coral : Palette.Cream);
        c.Fill(Shapes.Ellipse(45f, 16.5f, 15f, 3f), light, 0.8f);
        c.Fill(Shapes.RoundRect(34f, 20f, 4f, 24f, 2f), Color.White, 0.4f);
    }

    /// <summary>
    /// The metal is gold whatever the costume; m only colours the jewels. The outline colour is
    /// passed in here as a darker gold.
    /// </summary>
    private static void Crown(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var crown = Shapes.Polygon(new(24f, 66f), new(22f, 34f), new(33f, 48f), new(45f, 26f), new(57f, 48f), new(68f, 34f), new(66f, 66f)).Grow(1.2f);
        Style.Blob(c, crown, Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep, o);
        c.Fill(Shapes.RoundRect(23f, 56f, 44f, 7f, 3f), Palette.Darken(Palette.Gold, 0.15f), 0.8f);
        // Each pearl is centred 1 above its spike's tip (y 33 over 34, y 25 over 26) and painted
        // after the crown, so it caps the point.
        foreach (var p in new[] { new Vector2(22f, 33f), new Vector2(45f, 25f), new Vector2(68f, 33f) })
            Style.Blob(c, Shapes.Circle(p, 3.2f), Palette.Cream, 1.2f, shade: false);
        Style.Blob(c, Shapes.Ellipse(45f, 49f, 5f, 6f), m, 1.4f, shade: false);
        Style.Blob(c, Shapes.Circle(32f, 59.5f, 2.6f), m, 1f, sheen: false, shade: false);
        Style.Blob(c, Shapes.Circle(58f, 59.5f, 2.6f), m, 1f, sheen: false, shade: false);
    }

    private static void Cap(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // The ellipse is centred at y 62 and cut at y 63, which leaves a dome from y 41 with a
        // flat lower edge.
        var dome = Shapes.Ellipse(42f, 62f, 23f, 21f).Intersect(Shapes.Rect(0f, 0f, 90f, 63f));
        var visor = Shapes.Ellipse(66f, 61f, 18f, 5f);
        // The visor starts at x 48 while the dome reaches x 65, so it must come first for the dome
        // to cover its inner end.
        Style.Blob(c, visor, deep, o, sheen: false, shade: false);
        Style.Blob(c, dome, m, o, shade: false);
        c.Fill(Shapes.Capsule(new(42f, 42f), new(42f, 61f), 0.9f).Union(Shapes.Curve(new(26f, 48f), new(34f, 44f), new(40f, 60f), 0.9f)), deep, 0.7f);
        // Painted last, the button covers the place at y 42 where the middle seam starts.
        Style.Blob(c, Shapes.Circle(42f, 41f, 3.5f), light, 1.4f, shade: false);
    }

    private static void Beret(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // Turning the ellipse about its own centre tilts the beret without shifting it on the
        // head.
        var beret = Shapes.Ellipse(44f, 56f, 29f, 11f).Rotate(-9f, new Vector2(44f, 56f));
        Style.Blob(c, beret, m, o);
        c.Fill(Shapes.Curve(new(20f, 60f), new(44f, 67f), new(68f, 57f), 1.6f), deep, 0.8f);
        Style.Blob(c, Shapes.Capsule(new(46f, 45f), new(48f, 39f), 2.2f), deep, 1.4f, sheen: false, shade: false);
    }

    /// <summary>
    /// Brim and crown are always straw-coloured; the costume colour shows in the hat band, and its
    /// light tint in the flower.
    /// </summary>
    private static void StrawHat(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var straw = Color.FromHex("#f6d58a");
        Style.Blob(c, Shapes.Ellipse(45f, 60f, 41f, 8.5f), straw, o, sheen: false);
        // The cut at y 60 is the brim's centre line. As the crown goes over the brim, the front
        // half of the brim stays visible below it.
        var crown = Shapes.Ellipse(45f, 56f, 20f, 16f).Intersect(Shapes.Rect(0f, 0f, 90f, 60f));
        Style.Blob(c, crown, straw, o, shade: false);
        // The band is as wide as the crown's widest part (x 25 to 65), but the crown narrows
        // higher up, so the band is clipped to it. The extra 0.5 lets it reach just past the
        // crown's edge.
        c.Fill(Shapes.Rect(25f, 51f, 40f, 6f).Intersect(crown.Grow(0.5f)), m);
        // Woven lines on the brim.
        foreach (var x in new[] { 14f, 24f, 66f, 76f })
            c.Fill(Shapes.Capsule(new(x, 57f), new(x + (x < 45f ? -2f : 2f), 64f), 0.6f), Palette.Darken(straw, 0.3f), 0.7f);
        Motifs.Flower(c, new Vector2(62f, 52f), 5.5f, light);
    }

    private static void Bow(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var knot = new Vector2(45f, 55f);
        var loopL = Shapes.Polygon(knot, new(18f, 40f), new(14f, 52f), new(18f, 66f)).Grow(3f);
        // The mirror axis is the knot's own x, so both loops start from the same point. Moving the
        // knot means moving the axis with it.
        var loopR = loopL.MirrorX(45f);
        Style.Blob(c, loopL.Union(loopR), m, o, shade: false);
        c.Fill(Shapes.Curve(new(40f, 53f), new(28f, 48f), new(22f, 46f), 1f).Union(Shapes.Curve(new(50f, 53f), new(62f, 48f), new(68f, 46f), 1f)), deep, 0.6f);
        // The knot goes on last to hide where the loops meet and where the crease lines begin.
        Style.Blob(c, Shapes.Ellipse(knot, 6.5f, 7.5f), deep, o, shade: false);
    }

    private static void Flower(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // The same leaf, grown by 1.6 and filled dark, is laid underneath so that a rim shows
        // round the green one. The blossoms follow and cover the leaf where they overlap it.
        c.Fill(Shapes.Leaf(new(52f, 56f), new(72f, 50f), 9f).Grow(1.6f), Palette.Darken(Palette.Leaf, 0.55f));
        c.Fill(Shapes.Leaf(new(52f, 56f), new(72f, 50f), 9f), Palette.Leaf);
        Motifs.Flower(c, new Vector2(50f, 50f), 14f, m);
        Motifs.Flower(c, new Vector2(32f, 60f), 8f, light);
    }

    private static void Glasses(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // A nearly white costume colour would make the frame hard to see, so above a luma of 0.9 a
        // stone colour replaces it.
        var frame = Luma(m) > 0.9f ? Palette.StoneDeep : m;
        foreach (var x in new[] { 32f, 58f })
        {
            // The tinted lens lies lowest, then the dark rim, the frame and the glint; in another
            // order the lens would tint the frame.
            c.Fill(Shapes.Circle(x, 58f, 10f), Palette.SkyPale, 0.6f);
            c.Fill(Shapes.Ring(new(x, 58f), 10f, 3.2f).Grow(1.2f), Palette.Darken(frame, 0.5f));
            c.Fill(Shapes.Ring(new(x, 58f), 10f, 3.2f), frame);
            c.Fill(Shapes.Capsule(new(x - 5f, 54f), new(x - 2f, 52f), 1.2f), Color.White, 0.8f);
        }
        // The bridge runs from x 42 to 48, exactly where the lens circles end (32 + 10 and 58 -
        // 10), so lens positions, radius and bridge have to change together.
        c.Fill(Shapes.Curve(new(42f, 57f), new(45f, 53f), new(48f, 57f), 1.6f).Grow(1.2f), Palette.Darken(frame, 0.5f));
        c.Fill(Shapes.Curve(new(42f, 57f), new(45f, 53f), new(48f, 57f), 1.6f), frame);
    }

    private static void Sunglasses(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var lens = Shapes.RoundRect(19f, 51f, 22f, 15f, 6f).Union(Shapes.RoundRect(49f, 51f, 22f, 15f, 6f));
        var bar = Shapes.RoundRect(17f, 50f, 56f, 4f, 2f);
        Style.Blob(c, bar.Union(lens), Palette.Darken(m, 0.45f), o, sheen: false, shade: false);
        // The lens is shrunk by 2.5 so that a border of the frame colour remains round it. The
        // gradient runs from y 51 to 66, the full height of the unshrunk lens.
        c.Fill(lens.Grow(-2.5f), Paint.Vertical(51f, 66f, Palette.Darken(m, 0.2f), Palette.Darken(m, 0.6f)));
        c.Fill(Shapes.Capsule(new(24f, 57f), new(28f, 54f), 1.4f).Union(Shapes.Capsule(new(54f, 57f), new(58f, 54f), 1.4f)), Color.White, 0.7f);
    }

    private static void Headband(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var band = Shapes.Curve(new(12f, 70f), new(45f, 50f), new(78f, 70f), 4f, 16);
        Style.Blob(c, band, m, o, shade: false);
        // The knot sits right of the middle on purpose of the layout: both loops are placed from
        // it, 10 and 14 to each side, so they stay even when all their x values move with it.
        var knot = new Vector2(64f, 57f);
        var loops = Shapes.Polygon(knot, new(54f, 42f), new(50f, 50f), new(54f, 58f)).Grow(2.5f)
            .Union(Shapes.Polygon(knot, new(74f, 42f), new(78f, 50f), new(74f, 58f)).Grow(2.5f));
        Style.Blob(c, loops, light, o, shade: false);
        Style.Blob(c, Shapes.Circle(knot, 4.5f), m, o * 0.8f, shade: false);
    }

    private static void PartyHat(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var cone = Shapes.Polygon(new(28f, 64f), new(62f, 64f), new(45f, 14f)).Grow(1.5f);
        // The outline is made by hand, a dark cone grown by the outline width under the plain one,
        // and the stripes are then clipped to the inner cone so they leave that rim free.
        c.Fill(cone.Grow(o), Palette.Darken(m, 0.55f));
        c.Fill(cone, m);
        // Each stripe rises to the right, for y 26 from y 34 at the left end to y 20 at the right.
        foreach (var y in new[] { 26f, 40f, 54f })
            c.Fill(Shapes.Capsule(new(20f, y + 8f), new(70f, y - 6f), 3f).Intersect(cone), Palette.Cream, 0.9f);
        Style.Blob(c, Shapes.Ellipse(45f, 64f, 19f, 4f), light, o * 0.8f, sheen: false, shade: false);
        // The bobble is centred at y 13, just above the cone's tip at y 14, and hides it.
        Style.Blob(c, Shapes.Circle(45f, 13f, 6f), Palette.Butter, o * 0.8f, shade: false);
    }

    private static void ChefHat(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // Smooth unions melt the three puffs and the block below them into one contour, without
        // sharp creases where they touch.
        var puff = Shapes.Circle(32f, 32f, 12f).SmoothUnion(Shapes.Circle(45f, 25f, 14f), 4f).SmoothUnion(Shapes.Circle(58f, 32f, 12f), 4f)
            .SmoothUnion(Shapes.RoundRect(26f, 30f, 38f, 22f, 6f), 4f);
        // The band begins at y 46 and the puff ends at y 52, so the band has to be painted second
        // to cover the puff's lower edge. Only the strip across it shows the costume colour.
        var band = Shapes.RoundRect(29f, 46f, 32f, 18f, 3f);
        Style.Blob(c, puff, Palette.Paper, o);
        Style.Blob(c, band, Palette.Paper, o, sheen: false);
        c.Fill(Shapes.Rect(29f, 52f, 32f, 4f), m);
        c.Fill(Shapes.Curve(new(38f, 44f), new(40f, 36f), new(37f, 30f), 0.8f).Union(Shapes.Curve(new(52f, 44f), new(50f, 36f), new(53f, 30f), 0.8f)), Palette.FurShade);
    }

    private static void WitchHat(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // Very pale costume colours, above a luma of 0.85, are replaced by lavender, so the hat is
        // never close to white.
        var hat = Luma(m) > 0.85f ? Palette.Lavender : m;
        // The last two points pull the tip over to the right, to (66, 8), which gives the bent
        // top.
        var cone = Shapes.Polygon(new(29f, 62f), new(61f, 62f), new(54f, 28f), new(66f, 8f), new(46f, 22f)).Grow(1.5f);
        var brim = Shapes.Ellipse(45f, 62f, 33f, 6f);
        Style.Blob(c, brim.Union(cone), hat, o, sheen: false);
        // At y 52 the cone's left edge lies near x 33 before it is grown by 1.5, while the band
        // starts at x 31, so clipping is what keeps the band on the hat.
        c.Fill(Shapes.Polygon(new(31f, 52f), new(59f, 52f), new(60f, 59f), new(30f, 59f)).Intersect(cone), Palette.Butter);
        c.Fill(Motifs.Sparkle(new(44f, 40f), 5f), Palette.Butter);
        c.Fill(Motifs.Sparkle(new(53f, 30f), 3f), Palette.Butter, 0.9f);
    }

    private static void Beanie(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var dome = Shapes.Ellipse(45f, 60f, 25f, 24f).Intersect(Shapes.Rect(0f, 0f, 90f, 60f));
        Style.Blob(c, dome, m, o, shade: false);
        // The knit lines fan out from the middle: the one at x 45 starts at y 40 and runs straight
        // down, while the one at x 33 starts at y 44.8 and ends at x 30.6.
        foreach (var x in new[] { 33f, 45f, 57f })
            c.Fill(Shapes.Capsule(new(x, 40f + MathF.Abs(x - 45f) * 0.4f), new(x + (x - 45f) * 0.2f, 55f), 1f).Intersect(dome), deep, 0.6f);
        var rib = Shapes.RoundRect(18f, 53f, 54f, 13f, 6f);
        Style.Blob(c, rib, light, o, sheen: false);
        // Gives eight ribs, at x 24 to 66 in steps of 6; the next, x 72, would lie on the cuff's
        // right edge.
        for (var x = 24f; x < 70f; x += 6f)
            c.Fill(Shapes.Capsule(new(x, 56f), new(x, 63f), 0.8f), Palette.Darken(light, 0.2f), 0.7f);
        Style.Blob(c, Shapes.Circle(45f, 35f, 7f), light, o, shade: false);
    }

    private static void Tiara(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // The tiara is silver for every costume; m colours the large middle gem and its light tint
        // the two side stones.
        var band = Shapes.Curve(new(18f, 66f), new(45f, 54f), new(72f, 66f), 2.6f, 14);
        var peaks = Shapes.Polygon(new(30f, 62f), new(36f, 50f), new(41f, 59f), new(45f, 40f), new(49f, 59f), new(54f, 50f), new(60f, 62f)).Grow(1f);
        // Band and peaks are joined first so that they share one outline and look like a single
        // piece.
        Style.Blob(c, band.Union(peaks), Palette.Silver, o, shade: false);
        Style.Blob(c, Shapes.Polygon(new(45f, 46f), new(50f, 53f), new(45f, 60f), new(40f, 53f)), m, 1.3f, shade: false);
        Style.Blob(c, Shapes.Circle(36f, 54f, 2.4f), light, 1f, shade: false);
        Style.Blob(c, Shapes.Circle(54f, 54f, 2.4f), light, 1f, shade: false);
        CollectionPainters.Sparkles(c, new[] { (new Vector2(62f, 40f), 4f) }, Color.White);
    }

    private static void Halo(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // The ring stays mainly gold, with a fifth of the costume colour mixed in.
        var glow = Color.Lerp(Palette.Gold, m, 0.2f);
        // The glow is laid down before the ring so that it shines from behind it.
        CollectionPainters.Halo(c, new(45f, 34f), 30f, Palette.Lighten(glow, 0.4f), 0.5f);
        // Cutting the smaller ellipse out leaves a ring 7 wide at the sides but only 3.4 at top
        // and bottom, so it looks like a flat hoop seen at a slant. It floats: its lower edge is
        // at y 41, well above the head.
        var ring = Shapes.Ellipse(45f, 34f, 23f, 7f).Subtract(Shapes.Ellipse(45f, 34f, 16f, 3.6f));
        c.Fill(ring.Grow(o * 0.8f), Palette.GoldDeep);
        c.Fill(ring, Paint.Vertical(27f, 41f, Palette.Lighten(glow, 0.5f), glow));
        CollectionPainters.Sparkles(c, new[] { (new Vector2(70f, 22f), 4.5f), (new Vector2(20f, 46f), 3f) }, Palette.Butter);
    }

    private static void Leaf(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var green = Color.Lerp(Palette.Leaf, m, 0.22f);
        // Only the stem's dark rim goes under the leaves; its green core follows after them, so
        // the stem runs over their bases without a dark line across them.
        c.Fill(Shapes.Curve(new(45f, 66f), new(44f, 52f), new(50f, 42f), 2f).Grow(1.4f), Palette.Darken(green, 0.55f));
        var big = Shapes.Leaf(new(48f, 44f), new(72f, 14f), 20f);
        var small = Shapes.Leaf(new(46f, 50f), new(26f, 32f), 13f);
        Style.Blob(c, big.Union(small), green, o, shade: false);
        c.Fill(Shapes.Curve(new(45f, 66f), new(44f, 52f), new(50f, 42f), 2f), Palette.Darken(green, 0.2f));
        c.Fill(Shapes.Curve(new(49f, 43f), new(58f, 30f), new(68f, 19f), 0.9f).Union(Shapes.Capsule(new(45f, 49f), new(31f, 36f), 0.8f)), Palette.Lighten(green, 0.4f));
        Style.Blob(c, Shapes.Circle(63f, 38f, 3.2f), Palette.SkyPale, 1f, shade: false);
    }

    private static void Cherry(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        // About a third of the costume colour (0.35) is mixed into a fixed red, so the cherries
        // differ between costumes.
        var cherry = Color.Lerp(Color.FromHex("#e8384f"), m, 0.35f);
        // Both stems end at (50, 18), where the leaf also starts. They are joined before the rim
        // is drawn, so no dark line crosses the joint.
        var stems = Shapes.Curve(new(34f, 50f), new(36f, 30f), new(50f, 18f), 1.3f).Union(Shapes.Curve(new(58f, 52f), new(58f, 32f), new(50f, 18f), 1.3f));
        c.Fill(stems.Grow(1f), Palette.Darken(Palette.LeafDeep, 0.45f));
        c.Fill(stems, Palette.LeafDeep);
        Style.Blob(c, Shapes.Leaf(new(50f, 18f), new(70f, 12f), 10f), Palette.Leaf, o * 0.8f, sheen: false, shade: false);
        // The cherries come last, since the stems end inside their circles and would otherwise lie
        // on top of them.
        Style.Blob(c, Shapes.Circle(33f, 56f, 10f), cherry, o);
        Style.Blob(c, Shapes.Circle(58f, 58f, 10f), cherry, o);
    }

    private static void Star(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        c.Fill(Shapes.Curve(new(45f, 68f), new(40f, 56f), new(45f, 44f), 1.6f).Grow(1.2f), Palette.Darken(m, 0.5f));
        c.Fill(Shapes.Curve(new(45f, 68f), new(40f, 56f), new(45f, 44f), 1.6f), Palette.Darken(m, 0.1f));
        var star = Shapes.Star(new(45f, 28f), 19f, 9f, 5, 0f, 2.5f);
        // A very pale costume gets a butter-coloured star; the stalk keeps the costume colour in
        // darker tints.
        var face = Luma(m) > 0.85f ? Palette.Butter : m;
        Style.Blob(c, star, face, o);
        c.Fill(Shapes.Circle(40f, 29f, 1.6f).Union(Shapes.Circle(50f, 29f, 1.6f)), Palette.Darken(Palette.Ink, 0.3f));
        c.Fill(Shapes.Curve(new(42.5f, 33f), new(45f, 35.5f), new(47.5f, 33f), 0.8f), Palette.Darken(Palette.Ink, 0.3f));
        CollectionPainters.Sparkles(c, new[] { (new Vector2(70f, 16f), 4f), (new Vector2(20f, 20f), 3f) }, Palette.Butter);
    }

    private static void Helmet(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var dome = Shapes.Ellipse(45f, 63f, 29f, 27f).Intersect(Shapes.Rect(0f, 0f, 90f, 63f));
        Style.Blob(c, dome, m, o, shade: false);
        // The stripe is centred on x 45 and clipped to the dome, so its top follows the curve
        // instead of ending square.
        c.Fill(Shapes.RoundRect(41f, 35f, 8f, 28f, 3f).Intersect(dome), Palette.Cream, 0.9f);
        // The rim covers y 58 to 66 and with it the dome's flat cut at y 63.
        Style.Blob(c, Shapes.RoundRect(14f, 58f, 62f, 8f, 4f), deep, o, sheen: false);
        foreach (var x in new[] { 26f, 64f })
            c.Fill(Shapes.Circle(x, 50f, 2f), light);
    }

    private static void Headphones(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var band = Shapes.Curve(new(15f, 56f), new(45f, 8f), new(75f, 56f), 3.6f, 18);
        Style.Blob(c, band, Palette.Darken(m, 0.1f), o, sheen: false, shade: false);
        // These are the left edges of the cups, not their centres. With a width of 18 the centres
        // fall on x 16 and 74, equally far from the middle at 45, and the cups cover the ends of
        // the band.
        foreach (var x in new[] { 7f, 65f })
        {
            Style.Blob(c, Shapes.RoundRect(x, 46f, 18f, 22f, 8f), m, o);
            c.Fill(Shapes.RoundRect(x + 5f, 51f, 8f, 12f, 4f), light, 0.8f);
        }
    }

    private static void Antlers(PaintCanvas c, Color m, Color light, Color deep, float o)
    {
        var wood = Color.FromHex("#c08a5a");
        // One antler is a main beam with two tines that branch off it, joined so that no outline
        // shows at the forks.
        var left = Shapes.Curve(new(36f, 66f), new(32f, 44f), new(20f, 24f), 3.4f)
            .Union(Shapes.Curve(new(31f, 44f), new(20f, 40f), new(13f, 32f), 2.6f))
            .Union(Shapes.Curve(new(26f, 34f), new(30f, 24f), new(32f, 16f), 2.4f));
        // WithMirror keeps the left antler and adds its reflection, unlike MirrorX in Bow, whose
        // result still has to be joined with the first half.
        var both = left.WithMirror(45f);
        Style.Blob(c, both, wood, o, shade: false);
        // The antlers are always wood-coloured, so this ball between them and the shade on it
        // carry the costume colour.
        Style.Blob(c, Shapes.Circle(45f, 58f, 6f), m, o * 0.8f);
        c.Fill(Shapes.Capsule(new(38f, 62f), new(52f, 62f), 1f), Palette.Darken(m, 0.4f), 0.7f);
    }
}
