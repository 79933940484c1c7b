using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>The offerwall's control, which no manager field holds, for tests and tools (<c>game.View&lt;OfferwallView&gt;()</c>).</summary>
public sealed record OfferwallView
{
    /// <summary>The offerwall control of the main screen's shelf, which opens the offerwall's placement.</summary>
    public required Button BtnOfferwall { get; init; }
}
