/*
 * Plants damaged values in a settings store, starts a game on it and checks the value used
 * instead, the error lines and the copy kept of the damaged original. Most cases use a
 * MemorySettingsStore, while rows that no store would write and the test of the copy's content
 * need a real database file. Later tests reuse one store or folder for a second start, and the
 * first game must be disposed before that. The remaining tests cover the opposite side: sound
 * values, amounts at the upper limit, saving before loading, and the key table itself.
 */
using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

/// <summary>Stored values that fail their check: what the game uses instead and the one line it writes.</summary>
public class DamagedValuesTests
{
    /// <summary>A stored value, what the game reads instead and its line; <paramref name="Sql"/> puts a row into a real file that no store writes.</summary>
    public sealed record Case(StoredKey Key, Action<MemorySettingsStore> Store, Func<HeadlessGame, object> Read, object Used, string Line, string? Sql = null);

    // The value is planted under the key's name as it stands, whatever the key's own form.
    private static Case Int(StoredKey key, int stored, Func<GameDataManager, object> read, object used, string line) =>
        new(key, s => s.SetInt(key.Name, stored), g => read(g.Data()), used, line);
    /// <summary>
    /// Serves two kinds of damage: under an integer key the text is of the wrong kind, as "37" for
    /// userLevel, and under a text key its content is at fault, as "12x" for userHaveCoin.
    /// </summary>
    private static Case Text(StoredKey key, string stored, Func<GameDataManager, object> read, object used, string line) =>
        new(key, s => s.SetString(key.Name, stored), g => read(g.Data()), used, line);
    /// <summary>
    /// Also the way to plant NaN and infinity, which the game has to tell apart from a finite value
    /// that is merely out of range.
    /// </summary>
    private static Case Float(StoredKey key, float stored, Func<GameDataManager, object> read, object used, string line) =>
        new(key, s => s.SetFloat(key.Name, stored), g => read(g.Data()), used, line);

    /// <summary>
    /// This has 1,000,001 characters, the count its expected line must give; the line quotes only
    /// the first 40 of them.
    /// </summary>
    private static readonly string Million = "1" + new string('0', 1_000_000);
    /// <summary>
    /// One digit over the limit of 4000, so this case pins the exact edge, where Million shows that
    /// a huge text is handled as well.
    /// </summary>
    private static readonly string Digits4001 = "1" + new string('0', 4000);
    /// <summary>An array of the game's length: the first elements given, the rest <paramref name="fill"/>.</summary>
    private static int[] Full(int length, int fill, params int[] first) => first.Concat(Enumerable.Repeat(fill, length - first.Length)).ToArray();
    /// <summary>A row of the key with the kind <paramref name="kind"/> and no value.</summary>
    private static Case Row(StoredKey key, int kind, Func<HeadlessGame, object> read, object used, string line) =>
        new(key, _ => { }, read, used, line, $"INSERT INTO settings VALUES ('{key.Name}', {kind}, NULL, NULL, NULL)");

