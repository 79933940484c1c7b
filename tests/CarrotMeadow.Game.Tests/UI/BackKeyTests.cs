using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Offerwall;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Game.Tests.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>
/// The back key (Escape) over every pop-up of the scene, the pop-ups of the pop-ups layer and the screens of
/// the simulated services alike: the pop-ups are found in the built scene, not listed here, so a new one is
/// walked as soon as it exists.
/// </summary>
public class BackKeyTests
{
    private static void Escape(HeadlessGame game)
    {
        game.Runtime.Input.PressKey(Key.Escape);
        game.Step(1f / 60f);
    }

    /// <summary>A returning player's game past the logo, with the services' screens built.</summary>
    private static HeadlessGame MainScreen(Action<HeadlessGame>? beforeFirstFrame = null)
    {
        var game = TestGames.Start(TestGames.Returning(), beforeFirstFrame: beforeFirstFrame);
        game.PastLogo();
        return game;
    }

    private static List<BackControl> Marks(HeadlessGame game) =>
        game.Runtime.Root.GetComponentsInChildren<BackControl>(includeInactive: true);

    /// <summary>The path of every pop-up of a fresh game that has a close or back control.</summary>
    private static List<string> PopupPaths()
    {
        using var game = MainScreen();
        return Marks(game).Where(m => m.Control != null).Select(m => m.GameObject.Path).ToList();
    }

    public static TheoryData<string> PopupsWithAClose() => new(PopupPaths());

    [Theory]
    [MemberData(nameof(PopupsWithAClose))]
    public void Escape_closes_every_pop_up_that_has_a_close_control_and_asks_nothing(string path)
    {
        using var game = MainScreen();
        var pop = game.FindObject(path)!;
        pop.SetActive(true);
        Assert.True(pop.ActiveInHierarchy, path + " does not show");
        Escape(game);
        game.Step(1f / 60f); // a service's screen closes with its next event
        Assert.False(pop.ActiveInHierarchy, path + " stayed open");
        Assert.False(game.UI().objExitPop.Shown());
        Assert.False(game.App().QuitRequested);
    }

