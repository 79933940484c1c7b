namespace CarrotMeadow.Platform;

/// <summary>The outside services a game talks to. Each is set by the host (simulated on the desktop, fakes in tests).</summary>
public sealed class ServiceRegistry
{
    public IAdvertisingService? Ads { get; set; }
    public IAnalyticsService? Analytics { get; set; }
    public IGameServices? GameServices { get; set; }
    public IOfferwallService? Offerwall { get; set; }
    public IShareService? Sharing { get; set; }
}
