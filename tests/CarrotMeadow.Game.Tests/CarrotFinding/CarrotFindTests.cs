/*
 * Checks how a roll becomes a carrot kind and how a find is then counted, announced and paid, by
 * driving whole headless games. A test queues rolls on the game's random source, calls
 * OnCarrotFind or taps a farm's button, and compares counts and coins with values read beforehand.
 * A kind with a count of zero opens the pop-up and pays on closing; a kind already held, or a find
 * made by auto get, pays at once with a notice. The last tests cover bonus coin notices, the
 * cooking controls and the stacking order of screens.
 */
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.CarrotFinding;

public class CarrotFindTests
{
    /// <summary>
    /// The pairs sit around the places where the share per kind changes: kinds 0 and 1 take 10
    /// rolls each, 2 to 15 take 20, 16 to 29 take 10, 30 to 33 take 2 and 34 to 43 take 1. Roll 299
    /// is thus the last of kind 15, since 20 + 14 * 20 = 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(19, 1)]
    [InlineData(20, 2)]
    [InlineData(39, 2)]
    [InlineData(40, 3)]
    [InlineData(299, 15)]
    [InlineData(300, 16)]
    [InlineData(439, 29)]
    [InlineData(440, 30)]
    [InlineData(447, 33)]
    [InlineData(448, 34)]
    [InlineData(457, 43)]
    public void The_odds_table_at_its_borders(int roll, int kind) => Assert.Equal(kind, CarrotOdds.KindOf(roll));

    [Fact]
    public void Every_kind_takes_its_share_of_the_458_rolls()
    {
        // A kind outside 0 to 43 would throw on this array's index, so the range of the table is
        // checked along with its shares.
        var share = new int[44];
        for (var r = 0; r <= CarrotOdds.RollMax; r++) share[CarrotOdds.KindOf(r)]++;
        // The groups add up to 20 + 280 + 140 + 8 + 10 = 458 rolls, which makes 457 the highest
        // valid roll and 458 the first to be refused.
        var expected = new[] { 10, 10 }
            .Concat(Enumerable.Repeat(20, 14)).Concat(Enumerable.Repeat(10, 14))
            .Concat(Enumerable.Repeat(2, 4)).Concat(Enumerable.Repeat(1, 10));
        Assert.Equal(expected, share);
        Assert.Throws<ArgumentOutOfRangeException>(() => CarrotOdds.KindOf(458));
    }

    /// <summary>
    /// The reward is three times the farm's earning, here 250 * 3 = 750. The count rises when the
    /// carrot is found but the coins only when the pop-up closes, so the two are checked at
    /// separate moments.
    /// </summary>
    [Fact]
    public void A_first_find_is_presented_and_paid_on_closing_the_next_of_its_kind_is_paid_at_once_with_a_notice()
    {
        using var g = new CarrotGame();
        g.Game.Run(4.2f, 0.3f); // past the logo
        var data = g.Data;
        data.smallFarmerEarnCoin[0] = 250;
        // A far target keeps the 1500 of progress made here short of a level-up, so the counter
        // can be compared by plain addition.
        data.userLevelUpCountTarget = 1_000_000;
        var coins = data.userHaveCoin;
        var progress = data.userLevelUpCount;

        // Kind 5 (rolls 80 to 99), never found before: the pop-up, counted at once, paid on closing.
        g.Random.Rolls.Enqueue(85);
        g.UI.OnCarrotFind(0);
        Assert.Equal(5, g.UI.setCarrot);
        Assert.True(g.UI.objCarrotFindPop.Shown());
        Assert.Equal(1, data.carrotHarvestCount[5]);
        // Picture names count from 1 while kinds count from 0, so kind 5 shows carrot_06.
        Assert.Equal("carrot_06", g.UI.spriteCarrot.SpriteName);
        Assert.Equal("Purple Carrot", g.UI.carrotName.Text);
        Assert.Equal("750", g.UI.labelCarrotReward.Text);
        Assert.Equal(coins, data.userHaveCoin);
        Assert.Empty(g.Notices());

        Assert.True(g.Game.Tap(g.Game.View<CarrotFindView>().BtnCollect.GameObject));
        Assert.False(g.UI.objCarrotFindPop.Shown());
        Assert.Equal(coins + 750, data.userHaveCoin);
        Assert.Equal(progress + 750, data.userLevelUpCount);
        Assert.InRange(g.BurstCoins(), 30, 49);

        // The next kind 5: paid at once, with a notice of its picture, coins and name that goes after 4 s.
        g.Random.Rolls.Enqueue(99);
        g.UI.OnCarrotFind(0);
        Assert.False(g.UI.objCarrotFindPop.Shown());
        Assert.Equal(2, data.carrotHarvestCount[5]);
        Assert.Equal(coins + 1500, data.userHaveCoin);
        Assert.Equal(progress + 1500, data.userLevelUpCount);
        var notice = Assert.Single(g.Notices());
        // Another sprite comes before the carrot's picture in the notice, hence index 1; a changed
        // order of the notice's children breaks this check.
        Assert.Equal("carrot_06", notice.GetComponentsInChildren<Sprite>()[1].SpriteName);
        var labels = notice.GetComponentsInChildren<Label>();
        Assert.Equal("+750", labels[0].Text);
        Assert.Equal("Purple Carrot", labels[1].Text);
        // The two runs end 3.9 s and 4.1 s after the find, on either side of the moment the notice
        // goes.
        g.Run(3.9f);
        Assert.Single(g.Notices());
        g.Run(0.2f);
        Assert.Empty(g.Notices());
    }

