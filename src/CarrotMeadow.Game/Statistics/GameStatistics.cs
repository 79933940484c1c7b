using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Statistics;

/// <summary>
/// The player's statistics: one counting operation per statistic, called where the event happens, each
/// stored under its own key in the same frame (the counts at once, the three totals of amounts, which change
/// with every delivery, once a step right before the commit). The counts are read from the store the first time they are needed
/// (a count may come before this manager's start step, from the economy's own start), so nothing counted
/// is ever written over a stored value that was not read yet. Statistics that the saved game itself
/// shows a floor for (farms opened, grade-ups, levels bought, the best user level, the carrots held and
/// their kinds, the recipes cooked) start from it, so a game saved before the statistics existed does not
/// start them at zero. They count every season together (a new season starts none of them again); the pop-up
/// shows the season played now above them, its share of the totals worked out by the seasons.
/// </summary>
public sealed class GameStatistics : Behaviour
{
    public static GameStatistics Instance => ManagerAccess.Current<GameStatistics>();

    /// <summary>Whole seconds played before this run (all runs), as stored.</summary>
    public int timePlayedBefore;
    /// <summary>Seconds played in this run.</summary>
    public double timePlayedRun;
    public BigAmount carrotsDelivered;
    public BigAmount carrotsSold;
    public BigAmount coinsEarned;
    public int bestUserLevel = 1;
    public int farmsOpened;
    public int gradeUps;
    public int smallFarmLevelsBought;
    public int farmLevelsBought;
    public int bunniesTapped;
    public int bonusCoinsCaught;
    public int carrotsFound;
    public bool[] carrotKindsFound = new bool[GameDataManager.CarrotKindCount];
    public int dishesCooked;
    public bool[] recipesCooked = Array.Empty<bool>();
    public int rouletteSpins;
    public int adsWatched;
    public int mileageEarned;
    public int mileageSpent;

    // The pop-up: StatisticsFeature.Build puts it and its labels into these fields (the wiring test names one left empty).
    public GameObject objStatistics = null!;
    /// <summary>The heading of the season played now: "Season 3", and its bonus, "Bonus +52 %".</summary>
    public Label labelSeasonTitle = null!;
    public Label labelSeasonBonus = null!;
    /// <summary>One value label per line of <see cref="SeasonLines"/>, in its order.</summary>
    public Label[] labelSeasonValues = Array.Empty<Label>();
    /// <summary>One value label per line of <see cref="Lines"/>, in its order.</summary>
    public Label[] labelStatValues = Array.Empty<Label>();

    /// <summary>Seconds between two refreshes of the shown pop-up (its play time counts up).</summary>
    public const float RefreshSeconds = 0.25f;

    private bool _loaded;
    private int _savedSeconds = -1;
    private float _refresh;
    private Action? _onShutdown;
    private Action? _beforeCommit;

    protected override void Awake()
    {
        _onShutdown = () =>
        {
            if (_loaded) SaveTimePlayed();
        };
        Runtime.ShuttingDown += _onShutdown;
        _beforeCommit = WriteAmounts;
        Runtime.BeforeCommit += _beforeCommit;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
        if (_beforeCommit != null) Runtime.BeforeCommit -= _beforeCommit;
    }

    protected override void Start()
    {
        EnsureLoaded();
        // The saved game's own floors, once the economy's start step has loaded it.
        var d = GameDataManager.Instance;
        Raise(ref bestUserLevel, d.userLevel, StatisticsKeys.statsBestUserLevel);
        Raise(ref farmsOpened, d.boolOpenFarm.Count(open => open), StatisticsKeys.statsFarmsOpened);
        Raise(ref gradeUps, d.smallFarmGrade.Sum(), StatisticsKeys.statsGradeUps);
        var levels = 0;
        for (var i = 0; i < d.smallFarmLevel.Length; i++)
            levels += d.smallFarmGrade[i] * (GameSmallFarmTop - 1) + d.smallFarmLevel[i] - 1;
        Raise(ref smallFarmLevelsBought, levels, StatisticsKeys.statsSmallFarmLevelsBought);
        Raise(ref farmLevelsBought, d.farmLevel - 1, StatisticsKeys.statsFarmLevelsBought);
        // Carrots held were found, and the recipes the cooking record knows were cooked.
        var held = d.carrotHarvestCount;
        for (var k = 0; k < held.Length; k++)
            if (held[k] > 0) Mark(carrotKindsFound, k, StatisticsKeys.statsCarrotKindsFound);
        Raise(ref carrotsFound, (int)Math.Min(int.MaxValue, held.Sum(c => (long)Math.Max(0, c))), StatisticsKeys.statsCarrotsFound);
        var cooked = Cooking.GameCookManager.Instance.boolCookMake;
        for (var r = 0; r < cooked.Length; r++)
            if (cooked[r]) Mark(recipesCooked, r, StatisticsKeys.statsRecipesCooked);
        Raise(ref dishesCooked, RecipesCooked, StatisticsKeys.statsDishesCooked);
    }

