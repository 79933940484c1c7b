using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// Every key press of a frame, in order, from the window's queue of presses (filled by the window library's key
/// callback as the events come), so a key pressed and let go within one frame still counts, and a key tapped twice
/// counts twice. The window's own keys act here and do not reach the game: F11 and Alt+Enter switch full screen.
/// </summary>
internal sealed class KeyEvents
{
    /// <summary>More presses than one frame ever holds (the window's queue keeps 16).</summary>
    private const int MaxPerFrame = 64;

    private static readonly Dictionary<KeyboardKey, Key> GameKeys = BuildKeys();

    private readonly Func<int> _nextPressed;
    private readonly Func<bool> _altHeld;
    private bool _altHeldBefore;

    /// <param name="nextPressed">The queued presses one by one, 0 when none is left.</param>
    /// <param name="altHeld">Whether an Alt key is down now.</param>
    public KeyEvents(Func<int> nextPressed, Func<bool> altHeld)
    {
        _nextPressed = nextPressed;
        _altHeld = altHeld;
    }

    /// <summary>The window's queue of presses and the Alt keys' state.</summary>
    public static KeyEvents OfWindow() => new(Raylib.GetKeyPressed,
        () => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));

    /// <summary>
    /// Hands the frame's presses to the game's input; F11 and Alt+Enter call <paramref name="toggleFullscreen"/>
    /// instead. An Enter is Alt+Enter when an Alt key is down now, was down at the frame before, or was pressed
    /// earlier in this frame: a quick Alt+Enter may be let go before the frame reads it, or fall across two frames.
    /// Returns the presses read.
    /// </summary>
    public int Feed(InputState input, Action toggleFullscreen)
    {
        var alt = _altHeldBefore;
        var n = 0;
        for (; n < MaxPerFrame; n++)
        {
            var code = _nextPressed();
            if (code == 0) break;
            var key = (KeyboardKey)code;
            if (key is KeyboardKey.LeftAlt or KeyboardKey.RightAlt) alt = true;
            if (key == KeyboardKey.F11 || (key is KeyboardKey.Enter or KeyboardKey.KpEnter && (alt || _altHeld())))
            {
                toggleFullscreen();
                continue;
            }
            if (GameKeys.TryGetValue(key, out var gameKey)) input.PressKey(gameKey);
        }
        _altHeldBefore = _altHeld();
        return n;
    }

    private static Dictionary<KeyboardKey, Key> BuildKeys()
    {
        var map = new Dictionary<KeyboardKey, Key>();
        for (var k = Key.A; k <= Key.Z; k++) map[KeyboardKey.A + (k - Key.A)] = k;
        map[KeyboardKey.Escape] = Key.Escape;
        map[KeyboardKey.Space] = Key.Space;
        map[KeyboardKey.Enter] = Key.Enter;
        map[KeyboardKey.KpEnter] = Key.Enter;
        map[KeyboardKey.Up] = Key.Up;
        map[KeyboardKey.Down] = Key.Down;
        map[KeyboardKey.Left] = Key.Left;
        map[KeyboardKey.Right] = Key.Right;
        return map;
    }
}
