namespace CarrotMeadow.Platform;

/// <summary>Local and UTC time as 100-nanosecond ticks since 1 January of year 1.</summary>
public interface IClock
{
    long LocalNowTicks { get; }
    long UtcNowTicks { get; }
}

/// <summary>The machine's wall clock.</summary>
public sealed class SystemClock : IClock
{
    public long LocalNowTicks => DateTime.Now.Ticks;
    public long UtcNowTicks => DateTime.UtcNow.Ticks;
}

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

/// <summary>Random numbers. Integer draws include both ends.</summary>
public interface IRandom
{
    /// <summary>An integer drawn uniformly from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    int Int(int min, int max);
    /// <summary>A real drawn uniformly between <paramref name="min"/> and <paramref name="max"/>; both ends may occur.</summary>
    float Float(float min, float max);
}

public sealed class SeededRandom : IRandom
{
    private readonly Random _random;
    public SeededRandom(int seed) => _random = new Random(seed);
    public SeededRandom() => _random = new Random();

    public int Int(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return (int)_random.NextInt64(min, (long)max + 1);
    }

    public float Float(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // Draw on a closed interval: 2^24 + 1 evenly spaced points including both ends.
        const int steps = 1 << 24;
        var k = _random.Next(steps + 1);
        return min + (max - min) * (k / (float)steps);
    }
}

/// <summary>Facts about the application and the machine it runs on.</summary>
public interface IAppFacts
{
    /// <summary>The system language as a name such as "Korean" or "English".</summary>
    string SystemLanguage { get; }
    int TargetFrameRate { get; set; }
    bool KeepScreenOn { get; set; }
    /// <summary>The installed data folder (the game's shipped files, beside the executable).</summary>
    string DataPath { get; }
    /// <summary>The user's data folder (saves, logs).</summary>
    string PersistentDataPath { get; }
    /// <summary>The user's documents folder, where exported saved games go and are looked for.</summary>
    string DocumentsPath { get; }
    /// <summary>
    /// Opens an absolute http or https address in the user's browser; anything else is refused. The task ends
    /// true once a browser took the address and false when none did (the address refused, no program to hand
    /// it to, or that program failed). It may end later than the call: whether a browser started is known
    /// only once the system's opener has run.
    /// </summary>
    Task<bool> OpenUrl(string url);
    /// <summary>Asks the host to end the program after the game's shutdown step.</summary>
    void Quit();
    bool QuitRequested { get; }
}
