using System.Numerics;
using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Game.Data;

namespace CarrotMeadow.Desktop.Tests;

public class ArtTests
{
    [Fact]
    public void EverySpriteOfTheArtListHasAPainter()
    {
        var missing = SpriteRegistry.All.Keys.Where(n => !Painters.TryGet(n, out _)).OrderBy(n => n).ToList();
        Assert.True(missing.Count == 0, "Sprites without a painter: " + string.Join(", ", missing));
    }

    // The plain bunny's decoration is empty on purpose; it has its own check below.
    public static IEnumerable<object[]> SpriteNames() =>
        SpriteRegistry.All.Keys.Where(n => n != SpriteRegistry.NoDeco).OrderBy(n => n).Select(n => new object[] { n });

    [Theory]
    [MemberData(nameof(SpriteNames))]
    public void EachPainterDrawsSomethingWithinItsSprite(string name)
    {
        var size = SpriteRegistry.All[name];
        var canvas = new PaintCanvas(size.X, size.Y, 1f);
        Assert.True(Painters.TryGet(name, out var painter), $"{name} has no painter.");
        if (painter == Painters.Blank) return;
        painter(canvas);
        Assert.True(canvas.PaintedPixels() > canvas.PixelWidth * canvas.PixelHeight / 50, $"{name} leaves its sprite almost empty.");
    }

    [Theory]
    [InlineData("carrot_07", 7)]
    [InlineData("bunny_deco2_31", 31)]
    [InlineData("ui_panel", 0)]
    public void FamilyPaintersReadTheNumberAtTheEndOfTheName(string name, int number) =>
        Assert.Equal(number, Painters.NumberOf(name));

    [Fact]
    public void OnlyRegisteredNamesHavePainters()
    {
        Assert.True(Painters.TryGet("bunny_deco_12", out _));
        Assert.False(Painters.TryGet("bunny_deco_99", out _));
        Assert.False(Painters.TryGet("no_such_sprite", out _));
    }

    [Fact]
    public void ThePlainBunnysDecorationPaintsNothing()
    {
        var size = SpriteRegistry.All[SpriteRegistry.NoDeco];
        var canvas = new PaintCanvas(size.X, size.Y, 1f);
        Painters.All[SpriteRegistry.NoDeco](canvas);
        Assert.Equal(0, canvas.PaintedPixels());
    }

    [Fact]
    public void ShapesAreSoftAtTheirEdgeAndSolidInside()
    {
        var c = new PaintCanvas(40f, 40f, 1f);
        c.Fill(Shapes.Circle(20f, 20f, 10f), Palette.Carrot);
        Assert.Equal(1f, c.GetPixel(20, 20).A, 3);
        Assert.Equal(0f, c.GetPixel(2, 2).A, 3);
        // A pixel straddling the rim is partly covered.
        var rim = c.GetPixel(26, 27).A;
        Assert.InRange(rim, 0.1f, 0.9f);
    }

    [Fact]
    public void BlockSkippingGivesTheSamePixelsAsMeasuringEveryPixel()
    {
        // A large ring exercises blocks that are wholly inside, wholly outside and on the edge.
        var shape = Shapes.Ring(new Vector2(150f, 150f), 100f, 30f).Union(Shapes.Star(new Vector2(150f, 150f), 60f, 25f));
        var fast = new PaintCanvas(300f, 300f, 1f);
        fast.Fill(shape, Palette.Leaf);
        var slow = new PaintCanvas(300f, 300f, 1f);
        // A distance that the block test cannot see into (it claims to be far away at block centres
        // only when it really is) forces the pixel path: compare against a plain per-pixel fill.
        for (var y = 0; y < 300; y++)
        for (var x = 0; x < 300; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            var cov = Math.Clamp(0.5f - shape.Distance(p), 0f, 1f);
            if (cov > 0f) slow.Fill(Shapes.Rect(x, y, 1f, 1f), Palette.Leaf, cov);
        }
        for (var y = 0; y < 300; y += 3)
        for (var x = 0; x < 300; x += 3)
            Assert.Equal(slow.GetPixel(x, y).A, fast.GetPixel(x, y).A, 2);
    }

