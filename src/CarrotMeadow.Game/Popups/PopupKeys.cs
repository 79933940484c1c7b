using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Popups;

/// <summary>The stored keys of the terms agreed to and the review request followed, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class PopupKeys
{
    public static readonly BoolKey boolAgreeTerm = new("boolAgreeTerm", newGame: false);
    public static readonly BoolKey boolCheckReview = new("boolCheckReview", newGame: false);
}
