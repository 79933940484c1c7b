/*
 * Follows a single bunny of farm 0 frame by frame through its round and its speed changes.
 * farmerState goes from 1, walking out, to 2, pulling at the field, to 3, carrying back, and
 * returns to 1 on delivery. The other tests check the tap boost and how fast clips play under a
 * speed-up. RunUntil drives the waiting: it steps the game until a condition holds and fails the
 * test when time runs out.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SmallFarms;

public class FarmerWalkTests
{
    [Fact]
    public void A_bunny_walks_to_the_field_pulls_carries_back_and_delivers_its_farms_amount()
    {
        using var g = new FarmGame();
        var bunny = g.Farmer(0, 0);
        Assert.True(bunny.GameObject.ActiveInHierarchy);
        Assert.Equal(1, bunny.farmerState);
        Assert.InRange(bunny.farmingTime, 2f, 4f);
        Assert.Equal(0.2f, bunny.moveSpeed);
        // Kept before the step, since the check below measures the distance covered in 0.1 s: 0.2
        // * 0.1 * 640 = 12.8 canvas units.
        var startX = bunny.GameObject.CanvasPosition.X;

        g.Game.Step(0.1f);
        // 0.2 scene units a second, 640 canvas units each
        Assert.Equal(0.2f * 0.1f * GameRuntime.CanvasUnitsPerSceneUnit, bunny.GameObject.CanvasPosition.X - startX, 2);
        Assert.Equal("bunny_run", bunny.Ani.CurrentClip);

        RunUntil(g, () => bunny.farmerState == 2, 20f);
        // The bunny stops somewhere from 335 to 429. It may overrun by one frame of walking, 0.2 /
        // 60 * 640 / 0.9 or about 2.4 local units, and 1 more is allowed as slack.
        Assert.InRange(bunny.GameObject.LocalPosition.X, 335f, 429f + 0.2f * FarmGame.Frame * 640f / 0.9f + 1f);
        // The clip is checked one frame after the state has changed.
        g.Game.Step(FarmGame.Frame);
        Assert.Equal("bunny_pull", bunny.Ani.CurrentClip);

        RunUntil(g, () => bunny.farmerState == 3, 5f);
        Assert.InRange(bunny.farmingTime, 1f, 1.5f);

        g.Data.userLevel = g.Data.userMaxLevel; // no sales: the store only grows
        g.Data.smallFarmerEarnCoin[0] = 12;      // a farm whose bunnies bring 12 each
        var before = g.Data.farmSaveThingCount;
        // The child counts are taken before the delivery, so the old label count is also the index
        // of the label that the delivery adds.
        var labels = g.Data.parents[0].ChildCount;
        var rail = g.Data.railThingParents[0].ChildCount;
        RunUntil(g, () => bunny.farmerState == 1, 20f);
        Assert.True(bunny.GameObject.LocalPosition.X <= GameFarmerManager.DeliverX);
        Assert.Equal(before + 12, g.Data.farmSaveThingCount);
        Assert.Equal(labels + 1, g.Data.parents[0].ChildCount);
        Assert.Equal("12", g.Data.parents[0].GetChild(labels).GetComponentInChildren<Label>(true)!.Text);
        Assert.Equal(rail + 1, g.Data.railThingParents[0].ChildCount);
        // The store count must already be saved at delivery, without waiting for the game to
        // close.
        Assert.Equal((before + 12).ToString(), g.Runtime.Settings.Stored(StoredKeys.farmSaveThingCount));
    }

    [Fact]
    public void Tap_boost_doubles_speed_tints_yellow_plays_at_three_and_ends_ten_seconds_after_the_first_tap()
    {
        using var g = new FarmGame();
        var bunny = g.Farmer(0, 0);
        bunny.TouchFarmer();
        g.Game.Run(4f);
        // The second tap comes at about 4 s. Had it restarted the ten seconds, the boost would
        // still run at the check near 10.1 s and the test would fail.
        bunny.TouchFarmer(); // does not extend the boost
        g.Game.Step(FarmGame.Frame);
        Assert.True(bunny.boolTouchSpeed);
        Assert.Equal(0.4f, bunny.moveSpeed, 5);
        Assert.Equal(Color.Yellow, bunny.spriteBody.Color);
        Assert.Equal(3f, bunny.Ani.Speed);

        g.Data.boolSpeedUp2 = true;
        g.Data.speedUpTimeCurrent = 60f; // a running ×2 speed-up
        g.Game.Step(FarmGame.Frame);
        Assert.Equal(3f, bunny.Ani.Speed); // whatever the speed-up

        g.Game.Run(5.8f); // 9.8 s after the first tap
        Assert.True(bunny.boolTouchSpeed);
        // Passes the ten-second mark: 4 s, two single frames, 5.8 s and 0.25 s make about 10.08 s
        // since the first tap.
        g.Game.Run(0.25f);
        Assert.False(bunny.boolTouchSpeed);
        Assert.Equal(Color.White, bunny.spriteBody.Color);
        Assert.Equal(1.5f, bunny.Ani.Speed); // the ×2 speed-up alone
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(true, false, 1.5f)]
    [InlineData(false, true, 2f)]
    public void Clips_play_at_the_speed_up_rate(bool speedUp2, bool speedUp4, float expected)
    {
        // The clip rate is not the speed-up's own number: ×2 plays clips at 1.5 and ×4 at 2.
        using var g = new FarmGame();
        g.Data.boolSpeedUp2 = speedUp2;
        g.Data.boolSpeedUp4 = speedUp4;
        g.Data.speedUpTimeCurrent = 60f; // a running speed-up, when one is set
        g.Game.Step(FarmGame.Frame);
        Assert.Equal(expected, g.Farmer(0, 0).Ani.Speed);
    }

    /// <summary>
    /// Tests the condition after each step, so at least one frame passes even if it held before the
    /// call. A true stopEarly also returns normally, so a caller that passes it must check for
    /// itself which of the two ended the wait.
    /// </summary>
    internal static void RunUntil(FarmGame g, Func<bool> done, float maxSeconds, Func<bool>? stopEarly = null)
    {
        for (var t = 0f; t < maxSeconds; t += FarmGame.Frame)
        {
            g.Game.Step(FarmGame.Frame);
            if (done() || stopEarly?.Invoke() == true) return;
        }
        Assert.Fail("The condition was not reached in time.");
    }
}
