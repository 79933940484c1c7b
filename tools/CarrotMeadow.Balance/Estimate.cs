using CarrotMeadow.Game;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.SmallFarms;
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
    /// <summary>The free ×2 speed-up, kept running.</summary>
    SpeedUp = 16,
    All = Roulette | CarrotFinding | Cooking | Mileage | SpeedUp,
}

/// <summary>How the estimate's player spends its coins (the simulator's smart and cheapest-first players).</summary>
public enum Buying
{
    /// <summary>The cheapest small-farm level, saving for the main farm's next level while the store holds three sales or more.</summary>
    Smart,
    /// <summary>Always the cheapest level there is, the main farm's included, never saving.</summary>
    CheapestFirst,
}

/// <summary>
/// A fast estimate of a player's pace, straight from the game's production rules
/// (<see cref="EconomyFormulas"/>): a farmer's trip takes about 10 s at farm level 1, as measured on the game
/// (shorter as the farm's walking speed rises, and a little shorter under the free ×2 speed-up the player keeps
/// running); each shown farmer delivers its farm's carrots per trip, the deliveries of a step drawn one farmer at a
/// time; at each tick of its clock the main farm sells a batch at the coin multiplier, or what the store holds at a
/// coin a carrot when that is less than a batch; and coins from sales fill the level-up progress. The player takes
/// every level-up and every grade-up at once and buys like the simulator's smart (or cheapest-first) player.
///
/// The bonuses and side activities count too, with the rules of <see cref="GameRules"/> (measured on the game
/// itself): the gold bonus whenever it shows; carrots found on every open farm, paid at once and cooked into the
/// dearest recipe the carrots allow (carrots are counted as expected shares of each kind); a roulette ticket spun
/// at the start of a level, or at once when the stock is full, paying the slots' mean prize after the wheel's
/// turn; and mileage points from play time, the promoted games, the free bonus and the offerwall's offers
/// (looked at every ten minutes), which buy the automatic level-up as soon as they reach its price. Tapping and
/// ads are left out. The simulator (tools/CarrotMeadow.Sim) plays the real game and is the reference; this
/// estimate is for fitting the formulas quickly.
///
/// One run is a loop of named steps, each a method below, in the order of the game's frame: sell, catch the gold
/// bonus, find carrots, cook, turn the roulette, collect mileage, level up, grade up, spend.
/// </summary>
public sealed class Estimate
{
    /// <param name="Backlog">The main farm's store at the level's start, in sales (store ÷ batch).</param>
    /// <param name="SalesShare">The share of the level before this one that sales filled.</param>
    /// <param name="FilledSoFar">The progress filled up to this level, in levels, by source (indexed by <see cref="Source"/>).</param>
    public sealed record LevelReached(int Level, double Seconds, int FarmLevel, int OpenFarms, int TopSmallFarmLevel,
        double DeliveryShare, double Backlog, double SalesShare, double[] FilledSoFar)
    {
        /// <summary>The share of each source in the progress from this level to <paramref name="later"/>.</summary>
        public double[] SharesUntil(LevelReached later) =>
            Sources.Shares(later.FilledSoFar.Select((v, i) => v - FilledSoFar[i]).ToArray());
    }

    private const double Dt = 0.25;
    /// <summary>The player looks at the screen every half second: a bonus that shows is caught at the next look.</summary>
    private const double LookSeconds = 0.5;
    /// <summary>The smart player spins a ticket while the level's progress is below this share (and when the stock is full).</summary>
    private const double SpinBelowProgress = 0.1;
    /// <summary>The smart player looks at the offerwall every this many seconds of play.</summary>
    private const double OfferwallEvery = 600;
    /// <summary>The sale clock's first countdown in a new game.</summary>
    private const double FirstSaleSeconds = 1.9;
    /// <summary>A store of more than this many sales counts as backlogged.</summary>
    public const double BackloggedSales = 10;

    private readonly SideActivities _side;
    private readonly Buying _buying;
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
    /// <summary>What filled the levels' progress, in levels, by source.</summary>
    public Dictionary<Source, double> ProgressBySource { get; } = new();
    /// <summary>Seconds the store held more than <see cref="BackloggedSales"/> sales, in all and at the longest stretch.</summary>
    public double BackloggedSeconds { get; private set; }
    public double LongestBacklogSeconds { get; private set; }

