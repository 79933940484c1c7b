namespace CarrotMeadow.Platform;

/// <summary>A clock that only moves when told to; the runtime advances it by every frame's time.</summary>
public sealed class FakeClock : IClock
{
    /// <summary>Difference between local and UTC time, in ticks (local = UTC + offset).</summary>
    public long UtcOffsetTicks { get; set; }
    public long LocalNowTicks { get; set; }
    public long UtcNowTicks => LocalNowTicks - UtcOffsetTicks;

    public FakeClock(long localStartTicks) => LocalNowTicks = localStartTicks;

    public void Advance(double seconds) => LocalNowTicks += (long)(seconds * TimeSpan.TicksPerSecond);
}
