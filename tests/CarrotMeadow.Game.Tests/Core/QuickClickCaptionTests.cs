using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Tests.Popups;

namespace CarrotMeadow.Game.Tests.Core;

/// <summary>A pop-up opened by a click quicker than a frame shows its captions from its first frame.</summary>
public class QuickClickCaptionTests
{
    [Theory]
    [InlineData("English", "Main Farm", "Close")]
    [InlineData("Korean", "본 농장", "닫기")]
    public void A_pop_up_opened_by_a_quick_click_shows_its_captions_in_that_same_frame(string language, string title, string close)
    {
        using var game = FirstHour.MainScreen(language);
        FirstHour.QuickClick(game, game.MainFarm().FarmLevelUpBtn);
        var pop = game.UI().objFarmLevelup;
        Assert.True(pop.Shown());
        Assert.Equal(title, pop.CaptionOf(FarmLevelUpTexts.Title));
        Assert.Equal(close, game.View<FarmLevelUpView>().BtnClose.GameObject.CaptionOf(PopupTexts.Close));
    }
}
