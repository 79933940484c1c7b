/*
 * Plays the farm pop-ups through taps on their controls, as a player would, from a returning
 * player's save with the logo already past. One test takes farm 0 from level 1 through the top
 * level to its first grade; the other raises the player to level 5 and follows the new-farm pop-up
 * and the tip after it. The order of taps matters, because tips and follow-up pop-ups wait for the
 * one before them to close.
 */
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SmallFarms;

public class FarmRowFlowTests
{
    /// <summary>The close control of a pop-up: the one the back key taps.</summary>
    private static Button CloseOf(GameObject popup) => BackControl.Of(popup).Control!;

    [Fact]
    public void A_farm_is_upgraded_and_graded_up_through_its_pop_ups()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var (data, ui, tips) = (game.Data(), game.UI(), game.Tutorial());
        game.Find<GameInappShop>().boolNoads = true; // the ad's reward comes at once
        // A thousand times the first price, so coins cannot be what stops the first upgrade.
        data.userHaveCoin = data.smallFarmUpgradeCoin[0] * 1000;

        game.TapOrFail(game.Farms().upgradeBtn[0]);
        Assert.True(ui.objSmallFarmLevelUpPop.Shown());
        Assert.Equal("LEVEL 1 / 30", ui.labelSmallFarmLevel.Text);
        Assert.True(ui.objSmallFarmLevelupCheckMark.Shown());

        game.TapOrFail(ui.objSmallFarmLevelBTN);
        Assert.Equal(2, data.smallFarmLevel[0]);
        Assert.Equal("LEVEL 2 / 30", ui.labelSmallFarmLevel.Text); // refreshed by the upgrade
        game.TapOrFail(CloseOf(ui.objSmallFarmLevelUpPop));

        // Jumps to one level below the top instead of tapping through the levels. InitSmallFarm
        // has to run before the price is read, or the coins would match the price of level 2 and
        // not that of level 29.
        data.smallFarmLevel[0] = 29;
        data.InitSmallFarm();
        data.userHaveCoin = data.smallFarmUpgradeCoin[0];
        // Opens the pop-up by a direct call, since the last tap closed it and its texts must now
        // show level 29.
        ui.OnSmallFarmLevelUp(0);
        game.TapOrFail(ui.objSmallFarmLevelBTN);
        Assert.Equal("Level MAX", ui.labelSmallFarmLevel.Text);
        Assert.False(ui.objSmallFarmLevelBTN.Shown());
        Assert.False(tips.tuto30Level.Shown()); // the tip waits for the small-farm pop-up to close
        game.TapOrFail(CloseOf(ui.objSmallFarmLevelUpPop));
        // Half a second of game time lets the waiting tip appear after the pop-up has closed.
        game.Run(0.5f);
        Assert.True(tips.tuto30Level.Shown());
        game.TapOrFail(CloseOf(tips.tuto30Level));

        game.TapOrFail(game.Farms().ResetBtn[0]);
        Assert.True(ui.objSmallFarmReset.Shown());
        // The grade-up is taken through the ad button; with boolNoads set, no ad has to be
        // completed before the checks below.
        game.TapOrFail(game.View<ResetView>().BtnGradeUpAd);

        Assert.Equal(1, data.smallFarmGrade[0]);
        Assert.Equal(1, data.smallFarmLevel[0]);
        Assert.False(ui.objSmallFarmReset.Shown());
        Assert.True(ui.objGradeUpDirection.Shown());
        Assert.Equal("icon_bronze", ui.spriteGradeUpIcon.SpriteName);
        Assert.True(ui.spriteGradeIcon[0].GameObject.Shown());
        Assert.Equal("icon_bronze", ui.spriteGradeIcon[0].SpriteName);

        // Read after the grade-up and just before the tap, so the difference is the collected
        // reward alone, a twentieth of levelUpReward.
        var coins = data.userHaveCoin;
        game.TapOrFail(game.View<GradeUpView>().BtnCollect);
        Assert.Equal(coins + data.levelUpReward / 20, data.userHaveCoin);
    }

    [Fact]
    public void Reaching_level_5_opens_a_new_farm_with_its_bunny_then_the_level_5_tip()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var (data, ui, tips) = (game.Data(), game.UI(), game.Tutorial());
        data.userLevel = 4;
        data.InitUserInfo();
        // Marks the level-up as ready directly, so the test needs no sales to reach it. One
        // collect then takes the player from level 4 to 5 and opens farm 1.
        data.boolLevelUpReady = true;
        game.TapOrFail(game.Hud().LevelUpBtn);
        game.TapOrFail(ui.btnLevelUpCollect);

        Assert.Equal(5, data.userLevel);
        Assert.True(data.boolOpenFarm[1]);
        game.Run(0.5f); // the new farm comes once the level-up pop-up has gone
        Assert.True(ui.objNewFarmOpen.Shown());
        // The pop-up previews the new farm's own bunny: 1000 plus farm index 1.
        Assert.Equal(SlXmlMgr.Instance.GetString("Bunny", "Body", 1001), ui.spriteBody.SpriteName);

        game.TapOrFail(game.View<NewFarmView>().BtnCollect);
        Assert.False(ui.objNewFarmOpen.Shown());
        // The level 5 tip follows the collect tap with no further game time.
        Assert.True(tips.tuto5Level.Shown());
        game.TapOrFail(CloseOf(tips.tuto5Level));
        Assert.False(tips.tuto5Level.Shown());
    }
}
