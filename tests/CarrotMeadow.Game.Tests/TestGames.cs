using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Hud;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests;

/// <summary>
/// The one way the tests start a whole game: the scene built headless on the given store, language and table
/// folder, and its start steps run (one frame of <paramref name="firstFrame"/> seconds, after
/// <paramref name="beforeFirstFrame"/> has set up what the scene's start steps should see; <paramref name="random"/>
/// replaces the seeded random numbers for tests that choose their draws). The test disposes the
/// game (<c>using var game = TestGames.Start(...)</c>), which runs its shutdown step.
/// </summary>
internal static class TestGames
{
    public static HeadlessGame Start(ISettingsStore? store = null, string language = "English", IAudioBackend? audio = null,
        string? tables = null, string? dataDirectory = null, bool developerKeys = false, IAnalyticsService? analytics = null,
        long? startTicks = null, int seed = 1, float firstFrame = 0f, Action<HeadlessGame>? beforeFirstFrame = null,
        IReadOnlyList<string>? openAtStart = null, IRandom? random = null, ImportOutcome? afterImport = null)
    {
        var game = HeadlessGame.Start(new HeadlessOptions
        {
            Runtime = new RuntimeOptions
            {
                Settings = store,
                Audio = audio,
                Random = random,
                App = new HeadlessAppFacts
                {
                    SystemLanguage = language,
                    DataPath = tables ?? AppContext.BaseDirectory,
                    PersistentDataPath = dataDirectory ?? Path.GetTempPath(),
                },
            },
            DataDirectory = dataDirectory,
            Language = language,
            DeveloperKeys = developerKeys,
            Analytics = analytics,
            StartTicks = startTicks ?? new HeadlessOptions().StartTicks,
            Seed = seed,
            OpenAtStart = openAtStart ?? Array.Empty<string>(),
            AfterImport = afterImport,
        });
        beforeFirstFrame?.Invoke(game);
        game.Step(firstFrame); // the start steps
        return game;
    }

    /// <summary>A store that already agreed to the terms and finished the guide: after the logo nothing covers the main screen.</summary>
    public static MemorySettingsStore Returning()
    {
        var store = new MemorySettingsStore();
        PopupKeys.boolAgreeTerm.Write(store, true);
        GuideKeys.boolTutoEnd.Write(store, true);
        return store;
    }

    /// <summary>Runs the 4 s of the start logo in a few long frames.</summary>
    public static void PastLogo(this HeadlessGame game) => game.Run(4.2f, 0.3f);

    public static GameDataManager Data(this HeadlessGame game) => game.Find<GameDataManager>();
    public static GameFarmPlayManager Play(this HeadlessGame game) => game.Find<GameFarmPlayManager>();
    public static GameSmallFarmManager Farms(this HeadlessGame game) => game.Find<GameSmallFarmManager>();
    public static GameInappShop Shop(this HeadlessGame game) => game.Find<GameInappShop>();
    public static UIManager UI(this HeadlessGame game) => game.Find<UIManager>();
    public static GameTutorial Tutorial(this HeadlessGame game) => game.Find<GameTutorial>();
    public static Option Option(this HeadlessGame game) => game.Find<Option>();
    public static HeadlessAppFacts App(this HeadlessGame game) => (HeadlessAppFacts)game.Runtime.App;
    public static IEnumerable<string> Errors(this HeadlessGame game) => game.CapturedLog!.Lines(LogLevel.Error);

    /// <summary>Whether the object of that path or unique name (a pop-up by its name) is shown.</summary>
    public static bool Shown(this HeadlessGame game, string name) => game.FindObject(name)?.ActiveInHierarchy == true;
    public static bool Shown(this GameObject obj) => obj.ActiveInHierarchy;

    /// <summary>Taps a control through the same hit testing as the mouse and fails the test when it is hidden or covered.</summary>
    public static void TapOrFail(this HeadlessGame game, GameObject control) =>
        Assert.True(game.Tap(control), "could not tap " + control.Path);

    /// <summary>Taps a button through the same hit testing as the mouse and fails the test when it is hidden or covered.</summary>
    public static void TapOrFail(this HeadlessGame game, Button control) => game.TapOrFail(control.GameObject);

    /// <summary>The controls of the main screen, by their features' views.</summary>
    public static HudView Hud(this HeadlessGame game) => game.View<HudView>();
    public static MainFarmView MainFarm(this HeadlessGame game) => game.View<MainFarmView>();
    public static ScrollView FarmScroll(this HeadlessGame game) => SceneLayers.Of(game.Runtime).FarmScroll;
}
