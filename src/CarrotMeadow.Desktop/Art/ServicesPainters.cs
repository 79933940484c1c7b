/*
 * Draws a set of icons and banners as layered shapes on a PaintCanvas. The static constructor of
 * Painters finds the class by its [PainterSet] mark and calls Register, which only stores the
 * painters under their sprite names; drawing happens later, when a painter is called with a
 * canvas. Positions are mostly fractions of the canvas width and height, so a picture scales with
 * its sprite. A later fill blends over an earlier one, so the order of calls in a painter is the
 * order from back to front. The banners begin with Card, which lays their background, and the
 * painters share no state.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>
/// The offerwall, ranking and share icons, the trophy and medal of the game-service screens, and the banners of
/// the three promoted games (a mine, a hopping puzzle and a vine puzzle) in the meadow's soft style.
/// </summary>
[PainterSet]
internal static class ServicesPainters
{
    /// <summary>
    /// Found by reflection, so the name, the static modifier and the single PainterTable parameter
    /// must stay as they are; without a match the static constructor of Painters throws. Add also
    /// throws on a sprite name that is already taken, even by this same set.
    /// </summary>
    public static void Register(PainterTable t)
    {
        t.Add("ui_icon_offerwall", Offerwall);
        t.Add("ui_icon_ranking", Ranking);
        t.Add("ui_icon_share", Share);
        t.Add("ui_icon_trophy", Trophy);
        // Motifs.Medal takes more than a canvas, so a lambda fits it to the Painter delegate; the
        // medal's position is 8% of the height below the centre.
        t.Add("ui_icon_medal", c => Motifs.Medal(c, c.Centre + new Vector2(0f, c.Height * 0.08f), c.Width * 0.34f, Palette.Gold, Palette.GoldDeep));
        t.Add("ui_banner_pitlode", Pitlode);
        t.Add("ui_banner_tilehop", Tilehop);
        t.Add("ui_banner_solvine", Solvine);
    }

    /// <summary>A gift box with a bow: offers that pay points.</summary>
    private static void Offerwall(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var box = Shapes.RoundRect(w * 0.16f, h * 0.42f, w * 0.68f, h * 0.48f, w * 0.08f);
        Style.Blob(c, box, Palette.Coral);
        // The lid spans 0.30h to 0.48h and the box starts at 0.42h, so the lid, drawn second,
        // hides the box's top edge.
        var lid = Shapes.RoundRect(w * 0.1f, h * 0.3f, w * 0.8f, h * 0.18f, w * 0.06f);
        Style.Blob(c, lid, Palette.Lighten(Palette.Coral, 0.2f));
        // The ribbon runs from the lid's top at 0.3h to the box's bottom at 0.9h; it has to follow
        // both or they would cover it.
        c.Fill(Shapes.Rect(w * 0.44f, h * 0.3f, w * 0.12f, h * 0.6f), Palette.Butter);
        var loopL = Shapes.Ellipse(w * 0.36f, h * 0.22f, w * 0.14f, h * 0.09f).Rotate(-25f, new Vector2(w * 0.36f, h * 0.22f));
        // Joining the loop and its mirror image first lets both be styled as one shape; the knot
        // drawn next covers the middle.
        var bow = loopL.Union(loopL.MirrorX(w / 2f));
        Style.Blob(c, bow, Palette.Butter, sheen: false);
        Style.Blob(c, Shapes.Circle(w / 2f, h * 0.27f, w * 0.07f), Palette.Honey, sheen: false);
    }

    /// <summary>A three-step podium with a star over the top step.</summary>
    private static void Ranking(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        // The three steps stand on one ground line, so top plus height must stay 0.92h: 0.58 +
        // 0.34, 0.66 + 0.26 and 0.44 + 0.48.
        Style.Blob(c, Shapes.RoundRect(w * 0.06f, h * 0.58f, w * 0.28f, h * 0.34f, w * 0.04f), Palette.Silver);
        Style.Blob(c, Shapes.RoundRect(w * 0.66f, h * 0.66f, w * 0.28f, h * 0.26f, w * 0.04f), Palette.Bronze);
        Style.Blob(c, Shapes.RoundRect(w * 0.34f, h * 0.44f, w * 0.32f, h * 0.48f, w * 0.04f), Palette.Gold);
        Style.Blob(c, Shapes.Star(new Vector2(w / 2f, h * 0.24f), w * 0.2f, w * 0.09f, 5, 0f, w * 0.02f), Palette.Butter);
    }

    /// <summary>Three joined dots: sending a message to friends.</summary>
    private static void Share(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var a = new Vector2(w * 0.28f, h * 0.5f);
        var b = new Vector2(w * 0.72f, h * 0.24f);
        var d = new Vector2(w * 0.72f, h * 0.76f);
        var links = Shapes.Capsule(a, b, w * 0.05f).Union(Shapes.Capsule(a, d, w * 0.05f));
        // The links are joined before they are grown, so the ink surrounds the pair as a whole.
        // Outlining them one at a time would put the second link's ink across the first one's
        // cream where they meet.
        c.Fill(links.Grow(Style.Outline(c)), Palette.Ink);
        c.Fill(links, Palette.Cream);
        // The dots come last and, at 0.15w against the links' 0.05w, cover the link ends.
        foreach (var p in new[] { a, b, d }) Style.Blob(c, Shapes.Circle(p, w * 0.15f), Palette.Sky);
    }

    /// <summary>
    /// A gold cup with a star, two ring handles, a stem and a wooden foot. The handles go first so
    /// that the cup hides their inner sides and they seem to come out from behind it.
    /// </summary>
    private static void Trophy(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var handles = Shapes.Ring(new Vector2(w * 0.27f, h * 0.34f), w * 0.12f, w * 0.05f)
            .Union(Shapes.Ring(new Vector2(w * 0.73f, h * 0.34f), w * 0.12f, w * 0.05f));
        Style.Blob(c, handles, Palette.GoldDeep, sheen: false);
        // The cup narrows from 0.52w at the rim to 0.32w; the circle joined to it rounds off the
        // flat bottom, where the stem is then laid over it.
        var cup = Shapes.Polygon(new(w * 0.24f, h * 0.16f), new(w * 0.76f, h * 0.16f), new(w * 0.66f, h * 0.5f), new(w * 0.34f, h * 0.5f))
            .Union(Shapes.Circle(w / 2f, h * 0.44f, w * 0.17f));
        Style.Blob(c, cup, Palette.Gold);
        Style.Blob(c, Shapes.Rect(w * 0.44f, h * 0.58f, w * 0.12f, h * 0.14f), Palette.GoldDeep, sheen: false);
        Style.Blob(c, Shapes.RoundRect(w * 0.28f, h * 0.72f, w * 0.44f, h * 0.14f, w * 0.04f), Palette.WoodDeep);
        Style.Blob(c, Shapes.Star(new Vector2(w / 2f, h * 0.32f), w * 0.1f, w * 0.045f, 5), Palette.Butter, sheen: false);
    }

    /// <summary>The frame every banner shares: a rounded card with its own sky.</summary>
    private static Shape Card(PaintCanvas c, Color top, Color bottom)
    {
        // The inset of 2.5 units equals the growth of the ink shape below, so the outline ends
        // right at the sprite's edge. Change these numbers together, or the outline is cut off or
        // leaves a gap.
        var card = Shapes.RoundRect(2.5f, 2.5f, c.Width - 5f, c.Height - 5f, c.Width * 0.18f);
        c.Fill(card.Grow(2.5f), Palette.Ink);
        c.Fill(card, Paint.Vertical(0f, c.Height, top, bottom));
        // Returned so that a banner can intersect its scenery with the card and keep it inside the
        // rounded corners.
        return card;
    }

    /// <summary>Pitlode: a mine shaft in a hill with a bunny miner's pickaxe and a gem.</summary>
    private static void Pitlode(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        var card = Card(c, Palette.SkyPale, Palette.Sky);
        // Centred at 0.95h, the ellipse would spill past the card's lower edge and over the ink
        // outline without the intersection.
        var hill = Shapes.Ellipse(w / 2f, h * 0.95f, w * 0.7f, h * 0.5f).Intersect(card);
        c.Fill(hill, Palette.SoilDeep);
        c.Fill(Shapes.Ellipse(w / 2f, h * 0.92f, w * 0.6f, h * 0.4f).Intersect(card), Palette.Soil);
        var shaft = Shapes.RoundRect(w * 0.36f, h * 0.56f, w * 0.28f, h * 0.4f, w * 0.12f).Intersect(card);
        c.Fill(shaft, Palette.Darken(Palette.SoilDeep, 0.5f));
        // The beam is 0.04w wider than the shaft on either side and covers its rounded top.
        c.Fill(Shapes.Rect(w * 0.32f, h * 0.54f, w * 0.36f, h * 0.06f), Palette.WoodDeep);
        var gem = Shapes.Polygon(new(w * 0.5f, h * 0.14f), new(w * 0.64f, h * 0.26f), new(w * 0.5f, h * 0.44f), new(w * 0.36f, h * 0.26f));
        Style.Blob(c, gem, Palette.Lavender);
        // A see-through facet on the right of the gem's middle line; its corner at 0.57w stops
        // halfway to the gem's own at 0.64w.
        c.Fill(Shapes.Polygon(new(w * 0.5f, h * 0.14f), new(w * 0.57f, h * 0.26f), new(w * 0.5f, h * 0.44f)), Color.White, 0.35f);
        var handle = Shapes.Capsule(new Vector2(w * 0.14f, h * 0.78f), new Vector2(w * 0.3f, h * 0.5f), w * 0.03f);
        Style.Blob(c, handle, Palette.Wood, sheen: false);
        Style.Blob(c, Shapes.Curve(new Vector2(w * 0.18f, h * 0.46f), new Vector2(w * 0.3f, h * 0.4f), new Vector2(w * 0.42f, h * 0.5f), w * 0.03f), Palette.StoneDeep, sheen: false);
        Style.Glint(c, new Vector2(w * 0.78f, h * 0.22f), w * 0.025f);
    }

    /// <summary>Tilehop: a path of coloured tiles with a bunny mid-hop.</summary>
    private static void Tilehop(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        Card(c, Palette.Mint, Palette.Grass);
        Color[] tiles = { Palette.Coral, Palette.Butter, Palette.Sky, Palette.Rose };
        for (var i = 0; i < 4; i++)
        {
            // Tiles start at 0.08w, 0.30w, 0.52w and 0.74w, which leaves gaps of 0.02w; odd ones
            // sit 0.07h higher. The loop count must match the colour array.
            var x = w * (0.08f + 0.22f * i);
            var y = h * (0.72f - 0.07f * (i % 2));
            Style.Blob(c, Shapes.RoundRect(x, y, w * 0.2f, h * 0.14f, w * 0.04f), tiles[i]);
        }
        // Stroke follows the edge of the thin curve shape, so the hop's trail reaches 0.01w beyond
        // that shape on either side. The bunny is painted after it, on top.
        c.Stroke(Shapes.Curve(new Vector2(w * 0.3f, h * 0.62f), new Vector2(w * 0.44f, h * 0.2f), new Vector2(w * 0.6f, h * 0.56f), w * 0.012f), w * 0.02f, Palette.Paper, 0.9f);
        Motifs.Bunny(c, new Vector2(w * 0.46f, h * 0.36f), h * 0.36f, Palette.Fur);
    }

    /// <summary>Solvine: a curling vine with leaves over a grid of cards.</summary>
    private static void Solvine(PaintCanvas c)
    {
        var w = c.Width;
        var h = c.Height;
        Card(c, Palette.Cream, Palette.Peach);
        for (var i = 0; i < 3; i++)
        {
            // The cards step down by 0.04h and fan out at -10, 0 and 10 degrees, turning about
            // points at 0.62h in line with their middles.
            var card = Shapes.RoundRect(w * (0.14f + 0.25f * i), h * (0.46f + 0.04f * i), w * 0.22f, h * 0.32f, w * 0.04f)
                .Rotate(-10f + 10f * i, new Vector2(w * (0.25f + 0.25f * i), h * 0.62f));
            Style.Blob(c, card, Palette.Paper);
            // The heart is placed at the card's centre as it was before the turn, and stays
            // upright.
            c.Fill(Shapes.Heart(new Vector2(w * (0.25f + 0.25f * i), h * (0.62f + 0.04f * i)), w * 0.07f), i == 1 ? Palette.LeafDeep : Palette.Coral);
        }
        var vine = Shapes.Curve(new Vector2(w * 0.1f, h * 0.3f), new Vector2(w * 0.5f, h * 0.02f), new Vector2(w * 0.9f, h * 0.3f), w * 0.025f, 16);
        Style.Blob(c, vine, Palette.LeafDeep, sheen: false);
        for (var i = 0; i < 4; i++)
        {
            // Leaf bases follow the vine's arch: the outer two at 0.24h, the inner two at 0.18h.
            var at = new Vector2(w * (0.2f + 0.2f * i), h * (0.24f - 0.06f * (i is 1 or 2 ? 1 : 0)));
            // Even leaves lean left and odd ones right, by 0.06w over a rise of 0.12h.
            var leaf = Shapes.Leaf(at, at + new Vector2(w * 0.06f * (i % 2 == 0 ? -1 : 1), -h * 0.12f), w * 0.09f);
            Style.Blob(c, leaf, Palette.Leaf, sheen: false);
        }
    }
}
