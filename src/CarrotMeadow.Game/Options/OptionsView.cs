using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Options;

/// <summary>
/// The places of the options pop-up where other features put their controls, which no manager field holds
/// (<c>layers.View&lt;OptionsView&gt;()</c>): the pop-up's panel (the save's export and import) and the row of
/// the controls to the player's records (the statistics and the achievements); and the options' own control in
/// that row that opens the new season's pop-up.
/// </summary>
public sealed record OptionsView
{
    public required GameObject Panel { get; init; }
    public required GameObject Records { get; init; }
    public required Button BtnSeason { get; init; }
}
