/*
 * Compares the boxes of active areas pair by pair in ProcessContacts and notifies both sides when
 * a pair is not yet in _touching. That set carries contacts from one call to the next, so a
 * lasting overlap is reported once.
 */
namespace CarrotMeadow.Platform;

/// <summary>Finds areas that start touching (box overlap) and tells both objects' behaviours.</summary>
public sealed class TriggerWorld
{
    private readonly GameRuntime _runtime;
    private readonly List<TriggerArea> _areas = new();
    private readonly HashSet<(TriggerArea, TriggerArea)> _touching = new();

    internal TriggerWorld(GameRuntime runtime) => _runtime = runtime;

    internal void Add(TriggerArea area) => _areas.Add(area);

    internal void Remove(TriggerArea area)
    {
        _areas.Remove(area);
        _touching.RemoveWhere(p => p.Item1 == area || p.Item2 == area);
    }

    internal void ProcessContacts()
    {
        if (_areas.Count < 2) return;
        var active = _areas.Where(a => a.IsActiveAndEnabled).ToArray();
        var bounds = active.Select(a => a.CanvasBounds()).ToArray();
        var now = new HashSet<(TriggerArea, TriggerArea)>();
        for (var i = 0; i < active.Length; i++)
            for (var j = i + 1; j < active.Length; j++)
            {
                var (a, b) = (bounds[i], bounds[j]);
                // Strict comparisons count edges that just meet as touching: a.Max.X = 10 and
                // b.Min.X = 10 is a contact.
                if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) continue;
                // Tuple order matters to the set; _areas keeps insertion order, so two areas give
                // the same pair each call.
                var pair = (active[i], active[j]);
                now.Add(pair);
                if (_touching.Contains(pair)) continue;
                Notify(active[i], active[j]);
                Notify(active[j], active[i]);
            }
        _touching.Clear();
        _touching.UnionWith(now);
    }

    private void Notify(TriggerArea self, TriggerArea other)
    {
        // Iterates over a copy, so a handler may change the component list.
        foreach (var c in self.GameObject.Components.ToArray())
            if (!c.Destroyed && c.IsActiveAndEnabled) _runtime.Guard(c, () => c.OnTriggerEnter(other));
    }
}
