using System.Numerics;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// The game's leaderboards and the player's scores on them, as the game hands them to the game services:
/// "harvest" (the carrots delivered in all seasons), "endless" (the best user level) and "fastest season"
/// (the fewest seconds of play a season took to the top level; lower is better, none until a season got
/// there). Every score is read from the statistics and the seasons when asked, so nothing is kept twice.
/// </summary>
public sealed class RankingScores : IScoreSource
{
    public const string Harvest = "harvest";
    public const string Endless = "endless";
    public const string FastestSeason = "fastest season";

    /// <summary>The fastest a season can be, an hour, and the slowest the board spreads its players to.</summary>
    public const int FastestSeasonSeconds = 3600, SlowSeasonSeconds = 120 * 3600;

    private static readonly IReadOnlyList<ScoreBoard> All =
    [
        new(Harvest, 0, BigInteger.Pow(10, 36)) { Logarithmic = true },
        new(Endless, 1, SeasonStart.TopLevel),
        new(FastestSeason, FastestSeasonSeconds, SlowSeasonSeconds) { LowerIsBetter = true, Logarithmic = true, Players = 300 },
    ];

    public IReadOnlyList<ScoreBoard> Boards => All;

    public BigInteger? Score(string board)
    {
        switch (board)
        {
            case Harvest:
                GameStatistics.Instance.EnsureLoaded();
                return GameStatistics.Instance.carrotsDelivered.Value;
            case Endless:
                GameStatistics.Instance.EnsureLoaded();
                return GameStatistics.Instance.bestUserLevel;
            case FastestSeason:
                var seconds = SeasonManager.Instance.FastestSeconds;
                return seconds > 0 ? seconds : null;
            default: return null;
        }
    }

    public string Format(string board, BigInteger score) => board switch
    {
        Harvest => NumtoString.ChageNum(new BigAmount(score)),
        FastestSeason => GameStatistics.TimeText((double)score),
        _ => score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
    };

    public ScoreBoardTexts Texts(string board) =>
        new(Text(TitleRow(board), board), Text(MeasureRow(board), ""), board == FastestSeason ? Text(RankingTexts.NoSeasonYet, "") : "");

    private static string Text(int row, string otherwise) => SlXmlMgr.Instance.GetUIText(row) ?? otherwise;

    /// <summary>The row of table "string" of the board's name.</summary>
    public static int TitleRow(string board) => board switch
    {
        Harvest => RankingTexts.DestroyTab,
        Endless => RankingTexts.InfinityTab,
        _ => RankingTexts.FastestSeason,
    };

    /// <summary>The row of table "string" of what the board counts.</summary>
    public static int MeasureRow(string board) => board switch
    {
        Harvest => RankingTexts.HarvestScore,
        Endless => RankingTexts.EndlessScore,
        _ => RankingTexts.FastestSeasonScore,
    };
}
