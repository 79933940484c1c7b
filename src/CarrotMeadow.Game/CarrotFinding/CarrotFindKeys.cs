using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>The stored keys of carrot finding: a find waiting in its pop-up, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class CarrotFindKeys
{
    // The farm of a carrot found whose pop-up has not paid it yet (absent: none).
    public static readonly IntKey carrotFindWaiting = new("carrotFind.waiting", 0, GameDataManager.FarmCount - 1, newGame: -1);
}
