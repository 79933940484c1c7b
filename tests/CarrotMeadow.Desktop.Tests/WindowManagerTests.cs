/*
 * Plays the built game in a window on a virtual X display and judges it by its exit code, its log
 * and the saved game it leaves. OnADesktop starts the display and window manager, hands the test
 * the display name, the xdotool path, a data folder and the list of started processes, and clears
 * everything away afterwards. Tests add the game to that list so that it is ended even if they
 * fail. They open the store only before the game starts or after it has exited.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;
using Xunit.Abstractions;

namespace CarrotMeadow.Desktop.Tests;

/// <summary>
/// The real program under a real window manager on a virtual display of its own (Xvfb with Openbox, driven by
/// xdotool); skipped where those programs are not installed.
/// </summary>
public class WindowManagerTests
{
    /// <summary>
    /// xUnit ties this to the running test. The log is written to it before the checks, so a failed
    /// one comes with the log.
    /// </summary>
    private readonly ITestOutputHelper _output;

    public WindowManagerTests(ITestOutputHelper output) => _output = output;

    /// <summary>
    /// SkippableFact goes with the Skip calls in OnADesktop; under a plain Fact a skip would count
    /// as a failure.
    /// </summary>
    [SkippableFact]
    public void AMinimisedWindowKeepsPlaying() => OnADesktop((display, xdotool, dir, started) =>
    {
        var game = Start(ProgramPaths.DotNet(), display, ProgramPaths.Dll(), "--frames", "600", "--data-dir", dir, "--mute", "--cache-dir", Path.Combine(dir, "cache"));
        // Listed before anything else can throw, so a window that never shows doesn't leave the
        // game running.
        started.Add(game);
        var window = WaitForWindow(xdotool, display, game);
        Run(xdotool, display, "windowminimize", window);

        // 600 frames at 60 a second: the game ends about ten seconds after its start, minimised for most of them.
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The minimised game stopped running.");
        // The wait with a time limit can return before the redirected output has been read to its
        // end; this one waits for that too.
        game.WaitForExit();
        var log = File.ReadAllText(Path.Combine(dir, "carrotmeadow.log"));
        _output.WriteLine(log);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("The window is minimised: the game goes on without drawing.", log);
        Assert.Contains("ends after 600 frames", log);
        using var store = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog());
        Assert.InRange(store.GetInt(StatisticsKeys.statsTimePlayed.Name, 0), 8, 12); // about ten seconds played, not the one or two in view
    });

    /// <summary>A yes to a new season in the window ends the game, starts the season in its saved game and plays on in it.</summary>
    [SkippableFact]
    public void AYesToANewSeasonStartsItInTheWindow() => OnADesktop((display, xdotool, dir, started) =>
    {
        // The seeded game is at level 250 with the terms and the guide done. The block closes the
        // store before the game starts on the same folder.
        using (var seed = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog()))
        {
            StoredKeys.userLevel.Write(seed, 250);
            PopupKeys.boolAgreeTerm.Write(seed, true);
            GuideKeys.boolTutoEnd.Write(seed, true);
            seed.Commit();
        }
        // 1200 frames are about 20 seconds at 60 a second, the time in which the click has to land
        // before the game ends by itself.
        var game = Start(ProgramPaths.DotNet(), display, ProgramPaths.Dll(), "--frames", "1200", "--data-dir", dir, "--mute",
            "--cache-dir", Path.Combine(dir, "cache"), "--dev", "--open", "objSeasonPop", "--lang", "en");
        started.Add(game);
        var window = WaitForWindow(xdotool, display, game);
        // The start control, at (161, 720) of the 540 × 960 canvas, in the window's own size.
        var size = Run(xdotool, display, "getwindowgeometry", "--shell", window).Split('\n')
            .Select(l => l.Split('=')).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => int.Parse(kv[1], System.Globalization.CultureInfo.InvariantCulture));
        // The canvas keeps its shape and is centred, so the point is measured from the middle. In
        // a window of 432 × 768 the scale is 0.8: x is 216 - 109 × 0.8, cut to 128, and y is 384 +
        // 240 × 0.8 = 576.
        var scale = Math.Min(size["WIDTH"] / 540f, size["HEIGHT"] / 960f);
        var (x, y) = ((int)(size["WIDTH"] / 2f + (161 - 270) * scale), (int)(size["HEIGHT"] / 2f + (720 - 480) * scale));
        var logFile = Path.Combine(dir, "carrotmeadow.log");
        var watch = Stopwatch.StartNew();
        // Clicks again every 700 ms, so one that has no effect is followed by another. The log
        // tells when the season has started; the game's exit or 40 seconds also end the loop, and
        // the checks below then decide.
        while (watch.Elapsed < TimeSpan.FromSeconds(40) && !game.HasExited && !File.ReadAllText(logFile).Contains("Season 2 started"))
        {
            Run(xdotool, display, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture), y.ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "1");
            Thread.Sleep(700);
        }
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "The game stopped running after the new season.");
        game.WaitForExit();
        var log = File.ReadAllText(logFile);
        _output.WriteLine(log);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains("Season 2 started", log);
        using var store = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog());
        // Read from the saved game after the exit: season 2 and level 1 in place of 250 show that
        // the change was stored, not just logged.
        Assert.Equal(2, SeasonKeys.seasonNumber.Read(store, new CapturingLog()));
        Assert.Equal(1, StoredKeys.userLevel.Read(store, new CapturingLog()));
    });

    /// <summary>Runs <paramref name="test"/> on a virtual display of its own with a window manager, in a data folder of its own.</summary>
    private static void OnADesktop(Action<string, string, string, List<Process>> test)
    {
        // Both skips come before any folder or process is made, so there is nothing to clean up
        // after them.
        Skip.IfNot(RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64, "Linux x64 only.");
        var xvfb = ProgramPaths.FindOnPath("Xvfb");
        var openbox = ProgramPaths.FindOnPath("openbox");
        var xdotool = ProgramPaths.FindOnPath("xdotool");
        Skip.If(xvfb == null || openbox == null || xdotool == null, "Xvfb, openbox and xdotool are needed.");

        var dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-wm-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var started = new List<Process>();
        try
        {
            var display = ":" + StartDisplay(xvfb!, started);
            started.Add(Start(openbox!, display));
            // Gives the window manager half a second to take over the display; nothing checks that
            // it has.
            Thread.Sleep(500);
            test(display, xdotool!, dir, started);
        }
        finally
        {
            // Goes backwards so that the game and the window manager end before the display they
            // are connected to.
            for (var i = started.Count - 1; i >= 0; i--)
            {
                // A process that can no longer be reached must not keep the others from being
                // ended.
                try { if (!started[i].HasExited) started[i].Kill(entireProcessTree: true); }
                catch (InvalidOperationException) { }
                started[i].Dispose();
            }
            // An exception thrown here would hide the test's own, so a folder that can't be
            // removed is left behind.
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>Starts Xvfb on a free display number and waits for its socket.</summary>
    private static int StartDisplay(string xvfb, List<Process> started)
    {
        for (var attempt = 0; attempt < 20; attempt++)
        {
            // Gives 200 to 29999, well away from the low numbers that desktops use. A number with
            // a lock file or socket is passed over, and if Xvfb exits early the next attempt draws
            // another.
            var n = Random.Shared.Next(200, 30000);
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var p = Start(xvfb, null, ":" + n, "-screen", "0", "1366x768x24", "-nolisten", "tcp");
            started.Add(p);
            // Waits up to 100 × 50 ms, five seconds, for the socket that clients connect to.
            for (var i = 0; i < 100 && !p.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{n}")) return n;
                Thread.Sleep(50);
            }
        }
        throw new InvalidOperationException("No virtual display could be started.");
    }

    /// <summary>
    /// Asks xdotool until it prints a window id, for at most a minute or until the game exits.
    /// Several ids come one to a line, and the first is taken.
    /// </summary>
    private static string WaitForWindow(string xdotool, string display, Process game)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(60) && !game.HasExited)
        {
            var id = Run(xdotool, display, "search", "--onlyvisible", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Carrot Meadow").Trim();
            if (id.Length > 0) return id.Split('\n')[0];
            Thread.Sleep(200);
        }
        throw new InvalidOperationException("The game's window did not show.");
    }

    /// <summary>
    /// For programs that keep running. A null display leaves the inherited DISPLAY as it is, which
    /// is how Xvfb itself is started.
    /// </summary>
    private static Process Start(string program, string? display, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display != null) psi.Environment["DISPLAY"] = display;
        var p = Process.Start(psi)!;
        // The output is thrown away but must be read, or a program that writes a lot would block
        // on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        return p;
    }

    /// <summary>
    /// For short commands: waits for the end and returns the standard output. The exit code is not
    /// looked at, so a search without a match simply gives empty text, on which WaitForWindow tries
    /// again.
    /// </summary>
    private static string Run(string program, string display, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return output;
    }

}
