namespace CarrotMeadow.Platform;

/// <summary>The outside services a game talks to. Each is set by the host (simulated on the desktop, fakes in tests).</summary>
public sealed class ServiceRegistry
{
    public IAdvertisingService? Ads { get; set; }
    public IAnalyticsService? Analytics { get; set; }
    public IGameServices? GameServices { get; set; }
    public IOfferwallService? Offerwall { get; set; }
    public IShareService? Sharing { get; set; }
}

/// <summary>The two ad networks: the default one and the second ("audience") network.</summary>
public enum AdNetwork { Default, Audience }

/// <summary>Banner, interstitial and rewarded ads. Events are delivered on the game's frame loop.</summary>
public interface IAdvertisingService
{
    bool IsInitialized { get; }
    void Initialize();
    void LoadInterstitial(AdNetwork network);
    bool IsInterstitialReady(AdNetwork network);
    void ShowInterstitial(AdNetwork network);
    void LoadRewarded(AdNetwork network);
    bool IsRewardedReady(AdNetwork network);
    void ShowRewarded(AdNetwork network);
    void ShowBanner();
    void HideBanner();
    bool IsBannerShown { get; }
    /// <summary>A rewarded ad was watched to the end: network and placement.</summary>
    event Action<AdNetwork, string>? RewardedCompleted;
    /// <summary>A rewarded ad was skipped: network and placement.</summary>
    event Action<AdNetwork, string>? RewardedSkipped;
}

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdateRequired,
    UnavailableOther,
}

/// <summary>Named events of the game.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and fixes) the service's dependencies; completes on a thread of the service.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    void LogEvent(string name);
}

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

/// <summary>One score loaded from a leaderboard.</summary>
public sealed record LoadedScore(long Value, int Rank, string PlayerId);

/// <summary>An offerwall placement: a named place in the game whose content the service shows.</summary>
public interface IOfferwallPlacement
{
    string Name { get; }
    /// <summary>Asks the service for the placement's content; the answer comes as a placement event.</summary>
    void RequestContent();
    bool IsContentReady { get; }
    /// <summary>Shows the content (the offerwall screen) when it is ready.</summary>
    void ShowContent();
}

/// <summary>
/// An offerwall: placements by name, content requests and the currency the player earns there. The service
/// connects by its own configuration. Every event is delivered on the game's frame loop.
/// </summary>
public interface IOfferwallService
{
    bool IsConnected { get; }
    IOfferwallPlacement CreatePlacement(string name);
    /// <summary>Asks for the currency balance; the answer comes as a currency event.</summary>
    void GetCurrencyBalance();

    event Action<IOfferwallPlacement>? PlacementRequestSucceeded;
    event Action<IOfferwallPlacement, string>? PlacementRequestFailed;
    event Action<IOfferwallPlacement>? PlacementContentReady;
    event Action<IOfferwallPlacement>? PlacementContentShown;
    event Action<IOfferwallPlacement>? PlacementContentDismissed;
    /// <summary>The balance arrived: currency name and balance.</summary>
    event Action<string, int>? CurrencyBalanceReceived;
    /// <summary>The balance could not be read: the error.</summary>
    event Action<string>? CurrencyBalanceFailed;
    /// <summary>The player earned currency: currency name and amount.</summary>
    event Action<string, int>? CurrencyEarned;
}

/// <summary>
/// A picture to share. A game without a window cannot draw, so the only picture there is the frame the
/// window shows: the host writes it.
/// </summary>
public sealed class SharePicture
{
    private SharePicture(string description) => Description = description;
    public string Description { get; }
    /// <summary>The frame the window shows.</summary>
    public static SharePicture LastFrame { get; } = new("the last frame");
    public override string ToString() => Description;
}

/// <summary>
/// Sharing a text (and optionally a picture) with other programs. A request that cannot reach its target
/// returns false or throws; the caller logs it and goes on.
/// </summary>
public interface IShareService
{
    /// <summary>Sends a text: the subject and title go with it where the target has room for them.</summary>
    bool ShareText(string subject, string title, string text);
    /// <summary>Writes the picture as a PNG file at <paramref name="path"/>, replacing an earlier one; false when nothing was written.</summary>
    bool WritePicture(SharePicture picture, string path);
    /// <summary>Sends a text with a picture file; <paramref name="picturePath"/> is null when there is no file.</summary>
    bool ShareImageWithText(string? picturePath, string subject, string title, string text);
}
