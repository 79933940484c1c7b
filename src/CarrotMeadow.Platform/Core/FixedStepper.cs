namespace CarrotMeadow.Platform;

/// <summary>
/// Turns the time of drawn frames into steps of the game's logic of exactly <see cref="StepTime"/>: as many
/// steps as the elapsed time holds, the remainder carried over to the next frame. So the game plays the same
/// whether the window draws 30, 60 or 144 frames a second, and a headless run gives the window's results.
/// A frame longer than <see cref="GameRuntime.MaxFrameTime"/> counts as that long (a stalled or suspended
/// window does not catch up on everything at once). The very first frame runs one step of no time: the
/// scene's start steps run before anything is drawn, and nothing moves yet.
/// </summary>
public sealed class FixedStepper
{
    /// <summary>Seconds of game time in one step.</summary>
    public const float StepTime = 1f / 60f;
    /// <summary>The most steps one drawn frame runs (the frame time cap in steps).</summary>
    public static readonly int MaxStepsPerFrame = (int)Math.Round(GameRuntime.MaxFrameTime / StepTime);

    // Float frame times are summed in double; a remainder this close to a whole step counts as one.
    private const double Tolerance = 1e-6;

    private double _carried;
    private bool _started;

    /// <summary>Game time not stepped yet (less than one step).</summary>
    public double Carried => _carried;

    /// <summary>Steps run so far.</summary>
    public long Steps { get; private set; }

    /// <summary>
    /// Adds the time of one drawn frame and runs the steps it completes through <paramref name="step"/>
    /// (one call per step, with <see cref="StepTime"/>, or 0 for the first frame's start step).
    /// Returns the number of steps run.
    /// </summary>
    public int Advance(float frameTime, Action<float> step)
    {
        if (!_started)
        {
            _started = true;
            step(0f);
            return 1;
        }
        if (float.IsNaN(frameTime) || frameTime < 0f) frameTime = 0f;
        _carried += Math.Min(frameTime, GameRuntime.MaxFrameTime);
        var n = 0;
        while (_carried + Tolerance >= StepTime && n < MaxStepsPerFrame)
        {
            _carried -= StepTime;
            n++;
            Steps++;
            step(StepTime);
        }
        if (_carried < 0d) _carried = 0d;
        if (n == MaxStepsPerFrame && _carried >= StepTime) _carried = 0d; // the rest is dropped, as the frame cap drops it
        return n;
    }
}
