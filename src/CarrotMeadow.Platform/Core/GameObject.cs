using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>
/// A named object of the scene: a place in the hierarchy, a local placement and a list of behaviours.
/// Positions are in canvas units (the canvas is 720 × 1280 with its origin at the centre and y up);
/// movement along an object's own axes is given in scene units, one scene unit being
/// <see cref="GameRuntime.CanvasUnitsPerSceneUnit"/> canvas units.
/// </summary>
public sealed class GameObject
{
    private readonly List<GameObject> _children = new();
    internal readonly List<Behaviour> Components = new();
    private Vector3 _localPosition;
    private Vector3 _localScale = Vector3.One;
    private Vector3 _localEulerAngles;
    private bool _activeSelf = true;
    internal bool ActiveInHierarchyFlag;
    internal bool Attached; // part of the runtime's scene (under the root)
    internal TemplatePool? Pool; // the pool this copy goes back to when it is destroyed
    internal int PoolUse; // counts the uses of a pooled copy

    public GameRuntime Runtime { get; }

    /// <summary>
    /// When set, the object and everything under it lie within this box (local units, centred on the object),
    /// so a renderer may skip the whole subtree when the box lies outside what it draws (rows of a long list).
    /// </summary>
    public System.Numerics.Vector2? DrawBounds { get; set; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public GameObject? Parent { get; private set; }
    public IReadOnlyList<GameObject> Children => _children;
    public bool Destroyed { get; internal set; }

    internal GameObject(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public override string ToString() => Path;

    /// <summary>The names from the root down to this object, separated by "/".</summary>
    public string Path => Parent == null || Parent == Runtime.Root ? Name : Parent.Path + "/" + Name;

    // ---------------------------------------------------------------- placement

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => _localPosition = value;
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => _localScale = value;
    }

    /// <summary>Rotation in Euler degrees; 2D drawing uses the z angle.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEulerAngles;
        set => _localEulerAngles = value;
    }

    /// <summary>The local-to-canvas matrix (2D: scale, rotation about z, translation).</summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
        * Matrix3x2.CreateRotation(_localEulerAngles.Z * MathF.PI / 180f)
        * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);

    /// <summary>This object's local space mapped to canvas coordinates.</summary>
    public Matrix3x2 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    /// <summary>Position in canvas coordinates.</summary>
    public Vector2 CanvasPosition => Vector2.Transform(Vector2.Zero, WorldMatrix);

    /// <summary>
    /// Moves the object along its own axes by <paramref name="sceneUnits"/> (x right, y up), in scene units.
    /// </summary>
    public void Translate(Vector3 sceneUnits)
    {
        if (sceneUnits.X == 0f && sceneUnits.Y == 0f) return;
        var m = WorldMatrix;
        var ax = new Vector2(m.M11, m.M12);
        var ay = new Vector2(m.M21, m.M22);
        ax = ax.LengthSquared() > 0f ? Vector2.Normalize(ax) : Vector2.UnitX;
        ay = ay.LengthSquared() > 0f ? Vector2.Normalize(ay) : Vector2.UnitY;
        var canvasDelta = (ax * sceneUnits.X + ay * sceneUnits.Y) * GameRuntime.CanvasUnitsPerSceneUnit;
        var local = canvasDelta;
        if (Parent != null && Matrix3x2.Invert(Parent.WorldMatrix, out var toParent))
            local = Vector2.TransformNormal(canvasDelta, toParent);
        _localPosition += new Vector3(local.X, local.Y, 0f);
    }

    // ---------------------------------------------------------------- hierarchy

    /// <summary>Whether the object itself is set active (regardless of its parents).</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Whether the object and all its parents are active and it is part of the scene.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyFlag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || Destroyed) return;
        _activeSelf = value;
        Runtime.RefreshActive(this);
    }

    /// <summary>
    /// Makes <paramref name="parent"/> the parent. With <paramref name="keepWorldPlacement"/> the object keeps
    /// where it is on the canvas; otherwise it keeps its local placement.
    /// </summary>
    public void SetParent(GameObject? parent, bool keepWorldPlacement = true)
    {
        parent ??= Runtime.Root;
        if (parent == Parent || Destroyed) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("An object cannot become its own descendant.");
        Matrix3x2 world = WorldMatrix;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        if (keepWorldPlacement)
        {
            Matrix3x2.Invert(parent.WorldMatrix, out var inv);
            var local = world * inv;
            var sx = new Vector2(local.M11, local.M12).Length();
            var sy = new Vector2(local.M21, local.M22).Length();
            var angle = MathF.Atan2(local.M12, local.M11) * 180f / MathF.PI;
            _localScale = new Vector3(sx, sy, _localScale.Z);
            _localEulerAngles = new Vector3(_localEulerAngles.X, _localEulerAngles.Y, angle);
            _localPosition = new Vector3(local.M31, local.M32, _localPosition.Z);
        }
        Runtime.Reattached(this);
    }

    /// <summary>Removes the object from its parent (it goes under the root).</summary>
    public void DetachFromParent() => SetParent(Runtime.Root);

    /// <summary>The child at a path of names separated by "/", or null.</summary>
    public GameObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            GameObject? next = null;
            foreach (var c in current._children)
                if (!c.Destroyed && c.Name == part) { next = c; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Moves the object among its siblings; later siblings are drawn above earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    /// <summary>Draws the object above its siblings.</summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Draws the object below its siblings.</summary>
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public int GetSiblingIndex() => Parent?._children.IndexOf(this) ?? 0;

    public int ChildCount => _children.Count;
    public GameObject GetChild(int index) => _children[index];

    /// <summary>This object and every descendant, depth first in child order.</summary>
    public IEnumerable<GameObject> SelfAndDescendants()
    {
        yield return this;
        foreach (var c in _children.ToArray())
            foreach (var d in c.SelfAndDescendants())
                yield return d;
    }

    // ---------------------------------------------------------------- components

    public T AddComponent<T>() where T : Behaviour, new()
    {
        var b = new T();
        Runtime.AttachBehaviour(this, b);
        return b;
    }

    public Behaviour AddComponent(Type type)
    {
        var b = (Behaviour)Activator.CreateInstance(type)!;
        Runtime.AttachBehaviour(this, b);
        return b;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in Components)
            if (c is T t && !c.Destroyed) yield return t;
    }

    /// <summary>The components of the type, in order, into <paramref name="results"/> (emptied first): for a caller that runs every frame, as it allocates nothing.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        foreach (var c in Components)
            if (c is T t && !c.Destroyed) results.Add(t);
    }

    /// <summary>The first component of the type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeInactive);
        return list;

        static void Collect(GameObject o, List<T> list, bool includeInactive)
        {
            if (!includeInactive && !o.ActiveInHierarchy) return;
            list.AddRange(o.GetComponents<T>());
            foreach (var c in o._children) Collect(c, list, includeInactive);
        }
    }

    /// <summary>The first component of the type on this object or its parents.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void AddChildInternal(GameObject child) => _children.Add(child);
    internal void RemoveChildInternal(GameObject child) => _children.Remove(child);
    internal void SetParentInternal(GameObject? parent) => Parent = parent;
    internal void SetPlacementInternal(Vector3 pos, Vector3 scale, Vector3 euler)
    {
        _localPosition = pos; _localScale = scale; _localEulerAngles = euler;
    }
    internal void SetActiveSelfInternal(bool value) => _activeSelf = value;
}
