namespace CarrotMeadow.Game.SpeedUp;

/// <summary>Sprite names of the speed-up (their sizes are <see cref="SpeedUpFeature.Sprites"/>).</summary>
public static class SpeedUpArt
{
    /// <summary>The speed-up control of the main screen's shelf, and the pop-up's picture.</summary>
    public const string Icon = "ui_icon_speedup";
    /// <summary>The free ×2 offer that comes and goes.</summary>
    public const string Offer = "ui_speedup_offer";
    /// <summary>The tag of a running speed-up above its control.</summary>
    public const string Mark = "ui_speedup_mark";
}
