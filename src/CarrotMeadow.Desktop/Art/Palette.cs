/*
 * Holds the shared colours as fixed values, set once when the class is first used, and derives
 * variants from them by mixing. Darken, Lighten and Muted each blend a colour towards a target
 * that is given the colour's own alpha, so a translucent colour stays as translucent as it was.
 * They return a new colour and leave the palette entries untouched.
 */
using Color = CarrotMeadow.Platform.Color;

namespace CarrotMeadow.Desktop.Art;

/// <summary>The warm pastel palette every painter takes its colours from.</summary>
public static class Palette
{
    /// <summary>
    /// Also the target of Darken, so a change here shifts every darkened shade along with the
    /// outlines.
    /// </summary>
    public static readonly Color Ink = Color.FromHex("#6b4536");        // outlines: warm dark brown, never black
    public static readonly Color Cream = Color.FromHex("#fff6e0");
    public static readonly Color Paper = Color.FromHex("#fffbf2");
    public static readonly Color Butter = Color.FromHex("#ffe07a");
    public static readonly Color Honey = Color.FromHex("#ffc24a");
    public static readonly Color Carrot = Color.FromHex("#ff9a3d");
    /// <summary>
    /// The deep shades are values of their own, not computed from their base: changing Carrot
    /// leaves this one as it is, so the two have to be adjusted together.
    /// </summary>
    public static readonly Color CarrotDeep = Color.FromHex("#f27a24");
    public static readonly Color Peach = Color.FromHex("#ffc9a8");
    public static readonly Color Coral = Color.FromHex("#ff8a80");
    public static readonly Color Rose = Color.FromHex("#ffb3c7");
    public static readonly Color Blush = Color.FromHex("#ff9eb5");
    public static readonly Color Leaf = Color.FromHex("#7ccf6a");
    public static readonly Color LeafDeep = Color.FromHex("#4fae55");
    public static readonly Color Mint = Color.FromHex("#b5ebc4");
    public static readonly Color Grass = Color.FromHex("#a5dc7d");
    public static readonly Color GrassDeep = Color.FromHex("#86c766");
    public static readonly Color Sky = Color.FromHex("#a9dcf7");
    public static readonly Color SkyPale = Color.FromHex("#dff3fb");
    public static readonly Color Lavender = Color.FromHex("#cdb8f0");
    public static readonly Color Soil = Color.FromHex("#c98e5f");
    public static readonly Color SoilDeep = Color.FromHex("#a86e45");
    public static readonly Color Wood = Color.FromHex("#d9a066");
    public static readonly Color WoodDeep = Color.FromHex("#b37a48");
    public static readonly Color Stone = Color.FromHex("#d5d0cb");
    public static readonly Color StoneDeep = Color.FromHex("#aaa29b");
    public static readonly Color Fur = Color.FromHex("#fffaf4");
    public static readonly Color FurShade = Color.FromHex("#eadfd6");
    public static readonly Color Gold = Color.FromHex("#ffd04d");
    public static readonly Color GoldDeep = Color.FromHex("#e8a923");
    public static readonly Color Silver = Color.FromHex("#e3e8ef");
    public static readonly Color SilverDeep = Color.FromHex("#aab4c2");
    public static readonly Color Bronze = Color.FromHex("#e9a36c");
    public static readonly Color BronzeDeep = Color.FromHex("#bb7443");
    /// <summary>
    /// Lighten mixes towards the platform's white directly, so changing this entry would not change
    /// lightened colours.
    /// </summary>
    public static readonly Color White = Color.White;
    // The rim and the shade of sprites painted light for the scene's tint (the tint gives them their colour).
    public static readonly Color TintRim = Color.FromHex("#8f8580");
    /// <summary>
    /// Nearly neutral, its channels at most 11 of 255 apart (15 for the rim), so it brings little
    /// hue of its own to the tint.
    /// </summary>
    public static readonly Color TintShade = Color.FromHex("#d8d2cd");

    /// <summary>Towards the outline brown by <paramref name="t"/> (0 to 1).</summary>
    public static Color Darken(Color c, float t = 0.35f) => Color.Lerp(c, Ink with { A = c.A }, t);

    /// <summary>Towards white by <paramref name="t"/> (0 to 1).</summary>
    public static Color Lighten(Color c, float t = 0.4f) => Color.Lerp(c, Color.White with { A = c.A }, t);

    /// <summary>Desaturated towards a warm grey (locked or unavailable things).</summary>
    public static Color Muted(Color c, float t = 0.75f)
    {
        // Brightness weighted by channel, green counting most; the weights add up to 1, so white
        // gives 1 and black 0.
        var grey = (c.R * 0.3f + c.G * 0.59f + c.B * 0.11f);
        // Red is scaled down least, which makes the grey warm: white aims at (0.98, 0.96, 0.95)
        // and black at 0.03 in each channel, so neither extreme is reached. The default amount
        // keeps a quarter of the original colour.
        return Color.Lerp(c, new Color(grey * 0.95f + 0.03f, grey * 0.93f + 0.03f, grey * 0.92f + 0.03f, c.A), t);
    }
}
