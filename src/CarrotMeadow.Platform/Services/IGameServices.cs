namespace CarrotMeadow.Platform;

/// <summary>
/// The platform's mobile-services component and its game services (sign-in, leaderboard and achievement
/// screens). The screens are the service's own; what they show is its business.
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
}
