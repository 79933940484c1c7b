namespace CarrotMeadow.Sim;

/// <summary>A rhythm of play: sessions of <see cref="PlaySeconds"/>, each followed by <see cref="AwaySeconds"/> away.</summary>
public sealed record Rhythm(double PlaySeconds, double AwaySeconds);

/// <summary>
/// How a simulated player plays. A policy looks at the screen every <see cref="LookSeconds"/> and acts only
/// through <see cref="Player"/>: the controls a finger can use and what the screen shows. Each activity is one
/// method, so a policy changes what it must and inherits the rest; the activities that come with later features
/// (carrot finding, cooking, the roulette, the mileage shop) are one method each, skipped in a game that has
/// no such feature yet.
/// </summary>
public abstract class Policy
{
    public abstract string Name { get; }
    /// <summary>One line for the docs.</summary>
    public abstract string Description { get; }
    /// <summary>The player owns the no-ads feature from the start (ad rewards come at once).</summary>
    public virtual bool OwnsNoAds => false;
    /// <summary>Null: plays without a break. Otherwise sessions and time away.</summary>
    public virtual Rhythm? Sessions => null;
    public virtual double LookSeconds => 0.5;
    /// <summary>Starts a new season whenever the user level reaches the top (a run then plays on into it).</summary>
    public virtual bool PlaysSeasons => false;

    /// <summary>Which ad offers the player takes. A grade-up is paid only by an ad, so every policy takes that one.</summary>
    public virtual bool TakesAd(AdOffer offer) => offer == AdOffer.GradeUp;

    /// <summary>One look at the screen and what the player does about it.</summary>
    public void Look(Player p)
    {
        p.ClearInterruptions();
        p.CloseWhatWasLeftOpen();
        if (p.AdShowing) return;
        if (PlaysSeasons && p.AtTopLevel && p.StartNewSeason()) return;
        if (p.ReturnOfferShowing) p.CollectReturnOffer(TakesAd(AdOffer.ReturnOffer));
        if (p.LevelUpReady) p.CollectLevelUp(TakesAd(AdOffer.LevelUp));
        CollectBonuses(p);
        GradeUp(p);
        Spend(p);
        FindCarrots(p);
        Cook(p);
        SpinRoulette(p);
        SpendMileage(p);
        TapAround(p);
        p.ClearInterruptions();
    }

    /// <summary>The gold bonus when it shows, and a speed-up kept running (the free ×2 needs no ad) unless the run leaves it out.</summary>
    protected virtual void CollectBonuses(Player p)
    {
        if (p.GoldBonusShowing) p.CollectGoldBonus(TakesAd(AdOffer.GoldBonus));
        if (!p.Has(Activity.SpeedUp) || p.SpeedUpRunning) return;
        if (!TakesAd(AdOffer.SpeedUp) && p.SpeedUpOfferShowing) p.TapSpeedUpOffer();
        else p.StartSpeedUp(TakesAd(AdOffer.SpeedUp));
    }

    /// <summary>Every farm that offers its grade-up is graded up (the offer is an ad).</summary>
    protected virtual void GradeUp(Player p)
    {
        for (var farm = 0; farm < p.FarmCount; farm++)
            if (p.GradeUpOffered(farm)) p.GradeUp(farm);
    }

    /// <summary>What the coins buy.</summary>
    protected abstract void Spend(Player p);

    /// <summary>Bunnies and bonus coins: left alone by an idle player.</summary>
    protected virtual void TapAround(Player p) { }

    // ---------------------------------------------------------------- side activities

    /// <summary>Carrot finding: every carrot-find button that shows on a farm is tapped (the list is dragged to its row).</summary>
    protected virtual void FindCarrots(Player p)
    {
        if (!p.Has(Activity.CarrotFinding)) return;
        p.FindCarrots();
    }

    /// <summary>
    /// Cooking: when the cooking control's mark shows, the dearest recipe the carrots allow is cooked, a few dishes
    /// at a look (about ten seconds), so that the gold bonus and the purchases are not kept waiting.
    /// </summary>
    protected virtual void Cook(Player p)
    {
        if (!p.Has(Activity.Cooking) || !p.CanCookMarkShowing) return;
        p.CookBestDishes();
    }

