using System.Collections;

namespace CarrotMeadow.Platform;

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
