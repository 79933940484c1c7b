/*
 * Builds the pop-ups, the start screens and the tip bubble, and gives UIManager the objects,
 * labels and sprites it shows and fills in later. BuildPopups creates the managers, gathers the
 * interface under one root and passes a PopupContext to each builder in turn. A pop-up builder
 * typically takes a panel from LocalisedPopup, adds captions, value rows and buttons, and stores
 * the root in the UIManager field of the same name. Clicks run the other way, from the buttons
 * into UIManager, the farm managers or AdmobManager. The order of the calls matters, because
 * builders look objects up by paths that exist only after the move, and later children draw over
 * earlier ones.
 */
using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

/// <summary>What the pop-up builders share: the interface root of the pop-ups and the managers they wire.</summary>
public sealed class PopupContext
{
    /// <summary>
    /// Gives the builders the canvas and the managers' parent, where they look up objects by path,
    /// and the start options.
    /// </summary>
    public required SceneContext Scene { get; init; }
    /// <summary>"Canvas/Interface": the main screen and every pop-up; refreshed by a language switch.</summary>
    public required GameObject Interface { get; init; }
    /// <summary>"Canvas/Interface/Popups": the pop-ups and screens, drawn above the head-up display.</summary>
    public required GameObject Popups { get; init; }
    /// <summary>
    /// Used in both directions: builders store what they create in its fields and use its methods
    /// as click handlers. It therefore has to exist before the first builder runs.
    /// </summary>
    public required UIManager UI { get; init; }
    public required GameTutorial Tutorial { get; init; }
    /// <summary>
    /// Supplies the click handlers of the options pop-up and receives its ON and OFF controls, the
    /// language check marks, the music object and the root that a language switch refreshes.
    /// </summary>
    public required Option Option { get; init; }
}

public static partial class SceneBuilder
{
    /// <summary>
    /// The pop-ups and screens of the main screen, the guide and the options, drawn above everything else, and
    /// their managers. Each pop-up is an object named after its field ("LevelupPop", "objFarmLevelup", ...),
    /// so the developer option --open can show it. The head-up display (which takes the main farm's two controls)
    /// and the bottom menu move under "Canvas/Interface" with the pop-ups: that is the part a language switch
    /// refreshes, and hides and shows again. The farms, the coin bursts, the music and the ads stay outside it,
    /// since hiding and showing them would run their disable and enable steps.
    /// </summary>
    private static readonly string[] InterfaceParts = { "BottomMenu", "Hud" };

    /// <summary>The main farm's controls, which are part of the head-up display.</summary>
    private static readonly string[] MainFarmControls = { "MainFarm/FarmLevelUpBtn", "MainFarm/FarmBoostBtn" };

