/*
 * Plays the roulette in headless games to check its tickets, the charge that earns them and the
 * pay of a spin. A test finds BonusSpin and drives it in a fixed order: OnPop works out the
 * prizes, SetTime takes a ticket and starts the wheel, frames run until boolSpin drops, and the
 * next frame pays. The ticket count in memory falls at SetTime but the stored one only when the
 * prize is paid, so both are read. Tests of quitting keep their store in a temporary folder and
 * hand the first game's last clock reading to the second start, so no time away comes between.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Roulette;

public class RouletteTests
{
    /// <summary>
    /// Has to equal the clock a headless game starts with by default, since the tests here that use
    /// it pass no start of their own; otherwise each time away below would be off by the
    /// difference.
    /// </summary>
    private static readonly long Start = new DateTime(2026, 12, 1, 9, 0, 0).Ticks;

    /// <summary>A store with tickets, a charge time and a last-seen moment <paramref name="away"/> seconds before the start.</summary>
    private static MemorySettingsStore Stored(int tickets, float charge, double? away = null)
    {
        var store = TestGames.Returning();
        RouletteKeys.haveSpinCount.Write(store, tickets);
        RouletteKeys.ChargeTime.Write(store, charge);
        // Without a time away no last-seen moment is written here. A negative one lands after the
        // start: -40 stores a moment 40 seconds ahead of the game's clock.
        if (away is { } a) LastSeenKeys.RecconectTime.Write(store, Start - (long)(a * TimeSpan.TicksPerSecond));
        return store;
    }

    /// <summary>Frames until the wheel has stopped (the slot under the pointer pays in the next frame).</summary>
    private static void RunToStop(HeadlessGame game, BonusSpin spin)
    {
        // The limit of 600 frames, ten seconds of play, lets a wheel that never stops fail the
        // assertion below rather than hang the test.
        for (var i = 0; i < 600 && spin.boolSpin; i++) game.Step(1f / 60f);
        Assert.False(spin.boolSpin);
    }

    /// <summary>The slot under the pointer, worked out from the wheel's angle alone (slot 0 at the top, then clockwise).</summary>
    private static int SlotAtAngle(float degrees) => ((int)MathF.Round(degrees / 45f) % 8 + 8) % 8;

    [Fact]
    public void A_new_player_has_five_tickets_and_a_spin_starts_the_charge_from_ten_minutes()
    {
        using var game = EconomyGames.Start(TestGames.Returning());
        var spin = game.Find<BonusSpin>();
        game.Step(1f / 60f);
        Assert.Equal("( 5 / 5 )", spin.labelHaveCount.Text);
        Assert.Equal("( 5 / 5 )", spin.labelHaveCountMenu.Text);

        // OnPop comes before SetTime because it fills in the prizes that the spin will pay.
        spin.OnPop();
        spin.SetTime();
        Assert.Equal(4, spin.haveSpinCount);
        Assert.Equal(600f, spin.ChargeTime);
        Assert.Equal("( 4 / 5 )", spin.labelHaveCountMenu.Text);
        Assert.Equal("Recharge : 600 s", spin.labelTimeCount.Text);
        Assert.Equal(5, game.Runtime.Settings.Stored(RouletteKeys.haveSpinCount)); // stored as held until its prize is paid
        Assert.False(spin.objBtn.ActiveSelf); // no second spin while the wheel turns
        Assert.False(spin.objClose.ActiveSelf);
    }

    [Fact]
    public void The_fifth_ticket_comes_after_its_last_ten_seconds_and_the_charge_then_rests()
    {
        using var game = EconomyGames.Start(Stored(4, 10f));
        var spin = game.Find<BonusSpin>();
        // Stops just short of the ten seconds left, then crosses them with the next 0.2 s, so the
        // ticket is tied to the charge's end and not to an earlier frame.
        game.Run(9.9f, 0.1f);
        Assert.Equal(4, spin.haveSpinCount);
        game.Run(0.2f, 0.1f);
        Assert.Equal(5, spin.haveSpinCount);
        // With five tickets held the charge must stand still: if it ran on, these 30 seconds would
        // leave 570.
        game.Run(30f, 0.5f);
        Assert.Equal(600f, spin.ChargeTime);
        Assert.Equal(600f, game.Runtime.Settings.Stored(RouletteKeys.ChargeTime));
    }

    /// <summary>
    /// Whole 90s become tickets and only the remainder comes off the charge: 95 s is one ticket and
    /// 5 s, so 600 falls to 595. When the remainder reaches the end of the charge, that gives a
    /// ticket too and the charge starts over: 60 s holds no whole 90 but outlasts a charge of 50,
    /// so 1 ticket becomes 2 and the charge reads 600.
    /// </summary>
    [Theory]
    [InlineData(95, 3, 600f, 4, 595f)]
    [InlineData(400, 3, 600f, 5, 560f)] // 3 + 4 capped at 5; the charge loses 400 mod 90
    [InlineData(60, 1, 50f, 2, 600f)]
    [InlineData(89, 2, 600f, 2, 511f)]
    [InlineData(1000, 5, 300f, 5, 300f)] // a full hand: nothing changes
    [InlineData(-40, 3, 600f, 3, 600f)] // the clock set back counts as no time away
    [InlineData(250, 3, 10f, 5, 600f)] // 3 + 2, and the rest of 70 s runs the charge out: no sixth ticket, a full charge
    [InlineData(200, 1, 10f, 4, 600f)] // 1 + 2, and the charge's end gives the next at once
    [InlineData(30, 5, -60f, 5, 600f)] // a charge stored below 0 by an older game
    public void Time_away_charges_a_ticket_for_every_whole_90_seconds(double away, int tickets, float charge, int ticketsAfter, float chargeAfter)
    {
        using var game = EconomyGames.Start(Stored(tickets, charge, away));
        var spin = game.Find<BonusSpin>();
        Assert.Equal(ticketsAfter, spin.haveSpinCount);
        Assert.Equal(chargeAfter, spin.ChargeTime, 3);
        // The tickets gained must be in the store as soon as the game has started, before the test
        // steps a frame.
        Assert.Equal(ticketsAfter, game.Runtime.Settings.Stored(RouletteKeys.haveSpinCount));
    }

    [Fact]
    public void Five_tickets_from_time_away_pay_five_spins_and_the_charge_never_reads_below_zero()
    {
        using var game = EconomyGames.Start(Stored(3, 10f, 250));
        var spin = game.Find<BonusSpin>();
        game.Step(1f / 60f);
        Assert.Equal("Recharge : 600 s", spin.labelTimeCount.Text);
        spin.OnPop();
        var spins = 0;
        // Two rounds more than there are tickets, so a sixth ticket would be counted. The spins
        // take at most about 50 seconds together, too short for a full 600 s charge to add one
        // fairly.
        for (var round = 0; round < 7; round++)
        {
            spin.SetTime();
            // With no ticket left SetTime leaves the wheel at rest, which ends the loop.
            if (!spin.boolSpin) break;
            spins++;
            RunToStop(game, spin);
            game.Step(1f / 60f);
            Assert.DoesNotContain("-", spin.labelTimeCount.Text);
        }
        Assert.Equal(5, spins);
        Assert.Equal(0, spin.haveSpinCount);
    }

    [Fact]
    public void A_roulette_closed_between_the_stop_and_its_pay_pays_the_stop_s_own_prize_at_a_later_level()
    {
        using var game = EconomyGames.Start(TestGames.Returning());
        var d = game.Data();
        // A target far above any prize here keeps the payment from making a level-up ready, so the
        // level changes only where the test changes it.
        d.userLevelUpCountTarget = 1_000_000_000;
        var spin = game.Find<BonusSpin>();
        spin.OnPop();
        game.Play().saleSpeed = 1e6f; // no sale pays in between
        // A copy, because the second OnPop works the prizes out again for the later level.
        var prizes = d.spinBonusCoin.ToArray();
        spin.SetTime();
        RunToStop(game, spin); // the first stop of a run pays in the next frame
        Assert.True(spin.objCastBox.ActiveSelf);
        // The slot is noted while the wheel rests unpaid; its index picks the prize from the copy
        // taken before the spin.
        var slot = Array.IndexOf(BonusSpin.SlotTags, spin.SlotUnderPointer().Tag);
        spin.OffPop();
        game.Run(1f);
        Assert.Equal(5, game.Runtime.Settings.Stored(RouletteKeys.haveSpinCount)); // not paid yet: the ticket is still stored as held
        d.userLevel = 40;
        d.InitUserInfo(); // a later level: its prizes are larger
        // Read after the level change, so the difference below is the prize alone.
        var coins = d.userHaveCoin;
        spin.OnPop();
        // Guards the test itself: if both levels had the same prize, the next assertion could not
        // tell which of them was paid.
        Assert.NotEqual(prizes[slot], d.spinBonusCoin[slot]);
        game.Step(1f / 60f);
        Assert.Equal(coins + prizes[slot], d.userHaveCoin);
        Assert.Equal(4, game.Runtime.Settings.Stored(RouletteKeys.haveSpinCount));
        Assert.Equal(1, game.Runtime.Settings.Stored(StatisticsKeys.statsRouletteSpins));
        game.Run(1f);
        Assert.Equal(coins + prizes[slot], d.userHaveCoin); // once
    }

    [Fact]
    public void Quitting_right_after_a_charge_gives_no_extra_ticket_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-roulette").FullName;
        try
        {
            long end;
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                var spin = game.Find<BonusSpin>();
                spin.haveSpinCount = 3;
                spin.ChargeTime = 0.5f;
                // The charge of 0.5 s ends within these 0.6 s, which gives the fourth ticket and
                // leaves the new charge about 0.1 s into its 600.
                game.Run(0.6f, 0.1f);
                Assert.Equal(4, spin.haveSpinCount);
                end = game.FakeClock!.LocalNowTicks;
            }
            // Starts at the very moment the first game ended, so an added ticket could not come
            // from time away. A near-empty charge stored beside the new count would show in the
            // range check below.
            using (var again = EconomyGames.Start(dataDirectory: folder, startTicks: end))
            {
                var spin = again.Find<BonusSpin>();
                Assert.Equal(4, spin.haveSpinCount);
                Assert.InRange(spin.ChargeTime, 599f, 600f);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The fifth is taken first, in whole numbers, and then multiplied by 1, 2, 3, 5, 1, 2, 3 and
    /// 10. A reward of 4 shows the order: 4 / 5 is 0, so even the last slot pays 0, where
    /// multiplying first would give 40 / 5 = 8.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 200, 400, 600, 1000, 200, 400, 600, 2000 })]
    [InlineData(4, new[] { 0, 0, 0, 0, 0, 0, 0, 0 })]
    public void Prizes_are_a_fifth_of_the_level_up_reward_times_the_slot(int reward, int[] prizes)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        // Set before OnPop, which reads the reward when it works out the prizes.
        d.levelUpReward = reward;
        var spin = game.Find<BonusSpin>();
        spin.OnPop();
        Assert.Equal(prizes.Select(p => new BigAmount(p)), d.spinBonusCoin);
        Assert.Equal(prizes.Select(p => NumtoString.ChageNum(p)), spin.labelPrize.Select(l => l.Text));
    }

    [Fact]
    public void Each_stop_pays_the_slot_under_the_pointer_once_through_the_controls()
    {
        using var game = EconomyGames.Start(TestGames.Returning());
        game.PastLogo();
        var d = game.Data();
        d.levelUpReward = 1000;
        var spin = game.Find<BonusSpin>();
        game.TapOrFail(game.View<RouletteView>().BtnRoulette);
        Assert.True(spin.objPopSpin.ActiveSelf);
        var paidSlots = new HashSet<int>();
        for (var round = 0; round < 12; round++)
        {
            // Refilled each round, since twelve spins need more than the five tickets a hand
            // holds.
            spin.haveSpinCount = 5;
            // The level-up count starts each round at 0 under a target no prize reaches (the
            // largest is 2000), so afterwards it must equal the prize exactly.
            d.userLevelUpCount = 0;
            d.userLevelUpCountTarget = 1000000;
            d.boolLevelUpReady = false;
            game.Play().saleSpeed = 1e6f; // no sale pays in between
            var before = d.userHaveCoin;
            // Emptied so that the log check below sees this round's payment only.
            game.CapturedLog!.Clear();
            game.TapOrFail(spin.objBtn);
            RunToStop(game, spin);
            // Worked out apart from the game's own pointer check, which must then agree. An angle
            // of 90 gives slot 2; 350 rounds to 8 and wraps to slot 0.
            var slot = SlotAtAngle(spin.objSpin.LocalEulerAngles.Z);
            Assert.Equal(BonusSpin.SlotTags[slot], spin.SlotUnderPointer().Tag);
            // Runs well past the paying frame, so a second payment would show in the coins and as
            // a second log line.
            game.Run(1f);
            Assert.Equal(before + d.spinBonusCoin[slot], d.userHaveCoin);
            Assert.Equal(new[] { "진입 " + (slot + 1) }, game.CapturedLog.Lines(LogLevel.Info).Where(l => l.StartsWith("진입")));
            Assert.False(spin.objCastBox.ActiveSelf);
            Assert.True(spin.objPrizeLight[slot].ActiveSelf);
            Assert.Equal(1, spin.objPrizeLight.Count(l => l.ActiveSelf));
            Assert.Equal(d.spinBonusCoin[slot], d.userLevelUpCount);
            paidSlots.Add(slot);
        }
        Assert.True(paidSlots.Count > 3); // the wheel stops in different places

        game.TapOrFail(spin.objClose);
        Assert.False(spin.objPopSpin.ActiveSelf);
        // Closing the popup stores the current clock as the last-seen moment, kept as the text of
        // its ticks.
        Assert.Equal(game.FakeClock!.LocalNowTicks.ToString(), game.Runtime.Settings.Stored(LastSeenKeys.RecconectTime));
    }

    [Fact]
    public void A_prize_over_the_level_up_target_makes_the_level_up_ready()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        // The smallest prize is then 100000 / 5 = 20000, enough to fill a new game's target
        // whichever slot the wheel stops at.
        d.levelUpReward = 100000;
        var spin = game.Find<BonusSpin>();
        spin.OnPop();
        spin.SetTime();
        RunToStop(game, spin);
        game.Step(1f / 60f);
        Assert.True(d.boolLevelUpReady);
        // The count is held at the target; what the prize has over it is not carried.
        Assert.Equal(d.userLevelUpCountTarget, d.userLevelUpCount);
        Assert.Equal(1, game.Runtime.Settings.Stored(StoredKeys.boolLevelUpReady));
    }

    /// <summary>
    /// The sign chooses the case: a positive number is the seconds to run after the spin starts, a
    /// negative one means run until the wheel stops.
    /// </summary>
    [Theory]
    [InlineData(1f)] // the wheel still turns
    [InlineData(-1f)] // the wheel has stopped and its slot has not paid yet
    public void A_game_that_ends_before_its_spin_has_paid_gives_the_ticket_back(float seconds)
    {
        var folder = Directory.CreateTempSubdirectory("carrot-roulette").FullName;
        try
        {
            long end;
            BigAmount coins;
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                var spin = game.Find<BonusSpin>();
                spin.OnPop();
                spin.SetTime();
                if (seconds > 0f) game.Run(seconds);
                else RunToStop(game, spin);
                // Makes sure the game ends with the spin still unpaid, either turning or stopped
                // with its box showing; otherwise there would be no ticket to give back.
                Assert.True(spin.boolSpin || spin.objCastBox.ActiveSelf);
                Assert.Equal(4, spin.haveSpinCount);
                coins = game.Data().userHaveCoin;
                end = game.FakeClock!.LocalNowTicks;
            }
            using (var again = EconomyGames.Start(dataDirectory: folder, startTicks: end))
            {
                // The fifth ticket comes from the stored count, which SetTime left at 5. The coins
                // must match as well: the spin is undone, not paid late.
                Assert.Equal(5, again.Find<BonusSpin>().haveSpinCount);
                Assert.Equal(coins, again.Data().userHaveCoin);
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Stored_tickets_out_of_range_are_replaced_by_a_new_game_s()
    {
        // Both values are above their range, 9 over five tickets and 5000 over 600 seconds. Each
        // is replaced on its own and logs its own error, hence the two lines counted below.
        var store = Stored(9, 5000f);
        using var game = EconomyGames.Start(store);
        var spin = game.Find<BonusSpin>();
        Assert.Equal(5, spin.haveSpinCount);
        Assert.Equal(600f, spin.ChargeTime);
        Assert.Equal(2, game.CapturedLog!.Lines(LogLevel.Error).Count(l => l.Contains(RouletteKeys.haveSpinCount.Name) || l.Contains(RouletteKeys.ChargeTime.Name)));
    }
}
