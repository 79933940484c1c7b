/*
 * Checks the scrolling farm list in a headless game: where it starts, what its clip area shows
 * there, and how far wheel and drag can move it. Both tests set the list's local Y themselves,
 * where 777 is farm 0's position and each further farm adds 500.
 */
using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SmallFarms;

public class FarmListTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(49)]
    public void The_start_position_of_the_list_shows_the_newest_open_farm_and_its_whole_walk(int newest)
    {
        using var g = new FarmGame();
        var area = g.Game.FarmScroll().GameObject;
        var scroll = area.GetComponent<ScrollView>()!;
        // For farm 3 this gives 3 * 500 + 777 = 2277.
        scroll.Content!.LocalPosition = new Vector3(0f, newest * 500f + 777f, 0f); // as the list's start sets it

        var row = g.Data.objSmallFarm[newest];
        Assert.True(scroll.ClipContains(row.CanvasPosition));
        var walk = g.Farmer(newest, 0).GameObject.Parent!; // the bunnies' walking frame
        // One frame's overshoot of the fastest bunny: level 30 under the ×4 speed-up, tap-boosted.
        var overshoot = 2f * 0.432f / 60f * GameRuntime.CanvasUnitsPerSceneUnit / FarmRowLayout.WalkScale;
        // The two ends of the walk are -285 and 429 in the walking frame's own units, each widened
        // by what a bunny may overrun before it turns.
        foreach (var x in new[] { -285f - overshoot, 429f + overshoot })
        {
            // The ends are local to the walking frame, so its world matrix has to bring them to
            // canvas units before they can be compared with the canvas width and the clip area.
            var canvas = Vector2.Transform(new Vector2(x, 0f), walk.WorldMatrix);
            Assert.InRange(canvas.X, -GameRuntime.CanvasWidth / 2f, GameRuntime.CanvasWidth / 2f);
            Assert.True(scroll.ClipContains(canvas));
        }
    }

    [Fact]
    public void Wheel_and_drag_scroll_between_farm_0_and_the_last_shown_farm()
    {
        using var g = new FarmGame();
        g.Data.userLevel = 10; // farms 0 to 2 open, rows up to 8 shown
        g.Data.CheckShowFarmToLevel();
        g.Game.Step(FarmGame.Frame);
        var scroll = g.Game.FarmScroll();
        var list = scroll.Content!;
        list.LocalPosition = new Vector3(0f, 777f, 0f);

        scroll.Scroll(1f); // up, past farm 0: stays
        Assert.Equal(777f, list.LocalPosition.Y);
        scroll.Scroll(-2f);
        Assert.Equal(777f + 2f * scroll.WheelStep, list.LocalPosition.Y);
        // A drag far beyond the end must stop at row 8, at 777 + 4000 = 4777.
        scroll.Drag(new Vector2(0f, 100000f));
        Assert.Equal(777f + 8 * 500f, list.LocalPosition.Y);
        // Dragging back by 250, half a row, gives 4527. An overshoot kept from the drag before
        // would leave the list at the end instead.
        scroll.Drag(new Vector2(0f, -250f));
        Assert.Equal(777f + 7.5f * 500f, list.LocalPosition.Y);
    }
}
