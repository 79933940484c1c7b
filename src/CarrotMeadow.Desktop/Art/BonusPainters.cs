/*
 * Draws six sprites from vector shapes and hands their paint methods to a table, keyed by sprite
 * name. Register is the way in: the painters are private, keep no state between calls and measure
 * everything from the canvas they are given. Positions and sizes are fractions of that canvas, so
 * a sprite scales with it. Y grows downward, and later paint covers earlier paint, so the order of
 * the calls is part of each picture.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The bonuses: the speed-up's icon, offer bubble and running mark, the clock of the return offer, and the
/// gold bonus's shining pot of coins with the rays that turn behind it.
/// </summary>
[PainterSet]
internal static class BonusPainters
{
    /// <summary>
    /// The painters are reached by these string keys, so renaming a key means changing it wherever
    /// the sprite is asked for by name.
    /// </summary>
    public static void Register(PainterTable t)
    {
        t.Add("ui_icon_speedup", SpeedUpIcon);
        t.Add("ui_icon_away", AwayClock);
        t.Add("ui_speedup_offer", SpeedUpOffer);
        t.Add("ui_speedup_mark", SpeedUpMark);
        t.Add("ui_gold_bonus", GoldPot);
        // Tinted by the scene: white rays fading outward.
        t.Add("ui_shine_rays", ShineRays);
    }

    /// <summary>A stopwatch with a bolt on its face.</summary>
    private static void SpeedUpIcon(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var u = c.Unit;
        // The dial sits a little low to leave room for the crown: with r at 0.38u its lower edge
        // is 0.44u below the canvas centre, while the crown's top is 0.45u above it.
        var centre = c.Centre + new Vector2(0f, u * 0.06f);
        var r = u * 0.38f;
        // The crown and the side button.
        Style.Blob(c, Shapes.RoundRect(centre.X - u * 0.08f, centre.Y - r - u * 0.13f, u * 0.16f, u * 0.12f, u * 0.03f), Palette.Stone, o, sheen: false);
        Style.Blob(c, Shapes.Capsule(centre + new Vector2(r * 0.72f, -r * 0.8f), centre + new Vector2(r * 0.9f, -r * 0.98f), u * 0.05f), Palette.Stone, o, sheen: false);
        Style.Blob(c, Shapes.Circle(centre, r), Palette.Leaf, o);
        c.Fill(Shapes.Circle(centre, r * 0.78f), Palette.Paper);
        for (var i = 0; i < 12; i++)
        {
            // Twelve ticks in steps of 30 degrees; i = 3 gives 90 degrees, which points down. They
            // run from 0.64r to 0.7r and so stay inside the paper face of 0.78r.
            var a = i * 30f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shapes.Capsule(centre + dir * r * 0.64f, centre + dir * r * 0.7f, u * 0.012f), Palette.StoneDeep);
        }
        Style.Blob(c, Motifs.Bolt(centre, r * 1.1f), Palette.Butter, o * 0.8f, sheen: false);
    }

    /// <summary>A round clock with a crescent moon: time spent away.</summary>
    private static void AwayClock(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var u = c.Unit;
        var centre = c.Centre + new Vector2(-u * 0.04f, u * 0.04f);
        var r = u * 0.36f;
        Style.Blob(c, Shapes.Circle(centre, r), Palette.Honey, o);
        c.Fill(Shapes.Circle(centre, r * 0.8f), Palette.Paper);
        for (var i = 0; i < 4; i++)
        {
            var a = i * 90f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shapes.Circle(centre + dir * r * 0.64f, u * 0.025f), Palette.StoneDeep);
        }
        // The long hand points straight up and the short one right and slightly down, so the clock
        // reads a little past three. The hub is painted after both to cover their joint.
        c.Fill(Shapes.Capsule(centre, centre + new Vector2(0f, -r * 0.5f), u * 0.03f), Palette.Ink);
        c.Fill(Shapes.Capsule(centre, centre + new Vector2(r * 0.38f, r * 0.12f), u * 0.03f), Palette.Ink);
        c.Fill(Shapes.Circle(centre, u * 0.04f), Palette.CarrotDeep);
        var moonAt = c.Centre + new Vector2(u * 0.3f, -u * 0.3f);
        // The crescent is a disc with a smaller one cut out. The cutter is shifted by about
        // 0.086u, and 0.086 + 0.12 is more than 0.15, so the bite breaks through the upper right
        // edge instead of leaving a hole.
        var moon = Shapes.Circle(moonAt, u * 0.15f).Subtract(Shapes.Circle(moonAt + new Vector2(u * 0.07f, -u * 0.05f), u * 0.12f));
        Style.Blob(c, moon, Palette.Butter, o * 0.8f, sheen: false);
        c.Fill(Motifs.Sparkle(c.Centre + new Vector2(-u * 0.36f, -u * 0.34f), u * 0.07f), Palette.Butter);
    }

    /// <summary>A glossy green bubble with a bolt: the free speed-up that drops by.</summary>
    private static void SpeedUpOffer(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var u = c.Unit;
        var disc = Shapes.Circle(c.Centre, u * 0.44f);
        Style.Blob(c, disc, Palette.Lighten(Palette.Leaf, 0.15f), Palette.LeafDeep, o);
        // The ring's width never drops below 1, which takes effect when u is under 40.
        c.Stroke(Shapes.Circle(c.Centre, u * 0.36f), MathF.Max(1f, u * 0.025f), Color.White, 0.6f);
        Style.Blob(c, Motifs.Bolt(c.Centre + new Vector2(0f, u * 0.01f), u * 0.52f), Palette.Butter, o * 0.8f, sheen: false);
        Style.Glint(c, c.Centre + new Vector2(-u * 0.22f, -u * 0.24f), u * 0.05f);
        c.Fill(Motifs.Sparkle(c.Centre + new Vector2(u * 0.34f, -u * 0.32f), u * 0.1f), Color.White);
    }

    /// <summary>A rounded tag with a bolt at its left end, painted light so the scene can tint it.</summary>
    private static void SpeedUpMark(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var h = c.Height;
        // Insetting by o on all sides lets the grown outline below end exactly at the canvas edge.
        // A corner radius of half the height makes the ends round: with h = 40 and o = 2 the tag
        // is 36 high with a radius of 18.
        var tag = Shapes.RoundRect(o, o, c.Width - 2f * o, h - 2f * o, (h - 2f * o) / 2f);
        c.Fill(tag.Grow(o), Color.FromHex("#8f8580"));
        c.Fill(tag, Paint.Vertical(o, h - o, Color.White, Color.FromHex("#e4ded9")));
        // The bolt is placed by height alone, so a wider canvas lengthens the tag without moving
        // or stretching it.
        var boltAt = new Vector2(h * 0.52f, h / 2f);
        c.Fill(Shapes.Circle(boltAt, h * 0.36f), Palette.LeafDeep);
        Style.Blob(c, Motifs.Bolt(boltAt, h * 0.5f), Palette.Butter, o * 0.6f, sheen: false);
    }

    /// <summary>A golden pot brimming with coins, sparkling.</summary>
    private static void GoldPot(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var w = c.Width;
        var h = c.Height;
        // Coins heaped above the rim.
        Motifs.Coin(c, new Vector2(w * 0.3f, h * 0.4f), w * 0.15f);
        Motifs.Coin(c, new Vector2(w * 0.7f, h * 0.38f), w * 0.16f);
        Motifs.Coin(c, new Vector2(w * 0.42f, h * 0.27f), w * 0.17f);
        Motifs.Coin(c, new Vector2(w * 0.6f, h * 0.2f), w * 0.16f);
        // The pot, gold itself.
        var pot = Shapes.Ellipse(w * 0.5f, h * 0.68f, w * 0.38f, h * 0.26f).Union(Shapes.RoundRect(w * 0.18f, h * 0.46f, w * 0.64f, h * 0.14f, h * 0.05f));
        // Painted after the coins, so the pot and then its rim hide the lower coins' undersides
        // and the heap seems to sit inside.
        Style.Blob(c, pot, Palette.Lighten(Palette.Gold, 0.2f), Palette.GoldDeep, o);
        var rim = Shapes.RoundRect(w * 0.12f, h * 0.43f, w * 0.76f, h * 0.1f, h * 0.05f);
        Style.Blob(c, rim, Palette.Honey, Palette.Darken(Palette.GoldDeep, 0.1f), o * 0.9f);
        c.Fill(Shapes.Ellipse(w * 0.36f, h * 0.64f, w * 0.06f, h * 0.1f), Color.White, 0.55f);
        Motifs.Carrot(c, new Vector2(w * 0.56f, h * 0.72f), h * 0.16f, Palette.CarrotDeep, 90f);
        // Sparkles.
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.14f, h * 0.2f), w * 0.09f), Color.White);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.86f, h * 0.14f), w * 0.11f), Color.White);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.88f, h * 0.6f), w * 0.07f), Color.White);
    }

    /// <summary>Twelve soft rays from the centre, fading toward their ends.</summary>
    private static void ShineRays(PaintCanvas c)
    {
        var u = c.Unit;
        var centre = c.Centre;
        // Starts as null because there is no empty shape to add to; the first ray becomes the
        // union. The loop always runs twelve times, so the value is set when it is read below.
        Shape? rays = null;
        for (var i = 0; i < 12; i++)
        {
            var a = i * 30f * MathF.PI / 180f;
            // A ray is 9 degrees wide in steps of 30, leaving gaps of 21: the first covers 0 to 9
            // and the next starts at 30.
            var b = a + 9f * MathF.PI / 180f;
            var ray = Shapes.Triangle(centre, centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * u * 0.5f, centre + new Vector2(MathF.Cos(b), MathF.Sin(b)) * u * 0.5f);
            rays = rays == null ? ray : rays.Value.Union(ray);
        }
        // The gradient's radius equals the rays' length, so they reach zero alpha right at their
        // tips and show no hard end. Both stops stay white; only alpha changes.
        c.Fill(rays!.Value, Paint.Radial(centre, u * 0.5f, Color.White, Color.White with { A = 0f }));
        c.Fill(Shapes.Circle(centre, u * 0.3f), Paint.Radial(centre, u * 0.3f, Color.White with { A = 0.8f }, Color.White with { A = 0f }));
    }
}
