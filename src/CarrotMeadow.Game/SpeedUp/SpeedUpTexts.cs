namespace CarrotMeadow.Game.SpeedUp;

/// <summary>Row ids in table "string" of the captions of the speed-up.</summary>
public static class SpeedUpTexts
{
    public const int SpeedUpTitle = 3403;
    public const int SpeedUpBody = 3404;
    public const int Now = 3405;
    public const int Next = 3406;
    public const int FreeTwo = 3407;
    public const int AdFour = 3408;
    public const int SpeedUpRunning = 3409;
    public const int SpeedUpMenu = 3410;
    public const int SpeedUpOffer = 3411;
    public const int AdsTowardNextLevel = 3416;
}
