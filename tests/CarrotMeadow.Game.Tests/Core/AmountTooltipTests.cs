using CarrotMeadow.Game.Tests.Popups;

namespace CarrotMeadow.Game.Tests.Core;

/// <summary>An amount shown short is shown in full under a resting pointer.</summary>
public class AmountTooltipTests
{
    [Fact]
    public void An_amount_under_the_resting_pointer_is_shown_in_full()
    {
        using var game = FirstHour.MainScreen();
        var data = game.Data();
        data.userHaveCoin = new BigAmount(26349);
        data.userLevelUpCount = new BigAmount(12345);
        data.userLevelUpCountTarget = new BigAmount(20000);
        data.UpdateStringUserInfo();
        var tooltip = game.Find<AmountTooltip>();

        var coins = data.labelUserHaveCoin;
        Assert.Equal("26.3A", coins.Text);
        game.Runtime.Input.MovePointer(coins.GameObject.CanvasPosition);
        game.Step(0.1f);
        Assert.False(tooltip.Tip.ActiveSelf); // not at once: the pointer is only passing
        game.Run(0.5f);
        Assert.True(tooltip.Tip.ActiveSelf);
        Assert.Equal("26,349", tooltip.TipText.Text);

        game.Runtime.Input.MovePointer(data.labelUserLevelUpState.GameObject.CanvasPosition); // two amounts in one label
        game.Run(0.6f);
        Assert.Equal("12,345 / 20,000", tooltip.TipText.Text);

        game.UI().OnOption(); // a pop-up's blocker covers the head-up display
        game.Run(0.6f);
        Assert.False(tooltip.Tip.ActiveSelf);
    }

    [Theory]
    [InlineData("+ 1.2A", "+ 1,234")]
    [InlineData("NEXT :1.2A", "NEXT :1,234")]
    [InlineData("1.2A / 3B", "1,234 / 3,000,000")]
    [InlineData("150", null)]           // short amounts are shown in full already
    [InlineData("LEVEL 7", null)]
    [InlineData("9.9Q", null)]          // never shown by the game
    public void The_full_text_replaces_each_shown_amount(string text, string? full)
    {
        using var game = TestGames.Start();
        NumtoString.ChageNum("1234");
        NumtoString.ChageNum("3000000");
        NumtoString.ChageNum("150");
        Assert.Equal(full, ShownAmounts.Current!.InFull(text));
    }
}
