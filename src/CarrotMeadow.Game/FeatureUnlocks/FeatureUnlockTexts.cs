namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>Row ids in table "string" of the five features: each one's name, then its sentence.</summary>
public static class FeatureUnlockTexts
{
    public const int BunnyFour = 3600, BunnyFourSentence = 3601;
    public const int AutoGet = 3602, AutoGetSentence = 3603;
    public const int PowerUp = 3604, PowerUpSentence = 3605;
    public const int NoAds = 3606, NoAdsSentence = 3607;
    public const int AutoLevelUp = 3608, AutoLevelUpSentence = 3609;
}
