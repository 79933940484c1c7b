/*
 * Builds the recurring figures and symbols that painters combine into sprites. Some methods paint
 * straight onto the canvas, while UpArrow, Cloud, Sparkle and Bolt only return a Shape for the
 * caller to fill, clip or outline. The painting ones mostly join their parts into one silhouette,
 * lay a larger dark copy under it as the outline, fill it and then add details, so the order of
 * calls matters. Bunny paints its lower body and leaves the rest to BunnyHead, which ends by
 * calling Face. Y grows downwards, so negative offsets point up, and no state is kept.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// Ready-made things in the house style, placed by centre and size so that painters of many sprites
/// (farmers, costumes, carrots, dishes, icons) can share them. All sizes are in sprite units.
/// </summary>
public static class Motifs
{
    /// <summary>A bunny's head with its ears, <paramref name="size"/> wide; the ear tips reach about 0.95 size above the centre.</summary>
    public static void BunnyHead(PaintCanvas c, Vector2 centre, float size, Color fur, Color? innerEar = null, bool happy = true)
    {
        // The outline is 4.5% of the size but at least 1.2, so small heads keep a visible edge;
        // the floor applies below a size of about 27.
        var o = MathF.Max(1.2f, size * 0.045f);
        var head = Shapes.Ellipse(centre, size * 0.5f, size * 0.42f);
        // The ear is turned about a point 0.35 sizes above the centre, inside the head's upper
        // edge, so it tilts outwards without coming loose from the head.
        var earL = Shapes.Ellipse(centre + new Vector2(-size * 0.2f, -size * 0.62f), size * 0.13f, size * 0.32f).Rotate(-10f, centre + new Vector2(-size * 0.2f, -size * 0.35f));
        var earR = Shapes.Ellipse(centre + new Vector2(size * 0.2f, -size * 0.62f), size * 0.13f, size * 0.32f).Rotate(12f, centre + new Vector2(size * 0.2f, -size * 0.35f));
        // Merging the ears into the head first gives a single outline around the whole and a
        // softened joint instead of a dark line between them.
        var all = head.SmoothUnion(earL.Union(earR), size * 0.05f);
        c.Fill(all.Grow(o), Palette.Darken(fur, 0.6f));
        c.Fill(all, fur);
        var ear = innerEar ?? Palette.Rose;
        // The inner ear uses the same pivot and angle as the outer one, so both must be changed
        // together or the coloured part slides out of the ear.
        c.Fill(Shapes.Ellipse(centre + new Vector2(-size * 0.2f, -size * 0.6f), size * 0.06f, size * 0.22f).Rotate(-10f, centre + new Vector2(-size * 0.2f, -size * 0.35f)), ear);
        c.Fill(Shapes.Ellipse(centre + new Vector2(size * 0.2f, -size * 0.6f), size * 0.06f, size * 0.22f).Rotate(12f, centre + new Vector2(size * 0.2f, -size * 0.35f)), ear);
        // A faint shade under the chin.
        c.Fill(head.Subtract(head.Translate(new Vector2(0f, -size * 0.06f))), Palette.Darken(fur, 0.2f), 0.5f);
        // The face comes last, slightly below the centre, and gets the full head width as its
        // size.
        Face(c, centre + new Vector2(0f, size * 0.04f), size, happy);
    }

    /// <summary>Eyes, cheeks, nose and mouth of a bunny face <paramref name="size"/> wide.</summary>
    public static void Face(PaintCanvas c, Vector2 centre, float size, bool happy = true)
    {
        var eye = Palette.Darken(Palette.Ink, 0.3f);
        var ex = size * 0.19f;
        var ey = -size * 0.03f;
        // The flag changes only the eyes: open ovals with glints when true, thin closed arcs when
        // false. Cheeks, nose and mouth are the same in both cases.
        if (happy)
        {
            c.Fill(Shapes.Ellipse(centre + new Vector2(-ex, ey), size * 0.055f, size * 0.075f), eye);
            c.Fill(Shapes.Ellipse(centre + new Vector2(ex, ey), size * 0.055f, size * 0.075f), eye);
            // Both glints are shifted up and to the right rather than mirrored, so the light seems
            // to come from one side.
            Style.Glint(c, centre + new Vector2(-ex + size * 0.018f, ey - size * 0.03f), size * 0.022f);
            Style.Glint(c, centre + new Vector2(ex + size * 0.018f, ey - size * 0.03f), size * 0.022f);
        }
        else
        {
            var r = MathF.Max(0.8f, size * 0.022f);
            // The middle point lies above the two ends, so the closed eye arches upwards.
            c.Fill(Shapes.Curve(centre + new Vector2(-ex - size * 0.06f, ey), centre + new Vector2(-ex, ey - size * 0.07f), centre + new Vector2(-ex + size * 0.06f, ey), r), eye);
            c.Fill(Shapes.Curve(centre + new Vector2(ex - size * 0.06f, ey), centre + new Vector2(ex, ey - size * 0.07f), centre + new Vector2(ex + size * 0.06f, ey), r), eye);
        }
        c.Fill(Shapes.Ellipse(centre + new Vector2(-size * 0.3f, size * 0.1f), size * 0.08f, size * 0.05f), Palette.Blush, 0.7f);
        c.Fill(Shapes.Ellipse(centre + new Vector2(size * 0.3f, size * 0.1f), size * 0.08f, size * 0.05f), Palette.Blush, 0.7f);
        c.Fill(Shapes.Ellipse(centre + new Vector2(0f, size * 0.07f), size * 0.045f, size * 0.032f), Palette.Coral);
        var m = MathF.Max(0.7f, size * 0.018f);
        var mouthY = size * 0.13f;
        // Two small arcs share the point under the nose and each sags in the middle, which gives
        // the bunny's double-curved mouth. Joining them before the fill makes it one shape.
        c.Fill(Shapes.Curve(centre + new Vector2(-size * 0.07f, mouthY), centre + new Vector2(-size * 0.035f, mouthY + size * 0.05f), centre + new Vector2(0f, mouthY), m)
            .Union(Shapes.Curve(centre + new Vector2(0f, mouthY), centre + new Vector2(size * 0.035f, mouthY + size * 0.05f), centre + new Vector2(size * 0.07f, mouthY), m)), eye);
    }

    /// <summary>A whole bunny standing, <paramref name="height"/> tall from ear tips to feet, centred at <paramref name="centre"/>.</summary>
    public static void Bunny(PaintCanvas c, Vector2 centre, float height, Color fur, bool happy = true)
    {
        var s = height;
        // With a height of 100 the soles are about 50 below the centre. The head sits 5 above it
        // at size 50, and its ears reach some 47 further, to about 52 above, so the figure roughly
        // fills the stated height.
        var feetY = centre.Y + s * 0.5f;
        var o = MathF.Max(1.2f, s * 0.03f);
        // The shadow must be painted before the feet, which stand on it.
        Style.GroundShadow(c, new Vector2(centre.X, feetY - s * 0.01f), s * 0.26f, s * 0.04f);
        var body = Shapes.Ellipse(centre + new Vector2(0f, s * 0.24f), s * 0.22f, s * 0.22f);
        var footL = Shapes.Ellipse(new Vector2(centre.X - s * 0.12f, feetY - s * 0.05f), s * 0.1f, s * 0.055f);
        var footR = Shapes.Ellipse(new Vector2(centre.X + s * 0.12f, feetY - s * 0.05f), s * 0.1f, s * 0.055f);
        var armL = Shapes.Ellipse(centre + new Vector2(-s * 0.2f, s * 0.2f), s * 0.06f, s * 0.09f);
        var armR = Shapes.Ellipse(centre + new Vector2(s * 0.2f, s * 0.2f), s * 0.06f, s * 0.09f);
        // Body, feet and arms become one shape so that no outline is drawn where they overlap.
        var lower = body.Union(footL).Union(footR).Union(armL).Union(armR);
        c.Fill(lower.Grow(o), Palette.Darken(fur, 0.6f));
        c.Fill(lower, fur);
        c.Fill(Shapes.Ellipse(centre + new Vector2(0f, s * 0.27f), s * 0.13f, s * 0.14f), Palette.Lighten(fur, 0.6f));
        // Intersecting the foot with a copy moved down removes a sliver at the top, so the pink
        // covers only the lower part.
        c.Fill(footL.Intersect(footL.Translate(new Vector2(0f, s * 0.03f))), Palette.Rose, 0.6f);
        c.Fill(footR.Intersect(footR.Translate(new Vector2(0f, s * 0.03f))), Palette.Rose, 0.6f);
        // The head goes on last because its chin reaches about 0.16 heights below the centre,
        // while the body already starts at 0.02.
        BunnyHead(c, centre + new Vector2(0f, -s * 0.05f), s * 0.5f, fur, null, happy);
    }

    /// <summary>A carrot from its shoulder to its tip, with leaves; <paramref name="angle"/> turns it (degrees, clockwise).</summary>
    public static void Carrot(PaintCanvas c, Vector2 centre, float length, Color body, float angle = 0f, Color? leaves = null, float girth = 1f)
    {
        // The length covers roughly the root alone. For a length of 100 the root runs from about
        // 45 above the centre to 53 below it, and the middle leaf ends 78 above, so leave room for
        // the greens.
        var top = centre + new Vector2(0f, -length * 0.28f);
        var tip = centre + new Vector2(0f, length * 0.5f);
        // Girth scales the thickness of the root, and through r also the grooves, but not the
        // length or the leaves.
        var r = length * 0.17f * girth;
        // Root, greens and grooves are laid out upright and then turned about the same centre by
        // the same angle, which keeps them together at any tilt.
        var root = Shapes.TaperedCapsule(top, tip, r, length * 0.03f * girth).Rotate(angle, centre);
        var leaf = leaves ?? Palette.Leaf;
        var l1 = Shapes.Leaf(top, top + new Vector2(0f, -length * 0.5f), length * 0.16f);
        var l2 = Shapes.Leaf(top, top + new Vector2(-length * 0.26f, -length * 0.38f), length * 0.14f);
        var l3 = Shapes.Leaf(top, top + new Vector2(length * 0.26f, -length * 0.38f), length * 0.14f);
        var greens = l1.Union(l2).Union(l3).Rotate(angle, centre);
        var o = MathF.Max(1f, length * 0.035f);
        // The greens are painted before the root so that its shoulder hides the point where the
        // leaves meet.
        Style.Blob(c, greens, leaf, o, sheen: false, shade: false);
        Style.Blob(c, root, body, o);
        // Little grooves across the root.
        var groove = Palette.Darken(body, 0.3f);
        var w = MathF.Max(0.6f, length * 0.014f);
        for (var i = 0; i < 3; i++)
        {
            var y = top.Y + length * (0.2f + i * 0.16f);
            // The groove shrinks with the root, from its full share at the top to nothing at the
            // tip. For length 100 and girth 1, r is 17: the first groove, 20 below the top,
            // reaches 17 * (1 - 20/78) * 0.55, about 7, and the third, at 52, about 3. The length
            // must not be zero, because it is also the divisor.
            var half = r * (1f - (y - top.Y) / (tip.Y - top.Y)) * 0.55f;
            var side = i % 2 == 0 ? -1f : 1f;
            var a = new Vector2(centre.X + side * half * 0.2f, y);
            var b = new Vector2(centre.X + side * half, y + length * 0.02f);
            c.Fill(Shapes.Capsule(a, b, w).Rotate(angle, centre), groove, 0.8f);
        }
    }

    /// <summary>A gold coin with a carrot stamped on it.</summary>
    public static void Coin(PaintCanvas c, Vector2 centre, float radius, Color? gold = null)
    {
        var g = gold ?? Palette.Gold;
        var o = MathF.Max(1.2f, radius * 0.09f);
        // The disc is made smaller by the outline, so the finished coin has exactly the given
        // radius: 50 gives a disc of 45.5 and an edge of 4.5. The radius must exceed the 1.2 floor
        // of the outline, or no disc is left.
        var disc = Shapes.Circle(centre, radius - o);
        c.Fill(disc.Grow(o), Palette.Darken(g, 0.55f));
        // The gradient spans the whole coin, lighter at the top and darker at the bottom, and all
        // the tones come from the one gold colour passed in.
        c.Fill(disc, Paint.Vertical(centre.Y - radius, centre.Y + radius, Palette.Lighten(g, 0.25f), Palette.Darken(g, 0.12f)));
        c.Stroke(Shapes.Circle(centre, radius * 0.68f), MathF.Max(0.8f, radius * 0.08f), Palette.Darken(g, 0.25f), 0.8f);
        // A stamped carrot mark.
        var mark = Palette.Darken(g, 0.3f);
        var top = centre + new Vector2(0f, -radius * 0.28f);
        c.Fill(Shapes.TaperedCapsule(top, centre + new Vector2(0f, radius * 0.42f), radius * 0.17f, radius * 0.04f), mark);
        c.Fill(Shapes.Leaf(top, top + new Vector2(-radius * 0.16f, -radius * 0.26f), radius * 0.12f)
            .Union(Shapes.Leaf(top, top + new Vector2(radius * 0.16f, -radius * 0.26f), radius * 0.12f)), mark);
        Style.Glint(c, centre + new Vector2(-radius * 0.42f, -radius * 0.42f), radius * 0.12f);
    }

    /// <summary>A round medal with a star: the grade icons.</summary>
    public static void Medal(PaintCanvas c, Vector2 centre, float radius, Color metal, Color deep)
    {
        var o = MathF.Max(1.2f, radius * 0.08f);
        // The fourth point is higher than its neighbours, which cuts the notch into the ribbon's
        // end.
        var ribbonL = Shapes.Polygon(centre + new Vector2(-radius * 0.55f, radius * 0.2f), centre + new Vector2(-radius * 0.05f, radius * 0.35f),
            centre + new Vector2(-radius * 0.3f, radius * 1.0f), centre + new Vector2(-radius * 0.5f, radius * 0.82f), centre + new Vector2(-radius * 0.72f, radius * 0.95f));
        var ribbonR = ribbonL.MirrorX(centre.X);
        Style.Blob(c, ribbonL.Union(ribbonR), Palette.Coral, o, sheen: false, shade: false);
        // The disc sits above the centre to leave room for the ribbons: it covers -0.90 to 0.66
        // radii, while the ribbons hang down to 1.0. Being painted later, it hides their upper
        // ends.
        var disc = Shapes.Circle(centre + new Vector2(0f, -radius * 0.12f), radius * 0.78f);
        c.Fill(disc.Grow(o), Palette.Darken(deep, 0.5f));
        // The gradient takes its limits from the disc's own bounds, because the disc is not
        // centred on the given point.
        c.Fill(disc, Paint.Vertical(disc.Min.Y, disc.Max.Y, Palette.Lighten(metal, 0.35f), deep));
        var star = Shapes.Star(centre + new Vector2(0f, -radius * 0.1f), radius * 0.5f, radius * 0.22f, 5, 0f, radius * 0.05f);
        c.Fill(star, Palette.Lighten(metal, 0.55f));
        c.Stroke(star, MathF.Max(0.8f, radius * 0.05f), Palette.Darken(deep, 0.3f), 0.8f);
        Style.Glint(c, centre + new Vector2(-radius * 0.42f, -radius * 0.5f), radius * 0.1f);
    }

    /// <summary>A padlock <paramref name="width"/> wide (its shackle rises above the body).</summary>
    public static void Lock(PaintCanvas c, Vector2 centre, float width, Color? body = null)
    {
        var b = body ?? Palette.Honey;
        var h = width * 0.8f;
        // For a width of 100, h is 80 and this line lies 8 above the centre. The shackle then
        // rises to about 41 above the centre and the box ends about 46 below it, so the lock looks
        // centred as a whole.
        var bodyTop = centre.Y - h * 0.1f;
        var o = MathF.Max(1.2f, width * 0.05f);
        // The rectangle ends at bodyTop, so only the upper half of the ring is kept, as an arch.
        var shackle = Shapes.Ring(new Vector2(centre.X, bodyTop), width * 0.28f, width * 0.11f).Intersect(Shapes.Rect(centre.X - width, bodyTop - width, width * 2f, width));
        // The legs continue the arch: its band spans 0.28 ± 0.055 widths, which is 0.225 to 0.335
        // on either side. They start 1 unit higher to overlap the cut, and their lower ends
        // disappear behind the box.
        var legs = Shapes.Rect(centre.X - width * 0.335f, bodyTop - 1f, width * 0.11f, h * 0.2f).Union(Shapes.Rect(centre.X + width * 0.225f, bodyTop - 1f, width * 0.11f, h * 0.2f));
        Style.Blob(c, shackle.Union(legs), Palette.Stone, o, sheen: false, shade: false);
        var box = Shapes.RoundRect(centre.X - width * 0.45f, bodyTop + h * 0.05f, width * 0.9f, h * 0.62f, width * 0.14f);
        Style.Blob(c, box, b, o);
        var hole = Palette.Darken(b, 0.6f);
        var kc = new Vector2(centre.X, bodyTop + h * 0.3f);
        c.Fill(Shapes.Circle(kc, width * 0.07f).Union(Shapes.TaperedCapsule(kc, kc + new Vector2(0f, width * 0.16f), width * 0.04f, width * 0.06f)), hole);
    }

    /// <summary>A chunky arrow pointing up.</summary>
    public static Shape UpArrow(Vector2 centre, float width, float height)
    {
        var top = centre.Y - height / 2f;
        var headH = height * 0.55f;
        var head = Shapes.Polygon(new Vector2(centre.X, top), new Vector2(centre.X + width / 2f, top + headH), new Vector2(centre.X - width / 2f, top + headH));
        // The shaft begins at 80% of the head's height, so the two overlap and leave no seam. For
        // a height of 100 the head covers 0 to 55 and the shaft 44 to 100.
        var shaft = Shapes.Rect(centre.X - width * 0.2f, top + headH * 0.8f, width * 0.4f, height - headH * 0.8f);
        // Growing both parts thickens the arrow, which therefore extends past the given width and
        // height by at least a twentieth of the width on each side.
        return head.Grow(width * 0.05f).Union(shaft.Grow(width * 0.05f));
    }

    /// <summary>A puffy cloud of circles.</summary>
    public static Shape Cloud(Vector2 centre, float width)
    {
        var r = width * 0.22f;
        // Three circles sit on a pill-shaped base, with the largest in the middle. For a width of
        // 100, r is 22 and the top lies 33 above the centre. Smooth unions of 0.3 r soften the
        // dents between them.
        return Shapes.Circle(centre + new Vector2(-width * 0.26f, r * 0.3f), r * 0.9f)
            .SmoothUnion(Shapes.Circle(centre + new Vector2(0f, -r * 0.25f), r * 1.25f), r * 0.3f)
            .SmoothUnion(Shapes.Circle(centre + new Vector2(width * 0.27f, r * 0.25f), r), r * 0.3f)
            .SmoothUnion(Shapes.RoundRect(centre.X - width * 0.45f, centre.Y, width * 0.9f, r * 1.1f, r * 0.55f), r * 0.3f);
    }

    /// <summary>A few blades of grass rising from a point on the ground.</summary>
    public static void GrassTuft(PaintCanvas c, Vector2 root, float height, Color colour)
    {
        var w = height * 0.2f;
        // The blades fan out from one root, and the outer two differ a little in height so that
        // the tuft doesn't look mirrored.
        var tuft = Shapes.Leaf(root, root + new Vector2(-height * 0.45f, -height * 0.75f), w)
            .Union(Shapes.Leaf(root, root + new Vector2(0f, -height), w * 1.1f))
            .Union(Shapes.Leaf(root, root + new Vector2(height * 0.45f, -height * 0.7f), w));
        c.Fill(tuft, colour);
    }

    /// <summary>A small flower: round petals around a yellow heart.</summary>
    public static void Flower(PaintCanvas c, Vector2 centre, float radius, Color petals)
    {
        // The first petal starts the shape and the others are joined to it. The loop runs five
        // times, so the value is set by the time it is read below.
        Shape? all = null;
        for (var i = 0; i < 5; i++)
        {
            // The petals are 72 degrees apart, and -90 puts the first at the top because y grows
            // downwards. Changing their number means changing this step as well.
            var a = (i * 72f - 90f) * MathF.PI / 180f;
            // A petal reaches 0.55 + 0.45 = 1 radius outwards but stops 0.1 short of the middle;
            // the heart, painted last, covers that gap.
            var p = Shapes.Circle(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius * 0.55f, radius * 0.45f);
            all = all == null ? p : all.Value.Union(p);
        }
        c.Fill(all!.Value.Grow(MathF.Max(0.6f, radius * 0.08f)), Palette.Darken(petals, 0.4f));
        c.Fill(all.Value, petals);
        c.Fill(Shapes.Circle(centre, radius * 0.32f), Palette.Butter);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static Shape Sparkle(Vector2 centre, float radius) =>
        Shapes.Star(centre, radius, radius * 0.28f, 4, 0f, radius * 0.04f);

    /// <summary>A lightning bolt (the boost mark).</summary>
    public static Shape Bolt(Vector2 centre, float height)
    {
        var h = height;
        var w = height * 0.62f;
        var x = centre.X - w / 2f;
        var y = centre.Y - h / 2f;
        // The points go around the bolt in order, down the left side to the lower tip and back up
        // the right. The inner corners at 0.58 and 0.38 of the height form the zigzag, and the
        // final Grow makes the bolt slightly larger than the given height.
        return Shapes.Polygon(new Vector2(x + w * 0.62f, y), new Vector2(x + w * 0.05f, y + h * 0.58f), new Vector2(x + w * 0.45f, y + h * 0.58f),
            new Vector2(x + w * 0.3f, y + h), new Vector2(x + w * 0.95f, y + h * 0.38f), new Vector2(x + w * 0.55f, y + h * 0.38f)).Grow(h * 0.03f);
    }
}
