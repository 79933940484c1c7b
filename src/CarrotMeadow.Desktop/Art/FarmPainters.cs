/*
 * Registers the painters of the small farms' sprites under the names the table looks them up by.
 * Each painter scales or repeats its shapes to the canvas it is given, mixing fractions of its
 * size with fixed margins. Scattered details come from generators with constant seeds, so
 * repainting at the same size gives the same picture. Ground serves both the open and the locked
 * row.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The small farms' rows: ground, fields, the lane to the main farm, name plates, locks.</summary>
[PainterSet]
internal static class FarmPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("farm_row_ground", c => Ground(c, locked: false));
        t.Add("farm_row_locked", c => Ground(c, locked: true));
        t.Add("farm_path", Path);
        t.Add("farm_field", Field);
        t.Add("farm_rail", Rail);
        t.Add("farm_lock", c => Motifs.Lock(c, c.Centre + new Vector2(0f, c.Height * 0.1f), c.Width * 0.86f));
        t.Add("farm_name_plate", NamePlate);
        t.Add("farm_coin_bubble", CoinBubble);
    }

    /// <summary>
    /// Both states share one routine, so a change to the open ground also reaches the locked one,
    /// which adds muted colours and a pale veil and leaves out the flowers.
    /// </summary>
    private static void Ground(PaintCanvas c, bool locked)
    {
        Color top = Palette.Grass, bottom = Palette.GrassDeep;
        if (locked) { top = Palette.Muted(top, 0.7f); bottom = Palette.Muted(bottom, 0.7f); }
        c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Paint.Vertical(0f, c.Height, top, bottom));
        // Separate seeds give the two states different tuft patterns. Flowers draw from the same
        // generator after the tufts, so changing the tuft count moves them too.
        var rng = new Random(locked ? 11 : 5);
        var tuft = Palette.Darken(top, 0.12f);
        for (var i = 0; i < 40; i++)
            Motifs.GrassTuft(c, new Vector2((float)rng.NextDouble() * c.Width, 16f + (float)rng.NextDouble() * (c.Height - 20f)), 12f + (float)rng.NextDouble() * 10f, tuft);
        // Nine flowers cycle through three colours, three of each, and keep their centres 20 units
        // from the edges.
        if (!locked)
            for (var i = 0; i < 9; i++)
                Motifs.Flower(c, new Vector2(20f + (float)rng.NextDouble() * (c.Width - 40f), 20f + (float)rng.NextDouble() * (c.Height - 40f)), 6f + (float)rng.NextDouble() * 3f,
                    i % 3 == 0 ? Palette.Rose : i % 3 == 1 ? Palette.Cream : Palette.Lavender);
        // A soft darker seam between rows.
        c.Fill(Shapes.Rect(0f, c.Height - 6f, c.Width, 6f), Palette.Darken(bottom, 0.2f), 0.6f);
        // Must stay last: the veil then fades tufts and seam along with the ground.
        if (locked) c.Fill(Shapes.Rect(0f, 0f, c.Width, c.Height), Palette.Paper, 0.25f);
    }

    private static void Path(PaintCanvas c)
    {
        // The band spans the full width and leaves 10 units free above and below, 3 of which the
        // darker border takes up.
        var band = Shapes.RoundRect(0f, 10f, c.Width, c.Height - 20f, 20f);
        c.Fill(band.Grow(3f), Palette.SoilDeep, 0.7f);
        c.Fill(band, Paint.Vertical(10f, c.Height - 10f, Palette.Lighten(Palette.Soil, 0.3f), Palette.Soil));
        var rng = new Random(9);
        // The gap to the next stone is a random 40 to 66 units. Stone centres stay 22 units from
        // the top and bottom, which presumes a canvas taller than 44.
        for (var x = 18f; x < c.Width; x += 40f + (float)rng.NextDouble() * 26f)
            c.Fill(Shapes.Ellipse(x, 22f + (float)rng.NextDouble() * (c.Height - 44f), 7f, 4f), Palette.Lighten(Palette.Soil, 0.5f), 0.8f);
    }

    private static void Field(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var bed = Shapes.RoundRect(o, o + 8f, c.Width - 2 * o, c.Height - 2 * o - 8f, 22f);
        Style.Blob(c, bed, Palette.Soil, o, sheen: false);
        var rows = 3;
        for (var r = 0; r < rows; r++)
        {
            // Rows sit at 33%, 55% and 77% of the height and are painted from the top, so the
            // leaves of a lower row overlap the furrow behind them.
            var y = c.Height * (0.33f + r * 0.22f);
            c.Fill(Shapes.RoundRect(o + 12f, y + 6f, c.Width - 2 * o - 24f, 9f, 4.5f), Palette.SoilDeep, 0.7f);
            for (var k = 0; k < 4; k++)
            {
                // Four plants stand at 20%, 40%, 60% and 80% of the width; the middle row is
                // shifted by 6 units so that the columns do not line up rigidly.
                var x = c.Width * (0.2f + k * 0.2f) + (r % 2) * 6f;
                var root = new Vector2(x, y + 6f);
                c.Fill(Shapes.Ellipse(root + new Vector2(0f, 2f), 7f, 4f), Palette.CarrotDeep);
                // The three leaves are joined first so that they get one common outline, and they
                // cover the top of the root painted before them.
                var leaves = Shapes.Leaf(root, root + new Vector2(-8f, -16f), 6f).Union(Shapes.Leaf(root, root + new Vector2(0f, -20f), 7f)).Union(Shapes.Leaf(root, root + new Vector2(8f, -16f), 6f));
                Style.Blob(c, leaves, Palette.Leaf, 1.6f, sheen: false, shade: false);
            }
        }
    }

    private static void Rail(PaintCanvas c)
    {
        c.Fill(Shapes.RoundRect(6f, 0f, c.Width - 12f, c.Height, 10f), Paint.Vertical(0f, c.Height, Palette.Lighten(Palette.Soil, 0.25f), Palette.Soil));
        // Stones repeat every 44 units from y = 18, so a height of 100 holds two, at 18 and 62.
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
        // The inset of the nails is measured by height, not width: a plate 50 high has them 16
        // units from either end however long it is.
        foreach (var x in new[] { c.Height * 0.32f, c.Width - c.Height * 0.32f })
            Style.Blob(c, Shapes.Circle(x, c.Height / 2f, c.Height * 0.07f), Palette.Stone, 1.5f, sheen: false, shade: false);
    }

    private static void CoinBubble(PaintCanvas c)
    {
        var o = Style.Outline(c);
        // The circle sits 4% of the height above the centre to make room for the tail, which
        // blends into it through the smooth union.
        var bubble = Shapes.Circle(c.Centre + new Vector2(0f, -c.Height * 0.04f), c.Unit * 0.42f)
            .SmoothUnion(Shapes.Triangle(new(c.Width * 0.42f, c.Height * 0.7f), new(c.Width * 0.58f, c.Height * 0.7f), new(c.Width * 0.5f, c.Height * 0.94f)), 4f);
        Style.Blob(c, bubble, Palette.Paper, o, sheen: false);
        // Repeats the bubble's upward offset; if one changes, the other must follow or the coin
        // leaves the middle.
        Motifs.Coin(c, c.Centre + new Vector2(0f, -c.Height * 0.04f), c.Unit * 0.3f);
    }
}
