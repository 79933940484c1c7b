using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>The return offer's controls that no manager field holds, for tests and tools (<c>game.View&lt;ReturnOfferView&gt;()</c>).</summary>
public sealed record ReturnOfferView
{
    /// <summary>The offer's plain collect and its collect with an ad.</summary>
    public required Button BtnCollect { get; init; }
    public required Button BtnAdCollect { get; init; }
}
