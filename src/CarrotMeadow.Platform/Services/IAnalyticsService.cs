namespace CarrotMeadow.Platform;

public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableUpdating,
    UnavailableUpdateRequired,
    UnavailableOther,
}

/// <summary>Named events of the game.</summary>
public interface IAnalyticsService
{
    /// <summary>Checks (and fixes) the service's dependencies; completes on a thread of the service.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();
    void LogEvent(string name);
}