    /// <summary>
    /// The head-up display, the bottom menu, the main farm and the GameDataManager with its farm
    /// rows must already be in the scene. They are found by path, and a missing one is skipped
    /// without an error, so calling this too early leaves controls unmoved or without a click
    /// handler. The returned context lets the caller reach the same root and managers.
    /// </summary>
    private static PopupContext BuildPopups(SceneContext ctx)
    {
        var managers = ctx.Managers;
        // The managers come before the builders because handlers such as ui.OffFarmLevelUp are
        // bound to these very instances while the buttons are being made.
        var option = Ui.Object(managers, "Option").AddComponent<Option>();
        var tutorial = Ui.Object(managers, "GameTutorial").AddComponent<GameTutorial>();
        var ui = Ui.Object(managers, "UIManager").AddComponent<UIManager>();
        var androidUi = Ui.Object(managers, "AndroidIOSUI").AddComponent<AndroidIOSUI>();

        // The head-up display and the bottom menu move under the interface root in their drawing order, so a
        // language switch reaches their captions; the root takes the first moved part's place on the canvas.
        var hud = ctx.Canvas.Find("Hud");
        // The two controls must join the head-up display before it moves, so that they travel with
        // it: "MainFarm/FarmLevelUpBtn" becomes "Hud/FarmLevelUpBtn" and then
        // "Interface/Hud/FarmLevelUpBtn", the path BuildHudControls looks for. World placement is
        // kept because they change parent but must stay where they are on the screen. Without a
        // head-up display they stay with the farm.
        if (hud != null)
            foreach (var path in MainFarmControls)
                ctx.Canvas.Find(path)?.SetParent(hud, keepWorldPlacement: true);
        var interfaceRoot = Ui.Object(ctx.Canvas, "Interface");
        // Marks the first part that is found, not the first that is listed: if "BottomMenu" is
        // missing, the root takes the place of "Hud".
        var first = true;
        foreach (var part in InterfaceParts)
        {
            var obj = ctx.Canvas.Find(part);
            if (obj == null) continue;
            // The index has to be read while the part is still a child of the canvas, since after
            // SetParent it would count within the interface root. If the bottom menu is child 5 of
            // the canvas, the root becomes child 5 and keeps the same neighbours in the drawing
            // order.
            if (first) interfaceRoot.SetSiblingIndex(obj.GetSiblingIndex());
            first = false;
            obj.SetParent(interfaceRoot, keepWorldPlacement: false);
        }
        // Created after the parts have moved, so that it follows them among the root's children
        // and covers them.
        var popups = Ui.Object(interfaceRoot, "Popups");
        option.m_objChangeLanguage = interfaceRoot;

        var p = new PopupContext { Scene = ctx, Interface = interfaceRoot, Popups = popups, UI = ui, Tutorial = tutorial, Option = option };

        // The order of these calls is the stacking order under "Popups". The logo, for example, is
        // built after the terms screen and the exit pop-up and so covers both. Moving a call
        // changes what hides what when two of them show together.
        BuildTipBubble(p);
        BuildFarmLevelUpPopup(p);
        BuildSmallFarmPopup(p);
        BuildResetPopup(p);
        BuildLevelUpPopup(p);
        BuildNewFarmPopup(p);
        BuildGradeUpDirection(p);
        BuildReviewPopup(p);
        BuildOptionsPopup(p);
        BuildGuide(p);
        BuildTermsScreen(p);
        BuildExitPopup(p);
        BuildLogo(p);
        BuildMusic(ctx, option);
        // Must come after the move above, because it searches below "Interface". The options
        // button comes back inactive, and androidUi keeps the reference through which it can be
        // shown.
        androidUi.objOption = BuildHudControls(p);
        WireFarmRows(p);
        // The preview object exists only when pop-ups were named in the start options; otherwise
        // nothing is added to the managers.
        if (ctx.Options.OpenAtStart.Count > 0)
            Ui.Object(managers, "PopupPreview").AddComponent<PopupPreview>().names.AddRange(ctx.Options.OpenAtStart);
        return p;
    }

    /// <summary>
    /// The farm rows' part of the pop-ups: each row's upgrade and grade-up controls open the small-farm and
    /// reset pop-ups of that farm; its grade icon and unlock label are the pop-up manager's; the farm list is
    /// the grid the start position moves.
    /// </summary>
    private static void WireFarmRows(PopupContext p)
    {
        var ui = p.UI;
        // A missing manager, component or array ends up as an empty array. Both arrays below then
        // have length 0 and the loop does nothing, but the grid is still looked up.
        var rows = p.Scene.Managers.Find("GameDataManager")?.GetComponent<GameDataManager>()?.objSmallFarm ?? Array.Empty<GameObject>();
        // Both arrays run parallel to the rows, so index i means the same farm in each. An entry
        // stays null when its row lacks that object, and the element types allow for it.
        ui.spriteGradeIcon = new Sprite?[rows.Length];
        ui.uilabelOpenInfo = new Label?[rows.Length];
        for (var i = 0; i < rows.Length; i++)
        {
            // The handlers need their own copy, because a for loop has a single i that its lambdas
            // would share. With three rows, each button would otherwise pass 3, the value i has
            // after the loop, instead of 0, 1 or 2.
            var farm = i;
            // The buttons already belong to the row, so a handler is attached here instead of a
            // new control being made. The index is fixed per row, unlike in the small-farm pop-up,
            // whose one button serves the selected farm.
            rows[i].Find("OpenTrue/UpgradeBtn")?.GetComponent<Button>()?.AddOnClick(() => ui.OnSmallFarmLevelUp(farm));
            rows[i].Find("OpenTrue/ResetBtn")?.GetComponent<Button>()?.AddOnClick(() => ui.OnSmallFarmReset(farm));
            ui.spriteGradeIcon[i] = rows[i].Find("OpenTrue/GradeIcon")?.GetComponent<Sprite>();
            ui.uilabelOpenInfo[i] = rows[i].Find("OpenFalse/UnlockLabel")?.GetComponent<Label>();
        }
        ui.posGrid = p.Scene.Canvas.Find("SmallFarms/List");
    }

