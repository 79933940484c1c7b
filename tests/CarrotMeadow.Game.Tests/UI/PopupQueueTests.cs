using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Tests.Popups;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>Pop-ups that game events open wait their turn.</summary>
public class PopupQueueTests
{
    [Fact]
    public void Pop_ups_that_game_events_open_wait_their_turn_one_after_the_other()
    {
        using var game = FirstHour.MainScreen();
        var (data, ui, tutorial) = (game.Data(), game.UI(), game.Tutorial());
        data.userLevel = 15;
        ui.OnSmallFarmLevelUp(0); // the player's own pop-up is open
        ui.OnNewFarm();           // a farm opens
        tutorial.OnTuto30Level();
        data.smallFarmLevel[0] = 30;
        tutorial.OnTuto30Level(); // and the first farm may grade up
        game.Run(1f);
        Assert.False(ui.objNewFarmOpen.Shown());
        Assert.False(tutorial.tuto30Level.Shown());
        Assert.Equal(2, ui.WaitingEventPopups);

        game.TapOrFail(game.View<SmallFarmView>().BtnClose);
        Assert.False(ui.objNewFarmOpen.Shown()); // a moment of clear screen first
        game.Run(0.5f);
        Assert.True(ui.objNewFarmOpen.Shown());
        Assert.False(tutorial.tuto30Level.Shown());

        game.TapOrFail(game.View<NewFarmView>().BtnCollect); // level 15: the review request joins the queue
        game.Run(0.5f);
        Assert.True(tutorial.tuto30Level.Shown());
        Assert.False(ui.objReview.Shown());
        game.TapOrFail(game.View<GuideView>().tuto30LevelOk);
        game.Run(0.5f);
        Assert.True(ui.objReview.Shown());
        Assert.Equal(0, ui.WaitingEventPopups);
    }
}
