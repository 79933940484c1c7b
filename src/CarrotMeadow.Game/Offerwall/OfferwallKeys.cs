using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>The stored keys of the simulated offerwall: its balance, the rewarded ads watched and one done flag per offer, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class OfferwallKeys
{
    // The simulated offerwall: its balance, the rewarded ads watched, and one done flag per offer.
    public static readonly IntKey offerwall_balance = new("offerwall.balance", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey offerwall_adsWatched = new("offerwall.adsWatched", 0, int.MaxValue, newGame: 0);
    public static readonly BoolKey offerwall_done_watch_ads_3 = new("offerwall.done.watch_ads_3", newGame: false);
    public static readonly BoolKey offerwall_done_user_level_20 = new("offerwall.done.user_level_20", newGame: false);
    public static readonly BoolKey offerwall_done_open_farms_5 = new("offerwall.done.open_farms_5", newGame: false);
    public static readonly BoolKey offerwall_done_grade_up_1 = new("offerwall.done.grade_up_1", newGame: false);
}
