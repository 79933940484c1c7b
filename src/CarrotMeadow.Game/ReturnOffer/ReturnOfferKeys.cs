using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>The stored key of the return offer (the rules of reading are <see cref="StoredKeys"/>'s).</summary>
public static class ReturnOfferKeys
{
    // The plain coins of an offer shown and not collected yet: written when the offer shows, removed when it is
    // collected; a game that ended with it open (a kill, or a quit) pays it at its next start.
    public static readonly AmountKey returnOfferWaiting = new("returnOffer.waiting", newGame: 0);
}
