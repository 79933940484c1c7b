using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Options;

/// <summary>
/// The options: the pop-up ("objOption") with music, effect sounds and notices, each with an ON and an OFF
/// control of which only the one that changes the switch is shown, the two languages with their check
/// marks, and the place ("Records") of the controls to the player's statistics, achievements and seasons (the
/// last, which opens the new season's pop-up, is the options' own); its button
/// on the bottom menu; and the music object ("Bgm", outside the interface, since hiding it with the interface
/// would stop the music), shown exactly while the music is on. The build puts each of them straight into the
/// field of the manager that holds it (the options, the pop-up manager, the control that shows the button).
/// </summary>
public sealed class OptionsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.OptionsTitle, PopupTexts.Music, PopupTexts.EffectSounds, PopupTexts.Notices, PopupTexts.Language, PopupTexts.Korean, PopupTexts.English, PopupTexts.On, PopupTexts.Off,
        .. RowsOf(typeof(OptionsTexts))];

    public override IEnumerable<Preview> Previews =>
    [
        new("objOption", () => UIManager.Instance.OnOption()),
    ];

    public override IEnumerable<StoredKey> Keys => [OptionKeys.BGM, OptionKeys.EffectSound, OptionKeys.OnOffAlram, OptionKeys.lang, OptionKeys.Sound];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(OptionsArt.Gear, 72, 72),
    ];

    /// <summary>The music tracks, played in random order while the music is on.</summary>
    public static readonly string[] MusicTracks = { "bgm_meadow_1", "bgm_meadow_2", "bgm_meadow_3" };

    public const float PopupHeight = 980f;
    /// <summary>Where the row of the records' controls sits in the panel, between the languages and the save's export and import.</summary>
    public const float RecordsY = -172f;
    /// <summary>
    /// The records' row holds three controls side by side (<see cref="RecordsControl"/>): the statistics, the
    /// achievements (both made by the achievements) and the seasons, in that order.
    /// </summary>
    public enum RecordsPlace { Statistics, Achievements, Seasons }
    public const float RecordsControlWidth = 184f, RecordsControlHeight = 80f, RecordsCaptionSize = 26f;
    private const float RecordsStep = RecordsControlWidth + 4f;

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "Option").AddComponent<Option>();
        Ui.Object(layers.Managers, "AndroidIOSUI").AddComponent<AndroidIOSUI>();
    }

    public override void Build(SceneLayers layers)
    {
        var option = Option.Instance;
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objOption", PopupTexts.OptionsTitle, 620f, PopupHeight);
        ui.objOption = pop.Root;
        var panel = pop.Panel;

        (option.objBgmOnSprite, option.objBgmOffSpite) = SwitchRow(panel, "Music", PopupTexts.Music, 320f, option.OnBgm, option.OffBgm);
        (option.objEffectOnSprite, option.objEffectOffSpite) = SwitchRow(panel, "EffectSounds", PopupTexts.EffectSounds, 210f, option.OnEffect, option.OffEffect);
        (option.objEffectOnAlram, option.objEffectOffAlram) = SwitchRow(panel, "Notices", PopupTexts.Notices, 100f, option.OnAlram, option.OffAlram);

        var language = Ui.Object(panel, "Language", 0f, -30f);
        Caption(language, "Caption", PopupTexts.Language, Ui.BodySize, Palette.Text, 0f, 40f, 520f, bold: true);
        (var korean, option.korCheck) = LanguageControl(language, "BtnKorean", PopupTexts.Korean, -140f, () => option.ChangeLanguage(1));
        (var english, option.engCheck) = LanguageControl(language, "BtnEnglish", PopupTexts.English, 140f, () => option.ChangeLanguage(0));
        option.korCheck.Name = "korCheck";
        option.engCheck.Name = "engCheck";

        // The place of a row of controls to the player's records (the statistics and the achievements put theirs
        // in it, the seasons' is the options' own), the save's export and import under it (SaveTransferFeature.RowY),
        // then the close control.
        var records = Ui.Object(panel, "Records", 0f, RecordsY);
        var season = RecordsControl(records, "BtnSeason", OptionsTexts.Seasons, SeasonManager.Instance.OnSeasonPop, RecordsPlace.Seasons);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffOption, 0f, -405f);

        option.objBgm = BuildMusic(layers.Runtime);
        option.m_objChangeLanguage = layers.Interface;
        AndroidIOSUI.Instance.objOption = BuildOptionsButton(layers.Menu, ui);
        layers.Keep(new OptionsView { Panel = panel, Records = records, BtnSeason = season, BtnKorean = korean, BtnEnglish = english });
    }

    /// <summary>A control of the records' row (<c>OptionsView.Records</c>) in its place, with a caption a little smaller than a pop-up's, so three fit side by side.</summary>
    public static Button RecordsControl(GameObject records, string name, int captionKey, Action onClick, RecordsPlace place)
    {
        var x = ((int)place - 1) * RecordsStep;
        var button = CaptionButton(records, name, "ui_btn_green1", captionKey, RecordsControlWidth, RecordsControlHeight, onClick, x, 0f);
        button.GameObject.Find("Label")!.GetComponent<Label>()!.FontSize = RecordsCaptionSize;
        return button;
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

    /// <summary>A language control and its check mark.</summary>
    private static (Button Control, GameObject Check) LanguageControl(GameObject parent, string name, int captionKey, float x, Action choose)
    {
        var button = CaptionButton(parent, name, "ui_btn_yellow", captionKey, 240f, 90f, choose, x, -40f);
        var check = Ui.Sprite(button.GameObject, "Check", "ui_check", 48f, 48f, 105f, 30f);
        check.GameObject.SetActive(false);
        return (button, check.GameObject);
    }

    /// <summary>The music object ("Bgm"), a root object outside the interface.</summary>
    private static GameObject BuildMusic(GameRuntime runtime)
    {
        var music = runtime.CreateObject("Bgm");
        var source = music.AddComponent<AudioSource>();
        var bgm = music.AddComponent<BgmManager>();
        bgm.m_audioSource = source;
        bgm.m_audioClips.AddRange(MusicTracks);
        return music;
    }

    /// <summary>The options button in the menu's options place, hidden until the game starts.</summary>
    private static GameObject BuildOptionsButton(MenuSlots menu, UIManager ui)
    {
        var button = menu.Button(MenuSlot.Options, "BtnOption", OptionsArt.Gear, PopupTexts.OptionsTitle, ui.OnOption).GameObject;
        button.SetActive(false);
        return button;
    }
}
