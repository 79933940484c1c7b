/*
 * Checks the speed-up from its start to its end: SpeedUpUse(0) starts the free ×2 and
 * SpeedUpUse(1) the ×4 that a watched ad earns. The tests follow it into the pop-up, the countdown
 * mark, the passing offer, the bunnies' pace and the save. Each begins with Start, which hands
 * back a game past its logo with ads that load at once. A start is ignored while a speed-up runs,
 * so tests that start several in a row call EndSpeedUp in between. A run lasts 100 s plus 20 s for
 * each speed-up level.
 */
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.SpeedUp;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SpeedUp;

public class SpeedUpTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// A test passes its own store when a second game must continue from the first one's save;
    /// otherwise a returning player's save is used.
    /// </summary>
    private static HeadlessGame Start(MemorySettingsStore? store = null)
    {
        var game = EconomyGames.Start(store ?? TestGames.Returning());
        game.SimulatedAds!.FillMode = AdFillMode.Instant;
        game.Run(4.2f, 0.3f); // past the logo; the ads asked for at start have loaded
        return game;
    }

    /// <summary>Lets the running speed-up run out.</summary>
    private static void EndSpeedUp(HeadlessGame game)
    {
        // Leaves less time than one frame, so the next step ends the speed-up through the game's
        // own countdown instead of by clearing flags here.
        game.Data().speedUpTimeCurrent = 0.001f;
        game.Step(Frame);
        Assert.False(game.Data().SpeedUpRunning);
    }

    [Fact]
    public void Every_fifth_ad_raises_the_level_and_the_longer_time_comes_with_the_next_start()
    {
        using var game = Start();
        var d = game.Data();
        var seen = new List<(float Seconds, int Level, float Exp)>();
        for (var i = 0; i < 6; i++)
        {
            d.SpeedUpUse(1);
            // Read before the speed-up is ended, while the time is still the full duration.
            seen.Add((d.speedUpTimeCurrent, d.speedUpLevel, d.speedUpExp));
            EndSpeedUp(game);
        }
        Assert.Equal((120f, 1, 1f), seen[0]);
        // The fifth ad raises the level to 2 and empties the progress, but this run keeps level
        // 1's 120 s. The sixth is the first to last 140 s.
        Assert.Equal((120f, 2, 0f), seen[4]);
        Assert.Equal((140f, 2, 1f), seen[5]);
        Assert.Equal(2, game.Runtime.Settings.Stored(StoredKeys.speedUpLevel)); // kept at once
    }

    [Fact]
    public void Near_and_at_the_top_level()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        // One ad short of the top level, so the next start raises 19 to 20 yet still lasts 100 +
        // 19 * 20 = 480 s.
        d.speedUpLevel = 19;
        d.speedUpExp = 4;
        d.SpeedUpUse(1);
        Assert.Equal(480f, d.speedUpTimeCurrent);
        Assert.Equal(20, d.speedUpLevel);
        EndSpeedUp(game);

        d.SpeedUpUse(1);
        Assert.Equal(500f, d.speedUpTimeCurrent);
        // At the top level an ad adds no progress, so it stays 0 and the level stays 20.
        Assert.Equal((20, 0f), (d.speedUpLevel, d.speedUpExp));
        EndSpeedUp(game);

        ui.OnSpeedUpPop();
        Assert.Equal("LEVEL 20", ui.labelCurrentLevel.Text);
        Assert.Equal("500 s", ui.labelCurrentTime.Text);
        Assert.Equal(new[] { "MAX", "MAX", "MAX" }, new[] { ui.labelNextLevel.Text, ui.labelNextTime.Text, ui.labelSpeedUpExp.Text });
        // The slider is full although the progress is 0, because no level follows.
        Assert.Equal(1f, ui.sliderSpeedUp.Value);
    }

    [Fact]
    public void The_pop_up_shows_the_level_the_durations_and_the_ads_watched()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        // Level 3 lasts 160 s and level 4 lasts 180 s; 3 of 5 ads fill the slider to 0.6.
        d.speedUpLevel = 3;
        d.speedUpExp = 3;
        Assert.True(game.Tap(game.View<SpeedUpView>().BtnSpeedUp.GameObject));
        Assert.True(ui.objSpeedUpPop.ActiveSelf);
        Assert.Equal(new[] { "LEVEL 3", "160 s", "LEVEL 4", "180 s", "WATCH ADS 3 /5" },
            new[] { ui.labelCurrentLevel.Text, ui.labelCurrentTime.Text, ui.labelNextLevel.Text, ui.labelNextTime.Text, ui.labelSpeedUpExp.Text });
        Assert.Equal(0.6f, ui.sliderSpeedUp.Value, 5);
    }

    [Fact]
    public void The_free_x2_leaves_the_level_and_a_start_while_one_runs_changes_nothing()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        ui.OnSpeedUpPop();
        Assert.True(game.Tap(ui.btnSpeedUpFree.GameObject));
        Assert.True(d.boolSpeedUp2);
        // The free start lasts as long as the level allows, here 120 s, but adds no progress.
        Assert.Equal((120f, 1, 0f), (d.speedUpTimeCurrent, d.speedUpLevel, d.speedUpExp));
        Assert.False(ui.objSpeedUpPop.ActiveSelf);
        EndSpeedUp(game);

        d.SpeedUpUse(1);
        // Ten seconds pass first, so a start that wrongly refilled the time would show as a
        // difference from the kept value.
        game.Run(10f, 0.1f);
        var left = d.speedUpTimeCurrent;
        d.SpeedUpUse(0);
        d.SpeedUpUse(1);
        Assert.True(d.boolSpeedUp4);
        Assert.False(d.boolSpeedUp2);
        Assert.Equal(left, d.speedUpTimeCurrent);
        // The one ad from before the two ignored starts.
        Assert.Equal(1f, d.speedUpExp);
    }

    [Fact]
    public void The_mark_counts_the_seconds_down_and_goes_when_the_speed_up_ends()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        d.SpeedUpUse(1);
        Assert.True(ui.objSpeedUpActiveMark.ActiveInHierarchy);
        Assert.Equal("x4", ui.labelSpeedUpStrength.Text);
        // 117.6 s are left here, which the mark shows as 118.
        game.Run(2.4f, 0.1f);
        Assert.Equal("118 s", ui.labelCurrentTimeShow.Text);
        // Now 119.8 s have passed, just inside the 120 s; the next 0.4 s takes it over the end.
        game.Run(117.4f, 0.1f);
        Assert.True(d.boolSpeedUp4);
        game.Run(0.4f, 0.1f);
        Assert.False(d.SpeedUpRunning);
        Assert.False(ui.objSpeedUpActiveMark.ActiveSelf);
    }

    /// <summary>
    /// The bonus is 0.004 for each level above the first, and a speed-up scales the bonus rather
    /// than the whole speed. Level 30 has 29 * 0.004 = 0.116: plain 0.316, one and a half times the
    /// bonus under ×2 for 0.374, twice under ×4 for 0.432. Level 1 has no bonus, so its speed stays
    /// 0.2.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.2f)]
    [InlineData(1, 2, 0.2f)]
    [InlineData(1, 4, 0.2f)]
    [InlineData(30, 0, 0.316f)]
    [InlineData(30, 2, 0.374f)]
    [InlineData(30, 4, 0.432f)]
    public void Farmers_walk_faster_by_their_level_bonus_under_a_speed_up(int level, int strength, float speed)
    {
        using var game = Start();
        var d = game.Data();
        d.smallFarmLevel[0] = level;
        // The level was written directly, so the speeds have to be recomputed before a speed-up
        // changes them.
        d.InitSmallFarm();
        if (strength == 2) d.SpeedUpUse(0);
        if (strength == 4) d.SpeedUpUse(1);
        Assert.Equal(speed, d.smallFarmerSpeed[0], 4);
        // The speed for the next level is the plain one, whatever speed-up runs: level 30 gives
        // 0.2 + 30 * 0.004 = 0.32.
        Assert.Equal(0.2f + level * 0.004f, d.smallFarmerSpeedNext[0], 4);
        // The farm's speed is checked before this step and the bunny's own after it, once it has
        // had a frame to take the new speed.
        game.Step(Frame);
        var bunny = game.Find<GameSmallFarmerList>().FarmList(0)![0].GetComponent<GameFarmerManager>()!;
        Assert.Equal(speed, bunny.moveSpeed, 4);
        Assert.Equal(strength switch { 2 => 1.5f, 4 => 2f, _ => 1f }, bunny.Ani.Speed);
    }

    [Fact]
    public void The_offer_comes_now_and_then_for_five_seconds_starts_the_free_x2_and_never_shows_during_a_speed_up()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        var offer = ui.objSpeedUpUseBtn;

        // Without a speed-up, an offer comes within a few minutes of sales and leaves 5 s later.
        var waited = 0f;
        // The limit of 600 s keeps the loop from running forever if no offer comes; the check
        // after it then fails.
        while (!offer.ActiveSelf && waited < 600f)
        {
            game.Step(0.1f);
            waited += 0.1f;
        }
        Assert.True(offer.ActiveSelf);
        // Still there at 4.8 s and gone at 5.1 s, on either side of the five seconds.
        game.Run(4.8f, 0.1f);
        Assert.True(offer.ActiveSelf);
        game.Run(0.3f, 0.1f);
        Assert.False(offer.ActiveSelf);

        // During a speed-up it never shows.
        d.SpeedUpUse(0);
        // Stays below the 120 s of a level 1 run, so the speed-up is active at each check.
        for (var t = 0f; t < 115f; t += 0.1f)
        {
            game.Step(0.1f);
            Assert.False(offer.ActiveSelf);
        }
        EndSpeedUp(game);

        // Tapped, it starts the free ×2 at once and goes.
        while (!offer.ActiveSelf) game.Step(0.1f);
        Assert.True(game.Tap(game.View<SpeedUpView>().BtnSpeedUpOffer.GameObject));
        Assert.True(d.boolSpeedUp2);
        Assert.False(offer.ActiveSelf);
        Assert.False(ui.boolSpeedUpBtnOn);
    }

    [Fact]
    public void Closing_the_pop_up_hides_the_offer_and_a_later_offer_gets_its_full_five_seconds()
    {
        using var game = Start();
        var ui = game.Find<UIManager>();
        while (!ui.objSpeedUpUseBtn.ActiveSelf) game.Step(0.1f);
        ui.OnSpeedUpPop();
        game.Run(1f, 0.1f);
        // Closing must also cancel the offer's pending timed hide. Left waiting from the first
        // offer, that call would cut the next one short.
        ui.OffSpeedUpPop();
        Assert.False(ui.objSpeedUpUseBtn.ActiveSelf);
        Assert.False(ui.IsInvoking(nameof(UIManager.OffSpeedUpBtn)));
    }

    [Fact]
    public void While_a_speed_up_runs_the_pop_up_s_start_controls_rest_and_say_why()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        var ads = game.SimulatedAds!;
        d.SpeedUpUse(0);
        ui.OnSpeedUpPop();
        Assert.True(ui.objSpeedUpRunning.ActiveInHierarchy);
        // Neither start control takes a tap while the ×2 runs, and the refused ad button must not
        // have opened an ad.
        Assert.False(game.Tap(ui.btnSpeedUpAds.GameObject));
        Assert.False(game.Tap(ui.btnSpeedUpFree.GameObject));
        Assert.Equal(ShowingAdKind.None, ads.Showing);

        // The speed-up runs out with the pop-up open: the controls work again.
        game.Run(121f, 0.1f);
        Assert.False(d.SpeedUpRunning);
        Assert.False(ui.objSpeedUpRunning.ActiveSelf);
        Assert.True(game.Tap(ui.btnSpeedUpAds.GameObject));
        Assert.Equal(ShowingAdKind.Rewarded, ads.Showing);
    }

    [Fact]
    public void A_watched_ad_starts_the_x4_and_logs_its_event()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        ui.OnSpeedUpPop();
        Assert.True(game.Tap(ui.btnSpeedUpAds.GameObject));
        // Tapping shows the ad but starts nothing yet; the ×4 comes after the ad has been
        // completed and a frame has passed.
        Assert.False(d.SpeedUpRunning);
        Assert.True(game.SimulatedAds!.CompleteShowingAd());
        game.Step(Frame);
        Assert.True(d.boolSpeedUp4);
        Assert.Equal(1f, d.speedUpExp);
        Assert.False(ui.objSpeedUpPop.ActiveSelf);
        Assert.Contains("GameLog_AdsSpeedUp", game.RecordedAnalytics!.Events);
    }

    [Fact]
    public void A_restart_ends_a_running_speed_up_and_keeps_its_level_and_progress()
    {
        var store = TestGames.Returning();
        // The block disposes the first game before the second one starts on the same store.
        using (var game = Start(store))
        {
            var d = game.Data();
            // No InitSmallFarm call follows, so the speed of 0.432 checked below shows that
            // starting the speed-up recomputes the farm's speed itself.
            d.smallFarmLevel[0] = 30;
            d.speedUpLevel = 4;
            d.SpeedUpUse(1);
            game.Run(3f, 0.1f);
            Assert.Equal(0.432f, d.smallFarmerSpeed[0], 4);
        }

        using var again = Start(store);
        var a = again.Data();
        Assert.False(a.SpeedUpRunning);
        Assert.Equal((4, 1f), (a.speedUpLevel, a.speedUpExp));
        // The level 30 bonus is back to its plain size, which shows that the farm's level was kept
        // while the ×4 was not.
        Assert.Equal(0.316f, a.smallFarmerSpeed[0], 4);
        Assert.False(again.Find<UIManager>().objSpeedUpActiveMark.ActiveSelf);
    }
}
