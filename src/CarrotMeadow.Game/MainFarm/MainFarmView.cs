using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.MainFarm;

/// <summary>The main farm's controls and pictures that no manager field holds, for tests and tools (<c>game.View&lt;MainFarmView&gt;()</c>).</summary>
public sealed record MainFarmView
{
    /// <summary>The barn, which the sale's coins keep clear of.</summary>
    public required Sprite Barn { get; init; }
    /// <summary>The farm level-up control on the head-up display, which opens the farm's level-up pop-up.</summary>
    public required Button FarmLevelUpBtn { get; init; }
    /// <summary>The farm boost's control on the head-up display.</summary>
    public required Button FarmBoostBtn { get; init; }
}
