using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Carrot finding: the find button on the fields, the notice card and the two collection icons.</summary>
[PainterSet]
internal static class CarrotFindPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("farm_carrot_find", FindButton);
        t.Add("ui_notice", Notice);
        t.Add("ui_icon_carrots", CarrotsIcon);
        t.Add("ui_icon_bunnies", BunniesIcon);
    }

    /// <summary>A carrot popping out of a soil mound, with a sparkle: tap me.</summary>
    private static void FindButton(PaintCanvas c)
    {
        var u = c.Unit;
        var mound = Shapes.Ellipse(c.Centre + new Vector2(0f, u * 0.3f), u * 0.42f, u * 0.16f);
        Style.Blob(c, mound, Palette.Soil, Style.Outline(c));
        Motifs.Carrot(c, c.Centre + new Vector2(0f, -u * 0.02f), u * 0.62f, Palette.Carrot, 12f);
        c.Fill(mound.Intersect(Shapes.Rect(0f, c.Centre.Y + u * 0.3f, c.Width, c.Height)), Palette.SoilDeep);
        Style.Blob(c, Motifs.Sparkle(c.Centre + new Vector2(u * 0.3f, -u * 0.3f), u * 0.13f), Palette.Butter, shade: false);
        Style.Blob(c, Motifs.Sparkle(c.Centre + new Vector2(-u * 0.32f, -u * 0.12f), u * 0.08f), Palette.Butter, shade: false);
    }

    /// <summary>A soft cream card with a carrot-orange edge; even in the middle so it stretches in nine parts.</summary>
    private static void Notice(PaintCanvas c)
    {
        var o = 3f;
        var card = Shapes.RoundRect(o, o, c.Width - 2 * o, c.Height - 2 * o, MathF.Min(24f, c.Height * 0.4f));
        c.Fill(card.Grow(o), Palette.CarrotDeep);
        c.Fill(card, Palette.Paper);
        c.Fill(card.Subtract(card.Translate(new Vector2(0f, -4f))), Palette.Peach, 0.8f);
    }

    /// <summary>Three carrots in a little basket.</summary>
    private static void CarrotsIcon(PaintCanvas c)
    {
        var u = c.Unit;
        Motifs.Carrot(c, c.Centre + new Vector2(-u * 0.2f, -u * 0.08f), u * 0.55f, Palette.Carrot, -20f);
        Motifs.Carrot(c, c.Centre + new Vector2(u * 0.2f, -u * 0.08f), u * 0.55f, Palette.CarrotDeep, 20f);
        Motifs.Carrot(c, c.Centre + new Vector2(0f, -u * 0.14f), u * 0.6f, Palette.Honey);
        var basket = Shapes.RoundRect(u * 0.14f, u * 0.52f, u * 0.72f, u * 0.36f, u * 0.12f);
        Style.Blob(c, basket, Palette.Wood, Style.Outline(c));
        for (var i = 1; i < 4; i++)
            c.Fill(Shapes.Capsule(new Vector2(u * (0.14f + 0.18f * i), u * 0.56f), new Vector2(u * (0.14f + 0.18f * i), u * 0.84f), u * 0.015f), Palette.WoodDeep, 0.7f);
    }

    /// <summary>A bunny's head in a frame, as in a picture book.</summary>
    private static void BunniesIcon(PaintCanvas c)
    {
        var u = c.Unit;
        var frame = Shapes.RoundRect(u * 0.08f, u * 0.08f, u * 0.84f, u * 0.84f, u * 0.16f);
        Style.Blob(c, frame, Palette.Mint, Style.Outline(c));
        Motifs.BunnyHead(c, c.Centre + new Vector2(0f, u * 0.1f), u * 0.62f, Palette.Fur);
    }
}
