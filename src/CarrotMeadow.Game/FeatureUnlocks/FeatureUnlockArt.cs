namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>Sprite names of the five features (their sizes are <see cref="FeatureUnlockFeature.Sprites"/>).</summary>
public static class FeatureUnlockArt
{
    public const string BunnyFour = "feature_bunny4";
    public const string AutoGet = "feature_autoget";
    public const string PowerUp = "feature_powerup";
    public const string NoAds = "feature_noads";
    public const string AutoLevelUp = "feature_autolevel";
}