    [Fact]
    public void TransparentPixelsTakeTheColourOfTheirNeighbours()
    {
        var c = new PaintCanvas(10f, 10f, 1f);
        c.Fill(Shapes.Rect(0f, 0f, 5f, 10f), CarrotMeadow.Platform.Color.FromHex("#ff0000"));
        var rgba = c.ToRgba();
        var i = (5 * 10 + 6) * 4; // a transparent pixel next to the red half
        Assert.Equal(0, rgba[i + 3]);
        Assert.Equal(255, rgba[i]);
        Assert.Equal(0, rgba[i + 1]);
    }

    [Fact]
    public void AtlasPacksEverySpriteWithoutOverlap()
    {
        var sprites = new Dictionary<string, Vector2>
        {
            ["ui_white"] = new(8f, 8f), ["ui_coin"] = new(48f, 48f), ["farm_row_ground"] = new(720f, 500f), ["no_such_sprite"] = new(30f, 20f),
        };
        var pages = AtlasBuilder.Build(sprites, 1.5f, pageSize: 1024);
        Assert.Equal(sprites.Keys.OrderBy(k => k), pages.Slots.Keys.OrderBy(k => k));
        Assert.Equal(new[] { "no_such_sprite" }, pages.Missing);
        var slots = pages.Slots.Values.ToList();
        foreach (var a in slots)
        {
            Assert.InRange(a.X + a.Width, 0, pages.PageSize);
            Assert.InRange(a.Y + a.Height, 0, pages.PageSize);
            foreach (var b in slots)
                if (!a.Equals(b) && a.Page == b.Page)
                    Assert.False(a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height, $"{a} overlaps {b}");
        }
        // The large sprite does not fit a 1024 page at 1.5 pixels a unit and is painted finer than asked.
        Assert.True(pages.Slots["farm_row_ground"].PixelsPerUnit < 1.5f);
    }
}

public class AtlasPageRowTests
{
    [Fact]
    public void PagesGoUpWithTheRowsTheirSpritesUseInStepsAndNeverBeyondThePage()
    {
        var pages = new AtlasPages(1024);
        for (var i = 0; i < 4; i++) pages.Pages.Add(new byte[1024 * 1024 * 4]);
        pages.Slots["full"] = new AtlasSlot(0, 3, 900, 50, 118, 1f);      // down to the page's last rows
        pages.Slots["top"] = new AtlasSlot(1, 3, 3, 40, 40, 1f);          // a few rows: one step
        pages.Slots["edge"] = new AtlasSlot(2, 3, 3, 40, 252, 1f);        // its padding and an empty row pass the step
        pages.Slots["inside"] = new AtlasSlot(3, 3, 300, 40, 100, 1f);
        Assert.Equal(new[] { 1024, 256, 512, 512 }, Rendering.SpriteAtlas.UsedRows(pages));
    }
}

public class PagePackerTests
{
    [Fact]
    public void SpritesGoIntoTheHolesBesideLargeOnesWithoutOverlapping()
    {
        var packer = new PagePacker(100);
        var sizes = new[] { (60, 70), (30, 50), (40, 30), (40, 30), (10, 10), (10, 10), (30, 20) };
        var placed = new List<(int X, int Y, int W, int H)>();
        foreach (var (w, h) in sizes)
        {
            Assert.True(packer.TryFind(w, h, out var x, out var y), $"{w}×{h} found no room");
            packer.Take(x, y, w, h);
            placed.Add((x, y, w, h));
        }
        foreach (var a in placed)
        {
            Assert.True(a.X >= 0 && a.Y >= 0 && a.X + a.W <= 100 && a.Y + a.H <= 100, $"{a} leaves the page");
            foreach (var b in placed)
                if (a != b) Assert.False(a.X < b.X + b.W && b.X < a.X + a.W && a.Y < b.Y + b.H && b.Y < a.Y + a.H, $"{a} overlaps {b}");
        }
        Assert.Equal((60, 0), (placed[1].X, placed[1].Y));   // beside the first, at the top
        Assert.Equal((60, 50), (placed[2].X, placed[2].Y));  // under the second: the highest bottom edge
        Assert.Equal((0, 70), (placed[3].X, placed[3].Y));   // under the first
        Assert.Equal((90, 0), (placed[4].X, placed[4].Y));   // the strip left at the top right
        Assert.Equal((90, 10), (placed[5].X, placed[5].Y));
        Assert.False(packer.TryFind(100, 40, out _, out _)); // the page has no such room left
    }
}
