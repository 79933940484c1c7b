using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.ReturnOffer;

/// <summary>
/// Time away, as the return offer, the roulette's tickets and the free-bonus countdown count it: from the latest
/// moment the game has ever seen, at a start and at a gap in the running game's loop.
/// </summary>
public class TimeAwayTests
{
    private static readonly long T0 = new HeadlessOptions().StartTicks;
    private const float Frame = 1f / 60f;

    /// <summary>What a start (or a gap) paid: the offer's batches, the tickets and the countdown.</summary>
    private sealed record Paid(int Batches, int Tickets, float Charge, bool Bonus, float Countdown);

    private static Paid PaidBy(HeadlessGame g)
    {
        var d = g.Data();
        var ui = g.UI();
        var spin = g.Find<BonusSpin>();
        var m = g.Find<OV_MileageManager>();
        var batches = ui.popReconnectBonus.ActiveSelf ? (int)(ui.reconnectCoin / d.saleMaxCount) : 0;
        return new Paid(batches, spin.haveSpinCount, spin.ChargeTime, m._boolCanGetFreeMileage, m._timeBonusMileage);
    }

    /// <summary>What <paramref name="away"/> seconds away pay from no tickets with a full charge and a full countdown.</summary>
    private static Paid PaidFor(double away)
    {
        var a = (int)away;
        var batches = away >= 300 ? (int)(Math.Min(away, 10000) / 50) : 0;
        var tickets = a >= 90 ? Math.Min(a / 90, 5) : 0;
        var charge = 600f - (a >= 90 ? a % 90 : a);
        var bonus = away >= 64800;
        return new Paid(batches, tickets, charge, bonus, bonus ? 64800f : (float)(64800 - away));
    }

    /// <summary>Before each start: no tickets, a full charge, a full countdown; so what the start pays shows.</summary>
    private static void Empty(ISettingsStore store)
    {
        RouletteKeys.haveSpinCount.Write(store, 0);
        RouletteKeys.ChargeTime.Write(store, 600f);
        MileageKeys._timeBonusMileage.Write(store, 64800f);
        MileageKeys._boolCanGetFreeMileage.Write(store, false);
        store.Commit();
    }

    private static void AssertPaid(Paid expected, Paid paid, string when)
    {
        Assert.True(expected with { Charge = 0, Countdown = 0 } == paid with { Charge = 0, Countdown = 0 }, $"{when}: expected {expected}, paid {paid}");
        Assert.True(MathF.Abs(expected.Charge - paid.Charge) < 0.01f, $"{when}: charge {paid.Charge}, expected {expected.Charge}");
        Assert.True(MathF.Abs(expected.Countdown - paid.Countdown) < 0.05f, $"{when}: countdown {paid.Countdown}, expected {expected.Countdown}");
    }

    // ================================================================ starts with the clock moved

    /// <summary>One start: its clock (seconds from the first) and the seconds played before the game is closed.</summary>
    public sealed record Start(double Clock, double Play);

    private static Start S(double clock, double play = 60) => new(clock, play);

    private const double Day = 86400;

