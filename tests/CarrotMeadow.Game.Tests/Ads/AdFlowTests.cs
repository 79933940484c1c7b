using CarrotMeadow.Game.Services;
using CarrotMeadow.Game.Services.Ads;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Ads;

public class AdFlowTests
{
    private sealed class Fixture
    {
        public readonly GameRuntime Runtime = new();
        public readonly SimulatedAdService Ads;
        public readonly AdmobManager Manager;
        public readonly AdmobInit Init;

        public Fixture(AdFillMode fill = AdFillMode.Instant)
        {
            var canvas = Runtime.CreateObject("Canvas");
            Ads = new SimulatedAdService(Runtime) { FillMode = fill };
            Runtime.Services.Ads = Ads;
            Runtime.CreateObject("ServicesInit", canvas).AddComponent<ServicesInit>();
            Manager = Runtime.CreateObject("AdmobManager", canvas).AddComponent<AdmobManager>();
            Init = Runtime.CreateObject("AdmobInit", canvas).AddComponent<AdmobInit>();
            Runtime.RunCreationSteps();
            Step();
        }

        public void Step() => Runtime.Step(1f / 60f);
        public IEnumerable<string> Log => ((CapturingLog)Runtime.Log).Lines(LogLevel.Info);
    }

    [Fact]
    public void A_request_shows_a_rewarded_ad_that_is_ready_now_even_the_first_of_the_run()
    {
        var f = new Fixture();
        f.Manager.ShowAd(1);
        Assert.Equal(ShowingAdKind.Rewarded, f.Ads.Showing);
        Assert.True(f.Init.isReadyReward);
    }

    [Fact]
    public void A_request_with_no_ad_ready_loads_one_and_the_next_request_shows_it()
    {
        var f = new Fixture(AdFillMode.Never);
        f.Manager.ShowAd(1);
        Assert.Equal(ShowingAdKind.None, f.Ads.Showing);
        Assert.False(f.Init.isReadyReward);

        f.Ads.FillMode = AdFillMode.Simulated;
        f.Ads.FailChance = 0;
        f.Manager.ShowAd(1); // starts a load, shows nothing yet
        Assert.Equal(ShowingAdKind.None, f.Ads.Showing);
        for (var i = 0; i < 120; i++) f.Step();
        f.Manager.ShowAd(1);
        Assert.Equal(ShowingAdKind.Rewarded, f.Ads.Showing);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(9)]
    public void A_completed_ad_without_a_reward_logs_its_number_and_reloads(int num)
    {
        var f = new Fixture();
        f.Manager.ShowAd(num);
        f.Ads.EmptyAll(); // drop the ad the request loaded after showing, to see the completion reload
        Assert.True(f.Ads.CompleteShowingAd());
        f.Step();
        Assert.Contains($"ad comp : {num}", f.Log);
        Assert.True(f.Ads.IsRewardedReady(AdNetwork.Default)); // loaded again (fills at once here)
    }

    [Fact]
    public void A_skipped_ad_logs_no_completion()
    {
        var f = new Fixture();
        f.Manager.ShowAd(1);
        f.Ads.SkipShowingAd();
        f.Step();
        Assert.DoesNotContain(f.Log, l => l.StartsWith("ad comp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_disabled_wrapper_hears_no_ad_events()
    {
        var f = new Fixture();
        f.Manager.ShowAd(1);
        f.Init.Enabled = false;
        f.Ads.CompleteShowingAd();
        f.Step();
        Assert.DoesNotContain(f.Log, l => l.StartsWith("ad comp", StringComparison.Ordinal));
    }
}
