using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Options;

/// <summary>The objects of the options: the pop-up's switches and language checks, the music object, the options button.</summary>
public sealed class OptionsView
{
    /// <summary>The options pop-up's root.</summary>
    public required GameObject objOption { get; init; }
    public required GameObject objBgm { get; init; }
    public required GameObject objBgmOnSprite { get; init; }
    public required GameObject objBgmOffSpite { get; init; }
    public required GameObject objEffectOnSprite { get; init; }
    public required GameObject objEffectOffSpite { get; init; }
    public required GameObject objEffectOnAlram { get; init; }
    public required GameObject objEffectOffAlram { get; init; }
    public required GameObject korCheck { get; init; }
    public required GameObject engCheck { get; init; }
    /// <summary>The part of the interface whose localised texts a language switch refreshes.</summary>
    public required GameObject m_objChangeLanguage { get; init; }
    /// <summary>The options button in the bottom menu's options place, shown at start.</summary>
    public required GameObject BtnOption { get; init; }
}

/// <summary>
/// The options: the pop-up ("objOption") with music, effect sounds and notices, each with an ON and an OFF
/// control of which only the one that changes the switch is shown, the two languages with their check
/// marks, and the place ("Records") of the controls to the player's statistics and achievements; its button
/// on the bottom menu; and the music object ("Bgm", outside the interface, since hiding it with the interface
/// would stop the music), shown exactly while the music is on.
/// </summary>
public sealed class OptionsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.OptionsTitle, PopupTexts.Music, PopupTexts.EffectSounds, PopupTexts.Notices, PopupTexts.Language, PopupTexts.Korean, PopupTexts.English, PopupTexts.On, PopupTexts.Off];

    public override IEnumerable<Preview> Previews =>
    [
        new("objOption", () => UIManager.Instance.OnOption()),
    ];

    public override IEnumerable<StoredKey> Keys => [OptionKeys.BGM, OptionKeys.EffectSound, OptionKeys.OnOffAlram, OptionKeys.lang, OptionKeys.Sound];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_icon_gear", 72, 72),
    ];

    /// <summary>The music tracks, played in random order while the music is on.</summary>
    public static readonly string[] MusicTracks = { "bgm_meadow_1", "bgm_meadow_2", "bgm_meadow_3" };

    public const float PopupHeight = 980f;
    /// <summary>Where the row of the records' controls sits in the panel, between the languages and the save's export and import.</summary>
    public const float RecordsY = -172f;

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
        var panel = pop.Panel;

        var (bgmOn, bgmOff) = SwitchRow(panel, "Music", PopupTexts.Music, 320f, option.OnBgm, option.OffBgm);
        var (effectOn, effectOff) = SwitchRow(panel, "EffectSounds", PopupTexts.EffectSounds, 210f, option.OnEffect, option.OffEffect);
        var (noticesOn, noticesOff) = SwitchRow(panel, "Notices", PopupTexts.Notices, 100f, option.OnAlram, option.OffAlram);

        var language = Ui.Object(panel, "Language", 0f, -30f);
        Caption(language, "Caption", PopupTexts.Language, Ui.BodySize, Palette.Text, 0f, 40f, 520f, bold: true);
        var korean = LanguageControl(language, "BtnKorean", PopupTexts.Korean, -140f, () => option.ChangeLanguage(1));
        var english = LanguageControl(language, "BtnEnglish", PopupTexts.English, 140f, () => option.ChangeLanguage(0));
        korean.Name = "korCheck";
        english.Name = "engCheck";

        // The place of a row of controls to the player's records (filled by the achievements), the save's
        // export and import under it (SaveTransferFeature.RowY), then the close control.
        Ui.Object(panel, "Records", 0f, RecordsY);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffOption, 0f, -405f);

        var view = layers.Keep(new OptionsView
        {
            objOption = pop.Root,
            objBgm = BuildMusic(layers.Runtime),
            objBgmOnSprite = bgmOn,
            objBgmOffSpite = bgmOff,
            objEffectOnSprite = effectOn,
            objEffectOffSpite = effectOff,
            objEffectOnAlram = noticesOn,
            objEffectOffAlram = noticesOff,
            korCheck = korean,
            engCheck = english,
            m_objChangeLanguage = layers.Interface,
            BtnOption = BuildOptionsButton(layers.Menu, ui),
        });
        option.Attach(view);
        ui.Attach(view);
        AndroidIOSUI.Instance.Attach(view);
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
        var button = menu.Button(MenuSlot.Options, "BtnOption", "ui_icon_gear", PopupTexts.OptionsTitle, ui.OnOption).GameObject;
        button.SetActive(false);
        return button;
    }
}
