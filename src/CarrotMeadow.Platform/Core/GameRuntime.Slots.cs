namespace CarrotMeadow.Platform;

/// <summary>Finding objects, and the single-instance slots of managers and per-game state.</summary>
public sealed partial class GameRuntime
{
    private readonly List<object?> _slots = new();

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
}
