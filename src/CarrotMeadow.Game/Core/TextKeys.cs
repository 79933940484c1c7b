using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game;

/// <summary>The stored keys of the language of the table store's texts, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class TextKeys
{
    // The language choice of the texts: non-zero Korean, 0 English.
    public static readonly IntKey ENG_LANG = new("ENG_LANG", int.MinValue, int.MaxValue, newGame: 0);
}
