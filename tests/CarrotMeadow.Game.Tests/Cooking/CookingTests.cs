/*
 * Checks cooking from choosing a recipe to being paid, along with the recipe collection, the mark
 * on the main screen and what is stored. A cooking spends its carrots at the start, drops some
 * into the pot, shows the dish after about three seconds and pays when it is collected. Most tests
 * start from ExactlyEnough, whose game can cook recipe 0 just once, then call the manager or tap
 * its controls and step time. The later tests start games on prepared stores, or start a second
 * game on the first one's directory, to check damaged values and dishes still unpaid at the end.
 */
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.Tests.CarrotFinding;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Cooking;

public class CookingTests
{
    /// <summary>Makes recipe <paramref name="r"/> of the running game need <paramref name="n1"/> of kind <paramref name="k1"/> and <paramref name="n2"/> of kind <paramref name="k2"/>.</summary>
    private static void SetRecipe(CarrotGame g, int r, int k1, int n1, int k2, int n2)
    {
        // The current runtime is pointed at this game before SlXmlMgr.Instance is read, so that
        // the row changed belongs to the game under test.
        GameRuntime.Current = g.Runtime;
        // Recipe r sits under key 1000 + r. The loaded row is changed in memory, so the game must
        // exist first, and a game started later has its own requirements again.
        var row = SlXmlMgr.Instance.tables["cook"][1000 + r];
        // The element names have to match the table's spelling, odd as it is; a name not found
        // gives null and the assignment throws.
        row.Element("Mater01Index")!.Value = k1.ToString();
        row.Element("Mater01Vlaue")!.Value = n1.ToString();
        row.Element("Mater02Index")!.Value = k2.ToString();
        row.Element("Mater02Vlaue")!.Value = n2.ToString();
    }

    /// <summary>A game past its logo with recipe 0 needing 3 of kind 2 and 1 of kind 5, and exactly those held.</summary>
    private static CarrotGame ExactlyEnough(MemorySettingsStore? store = null, string? dataDirectory = null)
    {
        // The order matters: the logo has to be gone before controls can be tapped, and the recipe
        // is rewritten before the carrots are handed out to match it.
        var g = new CarrotGame(store, dataDirectory);
        g.Game.Run(4.2f, 0.3f);
        SetRecipe(g, 0, 2, 3, 5, 1);
        g.Data.carrotHarvestCount[2] = 3;
        g.Data.carrotHarvestCount[5] = 1;
        return g;
    }

    /// <summary>
    /// The coins are (reward + 1) / 100, rounded down, times (recipe + 5). Rounding comes before
    /// multiplying: 1998 gives 1999 / 100 = 19, then 19 * 44 = 836 for recipe 39. Reward 98 gives
    /// 99 / 100 = 0 and so pays nothing, while 99 gives 1 * 5 = 5.
    /// </summary>
    [Theory]
    [InlineData(98, 0, 0)]
    [InlineData(99, 0, 5)]
    [InlineData(99, 10, 15)]
    [InlineData(1999, 0, 100)]
    [InlineData(1999, 10, 300)]
    [InlineData(1998, 39, 19 * 44)]
    public void A_dish_pays_hundredths_of_the_reward_plus_one_times_recipe_plus_five(long reward, int recipe, long coins) =>
        Assert.Equal((BigAmount)coins, GameCookManager.DishCoin(reward, recipe));

