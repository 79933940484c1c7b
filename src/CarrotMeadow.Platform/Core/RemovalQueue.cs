namespace CarrotMeadow.Platform;

/// <summary>
/// Delayed removals (<see cref="GameRuntime.Destroy(GameObject, float)"/> with a delay), ordered by due time,
/// so a frame looks only at the removals that are due instead of walking all of them.
/// </summary>
internal sealed class RemovalQueue
{
    // The use of a pooled copy is kept with its removal, so a removal meant for an earlier use of the copy
    // does not end a later one.
    private readonly PriorityQueue<(GameObject Obj, int Use), (double Due, long Order)> _queue = new();
    private long _order;

    public int Count => _queue.Count;

    public void Add(GameObject obj, double due) => _queue.Enqueue((obj, obj.PoolUse), (due, _order++));

    /// <summary>Removes, in order of their due times, the objects whose time is up at <paramref name="now"/>.</summary>
    public void RunDue(GameRuntime runtime, double now)
    {
        while (_queue.TryPeek(out var entry, out var at) && at.Due <= now)
        {
            _queue.Dequeue();
            var (obj, use) = entry;
            if (obj.Destroyed || obj.PoolUse != use) continue;
            runtime.Destroy(obj);
        }
    }
}
