/*
 * Checks what surrounds the window in three groups: the frame loop, the key handling, and the
 * fitting and storing of the window's place. The loop runs against FakeWindow, whose Now is the
 * one clock that window and loop share, so many simulated seconds pass without real waiting. Play
 * joins that loop to a headless game, Feed hands queued key presses to a runtime's input, and
 * ReadFile passes a text through a real file. The placement tests share one small screen and one
 * window frame, from which their expected numbers follow.
 */
using CarrotMeadow.Desktop.Host;
using CarrotMeadow.Desktop.Rendering;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;
using Raylib_cs;

namespace CarrotMeadow.Desktop.Tests;

/// <summary>The window's frame loop, its keys and its remembered place, without a window.</summary>
public class WindowTests
{
    /// <summary>
    /// A window driven by a clock of its own: a drawn frame takes a little work and then waits for the next
    /// sixtieth of a second (the frame-rate cap); a sleep moves the clock. Minimised between two moments.
    /// </summary>
    private sealed class FakeWindow : IFrameTarget
    {
        private static readonly TimeSpan Cap = TimeSpan.FromSeconds(1.0 / 60.0);
        /// <summary>
        /// Kept far below one sixtieth of a second, so that nearly the whole frame is left for the
        /// cap or for the loop's sleep to fill.
        /// </summary>
        private static readonly TimeSpan Work = TimeSpan.FromMilliseconds(0.4);
        private readonly Action<double> _frame;
        private readonly TimeSpan _end, _minimisedFrom, _minimisedUntil;

        public FakeWindow(Action<double> frame, double seconds, double minimisedFrom = 0, double minimisedUntil = 0)
        {
            _frame = frame;
            _end = TimeSpan.FromSeconds(seconds);
            _minimisedFrom = TimeSpan.FromSeconds(minimisedFrom);
            _minimisedUntil = TimeSpan.FromSeconds(minimisedUntil);
        }

        /// <summary>
        /// Starts at zero and moves only in Sleep and Frame, so a run gives the same times on a
        /// fast and on a slow machine.
        /// </summary>
        public TimeSpan Now;
        public int Drawn, UndrawnPolls;
        public readonly List<TimeSpan> Sleeps = new();
        /// <summary>
        /// Works once: Frame clears it after adding StallFor, otherwise every later frame would
        /// stall again.
        /// </summary>
        public TimeSpan? StallAt;
        public TimeSpan StallFor;

        /// <summary>
        /// Sleeps exactly as long as asked, which a real system does not promise; the recorded
        /// lengths can therefore be summed and compared closely.
        /// </summary>
        public void Sleep(TimeSpan t)
        {
            Sleeps.Add(t);
            Now += t;
        }

        public bool CloseRequested => Now >= _end;
        /// <summary>
        /// The start belongs to the span and the end does not. With both defaults at zero the span
        /// is empty, so the window is never minimised.
        /// </summary>
        public bool Minimised => Now >= _minimisedFrom && Now < _minimisedUntil;
        public void PollEvents() => UndrawnPolls++;

        public bool Frame(double seconds, bool draw)
        {
            // The game's step comes before the clock moves, so the time spent in this frame is
            // handed over with the next one.
            _frame(seconds);
            Now += Work;
            if (StallAt is { } at && Now >= at)
            {
                Now += StallFor; // the computer slept, or the window was held
                StallAt = null;
            }
            if (draw)
            {
                Drawn++;
                // Moves on to the next whole multiple of the cap: from 17.1 ms to about 33.3 ms. A
                // time exactly on a multiple gains a full sixtieth, so a drawn frame always moves
                // the clock.
                Now = TimeSpan.FromTicks((Now.Ticks / Cap.Ticks + 1) * Cap.Ticks);
            }
            // Frame never asks to stop, so the run ends through CloseRequested when the clock
            // reaches the end time.
            return true;
        }
    }

