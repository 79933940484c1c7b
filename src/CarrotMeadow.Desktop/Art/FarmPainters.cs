/*
 * Paints the farm sprites and registers them by name. Register hands the table one painter per
 * name, some directly and some wrapped in a lambda that fixes colours, a lock state or a carrot
 * count, and each paints on the canvas it is given. Most sizes are fractions of that canvas, mixed
 * with fixed margins and line widths, and shapes are laid back to front, so the order of the calls
 * matters. Scattered details come from a random source with a fixed seed created inside each
 * painter, so no state passes between them and a sprite comes out the same each time.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The farms: the small farms' rows (ground, fields, the lane to the main farm, name plates, locks, the bonus coin's
/// bubble), the main farm (its ground, barn, road and boost) and the farmers with the carrots they carry.
/// </summary>
[PainterSet]
internal static class FarmPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("farm_row_ground", c => Ground(c, locked: false));
        // The locked row shares the painter of the open one, so a change to Ground shows in both.
        t.Add("farm_row_locked", c => Ground(c, locked: true));
        t.Add("farm_path", Path);
        t.Add("farm_field", Field);
        t.Add("farm_rail", Rail);
        t.Add("farm_lock", c => Motifs.Lock(c, c.Centre + new Vector2(0f, c.Height * 0.1f), c.Width * 0.86f));
        t.Add("farm_name_plate", NamePlate);
        t.Add("farm_coin_bubble", CoinBubble);
        // The main farm: its ground and road (tinted by the scene), the barn and the boost's bolt.
        t.Add("ui_main_farm_ground", MainFarmGround);
        t.Add("ui_main_barn", Barn);
        t.Add("ui_road", Road);
        t.Add("ui_boost", c => Style.Blob(c, Motifs.Bolt(c.Centre, c.Height * 0.86f), Palette.Butter));
        // The farmers who carry the carrots to the main farm in two looks, a body (02) and a head (03) each, their paw and their loads.
        t.Add("ui_img_farmer02", c => FarmerBody(c, Palette.Fur, Palette.Sky));
        t.Add("ui_img_farmer03", c => Motifs.BunnyHead(c, new Vector2(c.Centre.X, c.Height * 0.66f), c.Width * 0.7f, Palette.Fur));
        t.Add("ui_img_farmer02_1", c => FarmerBody(c, BrownFur, Palette.Peach));
        t.Add("ui_img_farmer03_1", c => Motifs.BunnyHead(c, new Vector2(c.Centre.X, c.Height * 0.66f), c.Width * 0.7f, BrownFur, Palette.Peach));
        t.Add("ui_img_farmer_hand", Paw);
        for (var i = 1; i <= 5; i++)
        {
            // The lambda needs its own copy: the loop variable is shared by all passes, so
            // painters run after the loop would otherwise all see 6.
            var n = i;
            t.Add($"ui_img_farmer_carrot{n}", c => CarrotBundle(c, n));
        }
    }

    private static void Ground(PaintCanvas c, bool locked)
    {
        Color top = Palette.Grass, bottom = Palette.GrassDeep;
        // Muting comes before anything is painted because the tufts and the seam are derived from
        // these two colours.
        if (locked) { top = Palette.Muted(top, 0.7f); bottom = Palette.Muted(bottom, 0.7f); }
        c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Paint.Vertical(0f, c.Height, top, bottom));
        // Each state has its own seed, so tufts lie differently on open and locked rows. The draws
        // are used in order, and one added among the tufts would move the flowers too.
        var rng = new Random(locked ? 11 : 5);
        var tuft = Palette.Darken(top, 0.12f);
        for (var i = 0; i < 40; i++)
            Motifs.GrassTuft(c, new Vector2((float)rng.NextDouble() * c.Width, 16f + (float)rng.NextDouble() * (c.Height - 20f)), 12f + (float)rng.NextDouble() * 10f, tuft);
        if (!locked)
            for (var i = 0; i < 9; i++)
                Motifs.Flower(c, new Vector2(20f + (float)rng.NextDouble() * (c.Width - 40f), 20f + (float)rng.NextDouble() * (c.Height - 40f)), 6f + (float)rng.NextDouble() * 3f,
                    i % 3 == 0 ? Palette.Rose : i % 3 == 1 ? Palette.Cream : Palette.Lavender);
        // A soft darker seam between rows.
        c.Fill(Shapes.Rect(0f, c.Height - 6f, c.Width, 6f), Palette.Darken(bottom, 0.2f), 0.6f);
        // The pale veil goes last so that it fades the tufts and the seam together with the
        // ground.
        if (locked) c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Palette.Paper, 0.25f);
    }

    private static void Path(PaintCanvas c)
    {
        // The lane runs the full width but stays 10 units clear of the top and bottom, which
        // leaves room for the dark edge grown by 3 around it.
        var band = Shapes.RoundRect(0f, 10f, c.Width, c.Height - 20f, 20f);
        c.Fill(band.Grow(3f), Palette.SoilDeep, 0.7f);
        c.Fill(band, Paint.Vertical(10f, c.Height - 10f, Palette.Lighten(Palette.Soil, 0.3f), Palette.Soil));
        var rng = new Random(9);
        // Steps of 40 to 66 units keep the stones apart, as each is 14 wide. The loop runs on the
        // width, so a wider lane gets more stones, not larger ones.
        for (var x = 18f; x < c.Width; x += 40f + (float)rng.NextDouble() * 26f)
            c.Fill(Shapes.Ellipse(x, 22f + (float)rng.NextDouble() * (c.Height - 44f), 7f, 4f), Palette.Lighten(Palette.Soil, 0.5f), 0.8f);
    }

    private static void Field(PaintCanvas c)
    {
        var o = Style.Outline(c);
        // The bed starts 8 units below the outline margin, leaving some space above it.
        var bed = Shapes.RoundRect(o, o + 8f, c.Width - 2 * o, c.Height - 2 * o - 8f, 22f);
        Style.Blob(c, bed, Palette.Soil, o, sheen: false);
        var rows = 3;
        for (var r = 0; r < rows; r++)
        {
            // Rows sit at 33%, 55% and 77% of the height.
            var y = c.Height * (0.33f + r * 0.22f);
            c.Fill(Shapes.RoundRect(o + 12f, y + 6f, c.Width - 2 * o - 24f, 9f, 4.5f), Palette.SoilDeep, 0.7f);
            for (var k = 0; k < 4; k++)
            {
                // Plants stand at 20%, 40%, 60% and 80% of the width. The middle row is pushed 6
                // units right so that the columns don't line up stiffly.
                var x = c.Width * (0.2f + k * 0.2f) + (r % 2) * 6f;
                var root = new Vector2(x, y + 6f);
                c.Fill(Shapes.Ellipse(root + new Vector2(0f, 2f), 7f, 4f), Palette.CarrotDeep);
                // The three leaves are joined into one shape to get a single outline, and painted
                // after the carrot's top so that they seem to grow out of it.
                var leaves = Shapes.Leaf(root, root + new Vector2(-8f, -16f), 6f).Union(Shapes.Leaf(root, root + new Vector2(0f, -20f), 7f)).Union(Shapes.Leaf(root, root + new Vector2(8f, -16f), 6f));
                Style.Blob(c, leaves, Palette.Leaf, 1.6f, sheen: false, shade: false);
            }
        }
    }

    private static void Rail(PaintCanvas c)
    {
        c.Fill(Shapes.RoundRect(6f, 0f, c.Width - 12f, c.Height, 10f), Paint.Vertical(0f, c.Height, Palette.Lighten(Palette.Soil, 0.25f), Palette.Soil));
        // Stones repeat every 44 units from y = 18, so a taller rail gets more of them.
        for (var y = 18f; y < c.Height; y += 44f)
            Style.Blob(c, Shapes.Ellipse(c.Width / 2f, y, c.Width * 0.3f, 9f), Palette.Stone, 1.8f, shade: false);
    }

    private static void NamePlate(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var plank = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, c.Height * 0.3f);
        Style.Blob(c, plank, Palette.Lighten(Palette.Wood, 0.15f), Palette.Wood, o);
        var grain = Palette.Darken(Palette.Wood, 0.2f);
        c.Fill(Shapes.Curve(new(c.Width * 0.12f, c.Height * 0.7f), new(c.Width * 0.3f, c.Height * 0.62f), new(c.Width * 0.45f, c.Height * 0.72f), 1.5f), grain, 0.6f);
        c.Fill(Shapes.Curve(new(c.Width * 0.6f, c.Height * 0.3f), new(c.Width * 0.75f, c.Height * 0.24f), new(c.Width * 0.88f, c.Height * 0.32f), 1.5f), grain, 0.6f);
        // The nails are inset by a share of the height, not the width, so they keep the same
        // distance from the ends however long the plate is.
        foreach (var x in new[] { c.Height * 0.32f, c.Width - c.Height * 0.32f })
            Style.Blob(c, Shapes.Circle(x, c.Height / 2f, c.Height * 0.07f), Palette.Stone, 1.5f, sheen: false, shade: false);
    }

    private static void CoinBubble(PaintCanvas c)
    {
        var o = Style.Outline(c);
        // The tail is blended into the circle before painting, so one outline runs round both. The
        // bubble is lifted by 4% of the height to make room for it, and the coin below repeats
        // that offset to stay centred; change both together.
        var bubble = Shapes.Circle(c.Centre + new Vector2(0f, -c.Height * 0.04f), c.Unit * 0.42f)
            .SmoothUnion(Shapes.Triangle(new(c.Width * 0.42f, c.Height * 0.7f), new(c.Width * 0.58f, c.Height * 0.7f), new(c.Width * 0.5f, c.Height * 0.94f)), 4f);
        Style.Blob(c, bubble, Palette.Paper, o, sheen: false);
        Motifs.Coin(c, c.Centre + new Vector2(0f, -c.Height * 0.04f), c.Unit * 0.3f);
    }

    private static void MainFarmGround(PaintCanvas c)
    {
        // White and pale greys leave the colour to the scene's tint; a real green here would mix
        // with it. The road is kept pale for the same reason.
        c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Paint.Vertical(0f, c.Height, Color.White, Color.FromHex("#e6e6e0")));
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
        // The wall is a gabled outline ending at 94% of the height, where the door also ends (0.56
        // + 0.38), so both stand on the same line.
        var wall = Shapes.Polygon(new(w * 0.12f, h * 0.42f), new(w * 0.5f, h * 0.16f), new(w * 0.88f, h * 0.42f), new(w * 0.88f, h * 0.94f), new(w * 0.12f, h * 0.94f));
        Style.Blob(c, wall, Palette.Coral, o);
        // The roof is a thick line through three points that lie outside the gable, with its peak
        // at 10% against the wall's 16%, so it overhangs the wall and covers its upper edge.
        var roof = Shapes.Stroke(h * 0.05f, new(w * 0.06f, h * 0.46f), new(w * 0.5f, h * 0.1f), new(w * 0.94f, h * 0.46f));
        Style.Blob(c, roof, Palette.Lighten(Palette.Wood, 0.1f), o, sheen: false);
        var door = Shapes.RoundRect(w * 0.33f, h * 0.56f, w * 0.34f, h * 0.38f, 6f);
        Style.Blob(c, door, Palette.Cream, o * 0.8f, sheen: false);
        var trim = Palette.Darken(Palette.Coral, 0.3f);
        // The floor of 1.5 keeps the door's cross visible on small canvases.
        var r = MathF.Max(1.5f, o * 0.6f);
        c.Fill(Shapes.Capsule(new(w * 0.35f, h * 0.58f), new(w * 0.65f, h * 0.92f), r).Union(Shapes.Capsule(new(w * 0.65f, h * 0.58f), new(w * 0.35f, h * 0.92f), r)), trim);
        var window = Shapes.Circle(w * 0.5f, h * 0.38f, h * 0.075f);
        Style.Blob(c, window, Palette.SkyPale, o * 0.8f, shade: false);
        // A carrot sign on the roof.
        Motifs.Carrot(c, new Vector2(w * 0.5f, h * 0.14f), h * 0.2f, Palette.Carrot, 90f);
    }

    private static void Road(PaintCanvas c)
    {
        c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Paint.Vertical(0f, c.Height, Color.White, Color.FromHex("#e9e4df")));
        c.Fill(Shapes.Rect(0f, 0f, c.Width, 4f), Palette.TintRim, 0.5f);
        c.Fill(Shapes.Rect(0f, c.Height - 4f, c.Width, 4f), Palette.TintRim, 0.5f);
        var rng = new Random(3);
        // Pebbles are at most 16 wide and start 34 to 54 units apart, so they never touch, even
        // with the rim grown around them.
        for (var x = 10f; x < c.Width; x += 34f + (float)rng.NextDouble() * 20f)
        {
            var pebble = Shapes.Ellipse(x, 12f + (float)rng.NextDouble() * (c.Height - 24f), 5f + (float)rng.NextDouble() * 3f, 3f);
            c.Fill(pebble.Grow(1.2f), Palette.TintShade);
            c.Fill(pebble, Color.White);
        }
    }

    private static void Paw(PaintCanvas c)
    {
        // The paw works out its own line width, 7% of the canvas unit but never under 1.2, so that
        // the outline holds at small sizes.
        var o = MathF.Max(1.2f, c.Unit * 0.07f);
        var pad = Shapes.Ellipse(c.Centre + new Vector2(0f, c.Height * 0.1f), c.Width * 0.3f, c.Height * 0.26f);
        var toes = Shapes.Circle(c.Centre + new Vector2(-c.Width * 0.26f, -c.Height * 0.18f), c.Unit * 0.11f)
            .Union(Shapes.Circle(c.Centre + new Vector2(0f, -c.Height * 0.3f), c.Unit * 0.12f))
            .Union(Shapes.Circle(c.Centre + new Vector2(c.Width * 0.26f, -c.Height * 0.18f), c.Unit * 0.11f));
        // Pad and toes are joined first, so the outline follows the whole paw and draws no lines
        // where they overlap.
        Style.Blob(c, pad.Union(toes), Palette.Fur, o, sheen: false);
        c.Fill(Shapes.Ellipse(c.Centre + new Vector2(0f, c.Height * 0.12f), c.Width * 0.16f, c.Height * 0.12f), Palette.Rose);
    }

    /// <summary>
    /// Fur of the second farmer look, shared by its body and head so that the two sprites match.
    /// </summary>
    private static readonly Color BrownFur = Color.FromHex("#e9c9a5");

    /// <summary>A bundle of <paramref name="count"/> carrots tied together (the load a farmer carries).</summary>
    private static void CarrotBundle(PaintCanvas c, int count)
    {
        // Bigger bundles have longer carrots: 66% of the height for one, 82% for five.
        var len = c.Height * (0.62f + 0.04f * count);
        // The lower limit of 1 prevents a division by zero; a count of zero then simply paints
        // nothing.
        var spread = 70f / MathF.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var angle = count == 1 ? 0f : -35f + i * spread;
            // Carrots are spaced 9% of the width apart around the centre: two sit 4.5% to either
            // side, five reach 18%. Later ones overlap earlier ones, and the alternating colours
            // keep them distinguishable.
            var x = c.Centre.X + (i - (count - 1) / 2f) * c.Width * 0.09f;
            Motifs.Carrot(c, new Vector2(x, c.Height * 0.56f), len, i % 2 == 0 ? Palette.Carrot : Palette.CarrotDeep, angle);
        }
    }

    /// <summary>A farmer bunny's body in dungarees (the head is a sprite of its own, drawn above it).</summary>
    internal static void FarmerBody(PaintCanvas c, Color fur, Color cloth)
    {
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        Style.GroundShadow(c, new Vector2(w / 2f, h * 0.93f), w * 0.3f, h * 0.045f);
        var torso = Shapes.Ellipse(w / 2f, h * 0.55f, w * 0.3f, h * 0.33f);
        var feet = Shapes.Ellipse(w * 0.36f, h * 0.88f, w * 0.13f, h * 0.07f).Union(Shapes.Ellipse(w * 0.64f, h * 0.88f, w * 0.13f, h * 0.07f));
        var arms = Shapes.Ellipse(w * 0.2f, h * 0.5f, w * 0.08f, h * 0.12f).Rotate(20f, new Vector2(w * 0.2f, h * 0.5f))
            .Union(Shapes.Ellipse(w * 0.8f, h * 0.5f, w * 0.08f, h * 0.12f).Rotate(-20f, new Vector2(w * 0.8f, h * 0.5f)));
        // Torso, feet and arms become one silhouette, so the dark, grown copy underneath shows as
        // an outline around the whole body without seams at the joints.
        var body = torso.Union(feet).Union(arms);
        c.Fill(body.Grow(o), Palette.Darken(fur, 0.6f));
        c.Fill(body, fur);
        // Dungarees: a bib with straps over the lower body.
        var pants = torso.Intersect(Shapes.Rect(0f, h * 0.56f, w, h));
        var bib = Shapes.RoundRect(w * 0.36f, h * 0.42f, w * 0.28f, h * 0.2f, w * 0.04f);
        var straps = Shapes.Capsule(new Vector2(w * 0.38f, h * 0.44f), new Vector2(w * 0.33f, h * 0.27f), w * 0.03f)
            .Union(Shapes.Capsule(new Vector2(w * 0.62f, h * 0.44f), new Vector2(w * 0.67f, h * 0.27f), w * 0.03f));
        // The straps are clipped to the torso so that their upper ends don't stick out past the
        // shoulders, and all the cloth is joined to be edged as one piece.
        var dungarees = pants.Union(bib).Union(straps.Intersect(torso));
        c.Fill(dungarees, cloth);
        c.Stroke(dungarees, MathF.Max(0.8f, o * 0.5f), Palette.Darken(cloth, 0.45f), 0.9f);
        c.Fill(Shapes.Circle(w * 0.39f, h * 0.45f, w * 0.025f).Union(Shapes.Circle(w * 0.61f, h * 0.45f, w * 0.025f)), Palette.Butter);
        // A carrot patch on the pocket.
        c.Fill(Shapes.TaperedCapsule(new Vector2(w * 0.5f, h * 0.49f), new Vector2(w * 0.5f, h * 0.58f), w * 0.035f, w * 0.01f), Palette.Carrot);
        c.Fill(Shapes.Leaf(new Vector2(w * 0.5f, h * 0.49f), new Vector2(w * 0.5f, h * 0.44f), w * 0.03f), Palette.Leaf);
        // Overlapping the feet with a copy moved down by 4% of the height leaves just their lower
        // part, which becomes the pink soles.
        c.Fill(feet.Intersect(feet.Translate(new Vector2(0f, h * 0.04f))), Palette.Rose, 0.7f);
        // A round tail peeking out at the side.
        Style.Blob(c, Shapes.Circle(w * 0.83f, h * 0.7f, w * 0.07f), Palette.Lighten(fur, 0.5f), o * 0.8f, sheen: false, shade: false);
    }
}
