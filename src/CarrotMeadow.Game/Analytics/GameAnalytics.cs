using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Analytics;

/// <summary>Sends a named event to the game's analytics service, when it has one.</summary>
public static class GameAnalytics
{
    public static void LogEvent(GameRuntime runtime, string name) => runtime.Services.Analytics?.LogEvent(name);
}
