using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Seasons;

/// <summary>
/// Seasons: the manager, the new season's pop-up ("objSeasonPop") with what starts again, what stays and what
/// the next season brings, the question and its start control; the new season's welcome ("objSeasonWelcome");
/// the season's tag on the level pill of the head-up display and its sign on the level-up control at the top
/// level. The build puts every widget it makes straight into the manager's field of that name.
/// </summary>
public sealed class SeasonsFeature : GameFeature
{
    public override IEnumerable<StoredKey> Keys => SeasonKeys.All;

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(SeasonArt.Icon, 64, 64),
        Art(SeasonArt.Tag, 120, 34),
        Art(SeasonArt.Picture, 240, 150),
    ];

    public override IEnumerable<int> TextRows => RowsOf(typeof(SeasonTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("objSeasonPop", () => SeasonManager.Instance.OnSeasonPop()),
        new("objSeasonWelcome", () => SeasonManager.Instance.OnWelcomePop()),
    ];

    public const float PopupHeight = 1000f;
    /// <summary>The place of "not now": beside the start control at the top level, alone in the middle below it.</summary>
    public const float NotNowX = 145f;
    /// <summary>The tag's place on the head-up display: under the level pill's star, reaching into the pill.</summary>
    public const float TagX = -280f, TagY = -42f;
    /// <summary>The colour of the season's tag on the level pill, and of its text.</summary>
    public static readonly Color TagColor = Palette.CarrotDeep;

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "SeasonManager").AddComponent<SeasonManager>();
    }

    public override void Build(SceneLayers layers)
    {
        var seasons = SeasonManager.Instance;
        BuildSeasonPop(layers, seasons);
        var ok = BuildWelcome(layers, seasons);
        BuildTag(layers, seasons);
        layers.Keep(new SeasonView { BtnOk = ok });
    }

    /// <summary>Builds the new season's pop-up.</summary>
    private static void BuildSeasonPop(SceneLayers layers, SeasonManager seasons)
    {
        var pop = LocalisedPopup(layers.Popups, "objSeasonPop", SeasonTexts.Title, 640f, PopupHeight);
        seasons.objSeasonPop = pop.Root;
        var panel = pop.Panel;
        Ui.Sprite(panel, "Picture", SeasonArt.Picture, 240f, 150f, 0f, 345f);
        seasons.labelSeasonNow = Ui.Label(panel, "labelSeasonNow", "", Ui.BodySize, Palette.Text, 0f, 250f, 580f, bold: true);

        Section(panel, "StartsAgain", SeasonTexts.StartsAgainCaption, SeasonTexts.StartsAgain, 130f, 3);
        Section(panel, "Stays", SeasonTexts.StaysCaption, SeasonTexts.Stays, -40f, 3);

        var brings = Ui.Object(panel, "Brings", 0f, -200f);
        Ui.Panel(brings, "Back", 580f, 130f, tint: Palette.Meadow);
        Caption(brings, "Caption", SeasonTexts.BringsCaption, Ui.SmallSize, Palette.LeafDeep, 0f, 42f, 540f, bold: true);
        seasons.labelSeasonNext = Ui.Label(brings, "labelSeasonNext", "", 26f, Palette.LeafDeep, 0f, 6f, 540f, bold: true);
        var how = Caption(brings, "HowItGrows", SeasonTexts.HowItGrows, 20f, Palette.Text, 0f, -38f, 540f);
        how.Wrap = true;
        how.Size = new Vector2(540f, 20f * 1.3f * 2);

        seasons.objSeasonQuestion = Caption(panel, "Question", SeasonTexts.Question, Ui.BodySize, Palette.Text, 0f, -305f, 560f, bold: true).GameObject;
        var locked = Paragraph(panel, "Locked", SeasonTexts.Locked, -320f, 540f, 2);
        locked.Color = Palette.CarrotDeep;
        seasons.objSeasonLocked = locked.GameObject;
        seasons.objSeasonStart = CaptionButton(panel, "BtnStartSeason", "ui_btn_yellow", SeasonTexts.Start, 260f, 96f, seasons.StartNewSeason, -145f, -410f).GameObject;
        seasons.objSeasonNotNow = CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", SeasonTexts.NotNow, 240f, 96f, seasons.OffSeasonPop, NotNowX, -410f).GameObject;
    }

    /// <summary>A box of the pop-up: a caption over a paragraph.</summary>
    private static void Section(GameObject panel, string name, int captionKey, int textKey, float y, int lines)
    {
        var box = Ui.Object(panel, name, 0f, y);
        Ui.Panel(box, "Back", 580f, 150f, tint: ValueRowColor);
        Caption(box, "Caption", captionKey, Ui.SmallSize, Palette.CarrotDeep, 0f, 52f, 540f, bold: true);
        var text = Paragraph(box, "Text", textKey, -14f, 540f, lines, 22f);
        text.Color = Palette.Text;
    }

    /// <summary>Builds the new season's welcome; gives its OK.</summary>
    private static Button BuildWelcome(SceneLayers layers, SeasonManager seasons)
    {
        var pop = LocalisedPopup(layers.Popups, "objSeasonWelcome", SeasonTexts.WelcomeTitle, 600f, 560f, FanfareSound);
        seasons.objSeasonWelcome = pop.Root;
        var panel = pop.Panel;
        Ui.Sprite(panel, "Picture", SeasonArt.Picture, 240f, 150f, 0f, 120f);
        var text = Ui.Label(panel, "labelSeasonWelcome", "", Ui.BodySize, Palette.Text, 0f, -40f, 520f);
        text.Wrap = true;
        text.Size = new Vector2(520f, Ui.BodySize * 1.3f * 3);
        seasons.labelSeasonWelcome = text;
        var ok = CaptionButton(panel, "BtnOk", "ui_btn_yellow", PopupTexts.Ok, 240f, 90f, seasons.OffWelcomePop, 0f, -190f);
        BackControl.Mark(pop.Root, ok);
        return ok;
    }

    /// <summary>The tag under the level pill's star, and the season's sign on the level-up control.</summary>
    private static void BuildTag(SceneLayers layers, SeasonManager seasons)
    {
        var tag = Ui.Sprite(layers.Hud, "SeasonTag", SeasonArt.Tag, 132f, 34f, TagX, TagY, TagColor).GameObject;
        Ui.Sprite(tag, "Icon", SeasonArt.Icon, 30f, 30f, -48f, 0f);
        seasons.labelSeasonTag = Ui.Label(tag, "labelSeasonTag", "", 20f, Palette.TextLight, 14f, 0f, 100f, bold: true);
        tag.SetActive(false);
        seasons.objSeasonTag = tag;

        var levelUp = layers.View<HudView>().LevelUpBtn.GameObject;
        var mark = Ui.Sprite(levelUp, "SeasonReadyMark", SeasonArt.Icon, 44f, 44f, -32f, 32f).GameObject;
        mark.SetActive(false);
        seasons.objSeasonReadyMark = mark;
    }
}
