using System.Diagnostics;
using CarrotMeadow.Desktop.Art;
using CarrotMeadow.Desktop.Audio;
using CarrotMeadow.Desktop.Rendering;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// The desktop program: opens the saved game and the log, checks for a display, starts loading the font and the
/// art, opens the window, builds the scene, runs the frame loop (the mouse and keys into the game's input, the
/// game stepped by the real time of each frame, the widget tree drawn) and on closing runs the game's shutdown
/// step, which saves, before the window and the sound go away. An unexpected error anywhere ends with a message,
/// a crash file and the saved game as of its last whole frame.
/// </summary>
public sealed class DesktopHost : IFrameTarget
{
    public const string Title = "Carrot Meadow";
    public const string LogFileName = "carrotmeadow.log";
    /// <summary>Pixels painted per canvas unit: sharp up to a window one and a half times the canvas.</summary>
    public const float ArtPixelsPerUnit = 1.5f;
    /// <summary>The exit code when no display can be found to open the window on (a code of its own; see the README's list).</summary>
    public const int NoDisplayExitCode = 9;
    /// <summary>Exit code of a game whose shipped tables are damaged (it showed the damaged-data screen).</summary>
    public const int DamagedDataExitCode = 6;
    /// <summary>Exit code of a game that could not open its saved game (the message says why).</summary>
    public const int StoreExitCode = 3;
    /// <summary>Exit code of a window that could not be opened.</summary>
    public const int WindowExitCode = 4;
    /// <summary>Exit code of a --screenshot picture that could not be written.</summary>
    public const int ScreenshotExitCode = 5;

    /// <summary>Frames the bench option plays, and the first ones it leaves out of its figures (the farms filling up).</summary>
    public const int BenchFrames = 900;
    public const int BenchSettleFrames = 300;

    private readonly CommandLine _args;
    private readonly string _dataDir;
    private readonly string _cacheDir;
    private readonly LaterLog _early = new();

    // What the start-up's steps open, in their order; Close ends whatever is open.
    private IReadOnlyList<string> _damaged = Array.Empty<string>();
    private ISettingsStore? _store;
    /// <summary>Whether a game of this window has ended for another (an import, a new season).</summary>
    private bool _gameEnded;
    private FileLog? _fileLog;
    private ILog _log = new ConsoleLog();
    private Task<(FontChoice? Choice, SortedSet<int> CodePoints, PreparedFonts Prepared)>? _fontTask;
    private Task<AtlasPixels>? _pixelsTask;
    private Task<byte[][]>? _iconTask;
    private GameWindow? _window;
    private FontSet? _fonts;
    private SpriteAtlas? _atlas;
    private DesktopAudio? _audio;
    private Renderer? _renderer;
    private ClipboardShareService? _sharing;
    private HeadlessGame? _game;
    private GameRuntime? _runtime;

    // The frame loop's.
    private readonly FixedStepper _galleryStepper = new(); // the gallery's and the damaged-data screen's; the game has its own
    private Action<float>? _runtimeStep;
    private readonly KeyEvents _keys = KeyEvents.OfWindow();
    private Action? _toggleFullscreen; // the window's, made once: a frame allocates nothing for it
    private int _frames;
    private int _exitCode;
    private bool _stop;
    private bool _inStep;
    private bool _shotTaken;
    private double _windowMs, _gameMs, _firstFrameMs;
    private readonly Stopwatch _loopWatch = new();
    private long _stepTicks, _drawTicks, _presentTicks;
    private long _benchPixels, _benchFrames;
    private readonly Stopwatch _benchWatch = new();

    public DesktopHost(CommandLine args, string dataDir, string? cacheDir = null)
    {
        _args = args;
        _dataDir = dataDir;
        _cacheDir = cacheDir ?? Path.Combine(dataDir, "cache");
    }

    public int Run()
    {
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
        try
        {
            if (OpenStore() is { } storeFailure) return storeFailure;
            OpenLog();
            if (CheckDisplay() is { } noDisplay) return noDisplay;
            StartLoading();
            if (OpenWindow() is { } noWindow) return noWindow;
            StartScene();
            RunFrames();
            return ShutDown();
        }
        catch (Exception ex)
        {
            return Crash(ex);
        }
        finally
        {
            Close();
            AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
        }
    }