    private static (string Coins, long Steps, FakeWindow Window) Play(double seconds, double minimisedFrom = 0, double minimisedUntil = 0)
    {
        // The fixed seed gives both runs of a comparison the same chance events, so a difference
        // in coins comes from the window's state.
        using var game = HeadlessGame.Start(new HeadlessOptions { Seed = 4 });
        var window = new FakeWindow(s => game.Advance((float)s), seconds, minimisedFrom, minimisedUntil);
        // The loop reads and moves the fake clock through these two delegates; given the real ones
        // it would take as long as the seconds it plays.
        new FrameLoop(() => window.Now, window.Sleep).Run(window);
        return (game.Find<GameDataManager>().userHaveCoin.ToString(), game.Stepper.Steps, window);
    }

    [Fact]
    public void AMinimisedWindowKeepsStepping_AtTheFullRate_WithoutDrawingOrSpinning()
    {
        // The same fifty seconds with the window in view throughout serve as the measure for the
        // minimised run.
        var visible = Play(50);
        var minimised = Play(50, minimisedFrom: 10, minimisedUntil: 40);

        // The game played all fifty seconds and earned what a window in view earns.
        Assert.InRange(minimised.Steps, 50 * 60 - 2, 50 * 60 + 1);
        Assert.InRange(minimised.Steps, visible.Steps - 1, visible.Steps + 1);
        Assert.Equal(visible.Coins, minimised.Coins);
        // Equal coins would prove nothing if neither game had earned any.
        Assert.NotEqual("0", minimised.Coins);

        // Nothing was drawn for thirty seconds; every undrawn frame slept out the rest of its sixtieth.
        var w = minimised.Window;
        // In view for the first ten and the last ten seconds: 20 × 60 = 1200 drawn frames, with
        // two to spare for the changes of state.
        Assert.InRange(w.Drawn, 20 * 60 - 2, 20 * 60 + 2);
        Assert.InRange(w.UndrawnPolls, 30 * 60 - 2, 30 * 60 + 2);
        Assert.Equal(w.UndrawnPolls, w.Sleeps.Count);
        // About 1800 undrawn frames each sleep 16.67 − 0.4 = 16.27 ms, which makes some 29.3
        // seconds. Whole sixtieths without the work taken off would come to 30.
        Assert.InRange(w.Sleeps.Sum(s => s.TotalSeconds), 29.0, 30.0);
        // A drawn frame already waits for the cap, so a sleep on top of it would halve the frame
        // rate.
        Assert.Empty(visible.Window.Sleeps);
    }

    [Fact]
    public void EachFrameIsHandedTheRealTimeSinceTheLast_ALongStallWhole()
    {
        var times = new List<double>();
        // One second of ordinary frames, a stall of ninety, and about two more seconds of ordinary
        // frames before the end at 93.
        var window = new FakeWindow(times.Add, 93) { StallAt = TimeSpan.FromSeconds(1), StallFor = TimeSpan.FromSeconds(90) };
        new FrameLoop(() => window.Now, window.Sleep).Run(window);
        Assert.Equal(0, times[0]); // the first frame: the start steps only
        // Not capped, not dropped: what a long gap means is the game's rule.
        Assert.InRange(Assert.Single(times, t => t > 1), 90.0, 90.1);
        // Leaves out the first frame's zero and the one long gap; the rest must be a sixtieth of a
        // second to within a tenth of a millisecond.
        Assert.All(times.Skip(1).Where(t => t < 1), t => Assert.InRange(t, 1 / 60.0 - 1e-4, 1 / 60.0 + 1e-4));
    }

    // ---------------------------------------------------------------- keys

