/*
 * Opens the farm, level-up, small farm and reset pop-ups in a headless game and checks their
 * texts, marks and buttons against the player data and the shipped tables. Most tests write the
 * data fields first and then call the opening method, because the texts are filled in on opening.
 * Tests that tap controls first go past the logo, so the main screen can be reached. The small
 * farm and reset pop-ups are reused for different farms, so several tests open them twice to catch
 * state left over from the previous farm.
 */
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Popups;

public class FarmPopupTests
{
    [Fact]
    public void The_level_up_pop_up_shows_the_reward_and_twenty_times_it()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var ui = game.UI();
        // The second label offers twenty times the reward: 150 gives 3000. Both expectations go
        // through the same number formatter as the labels, so the test fixes the amounts and not
        // their format.
        game.Data().levelUpReward = 150;
        game.Data().userLevel = 3;
        ui.OnLevelUpPop();

        Assert.True(ui.LevelupPop.Shown());
        Assert.Equal(NumtoString.ChageNum("150"), ui.labelLEvelUpReward.Text);
        Assert.Equal(NumtoString.ChageNum("3000"), ui.labelLEvelUpRewardAds.Text);
        Assert.True(ui.objBunnyHelpMent.Shown());

        // The help is shown on the first opening at level 3. Opening at level 4 hides it, and
        // going back to level 3 must not bring it back, so the level alone does not decide.
        game.Data().userLevel = 4;
        ui.OnLevelUpPop();
        Assert.False(ui.objBunnyHelpMent.Shown());
        game.Data().userLevel = 3;
        ui.OnLevelUpPop();
        Assert.False(ui.objBunnyHelpMent.Shown()); // gone for good
    }

    [Fact]
    public void Collecting_a_level_up_closes_the_pop_up()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var (data, ui) = (game.Data(), game.UI());
        // Set by hand in place of earning it; until this flag is true the collect button does not
        // react to a tap. Collecting then raises the level from 1 to 2.
        data.boolLevelUpReady = true;
        game.TapOrFail(game.Hud().LevelUpBtn.GameObject);
        Assert.True(ui.LevelupPop.Shown());

        game.TapOrFail(ui.btnLevelUpCollect);

        Assert.Equal(2, data.userLevel);
        Assert.False(ui.LevelupPop.Shown());
    }

    [Fact]
    public void The_farm_pop_up_reads_the_current_and_next_rows_and_shows_MAX_at_the_top()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var data = game.Data();
        var ui = game.UI();
        data.farmLevel = 499;
        // Must run between the level change and the reading of the price, so that farmUpgradeCoin
        // belongs to level 499. The coins are then made equal to that price, the smallest amount
        // that can buy the upgrade.
        data.InitUserInfo();
        data.userHaveCoin = data.farmUpgradeCoin;
        game.TapOrFail(game.MainFarm().FarmLevelUpBtn.GameObject);

        var xml = SlXmlMgr.Instance;
        Assert.Equal("LEVEL 499", ui.labelFarmLevel.Text);
        // Rows are numbered 999 plus the level, so level 499 reads row 1498 and the next level row
        // 1499.
        Assert.Equal("+ " + NumtoString.ChageNum(xml.GetString("FarmLevelUp", "Profit", 1498)!), ui.labelFarmProfit.Text);
        Assert.Equal("NEXT :" + NumtoString.ChageNum(xml.GetString("FarmLevelUp", "Profit", 1499)!), ui.labelFarmProfitNext.Text);
        // The next capacity is expected to carry the same text as the next profit, not a figure of
        // its own.
        Assert.Equal(ui.labelFarmProfitNext.Text, ui.labelFarmCapacityNext.Text);
        Assert.Equal(xml.GetString("FarmLevelUp", "Speed", 1498) + " %", ui.labelFarmSpeed.Text);
        Assert.Equal("NEXT :" + xml.GetString("FarmLevelUp", "Speed", 1499) + " %", ui.labelFarmSpeedNext.Text);
        Assert.True(ui.objFarmLevelupCheckMark.Shown()); // coins exactly at the price

        game.TapOrFail(ui.objFarmLevelBTN);

        // The purchase reaches 500, the top level: there is no next row to show, so the labels
        // turn to MAX and the button and its check mark go away.
        Assert.Equal(500, data.farmLevel);
        Assert.Equal("Level MAX", ui.labelFarmLevel.Text);
        Assert.All(new[] { ui.labelFarmProfitNext, ui.labelFarmCapacityNext, ui.labelFarmSpeedNext }, l => Assert.Equal("MAX", l.Text));
        Assert.False(ui.objFarmLevelBTN.Shown());
        Assert.False(ui.objFarmLevelupCheckMark.Shown());
    }

    /// <summary>
    /// The farm's level, not its count of farmers, decides between MAX and the next number. The
    /// small farm pop-up compares the level with the places and the reset pop-up with 15. At level
    /// 14 with 5 places the first says MAX, as 14 is past 5, while the second still offers 3 + 1 =
    /// 4, as 14 is below 15.
    /// </summary>
    [Theory]
    [InlineData(15, 5, "MAX", "MAX")]
    [InlineData(14, 5, "MAX", "4")]
    [InlineData(3, 5, "4", "4")]
    public void Next_farmer_place_compares_with_the_places_and_in_the_reset_pop_up_with_15(int level, int places, string smallFarmNext, string resetNext)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var (data, ui) = (game.Data(), game.UI());
        data.smallFarmLevel[2] = level;
        // Three farmers in every case, so the next place is 4 wherever it is not MAX.
        data.smallFarmerCount[2] = 3;
        data.smallFarmerCountMax[2] = places;

        ui.OnSmallFarmLevelUp(2);
        ui.OnSmallFarmReset(2);

        Assert.Equal(smallFarmNext, ui.labelSmallFarmCapacityNext.Text);
        Assert.Equal(resetNext, ui.labelResetFarmCapacityNext.Text);
        Assert.Equal("3 / " + places, ui.labelSmallFarmCapacity.Text);
        Assert.Equal("LEVEL " + level + " / 30", ui.labelSmallFarmLevel.Text);
        Assert.Equal("LEVEL " + level, ui.labelResetFarmLevel.Text);
        Assert.Equal(2, ui.sltSmallFarmIndex);
    }

    [Fact]
    public void A_small_farm_at_level_30_shows_Level_MAX_and_hides_its_upgrade()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var (data, ui) = (game.Data(), game.UI());
        data.smallFarmLevel[0] = 30;
        data.smallFarmerSpeed[0] = 0.316f;

        ui.OnSmallFarmLevelUp(0);
        Assert.Equal("Level MAX", ui.labelSmallFarmLevel.Text);
        Assert.All(new[] { ui.labelSmallFarmProfitNext, ui.labelSmallFarmCapacityNext, ui.labelSmallFarmSpeedNext }, l => Assert.Equal("MAX", l.Text));
        // The speed is shown as seconds with its three decimals kept, not as a percentage like the
        // main farm's.
        Assert.Equal("0.316 s", ui.labelSmallFarmSpeed.Text);
        Assert.False(ui.objSmallFarmLevelBTN.Shown());

        ui.OnSmallFarmReset(0);
        Assert.Equal("Level MAX", ui.labelResetFarmLevel.Text);

        // Farm 1 reuses the pop-up that farm 0 left with its button hidden, so opening it has to
        // turn the button on again.
        data.smallFarmLevel[1] = 3;
        ui.OnSmallFarmLevelUp(1);
        Assert.True(ui.objSmallFarmLevelBTN.Shown()); // shown again for the next farm
    }

    /// <summary>
    /// The first value is how many coins are missing: with 0 the player has exactly the price and
    /// the mark shows, with 1 it does not.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_small_farm_check_mark_shows_when_the_coins_reach_the_price(int short_, bool shown)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var (data, ui) = (game.Data(), game.UI());
        data.userHaveCoin = data.smallFarmUpgradeCoin[0] - short_;
        ui.OnSmallFarmLevelUp(0);
        Assert.Equal(shown, ui.objSmallFarmLevelupCheckMark.Shown());
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(50)]
    public void A_farm_outside_the_list_shows_the_pop_ups_with_their_previous_texts(int farm)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var ui = game.UI();
        // Farm 0 is opened first to give the labels known texts; the indexes tried next lie on
        // either side of the valid range.
        ui.OnSmallFarmLevelUp(0);
        ui.OnSmallFarmReset(0);
        var before = (ui.labelSmallFarmLevel.Text, ui.labelResetFarmProfit.Text);

        ui.OnSmallFarmLevelUp(farm);
        ui.OnSmallFarmReset(farm);

        Assert.True(ui.objSmallFarmLevelUpPop.Shown());
        Assert.True(ui.objSmallFarmReset.Shown());
        Assert.Equal(before, (ui.labelSmallFarmLevel.Text, ui.labelResetFarmProfit.Text));
        // The chosen index takes the outside value even though the texts stay, so code that later
        // reads it has to check the range itself.
        Assert.Equal(farm, ui.sltSmallFarmIndex);
    }

    [Fact]
    public void Closing_the_information_pop_ups_hides_them()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var ui = game.UI();
        // The array is built before the loop starts, so the close controls are looked up while the
        // pop-ups are still closed. The cases share one game: a pop-up that stayed open could
        // cover the next one's control.
        foreach (var (open, pop, close) in new (Action Open, GameObject Pop, Button Close)[]
        {
            (ui.OnFarmLevelUp, ui.objFarmLevelup, game.View<FarmLevelUpView>().BtnClose),
            (() => ui.OnSmallFarmLevelUp(0), ui.objSmallFarmLevelUpPop, game.View<SmallFarmView>().BtnClose),
            (() => ui.OnSmallFarmReset(0), ui.objSmallFarmReset, game.View<ResetView>().BtnCancel),
            // The options' close control, by the back key's rule (the control named BtnClose in the pop-up).
            (ui.OnOption, ui.objOption, BackControl.Of(ui.objOption).Control!),
        })
        {
            open();
            Assert.True(pop.Shown());
            game.TapOrFail(close);
            Assert.False(pop.Shown());
        }
    }

    [Theory]
    [InlineData("objSmallFarmLevelUpPop")]
    [InlineData("objSmallFarmReset")]
    public void A_small_farm_pop_up_shows_that_farms_bunny_each_time_it_opens(string popup)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var ui = game.UI();
        var pop = popup == "objSmallFarmReset" ? ui.objSmallFarmReset : ui.objSmallFarmLevelUpPop;
        // A function and not a value, so that the sprite is read afresh after each opening.
        string Body() => pop.GetComponentInChildren<FarmBunnyPortrait>()!.body.SpriteName;
        string Costume(int farm) => SlXmlMgr.Instance.GetString("Bunny", "Body", 1000 + farm)!;
        // Guards the test itself: if the two farms wore the same costume, the second round would
        // pass even with a stale picture.
        Assert.NotEqual(Costume(2), Costume(7));

        foreach (var farm in new[] { 2, 7 })
        {
            if (popup == "objSmallFarmReset") ui.OnSmallFarmReset(farm); else ui.OnSmallFarmLevelUp(farm);
            Assert.Equal(Costume(farm), Body());
            // Hidden directly, without the close button, so that the next round is a real
            // reopening of the same object.
            pop.SetActive(false);
        }
    }
}
