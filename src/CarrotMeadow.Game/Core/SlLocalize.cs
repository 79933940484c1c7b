using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// A fixed text of the interface in the current language: holds the row id of table "string" and rewrites
/// the label (or the sprite) on its object at start, whenever it is shown again, and on a language switch.
/// </summary>
public sealed class SlLocalize : Behaviour
{
    /// <summary>Row id in table "string"; 0 means no text.</summary>
    public int key;
    public bool mStarted;

    protected override void Start()
    {
        mStarted = true;
        OnLocalize();
    }

    /// <summary>
    /// Also before the start step: a label first shown in the middle of a frame (a pop-up opened by a click)
    /// starts only in the next frame, and would be drawn once without its text.
    /// </summary>
    protected override void OnEnable() => OnLocalize();

    /// <summary>Rewrites the widget from the table in the current language.</summary>
    public void OnLocalize()
    {
        if (key == 0) return;
        value = SlXmlMgr.Instance.GetUIText(key);
    }

    /// <summary>
    /// Puts a text on the widget of this object: a text input's label gets it as the input's placeholder,
    /// any other label as its text, a sprite as its picture name (taking the picture's own size). An empty
    /// text changes nothing.
    /// </summary>
    public string? value
    {
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            switch (GetComponent<Widget>())
            {
                case Label label:
                    var input = FindInputOf(label);
                    if (input != null) input.DefaultText = value;
                    else label.Text = value;
                    break;
                case Sprite sprite:
                    sprite.SpriteName = value;
                    sprite.MakePixelPerfect();
                    break;
            }
        }
    }

    private TextInput? FindInputOf(Label label)
    {
        for (var o = GameObject; o != null; o = o.Parent)
            foreach (var input in o.GetComponents<TextInput>())
                if (input.Label == label) return input;
        return null;
    }
}
