namespace CarrotMeadow.Game.Cooking;

/// <summary>Row ids in table "string" of the captions of cooking.</summary>
public static class CookingTexts
{
    public const int CookingTitle = 3300;
    public const int RecipesTitle = 3301;
    public const int CookMenu = 3302;
    public const int RecipesMenu = 3303;
    public const int Cook = 3304;
    public const int NotEnough = 3305;
    public const int Ingredients = 3306;
    public const int RecipesHint = 3307;
}
