/*
 * Plays a new player's first session by taps, in the order the screens allow: logo, terms, then
 * the six guide panels. Each layer must block the one beneath it, so a test has to get past the
 * logo before it taps anything. Finishing or skipping the guide sets a stored flag that keeps it
 * from coming back, while leaving midway does not. Restarts are tested by a second game on the
 * same store.
 */
using CarrotMeadow.Game.Guide;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Tests.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Guide;

public class FirstSessionTests
{
    /// <summary>
    /// Kept in guide order, so index n is the panel reached after n taps on Next.
    /// </summary>
    private static GameObject[] Panels(HeadlessGame game)
    {
        var t = game.Tutorial();
        return new[] { t.tuto01, t.tuto02, t.tuto03, t.tuto04, t.tuto05, t.tuto06 };
    }

    /// <summary>The name of the guide panel shown, or null when none is.</summary>
    private static string? ShownPanel(HeadlessGame game) => Panels(game).SingleOrDefault(p => p.Shown())?.Name;

    [Fact]
    public void A_new_player_reads_the_terms_walks_the_guide_and_is_not_asked_again()
    {
        var store = new MemorySettingsStore();
        using var game = TestGames.Start(store);
        var (ui, guide, terms) = (game.UI(), game.View<GuideView>(), game.View<TermsView>());

        Assert.True(ui.objLogo.Shown());
        Assert.True(ui.objTerms.Shown());
        Assert.Equal("tuto01", ShownPanel(game));
        Assert.Equal(new[] { "GameLog_Guide_01", "GameLog_Start" }, game.Events().Where(e => e.StartsWith("GameLog_Guide") || e == "GameLog_Start"));
        // The terms are active from the start, so being shown is not enough: the tap must fail
        // while the logo lies on top.
        Assert.False(game.Tap(terms.BtnAgree.GameObject)); // the logo covers everything

        game.PastLogo();
        Assert.False(ui.objLogo.Shown());
        Assert.True(ui.objTerms.Shown());
        Assert.False(game.Tap(guide.BtnNext[0].GameObject)); // the terms come first

        game.TapOrFail(terms.BtnTerms);
        game.TapOrFail(terms.BtnPrivacy);
        Assert.Equal(new[] { "https://carrotmeadow.example/terms/en", "https://carrotmeadow.example/privacy/en" }, game.App().OpenedUrls);
        game.TapOrFail(terms.BtnAgree);
        Assert.False(ui.objTerms.Shown());

        // The Next button at index n - 1 belongs to the panel being left. Five taps lead from
        // tuto01 to tuto06, where the Start button ends the guide.
        for (var n = 1; n < 6; n++)
        {
            game.TapOrFail(guide.BtnNext[n - 1]);
            Assert.Equal(Panels(game)[n].Name, ShownPanel(game));
        }
        game.TapOrFail(guide.BtnStart);
        Assert.Null(ShownPanel(game));
        Assert.True(game.Tutorial().tutoParents.Shown()); // stays until the next start, covering nothing
        game.TapOrFail(game.MainFarm().FarmBoostBtn.GameObject);
        // Six panels give only five numbered events: reaching tuto06 logs none, and Start logs the
        // end.
        Assert.Equal(
            new[] { "GameLog_Guide_01", "GameLog_Guide_02", "GameLog_Guide_03", "GameLog_Guide_04", "GameLog_Guide_05", "GameLog_Guide_End" },
            game.Events().Where(e => e.StartsWith("GameLog_Guide")));
        game.Step(0.1f);
        Assert.Equal(1, store.Stored(PopupKeys.boolAgreeTerm));
        Assert.Equal(1, store.Stored(GuideKeys.boolTutoEnd));

        // The new game shares only the store with the first, so the terms and guide can stay away
        // only because of the flags saved there.
        using var again = TestGames.Start(store);
        Assert.False(again.UI().objTerms.Shown());
        Assert.False(again.Tutorial().tutoParents.Shown());
        Assert.DoesNotContain(again.Events(), e => e.StartsWith("GameLog_Guide"));
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_guide_starts_it_again_at_the_first_panel()
    {
        var store = TestGames.Returning();
        // Without this flag the guide runs again for a player whose terms are already accepted, so
        // its buttons can be tapped right after the logo.
        GuideKeys.boolTutoEnd.Delete(store);
        using var game = TestGames.Start(store);
        game.PastLogo();
        var guide = game.View<GuideView>();
        game.TapOrFail(guide.BtnNext[0]);
        game.TapOrFail(guide.BtnNext[1]);
        game.TapOrFail(guide.BtnNext[2]);
        Assert.Equal("tuto04", ShownPanel(game));
        game.Step(0.1f);

        // The panel reached is not kept: the player left at tuto04, and the next start opens
        // tuto01 and logs its event again.
        using var again = TestGames.Start(store);
        Assert.Equal("tuto01", ShownPanel(again));
        Assert.Contains("GameLog_Guide_01", again.Events());
    }

    [Fact]
    public void Skipping_finishes_the_guide()
    {
        var store = TestGames.Returning();
        GuideKeys.boolTutoEnd.Delete(store);
        using var game = TestGames.Start(store);
        game.PastLogo();
        // Skipping on the first panel must end as the full walk does, with the same end event and
        // the finished flag set.
        game.TapOrFail(game.View<GuideView>().BtnSkip[0]);
        Assert.Null(ShownPanel(game));
        Assert.Contains("GameLog_Guide_End", game.Events());
        Assert.True(game.Tutorial().boolTutoEnd);
    }
}