    /// <summary>
    /// Sequences of starts and the time away each start must count: a start whose clock reads earlier than the
    /// latest moment seen counts none (and says so); null marks those.
    /// </summary>
    public static TheoryData<string, Start[], double?[]> Sequences => new()
    {
        { "ordinary starts", new[] { S(0), S(3600), S(3600 + Day) }, new double?[] { 0, 3540, Day - 60 } },
        // Each forward start pays only what the real clock did between the sessions: the day once.
        {
            "forward a day and back, five cycles",
            Enumerable.Range(0, 10).Select(i => S(i * 120 + (i % 2 == 1 ? Day : 0))).ToArray(),
            new double?[] { 0, Day + 60, null, 120, null, 120, null, 120, null, 120 }
        },
        // The start with the clock set back must not store its earlier moment: the restored clock pays its own minutes.
        { "set back a day, then restored", new[] { S(0), S(120 - Day), S(240) }, new double?[] { 0, null, 120 } },
        { "set back a day, then forward two", new[] { S(0), S(120 - Day), S(240 + Day) }, new double?[] { 0, null, Day + 120 } },
        // A moment stored a day ahead (a start with the clock set forward, then put right): nothing until the clock passes it.
        { "a moment stored a day ahead", new[] { S(Day), S(0), S(7200), S(Day + 7200) }, new double?[] { 0, null, null, 7020 } },
        { "a start 400 days ahead", new[] { S(0), S(400 * Day) }, new double?[] { 0, 400 * Day - 60 } },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Each_start_counts_the_time_away_from_the_latest_moment_ever_seen(string sequence, Start[] starts, double?[] away)
    {
        var store = TestGames.Returning();
        for (var i = 0; i < starts.Length; i++)
        {
            Empty(store);
            using var game = EconomyGames.Start(store, startTicks: T0 + (long)(starts[i].Clock * TimeSpan.TicksPerSecond));
            var when = $"{sequence}, start {i}";
            AssertPaid(PaidFor(away[i] ?? 0), PaidBy(game), when);
            var behind = game.CapturedLog!.Lines(LogLevel.Warning).Where(l => l.Contains("before the latest moment the game has seen")).ToList();
            Assert.True((away[i] == null) == (behind.Count > 0), $"{when}: {string.Join(" | ", behind)}");
            Assert.Equal(away[i] > 30 * Day, game.CapturedLog.Lines(LogLevel.Warning).Any(l => l.Contains("after the latest moment the game has seen")));
            Assert.Empty(game.Errors());
            game.Run((float)starts[i].Play, 0.25f);
        }
    }

    [Fact]
    public void A_change_of_summer_time_between_two_starts_moves_no_time_away()
    {
        var store = TestGames.Returning();
        Empty(store);
        TestGames.Start(store, beforeFirstFrame: g => g.FakeClock!.UtcOffsetTicks = 2 * TimeSpan.TicksPerHour).Dispose();
        // Half an hour later the clocks went back an hour: the local clock reads half an hour earlier.
        Empty(store);
        using var again = TestGames.Start(store, startTicks: T0 - 1800 * TimeSpan.TicksPerSecond,
            beforeFirstFrame: g => g.FakeClock!.UtcOffsetTicks = TimeSpan.TicksPerHour);
        AssertPaid(PaidFor(1800), PaidBy(again), "after the change");
    }

    [Fact]
    public void A_save_stored_before_the_universal_moment_counts_from_its_local_moment_and_an_imported_one_from_the_game_it_replaces()
    {
        // A game stored by an older version: only the local moment, two hours ago.
        var store = TestGames.Returning();
        Empty(store);
        LastSeenKeys.RecconectTime.Write(store, T0 - 7200 * TimeSpan.TicksPerSecond);
        using (var game = EconomyGames.Start(store))
        {
            AssertPaid(PaidFor(7200), PaidBy(game), "the older save");
            game.Run(10f, 0.25f);
        }
        Assert.True(LastSeenKeys.latestSeenUtc.IsStored(store));

        // A save file whose moments are 0 brought in over it: its time away counts from the game it replaced.
        var file = new SaveFile(DateTime.Now, store.Keys.Order(StringComparer.Ordinal)
            .Select(k => store.TryGet(k, out var v) ? new KeyValuePair<string, StoredValue>(k, v) : default)
            .Select(v => v.Key == LastSeenKeys.RecconectTime.Name || v.Key == LastSeenKeys.latestSeenUtc.Name ? new KeyValuePair<string, StoredValue>(v.Key, StoredValue.OfText("0")) : v)
            .ToList());
        SaveTransfer.Import(store, SaveTransfer.Check(file));
        Empty(store);
        using (var imported = EconomyGames.Start(store, startTicks: T0 + 10 * TimeSpan.TicksPerSecond + 100 * TimeSpan.TicksPerSecond))
            AssertPaid(PaidFor(100), PaidBy(imported), "after the import");

        // Into a store without a game: no time away at all.
        var fresh = new MemorySettingsStore();
        SaveTransfer.Import(fresh, SaveTransfer.Check(file));
        Assert.False(LastSeenKeys.RecconectTime.IsStored(fresh));
        Empty(fresh);
        using var first = EconomyGames.Start(fresh);
        AssertPaid(PaidFor(0), PaidBy(first), "imported into a fresh store");
    }

    // ================================================================ a gap in the running game's loop

    /// <summary>A returning player with two tickets, half a charge and twenty hours of countdown, played for ten seconds at 60 frames a second.</summary>
    private static HeadlessGame Played(MemorySettingsStore store)
    {
        RouletteKeys.haveSpinCount.Write(store, 2);
        RouletteKeys.ChargeTime.Write(store, 300f);
        MileageKeys._timeBonusMileage.Write(store, 20 * 3600f);
        StoredKeys.farmLevel.Write(store, 4);
        var game = EconomyGames.Start(store);
        for (var i = 0; i < 600; i++) game.Advance(Frame);
        return game;
    }

    [Theory]
    [InlineData(3600.0, false)] // one frame an hour long
    [InlineData(3600.0, true)]  // the wall clock an hour on and a frame of a step: a suspend, whose monotonic clock stood still
    [InlineData(100.0, false)]  // no offer, a ticket and part of a charge
    [InlineData(30 * 3600.0, true)] // the free bonus comes
    public void A_gap_in_the_loop_pays_what_a_quit_and_a_start_at_its_two_ends_pay(double gap, bool wallClock)
    {
        // The twin: the same play, quit at the gap's start and started again at its end.
        var twinStore = TestGames.Returning();
        long end;
        using (var twin = Played(twinStore)) end = twin.FakeClock!.LocalNowTicks + (long)(gap * TimeSpan.TicksPerSecond);
        using var restarted = EconomyGames.Start(twinStore, startTicks: end);

        using var game = Played(TestGames.Returning());
        var stats = game.Find<GameStatistics>();
        var played = stats.timePlayedRun;
        var steps = game.Runtime.FrameCount;
        if (wallClock)
        {
            game.FakeClock!.LocalNowTicks += (long)(gap * TimeSpan.TicksPerSecond);
            Assert.Equal(1, game.Advance(Frame));
        }
        else Assert.Equal(1, game.Advance((float)gap));
        Assert.Equal(end, game.FakeClock!.LocalNowTicks);
        Assert.Equal(steps + 1, game.Runtime.FrameCount); // one step of no time: none of the gap is played
        Assert.Equal(played, stats.timePlayedRun);

        Assert.Equal(PaidBy(restarted), PaidBy(game));
        Assert.Equal(restarted.UI().reconnectCoinAds, game.UI().reconnectCoinAds);
        // Stored in the frame that counted it, and never counted again: a game killed now and started at once counts nothing more.
        var paid = PaidBy(game);
        using var killed = EconomyGames.Start(Reliability.Ledger.Copy(game.Runtime.Settings), startTicks: game.FakeClock.LocalNowTicks);
        Assert.Equal(paid with { Batches = 0 }, PaidBy(killed));
    }

    [Fact]
    public void A_short_gap_keeps_the_step_cap_and_counts_no_time_away()
    {
        using var game = Played(TestGames.Returning());
        var spin = game.Find<BonusSpin>();
        var charge = spin.ChargeTime;
        Assert.Equal(FixedStepper.MaxStepsPerFrame, game.Advance(HeadlessGame.GapSeconds - 0.5f));
        Assert.Equal(charge - 1f / 3f, spin.ChargeTime, 3);
        game.FakeClock!.LocalNowTicks += 4 * TimeSpan.TicksPerSecond; // the wall clock moved on four seconds more than the frame
        Assert.Equal(1, game.Advance(Frame));
        Assert.Equal(charge - 1f / 3f - Frame, spin.ChargeTime, 3);
        Assert.Equal(2, spin.haveSpinCount);
    }

    [Fact]
    public void A_clock_set_back_and_restored_while_the_game_runs_counts_the_time_played_once()
    {
        using var game = Played(TestGames.Returning());
        var spin = game.Find<BonusSpin>();
        var m = game.Find<OV_MileageManager>();
        var before = (spin.ChargeTime, m._timeBonusMileage);
        game.FakeClock!.LocalNowTicks -= (long)(Day * TimeSpan.TicksPerSecond);
        for (var i = 0; i < 3600; i++) game.Advance(Frame); // a minute played with the clock a day behind
        game.FakeClock.LocalNowTicks += (long)(Day * TimeSpan.TicksPerSecond); // restored: a minute later than it was
        for (var i = 0; i < 60; i++) game.Advance(Frame);
        Assert.Equal(before.ChargeTime - 61f, spin.ChargeTime, 1);
        Assert.Equal(before._timeBonusMileage - 61f, m._timeBonusMileage, 1);
        Assert.False(game.UI().popReconnectBonus.ActiveSelf);
        Assert.Single(game.CapturedLog!.Lines(LogLevel.Warning), l => l.Contains("before the latest moment the game has seen"));
        var latest = game.Runtime.Settings.Stored(LastSeenKeys.RecconectTime);
        Assert.Equal(game.FakeClock.LocalNowTicks / TimeSpan.TicksPerSecond, long.Parse(latest, CultureInfo.InvariantCulture) / TimeSpan.TicksPerSecond);
    }
}
