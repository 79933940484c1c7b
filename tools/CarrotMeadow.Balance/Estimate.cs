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
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Balance;

/// <summary>The side activities the estimate's player takes part in.</summary>
[Flags]
public enum SideActivities
{
    None = 0,
    Roulette = 1,
    CarrotFinding = 2,
    /// <summary>Cooking the carrots found (nothing without carrot finding).</summary>
    Cooking = 4,
    Mileage = 8,
    All = Roulette | CarrotFinding | Cooking | Mileage,
}

/// <summary>
/// A fast estimate of the smart player's pace, straight from the game's production rules
/// (<see cref="EconomyFormulas"/>): farmers walk a trip of about 11 s at farm level 1 (shorter as the farm's
/// walking speed rises, and a little shorter under the free ×2 speed-up the player keeps running), each shown
/// farmer delivers its farm's carrots per trip, the main farm sells at most Profit carrots per sale, and coins
/// from sales fill the level-up progress. The player takes every level-up and every grade-up at once and buys like
/// the simulator's smart player: while the store holds three sales or more it saves for the main farm's next
/// level, otherwise it buys the cheapest small-farm level.
///
/// The bonuses and side activities count too, with the rules of <see cref="GameRules"/> (measured on the game
/// itself): the gold bonus whenever it shows; carrots found on every open farm, paid at once and cooked into the
/// dearest recipe the carrots allow (carrots are counted as expected shares of each kind); a roulette ticket spun
/// at the start of a level, or at once when the stock is full, paying the slots' mean prize after the wheel's
/// turn; and mileage points from play time, the promoted games, the free bonus and the offerwall's offers
/// (looked at every ten minutes), which buy the automatic level-up as soon as they reach its price. Tapping and
/// ads are left out. The simulator (tools/CarrotMeadow.Sim) plays the real game and is the reference; this
/// estimate is for fitting the formulas quickly.
/// </summary>
public sealed class Estimate
{
    public sealed record LevelReached(int Level, double Seconds, int FarmLevel, int OpenFarms, int TopSmallFarmLevel, double DeliveryShare);

    private const double Dt = 0.25;
    private const double WalkAtLevel1 = 10.4; // seconds of walking out and back at the speed of farm level 1
    private const double Pull = 1.25;
    /// <summary>The player looks at the screen every half second: a bonus that shows is caught at the next look.</summary>
    private const double LookSeconds = 0.5;
    /// <summary>The smart player spins a ticket while the level's progress is below this share (and when the stock is full).</summary>
    private const double SpinBelowProgress = 0.1;
    /// <summary>The smart player looks at the offerwall every this many seconds of play.</summary>
    private const double OfferwallEvery = 600;

    private readonly SideActivities _side;
    private readonly GameRules? _givenRules;

    private readonly BigAmount[] _earnBase = new BigAmount[Formulas.SmallFarms];
    private readonly BigAmount[] _earnAdd = new BigAmount[Formulas.SmallFarms];
    private readonly double[] _profit = new double[Formulas.FarmLevels + 2];
    private readonly double[] _price = new double[Formulas.FarmLevels + 2];
    private readonly double[] _reward = new double[Formulas.UserLevels + 1];

    private readonly int[] _farmLevel = new int[Formulas.SmallFarms];
    private readonly int[] _grade = new int[Formulas.SmallFarms];
    private readonly bool[] _open = new bool[Formulas.SmallFarms];

    public double FirstUpgradeSeconds { get; private set; } = double.NaN;
    public double FirstGradeUpSeconds { get; private set; } = double.NaN;
    /// <summary>When the automatic level-up was bought (NaN: never).</summary>
    public double AutoLevelUpSeconds { get; private set; } = double.NaN;
    public double CarrotsFound { get; private set; }
    public int DishesCooked { get; private set; }
    public int Spins { get; private set; }
    public int GradeUps { get; private set; }
    public List<LevelReached> Levels { get; } = new();
    /// <summary>What filled the levels' progress, by source ("sales", "gold bonus", "carrot finds", "dishes", "roulette").</summary>
    public Dictionary<string, double> ProgressBySource { get; } = new();

