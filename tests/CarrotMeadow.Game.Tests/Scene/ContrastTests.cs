/*
 * Measures text against its background with Palette.Contrast and fails below the ratio in Least.
 * One test takes colour pairs listed by hand, another walks the buttons of a built scene, and a
 * third pins the contrast function to known results. The first two are only as good as that
 * function, so a failure in the third should be looked at first.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>Every caption reads at a contrast of at least 4.5:1 on what it is drawn on.</summary>
public class ContrastTests
{
    private const double Least = 4.5;

    /// <summary>
    /// Each row gives the arguments of The_shared_colours_read in order: a name used in the failure
    /// message, the text colour, then the ground colour. A new shared pair needs only a row here.
    /// </summary>
    public static TheoryData<string, Color, Color> SharedPairs() => new()
    {
        { "caption on the yellow face", Ui.CaptionColor, Palette.ButtonYellow },
        { "caption on the green face", Ui.CaptionColor, Palette.ButtonGreen },
        { "caption on the grey face", Ui.CaptionColor, Palette.ButtonGrey },
        { "pop-up title on its ribbon", Ui.TitleColor, Palette.TitleRibbon },
        { "next value on its row", PopupStyle.NextValueColor, PopupStyle.ValueRowColor },
        { "body text on a pop-up", Palette.Text, Palette.Cream },
        { "body text on a value row", Palette.Text, Palette.CreamDark },
        { "orange heading on a pop-up", Palette.CarrotDeep, Palette.Cream },
        { "orange amount on a box", Palette.CarrotDeep, Palette.CreamDark },
        { "green note on a pop-up", Palette.LeafDeep, Palette.Cream },
        { "white on an orange badge", Palette.TextLight, Palette.CarrotDeep },
        { "white on a green badge", Palette.TextLight, Palette.LeafDeep },
        { "level on the level pill", HudFeature.LevelPillText, HudFeature.LevelPill },
        { "guide title on its ribbon", Palette.TextLight, GuideFeature.GuideRibbon },
        { "a piling-up storage count on its panel", GameDataManager.StorageBackloggedColor, Palette.Cream },
    };

    [Theory]
    [MemberData(nameof(SharedPairs))]
    public void The_shared_colours_read(string what, Color text, Color ground)
    {
        var ratio = Palette.Contrast(text, ground);
        Assert.True(ratio >= Least, $"{what}: {ratio:0.00}:1");
    }

    [Fact]
    public void The_contrast_is_the_guidelines_own()
    {
        // White on black gives the largest possible ratio, (1 + 0.05) / (0 + 0.05) = 21, and a
        // colour on itself gives the smallest, 1.
        Assert.Equal(21.0, Palette.Contrast(Color.White, new Color(0f, 0f, 0f)), 3);
        Assert.Equal(1.0, Palette.Contrast(Palette.Cream, Palette.Cream), 3);
        // White outlined captions on the pale faces, as they were.
        Assert.Equal(1.27, Palette.Contrast(Palette.TextLight, Palette.ButtonYellow), 2);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_caption_control_of_the_scene_reads_on_its_face(string language)
    {
        using var game = TestGames.Start(language: language);
        var faults = new List<string>();
        var checkedCaptions = 0;
        // Inactive buttons are included, so controls in closed pop-ups are checked without opening
        // them.
        foreach (var button in game.Runtime.Root.GetComponentsInChildren<Button>(includeInactive: true))
        {
            var face = button.GetComponent<Sprite>() is { } sprite ? Palette.ButtonFace(sprite.SpriteName) : null;
            var caption = button.GameObject.Find("Label")?.GetComponent<Label>();
            // A button is skipped when its picture has no known face colour or when it has no
            // child called "Label" that carries a Label.
            if (face == null || caption == null) continue;
            checkedCaptions++;
            var ratio = Palette.Contrast(caption.Color, face.Value);
            if (ratio < Least) faults.Add($"{button.GameObject.Path}: {ratio:0.00}:1");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Guards against an empty pass: if the child name or the face lookup changed, the loop
        // would skip every button and report no faults. At least 41 captions must have been
        // compared.
        Assert.True(checkedCaptions > 40, "caption controls checked: " + checkedCaptions);
    }
}
