namespace CarrotMeadow.Game.CrossPromotion;

/// <summary>Sprite names of the cross-promotion panel (their sizes are <see cref="OrvoCrossFeature.Sprites"/>).</summary>
public static class CrossPromotionArt
{
    /// <summary>The promoted games' banners.</summary>
    public const string Pitlode = "ui_banner_pitlode";
    public const string Tilehop = "ui_banner_tilehop";
    public const string Solvine = "ui_banner_solvine";
}
