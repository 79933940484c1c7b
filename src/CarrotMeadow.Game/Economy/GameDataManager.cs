using System.Globalization;
using CarrotMeadow.Game.Analytics;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// The economy record: every number of the player's progress (user level and its progress, coins, the coin
/// multiplier, the main farm, the small farms' parallel arrays, the speed-up state, the carrot collection)
/// and the recomputations that derive the dependent values from the balance tables. Other managers read and
/// write these fields directly and call the matching recomputation after changing a level, grade or flag.
/// </summary>
public sealed partial class GameDataManager : Behaviour
{
    public static GameDataManager Instance => ManagerAccess.Current<GameDataManager>();

    /// <summary>Number of small farms.</summary>
    public const int FarmCount = 50;
    /// <summary>Number of carrot kinds of the collection.</summary>
    public const int CarrotKindCount = 44;
    /// <summary>Carrots in the main farm's store of a new game.</summary>
    public const int NewGameFarmSaveThingCount = 40;

    // ---------------------------------------------------------------- user progress

    public int userLevel = 1;
    public int userMaxLevel = 250;
    public BigAmount userLevelUpCount;
    public BigAmount userLevelUpCountTarget;
    public BigAmount userHaveCoin;
    public float getCoinMultiplication;
    public int getCoinMultiplicationTotal;
    public float getCoinMultiplicationGradeTotal;
    public BigAmount levelUpReward;
    public bool boolLevelUpReady;
    // The head-up display's widgets: HudFeature.Build puts each into its field (the wiring test names one left empty).
    public GameObject levelUpMark = null!;
    public Label labelUserLevel = null!;
    public Label labelUserLevelUpState = null!;
    public Label labelUserHaveCoin = null!;
    public Label labelUserCoinMultiplication = null!;
    public ProgressBar slideUserLevel = null!;

    // ---------------------------------------------------------------- main farm

    public int farmLevel = 1;
    public int farmMaxLevel = 500;
    public BigAmount farmSaveThingCount = NewGameFarmSaveThingCount;
    public BigAmount farmUpgradeCoin;
    public float saleSpeed;
    public BigAmount saleMaxCount;
    public BigAmount saleGetCoin;
    // The main farm's labels: MainFarmFeature.Build puts each into its field.
    public Label labelFarmSaveCount = null!;
    public Label labelFarmLevel = null!;
    public bool boolFarmSpeedUp;
    public float farmSpeedUpTime = 4f;
    public float farmSpeedUpTimeTarget = 4f;

    // ---------------------------------------------------------------- small farms

    public int smallFarmLevelMax = 30;
    public bool[] boolOpenFarm = new bool[FarmCount];
    public int smallFarmerCountPerchase = EconomyFormulas.ExtraFarmerPlaces;
    public int smallFarmergrade01 = EconomyFormulas.FarmerPlaces[0];
    public int smallFarmergrade02 = EconomyFormulas.FarmerPlaces[1];
    public int smallFarmergrade03 = EconomyFormulas.FarmerPlaces[2];
    public int smallFarmergrade04 = EconomyFormulas.FarmerPlaces[3];
    public int[] smallFarmGrade = new int[FarmCount];
    public int[] smallFarmLevel = Filled(FarmCount, 1);
    public int[] smallFarmerCount = Filled(FarmCount, 1);
    public int[] smallFarmerCountMax = new int[FarmCount];
    public BigAmount[] smallFarmerEarnCoinBase = new BigAmount[FarmCount];
    public BigAmount[] smallFarmerEarnCoinAdd = new BigAmount[FarmCount];
    public BigAmount[] smallFarmerEarnCoin = new BigAmount[FarmCount];
    public BigAmount[] smallFarmerEarnCoinNext = new BigAmount[FarmCount];
    public BigAmount[] smallFarmUpgradeCoin = new BigAmount[FarmCount];
    public float[] smallFarmerSpeed = new float[FarmCount];
    public float[] smallFarmerSpeedNext = new float[FarmCount];
    public float[] smallFarmerSpeedUp = new float[FarmCount];
    // The farm rows' objects, by farm index: SmallFarmsFeature.Build puts each into its field.
    public GameObject[] objSmallFarm = Array.Empty<GameObject>();
    public GameObject[] objFarmOpenTrue = Array.Empty<GameObject>();
    public GameObject[] objFarmOpenFalse = Array.Empty<GameObject>();
    public GameObject[] parents = Array.Empty<GameObject>();
    public GameObject[] railThingParents = Array.Empty<GameObject>();
    public GameObject[] objThing = Array.Empty<GameObject>();
    public GameObject objRailThing = null!;

    // ---------------------------------------------------------------- speed-up

