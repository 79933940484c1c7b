/*
 * Starts the game in Korean or English, asks for an ad and reads the labels of the ad screens,
 * then switches the language and reads the skip label again.
 */
using CarrotMeadow.Game.Tests.Popups;

namespace CarrotMeadow.Game.Tests.Ads;

/// <summary>The simulated ad screens speak the game's language.</summary>
public class AdScreenLanguageTests
{
    [Theory]
    [InlineData("Korean", "광고", "건너뛰기", "닫기")]
    [InlineData("English", "Ad", "Skip", "X")]
    public void The_ad_screens_speak_the_games_language_and_follow_a_switch(string language, string ad, string skip, string close)
    {
        using var game = FirstHour.MainScreen(language);
        var ads = game.SimulatedAds!;
        ads.FillMode = CarrotMeadow.Game.Ads.AdFillMode.Instant;
        game.Find<CarrotMeadow.Game.Ads.AdmobManager>().ShowAd(0);
        game.Step(1f / 60f);
        var screens = ads.Screens!;
        Assert.Equal((ad, ad, skip, close), (screens.BannerLabel.Text, screens.TitleLabel.Text, screens.SkipLabel.Text, screens.CloseLabel.Text));

        // Index 0 is English and 1 Korean, so each case switches to the other language. The label
        // is read one frame later.
        game.Option().ChangeLanguage(language == "Korean" ? 0 : 1);
        game.Step(1f / 60f);
        Assert.Equal(language == "Korean" ? "Skip" : "건너뛰기", screens.SkipLabel.Text);
    }
}
