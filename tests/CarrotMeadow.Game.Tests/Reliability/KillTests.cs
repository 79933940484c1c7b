using System.Globalization;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Tests.CarrotFinding;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Reliability;

/// <summary>
/// The side activities under kills: a game played step by step is ended without its shutdown step after
/// random steps and after every step where something is put under way or settled (a game that dies in a
/// frame loses that frame, the same as one that dies right after the frame before), its store as of that
/// step is started again at that moment, and what the new game shows is compared with the killed game's last
/// frame, settled as an end of the game settles it (<see cref="Ledger"/>).
/// </summary>
public class KillTests
{
    private const float Frame = 1f / 60f;
    private const int RandomKills = 30;

    /// <summary>What puts something under way or settles it; a step that changes it is a kill point, and so is the next.</summary>
    private static string UnderWay(HeadlessGame g)
    {
        var spin = g.Find<BonusSpin>();
        var cook = g.Find<GameCookManager>();
        return $"{spin.boolSpin} {spin.SpinPending} {spin.objPopSpin.ActiveSelf} {g.UI().FindWaiting} {cook.DishPending} {cook.DishReady}";
    }

    /// <summary>
    /// Plays <paramref name="steps"/> steps of 1/60 s, the test's taps of each step first (<paramref name="taps"/>),
    /// and kills the game after the random steps and the steps around every change of what is under way.
    /// Returns the kills tried.
    /// </summary>
    private static int Drill(HeadlessGame game, MemorySettingsStore store, int steps, Action<int> taps, int seed)
    {
        var random = new Random(seed);
        var kills = Enumerable.Range(0, RandomKills).Select(_ => random.Next(steps)).ToHashSet();
        var tried = 0;
        var was = UnderWay(game);
        var killNext = false;
        for (var step = 0; step < steps; step++)
        {
            taps(step);
            game.Step(Frame);
            var now = UnderWay(game);
            var changed = now != was;
            was = now;
            if (!(changed || killNext || kills.Contains(step))) continue;
            killNext = changed;
            tried++;
            var expected = Ledger.Settled(game);
            using var again = TestGames.Start(Ledger.Copy(store), startTicks: game.FakeClock!.LocalNowTicks);
            expected.AssertKeptBy(Ledger.Of(again), $"killed after step {step} ({now})");
            Assert.Empty(again.Errors());
        }
        return tried;
    }