    /// <summary>
    /// Cases that plant through the key's Write have the right form and a bad content; those that
    /// set by Name can have the wrong form too. Damaged arrays are repaired by element: Full(50, 0,
    /// 1, 4, 2, 1000) stores 1, 4, 2, 1000 and 46 zeros, and as grades run from 0 to 3, the game
    /// reads 1, 0, 2, 0, 0. In the case cut short, the single byte 0xFF supplies eight set bits
    /// where 50 are announced, so eight farms read as open.
    /// </summary>
    public static TheoryData<string, Case> Cases => new()
    {
        // wrong kind
        { "level held as text", Text(StoredKeys.userLevel, "37", d => d.userLevel, 1,
            "Stored value of userLevel is of the wrong kind (an integer is expected): the text \"37\"; 1 is used instead") },
        { "coins held as an integer", Int(StoredKeys.userHaveCoin, 500, d => d.userHaveCoin, new BigAmount(0),
            "Stored value of userHaveCoin is of the wrong kind (a text is expected): the integer 500; 0 is used instead") },
        { "flag held as a float", Float(StoredKeys.boolLevelUpReady, 1f, d => d.boolLevelUpReady, false,
            "Stored value of boolLevelUpReady is of the wrong kind (an integer is expected): the float 1; false is used instead") },
        // out of range
        { "level 0", Int(StoredKeys.userLevel, 0, d => d.userLevel, 1, "Stored value of userLevel is out of range (1 to 250): the integer 0; 1 is used instead") },
        { "farm level a million", Int(StoredKeys.farmLevel, 1_000_000, d => d.saleSpeed, 1.999f,
            "Stored value of farmLevel is out of range (1 to 500): the integer 1000000; 1 is used instead") },
        { "speed-up level 21", Int(StoredKeys.speedUpLevel, 21, d => d.speedUpLevel, 1, "Stored value of speedUpLevel is out of range (1 to 20): the integer 21; 1 is used instead") },
        { "speed-up exp 5", Float(StoredKeys.speedUpExp, 5f, d => d.speedUpExp, 0f, "Stored value of speedUpExp is out of range (0 to 4): the float 5; 0 is used instead") },
        { "grade-ups negative", Int(StoredKeys.getCoinMultiplicationTotal, -1, d => d.getCoinMultiplicationTotal, 0,
            "Stored value of getCoinMultiplicationTotal is out of range (0 to 150): the integer -1; 0 is used instead") },
        { "negative coins", Text(StoredKeys.userHaveCoin, "-100", d => d.userHaveCoin, new BigAmount(0),
            "Stored value of userHaveCoin is negative: the text \"-100\"; 0 is used instead") },
        { "grades 4 and 1000", new(StoredKeys.smallFarmGrade, s => StoredKeys.smallFarmGrade.Write(s, Full(50, 0, 1, 4, 2, 1000)),
            g => string.Join(",", g.Data().smallFarmGrade.Take(5)), "1,0,2,0,0",
            "Stored value of smallFarmGrade holds elements out of range (elements 0 to 3, 50 of them): [1] 4, [3] 1000; 0 is used there instead") },
        { "farm levels 0 and 31", new(StoredKeys.smallFarmLevel, s => StoredKeys.smallFarmLevel.Write(s, Full(50, 1, 0, 31, 30)),
            g => string.Join(",", g.Data().smallFarmLevel.Take(4)), "1,1,30,1",
            "Stored value of smallFarmLevel holds elements out of range (elements 1 to 30, 50 of them): [0] 0, [1] 31; 1 is used there instead") },
        { "negative carrots", new(StoredKeys.carrotHarvestCount, s => StoredKeys.carrotHarvestCount.Write(s, Full(44, 0, 3, -2)),
            g => string.Join(",", g.Data().carrotHarvestCount.Take(3)), "3,0,0",
            "Stored value of carrotHarvestCount holds elements out of range (elements at least 0, 44 of them): [1] -2; 0 is used there instead") },
        // not finite
        { "speed-up exp NaN", Float(StoredKeys.speedUpExp, float.NaN, d => d.speedUpExp, 0f, "Stored value of speedUpExp is not a finite number: the float NaN; 0 is used instead") },
        { "speed-up exp infinite", Float(StoredKeys.speedUpExp, float.PositiveInfinity, d => d.speedUpExp, 0f,
            "Stored value of speedUpExp is not a finite number: the float Infinity; 0 is used instead") },
        // too long
        { "a million digits", Text(StoredKeys.userHaveCoin, Million, d => d.userHaveCoin, new BigAmount(0),
            "Stored value of userHaveCoin is too long (at most 4000 digits): the text \"1000000000000000000000000000000000000000…\" (1000001 characters); 0 is used instead") },
        // undecodable
        { "coins not a number", Text(StoredKeys.userHaveCoin, "12x", d => d.userHaveCoin, new BigAmount(0), StoredForms.UnreadableLine(StoredKeys.userHaveCoin.Name, "12x", "0")) },
        { "store not base64", Text(StoredKeys.smallFarmerCount, "%%%", d => d.smallFarmerCount.All(c => c == 1), true,
            StoredForms.UnreadableLine(StoredKeys.smallFarmerCount.Name, "%%%", "the current value")) },
        { "open farms of the wrong type", Text(StoredKeys.boolOpenFarm, Convert.ToBase64String(new byte[] { 1, 0, 0, 0, 0 }), d => d.boolOpenFarm[0], true,
            "boolOpenFarm is not a boolean array") },
        { "4001 digits", Text(StoredKeys.userHaveCoin, Digits4001, d => d.userHaveCoin, new BigAmount(0),
            "Stored value of userHaveCoin is too long (at most 4000 digits): the text \"1000000000000000000000000000000000000000…\" (4001 characters); 0 is used instead") },
        // not in the form the game writes
        { "coins with a plus sign", Text(StoredKeys.userHaveCoin, "+7", d => d.userHaveCoin, new BigAmount(0),
            "Stored value of userHaveCoin is not in the amount form (plain digits without a sign or leading zeros): the text \"+7\"; 0 is used instead") },
        { "store with leading zeros", Text(StoredKeys.farmSaveThingCount, "0268", d => d.farmSaveThingCount, new BigAmount(40),
            "Stored value of farmSaveThingCount is not in the amount form (plain digits without a sign or leading zeros): the text \"0268\"; 40 is used instead") },
        { "flag stored as 2", Int(StoredKeys.boolLevelUpReady, 2, d => d.boolLevelUpReady, false,
            "Stored value of boolLevelUpReady is out of range (1 or 0): the integer 2; false is used instead") },
        // arrays of another length than the game's
        { "carrot counts of 3 kinds", new(StoredKeys.carrotHarvestCount, s => StoredKeys.carrotHarvestCount.Write(s, new[] { 268, 0, 6 }),
            g => string.Join(",", g.Data().carrotHarvestCount.Take(4)) + " of " + g.Data().carrotHarvestCount.Length, "268,0,6,0 of 44",
            "Stored value of carrotHarvestCount holds 3 elements where 44 are expected: [268, 0, 6]; its 3 with 0 for the missing ones are used instead") },
        { "open farms of 51", new(StoredKeys.boolOpenFarm, s => StoredKeys.boolOpenFarm.Write(s, Enumerable.Repeat(true, 51).ToArray()),
            g => g.Data().boolOpenFarm.Length, 50,
            "Stored value of boolOpenFarm holds 51 elements where 50 are expected: [true, true, true, true, true, true, true, true, …]; its first 50 are used instead") },
        { "open farms cut short", Text(StoredKeys.boolOpenFarm, Convert.ToBase64String(new byte[] { 2, 50, 0, 0, 0, 0xFF }), d => d.boolOpenFarm.Count(o => o), 8,
            "Stored value of boolOpenFarm does not hold the bits of its count of 50 booleans: the text \"AjIAAAD/\"; the bits it holds are used, false for any missing") },
        // rows that hold no value
        { "mileage balance NULL", Row(MileageKeys._userMileagePoint, 0,
            g => g.Find<OV_MileageManager>()._userMileagePoint, 0,
            "The settings store holds the key \"_userMileagePoint\" with the kind 0 and the value NULL, which is not a stored value; it is skipped, so the game uses its new-game value for that key.") },
        { "coins NULL", Row(StoredKeys.userHaveCoin, 2, g => g.Data().userHaveCoin, new BigAmount(0),
            "The settings store holds the key \"userHaveCoin\" with the kind 2 and the value NULL, which is not a stored value; it is skipped, so the game uses its new-game value for that key.") },
        // a purchase is never taken away
        { "no-ads stored as 2", new(FeatureUnlockKeys.boolNoads, s => s.SetInt(FeatureUnlockKeys.boolNoads.Name, 2), g => g.Shop().boolNoads, true,
            "Stored value of boolNoads is out of range (1 or 0): the integer 2; true (owned: a purchase is never taken away) is used instead") },
        { "power-up stored as -1", new(FeatureUnlockKeys.boolBuyPowerUp, s => s.SetInt(FeatureUnlockKeys.boolBuyPowerUp.Name, -1), g => g.Shop().boolBuyPowerUp, true,
            "Stored value of boolBuyPowerUp is out of range (1 or 0): the integer -1; true (owned: a purchase is never taken away) is used instead") },
        // other managers' keys
        { "music switch held as text", new(OptionKeys.BGM, s => s.SetString(OptionKeys.BGM.Name, "off"), g => g.Find<Option>().boolOnOffBGM, true,
            "Stored value of BGM is of the wrong kind (an integer is expected): the text \"off\"; true is used instead") },
        { "negative bunny taps", new(StatisticsKeys.statsBunniesTapped, s => StatisticsKeys.statsBunniesTapped.Write(s, -5), g => g.Find<GameStatistics>().bunniesTapped, 0,
            "Stored value of stats.bunniesTapped is out of range (at least 0): the integer -5; 0 is used instead") },
        { "coins earned held as an integer", new(StatisticsKeys.statsCoinsEarned, s => s.SetInt(StatisticsKeys.statsCoinsEarned.Name, 7), g => g.Find<GameStatistics>().coinsEarned, new BigAmount(0),
            "Stored value of stats.coinsEarned is of the wrong kind (a text is expected): the integer 7; 0 is used instead") },
        { "best level 251", new(StatisticsKeys.statsBestUserLevel, s => StatisticsKeys.statsBestUserLevel.Write(s, 251), g => g.Find<GameStatistics>().bestUserLevel, 1,
            "Stored value of stats.bestUserLevel is out of range (1 to 250): the integer 251; 1 is used instead") },
        { "carrot kinds not base64", new(StatisticsKeys.statsCarrotKindsFound, s => s.SetString(StatisticsKeys.statsCarrotKindsFound.Name, "%%%"), g => g.Find<GameStatistics>().CarrotKindsFound, 0,
            StoredForms.UnreadableLine(StatisticsKeys.statsCarrotKindsFound.Name, "%%%", "the current value")) },
        { "buy choice 3", new(BuyManyKeys.upgradeBuyChoice, s => BuyManyKeys.upgradeBuyChoice.Write(s, 3), g => g.Find<UpgradeBuyChoice>().buyChoice, 0,
            "Stored value of upgrade.buyChoice is out of range (0 to 2): the integer 3; 0 is used instead") },
        // A moment is stored only when its achievement is reached (and paid): a damaged one stays reached.
        { "achievement moment not a number", new(AchievementKeys.achievementReached[0], s => s.SetString(AchievementKeys.achievementReached[0].Name, "soon"),
            g => g.Find<GameAchievements>().reachedTicks[0] == g.Runtime.Clock.LocalNowTicks, true,
            "Stored value of achievement.firstUpgrade is not a tick count: the text \"soon\"; the present moment is used instead") },
    };

