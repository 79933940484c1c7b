namespace CarrotMeadow.Game.Ads;

/// <summary>Row ids in table "string" of the simulated ads' screens: the "Ad" title and banner, the skip and close controls.</summary>
public static class AdsTexts
{
    public const int Ad = 3052;
    public const int Skip = 3053;
    public const int Close = 3054;
}
