/*
 * Covers the five permanent unlocks of the shop, from both ends. Flags already in the store must
 * shape the farms from the start of a game, and each purchase method must store its own flag and
 * log its own event. The last test buys during play and expects open farms and the shop item to
 * change at once, without a restart.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.FeatureUnlocks;

public class FeatureUnlockTests
{
    /// <summary>
    /// The order matters: the flag number in each row of Unlocks is an index into this array.
    /// </summary>
    private static readonly BoolKey[] Keys =
    {
        FeatureUnlockKeys.boolBuyBunnyFour, FeatureUnlockKeys.boolBuyAutoGet, FeatureUnlockKeys.boolBuyPowerUp,
        FeatureUnlockKeys.boolBuyAutoLevelUp, FeatureUnlockKeys.boolNoads,
    };

    [Fact]
    public void Stored_flags_apply_from_the_first_frame_and_a_purchase_is_never_taken_away()
    {
        var store = new MemorySettingsStore();
        FeatureUnlockKeys.boolBuyPowerUp.Write(store, true);
        FeatureUnlockKeys.boolBuyBunnyFour.Write(store, true);
        store.SetInt(FeatureUnlockKeys.boolNoads.Name, 2);
        using var game = EconomyGames.Start(store);
        var shop = game.Shop();
        Assert.True(shop.boolBuyPowerUp);
        Assert.True(shop.boolBuyBunnyFour);
        Assert.True(shop.boolNoads); // 2 is damage, with its line, but what was bought stays bought
        Assert.Single(game.Errors(), l => l.StartsWith("Stored value of boolNoads is out of range"));
        var d = game.Data();
        // Power-up doubles the first farm's 5 coins, and the fourth-bunny flag raises its farmer
        // limit to 9, from the 5 seen without it.
        Assert.Equal(new BigAmount(5 * 2), d.smallFarmerEarnCoin[0]);
        Assert.Equal(9, d.smallFarmerCountMax[0]);
    }

    public static TheoryData<string, string, int> Unlocks => new()
    {
        { nameof(GameInappShop.BuySuccesBunnyFour), "GameLog_Inapp_Bunny4", 0 },
        { nameof(GameInappShop.BuySuccesAutoGetPop), "GameLog_Inapp_AutoGet", 1 },
        { nameof(GameInappShop.BuySuccesPowerUpPop), "GameLog_Inapp_PowerUp", 2 },
        { nameof(GameInappShop.BuySuccesAutoLevelupPop), "GameLog_Inapp_AutoLevelUp", 3 },
        { nameof(GameInappShop.BuySuccesNoAdsPop), "GameLog_Inapp_NoAds", 4 },
    };

    [Theory]
    [MemberData(nameof(Unlocks))]
    public void An_unlock_stores_its_flag_and_logs_its_event(string operation, string eventName, int flag)
    {
        using var game = EconomyGames.Start();
        var shop = game.Shop();
        // Drops the events logged during the start, so that the purchase's event must be the only
        // one left.
        game.RecordedAnalytics!.Clear();
        // The rows carry method names, so the purchase is called by reflection; this lookup finds
        // only public methods, and the null argument list needs one without parameters.
        typeof(GameInappShop).GetMethod(operation)!.Invoke(shop, null);
        var s = game.Runtime.Settings;
        // An absent key maps to -1, so the other four flags must be stored as 0, not merely
        // missing. For flag 2 the expected row is 0, 0, 1, 0, 0.
        Assert.Equal(Keys.Select((_, i) => i == flag ? 1 : 0), Keys.Select(k => k.IsStored(s) ? s.Stored(k) : -1));
        Assert.Equal(new[] { eventName }, game.Events());
    }

    [Fact]
    public void Extra_farmers_apply_to_open_farms_at_once_and_owned_items_hide()
    {
        using var game = EconomyGames.Start();
        var d = game.Data();
        var shop = game.Shop();
        var item = game.Runtime.CreateObject("BunnyFourItem");
        shop.prizeBunnyFour = item;
        shop.OffBtn();
        Assert.True(item.ActiveSelf);
        Assert.Equal(5, d.smallFarmerCountMax[2]);
        shop.BuySuccesBunnyFour();
        Assert.Equal(9, d.smallFarmerCountMax[2]);
        Assert.False(item.ActiveSelf);
    }
}
