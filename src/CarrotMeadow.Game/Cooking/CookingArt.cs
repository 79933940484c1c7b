namespace CarrotMeadow.Game.Cooking;

/// <summary>Sprite names of cooking (their sizes are <see cref="CookingFeature.Sprites"/>).</summary>
public static class CookingArt
{
    /// <summary>The cooking pot of the cooking pop-up.</summary>
    public const string Pot = "cook_pot";
    /// <summary>Steam rising from the pot while it cooks.</summary>
    public const string Steam = "cook_steam";
    /// <summary>The plate under a finished dish.</summary>
    public const string Plate = "cook_plate";
    public const string CookIcon = "ui_icon_cook";
    public const string RecipesIcon = "ui_icon_recipes";
    /// <summary>The mark of something that can be cooked now.</summary>
    public const string CanCookMark = "ui_can_cook_mark";
    /// <summary>A page arrow pointing right (flipped for the left one).</summary>
    public const string PageArrow = "ui_page_arrow";
}
