using System.Numerics;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>
/// Wraps the advertising service: the banner and the bottom menu's place beside it, interstitial and rewarded
/// loading and showing, and the reward dispatch when a rewarded ad completes.
/// </summary>
public sealed partial class AdmobInit : Behaviour
{
    public static AdmobInit Instance => ManagerAccess.Current<AdmobInit>();

    /// <summary>The bottom menu bar, moved to make room for the banner (AdsFeature.Build puts it in).</summary>
    public GameObject objBottomMenuPosition = null!;
    /// <summary>The default network's interstitial was ready at the last interstitial load.</summary>
    public bool isReady;
    /// <summary>The default network's rewarded ad was ready at the latest rewarded request.</summary>
    public bool isReadyReward;

    /// <summary>The bottom menu's place above the banner, and lowered into the banner's space without ads.</summary>
    public static readonly Vector3 BottomMenuWithBanner = new(0f, 40f, 0f);
    public static readonly Vector3 BottomMenuWithoutAds = new(0f, -170f, 0f);

    private IAdvertisingService? _subscribed;
    private bool _warnedMissing;

    /// <summary>
    /// The ad rewards by ad number, with the event logged after a watched ad; null for a number that pays nothing.
    /// </summary>
    public static AdReward? RewardFor(int num) => num switch
    {
        0 => new AdReward(() => GameDataManager.Instance.SpeedUpUse(1), "GameLog_AdsSpeedUp"),
        1 => new AdReward(() => GameFarmPlayManager.Instance.UserLevelUpADS(), "GameLog_AdsLevelUp"),
        2 => new AdReward(() => UIManager.Instance.OffReconnectPop(1), "GameLog_AdsRecconect"),
        3 => new AdReward(() => UIManager.Instance.OfGoldBonusPop(1), "GameLog_AdsGoldBonus"),
        4 => new AdReward(() => GameSmallFarmManager.Instance.SmallFarmGradeUp(UIManager.Instance.sltSmallFarmIndex), "GameLog_AdsReset"),
        _ => null,
    };

    private IAdvertisingService? Ads
    {
        get
        {
            var ads = Runtime.Services.Ads;
            if (ads == null && !_warnedMissing)
            {
                _warnedMissing = true;
                Runtime.Log.Warning("No advertising service; ad requests are skipped.");
            }
            return ads;
        }
    }

    protected override void Awake() => Runtime.SetInstance(this);

    protected override void OnEnable()
    {
        _subscribed = Runtime.Services.Ads;
        if (_subscribed == null) return;
        _subscribed.RewardedCompleted += RewardedAdCompletedHandler;
        _subscribed.RewardedSkipped += RewardedAdSkippedHandler;
    }

    protected override void OnDisable()
    {
        if (_subscribed == null) return;
        _subscribed.RewardedCompleted -= RewardedAdCompletedHandler;
        _subscribed.RewardedSkipped -= RewardedAdSkippedHandler;
        _subscribed = null;
    }

    protected override void Start()
    {
        var ads = Ads;
        if (ads == null) return;
        ads.LoadInterstitial(AdNetwork.Default);
        ads.LoadRewarded(AdNetwork.Default);
        ads.LoadRewarded(AdNetwork.Audience);
        ads.LoadInterstitial(AdNetwork.Audience);
    }

    protected override void Update()
    {
        if (GameSettings.Of(Runtime).DeveloperKeys && Runtime.Input.GetKeyDown(Key.U)) CheckBottomUI();
    }

    // ---------------------------------------------------------------- banner

    /// <summary>Places the bottom menu above the banner, or lowered into its space for an owner of no-ads.</summary>
    public void CheckBottomUI()
    {
        objBottomMenuPosition.LocalPosition = GameInappShop.Instance.boolNoads ? BottomMenuWithoutAds : BottomMenuWithBanner;
    }

    public void ShowBanner()
    {
        CheckBottomUI();
        if (!GameInappShop.Instance.boolNoads) Ads?.ShowBanner();
    }

    public void HideBanner() => Ads?.HideBanner();

    // ---------------------------------------------------------------- interstitials

    /// <summary>Loads a default-network interstitial and records whether one is ready now.</summary>
    public void LoadInterstital()
    {
        var ads = Ads;
        if (ads == null) return;
        ads.LoadInterstitial(AdNetwork.Default);
        isReady = ads.IsInterstitialReady(AdNetwork.Default);
    }

    /// <summary>
    /// Shows an interstitial when the default network has one ready; the one shown is the second network's.
    /// Otherwise loads both and shows nothing. Never for an owner of no-ads.
    /// </summary>
    public void ShowInterstital()
    {
        if (GameInappShop.Instance.boolNoads) return;
        if (isReady)
        {
            ShowFaceBookInter();
        }
        else
        {
            LoadInterstital();
            LoadFaceBookInter();
        }
    }

    public void LoadFaceBookInter() => Ads?.LoadInterstitial(AdNetwork.Audience);

    public void ShowFaceBookInter()
    {
        var ads = Ads;
        if (ads == null || !ads.IsInterstitialReady(AdNetwork.Audience)) return;
        ads.ShowInterstitial(AdNetwork.Audience);
        ads.LoadInterstitial(AdNetwork.Audience);
    }

    // ---------------------------------------------------------------- rewarded ads

    public void LoadReward() => Ads?.LoadRewarded(AdNetwork.Default);

    /// <summary>The loads of every sale tick: a default-network interstitial, then a default-network rewarded ad.</summary>
    public void LoadSaleTickAds()
    {
        var ads = Ads;
        if (ads == null) return;
        ads.LoadInterstitial(AdNetwork.Default);
        ads.LoadRewarded(AdNetwork.Default);
    }

    /// <summary>
    /// Shows a default-network rewarded ad when one is ready now; when none is, loads one and shows nothing.
    /// Either way another load is asked for.
    /// </summary>
    public void ShowReward()
    {
        var ads = Ads;
        if (ads == null) return;
        isReadyReward = ads.IsRewardedReady(AdNetwork.Default);
        if (isReadyReward)
            ads.ShowRewarded(AdNetwork.Default);
        else
            ads.LoadRewarded(AdNetwork.Default);
        ads.LoadRewarded(AdNetwork.Default);
    }

    public void LoadFaceBookReward() => Ads?.LoadRewarded(AdNetwork.Audience);

    public void ShowFaceBookReward()
    {
        var ads = Ads;
        if (ads == null) return;
        if (ads.IsRewardedReady(AdNetwork.Audience)) ads.ShowRewarded(AdNetwork.Audience);
        ads.LoadRewarded(AdNetwork.Audience);
    }

    /// <summary>A rewarded ad of either network was watched: pays the latest request, logs its event, reloads.</summary>
    public void RewardedAdCompletedHandler(AdNetwork network, string placement)
    {
        Runtime.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "ad comp : {0}", AdmobManager.Instance.setAdNum));
        Statistics.GameStatistics.Instance.CountAdWatched();
        GrantReward(AdmobManager.Instance.setAdNum, logEvent: true);
        Ads?.LoadRewarded(AdNetwork.Default);
    }

    /// <summary>A skipped ad grants nothing.</summary>
    public void RewardedAdSkippedHandler(AdNetwork network, string placement)
    {
    }

    /// <summary>Runs the reward of an ad number; after a watched ad its analytics event follows the reward.</summary>
    public void GrantReward(int num, bool logEvent)
    {
        if (RewardFor(num) is not { } reward) return;
        reward.Grant();
        if (logEvent) GameAnalytics.LogEvent(Runtime, reward.EventName);
    }
}
