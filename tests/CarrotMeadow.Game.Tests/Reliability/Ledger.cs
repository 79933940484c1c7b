using System.Text.Json;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Reliability;

/// <summary>
/// What a game ended at any moment must keep, of the core loop and the side activities: the values a restart
/// shows. <see cref="Settled"/> takes a running game's values with what it has under way settled as the end of
/// the game settles it (a spin's ticket back, a dish or a find waiting in its pop-up paid); <see cref="Of"/>
/// takes a game's values as they are. A game killed after its last commit and started again must show the
/// first of the second: nothing older lost, nothing paid twice.
/// </summary>
internal sealed record Ledger(string Coins, string Progress, bool Ready, string Storage, int Tickets, int Spins,
    string Carrots, string Cooked, int Dishes, int Found, bool FreeBonus)
{
    /// <summary>The roulette's charge and the free bonus's countdown: stored as their whole seconds change, so compared to within a second.</summary>
    public float Charge { get; init; }
    public float Countdown { get; init; }

    public static Ledger Of(HeadlessGame g) => Take(g, settle: false);

    public static Ledger Settled(HeadlessGame g) => Take(g, settle: true);

    private static Ledger Take(HeadlessGame g, bool settle)
    {
        var d = g.Data();
        var spin = g.Find<BonusSpin>();
        var cook = g.Find<GameCookManager>();
        var ui = g.UI();
        var stats = g.Find<GameStatistics>();
        var mileage = g.Find<OV_MileageManager>();
        var coins = d.userHaveCoin;
        var progress = d.userLevelUpCount;
        var ready = d.boolLevelUpReady;
        var cooked = cook.boolCookMake.ToArray();
        var dishes = stats.dishesCooked;
        var tickets = spin.haveSpinCount;
        void Pay(BigAmount amount)
        {
            coins += amount;
            if (ready) return;
            progress += amount;
            if (progress < d.userLevelUpCountTarget) return;
            progress = d.userLevelUpCountTarget;
            ready = true;
        }
        if (settle)
        {
            if (spin.SpinPending) tickets = Math.Min(tickets + 1, spin.haveSpinCountMax);
            if (ui.popReconnectBonus.ActiveSelf) coins += ui.reconnectCoin; // the return offer's plain coins, no progress
            if (ui.FindWaiting) Pay(d.smallFarmerEarnCoin[ui.setFarmIndex] * 3);
            if (cook.DishReady) Pay(cook.getFoodCoin);
            else if (cook.DishPending)
            {
                Pay(GameCookManager.DishCoin(d.levelUpReward, cook.sltFoodIndex));
                cooked[cook.sltFoodIndex] = true;
                dishes++;
            }
        }
        return new Ledger(coins.ToString(), progress.ToString(), ready, d.farmSaveThingCount.ToString(), tickets,
            stats.rouletteSpins, string.Join(",", d.carrotHarvestCount), string.Join(",", cooked.Select(c => c ? 1 : 0)),
            dishes, stats.carrotsFound, mileage._boolCanGetFreeMileage)
        {
            Charge = spin.ChargeTime,
            Countdown = mileage._timeBonusMileage,
        };
    }

    /// <summary>The same values, and the two countdowns within a second (plus a step).</summary>
    public bool KeptBy(Ledger restarted) =>
        this with { Charge = 0, Countdown = 0 } == restarted with { Charge = 0, Countdown = 0 }
        && MathF.Abs(Charge - restarted.Charge) <= 1.1f && MathF.Abs(Countdown - restarted.Countdown) <= 1.1f;

    public void AssertKeptBy(Ledger restarted, string when) =>
        Assert.True(KeptBy(restarted), $"{when}: expected {this}, the restarted game has {restarted}");

    public string ToLine() => JsonSerializer.Serialize(this);

    public static Ledger FromLine(string line) => JsonSerializer.Deserialize<Ledger>(line)!;

    /// <summary>A copy of a store's values as they stand (a game's committed frames, when taken after a step).</summary>
    public static MemorySettingsStore Copy(ISettingsStore store)
    {
        var copy = new MemorySettingsStore();
        foreach (var key in store.Keys)
        {
            store.TryGet(key, out var v);
            switch (v.Kind)
            {
                case StoredKind.Int: copy.SetInt(key, v.IntValue); break;
                case StoredKind.Float: copy.SetFloat(key, v.FloatValue); break;
                default: copy.SetString(key, v.TextValue ?? ""); break;
            }
        }
        copy.Commit();
        return copy;
    }
}
