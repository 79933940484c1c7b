using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Cooking;

/// <summary>The stored keys of cooking: the recipes cooked, and the dish on the fire or waiting for its coins, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class CookingKeys
{
    // One per recipe of the table "Cook"; the reader brings the stored array to the number of recipes.
    public static readonly BoolArrayKey boolCookMake = new("boolCookMake", fill: false, length: 0);
    // The dish on the fire or waiting for its coins (absent: none), and its coins once it is out of the pot.
    public static readonly IntKey cookingDish = new("cooking.dish", 0, GameCookManager.MaxRecipes - 1, newGame: -1);
    public static readonly AmountKey cookingDishCoin = new("cooking.dishCoin", newGame: 0);
}