    [Fact]
    public void Cooking_exactly_what_is_held_spends_it_drops_carrots_into_the_pot_and_pays_on_collecting()
    {
        using var g = ExactlyEnough();
        var cook = g.Cook;
        var data = g.Data;
        data.userLevelUpCountTarget = 1_000_000;
        Assert.True(cook.CanCook(0));

        cook.OnPopCooking();
        // The first number is what is held and the second what the recipe needs; equal numbers are
        // enough, so the text stays white and the cover stays off.
        Assert.Equal("( 3 / 3 )", cook.labelSltFoodMat01Count.Text);
        Assert.Equal("( 1 / 1 )", cook.labelSltFoodMat02Count.Text);
        Assert.Equal(Color.White, cook.labelSltFoodMat01Count.Color);
        Assert.Equal(Color.White, cook.labelSltFoodMat02Count.Color);
        Assert.False(cook.objMakeCanCover.ActiveSelf);
        // This pop-up hides an unknown dish behind six question marks, while the recipe collection
        // uses five.
        Assert.Equal("??????", cook.labelSltFoodName.Text);
        Assert.Equal(Color.Black, cook.spriteSltFood.Color);

        // The carrots are spent on this tap, not when the dish is ready. The labels show the new
        // counts at once but keep their white until the coins are collected.
        Assert.True(g.Game.Tap(g.Cook.obkMakBtn));
        Assert.Equal(0, data.carrotHarvestCount[2]);
        Assert.Equal(0, data.carrotHarvestCount[5]);
        Assert.Equal("( 0 / 3 )", cook.labelSltFoodMat01Count.Text);
        Assert.Equal("( 0 / 1 )", cook.labelSltFoodMat02Count.Text);
        Assert.Equal(Color.White, cook.labelSltFoodMat01Count.Color);
        Assert.Equal(Color.White, cook.labelSltFoodMat02Count.Color);
        Assert.False(cook.obkMakBtn.ActiveSelf);
        Assert.False(g.Game.Tap(g.Game.View<CookingView>().BtnCloseCooking.GameObject)); // input blocked while cooking
        // Between five and six carrots fall whatever the recipe needs; this one takes four.
        Assert.InRange(cook.dropCount, 5, 6);

        // The first cooking since the start: the first carrot falls after 0.15 s, then one every 0.1 s.
        g.Run(0.13f);
        Assert.Equal(0, cook.dropcurCount);
        g.Run(0.04f);
        Assert.Equal(1, cook.dropcurCount);
        var drop = Assert.Single(cook.objCarrotDropParents.Children);
        // The falling carrots are pictures of the recipe's own ingredients, kinds 2 and 5, which
        // are carrot_03 and carrot_06.
        Assert.Contains(drop.GetComponentInChildren<Sprite>()!.SpriteName, new[] { "carrot_03", "carrot_06" });
        // The clock is now at 1.02 s. Even with six carrots the last one falls at 0.15 + 5 * 0.1 =
        // 0.65 s.
        g.Run(0.85f);
        Assert.Equal(cook.dropCount, cook.dropcurCount);
        Assert.False(cook.boolCjeckCarrotDrop);
        // At 1.32 s the last carrot, dropped by 0.65 s, is past its 0.5 s of life, which ended by
        // 1.15 s.
        g.Run(0.3f);
        Assert.DoesNotContain(cook.objCarrotDropParents.Children, c => !c.Destroyed); // each gone after 0.5 s

        g.Run(0.23f); // 1.55 s
        Assert.Equal(GameCookManager.ClipCook, cook.aniMakeFood.CurrentClip);
        Assert.False(cook.obGetCoinBtn.ActiveSelf);
        g.Run(1.5f); // 3.05 s
        Assert.True(cook.obGetCoinBtn.ActiveInHierarchy);
        // The recipe counts as cooked, and is stored as such, once the dish is ready, before its
        // coins are collected.
        Assert.True(cook.boolCookMake[0]);
        Assert.True(CookingKeys.boolCookMake.IsStored(g.Runtime.Settings));
        var pay = GameCookManager.DishCoin(data.levelUpReward, 0);
        Assert.Equal(pay, cook.getFoodCoin);
        Assert.Equal(NumtoString.ChageNum(pay), cook.LabelMakeGetCoin.Text);

        // Read after the dish is ready and before the tap, so a payment made too early would show
        // up as a missing difference.
        var coins = data.userHaveCoin;
        var progress = data.userLevelUpCount;
        Assert.True(g.Game.Tap(g.Cook.obGetCoinBtn));
        Assert.Equal(coins + pay, data.userHaveCoin);
        Assert.Equal(progress + pay, data.userLevelUpCount);
        Assert.InRange(g.Game.Find<CoinEffect>().foodParents.ChildCount, 30, 49);
        Assert.Equal(GameCookManager.ClipCookEnd, cook.aniMakeFood.CurrentClip);
        // Collecting refreshes the screen: the counts are now seen to be short, the cook control
        // is back but covered, and the dish has its name and colour.
        Assert.Equal(GameCookManager.ShortColor, cook.labelSltFoodMat01Count.Color);
        Assert.Equal(GameCookManager.ShortColor, cook.labelSltFoodMat02Count.Color);
        Assert.True(cook.objMakeCanCover.ActiveSelf);
        Assert.True(cook.obkMakBtn.ActiveSelf && cook.objPot.ActiveSelf);
        Assert.False(cook.objFood.ActiveSelf || cook.objCanTouchPanel.ActiveSelf || cook.obGetCoinBtn.ActiveSelf);
        Assert.Equal("Carrot Juice", cook.labelSltFoodName.Text);
        Assert.Equal(Color.White, cook.spriteSltFood.Color);
        Assert.True(g.Game.Tap(g.Game.View<CookingView>().BtnCloseCooking.GameObject));

        // A later cooking drops its first carrot 0.1 s after the start.
        data.carrotHarvestCount[2] = 3;
        data.carrotHarvestCount[5] = 1;
        cook.OnPopCooking();
        cook.MakeFoodStart();
        g.Run(0.11f);
        Assert.Equal(1, cook.dropcurCount);
    }

