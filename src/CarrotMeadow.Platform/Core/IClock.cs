namespace CarrotMeadow.Platform;

/// <summary>Local and UTC time as 100-nanosecond ticks since 1 January of year 1.</summary>
public interface IClock
{
    long LocalNowTicks { get; }
    long UtcNowTicks { get; }
}
