using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// The leaderboards: <see cref="GPGSManager"/>, the ranking control in the main screen's ranking slot and the
/// ranking pop-up ("objRankingPop") with its two tabs, each a scrolling table of 50 rows, the local player's
/// row, and the controls of the game services' leaderboard and achievement screens; the machine's ranking seed
/// that the simulated game services make the other players from.
/// </summary>
public sealed class LeaderboardFeature : GameFeature
{
    public override IEnumerable<StoredKey> Keys => RankingKeys.All;

    public override IEnumerable<int> TextRows => RowsOf(typeof(RankingTexts));

    public override IEnumerable<Preview> Previews =>
    [
        // With its rows.
        new("objRankingPop", () => GPGSManager.Instance.OnRankPop()),
        // The game services' screens, with the scores just reported.
        new("GameServicesLeaderboards", () => GPGSManager.Instance.Showlb()),
        new("GameServicesAchievements", () => GPGSManager.Instance.ShowAchieve()),
    ];

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The ranking pop-up, the game services' screens and sharing.
        new("string", 3620, 3633, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
        // The leaderboards' boards and counts.
        new("string", 4300, 4305, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(RankingArt.Icon, 64, 64),
        Art(RankingArt.Trophy, 96, 96),
    ];

    /// <summary>What a row shows before any score arrives.</summary>
    public const string NoValue = "–";
    public const float RowHeight = 60f;
    private const float ListHeight = 440f;
    internal const float RankX = -215f, NameX = -30f, ScoreX = 200f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GPGSManager").AddComponent<GPGSManager>();

    /// <summary>Builds the ranking control and the pop-up, putting every widget into the manager's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var gpgs = GPGSManager.Instance;
        var menu = layers.Menu.Button(MenuSlot.Ranking, "BtnRanking", RankingArt.Icon, RankingTexts.Ranking, gpgs.OnRankPop);

        var pop = LocalisedPopup(layers.Popups, "objRankingPop", RankingTexts.Ranking, 640f, 900f);
        gpgs.objRankingPop = pop.Root;
        var panel = pop.Panel;
        var tabDestroy = CaptionButton(panel, "BtnTabDestroy", "ui_btn_yellow", RankingTexts.DestroyTab, 260f, 70f, () => gpgs.OnSubUi(0), -150f, 340f);
        var tabInfinity = CaptionButton(panel, "BtnTabInfinity", "ui_btn_yellow", RankingTexts.InfinityTab, 260f, 70f, () => gpgs.OnSubUi(1), 150f, 340f);

        (gpgs.objSubDestroy, gpgs.labelDestroyMyName, gpgs.labelDestroyMyRank, gpgs.labelDestroyMyScore, gpgs.gridDetroyRank) =
            Tab(panel, "objSubDestroy", -150f, RankingTexts.HarvestScore);
        (gpgs.objSubInfinity, gpgs.labelInfinityMyName, gpgs.labelInfinityMyRank, gpgs.labelInfinityMyScore, gpgs.gridInfinityRank) =
            Tab(panel, "objSubInfinity", 150f, RankingTexts.EndlessScore);
        gpgs.objSubInfinity.SetActive(false);

        var leaderboards = CaptionButton(panel, "BtnLeaderboards", "ui_btn_green1", RankingTexts.Leaderboards, 190f, 70f, gpgs.Showlb, -205f, -375f);
        var achievements = CaptionButton(panel, "BtnAchievements", "ui_btn_green1", RankingTexts.Achievements, 190f, 70f, gpgs.ShowAchieve, 0f, -375f);
        var close = CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 190f, 70f, gpgs.OffRankPop, 205f, -375f);

