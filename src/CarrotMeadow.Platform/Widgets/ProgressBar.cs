/*
 * Holds a bar's fill fraction, kept within 0 to 1, with its sprites and colour.
 */
namespace CarrotMeadow.Platform;

/// <summary>A progress bar filled from left to right.</summary>
public sealed class ProgressBar : Widget
{
    private float _value;
    /// <summary>
    /// NaN is caught first because Math.Clamp would return it unchanged; 1.5 is stored as 1.
    /// </summary>
    public float Value { get => _value; set => _value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); }
    public string BackgroundSprite { get; set; } = "";
    public string ForegroundSprite { get; set; } = "";
    public Color FillColor { get; set; } = Color.White;
}
