using System.Collections;
using System.Linq.Expressions;
using System.Reflection;

namespace CarrotMeadow.Platform;

/// <summary>
/// A component of a scene object. The runtime calls, in this order over its life:
/// <see cref="Awake"/> (creation step, once), <see cref="OnEnable"/> (each time it becomes active),
/// <see cref="Start"/> (once, before its first frame), <see cref="Update"/> (every frame while active),
/// <see cref="OnDisable"/> (each time it becomes inactive) and <see cref="OnDestroy"/>.
/// </summary>
public abstract class Behaviour
{
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Started;
    internal bool EnableCalled; // OnEnable has run and OnDisable not since
    internal bool InUpdateList;
    internal bool StartQueued; // waiting in the runtime's start queue
    internal long AwakeOrder; // order of the creation steps, which is also the order of the start steps
    internal int PendingTimers; // timed calls waiting in the runtime's queue

    public GameObject GameObject { get; internal set; } = null!;
    public GameRuntime Runtime => GameObject.Runtime;
    public bool Destroyed { get; internal set; }

    /// <summary>The component's own switch; a disabled component gets no enable step, frames or start.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Awoken) Runtime.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && GameObject.ActiveInHierarchy;

    public string Name => GameObject.Name;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>
    /// Runs when a copy taken from a <see cref="TemplatePool"/> is used again, before its enable steps: the
    /// place to clear what one use left behind, so the copy plays as a fresh one would.
    /// </summary>
    protected internal virtual void OnReused() { }

    /// <summary>Called when a trigger area of this object starts touching another.</summary>
    protected internal virtual void OnTriggerEnter(TriggerArea other) { }

    /// <summary>The time of the current frame, in seconds (capped at 1/3 s).</summary>
    protected float DeltaTime => Runtime.DeltaTime;

    // ---------------------------------------------------------------- timed calls

    /// <summary>Runs the parameterless operation of this name once after <paramref name="delay"/> seconds.</summary>
    /// <remarks>
    /// The call runs in the first frame whose time reaches the end of the delay (a delay of 0 runs later in
    /// this frame), even while the object is hidden; it is dropped when the behaviour is destroyed. An unknown
    /// name is written to the log as an error (and thrown when the runtime rethrows, as in tests).
    /// </remarks>
    public void Invoke(string methodName, float delay)
    {
        var operation = FindOperation(GetType(), methodName);
        if (operation == null)
        {
            var message = $"{GetType().Name} has no parameterless operation \"{methodName}\" to call after {delay} s.";
            Runtime.Log.Error(message);
            if (Runtime.RethrowExceptions) throw new MissingMethodException(message);
            return;
        }
        Runtime.Timers.Add(this, methodName, operation, delay);
    }

    /// <summary>Runs <paramref name="action"/> once after <paramref name="delay"/> seconds.</summary>
    public void Invoke(Action action, float delay) => Runtime.Timers.Add(this, null, action, delay, action);

    /// <summary>Cancels pending timed calls of this behaviour: all of them, or those of one operation name.</summary>
    public void CancelInvoke(string? methodName = null) => Runtime.Timers.Cancel(this, methodName);

    /// <summary>Cancels the pending timed calls of this behaviour that run <paramref name="action"/>.</summary>
    public void CancelInvoke(Action action) => Runtime.Timers.Cancel(this, action);

    public bool IsInvoking(string methodName) => Runtime.Timers.IsPending(this, methodName);

    /// <summary>Whether any timed call of this behaviour is pending.</summary>
    public bool IsInvoking() => Runtime.Timers.IsPending(this, null);

    private static readonly Dictionary<(Type, string), Action<Behaviour>?> OperationCache = new();

    /// <summary>
    /// The parameterless operation of that name as a call on any behaviour of the class, made once per class
    /// and name (a compiled call, so timed calls by name use no reflection when they run).
    /// </summary>
    private static Action<Behaviour>? FindOperation(Type type, string name)
    {
        lock (OperationCache)
        {
            if (OperationCache.TryGetValue((type, name), out var op)) return op;
            MethodInfo? m = null;
            for (var t = type; t != null && m == null; t = t.BaseType)
                m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m != null)
            {
                var target = Expression.Parameter(typeof(Behaviour), "target");
                op = Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(target, m.DeclaringType!), m), target).Compile();
            }
            OperationCache[(type, name)] = op;
            return op;
        }
    }

    // ---------------------------------------------------------------- step routines

    /// <summary>
    /// Starts a step routine. It runs a step now, then one each later frame; yielding a <see cref="WaitForSeconds"/>
    /// waits that long (it resumes in the first frame whose time reaches the end, as a timed call would),
    /// yielding another enumerator runs it to its end first, yielding a <see cref="Coroutine"/> waits until that
    /// routine has finished. Routines stop when the object becomes inactive or is destroyed.
    /// </summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine routine) => Runtime.Coroutines.Stop(routine);

    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>A field-by-field copy for <see cref="GameRuntime.Instantiate(GameObject, GameObject?)"/>, with the runtime's own flags cleared.</summary>
    internal Behaviour CloneForCopy()
    {
        var c = (Behaviour)MemberwiseClone();
        c.Awoken = false;
        c.Started = false;
        c.EnableCalled = false;
        c.InUpdateList = false;
        c.StartQueued = false;
        c.PendingTimers = 0;
        c.Destroyed = false;
        c.OnCopied();
        return c;
    }

    /// <summary>Lets a behaviour give a copy its own mutable state (lists are copied by the runtime).</summary>
    protected virtual void OnCopied() { }

    // ---------------------------------------------------------------- helpers

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
}
