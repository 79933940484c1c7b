using System.Numerics;

namespace CarrotMeadow.Platform;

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
