using System.Diagnostics;
using System.Numerics;
using CarrotMeadow.Desktop.Audio;
using CarrotMeadow.Desktop.Rendering;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Host;

/// <summary>
/// The window and its frame loop: reads the mouse and keys into the game's input, steps the game by the
/// frame time, draws the widget tree, and on closing runs the game's shutdown step (which saves) first.
/// </summary>
public sealed class DesktopHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Carrot Meadow";
    public const string LogFileName = "carrotmeadow.log";
    /// <summary>Pixels painted per canvas unit: sharp up to a window one and a half times the canvas.</summary>
    public const float ArtPixelsPerUnit = 1.5f;
    /// <summary>The exit code when no display can be found to open the window on (a code of its own; see the README's list).</summary>
    public const int NoDisplayExitCode = 9;

    private static readonly (Key Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    private readonly CommandLine _args;
    private readonly string _dataDir;

    public DesktopHost(CommandLine args, string dataDir)
    {
        _args = args;
        _dataDir = dataDir;
    }

    /// <summary>Exit code of a game whose shipped tables are damaged (it showed the damaged-data screen).</summary>
    public const int DamagedDataExitCode = 6;
    /// <summary>Exit code of a game that could not open its saved game (the message says why).</summary>
    public const int StoreExitCode = 3;

    public int Run()
    {
        // The shipped tables are checked before the saved game is opened: a game with damaged tables shows
        // the damaged-data screen and leaves the saved game as it is.
        var damaged = _args.Gallery ? Array.Empty<string>() : ShippedTableCheck.Find(AppContext.BaseDirectory);

        // The saved game is opened before anything is written, so a second copy of the game on the same
        // folder stops here and leaves everything as it is. Every failure ends with a message naming the
        // cause and the folder, and exit code 3.
        var early = new LaterLog();
        ISettingsStore? store = null;
        try
        {
            Directory.CreateDirectory(_dataDir);
            if (!_args.Gallery && damaged.Count == 0) store = SettingsStoreFactory.OpenInFolder(_dataDir, early);
        }
        catch (StoreOpenException ex)
        {
            Console.Error.WriteLine(ex.Message);
            return StoreExitCode;
        }
        catch (Exception ex)
        {
            // Whatever else stops the open is told in words too, never as a crash with a stack trace.
            Console.Error.WriteLine(StoreOpenFailure(ex));
            return StoreExitCode;
        }

        FileLog? fileLog = null;
        try
        {
            fileLog = new FileLog(Path.Combine(_dataDir, LogFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Carrot Meadow cannot write its log in the folder \"{_dataDir}\" ({ex.Message}); it writes to the console instead.");
        }
        using var fileLogLifetime = fileLog;
        ILog log = fileLog == null ? new ConsoleLog() : _args.Verbose ? new TeeLog(fileLog, new ConsoleLog()) : fileLog;
        early.SendTo(log); // what the store wrote while it opened, and everything it writes later
        log.Info($"Carrot Meadow starts; data folder {_dataDir}.");
        if (damaged.Count > 0)
        {
            DamagedDataScreen.LogProblems(log, damaged);
            Console.Error.WriteLine($"Carrot Meadow's data tables are damaged; reinstall the game. The saved game was not opened. Details: {Path.Combine(_dataDir, LogFileName)}");
        }

        // Without a display Raylib's start would crash the process: say so and how to get one instead.
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            log.Error(noDisplay + " " + DisplayCheck.Advice);
            Console.Error.WriteLine("Carrot Meadow cannot open its window. " + noDisplay);
            Console.Error.WriteLine(DisplayCheck.Advice);
            store?.Dispose();
            return NoDisplayExitCode;
        }

        // What needs no window is read while the window opens: the font to use (fontconfig runs as a program)
        // with the characters of the game's texts, and the art's pixels (from the art cache, or painted).
        var tables = Path.Combine(AppContext.BaseDirectory, "Data", "Tables");
        Raylib.SetTraceLogLevel(_args.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        var fontTask = Task.Run(() =>
        {
            var choice = FontFinder.Find(log);
            var codePoints = FontFinder.GameCodePoints(tables);
            foreach (var c in DamagedDataScreen.AllText) codePoints.Add(c); // the damaged-data screen's own texts
            return (Choice: choice, CodePoints: codePoints, Prepared: FontSet.Prepare(choice, codePoints));
        });
        var cacheDir = _args.CacheDirectory ?? DataFolders.Cache("CarrotMeadow");
        var pixelsTask = Task.Run(() => SpriteAtlas.ReadPixels(SpriteRegistry.All, ArtPixelsPerUnit, log, cacheDir,
            Viewport.Fit(DefaultWidth, DefaultHeight).Scale));
        var iconTask = Task.Run(Art.GameIcon.PaintWindowSizes);

        Raylib.SetTraceLogLevel(_args.Verbose ? TraceLogLevel.Info : TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        DisplayCheck.Release(); // the window holds the display now
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened.");
            Console.Error.WriteLine("Carrot Meadow could not open its window (on a machine without a display, run it under xvfb-run -a).");
            store?.Dispose();
            return 4;
        }
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Raylib.SetWindowMinSize(180, 320);
        MouseButtonEvents.Attach(log);
        Art.GameIcon.SetOnWindow(iconTask.GetAwaiter().GetResult());

        var windowMs = SinceStart();
        var startWatch = Stopwatch.StartNew();
        var (fontChoice, codePoints, preparedFonts) = fontTask.GetAwaiter().GetResult();
        var fonts = new FontSet(fontChoice, codePoints, log, preparedFonts);
        var fontMs = startWatch.ElapsedMilliseconds;
        if (!fonts.HasHangul)
            log.Warning($"No font with Korean letters was found (install one such as fonts-nanum, or set {FontFinder.EnvironmentVariable} to a .ttf file); Korean texts will not show.");
        var atlas = new SpriteAtlas(SpriteRegistry.All, ArtPixelsPerUnit, log, cacheDir, pixels: pixelsTask.GetAwaiter().GetResult());
        atlas.EnsureDetail(Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()).Scale); // a window that opened larger
        var artMs = startWatch.ElapsedMilliseconds - fontMs;
        var audio = DesktopAudio.Open(log, enabled: !_args.Mute);
        var soundMs = startWatch.ElapsedMilliseconds - fontMs - artMs;
        log.Info($"Ready: fonts ({fonts.Description}, {codePoints.Count} characters on {fonts.Regular.Font.Texture.Width} × {fonts.Regular.Font.Texture.Height} pixels) in {fontMs} ms, art ({atlas.SpriteCount} sprites on {atlas.PageCount} pages{(atlas.Reduction > 1 ? ", at half size for the window" : "")}) in {artMs} ms, sounds in {soundMs} ms.");

        var renderer = new Renderer(atlas, fonts, SpriteRegistry.Catalog);
        HeadlessGame? game = null;
        GameRuntime runtime;
        // Sharing puts its text on the clipboard; a shared picture is the scene drawn as it stands.
        GameRuntime? shareRuntime = null;
        var sharing = new ClipboardShareService(log, path => shareRuntime != null && CaptureScene(renderer, shareRuntime.Root, path, log));
        try
        {
            if (_args.Gallery)
            {
                runtime = Gallery.Build(SpriteRegistry.All, SpriteRegistry.Catalog, log);
            }
            else if (damaged.Count > 0)
            {
                runtime = DamagedDataScreen.Start(damaged, log, Path.Combine(_dataDir, LogFileName), new DesktopAppFacts(_dataDir, _args.Language, log), audio);
            }
            else
            {
                if (_args.Open.Count > 0 && !_args.Developer) log.Warning("--open only acts together with --dev; ignored.");
                if (_args.Bench && store != null) FullLoad.PrepareStore(store);
                game = StartGame(store!, log, audio, sharing, null);
                runtime = game.Runtime;
                shareRuntime = runtime;
            }
        }
        catch (Exception ex)
        {
            log.Error("The game could not start: " + ex);
            Console.Error.WriteLine("Carrot Meadow could not start: " + ex.Message);
            store?.Dispose();
            audio.Dispose();
            atlas.Dispose();
            fonts.Dispose();
            Raylib.CloseWindow();
            return 1;
        }

        var gameMs = SinceStart();
        var exitCode = 0;
        var frames = 0;
        var stepper = new FixedStepper(); // the gallery's; the game has its own
        Action<float> galleryStep = runtime.Step;
        var shotTaken = false;
        var loopWatch = Stopwatch.StartNew();
        long stepTicks = 0, drawTicks = 0, presentTicks = 0;
        double firstFrameMs = 0;
        long benchPixels = 0, benchFrames = 0;
        var benchWatch = new Stopwatch();
        try
        {
            while (true)
            {
                if (Raylib.WindowShouldClose()) break;
                var viewport = Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                atlas.EnsureDetail(viewport.Scale);
                ReadInput(runtime.Input, viewport);
                var t0 = Stopwatch.GetTimestamp();
                // The game's logic runs in fixed steps, however fast the window draws; the first frame runs
                // the start steps only (its time would count the whole start-up).
                var frameTime = frames == 0 ? 0f : Raylib.GetFrameTime();
                if (game != null) game.Advance(frameTime);
                else stepper.Advance(frameTime, galleryStep);
                if (frames == 0 && _args.Bench && game != null) FullLoad.Apply(game);
                if (game != null && game.TryTakeImport(out var save))
                {
                    // The player chose to import a save file: this game ends (saving itself), the store takes the
                    // file with a copy of the replaced game beside it, and a new game starts from it.
                    foreach (var source in runtime.FindObjectsOfType<AudioSource>()) source.Stop();
                    var outcome = SaveTransfer.ImportInsteadOf(game, save, _dataDir, log);
                    game = null;
                    try
                    {
                        store = SettingsStoreFactory.OpenInFolder(_dataDir, log);
                    }
                    catch (StoreOpenException ex)
                    {
                        log.Error("After the import the saved game could not be opened again: " + ex.Message);
                        Console.Error.WriteLine(ex.Message);
                        exitCode = StoreExitCode;
                        break;
                    }
                    game = StartGame(store, log, audio, sharing, outcome);
                    runtime = game.Runtime;
                    shareRuntime = runtime;
                }
                audio.Update();
                frames++;
                var last = (_args.Frames ?? (_args.Bench ? BenchFrames : int.MaxValue)) <= frames || runtime.App.QuitRequested;
                var t1 = Stopwatch.GetTimestamp();

                Raylib.BeginDrawing();
                renderer.DrawFrame(runtime.Root, viewport);
                Rlgl.DrawRenderBatchActive();
                var t2 = Stopwatch.GetTimestamp();
                stepTicks += t1 - t0;
                drawTicks += t2 - t1;
                if (last && _args.Screenshot != null)
                {
                    shotTaken = true;
                    if (!Capture(_args.Screenshot, log)) exitCode = 5;
                }
                var t3 = Stopwatch.GetTimestamp();
                Raylib.EndDrawing();
                presentTicks += Stopwatch.GetTimestamp() - t3;
                if (frames == 1)
                {
                    firstFrameMs = SinceStart();
                    log.Info($"First frame {firstFrameMs:F0} ms after the program started (window open at {windowMs:F0} ms, game built at {gameMs:F0} ms).");
                    // Loading, painting and the first frame's start steps (which load the saved game and build
                    // its farms) leave large buffers and much garbage behind: their memory goes back now, once
                    // the first frame is on the screen.
                    NativeMemory.ReleaseStartupMemory();
                }
                if (_args.Bench && frames == BenchSettleFrames) benchWatch.Start();
                if (_args.Bench && frames > BenchSettleFrames) { benchPixels += renderer.PixelsFilled; benchFrames++; }
                fonts.ReloadIfNeeded();
                // Newly painted art was written to the cache in the background: its pages can go now.
                if (atlas.SavingFinished()) NativeMemory.ReleaseStartupMemory();
                if (last) break;
            }
            if (_args.Screenshot != null && !shotTaken)
            {
                // The window was closed: draw the final state once more for the picture.
                Raylib.BeginDrawing();
                renderer.DrawFrame(runtime.Root, Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
                if (!Capture(_args.Screenshot, log)) exitCode = 5;
                Raylib.EndDrawing();
            }
        }
        catch (Exception ex)
        {
            log.Error("The frame loop failed: " + ex);
            Console.Error.WriteLine("Carrot Meadow stopped on an error: " + ex.Message);
            exitCode = 1;
        }
        finally
        {
            var seconds = loopWatch.Elapsed.TotalSeconds;
            // The shutdown step saves the game; it runs before the window and the sound go away.
            try
            {
                if (game != null) game.Dispose();
                else runtime.Shutdown();
            }
            catch (Exception ex)
            {
                log.Error("The shutdown step failed: " + ex);
                exitCode = exitCode == 0 ? 1 : exitCode;
            }
            var perFrame = 1000.0 / Stopwatch.Frequency / Math.Max(1, frames);
            if (_args.Bench) PrintBench(firstFrameMs, benchPixels, benchFrames, benchFrames / Math.Max(1e-9, benchWatch.Elapsed.TotalSeconds));
            log.Info($"Carrot Meadow ends after {frames} frames ({(seconds > 0 ? frames / seconds : 0):0.0} frames a second; "
                + $"per frame {stepTicks * perFrame:0.00} ms game step, {drawTicks * perFrame:0.00} ms drawing, {presentTicks * perFrame:0.00} ms presenting, {renderer.QuadsDrawn} quads in the last).");
        }
        audio.Dispose();
        atlas.FinishSaving(TimeSpan.FromSeconds(10));
        atlas.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
        return exitCode == 0 && damaged.Count > 0 ? DamagedDataExitCode : exitCode;
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Frames the bench option plays, and the first ones it leaves out of its figures (the farms filling up).</summary>
    public const int BenchFrames = 900;
    public const int BenchSettleFrames = 300;

    /// <summary>The window's speed figures, one per line, for tools/CarrotMeadow.Bench to read.</summary>
    private static void PrintBench(double firstFrameMs, long pixels, long frames, double fps)
    {
        var window = (long)Raylib.GetScreenWidth() * Raylib.GetScreenHeight();
        var perFrame = frames > 0 ? pixels / frames : 0;
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "bench first-frame-ms {0:F0}", firstFrameMs));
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

    /// <summary>Builds the game on the opened store; after an import, <paramref name="afterImport"/> tells it how that went.</summary>
    private HeadlessGame StartGame(ISettingsStore store, ILog log, IAudioBackend audio, IShareService sharing, ImportOutcome? afterImport)
    {
        var app = new DesktopAppFacts(_dataDir, _args.Language, log);
        return HeadlessGame.Start(new HeadlessOptions
        {
            Runtime = new RuntimeOptions
            {
                Settings = store,
                Clock = new SystemClock(),
                Log = log,
                App = app,
                Audio = audio,
                RethrowExceptions = false,
            },
            DataDirectory = _dataDir,
            Language = app.SystemLanguage,
            DeveloperKeys = _args.Developer,
            Seed = _args.Seed ?? Environment.TickCount,
            // The pop-ups of --open belong to the first start only.
            OpenAtStart = _args.Developer && afterImport == null ? _args.Open : Array.Empty<string>(),
            Sharing = sharing,
            AfterImport = afterImport,
        });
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

    /// <summary>The message for a data folder that cannot even be made or entered.</summary>
    private string StoreOpenFailure(Exception ex) => ex switch
    {
        _ when File.Exists(_dataDir) => $"Carrot Meadow cannot open its saved game in the folder \"{_dataDir}\": that is a file, not a folder (start the game with another --data-dir).",
        _ => StoreOpenException.From(_dataDir, ex).Message,
    };

    private static void ReadInput(InputState input, Viewport viewport)
    {
        MouseButtonEvents.Feed(input, viewport.ToCanvas);
        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f) input.AddWheel(wheel);
        foreach (var (key, rk) in Keys)
            if (Raylib.IsKeyPressed(rk)) input.PressKey(key);
    }

    /// <summary>
    /// Draws the scene as it stands into the window's back buffer and writes it to <paramref name="path"/> as a
    /// PNG. Runs inside a frame's game step, between two drawn frames, so nothing is presented; the next frame
    /// draws over it.
    /// </summary>
    private static bool CaptureScene(Renderer renderer, GameObject root, string path, ILog log)
    {
        renderer.DrawFrame(root, Viewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        return Capture(path, log);
    }

    /// <summary>Writes the frame drawn so far to <paramref name="path"/> as a PNG.</summary>
    private static unsafe bool Capture(string path, ILog log)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            bool ok;
            if (full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                ok = Raylib.ExportImage(image, full);
            }
            else
            {
                // Raylib picks the format from the file's ending; any other name still gets a PNG.
                var size = 0;
                var ext = (sbyte*)System.Runtime.InteropServices.Marshal.StringToHGlobalAnsi(".png");
                var data = Raylib.ExportImageToMemory(image, ext, &size);
                System.Runtime.InteropServices.Marshal.FreeHGlobal((IntPtr)ext);
                ok = data != null && size > 0;
                if (ok) File.WriteAllBytes(full, new ReadOnlySpan<byte>(data, size).ToArray());
                if (data != null) Raylib.MemFree(data);
            }
            if (ok) log.Info($"Screenshot written to {full}.");
            else log.Error($"The screenshot could not be written to {full}.");
            return ok;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            log.Error($"The screenshot could not be written to {path}: {ex.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>();
        for (var k = Key.A; k <= Key.Z; k++) list.Add((k, KeyboardKey.A + (k - Key.A)));
        list.Add((Key.Escape, KeyboardKey.Escape));
        list.Add((Key.Space, KeyboardKey.Space));
        list.Add((Key.Enter, KeyboardKey.Enter));
        list.Add((Key.Up, KeyboardKey.Up));
        list.Add((Key.Down, KeyboardKey.Down));
        list.Add((Key.Left, KeyboardKey.Left));
        list.Add((Key.Right, KeyboardKey.Right));
        return list.ToArray();
    }
}
