namespace CarrotMeadow.Platform;

/// <summary>Everything a runtime is built from; tests pass fakes, the desktop host real services.</summary>
public sealed record RuntimeOptions
{
    public ISettingsStore? Settings { get; init; }
    public IClock? Clock { get; init; }
    public IRandom? Random { get; init; }
    public ILog? Log { get; init; }
    public IAppFacts? App { get; init; }
    public IAudioBackend? Audio { get; init; }
    public IAudioCatalog? AudioClips { get; init; }
    public ISpriteCatalog? Sprites { get; init; }
    /// <summary>Advance this fake clock by every frame's time.</summary>
    public FakeClock? AdvancingClock { get; init; }
    /// <summary>Rethrow exceptions of behaviours after logging them (tests); otherwise log and go on.</summary>
    public bool RethrowExceptions { get; init; } = true;
}
