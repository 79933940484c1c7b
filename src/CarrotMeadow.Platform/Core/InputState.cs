using System.Numerics;

namespace CarrotMeadow.Platform;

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