    public bool boolSpeedUp2;
    public bool boolSpeedUp4;
    public int speedUpLevel = 1;
    public int speedUpMaxLevel = 20;
    public float speedUpExp;
    public float speedUpExpTarget = 5f;
    public float SpeedupTime;
    public float speedUpTimeCurrent;

    // ---------------------------------------------------------------- collection and roulette

    public bool[] boolFarmFindCarrot = new bool[FarmCount];
    public int[] carrotHarvestCount = new int[CarrotKindCount];
    public BigAmount[] spinBonusCoin = new BigAmount[8];

    /// <summary>Set once the start step has loaded the saved game; until then nothing may be saved over it.</summary>
    public bool boolLoaded;

    private static int[] Filled(int n, int value)
    {
        var a = new int[n];
        Array.Fill(a, value);
        return a;
    }

    // ================================================================ start and frames

    protected override void Start()
    {
        var app = Runtime.App;
        var language = app.SystemLanguage;
        app.TargetFrameRate = 60;
        Runtime.Log.Info(language == "Korean" ? "한국어" : "한국어 아님");
        Option.Instance.ChangeLanguage(language == "Korean" ? 1 : 0);
        app.KeepScreenOn = true;

        LoadFarmXml();
        InitUserInfo();
        InitSmallFarm();
        SpeedupTime = speedUpLevel * 20 + 100;

        var save = SaveData.Instance;
        save.LoadSmallFarmData();
        save.LoadUserData();
        save.LoadFarmData();
        save.LoadSmallFarmData();
        save.LoadCookData();
        boolLoaded = true;

        UpdateStringFarmInfo();
        UpdateStringUserInfo();
        CheckShowFarmToLevel();
        UIManager.Instance.OnReconnectPop();
    }

    protected override void Update()
    {
        if (GameSettings.Of(Runtime).DeveloperKeys && Runtime.Input.GetKeyDown(Key.A)) DummyBtn();
        CheckSpeedUp();
    }

    // ================================================================ recomputations

    /// <summary>Creates the per-farm amount arrays and reads every farm's base and added earning from the tables.</summary>
    public void LoadFarmXml()
    {
        smallFarmerEarnCoinBase = new BigAmount[FarmCount];
        smallFarmerEarnCoinAdd = new BigAmount[FarmCount];
        smallFarmerEarnCoin = new BigAmount[FarmCount];
        smallFarmerEarnCoinNext = new BigAmount[FarmCount];
        smallFarmUpgradeCoin = new BigAmount[FarmCount];
        var xml = SlXmlMgr.Instance;
        var n = Math.Min(boolOpenFarm.Length, FarmCount);
        for (var i = 0; i < n; i++)
        {
            smallFarmerEarnCoinBase[i] = xml.GetAmount("FarmerEarn", "EarnBase", i + 1000);
            smallFarmerEarnCoinAdd[i] = xml.GetAmount("FarmerEarn", "EarnAdd", i + 1000);
        }
    }

    /// <summary>The coin multiplier, the level-up reward and target, the user texts, then the farm values.</summary>
    public void InitUserInfo()
    {
        getCoinMultiplicationGradeTotal = EconomyFormulas.GradeMultiplierPart(getCoinMultiplicationTotal);
        getCoinMultiplication = EconomyFormulas.CoinMultiplier(userLevel, getCoinMultiplicationTotal);
        var xml = SlXmlMgr.Instance;
        levelUpReward = xml.GetAmount("LevelUpReward", "Reward", userLevel + 999);
        userLevelUpCountTarget = xml.GetAmount("LevelUpReward", "Reward", userLevel + 999);
        UpdateStringUserInfo();
        InitFarmData();
    }

    /// <summary>Sale interval, batch size, full-batch coins and the next farm price, then the farm texts.</summary>
    public void InitFarmData()
    {
        saleSpeed = EconomyFormulas.SaleInterval(farmLevel, boolFarmSpeedUp);
        GameFarmPlayManager.Instance.saleSpeedTarget = saleSpeed;

        var xml = SlXmlMgr.Instance;
        saleMaxCount = xml.GetAmount("FarmLevelUp", "Profit", farmLevel + 999);
        // The season's bonus is one more factor beside the coin multiplier (exactly 1 in the first season).
        saleGetCoin = SeasonFormulas.Apply(EconomyFormulas.SaleCoins(saleMaxCount, getCoinMultiplication), SeasonManager.Instance.BonusPermille);
        farmUpgradeCoin = xml.GetAmount("FarmLevelUp", "Price", farmLevel + 999);
        UpdateStringFarmInfo();
    }

    /// <summary>The multiplier times 100 in single precision, truncated toward zero.</summary>
    public static int MultiplierPercent(float multiplier) => EconomyFormulas.MultiplierPercent(multiplier);

