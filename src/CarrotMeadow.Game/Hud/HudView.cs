using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Hud;

/// <summary>The head-up display's controls that no manager field holds, for tests and tools (<c>game.View&lt;HudView&gt;()</c>).</summary>
public sealed record HudView
{
    /// <summary>The control that opens the user level-up pop-up.</summary>
    public required Button LevelUpBtn { get; init; }
}
