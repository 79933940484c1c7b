/*
 * Drives a whole game through language switches and checks the captions, the check marks and the
 * stored settings afterwards. Expected texts come from the running game's own table store, so a
 * changed translation does not break these tests. Visible captions change during the switch
 * itself, while hidden ones catch up when they are shown. Later tests cover which language a new
 * start takes and which part of the scene is hidden and shown to refresh its labels.
 */
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

public class LanguageSwitchTests
{
    private const string English = SlXmlMgr.EnglishColumn, Korean = SlXmlMgr.KoreanColumn;

    /// <summary>
    /// Reads the store of the game now running, so a game must have been started before the call.
    /// </summary>
    private static string Row(int id, string column) => SlXmlMgr.Instance.GetString("string", column, id)!;

    /// <summary>The language as the table store and the options stored it (null for a key not stored).</summary>
    private static (int?, int?) StoredLanguage(ISettingsStore store) => (store.StoredOrNone(TextKeys.ENG_LANG), store.StoredOrNone(OptionKeys.lang));

    [Fact]
    public void Switching_in_the_options_rewrites_the_visible_labels_and_stores_the_choice()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store);
        game.PastLogo();
        var (ui, option) = (game.UI(), game.Option());
        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        game.Step(0.01f); // the labels of a pop-up shown for the first time start in the next frame
        Assert.Equal(Row(PopupTexts.OptionsTitle, English), ui.objOption.CaptionOf(PopupTexts.OptionsTitle));
        Assert.True(option.engCheck.Shown());

        // No frame is stepped after this tap, so the checks below pass only if the labels are
        // rewritten within the tap itself.
        game.TapOrFail(game.View<OptionsView>().BtnKorean);

        Assert.Equal(Row(PopupTexts.OptionsTitle, Korean), ui.objOption.CaptionOf(PopupTexts.OptionsTitle));
        Assert.Equal(Row(PopupTexts.Music, Korean), ui.objOption.CaptionOf(PopupTexts.Music));
        Assert.Equal(Row(PopupTexts.Close, Korean), ui.objOption.CaptionOf(PopupTexts.Close));
        Assert.True(option.korCheck.Shown());
        Assert.False(option.engCheck.Shown());
        // Index 1 is Korean and 0 is English; the choice is kept under two keys, and both must
        // agree.
        Assert.Equal((1, 1), StoredLanguage(store));

        // A pop-up that was hidden during the switch takes the language when it opens.
        ui.OnFarmLevelUp();
        game.Step(0.01f);
        Assert.Equal(Row(FarmLevelUpTexts.Title, Korean), ui.objFarmLevelup.CaptionOf(FarmLevelUpTexts.Title));

        // Both pop-ups have started their labels by now, so one tap has to turn both titles back
        // to English with no frame between.
        game.TapOrFail(game.View<OptionsView>().BtnEnglish);
        Assert.Equal(Row(PopupTexts.OptionsTitle, English), ui.objOption.CaptionOf(PopupTexts.OptionsTitle));
        Assert.Equal(Row(FarmLevelUpTexts.Title, English), ui.objFarmLevelup.CaptionOf(FarmLevelUpTexts.Title));
        Assert.Equal((0, 0), StoredLanguage(store));
    }

    [Fact]
    public void The_main_screen_captions_follow_a_switch()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var hud = SceneLayers.Of(game.Runtime).Hud;
        var captions = new[] { PopupTexts.FarmUp, PopupTexts.Boost };
        var gradeUp = game.Farms().ResetBtn[0];
        // The button is shown for a frame first, so its label has started in English and the later
        // check proves a change, not a first fill.
        gradeUp.SetActive(true);
        game.Step(0.01f);
        foreach (var key in captions) Assert.Equal(Row(key, English), hud.CaptionOf(key));
        Assert.Equal(Row(PopupTexts.GradeUpButton, English), gradeUp.CaptionOf(PopupTexts.GradeUpButton));

        game.Option().ChangeLanguage(1);
        foreach (var key in captions) Assert.Equal(Row(key, Korean), hud.CaptionOf(key));
        // A farm row lies outside the refreshed interface part: its caption takes the language when it is next shown.
        gradeUp.SetActive(false);
        // Hiding and showing is enough by itself: the caption is read with no frame stepped after
        // it.
        gradeUp.SetActive(true);
        Assert.Equal(Row(PopupTexts.GradeUpButton, Korean), gradeUp.CaptionOf(PopupTexts.GradeUpButton));
    }

    [Fact]
    public void The_device_language_decides_at_every_start()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store, language: "Korean");
        Assert.Equal(Korean, SlXmlMgr.Instance._language);
        // Nobody opened the options here; the start alone wrote Korean under both keys.
        Assert.Equal((1, 1), StoredLanguage(store));
        Assert.True(game.Option().korCheck.ActiveSelf);

        game.Option().ChangeLanguage(0);
        game.Step(0.1f);

        // The same store now holds English from the switch above, yet the second start comes up
        // Korean: the device language outranks the stored one.
        using var again = TestGames.Start(store, language: "Korean");
        Assert.Equal(Korean, SlXmlMgr.Instance._language);
        Assert.Equal(1, again.Option().currentSet);
    }

    [Fact]
    public void Only_the_head_up_display_and_the_pop_ups_are_refreshed_by_hiding_and_showing()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var layers = SceneLayers.Of(game.Runtime);
        // Hiding an object hides all its children too, so whatever lies under this one goes off
        // and on again during a switch, and whatever lies outside is left running.
        var refreshed = game.Option().m_objChangeLanguage;
        Assert.Same(layers.Interface, refreshed);
        Assert.Equal("Canvas/Interface", refreshed.Path);
        Assert.False(IsInside(game.Option().objBgm, refreshed));
        Assert.False(IsInside(game.Find<CarrotMeadow.Game.Ads.AdmobInit>().GameObject, refreshed));
        Assert.False(IsInside(layers.FarmScroll.GameObject, refreshed));
        Assert.False(IsInside(layers.MainFarm, refreshed));
        Assert.True(IsInside(game.MainFarm().FarmLevelUpBtn.GameObject, refreshed));
        Assert.True(IsInside(game.UI().LevelupPop, refreshed));
    }

    private static bool IsInside(GameObject obj, GameObject ancestor)
    {
        // Walks up the parents to the root, beginning with the object itself, so an object counts
        // as inside itself.
        for (var o = obj; o != null; o = o.Parent) if (o == ancestor) return true;
        return false;
    }
}
