using CarrotMeadow.Balance;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Data;

/// <summary>The tables shipped beside the game, as the loader reads them from the installed data folder.</summary>
public class ShippedTablesTests
{
    private readonly CapturingLog _log = new();
    private readonly SlXmlMgr _store;

    /// <summary>
    /// xUnit builds a new instance for each test case, so the tables are loaded afresh each time
    /// and the log holds only that case's entries. The runtime has to exist first, since it
    /// supplies the data path and the log.
    /// </summary>
    public ShippedTablesTests()
    {
        _ = new GameRuntime(new RuntimeOptions { Log = _log, App = new HeadlessAppFacts { DataPath = AppContext.BaseDirectory } });
        _store = SlXmlMgr.Instance;
        foreach (var asset in SlLoadXml.ShippedTables(AppContext.BaseDirectory, _log))
            Assert.True(_store.AddTable(asset!.name, asset.text), asset.name);
    }

    /// <summary>
    /// The loading under test has already happened in the constructor; one entry of whatever level
    /// fails this.
    /// </summary>
    [Fact]
    public void Tables_load_without_a_single_log_line() => Assert.Empty(_log.Entries);

    [Theory]
    [InlineData("LevelUpReward", 1000, 1249, "Reward")]
    [InlineData("FarmLevelUp", 1000, 1500, "Profit,Price")]
    [InlineData("FarmerEarn", 1000, 1049, "EarnBase,EarnAdd")]
    public void Every_amount_row_the_game_reads_exists_and_parses(string table, int first, int last, string columns)
    {
        // Both ends are included. Level L is held in row L + 999, so LevelUpReward's 1249 is level
        // 250, while FarmLevelUp's 1500 is one row past level 500 (1499).
        for (var id = first; id <= last; id++)
            foreach (var column in columns.Split(','))
            {
                var text = _store.GetString(table, column, id);
                Assert.True(BigAmount.TryParse(text, out var amount) && amount > 0, $"{table} {column} {id}: {text}");
            }
    }

    [Fact]
    public void Balance_tables_grow_as_the_game_expects()
    {
        // Speed is compared as text, so the two decimals are part of what is expected: 100 in
        // place of 100.00 would fail.
        Assert.Equal("100.00", _store.GetString("FarmLevelUp", "Speed", 1000));
        Assert.Equal("133.27", _store.GetString("FarmLevelUp", "Speed", 1499));
        Assert.True(_store.GetAmount("LevelUpReward", "Reward", 1249) >= BigAmount.Pow10(30));
        // The loop starts at the second row because each row is compared with the one before it.
        for (var id = 1001; id <= 1249; id++)
            Assert.True(_store.GetAmount("LevelUpReward", "Reward", id) > _store.GetAmount("LevelUpReward", "Reward", id - 1), "reward " + id);
        for (var id = 1001; id <= 1500; id++)
        {
            // Price must rise strictly, while profit may stay equal from one row to the next.
            Assert.True(_store.GetAmount("FarmLevelUp", "Price", id) > _store.GetAmount("FarmLevelUp", "Price", id - 1), "price " + id);
            Assert.True(_store.GetAmount("FarmLevelUp", "Profit", id) >= _store.GetAmount("FarmLevelUp", "Profit", id - 1), "profit " + id);
        }
    }

    [Fact]
    public void Every_text_row_the_game_reads_is_written_in_both_languages()
    {
        // The second argument of Range is a count: these are ids 1001 to 1044, 1135 to 1154, and
        // one per recipe from 2000, so 40 recipes give 2000 to 2039.
        var ids = Enumerable.Range(1001, 44).Concat(Enumerable.Range(1135, 20))
            .Concat(Enumerable.Range(2000, _store.GetCount("Cook")));
        foreach (var id in ids)
            foreach (var lang in new[] { "KOREA", "ENGLISH" })
                Assert.False(string.IsNullOrWhiteSpace(_store.GetString("string", lang, id)), $"string {id} {lang}");
        // This pass covers the rows that exist, whatever their ids. It cannot notice an absent
        // row, which is why the ids above are looked up one by one.
        foreach (var row in _store.tablesList["string"].Concat(_store.tablesList["errorcode_list"]))
            foreach (var lang in new[] { "KOREA", "ENGLISH" })
                Assert.False(string.IsNullOrWhiteSpace(_store.GetString(row, lang)), row.ToString());
    }

