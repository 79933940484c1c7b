/*
 * Plays a headless game with simulated ads and checks when interstitials and the banner appear,
 * what a rewarded ad pays, and how owning no-ads changes both. A test builds its own AdGame,
 * writes levels and flags straight into the game data, asks for an ad through AdmobManager or
 * AdmobInit and ends it through the simulated service. The result of a rewarded ad is raised on
 * the frame loop, so a frame has to run after the ad ends before the data shows the payout. With
 * no-ads the reward comes inside the ShowAd call and no frame is needed.
 */
using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Ads;

public class AdFlowTests
{
    /// <summary>
    /// One started game together with its ad service and short cuts to its managers. It owns the
    /// game, so tests hold it in a using declaration.
    /// </summary>
    private sealed class AdGame : IDisposable
    {
        public readonly HeadlessGame Game;
        public readonly SimulatedAdService Ads;

        /// <summary>
        /// The no-ads purchase is stored before the game starts, so the run begins as an owner's.
        /// With the default Instant mode a load fills inside its own call, which is why most tests
        /// can ask for an ad without waiting.
        /// </summary>
        public AdGame(AdFillMode fill = AdFillMode.Instant, bool noAds = false, bool developerKeys = false)
        {
            var store = new MemorySettingsStore();
            if (noAds) FeatureUnlockKeys.boolNoads.Write(store, true);
            // The fill mode is set before the first frame, so that the loads the game asks for at
            // its start already follow it. Set later, Never would come too late to keep those ads
            // from filling.
            Game = TestGames.Start(store, developerKeys: developerKeys, beforeFirstFrame: g => g.SimulatedAds!.FillMode = fill);
            Ads = Game.SimulatedAds!;
        }

        public void Dispose() => Game.Dispose();

        public AdmobManager Manager => Game.Find<AdmobManager>();
        public AdmobInit Init => Game.Find<AdmobInit>();
        public GameDataManager Data => Game.Find<GameDataManager>();
        public GameFarmPlayManager Play => Game.Find<GameFarmPlayManager>();
        public GameObject Bar => Init.objBottomMenuPosition;
        /// <summary>
        /// Keeps the ad events apart from others such as GameLog_UserLevel_4. The query runs anew
        /// at each read, so a later read includes events logged since.
        /// </summary>
        public IEnumerable<string> AdEvents => Game.RecordedAnalytics!.Events.Where(e => e.StartsWith("GameLog_Ads", StringComparison.Ordinal));
        public IEnumerable<string> Log => Game.CapturedLog!.Lines(LogLevel.Info);
        public void Step() => Game.Step(1f / 60f);

        /// <summary>Counts events toward an interstitial, closing each one that shows; returns how many showed.</summary>
        public int CountEvents(int times)
        {
            // The service counts over the whole run, so the difference gives only the
            // interstitials shown by these events.
            var before = Ads.InterstitialsShown;
            for (var i = 0; i < times; i++)
            {
                Manager.UpInterAdCount();
                // Ends the interstitial if this event brought one; with nothing showing the call
                // only returns false, so it can follow each event.
                Ads.CompleteShowingAd();
            }
            return Ads.InterstitialsShown - before;
        }

        /// <summary>
        /// Sets the level and the ready flag directly, with nothing to earn first. The next
        /// level-up then leads to level + 1.
        /// </summary>
        public void MakeLevelUpReady(int level)
        {
            Data.userLevel = level;
            Data.boolLevelUpReady = true;
        }
    }

    // ---------------------------------------------------------------- interstitial pacing

    [Theory]
    [InlineData(7, 4, 0, 4)]
    [InlineData(7, 5, 1, 0)]
    [InlineData(7, 11, 2, 1)]
    [InlineData(5, 5, 1, 0)]
    [InlineData(4, 5, 0, 5)]
    [InlineData(3, 8, 0, 8)]
    public void Every_fifth_counted_event_from_user_level_five_shows_an_interstitial(int level, int events, int shown, int countAfter)
    {
        // At level 7, eleven events show an interstitial at the fifth and the tenth and leave a
        // count of 1. Below level five the count still grows but nothing shows: eight events at
        // level 3 leave it at 8.
        using var g = new AdGame();
        g.Data.userLevel = level;
        Assert.Equal(shown, g.CountEvents(events));
        Assert.Equal(countAfter, g.Manager.interAdCount);
    }

    [Fact]
    public void Events_counted_below_level_five_bring_an_interstitial_at_the_first_event_once_the_level_is_reached()
    {
        // The count is 8 when the level rises, so the ninth event is the first that may show one.
        // This holds the rule to "five or more" rather than a multiple of five, and the count goes
        // back to 0, not down by five.
        using var g = new AdGame();
        g.Data.userLevel = 3;
        Assert.Equal(0, g.CountEvents(8));
        g.Data.userLevel = 5;
        Assert.Equal(1, g.CountEvents(1));
        Assert.Equal(0, g.Manager.interAdCount);
    }

