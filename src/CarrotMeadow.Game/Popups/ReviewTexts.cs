namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the review request's captions.</summary>
public static class ReviewTexts
{
    public const int Title = 3907;
    public const int Body = 3908;
    /// <summary>The control that opens the store page.</summary>
    public const int Go = 3909;
    public const int Later = 3910;
}
