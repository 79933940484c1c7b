namespace CarrotMeadow.Game.GoldBonus;

/// <summary>Row ids in table "string" of the captions of the gold bonus.</summary>
public static class GoldBonusTexts
{
    public const int GoldTitle = 3412;
    public const int GoldBody = 3413;
    public const int AdTwenty = 3414;
    public const int GoldButton = 3415;
}
