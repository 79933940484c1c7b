using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The game's colours: a warm pastel meadow. Every text colour reads at a contrast of at least 4.5:1 on what it
/// is drawn on (a test computes it): brown <see cref="Text"/> on the pale faces and panels, the deep orange and
/// green for headings and next values on cream, and white only on the deep colours.
/// </summary>
public static class Palette
{
    public static readonly Color Cream = Color.FromHex("#FFF6E3");
    public static readonly Color CreamDark = Color.FromHex("#F3E2C0");
    public static readonly Color CarrotOrange = Color.FromHex("#F59A3C");
    /// <summary>Headings and amounts in orange on cream, and the ground of white text.</summary>
    public static readonly Color CarrotDeep = Color.FromHex("#A34A17");
    public static readonly Color LeafGreen = Color.FromHex("#8CC86A");
    /// <summary>Next values and notes in green on cream, and the ground of white text (the level pill).</summary>
    public static readonly Color LeafDeep = Color.FromHex("#3A7028");
    public static readonly Color Meadow = Color.FromHex("#BFE3A0");
    public static readonly Color Sky = Color.FromHex("#CFEAF5");
    public static readonly Color Soil = Color.FromHex("#C99A6B");
    public static readonly Color Wood = Color.FromHex("#B07D4F");
    public static readonly Color WoodDeep = Color.FromHex("#8A5C36");
    /// <summary>Body text: a soft brown.</summary>
    public static readonly Color Text = Color.FromHex("#6B4A32");
    public static readonly Color TextLight = Color.FromHex("#FFFDF7");
    public static readonly Color Coin = Color.FromHex("#F7C843");
    /// <summary>A count that asks for the player's attention (a storage piling up).</summary>
    public static readonly Color Warning = Color.FromHex("#B3261E");
    /// <summary>Tint of the dimmed blocker behind pop-ups.</summary>
    public static readonly Color Dim = new(0f, 0f, 0f, 0.55f);
    /// <summary>Tint of a cover that marks a control as unaffordable.</summary>
    public static readonly Color Cover = new(0.25f, 0.18f, 0.12f, 0.45f);
    /// <summary>The ribbon under a pop-up's white title.</summary>
    public static readonly Color TitleRibbon = Color.FromHex("#B9531A");

    /// <summary>
    /// The faces of the caption controls, as painted (the darkest part of the face: the painter lightens it
    /// towards the top). Their captions are brown <see cref="Text"/>.
    /// </summary>
    public static readonly Color ButtonYellow = Color.FromHex("#FFE07A");
    public static readonly Color ButtonGreen = Color.FromHex("#A8E58F");
    public static readonly Color ButtonGrey = Color.FromHex("#ECE6DF");

    /// <summary>The face of a caption control's picture, or null for a picture that is not a caption control.</summary>
    public static Color? ButtonFace(string spriteName) => spriteName switch
    {
        "ui_btn_yellow" => ButtonYellow,
        "ui_btn_green1" => ButtonGreen,
        "ui_btn_gray_popup" => ButtonGrey,
        _ => null,
    };

    /// <summary>The contrast ratio of two opaque colours (1 to 21), as the web's accessibility guidelines define it.</summary>
    public static double Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>The relative luminance of a colour (0 black to 1 white).</summary>
    public static double Luminance(Color c)
    {
        static double Linear(float v) => v <= 0.04045 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
    }
}
