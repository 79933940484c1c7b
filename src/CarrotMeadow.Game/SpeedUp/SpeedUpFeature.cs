using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.SpeedUp;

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
        Art(SpeedUpArt.Icon, 72, 72),
        Art(SpeedUpArt.Offer, 96, 96),
        Art(SpeedUpArt.Mark, 120, 48),
    ];

    /// <summary>Builds the control with its mark, the offer and the pop-up, putting every widget into the manager's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        // The menu control, and above it the mark of a running speed-up with its strength and seconds left.
        var menu = layers.Menu.Button(MenuSlot.SpeedUp, "BtnSpeedUp", SpeedUpArt.Icon, SpeedUpTexts.SpeedUpMenu, ui.OnSpeedUpPop);
        var slot = menu.GameObject.Parent!;
        // Nudged right so the tag stays whole at the canvas's left edge.
        ui.objSpeedUpActiveMark = Ui.Sprite(slot, "objSpeedUpActiveMark", SpeedUpArt.Mark, 128f, 46f, 18f, MenuSlots.AboveShelfControl, Palette.Coin).GameObject;
        ui.labelSpeedUpStrength = Ui.Label(ui.objSpeedUpActiveMark, "labelSpeedUpStrength", "x2", 22f, Palette.LeafDeep, -8f, 0f, 44f, bold: true);
        ui.labelSpeedUpStrength.OutlineColor = Palette.TextLight;
        ui.labelCurrentTimeShow = Ui.Label(ui.objSpeedUpActiveMark, "labelCurrentTimeShow", "", 22f, Palette.Text, 36f, 0f, 70f, bold: true);
        ui.objSpeedUpActiveMark.SetActive(false);

        (ui.objSpeedUpUseBtn, var offer) = BonusLook.ComeAndGo(layers.Menu.Slot(MenuSlot.SpeedUpOffer), "objSpeedUpUseBtn", SpeedUpArt.Offer, 92f, 136f,
            Palette.LeafGreen, SpeedUpTexts.SpeedUpOffer, UIManager.SpeedUpOfferSeconds, () => GameDataManager.Instance.SpeedUpUse(0));

        var pop = LocalisedPopup(layers.Popups, "objSpeedUpPop", SpeedUpTexts.SpeedUpTitle, 620f, 860f);
        ui.objSpeedUpPop = pop.Root;
        var panel = pop.Panel;
        Ui.Sprite(panel, "Icon", SpeedUpArt.Icon, 110f, 110f, 0f, 300f);
        Paragraph(panel, "Explanation", SpeedUpTexts.SpeedUpBody, 190f, 540f, 2, Ui.SmallSize);

        (ui.labelCurrentLevel, ui.labelCurrentTime) = LevelBox(panel, "Now", SpeedUpTexts.Now, -150f, "labelCurrentLevel", "labelCurrentTime");
        (ui.labelNextLevel, ui.labelNextTime) = LevelBox(panel, "Next", SpeedUpTexts.Next, 150f, "labelNextLevel", "labelNextTime");
        var arrow = Ui.Sprite(panel, "Arrow", "ui_levelup_arrow", 48f, 48f, 0f, 60f, Palette.CarrotOrange);
        arrow.GameObject.LocalEulerAngles = new Vector3(0f, 0f, -90f);

        Caption(panel, "AdsCaption", SpeedUpTexts.AdsTowardNextLevel, Ui.SmallSize, Palette.Text, 0f, -55f, 520f);
        ui.sliderSpeedUp = Ui.Bar(panel, "sliderSpeedUp", 480f, 40f, 0f, -100f);
        ui.sliderSpeedUp.FillColor = Palette.LeafGreen;
        ui.labelSpeedUpExp = Ui.Label(panel, "labelSpeedUpExp", "", 22f, Palette.TextLight, 0f, -100f, 460f, bold: true);
        ui.labelSpeedUpExp.OutlineColor = Palette.Text;

        ui.btnSpeedUpFree = CaptionButton(panel, "BtnFree", "ui_btn_yellow", SpeedUpTexts.FreeTwo, 250f, 100f, () => GameDataManager.Instance.SpeedUpUse(0), -145f, -225f);
        ui.btnSpeedUpAds = BonusLook.AdButton(panel, SpeedUpTexts.AdFour, () => AdmobManager.Instance.ShowAd(0), 145f, -225f);

        // While a speed-up runs, both start controls rest under covers and a note says why.
        ui.objSpeedUpRunning = Ui.Object(panel, "objSpeedUpRunning");
        foreach (var x in new[] { -145f, 145f })
        {
            var cover = Ui.Sprite(ui.objSpeedUpRunning, x < 0f ? "CoverFree" : "CoverAds", "ui_btn_cover", 250f, 100f, x, -225f, Palette.Cover);
            cover.SliceBorder = 24f;
        }
        var note = Caption(ui.objSpeedUpRunning, "Note", SpeedUpTexts.SpeedUpRunning, Ui.SmallSize, Palette.CarrotDeep, 0f, -330f, 540f, bold: true);
        note.Wrap = true;
        note.Size = new Vector2(540f, Ui.SmallSize * 2.6f);
        ui.objSpeedUpRunning.SetActive(false);

        var close = Ui.Button(panel, "BtnClose", "ui_icon_close", "", 64f, 64f, ui.OffSpeedUpPop, 270f, 400f);
        layers.Keep(new SpeedUpView { BtnSpeedUp = menu, BtnSpeedUpOffer = offer, BtnClose = close });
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
