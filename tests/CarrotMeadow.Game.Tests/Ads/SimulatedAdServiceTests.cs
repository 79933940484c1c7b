/*
 * Drives the simulated ad service on a bare runtime that holds a canvas and one game button.
 * Depending on the fill mode, a load fills inside the call, after LoadSeconds of frame time, or
 * not at all. Showing an ad uses up the loaded one and covers the game until a close or skip
 * control, or a test control, ends it. The outcome of a rewarded ad is raised as an event in a
 * following frame, so tests step the runtime before they read the fixture's event list.
 */
using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Ads;

public class SimulatedAdServiceTests
{
    private sealed class Fixture
    {
        public readonly GameRuntime Runtime = new();
        public readonly SimulatedAdService Ads;
        public readonly Button GameButton;
        public readonly List<string> Events = new();

        /// <summary>
        /// The configure action runs before Initialize, so the service starts with the test's fill
        /// mode and fail chance. The creation steps and one short frame then pass before the test
        /// gets the fixture.
        /// </summary>
        public Fixture(Action<SimulatedAdService>? configure = null)
        {
            var canvas = Runtime.CreateObject("Canvas");
            var buttonObj = Runtime.CreateObject("GameButton", canvas);
            // Gives the button an area that a tap can hit, so that tests can tell whether an ad
            // covers it.
            buttonObj.AddComponent<Button>().HitSize = new Vector2(200f, 200f);
            GameButton = buttonObj.GetComponent<Button>()!;
            Ads = new SimulatedAdService(Runtime);
            configure?.Invoke(Ads);
            Ads.Initialize();
            // The frame number goes into the text so that a test can tell in which frame the event
            // was raised.
            Ads.RewardedCompleted += (n, p) => Events.Add($"completed {n} {p} frame {Runtime.FrameCount}");
            Ads.RewardedSkipped += (n, p) => Events.Add($"skipped {n} {p} frame {Runtime.FrameCount}");
            Runtime.RunCreationSteps();
            Runtime.Step(0.01f);
        }

        public void Run(float seconds, float dt = 0.1f)
        {
            // Rounds up so that at least the asked time passes: 0.25 s in steps of 0.1 s makes 3
            // steps. The small amount taken off keeps a quotient that rounding has left just above
            // a whole number from costing an extra step.
            var steps = (int)Math.Ceiling(seconds / dt - 1e-4);
            for (var i = 0; i < steps; i++) Runtime.Step(dt);
        }

        public AdScreens Screens => Ads.Screens!;
        /// <summary>
        /// Goes through the pointer as a player's tap does, so the result is false when something
        /// covers the control.
        /// </summary>
        public bool Tap(GameObject control) => Runtime.Pointer.Tap(control.GetComponent<Button>()!);
    }

    [Fact]
    public void A_load_takes_frame_time_and_fills_per_network_and_kind()
    {
        var f = new Fixture(a => a.FailChance = 0);
        f.Ads.LoadRewarded(AdNetwork.Default);
        Assert.False(f.Ads.IsRewardedReady(AdNetwork.Default));
        // Stops 0.2 s short of the load time, and the next run ends about 0.1 s past it, so the
        // fill must fall between the two checks.
        f.Run(f.Ads.LoadSeconds - 0.2f);
        Assert.False(f.Ads.IsRewardedReady(AdNetwork.Default));
        f.Run(0.3f);
        Assert.True(f.Ads.IsRewardedReady(AdNetwork.Default));
        Assert.False(f.Ads.IsRewardedReady(AdNetwork.Audience));
        Assert.False(f.Ads.IsInterstitialReady(AdNetwork.Default));
    }