    // ================================================================ tip bubble

    private static void BuildTipBubble(PopupContext p)
    {
        var ui = p.UI;
        // The bubble is a bare object without the panel, title or close button of a pop-up, so
        // this method has to hide it itself at the end.
        var box = Ui.Object(p.Popups, "objTextBox", 0f, 90f);
        var bubble = Ui.Sprite(box, "Bubble", "ui_bubble", 560f, 140f, tint: Palette.TextLight);
        bubble.SliceBorder = 32f;
        Ui.Sprite(box, "Bunny", "ui_img_farmer03", 80f, 80f, -300f, -40f);
        ui.labelTextBox = Ui.Label(box, "labelTextBox", "", Ui.SmallSize, Palette.Text, 10f, 6f, 500f);
        // A tip can be longer than one line, so the label wraps, and its size gets a height of 100
        // to stay within the 140 of the bubble.
        ui.labelTextBox.Wrap = true;
        ui.labelTextBox.Size = new Vector2(500f, 100f);
        ui.objTextBox = box;
        box.SetActive(false);
    }

    // ================================================================ main-farm level-up

    private static void BuildFarmLevelUpPopup(PopupContext p)
    {
        var ui = p.UI;
        var pop = LocalisedPopup(p.Popups, "objFarmLevelup", PopupTexts.FarmTitle, 620f, 820f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Barn", "ui_main_barn", 150f, 130f, -190f, 250f);
        // The level is a plain label because it holds a changing value. Fixed wording goes through
        // Caption, CaptionButton or Paragraph instead, which take a text key.
        ui.labelFarmLevel = Ui.Label(panel, "labelFarmLevel", "LEVEL 1", Ui.TitleSize, Palette.CarrotDeep, 70f, 250f, 360f, bold: true);
        (ui.labelFarmProfit, ui.labelFarmProfitNext) = ValueRow(panel, "Profit", PopupTexts.PerSale, 120f, "labelFarmProfit");
        (ui.labelFarmSpeed, ui.labelFarmSpeedNext) = ValueRow(panel, "Speed", PopupTexts.SaleSpeed, 10f, "labelFarmSpeed");
        (ui.labelFarmCapacity, ui.labelFarmCapacityNext) = ValueRow(panel, "Capacity", PopupTexts.Capacity, -100f, "labelFarmCapacity");

        // The lambda looks up Instance at the click and not while the scene is being built, so the
        // manager need not be ready yet when this runs.
        var levelUp = CaptionButton(panel, "objFarmLevelBTN", "ui_btn_yellow", PopupTexts.Upgrade, 300f, 110f,
            () => GameFarmPlayManager.Instance.FarmLevelUp(), 0f, -225f);
        // The caption moves up by 20 to make room for the price at -24 on the same button. The
        // lookup relies on CaptionButton naming its text child "Label"; a different name would
        // fail here with a null reference.
        levelUp.GameObject.Find("Label")!.LocalPosition = new Vector3(0f, 20f, 0f);
        ui.labelFarmUpCoin = PriceTag(levelUp.GameObject, "labelFarmUpCoin", -24f);
        ui.objFarmLevelBTN = levelUp.GameObject;
        // The mark is a child of the button, so it moves with it and disappears when the button is
        // hidden.
        ui.objFarmLevelupCheckMark = CheckMark(levelUp.GameObject, 135f, 40f);
        ui.objFarmLevelupCheckMark.Name = "objFarmLevelupCheckMark";

        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffFarmLevelUp, 0f, -340f);
        ui.objFarmLevelup = pop.Root;
    }

