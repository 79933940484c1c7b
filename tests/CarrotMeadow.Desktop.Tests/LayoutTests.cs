using System.Numerics;
using CarrotMeadow.Desktop.Rendering;

namespace CarrotMeadow.Desktop.Tests;

public class LayoutTests
{
    private static string[] Lines(string text, float width) =>
        TextLayout.Lines(text, width, _ => 10f).Select(l => string.Concat(l.CodePoints.Select(char.ConvertFromUtf32))).ToArray();

    [Theory]
    [InlineData("carrot meadow", 0f, new[] { "carrot meadow" })]
    [InlineData("carrot meadow", 70f, new[] { "carrot", "meadow" })]
    [InlineData("a b c d", 35f, new[] { "a b", "c d" })]
    [InlineData("abcdefgh", 30f, new[] { "abc", "def", "gh" })]          // no spaces: broken between characters
    [InlineData("one\ntwo", 0f, new[] { "one", "two" })]
    [InlineData("one\\ntwo", 0f, new[] { "one", "two" })]                // a written-out line break from a table
    [InlineData("당근 농장 토끼", 50f, new[] { "당근 농장", "토끼" })]
    [InlineData("", 50f, new[] { "" })]
    public void TextsWrapBetweenWordsThenBetweenCharacters(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void LineWidthsLeaveOutTheSpaceAtTheBreak()
    {
        var lines = TextLayout.Lines("ab cd", 35f, _ => 10f);
        Assert.Equal(new[] { 20f, 20f }, lines.Select(l => l.Width));
    }

    [Theory]
    [InlineData(540, 960, 0f, 0f)]      // the canvas's own shape: no bars
    [InlineData(1000, 960, 230f, 0f)]   // wide window: bars left and right
    [InlineData(540, 1200, 0f, 120f)]   // tall window: bars above and below
    public void TheCanvasIsScaledToFitAndCentred(int w, int h, float barX, float barY)
    {
        var v = Viewport.Fit(w, h);
        Assert.Equal(barX, v.OffsetX, 3);
        Assert.Equal(barY, v.OffsetY, 3);
        // The canvas centre is the window centre, y up; the top left canvas corner is the top left of the picture.
        Assert.Equal(new Vector2(w / 2f, h / 2f), v.ToScreen(Vector2.Zero));
        Assert.Equal(new Vector2(barX, barY), v.ToScreen(new Vector2(-360f, 640f)));
        var p = new Vector2(123f, -456f);
        var back = v.ToCanvas(v.ToScreen(p));
        Assert.Equal(p.X, back.X, 3);
        Assert.Equal(p.Y, back.Y, 3);
    }
}

public class GlyphPageTests
{
    [Theory]
    [InlineData(1024, 100f, 20f, 256)]   // glyphs in the first rows: the page is cut to one step of rows
    [InlineData(1024, 250f, 10f, 512)]   // a glyph reaching past a step (with its padding) keeps the next
    [InlineData(512, 490f, 20f, 512)]    // never beyond the page raylib made
    public unsafe void TheGlyphPageKeepsTheRowsItsGlyphsUseAsAlpha(int size, float lastY, float lastHeight, int expectedHeight)
    {
        var grayAlpha = new byte[size * size * 2];
        for (var p = 0; p < size * size; p++) { grayAlpha[2 * p] = 255; grayAlpha[2 * p + 1] = (byte)(p * 7); }
        var recs = new[] { new Raylib_cs.Rectangle(4, 4, 30, 40), new Raylib_cs.Rectangle(40, lastY, 30, lastHeight) };
        fixed (byte* data = grayAlpha)
        fixed (Raylib_cs.Rectangle* r = recs)
        {
            var image = new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedGrayAlpha };
            var (alpha, height) = FontSet.AlphaOf(image, r, recs.Length);
            Assert.Equal(expectedHeight, height);
            Assert.Equal(size * height, alpha.Length);
            for (var p = 0; p < alpha.Length; p += 997) Assert.Equal((byte)(p * 7), alpha[p]);
        }
    }
}
