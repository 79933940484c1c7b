using System.Numerics;

namespace CarrotMeadow.Game.Data;

/// <summary>Sprite names of carrot finding and the collections.</summary>
public static class CarrotFindArt
{
    /// <summary>The find button on a farm's field: a carrot popping out of a sparkling mound.</summary>
    public const string FindButton = "farm_carrot_find";
    /// <summary>The card of a notice.</summary>
    public const string Notice = "ui_notice";
    public const string CarrotsIcon = "ui_icon_carrots";
    public const string BunniesIcon = "ui_icon_bunnies";
}

public static partial class SpriteRegistry
{
    private static void RegisterCarrotFind(Dictionary<string, Vector2> s)
    {
        s[CarrotFindArt.FindButton] = new Vector2(100, 100);
        s[CarrotFindArt.Notice] = new Vector2(270, 60);
        s[CarrotFindArt.CarrotsIcon] = new Vector2(64, 64);
        s[CarrotFindArt.BunniesIcon] = new Vector2(64, 64);
    }
}
