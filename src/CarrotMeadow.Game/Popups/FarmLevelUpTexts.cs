namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the main farm's level-up pop-up's captions.</summary>
public static class FarmLevelUpTexts
{
    public const int Title = 3104;
    public const int PerSale = 3105;
    public const int SaleSpeed = 3106;
    public const int Capacity = 3107;
}