    [Fact]
    public void One_ingredient_short_turns_its_count_red_and_covers_the_cook_control()
    {
        using var g = ExactlyEnough();
        // Two are held where three are needed. Only that label turns red, yet one short ingredient
        // is enough to cover the control, which then does not take the tap.
        g.Data.carrotHarvestCount[2] = 2;
        g.Cook.OnPopCooking();
        Assert.Equal(GameCookManager.ShortColor, g.Cook.labelSltFoodMat01Count.Color);
        Assert.Equal(Color.White, g.Cook.labelSltFoodMat02Count.Color);
        Assert.True(g.Cook.objMakeCanCover.ActiveSelf);
        Assert.False(g.Game.Tap(g.Cook.obkMakBtn));
    }

    [Fact]
    public void Cooking_never_spends_carrots_that_are_not_there_nor_starts_twice()
    {
        using var g = ExactlyEnough();
        var cook = g.Cook;
        // This is the game's own array, so the writes below change what the manager sees without
        // its labels being refreshed.
        var counts = g.Data.carrotHarvestCount;
        cook.OnPopCooking();

        // The carrots went elsewhere after the pop-up was filled: nothing happens.
        counts[5] = 0;
        // Both ingredients have to be checked before either is spent: kind 2 is sufficient here,
        // and its three carrots must survive the refusal.
        cook.MakeFoodStart();
        Assert.Equal(3, counts[2]);
        Assert.Equal(0, counts[5]);
        Assert.False(cook.DishPending);
        Assert.False(cook.objCanTouchPanel.ActiveSelf);

        // Enough for two: a second press in the same frame spends nothing more.
        counts[2] = 6;
        counts[5] = 2;
        cook.MakeFoodStart();
        // The first press leaves 3 and 1, which would be enough for another dish, so it is the
        // dish already pending that stops the second press.
        cook.MakeFoodStart();
        Assert.Equal(3, counts[2]);
        Assert.Equal(1, counts[5]);
        Assert.True(cook.DishPending);
    }

    [Fact]
    public void Paging_covers_the_recipes_in_use_with_no_previous_on_the_first_and_no_next_on_the_last()
    {
        using var g = new CarrotGame();
        g.Game.Run(4.2f, 0.3f);
        var cook = g.Cook;
        // Only the first 12 recipes are put in use; the page total counts those and not the length
        // of the array.
        for (var r = 0; r < cook.boolUseFood.Length; r++) cook.boolUseFood[r] = r < 12;

        cook.OnPopCooking();
        Assert.Equal("( 1 / 12 )", cook.labelSltFoodPage.Text);
        Assert.False(cook.objPreBtn.ActiveSelf);
        Assert.True(cook.objNextBtn.ActiveSelf);
        Assert.True(g.Game.Tap(g.Cook.objNextBtn));
        Assert.Equal(1, cook.sltFoodIndex);
        Assert.True(cook.objPreBtn.ActiveSelf);

        // Recipe indexes count from 0 and pages from 1, so index 11 is page 12, the last one.
        cook.SetCurrentFood(11);
        Assert.Equal("( 12 / 12 )", cook.labelSltFoodPage.Text);
        Assert.False(cook.objNextBtn.ActiveSelf);
        Assert.True(g.Game.Tap(g.Cook.objPreBtn));
        Assert.Equal(10, cook.sltFoodIndex);
    }