    [Theory]
    [InlineData(AdFillMode.Instant, 0.0, true, true)]
    [InlineData(AdFillMode.Never, 0.0, false, false)]
    [InlineData(AdFillMode.Simulated, 1.0, false, false)]
    [InlineData(AdFillMode.Simulated, 0.0, false, true)]
    public void Fill_modes_decide_how_loads_end(AdFillMode mode, double failChance, bool readyInsideLoadCall, bool readyLater)
    {
        // The first check comes right after the call and the second after the load time. Instant
        // is ready at both, Simulated with a fail chance of 0 only at the second, and Never or a
        // fail chance of 1 at neither.
        var f = new Fixture(a => { a.FillMode = mode; a.FailChance = failChance; });
        f.Ads.LoadInterstitial(AdNetwork.Audience);
        Assert.Equal(readyInsideLoadCall, f.Ads.IsInterstitialReady(AdNetwork.Audience));
        f.Run(f.Ads.LoadSeconds + 0.5f);
        Assert.Equal(readyLater, f.Ads.IsInterstitialReady(AdNetwork.Audience));
    }

    [Fact]
    public void A_failed_load_can_be_asked_again()
    {
        var f = new Fixture(a => a.FillMode = AdFillMode.Never);
        f.Ads.LoadRewarded(AdNetwork.Default);
        // No frame runs between the two calls, so the failed load must not be left pending, or it
        // would block the second one.
        f.Ads.FillMode = AdFillMode.Instant;
        f.Ads.LoadRewarded(AdNetwork.Default);
        Assert.True(f.Ads.IsRewardedReady(AdNetwork.Default));
    }

    [Fact]
    public void A_rewarded_ad_counts_down_then_completes_from_its_close_control_on_the_frame_loop()
    {
        var f = new Fixture(a => a.FillMode = AdFillMode.Instant);
        f.Ads.LoadRewarded(AdNetwork.Audience);
        f.Ads.ShowRewarded(AdNetwork.Audience);

        var screens = f.Screens;
        Assert.True(screens.Overlay.ActiveInHierarchy);
        Assert.False(f.Ads.IsRewardedReady(AdNetwork.Audience)); // the shown ad is used up
        Assert.False(f.Runtime.Pointer.Tap(f.GameButton)); // the blocker covers the game
        Assert.True(screens.SkipControl.ActiveInHierarchy);

        f.Run(1.5f);
        Assert.Equal("4", screens.CountdownLabel.Text);
        Assert.False(screens.CloseControl.ActiveInHierarchy);
        // No label may name a network to the player. Inactive labels are searched too, since they
        // can appear later in the ad.
        Assert.DoesNotContain(f.Ads.Layer!.GetComponentsInChildren<Label>(includeInactive: true),
            l => l.Text.Contains("Audience") || l.Text.Contains("Default"));

        // 1.5 s have already passed, so another full RewardedSeconds is certain to end the
        // countdown.
        f.Run(f.Ads.RewardedSeconds);
        Assert.True(screens.CloseControl.ActiveInHierarchy);
        Assert.True(f.Tap(screens.CloseControl));
        Assert.Empty(f.Events); // raised in the frame, not inside the tap
        // The event is raised during this step, so it carries the frame count that is read right
        // after it.
        f.Runtime.Step(0.1f);
        Assert.Equal(new[] { $"completed Audience Default frame {f.Runtime.FrameCount}" }, f.Events);
        Assert.False(screens.Overlay.ActiveInHierarchy);
        Assert.True(f.Runtime.Pointer.Tap(f.GameButton));
    }

    [Fact]
    public void Skipping_a_rewarded_ad_raises_only_the_skipped_event()
    {
        var f = new Fixture(a => a.FillMode = AdFillMode.Instant);
        f.Ads.LoadRewarded(AdNetwork.Default);
        f.Ads.ShowRewarded(AdNetwork.Default);
        Assert.True(f.Tap(f.Screens.SkipControl));
        // A full second gives a wrongly raised completed event time to turn up next to the skipped
        // one.
        f.Run(1f);
        Assert.Single(f.Events);
        Assert.StartsWith("skipped Default Default", f.Events[0]);
        Assert.False(f.Screens.Overlay.ActiveInHierarchy);
    }

