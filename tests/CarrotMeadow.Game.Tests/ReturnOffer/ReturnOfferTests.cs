/*
 * Checks the offer a returning player gets for time away: when it opens, what it is worth, how it
 * is collected and what happens to it when the game ends first. Returning builds the usual case by
 * storing a last-seen moment relative to Start and running the game past its logo, and the tests
 * then tap the view's buttons or call OffReconnectPop. Two cases write a damaged value as raw
 * text, one for the last-seen moment and one for the waiting offer. Restarts are played either
 * through a real data folder or through a copy of the first game's settings.
 */
using System.Globalization;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Tests.Reliability;

namespace CarrotMeadow.Game.Tests.ReturnOffer;

public class ReturnOfferTests
{
    /// <summary>
    /// A fixed start moment makes the time away exact, so cases one second either side of a limit
    /// don't depend on the machine's clock.
    /// </summary>
    private static readonly long Start = new DateTime(2026, 12, 1, 9, 0, 0).Ticks;

    /// <summary>A returning player at farm level 4 (a batch of 40 carrots), last seen <paramref name="secondsAway"/> ago.</summary>
    private static HeadlessGame Returning(double secondsAway)
    {
        var store = TestGames.Returning();
        StoredKeys.farmLevel.Write(store, 4);
        // A negative secondsAway stores a moment later than Start, which is how a clock set back
        // is played.
        LastSeenKeys.RecconectTime.Write(store, Start - (long)(secondsAway * TimeSpan.TicksPerSecond));
        var game = EconomyGames.Start(store, startTicks: Start);
        game.SimulatedAds!.FillMode = AdFillMode.Instant;
        game.Run(4.2f, 0.1f); // past the start logo, which lies over the offer; the ads asked for at start have loaded
        return game;
    }

    /// <summary>
    /// The amount is min(seconds, 10000) / 50 rounded down, times 40 coins. 349 s gives 6 batches,
    /// so 240 coins plain and 720 for the ad; 299 s would hold 5 whole batches but lies under the
    /// five-minute threshold, so no offer opens.
    /// </summary>
    [Theory]
    [InlineData(299.0, 0)]
    [InlineData(300.0, 6)]
    [InlineData(349.0, 6)]          // 6.98 batches: whole batches only
    [InlineData(7200.0, 144)]
    [InlineData(10000.0, 200)]
    [InlineData(10049.0, 200)]      // capped at 10000 s
    [InlineData(3 * 86400.0, 200)]
    public void The_offer_is_one_batch_for_every_whole_fifty_seconds_away_from_five_minutes_on(double secondsAway, int batches)
    {
        using var game = Returning(secondsAway);
        var ui = game.Find<UIManager>();
        Assert.Equal(batches > 0, ui.popReconnectBonus.ActiveSelf);
        if (batches == 0) return;
        Assert.Equal((BigAmount)(40 * batches), ui.reconnectCoin);
        Assert.Equal((BigAmount)(120 * batches), ui.reconnectCoinAds);
        Assert.Equal(NumtoString.ChageNum(ui.reconnectCoinAds), ui.labelReBonusAds.Text);
    }

    [Fact]
    public void Two_hours_at_a_batch_of_forty_offer_5760_plainly_and_17280_for_the_ad()
    {
        using var game = Returning(7200);
        var ui = game.Find<UIManager>();
        // 7200 s / 50 s = 144 batches, 144 * 40 = 5760, and three times that is 17280.
        Assert.Equal((BigAmount)5760, ui.reconnectCoin);
        Assert.Equal((BigAmount)17280, ui.reconnectCoinAds);
    }

    [Fact]
    public void The_plain_collect_pays_counts_toward_an_interstitial_and_leaves_the_level_progress()
    {
        using var game = Returning(7200);
        var d = game.Data();
        var coins = d.userHaveCoin;
        var progress = d.userLevelUpCount;
        var count = game.Find<AdmobManager>().interAdCount;
        Assert.True(game.Tap(game.View<ReturnOfferView>().BtnCollect.GameObject));
        Assert.Equal(coins + 5760, d.userHaveCoin);
        Assert.Equal(progress, d.userLevelUpCount);
        Assert.Equal(count + 1, game.Find<AdmobManager>().interAdCount);
        Assert.False(game.Find<UIManager>().popReconnectBonus.ActiveSelf);
        // Reading the stored text shows that the payment reached the settings and not just the
        // running game's data.
        Assert.Equal((coins + 5760).ToString(), game.Runtime.Settings.Stored(StoredKeys.userHaveCoin));
    }

    [Fact]
    public void The_ad_collect_pays_three_times_through_a_watched_ad_and_does_not_count_toward_an_interstitial()
    {
        using var game = Returning(7200);
        var d = game.Data();
        var coins = d.userHaveCoin;
        var count = game.Find<AdmobManager>().interAdCount;
        Assert.True(game.Tap(game.View<ReturnOfferView>().BtnAdCollect.GameObject));
        Assert.Equal(coins, d.userHaveCoin); // nothing before the ad is watched
        Assert.True(game.SimulatedAds!.CompleteShowingAd());
        // The payment is looked for one frame after the ad completes.
        game.Step(1f / 60f);
        Assert.Equal(coins + 17280, d.userHaveCoin);
        Assert.Equal(count, game.Find<AdmobManager>().interAdCount);
        Assert.Contains("GameLog_AdsRecconect", game.RecordedAnalytics!.Events);
        Assert.False(game.Find<UIManager>().popReconnectBonus.ActiveSelf);
    }

