using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Seasons;

/// <summary>
/// The seasons: the season played and its bonus (read the first time something asks, since the economy's own
/// start step derives its sale values from the bonus), the season's time to the top level, the new season's
/// pop-up ("objSeasonPop": what starts again, what stays, what the next season brings, and the question), the
/// welcome of a new season, and the season's tag on the level pill. Starting a season is the host's: the
/// player's yes marks it (<see cref="seasonToStart"/>), the game runs no further step, and the host ends the game
/// and starts the season in the saved game (<see cref="SeasonStart"/>, <see cref="HeadlessGame.TryTakeSeasonStart"/>).
/// </summary>
public sealed class SeasonManager : Behaviour
{
    public static SeasonManager Instance => ManagerAccess.Current<SeasonManager>();

    /// <summary>The player said yes to a new season; the host takes it after the step.</summary>
    public bool seasonToStart;

    public GameObject objSeasonPop = null!;
    /// <summary>"Season 1, bonus +0 %": the season played now.</summary>
    public Label labelSeasonNow = null!;
    /// <summary>What the next season's bonus would be if it started now.</summary>
    public Label labelSeasonNext = null!;
    /// <summary>The question and its start control, shown at the top level; the line that says how to get there below it.</summary>
    public GameObject objSeasonQuestion = null!;
    public GameObject objSeasonStart = null!;
    public GameObject objSeasonLocked = null!;
    /// <summary>"Not now", which closes the pop-up: beside the start control, or alone in the middle below the top level.</summary>
    public GameObject objSeasonNotNow = null!;
    public GameObject objSeasonWelcome = null!;
    public Label labelSeasonWelcome = null!;
    /// <summary>The tag on the level pill (shown from the second season or with a bonus) and its text.</summary>
    public GameObject objSeasonTag = null!;
    public Label labelSeasonTag = null!;
    /// <summary>The season's sign on the level-up control, shown while a new season may start.</summary>
    public GameObject objSeasonReadyMark = null!;

    private SeasonState? _state;
    private bool _mended;
    private bool _atTop;

    /// <summary>The seasons as stored (read once, the first time something asks).</summary>
    public SeasonState State
    {
        get
        {
            if (_state == null)
            {
                _state = SeasonState.Read(Runtime.Settings, Runtime.Log, out _mended);
            }
            return _state;
        }
    }

    /// <summary>The season being played (1 for the first).</summary>
    public int SeasonNumber => State.Number;

    /// <summary>The bonus of the finished seasons in thousandths: every earning of a sale and every level-up credit is (1 + bonus) times as large.</summary>
    public int BonusPermille => State.BonusPermille;

    protected override void Start()
    {
        var state = State;
        // A bonus or season read as damaged is written back as it is used, so its line is not said at every start.
        if (_mended) state.Write(Runtime.Settings);
        _mended = false;
        RefreshTag();
        if (SeasonKeys.seasonWelcome.Read(Runtime.Settings, Runtime.Log)) UIManager.Instance.ShowInTurn(OnWelcomePop);
    }

    // The top level is noted in the step, once every start step (the statistics' among them) has run.
    protected override void Update() => NoteTopLevel();

    /// <summary>Whether the user level is at the top, where a new season may start.</summary>
    public bool AtTopLevel => GameDataManager.Instance.userLevel >= SeasonStart.TopLevel;

    /// <summary>Seconds of play of this season and coins it earned so far (from the statistics).</summary>
    public double SecondsThisSeason => State.SecondsThisSeason(GameStatistics.Instance.TimePlayedTotal);
    public BigAmount CoinsThisSeason => State.CoinsThisSeason(GameStatistics.Instance.coinsEarned);

    /// <summary>The fastest season's seconds to the top level, this one's included once it got there; 0 before any.</summary>
    public int FastestSeconds => State.FastestWithThis;

    /// <summary>The bonus the next season would start with if it started now.</summary>
    public int NextBonusPermille => State.NextBonus(GameStatistics.Instance.coinsEarned);

    /// <summary>
    /// The first step at the top level stores the season's time to it (a game already there before seasons were
    /// counted stores its play time so far), and shows the season's sign on the level-up control.
    /// </summary>
    private void NoteTopLevel()
    {
        var top = AtTopLevel;
        if (top == _atTop) return;
        _atTop = top;
        objSeasonReadyMark.SetActive(top);
        if (!top || State.TopSeconds > 0) return;
        _state = State with { TopSeconds = Math.Max(1, (int)Math.Min(int.MaxValue, Math.Floor(SecondsThisSeason))) };
        SeasonKeys.seasonTopSeconds.Write(Runtime.Settings, _state.TopSeconds);
    }

    // ================================================================ the pop-ups

    /// <summary>Shows the new season's pop-up: the season now, what the next would bring, and the question at the top level.</summary>
    public void OnSeasonPop()
    {
        var state = State;
        labelSeasonNow.Text = Text(SeasonTexts.Now, Count(state.Number), SeasonFormulas.PercentText(state.BonusPermille));
        labelSeasonNext.Text = Text(SeasonTexts.Brings, Count(state.Number + 1), SeasonFormulas.PercentText(NextBonusPermille));
        var top = AtTopLevel;
        objSeasonQuestion.SetActive(top);
        objSeasonStart.SetActive(top);
        objSeasonLocked.SetActive(!top);
        var place = objSeasonNotNow.LocalPosition;
        objSeasonNotNow.LocalPosition = place with { X = top ? SeasonsFeature.NotNowX : 0f };
        objSeasonPop.SetActive(true);
    }

    public void OffSeasonPop() => objSeasonPop.SetActive(false);

    /// <summary>
    /// The player's yes: at the top level the game ends after this step and the new season starts in the saved
    /// game. Below it nothing happens (the control is not shown there).
    /// </summary>
    public void StartNewSeason()
    {
        if (!AtTopLevel || seasonToStart) return;
        seasonToStart = true;
        objSeasonPop.SetActive(false);
        Runtime.Log.Info($"The player starts season {Count(State.Number + 1)}.");
    }

    /// <summary>The welcome of a new season, with its bonus.</summary>
    public void OnWelcomePop()
    {
        var state = State;
        labelSeasonWelcome.Text = Text(SeasonTexts.Welcome, Count(state.Number), SeasonFormulas.PercentText(state.BonusPermille));
        objSeasonWelcome.SetActive(true);
    }

    /// <summary>Closes the welcome; it is not shown again.</summary>
    public void OffWelcomePop()
    {
        objSeasonWelcome.SetActive(false);
        SeasonKeys.seasonWelcome.Delete(Runtime.Settings);
    }

    /// <summary>The tag on the level pill: the season and its bonus, from the second season (or any bonus) on.</summary>
    public void RefreshTag()
    {
        var state = State;
        var shown = state.Number > 1 || state.BonusPermille > 0;
        objSeasonTag.SetActive(shown);
        if (shown) labelSeasonTag.Text = Count(state.Number) + "  " + SeasonFormulas.PercentText(state.BonusPermille);
    }

    private static string Count(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>The text of row <paramref name="row"/> in the current language with its places filled (the statistics' season lines use it too).</summary>
    public static string Text(int row, params string[] args)
    {
        var text = SlXmlMgr.Instance.GetUIText(row) ?? "";
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }
}
