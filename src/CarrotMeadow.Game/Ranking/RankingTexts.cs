namespace CarrotMeadow.Game.Ranking;

/// <summary>Row ids in table "string" of the ranking pop-up's and the game services' screens' captions.</summary>
public static class RankingTexts
{
    public const int Ranking = 3620;
    public const int DestroyTab = 3621;
    public const int InfinityTab = 3622;
    /// <summary>The local player's name in the player's own row.</summary>
    public const int Me = 3623;
    public const int Leaderboards = 3624;
    public const int Achievements = 3625;
    /// <summary>The game services' leaderboard screen: the game reports no score yet.</summary>
    public const int NoScores = 3626;
    /// <summary>The game services' achievement screen of a game without achievements.</summary>
    public const int NoAchievements = 3627;
    public const int Rank = 3631;
    public const int Player = 3632;
    public const int Score = 3633;
}
