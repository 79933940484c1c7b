using System.Collections;

namespace CarrotMeadow.Platform;

/// <summary>Timed calls of the runtime, run in the frame after their delay has passed.</summary>
public sealed class TimerQueue
{
    private sealed class Entry
    {
        public Behaviour Owner = null!;
        public string? Name;
        public Action Action = null!;
        public double DueTime;
        public long Order;
        public bool Cancelled;
    }

    private readonly GameRuntime _runtime;
    private readonly List<Entry> _entries = new();
    private long _order;

    internal TimerQueue(GameRuntime runtime) => _runtime = runtime;

    public int Count => _entries.Count;

    internal void Add(Behaviour owner, string? name, Action action, float delay) =>
        _entries.Add(new Entry { Owner = owner, Name = name, Action = action, DueTime = _runtime.Time + Math.Max(0f, delay), Order = _order++ });

    internal void Cancel(Behaviour owner, string? name)
    {
        foreach (var e in _entries)
            if (e.Owner == owner && (name == null || e.Name == name)) e.Cancelled = true;
        _entries.RemoveAll(e => e.Cancelled);
    }

    internal bool IsPending(Behaviour owner, string name) => _entries.Exists(e => e.Owner == owner && e.Name == name && !e.Cancelled);

    /// <summary>Runs every call that is due, in the order of their due times (then of scheduling).</summary>
    internal void RunDue()
    {
        if (_entries.Count == 0) return;
        var now = _runtime.Time + 1e-9;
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
        Advance(c, 0f); // the first step runs at once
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

    internal void RunFrame(float dt)
    {
        if (_running.Count == 0) return;
        foreach (var c in _running.ToArray())
        {
            if (c.Finished) continue;
            if (c.Owner.Destroyed || !c.Owner.GameObject.ActiveInHierarchy) { c.Finished = true; continue; }
            if (c.WaitLeft > 0f)
            {
                c.WaitLeft -= dt;
                if (c.WaitLeft > 1e-6f) continue;
            }
            Advance(c, dt);
        }
        _running.RemoveAll(c => c.Finished);
    }

    private void Advance(Coroutine c, float dt)
    {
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
                        c.WaitLeft = w.Seconds;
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
