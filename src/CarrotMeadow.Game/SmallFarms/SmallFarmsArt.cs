namespace CarrotMeadow.Game.SmallFarms;

/// <summary>Sprite names of the farm rows (their sizes are <see cref="SmallFarmsFeature.Sprites"/>).</summary>
public static class SmallFarmsArt
{
    /// <summary>The open row's ground, and the cover of a locked row.</summary>
    public const string RowGround = "farm_row_ground";
    public const string RowLocked = "farm_row_locked";
    /// <summary>The bunnies' path across the row, the field at its right end and the rail to the main farm at its left.</summary>
    public const string Path = "farm_path";
    public const string Field = "farm_field";
    public const string Rail = "farm_rail";
    public const string Lock = "farm_lock";
    public const string NamePlate = "farm_name_plate";
    /// <summary>The bubble of a bunny's bonus coin.</summary>
    public const string CoinBubble = "farm_coin_bubble";
    public const string UiLock = "ui_lock";
    /// <summary>The grade icons: bronze, silver, gold.</summary>
    public const string Bronze = "icon_bronze";
    public const string Silver = "icon_silver";
    public const string Gold = "icon_gold";
}
