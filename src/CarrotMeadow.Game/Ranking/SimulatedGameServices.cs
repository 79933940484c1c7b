using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// Game services that run inside the game: initialising the component builds its screens, sign-in always
/// succeeds, and the leaderboard and achievement screens are overlays drawn over the game. The leaderboard
/// screen says there are no scores yet, since the game reports none; the achievement screen lists the
/// achievements the game keeps itself (<see cref="AchievementsScreen"/>). Nothing leaves the machine.
/// </summary>
public sealed class SimulatedGameServices : IGameServices
{
    private readonly GameRuntime _runtime;
    private GameServiceScreens? _screens;

    public SimulatedGameServices(GameRuntime runtime) => _runtime = runtime;

    // ---------------------------------------------------------------- test controls

    public int SignIns { get; private set; }
    public int LeaderboardRequests { get; private set; }
    public int AchievementRequests { get; private set; }
    /// <summary>The objects of the screens (null before <see cref="Initialize"/>).</summary>
    public GameServiceScreens? Screens => _screens;

    // ---------------------------------------------------------------- IGameServices

    public bool IsInitialized => _screens != null;

    /// <summary>Creates the service's screens as the last objects of the canvas, so they draw over the game.</summary>
    public void Initialize()
    {
        if (_screens != null) return;
        var parent = _runtime.Find("Canvas") ?? _runtime.Root;
        var layer = _runtime.CreateObject("GameServiceScreens", parent);
        _screens = layer.AddComponent<GameServiceScreens>();
        _screens.Build();
    }

    public bool IsGameServicesInitialized { get; private set; }

    public void InitializeGameServices()
    {
        if (!Ready("sign in")) return;
        if (IsGameServicesInitialized) return;
        IsGameServicesInitialized = true;
        SignIns++;
        _runtime.Log.Info("Game services: the player is signed in.");
    }

    public void ShowLeaderboards()
    {
        if (!Ready("show the leaderboards")) return;
        LeaderboardRequests++;
        if (!IsGameServicesInitialized) { _runtime.Log.Info("Game services: not signed in; the leaderboards are not shown."); return; }
        _screens!.Show(leaderboards: true);
    }

    public void ShowAchievements()
    {
        if (!Ready("show the achievements")) return;
        AchievementRequests++;
        if (!IsGameServicesInitialized) { _runtime.Log.Info("Game services: not signed in; the achievements are not shown."); return; }
        _screens!.Show(leaderboards: false);
    }

    private bool Ready(string what)
    {
        if (_screens != null) return true;
        _runtime.Log.Warning("Game services not initialised; cannot " + what + ".");
        return false;
    }
}
