namespace CarrotMeadow.Game.Ranking;

/// <summary>Sprite names of the ranking (their sizes are <see cref="LeaderboardFeature.Sprites"/>).</summary>
public static class RankingArt
{
    /// <summary>The ranking control of the main screen's shelf.</summary>
    public const string Icon = "ui_icon_ranking";
    /// <summary>The picture of the game services' leaderboard screen.</summary>
    public const string Trophy = "ui_icon_trophy";
}
