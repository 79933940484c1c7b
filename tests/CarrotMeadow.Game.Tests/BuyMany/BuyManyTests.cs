/*
 * Checks the choice of buying one level, ten, or as many as the coins pay for, in the pop-ups of
 * the small farms and the main farm. An Upgrade record reaches each pop-up through delegates, so
 * one test body serves both. Buying level by level is the measure: prices are read off a game that
 * does so, and a bulk buy must leave the same levels, coins, events and stored values. A test
 * starts a game, sets its coins and perhaps its level, opens the pop-up, taps a choice and then
 * taps the upgrade control.
 */
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Tests.Popups;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.BuyMany;

public class BuyManyTests
{
    /// <summary>One of the two upgrade pop-ups, seen from a test: how to open it and what it buys.</summary>
    public sealed record Upgrade(string Name, Func<UpgradeBuyChoice, GameObject> Choices, Func<UpgradeBuyChoice, Sprite[]> Choice,
        Action<HeadlessGame> Open, Func<HeadlessGame, int> Level, Func<HeadlessGame, BigAmount> NextPrice, Func<HeadlessGame, GameObject> Control,
        Func<HeadlessGame, Label> Price, Func<UpgradeBuyChoice, Label> Count, int Top)
    {
        /// <summary>
        /// Names the case in the test results; a record would otherwise print all its members,
        /// delegates included.
        /// </summary>
        public override string ToString() => Name;

        /// <summary>The control of choice <paramref name="choice"/> (<see cref="UpgradeBuyChoice.ChoiceTen"/> …) in this pop-up.</summary>
        public GameObject ChoiceControl(HeadlessGame game, int choice) => Choice(game.Find<UpgradeBuyChoice>())[choice].GameObject;
    }

    /// <summary>
    /// Tests small farm 0, whose levels end at 30.
    /// </summary>
    private static readonly Upgrade SmallFarm = new("small farm", c => c.objSmallFarmChoice, c => c.spriteSmallFarmChoice,
        g => g.UI().OnSmallFarmLevelUp(0), g => g.Data().smallFarmLevel[0], g => g.Data().smallFarmUpgradeCoin[0],
        g => g.UI().objSmallFarmLevelBTN, g => g.UI().labelSmallFarmUpCoin,
        c => c.labelSmallFarmBuyCount, 30);

    /// <summary>
    /// The main farm has a single level, which ends at 500.
    /// </summary>
    private static readonly Upgrade MainFarm = new("main farm", c => c.objFarmChoice, c => c.spriteFarmChoice,
        g => g.UI().OnFarmLevelUp(), g => g.Data().farmLevel, g => g.Data().farmUpgradeCoin,
        g => g.UI().objFarmLevelBTN, g => g.UI().labelFarmUpCoin,
        c => c.labelFarmBuyCount, 500);

    public static TheoryData<Upgrade> Upgrades => new() { SmallFarm, MainFarm };

    /// <summary>A returning player on the main screen, with no sale in the way of the coins the test gives.</summary>
    private static HeadlessGame Started(MemorySettingsStore? store = null)
    {
        var game = TestGames.Start(store ?? TestGames.Returning());
        game.PastLogo();
        // Puts the next sale tick about a million seconds away, far beyond what a test runs.
        game.Play().saleSpeed = 1e6f;
        return game;
    }

    /// <summary>Puts the upgrade at <paramref name="level"/> and recomputes what follows from it.</summary>
    private static void SetLevel(HeadlessGame game, Upgrade u, int level)
    {
        // The current runtime is static and a test can have two games alive, so the game about to
        // be worked on must be made current first.
        GameRuntime.Current = game.Runtime;
        var d = game.Data();
        if (u == SmallFarm) d.smallFarmLevel[0] = level; else d.farmLevel = level;
        d.InitSmallFarm();
        d.InitFarmData();
    }

    private static void Open(HeadlessGame game, Upgrade u)
    {
        GameRuntime.Current = game.Runtime;
        u.Open(game);
    }

