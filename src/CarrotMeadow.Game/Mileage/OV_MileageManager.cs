using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// Mileage points: the balance, one point for every 180 seconds of play, a free bonus of 100 points every
/// 18 hours whose countdown also runs while the game is closed, and 100 points for the first visit of each
/// promoted game's store page; the mileage pop-up and the promoted-games pop-up.
/// </summary>
public sealed class OV_MileageManager : Behaviour
{
    public static OV_MileageManager Instance => ManagerAccess.Current<OV_MileageManager>();

    /// <summary>Seconds of play for one point, the free bonus and the reward of a promoted game's first visit.</summary>
    public const float PlayTimePerPoint = 180f;
    public const int FreeBonusPoints = 100;
    public const int GamePagePoints = 100;
    /// <summary>Number of promoted-game slots.</summary>
    public const int GameSlotCount = 4;

    public float _offlineCheckTime;
    public int _userMileagePoint;
    public float _timeBonusMileage = 64800f;
    public float _timeBonusMileageTarget = 64800f;
    public bool _boolCanGetFreeMileage;
    // The scene's objects and widgets: MileageFeature.Build puts each into its field (the wiring test names one left empty).
    public GameObject _objCanGetBtn = null!;
    public GameObject _objMileageBonusPop = null!;
    public Label _labelUserMileage = null!;
    public Label _labelTimeBonus = null!;
    public float _offlineTime;
    public float _playTime;
    public GameObject _objOrvoGames = null!;
    public GameObject[] _objGameSlotCover = Array.Empty<GameObject>();
    public Label[] _labelGetState = Array.Empty<Label>();
    public bool[] _boolGetMileage = new bool[GameSlotCount];

    private Action? _onShutdown;
    private bool _loaded;
    /// <summary>The whole seconds of the countdown last stored.</summary>
    private int _storedCountdownSecond = int.MinValue;
    /// <summary>
    /// The countdown counted in double precision: a float rounds 1/60 s taken off it to its own step (1/256 s
    /// above nine hours, 1/512 s below), so in single precision the countdown ran 6 % slow above nine hours and
    /// 5 % fast between four and a half and nine.
    /// </summary>
    private double _countdown = double.NaN;

    protected override void Awake()
    {
        _onShutdown = () =>
        {
            // A game that never loaded its points must not write a new game's over them.
            if (_loaded) SaveMileage();
        };
        Runtime.ShuttingDown += _onShutdown;
    }

    protected override void OnDestroy()
    {
        if (_onShutdown != null) Runtime.ShuttingDown -= _onShutdown;
    }

    protected override void Start()
    {
        LoadMileage();
        _loaded = true;
        OffLineTimeCheck();
    }

    protected override void Update()
    {
        _offlineCheckTime += DeltaTime;
        if (_offlineCheckTime >= 30f)
        {
            OV_ReconnectTime.Instance.SetCurr();
            _offlineCheckTime = 0f;
        }
        UpdateFreeMileageTime();
        PlaytimeGet();
        // An ordinary shortcut of a hardware keyboard; it waits while a screen that draws over the pop-up is up.
        if (Runtime.Input.GetKeyDown(Key.M) && !ScreenAboveShown()) OnMileagePop();
    }

    /// <summary>
    /// Whether one of the screens drawn over the mileage pop-up is shown: the start logo, the terms, the exit
    /// question, or a panel or tip of the guide. A pop-up opened under them would only show once they close.
    /// </summary>
    public static bool ScreenAboveShown()
    {
        var ui = UIManager.Instance;
        var guide = GameTutorial.Instance;
        GameObject[] above =
        {
            ui.objLogo, ui.objTerms, ui.objExitPop,
            guide.tuto01, guide.tuto02, guide.tuto03, guide.tuto04, guide.tuto05, guide.tuto06, guide.tuto5Level, guide.tuto30Level,
        };
        return above.Any(screen => screen.ActiveInHierarchy);
    }

    // ================================================================ points

