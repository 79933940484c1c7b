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

/// <summary>Leaderboards and achievements of the platform's game services.</summary>
public interface IGameServices
{
    bool IsInitialized { get; }
    void Initialize();
    bool IsGameServicesInitialized { get; }
    void InitializeGameServices();
    void ShowLeaderboards();
    void ShowAchievements();
}

/// <summary>An offerwall: placements by name, content requests and earned currency.</summary>
public interface IOfferwallService
{
    void RequestContent(string placement);
    int CurrencyBalance { get; }
    event Action<int>? CurrencyEarned;
}

/// <summary>Sharing a text (and optionally a picture) with other programs.</summary>
public interface IShareService
{
    void ShareText(string subject, string text);
}
