namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>Sprite names of carrot finding.</summary>
public static class CarrotFindArt
{
    /// <summary>The find button on a farm's field: a carrot popping out of a sparkling mound.</summary>
    public const string FindButton = "farm_carrot_find";
    /// <summary>The card of a notice.</summary>
    public const string Notice = "ui_notice";
}