    [Fact]
    public void Recipes_are_numbered_without_gaps_and_use_two_different_carrot_kinds()
    {
        // The row count serves as the upper end of the numbering, which exposes a gap: if 40 rows
        // ran from 1000 to 1040 without 1010, the lookup for r = 10 would fail.
        var count = _store.GetCount("Cook");
        Assert.InRange(count, 30, 100);
        for (var r = 0; r < count; r++)
        {
            var id = 1000 + r;
            Assert.True(_store.ContainKey("Cook", id), "recipe " + r);
            int a = _store.GetInt("Cook", "Mater01Index", id), b = _store.GetInt("Cook", "Mater02Index", id);
            // Carrot kinds are counted from 0, so 43 is the last of the 44.
            Assert.InRange(a, 0, 43);
            Assert.InRange(b, 0, 43);
            Assert.NotEqual(a, b);
            Assert.True(_store.GetInt("Cook", "Mater01Vlaue", id) > 0 && _store.GetInt("Cook", "Mater02Vlaue", id) > 0, "recipe " + r);
        }
        // The lookups above must not have logged anything either, for instance about a cell that
        // does not parse.
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void Every_sprite_the_tables_name_is_registered_and_costumes_differ()
    {
        var names = new List<string>();
        // The carrot names have to be added first, because the distinctness check below takes the
        // first 44 entries of the list.
        for (var k = 0; k < 44; k++) names.Add(_store.GetString("Carrot", "Name", 1001 + k)!);
        for (var r = 0; r < _store.GetCount("Cook"); r++) names.Add(_store.GetString("Cook", "Sprite", 1000 + r)!);
        var costumes = new HashSet<string>();
        for (var c = 0; c < 55; c++)
        {
            var parts = new[] { "Body", "Hand", "Deco", "Deco2" }.Select(col => _store.GetString("Bunny", col, 1000 + c)!).ToArray();
            names.AddRange(parts);
            // A costume is identified by its four parts together, so two costumes may share a body
            // or a hand but not the whole set.
            costumes.Add(string.Join("|", parts));
        }
        Assert.Equal(55, costumes.Count);
        Assert.Equal(44, names.Take(44).Distinct().Count());
        Assert.All(names, n => Assert.True(SpriteRegistry.Contains(n), n));
    }

    [Fact]
    public void Balance_tool_reproduces_the_shipped_tables()
    {
        // The comparison is exact, down to white space and line endings. A table edited by hand,
        // or a changed balance formula without newly written files, fails here.
        foreach (var (name, text) in Tables.All())
            Assert.Equal(text, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Data", "Tables", name + ".xml")));
    }

    /// <summary>
    /// The tables' own pace (sales and the gold bonus, no side activities): the season ends and no level stalls,
    /// and the first farmer's first deliveries pay the first purchase (in the game as played the first spin of
    /// the roulette's starting tickets pays it sooner, see the next test).
    /// </summary>
    [Fact]
    public void The_tables_own_pace_ends_the_season_without_a_stall()
    {
        var e = new Estimate(SideActivities.None);
        e.Run();
        Assert.True(e.FirstUpgradeSeconds <= 60, "first upgrade " + e.FirstUpgradeSeconds);
        Assert.Equal(250, e.Levels[^1].Level);
        for (var i = 7; i < e.Levels.Count; i++)
        {
            var took = e.Levels[i].Seconds - e.Levels[i - 1].Seconds;
            var before = e.Levels[i - 1].Seconds - e.Levels[i - 2].Seconds;
            Assert.True(took < 2 * before + 30, $"level {e.Levels[i].Level} stalls: {took} s after {before} s");
        }
    }

    /// <summary>
    /// A season where the farms matter, as the estimate of the game as played sees it (the simulator measures the
    /// same with the game's own controls): the sales fill at least a quarter of all level progress and a tenth of
    /// the last 25 levels', the main farm's store never holds more than ten sales for five minutes, and buying
    /// well gets to level 100 1.25 to 2 times sooner than buying the cheapest level there is.
    /// </summary>
    [Fact]
    public void The_farms_fill_the_levels_the_main_farm_keeps_up_and_choices_matter()
    {
        using var rules = GameRules.Measure();
        var smart = new Estimate(rules: rules);
        smart.Run();
        var cheapest = new Estimate(rules: rules, buying: Buying.CheapestFirst);
        cheapest.Run();

        var sales = (int)Source.Sales;
        var season = smart.Levels[0].SharesUntil(smart.Levels[^1])[sales];
        var end = smart.Levels[^26].SharesUntil(smart.Levels[^1])[sales];
        Assert.True(season >= 0.25, $"sales fill {season:P0} of the season");
        Assert.True(end >= 0.10, $"sales fill {end:P0} of the last 25 levels");
        Assert.True(smart.LongestBacklogSeconds <= 5 * 60, $"the store held more than ten sales for {smart.LongestBacklogSeconds} s");
        double At(Estimate e, int level) => e.Levels.First(l => l.Level == level).Seconds;
        Assert.InRange(At(cheapest, 100) / At(smart, 100), 1.25, 2.0);
    }

    /// <summary>
    /// The side activities' rules as the estimate measures them on the game's managers: a measurement that goes
    /// wrong (an operation that paid nothing, a roll that never came up, no recipes) shows here.
    /// </summary>
    [Fact]
    public void The_estimate_measures_the_side_activities_rules_on_the_game()
    {
        using var rules = GameRules.Measure();
        Assert.InRange(rules.GoldBonusShare, 0.01, 1);
        Assert.InRange(rules.GoldBonusSeconds, 10, 120);
        Assert.True(rules.AutoLevelUpRewards > rules.PlainLevelUpRewards && rules.PlainLevelUpRewards >= 1);
        Assert.Equal(8, rules.SpinShares.Count);
        Assert.All(rules.SpinShares, s => Assert.InRange(s, 0.01, 10));
        Assert.True(rules.StartTickets >= 1 && rules.MostTickets >= rules.StartTickets && rules.TicketSeconds > 0);
        Assert.InRange(rules.SpinSeconds, 2, 6); // one or two seconds at full speed, then about two of slowing down
        // The game's one chance in five: every value of the roll is drawn once, so it comes out exactly.
        Assert.Equal(10, rules.CarrotChance * 50, 9);
        Assert.True(rules.CarrotSeconds > 0 && rules.CarrotRewardDeliveries >= 1);
        Assert.Equal(1.0, rules.KindOdds.Sum(), 9);
        Assert.NotEmpty(rules.Recipes);
        Assert.InRange(rules.WalkSeconds, 5, 15); // a farmer's walk out and back at farm level 1
        Assert.InRange(rules.PullSeconds, 0.5, 3); // its pull: one to one and a half seconds, drawn, and the turn
        Assert.True(rules.GamePoints > 0 && rules.FreeBonusPoints > 0 && rules.AutoLevelUpPrice > rules.GamePoints);
        var level20 = rules.Offers.ToList().FindIndex(o => o.Id == "user_level_20");
        Assert.True(rules.OfferDone(level20, 20, new bool[50], new int[50], 0));
        Assert.False(rules.OfferDone(level20, 19, new bool[50], new int[50], 0));
    }

    /// <summary>With every side activity the smart player's estimated pace still meets the early goals, and comes faster than without.</summary>
    [Fact]
    public void The_side_activities_speed_the_estimated_pace_up()
    {
        // Without an argument the estimate includes the side activities; the second one, with
        // None, is the baseline.
        var with = new Estimate();
        with.Run();
        var without = new Estimate(SideActivities.None);
        without.Run();
        double At(Estimate e, int level) => e.Levels.First(l => l.Level == level).Seconds;
        Assert.True(with.FirstUpgradeSeconds <= 15, "first upgrade " + with.FirstUpgradeSeconds);
        // Only upper limits apply here. Level 2 may take up to 90 s, against 75 s without side
        // activities, so an early detour is tolerated as long as level 250 comes sooner.
        Assert.True(At(with, 2) <= 90 && At(with, 5) <= 360, $"level 2 at {At(with, 2)} s, level 5 at {At(with, 5)} s");
        Assert.True(At(with, 250) < At(without, 250), $"level 250 at {At(with, 250)} s with, {At(without, 250)} s without");
        Assert.True(with.DishesCooked > 0 && with.Spins > 0 && !double.IsNaN(with.AutoLevelUpSeconds));
    }
}
