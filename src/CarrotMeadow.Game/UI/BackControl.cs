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

    /// <summary>Every mark of a game's scene, so the back key looks at the pop-ups rather than the whole scene.</summary>
    private sealed class Marks
    {
        public readonly List<BackControl> All = new();
    }

    protected override void Awake() => Runtime.GetOrCreateState(() => new Marks()).All.Add(this);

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
    /// The back key over the pop-ups: the topmost shown pop-up that has a close control decides. While that
    /// control shows, the key taps it as a finger would (so something drawn above, such as a playing ad, keeps
    /// it from being reached); while it is hidden (the roulette's wheel turning, a rewarded ad counting down)
    /// the key waits. True when the key was taken, also when a pop-up without a close control is shown above
    /// <paramref name="exitQuestion"/>, which would hide the question. False when the game should ask whether
    /// to leave.
    /// </summary>
    public static bool CloseTopmost(GameRuntime runtime, GameObject exitQuestion)
    {
        GameObject? topPopup = null;
        Button? top = null;
        var coversQuestion = false;
        var marks = runtime.GetState<Marks>()?.All;
        if (marks == null) return false;
        marks.RemoveAll(m => m.Destroyed || m.GameObject.Destroyed);
        foreach (var mark in marks)
        {
            var popup = mark.GameObject;
            if (!popup.ActiveInHierarchy) continue;
            if (mark.Control is { } control)
            {
                if (topPopup == null || DrawsAfter(popup, topPopup)) (topPopup, top) = (popup, control);
            }
            else if (DrawsAfter(popup, exitQuestion)) coversQuestion = true;
        }
        if (top == null) return coversQuestion;
        if (top.IsActiveAndEnabled) runtime.Pointer.Tap(top);
        return true;
    }

    /// <summary>True when <paramref name="a"/> is drawn after <paramref name="b"/>: later in the depth-first order of the scene.</summary>
    public static bool DrawsAfter(GameObject a, GameObject b)
    {
        if (a == b) return false;
        int depthA = Depth(a), depthB = Depth(b);
        // An object draws after its parents.
        while (depthA > depthB) { a = a.Parent!; depthA--; if (a == b) return true; }
        while (depthB > depthA) { b = b.Parent!; depthB--; if (b == a) return false; }
        while (a.Parent != b.Parent) (a, b) = (a.Parent!, b.Parent!);
        return a.GetSiblingIndex() > b.GetSiblingIndex();
    }

    private static int Depth(GameObject o)
    {
        var depth = 0;
        for (var p = o.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
