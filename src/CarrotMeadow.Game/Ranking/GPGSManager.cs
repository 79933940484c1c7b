using System.Globalization;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// The leaderboards: the platform's leaderboard and achievement screens, and the in-game ranking pop-up with
/// its two tabs, each a table of 50 rows rebuilt at every opening: the destroy tab shows the board "harvest",
/// the infinity tab the board "endless" (<see cref="RankingScores"/>). Opening the pop-up reports the player's
/// scores (<see cref="Uploadlb"/>) and asks the game services for the page of each board around the player; the
/// four load handlers fill the rows when the scores arrive, the player's own row with "Me", and scroll the
/// table to it.
/// </summary>
public sealed class GPGSManager : Behaviour
{
    public static GPGSManager Instance => ManagerAccess.Current<GPGSManager>();

    /// <summary>Rows per ranking table.</summary>
    public const int RowCount = 50;

    // The scene's objects and widgets: LeaderboardFeature.Build puts each into its field (the wiring test names
    // one left empty); the rows' label arrays are made afresh at every opening.
    public GameObject objRankingPop = null!;
    public GameObject objSubDestroy = null!;
    public GameObject objSubInfinity = null!;

    public Label labelDestroyMyName = null!;
    public Label labelDestroyMyRank = null!;
    public Label labelDestroyMyScore = null!;
    public int[] destroyRanking = Array.Empty<int>();
    public string[] destroyUserName = Array.Empty<string>();
    public long[] destroyScore = Array.Empty<long>();
    public Label[] labelDestroyRankNum = Array.Empty<Label>();
    public Label[] labelDestroyRankName = Array.Empty<Label>();
    public Label[] labelDestroyRankScore = Array.Empty<Label>();
    public GameObject objRanking = null!;
    public Grid gridDetroyRank = null!;

    public Label labelInfinityMyName = null!;
    public Label labelInfinityMyRank = null!;
    public Label labelInfinityMyScore = null!;
    public int[] infinityRanking = Array.Empty<int>();
    public string[] infinityUserName = Array.Empty<string>();
    public long[] infinityScore = Array.Empty<long>();
    public Label[] labelInfinityRankNum = Array.Empty<Label>();
    public Label[] labelInfinityRankName = Array.Empty<Label>();
    public Label[] labelInfinityRankScore = Array.Empty<Label>();
    public GameObject objInfinityRanking = null!;
    public Grid gridInfinityRank = null!;

    /// <summary>The boards of the two tabs.</summary>
    public const string DestroyBoard = RankingScores.Harvest, InfinityBoard = RankingScores.Endless;

    /// <summary>The player's scores as the game services read them.</summary>
    public readonly RankingScores scores = new();

    protected override void Awake() => Runtime.SetInstance(this);

    /// <summary>The game services, signed in, when the host has them.</summary>
    private bool TryGetGameServices(string what, out IGameServices services)
    {
        services = Runtime.Services.GameServices!;
        if (services == null)
        {
            Runtime.Log.Warning("There are no game services; cannot " + what + ".");
            return false;
        }
        if (!services.IsGameServicesInitialized) services.InitializeGameServices();
        return true;
    }

    /// <summary>Opens the platform's leaderboard screen (with the scores just reported), signing in first when needed.</summary>
    public void Showlb()
    {
        if (!TryGetGameServices("open the leaderboards", out var services)) return;
        services.ReportScores(scores);
        services.ShowLeaderboards();
    }

    /// <summary>Opens the platform's achievement screen, signing in first when needed.</summary>
    public void ShowAchieve()
    {
        if (!TryGetGameServices("open the achievements", out var services)) return;
        services.ShowAchievements();
    }

    /// <summary>Reports the player's scores on every board to the game services, signing in first when needed.</summary>
    public void Uploadlb()
    {
        if (!TryGetGameServices("report the scores", out var services)) return;
        services.ReportScores(scores);
    }

    /// <summary>The game reports no achievement.</summary>
    public void UploadAchieve()
    {
    }

    /// <summary>Builds both tables from scratch, reports the scores, loads each tab's page and shows the pop-up.</summary>
    public void OnRankPop()
    {
        SetUIDestroyRank();
        CreateDestroySlot();
        SetUIInfinityRank();
        CreateInfinitySlot();
        objRankingPop.SetActive(true);
        if (!TryGetGameServices("load the scores", out var services)) return;
        services.ReportScores(scores);
        services.LoadScores(DestroyBoard, RowCount, OnLocalUserScoreLoaded, OnScoresLoaded);
        services.LoadScores(InfinityBoard, RowCount, OnLocalUserScoreLoadedInfinity, OnScoresLoadedInfinity);
    }

    public void OffRankPop() => objRankingPop.SetActive(false);

    /// <summary>The tab controls: 0 the destroy tab, 1 the infinity tab; any other value changes nothing.</summary>
    public void OnSubUi(int num)
    {
        switch (num)
        {
            case 0:
                objSubDestroy.SetActive(true);
                objSubInfinity.SetActive(false);
                break;
            case 1:
                objSubDestroy.SetActive(false);
                objSubInfinity.SetActive(true);
                break;
        }
    }

    public void SetUIDestroyRank()
    {
        destroyRanking = new int[RowCount];
        destroyUserName = new string[RowCount];
        destroyScore = new long[RowCount];
        labelDestroyRankNum = new Label[RowCount];
        labelDestroyRankName = new Label[RowCount];
        labelDestroyRankScore = new Label[RowCount];
    }

