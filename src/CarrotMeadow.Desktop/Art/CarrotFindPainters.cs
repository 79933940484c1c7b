using System.Numerics;

namespace CarrotMeadow.Desktop.Art;

/// <summary>Carrot finding: the find button on the fields and the card of the notices of what was found.</summary>
[PainterSet]
internal static class CarrotFindPainters
{
    public static void Register(PainterTable t)
    {
        t.Add("farm_carrot_find", FindButton);
        t.Add("ui_notice", Notice);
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
}
