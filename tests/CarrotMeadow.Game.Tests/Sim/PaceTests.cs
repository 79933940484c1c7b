using CarrotMeadow.Game.Economy;
using CarrotMeadow.Sim;

namespace CarrotMeadow.Game.Tests.Sim;

public class PaceTests
{
    /// <summary>
    /// The first minutes of the smart player on the shipped tables, at the game's step: the early goals of the
    /// pace (the full run is the simulator's, not the suite's).
    /// </summary>
    [Fact]
    public void The_smart_player_upgrades_within_15_s_and_reaches_level_2_within_90_s_and_level_5_within_6_min()
    {
        var run = new SimRun(new RunSpec(new SmartPolicy(), Seed: 1, PlaySeconds: 360));
        run.Run();

        var m = run.Milestones;
        Assert.True(m.FirstUpgrade is <= 15, $"first upgrade at {Report.Clock(m.FirstUpgrade)}");
        Assert.True(m.LevelAt.TryGetValue(2, out var two) && two <= 90, $"level 2 at {Report.Clock(two)}");
        Assert.True(m.LevelAt.TryGetValue(5, out var five) && five <= 360, $"level 5 at {Report.Clock(five)}");
        Assert.True(run.Samples[^1].Purchases >= 5, "the player kept buying");
    }

    /// <summary>
    /// The income of a record's samples counts what the play earned, not the coins a saved game brought along
    /// (a session of the returning player starts on its stored balance; frames of 0.1 s, a few seconds).
    /// </summary>
    [Fact]
    public void A_saved_balance_counts_as_no_income()
    {
        var balance = BigAmount.Parse("1000000000000000");
        var run = new SimRun(new RunSpec(new SmartPolicy(), Seed: 1, PlaySeconds: 5, Dt: 0.1f,
            Prepare: store => StoredKeys.userHaveCoin.Write(store, balance)));
        run.Run();

        Assert.True(run.Samples[0].Coins >= 1e14, "the game started on the saved balance");
        Assert.All(run.Samples, s => Assert.True(s.IncomePerSecond < 1e9, $"income {s.IncomePerSecond:G3}/s at {s.PlaySeconds:0.0} s"));
    }
}

public class SideActivityTests
{
    /// <summary>
    /// The smart player's side activities go through the game's own controls and pay: in its first 50 minutes
    /// (frames of 0.1 s) it spins the five tickets it starts with, finds carrots on the farm rows, cooks from the
    /// recipe collection (whose list scrolls to the recipe), collects the promoted games' and the offerwall's
    /// points and buys the automatic level-up with them.
    /// </summary>
    [Fact]
    public void The_smart_player_spins_finds_cooks_collects_mileage_and_buys_the_automatic_level_up()
    {
        var run = new SimRun(new RunSpec(new SmartPolicy(), Seed: 1, PlaySeconds: 50 * 60, Dt: 0.1f));
        run.Run();

        var m = run.Milestones;
        Assert.True(m.Spins >= 5, "spins " + m.Spins);
        Assert.True(m.CarrotsFound >= 20, "carrots " + m.CarrotsFound);
        Assert.True(m.DishesCooked >= 1, "dishes " + m.DishesCooked);
        Assert.True(m.MileageCollected >= 400 + 300, "mileage collected " + m.MileageCollected); // the four games, then level 20's offer
        Assert.Contains(m.FeaturesBought, f => f.Feature == Feature.AutoLevelUp);
        // The automatic level-up pays four times the reward in a frame, often while a dish cooks: the record books
        // those coins to the level-ups, whatever the player was doing.
        var coins = m.Earned.Coins;
        Assert.True(coins[(int)CarrotMeadow.Balance.Source.LevelUpRewards] > 2 * coins[(int)CarrotMeadow.Balance.Source.Dishes],
            $"level-up rewards {coins[(int)CarrotMeadow.Balance.Source.LevelUpRewards]:G3}, dishes {coins[(int)CarrotMeadow.Balance.Source.Dishes]:G3}");
    }

