/*
 * Checks the offerwall from the tap on its control to the points on the mileage balance, against a
 * simulated service. OfferwallGame wraps one headless game, brings it past the logo so that the
 * service can connect, and offers shortcuts to the service, the managers and the log. Events of
 * the service reach the game with a later frame, so the tests step the game after closing the
 * screen or collecting an offer. The service keeps its own balance and done flags in the settings
 * store, which lets a second game on the same store check that nothing is paid twice.
 */
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Offerwall;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Offerwall;

public class OfferwallTests
{
    private sealed class OfferwallGame
    {
        public readonly MemorySettingsStore Store;
        public readonly HeadlessGame Game;

        public OfferwallGame(MemorySettingsStore? store = null, bool connected = true)
        {
            Store = store ?? TestGames.Returning();
            Game = TestGames.Start(Store);
            // Has to be set before the logo time runs, because the connection comes up during it.
            // The Disconnect afterwards leaves the service without a connection in any case.
            if (!connected) Service.NeverConnects = true;
            Game.PastLogo(); // the service connects within the first second
            if (!connected) Service.Disconnect();
        }

        public SimulatedOfferwallService Service => Game.SimulatedOfferwall!;
        public TapJoyManager TapJoy => Game.Find<TapJoyManager>();
        public OV_MileageManager Mileage => Game.Find<OV_MileageManager>();
        public IEnumerable<string> Info => Game.CapturedLog!.Lines(LogLevel.Info);
        public IEnumerable<string> Warnings => Game.CapturedLog!.Lines(LogLevel.Warning);
        public IEnumerable<string> Errors => Game.CapturedLog!.Lines(LogLevel.Error);
        public OfferwallScreens Screens => Service.Screens!;
        public bool ScreenShown => Screens.Screen.Shown();

        /// <summary>Taps the offerwall control and waits for its content to load and show.</summary>
        public void Open()
        {
            Game.TapOrFail(Game.View<OfferwallView>().BtnOfferwall);
            Game.Run(1.2f, 0.1f);
        }

        /// <summary>The screen's row of an offer.</summary>
        public OfferwallScreens.OfferRow Row(string offerId) => Screens.Rows[Service.Offers.ToList().FindIndex(o => o.Id == offerId)];
    }

    [Fact]
    public void The_offerwall_control_loads_the_placement_and_shows_the_offerwall_screen()
    {
        var g = new OfferwallGame();
        Assert.True(g.Service.IsConnected);
        g.Open();
        Assert.True(g.ScreenShown);
        Assert.Equal(TapJoyManager.Placement, g.Service.ShowingPlacement);
        Assert.Contains("MileageBtnClick success", g.Info);
        Assert.Contains("MileageBtnClick show", g.Info);
        // The mileage's own note of the offerwall comes with the same control.
        Assert.Single(g.Info, l => l == "오퍼월을 불러옵니다.");
    }

    [Fact]
    public void Closing_the_offerwall_with_nothing_earned_asks_for_the_balance_two_seconds_later_and_changes_nothing()
    {
        var g = new OfferwallGame();
        g.Open();
        g.Game.TapOrFail(g.Screens.CloseControl);
        g.Game.Step(0.1f); // the dismissed event
        Assert.False(g.ScreenShown);
        Assert.Contains("MileageBtnClick dismiss", g.Info);
        // With the step above, 1.9 s have passed since the closing, so no balance may be asked for
        // yet. The next 0.3 s goes past the two seconds.
        g.Game.Run(1.8f, 0.1f);
        Assert.DoesNotContain(g.Info, l => l.Contains("balance", StringComparison.Ordinal));
        g.Game.Run(0.3f, 0.1f);
        Assert.Contains("currencyName: Mileage, balance: 0", g.Info);
        Assert.Equal(0, g.Mileage._userMileagePoint);
        // A balance of zero must not write the points at all, so the key stays missing from the
        // store.
        Assert.False(MileageKeys._userMileagePoint.IsStored(g.Store));
    }

