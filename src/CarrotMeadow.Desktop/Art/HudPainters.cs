/*
 * Registers the painters for the head-up display and the main farm, each drawing one named sprite
 * to fit its canvas. Some sprites carry their own colours, such as the barn and the level-up
 * button; others, such as the ribbon, level plate and road, use white and greys because the scene
 * tints them. The tinted ones share TintRim for their edges. Outlined shapes are inset by the
 * outline's width and then grown by it, and ground details use constant seeds so that repainting
 * gives the same result.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The head-up display and the main farm: bars, badges, the level-up button, the barn and its ground.</summary>
[PainterSet]
internal static class HudPainters
{
    /// <summary>
    /// The names are the keys of the table, so renaming one here requires the same change wherever
    /// that sprite is requested. Short painters are given inline, the rest as methods.
    /// </summary>
    public static void Register(PainterTable t)
    {
        t.Add("ui_bar_bg", BarBackground);
        t.Add("ui_bar_fill", BarFill);
        t.Add("ui_ribbon", Ribbon);
        t.Add("ui_level_badge", LevelBadge);
        t.Add("ui_btn_levelup", LevelUpButton);
        // Sprites the scene tints are painted in white and soft greys: the tint gives them their colour.
        t.Add("ui_levelup_arrow", c => Style.Blob(c, Motifs.UpArrow(c.Centre, c.Width * 0.8f, c.Height * 0.82f), Color.White, Style.Outline(c), shade: false));
        t.Add("ui_levelup_mark", Mark);
        t.Add("ui_main_farm_ground", MainFarmGround);
        t.Add("ui_main_barn", Barn);
        t.Add("ui_road", Road);
        t.Add("ui_btn_cover", c => c.Fill(Shapes.RoundRect(1f, 1f, c.Width - 2f, c.Height - 2f, 21f), Color.White));
        t.Add("ui_boost", c => Style.Blob(c, Motifs.Bolt(c.Centre, c.Height * 0.86f), Palette.Butter));
        t.Add("ui_img_farmer_hand", Paw);
        t.Add("ui_lock", c => Motifs.Lock(c, c.Centre + new Vector2(0f, c.Height * 0.08f), c.Width * 0.9f));
    }

    private static void BarBackground(PaintCanvas c)
    {
        var o = 2.5f;
        // Inset by o on each side so that the border, grown by the same amount, ends exactly at
        // the canvas edge.
        var track = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, c.Height / 2f);
        c.Fill(track.Grow(o), Palette.Darken(Palette.Wood, 0.5f));
        c.Fill(track, Color.FromHex("#8a6048"));
        // Subtracting a copy moved 3 units down leaves a thin crescent along the upper edge;
        // darkened, it makes the track look sunken.
        c.Fill(track.Subtract(track.Translate(new Vector2(0f, 3f))), Palette.Ink, 0.35f);
    }

    private static void BarFill(PaintCanvas c)
    {
        var o = 2.5f;
        // Lies 1 unit further in than the track of BarBackground, so a rim of track stays visible
        // when both sprites are shown at the same size. The value of o has to match in both
        // methods.
        var bar = Shapes.RoundRect(o + 1f, o + 1f, c.Width - 2 * o - 2f, c.Height - 2 * o - 2f, c.Height / 2f);
        c.Fill(bar, Paint.Vertical(0f, c.Height, Color.White, Color.FromHex("#d9d2cc")));
        // Starts and ends 0.4 of the height inside the bar, clear of its round ends; the radius is
        // half the strip's own height, which rounds it fully.
        c.Fill(Shapes.RoundRect(o + c.Height * 0.4f, o + 3f, c.Width - 2 * o - c.Height * 0.8f, c.Height * 0.22f, c.Height * 0.11f), Color.White, 0.55f);
    }

    /// <summary>
    /// Neutral greys for the edges and shaded parts of tinted sprites. They are shared, so a change
    /// here shows in the ribbon, level plate, mark and road.
    /// </summary>
    private static readonly Color TintRim = Color.FromHex("#8f8580");
    private static readonly Color TintShade = Color.FromHex("#d8d2cd");

    private static void Ribbon(PaintCanvas c)
    {
        var o = 2.5f;
        var w = c.Width;
        var h = c.Height;
        // The fifth point, at 8% of the width, cuts the notch into the tail's outer end. The inner
        // edge reaches 20% although the band starts at 10%, so the band painted later covers the
        // join.
        var tailL = Shapes.Polygon(new(o, h * 0.25f), new(w * 0.2f, h * 0.25f), new(w * 0.2f, h - o), new(o, h - o), new(w * 0.08f, h * 0.62f));
        // Mirroring about the middle makes the right tail, so the two always match.
        var tails = tailL.Union(tailL.MirrorX(w / 2f));
        c.Fill(tails.Grow(o), TintRim);
        c.Fill(tails, TintShade);
        // The band ends higher than the tails: at a height of 100 it runs from 2.5 to 74.5, the
        // tails from 25 to 97.5, so they seem to hang behind it.
        var band = Shapes.RoundRect(w * 0.1f, o, w * 0.8f, h * 0.72f, h * 0.16f);
        c.Fill(band.Grow(o), TintRim);
        c.Fill(band, Paint.Vertical(o, h * 0.72f, Color.White, Color.FromHex("#ece8e4")));
        c.Fill(Shapes.RoundRect(w * 0.14f, o + h * 0.08f, w * 0.72f, h * 0.1f, h * 0.05f), Color.White, 0.8f);
        c.Stroke(Shapes.RoundRect(w * 0.13f, o + h * 0.06f, w * 0.74f, h * 0.6f, h * 0.12f), 1.2f, TintShade, 0.9f);
    }

    /// <summary>The level pill: a plate painted light for the scene's tint.</summary>
    private static void LevelBadge(PaintCanvas c)
    {
        var o = 3f;
        var plate = Shapes.RoundRect(o, c.Height * 0.12f, c.Width - 2 * o, c.Height * 0.76f, c.Height * 0.3f);
        c.Fill(plate.Grow(o), TintRim);
        // The gradient follows the plate's own bounds, not the canvas. At a height of 50 the plate
        // spans 6 to 44, and both end colours are reached there.
        c.Fill(plate, Paint.Vertical(plate.Min.Y, plate.Max.Y, Color.White, Color.FromHex("#e4ded9")));
        c.Fill(Shapes.RoundRect(c.Height * 0.3f, c.Height * 0.17f, c.Width - c.Height * 0.6f, c.Height * 0.1f, c.Height * 0.05f), Color.White, 0.9f);
        // The star on its left end is a sprite of its own ("ui_level_star"): tinted with the plate it would not show.
    }

    private static void LevelUpButton(PaintCanvas c)
    {
        var o = Style.Outline(c);
        // The radius gives up o so that the outline still fits within the canvas.
        var disc = Shapes.Circle(c.Centre, c.Unit * 0.5f - o);
        Style.Blob(c, disc, Palette.Lighten(Palette.Leaf, 0.3f), Palette.LeafDeep, o);
        Style.Blob(c, Motifs.UpArrow(c.Centre, c.Width * 0.46f, c.Height * 0.52f), Palette.Butter, o * 0.8f);
    }

    private static void Mark(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var disc = Shapes.Circle(c.Centre, c.Unit * 0.5f - o);
        c.Fill(disc.Grow(o), TintRim);
        c.Fill(disc, Color.White);
        // The stroke of an exclamation mark, thinner towards the bottom. With height and Unit both
        // 100 it ends at 61.5 and the dot starts at 66.5, which leaves a gap of 5; thicker radii
        // would close it.
        var bar = Shapes.TaperedCapsule(new Vector2(c.Centre.X, c.Height * 0.24f), new Vector2(c.Centre.X, c.Height * 0.56f), c.Unit * 0.085f, c.Unit * 0.055f);
        c.Fill(bar.Union(Shapes.Circle(c.Centre.X, c.Height * 0.74f, c.Unit * 0.075f)), Palette.Ink);
    }

    private static void MainFarmGround(PaintCanvas c)
    {
        c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Paint.Vertical(0f, c.Height, Color.White, Color.FromHex("#e6e6e0")));
        // Tufts and flowers share this generator. The 34 tufts take three numbers each, so the
        // flowers start after 102 draws and move if the tuft loop changes.
        var rng = new Random(7);
        var tuft = Color.FromHex("#c9cfc0");
        for (var i = 0; i < 34; i++)
            Motifs.GrassTuft(c, new Vector2((float)rng.NextDouble() * c.Width, 20f + (float)rng.NextDouble() * (c.Height - 30f)), 14f + (float)rng.NextDouble() * 8f, tuft);
        for (var i = 0; i < 7; i++)
            Motifs.Flower(c, new Vector2(40f + (float)rng.NextDouble() * (c.Width - 80f), 30f + (float)rng.NextDouble() * (c.Height - 60f)), 7f, Color.White);
    }

    private static void Barn(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var w = c.Width;
        var h = c.Height;
        Style.GroundShadow(c, new Vector2(w / 2f, h - 10f), w * 0.46f, 9f);
        // A pentagon whose sloping edges run from 42% of the height up to 16%. The roof painted
        // next covers them and overhangs the walls by 6% of the width on each side.
        var wall = Shapes.Polygon(new(w * 0.12f, h * 0.42f), new(w * 0.5f, h * 0.16f), new(w * 0.88f, h * 0.42f), new(w * 0.88f, h * 0.94f), new(w * 0.12f, h * 0.94f));
        Style.Blob(c, wall, Palette.Coral, o);
        var roof = Shapes.Stroke(h * 0.05f, new(w * 0.06f, h * 0.46f), new(w * 0.5f, h * 0.1f), new(w * 0.94f, h * 0.46f));
        Style.Blob(c, roof, Palette.Lighten(Palette.Wood, 0.1f), o, sheen: false);
        var door = Shapes.RoundRect(w * 0.33f, h * 0.56f, w * 0.34f, h * 0.38f, 6f);
        Style.Blob(c, door, Palette.Cream, o * 0.8f, sheen: false);
        var trim = Palette.Darken(Palette.Coral, 0.3f);
        // The lower limit keeps the door's cross visible on small canvases: an outline of 2 would
        // give 1.2 and is raised to 1.5, while 5 gives 3.
        var r = MathF.Max(1.5f, o * 0.6f);
        // Both bars stay 2% inside the door's edges so that they do not touch its outline.
        c.Fill(Shapes.Capsule(new(w * 0.35f, h * 0.58f), new(w * 0.65f, h * 0.92f), r).Union(Shapes.Capsule(new(w * 0.65f, h * 0.58f), new(w * 0.35f, h * 0.92f), r)), trim);
        var window = Shapes.Circle(w * 0.5f, h * 0.38f, h * 0.075f);
        Style.Blob(c, window, Palette.SkyPale, o * 0.8f, shade: false);
        // A carrot sign on the roof.
        Motifs.Carrot(c, new Vector2(w * 0.5f, h * 0.14f), h * 0.2f, Palette.Carrot, 90f);
    }

    private static void Road(PaintCanvas c)
    {
        c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Paint.Vertical(0f, c.Height, Color.White, Color.FromHex("#e9e4df")));
        c.Fill(Shapes.Rect(0f, 0f, c.Width, 4f), TintRim, 0.5f);
        c.Fill(Shapes.Rect(0f, c.Height - 4f, c.Width, 4f), TintRim, 0.5f);
        var rng = new Random(3);
        // Pebbles follow each other at random gaps of 34 to 54 units, with centres 12 units clear
        // of the top and bottom.
        for (var x = 10f; x < c.Width; x += 34f + (float)rng.NextDouble() * 20f)
        {
            var pebble = Shapes.Ellipse(x, 12f + (float)rng.NextDouble() * (c.Height - 24f), 5f + (float)rng.NextDouble() * 3f, 3f);
            // The darker, slightly larger copy underneath is what sets a white pebble apart from
            // the nearly white road.
            c.Fill(pebble.Grow(1.2f), TintShade);
            c.Fill(pebble, Color.White);
        }
    }

    private static void Paw(PaintCanvas c)
    {
        // Takes 7% of Unit but at least 1.2, so the outline survives at small sizes: a Unit of 10
        // would give only 0.7.
        var o = MathF.Max(1.2f, c.Unit * 0.07f);
        var pad = Shapes.Ellipse(c.Centre + new Vector2(0f, c.Height * 0.1f), c.Width * 0.3f, c.Height * 0.26f);
        // The middle toe sits higher than the outer two, at 30% against 18% of the height above
        // the centre. Joined with the pad, they share one outline.
        var toes = Shapes.Circle(c.Centre + new Vector2(-c.Width * 0.26f, -c.Height * 0.18f), c.Unit * 0.11f)
            .Union(Shapes.Circle(c.Centre + new Vector2(0f, -c.Height * 0.3f), c.Unit * 0.12f))
            .Union(Shapes.Circle(c.Centre + new Vector2(c.Width * 0.26f, -c.Height * 0.18f), c.Unit * 0.11f));
        Style.Blob(c, pad.Union(toes), Palette.Fur, o, sheen: false);
        c.Fill(Shapes.Ellipse(c.Centre + new Vector2(0f, c.Height * 0.12f), c.Width * 0.16f, c.Height * 0.12f), Palette.Rose);
    }
}
