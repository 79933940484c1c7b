namespace CarrotMeadow.Platform;

/// <summary>
/// The life of scene objects and behaviours: creating, showing and hiding (enable and disable steps, the start
/// queue), copying templates, pools, and destroying.
/// </summary>
public sealed partial class GameRuntime
{
    /// <summary>Creates an active object under <paramref name="parent"/> (the root when null).</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name) { Attached = true };
        parent ??= Root;
        obj.SetParentInternal(parent);
        parent.AddChildInternal(obj);
        obj.ActiveInHierarchyFlag = obj.ActiveSelf && parent.ActiveInHierarchyFlag;
        return obj;
    }

    internal void AttachBehaviour(GameObject obj, Behaviour b)
    {
        if (obj.Destroyed) throw new InvalidOperationException("The object was destroyed.");
        b.GameObject = obj;
        obj.Components.Add(b);
        _pendingCreation.Add(b);
    }

    /// <summary>Runs the creation steps (and enable steps) still pending, in the order the behaviours were added.</summary>
    public void RunCreationSteps()
    {
        while (_pendingCreation.Count > 0)
        {
            var batch = _pendingCreation.ToArray();
            _pendingCreation.Clear();
            foreach (var b in batch) Awaken(b);
            foreach (var b in batch) if (!b.Destroyed) EnableIfActive(b);
        }
    }

    private void Awaken(Behaviour b)
    {
        if (b.Awoken || b.Destroyed) return;
        b.Awoken = true;
        b.AwakeOrder = _awakeCounter++;
        if (OverridesUpdate(b.GetType())) { _updateList.Add(b); b.InUpdateList = true; }
        if (b is IAnimated a) _animated.Add(a);
        if (b is TriggerArea t) Triggers.Add(t);
        QueueStart(b);
        RunStep(b, LifeStep.Awake);
    }

    private void QueueStart(Behaviour b)
    {
        if (b.Started || b.StartQueued || !b.IsActiveAndEnabled) return;
        b.StartQueued = true;
        _startQueue.Enqueue(b, b.AwakeOrder);
    }

    private void EnableIfActive(Behaviour b)
    {
        if (b.Awoken && !b.EnableCalled && b.IsActiveAndEnabled)
        {
            QueueStart(b);
            b.EnableCalled = true;
            RunStep(b, LifeStep.OnEnable);
        }
    }

    private void DisableIfEnabled(Behaviour b)
    {
        if (b.EnableCalled)
        {
            b.EnableCalled = false;
            RunStep(b, LifeStep.OnDisable);
        }
    }

    internal void RefreshEnabled(Behaviour b)
    {
        if (b.IsActiveAndEnabled) EnableIfActive(b); else DisableIfEnabled(b);
    }

    internal void RefreshActive(GameObject obj)
    {
        var parentActive = obj.Parent?.ActiveInHierarchyFlag ?? true;
        var now = obj.Attached && !obj.Destroyed && obj.ActiveSelf && parentActive;
        if (now == obj.ActiveInHierarchyFlag) return;
        obj.ActiveInHierarchyFlag = now;
        if (!now) Coroutines.StopAllOn(obj);
        // Copies of the lists (enable steps may add or remove behaviours and children), kept for reuse.
        var components = RentList(_spareBehaviourLists);
        components.AddRange(obj.Components);
        foreach (var c in components)
        {
            if (now) EnableIfActive(c); else DisableIfEnabled(c);
        }
        ReturnList(_spareBehaviourLists, components);
        if (obj.ChildCount == 0) return;
        var children = RentList(_spareObjectLists);
        children.AddRange(obj.Children);
        foreach (var child in children) RefreshActive(child);
        ReturnList(_spareObjectLists, children);
    }

    private readonly Stack<List<Behaviour>> _spareBehaviourLists = new();
    private readonly Stack<List<GameObject>> _spareObjectLists = new();

    private static List<T> RentList<T>(Stack<List<T>> spare) => spare.Count > 0 ? spare.Pop() : new List<T>();

    private static void ReturnList<T>(Stack<List<T>> spare, List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }

    internal void Reattached(GameObject obj) => RefreshActive(obj);

    /// <summary>
    /// Copies <paramref name="template"/> with its descendants and behaviours under <paramref name="parent"/>,
    /// keeping the template's local placement and active state. References between objects and behaviours
    /// inside the template are redirected to their copies (see <see cref="TemplateCopier"/>). The copies'
    /// creation steps run at once; their start steps run before their next frame.
    /// </summary>
    public GameObject Instantiate(GameObject template, GameObject? parent = null)
    {
        var (copy, clones) = TemplateCopier.Copy(this, template);
        parent ??= Root;
        copy.SetParentInternal(parent);
        parent.AddChildInternal(copy);
        MarkAttached(copy);
        SetActiveFlags(copy, parent.ActiveInHierarchyFlag);
        foreach (var c in clones) Awaken(c);
        foreach (var c in clones) if (!c.Destroyed) EnableIfActive(c);
        return copy;
    }

    /// <summary>Copies a template and returns the copy's behaviour of type <typeparamref name="T"/>.</summary>
    public T Instantiate<T>(T template, GameObject? parent = null) where T : Behaviour
    {
        var copy = Instantiate(template.GameObject, parent);
        var index = template.GameObject.Components.IndexOf(template);
        return (T)copy.Components[index];
    }

    private static void MarkAttached(GameObject obj)
    {
        obj.Attached = true;
        foreach (var c in obj.Children) MarkAttached(c);
    }

    private static void SetActiveFlags(GameObject obj, bool parentActive)
    {
        obj.ActiveInHierarchyFlag = parentActive && obj.ActiveSelf && obj.Attached && !obj.Destroyed;
        foreach (var c in obj.Children) SetActiveFlags(c, obj.ActiveInHierarchyFlag);
    }

    /// <summary>
    /// The pool of copies of a template (made on first use); see <see cref="TemplatePool"/>.
    /// </summary>
    public TemplatePool PoolOf(GameObject template)
    {
        if (!_pools.TryGetValue(template, out var pool))
        {
            pool = new TemplatePool(this, template);
            _pools[template] = pool;
        }
        return pool;
    }

    /// <summary>
    /// Destroys the object and its descendants now (disable and destroy steps run), or after a delay. A copy
    /// taken from a <see cref="TemplatePool"/> goes back to its pool instead.
    /// </summary>
    public void Destroy(GameObject obj, float delay = 0f)
    {
        if (obj.Destroyed || obj == Root) return;
        if (delay > 0f)
        {
            _delayedRemovals.Add(obj, Time + delay);
            return;
        }
        if (obj.Pool != null)
        {
            obj.Pool.Park(obj);
            return;
        }
        if (obj.ActiveInHierarchyFlag)
        {
            obj.SetActiveSelfInternal(false);
            RefreshActive(obj);
        }
        DestroyTree(obj);
        obj.Parent?.RemoveChildInternal(obj);
        obj.SetParentInternal(null);
    }

    private void DestroyTree(GameObject obj)
    {
        foreach (var child in obj.Children.ToArray()) DestroyTree(child);
        obj.Destroyed = true;
        obj.Attached = false;
        obj.ActiveInHierarchyFlag = false;
        foreach (var c in obj.Components)
        {
            if (c.Destroyed) continue;
            DisableIfEnabled(c);
            if (c.Awoken) RunStep(c, LifeStep.OnDestroy);
            c.Destroyed = true;
            Timers.RemoveOwner(c);
            Coroutines.StopAll(c);
            if (c is TriggerArea t) Triggers.Remove(t);
            _destroyedSinceCompact++;
        }
    }

    /// <summary>Destroys one behaviour of an object.</summary>
    public void Destroy(Behaviour b)
    {
        if (b.Destroyed) return;
        DisableIfEnabled(b);
        if (b.Awoken) RunStep(b, LifeStep.OnDestroy);
        b.Destroyed = true;
        Timers.RemoveOwner(b);
        Coroutines.StopAll(b);
        b.GameObject.Components.Remove(b);
        _destroyedSinceCompact++;
    }
}
