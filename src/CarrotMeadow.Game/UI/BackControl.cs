using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// What the back key (Escape) needs to know of a pop-up: its close or back control. Every pop-up carries one
/// on its root, put there by the shared pop-up builder (<see cref="Scene.Ui.Popup"/>), so no pop-up is left
/// out. Its close control is found by a rule: the control named <see cref="CloseName"/> inside the pop-up,
/// unless the pop-up names another one (<see cref="Mark"/>: its "Cancel", "Later", "Stay" or "OK"), or says
/// it has none (<see cref="MarkNone"/>: a reward to collect, the terms to agree to). Screens that are not
/// built by the shared builder (the simulated ad's overlay, the start logo) mark themselves the same way.
/// </summary>
public sealed class BackControl : Behaviour
{
    /// <summary>The name of the close control the back key looks for in a pop-up that names none.</summary>
    public const string CloseName = "BtnClose";

    private Button? _named;
    private bool _none;

    /// <summary>The pop-up said it has no close or back control: the back key never closes it.</summary>
    public bool HasNone => _none;

    /// <summary>The pop-up's close control: the one it named, else its control named <see cref="CloseName"/>; null when it has none.</summary>
    public Button? Control => _none ? null : _named ?? FindNamed(GameObject);

    /// <summary>The mark of the pop-up whose root is <paramref name="popupRoot"/>, made when it has none yet.</summary>
    public static BackControl Of(GameObject popupRoot) => popupRoot.GetComponent<BackControl>() ?? popupRoot.AddComponent<BackControl>();

    /// <summary>Names <paramref name="control"/> as the close control of the pop-up whose root is <paramref name="popupRoot"/>.</summary>
    public static BackControl Mark(GameObject popupRoot, Button control)
    {
        var mark = Of(popupRoot);
        mark._named = control;
        mark._none = false;
        return mark;
    }

    /// <summary>Says that the pop-up whose root is <paramref name="popupRoot"/> has no close or back control.</summary>
    public static BackControl MarkNone(GameObject popupRoot)
    {
        var mark = Of(popupRoot);
        mark._named = null;
        mark._none = true;
        return mark;
    }

    /// <summary>The first control named <see cref="CloseName"/> under <paramref name="obj"/>, not looking inside pop-ups within it.</summary>
    private static Button? FindNamed(GameObject obj)
    {
        foreach (var child in obj.Children)
        {
            if (child.Destroyed || child.GetComponent<BackControl>() != null) continue;
            if (child.Name == CloseName && child.GetComponent<Button>() is { } button) return button;
            if (FindNamed(child) is { } found) return found;
        }
        return null;
    }

    /// <summary>
    /// The back key over the pop-ups: taps the close control of the topmost shown pop-up that has one usable
    /// now, as a finger would (so something drawn above it, such as a playing ad, keeps it from being reached).
    /// True when the key was taken: a pop-up with a close control is shown, or a pop-up without one is shown
    /// above <paramref name="exitQuestion"/>, which would hide the question. False when the game should ask
    /// whether to leave.
    /// </summary>
    public static bool CloseTopmost(GameRuntime runtime, GameObject exitQuestion)
    {
        Button? top = null;
        var aboveQuestion = false;
        var coversQuestion = false;
        foreach (var mark in runtime.Root.GetComponentsInChildren<BackControl>(includeInactive: true))
        {
            if (mark.GameObject == exitQuestion) aboveQuestion = true;
            if (!mark.GameObject.ActiveInHierarchy) continue;
            if (mark.Control is { IsActiveAndEnabled: true } control) top = control;
            else if (aboveQuestion && mark.GameObject != exitQuestion) coversQuestion = true;
        }
        if (top != null)
        {
            runtime.Pointer.Tap(top);
            return true;
        }
        return coversQuestion;
    }
}