        gpgs.objRanking = RowTemplate(layers.Templates, "RankRowDestroy");
        gpgs.objInfinityRanking = RowTemplate(layers.Templates, "RankRowInfinity");
        layers.Keep(new RankingView
        {
            BtnRanking = menu,
            BtnTabDestroy = tabDestroy,
            BtnTabInfinity = tabInfinity,
            BtnLeaderboards = leaderboards,
            BtnAchievements = achievements,
            BtnClose = close,
        });
    }

    private sealed record TabParts(GameObject Page, Label MyName, Label MyRank, Label MyScore, Grid Grid);

    /// <summary>A tab page: the mark under its tab control, the column heads (the score's says what the board counts), the local player's row and the table.</summary>
    private static TabParts Tab(GameObject panel, string name, float tabX, int scoreHead)
    {
        var page = Ui.Object(panel, name);
        Ui.Sprite(page, "TabMark", "ui_white", 220f, 8f, tabX, 298f, Palette.CarrotDeep);

        Heads(page, 255f, scoreHead);
        var (me, rank, score) = PlayerRow(page, 200f);

        var area = Ui.Object(page, "List", 0f, -60f);
        var scroll = area.AddComponent<ScrollView>();
        scroll.ClipSize = new Vector2(580f, ListHeight);
        var content = Ui.Object(area, "Grid");
        var rest = ListHeight / 2f - RowHeight / 2f;
        content.LocalPosition = new Vector3(0f, rest, 0f);
        scroll.Content = content;
        scroll.RestPosition = content.LocalPosition;
        scroll.MinPosition = rest;
        scroll.MaxPosition = rest + GPGSManager.RowCount * RowHeight - ListHeight;
        scroll.WheelStep = RowHeight * 2f;
        var grid = content.AddComponent<Grid>();
        grid.CellHeight = RowHeight;
        return new TabParts(page, me, rank, score, grid);
    }

    /// <summary>The column heads of a table: rank, player and the score's head <paramref name="scoreHead"/>.</summary>
    internal static void Heads(GameObject page, float y, int scoreHead)
    {
        var heads = Ui.Object(page, "Heads", 0f, y);
        Caption(heads, "Rank", RankingTexts.Rank, Ui.SmallSize, Palette.Text, RankX, 0f, 120f, bold: true);
        Caption(heads, "Player", RankingTexts.Player, Ui.SmallSize, Palette.Text, NameX, 0f, 240f, bold: true);
        Caption(heads, "Score", scoreHead, Ui.SmallSize, Palette.Text, ScoreX, 0f, 200f, bold: true);
    }

    /// <summary>The colour of the local player's row.</summary>
    internal static readonly Color MineTint = Palette.Coin.WithAlpha(0.6f);

    /// <summary>The local player's row over a table: "Me", with the rank and score "–" until a score arrives.</summary>
    internal static (Label Name, Label Rank, Label Score) PlayerRow(GameObject page, float y)
    {
        var mine = Ui.Object(page, "MyRow", 0f, y);
        Strip(mine, 580f, 56f, MineTint);
        var rank = Ui.Label(mine, "MyRank", NoValue, Ui.BodySize, Palette.Text, RankX, 0f, 120f, bold: true);
        var me = Caption(mine, "MyName", RankingTexts.Me, Ui.BodySize, Palette.Text, NameX, 0f, 240f, bold: true);
        var score = Ui.Label(mine, "MyScore", NoValue, Ui.BodySize, Palette.Text, ScoreX, 0f, 200f, bold: true);
        return (me, rank, score);
    }

    /// <summary>A rank as the rows show it (grouped by thousands).</summary>
    internal static string RankText(int rank) => rank.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A score as the game shows it where the service gives that form, else its value.</summary>
    internal static string ScoreText(LoadedScore s) => s.FormattedValue ?? s.Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The name a row shows: "Me" in the current language for the local player, else the player's.</summary>
    internal static string NameText(LoadedScore s) =>
        s.IsLocalPlayer ? SlXmlMgr.Instance.GetUIText(RankingTexts.Me) ?? MadeUpField.LocalPlayerId : s.PlayerId;

    /// <summary>The rounded strip behind a row.</summary>
    internal static Sprite Strip(GameObject row, float w, float h, Color tint)
    {
        var strip = Ui.Sprite(row, "Back", "ui_btn_cover", w, h, tint: tint);
        strip.SliceBorder = 20f;
        return strip;
    }

    /// <summary>A row template: a soft strip with the rank, the player and the score, each "–" until a score arrives.</summary>
    private static GameObject RowTemplate(GameObject templates, string name)
    {
        var row = Ui.Object(templates, name);
        Strip(row, 570f, RowHeight - 6f, Palette.CreamDark);
        var slot = row.AddComponent<GPGSSlot>();
        slot.rank = Ui.Label(row, "Rank", NoValue, Ui.SmallSize, Palette.Text, RankX, 0f, 120f, bold: true);
        slot.userName = Ui.Label(row, "UserName", NoValue, Ui.SmallSize, Palette.Text, NameX, 0f, 240f);
        slot.score = Ui.Label(row, "Score", NoValue, Ui.SmallSize, Palette.Text, ScoreX, 0f, 200f, bold: true);
        return row;
    }
}