    /// <summary>
    /// The roulette: a prize counts toward the level's progress only up to the level's end (the top slot pays two
    /// levels' worth), so a ticket is spun at the start of a level, one at a time; and at once when all five are
    /// held, since a full stock stops the charge.
    /// </summary>
    protected virtual void SpinRoulette(Player p)
    {
        if (!p.Has(Activity.Roulette) || p.SpinTickets <= 0 || p.LevelUpReady) return;
        if (p.SpinTickets >= p.SpinTicketsMax || SpendsEveryTicket(p) || p.LevelProgress < 0.1 * p.LevelProgressTarget)
            p.SpinRoulette(1);
    }

    /// <summary>Whether the player spins every ticket now, whatever the level's progress (before leaving, when tickets refill while away).</summary>
    protected virtual bool SpendsEveryTicket(Player p) => false;

    /// <summary>Seconds of play between two looks at the offerwall while some offer is still to be collected.</summary>
    public const double OfferwallEvery = 600;

    /// <summary>
    /// Mileage: the points the game gives for the asking (the free bonus when it is due, the first visit of every
    /// promoted game, the offerwall's offers done in the game, looked at every ten minutes), then the first
    /// feature of <see cref="Wishes"/> not owned yet, saving for it.
    /// </summary>
    protected virtual void SpendMileage(Player p)
    {
        if (!p.Has(Activity.MileageShop)) return;
        if (p.FreeMileageWaiting) p.CollectFreeMileage();
        if (p.PromotedGamesLeft) p.VisitPromotedGames();
        if (p.OffersLeft && p.PlaySeconds - (p.LastOfferwallLook ?? 0) >= OfferwallEvery) p.CollectOffers();
        foreach (var feature in Wishes)
        {
            if (p.Owns(feature)) continue;
            if (p.MileagePoints >= Player.Price(feature)) p.BuyFeature(feature);
            return;
        }
    }

    /// <summary>
    /// The features in the order the player buys them. The automatic level-up comes first: the cheapest, and it
    /// levels up at four times the reward, where this player collects it once; the power-up (five times the
    /// deliveries, sales twice as fast), four more farmers and the automatic pick-up follow; no-ads last, since
    /// this player watches only the grade-up's ads.
    /// </summary>
    protected virtual IReadOnlyList<Feature> Wishes { get; } =
        new[] { Feature.AutoLevelUp, Feature.PowerUp, Feature.BunnyFour, Feature.AutoGet, Feature.NoAds };

    // ---------------------------------------------------------------- shared buying rules

    /// <summary>The open farm below level 30 with the cheapest next level, or -1.</summary>
    protected static int CheapestSmallFarm(Player p)
    {
        var best = -1;
        var price = double.MaxValue;
        for (var farm = 0; farm < p.FarmCount; farm++)
        {
            if (!p.SmallFarmUpgradeOffered(farm)) continue;
            var c = p.SmallFarmPrice(farm);
            if (c < price) { price = c; best = farm; }
        }
        return best;
    }

    /// <summary>Whether the main farm's batch is the limit: the store holds <paramref name="batches"/> sales or more.</summary>
    protected static bool StoragePilingUp(Player p, double batches) => p.Storage >= batches * p.Batch;
}

/// <summary>
/// Takes every ready level-up, grade-up and reward plainly and buys the cheapest useful upgrade: a small farm's
/// level, or, while the store holds three or more sales, saves for the main farm's next level.
/// </summary>
public class SmartPolicy : Policy
{
    public override string Name => "smart";
    public override string Description => "takes every level-up, grade-up and reward plainly; buys the cheapest small-farm level, saving for main-farm levels while the store holds three or more sales";

    protected override void Spend(Player p)
    {
        for (var guard = 0; guard < 200; guard++)
        {
            if (!p.FarmAtTop && StoragePilingUp(p, 3))
            {
                if (p.BuyFarmLevels() == 0) return; // saving for it
                continue;
            }
            var farm = CheapestSmallFarm(p);
            if (farm >= 0 && p.CanAffordSmallFarm(farm)) { p.BuySmallFarmLevels(farm); continue; }
            if (farm < 0 && p.CanAffordFarmLevel) { p.BuyFarmLevels(); continue; }
            return;
        }
    }
}

/// <summary>Always buys the cheapest upgrade there is, main farm included, without saving for anything.</summary>
public sealed class CheapestFirstPolicy : Policy
{
    public override string Name => "cheapest-first";
    public override string Description => "always buys the cheapest upgrade there is, the main farm's level included, and never saves";