    [Fact]
    public void A_find_whose_pop_up_is_open_when_the_game_ends_is_paid_then()
    {
        // Given a directory, CarrotGame passes no ready-made store, so the second game knows only
        // what the first one left on disk. The random name keeps runs apart.
        var dir = Path.Combine(Path.GetTempPath(), "carrots-find-" + Guid.NewGuid().ToString("N"));
        try
        {
            BigAmount expected;
            using (var g = new CarrotGame(dataDirectory: dir))
            {
                g.Game.Run(4.2f, 0.3f);
                g.Data.userLevelUpCountTarget = 1_000_000;
                g.Random.Rolls.Enqueue(85); // kind 5, not held: its pop-up
                g.UI.OnCarrotFind(0);
                Assert.True(g.UI.objCarrotFindPop.Shown());
                // The coins are read while the pop-up is open and do not contain the reward yet,
                // so it is added by hand.
                expected = g.Data.userHaveCoin + g.Data.smallFarmerEarnCoin[0] * 3;
                g.Run(0.5f);
            }
            using var again = new CarrotGame(dataDirectory: dir);
            Assert.Equal(expected, again.Data.userHaveCoin);
            Assert.Equal(1, again.Data.carrotHarvestCount[5]);
            // With the waiting find gone from both the manager and the settings, a further start
            // has nothing to pay a second time.
            Assert.False(again.UI.FindWaiting);
            Assert.False(CarrotFindKeys.carrotFindWaiting.IsStored(again.Runtime.Settings));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// One more than int.MaxValue would wrap round to a negative count, so the count has to stop
    /// there while the payment goes on.
    /// </summary>
    [Fact]
    public void A_carrot_count_at_its_top_stays_there_and_the_find_still_pays()
    {
        using var g = new CarrotGame();
        var data = g.Data;
        data.carrotHarvestCount[0] = int.MaxValue;
        var coins = data.userHaveCoin;
        g.Random.Rolls.Enqueue(3);
        g.UI.OnCarrotFind(0);
        Assert.Equal(int.MaxValue, data.carrotHarvestCount[0]);
        Assert.Equal(coins + data.smallFarmerEarnCoin[0] * 3, data.userHaveCoin);
        // No frame has run since the find, so OnCarrotFind itself writes the counts. The fallback
        // is all zeros, so a missing entry could not pass for the top value.
        Assert.Equal(int.MaxValue, StoredKeys.carrotHarvestCount.Read(g.Runtime.Settings, new CapturingLog(), new int[44])[0]);
    }

    [Fact]
    public void With_the_notices_off_a_carrot_paid_at_once_shows_nothing_but_still_pays_and_counts()
    {
        using var g = new CarrotGame();
        var data = g.Data;
        // A count above zero makes kind 0 a held kind, which is paid at once instead of opening
        // the pop-up.
        data.carrotHarvestCount[0] = 1;
        g.Option.OffAlram();
        var coins = data.userHaveCoin;
        var pay = data.smallFarmerEarnCoin[0] * 3;

        g.Random.Rolls.Enqueue(3);
        g.UI.OnCarrotFind(0);
        Assert.Equal(2, data.carrotHarvestCount[0]);
        Assert.Equal(coins + pay, data.userHaveCoin);
        Assert.Empty(g.Notices());
        Assert.False(g.UI.objCarrotFindPop.Shown());
    }

    [Fact]
    public void Buttons_come_only_to_open_farms_every_20_seconds_and_wait_until_tapped()
    {
        using var g = new CarrotGame();
        g.Game.Run(4.2f, 0.3f);
        g.Random.Chance = 40; // every chance succeeds
        var open = g.Finder(0);
        var closed = g.Finder(1);
        Assert.False(g.Data.boolOpenFarm[1]);
        Assert.False(open.objCarrotBtn.ActiveSelf);

        // With the 4.2 s above this makes 19.2 s; the next second carries the clock to 20.2 s,
        // past the first draw.
        g.Run(15f);
        Assert.False(open.objCarrotBtn.ActiveSelf); // 20 s from the start
        g.Run(1f);
        Assert.True(open.objCarrotBtn.ActiveInHierarchy);
        Assert.True(open.objCarrotBtn2.ActiveInHierarchy);
        Assert.True(g.Data.boolFarmFindCarrot[0]);

        // Three more intervals pass without the button being withdrawn, and farm 1 gets none
        // because it is not open, although its chance would succeed too.
        g.Run(60f);
        Assert.True(open.objCarrotBtn.ActiveSelf); // waits
        Assert.False(closed.objCarrotBtn.ActiveSelf);
        Assert.False(g.Data.boolFarmFindCarrot[1]);

        g.Random.Rolls.Enqueue(0);
        Assert.True(g.Game.Tap(open.objCarrotBtn));
        Assert.False(open.objCarrotBtn.ActiveSelf);
        Assert.False(open.objCarrotBtn2.ActiveSelf);
        Assert.False(g.Data.boolFarmFindCarrot[0]);
        Assert.Equal(1, g.Data.carrotHarvestCount[0]);
        Assert.True(g.UI.objCarrotFindPop.Shown());
    }

    [Fact]
    public void A_chance_below_40_leaves_the_button_hidden()
    {
        using var g = new CarrotGame();
        // 39 is the highest draw that fails, and 61 s take in the draws at 20, 40 and 60 s.
        g.Random.Chance = 39;
        g.Run(61f);
        Assert.False(g.Finder(0).objCarrotBtn.ActiveSelf);
        Assert.False(g.Data.boolFarmFindCarrot[0]);
    }

    [Fact]
    public void With_auto_get_every_successful_chance_finds_and_pays_at_once_without_the_pop_up()
    {
        using var g = new CarrotGame();
        g.Game.Run(1f);
        g.Shop.boolBuyAutoGet = true;
        g.Random.Chance = 45;
        var finder = g.Finder(0);
        var coins = g.Data.userHaveCoin;
        var pay = g.Data.smallFarmerEarnCoin[0] * 3;
        // Roll 200 gives kind 2 + (200 - 20) / 20 = 11, and roll 456 gives kind 34 + (456 - 448) =
        // 42.
        foreach (var roll in new[] { 200, 456 })
        {
            g.Random.Rolls.Enqueue(roll);
            // A time of zero makes the draw due now, which spares running 20 s of frames; the call
            // then sets it back to 20.
            finder.carrotRegenTime = 0f;
            finder.OnCarrotFindBtn();
            Assert.False(finder.objCarrotBtn.ActiveSelf);
            Assert.False(g.Data.boolFarmFindCarrot[0]);
            Assert.Equal(20f, finder.carrotRegenTime);
        }
        Assert.False(g.UI.objCarrotFindPop.Shown());
        Assert.Equal(1, g.Data.carrotHarvestCount[11]); // a kind not held, still paid at once
        Assert.Equal(1, g.Data.carrotHarvestCount[42]);
        Assert.Equal(coins + pay * 2, g.Data.userHaveCoin);
        Assert.Equal(2, g.Notices().Count);
    }

    [Fact]
    public void A_bonus_coin_picked_up_shows_the_farms_bunny_and_the_coins_while_the_notices_are_on()
    {
        using var g = new CarrotGame();
        var data = g.Data;
        data.boolOpenFarm[3] = true;
        data.InitSmallFarm();
        g.Game.Step(CarrotGame.Frame);
        var bunny = data.objSmallFarm[3].GetComponentsInChildren<GameFarmerManager>(includeInactive: true)[0]; // its first farmer

        bunny.OnBonusCoin();
        bunny.GetCoin();
        var notice = Assert.Single(g.Notices());
        Assert.Equal("bunny_body_03", notice.GetComponentsInChildren<Sprite>()[1].SpriteName);
        Assert.Equal("+" + NumtoString.ChageNum(data.smallFarmerEarnCoin[3]), notice.GetComponentsInChildren<Label>()[0].Text);

        g.Option.OffAlram();
        bunny.OnBonusCoin();
        bunny.GetCoin();
        // The one notice left is that of the first pick-up: no time has passed that could remove
        // it, and the second pick-up added none.
        Assert.Single(g.Notices());
    }

    [Fact]
    public void The_menu_controls_open_cooking_and_the_recipes()
    {
        using var g = new CarrotGame();
        g.Game.Run(4.2f, 0.3f);
        var cooking = g.Game.View<CookingView>();
        g.Game.TapOrFail(cooking.BtnCooking);
        Assert.True(g.Cook.objPopCooking.Shown());
        g.Game.TapOrFail(cooking.BtnCloseCooking);
        g.Game.TapOrFail(cooking.BtnRecipeCollection);
        Assert.True(g.Cook.objPopCookClt.Shown());
    }

    [Fact]
    public void The_carrot_and_cooking_pop_ups_lie_under_the_guide_the_terms_the_exit_question_and_the_logo()
    {
        using var g = new CarrotGame();
        var ui = g.UI;
        // A larger sibling index is drawn later and so on top. A pop-up that came after one of
        // these screens would cover it.
        foreach (var pop in new[] { ui.objCarrotFindPop, ui.objCarrotCltPop, ui.objBunnyCollection, g.Cook.objPopCooking, g.Cook.objPopCookClt })
            foreach (var screen in new[] { g.Game.Find<GameTutorial>().tutoParents, ui.objTerms, ui.objExitPop, ui.objLogo })
                Assert.True(pop.GetSiblingIndex() < screen.GetSiblingIndex(), pop.Name + " is drawn over " + screen.Name);
    }
}
