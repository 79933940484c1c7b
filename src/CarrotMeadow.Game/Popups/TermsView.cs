using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>The terms agreement's controls, for tests and tools (<c>game.View&lt;TermsView&gt;()</c>).</summary>
public sealed record TermsView
{
    /// <summary>The links to the terms of service and the privacy policy in the current language.</summary>
    public required Button BtnTerms { get; init; }
    public required Button BtnPrivacy { get; init; }
    /// <summary>Agrees to the terms: the agreement never shows again.</summary>
    public required Button BtnAgree { get; init; }
}