    private const int GameSmallFarmTop = SmallFarms.GameSmallFarmManager.TopLevel;

    protected override void Update()
    {
        EnsureLoaded();
        timePlayedRun += DeltaTime;
        SaveTimePlayed();
        if (!objStatistics.ActiveSelf) return;
        _refresh -= DeltaTime;
        if (_refresh > 0f) return;
        _refresh = RefreshSeconds;
        UpdateString();
    }

    // ================================================================ counting

    public void CountCarrotsDelivered(BigAmount carrots) => AddAmount(ref carrotsDelivered, carrots, DeliveredChanged);
    public void CountCarrotsSold(BigAmount carrots) => AddAmount(ref carrotsSold, carrots, SoldChanged);
    public void CountCoinsEarned(BigAmount coins) => AddAmount(ref coinsEarned, coins, EarnedChanged);

    /// <summary>The user level just reached: the best one is kept.</summary>
    public void CountUserLevel(int level)
    {
        EnsureLoaded();
        Raise(ref bestUserLevel, Math.Min(level, StatisticsKeys.statsBestUserLevel.Max), StatisticsKeys.statsBestUserLevel);
    }

    public void CountFarmOpened() => AddCount(ref farmsOpened, StatisticsKeys.statsFarmsOpened);
    public void CountGradeUp() => AddCount(ref gradeUps, StatisticsKeys.statsGradeUps);
    public void CountSmallFarmLevelBought() => AddCount(ref smallFarmLevelsBought, StatisticsKeys.statsSmallFarmLevelsBought);
    public void CountFarmLevelBought() => AddCount(ref farmLevelsBought, StatisticsKeys.statsFarmLevelsBought);
    public void CountBunnyTapped() => AddCount(ref bunniesTapped, StatisticsKeys.statsBunniesTapped);
    public void CountBonusCoinCaught() => AddCount(ref bonusCoinsCaught, StatisticsKeys.statsBonusCoinsCaught);
    public void CountRouletteSpin() => AddCount(ref rouletteSpins, StatisticsKeys.statsRouletteSpins);
    public void CountAdWatched() => AddCount(ref adsWatched, StatisticsKeys.statsAdsWatched);
    public void CountMileageEarned(int points) => AddCount(ref mileageEarned, StatisticsKeys.statsMileageEarned, points);
    public void CountMileageSpent(int points) => AddCount(ref mileageSpent, StatisticsKeys.statsMileageSpent, points);

    /// <summary>A carrot of kind <paramref name="kind"/> (0 to 43) found: one more carrot, and the kind marked as found.</summary>
    public void CountCarrotFound(int kind)
    {
        AddCount(ref carrotsFound, StatisticsKeys.statsCarrotsFound);
        Mark(carrotKindsFound, kind, StatisticsKeys.statsCarrotKindsFound);
    }

    /// <summary>A dish of recipe <paramref name="recipe"/> out of the pot: one more dish, and the recipe marked as cooked.</summary>
    public void CountDishCooked(int recipe)
    {
        AddCount(ref dishesCooked, StatisticsKeys.statsDishesCooked);
        Mark(recipesCooked, recipe, StatisticsKeys.statsRecipesCooked);
    }

    /// <summary>Seconds played in all runs, this one included.</summary>
    public double TimePlayedTotal => timePlayedBefore + timePlayedRun;

    public int CarrotKindsFound => carrotKindsFound.Count(found => found);
    public int RecipesCooked => recipesCooked.Count(cooked => cooked);

    // ================================================================ the pop-up

