using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Guide;

/// <summary>The guide's panels and tips.</summary>
public sealed class GuideView
{
    public required GameObject tutoParents { get; init; }
    public required GameObject tuto01 { get; init; }
    public required GameObject tuto02 { get; init; }
    public required GameObject tuto03 { get; init; }
    public required GameObject tuto04 { get; init; }
    public required GameObject tuto05 { get; init; }
    public required GameObject tuto06 { get; init; }
    public required GameObject tuto5Level { get; init; }
    public required GameObject tuto30Level { get; init; }
    /// <summary>The OK controls of the two tips, which the back key taps.</summary>
    public required Button tuto5LevelOk { get; init; }
    public required Button tuto30LevelOk { get; init; }
}

/// <summary>
/// The guide of a new player ("tutoParents" with the panels "tuto01" to "tuto06"), each panel a picture,
/// an explanation, a Next control and a Skip control (the last one finishes the guide), and the two
/// one-off tips "tuto5Level" and "tuto30Level".
/// </summary>
public sealed class GuideFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.GuideTitle, PopupTexts.Guide1, PopupTexts.Guide2, PopupTexts.Guide3, PopupTexts.Guide4, PopupTexts.Guide5, PopupTexts.Guide6, PopupTexts.Next, PopupTexts.Skip, PopupTexts.StartFarming, PopupTexts.Tuto5Title, PopupTexts.Tuto5Body, PopupTexts.Tuto30Title, PopupTexts.Tuto30Body];

    public override IEnumerable<StoredKey> Keys => [GuideKeys.boolTutoEnd];

    /// <summary>The guide panels' title ribbon: deep green, so that their white titles read.</summary>
    public static readonly Color GuideRibbon = Palette.LeafDeep;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "GameTutorial").AddComponent<GameTutorial>();

    public override void Build(SceneLayers layers)
    {
        var tutorial = GameTutorial.Instance;
        var parent = Ui.Object(layers.Popups, "tutoParents");

        Action[] nextSteps = { tutorial.OpenTuto02, tutorial.OpenTuto03, tutorial.OpenTuto04, tutorial.OpenTuto05, tutorial.OpenTuto06, tutorial.EndTuto };
        int[] texts = { PopupTexts.Guide1, PopupTexts.Guide2, PopupTexts.Guide3, PopupTexts.Guide4, PopupTexts.Guide5, PopupTexts.Guide6 };
        var panels = new GameObject[6];
        for (var i = 0; i < 6; i++)
        {
            var name = "tuto" + (i + 1).ToString("00", CultureInfo.InvariantCulture);
            // Each step carries its own blocker: once the guide ends and its steps are hidden, nothing
            // covers the farm even though the guide's parent stays shown until the next start.
            var step = Ui.Object(parent, name);
            var blocker = Ui.Sprite(step, "Blocker", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Dim);
            blocker.GameObject.AddComponent<Button>();
            var panel = Ui.Panel(step, "Panel", 620f, 760f, 0f, Ui.PopupLift).GameObject;
            Ui.Sprite(panel, "TitleRibbon", "ui_ribbon", 500f, 90f, 0f, 360f, GuideRibbon);
            var title = Caption(panel, "Title", PopupTexts.GuideTitle, Ui.TitleSize, Palette.TextLight, -40f, 360f, 300f, bold: true);
            title.OutlineColor = Palette.LeafDeep;
            Ui.Label(panel, "Step", (i + 1) + " / 6", Ui.BodySize, Palette.TextLight, 150f, 360f, 100f, bold: true);
            GuidePicture(panel, i);
            Paragraph(panel, "Explanation", texts[i], -70f, 540f, 5);
            var last = i == 5;
            CaptionButton(panel, last ? "BtnStart" : "BtnNext", "ui_btn_yellow", last ? PopupTexts.StartFarming : PopupTexts.Next,
                260f, 96f, nextSteps[i], last ? 0f : 130f, -290f);
            if (!last) CaptionButton(panel, "BtnSkip", "ui_btn_gray_popup", PopupTexts.Skip, 200f, 80f, tutorial.EndTuto, -160f, -290f);
            step.SetActive(false);
            panels[i] = step;
        }

        var (tip5, ok5) = OneOffTip(layers.Popups, "tuto5Level", PopupTexts.Tuto5Title, PopupTexts.Tuto5Body, PopupBunnies.PlainBunny, tutorial.OffTuto5Level);
        var (tip30, ok30) = OneOffTip(layers.Popups, "tuto30Level", PopupTexts.Tuto30Title, PopupTexts.Tuto30Body, "icon_bronze", tutorial.OffTuto30Level);
        tutorial.Attach(layers.Keep(new GuideView
        {
            tutoParents = parent,
            tuto01 = panels[0],
            tuto02 = panels[1],
            tuto03 = panels[2],
            tuto04 = panels[3],
            tuto05 = panels[4],
            tuto06 = panels[5],
            tuto5Level = tip5,
            tuto30Level = tip30,
            tuto5LevelOk = ok5,
            tuto30LevelOk = ok30,
        }));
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
