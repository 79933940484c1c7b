using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>The features' controls that no manager field holds, for tests and tools (<c>game.View&lt;FeatureUnlockView&gt;()</c>).</summary>
public sealed record FeatureUnlockView
{
    /// <summary>The price control of each feature's item in the mileage shop.</summary>
    public required Button BtnBuyBunnyFour { get; init; }
    public required Button BtnBuyAutoGet { get; init; }
    public required Button BtnBuyPowerUp { get; init; }
    public required Button BtnBuyAutoLevelUp { get; init; }
    public required Button BtnBuyNoads { get; init; }
    /// <summary>The unlock control of each feature's pop-up (the automatic level-up has none).</summary>
    public required Button BtnUnlockBunnyFour { get; init; }
    public required Button BtnUnlockAutoGet { get; init; }
    public required Button BtnUnlockPowerUp { get; init; }
    public required Button BtnUnlockNoads { get; init; }
    /// <summary>The close control of each feature's pop-up.</summary>
    public required Button BtnCloseBunnyFour { get; init; }
    public required Button BtnCloseAutoGet { get; init; }
    public required Button BtnClosePowerUp { get; init; }
    public required Button BtnCloseNoads { get; init; }
}
