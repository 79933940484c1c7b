using System.Globalization;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.MainFarm;

/// <summary>
/// The main farm: a sale clock that sells one batch of the store at each tick, the carriers and coin labels
/// of a sale, the cover of the farm level-up control, the farm boost, and the user and farm level-ups.
/// </summary>
public sealed class GameFarmPlayManager : Behaviour
{
    public static GameFarmPlayManager Instance => ManagerAccess.Current<GameFarmPlayManager>();

    // The scene's objects and widgets: MainFarmFeature.Build puts each into its field (the wiring test names one left empty).
    public Sprite spriteCheck = null!;
    /// <summary>The farm level-up control's look of a buy control.</summary>
    public BuyLook farmLevelUpLook = null!;
    /// <summary>The farm level-up control's pulse, played while the storage piles up.</summary>
    public Pulse farmLevelUpPulse = null!;
    public GameObject objThingParent = null!;
    public GameObject objThingParentCount = null!;
    public GameObject objThing = null!;
    public GameObject objThingCount = null!;
    public BigAmount instantThingCount;
    public float saleSpeed = 1.9f;
    public float saleSpeedTarget;
    public AudioSource sndFarmLevelup = null!;

    /// <summary>Seconds a sale's carrier walks before it is removed.</summary>
    public const float CarrierLife = 4f;
    /// <summary>Seconds a sale's coin label shows.</summary>
    public const float CoinLabelLife = 2f;

    protected override void Update()
    {
        FarmSaleThing();
        CheckBoolSpeedTiem();
        UserLevelUpInApp();
    }

    // ================================================================ sale

    /// <summary>The sale clock; at each tick one batch of the store is sold (or the remainder, one coin a carrot).</summary>
    public void FarmSaleThing()
    {
        saleSpeed -= DeltaTime;
        if (saleSpeed > 0f) return;

        var d = GameDataManager.Instance;
        GameSmallFarmManager.Instance.CheckBtn();
        CheckBtn();
        UIManager.Instance.SpeedUpBtnEnter();
        AdmobInit.Instance.LoadSaleTickAds();

        var stock = d.farmSaveThingCount;
        if (stock > 0 && stock >= d.saleMaxCount && d.userLevel < d.userMaxLevel)
        {
            d.farmSaveThingCount -= d.saleMaxCount;
            Statistics.GameStatistics.Instance.CountCarrotsSold(d.saleMaxCount);
            d.GetHaveCoin(d.saleGetCoin);
            instantThingCount = d.saleGetCoin;
            d.CreditLevelUpProgress(d.saleGetCoin, seasonBonusPaid: true);
            CreateThing();
            CreateThingCount();
        }
        else if (stock > 0 && stock < d.saleMaxCount && d.userLevel < d.userMaxLevel)
        {
            d.userHaveCoin = BigAmount.AddUpToTop(d.userHaveCoin, stock);
            Statistics.GameStatistics.Instance.CountCarrotsSold(stock);
            Statistics.GameStatistics.Instance.CountCoinsEarned(stock);
            d.farmSaveThingCount = 0;
            instantThingCount = stock;
            d.CreditLevelUpProgress(stock);
            CreateThing();
            CreateThingCount();
        }

        saleSpeedTarget = d.saleSpeed;
        if (GameInappShop.Instance.boolBuyPowerUp) saleSpeedTarget *= 0.5f;
        saleSpeed = saleSpeedTarget;

        d.UpdateStringUserInfo();
        d.UpdateStringFarmInfo();
        var save = SaveData.Instance;
        save.SaveUserData();
        // The store changed too: stored with the coins, a restart never pays the same carrots twice.
        save.SaveFarmData();
        ReConnectTime.Instance.SetCurrTime(0f);
    }

    /// <summary>The farm level-up control shows whether the coins reach its price (its cover while they do not), and nothing at the top level.</summary>
    public void CheckBtn()
    {
        var d = GameDataManager.Instance;
        if (d.farmLevel >= d.farmMaxLevel) farmLevelUpLook.ShowNothingToBuy();
        else farmLevelUpLook.Show(d.userHaveCoin >= d.farmUpgradeCoin);
    }

