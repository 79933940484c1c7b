using System.Collections;

namespace CarrotMeadow.Platform;

/// <summary>Timed calls of the runtime, run in the first frame whose time reaches the end of their delay.</summary>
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
        public Action Action = null!;
        public Delegate? Delegate; // the caller's delegate, for cancelling by delegate
        public double DueTime;
        public long Order;
        public bool Cancelled;
    }

    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();
    private long _order;

    internal TimerQueue(GameRuntime runtime) => _runtime = runtime;

    public int Count => _entries.Count;

    internal void Add(Behaviour owner, string? name, Action action, float delay, Delegate? callerDelegate = null) =>
        _entries.Add(new Entry
        {
            Owner = owner, Name = name, Action = action, Delegate = callerDelegate,
            DueTime = _runtime.Time + (float.IsNaN(delay) ? 0f : Math.Max(0f, delay)), Order = _order++,
        });

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    internal void Cancel(Behaviour owner, Delegate callerDelegate)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && Equals(e.Delegate, callerDelegate)) e.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    internal bool IsPending(Behaviour owner, string? name) => _entries.Exists(e => e.Owner == owner && (name == null || e.Name == name) && !e.Cancelled);

    /// <summary>Runs every call that is due, in the order of their due times (then of scheduling).</summary>
    internal void RunDue()
    {
        if (_entries.Count == 0) return;
        var now = _runtime.Time + Tolerance;
        List<Entry>? due = null;
        foreach (var e in _entries)
            if (!e.Cancelled && e.DueTime <= now) (due ??= new()).Add(e);
        if (due == null) return;
        due.Sort((a, b) => a.DueTime != b.DueTime ? a.DueTime.CompareTo(b.DueTime) : a.Order.CompareTo(b.Order));
        foreach (var e in due) _entries.Remove(e);
        foreach (var e in due)
        {
            if (e.Cancelled || e.Owner.Destroyed) continue;
            _runtime.Guard(e.Owner, e.Action);
        }
    }

    internal void RemoveOwner(Behaviour owner) => _entries.RemoveAll(e => e.Owner == owner);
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
        _runtime.Guard(c.Owner, () =>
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
        });
    }
}
