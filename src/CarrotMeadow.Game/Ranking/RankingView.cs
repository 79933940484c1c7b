using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>The ranking's controls that no manager field holds, for tests and tools (<c>game.View&lt;RankingView&gt;()</c>).</summary>
public sealed record RankingView
{
    /// <summary>The ranking control of the main screen's shelf, which opens the pop-up.</summary>
    public required Button BtnRanking { get; init; }
    /// <summary>The ranking pop-up's two tab controls.</summary>
    public required Button BtnTabDestroy { get; init; }
    public required Button BtnTabInfinity { get; init; }
    /// <summary>The controls that open the game services' leaderboard and achievement screens.</summary>
    public required Button BtnLeaderboards { get; init; }
    public required Button BtnAchievements { get; init; }
    /// <summary>The ranking pop-up's close control.</summary>
    public required Button BtnClose { get; init; }
}
