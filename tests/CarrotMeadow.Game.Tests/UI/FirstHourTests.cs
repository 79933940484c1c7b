using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>What a new player meets in the first hour: quick clicks, pop-ups' captions, the back key, pop-ups in turn.</summary>
public class FirstHourTests
{
    /// <summary>A returning player's game past the logo: nothing covers the main screen.</summary>
    private static HeadlessGame MainScreen(string language = "English")
    {
        var game = PopupGames.Start(PopupGames.Returning(), language);
        game.PastLogo();
        return game;
    }

    /// <summary>A click whose press and release both come before the next frame, as a touchpad tap does.</summary>
    private static void QuickClick(HeadlessGame game, string path)
    {
        var centre = game.FindObject(path)!.GetComponent<Button>()!.CanvasCentre;
        game.Runtime.Input.AddButtonEvent(centre, true);
        game.Runtime.Input.AddButtonEvent(centre, false);
        game.Step(1f / 60f);
    }

    [Theory]
    [InlineData("English", "Main Farm", "Close")]
    [InlineData("Korean", "본 농장", "닫기")]
    public void A_pop_up_opened_by_a_quick_click_shows_its_captions_in_that_same_frame(string language, string title, string close)
    {
        var game = MainScreen(language);
        QuickClick(game, "Hud/FarmLevelUpBtn");
        Assert.True(game.Shown("objFarmLevelup"));
        Assert.Equal(title, game.FindObject("objFarmLevelup/Panel/Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(close, game.FindObject("objFarmLevelup/Panel/BtnClose/Label")!.GetComponent<Label>()!.Text);
    }
}
