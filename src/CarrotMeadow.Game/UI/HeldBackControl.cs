using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// A control that can be held back: while it may not be used its button is switched off, its picture dimmed
/// and its caption says why (a row of table "string"); when it may be used again it looks and reads as built.
/// Managers put it on a control the first time they hold it back, so the builders need nothing for it.
/// </summary>
public sealed class HeldBackControl : Behaviour
{
    /// <summary>Tint of a held-back control's picture (its own colours, darker).</summary>
    public static readonly Color DimTint = new(0.62f, 0.62f, 0.62f, 1f);

    private Color _usualTint = Color.White;
    private int _usualKey;
    private bool _held;

    /// <summary>The control is held back.</summary>
    public bool Held => _held;

    /// <summary>Holds <paramref name="control"/> back with the reason of row <paramref name="whyKey"/> (0 keeps its caption), or lets it go.</summary>
    public static void Set(GameObject control, bool usable, int whyKey = 0)
    {
        var held = control.GetComponent<HeldBackControl>();
        if (held == null)
        {
            if (usable) return; // never held back: nothing to undo
            held = control.AddComponent<HeldBackControl>();
        }
        held.Apply(usable, whyKey);
    }

    private SlLocalize? Caption => GameObject.Find("Label")?.GetComponent<SlLocalize>();

    private void Apply(bool usable, int whyKey)
    {
        var button = GetComponent<Button>();
        var sprite = GetComponent<Sprite>();
        var caption = Caption;
        if (!_held && !usable)
        {
            _usualTint = sprite?.Color ?? Color.White;
            _usualKey = caption?.key ?? 0;
        }
        if (button != null) button.Enabled = usable;
        if (sprite != null) sprite.Color = usable ? _usualTint : DimTint;
        if (caption != null)
        {
            var key = usable || whyKey == 0 ? _usualKey : whyKey;
            if (caption.key != key && key != 0)
            {
                caption.key = key;
                caption.OnLocalize();
            }
        }
        _held = !usable;
    }
}
