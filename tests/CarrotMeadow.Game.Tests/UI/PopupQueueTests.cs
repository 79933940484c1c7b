using CarrotMeadow.Game.Tests.Popups;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>Pop-ups that game events open wait their turn.</summary>
public class PopupQueueTests
{
    [Fact]
    public void Pop_ups_that_game_events_open_wait_their_turn_one_after_the_other()
    {
        using var game = FirstHour.MainScreen();
        var (data, ui) = (game.Data(), game.UI());
        data.userLevel = 15;
        ui.OnSmallFarmLevelUp(0); // the player's own pop-up is open
        ui.OnNewFarm();           // a farm opens
        game.Tutorial().OnTuto30Level();
        data.smallFarmLevel[0] = 30;
        game.Tutorial().OnTuto30Level(); // and the first farm may grade up
        game.Run(1f);
        Assert.False(game.Shown("objNewFarmOpen"));
        Assert.False(game.Shown("tuto30Level"));
        Assert.Equal(2, ui.WaitingEventPopups);

        game.TapOrFail("objSmallFarmLevelUpPop/Panel/BtnClose");
        Assert.False(game.Shown("objNewFarmOpen")); // a moment of clear screen first
        game.Run(0.5f);
        Assert.True(game.Shown("objNewFarmOpen"));
        Assert.False(game.Shown("tuto30Level"));

        game.TapOrFail("objNewFarmOpen/Panel/BtnCollect"); // level 15: the review request joins the queue
        game.Run(0.5f);
        Assert.True(game.Shown("tuto30Level"));
        Assert.False(game.Shown("objReview"));
        game.TapOrFail("tuto30Level/Panel/BtnOk");
        game.Run(0.5f);
        Assert.True(game.Shown("objReview"));
        Assert.Equal(0, ui.WaitingEventPopups);
    }
}
