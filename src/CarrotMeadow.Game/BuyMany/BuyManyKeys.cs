using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.BuyMany;

/// <summary>The stored keys of the choice of how many levels the upgrade pop-ups buy, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class BuyManyKeys
{
    // 0 one level, 1 ten levels, 2 as many as the coins pay for.
    public static readonly IntKey upgradeBuyChoice = new("upgrade.buyChoice", 0, 2, newGame: 0);
}
