using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Interface art shared by every screen: panels, buttons, grade icons, coins, farmer portraits.</summary>
[PainterSet]
internal static class InterfacePainters
{
    public static void Register(PainterTable t)
    {
        t.Add("ui_white", c => c.Clear(Color.White));
        t.Add("ui_panel", Panel);
        t.Add("ui_btn_yellow", c => PillButton(c, Palette.Butter, Palette.Honey));
        t.Add("ui_btn_green1", c => PillButton(c, Color.FromHex("#a8e58f"), Palette.LeafDeep));
        t.Add("ui_btn_gray_popup", c => PillButton(c, Color.FromHex("#ece6df"), Palette.StoneDeep));
        t.Add("icon_bronze", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Bronze, Palette.BronzeDeep));
        t.Add("icon_silver", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Silver, Palette.SilverDeep));
        t.Add("icon_gold", c => Motifs.Medal(c, c.Centre, c.Unit * 0.47f, Palette.Gold, Palette.GoldDeep));
        for (var i = 1; i <= 5; i++)
        {
            var n = i;
            t.Add($"ui_img_farmer_carrot{n}", c => CarrotBundle(c, n));
        }
        t.Add("ui_img_farmer02", c => Portrait(c, Palette.Fur, Palette.Mint, locked: false));
        t.Add("ui_img_farmer02_1", c => Portrait(c, Palette.Fur, Palette.Mint, locked: true));
        t.Add("ui_img_farmer03", c => Portrait(c, Color.FromHex("#f3d9bd"), Palette.Peach, locked: false));
        t.Add("ui_img_farmer03_1", c => Portrait(c, Color.FromHex("#f3d9bd"), Palette.Peach, locked: true));
        t.Add("ui_coin", c => Motifs.Coin(c, c.Centre, c.Unit * 0.48f));
    }

    /// <summary>A cream card with a thick soft border; its middle is even so it stretches well in nine parts.</summary>
    private static void Panel(PaintCanvas c)
    {
        var o = 8f;
        var radius = 44f;
        var card = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, radius);
        c.Fill(card.Grow(o), Palette.Darken(Palette.Wood, 0.5f));
        c.Fill(card, Palette.Wood);
        var inner = Shapes.RoundRect(o + 14f, o + 14f, c.Width - 2 * o - 28f, c.Height - 2 * o - 28f, radius - 12f);
        c.Fill(inner.Grow(3f), Palette.Darken(Palette.Wood, 0.25f));
        c.Fill(inner, Palette.Cream);
        // Stitched seam along the wooden rim.
        c.Stroke(Shapes.RoundRect(o + 6f, o + 6f, c.Width - 2 * o - 12f, c.Height - 2 * o - 12f, radius - 5f), 1.5f, Palette.Lighten(Palette.Wood, 0.45f), 0.8f);
        c.Fill(card.Subtract(card.Translate(new Vector2(0f, 5f))), Color.White, 0.35f);
    }

    /// <summary>A rounded button with a darker lip underneath, as if it could be pressed.</summary>
    internal static void PillButton(PaintCanvas c, Color face, Color lip)
    {
        var o = 3f;
        var lipH = c.Height * 0.1f;
        var r = c.Height * 0.36f;
        var bottom = Shapes.RoundRect(o, o + lipH, c.Width - 2 * o, c.Height - 2 * o - lipH, r);
        var top = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o - lipH, r);
        var whole = bottom.Union(top);
        c.Fill(whole.Grow(o), Palette.Darken(lip, 0.55f));
        c.Fill(bottom, lip);
        c.Fill(top, Paint.Vertical(o, c.Height - lipH, Palette.Lighten(face, 0.3f), face));
        var sheen = Shapes.RoundRect(o + r * 0.5f, o + c.Height * 0.09f, c.Width - 2 * o - r, c.Height * 0.16f, c.Height * 0.08f);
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

    /// <summary>A farmer portrait in a round frame; a locked one is a muted silhouette with a lock.</summary>
    private static void Portrait(PaintCanvas c, Color fur, Color backdrop, bool locked)
    {
        var o = Style.Outline(c);
        var frame = Shapes.Circle(c.Centre, c.Unit * 0.5f - o);
        c.Fill(frame.Grow(o), Palette.Darken(backdrop, 0.55f));
        c.Fill(frame, Paint.Vertical(0f, c.Height, Palette.Lighten(backdrop, 0.45f), backdrop));
        if (locked)
        {
            c.Fill(Shapes.Circle(c.Centre, c.Unit * 0.5f - o), Palette.Muted(backdrop, 0.9f));
            Motifs.BunnyHead(c, c.Centre + new Vector2(0f, c.Unit * 0.16f), c.Unit * 0.58f, Palette.Muted(fur, 1f) with { R = 0.78f, G = 0.75f, B = 0.74f }, Palette.StoneDeep, happy: false);
            Motifs.Lock(c, c.Centre + new Vector2(c.Unit * 0.22f, c.Unit * 0.22f), c.Unit * 0.32f, Palette.Stone);
        }
        else
        {
            Motifs.BunnyHead(c, c.Centre + new Vector2(0f, c.Unit * 0.16f), c.Unit * 0.58f, fur);
        }
    }
}
