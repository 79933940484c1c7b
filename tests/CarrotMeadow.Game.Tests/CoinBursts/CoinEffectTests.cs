/*
 * Checks the coin bursts: how many coins a burst spawns, where they scatter and fly to, and that
 * they are gone in time, plus the developer key that sets one off. Coins are counted as children
 * of the burst's origin, so an origin has to be empty again before the next burst is measured.
 */
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Tests.SmallFarms;

namespace CarrotMeadow.Game.Tests.CoinBursts;

public class CoinEffectTests
{
    [Theory]
    [InlineData(nameof(CoinEffect.ActiveCoin), 30, 49)]
    [InlineData(nameof(CoinEffect.ActiveCoinBunny), 10, 19)]
    [InlineData(nameof(CoinEffect.ActiveCoinFood), 30, 49)]
    [InlineData(nameof(CoinEffect.ActiveCoinSpin), 30, 49)]
    public void Bursts_spawn_their_count_which_spreads_homes_in_and_is_gone_after_2_6_seconds(string burst, int min, int max)
    {
        using var g = new FarmGame();
        var effect = g.Game.Find<CoinEffect>();
        var origin = burst switch
        {
            nameof(CoinEffect.ActiveCoinFood) => effect.foodParents,
            nameof(CoinEffect.ActiveCoinSpin) => effect.spinParents,
            _ => effect.parents,
        };
        var seen = new HashSet<int>();
        // The number of coins is random, so one burst could fall in range by luck. Forty bursts
        // test the limits and let the last assertion see that the count varies.
        for (var i = 0; i < 40; i++)
        {
            typeof(CoinEffect).GetMethod(burst)!.Invoke(effect, null);
            var shots = origin.GetComponentsInChildren<CoinEffectShot>();
            seen.Add(shots.Count);
            Assert.InRange(shots.Count, min, max);
            foreach (var s in shots)
            {
                Assert.InRange(s.targetPosition.X, -400f, 399f);
                Assert.InRange(s.targetPosition.Y, -500f, 499f);
                Assert.Equal(effect.pos.LocalPosition, s.CoinTarget);
            }
            // By 1.6 s the coins have turned from their scatter points to the common target; one
            // more second and a frame passes the 2.6 s limit.
            g.Game.Run(1.6f);
            foreach (var s in origin.GetComponentsInChildren<CoinEffectShot>())
                Assert.Equal(effect.pos.LocalPosition, s.tween.To); // homing
            g.Game.Run(1.0f + FarmGame.Frame);
            Assert.Equal(0, origin.ChildCount);
        }
        Assert.True(seen.Count > 3);
    }

    [Fact]
    public void Key_M_bursts_only_with_developer_keys()
    {
        foreach (var dev in new[] { false, true })
        {
            using var game = HeadlessGame.Start(new HeadlessOptions { DeveloperKeys = dev });
            game.Step(FarmGame.Frame);
            game.Runtime.Input.PressKey(CarrotMeadow.Platform.Key.M);
            game.Step(FarmGame.Frame);
            Assert.Equal(dev, game.Find<CoinEffect>().parents.ChildCount > 0);
        }
    }
}
