namespace CarrotMeadow.Game.Roulette;

/// <summary>Row ids in table "string" of the roulette's captions and messages.</summary>
public static class RouletteTexts
{
    public const int Title = 3470;
    public const int Spin = 3471;
    public const int Menu = 3472;
    public const int How = 3473;
    /// <summary>The spin pressed without a ticket: the seconds to the next one are {0}.</summary>
    public const int NoTicket = 3475;
}
