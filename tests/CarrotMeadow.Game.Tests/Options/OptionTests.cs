/*
 * Checks how the option switches and the language marks load from stored settings, show themselves
 * and write back. OptionFixture builds the scene by hand in a runtime with an in-memory settings
 * store, and its constructor ends by running the creation steps. A test fills the store first if
 * it needs earlier settings, builds the fixture, runs one frame and then reads the option fields,
 * the objects' active state and the store. The store is shared between the test and the runtime,
 * so writes by the options are visible at once.
 */
using System.Numerics;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Options;

/// <summary>A small scene: the options with their switch pictures, some localised labels and a music object.</summary>
internal sealed class OptionFixture
{
    public readonly MemorySettingsStore Settings;
    public readonly GameRuntime Runtime;
    public readonly Option Option;
    public readonly GameObject Interface, Popup;
    public readonly Label Title, PopupTitle;

    /// <summary>
    /// Row 1003 holds sprite names instead of words, matching the two names Catalog knows, and row
    /// 1004 has no English entry.
    /// </summary>
    private const string Strings = """
        <Root>
          <Node><ID>1001</ID><KOREA>음악</KOREA><ENGLISH>Music</ENGLISH></Node>
          <Node><ID>1002</ID><KOREA>설정</KOREA><ENGLISH>Options</ENGLISH></Node>
          <Node><ID>1003</ID><KOREA>big_ko</KOREA><ENGLISH>big_en</ENGLISH></Node>
          <Node><ID>1004</ID><KOREA>이름</KOREA></Node>
        </Root>
        """;

    /// <summary>
    /// A store passed in stands for a later launch with settings already saved; null gives an empty
    /// one, as on a first launch.
    /// </summary>
    public OptionFixture(MemorySettingsStore? settings = null)
    {
        Settings = settings ?? new MemorySettingsStore();
        Runtime = new GameRuntime(new RuntimeOptions { Settings = Settings, Sprites = new Catalog() });
        // The table is added before any label exists, so a label that looks up its key while being
        // created or started finds its row.
        new SlXmlMgr(Runtime).AddTable("string", Strings);
        Interface = Runtime.CreateObject("Interface");
        Title = LocalisedLabel("Title", Interface, 1001);
        // The pop-up is a child of Interface, so the object handed to the options for a language
        // change has one label directly beneath it and one nested deeper.
        Popup = Runtime.CreateObject("Popup", Interface);
        PopupTitle = LocalisedLabel("PopupTitle", Popup, 1002);
        var options = Runtime.CreateObject("Options");
        Option = options.AddComponent<Option>();
        Option.m_objChangeLanguage = Interface;
        Option.objBgm = Runtime.CreateObject("Bgm");
        Option.objBgmOnSprite = Runtime.CreateObject("BgmOn", options);
        Option.objBgmOffSpite = Runtime.CreateObject("BgmOff", options);
        Option.objEffectOnSprite = Runtime.CreateObject("EffectOn", options);
        Option.objEffectOffSpite = Runtime.CreateObject("EffectOff", options);
        Option.objEffectOnAlram = Runtime.CreateObject("AlramOn", options);
        Option.objEffectOffAlram = Runtime.CreateObject("AlramOff", options);
        Option.korCheck = Runtime.CreateObject("KorCheck", options);
        Option.engCheck = Runtime.CreateObject("EngCheck", options);
        // Runs last, once the references are assigned: components started earlier would meet empty
        // fields.
        Runtime.RunCreationSteps();
    }

    /// <summary>
    /// The key is set straight after the component is added, which for the fixture's own labels is
    /// before the creation steps. A label added by a later call comes after those steps and needs a
    /// frame or another creation run of its own.
    /// </summary>
    public Label LocalisedLabel(string name, GameObject parent, int key)
    {
        var obj = Runtime.CreateObject(name, parent);
        var label = obj.AddComponent<Label>();
        obj.AddComponent<SlLocalize>().key = key;
        return label;
    }

    public void Frame() => Runtime.Step(1f / 60f);

