using System.Numerics;
using Color = CarrotMeadow.Platform.Color;
using GameColours = CarrotMeadow.Game.Scene.Palette;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Interface art shared by every screen: panels, buttons, grade icons, coins, farmer portraits.</summary>
[PainterSet]
internal static class InterfacePainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_white", c => c.Clear(Color.White));
        t.Add("ui_panel", Panel);
        // The faces are the game's own, so the contrast of their captions is checked where the captions are chosen.
        t.Add("ui_btn_yellow", c => PillButton(c, GameColours.ButtonYellow, Palette.Honey));
        t.Add("ui_btn_green1", c => PillButton(c, GameColours.ButtonGreen, Palette.LeafDeep));
        t.Add("ui_btn_gray_popup", c => PillButton(c, GameColours.ButtonGrey, Palette.StoneDeep));
        t.Add("icon_bronze", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Bronze, Palette.BronzeDeep));
        t.Add("icon_silver", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Silver, Palette.SilverDeep));
        t.Add("icon_gold", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Gold, Palette.GoldDeep));
        for (var i = 1; i <= 5; i++)
        {
            var n = i;
            t.Add($"ui_img_farmer_carrot{n}", c => CarrotBundle(c, n));
        }
        // The walking farmers of the main farm in two looks: a body (02) and a head (03) each.
        t.Add("ui_img_farmer02", c => FarmerBody(c, Palette.Fur, Palette.Sky));
        t.Add("ui_img_farmer03", c => Motifs.BunnyHead(c, new Vector2(c.Centre.X, c.Height * 0.66f), c.Width * 0.7f, Palette.Fur));
        t.Add("ui_img_farmer02_1", c => FarmerBody(c, BrownFur, Palette.Peach));
        t.Add("ui_img_farmer03_1", c => Motifs.BunnyHead(c, new Vector2(c.Centre.X, c.Height * 0.66f), c.Width * 0.7f, BrownFur, Palette.Peach));
        t.Add("ui_coin", c => Motifs.Coin(c, c.Centre, c.Unit * 0.48f));
    }

    private static readonly Color BrownFur = Color.FromHex("#e9c9a5");

    /// <summary>
    /// A card with a soft warm rim, painted light so that the scene's tint gives its colour. Its corners and
    /// rim stay within 32 units of the edge and its middle is even, so it stretches well in nine parts.
    /// </summary>
    private static void Panel(PaintCanvas c)
    {
        const float o = 4f;
        const float radius = 26f;
        var card = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, radius);
        c.Fill(card.Grow(o), Color.FromHex("#b48a66"));
        c.Fill(card, Color.FromHex("#e8cfb2"));
        var inner = Shapes.RoundRect(o + 10f, o + 10f, c.Width - 2 * o - 20f, c.Height - 2 * o - 20f, radius - 8f);
        c.Fill(inner.Grow(2f), Color.FromHex("#d2b08e"));
        c.Fill(inner, Color.White);
        // A light seam along the rim and a soft sheen on the upper rim.
        c.Stroke(Shapes.RoundRect(o + 5f, o + 5f, c.Width - 2 * o - 10f, c.Height - 2 * o - 10f, radius - 4f), 1.4f, Color.White, 0.5f);
        c.Fill(card.Subtract(card.Translate(new Vector2(0f, 3f))), Color.White, 0.5f);
    }

    /// <summary>
    /// A rounded button with a darker lip underneath, as if it could be pressed. Corners stay within
    /// 24 units so that the button stretches in nine parts.
    /// </summary>
    internal static void PillButton(PaintCanvas c, Color face, Color lip)
    {
        const float o = 3f;
        var lipH = c.Height * 0.1f;
        const float r = 20f;
        var bottom = Shapes.RoundRect(o, o + lipH, c.Width - 2 * o, c.Height - 2 * o - lipH, r);
        var top = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o - lipH, r);
        var whole = bottom.Union(top);
        c.Fill(whole.Grow(o), Palette.Darken(lip, 0.55f));
        c.Fill(bottom, lip);
        c.Fill(top, Paint.Vertical(o, c.Height - lipH, Palette.Lighten(face, 0.35f), face));
        var sheen = Shapes.RoundRect(o + 10f, o + 5f, c.Width - 2 * o - 20f, 9f, 4.5f);
        c.Fill(sheen, Color.White, 0.55f);
    }

    /// <summary>A bundle of <paramref name="count"/> carrots tied together (the load a farmer carries).</summary>
    private static void CarrotBundle(PaintCanvas c, int count)
    {
        var len = c.Height * (0.62f + 0.04f * count);
        var spread = 70f / MathF.Max(1, count);
        for (var i = 0; i < count; i++)
        {
            var angle = count == 1 ? 0f : -35f + i * spread;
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
        var body = torso.Union(feet).Union(arms);
        c.Fill(body.Grow(o), Palette.Darken(fur, 0.6f));
        c.Fill(body, fur);
        // Dungarees: a bib with straps over the lower body.
        var pants = torso.Intersect(Shapes.Rect(0f, h * 0.56f, w, h));
        var bib = Shapes.RoundRect(w * 0.36f, h * 0.42f, w * 0.28f, h * 0.2f, w * 0.04f);
        var straps = Shapes.Capsule(new Vector2(w * 0.38f, h * 0.44f), new Vector2(w * 0.33f, h * 0.27f), w * 0.03f)
            .Union(Shapes.Capsule(new Vector2(w * 0.62f, h * 0.44f), new Vector2(w * 0.67f, h * 0.27f), w * 0.03f));
        var dungarees = pants.Union(bib).Union(straps.Intersect(torso));
        c.Fill(dungarees, cloth);
        c.Stroke(dungarees, MathF.Max(0.8f, o * 0.5f), Palette.Darken(cloth, 0.45f), 0.9f);
        c.Fill(Shapes.Circle(w * 0.39f, h * 0.45f, w * 0.025f).Union(Shapes.Circle(w * 0.61f, h * 0.45f, w * 0.025f)), Palette.Butter);
        // A carrot patch on the pocket.
        c.Fill(Shapes.TaperedCapsule(new Vector2(w * 0.5f, h * 0.49f), new Vector2(w * 0.5f, h * 0.58f), w * 0.035f, w * 0.01f), Palette.Carrot);
        c.Fill(Shapes.Leaf(new Vector2(w * 0.5f, h * 0.49f), new Vector2(w * 0.5f, h * 0.44f), w * 0.03f), Palette.Leaf);
        c.Fill(feet.Intersect(feet.Translate(new Vector2(0f, h * 0.04f))), Palette.Rose, 0.7f);
        // A round tail peeking out at the side.
        Style.Blob(c, Shapes.Circle(w * 0.83f, h * 0.7f, w * 0.07f), Palette.Lighten(fur, 0.5f), o * 0.8f, sheen: false, shade: false);
    }
}
