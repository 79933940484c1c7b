namespace CarrotMeadow.Platform;

/// <summary>One score loaded from a leaderboard.</summary>
public sealed record LoadedScore(long Value, int Rank, string PlayerId);