    public void SetUIInfinityRank()
    {
        infinityRanking = new int[RowCount];
        infinityUserName = new string[RowCount];
        infinityScore = new long[RowCount];
        labelInfinityRankNum = new Label[RowCount];
        labelInfinityRankName = new Label[RowCount];
        labelInfinityRankScore = new Label[RowCount];
    }

    public void CreateDestroySlot() =>
        CreateSlots(gridDetroyRank, RankDestroyMenu, labelDestroyRankNum, labelDestroyRankName, labelDestroyRankScore);

    public void CreateInfinitySlot() =>
        CreateSlots(gridInfinityRank, RankInfinityMenu, labelInfinityRankNum, labelInfinityRankName, labelInfinityRankScore);

    /// <summary>One new row of the destroy table (<paramref name="num"/> is not used).</summary>
    public GPGSSlot RankDestroyMenu(int num) => NewRow(objRanking, gridDetroyRank);

    /// <summary>One new row of the infinity table (<paramref name="num"/> is not used).</summary>
    public GPGSSlot RankInfinityMenu(int num) => NewRow(objInfinityRanking, gridInfinityRank);

    private void CreateSlots(Grid grid, Func<int, GPGSSlot> newRow, Label[] rankNum, Label[] rankName, Label[] rankScore)
    {
        var table = grid.GameObject;
        while (table.ChildCount > 0)
        {
            var child = table.GetChild(0);
            child.SetParent(null);
            Runtime.Destroy(child);
        }
        for (var i = 0; i < RowCount; i++)
        {
            var slot = newRow(i);
            rankNum[i] = slot.rank;
            rankName[i] = slot.userName;
            rankScore[i] = slot.score;
        }
        grid.Reposition();
    }

    private GPGSSlot NewRow(GameObject template, Grid grid)
    {
        var row = Runtime.Instantiate(template, grid.GameObject);
        row.SetActive(true);
        Help.SetParent(row, grid.GameObject, eSetAttachType.INIT);
        return row.GetComponent<GPGSSlot>() ?? throw new InvalidOperationException("A ranking row has no GPGSSlot.");
    }

    public void OnLocalUserScoreLoaded(string leaderboardName, LoadedScore? score) =>
        ShowLocalScore(leaderboardName, score, labelDestroyMyRank, labelDestroyMyScore);

    public void OnLocalUserScoreLoadedInfinity(string leaderboardName, LoadedScore? score) =>
        ShowLocalScore(leaderboardName, score, labelInfinityMyRank, labelInfinityMyScore);

    public void OnScoresLoaded(string leaderboardName, IReadOnlyList<LoadedScore>? scores) =>
        ShowScores(leaderboardName, scores, destroyRanking, destroyUserName, destroyScore, labelDestroyRankNum, labelDestroyRankName, labelDestroyRankScore,
            gridDetroyRank);

    public void OnScoresLoadedInfinity(string leaderboardName, IReadOnlyList<LoadedScore>? scores) =>
        ShowScores(leaderboardName, scores, infinityRanking, infinityUserName, infinityScore, labelInfinityRankNum, labelInfinityRankName, labelInfinityRankScore,
            gridInfinityRank);

    private void ShowLocalScore(string leaderboardName, LoadedScore? score, Label rank, Label value)
    {
        if (score == null)
        {
            Runtime.Log.Info("You don't have any score reported to leaderboard " + leaderboardName);
            return;
        }
        Runtime.Log.Info("Your score is: " + score.Value.ToString(CultureInfo.InvariantCulture));
        rank.Text = LeaderboardFeature.RankText(score.Rank);
        value.Text = LeaderboardFeature.ScoreText(score);
    }

    private void ShowScores(string leaderboardName, IReadOnlyList<LoadedScore>? scores, int[] ranks, string[] names, long[] values,
        Label[] rankLabels, Label[] nameLabels, Label[] scoreLabels, Grid grid)
    {
        if (scores == null || scores.Count == 0)
        {
            Runtime.Log.Info("No score loaded.");
            return;
        }
        Runtime.Log.Info("Loaded " + scores.Count + " from leadeboard " + leaderboardName);
        // Rows exist from the first opening of the pop-up; scores beyond them are not shown.
        var rows = Math.Min(scores.Count, Math.Min(ranks.Length, rankLabels.Length));
        for (var i = 0; i < rows; i++)
        {
            var s = scores[i];
            ranks[i] = s.Rank;
            names[i] = s.PlayerId;
            values[i] = s.Value;
            rankLabels[i].Text = LeaderboardFeature.RankText(s.Rank);
            nameLabels[i].Text = LeaderboardFeature.NameText(s);
            scoreLabels[i].Text = LeaderboardFeature.ScoreText(s);
            var color = s.IsLocalPlayer ? Palette.CarrotDeep : Palette.Text;
            rankLabels[i].Color = nameLabels[i].Color = scoreLabels[i].Color = color;
            nameLabels[i].Bold = s.IsLocalPlayer;
            if (s.IsLocalPlayer) ScrollTo(grid, i);
        }
    }

    /// <summary>Scrolls the table so that row <paramref name="row"/> stands in the middle of what shows.</summary>
    private static void ScrollTo(Grid grid, int row)
    {
        var content = grid.GameObject;
        var scroll = content.Parent?.GetComponent<ScrollView>();
        if (scroll == null) return;
        var p = content.LocalPosition;
        var shown = scroll.ClipSize.Y;
        p.Y = Math.Clamp(scroll.RestPosition.Y + row * grid.CellHeight - (shown - grid.CellHeight) / 2f, scroll.MinPosition, scroll.MaxPosition);
        content.LocalPosition = p;
    }
}
