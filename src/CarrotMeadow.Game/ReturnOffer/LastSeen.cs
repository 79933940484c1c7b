using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ReturnOffer;

/// <summary>
/// The latest moment a game has ever seen, which time away is measured from. It is kept in universal time
/// (a change of time zone or of summer time moves nothing) and never goes back: a clock set back leaves it
/// where it was, and while the game runs it moves on at least with the time played, so a clock set back and
/// then restored does not count the time played as time away. It is stored as "clock.latestSeenUtc" beside
/// the local moment "RecconectTime" (a game stored before it existed is measured from that one), once a
/// second, at every store of the last-seen clock and at the end of the game.
/// </summary>
public sealed class LastSeen
{
    /// <summary>A start this long after the latest moment seen is logged: a clock set far forward looks like it.</summary>
    public const double FarAwaySeconds = 30 * 24 * 3600;
    /// <summary>A clock this far behind the latest moment seen while the game runs is logged (once a run).</summary>
    public const double BehindSeconds = 2;

    private readonly GameRuntime _runtime;
    private readonly OnceLog _log;
    private long? _latest;
    private long _trackedFrame = -1;
    private long _writtenSecond = -1;
    private bool _behindLogged;

    private LastSeen(GameRuntime runtime)
    {
        _runtime = runtime;
        _log = new OnceLog(runtime.Log);
    }

    /// <summary>The game's one record of the moments it has seen.</summary>
    public static LastSeen Of(GameRuntime runtime)
    {
        // Asked every step: found without making a closure.
        if (runtime.GetState<LastSeen>() is { } seen) return seen;
        seen = new LastSeen(runtime);
        runtime.SetState(seen);
        return seen;
    }

    /// <summary>Whether the game has begun to count its moments (its first frame has run).</summary>
    public bool Tracking => _latest.HasValue;

    private IClock Clock => _runtime.Clock;
    /// <summary>Local time less universal time, to the minute (the two clock readings are a moment apart).</summary>
    private long UtcOffset => (long)Math.Round((Clock.LocalNowTicks - Clock.UtcNowTicks) / (double)TimeSpan.TicksPerMinute) * TimeSpan.TicksPerMinute;

    /// <summary>
    /// The latest moment seen, in universal ticks, moved on to this frame: the clock's present, or the latest
    /// moment before plus the frame's time when the clock reads less (it was set back).
    /// </summary>
    public long Latest()
    {
        var now = Clock.UtcNowTicks;
        if (_trackedFrame == _runtime.FrameCount && _latest is { } known) return (_latest = Math.Max(known, now)).Value;
        _trackedFrame = _runtime.FrameCount;
        if (_latest == null)
        {
            var stored = StoredLatest();
            // A game that has stored no moment yet stores its first at its first whole second; one that has
            // stores it at once, so what its start counted as time away is never counted again.
            if (stored == null) _writtenSecond = now / TimeSpan.TicksPerSecond;
            _latest = Math.Max(stored ?? now, now);
            return _latest.Value;
        }
        var played = (long)(_runtime.DeltaTime * (double)TimeSpan.TicksPerSecond);
        var latest = Math.Max(_latest.Value + played, now);
        if (!_behindLogged && latest - now > BehindSeconds * TimeSpan.TicksPerSecond)
        {
            _behindLogged = true;
            _runtime.Log.Warning($"The clock reads {Moment(now)}, {Seconds(latest - now)} before the latest moment the game has seen ({Moment(latest)}): it counts on from that moment.");
        }
        _latest = latest;
        return latest;
    }

    /// <summary>Seconds from the latest moment counted in this run (its last frame) to now; negative when the clock reads earlier.</summary>
    public double SecondsSinceLastFrame() =>
        _latest is { } latest ? (Clock.UtcNowTicks - latest) / (double)TimeSpan.TicksPerSecond : 0d;

