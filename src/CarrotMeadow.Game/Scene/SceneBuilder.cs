using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.BuyMany;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Collections;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.CrossPromotion;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.GoldBonus;
using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Offerwall;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Ranking;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Sharing;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.SpeedUp;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>Creates every object of the one scene: the layers, then the features in their order.</summary>
public static class SceneBuilder
{
    /// <summary>
    /// The features of the game. Their managers are created in this order, which is the order of their start
    /// steps: the tables load first, the feature flags before the economy record derives anything from them
    /// (so a returning player's features apply from the first frame), then the economy record and the rest.
    /// Every manager is created, and starts, before the objects the features build, so a feature may attach
    /// its objects to any manager. The features build in the same order, and what a feature builds into a
    /// layer draws over what the features before it built there.
    /// </summary>
    public static readonly IReadOnlyList<GameFeature> Features = new GameFeature[]
    {
        new SceneLook(),             // the look and the captions every screen shares (it builds nothing)
        new CoreFeature(),           // the tables and the amount texts
        new InappShopFeature(),      // the feature flags
        new EconomyFeature(),        // the economy record and the saved game
        new HudFeature(),            // the head-up display
        new MainFarmFeature(),       // the main farm's sale, the meadow behind it
        new ReConnectTimeFeature(),  // the last-seen clock
        new AnalyticsFeature(),      // the analytics service's start
        new SmallFarmsFeature(),     // the small farms, their farmers and the farm list
        new CoinEffectFeature(),     // the coin bursts
        new AdsFeature(),            // the ads and the bottom menu bar
        new TipBubble(),
        new FarmLevelUpPopup(),
        new SmallFarmPopup(),
        new ResetPopup(),
        new LevelUpPopup(),
        new NewFarmPopup(),
        new GradeUpPopup(),
        new ReviewPopup(),
        new OptionsFeature(),        // the options pop-up, its button and the music
        new SaveTransferFeature(),   // save export and import in the options, with their pop-ups
        new SeasonsFeature(),        // seasons: the new season's pop-up, its welcome, the tag on the level pill
        // The side activities. Their pop-ups draw under the guide, the start screens and the exit question.
        new ReturnOfferFeature(),    // earnings while away
        new SpeedUpFeature(),        // the speed-up
        new GoldBonusFeature(),      // the gold bonus
        new RouletteFeature(),       // the bonus roulette and its tickets
        new MileageFeature(),        // mileage points, the promoted games and the mileage shop
        new FeatureUnlockFeature(),  // the shop's five features and their pop-ups
        new CarrotFindFeature(),     // carrot finding on the farm rows
        new CollectionsFeature(),    // the carrot and bunny collections
        new CookingFeature(),        // cooking, the recipe collection and the can-cook mark
        new OrvoCrossFeature(),      // the panel of the maker's other games
        new OfferwallFeature(),      // the offerwall, which pays mileage points
        new LeaderboardFeature(),    // the leaderboards and the ranking pop-up
        new ShareFeature(),          // sharing an invitation
        new BuyManyFeature(),        // buying one, ten or as many levels as the coins pay for
        new StatisticsFeature(),     // the statistics and their pop-up
        new AchievementsFeature(),   // the achievements, their pop-up, notice and controls
        new GuideFeature(),          // the guide of a new player and its two tips
        new UIFeature(),             // the pop-up manager (its pop-ups are the features around it)
        new TermsScreen(),
        new ExitPopup(),
        new LogoScreen(),
        new ShortNoticeFeature(),    // the short notice over everything, and the web pages it speaks of
        new PopupPreviewFeature(),   // developer option: pop-ups shown at start
    };

    public static void Build(GameRuntime runtime, HeadlessOptions options)
    {
        GameSettings.Of(runtime).DeveloperKeys = options.DeveloperKeys;
        var layers = SceneLayers.Create(runtime, options);
        foreach (var feature in Features) feature.CreateManagers(layers);
        foreach (var feature in Features) feature.Build(layers);
    }
}
