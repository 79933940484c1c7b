namespace CarrotMeadow.Game.UI;

/// <summary>
/// The back key on the desktop (Escape): it closes the topmost shown pop-up that has a close or back control
/// (found by <see cref="BackControl"/>, which every pop-up carries), as that control does, waits while that
/// control is hidden, and asks whether to leave only when no such pop-up is shown and nothing drawn above
/// the question would hide it.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The back key went down: close the topmost pop-up that can be closed, or else ask whether to leave.</summary>
    public void OnBackKey()
    {
        if (!BackControl.CloseTopmost(Runtime, objExitPop)) OnExitPop();
    }
}
