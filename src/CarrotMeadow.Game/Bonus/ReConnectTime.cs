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
    /// Seconds from the stored moment to now. No stored moment, a stored value that fails its check (one error
    /// line, once) and a moment in the future (the clock was set back) all count as no time away: 0, never a
    /// negative time, and never two thousand years of it.
    /// </summary>
    public float GetElapsedTime() => ElapsedSince(Runtime, _strPrevTime);

    /// <summary>
    /// Seconds from the moment stored under <paramref name="key"/> to now, read as <see cref="GetElapsedTime"/>
    /// reads it. Every clock over the same key shares it, so an unreadable moment is logged once per game.
    /// </summary>
    public static float ElapsedSince(GameRuntime runtime, string key)
    {
        var now = runtime.Clock.LocalNowTicks;
        var stored = (key == StoredKeys.RecconectTime.Name ? StoredKeys.RecconectTime : new TicksKey(key))
            .Read(runtime.Settings, runtime.GetOrCreateState(() => new MomentLog(runtime.Log)).Log) ?? now;
        return (float)(Math.Max(now - stored, 0L) / (double)TimeSpan.TicksPerSecond);
    }

    /// <summary>The log of the stored moments found unreadable in this game: each is reported once.</summary>
    private sealed class MomentLog
    {
        public MomentLog(ILog log) => Log = new OnceLog(log);
        public OnceLog Log { get; }
    }
}
