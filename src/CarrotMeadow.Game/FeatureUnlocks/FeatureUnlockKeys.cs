using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>The stored keys of the five features of the mileage shop, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class FeatureUnlockKeys
{
    // The mileage shop's features: a purchase is never taken away, so any value but 0 reads as owned.
    public static readonly BoolKey boolBuyBunnyFour = new("boolBuyBunnyFour", newGame: false, purchase: true);
    public static readonly BoolKey boolBuyAutoGet = new("boolBuyAutoGet", newGame: false, purchase: true);
    public static readonly BoolKey boolBuyPowerUp = new("boolBuyPowerUp", newGame: false, purchase: true);
    public static readonly BoolKey boolBuyAutoLevelUp = new("boolBuyAutoLevelUp", newGame: false, purchase: true);
    public static readonly BoolKey boolNoads = new("boolNoads", newGame: false, purchase: true);
}
