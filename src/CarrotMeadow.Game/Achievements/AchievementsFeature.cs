/*
 * Builds the achievements' part of the scene and declares the text rows, table rows, stored keys
 * and sprites it depends on. CreateManagers adds the GameAchievements component, which Build then
 * looks up and fills with the pop-up, its rows and the notice. After that the manager drives these
 * objects: its UpdateString refreshes the rows, and its UpdateNotice shows and hides the notice.
 * Rows, keys and sprites all follow the order of AchievementList, so an index means the same
 * achievement everywhere.
 */
using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Achievements;

/// <summary>
/// The achievements: the manager, the pop-up "objAchievements" with a scrolling row per achievement, the
/// notice "objAchievementNotice" shown when one is reached, the control on the menu's shelf, and the
/// statistics and achievements controls of the options pop-up. The build puts the pop-up's rows and the notice
/// straight into the manager's fields.
/// </summary>
public sealed class AchievementsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(AchievementsTexts));

    /// <summary>
    /// Both previews open through the handlers the buttons use, so the achievements' rows are
    /// filled by UpdateString and do not show their build-time blanks.
    /// </summary>
    public override IEnumerable<Preview> Previews =>
    [
        new("objAchievements", () => GameAchievements.Instance.OnAchievementsPop()),
        new("objStatistics", () => GameStatistics.Instance.OnStatisticsPop()),
    ];

    /// <summary>
    /// The second range grows with the list: 35 achievements take two rows each from 4100, so the
    /// last row is 4100 + 70 - 1 = 4169. A new entry in the list needs its two texts in the table.
    /// </summary>
    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The achievements' pop-up, notice and control, and the choice of how many levels to buy.
        new("string", 4020, 4025, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
        // The achievements' names and sentences, two rows each.
        new("string", AchievementList.FirstTextRow, AchievementList.FirstTextRow + 2 * AchievementList.Count - 1, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<StoredKey> Keys => AchievementKeys.achievementReached;

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(AchievementsArt.Medal, 96, 96),
        .. AchievementList.Ids.Select(id => new SpriteArt(AchievementList.SpritePrefix + id, new System.Numerics.Vector2(96, 96))),
    ];

    /// <summary>
    /// These heights depend on each other. The list spans 354 down to -382 around ListY; the
    /// count's back ends at 364 above it and the buttons begin at -400 below it. Changing one means
    /// checking both gaps.
    /// </summary>
    public const float PopupHeight = 1000f;
    public const float ListHeight = 736f;
    public const float ListY = -14f;
    public const float RowStep = 120f;
    /// <summary>Where the notice floats: under the head-up display, over the main farm.</summary>
    public const float NoticeY = 582f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameAchievements").AddComponent<GameAchievements>();

    /// <summary>
    /// UpdateNotice reads the notice every frame, even if the pop-up is never opened, so the
    /// manager's fields must all be filled here before its first update.
    /// </summary>
    public override void Build(SceneLayers layers)
    {
        var achievements = GameAchievements.Instance;
        var stats = GameStatistics.Instance;
        // Definitions may be read here before the tables are loaded. Only the recipe goal differs
        // then, not the count or order, so the rows still match the list loaded later; a target
        // should not be drawn from here.
        var count = achievements.Definitions.Count;

        var pop = LocalisedPopup(layers.Popups, "objAchievements", AchievementsTexts.Title, 640f, PopupHeight);
        achievements.objAchievements = pop.Root;
        var panel = pop.Panel;
        var header = Ui.Object(panel, "Count", 0f, PopupHeight / 2f - 108f);
        Ui.Panel(header, "Back", 420f, 56f, tint: Palette.CreamDark);
        Caption(header, "Caption", AchievementsTexts.Count, Ui.SmallSize, Palette.Text, -50f, 0f, 280f, TextAlignment.Left);
        achievements.labelAchievementCount = Ui.Label(header, "labelAchievementCount", "0 / 0", Ui.BodySize, Palette.CarrotDeep, 130f, 0f, 140f, TextAlignment.Right, bold: true);

        var area = Ui.Object(panel, "List", 0f, ListY);
        var scroll = achievements.scrollAchievements = area.AddComponent<ScrollView>();
        scroll.ClipSize = new Vector2(590f, ListHeight);
        // Rows hang under this object, which the scroll view moves; the count and the buttons hang
        // on the panel and stay in place.
        var content = Ui.Object(area, "Rows");
        scroll.Content = content;
        scroll.MinPosition = 0f;
        // The overflow beyond the visible height: 35 rows give 35 * 120 - 736 = 3464. A list
        // shorter than the view would give a negative number, so it is held at 0.
        scroll.MaxPosition = MathF.Max(0f, RowStep * count - ListHeight);

        // The five arrays run in parallel and must have equal lengths: UpdateString checks its
        // index against spriteAchievement alone.
        achievements.spriteAchievement = new Sprite[count];
        achievements.slideAchievement = new ProgressBar[count];
        achievements.labelAchievementProgress = new Label[count];
        achievements.objAchievementReached = new GameObject[count];
        achievements.labelAchievementDate = new Label[count];
        for (var i = 0; i < count; i++)
        {
            var a = achievements.Definitions[i];
            // Positions are row centres: the first is 368 - 60 = 308, flush with the top of the
            // view, and the next is 188.
            var row = Ui.Object(content, "Row" + a.Id, 0f, ListHeight / 2f - RowStep / 2f - RowStep * i);
            Ui.Panel(row, "Back", 572f, RowStep - 8f, tint: Palette.CreamDark);
            achievements.spriteAchievement[i] = Ui.Sprite(row, "Picture", a.Sprite, 92f, 92f, -228f, 0f);
            Caption(row, "Name", a.NameKey, 26f, Palette.Text, -28f, 30f, 290f, TextAlignment.Left, bold: true);
            // The sentence ends well left of the reward column, in both languages.
            var sentence = Caption(row, "Sentence", a.SentenceKey, 19f, Palette.Text, -33f, -12f, 280f, TextAlignment.Left);
            sentence.Wrap = true;
            // Room for two lines at 1.3 times the text size, 49.4 high.
            sentence.Size = new Vector2(280f, 19f * 1.3f * 2f);

            Ui.Sprite(row, "Token", "mileage_icon", 30f, 30f, 178f, 32f);
            Ui.Label(row, "Reward", "+" + OV_MileageManager.Points(a.Reward), 22f, Palette.Text, 228f, 32f, 70f, TextAlignment.Left, bold: true);

            achievements.slideAchievement[i] = Ui.Bar(row, "slideAchievement", 150f, 18f, 205f, -8f);
            achievements.labelAchievementProgress[i] = Ui.Label(row, "labelAchievementProgress", "", 18f, Palette.Text, 205f, -34f, 160f, bold: true);
            // Check, caption and day share the place of the bar and progress text, so UpdateString
            // shows either this group or those two.
            var done = achievements.objAchievementReached[i] = Ui.Object(row, "objAchievementReached", 0f, 0f);
            Ui.Sprite(done, "Check", "ui_check", 38f, 38f, 150f, -20f);
            Caption(done, "Caption", AchievementsTexts.Reached, 20f, Palette.LeafDeep, 222f, -8f, 110f, bold: true);
            achievements.labelAchievementDate[i] = Ui.Label(done, "labelAchievementDate", "", 18f, Palette.Text, 222f, -32f, 120f, bold: true);
            done.SetActive(false);
        }

        CaptionButton(panel, "BtnStatistics", "ui_btn_yellow", StatisticsTexts.Title, 240f, 80f, stats.OnStatisticsPop, -130f, -PopupHeight / 2f + 60f);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, achievements.OffAchievementsPop, 130f, -PopupHeight / 2f + 60f);

        BuildNotice(layers, achievements);
        layers.Menu.Button(MenuSlot.Achievements, "BtnAchievements", AchievementsArt.Medal, AchievementsTexts.Menu, achievements.OnAchievementsPop);
        BuildOptionsControls(layers, achievements, stats);
    }

    /// <summary>The notice of an achievement reached: its picture, its name and the mileage it paid. It takes no taps.</summary>
    private static void BuildNotice(SceneLayers layers, GameAchievements achievements)
    {
        var root = achievements.objAchievementNotice = Ui.Object(layers.Popups, "objAchievementNotice", 0f, NoticeY);
        Ui.Panel(root, "Back", 580f, 100f, tint: Palette.Cream);
        Ui.Sprite(root, "Edge", "ui_white", 560f, 6f, 0f, -43f, Palette.CarrotOrange);
        // The first achievement's picture only holds the place; UpdateNotice sets picture, name
        // and reward before each showing.
        achievements.spriteNotice = Ui.Sprite(root, "Picture", AchievementList.SpritePrefix + AchievementList.Ids[0], 84f, 84f, -220f, 2f);
        Caption(root, "Caption", AchievementsTexts.Notice, Ui.SmallSize, Palette.CarrotDeep, -10f, 22f, 300f, TextAlignment.Left, bold: true);
        achievements.labelNoticeName = Ui.Label(root, "labelNoticeName", "", 30f, Palette.Text, -10f, -14f, 300f, TextAlignment.Left, bold: true);
        Ui.Sprite(root, "Token", "mileage_icon", 48f, 48f, 190f, 0f);
        achievements.labelNoticeReward = Ui.Label(root, "labelNoticeReward", "+0", Ui.BodySize, Palette.Text, 260f, 0f, 80f, TextAlignment.Left, bold: true);
        achievements.sndAchievement = root.AddComponent<SoundPlayer>();
        achievements.sndAchievement.Clip = FanfareSound;
        // Must start hidden, because UpdateNotice takes an active notice as one already on show
        // and leaves the queue waiting.
        root.SetActive(false);
    }

    /// <summary>The statistics and achievements controls in the first two places of the options pop-up's row of the records.</summary>
    private static void BuildOptionsControls(SceneLayers layers, GameAchievements achievements, GameStatistics stats)
    {
        var row = layers.View<OptionsView>().Records;
        OptionsFeature.RecordsControl(row, "BtnStatistics", StatisticsTexts.Title, stats.OnStatisticsPop, OptionsFeature.RecordsPlace.Statistics);
        OptionsFeature.RecordsControl(row, "BtnAchievements", AchievementsTexts.Title, achievements.OnAchievementsPop, OptionsFeature.RecordsPlace.Achievements);
    }
}