    [Fact]
    public void A_due_interstitial_that_is_not_ready_shows_nothing_and_the_count_restarts()
    {
        // With no fill the fifth event finds no interstitial. The count is spent all the same, so
        // the next attempt comes five events later and not at the sixth.
        using var g = new AdGame(AdFillMode.Never);
        g.Data.userLevel = 7;
        Assert.Equal(0, g.CountEvents(5));
        Assert.Equal(0, g.Manager.interAdCount);
    }

    [Fact]
    public void Only_the_manual_level_up_counts_toward_an_interstitial()
    {
        using var g = new AdGame();
        g.Data.userLevel = 7;
        // Four events leave the count one short, so a single further count would show an
        // interstitial and give away a level-up that counts when it must not.
        g.CountEvents(4);
        g.MakeLevelUpReady(7);
        g.Play.UserLevelUpADS();
        Assert.Equal(4, g.Manager.interAdCount);
        Assert.Equal(0, g.Ads.InterstitialsShown);

        // The first level-up led from 7 to 8, so this one starts there. Its count is the fifth and
        // brings the interstitial.
        g.MakeLevelUpReady(8);
        g.Play.UserLevelUp();
        Assert.Equal(9, g.Data.userLevel);
        Assert.Equal(1, g.Ads.InterstitialsShown);
    }

    [Fact]
    public void Every_sale_tick_loads_a_default_network_interstitial_and_rewarded_ad()
    {
        using var g = new AdGame();
        // Drops what the start has loaded, so an ad that is ready afterwards can only come from
        // the sale tick. The run lasts slightly longer than saleSpeed for one tick to fall inside
        // it.
        g.Ads.EmptyAll();
        g.Game.Run(g.Play.saleSpeed + 0.05f);
        Assert.True(g.Ads.IsInterstitialReady(AdNetwork.Default));
        Assert.True(g.Ads.IsRewardedReady(AdNetwork.Default));
        Assert.False(g.Ads.IsRewardedReady(AdNetwork.Audience));
    }

    // ---------------------------------------------------------------- rewarded requests and the dispatch

