using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Analytics;

/// <summary>Keeps every event name in memory, in order; the analytics service of tests and tools.</summary>
public sealed class AnalyticsRecorder : IAnalyticsService
{
    private readonly List<string> _events = new();
    private readonly object _gate = new();

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public IReadOnlyList<string> Events
    {
        get { lock (_gate) return _events.ToArray(); }
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => Status);

    public void LogEvent(string name)
    {
        lock (_gate) _events.Add(name);
    }

    public void Clear()
    {
        lock (_gate) _events.Clear();
    }
}
