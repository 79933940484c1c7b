using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Options;

/// <summary>The stored keys of the options: music, effect sounds, notices, the language chosen and the interface volume, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class OptionKeys
{
    public static readonly BoolKey BGM = new("BGM", newGame: true);
    public static readonly BoolKey EffectSound = new("EffectSound", newGame: true);
    public static readonly BoolKey OnOffAlram = new("OnOffAlram", newGame: true);
    // Any integer: "lang" 1 Korean, 0 English, others show neither check mark; "ENG_LANG" non-zero is Korean.
    public static readonly IntKey lang = new("lang", int.MinValue, int.MaxValue, newGame: 0);
    public static readonly FloatKey Sound = new("Sound", 0f, 1f, newGame: 1f);
}
