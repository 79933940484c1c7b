using System.Reflection;

namespace CarrotMeadow.Platform;

/// <summary>
/// One running game: its scene, its frame loop and the platform services it uses. Managers' single-instance
/// slots belong to the runtime, and the runtime current on a thread (or async flow) is found through
/// <see cref="Current"/>, so several games can run side by side on different threads.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    /// <summary>Canvas units in one scene unit of movement (speeds are given in scene units per second).</summary>
    public const float CanvasUnitsPerSceneUnit = 640f;
    /// <summary>The longest frame time the runtime accepts; longer frames count as this long.</summary>
    public const float MaxFrameTime = 1f / 3f;
    public const float CanvasWidth = 720f;
    public const float CanvasHeight = 1280f;

    private static readonly AsyncLocal<GameRuntime?> CurrentRuntime = new();

    /// <summary>The game of the current thread or async flow.</summary>
    public static GameRuntime? Current
    {
        get => CurrentRuntime.Value;
        set => CurrentRuntime.Value = value;
    }

    private readonly List<Behaviour> _pendingCreation = new();
    // Behaviours waiting for their start step, by creation order. Only active, enabled ones are queued: one
    // on a hidden object is queued when it (or a parent) is shown or it is enabled, so hidden objects that
    // never start cost nothing per frame.
    private readonly PriorityQueue<Behaviour, long> _startQueue = new();
    private readonly List<Behaviour> _startLater = new();
    private long _awakeCounter;
    private readonly List<Behaviour> _updateList = new();
    private readonly List<IAnimated> _animated = new();
    private readonly RemovalQueue _delayedRemovals = new();
    private readonly Dictionary<GameObject, TemplatePool> _pools = new(ReferenceEqualityComparer.Instance);
    private readonly FakeClock? _advancingClock;
    private int _destroyedSinceCompact;
    private bool _shutDown;

    public GameObject Root { get; }
    public ISettingsStore Settings { get; }
    public IClock Clock { get; }
    public IRandom Random { get; }
    public ILog Log { get; }
    public IAppFacts App { get; }
    public IAudioBackend Audio { get; }
    public IAudioCatalog AudioClips { get; }
    public ISpriteCatalog Sprites { get; }
    public InputState Input { get; } = new();
    public ServiceRegistry Services { get; } = new();
    public TimerQueue Timers { get; }
    public CoroutineRunner Coroutines { get; }
    public PointerRouter Pointer { get; }
    public TriggerWorld Triggers { get; }
    public bool RethrowExceptions { get; set; }

    /// <summary>Time of the current frame in seconds, capped at <see cref="MaxFrameTime"/>.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Seconds of frame time since the runtime began.</summary>
    public double Time { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>Global volume of interface sounds (0 to 1), stored under "Sound" whenever it changes.</summary>
    public float InterfaceVolume
    {
        get => _interfaceVolume;
        set
        {
            if (_interfaceVolume == value) return;
            _interfaceVolume = value;
            Settings.SetFloat(InterfaceVolumeKey, value);
        }
    }
    private float _interfaceVolume = 1f;
    public const string InterfaceVolumeKey = "Sound";

    /// <summary>Raised by <see cref="Shutdown"/> before the store is closed: the game's shutdown step.</summary>
    public event Action? ShuttingDown;

    /// <summary>
    /// Raised at the end of every step and at shutdown, right before the settings store's commit: the place for
    /// a value that changes many times a step (a running total written as text) to be written once, still in
    /// the frame that changed it.
    /// </summary>
    public event Action? BeforeCommit;

    private void RunBeforeCommit()
    {
        try
        {
            BeforeCommit?.Invoke();
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            Log.Error("A write before the commit failed: " + ex);
        }
    }

    public GameRuntime(RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        Settings = options.Settings ?? new MemorySettingsStore();
        _advancingClock = options.AdvancingClock;
        Clock = options.Clock ?? options.AdvancingClock ?? (IClock)new SystemClock();
        Random = options.Random ?? new SeededRandom();
        Log = options.Log ?? new CapturingLog();
        App = options.App ?? new HeadlessAppFacts();
        Audio = options.Audio ?? new SilentAudioBackend();
        AudioClips = options.AudioClips ?? new FixedLengthAudioCatalog(1f);
        Sprites = options.Sprites ?? new EmptySpriteCatalog();
        RethrowExceptions = options.RethrowExceptions;
        Timers = new TimerQueue(this);
        Coroutines = new CoroutineRunner(this);
        Pointer = new PointerRouter(this);
        Triggers = new TriggerWorld(this);
        Root = new GameObject(this, "Root") { Attached = true, ActiveInHierarchyFlag = true };
        if (Settings.TryGet(InterfaceVolumeKey, out var volume))
        {
            // Checked as every stored value is: a float from 0 to 1, or the default with one line.
            if (volume is { Kind: StoredKind.Float, FloatValue: >= 0f and <= 1f }) _interfaceVolume = volume.FloatValue;
            else { Settings.KeepDamagedCopy("the key " + InterfaceVolumeKey); Log.Error($"Stored value of {InterfaceVolumeKey} is not a volume from 0 to 1: {volume}; 1 is used instead"); }
        }
        Current = this;
    }

    // ================================================================ the frame

    /// <summary>
    /// Runs one frame: pending creation and enable steps, pending start steps, pointer input, per-frame steps,
    /// due timed calls and step routines, tweens and animations, trigger contacts, delayed removals, and last
    /// the commit of the settings store.
    /// </summary>
    public void Step(float dt)
    {
        if (_shutDown) return;
        Current = this;
        if (float.IsNaN(dt) || dt < 0f) dt = 0f;
        dt = MathF.Min(dt, MaxFrameTime);
        DeltaTime = dt;
        Time += dt;
        FrameCount++;
        _advancingClock?.Advance(dt);

        RunCreationSteps();
        RunStarts();
        Pointer.ProcessFrame();

        var count = _updateList.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _updateList[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            // Called directly rather than through Guard: a delegate per behaviour per frame would be
            // the frame's largest allocation.
            try
            {
                b.Update();
            }
            catch (Exception ex) when (!RethrowExceptions)
            {
                LogFailure(b, ex);
            }
        }

        Timers.RunDue();
        Coroutines.RunFrame();

        var animCount = _animated.Count;
        for (var i = 0; i < animCount; i++)
        {
            var a = _animated[i];
            var b = (Behaviour)a;
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            a.Animate(dt);
        }

        Triggers.ProcessContacts();
        RunDelayedRemovals();
        CompactIfNeeded();
        Input.EndFrame();
        if (BeforeCommit != null) RunBeforeCommit();
        Settings.Commit();
    }

    private void RunStarts()
    {
        // Start steps run in creation order. One that shows an object whose behaviour was created later starts
        // that behaviour in this frame too; behaviours created, or shown but created earlier, during the walk
        // start in the next frame.
        if (_startQueue.Count == 0) return;
        var createdBefore = _awakeCounter;
        var walked = -1L;
        while (_startQueue.TryDequeue(out var b, out var order))
        {
            if (order >= createdBefore || order < walked) { _startLater.Add(b); continue; }
            b.StartQueued = false;
            walked = order;
            if (b.Destroyed || b.Started || !b.IsActiveAndEnabled) continue;
            b.Started = true;
            RunStep(b, LifeStep.Start);
        }
        foreach (var b in _startLater) _startQueue.Enqueue(b, b.AwakeOrder);
        _startLater.Clear();
    }

    private void RunDelayedRemovals()
    {
        if (_delayedRemovals.Count == 0) return;
        _delayedRemovals.RunDue(this, Time + TimerQueue.Tolerance);
    }

    private void CompactIfNeeded()
    {
        if (_destroyedSinceCompact < 256) return;
        _destroyedSinceCompact = 0;
        _updateList.RemoveAll(b => b.Destroyed);
        _animated.RemoveAll(a => ((Behaviour)a).Destroyed);
    }

    private static readonly Dictionary<Type, bool> UpdateOverride = new();

    private static bool OverridesUpdate(Type type)
    {
        lock (UpdateOverride)
        {
            if (UpdateOverride.TryGetValue(type, out var v)) return v;
            var m = type.GetMethod(nameof(Behaviour.Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
            v = m != null && m.DeclaringType != typeof(Behaviour);
            UpdateOverride[type] = v;
            return v;
        }
    }

    private enum LifeStep { Awake, OnEnable, Start, OnDisable, OnDestroy }

    /// <summary>Runs a life step of a behaviour (without a delegate per call); an exception is logged as in <see cref="Guard"/>.</summary>
    private void RunStep(Behaviour b, LifeStep step)
    {
        try
        {
            switch (step)
            {
                case LifeStep.Awake: b.Awake(); break;
                case LifeStep.OnEnable: b.OnEnable(); break;
                case LifeStep.Start: b.Start(); break;
                case LifeStep.OnDisable: b.OnDisable(); break;
                case LifeStep.OnDestroy: b.OnDestroy(); break;
            }
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            LogFailure(b, ex);
        }
    }

    /// <summary>Runs a step of a behaviour; an exception is written to the log as an error line.</summary>
    internal void Guard(Behaviour b, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            LogFailure(b, ex);
        }
    }

    internal void RunReused(Behaviour b)
    {
        try
        {
            b.OnReused();
        }
        catch (Exception ex) when (!RethrowExceptions)
        {
            LogFailure(b, ex);
        }
    }

    internal void LogFailure(Behaviour b, Exception ex)
    {
        var inner = ex is TargetInvocationException { InnerException: { } ie } ? ie : ex;
        Log.Error($"{b.GetType().Name} on {b.GameObject.Path}: {inner}");
    }

    /// <summary>Runs the game's shutdown step (once), then commits and closes the settings store.</summary>
    public void Shutdown()
    {
        if (_shutDown) return;
        Current = this;
        try
        {
            ShuttingDown?.Invoke();
        }
        finally
        {
            _shutDown = true;
            RunBeforeCommit(); // what the shutdown step counted too
            Settings.Commit();
            Settings.Dispose();
        }
    }

    public bool IsShutDown => _shutDown;

    public void Dispose() => Shutdown();
}
