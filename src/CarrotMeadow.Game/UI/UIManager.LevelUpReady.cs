using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The level-up pop-up can be opened at any time from the head-up display. Until a level-up is ready its two
/// controls are held back and say why: the collect would do nothing, and the ad would play a whole ad for
/// nothing (and log its event).
/// </summary>
public sealed partial class UIManager
{
    /// <summary>The readiness the level-up pop-up shows; null before it is first shown.</summary>
    private bool? _levelUpReadyShown;

    /// <summary>A level-up can be collected now.</summary>
    public static bool LevelUpCollectable(GameDataManager data) => data.boolLevelUpReady && data.userLevel < data.userMaxLevel;

    /// <summary>Lets the level-up's controls be used exactly while a level-up is ready.</summary>
    private void ShowLevelUpReadiness()
    {
        if (LevelupPop == null) return;
        var ready = LevelUpCollectable(GameDataManager.Instance);
        _levelUpReadyShown = ready;
        var panel = LevelupPop.Find("Panel");
        if (panel == null) return;
        if (panel.Find("BtnCollect") is { } collect) HeldBackControl.Set(collect, ready, FirstHourTexts.LevelUpNotReady);
        if (panel.Find("BtnAdCollect") is { } ad) HeldBackControl.Set(ad, ready);
        if (panel.Find("Explanation")?.GetComponent<SlLocalize>() is { } line)
        {
            line.key = ready ? FirstHourTexts.LevelUpBody : FirstHourTexts.LevelUpNotReadyWhy;
            line.OnLocalize();
        }
    }

    /// <summary>While the pop-up is open, a level-up that becomes ready (a sale tick) frees its controls at once.</summary>
    private void UpdateLevelUpReadiness()
    {
        if (LevelupPop == null || !LevelupPop.ActiveSelf) return;
        if (_levelUpReadyShown != LevelUpCollectable(GameDataManager.Instance)) ShowLevelUpReadiness();
    }
}
