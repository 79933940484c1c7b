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

    private static string Text(HeadlessGame game, string path) => game.FindObject(path)!.GetComponent<Label>()!.Text;

    [Fact]
    public void Until_a_level_up_is_ready_its_controls_are_held_back_and_say_why()
    {
        var game = MainScreen();
        var data = game.Data();
        Assert.False(data.boolLevelUpReady);
        QuickClick(game, "Hud/LevelUpBtn");
        Assert.True(game.Shown("LevelupPop"));
        Assert.Equal("Not ready", Text(game, "LevelupPop/Panel/BtnCollect/Label"));
        Assert.StartsWith("No level-up is ready yet.", Text(game, "LevelupPop/Panel/Explanation"));

        // Neither control reacts: no level, no ad asked for, no event.
        Assert.False(game.Tap("LevelupPop/Panel/BtnCollect"));
        Assert.False(game.Tap("LevelupPop/Panel/BtnAdCollect"));
        QuickClick(game, "LevelupPop/Panel/BtnAdCollect");
        game.Run(1f);
        Assert.Equal(1, data.userLevel);
        Assert.Equal(0, game.SimulatedAds!.RewardedShown);
        Assert.DoesNotContain(game.Events(), e => e.Contains("LevelUp"));

        // A sale that fills the bar frees them at once, with their usual captions.
        data.boolLevelUpReady = true;
        game.Step(1f / 60f);
        Assert.Equal("Collect", Text(game, "LevelupPop/Panel/BtnCollect/Label"));
        Assert.Equal("Your meadow is growing! Collect your level-up reward.", Text(game, "LevelupPop/Panel/Explanation"));
        game.TapOrFail("LevelupPop/Panel/BtnCollect");
        Assert.Equal(2, data.userLevel);
    }
}
