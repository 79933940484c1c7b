using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;

namespace CarrotMeadow.Balance;

/// <summary>
/// A rough estimate of an active player's pace, straight from the game's production rules
/// (<see cref="EconomyFormulas"/>): farmers walk a trip of about 11 s at farm level 1 (shorter as the farm's
/// walking speed rises), each shown farmer delivers its farm's carrots per trip, the main farm sells at most
/// Profit carrots per sale, and coins from sales fill the level-up progress. The player takes every level-up at once and spends coins on whatever upgrade
/// adds the most sales per coin, saving up for it when it cannot be afforded yet. Bonus coins, carrot finds,
/// cooking, roulette, ads, grade-ups and speed-ups are left out, so real play is somewhat faster.
/// </summary>
public sealed class Estimate
{
    public sealed record LevelReached(int Level, double Seconds, int FarmLevel, int OpenFarms, int TopSmallFarmLevel, double DeliveryShare);

    private const double Dt = 0.25;
    private const double WalkAtLevel1 = 10.4; // seconds of walking out and back at the speed of farm level 1
    private const double Pull = 1.25;

    private readonly BigAmount[] _earnBase = new BigAmount[Formulas.SmallFarms];
    private readonly BigAmount[] _earnAdd = new BigAmount[Formulas.SmallFarms];
    private readonly double[] _profit = new double[Formulas.FarmLevels + 2];
    private readonly double[] _price = new double[Formulas.FarmLevels + 2];
    private readonly double[] _reward = new double[Formulas.UserLevels + 1];

    private readonly int[] _farmLevel = new int[Formulas.SmallFarms];
    private readonly bool[] _open = new bool[Formulas.SmallFarms];

    public double FirstUpgradeSeconds { get; private set; } = double.NaN;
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

    private static double Trip(int level) =>
        WalkAtLevel1 * EconomyFormulas.FarmerSpeed(1) / EconomyFormulas.FarmerSpeed(level) + Pull;

    /// <summary>Carrots a second from farm <paramref name="i"/> at <paramref name="level"/>: one farmer a level up to its places.</summary>
    private double FarmRate(int i, int level) =>
        Math.Min(level, EconomyFormulas.FarmerPlaces[0]) * (double)EconomyFormulas.DeliveryCarrots(_earnBase[i], _earnAdd[i], 0, level) / Trip(level);

    private static double SaleInterval(int farmLevel) => EconomyFormulas.SaleInterval(farmLevel);

    private double UpgradePrice(int i) => (double)EconomyFormulas.SmallFarmPrice(_earnBase[i], i, 0, _farmLevel[i]);

    public void Run(double maxSeconds = 400 * 3600)
    {
        double t = 0, coins = 0, progress = 0, storage = 40;
        int user = 1, farm = 1;
        _open[0] = true;
        Array.Fill(_farmLevel, 1);
        var deliveries = FarmRate(0, 1);
        Levels.Add(new LevelReached(1, 0, 1, 1, 1, 1));

        while (user < Formulas.UserLevels && t < maxSeconds)
        {
            var cap = _profit[farm] / SaleInterval(farm);
            storage += deliveries * Dt;
            var sold = Math.Min(storage, cap * Dt);
            storage -= sold;
            var gain = sold * EconomyFormulas.CoinMultiplier(user, 0);
            coins += gain;
            progress += gain;
            t += Dt;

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

            // Spend: the best gain in sales per coin, bought while affordable.
            while (true)
            {
                cap = _profit[farm] / SaleInterval(farm);
                var now = Math.Min(deliveries, cap);
                var bestRatio = 0.0;
                var bestFarm = -2;
                var bestCost = 0.0;
                if (farm < Formulas.FarmLevels)
                {
                    var capNext = _profit[farm + 1] / SaleInterval(farm + 1);
                    var g = Math.Min(deliveries, capNext) - now;
                    if (g > 0) { bestRatio = g / _price[farm]; bestFarm = -1; bestCost = _price[farm]; }
                }
                for (var i = 0; i < Formulas.SmallFarms; i++)
                {
                    if (!_open[i] || _farmLevel[i] >= GameSmallFarmManager.TopLevel) continue;
                    var cost = UpgradePrice(i);
                    var g = Math.Min(deliveries - FarmRate(i, _farmLevel[i]) + FarmRate(i, _farmLevel[i] + 1), cap) - now;
                    // When the main farm is the limit, a farm upgrade still counts for what it will add later.
                    if (g <= 0) g = 1e-3 * (FarmRate(i, _farmLevel[i] + 1) - FarmRate(i, _farmLevel[i]));
                    if (g / cost > bestRatio) { bestRatio = g / cost; bestFarm = i; bestCost = cost; }
                }
                if (bestFarm == -2 || coins < bestCost) break;
                coins -= bestCost;
                if (double.IsNaN(FirstUpgradeSeconds)) FirstUpgradeSeconds = t;
                if (bestFarm == -1) farm++;
                else _farmLevel[bestFarm]++;
                deliveries = TotalRate();
            }
        }
    }

    private double TotalRate()
    {
        var sum = 0.0;
        for (var i = 0; i < Formulas.SmallFarms; i++)
            if (_open[i]) sum += FarmRate(i, _farmLevel[i]);
        return sum;
    }

    private int OpenFarms() => _open.Count(o => o);
}
