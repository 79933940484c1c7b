namespace CarrotMeadow.Game.Offerwall;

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
