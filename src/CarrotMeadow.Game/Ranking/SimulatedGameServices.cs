using System.Globalization;
using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// Game services that run inside the game: initialising the component builds its screens, sign-in always
/// succeeds, and the leaderboard and achievement screens are overlays drawn over the game. The scores the game
/// reports are read from the source it hands over (<see cref="IScoreSource"/>); the service keeps the best of
/// each board for the run and places the player among made-up players (<see cref="MadeUpField"/>) made from the
/// machine's ranking seed. The achievement screen lists the achievements the game keeps itself
/// (<see cref="AchievementsScreen"/>). Nothing leaves the machine.
/// </summary>
public sealed class SimulatedGameServices : IGameServices
{
    private readonly GameRuntime _runtime;
    private GameServiceScreens? _screens;
    private IScoreSource? _source;
    private readonly Dictionary<string, BigInteger> _best = new(StringComparer.Ordinal);
    private readonly Dictionary<string, MadeUpField> _fields = new(StringComparer.Ordinal);
    private int _seed;
    private int _boardShown;

    public SimulatedGameServices(GameRuntime runtime) => _runtime = runtime;

    // ---------------------------------------------------------------- test controls

    public int SignIns { get; private set; }
    public int LeaderboardRequests { get; private set; }
    public int AchievementRequests { get; private set; }
    public int ScoreReports { get; private set; }
    /// <summary>The objects of the screens (null before <see cref="Initialize"/>).</summary>
    public GameServiceScreens? Screens => _screens;

    /// <summary>The best score the game reported on <paramref name="board"/>, null before any.</summary>
    public BigInteger? Best(string board) => _best.TryGetValue(board, out var v) ? v : null;

    // ---------------------------------------------------------------- IGameServices

    public bool IsInitialized => _screens != null;

    /// <summary>Creates the service's screens as the last objects of the canvas, so they draw over the game.</summary>
    public void Initialize()
    {
        if (_screens != null) return;
        var parent = _runtime.Find("Canvas") ?? _runtime.Root;
        var layer = _runtime.CreateObject("GameServiceScreens", parent);
        _screens = layer.AddComponent<GameServiceScreens>();
        _screens.Build(ShowBoard);
    }

    public bool IsGameServicesInitialized { get; private set; }

    public void InitializeGameServices()
    {
        if (!Ready("sign in")) return;
        if (IsGameServicesInitialized) return;
        IsGameServicesInitialized = true;
        SignIns++;
        _runtime.Log.Info("Game services: the player is signed in.");
    }

    public void ShowLeaderboards()
    {
        if (!Ready("show the leaderboards")) return;
        LeaderboardRequests++;
        if (!SignedIn("the leaderboards are not shown")) return;
        _screens!.Show(leaderboards: true);
        ShowBoard(_boardShown);
    }

    public void ShowAchievements()
    {
        if (!Ready("show the achievements")) return;
        AchievementRequests++;
        if (!SignedIn("the achievements are not shown")) return;
        _screens!.Show(leaderboards: false);
    }

    public void ReportScores(IScoreSource scores)
    {
        if (!Ready("report scores") || !SignedIn("the scores are not reported")) return;
        ScoreReports++;
        _source = scores;
        foreach (var board in scores.Boards)
        {
            var score = scores.Score(board.Id);
            if (score is not { } s) continue;
            if (!_best.TryGetValue(board.Id, out var best) || (board.LowerIsBetter ? s < best : s > best)) _best[board.Id] = s;
        }
    }

    public void LoadScores(string board, int count, Action<string, LoadedScore?> onLocal, Action<string, IReadOnlyList<LoadedScore>?> onPage)
    {
        if (!Ready("load scores") || !SignedIn("no scores are loaded")) return;
        var field = Field(board);
        if (field == null)
        {
            onLocal(board, null);
            onPage(board, null);
            return;
        }
        var page = field.Page(Best(board), count, s => _source!.Format(board, s), out var local);
        onLocal(board, local);
        onPage(board, page);
    }

    // ---------------------------------------------------------------- the boards

    /// <summary>The made-up players of a board the game reported (null for a board it never named).</summary>
    private MadeUpField? Field(string board)
    {
        var info = _source?.Boards.FirstOrDefault(b => b.Id == board);
        if (info == null) return null;
        if (_fields.TryGetValue(board, out var field)) return field;
        field = new MadeUpField(Seed(), info);
        _fields[board] = field;
        return field;
    }

    /// <summary>The machine's ranking seed, drawn and stored the first time a board is made.</summary>
    private int Seed()
    {
        if (_seed > 0) return _seed;
        _seed = RankingKeys.rankingSeed.Read(_runtime.Settings, _runtime.Log);
        if (_seed > 0) return _seed;
        _seed = _runtime.Random.Int(1, int.MaxValue - 1);
        RankingKeys.rankingSeed.Write(_runtime.Settings, _seed);
        return _seed;
    }

    /// <summary>Fills the leaderboard screen with board <paramref name="index"/> of the game's boards.</summary>
    private void ShowBoard(int index)
    {
        var screens = _screens!;
        if (_source == null || _source.Boards.Count == 0)
        {
            screens.ShowNoScores();
            return;
        }
        var boards = _source.Boards;
        _boardShown = Math.Clamp(index, 0, boards.Count - 1);
        var board = boards[_boardShown];
        var field = Field(board.Id)!;
        var page = field.Page(Best(board.Id), GameServiceScreens.BoardRows, s => _source.Format(board.Id, s), out var local);
        var players = field.Players.Count + (local != null ? 1 : 0);
        screens.ShowBoard(boards.Select(b => _source.Texts(b.Id).Title).ToArray(), _boardShown, _source.Texts(board.Id), local, page,
            players.ToString("N0", CultureInfo.InvariantCulture));
    }

    private bool Ready(string what)
    {
        if (_screens != null) return true;
        _runtime.Log.Warning("Game services not initialised; cannot " + what + ".");
        return false;
    }

    private bool SignedIn(string otherwise)
    {
        if (IsGameServicesInitialized) return true;
        _runtime.Log.Info("Game services: not signed in; " + otherwise + ".");
        return false;
    }
}
