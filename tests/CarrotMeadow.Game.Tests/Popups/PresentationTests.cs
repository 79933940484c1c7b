/*
 * Checks the two presentations that follow progress, a newly opened farm and a farm's grade-up,
 * for the right bunny, icon and reward. Each test sets the level, grade or chosen farm and the
 * level-up reward, starts the presentation and compares the sprites with the Bunny table, whose
 * rows are 1000 plus the farm's index. The shown rewards are fractions of levelUpReward with the
 * remainder dropped.
 */
using CarrotMeadow.Game.Popups;

namespace CarrotMeadow.Game.Tests.Popups;

public class PresentationTests
{
    [Fact]
    public void Level_25_opens_farm_5_with_its_own_bunny_and_a_tenth_of_the_reward()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var (data, ui) = (game.Data(), game.UI());
        data.userLevel = 25;
        // A tenth of 39 is 3.9, shown as 3: the reward is cut down, not rounded.
        data.levelUpReward = 39;
        ui.OnNewFarm();

        var xml = SlXmlMgr.Instance;
        Assert.True(ui.objNewFarmOpen.Shown());
        Assert.Equal(xml.GetString("Bunny", "Body", 1005), ui.spriteBody.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Hand", 1005), ui.spriteHandLeft.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Hand", 1005), ui.spriteHandRight.SpriteName);
        Assert.Equal(xml.GetString("Bunny", "Deco", 1005), ui.spriteDeco.SpriteName);
        Assert.Equal("3", ui.labelNewOpenReward.Text);
    }

    [Theory]
    [InlineData(0, 1, "icon_bronze")]
    [InlineData(2, 3, "icon_gold")]
    public void The_grade_up_presentation_shows_the_farms_bunny_and_new_icon_and_pays_a_twentieth(int farm, int grade, string icon)
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var (data, ui) = (game.Data(), game.UI());
        // A twentieth of 39 is 1.95, which pays 1; rounding would have given 2.
        data.levelUpReward = 39;
        data.smallFarmGrade[farm] = grade;
        ui.OnSmallFarmReset(farm);

        // Closing the reset pop-up is what starts the presentation, for the farm that was chosen
        // when it opened.
        ui.OffSmallFarmReset();

        Assert.False(ui.objSmallFarmReset.Shown());
        Assert.True(ui.objGradeUpDirection.Shown());
        Assert.Equal(SlXmlMgr.Instance.GetString("Bunny", "Body", 1000 + farm), ui.spriteBodyGU.SpriteName);
        Assert.Equal(icon, ui.spriteGradeUpIcon.SpriteName);
        Assert.Equal("1", ui.labelGradeUpReward.Text);
        Assert.True(ui.gradeUpAni.IsPlaying);

        // Read just before the tap, so the difference is what the collect button itself pays.
        var coins = data.userHaveCoin;
        game.TapOrFail(game.View<GradeUpView>().BtnCollect);
        Assert.Equal(coins + 1, data.userHaveCoin);
        Assert.False(ui.objGradeUpDirection.Shown());
    }

    [Fact]
    public void A_farm_beyond_the_costumes_keeps_the_bunny_but_still_pays()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var (data, ui) = (game.Data(), game.UI());
        // A marker no costume uses, so an unchanged sprite can be recognised afterwards.
        ui.spriteBodyGU.SpriteName = "before";
        data.levelUpReward = 400;
        // The index is set directly, with no pop-up opened first. Farm 55 has no costume row, yet
        // the reward is still worked out: 400 / 20 = 20.
        ui.sltSmallFarmIndex = 55;
        ui.OnGradeUpDirection();
        Assert.Equal("before", ui.spriteBodyGU.SpriteName);
        Assert.Equal("20", ui.labelGradeUpReward.Text);
    }
}
