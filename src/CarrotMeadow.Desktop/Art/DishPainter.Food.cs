/*
 * Paints the food of a dish sprite. Food picks a method by the dish's form and hands each the same
 * arguments: the look, two colours, the bottom centre b, the width w, the random source and an
 * outline width. Y grows downwards, so the methods build upwards from b with negative offsets, and
 * later shapes cover earlier ones, which makes the order of the calls part of the picture. Many
 * measures are fixed canvas units rather than shares of w, and several clips reach only from x 0
 * to 100, so the food has to lie within that strip.
 */
using System.Numerics;
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The dishes' food, one form after the other.</summary>
internal static partial class DishPainter
{
    /// <summary>The food of a form standing on point <paramref name="b"/> (its bottom centre), about <paramref name="w"/> wide.</summary>
    private static void Food(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, int index)
    {
        // Outline width for the large shapes of a form; small details pass thinner widths of their
        // own so that they don't look heavy.
        var o = 2.4f;
        // Drink and Tea have no case here and end in the default. A new DishForm would do so too,
        // without any error, so it needs a case as well as a method.
        switch (d.Form)
        {
            case DishForm.Salad: Salad(c, d, food, accent, b, w, rng, o); break;
            // Both forms share one heap; only the colours, the width and the topping count tell
            // them apart here.
            case DishForm.Soup or DishForm.Mound: Mound(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Muffin: Muffin(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Stack: Stack(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Cookies: Cookies(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Pie: Pie(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Rolls: Rolls(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Noodles: Noodles(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Pudding: Pudding(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Toast: Toast(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Pizza: Pizza(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Dumplings: Dumplings(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Sticks: Sticks(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Scoops: Scoops(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Macarons: Macarons(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Waffle: Waffle(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Slice: Slice(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Cake: Cake(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Candy: Candy(c, d, food, accent, b, w, rng, o); break;
            case DishForm.Feast: Feast(c, d, food, accent, b, w, rng, o); break;
            default:
                // A plain heap that reaches from 30 above b to 2 below it.
                Style.Blob(c, Shapes.Ellipse(b.X, b.Y - 14f, w * 0.4f, 16f), food, o);
                break;
        }
    }

    private static void Salad(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // Darkened base that fills the gaps between the leaves drawn over it.
        var mound = Shapes.Ellipse(b.X, b.Y - 8f, w * 0.45f, 14f);
        Style.Blob(c, mound, Palette.Darken(food, 0.1f), o, sheen: false, shade: false);
        for (var i = 0; i < 7; i++)
        {
            // Dividing by 6f takes i from 0 to 1 over the seven leaves; an integer 6 would give 0
            // for all but the last. The sine lifts the row into an arch: the end leaves sit 14
            // above b, and the middle one, i = 3, sits 24 above.
            var p = new Vector2(b.X - w * 0.36f + w * 0.72f * i / 6f, b.Y - 14f - MathF.Sin(i / 6f * MathF.PI) * 10f);
            var leaf = i % 2 == 0 ? food : Palette.Lighten(food, 0.25f);
            Style.Blob(c, Shapes.Circle(p, 8f), leaf, 1.6f, sheen: false, shade: false);
        }
        Toppings(c, d, accent, b, w, 28f, rng);
        if (Luma(food) > 0.8f) // rice with an egg on top
        {
            // Drawn after the toppings so that the egg lies on them, the white first and then the
            // yolk on the same centre. The test goes by brightness alone, so any pale Salad dish
            // gets an egg.
            Style.Blob(c, Shapes.Circle(b.X, b.Y - 26f, 10f), Palette.Paper, 1.6f, sheen: false, shade: false);
            Style.Blob(c, Shapes.Circle(b.X, b.Y - 26f, 4.5f), Palette.Honey, 1.2f, shade: false);
        }
    }

    private static void Mound(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // The ellipse rises 28 above b; without the cut at b.Y + 2 it would also hang 24 below it.
        var mound = Shapes.Ellipse(b.X, b.Y - 2f, w * 0.42f, 26f).Intersect(Shapes.Rect(0f, 0f, 100f, b.Y + 2f));
        Style.Blob(c, mound, food, o);
        for (var i = 0; i < 14; i++)
        {
            // Two draws per grain, first across and then up, scatter the grains within 0.3 w to
            // each side and 4 to 22 above b. The same rng goes on to Toppings, so another number
            // of grains also shifts the random values left for it.
            var p = new Vector2(b.X + ((float)rng.NextDouble() - 0.5f) * w * 0.6f, b.Y - 4f - (float)rng.NextDouble() * 18f);
            c.Fill(Shapes.Ellipse(p, 1.8f, 1.1f), Palette.Lighten(food, 0.45f), 0.9f);
        }
        // The test reads the colour and not the dish, so a warm brown stew that comes through here
        // passes it as well as curry does, while pale fried rice doesn't.
        if (Luma(food) < 0.7f && food.R > food.B) // curry: rice beside the sauce
            Style.Blob(c, Shapes.Ellipse(b.X + w * 0.22f, b.Y - 14f, 12f, 10f), Palette.Paper, 1.6f, sheen: false);
        Toppings(c, d, accent, b, w * 0.7f, 22f, rng);
    }

    private static void Muffin(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var liner = Shapes.Polygon(new(b.X - 18f, b.Y - 26f), new(b.X + 18f, b.Y - 26f), new(b.X + 13f, b.Y), new(b.X - 13f, b.Y)).Grow(1f);
        Style.Blob(c, liner, Palette.Lighten(food, 0.35f), o, sheen: false);
        // Five pleats, from x = -12 to 12. The factor 1.3 spreads their upper ends, 15.6 against
        // 12 for the outer ones, so they lean with the sides of the liner, which reaches 18 from
        // the middle at the top and 13 at the bottom.
        for (var x = -12f; x <= 12f; x += 6f) c.Fill(Shapes.Capsule(new(b.X + x * 1.3f, b.Y - 24f), new(b.X + x, b.Y - 2f), 0.8f), Palette.Darken(food, 0.1f), 0.7f);
        // Only the part of the circle above b.Y - 22 is kept, and the flat ellipse gives the cut
        // edge a rim that overhangs the liner.
        var top = Shapes.Circle(b.X, b.Y - 32f, 20f).Intersect(Shapes.Rect(0f, 0f, 100f, b.Y - 22f)).Union(Shapes.Ellipse(b.X, b.Y - 26f, 22f, 5f));
        Style.Blob(c, top, food, o);
        // Smooth unions melt the three lobes into one swirl, so the outline runs round the whole
        // and shows no seams between them.
        var frosting = Shapes.Ellipse(b.X, b.Y - 36f, 17f, 9f).SmoothUnion(Shapes.Circle(b.X, b.Y - 46f, 8f), 4f).SmoothUnion(Shapes.Circle(b.X + 1f, b.Y - 54f, 4f), 3f);
        Style.Blob(c, frosting, Palette.Lighten(accent, 0.35f), o);
        // The topping count is doubled: a cupcake with 3 asks for 6 sprinkles.
        Sprinkles(c, frosting, accent, d.Toppings * 2, rng);
    }

    private static void Stack(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // Drawn from the bottom up, each pancake 8 higher and over the back of the one below. The
        // top one is centred 30 above b, and the light spot, butter and syrup that follow are
        // placed by that height, so another count or step means moving them too.
        for (var i = 0; i < 4; i++)
            Style.Blob(c, Shapes.Ellipse(b.X, b.Y - 6f - i * 8f, w * 0.38f, 8f), i % 2 == 0 ? food : Palette.Darken(food, 0.08f), o, sheen: false);
        c.Fill(Shapes.Ellipse(b.X, b.Y - 31f, w * 0.3f, 5f), Palette.Lighten(food, 0.3f));
        Style.Blob(c, Shapes.RoundRect(b.X - 7f, b.Y - 39f, 14f, 8f, 2f), accent, 1.6f, shade: false);
        c.Fill(Shapes.Capsule(new(b.X + w * 0.3f, b.Y - 30f), new(b.X + w * 0.32f, b.Y - 16f), 2.4f), Palette.Honey, 0.9f);
    }

    private static void Cookies(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // The upper cookie comes last and so overlaps the two lower ones.
        foreach (var (x, y, r) in new[] { (-14f, -10f, 14f), (14f, -10f, 14f), (0f, -24f, 14f) })
        {
            var cookie = Shapes.Circle(b.X + x, b.Y + y, r);
            Style.Blob(c, cookie, food, o, sheen: false);
            for (var i = 0; i < d.Toppings; i++)
            {
                // Steps of 2.4 radians, about 137 degrees, spread a few chips round the cookie
                // without one landing on another. Adding the cookie's x starts the ring at a
                // different angle on each cookie.
                var a = i * 2.4f + x;
                c.Fill(Shapes.Circle(b.X + x + MathF.Cos(a) * r * 0.5f, b.Y + y + MathF.Sin(a) * r * 0.5f, 2.2f), accent);
            }
        }
    }

    private static void Pie(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var pie = Shapes.Ellipse(b.X, b.Y - 10f, w * 0.44f, 13f);
        // The wall is a rectangle plus the rounded bottom, cut off above b.Y - 10. It is merged
        // with the top ellipse before Style.Blob, so one outline runs round the whole pie, and the
        // fill of the top then covers the join.
        var side = Shapes.Rect(b.X - w * 0.44f, b.Y - 10f, w * 0.88f, 8f).Union(Shapes.Ellipse(b.X, b.Y - 2f, w * 0.44f, 13f)).Intersect(Shapes.Rect(0f, b.Y - 10f, 100f, 20f));
        Style.Blob(c, side.Union(pie), Palette.Darken(food, 0.1f), o, sheen: false);
        c.Fill(pie, food);
        c.Fill(Shapes.Ellipse(b.X, b.Y - 10f, w * 0.36f, 9.5f), accent);
        // The tart, with 5 toppings, gets berries and the pie, with 3, a lattice. The count only
        // chooses between the two: there are five berries whatever it is above the limit.
        if (d.Toppings >= 4)
            foreach (var (x, y) in new[] { (-12f, -12f), (0f, -8f), (12f, -12f), (-4f, -15f), (6f, -14f) })
                Style.Blob(c, Shapes.Circle(b.X + x, b.Y + y, 3.5f), Palette.Lighten(accent, 0.2f), 1.2f, sheen: false, shade: false);
        else
        {
            var lattice = Shapes.Capsule(new(b.X - 16f, b.Y - 17f), new(b.X - 8f, b.Y - 3f), 1.6f).Union(Shapes.Capsule(new(b.X - 2f, b.Y - 19f), new(b.X + 4f, b.Y - 1f), 1.6f))
                .Union(Shapes.Capsule(new(b.X + 12f, b.Y - 17f), new(b.X + 16f, b.Y - 4f), 1.6f)).Union(Shapes.Capsule(new(b.X - 22f, b.Y - 10f), new(b.X + 22f, b.Y - 10f), 1.6f));
            // Cutting the strips to the ellipse of the filling stops them where the crust begins.
            c.Fill(lattice.Intersect(Shapes.Ellipse(b.X, b.Y - 10f, w * 0.36f, 9.5f)), food);
        }
        // A light ring at 0.4 w, between the edge of the filling at 0.36 w and the outer edge at
        // 0.44 w.
        c.Stroke(Shapes.Ellipse(b.X, b.Y - 10f, w * 0.4f, 11.3f), 2.2f, Palette.Lighten(food, 0.2f));
    }

    private static void Rolls(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // The food colour plays a different part in each branch: a dark one is the seaweed round
        // the slice, a light one the rice under the topping. Gimbap's 0x202820 takes the first
        // branch and sushi's white the second.
        if (Luma(food) < 0.4f)
        {
            // Gimbap slices: seaweed round, rice ring, a colourful heart.
            foreach (var (x, y) in new[] { (-20f, -9f), (0f, -11f), (20f, -9f), (-10f, -26f), (10f, -26f) })
            {
                var p = new Vector2(b.X + x, b.Y + y);
                // This disc has radius 10 and the rice on it 7.8, so a ring 2.2 wide is left as
                // the seaweed.
                Style.Blob(c, Shapes.Circle(p, 10f), food, 1.8f, sheen: false, shade: false);
                c.Fill(Shapes.Circle(p, 7.8f), Palette.Paper);
                c.Fill(Shapes.Circle(p + new Vector2(-2f, -1f), 2.4f), accent);
                c.Fill(Shapes.Circle(p + new Vector2(2.5f, 0f), 2f), Palette.Leaf);
                c.Fill(Shapes.Circle(p + new Vector2(0f, 2.8f), 1.8f), Palette.Butter);
            }
        }
        else
        {
            // Sushi: rice with a slice on top and a seaweed band.
            foreach (var (x, y) in new[] { (-16f, -8f), (16f, -8f), (0f, -22f) })
            {
                var p = new Vector2(b.X + x, b.Y + y);
                Style.Blob(c, Shapes.RoundRect(p.X - 14f, p.Y - 6f, 28f, 12f, 6f), food, 1.8f, sheen: false);
                Style.Blob(c, Shapes.RoundRect(p.X - 15f, p.Y - 11f, 30f, 9f, 4.5f), accent, 1.8f);
                c.Fill(Shapes.Capsule(new(p.X - 9f, p.Y - 7f), new(p.X + 9f, p.Y - 9f), 0.8f), Palette.Lighten(accent, 0.5f));
                // Runs 17 down from the top of the slice to the underside of the rice, so it seems
                // to wrap both, and it has to be drawn after them.
                c.Fill(Shapes.Rect(p.X - 3f, p.Y - 11f, 6f, 17f), Palette.Darken(Palette.LeafDeep, 0.55f));
            }
        }
    }

    private static void Noodles(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var dark = Palette.Darken(food, 0.3f);
        var mound = Shapes.Ellipse(b.X, b.Y - 6f, w * 0.4f, 18f).Intersect(Shapes.Rect(0f, 0f, 100f, b.Y));
        Style.Blob(c, mound, food, o, sheen: false);
        for (var i = 0; i < 6; i++)
        {
            var y = b.Y - 20f + i * 3.2f;
            // The rise of the bend shrinks by one with each strand further down, and the clip to
            // the mound cuts off ends that would stick out past its curve.
            c.Fill(Shapes.Curve(new(b.X - 24f, y + 2f), new(b.X - 6f, y - 6f + i), new(b.X + 24f, y), 1.1f).Intersect(mound), dark, 0.7f);
        }
        Style.Blob(c, Shapes.Ellipse(b.X - 4f, b.Y - 22f, 12f, 6f), accent, 1.8f, sheen: false);
        // The accent is already used for the sauce, so the toppings are given leaf green instead.
        Toppings(c, d, Palette.Leaf, b, w * 0.5f, 20f, rng);
    }

    private static void Pudding(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var jelly = Shapes.Polygon(new(b.X - 20f, b.Y - 1f), new(b.X + 20f, b.Y - 1f), new(b.X + 14f, b.Y - 36f), new(b.X - 14f, b.Y - 36f)).Grow(3f);
        Style.Blob(c, jelly, Palette.Lighten(food, 0.1f), Palette.Darken(food, 0.1f), o);
        var top = Shapes.Ellipse(b.X, b.Y - 37f, 16f, 5f).Union(Shapes.Rect(b.X - 17f, b.Y - 38f, 34f, 5f))
            .Union(Shapes.Circle(b.X - 10f, b.Y - 31f, 3f)).Union(Shapes.Circle(b.X + 6f, b.Y - 30f, 3.5f));
        // Cutting the cap and its two drips to the jelly keeps the caramel inside the slanting
        // sides.
        c.Fill(top.Intersect(jelly), accent);
        c.Fill(Shapes.Capsule(new(b.X - 12f, b.Y - 26f), new(b.X - 14f, b.Y - 8f), 2.2f), Color.White, 0.55f);
        // Precious dishes get one sparkle on the right, clear of the white shine on the left.
        if (d.Precious) CollectionPainters.Sparkles(c, new[] { (new Vector2(b.X + 8f, b.Y - 18f), 4f) }, Color.White);
    }

    private static void Toast(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // The tilt is applied to the finished union, so the shapes made from it with Grow lean
        // along and need no rotation of their own.
        var bread = Shapes.Circle(b.X - 10f, b.Y - 36f, 11f).Union(Shapes.Circle(b.X + 10f, b.Y - 36f, 11f)).Union(Shapes.RoundRect(b.X - 21f, b.Y - 38f, 42f, 34f, 4f)).Rotate(-8f, new Vector2(b.X, b.Y - 20f));
        Style.Blob(c, bread, Palette.Darken(food, 0.2f), o, sheen: false);
        c.Fill(bread.Grow(-4f), food);
        var jam = Shapes.Circle(b.X - 6f, b.Y - 30f, 9f).SmoothUnion(Shapes.Circle(b.X + 6f, b.Y - 22f, 9f), 6f).SmoothUnion(Shapes.Circle(b.X - 4f, b.Y - 15f, 6f), 5f);
        // The crumb starts 4 inside the crust and the jam is cut at 6, so at least 2 units of
        // crumb stay visible round it.
        c.Fill(jam.Intersect(bread.Grow(-6f)), accent);
        c.Fill(Shapes.Ellipse(b.X - 7f, b.Y - 33f, 3f, 2f), Color.White, 0.7f);
    }

    private static void Pizza(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var dark = Palette.Darken(food, 0.3f);
        var pizza = Shapes.Ellipse(b.X, b.Y - 9f, w * 0.45f, 13f);
        Style.Blob(c, pizza, Palette.Darken(food, 0.08f), o, sheen: false, shade: false);
        c.Fill(Shapes.Ellipse(b.X, b.Y - 9f, w * 0.38f, 10f), Palette.Lighten(accent, 0.1f));
        // The cheese is smaller than the sauce, which shows as a rim, and its opacity of 0.85 lets
        // some of the sauce colour through.
        c.Fill(Shapes.Ellipse(b.X, b.Y - 9.5f, w * 0.34f, 8.5f), Palette.Lighten(food, 0.4f), 0.85f);
        // Take limits the slices to the topping count. The list has six places, so a higher count
        // still draws six, and zero draws none.
        foreach (var (x, y) in new[] { (-16f, -10f), (0f, -14f), (14f, -8f), (-5f, -5f), (8f, -14f), (22f, -12f) }.Take(d.Toppings))
            Style.Blob(c, Shapes.Ellipse(b.X + x, b.Y + y, 3.6f, 2.4f), accent, 1f, sheen: false, shade: false);
        // The cuts come after the toppings so that they run across them.
        c.Fill(Shapes.Capsule(new(b.X - 24f, b.Y - 9f), new(b.X + 24f, b.Y - 9f), 0.7f).Union(Shapes.Capsule(new(b.X - 10f, b.Y - 18f), new(b.X + 10f, b.Y), 0.7f)), dark, 0.5f);
    }

    private static void Dumplings(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        foreach (var (x, y) in new[] { (-17f, -6f), (17f, -6f), (0f, -14f) })
        {
            var p = new Vector2(b.X + x, b.Y + y);
            // Cut off 4 below its centre, the ellipse stands on a flat base instead of a round
            // one.
            var dumpling = Shapes.Ellipse(p, 15f, 13f).Intersect(Shapes.Rect(0f, 0f, 100f, p.Y + 4f));
            Style.Blob(c, dumpling, food, o);
            // Five pleats fan out, 4 apart at the top and 3 at the lower ends. The Abs term lowers
            // the outer tops, from -11 in the middle to -8 at the ends, to follow the curve of the
            // dough.
            for (var k = -2; k <= 2; k++) c.Fill(Shapes.Capsule(p + new Vector2(k * 4f, -11f + MathF.Abs(k) * 1.5f), p + new Vector2(k * 3f, -5f), 0.8f), Palette.Darken(food, 0.2f), 0.8f);
        }
        c.Fill(Shapes.Circle(b.X, b.Y - 26f, 2.5f), accent);
    }

    private static void Sticks(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        for (var i = 0; i < 6; i++)
        {
            // Two rows of three: i % 3 is the column and i / 3, an integer division, the row.
            // Stick 4 lands in column 1 of row 1, centred on b.X + 4 and b.Y - 20. The shift of 8
            // sets the upper row roughly between the lower sticks.
            var x = b.X - 22f + (i % 3) * 18f + (i / 3) * 8f;
            var y = b.Y - 8f - (i / 3) * 12f;
            var stick = Shapes.Capsule(new(x - 6f, y + 3f), new(x + 6f, y - 3f), 5f);
            Style.Blob(c, stick, food, o);
            c.Fill(Shapes.Capsule(new(x - 5f, y + 1f), new(x + 4f, y - 3f), 1.3f), Palette.Lighten(food, 0.4f), 0.7f);
        }
        // Seeds strewn over the finished sticks, up to 22 to each side and from 6 to 26 above b;
        // each takes two values from rng.
        for (var i = 0; i < 8; i++)
            c.Fill(Shapes.Ellipse(b.X + ((float)rng.NextDouble() - 0.5f) * 44f, b.Y - 6f - (float)rng.NextDouble() * 20f, 1.4f, 0.9f), accent);
        c.Fill(Shapes.Capsule(new(b.X - 12f, b.Y - 28f), new(b.X - 4f, b.Y - 30f), 1.6f).Union(Shapes.Capsule(new(b.X + 6f, b.Y - 28f), new(b.X + 12f, b.Y - 24f), 1.6f)), Palette.Leaf);
    }

    private static void Scoops(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var colours = new[] { food, accent, Palette.Lighten(food, 0.4f) };
        var pos = new[] { new Vector2(-10f, -8f), new Vector2(10f, -8f), new Vector2(0f, -24f) };
        // Toppings of 0 or 1 give two scoops, 2 or more give three. The upper limit matches the
        // lengths of colours and pos, so raising it needs new entries in both.
        for (var i = 0; i < Math.Min(3, Math.Max(2, d.Toppings + 1)); i++)
        {
            var p = b + pos[i];
            var scoop = Shapes.Circle(p, 13f).SmoothUnion(Shapes.Circle(p + new Vector2(-9f, 8f), 4f), 2f).SmoothUnion(Shapes.Circle(p + new Vector2(7f, 9f), 4.5f), 2f);
            Style.Blob(c, scoop, colours[i], o);
        }
        // Centred 40 above b to rest on the third scoop, whose top is at 24 + 13 = 37.
        Style.Blob(c, Shapes.Circle(b.X + 2f, b.Y - 40f, 5f), Palette.Coral, 1.8f, shade: false);
        c.Fill(Shapes.Curve(new(b.X + 2f, b.Y - 44f), new(b.X + 4f, b.Y - 50f), new(b.X + 9f, b.Y - 52f), 0.9f), Palette.LeafDeep);
    }

    private static void Macarons(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var colours = new[] { Palette.Rose, food, Palette.Mint, Palette.Lavender };
        var spots = new[] { new Vector2(-15f, -9f), new Vector2(15f, -9f), new Vector2(0f, -26f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var p = b + spots[i];
            // The topping count rotates the colours: with 3, the macarons become lavender, rose
            // and the food colour, in that order.
            var shell = colours[(i + d.Toppings) % colours.Length];
            var lower = Shapes.RoundRect(p.X - 14f, p.Y - 1f, 28f, 8f, 4f);
            // The dome is cut at p.Y - 2 and joined to a band that ends at the same height, which
            // gives the shell a flat rim over the filling.
            var upper = Shapes.Ellipse(p.X, p.Y - 6f, 14f, 7f).Intersect(Shapes.Rect(0f, 0f, 100f, p.Y - 2f)).Union(Shapes.RoundRect(p.X - 14f, p.Y - 7f, 28f, 5f, 2.5f));
            Style.Blob(c, lower, shell, o, sheen: false, shade: false);
            c.Fill(Shapes.RoundRect(p.X - 13f, p.Y - 3f, 26f, 4.5f, 2f), accent);
            Style.Blob(c, upper, shell, o, shade: false);
            // The frilly feet of the shells.
            for (var k = -4; k <= 4; k++)
            {
                c.Fill(Shapes.Circle(p.X + k * 3f, p.Y - 2.5f, 1.3f), Palette.Darken(shell, 0.12f));
                c.Fill(Shapes.Circle(p.X + k * 3f, p.Y + 0.5f, 1.3f), Palette.Darken(shell, 0.12f));
            }
        }
    }

    private static void Waffle(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var dark = Palette.Darken(food, 0.3f);
        var waffle = Shapes.RoundRect(b.X - 24f, b.Y - 36f, 48f, 34f, 6f).Rotate(-6f, new Vector2(b.X, b.Y - 18f));
        Style.Blob(c, waffle, food, o, sheen: false);
        for (var i = 1; i < 4; i++)
        {
            // The grooves are laid out on the upright waffle and then turned by the same angle
            // about the same point; any other angle or pivot would let them drift off it. Cutting
            // them to the waffle shrunk by 2 leaves a plain frame.
            c.Fill(Shapes.Capsule(new(b.X - 24f + i * 12f, b.Y - 36f), new(b.X - 24f + i * 12f, b.Y - 2f), 1.6f).Rotate(-6f, new Vector2(b.X, b.Y - 18f)).Intersect(waffle.Grow(-2f)), dark, 0.6f);
            c.Fill(Shapes.Capsule(new(b.X - 24f, b.Y - 36f + i * 8.5f), new(b.X + 24f, b.Y - 36f + i * 8.5f), 1.6f).Rotate(-6f, new Vector2(b.X, b.Y - 18f)).Intersect(waffle.Grow(-2f)), dark, 0.6f);
        }
        Style.Blob(c, Shapes.Circle(b.X - 4f, b.Y - 30f, 9f).SmoothUnion(Shapes.Circle(b.X + 4f, b.Y - 36f, 6f), 4f), accent, o, shade: false);
        Style.Blob(c, Shapes.Circle(b.X + 12f, b.Y - 36f, 4.5f), Palette.Coral, 1.6f, shade: false);
    }

    private static void Slice(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        var topFace = Shapes.Polygon(new(b.X - 26f, b.Y - 30f), new(b.X + 6f, b.Y - 40f), new(b.X + 28f, b.Y - 26f)).Grow(1f);
        var front = Shapes.Polygon(new(b.X - 26f, b.Y - 30f), new(b.X + 28f, b.Y - 26f), new(b.X + 28f, b.Y - 4f), new(b.X - 26f, b.Y - 8f)).Grow(1f);
        // The two faces share the edge from (-26, -30) to (28, -26). Drawing them as one blob
        // avoids an outline along it, and the lighter top is then filled over the upper face.
        Style.Blob(c, front.Union(topFace), Palette.Darken(food, 0.06f), o, sheen: false, shade: false);
        c.Fill(topFace, Palette.Lighten(food, 0.3f));
        // The base falls by 4 from left to right, as the lower edge of the front does, and runs
        // from -27 to 29 to cover the unit that Grow added on each side.
        c.Fill(Shapes.Polygon(new(b.X - 27f, b.Y - 12f), new(b.X + 29f, b.Y - 8f), new(b.X + 29f, b.Y - 3f), new(b.X - 27f, b.Y - 7f)), Palette.Wood);
        Style.Blob(c, Shapes.Circle(b.X + 2f, b.Y - 36f, 5f), accent, 1.6f, shade: false);
        Style.Blob(c, Shapes.Leaf(new(b.X + 4f, b.Y - 40f), new(b.X + 12f, b.Y - 45f), 4f), Palette.Leaf, 1.2f, sheen: false, shade: false);
    }

    private static void Cake(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // The rainbow cake has 7 toppings and gets five coloured bands; the layer cake, with 3,
        // gets cream between two layers of food.
        var rainbow = d.Toppings >= 7;
        var tiers = new[] { (w * 0.4f, 18f), (w * 0.29f, 15f) };
        // The floor of the tier being drawn. Each tier raises it by its height plus 4, so after 22
        // and 19 it stands 41 above b, and the carrot on top is placed from there.
        var y = b.Y;
        var tierColours = rainbow ? new[] { "#ff8a8a", "#ffd36b", "#9be69b", "#8ccaff", "#c3a6ff" }.Select(Color.FromHex).ToArray() : new[] { food, Palette.Cream, food };
        foreach (var (rx, h) in tiers)
        {
            var body = Shapes.RoundRect(b.X - rx, y - h - 4f, rx * 2f, h + 2f, 4f).Union(Shapes.Ellipse(b.X, y - 3f, rx, 5f));
            // Gives the tier its outline; the bands that follow are cut to the body and cover most
            // of this fill. In the lower tier a band is 22 / 5 = 4.4 high for the rainbow cake and
            // 22 / 3, about 7.3, otherwise.
            Style.Blob(c, body, tierColours[0], o, sheen: false);
            for (var i = 0; i < tierColours.Length; i++)
                c.Fill(Shapes.Rect(b.X - rx, y - h - 2f + i * (h + 4f) / tierColours.Length, rx * 2f, (h + 4f) / tierColours.Length).Intersect(body), tierColours[i]);
            var icing = Shapes.Ellipse(b.X, y - h - 4f, rx, 5f);
            // Five drips from -0.8 rx to 0.8 rx, the odd ones 3 longer. They join the icing before
            // it is drawn, so they share its outline.
            for (var k = 0; k < 5; k++) icing = icing.Union(Shapes.Capsule(new(b.X - rx * 0.8f + k * rx * 0.4f, y - h - 3f), new(b.X - rx * 0.8f + k * rx * 0.4f, y - h + 2f + (k % 2) * 3f), 2.5f));
            Style.Blob(c, icing, rainbow ? Palette.Paper : Palette.Lighten(accent, 0.3f), 1.6f, shade: false);
            y -= h + 4f;
        }
        if (d.Toppings >= 8) Motifs.Flower(c, new(b.X - 10f, y - 2f), 5f, accent);
        Motifs.Carrot(c, new(b.X + 2f, y - 9f), 18f, Palette.Carrot, 20f);
    }

    private static void Candy(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        foreach (var (x, y, s) in new[] { (-16f, -10f, 11f), (16f, -10f, 11f), (0f, -24f, 13f), (-2f, -6f, 9f) })
        {
            var p = new Vector2(b.X + x, b.Y + y);
            // All corners scale with s: the flat top lies s above p, the widest part 0.3 s above
            // and the point 0.8 s below. For s = 11 the gem is 22 wide.
            var gem = Shapes.Polygon(p + new Vector2(-s, -s * 0.3f), p + new Vector2(-s * 0.5f, -s), p + new Vector2(s * 0.5f, -s), p + new Vector2(s, -s * 0.3f), p + new Vector2(0f, s * 0.8f));
            Style.Blob(c, gem, food, Palette.Darken(food, 0.2f), 2f);
            // The bright facet reuses two corners of the gem, so a change to its shape has to be
            // made here too.
            c.Fill(Shapes.Polygon(p + new Vector2(-s * 0.5f, -s), p + new Vector2(0f, -s * 0.3f), p + new Vector2(-s, -s * 0.3f)), Color.White, 0.6f);
        }
    }

    private static void Feast(PaintCanvas c, DishLook d, Color food, Color accent, Vector2 b, float w, Random rng, float o)
    {
        // A platter of fruit around a roast carrot pie, with a crown for the grandest.
        var pie = Shapes.Ellipse(b.X, b.Y - 12f, w * 0.4f, 14f);
        Style.Blob(c, pie, food, o, sheen: false);
        c.Fill(Shapes.Ellipse(b.X, b.Y - 14f, w * 0.32f, 9f), Palette.Lighten(food, 0.3f));
        for (var i = 0; i < d.Toppings; i++)
        {
            // The angle runs from 1.05 to 1.95 times pi, in steps of 0.18 pi for six toppings. Max
            // keeps a single topping from dividing zero by zero, which would make the position
            // NaN.
            var a = MathF.PI * (1.05f + 0.9f * i / Math.Max(1, d.Toppings - 1));
            // The sine is negative over this range and the two minus signs cancel, so the fruits
            // lie on a low arch: about 6.6 above b at the ends and up to 10 in the middle.
            var p = new Vector2(b.X + MathF.Cos(a) * w * 0.42f, b.Y - 6f - MathF.Sin(a) * -4f);
            Style.Blob(c, Shapes.Circle(p, 5.5f), i % 2 == 0 ? accent : Palette.Lighten(accent, 0.4f), 1.6f, shade: false);
        }
        Motifs.Carrot(c, new(b.X, b.Y - 30f), 34f, Palette.Carrot, 35f);
        // The royal banquet, with 8 toppings, gets the crown and the golden feast, with 6,
        // doesn't. It is drawn after the carrot and so covers whatever of it reaches that high.
        if (d.Toppings >= 8)
        {
            var crown = Shapes.Polygon(new(b.X - 14f, b.Y - 44f), new(b.X - 16f, b.Y - 62f), new(b.X - 7f, b.Y - 53f), new(b.X, b.Y - 66f), new(b.X + 7f, b.Y - 53f), new(b.X + 16f, b.Y - 62f), new(b.X + 14f, b.Y - 44f)).Grow(1f);
            Style.Blob(c, crown, Palette.Gold, o);
            c.Fill(Shapes.Circle(b.X, b.Y - 50f, 2.5f), accent);
        }
    }
}
