namespace CarrotMeadow.Platform;

/// <summary>A text input field; its label shows the typed value, or the placeholder while empty.</summary>
public sealed class TextInput : Behaviour
{
    public string Value { get; set; } = "";
    /// <summary>The placeholder shown while the value is empty.</summary>
    public string DefaultText { get; set; } = "";
    /// <summary>The label that displays the field.</summary>
    public Label? Label { get; set; }
}
