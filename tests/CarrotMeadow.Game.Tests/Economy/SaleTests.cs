/*
 * Follows a new game up to its first sale and checks the coins, stock and labels.
 */
using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Tests.Economy;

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

        // The two runs bracket the first sale: nothing after 1.85 s, one batch of 10 within the
        // next 0.1 s, filling a tenth of the level bar.
        game.Run(1.85f, 0.05f);
        Assert.Equal(new BigAmount(0), d.userHaveCoin);
        game.Run(0.1f, 0.05f);
        Assert.Equal(new BigAmount(10), d.userHaveCoin);
        Assert.Equal(new BigAmount(30), d.farmSaveThingCount);
        Assert.Equal("10 / 100", d.labelUserLevelUpState.Text);
        Assert.Equal(0.1f, d.slideUserLevel.Value, 5);
    }
}