    // The run's state.
    private GameRules _rules = null!;
    private double _t, _coins, _progress, _storage, _goldIn, _saleIn;
    private int _user, _farm, _gradeUps;
    private double _deliveries, _findPay;
    /// <summary>Each farm's deliveries a second and carrots a delivery (refreshed with the farms).</summary>
    private readonly double[] _tripsPerSecond = new double[Formulas.SmallFarms];
    private readonly double[] _load = new double[Formulas.SmallFarms];
    /// <summary>Draws the deliveries of each step: they come one farmer at a time, so a sale finds a full batch more often than an even flow would.</summary>
    private readonly Random _arrivals = new(1);
    private double[] _carrots = Array.Empty<double>();
    private int _tickets;
    private double _charge, _spinLeft, _meanShare, _nextCook;
    private double _mileage, _playPoint, _freeBonusIn, _nextOfferLook;
    private bool[] _offersDone = Array.Empty<bool>();
    private bool _auto;
    private double _backlogSince = double.NaN, _salesAtLevelStart;

    /// <param name="side">The side activities the player takes part in (the gold bonus is always caught).</param>
    /// <param name="rules">The game's rules when already measured; null measures them for the run.</param>
    /// <param name="buying">How the player spends.</param>
    public Estimate(SideActivities side = SideActivities.All, GameRules? rules = null, Buying buying = Buying.Smart)
    {
        _side = side;
        _buying = buying;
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

    private bool Does(SideActivities a) => (_side & a) == a;

    /// <summary>Seconds of one trip at <paramref name="level"/>; under the free ×2 speed-up the level's walking bonus counts half as much again.</summary>
    private double Trip(int level) =>
        _rules.WalkSeconds * EconomyFormulas.FarmerSpeed(1) /
        (EconomyFormulas.FarmerBaseSpeed + (Does(SideActivities.SpeedUp) ? 1.5 : 1.0) * EconomyFormulas.FarmerSpeedUp(level)) + _rules.PullSeconds;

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
        _rules = _givenRules ?? GameRules.Measure();
        try
        {
            Play(maxSeconds);
        }
        finally
        {
            if (_givenRules == null) _rules.Dispose();
            GameRuntime.Current = current;
        }
    }

    private void Play(double maxSeconds)
    {
        Begin();
        while (_user < Formulas.UserLevels && _t < maxSeconds)
        {
            Sell();
            CatchGoldBonus();
            if (Does(SideActivities.CarrotFinding)) FindCarrots();
            if (Does(SideActivities.CarrotFinding | SideActivities.Cooking)) Cook();
            if (Does(SideActivities.Roulette)) TurnRoulette();
            if (Does(SideActivities.Mileage)) CollectMileage();
            if (_progress >= _reward[_user]) LevelUp();
            GradeUpAtTop();
            if (_buying == Buying.Smart) SpendSmart();
            else SpendCheapestFirst();
            WatchBacklog();
        }
        if (!double.IsNaN(_backlogSince)) LongestBacklogSeconds = Math.Max(LongestBacklogSeconds, _t - _backlogSince);
    }

    /// <summary>A new game: farm 0 open at level 1, 40 carrots in the store, the tickets and mileage of a new game.</summary>
    private void Begin()
    {
        _t = _coins = _progress = 0;
        _storage = 40;
        _saleIn = FirstSaleSeconds;
        _goldIn = _rules.GoldBonusSeconds + LookSeconds;
        _user = _farm = 1;
        _gradeUps = 0;
        _open[0] = true;
        Array.Fill(_farmLevel, 1);
        Array.Fill(_grade, 0);
        Refresh();
        Levels.Add(new LevelReached(1, 0, 1, 1, 1, 1, _storage / _profit[1], 0, Filled()));
        _carrots = new double[_rules.KindOdds.Count];
        _tickets = _rules.StartTickets;
        _charge = _rules.TicketSeconds;
        _spinLeft = double.NaN; // a spin under way: seconds to its payout
        _meanShare = _rules.SpinShares.Average();
        _mileage = Does(SideActivities.Mileage) ? _rules.GamePoints : 0;
        _playPoint = 0;
        _freeBonusIn = _rules.FreeBonusSeconds;
        _nextOfferLook = OfferwallEvery;
        _offersDone = new bool[_rules.Offers.Count];
        _auto = false;
        _nextCook = 1.0;
    }

