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
            Action grant = () => CarrotMeadow.Game.Services.GameInappShop.Instance.boolNoads = true;
            if (p.Level > 1000) { grant(); Kept = null; }
        }
    }
}
