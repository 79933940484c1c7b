/*
 * Sets the player's coins around a price and reads, through Looks, the face and check mark that
 * each buy control then shows. Coins are written straight into the game data, so a test calls
 * CheckBtn on the manager, opens the pop-up or changes the buy choice before it reads a look. The
 * remaining tests cover a farm at its maximum and the cover's place among its siblings.
 */
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>Every buy control shows whether the coins reach its price in the same way.</summary>
public class BuyLookTests
{
    /// <summary>The face the player sees and whether the check mark shows.</summary>
    private static (string Face, bool Check) Looks(BuyLook look) => (look.ShownFace, look.ShowsAffordable);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Farm_up_the_farm_rows_and_the_farm_pop_ups_look_alike(bool affordable)
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var (data, ui) = (game.Data(), game.UI());
        // The two cases sit on either side of the boundary: coins equal to the price must count as
        // enough and one coin fewer must not, so a strict comparison would fail here.
        data.userHaveCoin = affordable ? data.farmUpgradeCoin : data.farmUpgradeCoin - 1;
        game.Play().CheckBtn();
        ui.OnFarmLevelUp();
        var farmUp = Looks(game.Play().farmLevelUpLook);
        var farmPopup = Looks(ui.farmLevelUpLook);
        ui.OffFarmLevelUp();

        data.userHaveCoin = affordable ? data.smallFarmUpgradeCoin[0] : data.smallFarmUpgradeCoin[0] - 1;
        game.Find<CarrotMeadow.Game.SmallFarms.GameSmallFarmManager>().CheckBtn();
        ui.OnSmallFarmLevelUp(0);
        var row = Looks(game.Farms().upgradeLooks[0]);
        var rowPopup = Looks(ui.smallFarmLevelUpLook);

        var expected = affordable ? (BuyLook.AffordableFace, true) : (BuyLook.UnaffordableFace, false);
        Assert.Equal(new[] { expected, expected, expected, expected }, new[] { farmUp, farmPopup, row, rowPopup });
    }

    [Fact]
    public void A_farm_with_nothing_left_to_buy_shows_no_affordability_mark()
    {
        using var farms = new SmallFarms.FarmGame();
        farms.SetFarm(6, 3, 30);
        // No coins and a billion coins must give the same result, which shows that the missing
        // mark comes from the farm's state and not from the balance.
        foreach (var coins in new[] { 0, 1_000_000_000 })
        {
            farms.Data.userHaveCoin = coins;
            farms.Farms.CheckBtn();
            var look = farms.Farms.upgradeLooks[6];
            Assert.Equal("MAX", farms.Farms.labelMax[6].Text);
            Assert.False(look.ShowsAffordable);
            Assert.False(look.cover.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_cover_lies_under_the_caption_and_the_price()
    {
        using var game = TestGames.Start();
        var upgrade = game.UI().farmLevelUpLook;
        // Index 0 places the cover before all its siblings, so the caption and the price come
        // after it.
        Assert.Equal(0, upgrade.cover.GameObject.GetSiblingIndex());
        var farmUp = game.MainFarm().FarmLevelUpBtn.GameObject;
        Assert.Equal(0, game.Play().spriteCheck.GameObject.GetSiblingIndex());
        Assert.True(farmUp.Find("Label")!.GetSiblingIndex() > 0);
    }

    [Fact]
    public void The_pop_ups_look_follows_the_price_of_the_levels_one_tap_buys()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        game.Play().saleSpeed = 1e6f;
        var (data, ui) = (game.Data(), game.UI());
        data.userHaveCoin = data.smallFarmUpgradeCoin[0]; // one level, not ten
        ui.OnSmallFarmLevelUp(0);
        Assert.Equal((BuyLook.AffordableFace, true), Looks(ui.smallFarmLevelUpLook));
        // The coins pay for exactly one level, so choosing ten must turn the look unaffordable.
        // The pop-up is not reopened in between: the change of choice itself has to refresh it.
        game.Find<UpgradeBuyChoice>().SetChoice(UpgradeBuyChoice.ChoiceTen);
        Assert.Equal((BuyLook.UnaffordableFace, false), Looks(ui.smallFarmLevelUpLook));
    }
}
