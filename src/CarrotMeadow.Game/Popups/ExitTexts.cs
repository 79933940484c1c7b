namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the exit question's captions.</summary>
public static class ExitTexts
{
    public const int Title = 3911;
    public const int Body = 3912;
    public const int Leave = 3913;
    public const int Stay = 3914;
}
