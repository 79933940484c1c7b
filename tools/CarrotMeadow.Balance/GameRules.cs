using System.Numerics;
using CarrotMeadow.Game;
using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Offerwall;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Balance;

/// <summary>
/// The rules of the game the estimate needs that live inside its managers rather than in
/// <see cref="EconomyFormulas"/>: measured by running the managers' own operations on a headless game of the
/// shipped scene, so that the estimate follows the game when a rule changes. Amounts are measured as shares of a
/// level-up reward (or of a delivery) of 10^12, chances by drawing every value of the roll once. The game stays
/// open for the offers, whose progress is read from its state; dispose of it after the run.
/// </summary>
public sealed class GameRules : IDisposable
{
    private readonly HeadlessGame _game;
    private readonly RollEveryValue _random;

    /// <summary>The gold bonus: its share of the level-up reward, and the seconds it stays hidden after it is caught.</summary>
    public double GoldBonusShare { get; }
    public double GoldBonusSeconds { get; }
    /// <summary>Level-up rewards paid by the level-up pop-up's plain collect and by the automatic level-up.</summary>
    public double PlainLevelUpRewards { get; }
    public double AutoLevelUpRewards { get; }
    /// <summary>The roulette: each slot's prize as a share of the level-up reward; the tickets of a new game, the most held, the seconds a ticket takes to charge, and a spin's seconds from its start to its payout (the mean over the wheel's turns).</summary>
    public IReadOnlyList<double> SpinShares { get; }
    public int StartTickets { get; }
    public int MostTickets { get; }
    public double TicketSeconds { get; }
    public double SpinSeconds { get; }
    /// <summary>Carrot finding: the share of an open farm's chances that show a button, the seconds between chances, and what a find pays in its farm's deliveries.</summary>
    public double CarrotChance { get; }
    public double CarrotSeconds { get; }
    public double CarrotRewardDeliveries { get; }
    /// <summary>The chance of each carrot kind.</summary>
    public IReadOnlyList<double> KindOdds { get; }
    /// <summary>The recipes in use: their two carrot kinds and the number needed of each.</summary>
    public IReadOnlyList<(int Kind1, int Need1, int Kind2, int Need2)> Recipes { get; }
    /// <summary>Mileage: seconds of play a point, the promoted games' first visits together, the free bonus's points and countdown, the automatic level-up's price.</summary>
    public double PlaySecondsPerPoint { get; }
    public int GamePoints { get; }
    public int FreeBonusPoints { get; }
    public double FreeBonusSeconds { get; }
    public int AutoLevelUpPrice { get; }
    public IReadOnlyList<OfferwallOffer> Offers { get; }
    /// <summary>A farmer's trip: seconds of walking out and back at the speed of farm level 1, and of pulling the carrot.</summary>
    public double WalkSeconds { get; }
    public double PullSeconds { get; }

