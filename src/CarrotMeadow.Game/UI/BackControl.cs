using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// Marks a pop-up's close or back control, so that the back key (Escape) can close the topmost open pop-up
/// the way its own control does. Put on the pop-up's root object: <c>BackControl.Mark(root, closeButton)</c>.
/// </summary>
public sealed class BackControl : Behaviour
{
    /// <summary>The control that closes the pop-up (its "Close", "Cancel", "Later" or "Stay").</summary>
    public Button? control;

    /// <summary>Marks <paramref name="control"/> as the close control of the pop-up whose root is <paramref name="popupRoot"/>.</summary>
    public static BackControl Mark(GameObject popupRoot, Button control)
    {
        var mark = popupRoot.GetComponent<BackControl>() ?? popupRoot.AddComponent<BackControl>();
        mark.control = control;
        return mark;
    }

    /// <summary>
    /// Marks the control at <paramref name="path"/> under the pop-up's root; false (and a log line) when the
    /// pop-up has no such control.
    /// </summary>
    public static bool Mark(GameObject popupRoot, string path)
    {
        var button = popupRoot.Find(path)?.GetComponent<Button>();
        if (button == null)
        {
            popupRoot.Runtime.Log.Warning($"The pop-up {popupRoot.Name} has no close control {path}; the back key passes it by.");
            return false;
        }
        Mark(popupRoot, button);
        return true;
    }

    /// <summary>
    /// The back key over the pop-ups: taps the close control of the topmost open pop-up that has one, as a
    /// finger would. True when a pop-up with a close control is open, even when something drawn above it (the
    /// logo, an ad, a pop-up without one) keeps its control from being reached; false when none is open.
    /// </summary>
    public static bool CloseTopmost(GameRuntime runtime)
    {
        BackControl? top = null;
        foreach (var mark in runtime.Root.GetComponentsInChildren<BackControl>())
            if (mark.GameObject.ActiveInHierarchy && mark.control != null && mark.control.IsActiveAndEnabled) top = mark;
        if (top == null) return false;
        runtime.Pointer.Tap(top.control!);
        return true;
    }
}
