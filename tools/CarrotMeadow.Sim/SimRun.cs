using System.Globalization;
using System.Numerics;
using System.Text;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Sim;

/// <summary>One row of a run's record.</summary>
/// <param name="Backlog">The main farm's store in sales (store ÷ batch).</param>
/// <param name="Earned">The level-up progress and coins paid so far, by source (a copy: differences of two samples give a stretch of the run).</param>
public sealed record Sample(double PlaySeconds, double WallSeconds, int Level, double Coins, double IncomePerSecond,
    int Purchases, int GradeUps, int Ads, int FarmLevel, int OpenFarms,
    int CarrotsFound, int DishesCooked, int Spins, int MileagePoints, int MileageCollected, int Features,
    double Backlog, Ledger Earned, int Season = 1);

/// <summary>One season of a run: when it started and with what bonus, when it reached each level, what filled them, and the store.</summary>
public sealed class SeasonRecord
{
    public int Number { get; init; }
    /// <summary>The season's bonus in thousandths.</summary>
    public int BonusPermille { get; init; }
    /// <summary>Play time of the run when the season started.</summary>
    public double StartPlay { get; init; }
    /// <summary>Seconds of the season's own play at which each level was reached (its first level at 0).</summary>
    public SortedDictionary<int, double> LevelAt { get; } = new();
    /// <summary>The progress the run's sources had filled when each level of the season was reached (in levels, by source).</summary>
    public SortedDictionary<int, double[]> FilledAtLevel { get; } = new();
    public double BackloggedSeconds { get; set; }
    public double LongestBacklogSeconds { get; set; }
    /// <summary>Seconds the season took to the top level, or null while it had not got there.</summary>
    public double? TopSeconds => LevelAt.TryGetValue(SeasonStart.TopLevel, out var t) ? t : null;

    /// <summary>Each source's share of the level-up progress over the season (its first level to its last).</summary>
    public double[]? ProgressShares() =>
        FilledAtLevel.Count < 2 ? null : Milestones.SharesBetween(FilledAtLevel.First().Value, FilledAtLevel.Last().Value);

    /// <summary>Each source's share of the progress over the season's last <paramref name="levels"/> levels to the top (null before the top).</summary>
    public double[]? EndShares(int levels) =>
        TopSeconds != null && FilledAtLevel.TryGetValue(SeasonStart.TopLevel - levels, out var a)
            ? Milestones.SharesBetween(a, FilledAtLevel[SeasonStart.TopLevel]) : null;
}

/// <summary>What one run reached, and when (seconds of play; null when not reached).</summary>
public sealed class Milestones
{
    public double? FirstUpgrade { get; set; }
    public double? FirstGradeUp { get; set; }
    public double LongestPurchaseWait { get; set; }
    /// <summary>Play time and time since the start (sessions and time away) at which each level was reached.</summary>
    public SortedDictionary<int, double> LevelAt { get; } = new();
    public SortedDictionary<int, double> LevelAtWall { get; } = new();
    public double PlaySeconds { get; set; }
    public double WallSeconds { get; set; }
    public int Level { get; set; }
    /// <summary>The side activities over the whole run: carrots found, dishes cooked, spins, mileage points collected.</summary>
    public int CarrotsFound { get; set; }
    public int DishesCooked { get; set; }
    public int Spins { get; set; }
    public int MileageCollected { get; set; }
    /// <summary>The features bought in the mileage shop, with the play time of each purchase.</summary>
    public List<(Feature Feature, double At)> FeaturesBought { get; } = new();
    /// <summary>The level-up progress (in levels) and the coins paid by each source over the run.</summary>
    public Ledger Earned { get; set; } = new();
    /// <summary>The progress filled by each source up to the moment each level was reached (in levels, indexed by source).</summary>
    public SortedDictionary<int, double[]> FilledAtLevel { get; } = new();
    /// <summary>The seasons the run played, in their order (one for a player who never starts a new season).</summary>
    public List<SeasonRecord> Seasons { get; } = new();
    /// <summary>Seconds of play the main farm's store held more than <see cref="SimRun.BackloggedSales"/> sales, in all and at the longest stretch.</summary>
    public double BackloggedSeconds { get; set; }
    public double LongestBacklogSeconds { get; set; }