    // ================================================================ start-up

    /// <summary>
    /// The shipped tables are checked first: with damaged ones the saved game is neither opened nor written. The
    /// saved game is opened before anything is written, so a second copy of the game on the same folder stops here
    /// and leaves everything as it is. Every failure ends with a message naming the cause and the folder, and exit
    /// code 3.
    /// </summary>
    private int? OpenStore()
    {
        _damaged = _args.Gallery ? Array.Empty<string>() : ShippedTableCheck.Find(AppContext.BaseDirectory);
        try
        {
            Directory.CreateDirectory(_dataDir);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Console.Error.WriteLine(UserFolders.CannotMake(_dataDir, ex));
            return StoreExitCode;
        }
        if (_args.Gallery || _damaged.Count > 0) return null;
        _store = TryOpenStore(_early, out var failure);
        if (failure == null) return null;
        Console.Error.WriteLine(failure.Message);
        return StoreExitCode;
    }

    /// <summary>
    /// Opens the data folder's saved game; null with the cause when it cannot be opened. Whatever stops the open is
    /// told in words, never as a crash with a stack trace.
    /// </summary>
    private ISettingsStore? TryOpenStore(ILog log, out StoreOpenException? failure)
    {
        failure = null;
        try
        {
            return SettingsStoreFactory.OpenInFolder(_dataDir, log);
        }
        catch (Exception ex)
        {
            failure = StoreOpenException.From(_dataDir, ex);
            return null;
        }
    }

