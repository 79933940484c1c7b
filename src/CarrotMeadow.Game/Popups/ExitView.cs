using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The exit question's controls, for tests and tools (<c>game.View&lt;ExitView&gt;()</c>).</summary>
public sealed record ExitView
{
    /// <summary>Leave: quits the game.</summary>
    public required Button BtnLeave { get; init; }
    /// <summary>Stay: closes the question; the back key taps it.</summary>
    public required Button BtnStay { get; init; }
}
