using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Popups;

/// <summary>The level-up pop-up opened before a level-up is ready: its controls are held back and say why.</summary>
public class LevelUpReadyTests
{
    private static string Caption(Button control) => control.GameObject.Find("Label")!.GetComponent<Label>()!.Text;

    [Fact]
    public void Until_a_level_up_is_ready_its_controls_are_held_back_and_say_why()
    {
        using var game = FirstHour.MainScreen();
        var data = game.Data();
        Assert.False(data.boolLevelUpReady);
        var ui = game.UI();
        FirstHour.QuickClick(game, game.Hud().LevelUpBtn);
        Assert.True(ui.LevelupPop.Shown());
        Assert.Equal("Not ready", Caption(ui.btnLevelUpCollect));
        Assert.StartsWith("No level-up is ready yet.", ui.labelLevelUpExplanation.Text);

        // Neither control reacts: no level, no ad asked for, no event.
        Assert.False(game.Tap(ui.btnLevelUpCollect.GameObject));
        Assert.False(game.Tap(ui.btnLevelUpAdCollect.GameObject));
        FirstHour.QuickClick(game, ui.btnLevelUpAdCollect);
        game.Run(1f);
        Assert.Equal(1, data.userLevel);
        Assert.Equal(0, game.SimulatedAds!.RewardedShown);
        Assert.DoesNotContain(game.Events(), e => e.Contains("LevelUp"));

        // A sale that fills the bar frees them at once, with their usual captions.
        data.boolLevelUpReady = true;
        game.Step(1f / 60f);
        Assert.Equal("Collect", Caption(ui.btnLevelUpCollect));
        Assert.Equal("Your meadow is growing! Collect your level-up reward.", ui.labelLevelUpExplanation.Text);
        game.TapOrFail(ui.btnLevelUpCollect.GameObject);
        Assert.Equal(2, data.userLevel);
    }
}
