using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>The stored keys of the last-seen clock, which the return offer, the roulette and the mileage count time away from, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class LastSeenKeys
{
    public static readonly TicksKey RecconectTime = new("RecconectTime");
    // The latest moment the game has seen, in universal ticks: time away counts from it, and a clock set back moves it not.
    public static readonly TicksKey latestSeenUtc = new("clock.latestSeenUtc");
}
