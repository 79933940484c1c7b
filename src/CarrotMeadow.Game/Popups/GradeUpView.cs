using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The grade-up presentation's control that no manager field holds, for tests and tools (<c>game.View&lt;GradeUpView&gt;()</c>).</summary>
public sealed record GradeUpView
{
    /// <summary>Collects the grade-up reward and closes the presentation.</summary>
    public required Button BtnCollect { get; init; }
}
