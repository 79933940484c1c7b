/*
 * Paints one badge sprite per achievement id. Register walks the ids of AchievementList, looks
 * each one up in the Badges table and adds a painter closure to the PainterTable; drawing happens
 * only when that closure runs. The closure calls Badge, which lays down the rim, face and studs
 * and then hands the motif delegate the badge's centre and the radius of the face. Motif methods
 * size and place themselves as fractions of that radius, with y growing downward, so they scale
 * with the canvas. Painting is back to front, so the order of the calls decides what covers what.
 */
using System.Numerics;
using CarrotMeadow.Game.Achievements;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The achievements' pictures: a round badge with a bronze, silver or gold rim (by how hard the goal is),
/// a soft coloured face and a motif of what the goal is about. Their menu control shows the game services' medal.
/// </summary>
[PainterSet]
internal static class AchievementPainters
{
    /// <summary>
    /// Selects only the pair of metal colours in Badge; size and layout are the same for the three
    /// values.
    /// </summary>
    private enum Tier { Bronze, Silver, Gold }

    /// <summary>
    /// Keyed by achievement id, and an id in AchievementList.Ids needs an entry here or Register
    /// throws. The entries are set through the indexer, so a repeated id would silently replace the
    /// earlier one instead of failing. The floats a motif receives are the radius of the coloured
    /// face, not of the whole badge.
    /// </summary>
    private static readonly Dictionary<string, (Tier Tier, Color Face, Action<PaintCanvas, Vector2, float> Motif)> Badges = new()
    {
        ["firstUpgrade"] = (Tier.Bronze, Palette.Mint, (c, m, r) => Arrows(c, m, r, 1)),
        ["busyBuilder"] = (Tier.Silver, Palette.Mint, (c, m, r) => Arrows(c, m, r, 2)),
        ["masterBuilder"] = (Tier.Gold, Palette.Mint, (c, m, r) => Arrows(c, m, r, 3)),
        ["barnRaiser"] = (Tier.Bronze, Palette.SkyPale, (c, m, r) => Barn(c, m, r, 0)),
        ["barnBaron"] = (Tier.Silver, Palette.SkyPale, (c, m, r) => Barn(c, m, r, 1)),
        ["topOfTheBarn"] = (Tier.Gold, Palette.SkyPale, (c, m, r) => Barn(c, m, r, 2)),
        ["firstGradeUp"] = (Tier.Bronze, Palette.Peach, (c, m, r) => Motifs.Medal(c, m, r * 0.6f, Palette.Bronze, Palette.BronzeDeep)),
        ["goldRush"] = (Tier.Silver, Palette.Peach, (c, m, r) => Motifs.Medal(c, m, r * 0.6f, Palette.Gold, Palette.GoldDeep)),
        ["goldenMeadow"] = (Tier.Gold, Palette.Grass, GoldenMeadow),
        ["level10"] = (Tier.Bronze, Palette.Lavender, (c, m, r) => Stars(c, m, r, 1)),
        ["level50"] = (Tier.Silver, Palette.Lavender, (c, m, r) => Stars(c, m, r, 2)),
        ["level100"] = (Tier.Silver, Palette.Lavender, (c, m, r) => Stars(c, m, r, 3)),
        ["level250"] = (Tier.Gold, Palette.Lavender, Crown),
        ["tenFarms"] = (Tier.Silver, Palette.SkyPale, (c, m, r) => Fields(c, m, r, 2)),
        ["allFarms"] = (Tier.Gold, Palette.SkyPale, (c, m, r) => Fields(c, m, r, 3)),
        ["firstCarrot"] = (Tier.Bronze, Palette.Mint, (c, m, r) => Motifs.Carrot(c, m + new Vector2(0f, r * 0.08f), r * 1.05f, Palette.Carrot, 20f)),
        ["carrotCollector"] = (Tier.Gold, Palette.Mint, CarrotFan),
        ["firstDish"] = (Tier.Bronze, Palette.Cream, (c, m, r) => Pot(c, m, r, false)),
        ["masterChef"] = (Tier.Gold, Palette.Cream, (c, m, r) => Pot(c, m, r, true)),
        ["tenSpins"] = (Tier.Bronze, Palette.Butter, (c, m, r) => Wheel(c, m, r * 0.62f)),
        ["hundredSpins"] = (Tier.Silver, Palette.Butter, (c, m, r) =>
        {
            // The pointer reaches 1.05 times the wheel's radius, so at 0.62 the wheel takes up
            // about 0.65 of the face radius, which leaves the corner free for the sparkle.
            Wheel(c, m, r * 0.62f);
            c.Fill(Motifs.Sparkle(m + new Vector2(r * 0.55f, -r * 0.5f), r * 0.22f), Color.White);
        }),
        ["friendlyPaw"] = (Tier.Bronze, Palette.Rose, (c, m, r) => Motifs.BunnyHead(c, m + new Vector2(0f, r * 0.12f), r * 1.1f, Palette.Fur)),
        ["cheerleader"] = (Tier.Silver, Palette.Rose, Cheer),
        ["coinCatcher"] = (Tier.Silver, Palette.SkyPale, (c, m, r) =>
        {
            Motifs.Coin(c, m, r * 0.5f);
            c.Fill(Motifs.Sparkle(m + new Vector2(r * 0.5f, -r * 0.45f), r * 0.2f), Color.White);
            c.Fill(Motifs.Sparkle(m + new Vector2(-r * 0.52f, r * 0.35f), r * 0.14f), Color.White);
        }),
        ["carrotConvoy"] = (Tier.Silver, Palette.Grass, Crate),
        ["millionaire"] = (Tier.Bronze, Palette.Mint, (c, m, r) => CoinStack(c, m, r, 1)),
        ["billionaire"] = (Tier.Silver, Palette.Mint, (c, m, r) => CoinStack(c, m, r, 2)),
        ["carrotTycoon"] = (Tier.Gold, Palette.Mint, (c, m, r) => CoinStack(c, m, r, 3)),
        ["goodSport"] = (Tier.Bronze, Palette.Lavender, Screen),
        ["shopper"] = (Tier.Silver, Palette.Peach, Bag),
        ["timeFlies"] = (Tier.Bronze, Palette.SkyPale, (c, m, r) => Clock(c, m, r, false)),
        ["devotedFarmer"] = (Tier.Gold, Palette.SkyPale, (c, m, r) => Clock(c, m, r, true)),
        ["newSeason"] = (Tier.Silver, Palette.Mint, (c, m, r) =>
        {
            SeasonRing(c, m, r);
            SeasonPainters.Sprout(c, m + new Vector2(0f, r * 0.3f), r * 0.8f);
        }),
        ["swiftSeason"] = (Tier.Silver, Palette.SkyPale, (c, m, r) =>
        {
            SeasonRing(c, m, r);
            Style.Blob(c, Motifs.Bolt(m, r * 0.72f), Palette.Butter, sheen: false);
        }),
        ["fifthSeason"] = (Tier.Gold, Palette.Mint, (c, m, r) =>
        {
            // Raised by 0.13 and shrunk to 0.76 of the usual size, which frees the lower edge of
            // the face for the row of stars.
            SeasonRing(c, m + new Vector2(0f, -r * 0.13f), r * 0.76f);
            SeasonPainters.Sprout(c, m + new Vector2(0f, r * 0.08f), r * 0.6f);
            // Five stars along the bottom of the face, one for each season.
            for (var i = 0; i < 5; i++)
            {
                // With y pointing down, 90 degrees is straight below the centre. The angles run
                // 40, 65, 90, 115, 140, so the stars go from right to left and lie evenly about
                // the middle.
                var a = (90f + (i - 2) * 25f) * MathF.PI / 180f;
                // Distance 0.86 plus the star's own radius of 0.13 gives 0.99, which keeps the
                // points just within the face.
                var at = m + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.86f;
                c.Fill(Shapes.Star(at, r * 0.13f, r * 0.06f, 5, 0f, r * 0.01f), Palette.Gold);
            }
        }),
    };

