using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.GoldBonus;

/// <summary>The gold bonus's controls that no manager field holds, for tests and tools (<c>game.View&lt;GoldBonusView&gt;()</c>).</summary>
public sealed record GoldBonusView
{
    /// <summary>The pot of the gold control that comes and goes over the main farm (its root is <c>UIManager.objGoldBonusBtn</c>).</summary>
    public required Button BtnGoldBonus { get; init; }
    /// <summary>The pop-up's plain collect and its collect with an ad.</summary>
    public required Button BtnCollect { get; init; }
    public required Button BtnAdCollect { get; init; }
}
