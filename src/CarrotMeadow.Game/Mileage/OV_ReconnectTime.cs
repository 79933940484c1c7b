using CarrotMeadow.Game.Bonus;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// The mileage's own last-seen clock, over the same stored moment as the return offer's: the local moment
/// as tick text under "RecconectTime", and the seconds since it.
/// </summary>
public sealed class OV_ReconnectTime : Behaviour
{
    public static OV_ReconnectTime Instance => ManagerAccess.Current<OV_ReconnectTime>();

    /// <summary>Settings-store key of the stored moment.</summary>
    public string _strPrevTime = "RecconectTime";

    protected override void Awake() => Runtime.SetInstance(this);

    /// <summary>Stores the present moment plus <paramref name="time"/> seconds.</summary>
    public void SetCurrTime(float time)
    {
        var ticks = Runtime.Clock.LocalNowTicks + (long)(time * (double)TimeSpan.TicksPerSecond);
        Runtime.Settings.SetString(_strPrevTime, StoredForms.TickText(ticks));
    }

    /// <summary>Stores the present moment only when no moment is stored yet.</summary>
    public void SetCurr()
    {
        if (!Runtime.Settings.HasKey(_strPrevTime)) SetCurrTime(0f);
    }

    /// <summary>
    /// Seconds from the stored moment to now, read as the return offer's clock reads it: nothing stored, a
    /// stored text that is not a moment and a moment in the future all count as no time away.
    /// </summary>
    public float GetElapsedTime() => ReConnectTime.ElapsedSince(Runtime, _strPrevTime);
}
