namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>Row ids in table "string" of the captions of the return offer, the speed-up and the gold bonus.</summary>
public static class BonusTexts
{
    public const int Collect = 3002;

    public const int ReturnTitle = 3400;
    public const int ReturnBody = 3401;
    public const int AdThree = 3402;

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

    public const int GoldTitle = 3412;
    public const int GoldBody = 3413;
    public const int AdTwenty = 3414;
    public const int GoldButton = 3415;
}
