using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

public class SavedGameTests
{
    private static readonly CapturingLog Quiet = new();

    [Fact]
    public void A_returning_player_finds_every_record_and_the_farms_of_the_level()
    {
        var store = new MemorySettingsStore();
        var coins = BigAmount.Pow10(40);
        store.SetInt("userLevel", 37);
        store.SetInt("getCoinMultiplicationTotal", 2);
        store.SetString("userHaveCoin", coins.ToString());
        store.SetString("userLevelUpCount", "77");
        store.SetInt("boolLevelUpReady", 1);
        store.SetInt("speedUpLevel", 4);
        store.SetFloat("speedUpExp", 2.5f);
        store.SetInt("farmLevel", 3);
        store.SetString("farmSaveThingCount", "123");
        StoredForms.SetIntArray(store, "smallFarmLevel", new[] { 30, 12, 4 });               // shorter: the rest start at 1
        StoredForms.SetIntArray(store, "smallFarmGrade", Enumerable.Repeat(1, 60).ToArray()); // longer: cut to 50
        StoredForms.SetIntArray(store, "carrotHarvestCount", new[] { 5, 6 });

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
        Assert.Equal(new BigAmount(EconomyGames.Profit(3)), d.saleMaxCount);
        Assert.Equal(50, d.smallFarmLevel.Length);
        Assert.Equal(new[] { 30, 12, 4, 1, 1 }, d.smallFarmLevel.Take(5));
        Assert.Equal(Enumerable.Repeat(1, 50), d.smallFarmGrade);
        Assert.Equal(44, d.carrotHarvestCount.Length);
        Assert.Equal(new[] { 5, 6, 0 }, d.carrotHarvestCount.Take(3));
        Assert.Equal("level 37", d.labelUserLevel.Text);
        Assert.Equal("x 1.40", d.labelUserCoinMultiplication.Text);
        Assert.Equal(Enumerable.Range(0, 50).Select(i => i <= 7), d.boolOpenFarm);
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "GameLog_OpenFarm_" + i), game.Events());
        // Farm 0 at bronze level 30: base 2 × 2 + 29 × 1.
        Assert.Equal(new BigAmount(33), d.smallFarmerEarnCoin[0]);
        // An array of another length is brought to the game's, and said: its missing or dropped places are damage.
        Assert.Equal(new[] { "smallFarmGrade", "smallFarmLevel", "carrotHarvestCount" }.Order(),
            game.Errors().Select(l => l.Split(' ')[3]).Order());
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
        Assert.All(new[] { "boolOpenFarm", "smallFarmGrade", "smallFarmLevel", "smallFarmerCount" }, k => Assert.True(s.HasKey(k)));
        Assert.All(new[] { "userLevel", "userHaveCoin", "farmLevel", "farmSaveThingCount", "RecconectTime" }, k => Assert.False(s.HasKey(k)));
        Assert.Equal(d.boolOpenFarm, StoredForms.GetBoolArray(s, "boolOpenFarm", Quiet));
        Assert.Contains("한국어 아님", game.CapturedLog!.Lines(LogLevel.Info));
        Assert.Equal(60, game.Runtime.App.TargetFrameRate);
        Assert.True(game.Runtime.App.KeepScreenOn);
    }

    [Fact]
    public void Unreadable_values_are_logged_by_key_and_treated_as_absent()
    {
        var store = new MemorySettingsStore();
        store.SetString("userHaveCoin", "12x");
        store.SetString("farmSaveThingCount", "");
        store.SetString("smallFarmLevel", "not base64!");
        store.SetString("boolOpenFarm", Convert.ToBase64String(new byte[] { 1, 0, 0, 0, 0 }));
        using var game = EconomyGames.Start(store);
        var d = game.Data();
        Assert.Equal(new BigAmount(0), d.userHaveCoin);
        Assert.Equal(new BigAmount(40), d.farmSaveThingCount);
        Assert.Equal(Enumerable.Repeat(1, 50), d.smallFarmLevel);
        Assert.True(d.boolOpenFarm[0]);
        // Each unreadable key is named once, though the small-farm record is read twice at start.
        var errors = game.Errors().ToList();
        Assert.Equal(1, errors.Count(e => e == StoredForms.UnreadableLine("userHaveCoin", "12x", "0")));
        Assert.Equal(1, errors.Count(e => e == StoredForms.UnreadableLine("farmSaveThingCount", "", "40")));
        Assert.Equal(1, errors.Count(e => e == StoredForms.UnreadableLine("smallFarmLevel", "not base64!", "the current value")));
        Assert.Equal(1, errors.Count(e => e == "boolOpenFarm is not a boolean array"));
        Assert.Equal(4, errors.Count);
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
            d.farmLevel = 9;
            d.farmSaveThingCount = 555;
            d.smallFarmLevel[4] = 17;
        }
        Assert.Equal(9, store.GetInt("farmLevel"));
        Assert.Equal("555", store.GetString("farmSaveThingCount"));
        Assert.Equal(17, StoredForms.GetIntArray(store, "smallFarmLevel", Quiet)[4]);
        Assert.Equal("0", store.GetString("userHaveCoin"));
    }

    [Fact]
    public void A_game_closed_before_its_first_frame_leaves_the_saved_game_alone()
    {
        var store = new MemorySettingsStore();
        store.SetInt("userLevel", 20);
        var game = HeadlessGame.Start(new HeadlessOptions { Runtime = new RuntimeOptions { Settings = store } });
        game.Dispose();
        Assert.Equal(new[] { "userLevel" }, store.Keys);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Developer_keys_act_only_in_a_developer_run(bool developer)
    {
        using var game = EconomyGames.Start(developerKeys: developer);
        var d = game.Data();
        game.Runtime.Input.PressKey(Key.A);
        game.Step(0.01f);
        Assert.Equal(new BigAmount(developer ? 1000000 : 0), d.userHaveCoin);
        Assert.Equal(new BigAmount(developer ? 100010040 : 40), d.farmSaveThingCount);
        if (developer) // stored in the frame of the key, not at the next sale
            Assert.Equal(("1000000", "100010040"), (game.Runtime.Settings.GetString("userHaveCoin"), game.Runtime.Settings.GetString("farmSaveThingCount")));

        game.Runtime.Input.PressKey(Key.P);
        game.Step(0.01f);
        Assert.Equal(!developer, game.Runtime.Settings.HasKey("boolOpenFarm"));
    }
}
