namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>Sprite names of the return offer (their sizes are <see cref="ReturnOfferFeature.Sprites"/>).</summary>
public static class ReturnOfferArt
{
    /// <summary>The clock of the time away on the offer's pop-up.</summary>
    public const string Away = "ui_icon_away";
}