    [Fact]
    public void A_spin_keeps_its_ticket_until_its_prize_is_paid_and_a_stop_pays_its_own_prize_once()
    {
        var store = TestGames.Returning();
        FeatureUnlockKeys.boolNoads.Write(store, true); // no interstitial over the roulette when it closes
        using var game = TestGames.Start(store);
        game.PastLogo();
        var spin = game.Find<BonusSpin>();
        var closedAtStop = false;
        var tried = Drill(game, store, 1500, step =>
        {
            if (step == 0) game.TapOrFail(game.View<RouletteView>().BtnRoulette);
            if (step is 10 or 500 or 1000) game.TapOrFail(spin.objBtn);
            // The first spin of a run pays in the frame after the wheel's stop: the pop-up is closed in between
            // and opened again later.
            if (!closedAtStop && spin.objCastBox.ActiveSelf)
            {
                closedAtStop = true;
                game.TapOrFail(spin.objClose);
            }
            if (step == 400) game.TapOrFail(game.View<RouletteView>().BtnRoulette);
        }, seed: 1);
        Assert.True(closedAtStop);
        Assert.Equal(3, game.Find<CarrotMeadow.Game.Statistics.GameStatistics>().rouletteSpins);
        Assert.True(tried > RandomKills, tried.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_find_keeps_its_carrot_its_coins_and_its_progress_with_or_without_its_pop_up()
    {
        var store = TestGames.Returning();
        StoredKeys.carrotHarvestCount.Write(store, Enumerable.Range(0, 44).Select(k => k == 0 ? 1 : 0).ToArray());
        var random = new RiggedRandom();
        using var game = TestGames.Start(store, random: random);
        game.PastLogo();
        var ui = game.UI();
        void Find(int roll)
        {
            random.Rolls.Enqueue(roll);
            ui.OnCarrotFind(0);
        }
        var tried = Drill(game, store, 700, step =>
        {
            if (step == 10) Find(3); // kind 0, held: paid at once
            if (step == 60) Find(85); // kind 5, new: its pop-up
            if (step == 200) game.TapOrFail(game.View<CarrotFindView>().BtnCollect);
            if (step == 260) Find(90); // kind 5 again: at once
            if (step == 300) Find(120); // kind 7, new: its pop-up stays open to the end
        }, seed: 2);
        Assert.True(ui.FindWaiting);
        Assert.Equal(new[] { 2, 2, 1 }, new[] { 0, 5, 7 }.Select(k => game.Data().carrotHarvestCount[k]));
        Assert.True(tried > RandomKills, tried.ToString(CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_dish_survives_a_kill_at_every_stage()
    {
        int k1, n1, k2, n2;
        using (var tables = TestGames.Start()) (_, k1, n1, k2, n2) = GameCookManager.Recipe(0);
        var store = TestGames.Returning();
        var held = new int[44];
        held[k1] += 2 * n1;
        held[k2] += 2 * n2;
        StoredKeys.carrotHarvestCount.Write(store, held);
        using var game = TestGames.Start(store);
        game.PastLogo();
        var cook = game.Find<GameCookManager>();
        var tried = Drill(game, store, 560, step =>
        {
            if (step == 5) game.TapOrFail(game.View<CookingView>().BtnCooking);
            if (step is 10 or 300) game.TapOrFail(cook.obkMakBtn);
            if (step == 260) game.TapOrFail(cook.obGetCoinBtn);
        }, seed: 3);
        Assert.True(cook.DishReady); // the second dish waits at the end
        Assert.Equal(2, game.Find<CarrotMeadow.Game.Statistics.GameStatistics>().dishesCooked);
        Assert.True(tried > RandomKills, tried.ToString(CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData(17 * 3600f, 17 * 3600.0)] // a whole cycle: the bonus waits from the start
    [InlineData(20 * 3600f, 17 * 3600.0)] // three hours left
    public void The_free_bonus_countdown_keeps_the_absence_counted_at_the_start(float left, double away)
    {
        var store = TestGames.Returning();
        MileageKeys._timeBonusMileage.Write(store, left);
        LastSeenKeys.RecconectTime.Write(store, new HeadlessOptions().StartTicks - (long)(away * TimeSpan.TicksPerSecond));
        using var game = TestGames.Start(store);
        var mileage = game.Find<OV_MileageManager>();
        Assert.Equal(left <= away, mileage._boolCanGetFreeMileage);
        var tried = Drill(game, store, 200 * 60, _ => { }, seed: 4);
        Assert.True(tried >= 25, tried.ToString(CultureInfo.InvariantCulture));
    }
}

/// <summary>The same drill with real kills: a game played by a process of its own, killed from outside at random moments.</summary>
public class RealKillTests
{
    [Fact]
    public async Task A_game_killed_at_play_comes_back_as_its_last_committed_frame()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-kills").FullName;
        try
        {
            var random = new Random();
            for (var kill = 0; kill < 8; kill++)
            {
                using var child = System.Diagnostics.Process.Start(KillDrill.Process(folder))!;
                var stderr = child.StandardError.ReadToEndAsync();
                var lines = new List<string>();
                // Somewhere in a cycle of the drill's activities (each run starts a cycle anew), at a random moment
                // of a frame; every other kill after ten frames in a row whose commits were kept (a checkpoint comes
                // about every thousand frames), when the file holds an earlier frame than the last line.
                var frames = random.Next(60, 1300);
                var aimed = kill % 2 == 1;
                var keptInARow = 0;
                while (await child.StandardOutput.ReadLineAsync() is { } line)
                {
                    lines.Add(line);
                    if (line == KillDrill.Kept) keptInARow++;
                    else if (lines.Count > 1 && lines[^2] != KillDrill.Kept) keptInARow = 0;
                    if (lines.Count >= frames && (!aimed || keptInARow >= 10 || lines.Count > frames + 5000)) break;
                }
                if (!aimed) await Task.Delay(random.Next(0, 20));
                child.Kill();
                while (await child.StandardOutput.ReadLineAsync() is { } line) lines.Add(line);
                using var timeout = new CancellationTokenSource(TimeSpan.FromMinutes(1));
                await child.WaitForExitAsync(timeout.Token);
                Assert.True(lines.Count > 2, "the drill wrote no frames: " + await stderr);

                var committable = KillDrill.Committable(lines);
                using var again = KillDrill.Start(SqliteSettingsStore.Open(folder, new CapturingLog()));
                var restored = Ledger.Of(again);
                Assert.True(committable.Any(l => l.KeptBy(restored)),
                    $"kill {kill} after {lines.Count} lines: the frames the file can hold were {string.Join(" / ", committable)}, the restarted game has {restored}");
                Assert.Empty(again.Errors());
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
