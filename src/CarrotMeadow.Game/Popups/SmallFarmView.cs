using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The small farm's upgrade pop-up's control that no manager field holds, for tests and tools (<c>game.View&lt;SmallFarmView&gt;()</c>).</summary>
public sealed record SmallFarmView
{
    /// <summary>The control that closes the pop-up.</summary>
    public required Button BtnClose { get; init; }
}
