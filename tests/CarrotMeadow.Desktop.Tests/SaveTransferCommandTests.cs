/*
 * Runs the export and import commands against real data folders and compares exit codes, messages
 * and files. A test makes games with GameFolder, turns one into a save file with Export, edits or
 * carries that file, and feeds it to Import; GameIn and Snapshot then show whether the target
 * changed. One test instead starts the built program through RunProgram. All folders lie under one
 * temporary root that Dispose removes. A store has to be closed before a command works on its
 * folder, because an open one makes the commands end with the store exit code.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;
using CarrotMeadow.Desktop.Host;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Tests;

/// <summary>--export FILE and --import FILE: what they say, their exit codes, and a data folder left alone by every refusal.</summary>
public class SaveTransferCommandTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so each gets a root of its
    /// own and names such as "source" and "here" can be reused. The folder itself appears only once
    /// a test writes into it.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "carrotmeadow-commands-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that ended before writing anything has no root, which is no failure. Other
        // errors, such as a file that can't be deleted, still come through.
        try { Directory.Delete(_root, recursive: true); } catch (DirectoryNotFoundException) { }
    }

    /// <summary>
    /// Only builds the path. Tests rely on that for folders that must not exist yet, such as
    /// "nobody" and "fresh".
    /// </summary>
    private string Folder(string name) => Path.Combine(_root, name);

    /// <summary>A data folder holding a small game.</summary>
    private string GameFolder(string name, int userLevel)
    {
        // The four values written here are what the exported file announces as "values 4", and the
        // Refusals rows replace their exact text: the level as an int, the coins as text, the
        // sound as a float. Adding or changing a value here means changing those rows too.
        var dir = Folder(name);
        // The store is disposed as the method returns, so the caller gets a folder that nothing
        // holds open.
        using var store = SqliteSettingsStore.Open(dir, new CapturingLog());
        PopupKeys.boolAgreeTerm.Write(store, true);
        StoredKeys.userLevel.Write(store, userLevel);
        StoredKeys.userHaveCoin.Write(store, 5000);
        OptionKeys.Sound.Write(store, 0.25f);
        return dir;
    }

    /// <summary>
    /// The commands called directly keep their two writers apart, while RunProgram puts both
    /// streams into Output, so a message can be looked for there whichever stream carried it.
    /// </summary>
    private sealed record Said(int Code, string Output, string Errors);

    private static Said Export(string dataDir, string target)
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var code = SaveTransferCommands.Export(dataDir, target, output, errors);
        return new Said(code, output.ToString(), errors.ToString());
    }

    /// <summary>
    /// The answer comes from a StringReader, so the question can be tested without a console. With
    /// yes left true, the refusal tests need no answer.
    /// </summary>
    private static Said Import(string dataDir, string file, bool yes = true, string answer = "")
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var code = SaveTransferCommands.Import(dataDir, file, yes, new StringReader(answer), output, errors);
        return new Said(code, output.ToString(), errors.ToString());
    }

    /// <summary>The game a data folder holds, key by key.</summary>
    private static List<(string, StoredValue)> GameIn(string dir)
    {
        using var store = SqliteSettingsStore.Open(dir, new CapturingLog());
        // Sorting by ordinal key makes two lists comparable whatever order the store returns its
        // keys in. This compares values, where Snapshot compares the bytes of the files.
        return store.Keys.Order(StringComparer.Ordinal).Select(k => (k, store.TryGet(k, out var v) ? v : default)).ToList();
    }

    /// <summary>Every file of a folder with its bytes, to show that nothing was touched.</summary>
    private static Dictionary<string, string> Snapshot(string dir) =>
        Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), f => Convert.ToBase64String(File.ReadAllBytes(f)));

    /// <summary>A save file's text with its checksum made right again after a change.</summary>
    private static string Signed(string text)
    {
        // The body is all that stands before the last "sha256 ", its final line break included,
        // and the new checksum covers just that. Without it, an edited file would be refused for
        // its checksum and never reach the check that its row is about.
        var body = text[..(text.LastIndexOf("sha256 ", StringComparison.Ordinal))];
        return body + "sha256 " + SaveFile.Checksum(body) + "\n";
    }

    /// <summary>
    /// Each row has a name that also becomes the file name, an edit of a good file's text, and a
    /// part of the expected message. Rows without Signed are to fail at or before the checksum, or
    /// at a newer format. Added keys raise "values 4" to "values 5", so that the count agrees and
    /// the unknown key is what gets refused; the dropped line keeps the 4 with three lines left. An
    /// edit whose search text is not found leaves a good file, and the row then fails because the
    /// import succeeds.
    /// </summary>
    public static TheoryData<string, Func<string, byte[]>, string> Refusals => new()
    {
        { "a changed digit", t => Bytes(t.Replace("\"userLevel\" 12", "\"userLevel\" 13")), "The file is damaged: its checksum does not match its contents." },
        { "bytes that are not text", t => Bytes(t[..60]).Concat(new byte[] { 0xFF, 0xFE }).Concat(Bytes(t[60..])).ToArray(), "The file is damaged: it holds bytes that are not text." },
        { "a line after the checksum", t => Bytes(t + "int \"userLevel\" 250\n"), "The file is damaged: there is more after its checksum line." },
        { "a value line dropped", t => Bytes(Signed(t.Replace("int \"userLevel\" 12\n", ""))), "The file is damaged: it announces" },
        { "cut in half", t => Bytes(t[..(t.Length / 2)]), "The file is incomplete: the file ends before its checksum line." },
        { "cut inside its checksum", t => Bytes(t[..^10]), "The file is incomplete: the file ends before its checksum line." },
        { "cut inside its first line", t => Bytes(t[..10]), "The file is incomplete: the file ends inside its first line." },
        { "empty", _ => Array.Empty<byte>(), "The file is incomplete: the file is empty." },
        { "a picture", _ => new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13 }, "The file is not a Carrot Meadow save file" },
        { "another game's save", t => Bytes(Signed(t.Replace("Carrot Meadow saved game", "Turnip Valley saved game"))), "The file is not a Carrot Meadow save file" },
        { "a newer format", t => Bytes(Signed(t.Replace("format 1\n", "format 2\n"))), "The file was written by a newer Carrot Meadow (save format 2; this game reads format 1)." },
        { "a newer format laid out otherwise", t => Bytes("Carrot Meadow saved game\nformat 3\n{\"values\": []}\n"), "The file was written by a newer Carrot Meadow (save format 3;" },
        { "a key this game does not know", t => Bytes(Signed(t.Replace("values 4\n", "values 5\nint \"achievement.first\" 1\n"))), "The file holds values this game does not know (\"achievement.first\")" },
        { "a key with a line break", t => Bytes(Signed(t.Replace("values 4\n", "values 5\nint \"x\\n[error] forged\" 1\n"))), "(\"x\\n[error] forged\")" },
        { "a level out of range", t => Bytes(Signed(t.Replace("\"userLevel\" 12", "\"userLevel\" 999"))), "userLevel holds the integer 999, where the game takes Integer, 1 to 250." },
        { "coins of the wrong kind", t => Bytes(Signed(t.Replace("text \"userHaveCoin\" \"5000\"", "int \"userHaveCoin\" 5000"))), "userHaveCoin holds the integer 5000, where the game takes Amount" },
        { "a sound of NaN", t => Bytes(Signed(t.Replace("float \"Sound\" 0.25", "float \"Sound\" NaN"))), "Sound holds the float NaN" },
    };

    /// <summary>
    /// GetBytes puts no byte order mark in front, so the file starts with the row's own first
    /// character.
    /// </summary>
    private static byte[] Bytes(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Follows one row from a good export through its edit to the import. The refusal must give the
    /// right code and reason and leave the target folder byte for byte the same.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_file_that_cannot_be_used_is_refused_in_words_and_the_game_stays_as_it_was(string name, Func<string, byte[]> make, string why)
    {
        var source = GameFolder("source", userLevel: 12);
        var good = Path.Combine(_root, "good.cmsave");
        Assert.Equal(0, Export(source, good).Code);
        var text = File.ReadAllText(good);
        Assert.Contains("values 4\n", text); // what the cases above edit

        var file = Path.Combine(_root, name + ".cmsave");
        File.WriteAllBytes(file, make(text));
        // The target has level 30 and the file level 12, so an import that went through by mistake
        // would show.
        var here = GameFolder("here", userLevel: 30);
        // Taken while no store is open. It holds file names as well as bytes, so a leftover copy
        // or a new side file would count as a change too.
        var before = Snapshot(here);

        var said = Import(here, file);
        Assert.Equal(SaveTransferCommands.Refused, said.Code);
        Assert.Contains(why, said.Errors);
        Assert.EndsWith("Nothing was changed." + Environment.NewLine, said.Errors);
        Assert.Single(said.Errors.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries)); // nothing of the file starts a line of its own
        Assert.Equal("", said.Output);
        Assert.Equal(before, Snapshot(here));
    }

    /// <summary>
    /// Opening a pipe that has no writer can block for ever, so each import runs on another thread
    /// with a limit of 20 seconds. A hang then ends as a TimeoutException instead of stopping the
    /// test run.
    /// </summary>
    [Fact]
    public async Task A_missing_file_a_folder_and_a_pipe_are_refused_without_waiting()
    {
        var here = GameFolder("here", userLevel: 30);
        var before = Snapshot(here);
        var pipe = Path.Combine(_root, "pipe.cmsave");
        var cases = new List<(string File, string Why)>
        {
            (Path.Combine(_root, "nothing.cmsave"), "The file could not be read: there is no file"),
            (_root, "is a folder, not a file"),
        };
        // C# has no octal literals, hence the conversion: "600" in base 8 is 384, read and write
        // for the owner only. If mkfifo fails, its case is left out. The root must exist by now,
        // which GameFolder has seen to.
        if (OperatingSystem.IsLinux() && mkfifo(pipe, Convert.ToUInt32("600", 8)) == 0) cases.Add((pipe, "The file is incomplete: the file is empty."));
        foreach (var (file, why) in cases)
        {
            var said = await Task.Run(() => Import(here, file)).WaitAsync(TimeSpan.FromSeconds(20)); // a pipe once waited for ever
            Assert.Equal(SaveTransferCommands.Refused, said.Code);
            Assert.Contains(why, said.Errors);
        }
        Assert.Equal(before, Snapshot(here));
    }

    /// <summary>
    /// The library is looked up at the first call, so the declaration does no harm on systems where
    /// the Linux check keeps that call from happening.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int mkfifo(string path, uint mode);

    /// <summary>
    /// One story whose steps build on each other: the exported file is used by every later import,
    /// and "here" must keep its level 30 until the final yes replaces it.
    /// </summary>
    [Fact]
    public void The_commands_ask_keep_the_replaced_game_and_end_with_their_exit_codes()
    {
        var source = GameFolder("source", userLevel: 12);
        var here = GameFolder("here", userLevel: 30);
        var exports = Folder("exports");
        // The folder must exist for the export to take it as a place to put a file in, not as a
        // file name.
        Directory.CreateDirectory(exports);

        // Into a folder: a file named by the day; as a file that is there already: a number added, never written over.
        var first = Export(source, exports);
        Assert.Equal(0, first.Code);
        var written = Assert.Single(Directory.GetFiles(exports));
        // The pattern ends right after the day, so a first export that already carried a number
        // would fail here.
        Assert.Matches(@"carrot-meadow-\d{4}-\d{2}-\d{2}\.cmsave$", written);
        Assert.Contains("user level 12", first.Output);
        Assert.Contains("was written to " + written, first.Output);
        var second = Export(source, written);
        Assert.Equal(0, second.Code);
        Assert.Contains("so it got a number", second.Output);
        Assert.Equal(2, Directory.GetFiles(exports).Length);

        // No game to export, a folder another game holds, no answer, a no.
        var nothing = Export(Folder("nobody"), exports);
        Assert.Equal(SaveTransferCommands.Refused, nothing.Code);
        Assert.Contains("There is no saved game in the folder", nothing.Errors);
        // Read before the next block, since GameIn opens the store itself and the block keeps it
        // open.
        var gameBefore = GameIn(here);
        // Holding the store open plays the part of a running game. Both commands must give the
        // store exit code, and the imports below need the folder free again, which the end of the
        // block provides.
        using (SqliteSettingsStore.Open(here, new CapturingLog()))
        {
            var busy = Import(here, written);
            Assert.Equal(DesktopHost.StoreExitCode, busy.Code);
            Assert.Contains("already running", busy.Errors);
            Assert.Equal(DesktopHost.StoreExitCode, Export(here, exports).Code);
        }
        // Without a yes the command must still describe both games, the file's at level 12 and the
        // present one at level 30, before it gives up.
        var unanswered = Import(here, written, yes: false);
        Assert.Equal(SaveTransferCommands.NotConfirmed, unanswered.Code);
        Assert.Contains("user level 12", unanswered.Output);
        Assert.Contains("now: user level 30", unanswered.Output);
        Assert.Contains("No answer (add --yes", unanswered.Output);
        Assert.Equal(SaveTransferCommands.NotConfirmed, Import(here, written, yes: false, answer: "n\n").Code);
        Assert.Equal(gameBefore, GameIn(here));
        // The copy of the old game may be made only after a yes, so neither unconfirmed import has
        // left one.
        Assert.Empty(Directory.GetFiles(here, "*before-import*"));

        // A folder without a game is asked before anything is made in it: a "no" leaves nothing there.
        var fresh = Folder("fresh");
        var declined = Import(fresh, written, yes: false, answer: "n\n");
        Assert.Equal(SaveTransferCommands.NotConfirmed, declined.Code);
        Assert.Contains("holds no game yet", declined.Output);
        // A missing folder and an empty one both pass.
        Assert.False(Directory.Exists(fresh) && Directory.EnumerateFileSystemEntries(fresh).Any());
        Assert.Equal(SaveTransferCommands.Done, Import(fresh, written, yes: false, answer: "y\n").Code);
        using (var got = SqliteSettingsStore.Open(fresh, new CapturingLog())) Assert.Equal(12, got.GetInt(StoredKeys.userLevel.Name));

        // Yes: the game there goes into a copy first, then the file's game takes its place.
        var yes = Import(here, written, yes: false, answer: "y\n");
        Assert.Equal(SaveTransferCommands.Done, yes.Code);
        var copy = Assert.Single(Directory.GetFiles(here, "settings.db.before-import-*"));
        Assert.Contains("Imported. The game it replaced is kept in " + copy, yes.Output);
        using (var now = SqliteSettingsStore.Open(here, new CapturingLog())) Assert.Equal(12, now.GetInt(StoredKeys.userLevel.Name));
        // The store opens by folder and fixed file name, so the copy is placed under that name in
        // a folder of its own. Reading 30 from it shows that it was taken before the import wrote
        // level 12.
        var kept = Folder("kept");
        Directory.CreateDirectory(kept);
        File.Copy(copy, Path.Combine(kept, SqliteSettingsStore.FileName));
        using (var old = SqliteSettingsStore.Open(kept, new CapturingLog())) Assert.Equal(30, old.GetInt(StoredKeys.userLevel.Name));
    }

    [Fact]
    public void An_export_writes_only_a_game_that_is_there()
    {
        var exports = Folder("exports");
        Directory.CreateDirectory(exports);

        // Damaged beyond reading, no backup: moved aside by the open, and no file of the empty store left in its place.
        var broken = GameFolder("broken", userLevel: 12);
        // With the backup still there, the open would fall back on it, as in the second half of
        // this test.
        File.Delete(Path.Combine(broken, SqliteSettingsStore.BackupFileName));
        File.WriteAllText(Path.Combine(broken, SqliteSettingsStore.FileName), new string('x', 4096));
        var refused = Export(broken, exports);
        Assert.Equal(SaveTransferCommands.Refused, refused.Code);
        Assert.Contains("damaged beyond reading; it was moved to " + Path.Combine(broken, "settings.db.damaged-"), refused.Errors);
        Assert.Contains("No file was written.", refused.Errors);
        Assert.Empty(Directory.GetFiles(exports));
        // SQLite may keep -wal and -shm files beside a database. They are left out of the count,
        // so that just one damaged database is expected.
        Assert.Single(Directory.GetFiles(broken, "settings.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));

        // Damaged with a sound backup: the backup's game is exported, and said to be that.
        var backed = GameFolder("backed", userLevel: 20); // its first commit wrote the backup
        File.WriteAllText(Path.Combine(backed, SqliteSettingsStore.FileName), new string('x', 4096));
        var fromBackup = Export(backed, exports);
        Assert.Equal(SaveTransferCommands.Done, fromBackup.Code);
        Assert.Contains("what is exported is its backup of", fromBackup.Output);
        Assert.Contains("user level 20", fromBackup.Output);
    }

    [Fact]
    public void Half_written_files_of_killed_exports_and_copies_go_at_the_next_export_or_start()
    {
        var source = GameFolder("source", userLevel: 12);
        var exports = Folder("exports");
        Directory.CreateDirectory(exports);
        string Part(string name) => Path.Combine(exports, name);
        // The names are a dot, the target's name, eight hex digits and ".part". The kept ones
        // differ in one point each: one stands for a .txt file, the other lacks the leading dot.
        // ".mine.save" has no .cmsave ending but matches the name exported to below.
        var stale = new[] { ".carrot-meadow-2026-01-01.cmsave.0a1b2c3d.part", ".carrot-meadow-2026-01-01.cmsave.ffffffff.part", ".carried.cmsave.12345678.part", ".mine.save.abcdef01.part" };
        var kept = new[] { ".notes.txt.12345678.part", "carrot-meadow-2026-01-01.cmsave.0a1b2c3d.part" };
        foreach (var name in stale.Concat(kept))
        {
            File.WriteAllText(Part(name), "half");
            // Five minutes of age tells an abandoned file from one still being written; the file
            // made next has a matching name but a fresh time, and must stay.
            File.SetLastWriteTimeUtc(Part(name), DateTime.UtcNow.AddMinutes(-5));
        }
        var writing = Part(".carrot-meadow-2026-01-02.cmsave.99999999.part"); // just begun by another export
        File.WriteAllText(writing, "half");

        Assert.Equal(0, Export(source, Part("mine.save")).Code);
        Assert.All(stale, name => Assert.False(File.Exists(Part(name)), name));
        Assert.All(kept.Append(Path.GetFileName(writing)), name => Assert.True(File.Exists(Part(name)), name));

        // Beside the store: a copy of a killed import, and a backup that never finished.
        var copy = Path.Combine(source, "settings.db.before-import-20260101-000000.part");
        File.WriteAllText(copy, "half");
        File.WriteAllText(Path.Combine(source, "settings.db.backup.new"), "half");
        var log = new CapturingLog();
        using (SqliteSettingsStore.Open(source, log)) { }
        Assert.False(File.Exists(copy));
        Assert.False(File.Exists(Path.Combine(source, "settings.db.backup.new")));
        Assert.Contains(log.Lines(LogLevel.Info), l => l.StartsWith("Removed 1 half-written copies"));
    }

    [Fact]
    public void The_real_program_exports_and_imports_without_a_window()
    {
        var source = GameFolder("source", userLevel: 12);
        var file = Path.Combine(_root, "carried.cmsave");
        // No display at all: a program that tried to open its window would end with code 4.
        var export = RunProgram("--data-dir", source, "--export", file);
        // The program's output is passed as the message, so a failure shows what it said.
        Assert.True(export.Code == 0, export.Output);
        Assert.Contains("was written to " + file, export.Output);

        var fresh = Folder("fresh");
        var import = RunProgram("--data-dir", fresh, "--import", file, "--yes");
        Assert.True(import.Code == 0, import.Output);
        Assert.Contains("holds a saved game: user level 12", import.Output);
        Assert.Contains("Imported.", import.Output);
        using (var store = SqliteSettingsStore.Open(fresh, new CapturingLog())) Assert.Equal((12, 0.25f), (store.GetInt(StoredKeys.userLevel.Name), store.GetFloat(OptionKeys.Sound.Name)));

        // No --yes here: a folder must be refused before any question is asked.
        var refused = RunProgram("--data-dir", fresh, "--import", source);
        Assert.Equal(SaveTransferCommands.Refused, refused.Code);
        Assert.Contains("is a folder, not a file", refused.Output);
        Assert.Equal(2, RunProgram("--export").Code);
    }

    /// <summary>
    /// Runs the built program to its end, for at most a minute, with its input closed and no
    /// display to open a window on.
    /// </summary>
    private static Said RunProgram(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "CarrotMeadow.Desktop.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        // The host named by the variable is used if it exists, then this process if it is dotnet
        // itself, and otherwise whatever "dotnet" the PATH gives.
        if (string.IsNullOrEmpty(dotnet) || !File.Exists(dotnet))
            dotnet = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var psi = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child starts with a copy of this process's environment, so a display set on the
        // developer's machine has to be taken out.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        using var p = Process.Start(psi)!;
        // A question from the program then meets the end of input instead of waiting for a
        // keyboard.
        p.StandardInput.Close();
        // Both streams are read while the program runs. If they were read only after the wait, a
        // full pipe could block the program and the wait would run out.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("The program did not end within a minute.");
        }
        p.WaitForExit();
        return new Said(p.ExitCode, stdout.Result + stderr.Result, stderr.Result);
    }
}
