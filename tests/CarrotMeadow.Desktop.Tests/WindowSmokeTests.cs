/*
 * Nearly all of these tests start the built program as a child process and judge it from outside,
 * by its exit code, its printed output and the files it leaves in a temporary folder. StartInfo
 * builds the command and Execute runs it to its end. RunProgram wraps both for runs that need a
 * window, and CheckRun then reads the log and the screenshot from the folder it returns. Tests
 * that make a folder name it with a new GUID, so that runs side by side do not meet, and delete it
 * in a finally block.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using CarrotMeadow.Desktop.Host;
using CarrotMeadow.Platform;
using Raylib_cs;
using Xunit.Abstractions;

namespace CarrotMeadow.Desktop.Tests;

/// <summary>
/// Starts the real program in a window (under a virtual display where there is none), lets it run a
/// number of frames and checks its screenshot and its log.
/// </summary>
public class WindowSmokeTests
{
    /// <summary>
    /// Execute and CheckRun write the exit code, the duration, the log and the screenshot's size
    /// here, so a failed run can be read from the test's own output.
    /// </summary>
    private readonly ITestOutputHelper _output;

    public WindowSmokeTests(ITestOutputHelper output) => _output = output;

    [SkippableFact]
    public void TheGameRunsItsFramesAndLeavesAScreenshot()
    {
        var (dir, result) = RunProgram("--frames", "120", "--lang", "ko");
        try
        {
            // A window that stayed blank would give a single colour, so the floor of 200 shows
            // that a scene was drawn without tying the test to exact pixels.
            CheckRun(dir, result, minColours: 200);
            // On Linux x64 each press and release is read as it comes, so a click shorter than a frame counts.
            if (RuntimeInformation.IsOSPlatform(OSPlatform.Linux) && RuntimeInformation.ProcessArchitecture == Architecture.X64)
                Assert.Contains("Mouse clicks are read event by event.", File.ReadAllText(Path.Combine(dir, "carrotmeadow.log")));
            // The art was painted (a new cache folder) and kept for the next start before the program ended.
            Assert.True(File.Exists(Path.Combine(dir, "cache", "atlas.cache")), "The painted art was not cached.");
        }
        finally
        {
            TryDelete(dir);
        }
    }

    [SkippableFact]
    public void TheGalleryShowsTheArt()
    {
        var (dir, result) = RunProgram("--gallery", "--frames", "20");
        try
        {
            CheckRun(dir, result, minColours: 300);
        }
        finally
        {
            TryDelete(dir);
        }
    }

    /// <summary>
    /// The test process plays the first game itself: it holds the settings store open while the
    /// child process starts on the same folder.
    /// </summary>
    [Fact]
    public void ASecondGameOnTheSameFolderIsRefusedAndTouchesNothing()
    {
        var dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-second-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog()))
            {
                first.SetInt("Probe", 7);
                // The value has to be stored before the snapshot is taken, or a later write by the
                // first game would look like the second game's doing.
                first.Commit();
                ((SqliteSettingsStore)first).WaitForBackgroundWork(); // the first game's own backup
                // Taken only after the background work has ended, since a backup file appearing
                // between the two snapshots would fail the comparison although the second game had
                // touched nothing.
                var before = Snapshot(dir);
                // The second game stops before it opens a window, so it needs no display.
                var result = Execute(StartInfo(ProgramPaths.DotNet(), ProgramPaths.Dll(), "--frames", "5", "--data-dir", dir, "--mute"));
                // Code 3 is also what a store that cannot be opened gives, so the message checked
                // next is what tells the two cases apart.
                Assert.Equal(3, result.ExitCode);
                Assert.Contains("already running", result.Output);
                Assert.Equal(before, Snapshot(dir));
                Assert.False(File.Exists(Path.Combine(dir, "carrotmeadow.log")), "The second game wrote a log.");
            }
            // Opening works again because the inner using block has released the folder. The
            // default of 0 differs from the stored 7, so a lost value cannot pass.
            using var again = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog());
            Assert.Equal(7, again.GetInt("Probe", 0));
        }
        finally
        {
            TryDelete(dir);
        }
    }

    [SkippableFact]
    public void WithoutADisplayTheGameSaysHowToGetOneAndEndsWithItsOwnCode()
    {
        Skip.IfNot(RuntimeInformation.IsOSPlatform(OSPlatform.Linux), "Only Linux needs a display server.");
        var dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-nodisplay-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Null takes the branch that removes DISPLAY; the other value sets it to a display
            // number that no server is expected to answer, so both ways of having no display are
            // run.
            foreach (var display in new[] { null, ":987" }) // unset, and one nobody serves
            {
                var psi = StartInfo(ProgramPaths.DotNet(), ProgramPaths.Dll(), "--frames", "5", "--data-dir", dir, "--mute");
                // The child inherits this process's environment, so a Wayland session on the
                // developer's desktop would otherwise still offer it a display. The change reaches
                // only the child.
                psi.Environment.Remove("WAYLAND_DISPLAY");
                if (display == null) psi.Environment.Remove("DISPLAY");
                else psi.Environment["DISPLAY"] = display;
                var result = Execute(psi);
                Assert.Equal(DesktopHost.NoDisplayExitCode, result.ExitCode); // a code of its own
                // The line above follows the constant wherever it goes; this one pins its number,
                // so changing the constant alone fails the test.
                Assert.Equal(9, DesktopHost.NoDisplayExitCode); // as the README lists it
                Assert.Contains("No display was found", result.Output);
                Assert.Contains("xvfb-run -a", result.Output);
            }
            Assert.Contains("[error] No display was found", File.ReadAllText(Path.Combine(dir, "carrotmeadow.log")));
        }
        finally
        {
            TryDelete(dir);
        }
    }

    /// <summary>
    /// Each value names an obstacle that the test's switch puts in place before the program starts;
    /// a new value needs a case there and a row with its expected message.
    /// </summary>
    public enum OpenFailure { StoreIsAFolder, LockIsAFolder, DataFolderIsAFile, LockedByAnotherProgram }

    [Theory]
    [InlineData(OpenFailure.StoreIsAFolder, "a folder named settings.db is where")]
    [InlineData(OpenFailure.LockIsAFolder, "a folder named settings.db.lock is where")]
    [InlineData(OpenFailure.DataFolderIsAFile, "that is a file, not a folder")]
    [InlineData(OpenFailure.LockedByAnotherProgram, "another program holds the saved game locked")]
    public void AStoreThatCannotBeOpenedEndsWithItsCauseAndExitCodeThree(OpenFailure failure, string cause)
    {
        // Only the path is chosen here. The cases need different things at it: a folder, a plain
        // file, or a real store.
        var dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-open-" + Guid.NewGuid().ToString("N"));
        Microsoft.Data.Sqlite.SqliteConnection? other = null;
        try
        {
            switch (failure)
            {
                // CreateDirectory makes the missing parents too, so the data folder comes into
                // being along with the folder that blocks the store's file name.
                case OpenFailure.StoreIsAFolder: Directory.CreateDirectory(Path.Combine(dir, SqliteSettingsStore.FileName)); break;
                case OpenFailure.LockIsAFolder: Directory.CreateDirectory(Path.Combine(dir, SqliteSettingsStore.LockFileName)); break;
                case OpenFailure.DataFolderIsAFile: File.WriteAllText(dir, "not a folder"); break;
                case OpenFailure.LockedByAnotherProgram:
                    // The store is disposed at once, so that only the SQLite lock taken below
                    // stands in the way and not a running game. It also creates the row that the
                    // update needs.
                    using (var store = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog())) store.SetInt("Probe", 7);
                    // Without pooling, Dispose really closes the database file, which frees the
                    // lock and lets the folder be deleted afterwards.
                    other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(dir, SqliteSettingsStore.FileName)};Pooling=False");
                    other.Open();
                    using (var cmd = other.CreateCommand())
                    {
                        // The transaction is left open on purpose: the lock lasts until the
                        // connection is disposed, and the 8 is never committed. In WAL mode BEGIN
                        // EXCLUSIVE alone would still let readers in; the exclusive locking mode
                        // shuts them out as well.
                        cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE settings SET int_value = 8 WHERE key = 'Probe';";
                        cmd.ExecuteNonQuery();
                    }
                    break;
            }
            var result = Execute(StartInfo(ProgramPaths.DotNet(), ProgramPaths.Dll(), "--frames", "5", "--data-dir", dir, "--mute"));
            Assert.Equal(3, result.ExitCode);
            Assert.Contains(dir, result.Output);
            Assert.Contains(cause, result.Output);
            // Both refusals end with code 3, so a player must not be told of a second game when
            // the cause is another one.
            Assert.DoesNotContain("already running", result.Output);
            Assert.DoesNotContain("   at ", result.Output); // no stack trace
        }
        finally
        {
            // The connection goes first, because Windows does not delete a file that is still
            // open. In the DataFolderIsAFile case the path is a file, which Directory.Delete would
            // not remove.
            other?.Dispose();
            if (File.Exists(dir)) File.Delete(dir);
            TryDelete(dir);
        }
    }

    [Fact]
    public void VersionPrintsTheGamesVersionAndEnds()
    {
        var result = Execute(StartInfo(ProgramPaths.DotNet(), ProgramPaths.Dll(), "--version"));
        Assert.Equal(0, result.ExitCode);
        // The expected text comes from the built assembly's own attribute, so a new version number
        // needs no change here. Single throws unless there is exactly one such attribute.
        var version = typeof(CrashReport).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyInformationalVersionAttribute), false)
            .Cast<System.Reflection.AssemblyInformationalVersionAttribute>().Single().InformationalVersion;
        // Output joins both streams, so this equality also shows that nothing else was printed,
        // not even on the error stream.
        Assert.Equal("Carrot Meadow " + version, result.Output.Trim());
    }

    public enum Home { Relative, Missing, AFile, ReadOnly }

    [SkippableTheory]
    [InlineData(Home.Relative, "HOME")]
    [InlineData(Home.Missing, "HOME")]
    [InlineData(Home.AFile, "is a file, not a folder")]
    [InlineData(Home.ReadOnly, "cannot be written")]
    public void WithoutAHomeFolderItCanWriteTheGameSaysSoAndKeepsNothingInTheCurrentFolder(Home home, string cause)
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows names the data folder without HOME.");
        // Creating a folder under /proc fails even for root, where a folder with its write
        // permission removed would not stop root. /proc/self shows that the file system is
        // mounted.
        Skip.If(home == Home.ReadOnly && !Directory.Exists("/proc/self"), "No read-only folder to stand for a home folder.");
        var cwd = Path.Combine(Path.GetTempPath(), "carrotmeadow-home-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(cwd);
        try
        {
            var psi = StartInfo(ProgramPaths.DotNet(), ProgramPaths.Dll(), "--frames", "5", "--mute");
            psi.WorkingDirectory = cwd;
            // With the XDG variables gone and no --data-dir given, HOME is what the program has
            // left to derive its folders from.
            psi.Environment.Remove("XDG_DATA_HOME");
            psi.Environment.Remove("XDG_CACHE_HOME");
            switch (home)
            {
                // The folder really exists below the working directory, so a program that accepted
                // the relative path could write there, and the listing at the end would show it.
                case Home.Relative: psi.Environment["HOME"] = "home"; Directory.CreateDirectory(Path.Combine(cwd, "home")); break;
                case Home.Missing: psi.Environment["HOME"] = Path.Combine(cwd, "gone"); break;
                case Home.AFile: psi.Environment["HOME"] = Path.Combine(cwd, "file"); File.WriteAllText(Path.Combine(cwd, "file"), ""); break;
                case Home.ReadOnly: psi.Environment["HOME"] = "/proc"; break;
            }
            // Listed after the switch, so what the cases themselves create counts as present
            // before. The order of a directory listing is not guaranteed, hence the sorting.
            var before = Directory.GetFileSystemEntries(cwd, "*", SearchOption.AllDirectories).Order().ToArray();
            var result = Execute(psi);
            Assert.Equal(3, result.ExitCode);
            Assert.Contains(cause, result.Output);
            Assert.Contains("--data-dir", result.Output);
            Assert.DoesNotContain("   at ", result.Output);
            Assert.Equal(before, Directory.GetFileSystemEntries(cwd, "*", SearchOption.AllDirectories).Order().ToArray());
        }
        finally
        {
            TryDelete(cwd);
        }
    }

    /// <summary>
    /// Gives one line per file with its name, length and last write time in ticks, so a file
    /// rewritten at the same length still shows. Subfolders are not looked into.
    /// </summary>
    private static string Snapshot(string dir) => string.Join("\n", Directory.EnumerateFiles(dir).Order()
        .Select(f => $"{Path.GetFileName(f)} {new FileInfo(f).Length} {File.GetLastWriteTimeUtc(f).Ticks}"));

    /// <summary>
    /// Output holds all of standard output followed by all of standard error, so the order of lines
    /// between the two streams is lost.
    /// </summary>
    private sealed record Run(int ExitCode, string Output);

    /// <summary>
    /// Redirection and changes to the environment both need UseShellExecute to be false.
    /// ArgumentList passes each argument whole, so a temporary path with spaces needs no quoting.
    /// </summary>
    private static ProcessStartInfo StartInfo(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    private Run Execute(ProcessStartInfo psi)
    {
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        // Both reads start before the wait. A child that fills one pipe stops until someone reads
        // it, and waiting first could then hang both processes.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            // Under xvfb-run the game is a child of the started process, so killing the whole tree
            // keeps it from outliving the test.
            p.Kill(entireProcessTree: true);
            Assert.Fail("The program did not end within three minutes.");
        }
        p.WaitForExit();
        _output.WriteLine($"exit {p.ExitCode} after {watch.ElapsedMilliseconds} ms");
        // Each Result waits until its stream has closed, so the last lines printed before the exit
        // are included.
        return new Run(p.ExitCode, stdout.Result + stderr.Result);
    }

    private (string Dir, Run Result) RunProgram(params string[] args)
    {
        // Skipping works by throwing, so this check comes before the folder is created and nothing
        // is left to clean up.
        Skip.IfNot(RuntimeInformation.ProcessArchitecture == Architecture.X64 || RuntimeInformation.IsOSPlatform(OSPlatform.OSX),
            $"Raylib ships no native library for {RuntimeInformation.ProcessArchitecture} on this system (only x64; arm64 only on macOS).");
        var dll = ProgramPaths.Dll();
        var dotnet = ProgramPaths.DotNet();

        var dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-smoke-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var all = new List<string> { dll };
        all.AddRange(args);
        // The art cache goes with the run's folder, not into the user's cache folder.
        all.AddRange(new[] { "--screenshot", Path.Combine(dir, "shot.png"), "--data-dir", dir, "--mute", "--cache-dir", Path.Combine(dir, "cache") });

        var needsDisplay = RuntimeInformation.IsOSPlatform(OSPlatform.Linux) || RuntimeInformation.IsOSPlatform(OSPlatform.FreeBSD);
        var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        ProcessStartInfo psi;
        if (needsDisplay && !hasDisplay)
        {
            var xvfb = ProgramPaths.FindOnPath("xvfb-run");
            if (xvfb == null)
            {
                // The caller never receives the folder's name when the skip below throws, so its
                // finally block cannot delete it.
                TryDelete(dir);
                Skip.If(true, "There is no display (DISPLAY is unset) and no xvfb-run to make one.");
            }
            // xvfb-run -a takes the first free display from its start number; two runs that start together (this
            // machine's other test runs) can pick the same one and lose it. A random start keeps them apart.
            var start = Random.Shared.Next(100, 30000).ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The new items go in front of the program's path, which gives a command such as
            // xvfb-run -a -n 4711 dotnet, then the dll and its options.
            all.InsertRange(0, new[] { "-a", "-n", start, dotnet });
            psi = StartInfo(xvfb!, all.ToArray());
        }
        else psi = StartInfo(dotnet, all.ToArray());
        return (dir, Execute(psi));
    }

    private void CheckRun(string dir, Run result, int minColours)
    {
        var logPath = Path.Combine(dir, "carrotmeadow.log");
        // A missing log counts as empty, so a program that died early is reported by its exit code
        // and output below rather than by a file error here.
        var log = File.Exists(logPath) ? File.ReadAllText(logPath) : "";
        _output.WriteLine(log);
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{log}");
        Assert.DoesNotContain("[error]", log);

        var shot = Path.Combine(dir, "shot.png");
        Assert.True(File.Exists(shot), "no screenshot");
        var colours = DistinctColours(shot, out var width, out var height);
        _output.WriteLine($"screenshot {width}×{height}, {colours} colours");
        // The data folder is new and holds no remembered window place, so the picture has the size
        // of a first start.
        Assert.Equal(540, width);
        Assert.Equal(960, height);
        Assert.True(colours >= minColours, $"The screenshot has only {colours} colours.");
    }

    private static unsafe int DistinctColours(string png, out int width, out int height)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            width = image.Width;
            height = image.Height;
            // This is native memory outside the garbage collector: it must be given back with
            // UnloadImageColors, and nothing checks an index into it, so the loop must stop at
            // width times height.
            var colours = Raylib.LoadImageColors(image);
            var set = new HashSet<int>();
            for (var i = 0; i < width * height; i++)
            {
                var c = colours[i];
                // Packs the three channels into one number, so 1, 2, 3 becomes 0x010203. Alpha is
                // left out, so pixels that differ only in transparency count once.
                set.Add(c.R << 16 | c.G << 8 | c.B);
            }
            Raylib.UnloadImageColors(colours);
            return set.Count;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Failing to clean up must not fail a test or hide the assertion that ended it. A folder that
    /// was never created is covered too, as DirectoryNotFoundException is an IOException.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try { Directory.Delete(dir, recursive: true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
