using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Guide;

/// <summary>The guide's controls, which no manager field holds, for tests and tools (<c>game.View&lt;GuideView&gt;()</c>).</summary>
public sealed record GuideView
{
    /// <summary>The Next controls of panels 1 to 5 (element 0 is "tuto01"'s): each opens the next panel.</summary>
    public required Button[] BtnNext { get; init; }
    /// <summary>The Skip controls of panels 1 to 5: each finishes the guide.</summary>
    public required Button[] BtnSkip { get; init; }
    /// <summary>The last panel's control, which finishes the guide.</summary>
    public required Button BtnStart { get; init; }
    /// <summary>The OK controls of the two tips, which the back key taps.</summary>
    public required Button tuto5LevelOk { get; init; }
    public required Button tuto30LevelOk { get; init; }
}
