using System.Globalization;
using System.Text.Json;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Analytics;

/// <summary>
/// The desktop's analytics service: appends every event as one JSON line, with the local time and the
/// name, to a file (normally "analytics.jsonl" in the data folder). Its dependency check always completes as available.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    private readonly string _path;
    private readonly IClock _clock;
    private readonly ILog? _log;
    private readonly object _gate = new();

    public JsonLinesAnalytics(string path, IClock clock, ILog? log = null)
    {
        _path = path;
        _clock = clock;
        _log = log;
    }

    public static JsonLinesAnalytics InFolder(string folder, IClock clock, ILog? log = null) =>
        new(System.IO.Path.Combine(folder, FileName), clock, log);

    public string FilePath => _path;

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.FromResult(DependencyStatus.Available);

    public void LogEvent(string name)
    {
        var time = new DateTime(_clock.LocalNowTicks, DateTimeKind.Local).ToString("yyyy-MM-ddTHH:mm:ss.fff", CultureInfo.InvariantCulture);
        var line = JsonSerializer.Serialize(new EventLine(time, name)) + "\n";
        lock (_gate)
        {
            try
            {
                File.AppendAllText(_path, line);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                _log?.Warning("Could not write the analytics event " + name + ": " + ex.Message);
            }
        }
    }

    private sealed record EventLine(
        [property: System.Text.Json.Serialization.JsonPropertyName("time")] string Time,
        [property: System.Text.Json.Serialization.JsonPropertyName("name")] string Name);
}
