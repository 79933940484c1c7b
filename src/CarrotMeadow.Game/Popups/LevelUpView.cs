using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The user level-up pop-up's control that no manager field holds, for tests and tools (<c>game.View&lt;LevelUpView&gt;()</c>).</summary>
public sealed record LevelUpView
{
    /// <summary>Closes the pop-up without collecting: the level-up stays ready for later.</summary>
    public required Button BtnClose { get; init; }
}