    private sealed class Catalog : ISpriteCatalog
    {
        public bool TryGetSize(string name, out Vector2 size)
        {
            // An unknown name falls to the zero vector, which the next line turns into false; a
            // picture of size zero could therefore not be told from a missing one.
            size = name switch { "big_en" => new Vector2(300, 80), "big_ko" => new Vector2(240, 80), _ => default };
            return size != default;
        }
    }
}

public class OptionTests
{
    [Fact]
    public void First_launch_turns_everything_on_and_stores_it()
    {
        var f = new OptionFixture();
        f.Frame();

        Assert.True(f.Option.boolOnOffBGM && f.Option.OnOffEffectSound && f.Option.OnOffAlram);
        // The switches are stored as numbers, 1 for on and 0 for off, although they are written as
        // booleans elsewhere in these tests.
        Assert.Equal(1, f.Settings.Stored(OptionKeys.BGM));
        Assert.Equal(1, f.Settings.Stored(OptionKeys.EffectSound));
        Assert.Equal(1, f.Settings.Stored(OptionKeys.OnOffAlram));
        Assert.True(f.Option.objBgm.ActiveSelf);
        Assert.Equal(1f, f.Runtime.InterfaceVolume);
        // While a switch is on, its "off" control is the one shown.
        Assert.False(f.Option.objBgmOnSprite.ActiveSelf);
        Assert.True(f.Option.objBgmOffSpite.ActiveSelf);
    }

    [Fact]
    public void Stored_switches_are_applied_at_start()
    {
        var store = new MemorySettingsStore();
        // The settings are mixed on purpose: music and alarm off but effects on, so a switch that
        // read another's key or ignored the store would show up below. They must be written before
        // the fixture is built, because its constructor runs the creation steps.
        OptionKeys.BGM.Write(store, false);
        OptionKeys.EffectSound.Write(store, true);
        OptionKeys.OnOffAlram.Write(store, false);
        var f = new OptionFixture(store);
        f.Frame();

        Assert.False(f.Option.objBgm.ActiveSelf);
        Assert.True(f.Option.objBgmOnSprite.ActiveSelf);
        Assert.True(f.Option.OnOffEffectSound);
        Assert.Equal(1f, f.Runtime.InterfaceVolume);
        Assert.False(f.Option.OnOffAlram);
        Assert.True(f.Option.objEffectOnAlram.ActiveSelf);
        Assert.False(f.Option.objEffectOffAlram.ActiveSelf);
    }

    [Fact]
    public void Effect_switch_drives_the_interface_volume_and_its_stored_value()
    {
        var f = new OptionFixture();
        f.Frame();

        f.Option.OffEffect();
        Assert.Equal(0f, f.Runtime.InterfaceVolume);
        // The expected volume is 0, so the presence of the key is asserted apart from its value.
        Assert.True(OptionKeys.Sound.IsStored(f.Settings));
        Assert.Equal(0f, f.Settings.Stored(OptionKeys.Sound));
        // Two keys change together: Sound keeps the volume as a fraction, EffectSound the state of
        // the switch as a whole number.
        Assert.Equal(0, f.Settings.Stored(OptionKeys.EffectSound));

        f.Option.OnEffect();
        Assert.Equal(1f, f.Runtime.InterfaceVolume);
        Assert.Equal(1f, f.Settings.Stored(OptionKeys.Sound));
    }

    /// <summary>
    /// 1 marks Korean and 0 English. The value 7 matches neither: it is kept as the current setting
    /// and both marks stay hidden, with no fall back to a default language.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    [InlineData(7, false, false)]
    public void Check_marks_follow_the_stored_language(int stored, bool kor, bool eng)
    {
        var store = new MemorySettingsStore();
        OptionKeys.lang.Write(store, stored);
        var f = new OptionFixture(store);
        f.Frame();
        Assert.Equal(stored, f.Option.currentSet);
        Assert.Equal(kor, f.Option.korCheck.ActiveSelf);
        Assert.Equal(eng, f.Option.engCheck.ActiveSelf);
    }
}
