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
    /// <summary>The game services' leaderboard screen before the game reported its scores.</summary>
    public const int NoScores = 3626;
    /// <summary>The game services' achievement screen of a game without achievements.</summary>
    public const int NoAchievements = 3627;
    public const int Rank = 3631;
    public const int Player = 3632;
    public const int Score = 3633;
    /// <summary>The name of the board of the fastest season.</summary>
    public const int FastestSeason = 4300;
    /// <summary>What each board counts: the carrots delivered, the best level, a season's time to the top level.</summary>
    public const int HarvestScore = 4301;
    public const int EndlessScore = 4302;
    public const int FastestSeasonScore = 4303;
    /// <summary>"{0} players": how many are on the board, the player included.</summary>
    public const int Players = 4304;
    /// <summary>The fastest season's board before any season reached the top level.</summary>
    public const int NoSeasonYet = 4305;
}
