using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The back key on the desktop (Escape): it closes the topmost open pop-up that has a close or back control,
/// as that control does, and asks whether to leave only when no such pop-up is open.
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The close or back control of each pop-up of this manager and of the guide's two tips.</summary>
    private void MarkBackControls()
    {
        MarkBack(LevelupPop, "Panel/BtnClose");
        MarkBack(objFarmLevelup, "Panel/BtnClose");
        MarkBack(objSmallFarmLevelUpPop, "Panel/BtnClose");
        MarkBack(objSmallFarmReset, "Panel/BtnCancel");
        MarkBack(objReview, "Panel/BtnLater");
        MarkBack(objOption, "Panel/BtnClose");
        MarkBack(objExitPop, "Panel/BtnStay");
        if (Runtime.GetInstance<GameTutorial>() is { } guide)
        {
            MarkBack(guide.tuto5Level, "Panel/BtnOk");
            MarkBack(guide.tuto30Level, "Panel/BtnOk");
        }
    }

    private static void MarkBack(GameObject? popup, string path)
    {
        if (popup != null) BackControl.Mark(popup, path);
    }

    /// <summary>The back key went down: close the topmost pop-up that can be closed, or else ask whether to leave.</summary>
    public void OnBackKey()
    {
        if (!BackControl.CloseTopmost(Runtime)) OnExitPop();
    }
}
