using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>Carrot finding's control that no manager field holds, for tests and tools (<c>game.View&lt;CarrotFindView&gt;()</c>).</summary>
public sealed record CarrotFindView
{
    /// <summary>The collect control of the carrot-found pop-up.</summary>
    public required Button BtnCollect { get; init; }
}