    /// <summary>
    /// The lines of the season played now, under its heading: this run's and this season's play time, the coins
    /// this season earned, and the fastest season's time to the top level ("-" before a season got there). The
    /// season's share of the totals is the seasons' (<see cref="SeasonManager"/>).
    /// </summary>
    public static readonly IReadOnlyList<(int Caption, Func<GameStatistics, string> Value)> SeasonLines = new (int, Func<GameStatistics, string>)[]
    {
        (StatisticsTexts.TimeThisRun, s => TimeText(s.timePlayedRun)),
        (StatisticsTexts.TimeThisSeason, _ => TimeText(SeasonManager.Instance.SecondsThisSeason)),
        (StatisticsTexts.CoinsThisSeason, _ => NumtoString.ChageNum(SeasonManager.Instance.CoinsThisSeason)),
        (StatisticsTexts.FastestSeason, _ => SeasonManager.Instance.FastestSeconds is > 0 and var fastest ? TimeText(fastest) : NoneYet),
    };

    /// <summary>The value of a line that has none yet.</summary>
    public const string NoneYet = "-";

    /// <summary>The lines of every season together, under their heading: the caption's row of table "string" and the value in the game's number forms.</summary>
    public static readonly IReadOnlyList<(int Caption, Func<GameStatistics, string> Value)> Lines = new (int, Func<GameStatistics, string>)[]
    {
        (StatisticsTexts.TimeInAll, s => TimeText(s.TimePlayedTotal)),
        (StatisticsTexts.CarrotsDelivered, s => NumtoString.ChageNum(s.carrotsDelivered)),
        (StatisticsTexts.CarrotsSold, s => NumtoString.ChageNum(s.carrotsSold)),
        (StatisticsTexts.CoinsEarned, s => NumtoString.ChageNum(s.coinsEarned)),
        (StatisticsTexts.BestLevel, s => Count(s.bestUserLevel)),
        (StatisticsTexts.FarmsOpened, s => Count(s.farmsOpened)),
        (StatisticsTexts.GradeUps, s => Count(s.gradeUps)),
        (StatisticsTexts.SmallFarmLevels, s => Count(s.smallFarmLevelsBought)),
        (StatisticsTexts.FarmLevels, s => Count(s.farmLevelsBought)),
        (StatisticsTexts.BunniesTapped, s => Count(s.bunniesTapped)),
        (StatisticsTexts.BonusCoins, s => Count(s.bonusCoinsCaught)),
        (StatisticsTexts.CarrotsFound, s => Count(s.carrotsFound)),
        (StatisticsTexts.DishesCooked, s => Count(s.dishesCooked)),
        (StatisticsTexts.RouletteSpins, s => Count(s.rouletteSpins)),
        (StatisticsTexts.AdsWatched, s => Count(s.adsWatched)),
        (StatisticsTexts.MileageEarned, s => Count(s.mileageEarned)),
        (StatisticsTexts.MileageSpent, s => Count(s.mileageSpent)),
    };

    public void OnStatisticsPop()
    {
        EnsureLoaded();
        objStatistics.SetActive(true);
        _refresh = RefreshSeconds;
        UpdateString();
    }

    public void OffStatisticsPop() => objStatistics.SetActive(false);

    public void UpdateString()
    {
        var seasons = SeasonManager.Instance;
        labelSeasonTitle.Text = SeasonManager.Text(StatisticsTexts.SeasonHeading, Count(seasons.SeasonNumber));
        labelSeasonBonus.Text = SeasonManager.Text(StatisticsTexts.SeasonBonus, SeasonFormulas.PercentText(seasons.BonusPermille));
        for (var i = 0; i < labelSeasonValues.Length && i < SeasonLines.Count; i++)
            labelSeasonValues[i].Text = SeasonLines[i].Value(this);
        for (var i = 0; i < labelStatValues.Length && i < Lines.Count; i++)
            labelStatValues[i].Text = Lines[i].Value(this);
    }

    /// <summary>A count grouped by thousands: 12345 shows as 12,345.</summary>
    public static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>Play time in the game's countdown form, hours not wrapped: 90061 s shows as 25H:1M:1S.</summary>
    public static string TimeText(double seconds)
    {
        var whole = (long)Math.Max(0, Math.Floor(seconds));
        var inv = CultureInfo.InvariantCulture;
        return (whole / 3600).ToString("N0", inv) + "H:" + (whole / 60 % 60).ToString(inv) + "M:" + (whole % 60).ToString(inv) + "S";
    }

    // ================================================================ store