    [Fact]
    public void The_walk_finds_the_pop_ups_of_every_layer()
    {
        var walked = PopupPaths();
        // A few of each layer, so that a walk that lost a layer fails here rather than walking less.
        foreach (var name in new[] { "objPopCooking", "objPopCookClt", "objCarrotCltPop", "objBunnyCollection", "objAchievements",
                     "objRankingPop", "objStatistics", "objExitPop", "OfferwallScreen", "GameServicesLeaderboards",
                     "GameServicesAchievements", "AdOverlay" })
            Assert.Contains(walked, p => p.EndsWith("/" + name, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_pop_up_has_a_close_control_or_says_it_has_none()
    {
        using var game = MainScreen();
        var unclear = Marks(game).Where(m => m.Control == null && !m.HasNone).Select(m => m.GameObject.Path).ToList();
        Assert.Empty(unclear);

        // A pop-up whose builder gave it neither is named.
        var popups = SceneLayers.Of(game.Runtime).Popups;
        var quiet = PopupStyle.LocalisedPopup(popups, "objForgetful", PopupTexts.OptionsTitle);
        PopupStyle.CaptionButton(quiet.Panel, "BtnDone", "ui_btn_gray_popup", PopupTexts.Ok, 200f, 80f, () => quiet.Root.SetActive(false));
        Assert.Equal(new[] { quiet.Root.Path }, Marks(game).Where(m => m.Control == null && !m.HasNone).Select(m => m.GameObject.Path));
        // Its close control named by the rule is found without a word.
        PopupStyle.CaptionButton(quiet.Panel, BackControl.CloseName, "ui_btn_gray_popup", PopupTexts.Close, 200f, 80f, () => quiet.Root.SetActive(false));
        quiet.Root.SetActive(true);
        Escape(game);
        Assert.False(quiet.Root.ActiveSelf);
    }

    [Theory]
    [InlineData("A/a2", "A/a1", true)]   // a later sibling
    [InlineData("A/a1", "A/a2", false)]
    [InlineData("B/b1", "A/a2", true)]   // under a later parent
    [InlineData("A/a1", "A", true)]      // a child after its parent
    [InlineData("A", "A/a1", false)]
    [InlineData("A/a1", "A/a1", false)]
    public void Pop_ups_are_ordered_as_they_are_drawn(string a, string b, bool after)
    {
        using var runtime = new GameRuntime();
        var top = runtime.CreateObject("A");
        runtime.CreateObject("a1", top);
        runtime.CreateObject("a2", top);
        runtime.CreateObject("b1", runtime.CreateObject("B"));
        Assert.Equal(after, BackControl.DrawsAfter(runtime.Find(a)!, runtime.Find(b)!));
    }

    [Fact]
    public void Over_the_offerwall_Escape_closes_it_and_then_asks_whether_to_leave_where_the_question_shows()
    {
        using var game = MainScreen();
        game.TapOrFail(game.View<OfferwallView>().BtnOfferwall);
        game.Run(1.2f, 0.1f);
        var screen = game.SimulatedOfferwall!.Screens!.Screen;
        Assert.True(screen.Shown());
        Escape(game);
        game.Run(0.1f);
        Assert.False(screen.Shown());
        Assert.False(game.UI().objExitPop.Shown());
        Assert.Contains("MileageBtnClick dismiss", game.CapturedLog!.Lines(LogLevel.Info));
        Escape(game);
        Assert.True(game.UI().objExitPop.Shown());
    }

    [Fact]
    public void A_screen_drawn_over_the_exit_question_without_a_close_control_holds_the_key_until_it_goes()
    {
        using var game = MainScreen(g => g.SimulatedAds!.FillMode = AdFillMode.Instant);
        var ads = game.SimulatedAds!;
        game.Find<AdmobManager>().ShowAd(2); // the return offer's ad
        Assert.Equal(ShowingAdKind.Rewarded, ads.Showing);

        // The countdown: no close control, and a question asked now would show under the ad.
        Escape(game);
        Assert.Equal(ShowingAdKind.Rewarded, ads.Showing);
        Assert.False(game.UI().objExitPop.Shown());

        // Then its close control shows, and Escape taps it: the ad is complete and pays.
        game.Run(ads.RewardedSeconds + 0.1f);
        Escape(game);
        game.Step(1f / 60f);
        Assert.Equal(ShowingAdKind.None, ads.Showing);
        Assert.Contains("GameLog_AdsRecconect", game.Events());
        Assert.False(game.UI().objExitPop.Shown());

        Escape(game);
        Assert.True(game.UI().objExitPop.Shown());
    }

    [Fact]
    public void While_the_topmost_pop_up_hides_its_close_control_Escape_waits()
    {
        using var game = MainScreen();
        var spin = game.Find<BonusSpin>();
        spin.OnPop();
        game.TapOrFail(spin.objBtn);
        Assert.False(spin.objClose.ActiveSelf); // the wheel turns: it cannot be closed now
        Escape(game);
        Assert.True(spin.objPopSpin.ActiveSelf);
        Assert.False(game.UI().objExitPop.Shown());

        game.Run(5f); // the wheel stops and pays
        Assert.True(spin.objClose.ActiveSelf);
        Escape(game);
        Assert.False(spin.objPopSpin.ActiveSelf);
        Assert.False(game.UI().objExitPop.Shown());
    }

    [Fact]
    public void Escape_during_the_start_logo_asks_nothing_and_after_it_asks_whether_to_leave()
    {
        using var game = TestGames.Start(TestGames.Returning());
        Assert.True(game.UI().objLogo.Shown());
        Escape(game);
        game.PastLogo();
        Assert.False(game.UI().objExitPop.Shown());
        Escape(game);
        Assert.True(game.UI().objExitPop.Shown());
    }
}