    /// <summary>The deliveries and the carrot finds' pay after a change of the farms.</summary>
    private void Refresh()
    {
        for (var i = 0; i < Formulas.SmallFarms; i++)
        {
            _tripsPerSecond[i] = _open[i] ? Math.Min(_farmLevel[i], EconomyFormulas.FarmerPlaces[_grade[i]]) / Trip(_farmLevel[i]) : 0;
            _load[i] = _open[i] ? Delivery(i) : 0;
        }
        _deliveries = TotalRate();
        _findPay = FindPay();
    }

    /// <summary>Coins that also count toward the level's progress (as the game's progress credit does: up to the level's end).</summary>
    private void Credit(double amount, Source source)
    {
        _coins += amount;
        var credited = Math.Min(amount, Math.Max(0, _reward[_user] - _progress));
        _progress += credited;
        ProgressBySource[source] = ProgressBySource.GetValueOrDefault(source) + credited / _reward[_user];
    }

    /// <summary>
    /// One step of the farms: the deliveries fill the store, and at each tick of the sale clock the main farm sells
    /// one batch at the coin multiplier, or, when the store holds less than a batch, all of it at a coin a carrot
    /// (the game's rule for the remainder: no multiplier).
    /// </summary>
    private void Sell()
    {
        for (var i = 0; i < Formulas.SmallFarms; i++)
            if (_tripsPerSecond[i] > 0) _storage += Deliveries(_tripsPerSecond[i] * Dt) * _load[i];
        _t += Dt;
        for (_saleIn -= Dt; _saleIn <= 0; _saleIn += SaleInterval(_farm))
        {
            var batch = _profit[_farm];
            if (_storage >= batch)
            {
                _storage -= batch;
                Credit(batch * EconomyFormulas.MultiplierPercent(EconomyFormulas.CoinMultiplier(_user, _gradeUps)) / 100, Source.Sales);
            }
            else if (_storage > 0)
            {
                Credit(_storage, Source.Sales);
                _storage = 0;
            }
        }
    }

    /// <summary>The gold bonus, caught at the first look after it shows.</summary>
    private void CatchGoldBonus()
    {
        _goldIn -= Dt;
        if (_goldIn > 0) return;
        _goldIn += _rules.GoldBonusSeconds + LookSeconds;
        Credit(_rules.GoldBonusShare * _reward[_user], Source.GoldBonus);
    }

    /// <summary>Carrot finds: paid at once, and their carrots kept for cooking.</summary>
    private void FindCarrots()
    {
        Credit(_findPay * Dt, Source.CarrotFinds);
        var finds = _rules.CarrotChance / _rules.CarrotSeconds * OpenFarms() * Dt;
        CarrotsFound += finds;
        for (var k = 0; k < _carrots.Length; k++) _carrots[k] += finds * _rules.KindOdds[k];
    }

    /// <summary>
    /// Cooking, the dearest recipe first, whenever the carrots allow (looked at every second). Dishes are collected
    /// one after another, so a dish that fills the level leaves the next to the next level.
    /// </summary>
    private void Cook()
    {
        if (_t < _nextCook) return;
        _nextCook = _t + 1;
        for (var r = _rules.Recipes.Count - 1; r >= 0 && _user < Formulas.UserLevels; r--)
            while (CanCook(_rules.Recipes[r], _carrots) && _user < Formulas.UserLevels)
            {
                var (k1, n1, k2, n2) = _rules.Recipes[r];
                _carrots[k1] -= n1;
                _carrots[k2] -= n2;
                Credit((double)GameCookManager.DishCoin(Formulas.Reward(_user), r), Source.Dishes);
                DishesCooked++;
                if (_progress >= _reward[_user]) LevelUp();
            }
    }