    [Fact]
    public void Tapping_the_offerwall_while_the_service_is_not_connected_shows_nothing_and_says_why()
    {
        var g = new OfferwallGame(connected: false);
        g.Open();
        Assert.Equal("The offers cannot open right now. Try again in a moment.", g.Game.Find<ShortNotice>().Shown);
        // Waits well beyond the usual loading time, so that content arriving late would be
        // noticed.
        g.Game.Run(3f, 0.25f);
        Assert.False(g.ScreenShown);
        Assert.Contains("Tapjoy must be connected before you can request content.", g.Warnings);
        Assert.DoesNotContain(g.Info, l => l.StartsWith("MileageBtnClick", StringComparison.Ordinal));
    }

    [Fact]
    public void A_failed_content_request_is_written_to_the_log_and_told_in_the_notice()
    {
        var g = new OfferwallGame();
        // Set before the tap, since the request goes out with it.
        g.Service.ContentMode = OfferwallContentMode.Never;
        g.Open();
        Assert.False(g.ScreenShown);
        Assert.Contains("MileageBtnClick failed : no content", g.Info);
        Assert.Equal("The offers cannot open right now. Try again in a moment.", g.Game.Find<ShortNotice>().Shown);
    }

    [Fact]
    public void An_earned_currency_event_of_250_adds_and_saves_250_points()
    {
        var g = new OfferwallGame();
        // Calls the handler directly in place of an event from the service; the points have to be
        // stored without a further frame.
        g.TapJoy.HandleEarnedCurrency("Mileage", 250);
        Assert.Equal(250, g.Mileage._userMileagePoint);
        Assert.Equal(250, g.Store.Stored(MileageKeys._userMileagePoint));
        Assert.Contains("currencyName: Mileage, amount: 250", g.Info);
    }

    /// <summary>
    /// A sum beyond the largest int stops there with a warning, as with int.MaxValue - 10 plus 250.
    /// Adding exactly the missing 10 reaches the same value without loss and must not warn.
    /// </summary>
    [Theory]
    [InlineData(40, 0, 40, true)]
    [InlineData(40, -50, 40, true)]
    [InlineData(40, int.MinValue, 40, true)]
    [InlineData(int.MaxValue - 10, 250, int.MaxValue, true)]
    [InlineData(int.MaxValue, 1, int.MaxValue, true)]
    [InlineData(100, int.MaxValue, int.MaxValue, true)]
    [InlineData(int.MaxValue - 10, 10, int.MaxValue, false)]
    public void Earned_amounts_of_zero_or_less_are_ignored_and_the_balance_stops_at_the_largest_value(
        int balance, int amount, int expected, bool warns)
    {
        var g = new OfferwallGame();
        g.Mileage._userMileagePoint = balance;
        g.TapJoy.HandleEarnedCurrency("Mileage", amount);
        Assert.Equal(expected, g.Mileage._userMileagePoint);
        Assert.Equal(warns, g.Warnings.Any(l => l.Contains("Earned currency", StringComparison.Ordinal) || l.Contains("balance is full", StringComparison.Ordinal)));
        // The starting balance was written only to the field, so a missing key shows that an
        // ignored amount, or one that finds the balance full, causes no save.
        if (amount <= 0 || balance == int.MaxValue) Assert.False(MileageKeys._userMileagePoint.IsStored(g.Store));
        else Assert.Equal(expected, g.Store.Stored(MileageKeys._userMileagePoint));
    }

