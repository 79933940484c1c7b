using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Bonus;

/// <summary>
/// Earnings while away, the speed-up and the gold bonus: the return pop-up ("popReconnectBonus"), the
/// speed-up's menu control with its running mark, its pop-up ("objSpeedUpPop") and the offer that comes and
/// goes, and the gold button with its pop-up ("objGoldBonusPop"). Their managers are the pop-up manager and
/// the economy record, which the scene has already.
/// </summary>
public sealed class BonusFeature : GameFeature
{
    public override void Build(SceneLayers layers)
    {
        var ui = layers.Runtime.Require<UIManager>();
        ui.Attach(BuildReconnectPopup(layers, ui));
        ui.Attach(BuildSpeedUp(layers, ui));
        ui.Attach(BuildGoldBonus(layers, ui));
    }

    // ================================================================ return offer

    private static ReconnectView BuildReconnectPopup(SceneLayers layers, UIManager ui)
    {
        var pop = LocalisedPopup(layers.Popups, "popReconnectBonus", BonusTexts.ReturnTitle, 620f, 660f, FanfareSound);
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Clock", "ui_icon_away", 130f, 130f, 0f, 185f);
        Paragraph(panel, "Explanation", BonusTexts.ReturnBody, 70f, 520f, 2);
        var (plain, ads) = RewardBoxes(panel, "labelReBonus", "labelReBonusAds", -55f);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", BonusTexts.Collect, 250f, 100f, () => ui.OffReconnectPop(0), -145f, -200f);
        AdButton(panel, BonusTexts.AdThree, () => AdmobManager.Instance.ShowAd(2), 145f, -200f);
        return new ReconnectView { popReconnectBonus = pop.Root, labelReBonus = plain, labelReBonusAds = ads };
    }

    // ================================================================ speed-up

