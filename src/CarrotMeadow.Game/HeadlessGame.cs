using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Game.Services.Ads;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>How to start a game without a window (tests, tools) or under the desktop host.</summary>
public sealed class HeadlessOptions
{
    /// <summary>Folder of the settings store; null keeps the store in memory.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Start of the fake local clock in 100-ns ticks; it advances with every step.</summary>
    public long StartTicks { get; init; } = new DateTime(2026, 12, 1, 9, 0, 0).Ticks;
    public int Seed { get; init; } = 1;
    /// <summary>The system language name ("Korean", "English", ...).</summary>
    public string Language { get; init; } = "English";
    /// <summary>Let the developer keys act (A, M, U and the store reset).</summary>
    public bool DeveloperKeys { get; init; }

    // The desktop host passes its real services; tests normally leave these null.
    public IClock? Clock { get; init; }
    public ILog? Log { get; init; }
    public IAppFacts? App { get; init; }
    public IAudioBackend? Audio { get; init; }
    public ISettingsStore? Settings { get; init; }
    public IRandom? Random { get; init; }
    public bool RethrowExceptions { get; init; } = true;
    /// <summary>
    /// The analytics service. When null: a file of JSON lines ("analytics.jsonl") in the data folder when
    /// <see cref="DataDirectory"/> is set, otherwise an in-memory recorder.
    /// </summary>
    public IAnalyticsService? Analytics { get; init; }
    /// <summary>The advertising service; when null, the simulated one.</summary>
    public IAdvertisingService? Ads { get; init; }
    /// <summary>Scene object names to show right after the scene is built (developer option).</summary>
    public IReadOnlyList<string> OpenAtStart { get; init; } = Array.Empty<string>();
}

/// <summary>
/// The whole game without a window: builds the one scene, runs its creation steps, and steps frames.
/// Tests, tools and the desktop host all run the game through this class.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    public GameRuntime Runtime { get; }
    public HeadlessOptions Options { get; }
    public CapturingLog? CapturedLog { get; }
    public FakeClock? FakeClock { get; }

    private HeadlessGame(HeadlessOptions options)
    {
        Options = options;
        ILog log;
        if (options.Log != null) log = options.Log;
        else { CapturedLog = new CapturingLog(); log = CapturedLog; }
        if (options.Clock == null) FakeClock = new FakeClock(options.StartTicks);
        var settings = options.Settings ?? (options.DataDirectory == null
            ? new MemorySettingsStore()
            : SettingsStoreFactory.OpenInFolder(options.DataDirectory, log));
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Settings = settings,
            Clock = options.Clock ?? FakeClock,
            AdvancingClock = FakeClock,
            Random = options.Random ?? new SeededRandom(options.Seed),
            Log = log,
            App = options.App ?? new HeadlessAppFacts { SystemLanguage = options.Language, PersistentDataPath = options.DataDirectory ?? Path.GetTempPath() },
            Audio = options.Audio,
            Sprites = SpriteRegistry.Catalog,
            AudioClips = SoundRegistry.Catalog,
            RethrowExceptions = options.RethrowExceptions,
        });
        Runtime.Services.Analytics = options.Analytics ?? (options.DataDirectory != null
            ? JsonLinesAnalytics.InFolder(options.DataDirectory, Runtime.Clock, log)
            : new AnalyticsRecorder());
        Runtime.Services.Ads = options.Ads ?? new SimulatedAdService(Runtime, options.Seed);
    }

    /// <summary>The simulated advertising service, when the game uses it.</summary>
    public SimulatedAdService? SimulatedAds => Runtime.Services.Ads as SimulatedAdService;

    /// <summary>The in-memory analytics recorder, when the game uses one.</summary>
    public AnalyticsRecorder? RecordedAnalytics => Runtime.Services.Analytics as AnalyticsRecorder;

    /// <summary>Builds the whole scene and runs its creation steps.</summary>
    public static HeadlessGame Start(HeadlessOptions options)
    {
        var game = new HeadlessGame(options);
        GameRuntime.Current = game.Runtime;
        SceneBuilder.Build(game.Runtime, options);
        game.Runtime.RunCreationSteps();
        foreach (var name in options.OpenAtStart) game.FindObject(name)?.SetActive(true);
        return game;
    }

    /// <summary>Runs one frame of the game's logic of exactly <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        GameRuntime.Current = Runtime;
        Runtime.Step(dt);
    }

    /// <summary>The fixed steps the window runs the game in (see <see cref="FixedStepper"/>).</summary>
    public FixedStepper Stepper { get; } = new();
    private Action<float>? _step;

    /// <summary>
    /// What the window does for one drawn frame of <paramref name="frameTime"/> seconds: as many fixed steps
    /// of the game's logic as the time holds. Returns the steps run.
    /// </summary>
    public int Advance(float frameTime) => Stepper.Advance(frameTime, _step ??= Step);

    /// <summary>Runs frames of <paramref name="dt"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(float seconds, float dt = 1f / 60f)
    {
        var steps = (int)Math.Ceiling(seconds / dt - 1e-6);
        for (var i = 0; i < steps; i++) Step(dt);
    }

    /// <summary>The one behaviour of that class in the scene.</summary>
    public T Find<T>() where T : Behaviour
    {
        GameRuntime.Current = Runtime;
        return Runtime.GetInstance<T>() ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");
    }

    /// <summary>An object by path of names from the root, or by a name that is unique in the scene.</summary>
    public GameObject? FindObject(string pathOrName)
    {
        var byPath = Runtime.Find(pathOrName);
        if (byPath != null) return byPath;
        GameObject? found = null;
        var last = pathOrName.Contains('/') ? null : pathOrName;
        foreach (var o in Runtime.Root.SelfAndDescendants())
        {
            if (o.Destroyed) continue;
            if (last != null ? o.Name == last : o.Path.EndsWith("/" + pathOrName, StringComparison.Ordinal))
            {
                if (found != null) return null; // not unique
                found = o;
            }
        }
        return found;
    }

    /// <summary>
    /// Clicks the button of the active object at that path (or with that unique name) through the same hit
    /// testing as the mouse; false when there is none, it is inactive, or something covers it.
    /// </summary>
    public bool Tap(string path)
    {
        GameRuntime.Current = Runtime;
        var obj = FindObject(path);
        if (obj == null || !obj.ActiveInHierarchy) return false;
        var button = obj.GetComponent<Button>();
        return button != null && Runtime.Pointer.Tap(button);
    }

    /// <summary>Runs the shutdown step (which saves everything) and closes the store.</summary>
    public void Dispose()
    {
        GameRuntime.Current = Runtime;
        Runtime.Shutdown();
    }
}
