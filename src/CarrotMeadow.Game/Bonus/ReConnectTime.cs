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

    private bool _warnedUnreadable;

    /// <summary>
    /// Seconds from the stored moment to now. No stored moment, a stored text that is not a moment, and a moment
    /// in the future (the clock was set back) all count as no time away: 0, never a negative time.
    /// </summary>
    public float GetElapsedTime()
    {
        var settings = Runtime.Settings;
        if (!settings.HasKey(_strPrevTime)) return 0f;
        if (!StoredForms.TryParseTicks(settings.GetString(_strPrevTime), out var stored) || stored < 0 || stored > DateTime.MaxValue.Ticks)
        {
            if (!_warnedUnreadable) Runtime.Log.Warning(StoredForms.UnreadableLine(_strPrevTime) + ": no time away is counted");
            _warnedUnreadable = true;
            return 0f;
        }
        var now = Runtime.Clock.LocalNowTicks;
        return (float)(Math.Max(now - stored, 0L) / (double)TimeSpan.TicksPerSecond);
    }
}
