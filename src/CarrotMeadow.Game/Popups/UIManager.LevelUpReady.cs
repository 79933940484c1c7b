using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The level-up pop-up can be opened at any time from the head-up display. Until a level-up is ready its two
/// controls are held back and say why: the collect would do nothing, and the ad would play a whole ad for
/// nothing (and log its event).
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The level-up pop-up's collect and ad controls, and its line that says why they are held back.</summary>
    public Button btnLevelUpCollect = null!, btnLevelUpAdCollect = null!;
    public Label labelLevelUpExplanation = null!;

    /// <summary>The readiness the level-up pop-up shows; null before it is first shown.</summary>
    private bool? _levelUpReadyShown;

    /// <summary>A level-up can be collected now.</summary>
    public static bool LevelUpCollectable(GameDataManager data) => data.boolLevelUpReady && data.userLevel < data.userMaxLevel;

    /// <summary>Lets the level-up's controls be used exactly while a level-up is ready.</summary>
    private void ShowLevelUpReadiness()
    {
        var ready = LevelUpCollectable(GameDataManager.Instance);
        _levelUpReadyShown = ready;
        HeldBackControl.Set(btnLevelUpCollect.GameObject, ready, LevelUpTexts.NotReady);
        HeldBackControl.Set(btnLevelUpAdCollect.GameObject, ready);
        var line = labelLevelUpExplanation.GetComponent<SlLocalize>()!;
        line.key = ready ? LevelUpTexts.Body : LevelUpTexts.NotReadyWhy;
        line.OnLocalize();
    }

    /// <summary>While the pop-up is open, a level-up that becomes ready (a sale tick) frees its controls at once.</summary>
    private void UpdateLevelUpReadiness()
    {
        if (!LevelupPop.ActiveSelf) return;
        if (_levelUpReadyShown != LevelUpCollectable(GameDataManager.Instance)) ShowLevelUpReadiness();
    }
}
