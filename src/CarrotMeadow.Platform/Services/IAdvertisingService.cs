namespace CarrotMeadow.Platform;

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
