using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.Offerwall;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Ranking;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Sharing;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>How to start a game without a window (tests, tools) or under the desktop host.</summary>
public sealed class HeadlessOptions
{
    /// <summary>
    /// The runtime's services. What is left null is filled in: the settings store (in memory, or in
    /// <see cref="DataDirectory"/>), a fake local clock from <see cref="StartTicks"/> that advances with every
    /// step (and by the whole of a frame long enough to be a gap, see <see cref="HeadlessGame.Advance"/>), random numbers from <see cref="Seed"/>, a capturing log, headless application facts in
    /// <see cref="Language"/>, and the game's sprite and sound lists. The desktop host passes its real services.
    /// </summary>
    public RuntimeOptions Runtime { get; init; } = new();
    /// <summary>Folder of the settings store; null keeps the store in memory.</summary>
    public string? DataDirectory { get; init; }
    /// <summary>Start of the fake local clock in 100-ns ticks.</summary>
    public long StartTicks { get; init; } = new DateTime(2026, 12, 1, 9, 0, 0).Ticks;
    public int Seed { get; init; } = 1;
    /// <summary>The system language name ("Korean", "English", ...).</summary>
    public string Language { get; init; } = "English";
    /// <summary>Let the developer keys act (A, M, U and the store reset).</summary>
    public bool DeveloperKeys { get; init; }
    /// <summary>
    /// The analytics service. When null: a file of JSON lines ("analytics.jsonl") in the data folder when
    /// <see cref="DataDirectory"/> is set, otherwise an in-memory recorder.
    /// </summary>
    public IAnalyticsService? Analytics { get; init; }
    /// <summary>The advertising service; when null, the simulated one.</summary>
    public IAdvertisingService? Ads { get; init; }
    /// <summary>The game services (sign-in, leaderboard and achievement screens); when null, the simulated ones.</summary>
    public IGameServices? GameServices { get; init; }
    /// <summary>The offerwall service; when null, the simulated one.</summary>
    public IOfferwallService? Offerwall { get; init; }
    /// <summary>The share service; when null, a recorder that notes every request (the desktop host passes the clipboard).</summary>
    public IShareService? Sharing { get; init; }
    /// <summary>
    /// Check the shipped tables first (<see cref="ShippedTableCheck"/>): when they are damaged the game shows
    /// the damaged-data screen and neither opens nor writes the saved game.
    /// </summary>
    public bool CheckTables { get; init; }
    /// <summary>Scene object names to show right after the scene is built (developer option).</summary>
    public IReadOnlyList<string> OpenAtStart { get; init; } = Array.Empty<string>();
    /// <summary>How the import that restarted the game ended; the game tells the player at start.</summary>
    public ImportOutcome? AfterImport { get; init; }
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

    /// <summary>What the table check found wrong; empty for a game that started.</summary>
    public IReadOnlyList<string> DamagedData { get; } = Array.Empty<string>();

    private HeadlessGame(HeadlessOptions options, IReadOnlyList<string> damaged)
    {
        Options = options;
        DamagedData = damaged;
        var given = options.Runtime;
        ILog log;
        if (given.Log != null) log = given.Log;
        else { CapturedLog = new CapturingLog(); log = CapturedLog; }
        if (given.Clock == null) FakeClock = new FakeClock(options.StartTicks);
        DamagedDataScreen.LogProblems(log, damaged);
        Runtime = DamagedDataScreen.Start(damaged, log, null, given.App, given.Audio);
    }

    private HeadlessGame(HeadlessOptions options)
    {
        Options = options;
        var given = options.Runtime;
        ILog log;
        if (given.Log != null) log = given.Log;
        else { CapturedLog = new CapturingLog(); log = CapturedLog; }
        if (given.Clock == null) FakeClock = new FakeClock(options.StartTicks);
        var settings = given.Settings ?? (options.DataDirectory == null
            ? new MemorySettingsStore()
            : SettingsStoreFactory.OpenInFolder(options.DataDirectory, log));
        Runtime = new GameRuntime(given with
        {
            Settings = settings,
            Clock = given.Clock ?? FakeClock,
            AdvancingClock = given.AdvancingClock ?? FakeClock,
            Random = given.Random ?? new SeededRandom(options.Seed),
            Log = log,
            App = given.App ?? new HeadlessAppFacts { SystemLanguage = options.Language, PersistentDataPath = options.DataDirectory ?? Path.GetTempPath() },
            Sprites = given.Sprites ?? SpriteRegistry.Catalog,
            AudioClips = given.AudioClips ?? SoundRegistry.Catalog,
        });
        Runtime.Services.Analytics = options.Analytics ?? (options.DataDirectory != null
            ? JsonLinesAnalytics.InFolder(options.DataDirectory, Runtime.Clock, log)
            : new AnalyticsRecorder());
        Runtime.Services.Ads = options.Ads ?? new SimulatedAdService(Runtime, options.Seed);
        Runtime.Services.GameServices = options.GameServices ?? new SimulatedGameServices(Runtime);
        Runtime.Services.Offerwall = options.Offerwall ?? new SimulatedOfferwallService(Runtime);
        Runtime.Services.Sharing = options.Sharing ?? new ShareRecorder();
    }

    /// <summary>The simulated advertising service, when the game uses it.</summary>
    public SimulatedAdService? SimulatedAds => Runtime.Services.Ads as SimulatedAdService;

    /// <summary>The simulated game services, when the game uses them.</summary>
    public SimulatedGameServices? SimulatedGameServices => Runtime.Services.GameServices as SimulatedGameServices;

    /// <summary>The simulated offerwall, when the game uses it.</summary>
    public SimulatedOfferwallService? SimulatedOfferwall => Runtime.Services.Offerwall as SimulatedOfferwallService;

