using System.Numerics;
using Color = CarrotMeadow.Platform.Color;
using GameColours = CarrotMeadow.Game.Scene.Palette;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Interface art shared by every screen: panels, buttons, progress bars, ribbons, row covers, grade icons, coins, a padlock.</summary>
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
        t.Add("ui_bar_bg", BarBackground);
        t.Add("ui_bar_fill", BarFill);
        t.Add("ui_ribbon", Ribbon);
        // Tinted by the scene: a plain light card behind rows and covers.
        t.Add("ui_btn_cover", c => c.Fill(Shapes.RoundRect(1f, 1f, c.Width - 2f, c.Height - 2f, 21f), Color.White));
        t.Add("icon_bronze", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Bronze, Palette.BronzeDeep));
        t.Add("icon_silver", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Silver, Palette.SilverDeep));
        t.Add("icon_gold", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Gold, Palette.GoldDeep));
        t.Add("ui_coin", c => Motifs.Coin(c, c.Centre, c.Unit * 0.48f));
        t.Add("ui_lock", c => Motifs.Lock(c, c.Centre + new Vector2(0f, c.Height * 0.08f), c.Width * 0.9f));
    }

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

    private static void BarBackground(PaintCanvas c)
    {
        var o = 2.5f;
        var track = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, c.Height / 2f);
        c.Fill(track.Grow(o), Palette.Darken(Palette.Wood, 0.5f));
        c.Fill(track, Color.FromHex("#8a6048"));
        c.Fill(track.Subtract(track.Translate(new Vector2(0f, 3f))), Palette.Ink, 0.35f);
    }

    private static void BarFill(PaintCanvas c)
    {
        var o = 2.5f;
        var bar = Shapes.RoundRect(o + 1f, o + 1f, c.Width - 2 * o - 2f, c.Height - 2 * o - 2f, c.Height / 2f);
        c.Fill(bar, Paint.Vertical(0f, c.Height, Color.White, Color.FromHex("#d9d2cc")));
        c.Fill(Shapes.RoundRect(o + c.Height * 0.4f, o + 3f, c.Width - 2 * o - c.Height * 0.8f, c.Height * 0.22f, c.Height * 0.11f), Color.White, 0.55f);
    }

    private static void Ribbon(PaintCanvas c)
    {
        var o = 2.5f;
        var w = c.Width;
        var h = c.Height;
        var tailL = Shapes.Polygon(new(o, h * 0.25f), new(w * 0.2f, h * 0.25f), new(w * 0.2f, h - o), new(o, h - o), new(w * 0.08f, h * 0.62f));
        var tails = tailL.Union(tailL.MirrorX(w / 2f));
        c.Fill(tails.Grow(o), Palette.TintRim);
        c.Fill(tails, Palette.TintShade);
        var band = Shapes.RoundRect(w * 0.1f, o, w * 0.8f, h * 0.72f, h * 0.16f);
        c.Fill(band.Grow(o), Palette.TintRim);
        c.Fill(band, Paint.Vertical(o, h * 0.72f, Color.White, Color.FromHex("#ece8e4")));
        c.Fill(Shapes.RoundRect(w * 0.14f, o + h * 0.08f, w * 0.72f, h * 0.1f, h * 0.05f), Color.White, 0.8f);
        c.Stroke(Shapes.RoundRect(w * 0.13f, o + h * 0.06f, w * 0.74f, h * 0.6f, h * 0.12f), 1.2f, Palette.TintShade, 0.9f);
    }
}