    /// <param name="side">The side activities the player takes part in (the gold bonus is always caught).</param>
    /// <param name="rules">The game's rules when already measured; null measures them for the run.</param>
    public Estimate(SideActivities side = SideActivities.All, GameRules? rules = null)
    {
        _side = side;
        _givenRules = rules;
        for (var i = 0; i < Formulas.SmallFarms; i++)
        {
            _earnBase[i] = Formulas.EarnBase(i);
            _earnAdd[i] = Formulas.EarnAdd(i);
        }
        for (var f = 1; f <= Formulas.FarmLevels + 1; f++)
        {
            _profit[f] = (double)Formulas.Profit(f);
            _price[f] = (double)Formulas.Price(f);
        }
        for (var l = 1; l <= Formulas.UserLevels; l++) _reward[l] = (double)Formulas.Reward(l);
    }

    /// <summary>Seconds of one trip at <paramref name="level"/> under the free ×2 speed-up (half as much again of the level's walking bonus).</summary>
    private static double Trip(int level) =>
        WalkAtLevel1 * EconomyFormulas.FarmerSpeed(1) / (EconomyFormulas.FarmerBaseSpeed + 1.5 * EconomyFormulas.FarmerSpeedUp(level)) + Pull;

    /// <summary>Carrots one delivery of farm <paramref name="i"/> brings.</summary>
    private double Delivery(int i) => (double)EconomyFormulas.DeliveryCarrots(_earnBase[i], _earnAdd[i], _grade[i], _farmLevel[i]);

    /// <summary>Carrots a second from farm <paramref name="i"/>: one farmer a level up to its grade's places.</summary>
    private double FarmRate(int i) =>
        Math.Min(_farmLevel[i], EconomyFormulas.FarmerPlaces[_grade[i]]) * Delivery(i) / Trip(_farmLevel[i]);

    private static double SaleInterval(int farmLevel) => EconomyFormulas.SaleInterval(farmLevel);

    private double UpgradePrice(int i) => (double)EconomyFormulas.SmallFarmPrice(_earnBase[i], i, _grade[i], _farmLevel[i]);

    public void Run(double maxSeconds = 400 * 3600)
    {
        var current = GameRuntime.Current; // the game that measures the rules leaves the caller's game current
        var rules = _givenRules ?? GameRules.Measure();
        try
        {
            Play(rules, maxSeconds);
        }
        finally
        {
            if (_givenRules == null) rules.Dispose();
            GameRuntime.Current = current;
        }
    }