    /// <summary>
    /// A run's record places every bit of level progress with its source: the sources add up to the levels gained,
    /// nothing is left unplaced, and the sales, the gold bonus and the roulette each filled some of it.
    /// </summary>
    [Fact]
    public void The_record_books_all_the_level_progress_to_its_sources()
    {
        var run = new SimRun(new RunSpec(new SmartPolicy(), Seed: 1, PlaySeconds: 15 * 60, Dt: 0.1f));
        run.Run();

        var m = run.Milestones;
        var levels = m.Earned.Levels;
        Assert.InRange(levels.Sum(), m.Level - 1 - 0.01, m.Level + 0.01);
        Assert.Equal(0, levels[(int)CarrotMeadow.Balance.Source.Other], 6);
        foreach (var source in new[] { CarrotMeadow.Balance.Source.Sales, CarrotMeadow.Balance.Source.GoldBonus, CarrotMeadow.Balance.Source.Roulette })
            Assert.True(levels[(int)source] > 0.05, source + " " + levels[(int)source]);
        Assert.True(m.Earned.Coins[(int)CarrotMeadow.Balance.Source.LevelUpRewards] > 0, "level-up rewards pay coins");
        Assert.Equal(Enumerable.Range(1, m.Level), m.FilledAtLevel.Keys);
        Assert.All(run.Samples, s => Assert.True(s.Backlog >= 0));
    }

    /// <summary>A run that leaves the side activities out does none of them.</summary>
    [Fact]
    public void A_run_without_the_side_activities_leaves_them_alone()
    {
        var all = new[] { Activity.CarrotFinding, Activity.Cooking, Activity.Roulette, Activity.MileageShop };
        var run = new SimRun(new RunSpec(new SmartPolicy(), Seed: 1, PlaySeconds: 10 * 60, Dt: 0.1f, LeftOut: all));
        run.Run();

        var m = run.Milestones;
        Assert.Equal((0, 0, 0, 0), (m.Spins, m.CarrotsFound, m.DishesCooked, m.MileageCollected));
        Assert.Empty(m.FeaturesBought);
    }
}

public class PolicyAuditTests
{
    [Fact]
    public void The_policies_reach_the_game_only_through_the_players_controls()
    {
        Assert.NotEmpty(PolicyAudit.PolicyTypes());
        Assert.Empty(PolicyAudit.Check());
    }

    /// <summary>A policy that writes the coins, reads a manager or keeps a scene object is caught, lambdas included.</summary>
    [Fact]
    public void A_policy_that_writes_a_field_a_player_cannot_change_is_caught()
    {
        var found = PolicyAudit.GameMembersUsedBy(typeof(RoguePolicy));
        Assert.Contains(found, f => f.Contains("userHaveCoin"));
        Assert.Contains(found, f => f.Contains("boolNoads"));
        Assert.Contains(found, f => f.Contains("field Kept"));
        Assert.Contains(found, f => f.Contains("Cook") && f.Contains("carrotHarvestCount"));
        Assert.Empty(PolicyAudit.GameMembersUsedBy(typeof(SmartPolicy)));
    }

    private sealed class RoguePolicy : Policy
    {
        public CarrotMeadow.Platform.GameObject? Kept;
        public override string Name => "rogue";
        public override string Description => "cheats";

        protected override void Spend(Player p)
        {
            GameDataManager.Instance.userHaveCoin += 1000;
            Action grant = () => CarrotMeadow.Game.FeatureUnlocks.GameInappShop.Instance.boolNoads = true;
            if (p.Level > 1000) { grant(); Kept = null; }
        }

        /// <summary>A side activity that fills the carrots instead of finding them.</summary>
        protected override void Cook(Player p) => GameDataManager.Instance.carrotHarvestCount[0] = 99;
    }
}
