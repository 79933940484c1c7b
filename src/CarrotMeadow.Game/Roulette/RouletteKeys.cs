using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Roulette;

/// <summary>The stored keys of the roulette: its tickets and their charge, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class RouletteKeys
{
    // The roulette: at most 5 tickets; the charge of 600 s may run below 0 by the time away's remainder.
    public static readonly IntKey haveSpinCount = new("haveSpinCount", 0, 5, newGame: 5);
    public static readonly FloatKey ChargeTime = new("ChargeTime", -600f, 600f, newGame: 600f);
}
