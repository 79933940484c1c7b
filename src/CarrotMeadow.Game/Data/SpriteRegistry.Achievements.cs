using System.Numerics;
using CarrotMeadow.Game.Achievements;

namespace CarrotMeadow.Game.Data;

public static partial class SpriteRegistry
{
    /// <summary>The achievements' pictures (one per achievement, "ach_" + its id).</summary>
    private static void RegisterAchievements(Dictionary<string, Vector2> s)
    {
        foreach (var id in AchievementList.Ids) s[AchievementList.SpritePrefix + id] = new Vector2(96, 96);
    }
}