    /// <summary>The prices of the <paramref name="n"/> levels after <paramref name="from"/>, read off a game that buys them one tap at a time.</summary>
    private static BigAmount[] Prices(Upgrade u, int from, int n)
    {
        using var game = Started();
        SetLevel(game, u, from);
        // Enough for all the levels asked for, up to 499 of the main farm, so no tap fails for
        // want of coins. No choice is tapped, so each tap buys one level.
        game.Data().userHaveCoin = BigAmount.Pow10(400);
        Open(game, u);
        var prices = new BigAmount[n];
        for (var i = 0; i < n; i++)
        {
            // Read before the tap, which moves the pop-up on to the next level's price.
            prices[i] = u.NextPrice(game);
            game.TapOrFail(u.Control(game));
        }
        // Each tap must have bought exactly one level, or the prices would not belong to
        // consecutive levels.
        Assert.Equal(from + n, u.Level(game));
        return prices;
    }

    private static BigAmount Sum(IEnumerable<BigAmount> prices) => prices.Aggregate(BigAmount.Zero, (a, b) => a + b);

    /// <summary>
    /// Turns the store into sorted key=value lines, so two stores compare equal whatever order they
    /// were written in. The stored choice is left out because it differs between the two games by
    /// design.
    /// </summary>
    private static string Snapshot(ISettingsStore store) => string.Join("\n", store.Keys
        .Where(k => k != BuyManyKeys.upgradeBuyChoice.Name)
        .Order(StringComparer.Ordinal)
        .Select(k => store.TryGet(k, out var v) ? k + "=" + v : k));

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Buying_ten_leaves_the_game_as_ten_single_buys_do(Upgrade u)
    {
        var coins = (BigAmount)1_000_000_000_000L;
        // Ten taps with the choice of one level.
        using var single = Started();
        var store1 = (MemorySettingsStore)single.Runtime.Settings;
        single.Data().userHaveCoin = coins;
        var prices = new List<BigAmount>();
        Open(single, u);
        for (var i = 0; i < 10; i++)
        {
            prices.Add(u.NextPrice(single));
            Assert.Equal(NumtoString.ChageNum(prices[^1]), u.Price(single).Text);
            single.TapOrFail(u.Control(single));
        }
        single.Step(0.1f);

        // One tap with the choice of ten.
        using var ten = Started();
        var store10 = (MemorySettingsStore)ten.Runtime.Settings;
        ten.Data().userHaveCoin = coins;
        // Counts the events logged before the buy, so that the last check sees only those of the
        // ten levels.
        var before = ten.Events().Count;
        Open(ten, u);
        ten.TapOrFail(u.ChoiceControl(ten, UpgradeBuyChoice.ChoiceTen));
        var sum = Sum(prices);
        Assert.Equal(NumtoString.ChageNum(sum), u.Price(ten).Text);
        Assert.Equal("×10", u.Count(ten.Find<UpgradeBuyChoice>()).Text);
        ten.TapOrFail(u.Control(ten));
        ten.Step(0.1f);

        Assert.Equal(u.Level(single), u.Level(ten));
        Assert.Equal(11, u.Level(ten));
        Assert.Equal(coins - sum, ten.Data().userHaveCoin);
        Assert.Equal(single.Data().userHaveCoin, ten.Data().userHaveCoin);
        // The bulk buy must log each level in turn as single buys do, and not just the last one
        // reached.
        Assert.Equal(single.Events(), ten.Events());
        Assert.Equal(Snapshot(store1), Snapshot(store10));
        Assert.Equal(UpgradeBuyChoice.ChoiceTen, store10.Stored(BuyManyKeys.upgradeBuyChoice));
        // Ten levels from level 1 give the events for levels 2 to 11.
        if (u == MainFarm)
            Assert.Equal(Enumerable.Range(2, 10).Select(l => "GameLog_FarmLevel_" + l), ten.Events().Skip(before));
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Ten_levels_the_coins_do_not_reach_are_not_bought_in_part(Upgrade u)
    {
        var prices = Prices(u, 1, 10);
        using var game = Started();
        // One coin short of all ten, though plenty for nine. The check mark must be off, and the
        // tap must change neither level nor coins.
        game.Data().userHaveCoin = Sum(prices) - 1;
        Open(game, u);
        game.TapOrFail(u.ChoiceControl(game, UpgradeBuyChoice.ChoiceTen));
        var ui = game.UI();
        Assert.False((u == SmallFarm ? ui.objSmallFarmLevelupCheckMark : ui.objFarmLevelupCheckMark).ActiveSelf);
        game.TapOrFail(u.Control(game));
        Assert.Equal(1, u.Level(game));
        Assert.Equal(Sum(prices) - 1, game.Data().userHaveCoin);
    }

    public static TheoryData<Upgrade, int, int, int> MaxCases => new()
    {
        // upgrade, level to start from, how many next levels the coins pay for exactly, coins over that
        { SmallFarm, 1, 7, 0 },
        { SmallFarm, 1, 7, -1 },   // one coin short of the seventh: six
        { SmallFarm, 1, 0, 0 },    // not even one: the next level's price is shown, nothing is bought
        { SmallFarm, 25, 5, 1000 }, // the top level stops it
        { MainFarm, 1, 12, 0 },
        { MainFarm, 1, 12, -1 },
        { MainFarm, 490, 10, 1000 },
    };

    [Theory]
    [MemberData(nameof(MaxCases))]
    public void As_many_as_the_coins_pay_for_stops_at_the_last_affordable_level_or_the_top(Upgrade u, int from, int paid, int over)
    {
        // Reads all prices up to the top: from level 25 of 30 that is five, and a sixth does not
        // exist however many coins are left.
        var prices = Prices(u, from, u.Top - from);
        using var game = Started();
        SetLevel(game, u, from);
        var coins = Sum(prices.Take(paid)) + over;
        game.Data().userHaveCoin = coins;
        // One coin short of the seventh price pays for six levels, and the seventh's price less
        // one coin is left over.
        var bought = over < 0 ? paid - 1 : paid;
        var spent = Sum(prices.Take(bought));

        Open(game, u);
        game.TapOrFail(u.ChoiceControl(game, UpgradeBuyChoice.ChoiceMax));
        // With nothing affordable the pop-up still shows a count of one and the next level's
        // price, while the tap below buys nothing.
        Assert.Equal(UpgradeBuyChoice.CountText(Math.Max(1, bought)), u.Count(game.Find<UpgradeBuyChoice>()).Text);
        Assert.Equal(NumtoString.ChageNum(bought == 0 ? prices[0] : spent), u.Price(game).Text);
        game.TapOrFail(u.Control(game));

        Assert.Equal(from + bought, u.Level(game));
        Assert.Equal(coins - spent, game.Data().userHaveCoin);
        // At the top the control and the choices are gone.
        Assert.Equal(from + bought < u.Top, u.Control(game).ActiveInHierarchy);
        Assert.Equal(from + bought < u.Top, u.Choices(game.Find<UpgradeBuyChoice>()).Shown());
    }

    [Fact]
    public void The_choice_is_kept_for_the_next_start()
    {
        // The same store serves both games, and the first is disposed before the second starts, so
        // the choice can only come back through the store.
        var store = TestGames.Returning();
        using (var game = Started(store))
        {
            Open(game, SmallFarm);
            game.TapOrFail(SmallFarm.ChoiceControl(game, UpgradeBuyChoice.ChoiceMax));
            game.Step(0.1f);
        }
        using (var again = Started(store))
        {
            var choice = again.Find<UpgradeBuyChoice>();
            Assert.Equal(UpgradeBuyChoice.ChoiceMax, choice.buyChoice);
            Open(again, MainFarm);
            // The choice was made in the small farm's pop-up and must show in the main farm's, as
            // both share one value. The sprites stand in the order one, ten, max.
            Assert.Equal(
                new[] { UpgradeBuyChoice.SpriteNotChosen, UpgradeBuyChoice.SpriteNotChosen, UpgradeBuyChoice.SpriteChosen },
                choice.spriteFarmChoice.Select(s => s.SpriteName));
        }
    }
}
