using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Statistics;

/// <summary>
/// The statistics: the manager that counts them, and the pop-up "objStatistics" that lists them: the season
/// played now under its heading (the season and its bonus), then every season together under theirs. It is
/// opened from the achievements pop-up and from the options pop-up. The build puts the pop-up, its headings'
/// labels and its value labels straight into the manager's fields.
/// </summary>
public sealed class StatisticsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(StatisticsTexts));

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("string", 4000, 4018, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
        new("string", StatisticsTexts.SeasonHeading, StatisticsTexts.AllSeasons, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<StoredKey> Keys => [
        StatisticsKeys.statsTimePlayed, StatisticsKeys.statsCarrotsDelivered, StatisticsKeys.statsCarrotsSold, StatisticsKeys.statsCoinsEarned,
        StatisticsKeys.statsBestUserLevel, StatisticsKeys.statsFarmsOpened, StatisticsKeys.statsGradeUps, StatisticsKeys.statsSmallFarmLevelsBought,
        StatisticsKeys.statsFarmLevelsBought, StatisticsKeys.statsBunniesTapped, StatisticsKeys.statsBonusCoinsCaught, StatisticsKeys.statsCarrotsFound,
        StatisticsKeys.statsCarrotKindsFound, StatisticsKeys.statsDishesCooked, StatisticsKeys.statsRecipesCooked, StatisticsKeys.statsRouletteSpins,
        StatisticsKeys.statsAdsWatched, StatisticsKeys.statsMileageEarned, StatisticsKeys.statsMileageSpent,
    ];

    public const float PopupHeight = 1000f;
    /// <summary>The step from one line to the next, and the height of a heading's band.</summary>
    public const float LineStep = 33f;
    public const float HeadingHeight = 40f;
    /// <summary>The centre of the season's heading, right under the title.</summary>
    public const float FirstY = PopupHeight / 2f - 114f;
    /// <summary>The room between the season's last line and the heading of every season.</summary>
    public const float SectionGap = 12f;
    public const float RowWidth = 570f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameStatistics").AddComponent<GameStatistics>();

    public override void Build(SceneLayers layers)
    {
        var stats = GameStatistics.Instance;
        var pop = LocalisedPopup(layers.Popups, "objStatistics", StatisticsTexts.Title, 640f, PopupHeight);
        stats.objStatistics = pop.Root;
        var panel = pop.Panel;

        // The season played now: its heading in the colour of the season's tag on the level pill, then its lines.
        var y = FirstY;
        var season = Heading(panel, "SeasonHeading", y, SeasonsFeature.TagColor);
        Ui.Sprite(season, "Icon", SeasonArt.Icon, 32f, 32f, -RowWidth / 2f + 24f, 0f);
        stats.labelSeasonTitle = Ui.Label(season, "labelSeasonTitle", "", Ui.SmallSize, Palette.TextLight, -95f, 0f, 290f, TextAlignment.Left, bold: true);
        stats.labelSeasonBonus = Ui.Label(season, "labelSeasonBonus", "", Ui.SmallSize, Palette.TextLight, 150f, 0f, 240f, TextAlignment.Right, bold: true);
        y -= (HeadingHeight + LineStep) / 2f;
        stats.labelSeasonValues = Lines(panel, "SeasonLine", GameStatistics.SeasonLines, ref y);

        // Every season together.
        y += LineStep - (HeadingHeight + LineStep) / 2f - SectionGap;
        var all = Heading(panel, "AllSeasonsHeading", y, Palette.Wood);
        Caption(all, "Caption", StatisticsTexts.AllSeasons, Ui.SmallSize, Palette.TextLight, -130f, 0f, 290f, TextAlignment.Left, bold: true);
        y -= (HeadingHeight + LineStep) / 2f;
        stats.labelStatValues = Lines(panel, "Line", GameStatistics.Lines, ref y);

        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, stats.OffStatisticsPop, 0f, -PopupHeight / 2f + 60f);
    }

    /// <summary>A heading's band in <paramref name="tint"/>.</summary>
    private static GameObject Heading(GameObject panel, string name, float y, Color tint)
    {
        var heading = Ui.Object(panel, name, 0f, y);
        Ui.Sprite(heading, "Back", "ui_white", RowWidth, HeadingHeight - 4f, tint: tint);
        return heading;
    }

    /// <summary>A line per caption from <paramref name="y"/> down, each with its value label (returned in the lines' order); <paramref name="y"/> ends under the last.</summary>
    private static Label[] Lines(GameObject panel, string name, IReadOnlyList<(int Caption, Func<GameStatistics, string> Value)> lines, ref float y)
    {
        var values = new Label[lines.Count];
        for (var i = 0; i < values.Length; i++, y -= LineStep)
        {
            var row = Ui.Object(panel, name + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 0f, y);
            // Flat stripes: the panel picture's shaded edge squeezes into a dark band at this height.
            Ui.Sprite(row, "Back", "ui_white", RowWidth, LineStep - 4f, tint: i % 2 == 0 ? Palette.CreamDark : Palette.Cream);
            Caption(row, "Caption", lines[i].Caption, Ui.SmallSize, Palette.Text, -130f, 0f, 290f, TextAlignment.Left);
            values[i] = Ui.Label(row, "labelStatValue", "0", Ui.SmallSize, Palette.CarrotDeep, 150f, 0f, 240f, TextAlignment.Right, bold: true);
        }
        return values;
    }
}
