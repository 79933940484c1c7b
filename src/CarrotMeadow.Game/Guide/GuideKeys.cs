using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Guide;

/// <summary>The stored keys of the guide: finished or not, each with its form and range (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class GuideKeys
{
    public static readonly BoolKey boolTutoEnd = new("boolTutoEnd", newGame: false);
}
