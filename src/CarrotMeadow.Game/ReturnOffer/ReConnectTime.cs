using System.Globalization;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>
/// The last-seen clock: stores the present local moment as tick text and tells how many seconds have
/// passed since the stored moment. It counts the game's moments every frame, stores the latest one once a
/// second and at the end of the game, and counts a gap in the frame loop (the computer slept with the game
/// open) as time away, through the same three steps as a start: the return offer, the roulette's tickets
/// and the mileage's free-bonus countdown.
/// </summary>
public sealed class ReConnectTime : LastSeenClock<ReConnectTime>
{
    public static ReConnectTime Instance => ManagerAccess.Current<ReConnectTime>();

    private float? _gapAway;
    private Action? _onShutdown;

    protected override void Awake()
    {
        base.Awake();
        _onShutdown = () =>
        {
            // A game that never ran a frame has not seen a moment of its own.
            if (LastSeen.Of(Runtime).Tracking) SetCurrTime(0f);
        };
        Runtime.ShuttingDown += _onShutdown;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
    }

    protected override void Update()
    {
        if (_gapAway is { } away)
        {
            _gapAway = null;
            CountTimeAway(away);
        }
        var seen = LastSeen.Of(Runtime);
        seen.Latest();
        // Once a second: a game ended without its shutdown step loses less than a second of it.
        if (seen.SecondNotStored()) SetCurrTime(0f);
    }

    /// <summary>
    /// The loop stood still for longer than a few seconds (see <see cref="HeadlessGame.Advance"/>): the time
    /// since the latest moment seen, measured now, counts as time away in the next frame (of no time), and
    /// none of it is played.
    /// </summary>
    public void CountGapAsTimeAway() => _gapAway = GetElapsedTime();

    /// <summary>What a start does with the time away, done now: the return offer (in its turn), the tickets and the countdown.</summary>
    public void CountTimeAway(float seconds)
    {
        Runtime.Log.Info("The game loop stood still for " + seconds.ToString("F0", CultureInfo.InvariantCulture) + " s: counted as time away.");
        UIManager.Instance.OnReconnectPop(seconds, inTurn: true);
        BonusSpin.Instance.ReconnectTicket(seconds);
        OV_MileageManager.Instance.OffLineTimeCheck(seconds);
    }
}
