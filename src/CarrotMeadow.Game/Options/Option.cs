using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Options;

/// <summary>
/// The options: music, effect sounds and notices, each an on/off switch shown by a pair of pictures and
/// stored at every change, and the language choice (Korean or English) with its check marks.
/// </summary>
public sealed class Option : Behaviour
{
    public static Option Instance => ManagerAccess.Current<Option>();

    // The scene's objects: OptionsFeature.Build puts each into its field (the wiring test names one left empty).
    public bool boolOnOffBGM = true;
    /// <summary>The music object (with the music source); shown exactly while the music is on.</summary>
    public GameObject objBgm = null!;
    public GameObject objBgmOnSprite = null!, objBgmOffSpite = null!;
    public bool OnOffEffectSound = true;
    public GameObject objEffectOnSprite = null!, objEffectOffSpite = null!;
    /// <summary>Reward notices are shown.</summary>
    public bool OnOffAlram = true;
    public GameObject objEffectOnAlram = null!, objEffectOffAlram = null!;
    /// <summary>The part of the interface whose localised texts a language switch refreshes.</summary>
    public GameObject m_objChangeLanguage = null!;
    /// <summary>The language choice: 1 Korean, 0 English.</summary>
    public int currentSet;
    public GameObject korCheck = null!, engCheck = null!;

    private ISettingsStore Settings => Runtime.Settings;

    protected override void Awake() => Runtime.SetInstance(this);

    protected override void Start()
    {
        boolOnOffBGM = LoadSwitch(OptionKeys.BGM);
        StartCheckBGM();
        OnOffEffectSound = LoadSwitch(OptionKeys.EffectSound);
        StartCheckEffect();
        OnOffAlram = LoadSwitch(OptionKeys.OnOffAlram);
        StartCheckAlram();
        LangStartCheck();
    }

    // A switch is on when its key is absent, otherwise exactly when the stored integer is 1.
    private bool LoadSwitch(BoolKey key) => key.Read(Settings, Runtime.Log);

    public void StartCheckBGM()
    {
        if (boolOnOffBGM) OnBgm(); else OffBgm();
    }

    public void StartCheckEffect()
    {
        if (OnOffEffectSound) OnEffect(); else OffEffect();
    }

    public void StartCheckAlram()
    {
        if (OnOffAlram) OnAlram(); else OffAlram();
    }

    public void OnBgm()
    {
        boolOnOffBGM = true;
        objBgm.SetActive(true);
        ShowPair(objBgmOnSprite, objBgmOffSpite, on: true);
        OptionKeys.BGM.Write(Settings, true);
    }

    public void OffBgm()
    {
        boolOnOffBGM = false;
        objBgm.SetActive(false);
        ShowPair(objBgmOnSprite, objBgmOffSpite, on: false);
        OptionKeys.BGM.Write(Settings, false);
    }

    public void OnEffect()
    {
        OnOffEffectSound = true;
        Runtime.InterfaceVolume = 1f;
        ShowPair(objEffectOnSprite, objEffectOffSpite, on: true);
        OptionKeys.EffectSound.Write(Settings, true);
    }

    public void OffEffect()
    {
        OnOffEffectSound = false;
        Runtime.InterfaceVolume = 0f;
        ShowPair(objEffectOnSprite, objEffectOffSpite, on: false);
        OptionKeys.EffectSound.Write(Settings, false);
    }

    public void OnAlram()
    {
        OnOffAlram = true;
        ShowPair(objEffectOnAlram, objEffectOffAlram, on: true);
        OptionKeys.OnOffAlram.Write(Settings, true);
    }

    public void OffAlram()
    {
        OnOffAlram = false;
        ShowPair(objEffectOnAlram, objEffectOffAlram, on: false);
        OptionKeys.OnOffAlram.Write(Settings, false);
    }

    // Each pair is two controls: the "on" picture turns the switch on and is shown while it is off,
    // the "off" picture turns it off and is shown while it is on.
    private static void ShowPair(GameObject onSprite, GameObject offSprite, bool on)
    {
        onSprite.SetActive(!on);
        offSprite.SetActive(on);
    }

    // ---------------------------------------------------------------- language

    /// <summary>Switches the language (1 Korean, 0 English) and refreshes the interface at once.</summary>
    public void ChangeLanguage(int index)
    {
        SlXmlMgr.Instance.ChangeLang(index);
        foreach (var localize in m_objChangeLanguage.GetComponentsInChildren<SlLocalize>())
            localize.OnLocalize();
        // Hiding and showing again lets every component below run its enable step.
        m_objChangeLanguage.SetActive(false);
        m_objChangeLanguage.SetActive(true);
        currentSet = index;
        CheckOn();
        OptionKeys.lang.Write(Settings, currentSet);
    }

    public void LangStartCheck()
    {
        currentSet = OptionKeys.lang.Read(Settings, Runtime.Log);
        CheckOn();
    }

    public void CheckOn()
    {
        korCheck.SetActive(false);
        engCheck.SetActive(false);
        if (currentSet == 1) korCheck.SetActive(true);
        else if (currentSet == 0) engCheck.SetActive(true);
    }
}