    /// <summary>Every small farm's earning, price, farmer places and speeds; shows the open look of open farms.</summary>
    public void InitSmallFarm()
    {
        var shop = GameInappShop.Instance;
        var powerUp = shop.boolBuyPowerUp;
        var bunnyFour = shop.boolBuyBunnyFour;
        for (var i = 0; i < boolOpenFarm.Length; i++)
        {
            var g = smallFarmGrade[i];
            var level = smallFarmLevel[i];
            if (g is >= 0 and <= 3)
            {
                var b = smallFarmerEarnCoinBase[i];
                var a = smallFarmerEarnCoinAdd[i];
                smallFarmerEarnCoin[i] = EconomyFormulas.DeliveryCarrots(b, a, g, level);
                smallFarmUpgradeCoin[i] = EconomyFormulas.SmallFarmPrice(b, i, g, level);
                smallFarmerEarnCoinNext[i] = EconomyFormulas.DeliveryCarrots(b, a, g, level + 1);
                if (powerUp)
                {
                    smallFarmerEarnCoin[i] *= 5;
                    smallFarmerEarnCoinNext[i] *= 5;
                }
                smallFarmerCountMax[i] = g switch
                {
                    0 => smallFarmergrade01,
                    1 => smallFarmergrade02,
                    2 => smallFarmergrade03,
                    _ => smallFarmergrade04,
                } + (bunnyFour ? smallFarmerCountPerchase : 0);
            }

            if (boolOpenFarm[i] && userLevel <= userMaxLevel)
            {
                objFarmOpenTrue[i].SetActive(true);
                objFarmOpenFalse[i].SetActive(false);
            }

            smallFarmerSpeed[i] = EconomyFormulas.FarmerBaseSpeed;
            smallFarmerSpeedUp[i] = EconomyFormulas.FarmerSpeedUp(level);
            smallFarmerSpeedNext[i] = EconomyFormulas.FarmerSpeedNext(level);
            if (!boolSpeedUp2 && !boolSpeedUp4) smallFarmerSpeed[i] += smallFarmerSpeedUp[i];
            if (boolSpeedUp2) smallFarmerSpeed[i] += (float)(smallFarmerSpeedUp[i] * 1.5f);
            if (boolSpeedUp4) smallFarmerSpeed[i] += (float)(smallFarmerSpeedUp[i] * 2f);
        }
        // The roster shows the farmers of every farm; only its final state matters, so one refresh after
        // all farms are recomputed does it.
        GameSmallFarmerList.Instance.CheckFarmerShowInit();
    }

    /// <summary>Shows the farms the user level reveals (six beyond the last unlocked one) and opens those it unlocks.</summary>
    public void CheckShowFarmToLevel()
    {
        var u = userLevel;
        var n = objSmallFarm.Length;
        if (u <= 250)
            for (var i = 1; i < n; i++)
                objSmallFarm[i].SetActive(i <= (u + 30) / 5);
        for (var i = 0; i < n && i <= u / 5; i++)
        {
            if (u >= 5 && !boolOpenFarm[i] && u <= 248) UIManager.Instance.OnNewFarm();
            if (!boolOpenFarm[i]) Statistics.GameStatistics.Instance.CountFarmOpened();
            boolOpenFarm[i] = true;
            InitSmallFarm();
            GameSmallFarmManager.Instance.UpdateStringSmallFarm();
            GameAnalytics.LogEvent(Runtime, "GameLog_OpenFarm_" + i.ToString(CultureInfo.InvariantCulture));
        }
        SaveData.Instance.SaveSmallFarmData();
    }

    // ================================================================ texts

    public void UpdateStringUserInfo()
    {
        labelUserLevel.Text = TextCache.Format("level ", userLevel, "N0");
        labelUserCoinMultiplication.Text = TextCache.Format("x ", getCoinMultiplication, "N2");
        labelUserHaveCoin.Text = NumtoString.ChageNum(userHaveCoin);
        labelUserLevelUpState.Text = TextCache.Join(NumtoString.ChageNum(userLevelUpCount), " / ", NumtoString.ChageNum(userLevelUpCountTarget));
        slideUserLevel.Value = BigAmount.Ratio(userLevelUpCount, userLevelUpCountTarget);
        levelUpMark.SetActive(boolLevelUpReady);
        if (userLevel >= userMaxLevel)
        {
            labelUserLevelUpState.Text = "MAX";
            levelUpMark.SetActive(false);
        }
    }

    public void UpdateStringFarmInfo()
    {
        labelFarmLevel.Text = farmLevel >= farmMaxLevel ? "MAX" : TextCache.Format("LEVEL ", farmLevel, "N0");
        labelFarmSaveCount.Text = NumtoString.ChageNum(farmSaveThingCount);
        var backlogged = StorageBacklogged;
        labelFarmSaveCount.Color = backlogged ? StorageBackloggedColor : Palette.Text;
        GameFarmPlayManager.Instance.ShowStorageBacklog(backlogged);
    }

