using CarrotMeadow.Game.FeatureUnlocks;


namespace CarrotMeadow.Game.Tests.SmallFarms;

public class FarmRowFlowTests
{
    [Fact]
    public void A_farm_is_upgraded_and_graded_up_through_its_pop_ups()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var (data, ui) = (game.Data(), game.UI());
        game.Find<GameInappShop>().boolNoads = true; // the ad's reward comes at once
        data.userHaveCoin = data.smallFarmUpgradeCoin[0] * 1000;

        game.TapOrFail(game.Farms().upgradeBtn[0]);
        Assert.True(game.Shown("objSmallFarmLevelUpPop"));
        Assert.Equal("LEVEL 1 / 30", ui.labelSmallFarmLevel!.Text);
        Assert.True(game.Shown("objSmallFarmLevelupCheckMark"));

        game.TapOrFail("objSmallFarmLevelUpPop/Panel/objSmallFarmLevelBTN");
        Assert.Equal(2, data.smallFarmLevel[0]);
        Assert.Equal("LEVEL 2 / 30", ui.labelSmallFarmLevel.Text); // refreshed by the upgrade
        game.TapOrFail("objSmallFarmLevelUpPop/Panel/BtnClose");

        data.smallFarmLevel[0] = 29;
        data.InitSmallFarm();
        data.userHaveCoin = data.smallFarmUpgradeCoin[0];
        ui.OnSmallFarmLevelUp(0);
        game.TapOrFail("objSmallFarmLevelUpPop/Panel/objSmallFarmLevelBTN");
        Assert.Equal("Level MAX", ui.labelSmallFarmLevel.Text);
        Assert.False(game.Shown("objSmallFarmLevelBTN"));
        Assert.False(game.Shown("tuto30Level")); // the tip waits for the small-farm pop-up to close
        game.TapOrFail("objSmallFarmLevelUpPop/Panel/BtnClose");
        game.Run(0.5f);
        Assert.True(game.Shown("tuto30Level"));
        game.TapOrFail("tuto30Level/Panel/BtnOk");

        game.TapOrFail(game.Farms().ResetBtn[0]);
        Assert.True(game.Shown("objSmallFarmReset"));
        game.TapOrFail("objSmallFarmReset/Panel/BtnGradeUpAd");

        Assert.Equal(1, data.smallFarmGrade[0]);
        Assert.Equal(1, data.smallFarmLevel[0]);
        Assert.False(game.Shown("objSmallFarmReset"));
        Assert.True(game.Shown("objGradeUpDirection"));
        Assert.Equal("icon_bronze", ui.spriteGradeUpIcon!.SpriteName);
        Assert.True(game.Shown("SmallFarm00/OpenTrue/GradeIcon"));
        Assert.Equal("icon_bronze", ui.spriteGradeIcon[0]!.SpriteName);

        var coins = data.userHaveCoin;
        game.TapOrFail("objGradeUpDirection/Panel/BtnCollect");
        Assert.Equal(coins + data.levelUpReward / 20, data.userHaveCoin);
    }

    [Fact]
    public void Reaching_level_5_opens_a_new_farm_with_its_bunny_then_the_level_5_tip()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var data = game.Data();
        data.userLevel = 4;
        data.InitUserInfo();
        data.boolLevelUpReady = true;
        game.TapOrFail(game.Hud().LevelUpBtn.GameObject);
        game.TapOrFail("LevelupPop/Panel/BtnCollect");

        Assert.Equal(5, data.userLevel);
        Assert.True(data.boolOpenFarm[1]);
        game.Run(0.5f); // the new farm comes once the level-up pop-up has gone
        Assert.True(game.Shown("objNewFarmOpen"));
        Assert.Equal(SlXmlMgr.Instance.GetString("Bunny", "Body", 1001), game.UI().spriteBody!.SpriteName);

        game.TapOrFail("objNewFarmOpen/Panel/BtnCollect");
        Assert.False(game.Shown("objNewFarmOpen"));
        Assert.True(game.Shown("tuto5Level"));
        game.TapOrFail("tuto5Level/Panel/BtnOk");
        Assert.False(game.Shown("tuto5Level"));
    }
}
