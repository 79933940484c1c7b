using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI;

/// <summary>
/// The pop-up and screen manager of the main screen: fills the pop-ups' labels from the economy record,
/// shows and hides them, and hands their rewards back to the economy. This file holds the fields, the start
/// and per-frame steps and the common pieces; the pop-ups themselves are in the other files of the class.
/// </summary>
public sealed partial class UIManager : Behaviour
{
    public static UIManager Instance => ManagerAccess.Current<UIManager>();

    /// <summary>The grid of small farms; its position scrolls the farm list.</summary>
    public GameObject posGrid = null!;
    /// <summary>Kept for the scene; the scroll step is the constant 500.</summary>
    public float floatScrollValue = 500f;
    /// <summary>Open small farms minus one, computed at start.</summary>
    public float moveCount;

    // User level-up pop-up.
    public GameObject LevelupPop = null!;
    public Label labelLEvelUpReward = null!, labelLEvelUpRewardAds = null!;
    public GameObject objBunnyHelpMent = null!;

    // Main-farm level-up pop-up.
    public GameObject objFarmLevelup = null!;
    public Label labelFarmLevel = null!, labelFarmProfit = null!, labelFarmSpeed = null!, labelFarmCapacity = null!,
        labelFarmProfitNext = null!, labelFarmSpeedNext = null!, labelFarmCapacityNext = null!, labelFarmUpCoin = null!;
    public GameObject objFarmLevelupCheckMark = null!, objFarmLevelBTN = null!;
    public BuyLook farmLevelUpLook = null!;

    // Small-farm pop-up.
    public GameObject objSmallFarmLevelUpPop = null!;
    /// <summary>The small farm shown in the small-farm and reset pop-ups; the small-farm operations act on it.</summary>
    public int sltSmallFarmIndex;
    public Label labelSmallFarmLevel = null!, labelSmallFarmProfit = null!, labelSmallFarmSpeed = null!, labelSmallFarmCapacity = null!,
        labelSmallFarmProfitNext = null!, labelSmallFarmSpeedNext = null!, labelSmallFarmCapacityNext = null!, labelSmallFarmUpCoin = null!;
    public GameObject objSmallFarmLevelupCheckMark = null!, objSmallFarmLevelBTN = null!;
    public BuyLook smallFarmLevelUpLook = null!;

    // Reset (grade-up offer) pop-up.
    public GameObject objSmallFarmReset = null!;
    public Label labelResetFarmLevel = null!, labelResetFarmProfit = null!, labelResetFarmSpeed = null!, labelResetFarmCapacity = null!,
        labelResetFarmProfitNext = null!, labelResetFarmSpeedNext = null!, labelResetFarmCapacityNext = null!;

    /// <summary>Grade icon of each small farm, by farm index.</summary>
    public Sprite[] spriteGradeIcon = Array.Empty<Sprite>();

    // New-farm pop-up.
    public GameObject objNewFarmOpen = null!;
    public Sprite spriteBody = null!, spriteHandLeft = null!, spriteHandRight = null!, spriteDeco = null!;
    public Label labelNewOpenReward = null!;

    // Grade-up presentation.
    public GameObject objGradeUpDirection = null!;
    public Sprite spriteBodyGU = null!, spriteHandLeftGU = null!, spriteHandRightGU = null!, spriteDecoGU = null!, spriteGradeUpIcon = null!;
    public AnimationPlayer gradeUpAni = null!;
    public Label labelGradeUpReward = null!;

    // Small screens.
    public GameObject objOption = null!;
    public GameObject objReview = null!;
    public bool boolCheckReview;
    /// <summary>Unlock labels of the small farms, by farm index.</summary>
    public Label[] uilabelOpenInfo = Array.Empty<Label>();
    public GameObject objExitPop = null!;
    public GameObject objTerms = null!;
    public bool boolAgreeTerm;
    public GameObject objLogo = null!;
    public GameObject objTextBox = null!;
    public Label labelTextBox = null!;
    private float textBoxTime = 5f;
    private bool boolTextBox;

    protected override void Start()
    {
        Invoke(nameof(OffLogo), 4f);
        CheckGradeIcon();
        UpdateOpenInfo();
        CheckTerm();
        StartSmallFarm();
        AmountTooltip.Create(SceneLayers.Of(Runtime).Canvas); // drawn last, over everything
        AdmobInit.Instance.ShowBanner();
        Runtime.Services.Analytics?.LogEvent("GameLog_Start");
    }

    protected override void Update()
    {
        OnGoldBonusBTN();
        if (Runtime.Input.BackKeyDown) OnBackKey();
        OnTextBox();
        UpdateLevelUpReadiness();
        UpdateEventPopups();
    }

    /// <summary>Places the farm list so that the newest open farm is in view.</summary>
    public void StartSmallFarm()
    {
        var open = GameDataManager.Instance.boolOpenFarm.Count(o => o);
        moveCount = open - 1;
        posGrid.LocalPosition = new Vector3(0f, moveCount * 500f + 777f, 0f);
    }

    /// <summary>Sets every small farm's grade icon from its grade.</summary>
    public void CheckGradeIcon()
    {
        var grades = GameDataManager.Instance.smallFarmGrade;
        for (var i = 0; i < spriteGradeIcon.Length && i < grades.Length; i++)
            SetGradeIcon(spriteGradeIcon[i], grades[i], hideWhenNone: true);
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
            uilabelOpenInfo[i].Text = "UNLOCK " + (5 * i) + " LEVEL";
    }

    // ---------------------------------------------------------------- shared pieces

    private static void Show(GameObject obj) => obj.SetActive(true);
    private static void Hide(GameObject obj) => obj.SetActive(false);

    private static void SetText(Label label, string text) => label.Text = text;

    private AdmobManager AdManager => AdmobManager.Instance;
    private CoinEffect Coins => CoinEffect.Instance;

    // ---------------------------------------------------------------- the scene's widgets

    private static string Disp(BigAmount amount) => NumtoString.ChageNum(amount);

    private void OpenWebPage(string? address) => WebPages.Instance.Open(address);
}