    [Fact]
    public void Test_controls_complete_or_skip_at_once_and_report_when_nothing_shows()
    {
        var f = new Fixture(a => a.FillMode = AdFillMode.Instant);
        // With nothing showing the control reports false and leaves no event behind; the count of
        // two below relies on that.
        Assert.False(f.Ads.CompleteShowingAd());
        f.Ads.LoadRewarded(AdNetwork.Default);
        f.Ads.ShowRewarded(AdNetwork.Default);
        Assert.True(f.Ads.CompleteShowingAd()); // no need to wait for the countdown
        // The next ad can load and show before the first one's event has been raised. Both
        // outcomes wait for the single frame below and come out in the order in which the ads
        // ended.
        f.Ads.LoadRewarded(AdNetwork.Default);
        f.Ads.ShowRewarded(AdNetwork.Default);
        Assert.True(f.Ads.SkipShowingAd());
        f.Runtime.Step(0.1f);
        Assert.Equal(2, f.Events.Count);
        Assert.StartsWith("completed", f.Events[0]);
        Assert.StartsWith("skipped", f.Events[1]);
    }

    [Fact]
    public void An_ad_that_is_not_ready_shows_nothing()
    {
        // Nothing has been loaded for either network, so both requests must leave the overlay
        // hidden.
        var f = new Fixture();
        f.Ads.ShowRewarded(AdNetwork.Default);
        f.Ads.ShowInterstitial(AdNetwork.Audience);
        Assert.Equal(ShowingAdKind.None, f.Ads.Showing);
        Assert.False(f.Screens.Overlay.ActiveInHierarchy);
    }

    [Fact]
    public void An_interstitial_has_a_close_control_and_raises_no_reward_event()
    {
        var f = new Fixture(a => a.FillMode = AdFillMode.Instant);
        f.Ads.LoadInterstitial(AdNetwork.Audience);
        f.Ads.ShowInterstitial(AdNetwork.Audience);
        Assert.Equal(ShowingAdKind.Interstitial, f.Ads.Showing);
        Assert.False(f.Screens.SkipControl.ActiveInHierarchy);
        // Works without a frame in between, as an interstitial has no countdown before it can be
        // closed.
        Assert.True(f.Tap(f.Screens.CloseControl));
        f.Run(1f);
        Assert.Equal(ShowingAdKind.None, f.Ads.Showing);
        Assert.Empty(f.Events);
    }

    [Fact]
    public void The_banner_is_a_strip_along_the_bottom_edge_of_the_canvas()
    {
        var f = new Fixture();
        var banner = f.Screens.Banner;
        Assert.False(banner.ActiveInHierarchy);
        f.Ads.ShowBanner();
        Assert.True(f.Ads.IsBannerShown);
        Assert.True(banner.ActiveInHierarchy);
        var sprite = banner.GetComponent<Sprite>()!;
        Assert.Equal(GameRuntime.CanvasWidth, sprite.Width);
        // The canvas has its origin in the middle, so its lower edge is at minus half its height;
        // the banner's middle less half the banner's height must meet it.
        Assert.Equal(-GameRuntime.CanvasHeight / 2f, banner.CanvasPosition.Y - sprite.Height / 2f, 3);
        f.Ads.HideBanner();
        Assert.False(banner.ActiveInHierarchy);
    }

    [Fact]
    public void Before_initialising_requests_are_logged_and_skipped()
    {
        // Built by hand because the fixture initialises its service. Instant would otherwise fill
        // inside the call, so an ad that is not ready shows that the request was skipped. Each of
        // the two requests leaves one warning.
        var runtime = new GameRuntime();
        var ads = new SimulatedAdService(runtime) { FillMode = AdFillMode.Instant };
        ads.LoadRewarded(AdNetwork.Default);
        ads.ShowBanner();
        Assert.False(ads.IsRewardedReady(AdNetwork.Default));
        Assert.False(ads.IsBannerShown);
        Assert.Equal(2, ((CapturingLog)runtime.Log).Lines(LogLevel.Warning).Count());
    }
}