    [Fact]
    public void A_skipped_ad_leaves_the_offer_open()
    {
        using var game = Returning(7200);
        var coins = game.Data().userHaveCoin;
        game.Tap(game.View<ReturnOfferView>().BtnAdCollect.GameObject);
        Assert.True(game.SimulatedAds!.SkipShowingAd());
        // A second of play gives a late payment or a late closing time to show before the checks.
        game.Run(1f);
        Assert.Equal(coins, game.Data().userHaveCoin);
        Assert.True(game.Find<UIManager>().popReconnectBonus.ActiveSelf);
    }

    [Theory]
    [InlineData("not a moment")]
    [InlineData("-42")]
    public void A_stored_moment_that_is_not_a_moment_brings_no_offer_and_one_line(string stored)
    {
        var store = TestGames.Returning();
        // Written by name as text, because the key's own Write takes a tick count and could not
        // store this value.
        store.SetString(LastSeenKeys.RecconectTime.Name, stored);
        using var game = EconomyGames.Start(store);
        Assert.False(game.Find<UIManager>().popReconnectBonus.ActiveSelf);
        // The offer and the roulette's tickets both read the moment at start; the damage is told once.
        Assert.Single(game.CapturedLog!.Lines(LogLevel.Error), l => l.Contains(LastSeenKeys.RecconectTime.Name));
    }

    [Fact]
    public void A_clock_set_back_past_the_last_moment_brings_no_offer()
    {
        using var game = Returning(-7200);
        Assert.False(game.Find<UIManager>().popReconnectBonus.ActiveSelf);
    }

    [Fact]
    public void A_player_who_comes_back_two_hours_later_collects_the_offer()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-return").FullName;
        try
        {
            long quitAt;
            BigAmount coins;
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                game.Run(30f, 0.1f);
                Assert.False(game.Find<UIManager>().popReconnectBonus.ActiveSelf); // a first start offers nothing
                coins = game.Data().userHaveCoin;
                // Read while the first game still runs; the second start is set two hours after
                // this moment.
                quitAt = game.FakeClock!.LocalNowTicks;
            }

            // The using declaration sits inside the try, so this game is disposed before the
            // finally block deletes its folder.
            using var again = EconomyGames.Start(dataDirectory: folder, startTicks: quitAt + TimeSpan.FromHours(2).Ticks);
            var ui = again.Find<UIManager>();
            Assert.True(ui.popReconnectBonus.ActiveSelf);
            // Last seen at the final sale, up to a sale interval before quitting: 144 batches of the first farm level.
            Assert.Equal((BigAmount)(EconomyGames.Profit(1) * 144), ui.reconnectCoin);
            ui.OffReconnectPop(0);
            Assert.Equal(coins + EconomyGames.Profit(1) * 144, again.Data().userHaveCoin);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The offer left open when the game ends (a kill here: the store as committed) is paid at the next start,
    /// which counts no time away again; one collected is not; a stored offer that fails its check pays nothing.
    /// </summary>
    [Theory]
    [InlineData(false, null, 5760)]
    [InlineData(true, null, 0)]
    [InlineData(false, "12x", 0)]
    public void An_offer_left_open_is_paid_at_the_next_start(bool collected, string? damage, int paid)
    {
        MemorySettingsStore copy;
        BigAmount coins;
        using (var game = Returning(7200))
        {
            Assert.True(game.Find<UIManager>().popReconnectBonus.ActiveSelf);
            // Collecting here puts the 5760 into coins before they are read below, so the restart
            // is expected to add 0.
            if (collected) game.Find<UIManager>().OffReconnectPop(0);
            game.Step(1f / 60f);
            coins = game.Data().userHaveCoin;
            // Copied before the using block disposes the game, so nothing done at disposal can
            // reach the copy.
            copy = Ledger.Copy(game.Runtime.Settings);
        }
        if (damage != null) copy.SetString(ReturnOfferKeys.returnOfferWaiting.Name, damage);
        // Five seconds after Start is far below the 300 s threshold when counted from the first
        // game's play, so coins gained here come from the stored offer and not from a new one.
        using var again = EconomyGames.Start(copy, startTicks: Start + TimeSpan.FromSeconds(5).Ticks);
        Assert.Equal(coins + paid, again.Data().userHaveCoin);
        Assert.False(again.Find<UIManager>().popReconnectBonus.ActiveSelf);
        // The key must be gone even when its value was damaged; an offer still stored could be
        // paid again at a later start.
        Assert.False(ReturnOfferKeys.returnOfferWaiting.IsStored(again.Runtime.Settings));
        Assert.Equal(damage == null ? 0 : 1, again.Errors().Count());
    }
}
