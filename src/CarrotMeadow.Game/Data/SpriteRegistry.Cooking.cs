using System.Numerics;

namespace CarrotMeadow.Game.Data;

/// <summary>Sprite names of cooking.</summary>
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

public static partial class SpriteRegistry
{
    private static void RegisterCooking(Dictionary<string, Vector2> s)
    {
        s[CookingArt.Pot] = new Vector2(220, 180);
        s[CookingArt.Steam] = new Vector2(120, 110);
        s[CookingArt.Plate] = new Vector2(190, 80);
        s[CookingArt.CookIcon] = new Vector2(64, 64);
        s[CookingArt.RecipesIcon] = new Vector2(64, 64);
        s[CookingArt.CanCookMark] = new Vector2(40, 40);
        s[CookingArt.PageArrow] = new Vector2(64, 64);
    }
}
