using System.Collections;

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

/// <summary>Step routines of the runtime.</summary>
public sealed class CoroutineRunner
{
    private readonly GameRuntime _runtime;
    private readonly List<Coroutine> _running = new();

    internal CoroutineRunner(GameRuntime runtime) => _runtime = runtime;

    public int Count => _running.Count;

    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine(owner, routine);
        _running.Add(c);
        Advance(c); // the first step runs at once
        return c;
    }

    internal void Stop(Coroutine c) => c.Finished = true;

    internal void StopAll(Behaviour owner)
    {
        foreach (var c in _running) if (c.Owner == owner) c.Finished = true;
    }

    internal void StopAllOn(GameObject obj)
    {
        foreach (var c in _running) if (c.Owner.GameObject == obj) c.Finished = true;
    }

    /// <summary>Resumes every routine whose wait is over; a routine runs at most one step per frame.</summary>
    internal void RunFrame()
    {
        if (_running.Count == 0) return;
        // Routines started during this walk are appended and skipped (they wait for the next frame anyway).
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _running[i];
            if (c.Finished) continue;
            if (c.Owner.Destroyed || !c.Owner.GameObject.ActiveInHierarchy) { c.Finished = true; continue; }
            if (c.LastStepFrame == _runtime.FrameCount) continue; // started in this frame: its next step is next frame
            if (c.WaitUntil > _runtime.Time + TimerQueue.Tolerance) continue;
            if (c.WaitFor is { Finished: false }) continue;
            Advance(c);
        }
        _running.RemoveAll(c => c.Finished);
    }

    private void Advance(Coroutine c)
    {
        c.LastStepFrame = _runtime.FrameCount;
        c.WaitUntil = double.NegativeInfinity;
        c.WaitFor = null;
        // Not through Guard: a closure per step of every routine would be a steady allocation.
        try
        {
            Step(c);
        }
        catch (Exception ex) when (!_runtime.RethrowExceptions)
        {
            _runtime.LogFailure(c.Owner, ex);
        }
    }

    private void Step(Coroutine c)
    {
        while (c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            if (!top.MoveNext())
            {
                c.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case WaitForSeconds w:
                    c.WaitUntil = _runtime.Time + w.Seconds;
                    return;
                case Coroutine other:
                    c.WaitFor = other;
                    return;
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                default:
                    return; // wait one frame
            }
        }
        c.Finished = true;
    }
}