    private GameRules(HeadlessGame game, RollEveryValue random)
    {
        _game = game;
        _random = random;
        var unit = new BigAmount(BigInteger.Pow(10, 12));
        double Share(BigAmount a) => (double)a / (double)unit;
        var data = game.Find<GameDataManager>();
        var ui = game.Find<UIManager>();
        var shop = game.Find<GameInappShop>();

        data.levelUpReward = unit;
        ui.OnGoldBonusPop();
        GoldBonusShare = Share(ui.goldBonusCoin);
        GoldBonusSeconds = ui.goldBonusEnterCoolTime;
        ui.objGoldBonusPop.SetActive(false);

        var farm = game.Find<GameFarmPlayManager>();
        double LevelUpRewards(Action levelUp)
        {
            data.levelUpReward = unit;
            data.boolLevelUpReady = true;
            var before = data.userHaveCoin;
            levelUp();
            return Share(data.userHaveCoin - before);
        }
        PlainLevelUpRewards = LevelUpRewards(farm.UserLevelUp);
        shop.boolBuyAutoLevelUp = true;
        AutoLevelUpRewards = LevelUpRewards(farm.UserLevelUpInApp);
        shop.boolBuyAutoLevelUp = false;

        var spin = game.Find<BonusSpin>();
        data.levelUpReward = unit;
        data.SpinBonusCoin();
        SpinShares = data.spinBonusCoin.Select(Share).ToArray();
        StartTickets = spin.haveSpinCount;
        MostTickets = spin.haveSpinCountMax;
        TicketSeconds = spin.ChargeTimeTarget;
        SpinSeconds = EveryValue(() => SpinOnce(spin)).Average();

        var finder = data.objSmallFarm[0].GetComponent<CarrotFindBTN>()!;
        CarrotSeconds = CarrotFindBTN.RegenSeconds;
        CarrotChance = EveryValue(() =>
        {
            finder.carrotRegenTime = 0f;
            data.boolFarmFindCarrot[0] = false;
            finder.OnCarrotFindBtn();
            return data.boolFarmFindCarrot[0] ? 1.0 : 0.0;
        }).Average();
        data.boolFarmFindCarrot[0] = false;
        data.smallFarmerEarnCoin[0] = unit;
        var coins = data.userHaveCoin;
        ui.OnCarrotFind(0);
        if (ui.objCarrotFindPop.ActiveSelf) ui.OffCarrotFind();
        CarrotRewardDeliveries = Share(data.userHaveCoin - coins);
        var odds = new double[GameDataManager.CarrotKindCount];
        for (var r = 0; r <= CarrotOdds.RollMax; r++) odds[CarrotOdds.KindOf(r)] += 1.0 / (CarrotOdds.RollMax + 1);
        KindOdds = odds;

        var cook = game.Find<GameCookManager>();
        Recipes = Enumerable.Range(0, cook.RecipesInUse()).Select(r =>
        {
            var (_, k1, n1, k2, n2) = GameCookManager.Recipe(r);
            return (k1, n1, k2, n2);
        }).ToArray();

        var mileage = game.Find<OV_MileageManager>();
        PlaySecondsPerPoint = OV_MileageManager.PlayTimePerPoint;
        var points = mileage._userMileagePoint;
        for (var i = 0; i < mileage._boolGetMileage.Length; i++) mileage.GotoPage(i);
        GamePoints = mileage._userMileagePoint - points;
        points = mileage._userMileagePoint;
        mileage._boolCanGetFreeMileage = true;
        mileage.GetTimeBonusMileage();
        FreeBonusPoints = mileage._userMileagePoint - points;
        FreeBonusSeconds = mileage._timeBonusMileageTarget;
        AutoLevelUpPrice = OV_MileageUse.PriceAutoLevel;
        Offers = game.SimulatedOfferwall?.Offers ?? Array.Empty<OfferwallOffer>();

        (WalkSeconds, PullSeconds) = TripParts.Value;
    }

    /// <summary>
    /// Walking time falls with the farm's walking speed, pulling time does not: trips at two levels tell them apart.
    /// Measured once a run of the program (a few seconds of farmers at full load; the tables do not change it).
    /// </summary>
    private static readonly Lazy<(double Walk, double Pull)> TripParts = new(() =>
    {
        var current = GameRuntime.Current; // the games that measure leave the caller's game current
        var (slow, fast) = (SecondsATrip(1), SecondsATrip(GameSmallFarmManager.TopLevel));
        GameRuntime.Current = current;
        var ratio = EconomyFormulas.FarmerSpeed(1) / EconomyFormulas.FarmerSpeed(GameSmallFarmManager.TopLevel);
        var walk = (slow - fast) / (1 - ratio);
        return (walk, slow - walk);
    });

    /// <summary>Seconds a trip of a farmer takes at farm level <paramref name="level"/>: every farm open at that level, their deliveries counted over two minutes of frames of 1/60 s.</summary>
    private static double SecondsATrip(int level)
    {
        var store = new MemorySettingsStore();
        FullLoad.PrepareStore(store);
        using var game = HeadlessGame.Start(new HeadlessOptions { Runtime = new RuntimeOptions { Settings = store, Log = new NoLog() }, Seed = 1 });
        game.Step(1f / 60f);
        var data = game.Find<GameDataManager>();
        data.userLevel = EconomyFormulas.LevelsPerFarm * (data.boolOpenFarm.Length - 1); // every farm open, sales going on
        for (var i = 0; i < data.boolOpenFarm.Length; i++)
        {
            data.boolOpenFarm[i] = true;
            data.smallFarmLevel[i] = level;
        }
        data.InitUserInfo();
        data.CheckShowFarmToLevel();
        const float frame = 1f / 60f;
        for (var i = 0; i < 20 * 60; i++) game.Step(frame); // the farmers spread out along their walk
        var stats = game.Find<GameStatistics>();
        var before = stats.carrotsDelivered;
        const int seconds = 120;
        for (var i = 0; i < seconds * 60; i++) game.Step(frame);
        var perTrip = 0.0;
        for (var i = 0; i < data.boolOpenFarm.Length; i++) perTrip += (double)data.smallFarmerEarnCoin[i] * data.smallFarmerCount[i];
        return seconds * perTrip / (double)(stats.carrotsDelivered - before);
    }

