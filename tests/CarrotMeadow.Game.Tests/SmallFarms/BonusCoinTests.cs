/*
 * Checks the bonus bubble of a small farm's bunny, from its appearance to the coins and level-up
 * progress it pays. OnBonusCoin shows the bubble, which then runs out, is tapped, or is collected
 * at once when auto-get is owned; GetCoin credits the bonus directly. Apart from the farm 0 case,
 * tests set up farm 1 and step one frame before they use its bunny.
 */
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SmallFarms;

public class BonusCoinTests
{
    /// <summary>
    /// Counts the coin objects under the burst effect's parent, so 0 means that no burst was
    /// started.
    /// </summary>
    private static int Coins(FarmGame g) => g.Game.Find<CoinEffect>().parents.ChildCount;

    [Fact]
    public void Farm_0_never_shows_a_bubble()
    {
        using var g = new FarmGame();
        var bunny = g.Farmer(0, 0);
        bunny.OnBonusCoin();
        Assert.False(bunny.boolBonusCoin);
        Assert.False(bunny.bonusCoinPop.ActiveSelf);
    }

    [Fact]
    public void Without_auto_get_the_bubble_waits_six_seconds_and_a_tap_pays_with_a_small_burst()
    {
        using var g = new FarmGame();
        g.SetFarm(1, 0, 3);
        g.Game.Step(FarmGame.Frame);
        var bunny = g.Farmer(1, 0);
        var earn = g.Data.smallFarmerEarnCoin[1];

        bunny.OnBonusCoin();
        Assert.True(bunny.bonusCoinPop.ActiveInHierarchy);
        // Brackets the six seconds: the bubble is still up at 5.9 s and gone at 6.1 s.
        g.Game.Run(5.9f);
        Assert.True(bunny.boolBonusCoin);
        g.Game.Run(0.2f);
        Assert.False(bunny.boolBonusCoin);
        Assert.False(bunny.bonusCoinPop.ActiveSelf);

        // The first bubble ran out, so a second one is needed for the tap. The balances are read
        // after it appears, which leaves the tap as the only cause of the difference.
        bunny.OnBonusCoin();
        var coins = g.Data.userHaveCoin;
        var progress = g.Data.userLevelUpCount;
        var bubbleButton = bunny.bonusCoinPop.GetComponent<Button>()!;
        bubbleButton.Click();

        Assert.False(bunny.boolBonusCoin);
        Assert.False(bunny.bonusCoinPop.ActiveSelf);
        Assert.Equal(coins + earn, g.Data.userHaveCoin);
        // Progress grows by the same amount as the coins as long as the target is not reached;
        // beyond that it is capped.
        Assert.Equal(progress + earn, g.Data.userLevelUpCount);
        // The number of coins in a burst is not fixed, hence a range.
        Assert.InRange(Coins(g), 10, 19);
        var pop = bunny.parents.GetComponentInChildren<GameFarmerGetCoinPop>()!;
        Assert.Equal("+ " + NumtoString.ChageNum(earn), pop.GameObject.GetComponentInChildren<Label>(true)!.Text);
        Assert.Equal(new System.Numerics.Vector3(-50f, 170f, 0f), pop.GameObject.LocalPosition);
        g.Game.Run(2.05f);
        // Passing true takes in inactive children too, so the pop must be gone and not merely
        // hidden.
        Assert.Null(bunny.parents.GetComponentInChildren<GameFarmerGetCoinPop>(true));
    }

    [Fact]
    public void With_auto_get_the_bubble_is_collected_in_the_same_frame_without_a_burst()
    {
        using var g = new FarmGame();
        g.Shop.boolBuyAutoGet = true;
        g.SetFarm(1, 0, 3);
        g.Game.Step(FarmGame.Frame);
        var bunny = g.Farmer(1, 0);
        var coins = g.Data.userHaveCoin;

        bunny.OnBonusCoin();

        // No frame runs between the call and these checks, so the collection has to happen inside
        // OnBonusCoin itself.
        Assert.False(bunny.boolBonusCoin);
        Assert.False(bunny.bonusCoinPop.ActiveSelf);
        Assert.Equal(coins + g.Data.smallFarmerEarnCoin[1], g.Data.userHaveCoin);
        Assert.NotNull(bunny.parents.GetComponentInChildren<GameFarmerGetCoinPop>());
        Assert.Equal(0, Coins(g));
    }

    /// <summary>A caught bonus stores its level-up progress with its coins, so a kill right after loses neither.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)] // the bonus fills the level: the ready flag is stored too
    public void A_caught_bonus_stores_its_progress_with_its_coins(bool fillsTheLevel)
    {
        using var g = new FarmGame();
        g.SetFarm(1, 0, 3);
        g.Game.Step(FarmGame.Frame);
        // One short of the target, so a bonus of 1 or more fills the level.
        if (fillsTheLevel) g.Data.userLevelUpCount = g.Data.userLevelUpCountTarget - 1;

        g.Farmer(1, 0).GetCoin();

        // The store is read straight after GetCoin with no step between, so a save put off to a
        // later frame would fail here.
        var store = g.Game.Runtime.Settings;
        Assert.Equal(g.Data.userHaveCoin.ToString(), store.Stored(StoredKeys.userHaveCoin));
        Assert.Equal(g.Data.userLevelUpCount.ToString(), store.Stored(StoredKeys.userLevelUpCount));
        Assert.Equal(fillsTheLevel ? 1 : 0, store.Stored(StoredKeys.boolLevelUpReady));
    }

    [Fact]
    public void Bonus_credit_stops_at_the_level_up_target()
    {
        using var g = new FarmGame();
        g.SetFarm(1, 0, 3);
        g.Game.Step(FarmGame.Frame);
        g.Data.userLevelUpCount = g.Data.userLevelUpCountTarget - 1;

        g.Farmer(1, 0).GetCoin();

        // With a target of 100, progress of 99 and a bonus of 5 would end at 100, not 104: the
        // surplus is dropped from the progress.
        Assert.Equal(g.Data.userLevelUpCountTarget, g.Data.userLevelUpCount);
        Assert.True(g.Data.boolLevelUpReady);
    }
}