    /// <summary>The share recorder, when the game uses one.</summary>
    public ShareRecorder? RecordedShares => Runtime.Services.Sharing as ShareRecorder;

    /// <summary>The in-memory analytics recorder, when the game uses one.</summary>
    public AnalyticsRecorder? RecordedAnalytics => Runtime.Services.Analytics as AnalyticsRecorder;

    /// <summary>Builds the whole scene and runs its creation steps.</summary>
    public static HeadlessGame Start(HeadlessOptions options)
    {
        if (options.CheckTables)
        {
            var problems = ShippedTableCheck.Find(options.Runtime.App?.DataPath ?? AppContext.BaseDirectory);
            if (problems.Count > 0)
            {
                var damaged = new HeadlessGame(options, problems);
                GameRuntime.Current = damaged.Runtime;
                return damaged;
            }
        }
        var game = new HeadlessGame(options);
        GameRuntime.Current = game.Runtime;
        SceneBuilder.Build(game.Runtime, options);
        game.Runtime.RunCreationSteps();
        // The simulated offerwall connects by itself once the scene is there, like the real one would.
        if (game.SimulatedOfferwall is { } offerwall) offerwall.Install();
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

    /// <summary>A gap in the loop longer than this many seconds counts as time away rather than as play.</summary>
    public const float GapSeconds = 5f;

    /// <summary>
    /// What the window does for one drawn frame of <paramref name="frameTime"/> seconds: as many fixed steps
    /// of the game's logic as the time holds. Returns the steps run. Once the player has chosen to import a
    /// save file or to start a new season the game runs no further step: it ends at the step of the choice,
    /// whichever step of the frame that was, and the host takes the import or the season after the frame
    /// (<see cref="TryTakeImport"/>, <see cref="TryTakeSeasonStart"/>).
    /// <para>
    /// A gap in the loop longer than <see cref="GapSeconds"/> (a frame that long, or a wall clock that moved on
    /// that much more than the frame: the computer slept with the game open, the machine stalled) is time away,
    /// counted as a quit and a start at its two ends would count it (the return offer, the roulette's tickets,
    /// the free-bonus countdown) in one step of no time; none of it is played. Shorter frames keep the step's
    /// cap (a frame counts at most a third of a second).
    /// </para>
    /// </summary>
    public int Advance(float frameTime)
    {
        if (IsGap(frameTime))
        {
            Step(0f);
            return 1;
        }
        return Stepper.Advance(frameTime, _step ??= StepUntilImport);
    }

    /// <summary>Whether this frame is a gap; if so the last-seen clock counts it as time away in the next step.</summary>
    private bool IsGap(float frameTime)
    {
        if (Runtime.IsShutDown || Ending) return false;
        if (Runtime.GetInstance<ReConnectTime>() is not { } clock || !LastSeen.Of(Runtime).Tracking) return false;
        if (!float.IsFinite(frameTime) || frameTime < 0f) frameTime = 0f;
        var longFrame = frameTime > GapSeconds;
        // The fake clock moves with the steps; a long frame's time passed on it all the same.
        if (longFrame && FakeClock != null && ReferenceEquals(Runtime.Clock, FakeClock)) FakeClock.Advance(frameTime);
        if (!longFrame && LastSeen.Of(Runtime).SecondsSinceLastFrame() - frameTime <= GapSeconds) return false;
        GameRuntime.Current = Runtime;
        clock.CountGapAsTimeAway();
        return true;
    }

    private void StepUntilImport(float dt)
    {
        if (Ending) return;
        Step(dt);
    }

    /// <summary>The player chose to import a save file or to start a new season: this game runs no further step.</summary>
    private bool Ending => Runtime.GetInstance<SaveTransferManager>() is { importToApply: not null }
        || Runtime.GetInstance<SeasonManager>() is { seasonToStart: true };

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
        return Runtime.Require<T>();
    }

    /// <summary>The view of class <typeparamref name="T"/> a feature built (its controls by name).</summary>
    public T View<T>() where T : class => SceneLayers.Of(Runtime).View<T>();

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
        var obj = FindObject(path);
        return obj != null && Tap(obj);
    }

    /// <summary>Clicks the button of <paramref name="obj"/> through the same hit testing as the mouse; false when it is inactive or covered.</summary>
    public bool Tap(GameObject obj)
    {
        GameRuntime.Current = Runtime;
        if (!obj.ActiveInHierarchy) return false;
        var button = obj.GetComponent<Button>();
        return button != null && Runtime.Pointer.Tap(button);
    }

    /// <summary>
    /// The save file the player chose to import in the game, once: the host then shuts this game down, imports
    /// the file into its folder (<see cref="SaveTransfer.ImportInsteadOf"/>) and starts a new game there.
    /// </summary>
    public bool TryTakeImport(out CheckedSave save)
    {
        save = null!;
        if (Runtime.IsShutDown || Runtime.GetInstance<SaveTransferManager>() is not { } transfer || transfer.importToApply is not { } chosen)
            return false;
        transfer.importToApply = null;
        save = chosen;
        return true;
    }

    /// <summary>
    /// Whether the player said yes to a new season, once: the host then ends this game and starts the season in
    /// its saved game (<see cref="SeasonStart.Apply"/>) and starts a new game there, the season's first.
    /// </summary>
    public bool TryTakeSeasonStart()
    {
        if (Runtime.IsShutDown || Runtime.GetInstance<SeasonManager>() is not { seasonToStart: true } seasons) return false;
        seasons.seasonToStart = false;
        return true;
    }

    /// <summary>Runs the shutdown step (which saves everything) and closes the store.</summary>
    public void Dispose()
    {
        GameRuntime.Current = Runtime;
        Runtime.Shutdown();
    }
}