    /// <summary>Sale batches in the storage above which the main farm sells too slowly for its farms.</summary>
    public const int BacklogBatches = 5;

    /// <summary>The colour of the storage count while the storage piles up.</summary>
    public static readonly Color StorageBackloggedColor = Palette.Warning;

    /// <summary>The main farm's storage holds more than <see cref="BacklogBatches"/> sale batches: it sells too slowly.</summary>
    public bool StorageBacklogged
    {
        get
        {
            // The threshold is worked out again only when the batch changes: every delivery asks.
            if (saleMaxCount != _backlogBatch) (_backlogBatch, _backlogAt) = (saleMaxCount, saleMaxCount * BacklogBatches);
            return saleMaxCount > 0 && farmSaveThingCount > _backlogAt;
        }
    }

    private BigAmount _backlogBatch = -1, _backlogAt;

    // ================================================================ coins and store

    /// <summary>Coin gain: adds, refreshes the texts, stores the user record and the affordability marks.</summary>
    public void GetHaveCoin(BigAmount amount)
    {
        userHaveCoin = BigAmount.AddUpToTop(userHaveCoin, amount);
        Statistics.GameStatistics.Instance.CountCoinsEarned(amount);
        AfterCoinChange();
    }

    /// <summary>Coin spend; the caller has checked that the player can afford it.</summary>
    public void UseHaveCoin(BigAmount amount)
    {
        userHaveCoin -= amount;
        AfterCoinChange();
    }

    private void AfterCoinChange()
    {
        UpdateStringUserInfo();
        UpdateStringFarmInfo();
        SaveData.Instance.SaveUserData();
        GameFarmPlayManager.Instance.CheckBtn();
        GameSmallFarmManager.Instance.CheckBtn();
    }

    /// <summary>
    /// Level-up progress credit: while the level-up is not ready, earnings count toward it, times the season's
    /// bonus factor, clamped at the target, which makes the level-up ready. A full sale's coins carry the factor
    /// already (<paramref name="seasonBonusPaid"/>): it counts them as they are.
    /// </summary>
    public void CreditLevelUpProgress(BigAmount amount, bool seasonBonusPaid = false)
    {
        if (boolLevelUpReady) return;
        if (!seasonBonusPaid) amount = SeasonFormulas.Apply(amount, SeasonManager.Instance.BonusPermille);
        userLevelUpCount = BigAmount.AddUpToTop(userLevelUpCount, amount);
        if (userLevelUpCount >= userLevelUpCountTarget)
        {
            userLevelUpCount = userLevelUpCountTarget;
            boolLevelUpReady = true;
        }
    }

    /// <summary>Adds carrots to the main farm's store (nothing is saved here).</summary>
    public void AddFarmSaveThing(BigAmount amount)
    {
        farmSaveThingCount = BigAmount.AddUpToTop(farmSaveThingCount, amount);
        UpdateStringUserInfo();
        UpdateStringFarmInfo();
    }

    /// <summary>Counts one more small-farm grade-up.</summary>
    public void GradeTotalValue()
    {
        getCoinMultiplicationTotal += 1;
        InitUserInfo();
    }

    // ================================================================ per-farm spawners

    /// <summary>A delivery label of the farm under its label parent, removed after 2 s.</summary>
    public void CreateThingCount(int farm)
    {
        if ((uint)farm >= FarmCount) return;
        Spawn(objThing[farm], parents[farm], 2f);
    }

    /// <summary>A rail carrot of the farm under its rail parent, removed after 6 s.</summary>
    public void CreateRailThingCount(int farm)
    {
        if ((uint)farm >= FarmCount) return;
        Spawn(objRailThing, railThingParents[farm], 6f);
    }

    /// <summary>A copy of a template under a parent for <paramref name="life"/> seconds; copies are pooled, not made anew.</summary>
    internal GameObject Spawn(GameObject template, GameObject parent, float life)
    {
        var copy = Runtime.PoolOf(template).Take(parent);
        copy.LocalPosition = System.Numerics.Vector3.Zero;
        Runtime.Destroy(copy, life);
        return copy;
    }

    /// <summary>The developer shortcut: a full store and a million coins, stored in the frame of the key.</summary>
    public void DummyBtn()
    {
        farmSaveThingCount = BigAmount.AddUpToTop(farmSaveThingCount, 10000);
        userHaveCoin = BigAmount.AddUpToTop(userHaveCoin, 1000000);
        farmSaveThingCount = BigAmount.AddUpToTop(farmSaveThingCount, 100000000);
        UpdateStringFarmInfo();
        UpdateStringUserInfo();
        var save = SaveData.Instance;
        save.SaveUserData();
        save.SaveFarmData();
    }
}
