using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Sharing;

/// <summary>Sharing's control, which no manager field holds, for tests and tools (<c>game.View&lt;SharingView&gt;()</c>).</summary>
public sealed record SharingView
{
    /// <summary>The share control of the main screen's shelf.</summary>
    public required Button BtnShare { get; init; }
}
