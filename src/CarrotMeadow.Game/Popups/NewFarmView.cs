using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The new-farm pop-up's control that no manager field holds, for tests and tools (<c>game.View&lt;NewFarmView&gt;()</c>).</summary>
public sealed record NewFarmView
{
    /// <summary>Collects the opening reward and closes the pop-up.</summary>
    public required Button BtnCollect { get; init; }
}
