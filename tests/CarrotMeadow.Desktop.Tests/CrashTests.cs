using CarrotMeadow.Desktop.Host;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Desktop.Tests;

/// <summary>What an unexpected error leaves: the saved game as of its last whole frame, a crash file, a message.</summary>
public class CrashTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "carrotmeadow-crash-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(_dir, recursive: true); }
        catch (IOException) { }
    }

    private HeadlessGame PlayAWhile()
    {
        var game = HeadlessGame.Start(new HeadlessOptions { DataDirectory = _dir, Seed = 3 });
        for (var i = 0; i < 300; i++) game.Advance(1f / 60f); // five seconds: sales, stored coins
        return game;
    }

    private static StoredValue? Stored(string dir, string key)
    {
        using var store = SettingsStoreFactory.OpenInFolder(dir, new CapturingLog());
        return store.TryGet(key, out var v) ? v : null;
    }

    [Fact]
    public void AnErrorInsideAStepWritesNothingOfThatFrame()
    {
        var game = PlayAWhile();
        var coins = game.Find<GameDataManager>().userHaveCoin.ToString();
        Assert.Equal(coins, game.Runtime.Settings.GetString(StoredKeys.userHaveCoin.Name)); // committed by the last whole frame
        // Half a frame: the game's memory and the store's pending writes changed, then the step failed.
        game.Find<GameDataManager>().userHaveCoin += 1_000_000;
        StoredKeys.userHaveCoin.Write(game.Runtime.Settings, 999);
        game.Runtime.Settings.SetInt("probe.halfFrame", 1);

        var said = DesktopHost.SaveAfterCrash(game, null, inStep: true);

        Assert.Contains("last whole frame", said);
        Assert.Equal(StoredValue.OfText(coins), Stored(_dir, StoredKeys.userHaveCoin.Name));
        Assert.Null(Stored(_dir, "probe.halfFrame"));
    }

    [Fact]
    public void AnErrorBetweenStepsSavesTheGameAsItStood()
    {
        var game = PlayAWhile();
        // Between steps the game is whole: what it holds is saved by its own shutdown step.
        game.Find<GameDataManager>().userHaveCoin += 1_000_000;
        var coins = game.Find<GameDataManager>().userHaveCoin.ToString();

        var said = DesktopHost.SaveAfterCrash(game, null, inStep: false);

        Assert.Contains("saved", said);
        Assert.True(game.Runtime.IsShutDown);
        Assert.Equal(StoredValue.OfText(coins), Stored(_dir, StoredKeys.userHaveCoin.Name));
    }

    [Fact]
    public void ACrashLeavesAFileWithTheStackTraceAndAMessageThatNamesIt()
    {
        Exception thrown;
        try
        {
            throw new InvalidOperationException("a farm with no field");
        }
        catch (InvalidOperationException ex)
        {
            thrown = ex;
        }
        var log = new CapturingLog();
        var console = new StringWriter();
        var first = CrashReport.Report(thrown, "in the game's step", "The saved game is kept as it was after the last whole frame.", _dir, log, console);
        var second = CrashReport.Report(thrown, "in the game's step", "-", _dir, log, console);

        Assert.NotNull(first);
        Assert.NotEqual(first, second); // two in the same second do not write over each other
        Assert.StartsWith(Path.Combine(_dir, CrashReport.FilePrefix), first);
        var text = File.ReadAllText(first!);
        Assert.Contains("Carrot Meadow " + CrashReport.Version, text);
        Assert.Contains("a farm with no field", text);
        Assert.Contains(nameof(ACrashLeavesAFileWithTheStackTraceAndAMessageThatNamesIt), text); // the stack trace
        Assert.Contains("last whole frame", text);
        Assert.Contains(log.Lines(LogLevel.Error), l => l.Contains("a farm with no field") && l.Contains(nameof(ACrashLeavesAFileWithTheStackTraceAndAMessageThatNamesIt)));
        Assert.Contains("The details are in " + first, console.ToString());

        // A data folder that cannot be written still gets the message, with the details on the console.
        var blocked = Path.Combine(_dir, "a-file");
        File.WriteAllText(blocked, "");
        console.GetStringBuilder().Clear();
        Assert.Null(CrashReport.Report(thrown, "while starting", "No saved game was open.", blocked, log, console));
        Assert.Contains("a farm with no field", console.ToString());
        Assert.Contains(nameof(ACrashLeavesAFileWithTheStackTraceAndAMessageThatNamesIt), console.ToString());
    }
}
