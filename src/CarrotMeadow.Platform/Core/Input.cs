using System.Numerics;

namespace CarrotMeadow.Platform;

/// <summary>Keys the game may read. Escape is the back key.</summary>
public enum Key
{
    None = 0,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Escape, Space, Enter, Up, Down, Left, Right,
}

/// <summary>A press or release of the pointer, where it happened.</summary>
public readonly record struct PointerEvent(bool Pressed, Vector2 Position);

/// <summary>
/// Input of the next step: keys that went down, and the pointer (a mouse acting as a finger) in canvas
/// coordinates. The host writes it before each drawn frame; what it writes waits until a step of the game's
/// logic runs, since a drawn frame may run no step (a fast window) or several (a slow one). The pointer's
/// presses and releases wait in a queue, in their order and with their places, and the next step handles
/// them all; a key that went down is down in the next step, and a key that went down twice before a step
/// is down in two steps. So no press is lost in a frame without a step, and none counts twice in a frame
/// of several steps.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = (int)Enum.GetValues<Key>().Max() + 1;
    private readonly int[] _keyPresses = new int[KeyCount]; // presses waiting, by key
    private readonly List<PointerEvent> _pointerEvents = new();

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    /// <summary>A press of the pointer waits for this step.</summary>
    public bool PointerPressed { get; private set; }
    /// <summary>A release of the pointer waits for this step.</summary>
    public bool PointerReleased { get; private set; }
    public float Wheel { get; private set; }

    /// <summary>The pointer's presses and releases since the last step, in their order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _pointerEvents;

    /// <summary>The key went down for this step.</summary>
    public bool GetKeyDown(Key key) => (uint)key < (uint)KeyCount && _keyPresses[(int)key] > 0;

    public bool BackKeyDown => GetKeyDown(Key.Escape);

    public void PressKey(Key key)
    {
        if ((uint)key < (uint)KeyCount) _keyPresses[(int)key]++;
    }

    /// <summary>Moves the pointer and sets whether it is held; a change of the held state queues a press or release here.</summary>
    public void SetPointer(Vector2 canvasPosition, bool held)
    {
        PointerPosition = canvasPosition;
        if (held != PointerHeld)
        {
            _pointerEvents.Add(new PointerEvent(held, canvasPosition));
            if (held) PointerPressed = true;
            else PointerReleased = true;
        }
        PointerHeld = held;
    }

    /// <summary>
    /// A press (<paramref name="down"/> true) or release of the pointer at a canvas point, as the system reported
    /// it (a host that sees every button event, however short the press, hands each one here). A repeat of the
    /// state the pointer is already in is ignored.
    /// </summary>
    public void AddButtonEvent(Vector2 canvasPosition, bool down)
    {
        PointerPosition = canvasPosition;
        if (down == PointerHeld) return;
        SetPointer(canvasPosition, down);
    }

    /// <summary>Moves the pointer without pressing or releasing it.</summary>
    public void MovePointer(Vector2 canvasPosition) => PointerPosition = canvasPosition;

    public void AddWheel(float notches) => Wheel += notches;

    /// <summary>The end of a step: what it handled is gone; a key pressed more than once stays down for the next step.</summary>
    internal void EndFrame()
    {
        for (var i = 0; i < _keyPresses.Length; i++)
            if (_keyPresses[i] > 0) _keyPresses[i]--;
        _pointerEvents.Clear();
        PointerPressed = false;
        PointerReleased = false;
        Wheel = 0f;
    }
}

/// <summary>
/// Routes the pointer to the interface: a press and release on the same topmost button is a click; a drag
/// that starts inside a scroll view scrolls it (and cancels the click); the wheel scrolls the scroll view
/// under the pointer. A full-screen blocker (a button without handlers) swallows what lies below it.
/// </summary>
public sealed class PointerRouter
{
    /// <summary>How far (canvas units) the pointer may move before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly GameRuntime _runtime;
    private Button? _pressed;
    private ScrollView? _dragScroll;
    private Vector2 _pressPosition;
    private Vector2 _lastPosition;
    private bool _dragging;

