using System.Globalization;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// The two overlays of the simulated game services, in the look of the game's pop-ups. The leaderboard screen
/// has a control per board, what the board counts, the player's own row ("Me", with the rank and score), the
/// rows around the player (the top of the board while the player has no score there) and the count of players;
/// before the game reported any score it says there are none yet.
/// </summary>
public sealed class GameServiceScreens : Behaviour
{
    public const float AchievementsHeight = 1000f;
    public const float LeaderboardsHeight = 1000f;
    /// <summary>Rows of the leaderboard screen's table, and the controls of boards it has room for.</summary>
    public const int BoardRows = 9, BoardTabs = 3;
    private const float RowStep = 54f, FirstRowY = 130f;
    private const float RankX = LeaderboardFeature.RankX, NameX = LeaderboardFeature.NameX, ScoreX = LeaderboardFeature.ScoreX;

    public GameObject Leaderboards { get; private set; } = null!;
    /// <summary>The leaderboard screen's sentence that there are no scores yet, and its close control.</summary>
    public Label LeaderboardsEmpty { get; private set; } = null!;
    public Button LeaderboardsClose { get; private set; } = null!;
    /// <summary>Everything of the screen that shows a board.</summary>
    public GameObject BoardPage { get; private set; } = null!;
    public Button[] BoardButtons { get; private set; } = Array.Empty<Button>();
    public GameObject[] BoardMarks { get; private set; } = Array.Empty<GameObject>();
    public Label BoardMeasure { get; private set; } = null!;
    public Label MyRank { get; private set; } = null!;
    public Label MyScore { get; private set; } = null!;
    /// <summary>What the player does to get onto a board without a score there, and the count of the board's players.</summary>
    public Label NoScoreLine { get; private set; } = null!;
    public Label PlayerCount { get; private set; } = null!;
    public IReadOnlyList<BoardRow> Rows { get; private set; } = Array.Empty<BoardRow>();
    public GameObject Achievements { get; private set; } = null!;
    /// <summary>The achievement screen's list.</summary>
    public AchievementsScreen AchievementList { get; private set; } = null!;
    public Button AchievementsClose { get; private set; } = null!;

    /// <summary>The widgets of one row of the leaderboard screen.</summary>
    public sealed record BoardRow(GameObject Root, Sprite Back, Label Rank, Label Name, Label Score);

    private static readonly Color MineTint = LeaderboardFeature.MineTint;

    internal void Build(Action<int> showBoard)
    {
        var leaderboards = LocalisedPopup(GameObject, "GameServicesLeaderboards", RankingTexts.Leaderboards, 620f, LeaderboardsHeight);
        Leaderboards = leaderboards.Root;
        var panel = leaderboards.Panel;
        LeaderboardsEmpty = Paragraph(panel, "Empty", RankingTexts.NoScores, 0f, 480f, 2);
        Ui.Sprite(LeaderboardsEmpty.GameObject, "Icon", RankingArt.Trophy, 120f, 120f, 0f, 130f);
        BuildBoardPage(panel, showBoard);
        LeaderboardsClose = CloseControl(leaderboards, -LeaderboardsHeight / 2f + 56f);

        var pop = LocalisedPopup(GameObject, "GameServicesAchievements", RankingTexts.Achievements, 620f, AchievementsHeight);
        Achievements = pop.Root;
        AchievementList = pop.Root.AddComponent<AchievementsScreen>();
        AchievementList.Build(pop.Panel, AchievementsHeight, RankingTexts.NoAchievements);
        AchievementsClose = CloseControl(pop, -AchievementsHeight / 2f + 60f);
    }