    /// <summary>The features too by price, cheapest first.</summary>
    protected override IReadOnlyList<Feature> Wishes { get; } =
        new[] { Feature.AutoLevelUp, Feature.BunnyFour, Feature.AutoGet, Feature.PowerUp, Feature.NoAds };

    protected override void Spend(Player p)
    {
        for (var guard = 0; guard < 200; guard++)
        {
            var farm = CheapestSmallFarm(p);
            var farmPrice = farm >= 0 ? p.SmallFarmPrice(farm) : double.MaxValue;
            var mainPrice = p.FarmAtTop ? double.MaxValue : p.FarmLevelPrice;
            if (mainPrice <= farmPrice)
            {
                if (p.BuyFarmLevels() == 0) return;
            }
            else if (p.BuySmallFarmLevels(farm) == 0) return;
        }
    }
}

/// <summary>The smart player who takes every ad offer: ×20 level-up, ×4 speed-up, ×20 gold bonus, ×3 return offer, grade-up.</summary>
public sealed class EveryAdPolicy : SmartPolicy
{
    public override string Name => "every-ad";
    public override string Description => "the smart player who takes every ad offer (x20 level-up, x4 speed-up, x20 gold bonus, x3 return offer, grade-up)";
    public override bool TakesAd(AdOffer offer) => true;
    protected override IReadOnlyList<Feature> Wishes => AdPlayerWishes;

    /// <summary>
    /// A player who collects level-ups twenty times with an ad never buys the automatic level-up, which would
    /// level up at four times the reward before the pop-up could offer the twenty.
    /// </summary>
    internal static readonly Feature[] AdPlayerWishes = { Feature.PowerUp, Feature.BunnyFour, Feature.AutoGet, Feature.NoAds };
}

/// <summary>The smart player who owns no-ads: every ad offer is granted at once, so it takes them all.</summary>
public sealed class NoAdsOwnerPolicy : SmartPolicy
{
    public override string Name => "no-ads owner";
    public override string Description => "owns the no-ads feature, so every ad offer is granted at once without an ad; takes them all";
    public override bool OwnsNoAds => true;
    public override bool TakesAd(AdOffer offer) => true;
    protected override IReadOnlyList<Feature> Wishes => EveryAdPolicy.AdPlayerWishes;
}

/// <summary>The smart player who also taps bunnies, catches every bonus coin and boosts the main farm.</summary>
public sealed class TapperPolicy : SmartPolicy
{
    public override string Name => "tapper";
    public override string Description => "the smart player who also taps every bunny in view, catches every bonus coin and keeps the main farm's boost going";
    public override double LookSeconds => 0.25;

    protected override void TapAround(Player p)
    {
        p.CatchBonusCoins();
        p.TapBunniesInView();
        p.TapFarmBoost();
    }
}

/// <summary>The smart player in sessions: 15 minutes of play, 3 hours away, collecting the return offer and the tickets charged while away.</summary>
public sealed class ReturningPolicy : SmartPolicy
{
    public override string Name => "returning";
    public override string Description => "the smart player in sessions of 15 minutes with 3 hours away between them, collecting the return offer and spinning every ticket before leaving";
    public override Rhythm? Sessions => new(15 * 60, 3 * 3600);

    /// <summary>In the last minute of a session every ticket is spun: three hours away charge all five again.</summary>
    protected override bool SpendsEveryTicket(Player p) => p.PlaySeconds >= Sessions!.PlaySeconds - 60;
}

/// <summary>The smart player who starts a new season as soon as the user level reaches the top, season after season.</summary>
public sealed class SeasonsPolicy : SmartPolicy
{
    public override string Name => "seasons";
    public override string Description => "the smart player who starts a new season as soon as it reaches level 250, and plays on into it, season after season";
    public override bool PlaysSeasons => true;
}

public static class Policies
{
    public static IReadOnlyList<Policy> All { get; } = new Policy[]
    {
        new SmartPolicy(), new CheapestFirstPolicy(), new EveryAdPolicy(), new NoAdsOwnerPolicy(), new TapperPolicy(), new ReturningPolicy(),
        new SeasonsPolicy(),
    };

    public static Policy? ByName(string name) => All.FirstOrDefault(p => string.Equals(p.Name, name, StringComparison.OrdinalIgnoreCase)
        || string.Equals(p.Name.Replace(" ", "-"), name, StringComparison.OrdinalIgnoreCase));
}
