using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>Whole games on the shipped tables, for the pop-ups, the guide and the options.</summary>
internal static class PopupGames
{
    public static HeadlessGame Start(MemorySettingsStore? store = null, string language = "English")
    {
        var game = HeadlessGame.Start(new HeadlessOptions
        {
            Settings = store,
            Language = language,
            App = new HeadlessAppFacts { SystemLanguage = language },
        });
        game.Step(0f); // the start steps
        return game;
    }

    /// <summary>A store that already agreed to the terms and finished the guide: nothing covers the main screen.</summary>
    public static MemorySettingsStore Returning()
    {
        var store = new MemorySettingsStore();
        store.SetInt("boolAgreeTerm", 1);
        store.SetInt("boolTutoEnd", 1);
        return store;
    }

    /// <summary>Runs the 4 s of the start logo in a few long frames.</summary>
    public static void PastLogo(this HeadlessGame game) => game.Run(4.2f, 0.3f);

    public static UIManager UI(this HeadlessGame game) => game.Find<UIManager>();
    public static GameTutorial Tutorial(this HeadlessGame game) => game.Find<GameTutorial>();
    public static Option Option(this HeadlessGame game) => game.Find<Option>();
    public static GameDataManager Data(this HeadlessGame game) => game.Find<GameDataManager>();
    public static IReadOnlyList<string> Events(this HeadlessGame game) => game.RecordedAnalytics!.Events;
    public static HeadlessAppFacts App(this HeadlessGame game) => (HeadlessAppFacts)game.Runtime.App;

    public static bool Shown(this HeadlessGame game, string name) => game.FindObject(name)?.ActiveInHierarchy == true;

    /// <summary>Taps a control and fails the test when it is missing, hidden or covered.</summary>
    public static void TapOrFail(this HeadlessGame game, string path) =>
        Assert.True(game.Tap(path), "could not tap " + path);
}
