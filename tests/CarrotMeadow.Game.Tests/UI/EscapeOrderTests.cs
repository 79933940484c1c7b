using CarrotMeadow.Game.Tests.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>The back key closes the topmost pop-up that has a close control, then asks whether to leave.</summary>
public class EscapeOrderTests
{
    private static void Escape(HeadlessGame game)
    {
        game.Runtime.Input.PressKey(Key.Escape);
        game.Step(1f / 60f);
    }

    [Fact]
    public void Escape_closes_the_topmost_pop_up_with_a_close_control_and_then_asks_whether_to_leave()
    {
        using var game = FirstHour.MainScreen();
        var ui = game.UI();
        ui.OnSmallFarmLevelUp(0);
        ui.OnOption(); // drawn above the small-farm pop-up
        Escape(game);
        Assert.False(ui.objOption.Shown());
        Assert.True(ui.objSmallFarmLevelUpPop.Shown());
        Escape(game);
        Assert.False(ui.objSmallFarmLevelUpPop.Shown());
        Assert.False(ui.objExitPop.Shown());

        Escape(game); // nothing left to close: the exit question
        Assert.True(ui.objExitPop.Shown());
        Escape(game); // and Escape takes it back, as its stay control does
        Assert.False(ui.objExitPop.Shown());
        Assert.False(game.App().QuitRequested);

        // A pop-up without a close control (a reward to collect) is not closed by Escape, and covers the one below.
        ui.OnFarmLevelUp();
        ui.OnGradeUpDirection();
        Escape(game);
        Assert.True(ui.objGradeUpDirection.Shown());
        Assert.True(ui.objFarmLevelup.Shown());
        Assert.False(ui.objExitPop.Shown());
    }
}
