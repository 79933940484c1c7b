using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The bunny costumes. The scene lays the parts over each other: the body (head with ears and face, torso,
/// feet) is 120 × 140; the head decoration is drawn above it so that its lower edge rests on the crown of
/// the head, between the ears; the second decoration sits on the upper left of the chest; the two paws
/// come over the body at its sides.
/// </summary>
internal static partial class BunnyPainter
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
}
