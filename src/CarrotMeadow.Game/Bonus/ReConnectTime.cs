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

    /// <summary>
    /// Seconds from the stored moment to now. No stored moment, a stored text that is not a moment, and a moment
    /// in the future (the clock was set back) all count as no time away: 0, never a negative time.
    /// </summary>
    public float GetElapsedTime() => ElapsedSince(Runtime, _strPrevTime);

    /// <summary>
    /// Seconds from the moment stored under <paramref name="key"/> to now, read as <see cref="GetElapsedTime"/>
    /// reads it. Every clock over the same key shares it, so an unreadable moment is logged once per game.
    /// </summary>
    public static float ElapsedSince(GameRuntime runtime, string key)
    {
        var settings = runtime.Settings;
        if (!settings.HasKey(key)) return 0f;
        if (!StoredForms.TryParseTicks(settings.GetString(key), out var stored) || stored < 0 || stored > DateTime.MaxValue.Ticks)
        {
            if (runtime.GetOrCreateState(() => new UnreadableMoments()).Keys.Add(key))
                runtime.Log.Warning(StoredForms.UnreadableLine(key) + ": no time away is counted");
            return 0f;
        }
        var now = runtime.Clock.LocalNowTicks;
        return (float)(Math.Max(now - stored, 0L) / (double)TimeSpan.TicksPerSecond);
    }

    /// <summary>The keys of the stored moments found unreadable in this game, each logged once.</summary>
    private sealed class UnreadableMoments
    {
        public readonly HashSet<string> Keys = new(StringComparer.Ordinal);
    }
}
