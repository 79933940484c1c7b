using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Guide;

/// <summary>
/// The guide of a new player ("tutoParents" with the panels "tuto01" to "tuto06"), each panel a picture,
/// an explanation, a Next control and a Skip control (the last one finishes the guide), and the two
/// one-off tips "tuto5Level" and "tuto30Level". The build puts every panel and tip straight into the
/// guide manager's field of that name.
/// </summary>
public sealed class GuideFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(GuideTexts));

    public override IEnumerable<StoredKey> Keys => [GuideKeys.boolTutoEnd];

    /// <summary>The guide panels' title ribbon: deep green, so that their white titles read.</summary>
    public static readonly Color GuideRibbon = Palette.LeafDeep;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameTutorial").AddComponent<GameTutorial>();

    public override void Build(SceneLayers layers)
    {
        var tutorial = GameTutorial.Instance;
        tutorial.tutoParents = Ui.Object(layers.Popups, "tutoParents");
        var next = new Button[5];
        var skip = new Button[5];
        (tutorial.tuto01, next[0], skip[0]) = GuideStep(tutorial, 1, GuideTexts.Step1, tutorial.OpenTuto02);
        (tutorial.tuto02, next[1], skip[1]) = GuideStep(tutorial, 2, GuideTexts.Step2, tutorial.OpenTuto03);
        (tutorial.tuto03, next[2], skip[2]) = GuideStep(tutorial, 3, GuideTexts.Step3, tutorial.OpenTuto04);
        (tutorial.tuto04, next[3], skip[3]) = GuideStep(tutorial, 4, GuideTexts.Step4, tutorial.OpenTuto05);
        (tutorial.tuto05, next[4], skip[4]) = GuideStep(tutorial, 5, GuideTexts.Step5, tutorial.OpenTuto06);
        (tutorial.tuto06, var start) = LastGuideStep(tutorial, 6, GuideTexts.Step6);

        (tutorial.tuto5Level, var ok5) = OneOffTip(layers.Popups, "tuto5Level", GuideTexts.Tip5Title, GuideTexts.Tip5Body, PopupBunnies.PlainBunny, tutorial.OffTuto5Level);
        BackControl.Mark(tutorial.tuto5Level, ok5);
        (tutorial.tuto30Level, var ok30) = OneOffTip(layers.Popups, "tuto30Level", GuideTexts.Tip30Title, GuideTexts.Tip30Body, "icon_bronze", tutorial.OffTuto30Level);
        BackControl.Mark(tutorial.tuto30Level, ok30);
        layers.Keep(new GuideView { BtnNext = next, BtnSkip = skip, BtnStart = start, tuto5LevelOk = ok5, tuto30LevelOk = ok30 });
    }

    /// <summary>Guide panel <paramref name="number"/> (1 to 5), hidden, with its Next control (<paramref name="next"/>) and its Skip control, which finishes the guide.</summary>
    private static (GameObject Step, Button Next, Button Skip) GuideStep(GameTutorial tutorial, int number, int text, Action next)
    {
        var (step, panel) = GuidePanel(tutorial.tutoParents, number, text);
        var nextButton = CaptionButton(panel, "BtnNext", "ui_btn_yellow", GuideTexts.Next, 260f, 96f, next, 130f, -290f);
        var skip = CaptionButton(panel, "BtnSkip", "ui_btn_gray_popup", GuideTexts.Skip, 200f, 80f, tutorial.EndTuto, -160f, -290f);
        step.SetActive(false);
        return (step, nextButton, skip);
    }

    /// <summary>The last guide panel, hidden, with the control that finishes the guide.</summary>
    private static (GameObject Step, Button Start) LastGuideStep(GameTutorial tutorial, int number, int text)
    {
        var (step, panel) = GuidePanel(tutorial.tutoParents, number, text);
        var start = CaptionButton(panel, "BtnStart", "ui_btn_yellow", GuideTexts.StartFarming, 260f, 96f, tutorial.EndTuto, 0f, -290f);
        step.SetActive(false);
        return (step, start);
    }

    /// <summary>
    /// Guide panel <paramref name="number"/> ("tuto01" …) without its controls: its own blocker, the title
    /// ribbon with the step, its picture and the explanation of row <paramref name="text"/>.
    /// </summary>
    private static (GameObject Step, GameObject Panel) GuidePanel(GameObject parent, int number, int text)
    {
        // Each step carries its own blocker: once the guide ends and its steps are hidden, nothing
        // covers the farm even though the guide's parent stays shown until the next start.
        var step = Ui.Object(parent, "tuto" + number.ToString("00", CultureInfo.InvariantCulture));
        var blocker = Ui.Sprite(step, "Blocker", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Dim);
        blocker.GameObject.AddComponent<Button>();
        var panel = Ui.Panel(step, "Panel", 620f, 760f, 0f, Ui.PopupLift).GameObject;
        Ui.Sprite(panel, "TitleRibbon", "ui_ribbon", 500f, 90f, 0f, 360f, GuideRibbon);
        var title = Caption(panel, "Title", GuideTexts.Title, Ui.TitleSize, Palette.TextLight, -40f, 360f, 300f, bold: true);
        title.OutlineColor = Palette.LeafDeep;
        Ui.Label(panel, "Step", number + " / 6", Ui.BodySize, Palette.TextLight, 150f, 360f, 100f, bold: true);
        GuidePicture(panel, number - 1);
        Paragraph(panel, "Explanation", text, -70f, 540f, 5);
        return (step, panel);
    }

    /// <summary>The picture of guide panel <paramref name="step"/> (0 to 5), made of the game's own art.</summary>
    private static void GuidePicture(GameObject panel, int step)
    {
        var art = Ui.Object(panel, "Picture", 0f, 180f);
        switch (step)
        {
            case 0: // bunnies carry carrots
                Ui.Sprite(art, "Bunny", PopupBunnies.PlainBunny, 111f, 130f, -60f, 0f);
                Ui.Sprite(art, "Carrot", "ui_img_farmer_carrot1", 60f, 80f, 50f, 10f);
                Ui.Sprite(art, "Barn", "ui_main_barn", 130f, 110f, 170f, 0f);
                break;
            case 1: // the main farm sells for coins
                Ui.Sprite(art, "Barn", "ui_main_barn", 170f, 150f, -80f, 0f);
                Ui.Sprite(art, "Coin1", "ui_coin", 60f, 60f, 90f, 30f);
                Ui.Sprite(art, "Coin2", "ui_coin", 60f, 60f, 140f, -20f);
                break;
            case 2: // the level bar and the level-up control
                Ui.Bar(art, "Bar", 300f, 36f, -60f, 0f).Value = 1f;
                Ui.Sprite(art, "LevelUp", "ui_levelup_arrow", 90f, 90f, 170f, 0f, Palette.CarrotOrange);
                break;
            case 3: // the small farm's upgrade
                Ui.Sprite(art, "Bunny", PopupBunnies.PlainBunny, 94f, 110f, -150f, 0f);
                var up = Ui.Sprite(art, "Upgrade", "ui_btn_yellow", 220f, 84f, 70f, 0f);
                up.SliceBorder = 24f;
                Ui.Label(up.GameObject, "Label", "UPGRADE", Ui.CaptionSize, Ui.CaptionColor, bold: true);
                break;
            case 4: // the main farm's level
                Ui.Sprite(art, "Barn", "ui_main_barn", 170f, 150f, -60f, 0f);
                Ui.Sprite(art, "Arrow", "ui_levelup_arrow", 80f, 80f, 110f, 20f, Palette.LeafGreen);
                break;
            default: // the three grades
                Ui.Sprite(art, "Bronze", "icon_bronze", 96f, 96f, -130f, 0f);
                Ui.Sprite(art, "Silver", "icon_silver", 96f, 96f, 0f, 0f);
                Ui.Sprite(art, "Gold", "icon_gold", 96f, 96f, 130f, 0f);
                break;
        }
    }

    /// <summary>A one-off tip: a pop-up with a picture, an explanation and an OK control.</summary>
    private static (GameObject Root, Button Ok) OneOffTip(GameObject parent, string name, int titleKey, int bodyKey, string picture, Action close)
    {
        var pop = LocalisedPopup(parent, name, titleKey, 600f, 560f);
        Ui.Sprite(pop.Panel, "Picture", picture, 110f, 110f, 0f, 140f);
        Paragraph(pop.Panel, "Explanation", bodyKey, -10f, 520f, 4);
        var ok = CaptionButton(pop.Panel, "BtnOk", "ui_btn_yellow", PopupTexts.Ok, 220f, 90f, close, 0f, -190f);
        return (pop.Root, ok);
    }
}
