namespace CarrotMeadow.Platform;

/// <summary>
/// Copies of one template kept for reuse, for objects that come and go many times a second (delivery labels,
/// rail carrots). <see cref="Take"/> gives a resting copy (or a new one) under a parent; destroying the copy
/// (<see cref="GameRuntime.Destroy(GameObject, float)"/>, with or without a delay) puts it back to rest instead:
/// it is hidden under the pool's own inactive holder, its timed calls are dropped, and its behaviours'
/// <see cref="Behaviour.OnReused"/> runs before its next use, so a copy plays again as a fresh one would.
/// </summary>
public sealed class TemplatePool
{
    private readonly GameRuntime _runtime;
    private readonly Stack<GameObject> _resting = new();
    private readonly List<Behaviour> _scratch = new();
    private GameObject? _holder;

    public GameObject Template { get; }

    /// <summary>Copies made so far (resting and in use).</summary>
    public int Made { get; private set; }
    public int Resting => _resting.Count;

    internal TemplatePool(GameRuntime runtime, GameObject template)
    {
        _runtime = runtime;
        Template = template;
    }

    /// <summary>A copy of the template under <paramref name="parent"/>, at the template's local placement.</summary>
    public GameObject Take(GameObject parent)
    {
        while (_resting.Count > 0)
        {
            var copy = _resting.Pop();
            if (copy.Destroyed) continue;
            copy.PoolUse++;
            _scratch.Clear();
            Collect(copy, _scratch);
            foreach (var b in _scratch) _runtime.RunReused(b);
            _scratch.Clear();
            copy.SetPlacementInternal(Template.LocalPosition, Template.LocalScale, Template.LocalEulerAngles);
            copy.SetParent(parent, keepWorldPlacement: false);
            copy.SetAsLastSibling();
            return copy;
        }
        var made = _runtime.Instantiate(Template, parent);
        made.Pool = this;
        Made++;
        return made;
    }

    /// <summary>Puts a copy of this pool to rest: hidden under the holder, its timed calls dropped.</summary>
    internal void Park(GameObject copy)
    {
        _holder ??= MakeHolder();
        if (copy.Parent == _holder) return; // resting already
        copy.PoolUse++; // removals scheduled for this use are void now
        copy.SetParent(_holder, keepWorldPlacement: false);
        _scratch.Clear();
        Collect(copy, _scratch);
        foreach (var b in _scratch) _runtime.Timers.RemoveOwner(b);
        _scratch.Clear();
        _resting.Push(copy);
    }

    private GameObject MakeHolder()
    {
        var holder = _runtime.CreateObject(Template.Name + " (resting)", Template.Parent);
        holder.SetActive(false);
        return holder;
    }

    private static void Collect(GameObject obj, List<Behaviour> into)
    {
        foreach (var c in obj.Components) if (!c.Destroyed) into.Add(c);
        var children = obj.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i], into);
    }
}
