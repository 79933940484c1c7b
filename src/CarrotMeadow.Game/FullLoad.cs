using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The busiest scene the game reaches, for speed figures: every small farm open at gold level 30 with the
/// four-bunny feature, so 750 bunnies walk and deliver about a hundred times a second. The bench tool and
/// the window's bench option both use it.
/// </summary>
public static class FullLoad
{
    /// <summary>A returning player's store: terms agreed and the guide done, so nothing covers the farms.</summary>
    public static void PrepareStore(ISettingsStore store)
    {
        PopupKeys.boolAgreeTerm.Write(store, true);
        GuideKeys.boolTutoEnd.Write(store, true);
    }

    /// <summary>Opens every farm at gold level 30 with four extra bunnies each (after the start steps have run).</summary>
    public static void Apply(HeadlessGame game)
    {
        var data = game.Find<GameDataManager>();
        game.Find<GameInappShop>().boolBuyBunnyFour = true;
        data.userLevel = 245; // opens all fifty farms and stays below the top level, so sales go on
        for (var i = 0; i < data.boolOpenFarm.Length; i++)
        {
            data.boolOpenFarm[i] = true;
            data.smallFarmGrade[i] = 3;
            data.smallFarmLevel[i] = 30;
        }
        data.InitUserInfo();
        data.CheckShowFarmToLevel();
    }
}
