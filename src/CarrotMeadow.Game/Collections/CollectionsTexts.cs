namespace CarrotMeadow.Game.Collections;

/// <summary>Row ids in table "string" of the captions of the two collections.</summary>
public static class CollectionsTexts
{
    public const int CarrotCollectionTitle = 3441;
    public const int BunnyCollectionTitle = 3442;
    public const int CarrotsMenu = 3443;
    public const int BunniesMenu = 3444;
    public const int CarrotCollectionHint = 3446;
    public const int BunnyCollectionHint = 3447;
}