    private static (GameRuntime Runtime, int Toggles) Feed(bool altBefore, bool altNow, params KeyboardKey[] pressed)
    {
        var runtime = new GameRuntime();
        var queue = new Queue<KeyboardKey>(pressed);
        // The delegate below captures this variable and not its value, so changing it between two
        // feeds changes what KeyEvents sees.
        var altHeld = altBefore;
        // The first delegate gives the next waiting key code, or 0 once the queue is empty; the
        // second tells whether Alt is down at the moment of asking.
        var keys = new KeyEvents(() => queue.Count > 0 ? (int)queue.Dequeue() : 0, () => altHeld);
        var toggles = 0;
        if (altBefore) keys.Feed(runtime.Input, () => toggles++); // a frame before, Alt down and nothing pressed
        altHeld = altNow;
        keys.Feed(runtime.Input, () => toggles++);
        return (runtime, toggles);
    }

    [Fact]
    public void KeysTappedWithinOneFrameAllCount()
    {
        // Escape pressed and let go twice, and A once, all between two frames: the window's queue holds each press.
        var (runtime, toggles) = Feed(false, false, KeyboardKey.Escape, KeyboardKey.Escape, KeyboardKey.A, KeyboardKey.F1);
        Assert.Equal(0, toggles);
        Assert.True(runtime.Input.BackKeyDown);
        Assert.True(runtime.Input.GetKeyDown(Key.A));
        // One step uses up one press of each key: of two Escapes one is left over, while the
        // single A is spent.
        runtime.Step(1f / 60f);
        Assert.True(runtime.Input.BackKeyDown); // the second tap is the next step's
        Assert.False(runtime.Input.GetKeyDown(Key.A));
        runtime.Step(1f / 60f);
        Assert.False(runtime.Input.BackKeyDown);
    }

    [Theory]
    [InlineData(false, false, new[] { KeyboardKey.F11 }, 1, false)]
    [InlineData(false, true, new[] { KeyboardKey.Enter }, 1, false)] // Alt held
    [InlineData(false, false, new[] { KeyboardKey.LeftAlt, KeyboardKey.Enter }, 1, false)] // Alt+Enter let go within the frame
    [InlineData(true, false, new[] { KeyboardKey.Enter }, 1, false)] // Alt went down the frame before, up by now
    [InlineData(false, false, new[] { KeyboardKey.Enter }, 0, true)] // a plain Enter is the game's
    [InlineData(false, false, new[] { KeyboardKey.F11, KeyboardKey.F11 }, 2, false)]
    public void F11AndAltEnterSwitchFullScreenAndStayOutOfTheGame(bool altBefore, bool altNow, KeyboardKey[] pressed, int toggles, bool gameEnter)
    {
        var (runtime, toggled) = Feed(altBefore, altNow, pressed);
        // Presses are counted, not the final state, so F11 twice in a frame must give two switches
        // although the window ends as it began.
        Assert.Equal(toggles, toggled);
        Assert.Equal(gameEnter, runtime.Input.GetKeyDown(Key.Enter));
    }

    // ---------------------------------------------------------------- the window's place

    private static readonly Size First = new(GameWindow.DefaultWidth, GameWindow.DefaultHeight);
    private static readonly Size Min = new(GameWindow.MinWidth, GameWindow.MinHeight);
    /// <summary>A 1366 × 768 screen with a panel of 24 pixels at its top, and a window manager's frame.</summary>
    private static readonly ScreenRect Laptop = new(0, 24, 1366, 744);
    /// <summary>
    /// Left, top, right and bottom. The frame takes 2 pixels of width and 25 of height from what
    /// the content can use.
    /// </summary>
    private static readonly FrameExtents Frame = new(1, 20, 1, 5);

    /// <summary>
    /// The content rectangle leaves out the frame, so the frame is added on each side before
    /// comparing. The least size gives way where the area itself is smaller.
    /// </summary>
    private static void AssertFits(ScreenRect content, ScreenRect area)
    {
        Assert.True(content.X - Frame.Left >= area.X && content.Y - Frame.Top >= area.Y, $"{content} starts outside {area}");
        Assert.True(content.X + content.Width + Frame.Right <= area.X + area.Width
            && content.Y + content.Height + Frame.Bottom <= area.Y + area.Height, $"{content} ends outside {area}");
        Assert.True(content.Width >= Math.Min(Min.Width, area.Width) && content.Height >= Math.Min(Min.Height, area.Height - Frame.Top - Frame.Bottom),
            $"{content} is smaller than the least window");
    }

