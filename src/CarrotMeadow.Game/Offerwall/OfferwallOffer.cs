using CarrotMeadow.Game.Economy;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// One offer of the simulated offerwall: what the player has to do in this game (its caption, a row of
/// table "string"), how far they are (read from the game's own state), the points it pays once and the
/// stored flag that it was paid ("offerwall.done." and its id, a line of <see cref="OfferwallKeys"/>).
/// </summary>
public sealed record OfferwallOffer(string Id, int CaptionKey, int Points, int Target, Func<OfferwallGameState, int> Progress, BoolKey Done);
