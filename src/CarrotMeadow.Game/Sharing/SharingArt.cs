namespace CarrotMeadow.Game.Sharing;

/// <summary>Sprite names of sharing (their sizes are <see cref="ShareFeature.Sprites"/>).</summary>
public static class SharingArt
{
    /// <summary>The share control of the main screen's shelf.</summary>
    public const string Icon = "ui_icon_share";
}
