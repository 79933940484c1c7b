using System.Diagnostics;

namespace CarrotMeadow.Desktop.Host;

/// <summary>What the frame loop drives: the window's state and one frame's work.</summary>
internal interface IFrameTarget
{
    /// <summary>The player closed the window.</summary>
    bool CloseRequested { get; }
    /// <summary>The window is minimised or hidden: the frame is not drawn.</summary>
    bool Minimised { get; }
    /// <summary>Reads the window's events without drawing (a drawn frame reads them when it is presented).</summary>
    void PollEvents();
    /// <summary>
    /// One frame: the game's steps for <paramref name="seconds"/> of real time, and the drawing when
    /// <paramref name="draw"/> (which waits for the frame-rate cap). False ends the loop.
    /// </summary>
    bool Frame(double seconds, bool draw);
}

/// <summary>
/// The window's frame loop. Each frame hands the game the real time since the frame before, as the host's own
/// clock measured it, neither capped nor dropped: what the game does with a long gap (the computer slept, the
/// window was dragged) is the game's rule. A drawn frame is paced by the window's frame-rate cap; while the window
/// is minimised or hidden nothing is drawn and the loop sleeps out the rest of each 1/60 s itself, so the game
/// goes on stepping at its full rate without keeping a processor core busy.
/// </summary>
internal sealed class FrameLoop
{
    /// <summary>The length of a frame while nothing is drawn.</summary>
    public static readonly TimeSpan UndrawnFrame = TimeSpan.FromSeconds(1.0 / 60.0);

    private readonly Func<TimeSpan> _now;
    private readonly Action<TimeSpan> _sleep;

    /// <param name="now">The host's clock (a monotonic one; tests pass their own).</param>
    /// <param name="sleep">Waits; tests pass one that moves their clock.</param>
    public FrameLoop(Func<TimeSpan>? now = null, Action<TimeSpan>? sleep = null)
    {
        var watch = Stopwatch.StartNew();
        _now = now ?? (() => watch.Elapsed);
        _sleep = sleep ?? Thread.Sleep;
    }

    public long Frames { get; private set; }
    public long DrawnFrames { get; private set; }

    /// <summary>Runs frames until the window is closed or a frame ends the loop. The first frame has no time.</summary>
    public void Run(IFrameTarget target)
    {
        TimeSpan? previous = null;
        while (!target.CloseRequested)
        {
            var draw = !target.Minimised;
            if (!draw) target.PollEvents();
            var start = _now();
            var seconds = previous is { } p ? Math.Max(0, (start - p).TotalSeconds) : 0;
            previous = start;
            Frames++;
            if (draw) DrawnFrames++;
            if (!target.Frame(seconds, draw)) return;
            if (draw) continue;
            var rest = UndrawnFrame - (_now() - start);
            if (rest > TimeSpan.Zero) _sleep(rest);
        }
    }
}
