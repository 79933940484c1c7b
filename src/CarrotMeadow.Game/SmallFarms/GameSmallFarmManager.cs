using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// The small farms' upgrades and grade-ups, and each farm row's texts and buttons. A farm is bought level by
/// level up to 30; at 30 it can be graded up (bronze, silver, gold), starting again at level 1.
/// </summary>
public sealed class GameSmallFarmManager : Behaviour
{
    public const int TopLevel = 30;
    public const int TopGrade = 3;
    public const string SpriteAffordable = "ui_btn_yellow";
    public const string SpriteUnaffordable = "ui_btn_gray_popup";
    public const string SpriteGradeUp = "ui_btn_green1";

    public static GameSmallFarmManager Instance => ManagerAccess.Current<GameSmallFarmManager>();

    // The farm rows' controls and labels, by farm index: the farm rows' build (FarmRow) puts each into its field.
    public GameObject[] upgradeBtn = Array.Empty<GameObject>();
    public GameObject[] ResetBtn = Array.Empty<GameObject>();
    public GameObject[] objUpgradeBtnSprite = Array.Empty<GameObject>();
    /// <summary>The UPGRADE controls' look of a buy control.</summary>
    public BuyLook[] upgradeLooks = Array.Empty<BuyLook>();
    public SoundPlayer sndLevelUp = null!;
    public Label[] labelFarmName = Array.Empty<Label>();
    public Label[] labelFarmerCount = Array.Empty<Label>();
    public Label[] labelMax = Array.Empty<Label>();

    private GameDataManager Data => GameDataManager.Instance;

    protected override void Start()
    {
        UpdateStringSmallFarm();
        foreach (var btn in ResetBtn) SetChildSprite(btn, SpriteGradeUp);
    }

    /// <summary>The farm whose level-up or grade-up pop-up was opened last.</summary>
    private int SelectedFarm => UIManager.Instance.sltSmallFarmIndex;

    /// <summary>The level-up control of the small-farm pop-up: buys the next level of the selected farm.</summary>
    public void UpgradeSmallFarm() => UpgradeSmallFarm(SelectedFarm);

    /// <summary>The reward of the grade-up ad: grades the selected farm up.</summary>
    public void SmallFarmGradeUp() => SmallFarmGradeUp(SelectedFarm);

    /// <summary>
    /// Buys the next level of farm <paramref name="n"/>. Does nothing for a farm outside the list, a farm at
    /// the top level, or when the coins do not reach the price.
    /// </summary>
    public void UpgradeSmallFarm(int n)
    {
        var data = Data;
        if ((uint)n >= (uint)data.smallFarmLevel.Length) return;
        if (data.smallFarmLevel[n] >= TopLevel) return;
        var price = data.smallFarmUpgradeCoin[n];
        if (data.userHaveCoin < price) return;

        sndLevelUp.Play();
        data.UseHaveCoin(price);
        data.smallFarmLevel[n] += 1;
        Statistics.GameStatistics.Instance.CountSmallFarmLevelBought();
        var level = data.smallFarmLevel[n];
        if (data.smallFarmerCountMax[n] >= level) data.smallFarmerCount[n] = level;
        UpdateStringSmallFarm();
        data.InitSmallFarm();
        UIManager.Instance.OnSmallFarmLevelUp(n);
        GameSmallFarmerList.Instance.CheckFarmerShow(n);
        SaveData.Instance.SaveSmallFarmData();
        GameTutorial.Instance.OnTuto30Level();
    }

    /// <summary>
    /// Grades farm <paramref name="n"/> up: one grade more, back to level 1 with one farmer, one more grade-up
    /// counted in the coin multiplier. Acts only on a farm of the list at the top level and below gold.
    /// </summary>
    public void SmallFarmGradeUp(int n)
    {
        var data = Data;
        if ((uint)n >= (uint)data.smallFarmLevel.Length) return;
        if (data.smallFarmLevel[n] < TopLevel || data.smallFarmGrade[n] >= TopGrade) return;

        data.smallFarmGrade[n] += 1;
        Statistics.GameStatistics.Instance.CountGradeUp();
        data.smallFarmLevel[n] = 1;
        data.smallFarmerCount[n] = 1;
        data.GradeTotalValue();
        // The grade and level are stored at once below; the multiplier they earned is stored with them.
        SaveData.Instance.SaveUserData();
        data.InitSmallFarm();
        UIManager.Instance.OffSmallFarmReset();
        UIManager.Instance.CheckGradeIcon();
        UpdateStringSmallFarm();
        GameSmallFarmerList.Instance.CheckFarmerShow(n);
        SaveData.Instance.SaveSmallFarmData();
    }

    /// <summary>Rewrites every farm row's name, farmer count and button texts, and which button it shows.</summary>
    public void UpdateStringSmallFarm()
    {
        var data = Data;
        var levels = data.smallFarmLevel;
        for (var i = 0; i < levels.Length; i++)
        {
            var level = levels[i];
            labelFarmerCount[i].Text = data.smallFarmerCount[i] + " / " + data.smallFarmerCountMax[i];
            labelFarmName[i].Text = (i + 1) + " Farm. level " + level;
            labelMax[i].Text = "UPGRADE";
            var atTop = level > TopLevel - 1;
            upgradeBtn[i].SetActive(!atTop);
            ResetBtn[i].SetActive(atTop);
            if (data.smallFarmGrade[i] > TopGrade - 1 && atTop)
            {
                upgradeBtn[i].SetActive(true);
                ResetBtn[i].SetActive(false);
                labelMax[i].Text = "MAX";
                SetChildSprite(upgradeBtn[i], SpriteUnaffordable);
                upgradeLooks[i].ShowNothingToBuy();
            }
        }
    }

    /// <summary>Every upgrade control shows whether the coins reach its price; a farm with nothing left to buy shows neither look.</summary>
    public void CheckBtn()
    {
        var data = Data;
        var coins = data.userHaveCoin;
        var prices = data.smallFarmUpgradeCoin;
        for (var i = 0; i < upgradeLooks.Length; i++)
        {
            if (NothingToBuy(data, i)) upgradeLooks[i].ShowNothingToBuy();
            else upgradeLooks[i].Show(coins >= prices[i]);
        }
    }

    /// <summary>Farm <paramref name="i"/> is at the top level of the top grade: its control says MAX.</summary>
    public static bool NothingToBuy(GameDataManager data, int i) =>
        data.smallFarmGrade[i] > TopGrade - 1 && data.smallFarmLevel[i] > TopLevel - 1;

    /// <summary>The first sprite of the object itself or its children, hidden ones included.</summary>
    public static Sprite ChildSprite(GameObject obj) =>
        obj.GetComponentInChildren<Sprite>(includeInactive: true) ?? throw new InvalidOperationException(obj.Path + " has no sprite");

    private static void SetChildSprite(GameObject obj, string name) => ChildSprite(obj).SpriteName = name;
}
