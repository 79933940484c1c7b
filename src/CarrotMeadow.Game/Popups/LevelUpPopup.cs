using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The widgets of the user level-up pop-up.</summary>
public sealed class LevelUpView
{
    public required GameObject LevelupPop { get; init; }
    public required Label labelLEvelUpReward { get; init; }
    public required Label labelLEvelUpRewardAds { get; init; }
    public required GameObject objBunnyHelpMent { get; init; }
    /// <summary>The collect and ad controls, held back until a level-up is ready, and the line that says why.</summary>
    public required Button btnLevelUpCollect { get; init; }
    public required Button btnLevelUpAdCollect { get; init; }
    public required Label labelLevelUpExplanation { get; init; }
}

/// <summary>
/// The user level-up pop-up ("LevelupPop"): collect the reward, or twenty times the reward with an ad; the
/// bunny's hint ("objBunnyHelpMent") shows for the first levels.
/// </summary>
public sealed class LevelUpPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.LevelUpTitle, PopupTexts.LevelUpBody, PopupTexts.AdTwenty, PopupTexts.BunnyHelp, FirstHourTexts.LevelUpNotReady, FirstHourTexts.LevelUpNotReadyWhy];

    public override IEnumerable<Preview> Previews =>
    [
        new("LevelupPop", () => UIManager.Instance.OnLevelUpPop()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var play = GameFarmPlayManager.Instance;
        var ads = AdmobManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "LevelupPop", PopupTexts.LevelUpTitle, 620f, 760f, FanfareSound);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Arrow", "ui_levelup_arrow", 120f, 120f, 0f, 220f, Palette.CarrotOrange);
        var explanation = Paragraph(panel, "Explanation", PopupTexts.LevelUpBody, 110f, 520f, 2);

        // Plain collect on the left, the twenty-fold ad collect on the right, each with its amount.
        var reward = RewardBox(panel, "Plain", -145f, "labelLEvelUpReward", Palette.Text);
        var rewardAds = RewardBox(panel, "Ads", 145f, "labelLEvelUpRewardAds", Palette.CarrotDeep);

        var collect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f, play.UserLevelUp, -145f, -180f);
        var ad = CaptionButton(panel, "BtnAdCollect", "ui_btn_green1", PopupTexts.AdTwenty, 250f, 100f, () => ads.ShowAd(1), 145f, -180f);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 36f, 36f, -100f, 0f);
        // Closing without collecting keeps the level-up ready for later.
        Ui.Button(panel, "BtnClose", "ui_icon_close", "", 64f, 64f, () => pop.Root.SetActive(false), 270f, 340f);

        var help = Ui.Object(panel, "objBunnyHelpMent", 0f, -300f);
        Ui.Sprite(help, "Bunny", "ui_img_farmer03", 90f, 90f, -250f, 0f);
        var bubble = Ui.Sprite(help, "Bubble", "ui_bubble", 440f, 110f, 40f, 0f, Palette.TextLight);
        bubble.SliceBorder = 28f;
        var text = Caption(help, "Text", PopupTexts.BunnyHelp, Ui.SmallSize, Palette.Text, 40f, 0f, 400f);
        text.Wrap = true;
        text.Size = new Vector2(400f, 90f);

        ui.Attach(layers.Keep(new LevelUpView
        {
            LevelupPop = pop.Root,
            labelLEvelUpReward = reward,
            labelLEvelUpRewardAds = rewardAds,
            objBunnyHelpMent = help,
            btnLevelUpCollect = collect,
            btnLevelUpAdCollect = ad,
            labelLevelUpExplanation = explanation,
        }));
    }

    private static Label RewardBox(GameObject panel, string name, float x, string labelName, Color color)
    {
        var box = Ui.Object(panel, name, x, -40f);
        Ui.Panel(box, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(box, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        return Ui.Label(box, labelName, "0", Ui.TitleSize, color, 25f, 0f, 170f, bold: true);
    }
}
