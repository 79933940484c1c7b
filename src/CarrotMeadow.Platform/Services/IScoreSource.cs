using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>
/// What the game hands the game services when it reports its scores: its leaderboards, the player's score on
/// each, and how a score reads on screen. The services read the player's scores only through it.
/// </summary>
public interface IScoreSource
{
    /// <summary>The game's leaderboards, in the order the game shows them.</summary>
    IReadOnlyList<ScoreBoard> Boards { get; }
    /// <summary>The player's score on <paramref name="board"/> now; null while the player has none there.</summary>
    BigInteger? Score(string board);
    /// <summary>A score of <paramref name="board"/> as the game shows it.</summary>
    string Format(string board, BigInteger score);
    /// <summary>The board's texts in the game's current language.</summary>
    ScoreBoardTexts Texts(string board);
}

/// <summary>A board's name, what it counts, and what the player does to get onto it.</summary>
public sealed record ScoreBoardTexts(string Title, string Measure, string NoScore);

/// <summary>
/// One leaderboard: its id, whether a lower score ranks higher (times), and the span of the scores players
/// usually have there, from a new game's to the best (logarithmic: spread over the orders of magnitude).
/// </summary>
public sealed record ScoreBoard(string Id, BigInteger Least, BigInteger Most)
{
    public bool LowerIsBetter { get; init; }
    public bool Logarithmic { get; init; }
    /// <summary>How many other players the board has.</summary>
    public int Players { get; init; } = 1000;
}