    [Fact]
    public void The_collection_hides_recipes_never_cooked_marks_those_that_can_be_cooked_and_a_slot_opens_its_recipe()
    {
        using var g = ExactlyEnough();
        var cook = g.Cook;
        Assert.Equal(40, cook.boolCookMake.Length);
        Assert.Equal(40, cook.gridFoodClt.GameObject.ChildCount);

        cook.OnPopCookClt();
        Assert.Equal("?????", cook.labelCookNameClt[0]!.Text);
        Assert.Equal(Color.Black, cook.spriteCookClt[0]!.Color);
        Assert.Equal("food_01", cook.spriteCookClt[0]!.SpriteName);
        // The mark depends on the carrots held, not on whether the recipe was cooked before, so
        // recipe 0 has it while its name is still hidden.
        Assert.True(cook.spriteCanMAkeMark[0]!.GameObject.ActiveSelf);
        Assert.False(cook.spriteCanMAkeMark[1]!.GameObject.ActiveSelf);

        cook.boolCookMake[0] = true;
        // The flag was set directly, so the open collection has to be filled again before its name
        // and colour are compared.
        cook.UpdateCltUI();
        Assert.Equal("Carrot Juice", cook.labelCookNameClt[0]!.Text);
        Assert.Equal(Color.White, cook.spriteCookClt[0]!.Color);

        // A tap on a slot closes the collection and opens cooking on that recipe, even on recipe
        // 1, which cannot be cooked now.
        Assert.True(g.Game.Tap(g.RecipeSlot(1)));
        Assert.False(cook.objPopCookClt.Shown());
        Assert.True(cook.objPopCooking.Shown());
        Assert.Equal(1, cook.sltFoodIndex);
        Assert.Equal("( 2 / 40 )", cook.labelSltFoodPage.Text);
    }

    [Fact]
    public void The_main_screen_mark_follows_the_next_coin_burst()
    {
        using var g = ExactlyEnough();
        var cook = g.Cook;
        var effect = g.Game.Find<CoinEffect>();
        effect.ActiveCoin();
        Assert.True(cook.objCanCookMark.ActiveInHierarchy);
        // Recipe 0 is the only one that 3 of kind 2 and 1 of kind 5 are enough for, so the count
        // of cookable recipes is 1.
        Assert.Equal(1, cook.checkCanCookCount);

        // Emptying the counts does not move the mark by itself. It is worked out again with the
        // general and the bunny burst, so it stays out of date until one of them runs.
        Array.Clear(g.Data.carrotHarvestCount);
        effect.ActiveCoinSpin(); // the roulette's burst leaves the mark alone
        Assert.True(cook.objCanCookMark.ActiveSelf);
        effect.ActiveCoinBunny();
        Assert.False(cook.objCanCookMark.ActiveSelf);
        Assert.Equal(0, cook.checkCanCookCount);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(60)]
    public void A_stored_list_of_cooked_recipes_of_another_length_is_brought_to_the_number_of_recipes(int stored)
    {
        var store = TestGames.Returning();
        var values = new bool[stored];
        // One flag lies near the start and one at the very end. Of 5 stored flags both survive and
        // the rest is filled with false; of 60 the last, at index 59, is cut off and only index 1
        // remains.
        values[1] = true;
        values[^1] = true;
        CookingKeys.boolCookMake.Write(store, values);
        using var g = new CarrotGame(store);
        var made = g.Cook.boolCookMake;
        Assert.Equal(40, made.Length);
        Assert.True(made[1]);
        // For 5 stored flags this looks at index 4, which has to be true; for 60 it looks at index
        // 39, the last one kept, which has to be false.
        Assert.Equal(stored <= 40, made[stored <= 40 ? stored - 1 : 39]);
        Assert.Equal(stored <= 40 ? 2 : 1, made.Count(m => m));
    }

    /// <summary>
    /// The three cases are a value of another type, text that cannot be decoded, and a well-formed
    /// array of the wrong element type. In all three the game starts with 40 recipes not cooked and
    /// logs a single error.
    /// </summary>
    [Theory]
    [InlineData("an integer", "Stored value of boolCookMake is of the wrong kind")]
    [InlineData("not base64", "boolCookMake")]
    [InlineData("integer array", "boolCookMake is not a boolean array")]
    public void A_damaged_stored_list_of_cooked_recipes_gives_one_line_a_kept_copy_and_none_cooked(string damage, string line)
    {
        var store = TestGames.Returning();
        switch (damage)
        {
            case "an integer": store.SetInt(CookingKeys.boolCookMake.Name, 1); break;
            case "not base64": store.SetString(CookingKeys.boolCookMake.Name, "not base64 at all!"); break;
            default: StoredForms.SetIntArray(store, CookingKeys.boolCookMake.Name, new[] { 1, 1, 1 }); break;
        }
        using var g = new CarrotGame(store);
        Assert.Equal(40, g.Cook.boolCookMake.Length);
        Assert.DoesNotContain(true, g.Cook.boolCookMake);
        Assert.Contains(line, Assert.Single(g.Game.Errors()));
        Assert.NotEmpty(store.DamagedCopyReasons);
    }

