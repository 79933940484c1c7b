using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;

namespace CarrotMeadow.Balance;

/// <summary>
/// A fast estimate of the smart player's pace, straight from the game's production rules
/// (<see cref="EconomyFormulas"/>): farmers walk a trip of about 11 s at farm level 1 (shorter as the farm's
/// walking speed rises, and a little shorter under the free ×2 speed-up the player keeps running), each shown
/// farmer delivers its farm's carrots per trip, the main farm sells at most Profit carrots per sale, and coins
/// from sales fill the level-up progress. The gold bonus pays a tenth of the level-up reward every
/// <see cref="GoldBonusEvery"/> seconds, to the coins and to the progress. The player takes every level-up and
/// every grade-up at once and buys like the simulator's smart player: while the store holds three sales or more
/// it saves for the main farm's next level, otherwise it buys the cheapest small-farm level. Tapping, carrot
/// finds, cooking, the roulette and ads are left out. The simulator (tools/CarrotMeadow.Sim) plays the real
/// game and is the reference; this estimate is for fitting the formulas quickly.
/// </summary>
public sealed class Estimate
{
    public sealed record LevelReached(int Level, double Seconds, int FarmLevel, int OpenFarms, int TopSmallFarmLevel, double DeliveryShare);

    private const double Dt = 0.25;
    private const double WalkAtLevel1 = 10.4; // seconds of walking out and back at the speed of farm level 1
    private const double Pull = 1.25;
    /// <summary>The gold bonus hides for 40 s after it is caught; the player catches it within half a second.</summary>
    public const double GoldBonusEvery = 40.5;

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
    public List<LevelReached> Levels { get; } = new();

    public Estimate()
    {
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

    /// <summary>Carrots a second from farm <paramref name="i"/>: one farmer a level up to its grade's places.</summary>
    private double FarmRate(int i, int level, int grade) =>
        Math.Min(level, EconomyFormulas.FarmerPlaces[grade]) * (double)EconomyFormulas.DeliveryCarrots(_earnBase[i], _earnAdd[i], grade, level) / Trip(level);

    private static double SaleInterval(int farmLevel) => EconomyFormulas.SaleInterval(farmLevel);

    private double UpgradePrice(int i) => (double)EconomyFormulas.SmallFarmPrice(_earnBase[i], i, _grade[i], _farmLevel[i]);

    public void Run(double maxSeconds = 400 * 3600)
    {
        double t = 0, coins = 0, progress = 0, storage = 40, gold = GoldBonusEvery;
        int user = 1, farm = 1, gradeUps = 0;
        _open[0] = true;
        Array.Fill(_farmLevel, 1);
        Array.Fill(_grade, 0);
        var deliveries = TotalRate();
        Levels.Add(new LevelReached(1, 0, 1, 1, 1, 1));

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
            if (gold <= 0)
            {
                gold += GoldBonusEvery;
                gain += (double)(EconomyFormulas.NewFarmReward(Formulas.Reward(user))); // a tenth of the reward, as the new farm's
            }
            coins += gain;
            progress += gain;

            if (progress >= _reward[user])
            {
                coins += _reward[user];
                user++;
                progress = 0;
                const int every = EconomyFormulas.LevelsPerFarm;
                if (user % every == 0 && user / every < Formulas.SmallFarms)
                {
                    _open[user / every] = true;
                    coins += (double)EconomyFormulas.NewFarmReward(Formulas.Reward(user));
                }
                deliveries = TotalRate();
                Levels.Add(new LevelReached(user, t, farm, OpenFarms(), _farmLevel.Max(), deliveries / (_profit[farm] / SaleInterval(farm))));
            }

            // Grade-ups: every farm at level 30 below gold, at once.
            for (var i = 0; i < Formulas.SmallFarms; i++)
            {
                if (!_open[i] || _farmLevel[i] < GameSmallFarmManager.TopLevel || _grade[i] >= 3) continue;
                _grade[i]++;
                _farmLevel[i] = 1;
                gradeUps++;
                coins += (double)EconomyFormulas.GradeUpReward(Formulas.Reward(user));
                if (double.IsNaN(FirstGradeUpSeconds)) FirstGradeUpSeconds = t;
                deliveries = TotalRate();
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
            }
        }
    }

    private double TotalRate()
    {
        var sum = 0.0;
        for (var i = 0; i < Formulas.SmallFarms; i++)
            if (_open[i]) sum += FarmRate(i, _farmLevel[i], _grade[i]);
        return sum;
    }

    private int OpenFarms() => _open.Count(o => o);
}
