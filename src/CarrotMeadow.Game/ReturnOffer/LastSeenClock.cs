using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>
/// What the two last-seen clocks (the return offer's <see cref="ReConnectTime"/> and the mileage's
/// <see cref="Mileage.OV_ReconnectTime"/>) share: the stored moment under "RecconectTime" and the seconds
/// since it, both through the game's one <see cref="LastSeen"/> record.
/// </summary>
public abstract class LastSeenClock<TSelf> : Behaviour where TSelf : LastSeenClock<TSelf>
{
    /// <summary>Settings-store key of the stored moment.</summary>
    public string _strPrevTime = LastSeenKeys.RecconectTime.Name;

    private TicksKey? _prevTime;

    /// <summary>The declared key that <see cref="_strPrevTime"/> names (a name no feature declares throws).</summary>
    private TicksKey PrevTime =>
        _prevTime is { } key && key.Name == _strPrevTime ? key : _prevTime = StoredKeys.Get<TicksKey>(_strPrevTime);

    protected override void Awake() => Runtime.SetInstance((TSelf)this);

    /// <summary>Stores the present moment plus <paramref name="time"/> seconds (never a moment before the latest one seen).</summary>
    public void SetCurrTime(float time) => LastSeen.Of(Runtime).Store(PrevTime, time);

    /// <summary>Stores the present moment only when no moment is stored yet.</summary>
    public void SetCurr()
    {
        if (!PrevTime.IsStored(Runtime.Settings)) SetCurrTime(0f);
    }

    /// <summary>
    /// Seconds from the latest moment the game has seen to now. No stored moment, a stored value that fails its
    /// check (one error line, once) and a clock that reads earlier than the latest moment seen (one line) all
    /// count as no time away: 0, never a negative time, and never two thousand years of it.
    /// </summary>
    public float GetElapsedTime() => LastSeen.Of(Runtime).SecondsAway();
}
