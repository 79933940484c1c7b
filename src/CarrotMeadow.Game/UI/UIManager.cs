using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Services;
using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The pop-up and screen manager of the main screen: fills the pop-ups' labels from the economy record,
/// shows and hides them, and hands their rewards back to the economy. This file holds the fields, the start
/// and per-frame steps and the common pieces; the pop-ups themselves are in the other files of the class.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public const string AgreeTermKey = "boolAgreeTerm";
    public const string CheckReviewKey = "boolCheckReview";

    public static UIManager Instance => GameRuntime.Current!.GetInstance<UIManager>()!;

    /// <summary>The grid of small farms; its position scrolls the farm list.</summary>
    public GameObject? posGrid;
    /// <summary>Kept for the scene; the scroll step is the constant 500.</summary>
    public float floatScrollValue = 500f;
    /// <summary>Open small farms minus one, computed at start.</summary>
    public float moveCount;

    // User level-up pop-up.
    public GameObject? LevelupPop;
    public Label? labelLEvelUpReward, labelLEvelUpRewardAds;
    public GameObject? objBunnyHelpMent;

    // Main-farm level-up pop-up.
    public GameObject? objFarmLevelup;
    public Label? labelFarmLevel, labelFarmProfit, labelFarmSpeed, labelFarmCapacity,
        labelFarmProfitNext, labelFarmSpeedNext, labelFarmCapacityNext, labelFarmUpCoin;
    public GameObject? objFarmLevelupCheckMark, objFarmLevelBTN;

    // Small-farm pop-up.
    public GameObject? objSmallFarmLevelUpPop;
    /// <summary>The small farm shown in the small-farm and reset pop-ups; the small-farm operations act on it.</summary>
    public int sltSmallFarmIndex;
    public Label? labelSmallFarmLevel, labelSmallFarmProfit, labelSmallFarmSpeed, labelSmallFarmCapacity,
        labelSmallFarmProfitNext, labelSmallFarmSpeedNext, labelSmallFarmCapacityNext, labelSmallFarmUpCoin;
    public GameObject? objSmallFarmLevelupCheckMark, objSmallFarmLevelBTN;

    // Reset (grade-up offer) pop-up.
    public GameObject? objSmallFarmReset;
    public Label? labelResetFarmLevel, labelResetFarmProfit, labelResetFarmSpeed, labelResetFarmCapacity,
        labelResetFarmProfitNext, labelResetFarmSpeedNext, labelResetFarmCapacityNext;

    /// <summary>Grade icon of each small farm, by farm index.</summary>
    public Sprite?[] spriteGradeIcon = Array.Empty<Sprite?>();

    // New-farm pop-up.
    public GameObject? objNewFarmOpen;
    public Sprite? spriteBody, spriteHandLeft, spriteHandRight, spriteDeco;
    public Label? labelNewOpenReward;

    // Grade-up presentation.
    public GameObject? objGradeUpDirection;
    public Sprite? spriteBodyGU, spriteHandLeftGU, spriteHandRightGU, spriteDecoGU, spriteGradeUpIcon;
    public AnimationPlayer? gradeUpAni;
    public Label? labelGradeUpReward;

    // Small screens.
    public GameObject? objOption;
    public GameObject? objReview;
    public bool boolCheckReview;
    /// <summary>Unlock labels of the small farms, by farm index.</summary>
    public Label?[] uilabelOpenInfo = Array.Empty<Label?>();
    public GameObject? objExitPop;
    public GameObject? objTerms;
    public bool boolAgreeTerm;
    public GameObject? objLogo;
    public GameObject? objTextBox;
    public Label? labelTextBox;
    private float textBoxTime = 5f;
    private bool boolTextBox;

    protected override void Start()
    {
        Invoke(nameof(OffLogo), 4f);
        CheckGradeIcon();
        UpdateOpenInfo();
        CheckTerm();
        StartSmallFarm();
        Runtime.GetInstance<AdmobInit>()?.ShowBanner();
        Runtime.Services.Analytics?.LogEvent("GameLog_Start");
    }

    protected override void Update()
    {
        OnGoldBonusBTN();
        if (Runtime.Input.BackKeyDown) OnExitPop();
        OnTextBox();
    }

    /// <summary>Places the farm list so that the newest open farm is in view.</summary>
    public void StartSmallFarm()
    {
        var open = GameDataManager.Instance.boolOpenFarm.Count(o => o);
        moveCount = open - 1;
        if (posGrid != null) posGrid.LocalPosition = new Vector3(0f, moveCount * 500f + 777f, 0f);
    }

    /// <summary>Sets every small farm's grade icon from its grade.</summary>
    public void CheckGradeIcon()
    {
        var grades = GameDataManager.Instance.smallFarmGrade;
        for (var i = 0; i < spriteGradeIcon.Length; i++)
        {
            var icon = spriteGradeIcon[i];
            if (icon == null || i >= grades.Length) continue;
            SetGradeIcon(icon, grades[i], hideWhenNone: true);
        }
    }

    /// <summary>The icon of a grade: "" for none, then bronze, silver and gold; null for any other grade.</summary>
    public static string? GradeIconName(int grade) => grade switch
    {
        0 => "",
        1 => "icon_bronze",
        2 => "icon_silver",
        3 => "icon_gold",
        _ => null,
    };

    private static void SetGradeIcon(Sprite icon, int grade, bool hideWhenNone)
    {
        var name = GradeIconName(grade);
        if (name == null) return;
        icon.SpriteName = name;
        if (hideWhenNone) icon.GameObject.SetActive(grade != 0);
    }

    /// <summary>Label i reads "UNLOCK " + 5 × i + " LEVEL": small farm i opens at that user level.</summary>
    public void UpdateOpenInfo()
    {
        for (var i = 0; i < uilabelOpenInfo.Length; i++)
        {
            var label = uilabelOpenInfo[i];
            if (label != null) label.Text = "UNLOCK " + (5 * i) + " LEVEL";
        }
    }

    // ---------------------------------------------------------------- shared pieces

    private static void Show(GameObject? obj) => obj?.SetActive(true);
    private static void Hide(GameObject? obj) => obj?.SetActive(false);

    private static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    // The ad managers and the coin bursts are services of the scene: a scene without them (a partial scene of a
    // tool) simply has no ads and no bursts.
    private AdmobManager? AdManager => Runtime.GetInstance<AdmobManager>();
    private CoinEffect? Coins => Runtime.GetInstance<CoinEffect>();

    private static string Disp(BigAmount amount) => NumtoString.ChageNum(amount);

    private bool LoadFlag(string key, bool current)
    {
        var settings = Runtime.Settings;
        return settings.HasKey(key) ? settings.GetInt(key) == 1 : current;
    }

    private void SaveFlag(string key, bool value) => Runtime.Settings.SetInt(key, value ? 1 : 0);

    private void OpenWebPage(string? address)
    {
        if (string.IsNullOrEmpty(address)) return;
        Runtime.App.OpenUrl(address);
    }
}