    [Fact]
    public void AFirstStartOnASmallScreenOpensAWindowThatFitsTitleBarIncluded()
    {
        var content = WindowPlacement.None.Fit(First, Min, new[] { Laptop }, Frame);
        AssertFits(content, Laptop);
        // 744 less 20 for the title bar and 5 for the lower edge leaves 719. At 9 to 16 that gives
        // a width of about 404.
        Assert.Equal(744 - 25, content.Height); // as tall as the work area allows
        Assert.InRange(content.Width, content.Height * 9 / 16 - 1, content.Height * 9 / 16 + 1); // in the canvas's proportions
        // With a width of 404, (1366 − 404 − 2) / 2 = 480 pixels lie left of the frame, and its
        // own left edge puts the content at 481.
        Assert.Equal(Laptop.X + (Laptop.Width - content.Width - 2) / 2 + 1, content.X); // centred

        // On a large screen the first window has its default size.
        var large = WindowPlacement.None.Fit(First, Min, new[] { new ScreenRect(0, 0, 2560, 1400) }, Frame);
        Assert.Equal((540, 960), (large.Width, large.Height));
    }

    /// <summary>
    /// Content may lie from 1 to 1365 across and from 44 to 763 down. A window 500 high asked for
    /// at 600 would end at 1100, so it moves up to 263; one asked for at 40 moves down to 44.
    /// </summary>
    [Theory]
    [InlineData("{\"x\": 100, \"y\": 200, \"width\": 300, \"height\": 500, \"maximised\": true}", 100, 200, 300, 500, true)]
    [InlineData("{\"x\": 5000, \"y\": -3000, \"width\": 300, \"height\": 500}", 1366 - 1 - 300, 24 + 20, 300, 500, false)] // off the screen
    [InlineData("{\"x\": 900, \"y\": 600, \"width\": 300, \"height\": 500}", 900, 744 + 24 - 5 - 500, 300, 500, false)] // half off
    [InlineData("{\"x\": 10, \"y\": 40, \"width\": 9000, \"height\": 9000}", 1, 44, 1364, 719, false)] // larger than the screen
    [InlineData("{\"x\": 10, \"y\": 40, \"width\": 10, \"height\": 10}", 10, 44, 180, 320, false)] // smaller than the least window
    public void ARememberedPlaceComesBackMadeToFitTheScreen(string json, int x, int y, int w, int h, bool maximised)
    {
        var placement = ReadFile(json, out _, out _);
        Assert.Equal(maximised, placement.Maximised);
        var content = placement.Fit(First, Min, new[] { Laptop }, Frame);
        Assert.Equal(new ScreenRect(x, y, w, h), content);
        AssertFits(content, Laptop);
    }

    [Fact]
    public void AWindowOfAMonitorThatIsGoneComesBackOnThePrimaryOne_AndOneOnASecondMonitorStaysThere()
    {
        // This screen begins where the laptop's ends, so X 2000 lies on it and beyond the laptop's
        // right edge at 1366.
        var second = new ScreenRect(1366, 0, 1920, 1080);
        var placement = new WindowPlacement { X = 2000, Y = 100, Width = 400, Height = 700 };
        Assert.Equal(new ScreenRect(2000, 100, 400, 700), placement.Fit(First, Min, new[] { Laptop, second }, Frame));
        var back = placement.Fit(First, Min, new[] { Laptop }, Frame);
        AssertFits(back, Laptop);
        // Only the position has to change: 400 by 700 still fits into the 1364 by 719 that the
        // laptop leaves for content.
        Assert.Equal((400, 700), (back.Width, back.Height));
    }

