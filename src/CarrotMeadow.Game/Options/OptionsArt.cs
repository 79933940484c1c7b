namespace CarrotMeadow.Game.Options;

/// <summary>Sprite names of the options (their sizes are <see cref="OptionsFeature.Sprites"/>).</summary>
public static class OptionsArt
{
    /// <summary>The options control on the bottom menu.</summary>
    public const string Gear = "ui_icon_gear";
}
