using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Tests.Seasons;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Options;

/// <summary>The options' control of the seasons, in the records' row: it opens the new season's pop-up over the options.</summary>
public class SeasonControlTests
{
    /// <summary>
    /// Below the top level the pop-up says the season is locked and offers no start; at the top it asks, and the yes
    /// given there is the host's to take. Either way the pop-up covers the options, so the back key closes it first.
    /// </summary>
    [Theory]
    [InlineData(SeasonStart.TopLevel - 1)]
    [InlineData(SeasonStart.TopLevel)]
    public void The_options_control_opens_the_new_seasons_pop_up_over_the_options(int level)
    {
        var store = SeasonGames.AtTop();
        StoredKeys.userLevel.Write(store, level);
        var top = level >= SeasonStart.TopLevel;
        using var game = TestGames.Start(store);
        game.PastLogo();
        var seasons = game.Find<SeasonManager>();
        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        game.TapOrFail(game.View<OptionsView>().BtnSeason);

        Assert.True(seasons.objSeasonPop.Shown());
        Assert.Equal((top, top, !top), (seasons.objSeasonQuestion.Shown(), seasons.objSeasonStart.Shown(), seasons.objSeasonLocked.Shown()));
        game.Runtime.Input.PressKey(Key.Escape);
        game.Step(1f / 60f);
        Assert.False(seasons.objSeasonPop.Shown());
        Assert.True(game.UI().objOption.Shown());

        game.TapOrFail(game.View<OptionsView>().BtnSeason);
        if (top) game.TapOrFail(seasons.objSeasonStart);
        else seasons.StartNewSeason(); // no control for it below the top, and the operation refuses too
        Assert.Equal(top, game.TryTakeSeasonStart());
        Assert.Empty(game.Errors());
    }
}
