namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the new-farm pop-up's captions.</summary>
public static class NewFarmTexts
{
    public const int Title = 3206;
    public const int Body = 3207;
}
