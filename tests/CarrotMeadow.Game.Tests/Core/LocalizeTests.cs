/*
 * Checks how localised labels and sprites react to a language switch, on a small hand-built scene
 * instead of the full game. The fixture supplies an options component, a visible title and a
 * pop-up title that can be hidden. Tests switch with ChangeLanguage, where 0 is English and 1
 * Korean, then read what the components show. Components added by a test get a frame before they
 * are checked.
 */
using System.Numerics;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Tests.Options;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

public class LocalizeTests
{
    [Fact]
    public void Switching_rewrites_visible_labels_at_once_and_hidden_ones_when_shown()
    {
        var f = new OptionFixture();
        // Hidden before the switch, so that one call is seen to act on the visible title and pass
        // over this one.
        f.Popup.SetActive(false);
        f.Option.ChangeLanguage(1);
        f.Frame();
        Assert.Equal("음악", f.Title.Text);
        Assert.Equal("Options", f.PopupTitle.Text); // hidden: the switch leaves it as it was shown at creation

        // From here on no frame follows a switch: the visible title must change within the call.
        f.Option.ChangeLanguage(0);

        Assert.Equal("Music", f.Title.Text);
        Assert.Equal("Options", f.PopupTitle.Text);
        Assert.Equal(0, f.Settings.StoredOrNone(TextKeys.ENG_LANG));
        Assert.Equal(0, f.Settings.StoredOrNone(OptionKeys.lang));
        Assert.True(f.Option.engCheck.ActiveSelf);
        Assert.False(f.Option.korCheck.ActiveSelf);

        f.Popup.SetActive(true);
        f.Frame();
        Assert.Equal("Options", f.PopupTitle.Text);

        f.Popup.SetActive(false);
        f.Option.ChangeLanguage(1);
        Assert.Equal("Options", f.PopupTitle.Text); // unchanged while hidden...
        f.Popup.SetActive(true);
        Assert.Equal("설정", f.PopupTitle.Text); // ...and Korean as soon as it shows again
        Assert.Equal(SlXmlMgr.KoreanColumn, SlXmlMgr.Instance._language);
        Assert.Equal(1, f.Settings.StoredOrNone(TextKeys.ENG_LANG));
    }

    [Fact]
    public void A_localised_sprite_changes_its_picture_and_takes_its_size()
    {
        var f = new OptionFixture();
        var obj = f.Runtime.CreateObject("Banner", f.Interface);
        var sprite = obj.AddComponent<Sprite>();
        // For a sprite the table text is a picture name, here big_en or big_ko depending on the
        // language.
        obj.AddComponent<SlLocalize>().key = 1003;
        f.Option.ChangeLanguage(1);
        f.Frame();
        Assert.Equal("big_ko", sprite.SpriteName);

        f.Option.ChangeLanguage(0);
        Assert.Equal("big_en", sprite.SpriteName);
        // The test never sets a size, so 300 by 80 can only come with the picture.
        Assert.Equal(new Vector2(300, 80), sprite.Size);
    }

    [Fact]
    public void The_label_of_a_text_input_gets_the_placeholder_not_the_typed_text()
    {
        var f = new OptionFixture();
        var field = f.Runtime.CreateObject("NameField", f.Interface);
        var input = field.AddComponent<TextInput>();
        var label = f.LocalisedLabel("Text", field, 1001);
        // Being the input's label is what changes the outcome: row 1001 goes to DefaultText, and
        // the label keeps the typed text.
        input.Label = label;
        input.Value = "typed";
        label.Text = "typed";
        f.Option.ChangeLanguage(0);
        f.Frame();

        Assert.Equal("Music", input.DefaultText);
        Assert.Equal("typed", label.Text);
        Assert.Equal("typed", input.Value);
    }

    [Theory]
    [InlineData(0)]    // no text
    [InlineData(4040)] // no row
    [InlineData(1004)] // no English cell
    public void Labels_without_a_text_keep_what_they_showed(int key)
    {
        var f = new OptionFixture();
        var label = f.LocalisedLabel("Odd", f.Interface, key);
        // A marker text exposes any write, even one that would merely blank the label.
        label.Text = "before";
        f.Option.ChangeLanguage(0);
        f.Frame();
        Assert.Equal("before", label.Text);
    }
}
