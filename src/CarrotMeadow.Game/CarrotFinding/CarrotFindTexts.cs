namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>Row ids in table "string" of the captions of carrot finding.</summary>
public static class CarrotFindTexts
{
    public const int FoundTitle = 3440;
    public const int FoundBody = 3445;
    public const int BonusCoin = 3448;
}