    /// <summary>
    /// Runs a case on a real file if it has Sql and on a memory store otherwise. In both branches
    /// the whole list of errors is compared with the one expected line, so a second line for the
    /// same value, or a line about another key, fails the test.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void A_damaged_value_is_replaced_logged_once_and_kept_in_a_copy(string _, Case c)
    {
        // Only the cases built by Row carry Sql; their Store action is empty, so the memory store
        // below would give them nothing to find.
        if (c.Sql != null)
        {
            // A row no store writes: put into a real file, which keeps it in its copy.
            var folder = Directory.CreateTempSubdirectory("carrot-damaged-row").FullName;
            // The folder exists from here on and has to go even when an assertion fails.
            try
            {
                // This first write creates the database with its settings table, which the INSERT
                // needs. The level is a sound value, so it adds no error line of its own.
                using (var s = SettingsStoreFactory.OpenInFolder(folder, new CapturingLog())) StoredKeys.userLevel.Write(s, 3);
                // With pooling off, disposing the connection really closes the file; a pooled one
                // could keep it open while the game uses it and while the folder is deleted.
                using (var db = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(folder, SqliteSettingsStore.FileName) + ";Pooling=False"))
                {
                    db.Open();
                    using var cmd = db.CreateCommand();
                    cmd.CommandText = c.Sql;
                    cmd.ExecuteNonQuery();
                }
                // The game opens the store from the folder itself, so the planted row passes
                // through the same reading code as a player's file.
                using (var game = EconomyGames.Start(dataDirectory: folder))
                {
                    // Both sides are boxed objects, so a case must give its expected value in the
                    // type the game returns, such as 0f for speedUpExp.
                    Assert.Equal(c.Used, c.Read(game));
                    Assert.Equal(new[] { c.Line }, game.Errors());
                }
                // A skipped row also counts as damage: exactly one copy of the file must lie
                // beside it.
                Assert.Single(Directory.GetFiles(folder, "settings.db.damaged-*"));
            }
            finally
            {
                Directory.Delete(folder, true);
            }
            return;
        }
        // The value is planted before the game starts, because the game reads its stored values at
        // the start.
        var store = new MemorySettingsStore();
        c.Store(store);
        using var g = EconomyGames.Start(store);
        Assert.Equal(c.Used, c.Read(g));
        Assert.Equal(new[] { c.Line }, g.Errors());
        // A memory store has no file to copy, so the test looks at the reasons for which a copy
        // was asked of it.
        Assert.NotEmpty(store.DamagedCopyReasons);
    }

    /// <summary>A record of something left waiting, planted damaged (or without what it belongs to), and the key it is under.</summary>
    public static TheoryData<string, Action<MemorySettingsStore>, string, bool> WaitingRecords => new()
    {
        { "waiting find held as text", s => s.SetString(CarrotFindKeys.carrotFindWaiting.Name, "3"), CarrotFindKeys.carrotFindWaiting.Name, true },
        { "waiting find on farm 500", s => s.SetInt(CarrotFindKeys.carrotFindWaiting.Name, 500), CarrotFindKeys.carrotFindWaiting.Name, true },
        { "dish of recipe 1000", s => s.SetInt(CookingKeys.cookingDish.Name, 1000), CookingKeys.cookingDish.Name, true },
        { "dish held as a float", s => s.SetFloat(CookingKeys.cookingDish.Name, 2f), CookingKeys.cookingDish.Name, true },
        { "dish coins without their dish", s => CookingKeys.cookingDishCoin.Write(s, 123), CookingKeys.cookingDishCoin.Name, false },
    };

    /// <summary>
    /// Each case is started twice on the same store. The first start must drop the record without
    /// paying it, and the second must find nothing left to report. The flag told is false for the
    /// dish coins without a dish, which are dropped with no error line.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaitingRecords))]
    public void A_waiting_record_that_cannot_be_paid_is_dropped_so_no_later_start_tells_it_again_or_pays_it(
        string name, Action<MemorySettingsStore> plant, string key, bool told)
    {
        // The name only labels the case in the test results; the discard counts as its use.
        _ = name;
        var store = new MemorySettingsStore();
        plant(store);
        using (var first = EconomyGames.Start(store))
        {
            // Only lines that name the record's key are counted here.
            Assert.Equal(told ? 1 : 0, first.Errors().Count(l => l.Contains(key)));
            // Matters most for the case with 123 dish coins: they must not reach the balance when
            // their dish is missing.
            Assert.Equal(new BigAmount(0), first.Data().userHaveCoin);
        }
        // Checked after the first game is disposed, so a save at shutdown that put the record back
        // would be caught.
        Assert.False(store.HasKey(key));
        // Taken between the two starts, so that the last assertion shows the second start asked
        // for no further copy.
        var copies = store.DamagedCopyReasons.Count;
        using var second = EconomyGames.Start(store);
        Assert.Empty(second.Errors());
        Assert.Equal(copies, store.DamagedCopyReasons.Count);
    }

    /// <summary>
    /// The counterpart to the damaged cases: values on or inside the edges of their ranges must
    /// raise neither a line nor a copy. Level 250, farm level 500 and grade 3 are the highest
    /// allowed, and a speed-up exp of 3.5 lies within 0 to 4.
    /// </summary>
    [Fact]
    public void Sound_values_are_read_without_a_line()
    {
        var store = new MemorySettingsStore();
        StoredKeys.userLevel.Write(store, 250);
        StoredKeys.farmLevel.Write(store, 500);
        StoredKeys.smallFarmGrade.Write(store, Enumerable.Repeat(3, 50).ToArray());
        // A 9 and 3999 zeros make exactly 4000 digits, the longest amount accepted; Digits4001 is
        // the first length refused.
        StoredKeys.userHaveCoin.Write(store, BigAmount.Parse("9" + new string('0', 3999)));
        StoredKeys.userLevelUpCount.Write(store, 0);
        // A sound false must stay silent: only a damaged purchase flag is turned into an owned
        // one.
        FeatureUnlockKeys.boolNoads.Write(store, false);
        StoredKeys.boolLevelUpReady.Write(store, true);
        StoredKeys.speedUpExp.Write(store, 3.5f);
        using var game = EconomyGames.Start(store);
        Assert.Equal(250, game.Data().userLevel);
        Assert.Equal(4000, game.Data().userHaveCoin.ToString().Length);
        Assert.Empty(game.Errors());
        Assert.Empty(store.DamagedCopyReasons);
    }

    /// <summary>
    /// Amounts stop at BigAmount.Top instead of growing past the length that loading accepts.
    /// Without that limit a rich player's balance would be taken for damage at the next start and
    /// replaced by 0.
    /// </summary>
    [Fact]
    public void An_amount_at_the_top_stops_growing_and_reads_back_without_a_line()
    {
        var store = new MemorySettingsStore();
        using (var game = EconomyGames.Start(store))
        {
            var d = game.Data();
            // Leaves room for three more coins, so the next call would pass the top by 997 if the
            // sum were not held there.
            d.GetHaveCoin(BigAmount.Top - 3);
            d.GetHaveCoin(1000);
            // Whatever the farm store holds at first, adding Top fills it; the further 1 then
            // tries to grow an amount already at its limit.
            d.AddFarmSaveThing(BigAmount.Top);
            d.AddFarmSaveThing(1);
            Assert.Equal(BigAmount.Top, d.userHaveCoin);
            Assert.Equal(BigAmount.Top, d.farmSaveThingCount);
            // The statistics add up the same two coin gains in a total of their own, which has to
            // stop at the same limit.
            Assert.Equal(BigAmount.Top, game.Find<GameStatistics>().coinsEarned);
            game.Step(0.1f);
        }
        // Read after the game is disposed, so it does not matter whether the step or the shutdown
        // saved it. Top is written with 4000 digits, just within the limit that the load checks.
        Assert.Equal(4000, store.Stored(StoredKeys.userHaveCoin).Length);
        using var again = EconomyGames.Start(store);
        Assert.Equal(BigAmount.Top, again.Data().userHaveCoin);
        Assert.Equal(BigAmount.Top, again.Data().farmSaveThingCount);
        Assert.Empty(again.Errors());
    }

    /// <summary>
    /// Uses a real folder, because the point is what remains on disk: the live file receives the
    /// replacement values while the copy still holds the damaged ones.
    /// </summary>
    [Fact]
    public void A_damaged_original_survives_the_save_that_writes_over_it()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-damaged").FullName;
        try
        {
            using (var store = SettingsStoreFactory.OpenInFolder(folder, new CapturingLog()))
            {
                // Two kinds of damage at once: a text where an integer belongs, and a text that is
                // not a number.
                store.SetString(StoredKeys.userLevel.Name, "37");
                store.SetString(StoredKeys.userHaveCoin.Name, "12x");
            }
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                game.RunToNextSale(); // the sale tick saves the user record over the damaged values
                // One line for each planted value and none added by the save, which by now has
                // written sound values over them.
                Assert.Equal(2, game.Errors().Count());
            }
            // The live level is now the replacement 1, which proves that the original was
            // overwritten and that the copy is the only place left to find "37".
            using (var live = SettingsStoreFactory.OpenInFolder(folder, new CapturingLog()))
                Assert.Equal(1, live.Stored(StoredKeys.userLevel));
            // Two damaged values found in one start share a single copy.
            var copy = Assert.Single(Directory.GetFiles(folder, "settings.db.damaged-*"));
            // Opened read-only so that the check cannot alter the copy, and without pooling so
            // that the folder can be deleted afterwards.
            using var c = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + copy + ";Mode=ReadOnly;Pooling=False");
            c.Open();
            using var cmd = c.CreateCommand();
            // The inner ORDER BY settles the order in which the pairs are joined: userHaveCoin
            // sorts before userLevel.
            cmd.CommandText = "SELECT group_concat(key || '=' || text_value, ';') FROM (SELECT * FROM settings WHERE key IN ('userLevel', 'userHaveCoin') ORDER BY key)";
            Assert.Equal("userHaveCoin=12x;userLevel=37", cmd.ExecuteScalar());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Before the load, the managers hold new-game values, and saving those would replace the
    /// player's progress. Each save method is therefore called too early on purpose, and the store
    /// must stay as it was.
    /// </summary>
    [Fact]
    public void Nothing_of_the_economy_is_saved_before_its_saved_game_is_loaded()
    {
        var store = new MemorySettingsStore();
        StoredKeys.userLevel.Write(store, 20);
        // Not held by a using, because the game has to be disposed before the last assertion.
        var game = HeadlessGame.Start(new HeadlessOptions { Runtime = new RuntimeOptions { Settings = store } }); // no start step yet
        var save = game.Find<SaveData>();
        save.SaveUserData();
        save.SaveFarmData();
        save.SaveSmallFarmData();
        save.SaveAll();
        // Comparing the whole key list catches any additional key, not just a changed level.
        Assert.Equal(new[] { StoredKeys.userLevel.Name }, store.Keys);
        // The four refused saves together write one warning, not one each.
        Assert.Single(game.CapturedLog!.Lines(LogLevel.Warning), l => l.Contains("was not loaded"));
        // Shutdown is one more moment at which a game could save, so the level is read again only
        // after it.
        game.Dispose();
        Assert.Equal(20, store.Stored(StoredKeys.userLevel));
    }

    /// <summary>
    /// Guards the key table as a whole: two keys with one name would overwrite each other's value
    /// in the store.
    /// </summary>
    [Fact]
    public void Every_key_of_the_table_has_a_range_and_a_unique_name()
    {
        Assert.Equal(StoredKeys.All.Count, StoredKeys.All.Select(k => k.Name).Distinct().Count());
        // The odd spelling is the name under which the value is stored, so correcting it would cut
        // existing saved games off from their value.
        Assert.Contains(StoredKeys.All, k => k.Name == "RecconectTime" && k.Form == StoredForm.Ticks);
        Assert.All(StoredKeys.All, k => Assert.False(string.IsNullOrEmpty(k.Range)));
        // The name userLevel exists but not as a BoolKey; asking for it with the wrong type has to
        // fail like an unknown key and not return null.
        Assert.Throws<KeyNotFoundException>(() => StoredKeys.Get<BoolKey>("userLevel"));
    }
}
