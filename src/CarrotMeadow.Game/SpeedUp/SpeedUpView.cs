using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SpeedUp;

/// <summary>The speed-up's controls that no manager field holds, for tests and tools (<c>game.View&lt;SpeedUpView&gt;()</c>).</summary>
public sealed record SpeedUpView
{
    /// <summary>The speed-up control of the main screen's shelf, which opens the pop-up.</summary>
    public required Button BtnSpeedUp { get; init; }
    /// <summary>The picture of the offer that comes and goes (its root is <c>UIManager.objSpeedUpUseBtn</c>).</summary>
    public required Button BtnSpeedUpOffer { get; init; }
    /// <summary>The pop-up's close control.</summary>
    public required Button BtnClose { get; init; }
}
