using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>Mileage's controls that no manager field holds, for tests and tools (<c>game.View&lt;MileageView&gt;()</c>).</summary>
public sealed record MileageView
{
    /// <summary>The mileage control of the main screen's shelf and the mileage shop's control of its menu.</summary>
    public required Button BtnMileage { get; init; }
    public required Button BtnMileageShop { get; init; }
    /// <summary>The collect control of the free bonus, under its cover while the countdown runs.</summary>
    public required Button BtnFreeBonus { get; init; }
    /// <summary>The mileage pop-up's control that opens the promoted games, and each game slot's visit control (under its cover once claimed).</summary>
    public required Button BtnGames { get; init; }
    public required IReadOnlyList<Button> BtnGo { get; init; }
    /// <summary>The close controls of the mileage pop-up, the promoted games and the mileage shop.</summary>
    public required Button BtnCloseMileage { get; init; }
    public required Button BtnCloseGames { get; init; }
    public required Button BtnCloseShop { get; init; }
}