    /// <summary>The log in the data folder (the console when it cannot be written), with what the store wrote while it opened.</summary>
    private void OpenLog()
    {
        try
        {
            _fileLog = new FileLog(Path.Combine(_dataDir, LogFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Carrot Meadow cannot write its log in the folder \"{_dataDir}\" ({ex.Message}); it writes to the console instead.");
        }
        _log = _fileLog == null ? new ConsoleLog() : _args.Verbose ? new TeeLog(_fileLog, new ConsoleLog()) : _fileLog;
        _early.SendTo(_log); // what the store wrote while it opened, and everything it writes later
        _log.Info($"Carrot Meadow {CrashReport.Version} starts; data folder {_dataDir}.");
        if (_damaged.Count > 0)
        {
            DamagedDataScreen.LogProblems(_log, _damaged);
            Console.Error.WriteLine($"Carrot Meadow's data tables are damaged; reinstall the game. The saved game was not opened. Details: {Path.Combine(_dataDir, LogFileName)}");
        }
    }

    /// <summary>Without a display Raylib's start would crash the process: say so and how to get one instead.</summary>
    private int? CheckDisplay()
    {
        if (DisplayCheck.Problem() is not { } noDisplay) return null;
        _log.Error(noDisplay + " " + DisplayCheck.Advice);
        Console.Error.WriteLine("Carrot Meadow cannot open its window. " + noDisplay);
        Console.Error.WriteLine(DisplayCheck.Advice);
        return NoDisplayExitCode;
    }

    /// <summary>
    /// What needs no window is read while the window opens: the font to use (fontconfig runs as a program) with
    /// the characters of the game's texts, the art's pixels (from the art cache, or painted) and the window's icon.
    /// </summary>
    private void StartLoading()
    {
        var tables = Path.Combine(AppContext.BaseDirectory, "Data", "Tables");
        var log = _log;
        Raylib.SetTraceLogLevel(_args.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        _fontTask = Task.Run(() =>
        {
            var choice = FontFinder.Find(log);
            var codePoints = FontFinder.GameCodePoints(tables);
            foreach (var c in DamagedDataScreen.AllText) codePoints.Add(c); // the damaged-data screen's own texts
            return (choice, codePoints, FontSet.Prepare(choice, codePoints));
        });
        var cacheDir = _cacheDir;
        _pixelsTask = Task.Run(() => SpriteAtlas.ReadPixels(SpriteRegistry.All, ArtPixelsPerUnit, log, cacheDir,
            Viewport.Fit(GameWindow.DefaultWidth, GameWindow.DefaultHeight).Scale));
        _iconTask = Task.Run(GameIcon.PaintWindowSizes);
    }

    private int? OpenWindow()
    {
        _window = GameWindow.Open(Title, _dataDir, _log, () => _iconTask!.GetAwaiter().GetResult());
        if (_window == null)
        {
            Console.Error.WriteLine("Carrot Meadow could not open its window (on a machine without a display, run it under xvfb-run -a).");
            return WindowExitCode;
        }
        MouseButtonEvents.Attach(_log);
        _toggleFullscreen = _window.ToggleFullscreen;
        _windowMs = SinceStart();
        return null;
    }

    /// <summary>Takes what the loading threads made, opens the sound, and builds the game (or the gallery, or the damaged-data screen).</summary>
    private void StartScene()
    {
        var startWatch = Stopwatch.StartNew();
        var (fontChoice, codePoints, preparedFonts) = _fontTask!.GetAwaiter().GetResult();
        _fonts = new FontSet(fontChoice, codePoints, _log, preparedFonts);
        var fontMs = startWatch.ElapsedMilliseconds;
        if (!_fonts.HasHangul)
            _log.Warning($"No font with Korean letters was found (install one such as fonts-nanum, or set {FontFinder.EnvironmentVariable} to a .ttf file); Korean texts will not show.");
        _atlas = new SpriteAtlas(SpriteRegistry.All, ArtPixelsPerUnit, _log, _cacheDir, pixels: _pixelsTask!.GetAwaiter().GetResult());
        _atlas.EnsureDetail(_window!.Viewport.Scale); // a window that opened larger
        var artMs = startWatch.ElapsedMilliseconds - fontMs;
        _audio = DesktopAudio.Open(_log, enabled: !_args.Mute, verbose: _args.Verbose);
        var soundMs = startWatch.ElapsedMilliseconds - fontMs - artMs;
        _log.Info($"Ready: fonts ({_fonts.Description}, {codePoints.Count} characters on {_fonts.Regular.Font.Texture.Width} × {_fonts.Regular.Font.Texture.Height} pixels) in {fontMs} ms, art ({_atlas.SpriteCount} sprites on {_atlas.PageCount} pages{(_atlas.Reduction > 1 ? ", at half size for the window" : "")}) in {artMs} ms, sounds in {soundMs} ms.");

        _renderer = new Renderer(_atlas, _fonts, SpriteRegistry.Catalog);
        // Sharing puts its text on the clipboard; a shared picture is the scene drawn as it stands.
        _sharing = new ClipboardShareService(_log, path => _game != null && CaptureScene(_game.Runtime.Root, path));
        if (_args.Gallery)
        {
            SetRuntime(Gallery.Build(SpriteRegistry.All, SpriteRegistry.Catalog, _log));
        }
        else if (_damaged.Count > 0)
        {
            SetRuntime(DamagedDataScreen.Start(_damaged, _log, Path.Combine(_dataDir, LogFileName), new DesktopAppFacts(_dataDir, _args.Language, _log), _audio));
        }
        else
        {
            if (_args.Open.Count > 0 && !_args.Developer) _log.Warning("--open only acts together with --dev; ignored.");
            if (_args.Bench) FullLoad.PrepareStore(_store!);
            StartGame(_store!, null);
        }
        _gameMs = SinceStart();
    }

    private void SetRuntime(GameRuntime runtime)
    {
        _runtime = runtime;
        _runtimeStep = runtime.Step;
    }

    /// <summary>Builds the game on the opened store; after an import, <paramref name="afterImport"/> tells it how that went.</summary>
    private void StartGame(ISettingsStore store, ImportOutcome? afterImport)
    {
        var app = new DesktopAppFacts(_dataDir, _args.Language, _log);
        _game = HeadlessGame.Start(new HeadlessOptions
        {
            Runtime = new RuntimeOptions
            {
                Settings = store,
                Clock = new SystemClock(),
                Log = _log,
                App = app,
                Audio = _audio,
                RethrowExceptions = false,
            },
            DataDirectory = _dataDir,
            Language = app.SystemLanguage,
            DeveloperKeys = _args.Developer,
            Seed = _args.Seed ?? Environment.TickCount,
            // The pop-ups of --open belong to the first start only.
            OpenAtStart = _args.Developer && !_gameEnded ? _args.Open : Array.Empty<string>(),
            Sharing = _sharing,
            AfterImport = afterImport,
        });
        SetRuntime(_game.Runtime);
    }

    // ================================================================ the frame loop

    private void RunFrames()
    {
        _loopWatch.Start();
        new FrameLoop().Run(this);
        if (_args.Screenshot != null && !_shotTaken && !_stop)
        {
            // The window was closed: draw the final state once more for the picture.
            GameWindow.BeginFrame();
            _renderer!.DrawFrame(_runtime!.Root, _window!.Viewport);
            if (!GameWindow.Capture(_args.Screenshot, _log)) _exitCode = ScreenshotExitCode;
            GameWindow.EndFrame();
        }
    }

    bool IFrameTarget.CloseRequested => _window!.CloseRequested;
    bool IFrameTarget.Minimised => _window!.Minimised;
    void IFrameTarget.PollEvents() => _window!.PollEvents();

    bool IFrameTarget.Frame(double seconds, bool draw)
    {
        var viewport = _window!.Viewport;
        if (draw)
        {
            _atlas!.EnsureDetail(viewport.Scale);
            ReadInput(viewport);
        }
        var t0 = Stopwatch.GetTimestamp();
        StepGame((float)seconds);
        if (_stop) return false;
        _audio!.Update();
        _frames++;
        var last = (_args.Frames ?? (_args.Bench ? BenchFrames : int.MaxValue)) <= _frames || _runtime!.App.QuitRequested;
        _stepTicks += Stopwatch.GetTimestamp() - t0;
        if (draw || (last && _args.Screenshot != null)) Draw(viewport, last);
        AfterFrame();
        return !last;
    }

    /// <summary>The mouse and the keys of this frame into the game's input (F11 and Alt+Enter are the window's).</summary>
    private void ReadInput(Viewport viewport)
    {
        var input = _runtime!.Input;
        MouseButtonEvents.Feed(input, viewport);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);
        _keys.Feed(input, _toggleFullscreen!);
    }

    /// <summary>
    /// The game's logic for the frame's time, in fixed steps (the first frame runs the start steps only). A player's
    /// choice to import a save file or to start a new season is taken after the frame's steps.
    /// </summary>
    private void StepGame(float seconds)
    {
        if (_args.FixedStep) seconds = FixedStepper.StepTime;
        _inStep = true;
        if (_game != null) _game.Advance(seconds);
        else _galleryStepper.Advance(seconds, _runtimeStep!);
        if (_frames == 0 && _args.Bench && _game != null) FullLoad.Apply(_game);
        if (_game != null && _game.TryTakeImport(out var save)) TakeImport(save);
        else if (_game != null && _game.TryTakeSeasonStart()) TakeSeasonStart();
        _inStep = false;
    }

    /// <summary>
    /// The player chose to import a save file: this game ends (saving itself), the store takes the file with a
    /// copy of the replaced game beside it, and a new game starts from it.
    /// </summary>
    private void TakeImport(CheckedSave save)
    {
        var outcome = SaveTransfer.ImportInsteadOf(EndGame(), save, _dataDir, _log);
        if (ReopenStore("the import") is { } store) StartGame(store, outcome);
    }

    /// <summary>
    /// The player said yes to a new season: this game ends (saving the season it played), the saved game starts
    /// the next season in one commit, and a new game, the season's first, starts from it.
    /// </summary>
    private void TakeSeasonStart()
    {
        EndGame().Dispose();
        if (ReopenStore("the end of the season") is not { } store) return;
        SeasonStart.Apply(store, _log);
        StartGame(store, null);
    }

    /// <summary>The game of the window, its sounds stopped, handed over to be ended; the window has none until the next starts.</summary>
    private HeadlessGame EndGame()
    {
        var game = _game!;
        foreach (var source in game.Runtime.FindObjectsOfType<AudioSource>()) source.Stop();
        _game = null;
        _gameEnded = true;
        return game;
    }

    /// <summary>Opens the data folder's saved game again for the next game; null (the program ends with exit code 3) when it cannot.</summary>
    private ISettingsStore? ReopenStore(string after)
    {
        if (TryOpenStore(_log, out var failure) is { } store) return _store = store;
        _log.Error($"After {after} the saved game could not be opened again: " + failure!.Message);
        Console.Error.WriteLine(failure.Message);
        _exitCode = StoreExitCode;
        _stop = true;
        return null;
    }

    private void Draw(Viewport viewport, bool last)
    {
        var t1 = Stopwatch.GetTimestamp();
        GameWindow.BeginFrame();
        _renderer!.DrawFrame(_runtime!.Root, viewport);
        Rlgl.DrawRenderBatchActive();
        var t2 = Stopwatch.GetTimestamp();
        _drawTicks += t2 - t1;
        if (last && _args.Screenshot != null)
        {
            _shotTaken = true;
            if (!GameWindow.Capture(_args.Screenshot, _log)) _exitCode = ScreenshotExitCode;
        }
        var t3 = Stopwatch.GetTimestamp();
        GameWindow.EndFrame();
        _presentTicks += Stopwatch.GetTimestamp() - t3;
    }

    private void AfterFrame()
    {
        if (_frames == 1)
        {
            _firstFrameMs = SinceStart();
            _log.Info($"First frame {_firstFrameMs:F0} ms after the program started (window open at {_windowMs:F0} ms, game built at {_gameMs:F0} ms).");
            // Loading, painting and the first frame's start steps (which load the saved game and build its farms)
            // leave large buffers and much garbage behind: their memory goes back now, once the first frame is on
            // the screen.
            NativeMemory.ReleaseStartupMemory();
        }
        if (_args.Bench && _frames == BenchSettleFrames) _benchWatch.Start();
        if (_args.Bench && _frames > BenchSettleFrames) { _benchPixels += _renderer!.PixelsFilled; _benchFrames++; }
        _fonts!.ReloadIfNeeded();
        // Newly painted art was written to the cache in the background: its pages can go now.
        if (_atlas!.SavingFinished()) NativeMemory.ReleaseStartupMemory();
        _window!.AfterFrame();
    }

    /// <summary>
    /// Draws the scene as it stands into the window's back buffer and writes it to <paramref name="path"/> as a
    /// PNG. Runs inside a frame's game step, between two drawn frames, so nothing is presented; the next frame
    /// draws over it.
    /// </summary>
    private bool CaptureScene(GameObject root, string path)
    {
        GameWindow.UsePixels();
        _renderer!.DrawFrame(root, _window!.Viewport);
        return GameWindow.Capture(path, _log);
    }

    // ================================================================ shutdown

    /// <summary>The game's shutdown step saves the game; it runs before the window and the sound go away.</summary>
    private int ShutDown()
    {
        var seconds = _loopWatch.Elapsed.TotalSeconds;
        if (_game != null) _game.Dispose();
        else _runtime?.Shutdown();
        var perFrame = 1000.0 / Stopwatch.Frequency / Math.Max(1, _frames);
        if (_args.Bench) PrintBench();
        _log.Info($"Carrot Meadow ends after {_frames} frames ({(seconds > 0 ? _frames / seconds : 0):0.0} frames a second; "
            + $"per frame {_stepTicks * perFrame:0.00} ms game step, {_drawTicks * perFrame:0.00} ms drawing, {_presentTicks * perFrame:0.00} ms presenting, {_renderer?.QuadsDrawn ?? 0} quads in the last).");
        return _exitCode == 0 && _damaged.Count > 0 ? DamagedDataExitCode : _exitCode;
    }

    /// <summary>Ends whatever the start-up opened, in the reverse order; the window remembers its place first.</summary>
    private void Close()
    {
        Try("closing the sound", () => _audio?.Dispose());
        Try("keeping the painted art", () => _atlas?.FinishSaving(TimeSpan.FromSeconds(10)));
        Try("freeing the art", () => _atlas?.Dispose());
        Try("freeing the fonts", () => _fonts?.Dispose());
        if (_window != null)
        {
            Try("keeping the window's place", _window.SavePlacement);
            Try("closing the window", GameWindow.Close);
        }
        Try("closing the saved game", () => _store?.Dispose()); // one no game took (a game closes its own)
        _fileLog?.Dispose();

        void Try(string what, Action action)
        {
            try
            {
                action();
            }
            catch (Exception ex)
            {
                _log.Error($"Carrot Meadow failed {what}: {ex}");
            }
        }
    }

    // ================================================================ errors

    /// <summary>An unexpected error on the game's thread: the saved game as of the last whole frame, a crash file, exit code 1.</summary>
    private int Crash(Exception ex)
    {
        var where = _inStep ? "in the game's step" : _frames > 0 ? "in the window's frame" : "while starting";
        string saved;
        try
        {
            saved = SaveAfterCrash(_game, _store, _inStep);
        }
        catch (Exception second)
        {
            _log.Error("The saved game could not be closed after the error: " + second);
            saved = "The saved game could not be closed; it holds the last frame that was written.";
        }
        CrashReport.Report(ex, where, saved, _dataDir, _log, Console.Error);
        return CrashReport.ExitCode;
    }

    /// <summary>
    /// What shutdown can safely do after an error. Inside a step the game may be half-way through a frame: none of
    /// that frame is written and the store closes holding the last whole frame. Between steps the game's own
    /// shutdown step runs, as when the window closes, and saves it as it stood. Returns what became of it.
    /// </summary>
    internal static string SaveAfterCrash(HeadlessGame? game, ISettingsStore? store, bool inStep)
    {
        var settings = game?.Runtime.Settings ?? store;
        if (settings == null) return "No saved game was open.";
        if (game != null && !inStep && !game.Runtime.IsShutDown)
        {
            game.Dispose();
            return "The game was saved as it stood after its last frame.";
        }
        if (settings is BufferedSettingsStore buffered) buffered.DiscardPending();
        settings.Dispose();
        return "The saved game is kept as it was after the last whole frame.";
    }

    /// <summary>An error on another thread ends the program at once: it is reported; the saved game holds the last frame written.</summary>
    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is not Exception ex) return;
        try
        {
            CrashReport.Report(ex, "on a thread of its own", "The saved game is kept as it was after the last whole frame.", _dataDir, _log, Console.Error);
        }
        catch (Exception)
        {
            // nothing more can be done while the program ends
        }
    }

    // ================================================================ figures

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>The window's speed figures, one per line, for tools/CarrotMeadow.Bench to read.</summary>
    private void PrintBench()
    {
        var (w, h) = GameWindow.Framebuffer;
        var window = (long)w * h;
        var perFrame = _benchFrames > 0 ? _benchPixels / _benchFrames : 0;
        var fps = _benchFrames / Math.Max(1e-9, _benchWatch.Elapsed.TotalSeconds);
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "bench first-frame-ms {0:F0}", _firstFrameMs));
        Console.WriteLine(string.Format(inv, "bench resident-mib {0:F0}", Environment.WorkingSet / (1024.0 * 1024.0)));
        Console.WriteLine(string.Format(inv, "bench managed-mib {0:F0} committed {1:F0}", GC.GetTotalMemory(false) / (1024.0 * 1024.0),
            GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024.0)));
        Console.WriteLine(string.Format(inv, "bench allocated-mib {0:F1} collections {1} {2} {3}", GC.GetTotalAllocatedBytes() / (1024.0 * 1024.0),
            GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)));
        if (File.Exists("/proc/self/status"))
            foreach (var line in File.ReadLines("/proc/self/status"))
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal) || line.StartsWith("RssFile:", StringComparison.Ordinal))
                    Console.WriteLine("bench " + string.Join(' ', line.Split(' ', '\t').Where(p => p.Length > 0)).ToLowerInvariant());
        Console.WriteLine(string.Format(inv, "bench pixels-per-frame {0} window-pixels {1}", perFrame, window));
        Console.WriteLine(string.Format(inv, "bench fps {0:F1}", fps));
    }

    /// <summary>A log that keeps its lines until the real log exists, then passes them and all later ones on.</summary>
    private sealed class LaterLog : ILog
    {
        private readonly List<LogEntry> _kept = new();
        private ILog? _target;

        public void Write(LogLevel level, string message)
        {
            if (_target != null) _target.Write(level, message);
            else _kept.Add(new LogEntry(level, message));
        }

        public void SendTo(ILog target)
        {
            foreach (var e in _kept) target.Write(e.Level, e.Message);
            _kept.Clear();
            _target = target;
        }
    }
}
