using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Achievements;

/// <summary>
/// What a screen needs to list one achievement, read-only and in the current language: its name, sentence,
/// picture and reward, and either the moment it was reached or how far the player is.
/// </summary>
public sealed record AchievementInfo(
    string Id,
    string Name,
    string Sentence,
    string SpriteName,
    int RewardMileage,
    DateTime? ReachedAt,
    BigAmount Current,
    BigAmount Target,
    bool AtMost = false)
{
    public bool Reached => ReachedAt.HasValue;
    /// <summary>The progress, never beyond the goal (a time to beat shows as it is).</summary>
    public BigAmount Capped => AtMost || Current < Target ? Current : Target;
    /// <summary>How far toward the goal, 0 to 1 (1 once reached); for a time to beat, the goal's share of the best time so far.</summary>
    public float Progress => Reached ? 1f
        : AtMost ? (Current.Sign > 0 ? Math.Min(1f, BigAmount.Ratio(Target, Current)) : 0f)
        : BigAmount.Ratio(Capped, Target);
    /// <summary>The day it was reached ("2026-12-01"), or empty.</summary>
    public string DateText => ReachedAt?.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture) ?? "";
    /// <summary>The progress in the game's number forms: "37 / 100" (hours for the play-time goals, hours and minutes for a time to beat).</summary>
    public string ProgressText => GameAchievements.ProgressText(Id, Reached && !AtMost ? Target : Capped, Target);
}

/// <summary>
/// The game's own achievements: about thirty goals, each reached once, with the moment stored under its own
/// key ("achievement." + its id) and its mileage reward paid in the same frame (so a saved game never holds
/// one without the other). Goals are checked a few times a second in play, never from inside another
/// manager's start step (the mileage balance is not loaded before its own start). Each one reached shows a
/// notice, one after another, held while a start screen or the guide covers the main screen.
/// <para>Screens that list the achievements (the achievement pop-up, the game services' overlay) read
/// <see cref="All"/>.</para>
/// </summary>
public sealed class GameAchievements : Behaviour
{
    public static GameAchievements Instance => ManagerAccess.Current<GameAchievements>();

    /// <summary>Seconds between two checks of the goals, and how long a notice shows.</summary>
    public const float CheckSeconds = 0.25f;
    public const float NoticeSeconds = 3f;

    /// <summary>The moment (local ticks) each achievement was reached; 0 while it is not.</summary>
    public long[] reachedTicks = Array.Empty<long>();

    // The pop-up, its rows (one per achievement, in the list's order) and the notice: AchievementsFeature.Build
    // puts each into its field (the wiring test names one left empty).
    public GameObject objAchievements = null!;
    public Label labelAchievementCount = null!;
    public ScrollView scrollAchievements = null!;
    public Sprite[] spriteAchievement = Array.Empty<Sprite>();
    public ProgressBar[] slideAchievement = Array.Empty<ProgressBar>();
    public Label[] labelAchievementProgress = Array.Empty<Label>();
    public GameObject[] objAchievementReached = Array.Empty<GameObject>();
    public Label[] labelAchievementDate = Array.Empty<Label>();
    public GameObject objAchievementNotice = null!;
    public Sprite spriteNotice = null!;
    public Label labelNoticeName = null!;
    public Label labelNoticeReward = null!;
    public SoundPlayer sndAchievement = null!;

    private AchievementDef[] _defs = Array.Empty<AchievementDef>();
    private readonly Queue<int> _notices = new();
    private float _check;
    private float _noticeTime;
    private bool _loaded;

    /// <summary>
    /// The achievements, in the list's order (their goals; the texts are in <see cref="All"/>). The scene's build
    /// reads them for the rows before the tables are loaded: the recipe goal is only known once they are, so
    /// until the saved state is loaded (in the start step) it is one that cannot be reached.
    /// </summary>
    public IReadOnlyList<AchievementDef> Definitions => _loaded ? _defs : _defs.Length > 0 ? _defs : _defs = AchievementList.Create(0);

    protected override void Start() => EnsureLoaded();

    protected override void Update()
    {
        _check -= DeltaTime;
        if (_check <= 0f)
        {
            _check = CheckSeconds;
            CheckAchievements();
        }
        UpdateNotice();
    }

    // ================================================================ the read-only list

    /// <summary>Every achievement as a screen lists it, in the current language.</summary>
    public IReadOnlyList<AchievementInfo> All
    {
        get
        {
            EnsureLoaded();
            var stats = GameStatistics.Instance;
            var data = GameDataManager.Instance;
            var xml = SlXmlMgr.Instance;
            var list = new AchievementInfo[_defs.Length];
            for (var i = 0; i < _defs.Length; i++)
            {
                var a = _defs[i];
                list[i] = new AchievementInfo(a.Id, xml.GetUIText(a.NameKey) ?? a.Id, xml.GetUIText(a.SentenceKey) ?? "", a.Sprite, a.Reward,
                    reachedTicks[i] > 0 ? new DateTime(reachedTicks[i]) : null, a.Current(stats, data), a.Target, a.AtMost);
            }
            return list;
        }
    }

    /// <summary>How many are reached.</summary>
    public int ReachedCount => reachedTicks.Count(t => t > 0);

    // ================================================================ reaching

