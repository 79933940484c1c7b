namespace CarrotMeadow.Platform;

/// <summary>
/// One score loaded from a leaderboard: the value (scores beyond 64 bits read as the largest), the rank and the
/// player's identifier, with the score as the game shows it and whether it is the local player's own.
/// </summary>
public sealed record LoadedScore(long Value, int Rank, string PlayerId)
{
    /// <summary>The score as the game shows it (12.3A, a play time); null where only the value is known.</summary>
    public string? FormattedValue { get; init; }
    public bool IsLocalPlayer { get; init; }
}
