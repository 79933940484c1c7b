using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The review request's controls, for tests and tools (<c>game.View&lt;ReviewView&gt;()</c>).</summary>
public sealed record ReviewView
{
    /// <summary>Opens the store page; the request never shows again.</summary>
    public required Button BtnReview { get; init; }
    /// <summary>Later: closes the request until its next level; the back key taps it.</summary>
    public required Button BtnLater { get; init; }
}
