/*
 * Registers and paints one icon, with sizes taken from the canvas so that it scales with the
 * sprite. Shapes are laid down back to front: face, hour marks, hands, hub, then the moon, which
 * overlaps the clock's upper right.
 */
using System.Numerics;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The return offer, which pays coins for the time away: its clock with a crescent moon.</summary>
[PainterSet]
internal static class ReturnOfferPainters
{
    public static void Register(PainterTable t) => t.Add("ui_icon_away", AwayClock);

    /// <summary>A round clock with a crescent moon: time spent away.</summary>
    private static void AwayClock(PaintCanvas c)
    {
        var o = Style.Outline(c);
        var u = c.Unit;
        // Shifted down and left to leave room for the moon in the opposite corner.
        var centre = c.Centre + new Vector2(-u * 0.04f, u * 0.04f);
        var r = u * 0.36f;
        Style.Blob(c, Shapes.Circle(centre, r), Palette.Honey, o);
        c.Fill(Shapes.Circle(centre, r * 0.8f), Palette.Paper);
        for (var i = 0; i < 4; i++)
        {
            // With y down, 0, 90, 180 and 270 degrees fall at three, six, nine and twelve o'clock.
            var a = i * 90f * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            c.Fill(Shapes.Circle(centre + dir * r * 0.64f, u * 0.025f), Palette.StoneDeep);
        }
        c.Fill(Shapes.Capsule(centre, centre + new Vector2(0f, -r * 0.5f), u * 0.03f), Palette.Ink);
        // The shorter hand, about 0.4 of the radius against 0.5, pointing just past three.
        c.Fill(Shapes.Capsule(centre, centre + new Vector2(r * 0.38f, r * 0.12f), u * 0.03f), Palette.Ink);
        c.Fill(Shapes.Circle(centre, u * 0.04f), Palette.CarrotDeep);
        var moonAt = c.Centre + new Vector2(u * 0.3f, -u * 0.3f);
        // The cutting circle sits about 0.086u up and right; 0.086 + 0.12 exceeds 0.15, so it
        // breaks through the rim and leaves a crescent open to the upper right.
        var moon = Shapes.Circle(moonAt, u * 0.15f).Subtract(Shapes.Circle(moonAt + new Vector2(u * 0.07f, -u * 0.05f), u * 0.12f));
        Style.Blob(c, moon, Palette.Butter, o * 0.8f, sheen: false);
        c.Fill(Motifs.Sparkle(c.Centre + new Vector2(-u * 0.36f, -u * 0.34f), u * 0.07f), Palette.Butter);
    }
}