    /// <summary>
    /// Seconds from the latest moment seen (stored or counted in this run) to now. Nothing stored counts as no
    /// time away; so does a clock that reads earlier than that moment (one line: it was set back, or an earlier
    /// start ran with it set forward); a time away of more than 30 days is counted and told in a line.
    /// </summary>
    public float SecondsAway()
    {
        var now = Clock.UtcNowTicks;
        if (Max(_latest, StoredLatest()) is not { } latest) return 0f;
        if (now < latest)
        {
            _behindLogged = true; // told here; the frames that follow need not tell it again
            _log.Warning($"The clock reads {Moment(now)}, {Seconds(latest - now)} before the latest moment the game has seen ({Moment(latest)}): no time away is counted.");
            return 0f;
        }
        var away = (now - latest) / (double)TimeSpan.TicksPerSecond;
        if (away > FarAwaySeconds)
            _log.Warning($"The clock reads {Moment(now)}, {Seconds(now - latest)} after the latest moment the game has seen ({Moment(latest)}): counted as time away.");
        return (float)away;
    }

    /// <summary>
    /// Stores the latest moment seen plus <paramref name="seconds"/>: as local ticks under
    /// <paramref name="localKey"/> and, for "RecconectTime", in universal ticks beside it.
    /// </summary>
    public void Store(TicksKey localKey, float seconds)
    {
        var ahead = (long)(seconds * (double)TimeSpan.TicksPerSecond);
        var moment = Latest() + ahead;
        if (moment > _latest) _latest = moment;
        var s = _runtime.Settings;
        localKey.Write(s, moment + UtcOffset);
        if (localKey != LastSeenKeys.RecconectTime) return;
        LastSeenKeys.latestSeenUtc.Write(s, moment);
        _writtenSecond = moment / TimeSpan.TicksPerSecond;
    }

    /// <summary>True once per whole second of the latest moment seen that is not stored yet.</summary>
    public bool SecondNotStored() => Latest() / TimeSpan.TicksPerSecond != _writtenSecond;

    /// <summary>
    /// The latest moment stored: the universal one, or for a game stored before it existed the local
    /// "RecconectTime" at today's offset. A value that fails its check is logged once and counts as none.
    /// </summary>
    private long? StoredLatest()
    {
        var s = _runtime.Settings;
        if (LastSeenKeys.latestSeenUtc.Read(s, _log) is { } utc) return utc;
        return LastSeenKeys.RecconectTime.Read(s, _log) - UtcOffset;
    }

    private static long? Max(long? a, long? b) => a is { } x && b is { } y ? Math.Max(x, y) : a ?? b;

    private string Moment(long utcTicks)
    {
        var local = Math.Clamp(utcTicks + UtcOffset, 0L, DateTime.MaxValue.Ticks);
        return new DateTime(local).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    private static string Seconds(long ticks)
    {
        var t = TimeSpan.FromTicks(ticks);
        var inv = CultureInfo.InvariantCulture;
        return t.TotalDays >= 2 ? t.TotalDays.ToString("F0", inv) + " days"
            : t.TotalHours >= 2 ? t.TotalHours.ToString("F1", inv) + " h"
            : t.TotalSeconds.ToString("F0", inv) + " s";
    }

    /// <summary>
    /// The last-seen moments of <paramref name="store"/> in place of those of <paramref name="values"/> (a save
    /// file brought in): an imported game counts its time away from the game it replaces, never from the
    /// moment in the file (which may be 0, or another machine's clock); without a game before it, no time away.
    /// </summary>
    public static List<KeyValuePair<string, StoredValue>> KeepingMomentsOf(ISettingsStore store, IEnumerable<KeyValuePair<string, StoredValue>> values)
    {
        string[] moments = { LastSeenKeys.RecconectTime.Name, LastSeenKeys.latestSeenUtc.Name };
        var kept = values.Where(v => !moments.Contains(v.Key)).ToList();
        foreach (var key in moments)
            if (store.TryGet(key, out var value)) kept.Add(new(key, value));
        return kept;
    }
}
