using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Options;

/// <summary>
/// What of the options pop-up no manager field holds (<c>layers.View&lt;OptionsView&gt;()</c>): the places where
/// other features put their controls, the options' control that opens the new season's pop-up, and the language
/// controls, for tests and tools.
/// </summary>
public sealed record OptionsView
{
    /// <summary>The pop-up's panel (the save's export and import go there) and the row of the controls to the player's records (the statistics and the achievements).</summary>
    public required GameObject Panel { get; init; }
    public required GameObject Records { get; init; }
    public required Button BtnSeason { get; init; }
    /// <summary>The two language controls (their check marks are <c>Option.korCheck</c> and <c>Option.engCheck</c>).</summary>
    public required Button BtnKorean { get; init; }
    public required Button BtnEnglish { get; init; }
}
