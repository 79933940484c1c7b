namespace CarrotMeadow.Game.Offerwall;

/// <summary>Sprite names of the offerwall (their sizes are <see cref="OfferwallFeature.Sprites"/>).</summary>
public static class OfferwallArt
{
    /// <summary>The offerwall control of the main screen's shelf.</summary>
    public const string Icon = "ui_icon_offerwall";
}
