using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The main farm's level-up pop-up's control that no manager field holds, for tests and tools (<c>game.View&lt;FarmLevelUpView&gt;()</c>).</summary>
public sealed record FarmLevelUpView
{
    /// <summary>The control that closes the pop-up.</summary>
    public required Button BtnClose { get; init; }
}
