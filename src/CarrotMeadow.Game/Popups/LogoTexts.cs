namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the start logo's captions.</summary>
public static class LogoTexts
{
    public const int Title = 3900;
    public const int Subtitle = 3901;
}