    /// <summary>
    /// Damage means text that is not a JSON object or has unusable values. Numbers far off the
    /// screen are no damage, as Fit moves such a window, and an empty object simply remembers
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("   \n", true)]
    [InlineData("not json at all", true)]
    [InlineData("{\"x\": 1, \"y\":", true)] // cut off
    [InlineData("[540, 960]", true)]
    [InlineData("42", true)]
    [InlineData("null", true)]
    [InlineData("{\"width\": \"wide\", \"height\": 900}", true)]
    [InlineData("{\"width\": -540, \"height\": 960}", true)]
    [InlineData("{\"width\": 540.5, \"height\": 960}", true)]
    [InlineData("{\"width\": 1e30, \"height\": 1e30}", true)]
    [InlineData("{\"width\": 540}", true)] // half a size
    [InlineData("{\"x\": 99999999999, \"y\": 5}", true)]
    [InlineData("{\"x\": null, \"y\": null, \"maximised\": \"yes\", \"fullscreen\": 1}", true)]
    [InlineData("{\"x\": -20000, \"y\": 30000, \"width\": 600, \"height\": 900}", false)] // far away, but numbers
    [InlineData("{}", false)]
    public void AWindowFileReadWithDamageGivesASaneWindow_AndTheDamagedFileIsKeptAside(string json, bool damaged)
    {
        var placement = ReadFile(json, out var log, out var kept);
        var content = placement.Fit(First, Min, new[] { Laptop }, Frame);
        AssertFits(content, Laptop);
        Assert.False(placement.Fullscreen && damaged);
        // The warning must appear exactly when the row says damaged, so a sound file that raises a
        // false alarm fails as well.
        Assert.Equal(damaged, log.Lines(LogLevel.Warning).Any(l => l.Contains("is damaged", StringComparison.Ordinal)));
        // The copy set aside must hold the text unchanged, and a sound file must leave no copy.
        Assert.Equal(damaged ? json : null, kept);
    }

    [Fact]
    public void TheWindowFileIsWrittenWholeAndReadBack()
    {
        var dir = TempDir();
        try
        {
            var path = Path.Combine(dir, WindowPlacement.FileName);
            // A negative X is valid, as a monitor can stand left of the primary one. Every
            // property is given a value, so one lost in writing or reading breaks the equality
            // below.
            var placement = new WindowPlacement { X = -1200, Y = 40, Width = 720, Height = 1280, Maximised = true, Fullscreen = true };
            var log = new CapturingLog();
            placement.Write(path, log);
            Assert.Equal(placement, WindowPlacement.Read(path, log));
            Assert.Empty(log.Entries);
            // The folder must hold this one file and no leftover from the writing.
            Assert.Equal(new[] { WindowPlacement.FileName }, Directory.GetFiles(dir).Select(Path.GetFileName));
            Assert.Same(WindowPlacement.None, WindowPlacement.Read(Path.Combine(dir, "missing.json"), log)); // a first start
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static WindowPlacement ReadFile(string json, out CapturingLog log, out string? keptAside)
    {
        var dir = TempDir();
        try
        {
            var path = Path.Combine(dir, WindowPlacement.FileName);
            File.WriteAllText(path, json);
            log = new CapturingLog();
            var placement = WindowPlacement.Read(path, log);
            // The copy is found and read here because the finally block deletes the folder before
            // the caller could look. SingleOrDefault throws if one read left more than one copy.
            var aside = Directory.GetFiles(dir, WindowPlacement.FileName + ".damaged-*").SingleOrDefault();
            keptAside = aside == null ? null : File.ReadAllText(aside);
            return placement;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The caller owns the folder and has to delete it. The GUID keeps tests that run at the same
    /// time apart.
    /// </summary>
    private static string TempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }
}
