using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The bonus roulette: a slot of the wheel and its light, the rim with its bulbs, the hub, the pointer, the ticket and the menu icon.</summary>
[PainterSet]
internal static class RoulettePainters
{
    public static void Register(PainterTable t)
    {
        t.Add("roulette_slot", Slot);
        t.Add("roulette_slot_light", SlotLight);
        t.Add("roulette_rim", Rim);
        t.Add("roulette_hub", Hub);
        t.Add("roulette_pointer", Pointer);
        t.Add("roulette_ticket", Ticket);
        t.Add("roulette_icon", Icon);
    }

    /// <summary>A wedge of an eighth of a circle from the centre up to the top edge.</summary>
    private static Shape Wedge(Vector2 centre, float radius, float halfAngle = 22.5f, int steps = 12)
    {
        var pts = new Vector2[steps + 2];
        pts[0] = centre;
        for (var i = 0; i <= steps; i++)
        {
            var a = (-halfAngle + 2f * halfAngle * i / steps) * MathF.PI / 180f;
            pts[i + 1] = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * radius;
        }
        return Shapes.Polygon(pts);
    }

    /// <summary>One slot, white and soft grey so the scene's tint gives its colour; darker seams on its two sides.</summary>
    private static void Slot(PaintCanvas c)
    {
        var r = c.Unit * 0.5f - 1f;
        var wedge = Wedge(c.Centre, r);
        c.Fill(wedge, Paint.Radial(c.Centre, r, Color.FromHex("#dcdcdc"), Color.White));
        // A lighter band along the outer edge and grey seams between the slots.
        c.Fill(wedge.Subtract(Shapes.Circle(c.Centre, r * 0.86f)), Color.White, 0.5f);
        c.Stroke(wedge, 3f, Color.FromHex("#a0a0a0"), 0.9f);
    }

    /// <summary>The light of the winning slot: a warm glow inside the wedge with a bright edge and sparkles.</summary>
    private static void SlotLight(PaintCanvas c)
    {
        var r = c.Unit * 0.5f - 4f;
        var wedge = Wedge(c.Centre, r);
        c.Fill(wedge, Paint.Radial(c.Centre + new Vector2(0f, -r * 0.75f), r * 0.6f, Color.White with { A = 0.35f }, Palette.Butter with { A = 0f }));
        c.Stroke(wedge.Grow(-4f), 9f, Palette.Honey, 0.95f);
        c.Stroke(wedge.Grow(-3f), 2f, Color.White, 0.9f);
        c.Fill(Motifs.Sparkle(c.Centre + new Vector2(-r * 0.2f, -r * 0.88f), c.Unit * 0.03f), Color.White);
        c.Fill(Motifs.Sparkle(c.Centre + new Vector2(r * 0.22f, -r * 0.5f), c.Unit * 0.022f), Color.White);
    }

    /// <summary>A wooden rim with a ring of bulbs around a dark well where the slots sit.</summary>
    private static void Rim(PaintCanvas c)
    {
        var centre = c.Centre;
        var outer = c.Unit * 0.5f - 3f;
        Style.Blob(c, Shapes.Circle(centre, outer), Palette.Wood, 3f, sheen: false);
        c.Stroke(Shapes.Circle(centre, outer - 9f), 2f, Palette.WoodDeep, 0.6f);
        c.Fill(Shapes.Circle(centre, outer - 18f), Palette.Darken(Palette.WoodDeep, 0.35f));
        for (var i = 0; i < 16; i++)
        {
            var a = (i * 22.5f + 11.25f) * MathF.PI / 180f;
            var at = centre + new Vector2(MathF.Sin(a), -MathF.Cos(a)) * (outer - 9f);
            c.Fill(Shapes.Circle(at, 6.5f), Palette.Darken(Palette.Honey, 0.4f));
            c.Fill(Shapes.Circle(at, 5f), i % 2 == 0 ? Palette.Butter : Color.White);
        }
    }

    /// <summary>The hub: a cream button with a carrot on it.</summary>
    private static void Hub(PaintCanvas c)
    {
        Style.Blob(c, Shapes.Circle(c.Centre, c.Unit * 0.44f), Palette.Cream);
        c.Stroke(Shapes.Circle(c.Centre, c.Unit * 0.34f), 2f, Palette.Honey, 0.9f);
        Motifs.Carrot(c, c.Centre + new Vector2(0f, c.Height * 0.04f), c.Height * 0.5f, Palette.Carrot, 30f);
    }

    /// <summary>A coral pointer with its tip downwards, onto the wheel.</summary>
    private static void Pointer(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var head = Shapes.Circle(w / 2f, h * 0.34f, w * 0.36f);
        var tip = Shapes.Triangle(new Vector2(w * 0.18f, h * 0.45f), new Vector2(w * 0.82f, h * 0.45f), new Vector2(w / 2f, h * 0.96f));
        var shape = head.SmoothUnion(tip, w * 0.06f);
        Style.Blob(c, shape, Palette.Coral);
        c.Fill(Shapes.Circle(w / 2f, h * 0.34f, w * 0.14f), Palette.Cream);
        Style.Glint(c, new Vector2(w * 0.36f, h * 0.2f), w * 0.06f);
    }

    /// <summary>A spin ticket: a golden stub with notches, a dashed tear line and a star.</summary>
    private static void Ticket(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        var body = Shapes.RoundRect(o, o, w - 2 * o, h - 2 * o, h * 0.16f)
            .Subtract(Shapes.Circle(o, h / 2f, h * 0.18f))
            .Subtract(Shapes.Circle(w - o, h / 2f, h * 0.18f));
        Style.Blob(c, body, Palette.Butter, o);
        for (var y = h * 0.2f; y < h * 0.82f; y += h * 0.16f)
            c.Fill(Shapes.Capsule(new Vector2(w * 0.32f, y), new Vector2(w * 0.32f, y + h * 0.07f), 1.2f), Palette.GoldDeep);
        c.Fill(Shapes.Star(new Vector2(w * 0.64f, h * 0.52f), h * 0.28f, h * 0.12f, 5, 0f, 1f), Palette.Carrot);
    }

    /// <summary>The menu icon: a little wheel of eight colours with its pointer.</summary>
    private static void Icon(PaintCanvas c)
    {
        var centre = c.Centre + new Vector2(0f, c.Height * 0.04f);
        var r = c.Unit * 0.42f;
        Style.Blob(c, Shapes.Circle(centre, r), Palette.Wood, sheen: false);
        var colours = new[] { Palette.Carrot, Palette.Sky, Palette.Leaf, Palette.Rose, Palette.Butter, Palette.Lavender, Palette.Mint, Palette.Gold };
        for (var i = 0; i < 8; i++)
            c.Fill(Wedge(centre, r * 0.82f, 22.5f, 6).Rotate(45f * i, centre), colours[i]);
        c.Fill(Shapes.Circle(centre, r * 0.18f), Palette.Cream);
        var tip = Shapes.Triangle(new Vector2(c.Centre.X - r * 0.28f, c.Height * 0.02f), new Vector2(c.Centre.X + r * 0.28f, c.Height * 0.02f),
            new Vector2(c.Centre.X, centre.Y - r * 0.6f));
        Style.Blob(c, tip, Palette.Coral, sheen: false, shade: false);
    }
}
