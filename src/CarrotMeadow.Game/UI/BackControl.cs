using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// Marks a pop-up's close or back control, so that the back key (Escape) can close the topmost open pop-up
/// the way its own control does. The manager marks it when it takes the pop-up's view:
/// <c>BackControl.Mark(root, view.BtnClose)</c>.
/// </summary>
public sealed class BackControl : Behaviour
{
    /// <summary>The control that closes the pop-up (its "Close", "Cancel", "Later", "Stay" or "OK").</summary>
    public Button control = null!;

    /// <summary>Marks <paramref name="control"/> as the close control of the pop-up whose root is <paramref name="popupRoot"/>.</summary>
    public static BackControl Mark(GameObject popupRoot, Button control)
    {
        var mark = popupRoot.GetComponent<BackControl>() ?? popupRoot.AddComponent<BackControl>();
        mark.control = control;
        return mark;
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
            if (mark.GameObject.ActiveInHierarchy && mark.control.IsActiveAndEnabled) top = mark;
        if (top == null) return false;
        runtime.Pointer.Tap(top.control);
        return true;
    }
}
