/*
 * Checks the main farm's sale tick, which takes a batch or the remainder out of storage, pays
 * coins, adds the same amount to the level progress and saves. Most tests write stock, batch size
 * or level into the data manager, let RunToNextSale advance the game to the next tick, and then
 * read amounts, labels and the carrier and coin objects under the play manager. The rest cover
 * what changes the tick or reacts to it: the speed boosts, the farm level-up cover and the backlog
 * warning. After a direct change of the farm level, InitFarmData has to run before the next tick.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Game.Tests.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.MainFarm;

public class SaleTests
{
    [Fact]
    public void A_new_game_sells_its_forty_carrots_in_batches()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        Assert.Equal("level 1", d.labelUserLevel.Text);
        Assert.Equal("40", d.labelFarmSaveCount.Text);
        Assert.Equal("x 1.00", d.labelUserCoinMultiplication.Text);
        Assert.True(d.boolOpenFarm[0]);

        // The first tick comes 1.9 s after start.
        game.Run(1.85f, 0.05f);
        Assert.Equal(new BigAmount(0), d.userHaveCoin);
        // Crosses the 1.9 s mark: one batch of 10 leaves 30 of the 40 carrots, pays 10 coins at
        // the multiplier of 1.00, and fills a tenth of the level bar.
        game.Run(0.1f, 0.05f);
        Assert.Equal(new BigAmount(10), d.userHaveCoin);
        Assert.Equal(new BigAmount(30), d.farmSaveThingCount);
        Assert.Equal("10 / 100", d.labelUserLevelUpState.Text);
        Assert.Equal(0.1f, d.slideUserLevel.Value, 5);

        // Eight seconds hold the three ticks that the remaining 30 carrots need. A further tick
        // finds the storage empty and must add nothing.
        game.Run(8f);
        Assert.Equal(new BigAmount(40), d.userHaveCoin);
        Assert.Equal(new BigAmount(0), d.farmSaveThingCount);
        Assert.Equal("0", d.labelFarmSaveCount.Text);
    }

    [Theory]
    [InlineData(25, new[] { 12, 12, 5 })] // two full batches, then the remainder at one coin a carrot
    [InlineData(10, new[] { 12, 0 })]     // exactly one batch
    [InlineData(7, new[] { 7, 0 })]       // remainder only, whatever the multiplier
    [InlineData(0, new[] { 0 })]          // nothing to sell
    public void Each_tick_sells_one_batch_or_the_remainder(int stock, int[] paid)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.farmSaveThingCount = stock;
        d.saleMaxCount = 10;
        // A full batch pays this amount and a remainder pays one coin a carrot. Twelve coins for
        // ten carrots keeps the two apart: 25 carrots pay 12, 12 and 5.
        d.saleGetCoin = 12;
        var play = game.Play();
        foreach (var coins in paid)
        {
            var before = d.userHaveCoin;
            game.RunToNextSale();
            Assert.Equal(new BigAmount(coins), d.userHaveCoin - before);
            if (coins > 0) Assert.Equal(new BigAmount(coins), play.instantThingCount);
        }
        Assert.Equal(new BigAmount(0), d.farmSaveThingCount);
        // Progress follows the coins and not the carrots, so 25 carrots count as 29. All cases
        // stay below the target of 100, where progress would stop.
        Assert.Equal(new BigAmount(paid.Sum()), d.userLevelUpCount);
    }

    [Fact]
    public void The_sale_leaves_the_level_ribbon_the_storage_count_and_the_farm_controls_in_view()
    {
        using var game = EconomyGames.Start();
        game.Data().farmSaveThingCount = 7;
        game.RunToNextSale();
        var label = Assert.Single(game.Play().objThingParentCount.Children);
        // The label's area at the start of its rise is joined with the one at the end, so the
        // union also covers the way between them.
        var path = CanvasRect.Around(label);
        game.Run(1.6f, 0.05f); // the rise is over
        path = path.Union(CanvasRect.Around(label));

        var farm = game.MainFarm();
        var covered = new[]
        {
            ("the level ribbon", CanvasRect.Of(game.Data().labelFarmLevel.GameObject.Parent!.GetComponent<Sprite>()!)),
            ("the barn", CanvasRect.Of(farm.Barn)),
            ("Farm Up", CanvasRect.Of(farm.FarmLevelUpBtn)),
            ("Boost", CanvasRect.Of(farm.FarmBoostBtn)),
        };
        foreach (var (what, rect) in covered) Assert.False(path.Overlaps(rect), $"the sale's coins {path} cover {what} {rect}");

        // The depth-first order of the scene stands for the drawing order: the storage count has
        // to come after the carriers' parent to be drawn over them.
        var order = game.Runtime.Root.SelfAndDescendants().ToList();
        Assert.True(order.IndexOf(game.Data().labelFarmSaveCount.GameObject.Parent!) > order.IndexOf(game.Play().objThingParent),
            "the carriers walk off behind the storage count");
    }

    [Fact]
    public void A_sale_shows_a_carrier_and_the_coins_then_removes_them()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        // Seven carrots are the whole stock, so later ticks sell nothing and add no second carrier
        // or label to the counts below.
        d.farmSaveThingCount = 7;
        game.RunToNextSale();
        var play = game.Play();
        var carrier = Assert.Single(play.objThingParent.Children);
        var label = Assert.Single(play.objThingParentCount.Children);
        Assert.Equal("7", label.GetComponent<MoveThingLabel>()!.label.Text);

        var x = carrier.LocalPosition.X;
        game.Run(1f, 0.05f);
        // The normal walk covers 192 units in one second; under the farm boost the same distance
        // takes half a second.
        Assert.Equal(192f, carrier.LocalPosition.X - x, 1);
        Assert.Equal(Color.White, carrier.GetComponent<MoveThingObject>()!.body.Color);
        game.Run(1.1f, 0.05f);
        Assert.Empty(play.objThingParentCount.Children); // coin label gone after 2 s
        Assert.Single(play.objThingParent.Children);
        game.Run(2f, 0.05f);
        Assert.Empty(play.objThingParent.Children); // carrier gone after 4 s
    }

    [Fact]
    public void At_the_top_user_level_nothing_is_sold_but_the_tick_still_saves()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevel = 250;
        d.userHaveCoin = 5;
        d.farmSaveThingCount = 1000;
        game.RunToNextSale();
        // Deliveries still reach the storage at the top level, so 1000 and 20 must both be there
        // after two ticks.
        d.AddFarmSaveThing(20);
        game.RunToNextSale();
        Assert.Equal(new BigAmount(5), d.userHaveCoin);
        Assert.Equal(new BigAmount(1020), d.farmSaveThingCount);
        // The level was set only in the field, so finding it in the settings shows that a save ran
        // although nothing was sold.
        Assert.Equal(250, game.Runtime.Settings.Stored(StoredKeys.userLevel));
        Assert.True(LastSeenKeys.RecconectTime.IsStored(game.Runtime.Settings));
    }

    [Fact]
    public void Progress_stops_at_the_target_while_coins_keep_coming()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.userLevelUpCount = 95;
        game.RunToNextSale(); // +10 overshoots the target of 100
        Assert.True(d.boolLevelUpReady);
        Assert.Equal(new BigAmount(100), d.userLevelUpCount);
        Assert.True(d.levelUpMark.ActiveSelf);
        game.RunToNextSale();
        Assert.Equal(new BigAmount(20), d.userHaveCoin);
        // The surplus of the first sale is dropped, 95 + 10 being held at 100, and the second sale
        // moves only the coins, from 10 to 20.
        Assert.Equal(new BigAmount(100), d.userLevelUpCount);
    }

    [Fact]
    public void A_sale_tick_stores_coins_store_and_the_last_seen_moment_together()
    {
        using var game = EconomyGames.Start();
        game.RunToNextSale();
        var s = game.Runtime.Settings;
        Assert.Equal("10", s.Stored(StoredKeys.userHaveCoin));
        Assert.Equal("30", s.Stored(StoredKeys.farmSaveThingCount));
        // The clock moves only with the game's steps, so the stored moment equals the present one
        // as long as nothing runs after the sale.
        Assert.Equal(game.FakeClock!.LocalNowTicks.ToString(), s.Stored(LastSeenKeys.RecconectTime));
    }

    [Fact]
    public void Power_up_and_farm_boost_each_halve_the_interval()
    {
        using var game = EconomyGames.Start();
        var play = game.Play();
        game.RunToNextSale();
        Assert.Equal(1.999f, play.saleSpeedTarget, 4);
        game.Shop().boolBuyPowerUp = true;
        play.FamrerSpeedUp();
        game.RunToNextSale();
        // The two halvings multiply: 1.999 / 2 / 2 = 0.49975. The value is read after another
        // sale, once the tick has taken up the new speed.
        Assert.Equal(0.49975f, play.saleSpeedTarget, 4);
    }

    [Fact]
    public void The_farm_boost_ends_four_seconds_after_its_last_start()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        var play = game.Play();
        // Ample stock keeps the ticks selling, so there is a carrier to measure.
        d.farmSaveThingCount = 1000;
        play.FamrerSpeedUp();
        game.RunToNextSale();
        var carrier = play.objThingParent.Children[0].GetComponent<MoveThingObject>()!;
        var x = carrier.GameObject.LocalPosition.X;
        game.Run(0.5f, 0.05f);
        Assert.Equal(192f, carrier.GameObject.LocalPosition.X - x, 1);
        Assert.Equal(Color.Yellow, carrier.head.Color);

        play.FamrerSpeedUp(); // restarts the 4 s
        // By now more than four seconds have passed since the first start, so a boost still on
        // proves the restart. The next 0.15 s brings the second start to 4.05 s and ends it.
        game.Run(3.9f, 0.05f);
        Assert.True(d.boolFarmSpeedUp);
        game.Run(0.15f, 0.05f);
        Assert.False(d.boolFarmSpeedUp);
        Assert.Equal(1.999f, d.saleSpeed, 4);
    }

    /// <summary>
    /// The cases sit on the thresholds 10, 25, 50 and 75, with 9 as the last level of the first
    /// sprite.
    /// </summary>
    [Theory]
    [InlineData(9, "ui_img_farmer_carrot1")]
    [InlineData(10, "ui_img_farmer_carrot2")]
    [InlineData(25, "ui_img_farmer_carrot3")]
    [InlineData(50, "ui_img_farmer_carrot4")]
    [InlineData(75, "ui_img_farmer_carrot5")]
    public void The_carrier_carries_the_carrot_of_the_farm_level(int farmLevel, string sprite)
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        d.farmLevel = farmLevel;
        // The level was written straight to its field, so the values that depend on it are brought
        // up to date here before the sale creates a carrier.
        d.InitFarmData();
        game.RunToNextSale();
        var carrier = game.Play().objThingParent.Children[0].GetComponent<MoveThingObject>()!;
        Assert.Equal(sprite, carrier.carrot.SpriteName);
        // Either body sprite is accepted, so the result does not hang on which one the carrier
        // shows at this moment.
        Assert.Contains(carrier.body.SpriteName, new[] { "ui_img_farmer02", "ui_img_farmer02_1" });
    }

    [Fact]
    public void The_cover_of_the_farm_level_up_shows_while_it_is_unaffordable()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        var cover = game.Play().spriteCheck.GameObject;
        game.RunToNextSale();
        Assert.True(cover.ActiveSelf); // 10 coins, price 50
        // 10 + 40 makes exactly the price of 50, which has to count as affordable.
        d.GetHaveCoin(40);
        Assert.False(cover.ActiveSelf);
    }

    [Fact]
    public void A_storage_of_more_than_five_batches_turns_its_count_red_and_makes_farm_up_pulse_until_sales_bring_it_down()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        var count = d.labelFarmSaveCount;
        var pulse = game.Play().farmLevelUpPulse;
        game.RunToNextSale();
        d.farmSaveThingCount = 0;
        d.AddFarmSaveThing(d.saleMaxCount * GameDataManager.BacklogBatches); // five batches of 10: no backlog yet
        Assert.Equal((Palette.Text, false), (count.Color, pulse.On));

        // The limit is strict: 50 carrots in batches of 10 are no backlog, and the 51st makes one.
        d.AddFarmSaveThing(1);
        Assert.Equal((GameDataManager.StorageBackloggedColor, true), (count.Color, pulse.On));
        var sizes = new List<float>();
        // 24 steps of 0.05 s span 1.2 s, a whole pulse, and end before the next sale could clear
        // the backlog.
        for (var i = 0; i < 24; i++) { game.Step(0.05f); sizes.Add(pulse.Scale); }
        Assert.InRange(sizes.Max(), 1.05f, 1.08f); // a gentle pulse, in and out within 1.2 s
        Assert.InRange(sizes.Min(), 1f, 1.01f);

        game.RunToNextSale(); // 41 left
        // 41 is under the limit of 50 again. The scale must return to exactly 1, or the button
        // would stay enlarged where the pulse stopped.
        Assert.Equal((Palette.Text, false, 1f), (count.Color, pulse.On, pulse.Scale));

        d.farmLevel = d.farmMaxLevel;
        d.InitFarmData();
        // The batch size is read after InitFarmData, so the amount is ten batches of the top level
        // and surely over the limit of five.
        d.AddFarmSaveThing(d.saleMaxCount * 10);
        Assert.Equal((GameDataManager.StorageBackloggedColor, false), (count.Color, pulse.On)); // nothing left to buy at the top level
    }
}
