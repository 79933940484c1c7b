using CarrotMeadow.Game.Tests.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Guide;

public class FirstSessionTests
{
    private static readonly string[] Panels = { "tuto01", "tuto02", "tuto03", "tuto04", "tuto05", "tuto06" };

    private static string? ShownPanel(HeadlessGame game) => Panels.SingleOrDefault(game.Shown);

    [Fact]
    public void A_new_player_reads_the_terms_walks_the_guide_and_is_not_asked_again()
    {
        var store = new MemorySettingsStore();
        using var game = TestGames.Start(store);

        Assert.True(game.Shown("objLogo"));
        Assert.True(game.Shown("objTerms"));
        Assert.Equal("tuto01", ShownPanel(game));
        Assert.Equal(new[] { "GameLog_Guide_01", "GameLog_Start" }, game.Events().Where(e => e.StartsWith("GameLog_Guide") || e == "GameLog_Start"));
        Assert.False(game.Tap("objTerms/Panel/BtnAgree")); // the logo covers everything

        game.PastLogo();
        Assert.False(game.Shown("objLogo"));
        Assert.True(game.Shown("objTerms"));
        Assert.False(game.Tap("tuto01/Panel/BtnNext")); // the terms come first

        game.TapOrFail("objTerms/Panel/BtnTerms");
        game.TapOrFail("objTerms/Panel/BtnPrivacy");
        Assert.Equal(new[] { "https://carrotmeadow.example/terms/en", "https://carrotmeadow.example/privacy/en" }, game.App().OpenedUrls);
        game.TapOrFail("objTerms/Panel/BtnAgree");
        Assert.False(game.Shown("objTerms"));

        for (var n = 1; n < 6; n++)
        {
            game.TapOrFail(Panels[n - 1] + "/Panel/BtnNext");
            Assert.Equal(Panels[n], ShownPanel(game));
        }
        game.TapOrFail("tuto06/Panel/BtnStart");
        Assert.Null(ShownPanel(game));
        Assert.True(game.Shown("tutoParents")); // stays until the next start, covering nothing
        game.TapOrFail(game.MainFarm().FarmBoostBtn.GameObject);
        Assert.Equal(
            new[] { "GameLog_Guide_01", "GameLog_Guide_02", "GameLog_Guide_03", "GameLog_Guide_04", "GameLog_Guide_05", "GameLog_Guide_End" },
            game.Events().Where(e => e.StartsWith("GameLog_Guide")));
        game.Step(0.1f);
        Assert.Equal(1, store.GetInt("boolAgreeTerm"));
        Assert.Equal(1, store.GetInt("boolTutoEnd"));

        using var again = TestGames.Start(store);
        Assert.False(again.Shown("objTerms"));
        Assert.False(again.Shown("tutoParents"));
        Assert.DoesNotContain(again.Events(), e => e.StartsWith("GameLog_Guide"));
    }

    [Fact]
    public void Leaving_in_the_middle_of_the_guide_starts_it_again_at_the_first_panel()
    {
        var store = TestGames.Returning();
        store.DeleteKey("boolTutoEnd");
        using var game = TestGames.Start(store);
        game.PastLogo();
        game.TapOrFail("tuto01/Panel/BtnNext");
        game.TapOrFail("tuto02/Panel/BtnNext");
        game.TapOrFail("tuto03/Panel/BtnNext");
        Assert.Equal("tuto04", ShownPanel(game));
        game.Step(0.1f);

        using var again = TestGames.Start(store);
        Assert.Equal("tuto01", ShownPanel(again));
        Assert.Contains("GameLog_Guide_01", again.Events());
    }

    [Fact]
    public void Skipping_finishes_the_guide()
    {
        var store = TestGames.Returning();
        store.DeleteKey("boolTutoEnd");
        using var game = TestGames.Start(store);
        game.PastLogo();
        game.TapOrFail("tuto01/Panel/BtnSkip");
        Assert.Null(ShownPanel(game));
        Assert.Contains("GameLog_Guide_End", game.Events());
        Assert.True(game.Tutorial().boolTutoEnd);
    }
}
