/*
 * Follows the gold bonus from its timed button to the payout. The button hides for forty seconds
 * and shows for ten, and a tap opens the pop-up and restarts the wait. Opening the pop-up works
 * out both amounts from the level-up reward; closing it with 0 pays the plain one, while the
 * larger one needs a completed ad. The tests set the reward before opening, because the amounts
 * are fixed at that point, and compare coins, level-up progress and the interstitial count around
 * each collect.
 */
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.GoldBonus;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.GoldBonus;

public class GoldBonusTests
{
    private static HeadlessGame Start()
    {
        var game = EconomyGames.Start(TestGames.Returning());
        game.SimulatedAds!.FillMode = AdFillMode.Instant;
        return game;
    }

    /// <summary>Runs the game up to <paramref name="seconds"/> after its start in frames of 0.1 s.</summary>
    private static void RunTo(HeadlessGame game, ref float now, float seconds)
    {
        // Rounds because a float difference times ten can land just below a whole number, where a
        // plain cast would drop a frame.
        var frames = (int)MathF.Round((seconds - now) * 10f);
        for (var i = 0; i < frames; i++) game.Step(0.1f);
        now = seconds;
    }

    [Fact]
    public void The_button_hides_for_forty_seconds_then_shows_for_ten()
    {
        using var game = Start();
        var button = game.Find<UIManager>().objGoldBonusBtn;
        var now = 0f;
        var seen = new List<bool>();
        // Samples lie 0.2 s either side of the changes at 40, 50, 90 and 100, since summed 0.1 s
        // frames need not hit those moments exactly.
        foreach (var t in new[] { 1f, 39.8f, 40.2f, 49.8f, 50.2f, 89.8f, 90.2f, 99.8f, 100.2f })
        {
            RunTo(game, ref now, t);
            seen.Add(button.ActiveInHierarchy);
        }
        Assert.Equal(new[] { false, false, true, true, false, false, true, true, false }, seen);
    }

    [Fact]
    public void A_tap_hides_the_button_and_starts_the_forty_seconds_again()
    {
        using var game = Start();
        var ui = game.Find<UIManager>();
        var now = 0f;
        // At 45 s the button is in its visible window. A tap there restarts the wait, so it is due
        // again at 85 s and not at 90.
        RunTo(game, ref now, 45f);
        Assert.True(game.Tap(game.View<GoldBonusView>().BtnGoldBonus.GameObject));
        Assert.True(ui.objGoldBonusPop.ActiveSelf);
        Assert.False(ui.objGoldBonusBtn.ActiveSelf);
        ui.OfGoldBonusPop(0);
        RunTo(game, ref now, 84.8f);
        Assert.False(ui.objGoldBonusBtn.ActiveSelf);
        RunTo(game, ref now, 85.2f);
        Assert.True(ui.objGoldBonusBtn.ActiveSelf);
    }

    /// <summary>
    /// The division by ten drops the remainder before the multiplication: 1234 gives 123, and 123
    /// times 20 is 2460, not 2468. A reward of 9 therefore gives 0 for both.
    /// </summary>
    [Theory]
    [InlineData(1234, 123, 2460)]
    [InlineData(9, 0, 0)]
    public void The_bonus_is_a_tenth_of_the_level_up_reward_and_twenty_times_that_for_an_ad(int reward, int plain, int ads)
    {
        using var game = Start();
        var ui = game.Find<UIManager>();
        game.Data().levelUpReward = reward;
        ui.OnGoldBonusPop();
        Assert.Equal((BigAmount)plain, ui.goldBonusCoin);
        Assert.Equal((BigAmount)ads, ui.goldBonusCoinAds);
        Assert.Equal(NumtoString.ChageNum(ads), ui.labelGoldBonusAds.Text);
        ui.OfGoldBonusPop(0); // paid even when it is nothing
        Assert.False(ui.objGoldBonusPop.ActiveSelf);
    }

    [Fact]
    public void The_plain_collect_pays_and_counts_toward_an_interstitial()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        d.levelUpReward = 1234;
        ui.OnGoldBonusPop();
        game.Run(4.2f, 0.3f); // past the logo
        // Read after the run past the logo, so that coins earned on the way do not enter the
        // difference.
        var coins = d.userHaveCoin;
        var count = game.Find<AdmobManager>().interAdCount;
        Assert.True(game.Tap(game.View<GoldBonusView>().BtnCollect.GameObject));
        Assert.Equal(coins + 123, d.userHaveCoin);
        Assert.Equal(count + 1, game.Find<AdmobManager>().interAdCount);
        Assert.False(ui.objGoldBonusPop.ActiveSelf);
    }

    [Fact]
    public void Collected_amounts_count_toward_the_level_up_until_it_is_ready()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        d.levelUpReward = 1234;
        d.userLevelUpCount = 0;
        // With a bonus of 123, a target of 200 is passed by the second collect: 123 + 123 = 246 is
        // cut to 200.
        d.userLevelUpCountTarget = 200;
        var coins = d.userHaveCoin;
        ui.OnGoldBonusPop();
        ui.OfGoldBonusPop(0);
        Assert.Equal(coins + 123, d.userHaveCoin);
        Assert.Equal((BigAmount)123, d.userLevelUpCount);

        ui.OnGoldBonusPop();
        ui.OfGoldBonusPop(0);
        Assert.Equal((BigAmount)200, d.userLevelUpCount); // clamped at the target, which makes it ready
        Assert.True(d.boolLevelUpReady);

        // Setting the count below the target does not clear the ready flag, so the third collect
        // leaves 150 alone and still pays, for 3 × 123 = 369 coins in all.
        d.userLevelUpCount = 150; // ready: coins only
        ui.OnGoldBonusPop();
        ui.OfGoldBonusPop(0);
        Assert.Equal((BigAmount)150, d.userLevelUpCount);
        Assert.Equal(coins + 369, d.userHaveCoin);
    }

    [Fact]
    public void The_ad_collect_pays_twenty_times_through_a_watched_ad_without_counting_toward_an_interstitial()
    {
        using var game = Start();
        var d = game.Data();
        var ui = game.Find<UIManager>();
        game.Run(4.2f, 0.3f); // past the logo; the ads asked for at start have loaded
        d.levelUpReward = 1234;
        ui.OnGoldBonusPop();
        var coins = d.userHaveCoin;
        var count = game.Find<AdmobManager>().interAdCount;
        Assert.True(game.Tap(game.View<GoldBonusView>().BtnAdCollect.GameObject));
        // The pop-up's button only starts the ad; the test has to finish it and run one step
        // before looking for the payout.
        Assert.True(game.SimulatedAds!.CompleteShowingAd());
        game.Step(1f / 60f);
        Assert.Equal(coins + 2460, d.userHaveCoin);
        Assert.Equal(count, game.Find<AdmobManager>().interAdCount);
        Assert.False(ui.objGoldBonusPop.ActiveSelf);
        Assert.Contains("GameLog_AdsGoldBonus", game.RecordedAnalytics!.Events);
    }
}