    /// <summary>Each source's share of the level-up progress from level <paramref name="from"/> to level <paramref name="to"/> (the last reached when beyond).</summary>
    public double[]? ProgressShares(int from, int to)
    {
        if (!FilledAtLevel.TryGetValue(from, out var a)) return null;
        var b = FilledAtLevel.TryGetValue(to, out var reached) ? reached : FilledAtLevel.Last().Value;
        return SharesBetween(a, b);
    }

    /// <summary>Each source's share of the progress filled between two records of the sums (<paramref name="a"/> before <paramref name="b"/>).</summary>
    public static double[] SharesBetween(double[] a, double[] b) => CarrotMeadow.Balance.Sources.Shares(b.Select((v, i) => v - a[i]).ToArray());
}

/// <summary>The settings of one run.</summary>
/// <param name="LeftOut">Side activities the player leaves alone (to measure what they change); none by default.</param>
/// <param name="Seasons">How many seasons a policy that plays seasons plays to the top level (it starts no season after the last).</param>
/// <param name="Prepare">Sets up the store before the first game starts (a test's saved game); none by default.</param>
public sealed record RunSpec(Policy Policy, int Seed, double PlaySeconds, float Dt = Player.Frame, string? TablesFolder = null,
    IReadOnlyCollection<Activity>? LeftOut = null, int Seasons = 1, Action<ISettingsStore>? Prepare = null)
{
    public string Key => Policy.Name.Replace(' ', '-') + "-seed" + Seed.ToString(CultureInfo.InvariantCulture)
        + (LeftOut is { Count: > 0 } left ? "-without-" + string.Join("-", left.Select(a => a.ToString().ToLowerInvariant())) : "");
}

/// <summary>
/// Plays one policy on a new game through <see cref="HeadlessGame"/> at the game's step until the play time is
/// over or the top level is reached, recording a sample every <see cref="SampleSeconds"/> of play and every level.
/// A policy with sessions leaves the game (it is shut down, which saves it) and starts it again on the same store
/// with the clock moved on by the time away. A policy that plays seasons says yes to a new season at the top
/// level; the game ends, the season starts in its store as the window's host starts it, and the run goes on in the
/// season's first game, until <see cref="RunSpec.Seasons"/> seasons have reached the top.
/// </summary>
public sealed class SimRun
{
    public const double SampleSeconds = 60;
    /// <summary>A store of more than this many sales counts as backlogged.</summary>
    public const double BackloggedSales = CarrotMeadow.Balance.Estimate.BackloggedSales;
    /// <summary>Seconds of play between two looks at the store's backlog.</summary>
    private const double BacklogLookSeconds = 0.5;

    public RunSpec Spec { get; }
    public List<Sample> Samples { get; } = new();
    public Milestones Milestones { get; } = new();
    /// <summary>Play seconds done so far (read by the progress display from another thread).</summary>
    public double Progress => Volatile.Read(ref _progress);
    private double _progress;

    private double _playBefore;   // play time of earlier sessions
    private double _wallBefore;   // play and time away of earlier sessions
    private double _nextSample;
    private BigInteger _earnedAtLastSample;
    private bool _incomeFromHere; // the session's income counts from the coins its first frame found
    private double _lastSampleAt;
    private int _purchasesBefore, _gradeUpsBefore, _adsBefore, _carrotsBefore, _dishesBefore, _spinsBefore, _mileageBefore, _featuresBefore;
    private double? _firstUpgrade, _firstGradeUp;
    private double _longestWait;
    private double? _lastPurchase;
    private readonly Ledger _earnedBefore = new(); // earlier sessions
    private double _nextBacklogLook, _backlogSince = double.NaN;

