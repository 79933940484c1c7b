/*
 * Checks that a failed dependency check of the analytics service ends as a logged error without
 * stopping the events, that a passed check logs no error, and that the desktop service writes its
 * events as lines of JSON.
 */
using System.Text.Json;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Analytics;

public class AnalyticsTests
{
    [Fact]
    public async Task A_failed_dependency_check_is_only_logged()
    {
        var recorder = new AnalyticsRecorder { Status = DependencyStatus.UnavailableMissing };
        using var game = EconomyGames.Start(analytics: recorder);
        // The check runs as a task, so the log is read only once it has finished. The limit of
        // five seconds turns a hang into a failure.
        await game.Find<FireBaseManager>().dependencyCheck!.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Contains(game.Errors(), e => e.Contains("UnavailableMissing"));
        Assert.Contains("GameLog_OpenFarm_0", recorder.Events); // events go on regardless
    }

    [Fact]
    public async Task An_available_service_logs_nothing()
    {
        using var game = EconomyGames.Start();
        await game.Find<FireBaseManager>().dependencyCheck!.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.Empty(game.Errors());
    }

    [Fact]
    public async Task The_desktop_service_appends_one_json_line_per_event_with_the_local_time()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-analytics").FullName;
        try
        {
            // Starts at 09:30:05.250; one second later the second line must read 09:30:06.250,
            // with the milliseconds kept.
            var clock = new FakeClock(new DateTime(2026, 12, 1, 9, 30, 5, 250).Ticks);
            var service = JsonLinesAnalytics.InFolder(folder, clock);
            Assert.Equal(DependencyStatus.Available, await service.CheckAndFixDependenciesAsync());
            service.LogEvent("GameLog_Start");
            clock.Advance(1);
            // The quotes in the name must be escaped for the line to parse and give the same name
            // back.
            service.LogEvent("GameLog_UserLevel_\"12\"");
            var lines = File.ReadAllLines(Path.Combine(folder, "analytics.jsonl"));
            Assert.Equal(2, lines.Length);
            var second = JsonDocument.Parse(lines[1]).RootElement;
            Assert.Equal("2026-12-01T09:30:06.250", second.GetProperty("time").GetString());
            Assert.Equal("GameLog_UserLevel_\"12\"", second.GetProperty("name").GetString());
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
