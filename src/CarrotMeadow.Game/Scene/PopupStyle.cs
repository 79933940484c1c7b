using System.Numerics;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The common look of localised captions, paragraphs, controls, pop-ups and value rows, shared by every
/// feature's part of the scene.
/// </summary>
public static class PopupStyle
{

    /// <summary>Gives a label the text of row <paramref name="key"/> of table "string", in the current language.</summary>
    public static Label Localise(Label label, int key)
    {
        label.GameObject.AddComponent<SlLocalize>().key = key;
        return label;
    }

    /// <summary>A fixed text of the interface, in the current language.</summary>
    public static Label Caption(GameObject parent, string name, int key, float size, Color color,
        float x = 0f, float y = 0f, float width = 300f, TextAlignment alignment = TextAlignment.Center, bool bold = false) =>
        Localise(Ui.Label(parent, name, "", size, color, x, y, width, alignment, bold), key);

    /// <summary>A wrapped paragraph of explanation, in the current language.</summary>
    public static Label Paragraph(GameObject parent, string name, int key, float y, float width = 540f, int lines = 3, float size = Ui.BodySize)
    {
        var label = Caption(parent, name, key, size, Palette.Text, 0f, y, width);
        label.Wrap = true;
        label.Size = new Vector2(width, size * 1.3f * lines);
        return label;
    }

    /// <summary>A control with a caption in the current language.</summary>
    public static Button CaptionButton(GameObject parent, string name, string spriteName, int key, float w, float h,
        Action? onClick, float x = 0f, float y = 0f)
    {
        var button = Ui.Button(parent, name, spriteName, " ", w, h, onClick, x, y);
        Localise(button.GameObject.Find("Label")!.GetComponent<Label>()!, key);
        return button;
    }

    /// <summary>A pop-up in the common style with its title in the current language.</summary>
    public static PopupParts LocalisedPopup(GameObject parent, string name, int titleKey, float w = 620f, float h = 760f,
        string sound = PopupOpenSound)
    {
        var parts = Ui.Popup(parent, name, "", w, h);
        Localise(parts.Title, titleKey);
        var player = parts.Root.AddComponent<SoundPlayer>();
        player.Clip = sound;
        parts.Root.AddComponent<PopupSound>().sound = player;
        return parts;
    }

    /// <summary>The interface sounds of pop-ups that show: a plain one, and a fanfare for level-ups and rewards.</summary>
    public const string PopupOpenSound = "snd_popup";
    public const string FanfareSound = "snd_levelup";

    /// <summary>
    /// A value row of the farm pop-ups: a caption on the left, the current value and the next value on the right;
    /// the two labels are named after their fields (label, label + "Next"). The next value is deep green on the
    /// row's darker cream.
    /// </summary>
    public static (Label Now, Label Next) ValueRow(GameObject panel, string name, int captionKey, float y, string labelName)
    {
        var row = Ui.Object(panel, name, 0f, y);
        Ui.Panel(row, "Back", 560f, 96f, tint: ValueRowColor);
        Caption(row, "Caption", captionKey, Ui.SmallSize, Palette.Text, -130f, 22f, 280f, TextAlignment.Left);
        var now = Ui.Label(row, labelName, "", Ui.BodySize, Palette.Text, -130f, -16f, 280f, TextAlignment.Left, bold: true);
        var next = Ui.Label(row, labelName + "Next", "", Ui.SmallSize, NextValueColor, 140f, -16f, 250f, TextAlignment.Right, bold: true);
        return (now, next);
    }

    /// <summary>The ground of a value row, and the colour of its next value.</summary>
    public static readonly Color ValueRowColor = Palette.CreamDark;
    public static readonly Color NextValueColor = Palette.LeafDeep;

    /// <summary>A price on a control: a coin and the amount.</summary>
    public static Label PriceTag(GameObject button, string name, float y)
    {
        Ui.Sprite(button, "Coin", "ui_coin", 34f, 34f, -70f, y);
        return Ui.Label(button, name, "0", Ui.SmallSize, Palette.Text, 20f, y, 150f, TextAlignment.Left, bold: true);
    }

    /// <summary>The check mark on an upgrade control: shown when the coins reach the price.</summary>
    public static GameObject CheckMark(GameObject button, float x, float y)
    {
        var mark = Ui.Sprite(button, "CheckMark", "ui_check", 48f, 48f, x, y);
        return mark.GameObject;
    }

}
