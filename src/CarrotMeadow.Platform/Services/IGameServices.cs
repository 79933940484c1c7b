namespace CarrotMeadow.Platform;

/// <summary>
/// The platform's mobile-services component and its game services (sign-in, leaderboard and achievement
/// screens, scores). The screens are the service's own; what they show is its business.
/// </summary>
public interface IGameServices
{
    /// <summary>The component as a whole is initialised.</summary>
    bool IsInitialized { get; }
    void Initialize();
    /// <summary>The game services are initialised (the player is signed in).</summary>
    bool IsGameServicesInitialized { get; }
    /// <summary>Initialises the game services, which signs the player in.</summary>
    void InitializeGameServices();
    void ShowLeaderboards();
    void ShowAchievements();
    /// <summary>Reports the player's scores: the service reads every board of <paramref name="scores"/> and keeps the best of each.</summary>
    void ReportScores(IScoreSource scores);
    /// <summary>
    /// Loads the page of <paramref name="count"/> scores of <paramref name="board"/> around the player (the top of
    /// the board while the player has no score there) and the player's own score, and hands them to
    /// <paramref name="onPage"/> and <paramref name="onLocal"/> on the game's frame loop (null for none).
    /// </summary>
    void LoadScores(string board, int count, Action<string, LoadedScore?> onLocal, Action<string, IReadOnlyList<LoadedScore>?> onPage);
}
