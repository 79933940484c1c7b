using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Statistics;

/// <summary>
/// The statistics: the manager that counts them, and the pop-up "objStatistics" that lists them. It is
/// opened from the achievements pop-up and from the options pop-up. The build puts the pop-up and its value
/// labels straight into the manager's fields.
/// </summary>
public sealed class StatisticsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(StatisticsTexts));

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("string", 4000, 4018, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<StoredKey> Keys => [
        StatisticsKeys.statsTimePlayed, StatisticsKeys.statsCarrotsDelivered, StatisticsKeys.statsCarrotsSold, StatisticsKeys.statsCoinsEarned,
        StatisticsKeys.statsBestUserLevel, StatisticsKeys.statsFarmsOpened, StatisticsKeys.statsGradeUps, StatisticsKeys.statsSmallFarmLevelsBought,
        StatisticsKeys.statsFarmLevelsBought, StatisticsKeys.statsBunniesTapped, StatisticsKeys.statsBonusCoinsCaught, StatisticsKeys.statsCarrotsFound,
        StatisticsKeys.statsCarrotKindsFound, StatisticsKeys.statsDishesCooked, StatisticsKeys.statsRecipesCooked, StatisticsKeys.statsRouletteSpins,
        StatisticsKeys.statsAdsWatched, StatisticsKeys.statsMileageEarned, StatisticsKeys.statsMileageSpent,
    ];

    public const float PopupHeight = 1000f;
    public const float LineStep = 42f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameStatistics").AddComponent<GameStatistics>();

    public override void Build(SceneLayers layers)
    {
        var stats = GameStatistics.Instance;
        var pop = LocalisedPopup(layers.Popups, "objStatistics", StatisticsTexts.Title, 640f, PopupHeight);
        stats.objStatistics = pop.Root;
        var panel = pop.Panel;
        var firstY = PopupHeight / 2f - 120f;
        stats.labelStatValues = new Label[GameStatistics.Lines.Count];
        for (var i = 0; i < stats.labelStatValues.Length; i++)
        {
            var row = Ui.Object(panel, "Line" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 0f, firstY - LineStep * i);
            // Flat stripes: the panel picture's shaded edge squeezes into a dark band at this height.
            Ui.Sprite(row, "Back", "ui_white", 570f, LineStep - 4f, tint: i % 2 == 0 ? Palette.CreamDark : Palette.Cream);
            Caption(row, "Caption", GameStatistics.Lines[i].Caption, Ui.SmallSize, Palette.Text, -130f, 0f, 290f, TextAlignment.Left);
            stats.labelStatValues[i] = Ui.Label(row, "labelStatValue", "0", Ui.SmallSize, Palette.CarrotDeep, 150f, 0f, 240f, TextAlignment.Right, bold: true);
        }
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, stats.OffStatisticsPop, 0f, -PopupHeight / 2f + 60f);
    }
}
