namespace CarrotMeadow.Game.MainFarm;

/// <summary>Sprite names of the main farm (their sizes are <see cref="MainFarmFeature.Sprites"/>).</summary>
public static class MainFarmArt
{
    public const string Ground = "ui_main_farm_ground";
    public const string Barn = "ui_main_barn";
    public const string Road = "ui_road";
    /// <summary>The icon of the farm boost's control.</summary>
    public const string Boost = "ui_boost";
    /// <summary>The sale's carrots, bigger with the farm level (<see cref="MoveThingObject.CarrotSprite"/>); the first is the store's icon too.</summary>
    public const string Carrot1 = "ui_img_farmer_carrot1";
    public const string Carrot2 = "ui_img_farmer_carrot2";
    public const string Carrot3 = "ui_img_farmer_carrot3";
    public const string Carrot4 = "ui_img_farmer_carrot4";
    public const string Carrot5 = "ui_img_farmer_carrot5";
    /// <summary>The carrier's body and head, in two looks drawn at random.</summary>
    public const string BunnyBody = "ui_img_farmer02";
    public const string BunnyBody2 = "ui_img_farmer02_1";
    public const string BunnyHead = "ui_img_farmer03";
    public const string BunnyHead2 = "ui_img_farmer03_1";
    public const string BunnyHand = "ui_img_farmer_hand";
}
