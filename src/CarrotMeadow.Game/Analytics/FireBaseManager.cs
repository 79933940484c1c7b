using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Analytics;

/// <summary>Starts the analytics service: asks it to check its dependencies and logs a failed check.</summary>
public sealed class FireBaseManager : Behaviour
{
    public static FireBaseManager Instance => ManagerAccess.Current<FireBaseManager>();

    /// <summary>The running dependency check (for tools and tests).</summary>
    public Task? dependencyCheck;

    protected override void Start()
    {
        var analytics = Runtime.Services.Analytics;
        if (analytics == null) return;
        var log = Runtime.Log;
        dependencyCheck = analytics.CheckAndFixDependenciesAsync().ContinueWith(t =>
        {
            var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
            if (status != DependencyStatus.Available)
                log.Error("Could not resolve all analytics dependencies: " + status);
        }, TaskScheduler.Default);
    }
}
