namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>Row ids in table "string" of the captions of the return offer.</summary>
public static class ReturnOfferTexts
{
    public const int ReturnTitle = 3400;
    public const int ReturnBody = 3401;
    public const int AdThree = 3402;
}
