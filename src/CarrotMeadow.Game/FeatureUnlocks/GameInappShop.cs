using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>
/// The five permanent features (four extra farmers, automatic pick-up, power-up, automatic level-up, no ads):
/// their flags, stored under keys of the same names, the unlocks the mileage shop calls, and the shop items
/// and small pop-ups of the features, which come with the mileage shop.
/// </summary>
public sealed partial class GameInappShop : Behaviour
{
    public static GameInappShop Instance => ManagerAccess.Current<GameInappShop>();

    // The shop's items and the features' pop-ups: FeatureUnlockFeature.Build puts each into its field.
    public GameObject prizeBunnyFour = null!;
    public GameObject prizeAutoGet = null!;
    public GameObject prizePowerUp = null!;
    public GameObject prizeAutoLevelUp = null!;
    public GameObject prizeNoads = null!;

    public GameObject prizeBunnyFourPop = null!;
    public GameObject prizeAutoGetPop = null!;
    public GameObject prizePowerUpPop = null!;
    public GameObject prizeNoadsPop = null!;

    public bool boolBuyBunnyFour;
    public bool boolBuyAutoGet;
    public bool boolBuyPowerUp;
    public bool boolBuyAutoLevelUp;
    public bool boolNoads;

    protected override void Start()
    {
        LoadInapp();
        OffBtn();
    }

    /// <summary>Reads the flags whose keys exist (owned exactly when the stored integer is 1), then updates the shop items.</summary>
    public void LoadInapp()
    {
        var s = Runtime.Settings;
        var log = Runtime.Log;
        boolBuyBunnyFour = FeatureUnlockKeys.boolBuyBunnyFour.Read(s, log, boolBuyBunnyFour);
        boolBuyAutoGet = FeatureUnlockKeys.boolBuyAutoGet.Read(s, log, boolBuyAutoGet);
        boolBuyPowerUp = FeatureUnlockKeys.boolBuyPowerUp.Read(s, log, boolBuyPowerUp);
        boolBuyAutoLevelUp = FeatureUnlockKeys.boolBuyAutoLevelUp.Read(s, log, boolBuyAutoLevelUp);
        boolNoads = FeatureUnlockKeys.boolNoads.Read(s, log, boolNoads);
        OffBtn();
    }

    public void SaveInapp()
    {
        var s = Runtime.Settings;
        FeatureUnlockKeys.boolBuyBunnyFour.Write(s, boolBuyBunnyFour);
        FeatureUnlockKeys.boolBuyAutoGet.Write(s, boolBuyAutoGet);
        FeatureUnlockKeys.boolBuyPowerUp.Write(s, boolBuyPowerUp);
        FeatureUnlockKeys.boolBuyAutoLevelUp.Write(s, boolBuyAutoLevelUp);
        FeatureUnlockKeys.boolNoads.Write(s, boolNoads);
    }

    /// <summary>Shows the shop item of each feature not yet owned and hides the owned ones.</summary>
    public void OffBtn()
    {
        prizeBunnyFour.SetActive(!boolBuyBunnyFour);
        prizeAutoGet.SetActive(!boolBuyAutoGet);
        prizePowerUp.SetActive(!boolBuyPowerUp);
        prizeAutoLevelUp.SetActive(!boolBuyAutoLevelUp);
        prizeNoads.SetActive(!boolNoads);
    }

    // ---------------------------------------------------------------- unlocks

    public void BuySuccesBunnyFour()
    {
        boolBuyBunnyFour = true;
        SaveInapp();
        GameDataManager.Instance.InitSmallFarm();
        OffBunnyFourPop();
        LogEvent("GameLog_Inapp_Bunny4");
    }

    public void BuySuccesAutoGetPop()
    {
        boolBuyAutoGet = true;
        SaveInapp();
        OffAutoGetPoprPop();
        LogEvent("GameLog_Inapp_AutoGet");
    }

    public void BuySuccesPowerUpPop()
    {
        boolBuyPowerUp = true;
        GameDataManager.Instance.InitSmallFarm();
        SaveInapp();
        OffPowerUpPop();
        LogEvent("GameLog_Inapp_PowerUp");
    }

    public void BuySuccesAutoLevelupPop()
    {
        boolBuyAutoLevelUp = true;
        SaveInapp();
        LogEvent("GameLog_Inapp_AutoLevelUp");
    }

    public void BuySuccesNoAdsPop()
    {
        boolNoads = true;
        SaveInapp();
        OffNoAdsPop();
        AdmobInit.Instance.HideBanner();
        AdmobInit.Instance.ShowBanner(); // now only lowers the bottom menu
        LogEvent("GameLog_Inapp_NoAds");
    }

    // ---------------------------------------------------------------- feature pop-ups

    public void OnBunnyFourPop() => prizeBunnyFourPop.SetActive(true);
    public void OnAutoGetPopPop() => prizeAutoGetPop.SetActive(true);
    public void OnPowerUpPop() => prizePowerUpPop.SetActive(true);
    public void OnNoAdsPop() => prizeNoadsPop.SetActive(true);

    public void OffBunnyFourPop() => ClosePop(prizeBunnyFourPop);
    public void OffAutoGetPoprPop() => ClosePop(prizeAutoGetPop);
    public void OffPowerUpPop() => ClosePop(prizePowerUpPop);
    public void OffNoAdsPop() => ClosePop(prizeNoadsPop);

    public void OnBunny4() { }
    public void OnAutoGet() { }
    public void OnPowerUp() { }

    private void ClosePop(GameObject pop)
    {
        pop.SetActive(false);
        OffBtn();
        SaveInapp();
    }

    private void LogEvent(string name) => GameAnalytics.LogEvent(Runtime, name);
}