    [Fact]
    public void An_offer_the_player_really_did_pays_its_points_once_and_then_shows_as_done()
    {
        var g = new OfferwallGame();
        g.Open();
        // Not done yet in this game: no collect control, and the service refuses to pay.
        var row = g.Row("user_level_20");
        Assert.False(row.Collect.Shown());
        Assert.False(g.Service.Collect("user_level_20"));

        g.Game.Data().userLevel = 20;
        // The row takes up the new level with a frame; its collect control can be tapped only
        // after that.
        g.Game.Step(0.1f);
        g.Game.TapOrFail(row.Collect);
        g.Game.Step(0.1f); // the earned-currency event
        Assert.Equal(300, g.Mileage._userMileagePoint);
        Assert.Equal(300, g.Store.Stored(MileageKeys._userMileagePoint));
        Assert.False(row.Collect.Shown());
        Assert.True(row.Done.Shown());

        Assert.False(g.Service.Collect("user_level_20"));
        // Gives a late second event time to arrive before the balance is read again.
        g.Game.Run(1f, 0.1f);
        Assert.Equal(300, g.Mileage._userMileagePoint);

        // The service keeps its own record: a new run of the game still shows it done and pays nothing more.
        var again = new OfferwallGame(g.Store);
        // Level 25 fulfils the offer once more, so the refusal below comes from the stored record
        // and not from an unmet condition.
        again.Game.Data().userLevel = 25;
        Assert.True(again.Service.IsDone("user_level_20"));
        Assert.False(again.Service.Collect("user_level_20"));
        Assert.Equal(300, again.Service.Balance);
    }

    [Fact]
    public void The_ad_offer_counts_rewarded_ads_watched_to_the_end()
    {
        var g = new OfferwallGame();
        var ads = g.Game.SimulatedAds!;
        ads.FillMode = AdFillMode.Instant;
        var offer = g.Service.Offers.Single(o => o.Id == "watch_ads_3");
        for (var i = 0; i < 3; i++)
        {
            // Checked before each of the three ads, so the offer must still be open after none,
            // one and two of them.
            Assert.False(g.Service.IsComplete(offer));
            ads.Fill(AdNetwork.Default, rewarded: true);
            ads.ShowRewarded(AdNetwork.Default);
            if (i == 0)
            {
                // A skipped ad does not count.
                ads.SkipShowingAd();
                g.Game.Step(0.1f);
                Assert.Equal(0, g.Service.RewardedAdsWatched);
                // The skipped ad is used up, so another has to be filled before the first counted
                // one can be shown.
                ads.Fill(AdNetwork.Default, rewarded: true);
                ads.ShowRewarded(AdNetwork.Default);
            }
            ads.CompleteShowingAd();
            g.Game.Step(0.1f);
        }
        Assert.True(g.Service.IsComplete(offer));
        Assert.True(g.Service.Collect(offer.Id));
        g.Game.Step(0.1f);
        Assert.Equal(offer.Points, g.Mileage._userMileagePoint);
    }

    [Theory]
    [InlineData(false)] // a balance below 0
    [InlineData(true)]  // a done flag stored as text
    public void Unreadable_stored_offerwall_values_are_logged_and_start_again(bool doneFlag)
    {
        var store = TestGames.Returning();
        // Only one key is damaged in each case, yet both readings are checked: the damaged one
        // falls back to its default and the other stays at its own.
        StoredKey key = doneFlag ? OfferwallKeys.offerwall_done_grade_up_1 : OfferwallKeys.offerwall_balance;
        if (doneFlag) store.SetString(key.Name, "text");
        else store.SetInt(key.Name, -3);
        var g = new OfferwallGame(store);
        Assert.Equal(0, g.Service.Balance);
        Assert.False(g.Service.IsDone("grade_up_1"));
        // One error line of the key table, as for every other damaged key.
        Assert.Single(g.Errors, l => l.StartsWith("Stored value of " + key.Name + " ", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_offer_s_done_flag_is_stored_under_its_id_and_declared()
    {
        // Saved games hold the flags under these names.
        foreach (var offer in OfferwallOffers.Default)
        {
            // The name is built from the offer's id, so changing an id would leave the flag of a
            // saved game unread and let the offer pay again.
            Assert.Equal("offerwall.done." + offer.Id, offer.Done.Name);
            Assert.Contains(offer.Done, StoredKeys.All);
        }
    }
}