    /// <summary>Tickets charge while the stock is not full; a spin pays the slots' mean prize after the wheel's turn.</summary>
    private void TurnRoulette()
    {
        if (_tickets < _rules.MostTickets && (_charge -= Dt) <= 0)
        {
            _tickets++;
            _charge = _rules.TicketSeconds;
        }
        if (!double.IsNaN(_spinLeft) && (_spinLeft -= Dt) <= 0)
        {
            _spinLeft = double.NaN;
            var target = _reward[_user];
            _coins += _meanShare * target;
            var credited = _rules.SpinShares.Average(share => Math.Min(share * target, Math.Max(0, target - _progress)));
            _progress += credited;
            ProgressBySource[Source.Roulette] = ProgressBySource.GetValueOrDefault(Source.Roulette) + credited / target;
            Spins++;
        }
        if (double.IsNaN(_spinLeft) && _tickets > 0 && _progress < _reward[_user] &&
            (_tickets >= _rules.MostTickets || _progress < SpinBelowProgress * _reward[_user]))
        {
            _tickets--;
            _spinLeft = _rules.SpinSeconds;
        }
    }

    /// <summary>Mileage: play time, the free bonus, the offerwall's offers done; the automatic level-up at its price.</summary>
    private void CollectMileage()
    {
        if ((_playPoint += Dt) >= _rules.PlaySecondsPerPoint)
        {
            _playPoint = 0;
            _mileage += 1;
        }
        if ((_freeBonusIn -= Dt) <= 0)
        {
            _freeBonusIn = _rules.FreeBonusSeconds;
            _mileage += _rules.FreeBonusPoints;
        }
        if (_t >= _nextOfferLook)
        {
            _nextOfferLook += OfferwallEvery;
            for (var o = 0; o < _offersDone.Length; o++)
            {
                if (_offersDone[o] || !_rules.OfferDone(o, _user, _open, _grade, _gradeUps)) continue;
                _offersDone[o] = true;
                _mileage += _rules.Offers[o].Points;
            }
        }
        if (!_auto && _mileage >= _rules.AutoLevelUpPrice)
        {
            _auto = true;
            _mileage -= _rules.AutoLevelUpPrice;
            AutoLevelUpSeconds = _t;
        }
    }

    /// <summary>The level-up, taken at once: its reward (four times with the automatic level-up), and every fifth level a new farm with its reward.</summary>
    private void LevelUp()
    {
        _coins += _reward[_user] * (_auto ? _rules.AutoLevelUpRewards : _rules.PlainLevelUpRewards);
        var sales = ProgressBySource.GetValueOrDefault(Source.Sales);
        var salesShare = sales - _salesAtLevelStart;
        _salesAtLevelStart = sales;
        _user++;
        _progress = 0;
        const int every = EconomyFormulas.LevelsPerFarm;
        if (_user % every == 0 && _user / every < Formulas.SmallFarms)
        {
            _open[_user / every] = true;
            _coins += (double)EconomyFormulas.NewFarmReward(Formulas.Reward(_user));
        }
        Refresh();
        Levels.Add(new LevelReached(_user, _t, _farm, OpenFarms(), _farmLevel.Max(),
            _deliveries / (_profit[_farm] / SaleInterval(_farm)), _storage / _profit[_farm], salesShare, Filled()));
    }

    private double[] Filled() => Sources.All.Select(s => ProgressBySource.GetValueOrDefault(s)).ToArray();

    /// <summary>Every farm at level 30 below gold is graded up at once (the player watches the grade-up's ad).</summary>
    private void GradeUpAtTop()
    {
        for (var i = 0; i < Formulas.SmallFarms; i++)
        {
            if (!_open[i] || _farmLevel[i] < GameSmallFarmManager.TopLevel || _grade[i] >= 3) continue;
            _grade[i]++;
            _farmLevel[i] = 1;
            _gradeUps++;
            GradeUps = _gradeUps;
            _coins += (double)EconomyFormulas.GradeUpReward(Formulas.Reward(_user));
            if (double.IsNaN(FirstGradeUpSeconds)) FirstGradeUpSeconds = _t;
            Refresh();
        }
    }

