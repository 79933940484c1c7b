using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.BuyMany;

/// <summary>How many levels one tap of an upgrade control buys, and what they cost in all.</summary>
public readonly record struct BuyPlan(int Levels, BigAmount Price, bool Affordable);

/// <summary>
/// Buying one, ten or as many levels as the coins pay for at once, in the small farm's upgrade pop-up and the
/// main farm's level-up pop-up. The summed price of the levels the choice buys shows on the upgrade control
/// before it is tapped, with its check mark when the coins reach it; a tap then buys those levels one after
/// another through the very operation a single tap runs (<see cref="GameSmallFarmManager.UpgradeSmallFarm(int)"/>,
/// <see cref="GameFarmPlayManager.FarmLevelUp"/>), so every level has its own price, check, saves and events,
/// in order, and the game ends as after that many taps. Ten levels are bought only when the coins reach the
/// price shown for all of them (or for the levels left below the top); "as many as the coins pay for" buys the
/// longest run of next levels whose summed price the coins reach. The choice is stored.
/// </summary>
public sealed class UpgradeBuyChoice : Behaviour
{
    public static UpgradeBuyChoice Instance => ManagerAccess.Current<UpgradeBuyChoice>();

    public const int ChoiceOne = 0;
    public const int ChoiceTen = 1;
    public const int ChoiceMax = 2;
    public const string SpriteChosen = "ui_btn_yellow";
    public const string SpriteNotChosen = "ui_btn_gray_popup";

    public int buyChoice = ChoiceOne;

    // The choice controls of the two upgrade pop-ups: BuyManyFeature.Build puts each into its field.
    /// <summary>The row of the three choices (one, ten, as many as the coins pay for) in the small farm's pop-up, and their pictures.</summary>
    public GameObject objSmallFarmChoice = null!;
    public Sprite[] spriteSmallFarmChoice = Array.Empty<Sprite>();
    /// <summary>The number of levels the small farm's upgrade control buys ("×10").</summary>
    public Label labelSmallFarmBuyCount = null!;
    public GameObject objFarmChoice = null!;
    public Sprite[] spriteFarmChoice = Array.Empty<Sprite>();
    public Label labelFarmBuyCount = null!;

    /// <summary>Set while a tap buys its levels: the pop-up's sum is shown again once, after the last one.</summary>
    private bool _buying;
    private BigAmount _shownCoins = -1;

    protected override void Start() =>
        buyChoice = BuyManyKeys.upgradeBuyChoice.Read(Runtime.Settings, Runtime.Log, buyChoice);

    /// <summary>While a pop-up is shown, its sum follows the coins (the number of levels they pay for grows with them).</summary>
    protected override void Update()
    {
        var data = GameDataManager.Instance;
        if (data.userHaveCoin == _shownCoins) return;
        var ui = UIManager.Instance;
        if (ui.objSmallFarmLevelUpPop.ActiveSelf) ShowSmallFarm(ui.sltSmallFarmIndex);
        if (ui.objFarmLevelup.ActiveSelf) ShowFarm();
    }

    // ================================================================ the choice

    /// <summary>Chooses one (0), ten (1) or as many as the coins pay for (2), stores it and refreshes the shown pop-ups.</summary>
    public void SetChoice(int choice)
    {
        if (choice is < ChoiceOne or > ChoiceMax) return;
        buyChoice = choice;
        BuyManyKeys.upgradeBuyChoice.Write(Runtime.Settings, choice);
        var ui = UIManager.Instance;
        if (ui.objSmallFarmLevelUpPop.ActiveSelf) ShowSmallFarm(ui.sltSmallFarmIndex);
        if (ui.objFarmLevelup.ActiveSelf) ShowFarm();
    }

    /// <summary>The levels a choice asks for when <paramref name="left"/> levels can still be bought.</summary>
    public static int Wanted(int choice, int left) => Math.Max(0, choice switch
    {
        ChoiceOne => Math.Min(1, left),
        ChoiceTen => Math.Min(10, left),
        _ => left,
    });

    /// <summary>
    /// The plan for the next levels priced by <paramref name="price"/> (the price of the k-th next level): the
    /// levels the choice asks for and their summed price; "as many as the coins pay for" stops at the last
    /// level the coins reach, and shows the next level alone when they reach none.
    /// </summary>
    public static BuyPlan Plan(int choice, int left, BigAmount coins, Func<int, BigAmount> price)
    {
        var wanted = Wanted(choice, left);
        if (wanted == 0) return new BuyPlan(0, BigAmount.Zero, false);
        var sum = BigAmount.Zero;
        var levels = 0;
        for (var k = 0; k < wanted; k++)
        {
            var p = price(k);
            if (choice == ChoiceMax && sum + p > coins) break;
            sum += p;
            levels++;
        }
        if (levels == 0) return new BuyPlan(1, price(0), false);
        return new BuyPlan(levels, sum, coins >= sum);
    }