    public SimRun(RunSpec spec) => Spec = spec;

    public void Run(CancellationToken cancel = default)
    {
        var store = new MemorySettingsStore();
        if (Spec.Policy.OwnsNoAds) FeatureUnlockKeys.boolNoads.Write(store, true);
        Spec.Prepare?.Invoke(store);
        var startTicks = new HeadlessOptions().StartTicks;
        var rhythm = Spec.Policy.Sessions;
        while (_playBefore < Spec.PlaySeconds && !cancel.IsCancellationRequested)
        {
            var sessionLength = rhythm == null ? Spec.PlaySeconds - _playBefore : Math.Min(rhythm.PlaySeconds, Spec.PlaySeconds - _playBefore);
            var (clockAtEnd, newSeason) = PlaySession(store, startTicks, sessionLength, cancel);
            if (newSeason)
            {
                // The game ended saving itself; the season starts in its store, and its first game at once.
                SeasonStart.Apply(store, new QuietLog());
                startTicks = clockAtEnd;
                if (!double.IsNaN(_backlogSince))
                    Milestones.LongestBacklogSeconds = Math.Max(Milestones.LongestBacklogSeconds, _playBefore - _backlogSince);
                _backlogSince = double.NaN;
                continue;
            }
            if ((Milestones.Level >= SeasonStart.TopLevel && !PlaysOn) || rhythm == null) break;
            _wallBefore += rhythm.AwaySeconds;
            startTicks = clockAtEnd + (long)(rhythm.AwaySeconds * TimeSpan.TicksPerSecond);
        }
        Milestones.FirstUpgrade = _firstUpgrade;
        Milestones.FirstGradeUp = _firstGradeUp;
        Milestones.LongestPurchaseWait = _longestWait;
        Milestones.PlaySeconds = _playBefore;
        Milestones.WallSeconds = _wallBefore;
        Milestones.Earned = _earnedBefore;
        if (!double.IsNaN(_backlogSince))
            Milestones.LongestBacklogSeconds = Math.Max(Milestones.LongestBacklogSeconds, _playBefore - _backlogSince);
    }

    /// <summary>Whether the player, at the top level, would start another season (it plays <see cref="RunSpec.Seasons"/> in all).</summary>
    private bool PlaysOn => Spec.Policy.PlaysSeasons && Milestones.Seasons.Count < Spec.Seasons;