    private static SpeedUpView BuildSpeedUp(SceneLayers layers, UIManager ui)
    {
        // The menu control, and above it the mark of a running speed-up with its strength and seconds left.
        var menu = layers.Menu.Button(MenuSlot.SpeedUp, "BtnSpeedUp", "ui_icon_speedup", BonusTexts.SpeedUpMenu, ui.OnSpeedUpPop);
        var slot = menu.GameObject.Parent!;
        // Nudged right so the tag stays whole at the canvas's left edge.
        var mark = Ui.Sprite(slot, "objSpeedUpActiveMark", "ui_speedup_mark", 128f, 46f, 18f, MenuSlots.AboveShelfControl, Palette.Coin);
        var strength = Ui.Label(mark.GameObject, "labelSpeedUpStrength", "x2", 22f, Palette.LeafDeep, -8f, 0f, 44f, bold: true);
        strength.OutlineColor = Palette.TextLight;
        var timeLeft = Ui.Label(mark.GameObject, "labelCurrentTimeShow", "", 22f, Palette.Text, 36f, 0f, 70f, bold: true);
        mark.GameObject.SetActive(false);

        var offer = ComeAndGo(layers.Menu.Slot(MenuSlot.SpeedUpOffer), "objSpeedUpUseBtn", "ui_speedup_offer", 92f, 136f,
            Palette.LeafGreen, BonusTexts.SpeedUpOffer, UIManager.SpeedUpOfferSeconds, () => GameDataManager.Instance.SpeedUpUse(0));

        var pop = LocalisedPopup(layers.Popups, "objSpeedUpPop", BonusTexts.SpeedUpTitle, 620f, 860f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Icon", "ui_icon_speedup", 110f, 110f, 0f, 300f);
        Paragraph(panel, "Explanation", BonusTexts.SpeedUpBody, 190f, 540f, 2, Ui.SmallSize);

        var (level, time) = LevelBox(panel, "Now", BonusTexts.Now, -150f, "labelCurrentLevel", "labelCurrentTime");
        var (nextLevel, nextTime) = LevelBox(panel, "Next", BonusTexts.Next, 150f, "labelNextLevel", "labelNextTime");
        var arrow = Ui.Sprite(panel, "Arrow", "ui_levelup_arrow", 48f, 48f, 0f, 60f, Palette.CarrotOrange);
        arrow.GameObject.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        Caption(panel, "AdsCaption", BonusTexts.AdsTowardNextLevel, Ui.SmallSize, Palette.Text, 0f, -55f, 520f);
        var slider = Ui.Bar(panel, "sliderSpeedUp", 480f, 40f, 0f, -100f);
        slider.FillColor = Palette.LeafGreen;
        var exp = Ui.Label(panel, "labelSpeedUpExp", "", 22f, Palette.TextLight, 0f, -100f, 460f, bold: true);
        exp.OutlineColor = Palette.Text;

        var free = CaptionButton(panel, "BtnFree", "ui_btn_yellow", BonusTexts.FreeTwo, 250f, 100f, () => GameDataManager.Instance.SpeedUpUse(0), -145f, -225f);
        var ad = AdButton(panel, BonusTexts.AdFour, () => AdmobManager.Instance.ShowAd(0), 145f, -225f);

        // While a speed-up runs, both start controls rest under covers and a note says why.
        var running = Ui.Object(panel, "objSpeedUpRunning");
        foreach (var x in new[] { -145f, 145f })
        {
            var cover = Ui.Sprite(running, x < 0f ? "CoverFree" : "CoverAds", "ui_btn_cover", 250f, 100f, x, -225f, Palette.Cover);
            cover.SliceBorder = 24f;
        }
        var note = Caption(running, "Note", BonusTexts.SpeedUpRunning, Ui.SmallSize, Palette.CarrotDeep, 0f, -330f, 540f, bold: true);
        note.Wrap = true;
        note.Size = new Vector2(540f, Ui.SmallSize * 2.6f);
        running.SetActive(false);

        Ui.Button(panel, "BtnClose", "ui_icon_close", "", 64f, 64f, ui.OffSpeedUpPop, 270f, 400f);

        return new SpeedUpView
        {
            objSpeedUpPop = pop.Root,
            sliderSpeedUp = slider,
            labelCurrentLevel = level,
            labelCurrentTime = time,
            labelNextLevel = nextLevel,
            labelNextTime = nextTime,
            labelSpeedUpExp = exp,
            labelCurrentTimeShow = timeLeft,
            objSpeedUpUseBtn = offer,
            objSpeedUpActiveMark = mark.GameObject,
            labelSpeedUpStrength = strength,
            btnSpeedUpFree = free,
            btnSpeedUpAds = ad,
            objSpeedUpRunning = running,
        };
    }

    /// <summary>A box of the speed-up pop-up: its caption, a level and a duration.</summary>
    private static (Label Level, Label Time) LevelBox(GameObject panel, string name, int captionKey, float x, string levelName, string timeName)
    {
        var box = Ui.Object(panel, name, x, 60f);
        Ui.Panel(box, "Back", 240f, 140f, tint: Palette.CreamDark);
        Caption(box, "Caption", captionKey, Ui.SmallSize, Palette.Text, 0f, 42f, 220f);
        var level = Ui.Label(box, levelName, "", Ui.BodySize, Palette.CarrotDeep, 0f, 2f, 220f, bold: true);
        var time = Ui.Label(box, timeName, "", Ui.BodySize, Palette.LeafDeep, 0f, -40f, 220f, bold: true);
        return (level, time);
    }

    // ================================================================ gold bonus

    private static GoldBonusView BuildGoldBonus(SceneLayers layers, UIManager ui)
    {
        var button = ComeAndGo(layers.Menu.Slot(MenuSlot.GoldBonus), "objGoldBonusBtn", "ui_gold_bonus", 112f, 190f,
            Palette.Coin, BonusTexts.GoldButton, ui.goldBonusEnterWaitTimeTarget, ui.OnGoldBonusPop);

        var pop = LocalisedPopup(layers.Popups, "objGoldBonusPop", BonusTexts.GoldTitle, 620f, 660f, FanfareSound);
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Rays", "ui_shine_rays", 220f, 220f, 0f, 185f, Palette.Coin);
        Ui.Sprite(panel, "Pot", "ui_gold_bonus", 130f, 130f, 0f, 185f);
        Paragraph(panel, "Explanation", BonusTexts.GoldBody, 70f, 520f, 2);
        var (plain, ads) = RewardBoxes(panel, "labelGoldBonus", "labelGoldBonusAds", -55f);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", BonusTexts.Collect, 250f, 100f, () => ui.OfGoldBonusPop(0), -145f, -200f);
        AdButton(panel, BonusTexts.AdTwenty, () => AdmobManager.Instance.ShowAd(3), 145f, -200f);
        return new GoldBonusView { objGoldBonusPop = pop.Root, objGoldBonusBtn = button, labelGoldBonus = plain, labelGoldBonusAds = ads };
    }

    // ================================================================ shared pieces

    /// <summary>The plain amount on the left and the ad's amount on the right, each on a coin.</summary>
    private static (Label Plain, Label Ads) RewardBoxes(GameObject panel, string plainName, string adsName, float y)
    {
        var plain = Ui.Object(panel, "Plain", -145f, y);
        Ui.Panel(plain, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(plain, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        var plainLabel = Ui.Label(plain, plainName, "0", Ui.TitleSize, Palette.Text, 25f, 0f, 170f, bold: true);
        var ads = Ui.Object(panel, "Ads", 145f, y);
        Ui.Panel(ads, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(ads, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        var adsLabel = Ui.Label(ads, adsName, "0", Ui.TitleSize, Palette.CarrotDeep, 25f, 0f, 170f, bold: true);
        return (plainLabel, adsLabel);
    }

    /// <summary>The green control that asks for a rewarded ad, with the ad mark.</summary>
    private static Button AdButton(GameObject panel, int captionKey, Action onClick, float x, float y)
    {
        var ad = CaptionButton(panel, "BtnAdCollect", "ui_btn_green1", captionKey, 250f, 100f, onClick, x, y);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 36f, 36f, -100f, 0f);
        return ad;
    }

    /// <summary>
    /// A control that comes and goes over the main farm: turning rays, the picture as the button, a caption
    /// under it; it pops in, bobs, and blinks before its <paramref name="life"/> seconds are over. Hidden until shown.
    /// </summary>
    private static GameObject ComeAndGo(GameObject slot, string name, string picture, float size, float raySize,
        Color rayTint, int captionKey, float life, Action onClick)
    {
        var root = Ui.Object(slot, name);
        var rays = Ui.Sprite(root, "Rays", "ui_shine_rays", raySize, raySize, tint: rayTint.WithAlpha(0.9f));
        var body = Ui.Object(root, "Body");
        var button = Ui.Button(body, "Button", picture, "", size, size, onClick);
        button.GetComponent<Sprite>()!.SliceBorder = 0f;
        var caption = Caption(body, "Caption", captionKey, 22f, Palette.TextLight, 0f, -size / 2f - 8f, size + 60f, bold: true);
        caption.OutlineColor = Palette.Text;
        var shine = root.AddComponent<BonusShine>();
        shine.rays = rays.GameObject;
        shine.body = body;
        shine.picture = button.GetComponent<Sprite>()!;
        shine.life = life;
        root.SetActive(false);
        return root;
    }
}