    private void BuildBoardPage(GameObject panel, Action<int> showBoard)
    {
        var page = Ui.Object(panel, "Board");
        BoardPage = page;
        BoardButtons = new Button[BoardTabs];
        BoardMarks = new GameObject[BoardTabs];
        for (var i = 0; i < BoardTabs; i++)
        {
            var board = i;
            var x = (i - (BoardTabs - 1) / 2f) * 195f;
            BoardButtons[i] = Ui.Button(page, "BtnBoard" + i.ToString(CultureInfo.InvariantCulture), "ui_btn_yellow", " ", 185f, 64f,
                () => showBoard(board), x, 370f);
            BoardMarks[i] = Ui.Sprite(page, "BoardMark" + i.ToString(CultureInfo.InvariantCulture), "ui_white", 170f, 8f, x, 330f, Palette.CarrotDeep).GameObject;
        }
        BoardMeasure = Ui.Label(page, "Measure", "", Ui.SmallSize, Palette.CarrotDeep, 0f, 292f, 560f, bold: true);

        LeaderboardFeature.Heads(page, 250f, RankingTexts.Score);
        (_, MyRank, MyScore) = LeaderboardFeature.PlayerRow(page, 198f);

        var rows = new BoardRow[BoardRows];
        for (var i = 0; i < BoardRows; i++)
        {
            var root = Ui.Object(page, "Row" + i.ToString(CultureInfo.InvariantCulture), 0f, FirstRowY - RowStep * i);
            var back = LeaderboardFeature.Strip(root, 570f, RowStep - 6f, Palette.CreamDark);
            rows[i] = new BoardRow(root, back,
                Ui.Label(root, "Rank", "", Ui.SmallSize, Palette.Text, RankX, 0f, 120f, bold: true),
                Ui.Label(root, "Name", "", Ui.SmallSize, Palette.Text, NameX, 0f, 240f),
                Ui.Label(root, "Score", "", Ui.SmallSize, Palette.Text, ScoreX, 0f, 200f, bold: true));
        }
        Rows = rows;
        var below = FirstRowY - RowStep * BoardRows;
        NoScoreLine = Ui.Label(page, "NoScore", "", 20f, Palette.CarrotDeep, 0f, below + 2f, 560f, bold: true);
        PlayerCount = Ui.Label(page, "Players", "", 20f, Palette.Text, 0f, below - 26f, 560f);
    }

    private static Button CloseControl(PopupParts pop, float y)
    {
        var root = pop.Root;
        return CaptionButton(pop.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, () => root.SetActive(false), 0f, y);
    }

    internal void Show(bool leaderboards)
    {
        Leaderboards.SetActive(leaderboards);
        Achievements.SetActive(!leaderboards);
    }

    /// <summary>The leaderboard screen before the game reported any score.</summary>
    internal void ShowNoScores()
    {
        LeaderboardsEmpty.GameObject.SetActive(true);
        BoardPage.SetActive(false);
    }

    /// <summary>Shows board <paramref name="chosen"/> of <paramref name="titles"/>: the player's row, the page of rows and the count.</summary>
    internal void ShowBoard(IReadOnlyList<string> titles, int chosen, ScoreBoardTexts texts, LoadedScore? mine, IReadOnlyList<LoadedScore> page,
        string players)
    {
        LeaderboardsEmpty.GameObject.SetActive(false);
        BoardPage.SetActive(true);
        for (var i = 0; i < BoardTabs; i++)
        {
            BoardButtons[i].GameObject.SetActive(i < titles.Count);
            BoardMarks[i].SetActive(i == chosen);
            if (i < titles.Count) BoardButtons[i].GameObject.Find("Label")!.GetComponent<Label>()!.Text = titles[i];
        }
        BoardMeasure.Text = texts.Measure;
        MyRank.Text = mine != null ? LeaderboardFeature.RankText(mine.Rank) : LeaderboardFeature.NoValue;
        MyScore.Text = mine?.FormattedValue ?? LeaderboardFeature.NoValue;
        NoScoreLine.GameObject.SetActive(mine == null && texts.NoScore.Length > 0);
        NoScoreLine.Text = texts.NoScore;
        PlayerCount.Text = string.Format(CultureInfo.InvariantCulture, SlXmlMgr.Instance.GetUIText(RankingTexts.Players) ?? "{0}", players);
        for (var i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            row.Root.SetActive(i < page.Count);
            if (i >= page.Count) continue;
            var s = page[i];
            row.Rank.Text = LeaderboardFeature.RankText(s.Rank);
            row.Name.Text = LeaderboardFeature.NameText(s);
            row.Score.Text = LeaderboardFeature.ScoreText(s);
            row.Back.Color = s.IsLocalPlayer ? MineTint : i % 2 == 0 ? Palette.CreamDark : Palette.Cream;
        }
    }
}
