using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// Developer option: pop-ups named to be shown at start are opened through their own open operations once
/// the managers have started, so they show real contents (for screenshots of every pop-up).
/// </summary>
public sealed class PopupPreview : Behaviour
{
    public List<string> names = new();

    protected override void Start()
    {
        var ui = Runtime.Require<UIManager>();
        // The terms screen and the guide of a fresh data folder would cover what was asked for; they are hidden
        // (not agreed to or finished, so they show again at the next start) unless they are what was asked for.
        if (!names.Contains("objTerms")) ui.objTerms.SetActive(false);
        if (!names.Exists(n => n.StartsWith("tuto", StringComparison.Ordinal))) Runtime.Require<GameTutorial>().tutoParents.SetActive(false);
        foreach (var name in names)
        {
            Action? open = name switch
            {
                "LevelupPop" => ui.OnLevelUpPop,
                "objFarmLevelup" => ui.OnFarmLevelUp,
                "objSmallFarmLevelUpPop" => () => ui.OnSmallFarmLevelUp(0),
                "objSmallFarmReset" => () => ui.OnSmallFarmReset(0),
                "objNewFarmOpen" => ui.OnNewFarm,
                "objGradeUpDirection" => ui.OnGradeUpDirection,
                "objOption" => ui.OnOption,
                "objCarrotFindPop" => () => ui.OnCarrotFind(0),
                "objCarrotCltPop" => ui.OnCarrotClt,
                "objBunnyCollection" => ui.OnBunnayCollectionPop,
                "objPopCooking" => Runtime.Require<Cooking.GameCookManager>().OnPopCooking,
                "objPopCookClt" => Runtime.Require<Cooking.GameCookManager>().OnPopCookClt,
                // The return offer as after two hours away.
                "popReconnectBonus" => () => ui.ShowReconnectOffer(7200f),
                "objSpeedUpPop" => ui.OnSpeedUpPop,
                "objGoldBonusPop" => ui.OnGoldBonusPop,
                // A tip, drawn as the game draws them, that stays up.
                "objTextBox" => () => ui.ShowTip(float.MaxValue),
                _ => null,
            };
            open?.Invoke();
        }
    }
}
