using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>
/// The game's way into ads: the interstitial counter, paced so that every fifth counted event from user level 5
/// on tries an interstitial, and <see cref="ShowAd"/>, which asks for the rewarded ad of an ad number.
/// </summary>
public sealed class AdmobManager : Behaviour
{
    public static AdmobManager Instance => ManagerAccess.Current<AdmobManager>();

    /// <summary>Counted events since the last interstitial; starts at 0 in every run.</summary>
    public int interAdCount;
    /// <summary>Kept at 0; nothing uses it.</summary>
    public int interPopAdCount;
    /// <summary>Ad number of the latest rewarded-ad request; the completed ad pays this one.</summary>
    public int setAdNum;

    /// <summary>Counted events that bring on an interstitial.</summary>
    public const int InterstitialEvery = 5;
    /// <summary>No interstitial below this user level.</summary>
    public const int InterstitialFromLevel = 5;

    protected override void Awake() => Runtime.SetInstance(this);

    /// <summary>
    /// Asks for the reward of ad number <paramref name="num"/>: through a rewarded ad, whose completion pays it,
    /// or at once (with no event logged) for an owner of no-ads.
    /// </summary>
    public void ShowAd(int num)
    {
        setAdNum = num;
        if (!GameInappShop.Instance.boolNoads)
            AdmobInit.Instance.ShowReward();
        else
            AdmobInit.Instance.GrantReward(num, logEvent: false);
        Runtime.Log.Info("ShowAd : " + num);
    }

    /// <summary>Counts one event toward the next interstitial and shows one when it is due.</summary>
    public void UpInterAdCount()
    {
        interAdCount += 1;
        var init = AdmobInit.Instance;
        init.LoadInterstital();
        if (interAdCount >= InterstitialEvery && GameDataManager.Instance.userLevel >= InterstitialFromLevel)
        {
            interAdCount = 0;
            init.ShowInterstital();
        }
    }

    /// <summary>Called by closings that never lead to an interstitial; does nothing.</summary>
    public void UpPopInterAdCount()
    {
    }
}