    /// <summary>
    /// The dish is ready at about 3 s, so 1 s ends the game during cooking and 3.2 s ends it with
    /// the coins on offer.
    /// </summary>
    [Theory]
    [InlineData(1f)]   // on the fire
    [InlineData(3.2f)] // waiting to be collected
    public void A_game_that_ends_with_a_dish_on_the_fire_or_waiting_pays_it_and_remembers_the_recipe(float seconds)
    {
        var dir = Path.Combine(Path.GetTempPath(), "carrots-cook-" + Guid.NewGuid().ToString("N"));
        try
        {
            BigAmount expected;
            using (var g = ExactlyEnough(dataDirectory: dir))
            {
                // This reward makes the dish worth (1999 + 1) / 100 * 5 = 100 coins, the amount
                // added to the expected coins below.
                g.Data.levelUpReward = 1999;
                g.Data.userLevelUpCountTarget = 1_000_000;
                g.Cook.OnPopCooking();
                g.Cook.MakeFoodStart();
                g.Run(seconds);
                expected = g.Data.userHaveCoin + 100;
                Assert.True(g.Cook.DishPending);
                Assert.Equal(100, GameCookManager.DishCoin(1999, 0));
            }
            using (var again = new CarrotGame(dataDirectory: dir))
            {
                Assert.Equal(expected, again.Data.userHaveCoin);
                Assert.True(again.Cook.boolCookMake[0]);
                // The ingredients stay spent: the player gets the coins for the dish, not the
                // carrots back.
                Assert.Equal(0, again.Data.carrotHarvestCount[2]);
                Assert.Equal(0, again.Data.carrotHarvestCount[5]);
                Assert.False(again.Cook.DishPending);
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_dish_paid_at_the_end_of_the_game_counts_among_the_dishes_cooked()
    {
        var dir = Path.Combine(Path.GetTempPath(), "carrots-cook-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var g = ExactlyEnough(dataDirectory: dir))
            {
                // Twice the recipe's needs, so that a second dish can be started after the first
                // is collected.
                g.Data.carrotHarvestCount[2] = 6;
                g.Data.carrotHarvestCount[5] = 2;
                g.Cook.OnPopCooking();
                g.Cook.MakeFoodStart();
                g.Run(GameCookManager.CookSeconds + 0.1f);
                g.Cook.GetFoodCoin();
                g.Cook.MakeFoodStart(); // the second dish is still on the fire when the game ends
                g.Run(1f);
                // The dish on the fire is not counted yet. A dish is counted when it is paid,
                // which for the second one happens as the game ends or starts again.
                Assert.Equal(1, g.Game.Find<GameStatistics>().dishesCooked);
            }
            using var again = new CarrotGame(dataDirectory: dir);
            Assert.Equal(2, again.Game.Find<GameStatistics>().dishesCooked);
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void A_stored_dish_of_no_recipe_pays_nothing_with_one_line_and_coins_that_fail_their_check_are_worked_out_again()
    {
        var store = TestGames.Returning();
        // Index 99 is within MaxRecipes but past the 40 recipes in use, so the stored dish is
        // dropped and its entry removed.
        CookingKeys.cookingDish.Write(store, GameCookManager.MaxRecipes - 1);
        using (var g = new CarrotGame(store))
        {
            Assert.Equal(new BigAmount(0), g.Data.userHaveCoin);
            Assert.Contains("Stored value of cooking.dish is not a recipe in use: the integer 99; no dish is used instead", g.Game.Errors());
            Assert.False(CookingKeys.cookingDish.IsStored(store));
        }

        var again = TestGames.Returning();
        // The dish is valid and only its coins are unreadable, so the payment is worked out from
        // the current reward and recipe 0 instead of being lost.
        CookingKeys.cookingDish.Write(again, 0);
        again.SetString(CookingKeys.cookingDishCoin.Name, "lots");
        using var h = new CarrotGame(again);
        // The coins start at zero in this store, as the first half shows, so the whole balance is
        // the dish's payment.
        Assert.Equal(GameCookManager.DishCoin(h.Data.levelUpReward, 0), h.Data.userHaveCoin);
        // The line names the coins that are paid instead.
        Assert.Equal(new[] { StoredForms.UnreadableLine(CookingKeys.cookingDishCoin.Name, "lots", GameCookManager.DishCoin(h.Data.levelUpReward, 0).ToString()) },
            h.Game.Errors().Where(l => l.Contains(CookingKeys.cookingDishCoin.Name)));
        // The entry is removed after the payment, so the next start does not meet the unreadable
        // coins again.
        Assert.False(CookingKeys.cookingDishCoin.IsStored(again));
    }
}
