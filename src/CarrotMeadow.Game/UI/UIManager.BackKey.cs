namespace CarrotMeadow.Game.UI;

/// <summary>
/// The back key on the desktop (Escape): it closes the topmost open pop-up that has a close or back control
/// (each pop-up's view names it, and the manager marks it with <see cref="BackControl"/> when it takes the
/// view), as that control does, and asks whether to leave only when no such pop-up is open.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The back key went down: close the topmost pop-up that can be closed, or else ask whether to leave.</summary>
    public void OnBackKey()
    {
        if (!BackControl.CloseTopmost(Runtime)) OnExitPop();
    }
}
