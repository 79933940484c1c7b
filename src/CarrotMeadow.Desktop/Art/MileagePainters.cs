/*
 * Draws the sprites of the mileage screens by stacking filled shapes on a canvas. Register binds a
 * sprite name to each painter, and a painter later gets a PaintCanvas and works from back to
 * front, so the order of its calls decides what covers what. Positions and nearly all sizes are
 * fractions of the canvas's width, height or unit, which lets one painter serve several sprite
 * sizes. The promo painters pass their scene to Banner, which paints the card before it and the
 * frame after it, while the feature painters call Badge first and draw over it. Nothing is kept
 * between calls.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// Mileage art: the mileage token, the shop stall, the free bonus's gift and clock, the banners of the
/// promoted games (made-up games drawn in the meadow's style) and the pictures of the five features.
/// </summary>
[PainterSet]
internal static class MileagePainters
{
    /// <summary>
    /// Hands over method references under their sprite names and draws nothing itself. The names
    /// are plain strings that the compiler can't check, so renaming one means changing every place
    /// that asks for that sprite too.
    /// </summary>
    public static void Register(PainterTable t)
    {
        t.Add("mileage_icon", Token);
        t.Add("mileage_shop_icon", Stall);
        t.Add("mileage_gift", Gift);
        t.Add("mileage_clock", Clock);
        t.Add("promo_solvine", Solvine);
        t.Add("promo_tilehop", Tilehop);
        t.Add("promo_carrotmeadow", CarrotMeadow);
        t.Add("promo_pitlode", Pitlode);
        t.Add("feature_bunny4", BunnyFour);
        t.Add("feature_autoget", AutoGet);
        t.Add("feature_powerup", PowerUp);
        t.Add("feature_noads", NoAds);
        t.Add("feature_autolevel", AutoLevel);
    }

    /// <summary>
    /// The base tone of the token alone: its lighter edge and the dark halo of its letter are
    /// derived from this value, so changing it recolours them together.
    /// </summary>
    private static readonly Color Violet = Color.FromHex("#9b7fe0");

    // ---------------------------------------------------------------- mileage

    /// <summary>A violet token with a white M and a rim of dots.</summary>
    private static void Token(PaintCanvas c)
    {
        var r = c.Unit * 0.46f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Palette.Lighten(Violet, 0.15f), Violet);
        // The rim is one continuous translucent ring at 0.76 of the radius. Its thickness is 0.07
        // of the radius but at least 1, a floor that takes over when the unit is below about 31.
        c.Stroke(Shapes.Circle(c.Centre, r * 0.76f), MathF.Max(1f, r * 0.07f), Color.White, 0.55f);
        var u = c.Unit;
        // The M is one open stroke through five points measured from the canvas origin, while the
        // disc uses c.Centre. The two line up where the centre lies at half a unit both ways, as
        // on a square canvas.
        var m = Shapes.Stroke(u * 0.055f, new Vector2(u * 0.33f, u * 0.66f), new Vector2(u * 0.33f, u * 0.36f),
            new Vector2(u * 0.5f, u * 0.55f), new Vector2(u * 0.67f, u * 0.36f), new Vector2(u * 0.67f, u * 0.66f));
        // The grown dark copy has to come first, so that only a thin halo of it shows around the
        // white letter.
        c.Fill(m.Grow(u * 0.02f), Palette.Darken(Violet, 0.4f));
        c.Fill(m, Color.White);
    }

    /// <summary>A little market stall with a striped awning and a carrot on its counter.</summary>
    private static void Stall(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        Style.Blob(c, Shapes.RoundRect(w * 0.14f, h * 0.45f, w * 0.72f, h * 0.44f, w * 0.06f), Palette.Wood);
        Style.Blob(c, Shapes.RoundRect(w * 0.22f, h * 0.52f, w * 0.56f, h * 0.2f, w * 0.03f), Palette.Cream, o * 0.7f, sheen: false);
        var awning = Shapes.RoundRect(w * 0.06f, h * 0.14f, w * 0.88f, h * 0.3f, w * 0.08f);
        // The awning is outlined by hand with a larger dark copy beneath it, which leaves a flat
        // cream ground for the stripes.
        c.Fill(awning.Grow(o), Palette.Darken(Palette.CarrotDeep, 0.5f));
        c.Fill(awning, Palette.Cream);
        // The awning runs from 0.06 to 0.94 of the width, which makes eight bands of 0.11. The
        // loop paints every other one, starting at 0.06, 0.28, 0.50 and 0.72, and the cream ground
        // shows as the rest. Intersecting with the awning keeps the first stripe inside the
        // rounded corners.
        for (var i = 0; i < 4; i++)
            c.Fill(awning.Intersect(Shapes.Rect(w * (0.06f + 0.22f * i), 0f, w * 0.11f, h)), Palette.Carrot);
        // The scallops are centred on the awning's bottom edge, 0.14 + 0.3 = 0.44 of the height,
        // so their lower halves hang below it. They alternate carrot and cream.
        for (var i = 0; i < 4; i++)
            c.Fill(Shapes.Circle(w * (0.17f + 0.22f * i), h * 0.44f, w * 0.06f), i % 2 == 0 ? Palette.Carrot : Palette.Cream);
        // At 80 degrees clockwise the root, which points down when unturned, lies almost flat with
        // its tip to the left.
        Motifs.Carrot(c, new Vector2(w * 0.5f, h * 0.62f), h * 0.28f, Palette.Carrot, 80f);
    }

    /// <summary>A gift box with a golden ribbon and bow.</summary>
    private static void Gift(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        Style.GroundShadow(c, new Vector2(w / 2f, h * 0.92f), w * 0.36f, h * 0.04f);
        Style.Blob(c, Shapes.RoundRect(w * 0.16f, h * 0.46f, w * 0.68f, h * 0.44f, w * 0.05f), Palette.Coral);
        Style.Blob(c, Shapes.RoundRect(w * 0.1f, h * 0.34f, w * 0.8f, h * 0.15f, w * 0.05f), Palette.Lighten(Palette.Coral, 0.2f));
        // The ribbon starts at the top of the lid (0.34) and ends at the bottom of the box (0.34 +
        // 0.56 = 0.90), so it has to change along with either of them.
        var ribbon = Shapes.Rect(w * 0.44f, h * 0.34f, w * 0.12f, h * 0.56f);
        c.Fill(ribbon, Palette.Butter);
        c.Stroke(ribbon, 1.5f, Palette.GoldDeep, 0.8f);
        // Both loops are placed from the knot and turned around it by opposite angles, which keeps
        // the bow symmetric. The knot is painted after them to hide where they meet.
        var knot = new Vector2(w / 2f, h * 0.32f);
        var bow = Shapes.Ellipse(knot + new Vector2(-w * 0.14f, -h * 0.08f), w * 0.14f, h * 0.08f).Rotate(-25f, knot)
            .Union(Shapes.Ellipse(knot + new Vector2(w * 0.14f, -h * 0.08f), w * 0.14f, h * 0.08f).Rotate(25f, knot));
        Style.Blob(c, bow, Palette.Butter, sheen: false);
        Style.Blob(c, Shapes.Circle(knot, w * 0.06f), Palette.Honey, sheen: false);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.86f, h * 0.16f), w * 0.07f), Palette.Honey);
        c.Fill(Motifs.Sparkle(new Vector2(w * 0.12f, h * 0.22f), w * 0.05f), Palette.Honey);
    }

    /// <summary>A round clock at ten to two.</summary>
    private static void Clock(PaintCanvas c)
    {
        var r = c.Unit * 0.44f;
        Style.Blob(c, Shapes.Circle(c.Centre, r), Palette.Sky);
        c.Fill(Shapes.Circle(c.Centre, r * 0.76f), Palette.Paper);
        // The right hand is shorter and thicker (about 0.47 of the radius) and stands for the
        // hour; the left one is about 0.58 long. They point roughly 50 degrees right and 46
        // degrees left of twelve.
        var hands = Shapes.Capsule(c.Centre, c.Centre + new Vector2(r * 0.36f, -r * 0.3f), r * 0.08f)
            .Union(Shapes.Capsule(c.Centre, c.Centre + new Vector2(-r * 0.42f, -r * 0.4f), r * 0.07f));
        c.Fill(hands, Palette.Ink);
        c.Fill(Shapes.Circle(c.Centre, r * 0.1f), Palette.Carrot);
    }

    // ---------------------------------------------------------------- promoted games

    /// <summary>The banner's rounded card with a soft frame; <paramref name="scene"/> paints inside it.</summary>
    private static void Banner(PaintCanvas c, Paint back, Action<Shape> scene)
    {
        // The card is inset by 3 on each side and its dark border grows by 2, which leaves 1 unit
        // free at the canvas edge. These are fixed units, so the canvas must be more than 6 wide
        // and high.
        var card = Shapes.RoundRect(3f, 3f, c.Width - 6f, c.Height - 6f, 16f);
        c.Fill(card.Grow(2f), Palette.Ink, 0.6f);
        c.Fill(card, back);
        // The scene gets the card so that it can clip with Intersect; nothing is clipped here, so
        // a shape that may cross the edge has to be intersected by the scene itself. The white
        // frame follows so that it stays on top of the scene.
        scene(card);
        c.Stroke(card.Grow(-3f), 2f, Color.White, 0.5f);
    }

    /// <summary>Solvine, a garden game: a smiling sun over a curling vine with leaves and a flower.</summary>
    private static void Solvine(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        Banner(c, Paint.Vertical(0f, h, Palette.SkyPale, Palette.Butter), card =>
        {
            var sun = new Vector2(w * 0.24f, h * 0.42f);
            // The twelve rays reach 0.36 of the height from the sun's centre and the disc 0.22, so
            // the disc must be painted later to cover the middle of the star.
            c.Fill(Shapes.Star(sun, h * 0.36f, h * 0.25f, 12, 0f, 2f).Intersect(card), Palette.Honey, 0.8f);
            Style.Blob(c, Shapes.Circle(sun, h * 0.22f), Palette.Butter, Palette.Honey);
            Motifs.Face(c, sun + new Vector2(0f, h * 0.02f), h * 0.34f);
            c.Fill(Shapes.Rect(0f, h * 0.8f, w, h * 0.2f).Intersect(card), Palette.GrassDeep);
            var vine = Shapes.Curve(new Vector2(w * 0.42f, h * 0.86f), new Vector2(w * 0.58f, h * 0.1f), new Vector2(w * 0.9f, h * 0.3f), 3.5f, 16);
            c.Fill(vine, Palette.LeafDeep);
            for (var i = 0; i < 5; i++)
            {
                // The leaves sit at t = 0.15, 0.32, 0.49, 0.66 and 0.83, which keeps them off both
                // ends of the vine.
                var t = 0.15f + i * 0.17f;
                // The nested Lerps give the point at t on a quadratic Bézier curve through the
                // same three points as the vine above; for t = 0.15 that is about (0.47w, 0.65h).
                // Move a point of the vine and it must be moved here too, or the leaves drift off
                // it.
                var at = Vector2.Lerp(Vector2.Lerp(new Vector2(w * 0.42f, h * 0.86f), new Vector2(w * 0.58f, h * 0.1f), t),
                    Vector2.Lerp(new Vector2(w * 0.58f, h * 0.1f), new Vector2(w * 0.9f, h * 0.3f), t), t);
                var side = i % 2 == 0 ? -1f : 1f;
                Style.Blob(c, Shapes.Leaf(at, at + new Vector2(side * h * 0.16f, -h * 0.1f), h * 0.08f), Palette.Leaf, 1.2f, sheen: false, shade: false);
            }
            Motifs.Flower(c, new Vector2(w * 0.9f, h * 0.3f), h * 0.1f, Palette.Rose);
        });
    }

    /// <summary>Tilehop, a puzzle game: bright tiles in rows with a frog hopping over them.</summary>
    private static void Tilehop(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        Banner(c, Paint.Vertical(0f, h, Palette.Lighten(Palette.Lavender, 0.3f), Palette.Lavender), card =>
        {
            var colours = new[] { Palette.Sky, Palette.Butter, Palette.Rose, Palette.Mint, Palette.Peach };
            for (var row = 0; row < 2; row++)
                for (var col = 0; col < 6; col++)
                {
                    // The second row is shifted right by 0.04 of the width. Its last tile starts
                    // at 0.08 + 5 * 0.145 + 0.04 = 0.845 and ends at 0.965, close to the card's
                    // edge, and tiles are not clipped.
                    var x = w * 0.08f + col * w * 0.145f + row * w * 0.04f;
                    var y = h * (0.5f + row * 0.22f);
                    // The colour index moves on by two per row: the first row runs 0, 1, 2, 3, 4,
                    // 0 and the second 2, 3, 4, 0, 1, 2. No tile therefore matches one it touches
                    // above or beside it.
                    Style.Blob(c, Shapes.RoundRect(x, y, w * 0.12f, h * 0.17f, 5f), colours[(col + row * 2) % colours.Length], 1.5f);
                }
            var frog = new Vector2(w * 0.5f, h * 0.3f);
            var body = Shapes.Ellipse(frog, h * 0.17f, h * 0.13f);
            var eyes = Shapes.Circle(frog + new Vector2(-h * 0.09f, -h * 0.11f), h * 0.06f).Union(Shapes.Circle(frog + new Vector2(h * 0.09f, -h * 0.11f), h * 0.06f));
            // Body and eyes are merged before painting so that the outline runs around the whole
            // frog instead of cutting across it. The pupils reuse the eye centres at half the
            // radius.
            Style.Blob(c, body.SmoothUnion(eyes, 2f), Palette.Leaf);
            c.Fill(Shapes.Circle(frog + new Vector2(-h * 0.09f, -h * 0.11f), h * 0.03f).Union(Shapes.Circle(frog + new Vector2(h * 0.09f, -h * 0.11f), h * 0.03f)), Palette.Ink);
            c.Fill(Shapes.Curve(frog + new Vector2(-h * 0.06f, h * 0.03f), frog + new Vector2(0f, h * 0.08f), frog + new Vector2(h * 0.06f, h * 0.03f), 1.2f), Palette.Ink);
            c.Fill(Shapes.Curve(new Vector2(w * 0.24f, h * 0.5f), new Vector2(w * 0.34f, h * 0.12f), new Vector2(w * 0.4f, h * 0.3f), 1.5f), Color.White, 0.8f);
            c.Fill(Motifs.Sparkle(new Vector2(w * 0.82f, h * 0.2f), h * 0.07f), Color.White);
        });
    }

    /// <summary>This game's own page: the meadow with a bunny and a big carrot.</summary>
    private static void CarrotMeadow(PaintCanvas c)
    {
        // In expressions inside this class the bare name CarrotMeadow means this method and not
        // the namespace, so a qualified value such as a platform colour can't be written that way
        // here; the Color alias avoids the clash.
        var w = c.Width;
        var h = c.Height;
        Banner(c, Paint.Vertical(0f, h, Palette.SkyPale, Palette.Sky), card =>
        {
            // The hills are ellipses centred below the canvas, so only their tops show, at about
            // 0.65 and 0.68 of the height. The rest is cut off by the card.
            c.Fill(Shapes.Ellipse(w * 0.3f, h * 1.05f, w * 0.5f, h * 0.4f).Union(Shapes.Ellipse(w * 0.85f, h * 1.1f, w * 0.45f, h * 0.42f)).Intersect(card), Palette.Grass);
            c.Fill(Motifs.Cloud(new Vector2(w * 0.78f, h * 0.25f), w * 0.2f), Color.White, 0.9f);
            // The turned carrot leans its tip towards the bunny, so it is painted first and the
            // head covers any overlap.
            Motifs.Carrot(c, new Vector2(w * 0.62f, h * 0.56f), h * 0.7f, Palette.Carrot, 25f);
            Motifs.BunnyHead(c, new Vector2(w * 0.3f, h * 0.62f), h * 0.5f, Palette.Fur);
            Motifs.GrassTuft(c, new Vector2(w * 0.12f, h * 0.92f), h * 0.2f, Palette.LeafDeep);
            Motifs.GrassTuft(c, new Vector2(w * 0.88f, h * 0.94f), h * 0.18f, Palette.LeafDeep);
        });
    }

    /// <summary>Pitlode, a mining game: a cave with a glittering gem and a pickaxe.</summary>
    private static void Pitlode(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        Banner(c, Paint.Vertical(0f, h, Palette.Soil, Palette.SoilDeep), card =>
        {
            var cave = Shapes.Ellipse(w * 0.5f, h * 0.95f, w * 0.34f, h * 0.62f).Intersect(card);
            c.Fill(cave, Palette.Darken(Palette.SoilDeep, 0.55f));
            for (var i = 0; i < 6; i++)
                c.Fill(Shapes.Circle(w * (0.08f + 0.17f * i), h * (i % 2 == 0 ? 0.2f : 0.3f), h * 0.05f), Palette.Stone, 0.7f);
            var gem = new Vector2(w * 0.5f, h * 0.62f);
            var g = h * 0.2f;
            // The outline goes clockwise from the left shoulder over the flat top to the point
            // below. The white facet reuses the left shoulder and the top left corner, so it has
            // to follow any change to them.
            var stone = Shapes.Polygon(gem + new Vector2(-g, -g * 0.3f), gem + new Vector2(-g * 0.5f, -g), gem + new Vector2(g * 0.5f, -g),
                gem + new Vector2(g, -g * 0.3f), gem + new Vector2(0f, g));
            Style.Blob(c, stone, Palette.Sky, Palette.Lavender);
            c.Fill(Shapes.Polygon(gem + new Vector2(-g * 0.5f, -g), gem + new Vector2(0f, -g * 0.3f), gem + new Vector2(-g, -g * 0.3f)), Color.White, 0.5f);
            c.Fill(Motifs.Sparkle(gem + new Vector2(g * 0.9f, -g * 1.1f), g * 0.4f), Color.White);
            var handle = Shapes.Capsule(new Vector2(w * 0.18f, h * 0.85f), new Vector2(w * 0.32f, h * 0.35f), h * 0.035f);
            Style.Blob(c, handle, Palette.Wood, 1.2f, sheen: false);
            // The pick's head comes after the handle so that it lies over the handle's upper end.
            var head = Shapes.Curve(new Vector2(w * 0.22f, h * 0.36f), new Vector2(w * 0.3f, h * 0.22f), new Vector2(w * 0.42f, h * 0.4f), h * 0.04f);
            Style.Blob(c, head, Palette.Silver, 1.2f, sheen: false);
        });
    }

    // ---------------------------------------------------------------- features

    /// <summary>The round badge behind a feature's picture.</summary>
    private static void Badge(PaintCanvas c, Color colour)
    {
        // This has to be a painter's first call, since the disc would cover whatever was drawn
        // before. It is centred on c.Centre, while most feature pictures measure from the origin
        // in units, so they rely on a square canvas to match.
        Style.Blob(c, Shapes.Circle(c.Centre, c.Unit * 0.46f), Palette.Lighten(colour, 0.35f), colour);
    }

    /// <summary>Four bunny heads in two rows.</summary>
    private static void BunnyFour(PaintCanvas c)
    {
        Badge(c, Palette.Mint);
        var u = c.Unit;
        // The back row comes first because the front ears overlap it: they reach about 0.27 units
        // above 0.74, up to 0.47, while the back heads extend down to about 0.56.
        Motifs.BunnyHead(c, new Vector2(u * 0.32f, u * 0.44f), u * 0.28f, Palette.Fur);
        Motifs.BunnyHead(c, new Vector2(u * 0.68f, u * 0.44f), u * 0.28f, Color.FromHex("#e9c9a5"), Palette.Peach);
        Motifs.BunnyHead(c, new Vector2(u * 0.32f, u * 0.74f), u * 0.28f, Color.FromHex("#d7d0e8"));
        Motifs.BunnyHead(c, new Vector2(u * 0.68f, u * 0.74f), u * 0.28f, Palette.Fur);
    }

    /// <summary>A magnet drawing a coin.</summary>
    private static void AutoGet(PaintCanvas c)
    {
        Badge(c, Palette.Sky);
        var u = c.Unit;
        // The ring's band runs from 0.11 to 0.23 units around x = 0.42, and the cut at y = 0.46
        // keeps its lower half. The legs start at 0.19 and 0.53, exactly where that band meets the
        // cut, so the radius, thickness and leg positions must change together.
        var magnet = Shapes.Ring(new Vector2(u * 0.42f, u * 0.46f), u * 0.17f, u * 0.12f)
            .Intersect(Shapes.Rect(0f, u * 0.46f, u, u))
            .Union(Shapes.Rect(u * 0.19f, u * 0.26f, u * 0.12f, u * 0.2f))
            .Union(Shapes.Rect(u * 0.53f, u * 0.26f, u * 0.12f, u * 0.2f));
        Style.Blob(c, magnet, Palette.Coral, sheen: false);
        // The silver tips overlap the legs by 0.04 units, which hides the outline across their
        // upper ends.
        c.Fill(Shapes.Rect(u * 0.19f, u * 0.22f, u * 0.12f, u * 0.08f).Union(Shapes.Rect(u * 0.53f, u * 0.22f, u * 0.12f, u * 0.08f)), Palette.Silver);
        Motifs.Coin(c, new Vector2(u * 0.72f, u * 0.72f), u * 0.14f);
        c.Fill(Shapes.Curve(new Vector2(u * 0.58f, u * 0.66f), new Vector2(u * 0.6f, u * 0.56f), new Vector2(u * 0.52f, u * 0.5f), u * 0.015f), Color.White, 0.9f);
    }

    /// <summary>A lightning bolt with sparkles.</summary>
    private static void PowerUp(PaintCanvas c)
    {
        Badge(c, Palette.Carrot);
        var u = c.Unit;
        Style.Blob(c, Motifs.Bolt(c.Centre, u * 0.58f), Palette.Butter);
        c.Fill(Motifs.Sparkle(new Vector2(u * 0.25f, u * 0.3f), u * 0.07f), Color.White);
        c.Fill(Motifs.Sparkle(new Vector2(u * 0.76f, u * 0.7f), u * 0.06f), Color.White);
    }

    /// <summary>A little screen with a play mark, crossed out.</summary>
    private static void NoAds(PaintCanvas c)
    {
        Badge(c, Palette.Lavender);
        var u = c.Unit;
        var screen = Shapes.RoundRect(u * 0.24f, u * 0.3f, u * 0.52f, u * 0.38f, u * 0.06f);
        Style.Blob(c, screen, Palette.Paper, sheen: false);
        c.Fill(Shapes.Triangle(new Vector2(u * 0.44f, u * 0.38f), new Vector2(u * 0.44f, u * 0.6f), new Vector2(u * 0.6f, u * 0.49f)), Palette.StoneDeep);
        // Each end of the bar lies 0.23 * √2 = 0.325 units from the centre, inside the ring's band
        // of 0.295 to 0.365, so the bar joins the ring without a gap.
        var sign = Shapes.Ring(c.Centre, u * 0.33f, u * 0.07f)
            .Union(Shapes.Capsule(c.Centre + new Vector2(-u * 0.23f, -u * 0.23f), c.Centre + new Vector2(u * 0.23f, u * 0.23f), u * 0.035f));
        c.Fill(sign.Grow(u * 0.01f), Palette.Darken(Palette.Coral, 0.4f));
        c.Fill(sign, Palette.Coral);
    }

    /// <summary>An arrow rising out of a star.</summary>
    private static void AutoLevel(PaintCanvas c)
    {
        Badge(c, Palette.Leaf);
        var u = c.Unit;
        Style.Blob(c, Shapes.Star(new Vector2(u * 0.5f, u * 0.58f), u * 0.3f, u * 0.15f, 5, 0f, u * 0.03f), Palette.Gold);
        // The arrow reaches down to about 0.56 units, into the star centred at 0.58, and is
        // painted second so that it seems to rise out of it.
        Style.Blob(c, Motifs.UpArrow(new Vector2(u * 0.5f, u * 0.38f), u * 0.3f, u * 0.36f), Palette.Carrot);
        c.Fill(Shapes.Curve(new Vector2(u * 0.2f, u * 0.6f), new Vector2(u * 0.18f, u * 0.3f), new Vector2(u * 0.38f, u * 0.18f), u * 0.025f), Color.White, 0.85f);
        // This swoosh is the previous one given a half turn about (0.5, 0.51): matching points add
        // up to (1, 1.02).
        c.Fill(Shapes.Curve(new Vector2(u * 0.8f, u * 0.42f), new Vector2(u * 0.82f, u * 0.72f), new Vector2(u * 0.62f, u * 0.84f), u * 0.025f), Color.White, 0.85f);
    }
}