    private void Play(GameRules rules, double maxSeconds)
    {
        double t = 0, coins = 0, progress = 0, storage = 40, gold = rules.GoldBonusSeconds + LookSeconds;
        int user = 1, farm = 1, gradeUps = 0;
        _open[0] = true;
        Array.Fill(_farmLevel, 1);
        Array.Fill(_grade, 0);
        var deliveries = TotalRate();
        var findPay = FindPay(rules); // coins (and progress) a second from carrot finds
        Levels.Add(new LevelReached(1, 0, 1, 1, 1, 1));

        // Side activities.
        bool Does(SideActivities a) => (_side & a) == a;
        var roulette = Does(SideActivities.Roulette);
        var finding = Does(SideActivities.CarrotFinding);
        var cooking = finding && Does(SideActivities.Cooking);
        var buying = Does(SideActivities.Mileage);
        var carrots = new double[rules.KindOdds.Count];
        var tickets = rules.StartTickets;
        var charge = rules.TicketSeconds;
        var spinLeft = double.NaN; // a spin under way: seconds to its payout
        double mileage = buying ? rules.GamePoints : 0, playPoint = 0, freeBonus = rules.FreeBonusSeconds, nextOfferLook = OfferwallEvery;
        var offersDone = new bool[rules.Offers.Count];
        var auto = false;
        var nextCook = 1.0;
        var meanShare = rules.SpinShares.Average();

        void LevelUp()
        {
            coins += _reward[user] * (auto ? rules.AutoLevelUpRewards : rules.PlainLevelUpRewards);
            user++;
            progress = 0;
            const int every = EconomyFormulas.LevelsPerFarm;
            if (user % every == 0 && user / every < Formulas.SmallFarms)
            {
                _open[user / every] = true;
                coins += (double)EconomyFormulas.NewFarmReward(Formulas.Reward(user));
            }
            deliveries = TotalRate();
            findPay = FindPay(rules);
            Levels.Add(new LevelReached(user, t, farm, OpenFarms(), _farmLevel.Max(), deliveries / (_profit[farm] / SaleInterval(farm))));
        }

        // Coins that also count toward the level's progress (as the game's progress credit does: up to the level's end).
        void Credit(double amount, string source)
        {
            coins += amount;
            var credited = Math.Min(amount, Math.Max(0, _reward[user] - progress));
            progress += credited;
            ProgressBySource[source] = ProgressBySource.GetValueOrDefault(source) + credited / _reward[user];
        }

        while (user < Formulas.UserLevels && t < maxSeconds)
        {
            var cap = _profit[farm] / SaleInterval(farm);
            storage += deliveries * Dt;
            var sold = Math.Min(storage, cap * Dt);
            storage -= sold;
            var multiplier = EconomyFormulas.CoinMultiplier(user, gradeUps);
            var gain = sold * multiplier;
            t += Dt;
            gold -= Dt;
            Credit(gain, "sales");
            if (gold <= 0)
            {
                gold += rules.GoldBonusSeconds + LookSeconds;
                Credit(rules.GoldBonusShare * _reward[user], "gold bonus");
            }

            if (finding)
            {
                // Carrot finds: paid at once, and their carrots kept for cooking.
                Credit(findPay * Dt, "carrot finds");
                var finds = rules.CarrotChance / rules.CarrotSeconds * OpenFarms() * Dt;
                CarrotsFound += finds;
                for (var k = 0; k < carrots.Length; k++) carrots[k] += finds * rules.KindOdds[k];
            }
            if (cooking && t >= nextCook)
            {
                // Cooking, the dearest recipe first, whenever the carrots allow (looked at every second). Dishes
                // are collected one after another, so a dish that fills the level leaves the next to the next level.
                nextCook = t + 1;
                for (var r = rules.Recipes.Count - 1; r >= 0 && user < Formulas.UserLevels; r--)
                    while (CanCook(rules.Recipes[r], carrots) && user < Formulas.UserLevels)
                    {
                        var (k1, n1, k2, n2) = rules.Recipes[r];
                        carrots[k1] -= n1;
                        carrots[k2] -= n2;
                        Credit((double)GameCookManager.DishCoin(Formulas.Reward(user), r), "dishes");
                        DishesCooked++;
                        if (progress >= _reward[user]) LevelUp();
                    }
            }

            if (roulette)
            {
                // Tickets charge while the stock is not full; a spin pays the slots' mean prize after the wheel's turn.
                if (tickets < rules.MostTickets && (charge -= Dt) <= 0)
                {
                    tickets++;
                    charge = rules.TicketSeconds;
                }
                if (!double.IsNaN(spinLeft) && (spinLeft -= Dt) <= 0)
                {
                    spinLeft = double.NaN;
                    var target = _reward[user];
                    coins += meanShare * target;
                    var credited = rules.SpinShares.Average(share => Math.Min(share * target, Math.Max(0, target - progress)));
                    progress += credited;
                    ProgressBySource["roulette"] = ProgressBySource.GetValueOrDefault("roulette") + credited / target;
                    Spins++;
                }
                if (double.IsNaN(spinLeft) && tickets > 0 && progress < _reward[user] &&
                    (tickets >= rules.MostTickets || progress < SpinBelowProgress * _reward[user]))
                {
                    tickets--;
                    spinLeft = rules.SpinSeconds;
                }
            }

            if (buying)
            {
                // Mileage: play time, the free bonus, the offerwall's offers done; the automatic level-up at its price.
                if ((playPoint += Dt) >= rules.PlaySecondsPerPoint)
                {
                    playPoint = 0;
                    mileage += 1;
                }
                if ((freeBonus -= Dt) <= 0)
                {
                    freeBonus = rules.FreeBonusSeconds;
                    mileage += rules.FreeBonusPoints;
                }
                if (t >= nextOfferLook)
                {
                    nextOfferLook += OfferwallEvery;
                    for (var o = 0; o < offersDone.Length; o++)
                    {
                        if (offersDone[o] || !rules.OfferDone(o, user, _open, _grade, gradeUps)) continue;
                        offersDone[o] = true;
                        mileage += rules.Offers[o].Points;
                    }
                }
                if (!auto && mileage >= rules.AutoLevelUpPrice)
                {
                    auto = true;
                    mileage -= rules.AutoLevelUpPrice;
                    AutoLevelUpSeconds = t;
                }
            }

            if (progress >= _reward[user]) LevelUp();

            // Grade-ups: every farm at level 30 below gold, at once (the smart player watches the grade-up's ad).
            for (var i = 0; i < Formulas.SmallFarms; i++)
            {
                if (!_open[i] || _farmLevel[i] < GameSmallFarmManager.TopLevel || _grade[i] >= 3) continue;
                _grade[i]++;
                _farmLevel[i] = 1;
                gradeUps++;
                GradeUps = gradeUps;
                coins += (double)EconomyFormulas.GradeUpReward(Formulas.Reward(user));
                if (double.IsNaN(FirstGradeUpSeconds)) FirstGradeUpSeconds = t;
                deliveries = TotalRate();
                findPay = FindPay(rules);
            }

            // Spend like the smart player.
            for (var guard = 0; guard < 200; guard++)
            {
                if (farm < Formulas.FarmLevels && storage >= 3 * _profit[farm])
                {
                    if (coins < _price[farm]) break; // saving for it
                    coins -= _price[farm];
                    farm++;
                }
                else
                {
                    var best = -1;
                    var cost = double.MaxValue;
                    for (var i = 0; i < Formulas.SmallFarms; i++)
                    {
                        if (!_open[i] || _farmLevel[i] >= GameSmallFarmManager.TopLevel) continue;
                        var c = UpgradePrice(i);
                        if (c < cost) { cost = c; best = i; }
                    }
                    if (best < 0)
                    {
                        if (farm >= Formulas.FarmLevels || coins < _price[farm]) break;
                        coins -= _price[farm];
                        farm++;
                    }
                    else
                    {
                        if (coins < cost) break;
                        coins -= cost;
                        _farmLevel[best]++;
                    }
                }
                if (double.IsNaN(FirstUpgradeSeconds)) FirstUpgradeSeconds = t;
                deliveries = TotalRate();
                findPay = FindPay(rules);
            }
        }
    }

