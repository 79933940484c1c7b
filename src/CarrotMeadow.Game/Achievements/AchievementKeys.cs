using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Achievements;

/// <summary>The stored keys of the achievements: the moment each was reached, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class AchievementKeys
{
    // The moment each achievement was reached, one key per achievement ("achievement." + its id); absent: not yet.
    public static readonly IReadOnlyList<TicksKey> achievementReached =
        AchievementList.Ids.Select(id => new TicksKey(AchievementList.KeyPrefix + id)).ToArray();
}
