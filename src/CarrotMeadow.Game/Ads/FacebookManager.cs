using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>Rewarded ads of the second network, by name (loaded and shown by <see cref="AdmobInit"/>); its completion and skip handlers do nothing.</summary>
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

    /// <summary>The second network's rewarded ad: the ad manager's own load and show.</summary>
    public void LoadFaceBookReward() => AdmobInit.Instance.LoadFaceBookReward();

    public void ShowFaceBookReward() => AdmobInit.Instance.ShowFaceBookReward();

    public void OnRewardCompleted(AdNetwork network, string placement)
    {
    }

    public void OnRewardedAdSkipped(AdNetwork network, string placement)
    {
    }
}