    /// <summary>The smart player: while the store holds three sales or more it saves for the main farm's next level, otherwise it buys the cheapest small-farm level.</summary>
    private void SpendSmart()
    {
        for (var guard = 0; guard < 200; guard++)
        {
            if (_farm < Formulas.FarmLevels && _storage >= 3 * _profit[_farm])
            {
                if (!TryBuyFarmLevel()) return; // saving for it
                continue;
            }
            var best = CheapestSmallFarm();
            if (best >= 0 ? !TryBuySmallFarmLevel(best) : !TryBuyFarmLevel()) return;
        }
    }

    /// <summary>The cheapest-first player: the cheapest level there is, the main farm's included, as long as the coins reach it.</summary>
    private void SpendCheapestFirst()
    {
        for (var guard = 0; guard < 200; guard++)
        {
            var best = CheapestSmallFarm();
            var small = best >= 0 ? UpgradePrice(best) : double.MaxValue;
            var main = _farm < Formulas.FarmLevels ? _price[_farm] : double.MaxValue;
            if (main <= small ? !TryBuyFarmLevel() : !TryBuySmallFarmLevel(best)) return;
        }
    }

    /// <summary>The open farm below level 30 with the cheapest next level, or -1.</summary>
    private int CheapestSmallFarm()
    {
        var best = -1;
        var cost = double.MaxValue;
        for (var i = 0; i < Formulas.SmallFarms; i++)
        {
            if (!_open[i] || _farmLevel[i] >= GameSmallFarmManager.TopLevel) continue;
            var c = UpgradePrice(i);
            if (c < cost) { cost = c; best = i; }
        }
        return best;
    }

    private bool TryBuyFarmLevel()
    {
        if (_farm >= Formulas.FarmLevels || _coins < _price[_farm]) return false;
        _coins -= _price[_farm];
        _farm++;
        Bought();
        return true;
    }

    private bool TryBuySmallFarmLevel(int farm)
    {
        var cost = UpgradePrice(farm);
        if (_coins < cost) return false;
        _coins -= cost;
        _farmLevel[farm]++;
        Bought();
        return true;
    }

    private void Bought()
    {
        if (double.IsNaN(FirstUpgradeSeconds)) FirstUpgradeSeconds = _t;
        Refresh();
    }

    /// <summary>How long the store holds more than <see cref="BackloggedSales"/> sales.</summary>
    private void WatchBacklog()
    {
        var backlogged = _storage > BackloggedSales * _profit[_farm];
        if (backlogged)
        {
            BackloggedSeconds += Dt;
            if (double.IsNaN(_backlogSince)) _backlogSince = _t;
        }
        else if (!double.IsNaN(_backlogSince))
        {
            LongestBacklogSeconds = Math.Max(LongestBacklogSeconds, _t - _backlogSince);
            _backlogSince = double.NaN;
        }
    }

    /// <summary>The number of deliveries in a step when <paramref name="expected"/> are expected: a Poisson draw.</summary>
    private int Deliveries(double expected)
    {
        var limit = Math.Exp(-expected);
        var n = 0;
        for (var p = _arrivals.NextDouble(); p > limit; p *= _arrivals.NextDouble()) n++;
        return n;
    }

    /// <summary>Whether the carrots held cover both ingredients (one kind needed twice must cover both needs).</summary>
    private static bool CanCook((int Kind1, int Need1, int Kind2, int Need2) recipe, double[] carrots)
    {
        var (k1, n1, k2, n2) = recipe;
        if (k1 < 0 || k1 >= carrots.Length || k2 < 0 || k2 >= carrots.Length) return false;
        return k1 == k2 ? carrots[k1] >= n1 + n2 : carrots[k1] >= n1 && carrots[k2] >= n2;
    }

    /// <summary>Coins a second that carrot finds bring: each open farm finds at the game's rate and pays its deliveries.</summary>
    private double FindPay()
    {
        if (!Does(SideActivities.CarrotFinding)) return 0;
        var sum = 0.0;
        for (var i = 0; i < Formulas.SmallFarms; i++)
            if (_open[i]) sum += Delivery(i);
        return sum * _rules.CarrotChance / _rules.CarrotSeconds * _rules.CarrotRewardDeliveries;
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