    /// <summary>Plays one session; gives the clock at its end and whether the player started a new season in it.</summary>
    private (long ClockAtEnd, bool NewSeason) PlaySession(MemorySettingsStore store, long startTicks, double seconds, CancellationToken cancel)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions
        {
            Runtime = new RuntimeOptions
            {
                Settings = store,
                Log = new QuietLog(),
                App = new HeadlessAppFacts { SystemLanguage = "English", DataPath = Spec.TablesFolder ?? AppContext.BaseDirectory, PersistentDataPath = Path.GetTempPath() },
            },
            StartTicks = startTicks,
            Seed = Spec.Seed + (int)(_playBefore / 60),
        });
        Player? player = null;
        var sessionStart = _playBefore;
        var wallStart = _wallBefore;
        player = new Player(game, Spec.Dt, _ => OnFrame(player!, sessionStart, wallStart), Spec.LeftOut);
        player.Wait(Spec.Dt); // the start steps
        var policy = Spec.Policy;
        var newSeason = false;
        while (player.PlaySeconds < seconds && !cancel.IsCancellationRequested && (player.Level < player.MaxLevel || PlaysOn))
        {
            policy.Look(player);
            if (game.TryTakeSeasonStart()) { newSeason = true; break; }
            player.Wait(policy.LookSeconds);
        }
        _playBefore = sessionStart + player.PlaySeconds;
        _wallBefore = wallStart + player.PlaySeconds;
        Record(player, sessionStart, wallStart, force: true);
        _purchasesBefore += player.Purchases;
        _gradeUpsBefore += player.GradeUps;
        _adsBefore += player.AdsTaken;
        _carrotsBefore += player.CarrotsFound;
        _dishesBefore += player.DishesCooked;
        _spinsBefore += player.Spins;
        _mileageBefore += player.MileageCollected;
        _featuresBefore += player.FeaturesBought.Count;
        foreach (var (feature, at) in player.FeaturesBought) Milestones.FeaturesBought.Add((feature, sessionStart + at));
        _earnedBefore.Add(player.Earned);
        Milestones.CarrotsFound = _carrotsBefore;
        Milestones.DishesCooked = _dishesBefore;
        Milestones.Spins = _spinsBefore;
        Milestones.MileageCollected = _mileageBefore;
        _incomeFromHere = false; // the next session's income counts from its own start, not from its saved balance
        return (game.FakeClock!.LocalNowTicks, newSeason);
    }

    private void OnFrame(Player p, double sessionStart, double wallStart)
    {
        var play = sessionStart + p.PlaySeconds;
        Volatile.Write(ref _progress, play);
        if (!_incomeFromHere)
        {
            _incomeFromHere = true;
            _earnedAtLastSample = p.ExactCoins + p.Spent;
        }
        if (p.FirstPurchaseAt is { } fp && _firstUpgrade == null) _firstUpgrade = sessionStart + fp;
        if (p.LastPurchaseAt is { } lp)
        {
            var at = sessionStart + lp;
            if (_lastPurchase is { } prev && at > prev) _longestWait = Math.Max(_longestWait, at - prev);
            else if (_lastPurchase == null) _longestWait = Math.Max(_longestWait, at);
            _lastPurchase = at;
        }
        if (p.GradeUps > 0 && _firstGradeUp == null) _firstGradeUp = play;
        var level = p.Level;
        var season = CurrentSeason(p, play);
        if (level != Milestones.Level || season.LevelAt.Count == 0)
        {
            Milestones.Level = level;
            if (!Milestones.LevelAt.ContainsKey(level))
            {
                Milestones.LevelAt[level] = play;
                Milestones.LevelAtWall[level] = wallStart + p.PlaySeconds;
                Milestones.FilledAtLevel[level] = EarnedSoFar(p).Levels;
            }
            if (!season.LevelAt.ContainsKey(level))
            {
                season.LevelAt[level] = play - season.StartPlay;
                season.FilledAtLevel[level] = EarnedSoFar(p).Levels;
            }
        }
        if (play >= _nextBacklogLook) WatchBacklog(p, play);
        if (play >= _nextSample) Record(p, sessionStart, wallStart, force: false);
    }

    /// <summary>The record of the season the player is in (a new one from the first frame of a new season's game).</summary>
    private SeasonRecord CurrentSeason(Player p, double play)
    {
        var seasons = Milestones.Seasons;
        if (seasons.Count > 0 && seasons[^1].Number == p.Season) return seasons[^1];
        var record = new SeasonRecord { Number = p.Season, BonusPermille = p.SeasonBonusPermille, StartPlay = play };
        seasons.Add(record);
        return record;
    }

    /// <summary>The progress and coins of earlier sessions and this one.</summary>
    private Ledger EarnedSoFar(Player p)
    {
        var sum = _earnedBefore.Copy();
        sum.Add(p.Earned);
        return sum;
    }

    /// <summary>How long the store holds more than <see cref="BackloggedSales"/> sales (looked at twice a second).</summary>
    private void WatchBacklog(Player p, double play)
    {
        _nextBacklogLook = play + BacklogLookSeconds;
        var season = Milestones.Seasons[^1];
        if (p.Storage > BackloggedSales * p.Batch)
        {
            Milestones.BackloggedSeconds += BacklogLookSeconds;
            season.BackloggedSeconds += BacklogLookSeconds;
            if (double.IsNaN(_backlogSince)) _backlogSince = play;
            season.LongestBacklogSeconds = Math.Max(season.LongestBacklogSeconds, play - _backlogSince);
        }
        else if (!double.IsNaN(_backlogSince))
        {
            Milestones.LongestBacklogSeconds = Math.Max(Milestones.LongestBacklogSeconds, play - _backlogSince);
            _backlogSince = double.NaN;
        }
    }

    private void Record(Player p, double sessionStart, double wallStart, bool force)
    {
        var play = sessionStart + p.PlaySeconds;
        if (!force) _nextSample += SampleSeconds;
        var earned = p.ExactCoins + p.Spent;
        var span = play - _lastSampleAt;
        var income = span > 0 ? (double)(earned - _earnedAtLastSample) / span : 0;
        _earnedAtLastSample = earned;
        _lastSampleAt = play;
        var open = 0;
        for (var i = 0; i < p.FarmCount; i++) if (p.FarmOpen(i)) open++;
        var hasMileage = p.Has(Activity.MileageShop);
        Samples.Add(new Sample(play, wallStart + p.PlaySeconds, p.Level, p.Coins, Math.Max(0, income),
            _purchasesBefore + p.Purchases, _gradeUpsBefore + p.GradeUps, _adsBefore + p.AdsTaken, p.FarmLevel, open,
            _carrotsBefore + p.CarrotsFound, _dishesBefore + p.DishesCooked, _spinsBefore + p.Spins,
            hasMileage ? p.MileagePoints : 0, _mileageBefore + p.MileageCollected, _featuresBefore + p.FeaturesBought.Count,
            p.Batch > 0 ? p.Storage / p.Batch : 0, EarnedSoFar(p), p.Season));
    }

    public string Csv()
    {
        var inv = CultureInfo.InvariantCulture;
        var sources = CarrotMeadow.Balance.Sources.All;
        static string Column(CarrotMeadow.Balance.Source s) => CarrotMeadow.Balance.Sources.Name(s).Replace(' ', '_').Replace("-", "_");
        var sb = new StringBuilder("play_seconds,wall_seconds,season,level,coins,income_per_second,purchases,grade_ups,ads,farm_level,open_farms," +
            "carrots_found,dishes_cooked,spins,mileage_points,mileage_collected,features,backlog_sales");
        foreach (var src in sources.Where(CarrotMeadow.Balance.Sources.FillsLevels)) sb.Append(",levels_from_").Append(Column(src));
        foreach (var src in sources) sb.Append(",coins_from_").Append(Column(src));
        sb.Append('\n');
        foreach (var s in Samples)
        {
            sb.Append(string.Format(inv, "{0:0.0},{1:0.0},{17},{2},{3:G6},{4:G6},{5},{6},{7},{8},{9},{10},{11},{12},{13},{14},{15},{16:0.0}",
                s.PlaySeconds, s.WallSeconds, s.Level, s.Coins, s.IncomePerSecond, s.Purchases, s.GradeUps, s.Ads, s.FarmLevel, s.OpenFarms,
                s.CarrotsFound, s.DishesCooked, s.Spins, s.MileagePoints, s.MileageCollected, s.Features, s.Backlog, s.Season));
            foreach (var src in sources.Where(CarrotMeadow.Balance.Sources.FillsLevels)) sb.Append(',').Append(s.Earned.Levels[(int)src].ToString("0.###", inv));
            foreach (var src in sources) sb.Append(',').Append(s.Earned.Coins[(int)src].ToString("G6", inv));
            sb.Append('\n');
        }
        return sb.ToString();
    }

    /// <summary>A log that keeps nothing: a long run writes many info lines.</summary>
    private sealed class QuietLog : ILog
    {
        public void Write(LogLevel level, string message) { }
    }
}
