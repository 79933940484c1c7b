namespace CarrotMeadow.Game.BuyMany;

/// <summary>Row ids in table "string" of the captions and messages of buying many levels at once.</summary>
public static class BuyManyTexts
{
    /// <summary>The caption of the choice "as many as the coins pay for".</summary>
    public const int Max = 4025;
    /// <summary>An upgrade the coins do not pay: {0} more coins for one level, or for {1} levels.</summary>
    public const int ShortOfCoins = 4026;
    public const int ShortOfCoinsForLevels = 4027;
}
