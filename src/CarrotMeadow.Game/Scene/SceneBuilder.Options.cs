using System.Numerics;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The music tracks, played in random order while the music is on.</summary>
    public static readonly string[] MusicTracks = { "bgm_meadow_1", "bgm_meadow_2", "bgm_meadow_3" };

    /// <summary>
    /// The options pop-up ("objOption"): music, effect sounds and notices, each with an ON and an OFF control
    /// of which only the one that changes the switch is shown, and the two languages with their check marks.
    /// </summary>
    private static void BuildOptionsPopup(PopupContext p)
    {
        var ui = p.UI;
        var option = p.Option;
        var pop = LocalisedPopup(p.Popups, "objOption", PopupTexts.OptionsTitle, 620f, 820f);
        var panel = pop.Panel;

        (option.objBgmOnSprite, option.objBgmOffSpite) = SwitchRow(panel, "Music", PopupTexts.Music, 240f, option.OnBgm, option.OffBgm);
        (option.objEffectOnSprite, option.objEffectOffSpite) = SwitchRow(panel, "EffectSounds", PopupTexts.EffectSounds, 130f, option.OnEffect, option.OffEffect);
        (option.objEffectOnAlram, option.objEffectOffAlram) = SwitchRow(panel, "Notices", PopupTexts.Notices, 20f, option.OnAlram, option.OffAlram);

        var language = Ui.Object(panel, "Language", 0f, -110f);
        Caption(language, "Caption", PopupTexts.Language, Ui.BodySize, Palette.Text, 0f, 40f, 520f, bold: true);
        option.korCheck = LanguageControl(language, "BtnKorean", PopupTexts.Korean, -140f, () => option.ChangeLanguage(1));
        option.engCheck = LanguageControl(language, "BtnEnglish", PopupTexts.English, 140f, () => option.ChangeLanguage(0));
        option.korCheck.Name = "korCheck";
        option.engCheck.Name = "engCheck";

        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffOption, 0f, -330f);
        ui.objOption = pop.Root;
    }

    /// <summary>A switch row: the caption, and the ON control (shown while off) and OFF control (shown while on) in one place.</summary>
    private static (GameObject On, GameObject Off) SwitchRow(GameObject panel, string name, int captionKey, float y, Action turnOn, Action turnOff)
    {
        var row = Ui.Object(panel, name, 0f, y);
        Ui.Panel(row, "Back", 560f, 92f, tint: Palette.CreamDark);
        Caption(row, "Caption", captionKey, Ui.BodySize, Palette.Text, -120f, 0f, 280f, TextAlignment.Left, bold: true);
        // The control that turns the switch on looks "off", the one that turns it off looks "on".
        var on = CaptionButton(row, "BtnOn", "ui_btn_gray_popup", PopupTexts.Off, 170f, 70f, turnOn, 170f, 0f);
        var off = CaptionButton(row, "BtnOff", "ui_btn_green1", PopupTexts.On, 170f, 70f, turnOff, 170f, 0f);
        on.GameObject.SetActive(false);
        return (on.GameObject, off.GameObject);
    }

    /// <summary>A language control with its check mark, which is returned.</summary>
    private static GameObject LanguageControl(GameObject parent, string name, int captionKey, float x, Action choose)
    {
        var button = CaptionButton(parent, name, "ui_btn_yellow", captionKey, 240f, 90f, choose, x, -40f);
        var check = Ui.Sprite(button.GameObject, "Check", "ui_check", 48f, 48f, 105f, 30f);
        check.GameObject.SetActive(false);
        return check.GameObject;
    }

    /// <summary>The music object ("Bgm", outside the interface): shown exactly while the music is on.</summary>
    private static void BuildMusic(SceneContext ctx, Option option)
    {
        var music = ctx.Runtime.CreateObject("Bgm");
        var source = music.AddComponent<AudioSource>();
        var bgm = music.AddComponent<BgmManager>();
        bgm.m_audioSource = source;
        bgm.m_audioClips.AddRange(MusicTracks);
        option.objBgm = music;
    }

    /// <summary>
    /// The head-up controls that open the pop-ups: the level-up control, the main farm's level-up control and
    /// the options button ("BottomMenu/Bar/BtnOption", shown at start). Returns the options button.
    /// </summary>
    private static GameObject BuildHudControls(PopupContext p)
    {
        var ui = p.UI;
        var canvas = p.Scene.Canvas;
        canvas.Find("Interface/Hud/LevelUpBtn")?.GetComponent<Button>()?.AddOnClick(ui.OnLevelUpPop);
        canvas.Find("Interface/Hud/FarmLevelUpBtn")?.GetComponent<Button>()?.AddOnClick(ui.OnFarmLevelUp);

        var parent = canvas.Find("Interface/BottomMenu/Bar") ?? p.Interface;
        var button = CaptionButton(parent, "BtnOption", "ui_btn_yellow", PopupTexts.OptionsTitle, 240f, 72f, ui.OnOption, 0f, -4f);
        Ui.Sprite(button.GameObject, "Icon", "ui_icon_gear", 52f, 52f, -82f, 0f);
        var caption = button.GameObject.Find("Label")!.GetComponent<Label>()!;
        caption.GameObject.LocalPosition = new Vector3(24f, 0f, 0f);
        caption.Width = 160f;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
