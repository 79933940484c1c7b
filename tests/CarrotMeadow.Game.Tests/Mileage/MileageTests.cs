/*
 * Checks how mileage points are earned, kept and spent: a point for play time, the free bonus and
 * its 18-hour countdown, the promoted pages, and the shop that trades points for features. Tests
 * that need a past prepare a settings store through Stored; tests that need two runs share a
 * temporary folder and start the second run at the moment the first one ended, so that no time
 * away is added. Many tests write the manager's fields directly to stand just before a limit and
 * then step the game across it. The last ones check which screens keep the M key from opening the
 * pop-up.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Mileage;

public class MileageTests
{
    /// <summary>
    /// Stored counts the time away back from this moment, so it has to agree with the clock at
    /// which the games here start; otherwise each absence is off by the difference.
    /// </summary>
    private static readonly long Start = new DateTime(2026, 12, 1, 9, 0, 0).Ticks;

    /// <summary>
    /// Builds the settings of a returning player with a given countdown, a given bonus flag and a
    /// last-seen moment lying the given seconds before Start. A negative value puts that moment in
    /// the future, as when the player has set the clock back.
    /// </summary>
    private static MemorySettingsStore Stored(float countdown, bool available, double away)
    {
        var store = TestGames.Returning();
        MileageKeys._timeBonusMileage.Write(store, countdown);
        MileageKeys._boolCanGetFreeMileage.Write(store, available);
        LastSeenKeys.RecconectTime.Write(store, Start - (long)(away * TimeSpan.TicksPerSecond));
        return store;
    }

    private static OV_MileageManager Mileage(HeadlessGame game) => game.Find<OV_MileageManager>();

    [Fact]
    public void A_point_comes_with_the_frame_that_crosses_three_minutes_of_play()
    {
        using var game = EconomyGames.Start();
        var m = Mileage(game);
        // Two steps short of the limit: the first reaches 179.9 s and gives nothing, the second
        // reaches 180 s, pays one point and puts the play time back to zero.
        m._playTime = 179.8f;
        game.Step(0.1f);
        Assert.Equal(0, m._userMileagePoint);
        game.Step(0.1f);
        Assert.Equal(1, m._userMileagePoint);
        Assert.Equal(0f, m._playTime);
        Assert.Equal(1, game.Runtime.Settings.Stored(MileageKeys._userMileagePoint));
    }

    /// <summary>
    /// An absence shorter than the countdown is simply taken off: 100 - 50 = 50. One that outlasts
    /// it makes the bonus available and starts a full 64800 s, without taking the extra 50 s off
    /// the new countdown.
    /// </summary>
    [Theory]
    [InlineData(100f, false, 50.0, false, 50f, "0H:0M:50S")]
    [InlineData(100f, false, 150.0, true, 64800f, "18H:0M:0S")]
    [InlineData(64800f, true, 3600.0, true, 61200f, "17H:0M:0S")] // still waiting; the next countdown is shortened
    [InlineData(100f, false, -1000.0, false, 100f, "0H:1M:40S")] // the clock set back adds nothing
    public void The_free_bonus_countdown_also_runs_while_the_game_is_closed(float countdown, bool available, double away,
        bool availableAfter, float countdownAfter, string text)
    {
        using var game = EconomyGames.Start(Stored(countdown, available, away));
        var m = Mileage(game);
        Assert.Equal(availableAfter, m._boolCanGetFreeMileage);
        Assert.Equal(countdownAfter, m._timeBonusMileage, 2);
        Assert.Equal(text, m._labelTimeBonus.Text);
        // This object is active while no bonus waits and hidden once one can be collected, the
        // reverse of what its name suggests.
        Assert.Equal(!availableAfter, m._objCanGetBtn.ActiveSelf);
    }

    [Fact]
    public void Collecting_the_free_bonus_pays_once_and_stores_the_cleared_flag_with_the_points()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-mileage").FullName;
        try
        {
            long end;
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                // Past the new player's screens, which draw over the pop-up.
                game.UI().AgreeTerm();
                game.Tutorial().EndTuto();
                game.PastLogo();
                var m = Mileage(game);
                m.GetTimeBonusMileage(); // not waiting yet: nothing
                Assert.Equal(0, m._userMileagePoint);
                // The rest of the countdown is smaller than the next step, so that single frame
                // has to run it out and raise the flag.
                m._timeBonusMileage = 0.05f;
                game.Step(0.1f);
                Assert.True(m._boolCanGetFreeMileage);
                Assert.Equal(1, game.Runtime.Settings.Stored(MileageKeys._boolCanGetFreeMileage));

                m.OnMileagePop();
                // A real tap fails when another screen covers the control, which is why the new
                // player's screens were dismissed above.
                game.TapOrFail(game.View<MileageView>().BtnFreeBonus);
                Assert.Equal(100, m._userMileagePoint);
                var s = game.Runtime.Settings;
                // Points and cleared flag have to reach the settings together. Points stored
                // beside a flag still at 1 would let the bonus be collected again after a restart.
                Assert.Equal((100, 0), (s.Stored(MileageKeys._userMileagePoint), s.Stored(MileageKeys._boolCanGetFreeMileage)));
                Assert.True(m._objCanGetBtn.ActiveSelf);
                end = game.FakeClock!.LocalNowTicks;
            }
            // Starting at the moment the first run ended keeps the countdown from running out
            // while away, which would make a new bonus available.
            using (var again = EconomyGames.Start(dataDirectory: folder, startTicks: end))
            {
                var m = Mileage(again);
                m.GetTimeBonusMileage();
                Assert.Equal(100, m._userMileagePoint);
                Assert.False(m._boolCanGetFreeMileage);
            }
        }
        finally
        {
            // Both games are disposed inside the try block, so neither is still using the folder
            // when it is deleted.
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Ten_minutes_of_play_at_sixty_frames_a_second_take_ten_minutes_off_the_countdown()
    {
        // Above nine hours a float holds the countdown in steps of 1/256 s: a sixtieth taken off it each step loses 6 %.
        using var game = EconomyGames.Start(Stored(64800f, false, 0));
        var m = Mileage(game);
        // 36000 steps make 600 s. Taken off one by one, each 1/60 s would round to 4/256 =
        // 0.015625 s, and the countdown would end about 37 s too high, far outside the tolerance.
        for (var i = 0; i < 600 * 60; i++) game.Step(1f / 60f);
        Assert.Equal(64200f, m._timeBonusMileage, 1);
        Assert.InRange(game.Runtime.Settings.Stored(MileageKeys._timeBonusMileage) - 64200f, 0f, 1f); // stored as its whole seconds go
    }

    [Fact]
    public void The_countdown_run_in_play_is_stored_when_the_game_ends()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-mileage").FullName;
        try
        {
            long end;
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                game.Run(100f, 0.25f);
                // Read before the game is disposed and handed to the second run, so the 100 s
                // missing from the countdown can only come from play.
                end = game.FakeClock!.LocalNowTicks;
            }
            using (var again = EconomyGames.Start(dataDirectory: folder, startTicks: end))
                Assert.InRange(Mileage(again)._timeBonusMileage, 64698f, 64701f);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Units are whole and cut, not rounded: 64745.5 s is 17 hours, 59 minutes and 5.5 seconds,
    /// shown as 5S.
    /// </summary>
    [Theory]
    [InlineData(3661f, "1H:1M:1S")]
    [InlineData(64745.5f, "17H:59M:5S")]
    [InlineData(0f, "0H:0M:0S")]
    public void The_countdown_shows_hours_minutes_and_seconds_without_padding(float seconds, string text) =>
        Assert.Equal(text, OV_MileageManager.CountdownText(seconds));

    /// <summary>
    /// Pairs each buying method with its price in points. The names are looked up by reflection, so
    /// each must be a public method without parameters.
    /// </summary>
    public static TheoryData<string, int> ShopItems => new()
    {
        { nameof(OV_MileageUse.BuyBunny4), 2000 },
        { nameof(OV_MileageUse.BuyAuto), 2000 },
        { nameof(OV_MileageUse.BuyX2), 3000 },
        { nameof(OV_MileageUse.BuyNoAds), 3000 },
        { nameof(OV_MileageUse.BuyAutoLevel), 1000 },
    };

    [Theory]
    [MemberData(nameof(ShopItems))]
    public void The_shop_sells_a_feature_for_its_price_once(string buy, int price)
    {
        using var game = EconomyGames.Start();
        var m = Mileage(game);
        var use = game.Find<OV_MileageUse>();
        var shop = game.Shop();
        // The last arm takes any other name as the automatic level-up, so a new row in ShopItems
        // needs its own arm here or it is checked against the wrong item and key.
        var (item, key) = buy switch
        {
            nameof(OV_MileageUse.BuyBunny4) => (shop.prizeBunnyFour, FeatureUnlockKeys.boolBuyBunnyFour),
            nameof(OV_MileageUse.BuyAuto) => (shop.prizeAutoGet, FeatureUnlockKeys.boolBuyAutoGet),
            nameof(OV_MileageUse.BuyX2) => (shop.prizePowerUp, FeatureUnlockKeys.boolBuyPowerUp),
            nameof(OV_MileageUse.BuyNoAds) => (shop.prizeNoads, FeatureUnlockKeys.boolNoads),
            _ => (shop.prizeAutoLevelUp, FeatureUnlockKeys.boolBuyAutoLevelUp),
        };
        void Buy() => typeof(OV_MileageUse).GetMethod(buy)!.Invoke(use, null);

        // One point short of the price, the call must leave points, stored flag and list item as
        // they were.
        m.GetMileage(price - 1);
        Buy();
        Assert.Equal(price - 1, m._userMileagePoint);
        Assert.Equal(0, game.Runtime.Settings.Stored(key));
        Assert.True(item.ActiveSelf);

        // The missing point makes the balance equal to the price, which is enough and leaves zero.
        m.GetMileage(1);
        Buy();
        Assert.Equal(0, m._userMileagePoint);
        Assert.Equal(1, game.Runtime.Settings.Stored(key));
        Assert.False(item.ActiveSelf);
        Assert.Equal("0", use._labelMileageCOunt[0].Text);

        m.GetMileage(price);
        Buy(); // owned already: no points taken
        Assert.Equal(price, m._userMileagePoint);
    }

    [Fact]
    public void A_feature_bought_in_the_shop_shows_at_once_and_its_item_leaves_the_list()
    {
        using var game = EconomyGames.Start(TestGames.Returning());
        game.PastLogo();
        var d = game.Data();
        var m = Mileage(game);
        var use = game.Find<OV_MileageUse>();
        m.GetMileage(5000);
        var features = game.View<FeatureUnlockView>();
        Assert.True(game.Tap(game.View<MileageView>().BtnMileageShop.GameObject));
        Assert.Equal("5,000", use._labelMileageCOunt[0].Text);
        // This purchase takes two taps: the first only opens the item's pop-up, and the second
        // pays 2000 of the 5000 points and raises farm 0's farmer limit by 4 at once.
        Assert.True(game.Tap(features.BtnBuyBunnyFour.GameObject));
        Assert.True(game.Shop().prizeBunnyFourPop.ActiveSelf);
        var limit = d.smallFarmerCountMax[0];
        Assert.True(game.Tap(features.BtnUnlockBunnyFour.GameObject));
        Assert.Equal(limit + 4, d.smallFarmerCountMax[0]);
        Assert.False(game.Shop().prizeBunnyFourPop.ActiveSelf);
        Assert.Equal(3000, m._userMileagePoint);
        // The list closes the gap: the next item moves to the top row.
        Assert.Equal(0f, game.Shop().prizeAutoGet.LocalPosition.Y);
        // This item is bought with its first tap; the 3000 points left cover its price of 1000.
        Assert.True(game.Tap(features.BtnBuyAutoLevelUp.GameObject));
        Assert.True(game.Shop().boolBuyAutoLevelUp);
        Assert.False(game.Shop().prizeAutoLevelUp.ActiveSelf);
    }

    [Fact]
    public void A_promoted_game_s_page_pays_on_its_first_visit_only()
    {
        using var game = EconomyGames.Start();
        var m = Mileage(game);
        var opened = ((HeadlessAppFacts)game.Runtime.App).OpenedUrls;
        m.OnOrvoGamePop();
        Assert.Equal("Download", m._labelGetState[2].Text);

        m.GotoPage(2);
        Assert.Equal(new[] { WebAddresses.StorePage }, opened);
        Assert.Equal(100, m._userMileagePoint);
        Assert.Equal("Complete", m._labelGetState[2].Text);
        Assert.True(m._objGameSlotCover[2].ActiveSelf);
        Assert.False(m._objGameSlotCover[1].ActiveSelf);

        // A repeat visit still opens the page, so the list of opened addresses grows to two, but
        // the slot is marked and pays nothing.
        m.GotoPage(2);
        Assert.Equal(100, m._userMileagePoint);
        Assert.Equal(2, opened.Count);

        // Index 7 lies beyond the four slots, so the call must open nothing, pay nothing and leave
        // the stored flags alone.
        m.GotoPage(7);
        Assert.Equal(100, m._userMileagePoint);
        Assert.Equal(2, opened.Count);
        Assert.Equal(new[] { false, false, true, false }, MileageKeys._boolGetMileage.Read(game.Runtime.Settings, game.Runtime.Log, new bool[4]));
    }

    /// <summary>
    /// A shorter array is filled up with false and a longer one is cut after its fourth flag, so
    /// flags that fit keep their slots.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false }, new[] { true, false, false, false })]
    [InlineData(new[] { false, true, true, false, true, true }, new[] { false, true, true, false })]
    public void Stored_slot_flags_of_another_length_are_brought_to_four(bool[] stored, bool[] loaded)
    {
        var store = new MemorySettingsStore();
        MileageKeys._boolGetMileage.Write(store, stored); // of another length than the four slots
        using var game = EconomyGames.Start(store);
        var m = Mileage(game);
        Assert.Equal(loaded, m._boolGetMileage);
        m.OnOrvoGamePop();
        Assert.Equal(loaded.Select(b => b ? "Complete" : "Download"), m._labelGetState.Select(l => l.Text));
    }

    [Fact]
    public void Stored_values_out_of_range_or_unreadable_count_as_a_new_game_s()
    {
        var store = new MemorySettingsStore();
        // Three kinds of damage: a number out of range, text where a number of seconds belongs,
        // and text where a moment belongs. Each falls back by itself: no points, a full countdown,
        // no time away.
        store.SetInt(MileageKeys._userMileagePoint.Name, -5);
        store.SetString(MileageKeys._timeBonusMileage.Name, "soon");
        store.SetString(LastSeenKeys.RecconectTime.Name, "yesterday");
        using var game = EconomyGames.Start(store);
        var m = Mileage(game);
        Assert.Equal(0, m._userMileagePoint);
        Assert.Equal(64800f, m._timeBonusMileage);
        Assert.Equal(0f, m._offlineTime);
        Assert.False(m._boolCanGetFreeMileage);
        // Every damaged value is one error line of the key table; the stored moment is one though two clocks read it.
        var errors = game.CapturedLog!.Lines(LogLevel.Error).ToList();
        Assert.Single(errors, l => l.Contains(MileageKeys._userMileagePoint.Name));
        Assert.Single(errors, l => l.Contains(MileageKeys._timeBonusMileage.Name));
        Assert.Single(errors, l => l.Contains(LastSeenKeys.RecconectTime.Name));
    }

    [Fact]
    public void The_M_key_opens_the_mileage_pop_up_without_developer_keys()
    {
        using var game = EconomyGames.Start(TestGames.Returning());
        game.PastLogo();
        game.Runtime.Input.PressKey(Key.M);
        // The key press is only queued until a frame runs, so the step is needed before looking at
        // the pop-up.
        game.Step(1f / 60f);
        Assert.True(Mileage(game)._objMileageBonusPop.ActiveSelf);
    }

    public static TheoryData<string> ScreensAbove => new() { "objLogo", "objTerms", "tuto01", "objExitPop", "tuto5Level" };

    [Theory]
    [MemberData(nameof(ScreensAbove))]
    public void The_M_key_opens_nothing_under_a_screen_drawn_over_the_pop_up(string screen)
    {
        // A new player: the terms and the guide's first panel are up; the logo covers them for 4 s.
        using var game = EconomyGames.Start();
        var ui = game.UI();
        var guide = game.Tutorial();
        // These lines dismiss whatever lies over the screen under test, in the order a player
        // would: logo, terms, guide. For tuto01, the logo time passes and the terms are agreed to,
        // but the guide stays open. The last two screens are then opened on the cleared game.
        if (screen != "objLogo") game.PastLogo();
        if (screen is not ("objLogo" or "objTerms")) ui.AgreeTerm();
        if (screen is "objExitPop" or "tuto5Level") guide.EndTuto();
        if (screen == "objExitPop") ui.OnExitPop();
        if (screen == "tuto5Level") guide.tuto5Level.SetActive(true);
        var above = screen switch
        {
            "objLogo" => ui.objLogo,
            "objTerms" => ui.objTerms,
            "tuto01" => guide.tuto01,
            "objExitPop" => ui.objExitPop,
            _ => guide.tuto5Level,
        };
        // Makes sure the covering screen is really up; without it, the closed pop-up below would
        // prove nothing.
        Assert.True(above.Shown());

        game.Runtime.Input.PressKey(Key.M);
        game.Step(1f / 60f);
        Assert.False(Mileage(game)._objMileageBonusPop.ActiveSelf);
    }
}