    /// <summary>Reaches every achievement whose goal is met and that was not reached before.</summary>
    public void CheckAchievements()
    {
        EnsureLoaded();
        var stats = GameStatistics.Instance;
        var data = GameDataManager.Instance;
        var any = false;
        for (var i = 0; i < _defs.Length; i++)
        {
            if (reachedTicks[i] > 0) continue;
            var a = _defs[i];
            if (!a.Met(a.Current(stats, data))) continue;
            Reach(i);
            any = true;
        }
        if (any && objAchievements.ActiveSelf) UpdateString();
    }

    /// <summary>Stores the moment, then pays the reward: both land in the same frame's commit, so it is paid once.</summary>
    private void Reach(int i)
    {
        var a = _defs[i];
        var now = Now();
        reachedTicks[i] = now;
        AchievementKeys.achievementReached[i].Write(Runtime.Settings, now);
        OV_MileageManager.Instance.GetMileage(a.Reward);
        _notices.Enqueue(i);
        Runtime.Log.Info("Achievement reached: " + a.Id);
    }

    // ================================================================ the notice

    private void UpdateNotice()
    {
        if (objAchievementNotice.ActiveSelf)
        {
            _noticeTime -= DeltaTime;
            if (_noticeTime <= 0f) objAchievementNotice.SetActive(false);
            return;
        }
        if (_notices.Count == 0 || OV_MileageManager.ScreenAboveShown()) return;
        var a = _defs[_notices.Dequeue()];
        spriteNotice.SpriteName = a.Sprite;
        labelNoticeName.Text = SlXmlMgr.Instance.GetUIText(a.NameKey) ?? a.Id;
        labelNoticeReward.Text = "+" + OV_MileageManager.Points(a.Reward);
        _noticeTime = NoticeSeconds;
        objAchievementNotice.SetActive(true);
        sndAchievement.Play();
    }

    /// <summary>Notices still waiting to show.</summary>
    public int PendingNotices => _notices.Count;

    // ================================================================ the pop-up

    public void OnAchievementsPop()
    {
        objAchievements.SetActive(true);
        UpdateString();
    }

    public void OffAchievementsPop() => objAchievements.SetActive(false);

    /// <summary>Each row shows its picture in colour once reached, with the day; otherwise faded, with its progress.</summary>
    public void UpdateString()
    {
        var all = All;
        labelAchievementCount.Text = ReachedCount.ToString(CultureInfo.InvariantCulture) + " / " + all.Count.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < all.Count && i < spriteAchievement.Length; i++)
        {
            var a = all[i];
            spriteAchievement[i].Color = a.Reached ? Color.White : new Color(1f, 1f, 1f, 0.4f);
            objAchievementReached[i].SetActive(a.Reached);
            slideAchievement[i].GameObject.SetActive(!a.Reached);
            labelAchievementProgress[i].GameObject.SetActive(!a.Reached);
            slideAchievement[i].Value = a.Progress;
            labelAchievementProgress[i].Text = a.ProgressText;
            labelAchievementDate[i].Text = a.DateText;
        }
    }

    /// <summary>
    /// "current / goal" in the game's number forms; the play-time goals count whole hours, and a time to beat
    /// shows the best time so far ("-" before one) over the goal in hours and minutes: "4H:32M / 3H:0M".
    /// </summary>
    public static string ProgressText(string id, BigAmount current, BigAmount target)
    {
        if (AchievementList.CountsHours(id))
            return Hours(current) + " / " + Hours(target) + " H";
        if (AchievementList.IsTimeToBeat(id))
            return (current.Sign > 0 ? HoursMinutes(current) : Statistics.GameStatistics.NoneYet) + " / " + HoursMinutes(target);
        return Short(current) + " / " + Short(target);

        static string Hours(BigAmount seconds) => ((long)seconds / 3600).ToString("N0", CultureInfo.InvariantCulture);
        static string HoursMinutes(BigAmount seconds) =>
            Hours(seconds) + "H:" + ((long)seconds / 60 % 60).ToString(CultureInfo.InvariantCulture) + "M";
        // Counts below a million keep their digits; larger ones take the game's short form with unit letters.
        static string Short(BigAmount n) => n < 1_000_000 ? ((long)n).ToString("N0", CultureInfo.InvariantCulture) : NumtoString.ChageNum(n);
    }

    // ================================================================ store

    /// <summary>
    /// Reads the reached moments once, the first time they are needed. A key is only ever written when its
    /// achievement is reached, so one whose moment is damaged was reached and paid: it counts as reached at
    /// the present moment (as its line says), which is stored over it, and it is not paid again.
    /// </summary>
    public void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        // The tables are loaded by now (their creation step runs before any start step), so the recipe goal is the table's.
        _defs = AchievementList.Create(Cooking.GameCookManager.RecipeCountInTable());
        reachedTicks = new long[_defs.Length];
        var s = Runtime.Settings;
        var log = Runtime.Log;
        for (var i = 0; i < _defs.Length; i++)
        {
            var key = AchievementKeys.achievementReached[i];
            if (!key.IsStored(s)) continue;
            if (key.Read(s, log) is { } ticks)
            {
                reachedTicks[i] = Math.Max(1L, ticks);
                continue;
            }
            reachedTicks[i] = Now();
            key.Write(s, reachedTicks[i]);
        }
    }

    private long Now() => Math.Max(1L, Runtime.Clock.LocalNowTicks);
}
