using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Roulette;

/// <summary>The roulette's controls that no manager field holds, for tests and tools (<c>game.View&lt;RouletteView&gt;()</c>).</summary>
public sealed record RouletteView
{
    /// <summary>The roulette control of the main screen's menu, which opens the pop-up.</summary>
    public required Button BtnRoulette { get; init; }
}
