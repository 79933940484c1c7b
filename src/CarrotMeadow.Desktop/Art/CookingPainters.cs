/*
 * Hands the painter table a named painter for the cooking pictures. Register only stores the
 * methods; each one runs later with the canvas it is to fill and keeps nothing between calls. The
 * painters lay their shapes from back to front, so the order of the paint calls decides what
 * covers what. Positions are fractions of the canvas width and height, or of its unit, so a
 * picture follows the size it is asked for.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Cooking: the pot, its steam, the plate, the menu icons, the can-cook mark and the page arrow.</summary>
[PainterSet]
internal static class CookingPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("cook_pot", Pot);
        t.Add("cook_steam", Steam);
        t.Add("cook_plate", Plate);
        // The same painter serves the scene pot and the menu icon, so a change to Pot shows in
        // both.
        t.Add("ui_icon_cook", Pot);
        t.Add("ui_icon_recipes", RecipeBook);
        t.Add("ui_can_cook_mark", CanCookMark);
        t.Add("ui_page_arrow", PageArrow);
    }

    /// <summary>A round red pot with two handles and a lid with a knob.</summary>
    private static void Pot(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        var body = Shapes.RoundRect(w * 0.16f, h * 0.36f, w * 0.68f, h * 0.56f, MathF.Min(w, h) * 0.2f);
        // The inner ends reach 0.2 of the width while the body starts at 0.16, so the body must be
        // painted afterwards to cover them.
        var handles = Shapes.Capsule(new Vector2(w * 0.06f, h * 0.5f), new Vector2(w * 0.2f, h * 0.5f), h * 0.06f)
            .Union(Shapes.Capsule(new Vector2(w * 0.8f, h * 0.5f), new Vector2(w * 0.94f, h * 0.5f), h * 0.06f));
        Style.Blob(c, handles, Palette.Darken(Palette.Coral, 0.25f), o, sheen: false);
        Style.Blob(c, body, Palette.Coral, Palette.Darken(Palette.Coral, 0.2f), o);
        c.Fill(Shapes.RoundRect(w * 0.16f, h * 0.56f, w * 0.68f, h * 0.06f, h * 0.03f), Palette.Cream, 0.7f);
        // Spans 0.25 to 0.43 of the height and so laps over the body's top edge at 0.36, which
        // leaves no gap between pot and lid.
        var lid = Shapes.Ellipse(new Vector2(w * 0.5f, h * 0.34f), w * 0.38f, h * 0.09f);
        Style.Blob(c, lid, Palette.Stone, o);
        var knob = Shapes.Circle(new Vector2(w * 0.5f, h * 0.2f), MathF.Min(w, h) * 0.07f);
        Style.Blob(c, knob, Palette.StoneDeep, o);
    }

    /// <summary>Three soft puffs of steam.</summary>
    private static void Steam(PaintCanvas c)
    {
        var u = c.Unit;
        // Joined into one shape so that the pale rim follows the cloud's outer edge instead of
        // ringing each puff.
        var puffs = Shapes.Circle(c.Centre + new Vector2(-u * 0.2f, u * 0.18f), u * 0.2f)
            .Union(Shapes.Circle(c.Centre + new Vector2(u * 0.18f, u * 0.08f), u * 0.24f))
            .Union(Shapes.Circle(c.Centre + new Vector2(-u * 0.02f, -u * 0.2f), u * 0.22f));
        c.Fill(puffs.Grow(2f), Palette.SkyPale);
        c.Fill(puffs, Color.White);
    }

    /// <summary>A white plate seen from the side.</summary>
    private static void Plate(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var rim = Shapes.Ellipse(new Vector2(w * 0.5f, h * 0.5f), w * 0.47f, h * 0.4f);
        Style.Blob(c, rim, Palette.Paper, Style.Outline(c));
        // Sits a little above the rim's centre: 0.13 of the height stays free behind it and 0.23
        // in front, which gives the view from the side.
        c.Fill(Shapes.Ellipse(new Vector2(w * 0.5f, h * 0.45f), w * 0.32f, h * 0.22f), Palette.FurShade);
    }

    /// <summary>An open book with a carrot on its page.</summary>
    private static void RecipeBook(PaintCanvas c)
    {
        var u = c.Unit;
        var o = Style.Outline(c);
        var left = Shapes.Polygon(new(u * 0.08f, u * 0.2f), new(u * 0.5f, u * 0.28f), new(u * 0.5f, u * 0.88f), new(u * 0.08f, u * 0.8f));
        // Mirrored at the spine, so both pages share that edge and a change to the left page
        // carries over.
        var right = left.MirrorX(u * 0.5f);
        // The cover is the pages grown by a margin; the pages painted over it leave just that
        // margin showing.
        Style.Blob(c, left.Union(right).Grow(u * 0.03f), Palette.Leaf, o, sheen: false);
        c.Fill(left, Palette.Paper);
        c.Fill(right, Palette.Cream);
        // Three text lines, starting at 0.42, 0.54 and 0.66 and dropping 0.04 towards the spine,
        // roughly along the page's slope.
        for (var i = 0; i < 3; i++)
            c.Fill(Shapes.Capsule(new Vector2(u * 0.16f, u * (0.42f + 0.12f * i)), new Vector2(u * 0.42f, u * (0.46f + 0.12f * i)), u * 0.018f), Palette.StoneDeep);
        Motifs.Carrot(c, new Vector2(u * 0.7f, u * 0.56f), u * 0.38f, Palette.Carrot, 25f);
    }

    /// <summary>A round red badge with a white exclamation mark.</summary>
    private static void CanCookMark(PaintCanvas c)
    {
        var r = c.Unit * 0.46f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Color.FromHex("#ff5a4f"));
        var u = c.Unit;
        c.Fill(Shapes.TaperedCapsule(new Vector2(c.Centre.X, u * 0.22f), new Vector2(c.Centre.X, u * 0.58f), u * 0.08f, u * 0.05f), Color.White);
        c.Fill(Shapes.Circle(new Vector2(c.Centre.X, u * 0.74f), u * 0.07f), Color.White);
    }

    /// <summary>A round yellow button with an arrow to the right.</summary>
    private static void PageArrow(PaintCanvas c)
    {
        var r = c.Unit * 0.46f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Palette.Honey);
        var u = c.Unit;
        // The corners average about 0.507 across, so the triangle looks centred although its box
        // lies to the right. It is measured from the canvas origin and the disc from the centre,
        // so they line up where half a unit is the centre.
        var arrow = Shapes.Triangle(new Vector2(u * 0.4f, u * 0.28f), new Vector2(u * 0.4f, u * 0.72f), new Vector2(u * 0.72f, u * 0.5f));
        c.Fill(arrow.Grow(u * 0.02f), Palette.Darken(Palette.Honey, 0.5f));
        c.Fill(arrow, Color.White);
    }
}
