namespace CarrotMeadow.Game.Collections;

/// <summary>Sprite names of the two collections' menu controls.</summary>
public static class CollectionsArt
{
    public const string CarrotsIcon = "ui_icon_carrots";
    public const string BunniesIcon = "ui_icon_bunnies";
}
