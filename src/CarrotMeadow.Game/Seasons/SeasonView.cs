using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Seasons;

/// <summary>The seasons' controls that no manager field holds, for tests and tools (<c>game.View&lt;SeasonView&gt;()</c>).</summary>
public sealed record SeasonView
{
    /// <summary>The welcome's OK, which closes it.</summary>
    public required Button BtnOk { get; init; }
}
