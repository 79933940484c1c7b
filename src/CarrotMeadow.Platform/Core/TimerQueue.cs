namespace CarrotMeadow.Platform;

/// <summary>Timed calls of the runtime, run in the first frame whose time reaches the end of their delay.</summary>
/// <remarks>
/// The calls wait in a queue ordered by due time (then by scheduling), so a frame looks only at those that are
/// due. A cancelled call stays in the queue, marked, until its time comes; each behaviour counts its pending
/// calls, so cancelling or destroying a behaviour without any looks at nothing.
/// </remarks>
public sealed class TimerQueue
{
    /// <summary>
    /// Frame times are floats summed up: a due time this close to the runtime's time counts as reached, so
    /// a delay of 0.3 s is over after exactly three frames of 0.1 s.
    /// </summary>
    internal const double Tolerance = 1e-5;

    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string? Name;
        public Action? Action;
        public Action<Behaviour>? Operation; // a named operation, called on the owner
        public Delegate? Delegate; // the caller's delegate, for cancelling by delegate
        public double DueTime;
        public long Order;
        public bool Cancelled;
    }

    private readonly GameRuntime _runtime;
    private readonly PriorityQueue<Entry, (double Due, long Order)> _queue = new();
    private readonly List<Entry> _later = new();
    private readonly Stack<Entry> _spare = new(); // entries that have left the queue, for reuse
    private long _order;
    private int _pending;

    internal TimerQueue(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Timed calls pending (not cancelled, not run yet).</summary>
    public int Count => _pending;

    internal void Add(Behaviour owner, string? name, Action action, float delay, Delegate? callerDelegate = null) =>
        Add(owner, name, action, null, delay, callerDelegate);

    internal void Add(Behaviour owner, string name, Action<Behaviour> operation, float delay) =>
        Add(owner, name, null, operation, delay, null);

    private void Add(Behaviour owner, string? name, Action? action, Action<Behaviour>? operation, float delay, Delegate? callerDelegate)
    {
        var e = _spare.Count > 0 ? _spare.Pop() : new Entry();
        e.Owner = owner;
        e.Name = name;
        e.Action = action;
        e.Operation = operation;
        e.Delegate = callerDelegate;
        e.DueTime = _runtime.Time + (float.IsNaN(delay) ? 0f : Math.Max(0f, delay));
        e.Order = _order++;
        e.Cancelled = false;
        owner.PendingTimers++;
        _pending++;
        _queue.Enqueue(e, (e.DueTime, e.Order));
    }

    private void MarkCancelled(Entry e)
    {
        e.Cancelled = true;
        e.Owner.PendingTimers--;
        _pending--;
    }

    internal void Cancel(Behaviour owner, string? name)
    {
        if (owner.PendingTimers == 0) return;
        foreach (var (e, _) in _queue.UnorderedItems)
            if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) MarkCancelled(e);
    }

    internal void Cancel(Behaviour owner, Delegate callerDelegate)
    {
        if (owner.PendingTimers == 0) return;
        foreach (var (e, _) in _queue.UnorderedItems)
            if (!e.Cancelled && e.Owner == owner && Equals(e.Delegate, callerDelegate)) MarkCancelled(e);
    }

    internal bool IsPending(Behaviour owner, string? name)
    {
        if (owner.PendingTimers == 0) return false;
        foreach (var (e, _) in _queue.UnorderedItems)
            if (!e.Cancelled && e.Owner == owner && (name == null || e.Name == name)) return true;
        return false;
    }

    /// <summary>
    /// Runs every call that is due, in the order of their due times (then of scheduling). Calls scheduled while
    /// they run wait for the next frame, whatever their delay.
    /// </summary>
    internal void RunDue()
    {
        if (_queue.Count == 0) return;
        var now = _runtime.Time + Tolerance;
        var scheduledBefore = _order;
        while (_queue.TryPeek(out var e, out var at) && at.Due <= now)
        {
            _queue.Dequeue();
            if (e.Order >= scheduledBefore) { _later.Add(e); continue; }
            if (!e.Cancelled)
            {
                MarkCancelled(e); // it runs now; a cancel from inside its own call finds nothing
                if (!e.Owner.Destroyed)
                {
                    try
                    {
                        if (e.Operation != null) e.Operation(e.Owner);
                        else e.Action!();
                    }
                    catch (Exception ex) when (!_runtime.RethrowExceptions)
                    {
                        _runtime.LogFailure(e.Owner, ex);
                    }
                }
            }
            e.Owner = null!;
            e.Action = null;
            e.Operation = null;
            e.Delegate = null;
            _spare.Push(e);
        }
        foreach (var e in _later) _queue.Enqueue(e, (e.DueTime, e.Order));
        _later.Clear();
    }

    internal void RemoveOwner(Behaviour owner) => Cancel(owner, (string?)null);
}
