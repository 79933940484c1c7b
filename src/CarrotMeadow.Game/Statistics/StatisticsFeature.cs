using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Statistics;

/// <summary>
/// The statistics: the manager that counts them, and the pop-up "objStatistics" that lists them. It is
/// opened from the achievements pop-up and from the options pop-up.
/// </summary>
public sealed class StatisticsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(StatisticsFeature));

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

    // Rows of table "string".
    public const int TitleText = 4000;
    public const int TimeThisRunText = 4001;
    public const int TimeInAllText = 4002;
    public const int CarrotsDeliveredText = 4003;
    public const int CarrotsSoldText = 4004;
    public const int CoinsEarnedText = 4005;
    public const int BestLevelText = 4006;
    public const int FarmsOpenedText = 4007;
    public const int GradeUpsText = 4008;
    public const int SmallFarmLevelsText = 4009;
    public const int FarmLevelsText = 4010;
    public const int BunniesTappedText = 4011;
    public const int BonusCoinsText = 4012;
    public const int CarrotsFoundText = 4013;
    public const int DishesCookedText = 4014;
    public const int RouletteSpinsText = 4015;
    public const int AdsWatchedText = 4016;
    public const int MileageEarnedText = 4017;
    public const int MileageSpentText = 4018;

    public const float PopupHeight = 1000f;
    public const float LineStep = 42f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameStatistics").AddComponent<GameStatistics>();

    public override void Build(SceneLayers layers)
    {
        var stats = GameStatistics.Instance;
        var pop = LocalisedPopup(layers.Popups, "objStatistics", TitleText, 640f, PopupHeight);
        var panel = pop.Panel;
        var firstY = PopupHeight / 2f - 120f;
        var values = new Label[GameStatistics.Lines.Count];
        for (var i = 0; i < values.Length; i++)
        {
            var row = Ui.Object(panel, "Line" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 0f, firstY - LineStep * i);
            // Flat stripes: the panel picture's shaded edge squeezes into a dark band at this height.
            Ui.Sprite(row, "Back", "ui_white", 570f, LineStep - 4f, tint: i % 2 == 0 ? Palette.CreamDark : Palette.Cream);
            Caption(row, "Caption", GameStatistics.Lines[i].Caption, Ui.SmallSize, Palette.Text, -130f, 0f, 290f, TextAlignment.Left);
            values[i] = Ui.Label(row, "labelStatValue", "0", Ui.SmallSize, Palette.CarrotDeep, 150f, 0f, 240f, TextAlignment.Right, bold: true);
        }
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, stats.OffStatisticsPop, 0f, -PopupHeight / 2f + 60f);
        stats.Attach(layers.Keep(new StatisticsView { objStatistics = pop.Root, labelStatValues = values }));
    }
}