    /// <summary>Whether the carrots held cover both ingredients (one kind needed twice must cover both needs).</summary>
    private static bool CanCook((int Kind1, int Need1, int Kind2, int Need2) recipe, double[] carrots)
    {
        var (k1, n1, k2, n2) = recipe;
        if (k1 < 0 || k1 >= carrots.Length || k2 < 0 || k2 >= carrots.Length) return false;
        return k1 == k2 ? carrots[k1] >= n1 + n2 : carrots[k1] >= n1 && carrots[k2] >= n2;
    }

    /// <summary>Coins a second that carrot finds bring: each open farm finds at the game's rate and pays its deliveries.</summary>
    private double FindPay(GameRules rules)
    {
        if ((_side & SideActivities.CarrotFinding) == 0) return 0;
        var sum = 0.0;
        for (var i = 0; i < Formulas.SmallFarms; i++)
            if (_open[i]) sum += Delivery(i);
        return sum * rules.CarrotChance / rules.CarrotSeconds * rules.CarrotRewardDeliveries;
    }

    private double TotalRate()
    {
        var sum = 0.0;
        for (var i = 0; i < Formulas.SmallFarms; i++)
            if (_open[i]) sum += FarmRate(i);
        return sum;
    }

    private int OpenFarms() => _open.Count(o => o);
}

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
