using System.Reflection;

namespace CarrotMeadow.Platform;

/// <summary>Everything a runtime is built from; tests pass fakes, the desktop host real services.</summary>
public sealed class RuntimeOptions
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

/// <summary>
/// One running game: its scene, its frame loop and the platform services it uses. Managers' single-instance
/// slots belong to the runtime, and the runtime current on a thread (or async flow) is found through
/// <see cref="Current"/>, so several games can run side by side on different threads.
/// </summary>
public sealed class GameRuntime : IDisposable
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
    private readonly List<object?> _slots = new();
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
        if (Settings.HasKey(InterfaceVolumeKey)) _interfaceVolume = Settings.GetFloat(InterfaceVolumeKey, 1f);
        Current = this;
    }

    // ================================================================ objects

    /// <summary>Creates an active object under <paramref name="parent"/> (the root when null).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name) { Attached = true };
        parent ??= Root;
        obj.SetParentInternal(parent);
        parent.AddChildInternal(obj);
        obj.ActiveInHierarchyFlag = obj.ActiveSelf && parent.ActiveInHierarchyFlag;
        return obj;
    }

    internal void AttachBehaviour(GameObject obj, Behaviour b)
    {
        if (obj.Destroyed) throw new InvalidOperationException("The object was destroyed.");
        b.GameObject = obj;
        obj.Components.Add(b);
        _pendingCreation.Add(b);
    }

    /// <summary>Runs the creation steps (and enable steps) still pending, in the order the behaviours were added.</summary>
    public void RunCreationSteps()
    {
        while (_pendingCreation.Count > 0)
        {
            var batch = _pendingCreation.ToArray();
            _pendingCreation.Clear();
            foreach (var b in batch) Awaken(b);
            foreach (var b in batch) if (!b.Destroyed) EnableIfActive(b);
        }
    }

    private void Awaken(Behaviour b)
    {
        if (b.Awoken || b.Destroyed) return;
        b.Awoken = true;
        b.AwakeOrder = _awakeCounter++;
        if (OverridesUpdate(b.GetType())) { _updateList.Add(b); b.InUpdateList = true; }
        if (b is IAnimated a) _animated.Add(a);
        if (b is TriggerArea t) Triggers.Add(t);
        QueueStart(b);
        RunStep(b, LifeStep.Awake);
    }

    private void QueueStart(Behaviour b)
    {
        if (b.Started || b.StartQueued || !b.IsActiveAndEnabled) return;
        b.StartQueued = true;
        _startQueue.Enqueue(b, b.AwakeOrder);
    }

    private void EnableIfActive(Behaviour b)
    {
        if (b.Awoken && !b.EnableCalled && b.IsActiveAndEnabled)
        {
            QueueStart(b);
            b.EnableCalled = true;
            RunStep(b, LifeStep.OnEnable);
        }
    }

    private void DisableIfEnabled(Behaviour b)
    {
        if (b.EnableCalled)
        {
            b.EnableCalled = false;
            RunStep(b, LifeStep.OnDisable);
        }
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (b.IsActiveAndEnabled) EnableIfActive(b); else DisableIfEnabled(b);
    }

    internal void RefreshActive(GameObject obj)
    {
        var parentActive = obj.Parent?.ActiveInHierarchyFlag ?? true;
        var now = obj.Attached && !obj.Destroyed && obj.ActiveSelf && parentActive;
        if (now == obj.ActiveInHierarchyFlag) return;
        obj.ActiveInHierarchyFlag = now;
        if (!now) Coroutines.StopAllOn(obj);
        // Copies of the lists (enable steps may add or remove behaviours and children), kept for reuse.
        var components = RentList(_spareBehaviourLists);
        components.AddRange(obj.Components);
        foreach (var c in components)
        {
            if (now) EnableIfActive(c); else DisableIfEnabled(c);
        }
        ReturnList(_spareBehaviourLists, components);
        if (obj.ChildCount == 0) return;
        var children = RentList(_spareObjectLists);
        children.AddRange(obj.Children);
        foreach (var child in children) RefreshActive(child);
        ReturnList(_spareObjectLists, children);
    }

    private readonly Stack<List<Behaviour>> _spareBehaviourLists = new();
    private readonly Stack<List<GameObject>> _spareObjectLists = new();

    private static List<T> RentList<T>(Stack<List<T>> spare) => spare.Count > 0 ? spare.Pop() : new List<T>();

    private static void ReturnList<T>(Stack<List<T>> spare, List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }

    internal void Reattached(GameObject obj) => RefreshActive(obj);

    /// <summary>
    /// Copies <paramref name="template"/> with its descendants and behaviours under <paramref name="parent"/>,
    /// keeping the template's local placement and active state. References between objects and behaviours
    /// inside the template are redirected to their copies (see <see cref="TemplateCopier"/>). The copies'
    /// creation steps run at once; their start steps run before their next frame.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        var (copy, clones) = TemplateCopier.Copy(this, template);
        parent ??= Root;
        copy.SetParentInternal(parent);
        parent.AddChildInternal(copy);
        MarkAttached(copy);
        SetActiveFlags(copy, parent.ActiveInHierarchyFlag);
        foreach (var c in clones) Awaken(c);
        foreach (var c in clones) if (!c.Destroyed) EnableIfActive(c);
        return copy;
    }

    /// <summary>Copies a template and returns the copy's behaviour of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(T template, GameObject? parent = null) where T : Behaviour
    {
        var copy = Instantiate(template.GameObject, parent);
        var index = template.GameObject.Components.IndexOf(template);
        return (T)copy.Components[index];
    }

    private static void MarkAttached(GameObject obj)
    {
        obj.Attached = true;
        foreach (var c in obj.Children) MarkAttached(c);
    }

    private static void SetActiveFlags(GameObject obj, bool parentActive)
    {
        obj.ActiveInHierarchyFlag = parentActive && obj.ActiveSelf && obj.Attached && !obj.Destroyed;
        foreach (var c in obj.Children) SetActiveFlags(c, obj.ActiveInHierarchyFlag);
    }

    /// <summary>
    /// The pool of copies of a template (made on first use); see <see cref="TemplatePool"/>.
    /// </summary>
    public TemplatePool PoolOf(GameObject template)
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool(this, template);
            _pools[template] = pool;
        }
        return pool;
    }

    /// <summary>
    /// Destroys the object and its descendants now (disable and destroy steps run), or after a delay. A copy
    /// taken from a <see cref="TemplatePool"/> goes back to its pool instead.
    /// </summary>
    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.Destroyed || obj == Root) return;
        if (delay > 0f)
        {
            _delayedRemovals.Add(obj, Time + delay);
            return;
        }
        if (obj.Pool != null)
        {
            obj.Pool.Park(obj);
            return;
        }
        if (obj.ActiveInHierarchyFlag)
        {
            obj.SetActiveSelfInternal(false);
            RefreshActive(obj);
        }
        DestroyTree(obj);
        obj.Parent?.RemoveChildInternal(obj);
        obj.SetParentInternal(null);
    }

    private void DestroyTree(GameObject obj)
    {
        foreach (var child in obj.Children.ToArray()) DestroyTree(child);
        obj.Destroyed = true;
        obj.Attached = false;
        obj.ActiveInHierarchyFlag = false;
        foreach (var c in obj.Components)
        {
            if (c.Destroyed) continue;
            DisableIfEnabled(c);
            if (c.Awoken) RunStep(c, LifeStep.OnDestroy);
            c.Destroyed = true;
            Timers.RemoveOwner(c);
            Coroutines.StopAll(c);
            if (c is TriggerArea t) Triggers.Remove(t);
            _destroyedSinceCompact++;
        }
    }

    /// <summary>Destroys one behaviour of an object.</summary>
    public void Destroy(Behaviour b)
    {
        if (b.Destroyed) return;
        DisableIfEnabled(b);
        if (b.Awoken) RunStep(b, LifeStep.OnDestroy);
        b.Destroyed = true;
        Timers.RemoveOwner(b);
        Coroutines.StopAll(b);
        b.GameObject.Components.Remove(b);
        _destroyedSinceCompact++;
    }

    // ================================================================ finding

    /// <summary>The first behaviour of the class (or a derived one) in scene order, inactive objects included.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var o in Root.SelfAndDescendants())
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class => Root.GetComponentsInChildren<T>(includeInactive: true);

    /// <summary>The object at a path of names from the root, or null.</summary>
    public GameObject? Find(string path) => Root.Find(path);

    /// <summary>The single-instance slot of a manager class: a live registered object, else the first found in the scene.</summary>
    public T? GetInstance<T>() where T : Behaviour
    {
        var index = SlotIndex<T>.Value;
        if (index < _slots.Count && _slots[index] is T live && !live.Destroyed) return live;
        var found = FindObjectOfType<T>();
        if (found != null) SetInstance(found);
        return found;
    }

    public void SetInstance<T>(T instance) where T : Behaviour
    {
        var index = SlotIndex<T>.Value;
        while (_slots.Count <= index) _slots.Add(null);
        _slots[index] = instance;
    }

    private static int _slotCounter;
    private static class SlotIndex<T>
    {
        public static readonly int Value = Interlocked.Increment(ref _slotCounter) - 1;
    }

    /// <summary>Per-game state of a class that is not a scene object (such as the table store).</summary>
    public T GetOrCreateState<T>(Func<T> create) where T : class
    {
        var index = SlotIndex<StateSlot<T>>.Value;
        while (_slots.Count <= index) _slots.Add(null);
        if (_slots[index] is T t) return t;
        var created = create();
        _slots[index] = created;
        return created;
    }

    public void SetState<T>(T? value) where T : class
    {
        var index = SlotIndex<StateSlot<T>>.Value;
        while (_slots.Count <= index) _slots.Add(null);
        _slots[index] = value;
    }

    public T? GetState<T>() where T : class
    {
        var index = SlotIndex<StateSlot<T>>.Value;
        return index < _slots.Count ? _slots[index] as T : null;
    }

    private sealed class StateSlot<T> : Behaviour { }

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
            Settings.Commit();
            Settings.Dispose();
        }
    }

    public bool IsShutDown => _shutDown;

    public void Dispose() => Shutdown();
}

/// <summary>A behaviour animated by the runtime after the per-frame steps and timed calls (tweens, clips).</summary>
public interface IAnimated
{
    void Animate(float dt);
}
