using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Ranking;

/// <summary>The stored keys of the ranking, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class RankingKeys
{
    // What the simulated game services make the other players of the leaderboards from, drawn at the first
    // opening and kept, so the boards read the same at every start; 0 while none is drawn.
    public static readonly IntKey rankingSeed = new("ranking.seed", 0, int.MaxValue, newGame: 0);

    public static readonly IReadOnlyList<StoredKey> All = new StoredKey[] { rankingSeed };
}