    /// <summary>
    /// While the storage holds more carrots than the farm sells in a few sales, the farm level-up control pulses
    /// (unless the farm is at its top level): the main farm's level is what sells them faster.
    /// </summary>
    public void ShowStorageBacklog(bool backlogged)
    {
        var d = GameDataManager.Instance;
        farmLevelUpPulse.Play(backlogged && d.farmLevel < d.farmMaxLevel);
    }

    /// <summary>A carrier walking off with the sold carrots, removed after 4 s.</summary>
    public void CreateThing()
    {
        GameDataManager.Instance.Spawn(objThing, objThingParent, CarrierLife);
    }

    /// <summary>The coins of the sale floating above the barn, removed after 2 s.</summary>
    public void CreateThingCount()
    {
        GameDataManager.Instance.Spawn(objThingCount, objThingParentCount, CoinLabelLife);
    }

    // ================================================================ farm boost

    /// <summary>Starts (or restarts) the 4-second farm boost, which halves the sale interval.</summary>
    public void FamrerSpeedUp()
    {
        var d = GameDataManager.Instance;
        d.boolFarmSpeedUp = true;
        d.farmSpeedUpTime = 4f;
        d.InitFarmData();
    }

    /// <summary>Ends the farm boost when its time is up.</summary>
    public void CheckBoolSpeedTiem()
    {
        var d = GameDataManager.Instance;
        if (!d.boolFarmSpeedUp) return;
        d.farmSpeedUpTime -= DeltaTime;
        if (d.farmSpeedUpTime > 0f) return;
        d.farmSpeedUpTime = d.farmSpeedUpTimeTarget;
        d.boolFarmSpeedUp = false;
        d.InitFarmData();
    }

    // ================================================================ level-ups

    /// <summary>The level-up of the level-up pop-up: the reward once.</summary>
    public void UserLevelUp() => LevelUp(1, countsTowardInterstitial: true);

    /// <summary>The level-up paid by a rewarded ad: twenty times the reward.</summary>
    public void UserLevelUpADS() => LevelUp(20);

    /// <summary>The automatic level-up of the auto level-up feature: four times the reward, in the frame the progress fills.</summary>
    public void UserLevelUpInApp()
    {
        if (!GameInappShop.Instance.boolBuyAutoLevelUp) return;
        LevelUp(4);
    }

    private void LevelUp(int times, bool countsTowardInterstitial = false)
    {
        var d = GameDataManager.Instance;
        if (!d.boolLevelUpReady || d.userLevel >= d.userMaxLevel) return;
        d.userLevel += 1;
        Statistics.GameStatistics.Instance.CountUserLevel(d.userLevel);
        d.userLevelUpCount = 0;
        d.boolLevelUpReady = false;
        // The reward is still that of the level just left: it is recomputed only below.
        d.GetHaveCoin(d.levelUpReward * times);
        d.InitUserInfo();
        d.UpdateStringUserInfo();
        d.CheckShowFarmToLevel();
        UIManager.Instance.OffLevelUpPop();
        if (countsTowardInterstitial) AdmobManager.Instance.UpInterAdCount();
        GameAnalytics.LogEvent(Runtime, "GameLog_UserLevel_" + d.userLevel.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Buys the next farm level when the player can afford it.</summary>
    public void FarmLevelUp()
    {
        var d = GameDataManager.Instance;
        if (d.farmLevel >= d.farmMaxLevel || d.userHaveCoin < d.farmUpgradeCoin) return;
        sndFarmLevelup.Play();
        d.UseHaveCoin(d.farmUpgradeCoin);
        d.UpdateStringUserInfo();
        d.UpdateStringFarmInfo();
        d.farmLevel += 1;
        Statistics.GameStatistics.Instance.CountFarmLevelBought();
        d.InitUserInfo();
        // The coins spent are stored already; the level bought is stored with them.
        SaveData.Instance.SaveFarmData();
        UIManager.Instance.OnFarmLevelUp();
        GameAnalytics.LogEvent(Runtime, "GameLog_FarmLevel_" + d.farmLevel.ToString(CultureInfo.InvariantCulture));
    }
}
