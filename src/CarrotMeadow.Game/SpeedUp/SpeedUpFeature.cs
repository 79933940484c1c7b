using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.SpeedUp;

/// <summary>Row ids in table "string" of the captions of the speed-up.</summary>
public static class SpeedUpTexts
{
    public const int SpeedUpTitle = 3403;
    public const int SpeedUpBody = 3404;
    public const int Now = 3405;
    public const int Next = 3406;
    public const int FreeTwo = 3407;
    public const int AdFour = 3408;
    public const int SpeedUpRunning = 3409;
    public const int SpeedUpMenu = 3410;
    public const int SpeedUpOffer = 3411;
    public const int AdsTowardNextLevel = 3416;
}

/// <summary>
/// The speed-up: its menu control with its running mark, its pop-up ("objSpeedUpPop") and the offer that comes
/// and goes. Its managers are the pop-up manager and the economy record, which the scene has already.
/// </summary>
public sealed class SpeedUpFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(SpeedUpTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("objSpeedUpPop", () => UIManager.Instance.OnSpeedUpPop()),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_icon_speedup", 72, 72),
        Art("ui_speedup_offer", 96, 96),
        Art("ui_speedup_mark", 120, 48),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        ui.Attach(BuildSpeedUp(layers, ui));
    }

    private static SpeedUpView BuildSpeedUp(SceneLayers layers, UIManager ui)
    {
        // The menu control, and above it the mark of a running speed-up with its strength and seconds left.
        var menu = layers.Menu.Button(MenuSlot.SpeedUp, "BtnSpeedUp", "ui_icon_speedup", SpeedUpTexts.SpeedUpMenu, ui.OnSpeedUpPop);
        var slot = menu.GameObject.Parent!;
        // Nudged right so the tag stays whole at the canvas's left edge.
        var mark = Ui.Sprite(slot, "objSpeedUpActiveMark", "ui_speedup_mark", 128f, 46f, 18f, MenuSlots.AboveShelfControl, Palette.Coin);
        var strength = Ui.Label(mark.GameObject, "labelSpeedUpStrength", "x2", 22f, Palette.LeafDeep, -8f, 0f, 44f, bold: true);
        strength.OutlineColor = Palette.TextLight;
        var timeLeft = Ui.Label(mark.GameObject, "labelCurrentTimeShow", "", 22f, Palette.Text, 36f, 0f, 70f, bold: true);
        mark.GameObject.SetActive(false);

        var offer = BonusLook.ComeAndGo(layers.Menu.Slot(MenuSlot.SpeedUpOffer), "objSpeedUpUseBtn", "ui_speedup_offer", 92f, 136f,
            Palette.LeafGreen, SpeedUpTexts.SpeedUpOffer, UIManager.SpeedUpOfferSeconds, () => GameDataManager.Instance.SpeedUpUse(0));

        var pop = LocalisedPopup(layers.Popups, "objSpeedUpPop", SpeedUpTexts.SpeedUpTitle, 620f, 860f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Icon", "ui_icon_speedup", 110f, 110f, 0f, 300f);
        Paragraph(panel, "Explanation", SpeedUpTexts.SpeedUpBody, 190f, 540f, 2, Ui.SmallSize);

        var (level, time) = LevelBox(panel, "Now", SpeedUpTexts.Now, -150f, "labelCurrentLevel", "labelCurrentTime");
        var (nextLevel, nextTime) = LevelBox(panel, "Next", SpeedUpTexts.Next, 150f, "labelNextLevel", "labelNextTime");
        var arrow = Ui.Sprite(panel, "Arrow", "ui_levelup_arrow", 48f, 48f, 0f, 60f, Palette.CarrotOrange);
        arrow.GameObject.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        Caption(panel, "AdsCaption", SpeedUpTexts.AdsTowardNextLevel, Ui.SmallSize, Palette.Text, 0f, -55f, 520f);
        var slider = Ui.Bar(panel, "sliderSpeedUp", 480f, 40f, 0f, -100f);
        slider.FillColor = Palette.LeafGreen;
        var exp = Ui.Label(panel, "labelSpeedUpExp", "", 22f, Palette.TextLight, 0f, -100f, 460f, bold: true);
        exp.OutlineColor = Palette.Text;

        var free = CaptionButton(panel, "BtnFree", "ui_btn_yellow", SpeedUpTexts.FreeTwo, 250f, 100f, () => GameDataManager.Instance.SpeedUpUse(0), -145f, -225f);
        var ad = BonusLook.AdButton(panel, SpeedUpTexts.AdFour, () => AdmobManager.Instance.ShowAd(0), 145f, -225f);

        // While a speed-up runs, both start controls rest under covers and a note says why.
        var running = Ui.Object(panel, "objSpeedUpRunning");
        foreach (var x in new[] { -145f, 145f })
        {
            var cover = Ui.Sprite(running, x < 0f ? "CoverFree" : "CoverAds", "ui_btn_cover", 250f, 100f, x, -225f, Palette.Cover);
            cover.SliceBorder = 24f;
        }
        var note = Caption(running, "Note", SpeedUpTexts.SpeedUpRunning, Ui.SmallSize, Palette.CarrotDeep, 0f, -330f, 540f, bold: true);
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
}
