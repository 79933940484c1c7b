using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The collections: 44 carrot kinds, the dishes of the recipes and the bunny costumes (body, hand and two
/// decorations each). Each family varies colour and shape with the number in the name, so every kind
/// looks different while they all share the meadow style. A single name can still get a painter of its own.
/// </summary>
[PainterSet]
internal static class CollectionPainters
{
    public static void Register(PainterTable t)
    {
        t.AddFamily("carrot_", (c, name) => Carrot(c, Painters.NumberOf(name)));
        t.AddFamily("food_", (c, name) => Dish(c, Painters.NumberOf(name)));
        t.AddFamily("bunny_body_", (c, name) => BunnyBody(c, Painters.NumberOf(name)));
        t.AddFamily("bunny_hand_", (c, name) => BunnyHand(c, Painters.NumberOf(name)));
        t.AddFamily("bunny_deco_", (c, name) => Hat(c, Painters.NumberOf(name)));
        t.AddFamily("bunny_deco2_", (c, name) => Accessory(c, Painters.NumberOf(name)));
        t.Add("bunny_deco_none", Painters.Blank);
    }

    // ---------------------------------------------------------------- carrots

    private static readonly Color[] CarrotColours =
    {
        Palette.Carrot, Palette.CarrotDeep, Color.FromHex("#ffd35c"), Color.FromHex("#b98ee6"), Color.FromHex("#ff7b7b"),
        Color.FromHex("#fff3de"), Color.FromHex("#ffa3c4"), Color.FromHex("#c8e67a"), Color.FromHex("#8fd3f5"), Palette.Gold,
        Color.FromHex("#ff9a3d"),
    };

    /// <summary>Carrot kind <paramref name="k"/> (1 to 44): the later the kind, the rarer and fancier.</summary>
    internal static void Carrot(PaintCanvas c, int k)
    {
        var i = Math.Max(0, k - 1);
        var colour = CarrotColours[i % CarrotColours.Length];
        var shape = i / CarrotColours.Length; // 0 to 3
        var centre = new Vector2(c.Width / 2f, c.Height * 0.6f);
        var len = c.Height * 0.62f;
        if (i >= 22) Style.GroundShadow(c, new Vector2(c.Width / 2f, c.Height * 0.95f), c.Width * 0.3f, c.Height * 0.03f);
        switch (shape)
        {
            case 0:
                Motifs.Carrot(c, centre, len, colour);
                break;
            case 1:
                Motifs.Carrot(c, centre + new Vector2(0f, c.Height * 0.04f), len * 0.9f, colour, 0f, null, girth: 1.5f);
                break;
            case 2:
                Motifs.Carrot(c, centre + new Vector2(-c.Width * 0.1f, 0f), len * 0.85f, colour, -12f);
                Motifs.Carrot(c, centre + new Vector2(c.Width * 0.12f, c.Height * 0.03f), len * 0.8f, Palette.Lighten(colour, 0.15f), 14f);
                break;
            default:
                Motifs.Carrot(c, centre, len, colour, 0f, Palette.LeafDeep, girth: 1.2f);
                Motifs.Face(c, centre + new Vector2(0f, -len * 0.12f), c.Width * 0.5f);
                break;
        }
        if (i % CarrotColours.Length == 8) // the striped rainbow kinds
            for (var s = 0; s < 3; s++)
                c.Fill(Shapes.Capsule(new Vector2(c.Width * 0.36f, c.Height * (0.45f + s * 0.12f)), new Vector2(c.Width * 0.62f, c.Height * (0.48f + s * 0.12f)), c.Width * 0.03f),
                    s % 2 == 0 ? Palette.Rose : Palette.Butter, 0.85f);
        if (i >= 33)
        {
            Style.Blob(c, Motifs.Sparkle(new Vector2(c.Width * 0.16f, c.Height * 0.2f), c.Width * 0.13f), Palette.Butter, 1.4f, sheen: false, shade: false);
            Style.Blob(c, Motifs.Sparkle(new Vector2(c.Width * 0.86f, c.Height * 0.62f), c.Width * 0.1f), Color.White, 1.4f, sheen: false, shade: false);
        }
    }

    // ---------------------------------------------------------------- dishes

    private static readonly Color[] Accents =
    {
        Palette.Carrot, Palette.Rose, Palette.Butter, Palette.Leaf, Palette.Lavender,
    };

    /// <summary>Dish <paramref name="n"/>: eight kinds of food, each in five colour variants.</summary>
    internal static void Dish(PaintCanvas c, int n)
    {
        var i = Math.Max(0, n - 1);
        var kind = i % 8;
        var accent = Accents[i / 8 % Accents.Length];
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        // The plate.
        var plate = Shapes.Ellipse(w / 2f, h * 0.72f, w * 0.46f, h * 0.2f);
        Style.Blob(c, plate, Palette.Paper, o, sheen: false);
        c.Stroke(Shapes.Ellipse(w / 2f, h * 0.71f, w * 0.34f, h * 0.13f), 1.2f, Palette.SkyPale, 0.9f);
        switch (kind)
        {
            case 0: // soup bowl
                var bowl = Shapes.Ellipse(w / 2f, h * 0.58f, w * 0.36f, h * 0.25f).Intersect(Shapes.Rect(0f, h * 0.52f, w, h));
                Style.Blob(c, bowl, Palette.Lighten(accent, 0.55f), o);
                c.Fill(Shapes.Ellipse(w / 2f, h * 0.53f, w * 0.33f, h * 0.07f), Palette.Carrot);
                for (var s = 0; s < 3; s++) c.Fill(Shapes.Circle(w * (0.38f + s * 0.12f), h * 0.53f, w * 0.04f), Palette.CarrotDeep);
                Steam(c, w, h);
                break;
            case 1: // carrot cake slice
                var cake = Shapes.Polygon(new(w * 0.2f, h * 0.66f), new(w * 0.8f, h * 0.66f), new(w * 0.75f, h * 0.38f), new(w * 0.25f, h * 0.3f));
                Style.Blob(c, cake, Color.FromHex("#e8b27a"), o);
                c.Fill(Shapes.Rect(w * 0.22f, h * 0.47f, w * 0.56f, h * 0.05f), Palette.Cream);
                var icing = Shapes.Polygon(new(w * 0.24f, h * 0.36f), new(w * 0.76f, h * 0.42f), new(w * 0.75f, h * 0.38f), new(w * 0.25f, h * 0.28f)).Grow(h * 0.02f);
                c.Fill(icing, Palette.Lighten(accent, 0.6f));
                Motifs.Carrot(c, new Vector2(w * 0.5f, h * 0.28f), h * 0.22f, Palette.Carrot, 70f);
                break;
            case 2: // juice
                var glass = Shapes.Polygon(new(w * 0.32f, h * 0.18f), new(w * 0.68f, h * 0.18f), new(w * 0.63f, h * 0.7f), new(w * 0.37f, h * 0.7f)).Grow(2f);
                c.Fill(glass.Grow(o), Palette.Darken(Palette.SkyPale, 0.4f));
                c.Fill(glass, Palette.SkyPale with { A = 0.9f });
                c.Fill(glass.Intersect(Shapes.Rect(0f, h * 0.32f, w, h)), accent == Palette.Leaf ? Palette.Leaf : Palette.Carrot);
                c.Fill(Shapes.Capsule(new Vector2(w * 0.56f, h * 0.4f), new Vector2(w * 0.72f, h * 0.08f), w * 0.025f), Palette.Rose);
                c.Fill(Shapes.RoundRect(w * 0.38f, h * 0.22f, w * 0.06f, h * 0.4f, w * 0.03f), Color.White, 0.5f);
                break;
            case 3: // salad
                var greens = Shapes.Circle(w * 0.35f, h * 0.55f, w * 0.17f).Union(Shapes.Circle(w * 0.55f, h * 0.5f, w * 0.19f)).Union(Shapes.Circle(w * 0.68f, h * 0.6f, w * 0.14f));
                Style.Blob(c, greens, Palette.Leaf, o);
                for (var s = 0; s < 4; s++)
                    c.Fill(Shapes.Capsule(new Vector2(w * (0.32f + s * 0.1f), h * 0.5f), new Vector2(w * (0.36f + s * 0.1f), h * 0.62f), w * 0.03f), Palette.Carrot);
                c.Fill(Shapes.Circle(w * 0.47f, h * 0.44f, w * 0.05f), accent);
                break;
            case 4: // pie
                var pie = Shapes.Ellipse(w / 2f, h * 0.58f, w * 0.38f, h * 0.17f);
                Style.Blob(c, pie, Color.FromHex("#f0c07f"), o);
                c.Fill(Shapes.Ellipse(w / 2f, h * 0.56f, w * 0.3f, h * 0.11f), Palette.Darken(accent, 0.05f));
                for (var s = -1; s <= 1; s++)
                    c.Fill(Shapes.Capsule(new Vector2(w * (0.5f + s * 0.13f) - w * 0.06f, h * 0.47f), new Vector2(w * (0.5f + s * 0.13f) + w * 0.06f, h * 0.65f), w * 0.025f), Color.FromHex("#f7d6a0"));
                break;
            case 5: // cookies
                for (var s = 0; s < 3; s++)
                {
                    var ck = Shapes.Circle(w * (0.32f + s * 0.18f), h * (0.6f - (s % 2) * 0.08f), w * 0.15f);
                    Style.Blob(c, ck, Color.FromHex("#e7b57e"), o * 0.8f);
                    c.Fill(Shapes.Circle(w * (0.3f + s * 0.18f), h * (0.57f - (s % 2) * 0.08f), w * 0.03f), Palette.Darken(accent, 0.2f));
                    c.Fill(Shapes.Circle(w * (0.36f + s * 0.18f), h * (0.63f - (s % 2) * 0.08f), w * 0.025f), Palette.Darken(accent, 0.2f));
                }
                break;
            case 6: // muffin
                var cup = Shapes.Polygon(new(w * 0.3f, h * 0.45f), new(w * 0.7f, h * 0.45f), new(w * 0.64f, h * 0.7f), new(w * 0.36f, h * 0.7f));
                Style.Blob(c, cup, Palette.Lighten(accent, 0.3f), o, sheen: false);
                var top = Shapes.Ellipse(w / 2f, h * 0.42f, w * 0.25f, h * 0.15f);
                Style.Blob(c, top, Color.FromHex("#d9965b"), o);
                Motifs.Carrot(c, new Vector2(w * 0.52f, h * 0.25f), h * 0.2f, Palette.Carrot, 20f);
                break;
            default: // carrot sticks in a cup
                var mug = Shapes.RoundRect(w * 0.3f, h * 0.4f, w * 0.4f, h * 0.32f, w * 0.06f);
                for (var s = 0; s < 4; s++)
                    c.Fill(Shapes.Capsule(new Vector2(w * (0.36f + s * 0.09f), h * 0.45f), new Vector2(w * (0.33f + s * 0.11f), h * (0.16f + (s % 2) * 0.06f)), w * 0.035f).Grow(o * 0.6f), Palette.Darken(Palette.Carrot, 0.5f));
                for (var s = 0; s < 4; s++)
                    c.Fill(Shapes.Capsule(new Vector2(w * (0.36f + s * 0.09f), h * 0.45f), new Vector2(w * (0.33f + s * 0.11f), h * (0.16f + (s % 2) * 0.06f)), w * 0.035f), Palette.Carrot);
                Style.Blob(c, mug, Palette.Lighten(accent, 0.35f), o);
                break;
        }
    }

    private static void Steam(PaintCanvas c, float w, float h)
    {
        for (var s = 0; s < 2; s++)
        {
            var x = w * (0.42f + s * 0.16f);
            c.Fill(Shapes.Curve(new Vector2(x, h * 0.38f), new Vector2(x + w * 0.07f, h * 0.28f), new Vector2(x, h * 0.16f), w * 0.025f), Color.White, 0.85f);
        }
    }

    // ---------------------------------------------------------------- bunny costumes

    private static readonly Color[] Furs =
    {
        Palette.Fur, Color.FromHex("#f3dcc0"), Color.FromHex("#e0c3a5"), Color.FromHex("#dcd7d3"), Color.FromHex("#f7d9de"),
    };

    private static readonly Color[] Cloths =
    {
        Palette.Sky, Palette.Peach, Palette.Mint, Palette.Lavender, Palette.Butter, Palette.Rose, Palette.Coral,
        Color.FromHex("#9ed2c6"), Color.FromHex("#f4b37a"), Color.FromHex("#c3b1e1"), Palette.Leaf,
    };

    private static Color FurOf(int costume) => Furs[costume % Furs.Length];
    private static Color ClothOf(int costume) => Cloths[costume / Furs.Length % Cloths.Length];

    /// <summary>A whole bunny in costume <paramref name="n"/> (0 is the plain bunny).</summary>
    internal static void BunnyBody(PaintCanvas c, int n)
    {
        var fur = FurOf(n);
        var w = c.Width;
        var h = c.Height;
        var s = h; // the bunny's height
        var centre = new Vector2(w / 2f, h / 2f);
        var o = MathF.Max(1.2f, s * 0.025f);
        Style.GroundShadow(c, new Vector2(w / 2f, h * 0.96f), w * 0.32f, h * 0.03f);
        var body = Shapes.Ellipse(centre + new Vector2(0f, s * 0.24f), s * 0.24f, s * 0.22f);
        var feet = Shapes.Ellipse(new Vector2(w / 2f - s * 0.13f, h * 0.93f), s * 0.1f, s * 0.05f).Union(Shapes.Ellipse(new Vector2(w / 2f + s * 0.13f, h * 0.93f), s * 0.1f, s * 0.05f));
        var lower = body.Union(feet);
        c.Fill(lower.Grow(o), Palette.Darken(fur, 0.6f));
        c.Fill(lower, fur);
        if (n > 0)
        {
            var cloth = ClothOf(n);
            Shape outfit;
            switch (n % 3)
            {
                case 0: // dungarees
                    outfit = body.Intersect(Shapes.Rect(0f, centre.Y + s * 0.24f, w, h)).Union(Shapes.RoundRect(w / 2f - s * 0.1f, centre.Y + s * 0.1f, s * 0.2f, s * 0.16f, s * 0.03f));
                    break;
                case 1: // a shirt
                    outfit = body.Intersect(Shapes.Rect(0f, centre.Y + s * 0.06f, w, s * 0.3f));
                    break;
                default: // a dress
                    outfit = Shapes.Polygon(new Vector2(w / 2f - s * 0.16f, centre.Y + s * 0.06f), new Vector2(w / 2f + s * 0.16f, centre.Y + s * 0.06f),
                        new Vector2(w / 2f + s * 0.3f, centre.Y + s * 0.42f), new Vector2(w / 2f - s * 0.3f, centre.Y + s * 0.42f)).Grow(s * 0.02f);
                    break;
            }
            c.Fill(outfit.Grow(o * 0.7f), Palette.Darken(cloth, 0.5f));
            c.Fill(outfit, cloth);
            // Polka dots or a pocket carrot make the costumes easy to tell apart.
            if (n % 2 == 0)
                for (var d = 0; d < 3; d++)
                    c.Fill(Shapes.Circle(w / 2f + (d - 1) * s * 0.1f, centre.Y + s * (0.3f + (d % 2) * 0.05f), s * 0.02f), Color.White, 0.85f);
            else
                c.Fill(Shapes.TaperedCapsule(new Vector2(w / 2f, centre.Y + s * 0.22f), new Vector2(w / 2f, centre.Y + s * 0.32f), s * 0.025f, s * 0.008f), Palette.Carrot);
        }
        else
        {
            c.Fill(Shapes.Ellipse(centre + new Vector2(0f, s * 0.27f), s * 0.14f, s * 0.14f), Palette.Lighten(fur, 0.6f));
        }
        c.Fill(feet.Intersect(feet.Translate(new Vector2(0f, s * 0.03f))), Palette.Rose, 0.6f);
        Motifs.BunnyHead(c, centre + new Vector2(0f, -s * 0.015f), s * 0.46f, fur, n % 5 == 4 ? Palette.Blush : null, happy: n % 7 != 3);
    }

    internal static void BunnyHand(PaintCanvas c, int n)
    {
        var fur = FurOf(n);
        var o = MathF.Max(1.2f, c.Unit * 0.07f);
        var paw = Shapes.Circle(c.Centre, c.Unit * 0.34f);
        Style.Blob(c, paw, fur, o, sheen: false);
        c.Fill(Shapes.Ellipse(c.Centre + new Vector2(0f, c.Height * 0.06f), c.Width * 0.14f, c.Height * 0.1f), Palette.Rose, 0.8f);
        if (n > 0) c.Fill(Shapes.Rect(c.Width * 0.14f, c.Height * 0.06f, c.Width * 0.72f, c.Height * 0.14f).Intersect(paw.Grow(o)), ClothOf(n));
    }

    /// <summary>Costume decoration <paramref name="n"/>: a hat worn between the ears.</summary>
    internal static void Hat(PaintCanvas c, int n)
    {
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        var colour = ClothOf(n);
        switch (n % 6)
        {
            case 0: // straw hat
                var brim = Shapes.Ellipse(w / 2f, h * 0.72f, w * 0.46f, h * 0.16f);
                var crown = Shapes.Ellipse(w / 2f, h * 0.55f, w * 0.24f, h * 0.26f).Intersect(Shapes.Rect(0f, 0f, w, h * 0.72f));
                Style.Blob(c, brim.Union(crown), Palette.Butter, o);
                c.Fill(Shapes.Rect(w * 0.26f, h * 0.58f, w * 0.48f, h * 0.08f).Intersect(crown), colour);
                break;
            case 1: // crown
                var points = Shapes.Polygon(new(w * 0.2f, h * 0.8f), new(w * 0.2f, h * 0.3f), new(w * 0.35f, h * 0.52f), new(w * 0.5f, h * 0.18f),
                    new(w * 0.65f, h * 0.52f), new(w * 0.8f, h * 0.3f), new(w * 0.8f, h * 0.8f)).Grow(h * 0.02f);
                Style.Blob(c, points, Palette.Gold, o);
                c.Fill(Shapes.Circle(w / 2f, h * 0.64f, w * 0.06f), colour);
                break;
            case 2: // knitted beanie with a pompom
                var cap = Shapes.Ellipse(w / 2f, h * 0.8f, w * 0.34f, h * 0.5f).Intersect(Shapes.Rect(0f, 0f, w, h * 0.82f));
                Style.Blob(c, cap, colour, o);
                c.Fill(Shapes.RoundRect(w * 0.15f, h * 0.68f, w * 0.7f, h * 0.16f, h * 0.08f), Palette.Lighten(colour, 0.4f));
                Style.Blob(c, Shapes.Circle(w / 2f, h * 0.22f, h * 0.13f), Color.White, o, sheen: false);
                break;
            case 3: // flower wreath
                for (var f = 0; f < 5; f++)
                    Motifs.Flower(c, new Vector2(w * (0.14f + f * 0.18f), h * (0.62f - MathF.Sin(f / 4f * MathF.PI) * 0.16f)), h * 0.16f, f % 2 == 0 ? colour : Color.White);
                break;
            case 4: // a big bow
                var left = Shapes.Polygon(new(w * 0.5f, h * 0.5f), new(w * 0.12f, h * 0.25f), new(w * 0.12f, h * 0.78f)).Grow(h * 0.06f);
                var right = left.MirrorX(w / 2f);
                Style.Blob(c, left.Union(right), colour, o);
                Style.Blob(c, Shapes.Circle(w / 2f, h * 0.5f, h * 0.12f), Palette.Darken(colour, 0.1f), o, sheen: false);
                break;
            default: // chef's hat
                var puff = Shapes.Circle(w * 0.35f, h * 0.38f, h * 0.2f).Union(Shapes.Circle(w * 0.5f, h * 0.28f, h * 0.24f)).Union(Shapes.Circle(w * 0.65f, h * 0.38f, h * 0.2f));
                var band = Shapes.RoundRect(w * 0.28f, h * 0.5f, w * 0.44f, h * 0.3f, h * 0.05f);
                Style.Blob(c, puff.Union(band), Color.White, o);
                c.Fill(Shapes.Rect(w * 0.28f, h * 0.7f, w * 0.44f, h * 0.06f), colour);
                break;
        }
    }

    /// <summary>Costume decoration 2 <paramref name="n"/>: a small thing worn at the neck or on the face.</summary>
    internal static void Accessory(PaintCanvas c, int n)
    {
        var w = c.Width;
        var h = c.Height;
        var o = Style.Outline(c);
        var colour = ClothOf(n + 2);
        switch (n % 4)
        {
            case 0: // bow tie
                var l = Shapes.Polygon(new(w * 0.5f, h * 0.5f), new(w * 0.18f, h * 0.2f), new(w * 0.18f, h * 0.8f)).Grow(h * 0.05f);
                Style.Blob(c, l.Union(l.MirrorX(w / 2f)), colour, o);
                Style.Blob(c, Shapes.Circle(w / 2f, h / 2f, h * 0.14f), Palette.Darken(colour, 0.1f), o, sheen: false);
                break;
            case 1: // round glasses
                var lens = Shapes.Ring(new Vector2(w * 0.3f, h * 0.5f), h * 0.26f, h * 0.09f).Union(Shapes.Ring(new Vector2(w * 0.7f, h * 0.5f), h * 0.26f, h * 0.09f))
                    .Union(Shapes.Capsule(new Vector2(w * 0.42f, h * 0.45f), new Vector2(w * 0.58f, h * 0.45f), h * 0.045f));
                c.Fill(Shapes.Circle(w * 0.3f, h * 0.5f, h * 0.24f).Union(Shapes.Circle(w * 0.7f, h * 0.5f, h * 0.24f)), Palette.SkyPale, 0.6f);
                c.Fill(lens, Palette.Darken(colour, 0.4f));
                break;
            case 2: // scarf
                var wrap = Shapes.RoundRect(w * 0.08f, h * 0.2f, w * 0.84f, h * 0.36f, h * 0.18f);
                var end = Shapes.RoundRect(w * 0.6f, h * 0.35f, w * 0.18f, h * 0.58f, h * 0.08f);
                Style.Blob(c, wrap.Union(end), colour, o);
                c.Fill(Shapes.Rect(w * 0.6f, h * 0.72f, w * 0.18f, h * 0.06f).Intersect(end), Color.White, 0.8f);
                break;
            default: // a carrot pendant
                c.Fill(Shapes.Curve(new Vector2(w * 0.15f, h * 0.15f), new Vector2(w * 0.5f, h * 0.55f), new Vector2(w * 0.85f, h * 0.15f), h * 0.04f), Palette.Gold);
                Motifs.Carrot(c, new Vector2(w / 2f, h * 0.62f), h * 0.55f, colour == Palette.Leaf ? Palette.Carrot : Palette.CarrotDeep, 0f);
                break;
        }
    }
}
