using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The user level-up pop-up ("LevelupPop"): collect the reward, or twenty times the reward with an ad; the
/// bunny's hint ("objBunnyHelpMent") shows for the first levels. The build puts every widget it makes
/// straight into the pop-up manager's field of that name.
/// </summary>
public sealed class LevelUpPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(LevelUpTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("LevelupPop", () => UIManager.Instance.OnLevelUpPop()),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var play = GameFarmPlayManager.Instance;
        var ads = AdmobManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "LevelupPop", LevelUpTexts.Title, 620f, 760f, FanfareSound);
        ui.LevelupPop = pop.Root;
        var panel = pop.Panel;
        Ui.Sprite(panel, "Arrow", "ui_levelup_arrow", 120f, 120f, 0f, 220f, Palette.CarrotOrange);
        ui.labelLevelUpExplanation = Paragraph(panel, "Explanation", LevelUpTexts.Body, 110f, 520f, 2);

        // Plain collect on the left, the twenty-fold ad collect on the right, each with its amount.
        ui.labelLEvelUpReward = RewardBox(panel, "Plain", -145f, "labelLEvelUpReward", Palette.Text);
        ui.labelLEvelUpRewardAds = RewardBox(panel, "Ads", 145f, "labelLEvelUpRewardAds", Palette.CarrotDeep);

        ui.btnLevelUpCollect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 250f, 100f, play.UserLevelUp, -145f, -180f);
        ui.btnLevelUpAdCollect = CaptionButton(panel, "BtnAdCollect", "ui_btn_green1", LevelUpTexts.AdTwenty, 250f, 100f, () => ads.ShowAd(1), 145f, -180f);
        Ui.Sprite(ui.btnLevelUpAdCollect.GameObject, "AdIcon", "ui_ad_icon", 36f, 36f, -100f, 0f);
        // Closing without collecting keeps the level-up ready for later.
        var close = Ui.Button(panel, "BtnClose", "ui_icon_close", "", 64f, 64f, () => pop.Root.SetActive(false), 270f, 340f);

        ui.objBunnyHelpMent = Ui.Object(panel, "objBunnyHelpMent", 0f, -300f);
        Ui.Sprite(ui.objBunnyHelpMent, "Bunny", "ui_img_farmer03", 90f, 90f, -250f, 0f);
        var bubble = Ui.Sprite(ui.objBunnyHelpMent, "Bubble", PopupsArt.Bubble, 440f, 110f, 40f, 0f, Palette.TextLight);
        bubble.SliceBorder = 28f;
        var text = Caption(ui.objBunnyHelpMent, "Text", LevelUpTexts.BunnyHelp, Ui.SmallSize, Palette.Text, 40f, 0f, 400f);
        text.Wrap = true;
        text.Size = new Vector2(400f, 90f);

        layers.Keep(new LevelUpView { BtnClose = close });
    }

    private static Label RewardBox(GameObject panel, string name, float x, string labelName, Color color)
    {
        var box = Ui.Object(panel, name, x, -40f);
        Ui.Panel(box, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(box, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        return Ui.Label(box, labelName, "0", Ui.TitleSize, color, 25f, 0f, 170f, bold: true);
    }
}
