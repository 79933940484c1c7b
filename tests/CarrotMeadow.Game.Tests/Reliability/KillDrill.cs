using System.Globalization;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Reliability;

/// <summary>
/// A game played until its process is killed: on the saved game of a folder, every side activity in turn
/// (a spin, three finds, a dish, the free bonus) in cycles of 20 s, each frame's <see cref="Ledger"/> (settled)
/// written before the frame is committed, and a <see cref="Kept"/> line after a frame whose commit left its
/// changes for a later frame. A game killed between the line and the commit comes back as the last frame
/// written before; one killed after the commit as the last line (<see cref="Committable"/>).
/// </summary>
internal static class KillDrill
{
    private const int Cycle = 1200;

    public static int Play(string folder, TextWriter output)
    {
        var store = SqliteSettingsStore.Open(folder, new CapturingLog());
        if (store.Keys.Count == 0) Seed(store);
        var game = Start(store);
        game.Runtime.BeforeCommit += () =>
        {
            output.WriteLine(Ledger.Settled(game).ToLine());
            output.Flush();
        };
        for (var step = 0; ; step++)
        {
            Act(game, step % Cycle);
            game.Step(1f / 60f);
            // The commit kept the frame's changes for a later one (the store's background thread was
            // checkpointing the journal): the file still holds an earlier frame.
            if (!store.AllWritten)
            {
                output.WriteLine(Kept);
                output.Flush();
            }
        }
    }

    /// <summary>The line after a frame's ledger that says its commit did not reach the file.</summary>
    public const string Kept = "kept";

    /// <summary>
    /// The frames a drill killed after writing <paramref name="lines"/> can come back as: the last frame whose
    /// ledger is whole (its commit may have reached the file between the line and the kill) unless a
    /// <see cref="Kept"/> line follows it, and the last frame before it with no such line (the file holds it
    /// when the last frame's changes were not written). A frame whose commit was kept is written with a later
    /// frame's: while the background thread checkpoints (a few milliseconds) the drill, which plays its frames
    /// as fast as it can, runs a hundred and more of them, so the frame the file holds can lie two seconds of
    /// play before the last line, and the charge and the countdown it stored (each at its whole second) up to
    /// three seconds.
    /// </summary>
    public static List<Ledger> Committable(IEnumerable<string> lines)
    {
        var frames = new List<(Ledger Ledger, bool Kept)>();
        foreach (var line in lines)
        {
            if (line == Kept)
            {
                if (frames.Count > 0) frames[^1] = frames[^1] with { Kept = true };
                continue;
            }
            // The last line may be cut short by the kill; its frame was not committed then.
            try { frames.Add((Ledger.FromLine(line), false)); }
            catch (System.Text.Json.JsonException) { }
        }
        var committable = new List<Ledger>();
        if (frames.Count == 0) return committable;
        if (!frames[^1].Kept) committable.Add(frames[^1].Ledger);
        for (var i = frames.Count - 2; i >= 0; i--)
        {
            if (frames[i].Kept) continue;
            committable.Add(frames[i].Ledger);
            break;
        }
        return committable;
    }

    /// <summary>A game on <paramref name="store"/> at the latest moment it has seen: it counts no time away.</summary>
    public static HeadlessGame Start(ISettingsStore store)
    {
        var latest = LastSeenKeys.latestSeenUtc.Read(store, new CapturingLog());
        return TestGames.Start(store, startTicks: latest ?? new HeadlessOptions().StartTicks);
    }

    /// <summary>A returning player without ads, with the carrots of a thousand dishes of the first recipe.</summary>
    private static void Seed(ISettingsStore store)
    {
        int k1, n1, k2, n2;
        using (TestGames.Start()) (_, k1, n1, k2, n2) = GameCookManager.Recipe(0);
        var held = new int[GameDataManager.CarrotKindCount];
        held[k1] += 1000 * n1;
        held[k2] += 1000 * n2;
        StoredKeys.carrotHarvestCount.Write(store, held);
        PopupKeys.boolAgreeTerm.Write(store, true);
        GuideKeys.boolTutoEnd.Write(store, true);
        FeatureUnlockKeys.boolNoads.Write(store, true);
        store.Commit();
    }

    private static void Act(HeadlessGame game, int t)
    {
        var spin = game.Find<BonusSpin>();
        var ui = game.UI();
        var cook = game.Find<GameCookManager>();
        switch (t)
        {
            case 0:
                spin.OnPop();
                spin.SetTime();
                break;
            case 400 when !spin.SpinPending:
                spin.OffPop();
                break;
            case 420 or 440 or 460: // a kind not held shows its pop-up; a find over a waiting one pays that first
                ui.OnCarrotFind(t / 20 % 3);
                break;
            case 700:
                if (ui.FindWaiting) ui.OffCarrotFind();
                break;
            case 720:
                cook.OnPopCooking();
                cook.MakeFoodStart();
                break;
            case 1000:
                cook.GetFoodCoin();
                cook.OffPopCooking();
                break;
            case 1100:
                game.Find<OV_MileageManager>().GetTimeBonusMileage();
                break;
        }
    }

    /// <summary>The folder's game is played by a process of its own: the test assembly as a program.</summary>
    public static System.Diagnostics.ProcessStartInfo Process(string folder)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
            host = Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var psi = new System.Diagnostics.ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "exec", typeof(KillDrill).Assembly.Location, "kill-drill", folder }) psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_CLI_UI_LANGUAGE"] = CultureInfo.InvariantCulture.Name;
        return psi;
    }
}
