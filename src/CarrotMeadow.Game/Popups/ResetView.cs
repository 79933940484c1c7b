using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The grade-up offer's controls, for tests and tools (<c>game.View&lt;ResetView&gt;()</c>).</summary>
public sealed record ResetView
{
    /// <summary>The grade-up, paid by a rewarded ad.</summary>
    public required Button BtnGradeUpAd { get; init; }
    /// <summary>Cancel: closes the offer; the back key taps it.</summary>
    public required Button BtnCancel { get; init; }
}