    public static void Register(PainterTable t)
    {
        // The id list drives the loop, not the table, so a table entry whose id is not in the list
        // gets no sprite.
        foreach (var id in AchievementList.Ids)
        {
            // Throws KeyNotFoundException for an id without a badge, so a forgotten entry shows up
            // at registration rather than as a wrong picture.
            var (tier, face, motif) = Badges[id];
            // The three values are declared inside the loop, so each closure keeps its own set and
            // can run long after Register has returned.
            t.Add(AchievementList.SpritePrefix + id, c => Badge(c, tier, face, motif));
        }
    }

    /// <summary>The badge: a metal rim with a shine, a coloured face, and the motif inside.</summary>
    private static void Badge(PaintCanvas c, Tier tier, Color face, Action<PaintCanvas, Vector2, float> motif)
    {
        // Gold is the default arm, so a tier added to the enum would be painted gold until it gets
        // an arm here.
        var (metal, deep) = tier switch
        {
            Tier.Bronze => (Palette.Bronze, Palette.BronzeDeep),
            Tier.Silver => (Palette.Silver, Palette.SilverDeep),
            _ => (Palette.Gold, Palette.GoldDeep),
        };
        var m = c.Centre;
        // The outline is added outside this radius, so the finished badge spans 0.92 units plus
        // two outline widths.
        var r = c.Unit * 0.46f;
        var o = Style.Outline(c);
        var rim = Shapes.Circle(m, r);
        // The larger dark disc goes first; the rim painted over it leaves only a band of the
        // outline's width showing.
        c.Fill(rim.Grow(o), Palette.Darken(deep, 0.5f));
        c.Fill(rim, Paint.Vertical(m.Y - r, m.Y + r, Palette.Lighten(metal, 0.3f), deep));
        var inner = Shapes.Circle(m, r * 0.8f);
        c.Fill(inner.Grow(o * 0.6f), Palette.Darken(deep, 0.35f));
        // The gradient spans the whole badge, not just the face. The face covers the middle 0.8 of
        // it, so its colours run from 10 % to 90 % of the blend.
        c.Fill(inner, Paint.Vertical(m.Y - r, m.Y + r, Palette.Lighten(face, 0.35f), face));
        // Little studs around the rim.
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees. At 0.9 of the radius the studs sit midway between the
            // face's edge at 0.8 and the rim's edge at 1.
            var a = i * MathF.PI / 6f;
            c.Fill(Shapes.Circle(m + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.9f, r * 0.035f), Palette.Lighten(metal, 0.6f), 0.9f);
        }
        // Passes the face's radius, so a motif that stays within its r stays off the rim.
        motif(c, m, r * 0.8f);
        // Comes after the motif so that nothing covers it. The offset of 0.6 both ways is about
        // 0.85 from the centre, which puts the shine on the metal at the upper left.
        Style.Glint(c, m + new Vector2(-r * 0.6f, -r * 0.6f), r * 0.08f);
    }

    /// <summary>The seasons' ring of two arrows, deep green with a dark edge.</summary>
    private static void SeasonRing(PaintCanvas c, Vector2 m, float r)
    {
        // Callers shift and scale the ring through m and r; the outline takes its width from the
        // canvas instead, so it does not thin out when the ring is smaller.
        var ring = SeasonPainters.Cycle(m, r * 0.66f, r * 0.12f);
        c.Fill(ring.Grow(Style.Outline(c) * 0.6f), Palette.Darken(Palette.LeafDeep, 0.55f));
        c.Fill(ring, Palette.LeafDeep);
    }

    private static void Arrows(PaintCanvas c, Vector2 m, float r, int n)
    {
        var w = r * (n == 1 ? 0.8f : 0.55f);
        var step = w * 0.85f;
        for (var i = 0; i < n; i++)
        {
            // Centres the row on m.X: three arrows get offsets of -1, 0 and 1 steps, two get -0.5
            // and 0.5. A step is 0.85 of a width, so neighbours overlap slightly and the right one
            // lies on top.
            var x = m.X + (i - (n - 1) / 2f) * step;
            // Only the middle arrow of three is raised; one or two stay level.
            var lift = n == 3 && i == 1 ? -r * 0.12f : 0f;
            Style.Blob(c, Motifs.UpArrow(new Vector2(x, m.Y + lift), w, r * 1.05f), Palette.Leaf);
        }
    }

    private static void Barn(PaintCanvas c, Vector2 m, float r, int flags)
    {
        var w = r * 1.1f;
        var body = Shapes.Rect(m.X - w / 2f, m.Y - r * 0.1f, w, r * 0.62f);
        var roof = Shapes.Polygon(new Vector2(m.X - w * 0.62f, m.Y - r * 0.05f), new Vector2(m.X, m.Y - r * 0.62f), new Vector2(m.X + w * 0.62f, m.Y - r * 0.05f));
        Style.Blob(c, body, Palette.Coral);
        // Painted over the body, because its base at -0.05 r lies below the body's top at -0.1 r
        // and hides that edge. It is also wider than the walls by 0.12 w on each side, as eaves.
        Style.Blob(c, roof, Palette.Darken(Palette.Coral, 0.3f), sheen: false);
        // Its bottom, 0.14 + 0.38 = 0.52 r, matches the body's, -0.1 + 0.62, so the door stands on
        // the ground line.
        var door = Shapes.RoundRect(m.X - w * 0.17f, m.Y + r * 0.14f, w * 0.34f, r * 0.38f, r * 0.04f);
        c.Fill(door, Palette.Cream);
        var cross = Palette.Darken(Palette.Coral, 0.2f);
        c.Fill(Shapes.Capsule(new Vector2(m.X - w * 0.15f, m.Y + r * 0.16f), new Vector2(m.X + w * 0.15f, m.Y + r * 0.5f), r * 0.03f), cross);
        c.Fill(Shapes.Capsule(new Vector2(m.X + w * 0.15f, m.Y + r * 0.16f), new Vector2(m.X - w * 0.15f, m.Y + r * 0.5f), r * 0.03f), cross);
        for (var i = 0; i < flags; i++)
        {
            // There are places for two flags, the first left and the second right; a third would
            // land on top of the second.
            var x = m.X + (i == 0 ? -w * 0.3f : w * 0.3f);
            var top = new Vector2(x, m.Y - r * 0.78f);
            c.Fill(Shapes.Capsule(top, top + new Vector2(0f, r * 0.4f), r * 0.025f), Palette.Ink);
            c.Fill(Shapes.Polygon(top, top + new Vector2(r * 0.22f, r * 0.08f), top + new Vector2(0f, r * 0.16f)), Palette.Butter);
        }
    }

    private static void GoldenMeadow(PaintCanvas c, Vector2 m, float r)
    {
        c.Fill(Shapes.Ellipse(m + new Vector2(0f, r * 0.55f), r * 0.9f, r * 0.3f), Palette.GrassDeep);
        for (var i = -2; i <= 2; i++) Motifs.GrassTuft(c, m + new Vector2(i * r * 0.3f, r * 0.5f), r * 0.3f, Palette.LeafDeep);
        // Painted last, so the star stands in front of the grass.
        Style.Blob(c, Shapes.Star(m + new Vector2(0f, -r * 0.12f), r * 0.55f, r * 0.25f, 5, 0f, r * 0.05f), Palette.Gold);
    }

    private static void Stars(PaintCanvas c, Vector2 m, float r, int n)
    {
        var size = n == 1 ? r * 0.62f : r * 0.4f;
        for (var i = 0; i < n; i++)
        {
            // Spacing is 1.5 sizes, less than a star's full width, so the stars overlap. Three of
            // them have centres at -0.6 r, 0 and 0.6 r, and with a size of 0.4 r they just fill
            // the face.
            var x = m.X + (i - (n - 1) / 2f) * size * 1.5f;
            var y = m.Y + (n == 3 && i == 1 ? -size * 0.5f : size * 0.1f);
            Style.Blob(c, Shapes.Star(new Vector2(x, y), size, size * 0.45f, 5, 0f, size * 0.08f), Palette.Butter);
        }
    }

    private static void Crown(PaintCanvas c, Vector2 m, float r)
    {
        var w = r * 1.2f;
        var top = m.Y - r * 0.45f;
        var bottom = m.Y + r * 0.4f;
        // The outline runs from the bottom left over the spikes to the bottom right. The middle
        // spike peaks at -0.5 r, the outer two at -0.35 r, and the notches between them dip to
        // -0.05 r.
        var crown = Shapes.Polygon(
            new Vector2(m.X - w / 2f, bottom), new Vector2(m.X - w / 2f, top + r * 0.1f), new Vector2(m.X - w / 4f, m.Y - r * 0.05f),
            new Vector2(m.X, top - r * 0.05f), new Vector2(m.X + w / 4f, m.Y - r * 0.05f), new Vector2(m.X + w / 2f, top + r * 0.1f),
            new Vector2(m.X + w / 2f, bottom));
        Style.Blob(c, crown, Palette.Gold);
        // The gems lie below the notches at -0.05 r and above the base at 0.4 r, where the crown
        // is solid across its width.
        c.Fill(Shapes.Circle(new Vector2(m.X, m.Y + r * 0.15f), r * 0.1f), Palette.Coral);
        c.Fill(Shapes.Circle(new Vector2(m.X - w * 0.3f, m.Y + r * 0.2f), r * 0.07f), Palette.Sky);
        c.Fill(Shapes.Circle(new Vector2(m.X + w * 0.3f, m.Y + r * 0.2f), r * 0.07f), Palette.Leaf);
    }

    private static void Fields(PaintCanvas c, Vector2 m, float r, int rows)
    {
        var field = Shapes.RoundRect(m.X - r * 0.75f, m.Y - r * 0.45f, r * 1.5f, r * 0.95f, r * 0.12f);
        Style.Blob(c, field, Palette.Soil, sheen: false);
        for (var i = 0; i < rows; i++)
        {
            // Dividing by the row count keeps the rows inside the field, which ends at 0.5 r: two
            // rows fall at -0.2 r and 0.225 r, three at -0.2 r, 0.083 r and 0.367 r.
            var y = m.Y - r * 0.2f + i * r * 0.85f / rows;
            c.Fill(Shapes.Capsule(new Vector2(m.X - r * 0.6f, y), new Vector2(m.X + r * 0.6f, y), r * 0.05f), Palette.SoilDeep);
            for (var k = -2; k <= 2; k++) Motifs.GrassTuft(c, new Vector2(m.X + k * r * 0.27f, y), r * 0.22f, Palette.Leaf);
        }
    }

    private static void CarrotFan(PaintCanvas c, Vector2 m, float r)
    {
        Motifs.Carrot(c, m + new Vector2(-r * 0.35f, r * 0.1f), r * 0.85f, Palette.Lavender, -25f);
        Motifs.Carrot(c, m + new Vector2(r * 0.35f, r * 0.1f), r * 0.85f, Palette.Butter, 25f);
        // The upright carrot comes last so that it covers the inner sides of the two leaning ones.
        Motifs.Carrot(c, m + new Vector2(0f, r * 0.05f), r * 0.95f, Palette.Carrot);
    }

    private static void Pot(PaintCanvas c, Vector2 m, float r, bool star)
    {
        // The rectangle cuts the ellipse off flat at -0.05 r, which makes an open bowl; the rim
        // capsule, centred at -0.04 r, then hides the cut.
        var bowl = Shapes.Ellipse(m + new Vector2(0f, r * 0.12f), r * 0.62f, r * 0.42f).Intersect(Shapes.Rect(m.X - r, m.Y - r * 0.05f, r * 2f, r));
        var rimShape = Shapes.Capsule(m + new Vector2(-r * 0.66f, -r * 0.04f), m + new Vector2(r * 0.66f, -r * 0.04f), r * 0.08f);
        Style.Blob(c, bowl, Palette.Stone);
        Style.Blob(c, rimShape, Palette.StoneDeep, sheen: false);
        for (var i = -1; i <= 1; i++)
        {
            var x = m.X + i * r * 0.28f;
            c.Fill(Shapes.Curve(new Vector2(x, m.Y - r * 0.2f), new Vector2(x + r * 0.15f, m.Y - r * 0.42f), new Vector2(x, m.Y - r * 0.62f), r * 0.045f), Color.White, 0.85f);
        }
        if (star) Style.Blob(c, Shapes.Star(m + new Vector2(0f, r * 0.22f), r * 0.22f, r * 0.1f, 5), Palette.Gold, sheen: false);
    }

    private static void Wheel(PaintCanvas c, Vector2 m, float r)
    {
        var disc = Shapes.Circle(m, r);
        c.Fill(disc.Grow(Style.Outline(c)), Palette.Ink);
        // One colour for each of the eight wedges, so the length must match the loop below. Cream
        // in every second place keeps the strong colours apart.
        Color[] colours = { Palette.Carrot, Palette.Cream, Palette.Leaf, Palette.Cream, Palette.Sky, Palette.Cream, Palette.Rose, Palette.Cream };
        for (var i = 0; i < 8; i++)
        {
            var a0 = i * MathF.PI / 4f;
            var a1 = a0 + MathF.PI / 4f;
            // The wedge is a triangle with a straight outer side, so it overshoots and is trimmed
            // by the disc. At 1.5 r that side is still 1.39 r away at its middle; corners at r
            // would bring it to 0.92 r and leave gaps along the edge.
            var wedge = Shapes.Polygon(m, m + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r * 1.5f, m + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r * 1.5f);
            c.Fill(wedge.Intersect(disc), colours[i]);
        }
        c.Fill(Shapes.Circle(m, r * 0.18f), Palette.Gold);
        // The pointer hangs from above the wheel, with its tip at -0.72 r, and so has to be
        // painted after the wedges.
        c.Fill(Shapes.Polygon(m + new Vector2(-r * 0.16f, -r * 1.05f), m + new Vector2(r * 0.16f, -r * 1.05f), m + new Vector2(0f, -r * 0.72f)), Palette.Coral);
    }

    private static void Cheer(PaintCanvas c, Vector2 m, float r)
    {
        Motifs.BunnyHead(c, m + new Vector2(0f, r * 0.15f), r * 1.0f, Palette.Fur);
        Style.Blob(c, Shapes.Heart(m + new Vector2(-r * 0.6f, -r * 0.45f), r * 0.3f), Palette.Blush, sheen: false);
        Style.Blob(c, Shapes.Heart(m + new Vector2(r * 0.6f, -r * 0.5f), r * 0.24f), Palette.Blush, sheen: false);
    }

    private static void Crate(PaintCanvas c, Vector2 m, float r)
    {
        for (var i = -1; i <= 1; i++)
            Motifs.Carrot(c, m + new Vector2(i * r * 0.32f, -r * 0.25f), r * 0.7f, Palette.Carrot, i * 15f);
        // The box begins at the centre line and is painted after the carrots, so it hides their
        // lower parts and they seem to stick out of it.
        var box = Shapes.RoundRect(m.X - r * 0.7f, m.Y, r * 1.4f, r * 0.6f, r * 0.06f);
        Style.Blob(c, box, Palette.Wood);
        for (var i = 0; i < 2; i++)
        {
            var y = m.Y + r * (0.2f + i * 0.22f);
            c.Fill(Shapes.Capsule(new Vector2(m.X - r * 0.6f, y), new Vector2(m.X + r * 0.6f, y), r * 0.03f), Palette.WoodDeep);
        }
    }

    private static void CoinStack(PaintCanvas c, Vector2 m, float r, int n)
    {
        var cr = r * (n == 1 ? 0.55f : 0.42f);
        for (var i = 0; i < n; i++)
        {
            var x = m.X + (i - (n - 1) / 2f) * cr * 1.1f;
            // With two or more coins the odd ones are raised: the right one of a pair, the middle
            // one of three. A single coin sits slightly below the centre.
            var y = m.Y + (n > 1 && i % 2 == 1 ? -cr * 0.45f : cr * 0.2f);
            Motifs.Coin(c, new Vector2(x, y), cr);
        }
    }

    private static void Screen(PaintCanvas c, Vector2 m, float r)
    {
        var tv = Shapes.RoundRect(m.X - r * 0.7f, m.Y - r * 0.45f, r * 1.4f, r * 0.9f, r * 0.14f);
        Style.Blob(c, tv, Palette.Sky);
        // Leaves a frame of 0.15 r at the sides and 0.13 r at the top and bottom.
        c.Fill(Shapes.RoundRect(m.X - r * 0.55f, m.Y - r * 0.32f, r * 1.1f, r * 0.64f, r * 0.08f), Palette.SkyPale);
        Style.Blob(c, Shapes.Triangle(m + new Vector2(-r * 0.15f, -r * 0.22f), m + new Vector2(r * 0.25f, 0f), m + new Vector2(-r * 0.15f, r * 0.22f)), Palette.Coral, sheen: false);
        c.Fill(Shapes.Capsule(m + new Vector2(-r * 0.25f, r * 0.6f), m + new Vector2(r * 0.25f, r * 0.6f), r * 0.06f), Palette.StoneDeep);
    }

    private static void Bag(PaintCanvas c, Vector2 m, float r)
    {
        // The handle is a full ring painted before the bag. Its centre is just above the bag's top
        // edge, so the bag covers the lower half and an arch remains.
        c.Stroke(Shapes.Ring(m + new Vector2(0f, -r * 0.22f), r * 0.28f, r * 0.02f), r * 0.06f, Palette.Darken(Palette.Coral, 0.3f));
        var bag = Shapes.RoundRect(m.X - r * 0.55f, m.Y - r * 0.2f, r * 1.1f, r * 0.85f, r * 0.14f);
        Style.Blob(c, bag, Palette.Coral);
        c.Fill(Shapes.Heart(m + new Vector2(0f, r * 0.2f), r * 0.26f), Palette.Cream);
    }

    private static void Clock(PaintCanvas c, Vector2 m, float r, bool stars)
    {
        var face = Shapes.Circle(m, r * 0.6f);
        Style.Blob(c, face, Palette.Cream);
        for (var i = 0; i < 12; i++)
        {
            var a = i * MathF.PI / 6f;
            c.Fill(Shapes.Circle(m + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r * 0.47f, r * 0.035f), Palette.Ink);
        }
        c.Fill(Shapes.Capsule(m, m + new Vector2(0f, -r * 0.38f), r * 0.05f), Palette.Ink);
        c.Fill(Shapes.Capsule(m, m + new Vector2(r * 0.26f, r * 0.1f), r * 0.05f), Palette.CarrotDeep);
        // Covers the place where the two hands meet, so it follows them.
        c.Fill(Shapes.Circle(m, r * 0.07f), Palette.Ink);
        if (!stars) return;
        // Both sparkles are centred about 0.8 r from the middle, outside the clock's 0.6 r.
        c.Fill(Motifs.Sparkle(m + new Vector2(r * 0.62f, -r * 0.55f), r * 0.2f), Palette.Gold);
        c.Fill(Motifs.Sparkle(m + new Vector2(-r * 0.66f, -r * 0.45f), r * 0.15f), Palette.Gold);
    }
}