    /// <summary>Reads every statistic once, the first time one is needed.</summary>
    public void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        var s = Runtime.Settings;
        var log = Runtime.Log;
        timePlayedBefore = StatisticsKeys.statsTimePlayed.Read(s, log, timePlayedBefore);
        _savedSeconds = timePlayedBefore;
        carrotsDelivered = StatisticsKeys.statsCarrotsDelivered.Read(s, log, carrotsDelivered);
        carrotsSold = StatisticsKeys.statsCarrotsSold.Read(s, log, carrotsSold);
        coinsEarned = StatisticsKeys.statsCoinsEarned.Read(s, log, coinsEarned);
        bestUserLevel = StatisticsKeys.statsBestUserLevel.Read(s, log, bestUserLevel);
        farmsOpened = StatisticsKeys.statsFarmsOpened.Read(s, log, farmsOpened);
        gradeUps = StatisticsKeys.statsGradeUps.Read(s, log, gradeUps);
        smallFarmLevelsBought = StatisticsKeys.statsSmallFarmLevelsBought.Read(s, log, smallFarmLevelsBought);
        farmLevelsBought = StatisticsKeys.statsFarmLevelsBought.Read(s, log, farmLevelsBought);
        bunniesTapped = StatisticsKeys.statsBunniesTapped.Read(s, log, bunniesTapped);
        bonusCoinsCaught = StatisticsKeys.statsBonusCoinsCaught.Read(s, log, bonusCoinsCaught);
        carrotsFound = StatisticsKeys.statsCarrotsFound.Read(s, log, carrotsFound);
        carrotKindsFound = StatisticsKeys.statsCarrotKindsFound.Read(s, log, carrotKindsFound);
        dishesCooked = StatisticsKeys.statsDishesCooked.Read(s, log, dishesCooked);
        var recipes = Cooking.GameCookManager.RecipeCountInTable();
        recipesCooked = StatisticsKeys.statsRecipesCooked.Read(s, log, new bool[recipes], recipes);
        rouletteSpins = StatisticsKeys.statsRouletteSpins.Read(s, log, rouletteSpins);
        adsWatched = StatisticsKeys.statsAdsWatched.Read(s, log, adsWatched);
        mileageEarned = StatisticsKeys.statsMileageEarned.Read(s, log, mileageEarned);
        mileageSpent = StatisticsKeys.statsMileageSpent.Read(s, log, mileageSpent);
    }

    /// <summary>Stores the play time when a whole second more has passed.</summary>
    private void SaveTimePlayed()
    {
        var seconds = (int)Math.Min(int.MaxValue, Math.Floor(TimePlayedTotal));
        if (seconds == _savedSeconds) return;
        _savedSeconds = seconds;
        StatisticsKeys.statsTimePlayed.Write(Runtime.Settings, seconds);
    }

    // The three totals of amounts change with every delivery and coin; each is written as decimal text once a
    // step, right before the step's commit (so the stored game still holds them as of the same frame).
    private const int DeliveredChanged = 1, SoldChanged = 2, EarnedChanged = 4;
    private int _amountsChanged;

    private void AddAmount(ref BigAmount total, BigAmount amount, int changed)
    {
        EnsureLoaded();
        if (amount.Sign <= 0) return;
        total = BigAmount.AddUpToTop(total, amount);
        _amountsChanged |= changed;
    }

    /// <summary>Writes the totals of amounts changed in this step (the runtime's <see cref="GameRuntime.BeforeCommit"/>).</summary>
    private void WriteAmounts()
    {
        if (_amountsChanged == 0) return;
        var s = Runtime.Settings;
        if ((_amountsChanged & DeliveredChanged) != 0) StatisticsKeys.statsCarrotsDelivered.Write(s, carrotsDelivered);
        if ((_amountsChanged & SoldChanged) != 0) StatisticsKeys.statsCarrotsSold.Write(s, carrotsSold);
        if ((_amountsChanged & EarnedChanged) != 0) StatisticsKeys.statsCoinsEarned.Write(s, coinsEarned);
        _amountsChanged = 0;
    }

    /// <summary>Adds to a count, never beyond its key's range.</summary>
    private void AddCount(ref int count, IntKey key, int n = 1)
    {
        EnsureLoaded();
        if (n <= 0) return;
        count = (int)Math.Min((long)count + n, key.Max);
        key.Write(Runtime.Settings, count);
    }

    private void Raise(ref int value, int floor, IntKey key)
    {
        if (floor <= value) return;
        value = Math.Min(floor, key.Max);
        key.Write(Runtime.Settings, value);
    }

    private void Mark(bool[] marks, int index, BoolArrayKey key)
    {
        if ((uint)index >= (uint)marks.Length || marks[index]) return;
        marks[index] = true;
        key.Write(Runtime.Settings, marks);
    }
}