    public void GetMileage(int num)
    {
        Statistics.GameStatistics.Instance.CountMileageEarned(num);
        _userMileagePoint = (int)Math.Clamp((long)_userMileagePoint + num, int.MinValue, int.MaxValue);
        AfterChange();
    }

    public void UseMileage(int num)
    {
        Statistics.GameStatistics.Instance.CountMileageSpent(num);
        _userMileagePoint = (int)Math.Clamp((long)_userMileagePoint - num, int.MinValue, int.MaxValue);
        AfterChange();
    }

    private void AfterChange()
    {
        OnPopStringUpdate();
        SaveMileage();
        OV_MileageUse.Instance.StringUpdate();
    }

    /// <summary>The free bonus, when it is waiting: the flag is cleared and stored together with the points.</summary>
    public void GetTimeBonusMileage()
    {
        if (!_boolCanGetFreeMileage) return;
        _boolCanGetFreeMileage = false;
        GetMileage(FreeBonusPoints);
    }

    /// <summary>One point for every 180 s of play within one run; the time above 180 s is dropped.</summary>
    public void PlaytimeGet()
    {
        _playTime += DeltaTime;
        if (_playTime < PlayTimePerPoint) return;
        _playTime = 0f;
        GetMileage(1);
    }

    /// <summary>
    /// The free bonus's countdown in play; at its end the bonus waits to be collected. The countdown is stored
    /// as its whole seconds change, so a game ended without its shutdown step loses less than a second of it.
    /// </summary>
    public void UpdateFreeMileageTime()
    {
        if (_boolCanGetFreeMileage) return;
        // Counted on from the float shown whenever something else set it.
        if ((float)_countdown != _timeBonusMileage) _countdown = _timeBonusMileage;
        _countdown -= DeltaTime;
        _timeBonusMileage = (float)_countdown;
        if (_timeBonusMileage <= 0f)
        {
            _boolCanGetFreeMileage = true;
            _timeBonusMileage = _timeBonusMileageTarget;
            SaveMileage();
        }
        else if ((int)_timeBonusMileage != _storedCountdownSecond) SaveCountdown();
        OnPopStringUpdate();
    }

    /// <summary>At start: the time away since the game was last seen shortens the free bonus's countdown.</summary>
    public void OffLineTimeCheck() => OffLineTimeCheck(OV_ReconnectTime.Instance.GetElapsedTime());

    /// <summary>
    /// <paramref name="secondsAway"/> seconds away shorten the free bonus's countdown; stored at once, in the
    /// frame that counted them, so a game ended soon after keeps them.
    /// </summary>
    public void OffLineTimeCheck(float secondsAway)
    {
        // A clock set back gives a negative time away, which counts as none.
        var e = MathF.Max(0f, secondsAway);
        _offlineTime = e;
        _timeBonusMileage -= e;
        if (_timeBonusMileage <= 0f)
        {
            _boolCanGetFreeMileage = true;
            _timeBonusMileage = _timeBonusMileageTarget;
        }
        OnPopStringUpdate();
        SaveCountdown();
        MileageKeys._boolCanGetFreeMileage.Write(Runtime.Settings, _boolCanGetFreeMileage);
    }

    // ================================================================ texts

    public void OnPopStringUpdate()
    {
        _labelUserMileage.Text = Points(_userMileagePoint);
        _labelTimeBonus.Text = CountdownText(_timeBonusMileage);
        _objCanGetBtn.SetActive(!_boolCanGetFreeMileage);
    }

    /// <summary>A balance grouped by thousands: 12345 shows as 12,345.</summary>
    public static string Points(int points) => TextCache.Format("", points, "N0");