    /// <summary>Starts a headless game of the shipped scene (the tables next to the program) and measures its rules.</summary>
    public static GameRules Measure()
    {
        var random = new RollEveryValue(1);
        var game = HeadlessGame.Start(new HeadlessOptions
        {
            Runtime = new RuntimeOptions { Random = random, Log = new NoLog() },
        });
        try
        {
            game.Step(1f / 60f); // the start steps: tables, saved game, managers
            return new GameRules(game, random);
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Whether offer <paramref name="offer"/> is done in a game at this level, with these farms open and graded, and this many rewarded ads watched.</summary>
    public bool OfferDone(int offer, int userLevel, bool[] open, int[] grades, int adsWatched)
    {
        GameRuntime.Current = _game.Runtime;
        var data = _game.Find<GameDataManager>();
        data.userLevel = userLevel;
        Array.Copy(open, data.boolOpenFarm, Math.Min(open.Length, data.boolOpenFarm.Length));
        Array.Copy(grades, data.smallFarmGrade, Math.Min(grades.Length, data.smallFarmGrade.Length));
        var o = Offers[offer];
        return o.Progress(new OfferwallGameState(_game.Runtime, adsWatched)) >= o.Target;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>The roulette's wheel from a spin's start to the frame its slot has paid, in seconds of frames of 1/60 s.</summary>
    private double SpinOnce(BonusSpin spin)
    {
        spin.haveSpinCount = Math.Max(spin.haveSpinCount, 1);
        spin.OnPop();
        var seconds = 0.0;
        spin.SetTime(); // its first roll: one or two seconds at full speed
        while ((spin.boolSpin || spin.objCastBox.ActiveSelf) && seconds < 60)
        {
            _game.Step(1f / 60f);
            seconds += 1f / 60f;
        }
        spin.objPopSpin.SetActive(false);
        return seconds;
    }

    /// <summary>
    /// Runs <paramref name="trial"/> once for every value of the first roll it draws: the first trial finds the
    /// roll's range, then the random numbers give each value of it in turn.
    /// </summary>
    private IEnumerable<double> EveryValue(Func<double> trial)
    {
        _random.StartCycle();
        _random.BeginTrial();
        trial();
        var n = _random.LastRange;
        _random.StartCycle();
        var results = new List<double>();
        for (var i = 0; i < n; i++)
        {
            _random.BeginTrial();
            results.Add(trial());
        }
        _random.Cycling = false;
        return results;
    }

    /// <summary>Random numbers that, while cycling, give a trial's first roll the values of its range one trial after another.</summary>
    private sealed class RollEveryValue : IRandom
    {
        private readonly SeededRandom _inner;
        private int _next;
        private bool _first;
        public RollEveryValue(int seed) => _inner = new SeededRandom(seed);
        public bool Cycling { get; set; }
        public int LastRange { get; private set; } = 1;

        public void StartCycle() => _next = 0;

        public void BeginTrial()
        {
            Cycling = true;
            _first = true;
        }

        public int Int(int min, int max)
        {
            if (!Cycling) return _inner.Int(min, max);
            if (_first)
            {
                // Only the trial's first roll cycles; any later roll of the same trial is drawn as usual.
                _first = false;
                LastRange = max - min + 1;
                return min + _next++ % LastRange;
            }
            return _inner.Int(min, max);
        }

        public float Float(float min, float max) => _inner.Float(min, max);
    }

    private sealed class NoLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }
}
