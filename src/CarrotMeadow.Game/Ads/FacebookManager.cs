using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>Rewarded ads of the second network, by name; its completion and skip handlers do nothing.</summary>
public sealed class FacebookManager : Behaviour
{
    public static FacebookManager Instance => ManagerAccess.Current<FacebookManager>();

    private IAdvertisingService? _subscribed;

    protected override void OnEnable()
    {
        _subscribed = Runtime.Services.Ads;
        if (_subscribed == null) return;
        _subscribed.RewardedCompleted += OnRewardCompleted;
        _subscribed.RewardedSkipped += OnRewardedAdSkipped;
    }

    protected override void OnDisable()
    {
        if (_subscribed == null) return;
        _subscribed.RewardedCompleted -= OnRewardCompleted;
        _subscribed.RewardedSkipped -= OnRewardedAdSkipped;
        _subscribed = null;
    }

    public void LoadFaceBookReward() => Runtime.Services.Ads?.LoadRewarded(AdNetwork.Audience);

    public void ShowFaceBookReward()
    {
        var ads = Runtime.Services.Ads;
        if (ads == null) return;
        if (ads.IsRewardedReady(AdNetwork.Audience)) ads.ShowRewarded(AdNetwork.Audience);
        ads.LoadRewarded(AdNetwork.Audience);
    }

    public void OnRewardCompleted(AdNetwork network, string placement)
    {
    }

    public void OnRewardedAdSkipped(AdNetwork network, string placement)
    {
    }
}