    // ================================================================ small farm

    private static void BuildSmallFarmPopup(PopupContext p)
    {
        var ui = p.UI;
        // One pop-up serves the small farms in turn. Nothing built here belongs to a particular
        // farm; the portrait and the labels are filled for the selected one.
        var pop = LocalisedPopup(p.Popups, "objSmallFarmLevelUpPop", PopupTexts.SmallFarmTitle, 620f, 820f);
        var panel = pop.Panel;
        FarmPortrait(panel, -200f, 250f, 0.55f);
        ui.labelSmallFarmLevel = Ui.Label(panel, "labelSmallFarmLevel", "LEVEL 1 / 30", Ui.TitleSize, Palette.CarrotDeep, 60f, 250f, 380f, bold: true);
        (ui.labelSmallFarmProfit, ui.labelSmallFarmProfitNext) = ValueRow(panel, "Profit", PopupTexts.PerDelivery, 120f, "labelSmallFarmProfit");
        (ui.labelSmallFarmCapacity, ui.labelSmallFarmCapacityNext) = ValueRow(panel, "Capacity", PopupTexts.Farmers, 10f, "labelSmallFarmCapacity");
        (ui.labelSmallFarmSpeed, ui.labelSmallFarmSpeedNext) = ValueRow(panel, "Speed", PopupTexts.WalkSpeed, -100f, "labelSmallFarmSpeed");

        var upgrade = CaptionButton(panel, "objSmallFarmLevelBTN", "ui_btn_yellow", PopupTexts.Upgrade, 300f, 110f,
            null, 0f, -225f);
        upgrade.GameObject.Find("Label")!.LocalPosition = new Vector3(0f, 20f, 0f);
        ui.labelSmallFarmUpCoin = PriceTag(upgrade.GameObject, "labelSmallFarmUpCoin", -24f);
        // Attached separately, since the button was created with null as its handler. The index is
        // read from ui at the moment of the click, so the upgrade goes to the farm selected then
        // and not to the one selected when the scene was built.
        upgrade.AddOnClick(() => GameSmallFarmManager.Instance.UpgradeSmallFarm(ui.sltSmallFarmIndex));
        ui.objSmallFarmLevelBTN = upgrade.GameObject;
        ui.objSmallFarmLevelupCheckMark = CheckMark(upgrade.GameObject, 135f, 40f);
        ui.objSmallFarmLevelupCheckMark.Name = "objSmallFarmLevelupCheckMark";

        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffSmallFarmLevelUp, 0f, -340f);
        ui.objSmallFarmLevelUpPop = pop.Root;
    }

    // ================================================================ reset (grade-up offer)

    private static void BuildResetPopup(PopupContext p)
    {
        var ui = p.UI;
        // Taller than the small-farm pop-up, 900 against 820, because an explanation of up to four
        // lines sits above the same three value rows. The rows therefore start at 70 instead of
        // 120, each 50 lower.
        var pop = LocalisedPopup(p.Popups, "objSmallFarmReset", PopupTexts.ResetTitle, 620f, 900f);
        var panel = pop.Panel;
        FarmPortrait(panel, -200f, 305f, 0.45f);
        ui.labelResetFarmLevel = Ui.Label(panel, "labelResetFarmLevel", "LEVEL 30", Ui.TitleSize, Palette.CarrotDeep, 60f, 300f, 380f, bold: true);
        Paragraph(panel, "Explanation", PopupTexts.ResetBody, 205f, 540f, 4, Ui.SmallSize);
        (ui.labelResetFarmProfit, ui.labelResetFarmProfitNext) = ValueRow(panel, "Profit", PopupTexts.PerDelivery, 70f, "labelResetFarmProfit");
        (ui.labelResetFarmCapacity, ui.labelResetFarmCapacityNext) = ValueRow(panel, "Capacity", PopupTexts.Farmers, -40f, "labelResetFarmCapacity");
        (ui.labelResetFarmSpeed, ui.labelResetFarmSpeedNext) = ValueRow(panel, "Speed", PopupTexts.WalkSpeed, -150f, "labelResetFarmSpeed");

        // The click only asks for the ad and changes no farm itself. The number is what tells this
        // request from the one in the level-up pop-up, which passes 1, so the two must stay
        // different.
        var ad = CaptionButton(panel, "BtnGradeUpAd", "ui_btn_green1", PopupTexts.ResetAd, 300f, 100f,
            () => AdmobManager.Instance.ShowAd(4), 0f, -270f);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 40f, 40f, -125f, 0f);
        CaptionButton(panel, "BtnCancel", "ui_btn_gray_popup", PopupTexts.Cancel, 220f, 80f, ui.OffSmallFarmResetNoAction, 0f, -380f);
        ui.objSmallFarmReset = pop.Root;
    }

    // ================================================================ user level-up

    private static void BuildLevelUpPopup(PopupContext p)
    {
        var ui = p.UI;
        // The extra argument gives this pop-up the fanfare, as it does for the new farm and the
        // grade-up. The other pop-ups here leave it out and get the default.
        var pop = LocalisedPopup(p.Popups, "LevelupPop", PopupTexts.LevelUpTitle, 620f, 760f, FanfareSound);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Arrow", "ui_levelup_arrow", 120f, 120f, 0f, 220f, Palette.CarrotOrange);
        Paragraph(panel, "Explanation", PopupTexts.LevelUpBody, 110f, 520f, 2);

        // Plain collect on the left, the twenty-fold ad collect on the right, each with its amount.
        var plain = Ui.Object(panel, "Plain", -145f, -40f);
        Ui.Panel(plain, "Back", 260f, 110f, tint: Palette.CreamDark);
        // Positions count from the parent box, so the coin at -80 inside a box at -145 lies at
        // -225 on the panel. Moving the box moves its coin and amount along.
        Ui.Sprite(plain, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        ui.labelLEvelUpReward = Ui.Label(plain, "labelLEvelUpReward", "0", Ui.TitleSize, Palette.Text, 25f, 0f, 170f, bold: true);
        var ads = Ui.Object(panel, "Ads", 145f, -40f);
        Ui.Panel(ads, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(ads, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        ui.labelLEvelUpRewardAds = Ui.Label(ads, "labelLEvelUpRewardAds", "0", Ui.TitleSize, Palette.CarrotDeep, 25f, 0f, 170f, bold: true);

        // The plain collect calls the level-up directly, while the button beside it only starts an
        // ad. Neither handler hides the pop-up here, so closing it is left to the managers they
        // call.
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f,
            () => GameFarmPlayManager.Instance.UserLevelUp(), -145f, -180f);
        var ad = CaptionButton(panel, "BtnAdCollect", "ui_btn_green1", PopupTexts.AdTwenty, 250f, 100f,
            () => AdmobManager.Instance.ShowAd(1), 145f, -180f);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 36f, 36f, -100f, 0f);
        // Closing without collecting keeps the level-up ready for later.
        Ui.Button(panel, "BtnClose", "ui_icon_close", "", 64f, 64f, () => pop.Root.SetActive(false), 270f, 340f);

        // Bunny, bubble and text share one parent, so ui can show or hide the whole hint through a
        // single object.
        var help = Ui.Object(panel, "objBunnyHelpMent", 0f, -300f);
        Ui.Sprite(help, "Bunny", "ui_img_farmer03", 90f, 90f, -250f, 0f);
        var bubble = Ui.Sprite(help, "Bubble", "ui_bubble", 440f, 110f, 40f, 0f, Palette.TextLight);
        bubble.SliceBorder = 28f;
        var text = Caption(help, "Text", PopupTexts.BunnyHelp, Ui.SmallSize, Palette.Text, 40f, 0f, 400f);
        text.Wrap = true;
        text.Size = new Vector2(400f, 90f);
        ui.objBunnyHelpMent = help;
        ui.LevelupPop = pop.Root;
    }

    // ================================================================ new farm

    /// <summary>A large bunny: body, two hands and a decoration, dressed from table "Bunny".</summary>
    private static (Sprite Body, Sprite HandLeft, Sprite HandRight, Sprite Deco) BigBunny(GameObject parent, float y)
    {
        // The walking farmer's costume layout, twice as large.
        var bunny = Ui.Object(parent, "Bunny", 0f, y);
        // FarmPortrait expects the body directly under "Bunny", and the grade-up clip finds that
        // object by its name, so neither the nesting nor the name can change alone. The hands are
        // added after the body and draw over it.
        var body = Ui.Sprite(bunny, "Body", "ui_img_farmer02", 176f, 210f);
        // A child of the body, so the decoration follows it. At 113 its centre lies 8 above the
        // top of the body, whose half height is 105.
        var deco = Ui.Sprite(body.GameObject, "Deco", "", 118f, 84f, 0f, 113f);
        var left = Ui.Sprite(bunny, "HandLeft", "ui_img_farmer_hand", 55f, 55f, -71f, -29f);
        var right = Ui.Sprite(bunny, "HandRight", "ui_img_farmer_hand", 55f, 55f, 71f, -8f);
        return (body, left, right, deco);
    }

    /// <summary>A small bunny of a small-farm pop-up, dressed as the selected farm's bunny whenever the pop-up shows.</summary>
    private static void FarmPortrait(GameObject panel, float x, float y, float scale)
    {
        var (body, left, right, deco) = BigBunny(panel, y);
        // The tuple does not include the bunny's root, so it is reached as the parent of the body.
        var bunny = body.GameObject.Parent!;
        // BigBunny only takes a height and centres the bunny, so the sideways offset is added
        // here.
        bunny.LocalPosition = new Vector3(x, y, 0f);
        // The scale applies to the whole bunny, hands and decoration included. At 0.55 the body of
        // 176 by 210 shows at about 97 by 116, at 0.45 at about 79 by 95.
        bunny.LocalScale = new Vector3(scale, scale, 1f);
        var portrait = bunny.AddComponent<FarmBunnyPortrait>();
        (portrait.body, portrait.handLeft, portrait.handRight, portrait.deco) = (body, left, right, deco);
    }

    private static void BuildNewFarmPopup(PopupContext p)
    {
        var ui = p.UI;
        var pop = LocalisedPopup(p.Popups, "objNewFarmOpen", PopupTexts.NewFarmTitle, 620f, 800f, FanfareSound);
        var panel = pop.Panel;
        // The shine is made before the bunny so that it glows behind it.
        Ui.Sprite(panel, "Shine", "ui_shine", 420f, 420f, 0f, 130f, Palette.Coin.WithAlpha(0.5f));
        (ui.spriteBody, ui.spriteHandLeft, ui.spriteHandRight, ui.spriteDeco) = BigBunny(panel, 110f);
        Paragraph(panel, "Explanation", PopupTexts.NewFarmBody, -110f, 520f, 2);
        var reward = Ui.Object(panel, "Reward", 0f, -210f);
        Ui.Panel(reward, "Back", 300f, 80f, tint: Palette.CreamDark);
        Ui.Sprite(reward, "Coin", "ui_coin", 40f, 40f, -100f, 0f);
        ui.labelNewOpenReward = Ui.Label(reward, "labelNewOpenReward", "0", Ui.TitleSize, Palette.Text, 20f, 0f, 200f, bold: true);
        // The panel gets no other button here, so leaving the pop-up goes through OffNewFarm.
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffNewFarm, 0f, -320f);
        ui.objNewFarmOpen = pop.Root;
    }

    // ================================================================ grade-up presentation

    private static void BuildGradeUpDirection(PopupContext p)
    {
        var ui = p.UI;
        var pop = LocalisedPopup(p.Popups, "objGradeUpDirection", PopupTexts.GradeUpTitle, 620f, 820f, FanfareSound);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 460f, 460f, 0f, 120f, Palette.Coin.WithAlpha(0.6f));
        (ui.spriteBodyGU, ui.spriteHandLeftGU, ui.spriteHandRightGU, ui.spriteDecoGU) = BigBunny(panel, 100f);
        ui.spriteGradeUpIcon = Ui.Sprite(panel, "GradeIcon", "icon_bronze", 96f, 96f, 150f, 0f);
        Paragraph(panel, "Explanation", PopupTexts.GradeUpBody, -120f, 520f, 2);
        var reward = Ui.Object(panel, "Reward", 0f, -220f);
        Ui.Panel(reward, "Back", 300f, 80f, tint: Palette.CreamDark);
        Ui.Sprite(reward, "Coin", "ui_coin", 40f, 40f, -100f, 0f);
        ui.labelGradeUpReward = Ui.Label(reward, "labelGradeUpReward", "0", Ui.TitleSize, Palette.Text, 20f, 0f, 200f, bold: true);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffGradeUpDirection, 0f, -330f);

        // The presentation: the bunny pops up, the new grade icon swings in, the shine fades in.
        var ani = panel.AddComponent<AnimationPlayer>();
        // The tracks find "Bunny", "GradeIcon" and "Shine" by name under the panel that holds the
        // player, so renaming a child stops its motion. The icon keeps scale 0 until 0.5, which
        // hides its starting tilt of -30; it then grows to 1.6 at 0.8 and settles at 1 by 1.1. The
        // last keyframes equal the state built above, scale 1, no rotation and a shine alpha of
        // 0.6, so the end of the clip causes no jump.
        ani.AddClip(new AnimationClip("gradeUp", 1.4f, false,
            new AnimationTrack("Bunny", AnimatedProperty.ScaleX, new Keyframe(0f, 0.2f), new Keyframe(0.35f, 1.2f), new Keyframe(0.6f, 1f)),
            new AnimationTrack("Bunny", AnimatedProperty.ScaleY, new Keyframe(0f, 0.2f), new Keyframe(0.35f, 1.2f), new Keyframe(0.6f, 1f)),
            new AnimationTrack("GradeIcon", AnimatedProperty.ScaleX, new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(0.8f, 1.6f), new Keyframe(1.1f, 1f)),
            new AnimationTrack("GradeIcon", AnimatedProperty.ScaleY, new Keyframe(0f, 0f), new Keyframe(0.5f, 0f), new Keyframe(0.8f, 1.6f), new Keyframe(1.1f, 1f)),
            new AnimationTrack("GradeIcon", AnimatedProperty.RotationZ, new Keyframe(0.5f, -30f), new Keyframe(0.9f, 15f), new Keyframe(1.2f, 0f)),
            new AnimationTrack("Shine", AnimatedProperty.TintA, new Keyframe(0f, 0f), new Keyframe(0.6f, 0f), new Keyframe(1.4f, 0.6f))));
        ui.gradeUpAni = ani;
        ui.objGradeUpDirection = pop.Root;
    }

    // ================================================================ review

    private static void BuildReviewPopup(PopupContext p)
    {
        var ui = p.UI;
        var pop = LocalisedPopup(p.Popups, "objReview", PopupTexts.ReviewTitle, 620f, 600f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Bunny", PlainBunny, 103f, 120f, 0f, 150f);
        Paragraph(panel, "Explanation", PopupTexts.ReviewBody, 10f, 520f, 3);
        // The two buttons are 250 wide with centres 280 apart, which leaves a gap of 30. A wider
        // button needs new positions for both.
        CaptionButton(panel, "BtnReview", "ui_btn_yellow", PopupTexts.ReviewGo, 250f, 96f, ui.GotoReview, -140f, -180f);
        CaptionButton(panel, "BtnLater", "ui_btn_gray_popup", PopupTexts.Later, 250f, 96f, ui.OffReview, 140f, -180f);
        ui.objReview = pop.Root;
    }

    // ================================================================ terms

    private static void BuildTermsScreen(PopupContext p)
    {
        var ui = p.UI;
        var pop = LocalisedPopup(p.Popups, "objTerms", PopupTexts.TermsTitle, 620f, 760f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Carrot", "ui_img_farmer_carrot1", 70f, 94f, 0f, 230f);
        Paragraph(panel, "Explanation", PopupTexts.TermsBody, 90f, 530f, 4);
        CaptionButton(panel, "BtnTerms", "ui_btn_gray_popup", PopupTexts.TermsLink, 400f, 80f, ui.GotoTerm, 0f, -50f);
        CaptionButton(panel, "BtnPrivacy", "ui_btn_gray_popup", PopupTexts.PrivacyLink, 400f, 80f, ui.GotoPrivacy, 0f, -145f);
        // The panel has no close button. The two link buttons above call their own handlers, and
        // agreeing is the way on that is offered here.
        CaptionButton(panel, "BtnAgree", "ui_btn_yellow", PopupTexts.Agree, 300f, 100f, ui.AgreeTerm, 0f, -275f);
        pop.Root.SetActive(true); // shown until agreed; the start step hides it for a player who agreed before
        ui.objTerms = pop.Root;
    }

    // ================================================================ exit

    private static void BuildExitPopup(PopupContext p)
    {
        var ui = p.UI;
        var pop = LocalisedPopup(p.Popups, "objExitPop", PopupTexts.ExitTitle, 620f, 520f);
        var panel = pop.Panel;
        Paragraph(panel, "Explanation", PopupTexts.ExitBody, 60f, 520f, 3);
        // The two handler names are easy to mix up: OffGameExit belongs to the leave button,
        // OffExitPop to the stay button.
        CaptionButton(panel, "BtnLeave", "ui_btn_gray_popup", PopupTexts.ExitLeave, 250f, 96f, ui.OffGameExit, -140f, -140f);
        CaptionButton(panel, "BtnStay", "ui_btn_yellow", PopupTexts.ExitStay, 250f, 96f, ui.OffExitPop, 140f, -140f);
        ui.objExitPop = pop.Root;
    }

    // ================================================================ logo

    private static void BuildLogo(PopupContext p)
    {
        // The logo is a bare object that is left active, so it covers the canvas from the start
        // until something hides it through ui.objLogo.
        var logo = Ui.Object(p.Popups, "objLogo");
        var back = Ui.Sprite(logo, "Back", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Cream);
        back.GameObject.AddComponent<Button>(); // nothing below can be tapped while it shows
        Ui.Sprite(logo, "Carrot", "ui_logo_carrot", 260f, 320f, 0f, 160f);
        var title = Caption(logo, "Title", PopupTexts.LogoTitle, 72f, Palette.CarrotDeep, 0f, -80f, 640f, bold: true);
        title.OutlineColor = Palette.TextLight;
        Caption(logo, "Subtitle", PopupTexts.LogoSubtitle, Ui.BodySize, Palette.Text, 0f, -160f, 640f);
        p.UI.objLogo = logo;
    }
}
