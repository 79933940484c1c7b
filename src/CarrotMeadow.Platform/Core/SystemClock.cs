/*
 * Reads DateTime afresh on each access, in ticks of 100 nanoseconds.
 */
namespace CarrotMeadow.Platform;

/// <summary>The machine's wall clock.</summary>
public sealed class SystemClock : IClock
{
    public long LocalNowTicks => DateTime.Now.Ticks;
    public long UtcNowTicks => DateTime.UtcNow.Ticks;
}