    internal PointerRouter(GameRuntime runtime) => _runtime = runtime;

    internal void ProcessFrame()
    {
        var input = _runtime.Input;
        if (input.Wheel != 0f)
            ScrollViewAt(input.PointerPosition)?.Scroll(input.Wheel);

        // Every press and release since the last step, in order and where it happened: a quick tap that
        // went down and up between two steps is still a click, and a press is hit-tested where it went down.
        var events = input.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Pressed)
            {
                Press(e.Position);
            }
            else
            {
                MoveHeld(e.Position); // the way to the release may have been a drag
                Release(e.Position);
            }
        }
        if (input.PointerHeld) MoveHeld(input.PointerPosition);
        else _lastPosition = input.PointerPosition;
    }

    private void Press(Vector2 p)
    {
        _pressed = HitTest(p);
        _dragScroll = ScrollViewAt(p); // none when a button drawn above the list covers the point
        _pressPosition = p;
        _lastPosition = p;
        _dragging = false;
    }

    /// <summary>The pointer, held, is at <paramref name="p"/>: a press that moved far enough inside a list drags it.</summary>
    private void MoveHeld(Vector2 p)
    {
        if (_dragScroll != null)
        {
            if (!_dragging && Vector2.Distance(p, _pressPosition) > DragThreshold)
            {
                _dragging = true;
                _pressed = null;
                _lastPosition = _pressPosition; // the content follows the finger from where it went down
            }
            if (_dragging) _dragScroll.Drag(p - _lastPosition);
        }
        _lastPosition = p;
    }

    private void Release(Vector2 p)
    {
        var target = _pressed;
        _pressed = null;
        _dragScroll = null;
        if (!_dragging && target != null && HitTest(p) == target) target.Click();
        _dragging = false;
    }

    private static bool IsInside(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent) if (o == ancestor) return true;
        return false;
    }

    /// <summary>The topmost active button under a canvas point, in draw order (later drawn is on top).</summary>
    public Button? HitTest(Vector2 canvasPoint)
    {
        Button? top = null;
        Visit(_runtime.Root, canvasPoint, ref top);
        return top;
    }

    private static void Visit(GameObject obj, Vector2 point, ref Button? top)
    {
        if (!obj.ActiveInHierarchy) return;
        var scroll = obj.GetComponent<ScrollView>();
        // Nothing clipped away by a scroll view can be hit.
        if (scroll != null && scroll.IsActiveAndEnabled && !scroll.ClipContains(point)) return;
        foreach (var c in obj.Components)
            if (c is Button b && b.IsActiveAndEnabled && b.Contains(point)) top = b;
        foreach (var child in obj.Children) Visit(child, point, ref top);
    }

    /// <summary>The innermost active scroll view whose clip area holds the point and is not covered by a blocker above it.</summary>
    public ScrollView? ScrollViewAt(Vector2 canvasPoint)
    {
        var top = HitTest(canvasPoint);
        ScrollView? found = null;
        foreach (var s in _runtime.Root.GetComponentsInChildren<ScrollView>())
            if (s.IsActiveAndEnabled && s.ClipContains(canvasPoint)) found = s;
        if (found == null) return null;
        // A button drawn above the scroll view that is not inside it covers it.
        if (top != null && !IsInside(top.GameObject, found.GameObject) && DrawsAfter(top.GameObject, found.GameObject)) return null;
        return found;
    }

    private bool DrawsAfter(GameObject a, GameObject b)
    {
        var index = 0;
        int ia = -1, ib = -1;
        foreach (var o in _runtime.Root.SelfAndDescendants())
        {
            if (o == a) ia = index;
            if (o == b) ib = index;
            index++;
        }
        return ia > ib;
    }

    /// <summary>Clicks a button through hit testing at its centre, as a tap would; false when something covers it.</summary>
    public bool Tap(Button button)
    {
        if (!button.IsActiveAndEnabled) return false;
        var centre = button.CanvasCentre;
        if (HitTest(centre) != button) return false;
        button.Click();
        return true;
    }
}
