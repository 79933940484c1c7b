namespace CarrotMeadow.Platform;

public enum TextAlignment { Left, Center, Right }

/// <summary>A text.</summary>
public sealed class Label : Widget
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 32f;
    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
    /// <summary>Wrap lines at the widget's width.</summary>
    public bool Wrap { get; set; }
    /// <summary>An outline drawn around the glyphs (none when its alpha is 0).</summary>
    public Color OutlineColor { get; set; } = Color.Clear;
    public bool Bold { get; set; }
}
