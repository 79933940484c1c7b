using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Bonus;

/// <summary>
/// The last-seen clock: stores the present local moment as tick text and tells how many seconds have
/// passed since the stored moment.
/// </summary>
public sealed class ReConnectTime : Behaviour
{
    public static ReConnectTime Instance => ManagerAccess.Current<ReConnectTime>();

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

    /// <summary>Seconds from the stored moment to now; 0 when nothing is stored, negative for a moment in the future.</summary>
    public float GetElapsedTime()
    {
        var stored = Runtime.Clock.LocalNowTicks;
        if (Runtime.Settings.HasKey(_strPrevTime) && !StoredForms.TryParseTicks(Runtime.Settings.GetString(_strPrevTime), out stored))
            stored = 0;
        var now = Runtime.Clock.LocalNowTicks;
        return (float)((now - stored) / (double)TimeSpan.TicksPerSecond);
    }
}
