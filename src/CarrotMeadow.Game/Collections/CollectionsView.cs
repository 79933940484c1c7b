using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Collections;

/// <summary>The collections' controls that no manager field holds, for tests and tools (<c>game.View&lt;CollectionsView&gt;()</c>).</summary>
public sealed record CollectionsView
{
    /// <summary>The two collections' controls of the main screen's menu.</summary>
    public required Button BtnCarrotCollection { get; init; }
    public required Button BtnBunnyCollection { get; init; }
    /// <summary>The close controls of the carrot and of the bunny collection.</summary>
    public required Button BtnCloseCarrots { get; init; }
    public required Button BtnCloseBunnies { get; init; }
}