    [Fact]
    public void A_request_shows_a_rewarded_ad_that_is_ready_now_even_the_first_of_the_run()
    {
        // The start's load has filled at once, so the very first request finds an ad, shows it and
        // leaves isReadyReward true.
        using var g = new AdGame();
        g.Manager.ShowAd(1);
        Assert.Equal(ShowingAdKind.Rewarded, g.Ads.Showing);
        Assert.True(g.Init.isReadyReward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_second_networks_rewarded_ad_shows_when_ready_from_either_manager(bool fromFacebookManager)
    {
        using var g = new AdGame();
        g.Step(); // the start's loads are filled
        // Both routes must end at the same ad, the one loaded for the Audience network and not the
        // Default one.
        if (fromFacebookManager) g.Game.Find<FacebookManager>().ShowFaceBookReward();
        else g.Init.ShowFaceBookReward();
        Assert.Equal(ShowingAdKind.Rewarded, g.Ads.Showing);
        Assert.Equal(AdNetwork.Audience, g.Ads.ShowingNetwork);
    }

    [Fact]
    public void A_request_with_no_ad_ready_loads_one_and_a_later_request_shows_it()
    {
        // Three requests in turn: the first finds nothing and its load fails, the second only
        // starts a load that takes LoadSeconds, and the third finds that load filled. The fail
        // chance of 0 takes the luck out of it.
        using var g = new AdGame(AdFillMode.Never);
        g.Manager.ShowAd(1);
        Assert.Equal(ShowingAdKind.None, g.Ads.Showing);
        Assert.False(g.Init.isReadyReward);

        g.Ads.FillMode = AdFillMode.Simulated;
        g.Ads.FailChance = 0;
        g.Manager.ShowAd(1); // starts a load, shows nothing yet
        Assert.Equal(ShowingAdKind.None, g.Ads.Showing);
        g.Game.Run(g.Ads.LoadSeconds + 0.1f);
        g.Manager.ShowAd(1);
        Assert.Equal(ShowingAdKind.Rewarded, g.Ads.Showing);
    }

    [Fact]
    public void A_completed_level_up_ad_pays_twenty_times_and_logs_its_event_after_the_level_up()
    {
        using var g = new AdGame();
        g.MakeLevelUpReady(3);
        // Read before the ad, because the payout is checked against the reward of level 3, the
        // level being left.
        var reward = g.Data.levelUpReward;
        var coins = g.Data.userHaveCoin;
        g.Manager.ShowAd(1);
        Assert.Equal(3, g.Data.userLevel); // nothing before the ad is watched
        Assert.True(g.Ads.CompleteShowingAd());
        g.Step();

        Assert.Equal(4, g.Data.userLevel);
        Assert.Equal(coins + reward * 20, g.Data.userHaveCoin);
        Assert.Contains("ad comp : 1", g.Log);
        var events = g.Game.RecordedAnalytics!.Events.ToList();
        // IndexOf gives -1 for an absent event, so a missing GameLog_AdsLevelUp fails this
        // comparison too.
        Assert.True(events.IndexOf("GameLog_AdsLevelUp") > events.IndexOf("GameLog_UserLevel_4"));
        Assert.Single(g.AdEvents);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_grade_up_ad_grades_the_selected_farm_up(bool noAds)
    {
        using var g = new AdGame(noAds: noAds);
        // The grade-up starts from a farm at its top level; afterwards the grade has gone from 0
        // to 1 and the level is back at 1. The request carries no farm, so the selected index
        // below decides which one is meant.
        g.Data.smallFarmLevel[0] = GameSmallFarmManager.TopLevel;
        g.Game.Find<UIManager>().sltSmallFarmIndex = 0;
        g.Manager.ShowAd(4);
        // Only a player without no-ads has an ad to watch, and the farm must be unchanged until it
        // is completed. An owner's farm is graded up by the time ShowAd returns, and no ad event
        // is logged.
        if (!noAds)
        {
            Assert.Equal(0, g.Data.smallFarmGrade[0]);
            g.Ads.CompleteShowingAd();
            g.Step();
        }
        Assert.Equal(1, g.Data.smallFarmGrade[0]);
        Assert.Equal(1, g.Data.smallFarmLevel[0]);
        Assert.Equal(noAds ? Array.Empty<string>() : new[] { "GameLog_AdsReset" }, g.AdEvents);
    }

    [Fact]
    public void A_completed_ad_pays_only_the_latest_request()
    {
        using var g = new AdGame();
        g.MakeLevelUpReady(3);
        g.Manager.ShowAd(1);
        // The second request replaces the number of the first while that ad is still showing, so
        // its one completion pays for request 2 and the level stays at 3.
        g.Manager.ShowAd(2); // asked again before the first ad completed
        g.Ads.CompleteShowingAd();
        g.Step();
        Assert.Equal(3, g.Data.userLevel);
        Assert.Contains("ad comp : 2", g.Log);
        Assert.Equal(new[] { "GameLog_AdsRecconect" }, g.AdEvents);

        // The same pair the other way round: now request 1 is the last and the level goes up. It
        // is the order that decides, not the larger number.
        g.Manager.ShowAd(2);
        g.Manager.ShowAd(1);
        g.Ads.CompleteShowingAd();
        g.Step();
        Assert.Equal(4, g.Data.userLevel);
        Assert.Equal(new[] { "GameLog_AdsRecconect", "GameLog_AdsLevelUp" }, g.AdEvents);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    [InlineData(9)]
    public void A_completed_ad_without_a_reward_logs_its_number_and_reloads(int num)
    {
        // These numbers have no payout. A level-up stands ready, so a payout given by mistake
        // would move the level off 3.
        using var g = new AdGame();
        g.MakeLevelUpReady(3);
        g.Manager.ShowAd(num);
        g.Ads.EmptyAll(); // drop the ad the request loaded after showing, to see the completion reload
        Assert.True(g.Ads.CompleteShowingAd());
        g.Step();
        Assert.Contains($"ad comp : {num}", g.Log);
        Assert.True(g.Ads.IsRewardedReady(AdNetwork.Default)); // loaded again (fills at once here)
        Assert.Equal(3, g.Data.userLevel);
        Assert.Empty(g.AdEvents);
    }

    [Fact]
    public void A_skipped_ad_grants_nothing_and_logs_nothing()
    {
        using var g = new AdGame();
        g.MakeLevelUpReady(3);
        g.Manager.ShowAd(1);
        Assert.True(g.Ads.SkipShowingAd());
        // Runs a full second instead of one frame, so that a reward arriving late would be noticed
        // as well.
        g.Game.Run(1f);
        Assert.Equal(3, g.Data.userLevel);
        Assert.Empty(g.AdEvents);
        Assert.DoesNotContain(g.Log, l => l.StartsWith("ad comp", StringComparison.Ordinal));
    }

    [Fact]
    public void A_rewarded_ad_played_through_its_own_controls_pays_when_closed()
    {
        using var g = new AdGame();
        g.MakeLevelUpReady(3);
        g.Manager.ShowAd(1);
        var screens = g.Ads.Screens!;
        Assert.False(g.Game.Runtime.Pointer.Tap(screens.CloseControl.GetComponent<Button>()!)); // still counting down
        // Lets the countdown run out with a tenth of a second to spare; only then does the close
        // control take a tap.
        g.Game.Run(g.Ads.RewardedSeconds + 0.1f);
        Assert.Equal(3, g.Data.userLevel); // the game ran under the ad and paid nothing yet
        // The place of a button of the game is hit-tested while the ad is up, and the object found
        // there must belong to the overlay.
        var underAd = g.Game.MainFarm().FarmBoostBtn.GameObject.CanvasPosition;
        Assert.Equal("AdOverlay", g.Game.Runtime.Pointer.HitTest(underAd)!.GameObject.Parent!.Name); // the ad covers the whole scene
        Assert.True(g.Game.Runtime.Pointer.Tap(screens.CloseControl.GetComponent<Button>()!));
        g.Step();
        Assert.Equal(4, g.Data.userLevel);
    }

    [Fact]
    public void A_disabled_wrapper_hears_no_ad_events()
    {
        using var g = new AdGame();
        g.MakeLevelUpReady(3);
        g.Manager.ShowAd(1);
        // The wrapper is switched off between showing and completing. The ad itself still
        // completes, but the reward reaches the game through this component, so the level stays at
        // 3.
        g.Init.Enabled = false;
        g.Ads.CompleteShowingAd();
        g.Step();
        Assert.Equal(3, g.Data.userLevel);
    }

    // ---------------------------------------------------------------- no-ads

    [Fact]
    public void A_no_ads_owner_gets_the_reward_at_once_without_an_ad_or_an_event()
    {
        // No frame runs between the request and the checks, so the reward must be given inside
        // ShowAd. The request number is kept in setAdNum even though no ad shows.
        using var g = new AdGame(noAds: true);
        g.MakeLevelUpReady(3);
        g.Manager.ShowAd(1);
        Assert.Equal(4, g.Data.userLevel);
        Assert.Equal(ShowingAdKind.None, g.Ads.Showing);
        Assert.Empty(g.AdEvents);
        Assert.Equal(1, g.Manager.setAdNum);
    }

    [Fact]
    public void A_no_ads_owner_sees_no_banner_or_interstitial_and_the_menu_is_lowered()
    {
        using var g = new AdGame(noAds: true);
        g.Init.ShowBanner();
        Assert.False(g.Ads.IsBannerShown);
        Assert.Equal(AdmobInit.BottomMenuWithoutAds, g.Bar.LocalPosition);
        // Level 7 and five events would bring an interstitial to a player without no-ads.
        g.Data.userLevel = 7;
        Assert.Equal(0, g.CountEvents(5));
        g.Init.ShowInterstital(); // as the roulette's closing does
        Assert.Equal(0, g.Ads.InterstitialsShown);
    }

    [Fact]
    public void The_banner_fills_the_bottom_and_the_menu_sits_on_it_until_no_ads_is_bought()
    {
        using var g = new AdGame();
        g.Init.ShowBanner();
        Assert.True(g.Ads.IsBannerShown);
        Assert.Equal(AdmobInit.BottomMenuWithBanner, g.Bar.LocalPosition);
        var banner = g.Ads.Screens!.Banner.GetComponent<Sprite>()!;
        var bar = g.Bar.GetComponentInChildren<Sprite>()!;
        // A canvas position is the middle of its sprite, so half the height leads to an edge. The
        // banner's lower edge must lie at -640, the bottom of the canvas, and the bar's lower edge
        // on the banner's top.
        var bannerTop = banner.GameObject.CanvasPosition.Y + banner.Height / 2f;
        Assert.Equal(-640f, bannerTop - banner.Height, 3);
        Assert.Equal(bannerTop, bar.GameObject.CanvasPosition.Y - bar.Height / 2f, 3);

        g.Game.Find<GameInappShop>().BuySuccesNoAdsPop();
        Assert.False(g.Ads.IsBannerShown);
        Assert.Equal(AdmobInit.BottomMenuWithoutAds, g.Bar.LocalPosition);
        Assert.Equal(-640f, bar.GameObject.CanvasPosition.Y - bar.Height / 2f, 3);
    }

    [Theory]
    [InlineData(true, -170f)]
    [InlineData(false, 40f)]
    public void The_developer_key_U_rechecks_the_menu_only_with_developer_keys(bool developerKeys, float expectedY)
    {
        using var g = new AdGame(developerKeys: developerKeys);
        g.Init.ShowBanner();
        // Sets the shop's flag without going through a purchase, so nothing has moved the menu
        // yet. Only the key's recheck can take it from 40 down to -170.
        g.Game.Find<GameInappShop>().boolNoads = true;
        g.Game.Runtime.Input.PressKey(Key.U);
        g.Step();
        Assert.Equal(new Vector3(0f, expectedY, 0f), g.Bar.LocalPosition);
    }
}