    /// <summary>The countdown as hours, minutes and seconds without padding: 64799.5 s shows as 17H:59M:59S.</summary>
    /// <remarks>Shown every frame while the countdown runs: the text is written on the stack and comes from the text cache.</remarks>
    public static string CountdownText(float t)
    {
        var hours = (int)(t / 3600f % 24f);
        var minutes = (int)(t / 60f % 60f);
        var seconds = (int)(t % 60f);
        var inv = CultureInfo.InvariantCulture;
        Span<char> buf = stackalloc char[64];
        var n = 0;
        hours.TryFormat(buf, out var w, "N0", inv); n += w;
        "H:".AsSpan().CopyTo(buf[n..]); n += 2;
        minutes.TryFormat(buf[n..], out w, "N0", inv); n += w;
        "M:".AsSpan().CopyTo(buf[n..]); n += 2;
        seconds.TryFormat(buf[n..], out w, "N0", inv); n += w;
        buf[n++] = 'S';
        return TextCache.Get(buf[..n]);
    }

    // ================================================================ pop-ups

    public void OnMileagePop()
    {
        _objMileageBonusPop.SetActive(true);
        OnPopStringUpdate();
    }

    public void OffMileagePop()
    {
        _objMileageBonusPop.SetActive(false);
        SaveMileage();
        OV_ReconnectTime.Instance.SetCurr();
    }

    public void OnOrvoGamePop()
    {
        _objOrvoGames.SetActive(true);
        CheckGamesState();
    }

    public void OffOrvoGamePop() => _objOrvoGames.SetActive(false);

    public void CheckGamesState()
    {
        for (var i = 0; i < _objGameSlotCover.Length && i < _boolGetMileage.Length; i++)
        {
            if (i < _labelGetState.Length) _labelGetState[i].Text = _boolGetMileage[i] ? "Complete" : "Download";
            _objGameSlotCover[i].SetActive(_boolGetMileage[i]);
        }
    }

    /// <summary>The store page of a promoted-game slot, by slot.</summary>
    public static string? GamePage(int num) => num switch
    {
        0 => WebAddresses.SolvineStorePage,
        1 => WebAddresses.TilehopStorePage,
        2 => WebAddresses.StorePage,
        3 => WebAddresses.PitlodeStorePage,
        _ => null,
    };

    /// <summary>Opens a promoted game's store page; its first visit pays 100 points.</summary>
    public void GotoPage(int num)
    {
        if (GamePage(num) is { } page && num < _boolGetMileage.Length)
        {
            WebPages.Instance.Open(page);
            if (!_boolGetMileage[num])
            {
                _boolGetMileage[num] = true;
                GetMileage(GamePagePoints);
            }
        }
        SaveMileage();
        CheckGamesState();
    }

    public void OnOfferwall() => Runtime.Log.Info("오퍼월을 불러옵니다.");

    // ================================================================ store

    public void SaveMileage()
    {
        var s = Runtime.Settings;
        MileageKeys._userMileagePoint.Write(s, _userMileagePoint);
        SaveCountdown();
        MileageKeys._boolCanGetFreeMileage.Write(s, _boolCanGetFreeMileage);
        MileageKeys._boolGetMileage.Write(s, _boolGetMileage);
    }

    private void SaveCountdown()
    {
        MileageKeys._timeBonusMileage.Write(Runtime.Settings, _timeBonusMileage);
        _storedCountdownSecond = (int)_timeBonusMileage;
    }

    /// <summary>
    /// Reads the stored keys: a missing one keeps its field, a damaged one too (with the key's error line), and
    /// the slots' flags are brought to the four slots.
    /// </summary>
    public void LoadMileage()
    {
        var s = Runtime.Settings;
        var log = Runtime.Log;
        _userMileagePoint = MileageKeys._userMileagePoint.Read(s, log, _userMileagePoint);
        _timeBonusMileage = MileageKeys._timeBonusMileage.Read(s, log, _timeBonusMileage);
        _boolCanGetFreeMileage = MileageKeys._boolCanGetFreeMileage.Read(s, log, _boolCanGetFreeMileage);
        _boolGetMileage = MileageKeys._boolGetMileage.Read(s, log, _boolGetMileage);
        OV_MileageUse.Instance.StringUpdate();
    }
}
