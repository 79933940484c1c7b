namespace CarrotMeadow.Game.CrossPromotion;

/// <summary>Row ids in table "string" of the cross-promotion panel's captions.</summary>
public static class CrossPromotionTexts
{
    public const int More = 3551;
    /// <summary>The promoted games' names: the rows the promoted-games pop-up shows them by.</summary>
    public const int PitlodeName = 3516, TilehopName = 3513, SolvineName = 3511;
}
