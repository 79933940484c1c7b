/*
 * Checks how the game loads its records from a settings store, what it writes at start and on
 * closing, and how it treats damaged values. Tests fill a MemorySettingsStore before the start,
 * because the game reads it then, and compare the data object with it; others start empty and look
 * at which keys appear. Disposing a game saves it, so a store that outlives the game can be
 * inspected afterwards.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

public class SavedGameTests
{
    [Fact]
    public void A_returning_player_finds_every_record_and_the_farms_of_the_level()
    {
        var store = new MemorySettingsStore();
        // Too large for a long or a float, so the amount has to survive loading as a BigAmount.
        var coins = BigAmount.Pow10(40);
        StoredKeys.userLevel.Write(store, 37);
        StoredKeys.getCoinMultiplicationTotal.Write(store, 2);
        StoredKeys.userHaveCoin.Write(store, coins);
        StoredKeys.userLevelUpCount.Write(store, 77);
        StoredKeys.boolLevelUpReady.Write(store, true);
        StoredKeys.speedUpLevel.Write(store, 4);
        StoredKeys.speedUpExp.Write(store, 2.5f);
        StoredKeys.farmLevel.Write(store, 3);
        StoredKeys.farmSaveThingCount.Write(store, 123);
        StoredKeys.smallFarmLevel.Write(store, new[] { 30, 12, 4 });               // shorter: the rest start at 1
        StoredKeys.smallFarmGrade.Write(store, Enumerable.Repeat(1, 60).ToArray()); // longer: cut to 50
        StoredKeys.carrotHarvestCount.Write(store, new[] { 5, 6 });

        using var game = EconomyGames.Start(store);
        var d = game.Data();
        Assert.Equal(37, d.userLevel);
        Assert.Equal(coins, d.userHaveCoin);
        Assert.Equal(new BigAmount(77), d.userLevelUpCount);
        Assert.True(d.boolLevelUpReady);
        Assert.Equal(4, d.speedUpLevel);
        Assert.Equal(2.5f, d.speedUpExp);
        Assert.Equal(3, d.farmLevel);
        Assert.Equal(new BigAmount(123), d.farmSaveThingCount);
        // The batch size is not among the stored values; it is worked out from farm level 3 as 10
        // × 3 = 30.
        Assert.Equal(new BigAmount(EconomyGames.Profit(3)), d.saleMaxCount);
        Assert.Equal(50, d.smallFarmLevel.Length);
        Assert.Equal(new[] { 30, 12, 4, 1, 1 }, d.smallFarmLevel.Take(5));
        Assert.Equal(Enumerable.Repeat(1, 50), d.smallFarmGrade);
        // This record has 44 places rather than 50, and missing ones become 0, not 1 as for the
        // farm levels.
        Assert.Equal(44, d.carrotHarvestCount.Length);
        Assert.Equal(new[] { 5, 6, 0 }, d.carrotHarvestCount.Take(3));
        Assert.Equal("level 37", d.labelUserLevel.Text);
        // 1 + 36 × 0.01 for level 37 + 2 × 0.02 for the stored grade-ups = 1.40.
        Assert.Equal("x 1.40", d.labelUserCoinMultiplication.Text);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i <= 7), d.boolOpenFarm);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "GameLog_OpenFarm_" + i), game.Events());
        // Farm 0 at bronze level 30: base 2 × 2 + 29 × 1.
        Assert.Equal(new BigAmount(33), d.smallFarmerEarnCoin[0]);
        // An array of another length is brought to the game's, and said: its missing or dropped places are damage.
        Assert.Equal(new[] { StoredKeys.smallFarmGrade.Name, StoredKeys.smallFarmLevel.Name, StoredKeys.carrotHarvestCount.Name }.Order(),
            game.Errors().Select(l => l.Split(' ')[3]).Order());
        // The comparison above takes the fourth word of each line as the key, so it depends on the
        // wording of the message; this one confirms that the complaint is about the length.
        Assert.All(game.Errors(), l => Assert.Contains("elements where", l));
    }

    [Fact]
    public void A_new_game_opens_farm_zero_and_stores_the_small_farm_record()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        Assert.Equal(new[] { "GameLog_OpenFarm_0" }, game.Events());
        Assert.Equal(new BigAmount(40), d.farmSaveThingCount);
        Assert.Equal(1, d.speedUpLevel);
        Assert.Equal(120f, d.SpeedupTime);
        var s = game.Runtime.Settings;
        // Opening farm 0 writes the small-farm record at start, whereas the keys checked next stay
        // unwritten in a new game until something stores them.
        Assert.All(new StoredKey[] { StoredKeys.boolOpenFarm, StoredKeys.smallFarmGrade, StoredKeys.smallFarmLevel, StoredKeys.smallFarmerCount },
            k => Assert.True(k.IsStored(s)));
        Assert.All(new StoredKey[] { StoredKeys.userLevel, StoredKeys.userHaveCoin, StoredKeys.farmLevel, StoredKeys.farmSaveThingCount, LastSeenKeys.RecconectTime },
            k => Assert.False(k.IsStored(s)));
        Assert.Equal(d.boolOpenFarm, s.StoredElements(StoredKeys.boolOpenFarm));
        Assert.Contains("한국어 아님", game.CapturedLog!.Lines(LogLevel.Info));
        Assert.Equal(60, game.Runtime.App.TargetFrameRate);
        Assert.True(game.Runtime.App.KeepScreenOn);
    }

    [Fact]
    public void Unreadable_values_are_logged_by_key_and_treated_as_absent()
    {
        var store = new MemorySettingsStore();
        store.SetString(StoredKeys.userHaveCoin.Name, "12x");
        store.SetString(StoredKeys.farmSaveThingCount.Name, "");
        store.SetString(StoredKeys.smallFarmLevel.Name, "not base64!");
        // This is valid Base64, but its content is not accepted as a boolean array, so it gets a
        // different message from the text above that cannot be decoded.
        store.SetString(StoredKeys.boolOpenFarm.Name, Convert.ToBase64String(new byte[] { 1, 0, 0, 0, 0 }));
        using var game = EconomyGames.Start(store);
        var d = game.Data();
        // Each damaged key falls back to what a new game has: 0 coins, 40 carrots, level 1 for the
        // 50 farms and farm 0 open.
        Assert.Equal(new BigAmount(0), d.userHaveCoin);
        Assert.Equal(new BigAmount(40), d.farmSaveThingCount);
        Assert.Equal(Enumerable.Repeat(1, 50), d.smallFarmLevel);
        Assert.True(d.boolOpenFarm[0]);
        // Each unreadable key is named once, though the small-farm record is read twice at start.
        var errors = game.Errors().ToList();
        Assert.Equal(1, errors.Count(e => e == StoredForms.UnreadableLine(StoredKeys.userHaveCoin.Name, "12x", "0")));
        Assert.Equal(1, errors.Count(e => e == StoredForms.UnreadableLine(StoredKeys.farmSaveThingCount.Name, "", "40")));
        Assert.Equal(1, errors.Count(e => e == StoredForms.UnreadableLine(StoredKeys.smallFarmLevel.Name, "not base64!", "the current value")));
        Assert.Equal(1, errors.Count(e => e == "boolOpenFarm is not a boolean array"));
        // The total rules out further errors besides the four expected.
        Assert.Equal(4, errors.Count);
        // A sale still works after the fallbacks: one batch of 10 carrots brings 10 coins.
        game.RunToNextSale();
        Assert.Equal(new BigAmount(10), d.userHaveCoin);
    }

    [Fact]
    public void Closing_the_game_saves_every_record()
    {
        var store = new MemorySettingsStore();
        using (var game = EconomyGames.Start(store))
        {
            var d = game.Data();
            // These fields are set with no frame run and no game method called afterwards, so it
            // is the disposal at the end of the block that brings them into the store.
            d.farmLevel = 9;
            d.farmSaveThingCount = 555;
            d.smallFarmLevel[4] = 17;
        }
        Assert.Equal(9, store.Stored(StoredKeys.farmLevel));
        Assert.Equal("555", store.Stored(StoredKeys.farmSaveThingCount));
        Assert.Equal(17, store.StoredElements(StoredKeys.smallFarmLevel)[4]);
        // Closing writes unchanged records too: the coins were never touched, and a new game does
        // not store them at start.
        Assert.Equal("0", store.Stored(StoredKeys.userHaveCoin));
    }

    [Fact]
    public void A_game_closed_before_its_first_frame_leaves_the_saved_game_alone()
    {
        var store = new MemorySettingsStore();
        StoredKeys.userLevel.Write(store, 20);
        // Started directly and disposed without running a frame, so the records have not been
        // loaded. Saving at this point would put starting values over the player's own.
        var game = HeadlessGame.Start(new HeadlessOptions { Runtime = new RuntimeOptions { Settings = store } });
        game.Dispose();
        // A save on closing would have added other keys, so finding just this one shows that none
        // took place.
        Assert.Equal(new[] { StoredKeys.userLevel.Name }, store.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_keys_act_only_in_a_developer_run(bool developer)
    {
        using var game = EconomyGames.Start(developerKeys: developer);
        var d = game.Data();
        // The key press is handled by the next frame, so a step has to follow it.
        game.Runtime.Input.PressKey(Key.A);
        game.Step(0.01f);
        // In a developer run the key adds 1000000 coins and 100010000 carrots, the latter on top
        // of the 40 a new game has; otherwise both stay as they were.
        Assert.Equal(new BigAmount(developer ? 1000000 : 0), d.userHaveCoin);
        Assert.Equal(new BigAmount(developer ? 100010040 : 40), d.farmSaveThingCount);
        if (developer) // stored in the frame of the key, not at the next sale
            Assert.Equal(("1000000", "100010040"), (game.Runtime.Settings.Stored(StoredKeys.userHaveCoin), game.Runtime.Settings.Stored(StoredKeys.farmSaveThingCount)));

        game.Runtime.Input.PressKey(Key.P);
        game.Step(0.01f);
        // The start has stored the open farms in both runs. Key P removes that record in a
        // developer run and must leave it in place in a normal one.
        Assert.Equal(!developer, StoredKeys.boolOpenFarm.IsStored(game.Runtime.Settings));
    }
}
