using System.Globalization;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.GoldBonus;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.SpeedUp;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

public class FrameRateTests
{
    /// <summary>
    /// A player's hands once a second of play: a new farm is collected and the review put off, whatever comes and goes is caught (the gold bonus, the speed-up
    /// offer; carrots are found at once with the auto-get feature), the roulette is spun every 20 s and a dish cooked every 30 s. Called at the same
    /// step whatever the frame rate.
    /// </summary>
    private static void Hands(HeadlessGame game, int second, List<string> taps)
    {
        void Tap(string name, GameObject control)
        {
            if (game.Tap(control)) taps.Add(second + " s " + name);
        }
        var goldBonus = game.View<GoldBonusView>();
        Tap("new farm", game.View<NewFarmView>().BtnCollect.GameObject);
        Tap("review later", game.View<ReviewView>().BtnLater.GameObject);
        Tap("gold bonus", goldBonus.BtnGoldBonus.GameObject);
        Tap("collect gold bonus", goldBonus.BtnCollect.GameObject);
        Tap("speed-up offer", game.View<SpeedUpView>().BtnSpeedUpOffer.GameObject);
        var spin = game.Find<BonusSpin>();
        switch (second % 20)
        {
            case 5:
                Tap("roulette", game.View<RouletteView>().BtnRoulette.GameObject);
                Tap("spin", spin.objBtn);
                break;
            case 12:
                Tap("close", spin.objClose);
                break;
        }
        var cook = game.Find<GameCookManager>();
        var cooking = game.View<CookingView>();
        switch (second % 30)
        {
            case 15:
                Tap("cooking", cooking.BtnCooking.GameObject);
                Tap("cook", cook.obkMakBtn);
                break;
            case 20:
                Tap("collect", cook.obGetCoinBtn);
                Tap("close cooking", cooking.BtnCloseCooking.GameObject);
                break;
        }
    }

    /// <summary>
    /// Ten farms of many bunnies played for three game minutes with the window drawing at
    /// <paramref name="framesPerSecond"/>, the features that come and go played by <see cref="Hands"/>: what
    /// the scene shows at the end (every object's state, every text, where every bunny is, the roulette's
    /// wheel, the timers of the bonuses), then the whole stored game after the shutdown step.
    /// </summary>
    private static (List<string> Taps, int CarrotsFound, List<string> Scene, List<string> Store, long Steps) Play(float framesPerSecond)
    {
        var store = TestGames.Returning();
        FeatureUnlockKeys.boolNoads.Write(store, true); // no interstitial over the screen
        var game = TestGames.Start(store, seed: 7);
        game.Advance(0f); // the window's first frame: the start steps
        var data = game.Data();
        var shop = game.Shop();
        shop.boolBuyBunnyFour = true;
        shop.boolBuyAutoGet = true; // carrots are found at once, bonus coins collected at once
        data.userLevel = 50;
        for (var i = 0; i < 10; i++)
        {
            data.boolOpenFarm[i] = true;
            data.smallFarmGrade[i] = 1;
            data.smallFarmLevel[i] = 20 + i;
        }
        for (var k = 0; k < data.carrotHarvestCount.Length; k++) data.carrotHarvestCount[k] = 50; // enough to cook
        data.InitUserInfo();
        data.CheckShowFarmToLevel();

        const long steps = 3 * 60 * 60; // three minutes of fixed steps
        var frame = 1f / framesPerSecond;
        var start = game.Stepper.Steps;
        var hands = 5 * 60L; // from 5 s on, past the start logo
        var taps = new List<string>();
        while (game.Stepper.Steps - start < steps)
        {
            game.Advance(frame);
            while (game.Stepper.Steps - start >= hands)
            {
                Hands(game, (int)(hands / 60), taps);
                hands += 60;
            }
        }
        var ran = game.Stepper.Steps - start;

        var inv = CultureInfo.InvariantCulture;
        var scene = new List<string>();
        foreach (var o in game.Runtime.Root.SelfAndDescendants())
        {
            if (o.Destroyed) continue;
            var line = o.Path + (o.ActiveSelf ? " on" : " off");
            if (o.GetComponent<Label>() is { } label) line += " \"" + label.Text + "\"";
            if (o.GetComponent<GameFarmerManager>() is { } bunny)
                line += string.Format(inv, " at {0:R},{1:R} state {2}", o.LocalPosition.X, o.LocalPosition.Y, bunny.farmerState);
            scene.Add(line);
        }
        var spin = game.Find<BonusSpin>();
        var ui = game.UI();
        scene.Add(string.Format(inv, "wheel {0:R} speed {1:R} left {2:R}", spin.objSpin.LocalEulerAngles.Z, spin.spinSpeed, spin.spinTime));
        scene.Add(string.Format(inv, "speed-up {0:R}, gold bonus {1:R} / {2:R}, cooking drop {3:R}",
            data.speedUpTimeCurrent, ui.goldBonusEnterCoolTime, ui.goldBonusEnterWaitTime, game.Find<GameCookManager>().dropTime));
        scene.Add("coins " + data.userHaveCoin + ", store " + data.farmSaveThingCount + ", level " + data.userLevel + ", progress " + data.userLevelUpCount);

        var found = game.CapturedLog!.Entries.Count(e => e.Message.StartsWith("찾은 당근", StringComparison.Ordinal)); // one line a find
        game.Dispose(); // the shutdown step saves the rest
        var saved = store.Keys.Order(StringComparer.Ordinal).Select(k => k + " = " + (store.TryGet(k, out var v) ? v.ToString() : "")).ToList();
        return (taps, found, scene, saved, ran);
    }

    [Fact]
    public void The_same_seed_plays_the_same_at_30_and_at_144_frames_a_second()
    {
        var at30 = Play(30f);
        var at144 = Play(144f);
        Assert.Equal(3 * 60 * 60, at30.Steps);
        Assert.Equal(at30.Steps, at144.Steps);
        // The hands reached every feature they play, so the comparison covers them.
        foreach (var control in new[] { "collect gold bonus", "speed-up offer", "spin", "close", "cook", "collect" })
            Assert.Contains(at30.Taps, t => t.EndsWith(" s " + control, StringComparison.Ordinal));
        Assert.Equal(at30.Taps, at144.Taps);
        Assert.True(at30.CarrotsFound > 0, "no carrot was found");
        Assert.Equal(at30.CarrotsFound, at144.CarrotsFound);
        Assert.Equal(at30.Scene, at144.Scene);
        Assert.Equal(at30.Store, at144.Store);
    }
}
