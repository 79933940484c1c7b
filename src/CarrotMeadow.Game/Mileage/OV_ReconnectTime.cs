using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// The mileage's own last-seen clock, over the same stored moment as the return offer's: the local moment
/// as tick text under "RecconectTime", and the seconds since it.
/// </summary>
public sealed class OV_ReconnectTime : LastSeenClock<OV_ReconnectTime>
{
    public static OV_ReconnectTime Instance => ManagerAccess.Current<OV_ReconnectTime>();
}
