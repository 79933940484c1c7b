using System.Diagnostics.CodeAnalysis;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// One offer of the simulated offerwall: what the player has to do in this game (its caption, a row of
/// table "string"), how far they are (read from the game's own state), the points it pays once and the
/// stored flag that it was paid ("offerwall.done." and its id, a line of <see cref="OfferwallKeys"/>).
/// </summary>
public sealed record OfferwallOffer(string Id, int CaptionKey, int Points, int Target, Func<OfferwallGameState, int> Progress, BoolKey Done);

/// <summary>What the offers read from the running game: only the game's own state, never a claim by the player.</summary>
public sealed class OfferwallGameState
{
    public OfferwallGameState(GameRuntime runtime, int rewardedAdsWatched)
    {
        Runtime = runtime;
        RewardedAdsWatched = rewardedAdsWatched;
    }

    public GameRuntime Runtime { get; }
    /// <summary>Rewarded ads watched to the end since the offerwall first connected.</summary>
    public int RewardedAdsWatched { get; }

    /// <summary>The economy record, when the game has one (the offerwall also runs beside a bare scene in tests).</summary>
    public bool TryGetEconomy([NotNullWhen(true)] out GameDataManager? data)
    {
        data = Runtime.GetInstance<GameDataManager>();
        return data != null;
    }
}

/// <summary>
/// The offers the simulated offerwall lists, in their order on its screen. Add a row to add an offer, with its
/// caption in <see cref="OfferwallTexts"/> and its done flag ("offerwall.done." and its id) as a line of
/// <see cref="OfferwallKeys"/> (the offerwall's <c>Keys</c> take every offer's).
/// </summary>
public static class OfferwallOffers
{
    public static IReadOnlyList<OfferwallOffer> Default { get; } = new[]
    {
        new OfferwallOffer("watch_ads_3", OfferwallTexts.WatchAds, 150, 3, s => s.RewardedAdsWatched, OfferwallKeys.offerwall_done_watch_ads_3),
        new OfferwallOffer("user_level_20", OfferwallTexts.UserLevel, 300, 20, s => s.TryGetEconomy(out var d) ? d.userLevel : 0,
            OfferwallKeys.offerwall_done_user_level_20),
        new OfferwallOffer("open_farms_5", OfferwallTexts.OpenFarms, 200, 5, s => s.TryGetEconomy(out var d) ? d.boolOpenFarm.Count(open => open) : 0,
            OfferwallKeys.offerwall_done_open_farms_5),
        new OfferwallOffer("grade_up_1", OfferwallTexts.GradeUp, 250, 1, s => s.TryGetEconomy(out var d) ? d.smallFarmGrade.Count(g => g > 0) : 0,
            OfferwallKeys.offerwall_done_grade_up_1),
    };
}