    /// <summary>What the upgrade control of small farm <paramref name="n"/> buys now.</summary>
    public BuyPlan SmallFarmPlan(int n)
    {
        var d = GameDataManager.Instance;
        if ((uint)n >= (uint)d.smallFarmLevel.Length) return new BuyPlan(0, BigAmount.Zero, false);
        var level = d.smallFarmLevel[n];
        var grade = d.smallFarmGrade[n];
        var earnBase = d.smallFarmerEarnCoinBase[n];
        return Plan(buyChoice, GameSmallFarmManager.TopLevel - level, d.userHaveCoin,
            k => EconomyFormulas.SmallFarmPrice(earnBase, n, grade, level + k));
    }

    /// <summary>What the main farm's level-up control buys now.</summary>
    public BuyPlan FarmPlan()
    {
        var d = GameDataManager.Instance;
        var xml = SlXmlMgr.Instance;
        var level = d.farmLevel;
        return Plan(buyChoice, d.farmMaxLevel - level, d.userHaveCoin,
            k => xml.GetAmount("FarmLevelUp", "Price", level + k + 999));
    }

    // ================================================================ buying

    /// <summary>The small farm's upgrade control: buys the planned levels of the selected farm, one by one.</summary>
    public void BuySmallFarmLevels()
    {
        var n = UIManager.Instance.sltSmallFarmIndex;
        var d = GameDataManager.Instance;
        var plan = SmallFarmPlan(n);
        if (plan.Levels == 0) return;
        if (!plan.Affordable)
        {
            SayShortOfCoins(plan);
            return;
        }
        var farms = GameSmallFarmManager.Instance;
        BuyLevels(plan.Levels, () => d.smallFarmLevel[n], () => farms.UpgradeSmallFarm(n));
        ShowSmallFarm(n);
    }

    /// <summary>The main farm's level-up control: buys the planned levels, one by one.</summary>
    public void BuyFarmLevels()
    {
        var d = GameDataManager.Instance;
        var plan = FarmPlan();
        if (plan.Levels == 0) return;
        if (!plan.Affordable)
        {
            SayShortOfCoins(plan);
            return;
        }
        var play = GameFarmPlayManager.Instance;
        BuyLevels(plan.Levels, () => d.farmLevel, play.FarmLevelUp);
        ShowFarm();
    }

    /// <summary>
    /// A tap the coins do not pay buys nothing and says how many coins are missing: for one level (also when
    /// "as many as the coins pay for" reaches none), or for the levels the choice asks for.
    /// </summary>
    private static void SayShortOfCoins(BuyPlan plan)
    {
        var missing = NumtoString.ChageNum(plan.Price - GameDataManager.Instance.userHaveCoin);
        if (plan.Levels == 1) ShortNotice.Instance.Show(BuyManyTexts.ShortOfCoins, missing);
        else ShortNotice.Instance.Show(BuyManyTexts.ShortOfCoinsForLevels, missing, plan.Levels.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Runs the one-level purchase <paramref name="levels"/> times, stopping at the first that buys nothing.</summary>
    private void BuyLevels(int levels, Func<int> level, Action buyOne)
    {
        _buying = true;
        try
        {
            for (var k = 0; k < levels; k++)
            {
                var before = level();
                buyOne();
                if (level() == before) break;
            }
        }
        finally
        {
            _buying = false;
        }
    }

    // ================================================================ the pop-ups

    /// <summary>
    /// After the small farm's pop-up has shown farm <paramref name="n"/>: the summed price on the upgrade
    /// control, its check mark, the number of levels and the choice. At the top level the choice hides with the control.
    /// </summary>
    public void ShowSmallFarm(int n)
    {
        if (_buying) return;
        var ui = UIManager.Instance;
        var d = GameDataManager.Instance;
        _shownCoins = d.userHaveCoin;
        if ((uint)n >= (uint)d.smallFarmLevel.Length) return;
        var plan = SmallFarmPlan(n);
        objSmallFarmChoice.SetActive(plan.Levels > 0);
        ShowChoice(spriteSmallFarmChoice);
        if (plan.Levels == 0) return;
        ui.labelSmallFarmUpCoin.Text = NumtoString.ChageNum(plan.Price);
        ui.smallFarmLevelUpLook.Show(plan.Affordable);
        labelSmallFarmBuyCount.Text = CountText(plan.Levels);
    }

    /// <summary>After the main farm's pop-up has shown: the same for the main farm's levels.</summary>
    public void ShowFarm()
    {
        if (_buying) return;
        var ui = UIManager.Instance;
        _shownCoins = GameDataManager.Instance.userHaveCoin;
        var plan = FarmPlan();
        objFarmChoice.SetActive(plan.Levels > 0);
        ShowChoice(spriteFarmChoice);
        if (plan.Levels == 0) return;
        ui.labelFarmUpCoin.Text = NumtoString.ChageNum(plan.Price);
        ui.farmLevelUpLook.Show(plan.Affordable);
        labelFarmBuyCount.Text = CountText(plan.Levels);
    }

    /// <summary>The number of levels a tap buys: "×7".</summary>
    public static string CountText(int levels) => "×" + levels.ToString(CultureInfo.InvariantCulture);

    private void ShowChoice(Sprite[] choices)
    {
        for (var i = 0; i < choices.Length; i++)
            choices[i].SpriteName = i == buyChoice ? SpriteChosen : SpriteNotChosen;
    }
}
