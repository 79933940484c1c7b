using System.Diagnostics.CodeAnalysis;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// One offer of the simulated offerwall: what the player has to do in this game (its caption, a row of
/// table "string"), how far they are (read from the game's own state) and the points it pays once.
/// </summary>
public sealed record OfferwallOffer(string Id, int CaptionKey, int Points, int Target, Func<OfferwallGameState, int> Progress);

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
/// The offers the simulated offerwall lists, in their order on its screen. Add a row to add an offer, and its
/// done flag ("offerwall.done." and its id) as a line of <see cref="OfferwallKeys"/> and of the offerwall's <c>Keys</c>.
/// </summary>
public static class OfferwallOffers
{
    // Captions: rows of table "string".
    public const int WatchAdsCaption = 3560;
    public const int UserLevelCaption = 3561;
    public const int OpenFarmsCaption = 3562;
    public const int GradeUpCaption = 3563;

    public static IReadOnlyList<OfferwallOffer> Default { get; } = new[]
    {
        new OfferwallOffer("watch_ads_3", WatchAdsCaption, 150, 3, s => s.RewardedAdsWatched),
        new OfferwallOffer("user_level_20", UserLevelCaption, 300, 20, s => s.TryGetEconomy(out var d) ? d.userLevel : 0),
        new OfferwallOffer("open_farms_5", OpenFarmsCaption, 200, 5, s => s.TryGetEconomy(out var d) ? d.boolOpenFarm.Count(open => open) : 0),
        new OfferwallOffer("grade_up_1", GradeUpCaption, 250, 1, s => s.TryGetEconomy(out var d) ? d.smallFarmGrade.Count(g => g > 0) : 0),
    };
}
