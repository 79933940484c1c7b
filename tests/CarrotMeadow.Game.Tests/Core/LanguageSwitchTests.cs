using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Core;

public class LanguageSwitchTests
{
    private static string Text(HeadlessGame game, string path) => game.FindObject(path)!.GetComponent<Label>()!.Text;

    private static string Row(int id, string column) => SlXmlMgr.Instance.GetString("string", column, id)!;

    [Fact]
    public void Switching_in_the_options_rewrites_the_visible_labels_and_stores_the_choice()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store);
        game.PastLogo();
        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        game.Step(0.01f); // the labels of a pop-up shown for the first time start in the next frame
        Assert.Equal(Row(PopupTexts.OptionsTitle, "ENGLISH"), Text(game, "objOption/Panel/Title"));
        Assert.True(game.Shown("engCheck"));

        game.TapOrFail("objOption/Panel/Language/BtnKorean");

        Assert.Equal(Row(PopupTexts.OptionsTitle, "KOREA"), Text(game, "objOption/Panel/Title"));
        Assert.Equal(Row(PopupTexts.Music, "KOREA"), Text(game, "objOption/Panel/Music/Caption"));
        Assert.Equal(Row(PopupTexts.Close, "KOREA"), Text(game, "objOption/Panel/BtnClose/Label"));
        Assert.True(game.Shown("korCheck"));
        Assert.False(game.Shown("engCheck"));
        Assert.Equal(1, store.GetInt("ENG_LANG", -1));
        Assert.Equal(1, store.GetInt("lang", -1));

        // A pop-up that was hidden during the switch takes the language when it opens.
        game.UI().OnFarmLevelUp();
        game.Step(0.01f);
        Assert.Equal(Row(PopupTexts.FarmTitle, "KOREA"), Text(game, "objFarmLevelup/Panel/Title"));

        game.TapOrFail("objOption/Panel/Language/BtnEnglish");
        Assert.Equal(Row(PopupTexts.OptionsTitle, "ENGLISH"), Text(game, "objOption/Panel/Title"));
        Assert.Equal(Row(PopupTexts.FarmTitle, "ENGLISH"), Text(game, "objFarmLevelup/Panel/Title"));
        Assert.Equal(0, store.GetInt("ENG_LANG", -1));
        Assert.Equal(0, store.GetInt("lang", -1));
    }

    [Fact]
    public void The_main_screen_captions_follow_a_switch()
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.PastLogo();
        var captions = new (string Path, int Key)[]
        {
            ("Hud/FarmLevelUpBtn/Label", PopupTexts.FarmUp),
            ("Hud/FarmBoostBtn/Label", PopupTexts.Boost),
        };
        var gradeUp = game.Farms().ResetBtn[0];
        gradeUp.SetActive(true);
        game.Step(0.01f);
        foreach (var (path, key) in captions) Assert.Equal(Row(key, "ENGLISH"), Text(game, path));
        Assert.Equal(Row(PopupTexts.GradeUpButton, "ENGLISH"), Text(game, "SmallFarm00/OpenTrue/ResetBtn/Label"));

        game.Option().ChangeLanguage(1);
        foreach (var (path, key) in captions) Assert.Equal(Row(key, "KOREA"), Text(game, path));
        // A farm row lies outside the refreshed interface part: its caption takes the language when it is next shown.
        gradeUp.SetActive(false);
        gradeUp.SetActive(true);
        Assert.Equal(Row(PopupTexts.GradeUpButton, "KOREA"), Text(game, "SmallFarm00/OpenTrue/ResetBtn/Label"));
    }

    [Fact]
    public void The_device_language_decides_at_every_start()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store, language: "Korean");
        Assert.Equal("KOREA", SlXmlMgr.Instance._language);
        Assert.Equal(1, store.GetInt("ENG_LANG", -1));
        Assert.Equal(1, store.GetInt("lang", -1));
        Assert.True(game.Option().korCheck!.ActiveSelf);

        game.Option().ChangeLanguage(0);
        game.Step(0.1f);

        using var again = TestGames.Start(store, language: "Korean");
        Assert.Equal("KOREA", SlXmlMgr.Instance._language);
        Assert.Equal(1, again.Option().currentSet);
    }

    [Fact]
    public void Only_the_head_up_display_and_the_pop_ups_are_refreshed_by_hiding_and_showing()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var refreshed = game.Option().m_objChangeLanguage!;
        Assert.Equal("Canvas/Interface", refreshed.Path);
        Assert.False(IsInside(game.Option().objBgm!, refreshed));
        Assert.False(IsInside(game.Find<CarrotMeadow.Game.Ads.AdmobInit>().GameObject, refreshed));
        Assert.False(IsInside(game.FindObject("SmallFarms")!, refreshed));
        Assert.False(IsInside(game.FindObject("MainFarm")!, refreshed));
        Assert.True(IsInside(game.MainFarm().FarmLevelUpBtn.GameObject, refreshed));
        Assert.True(IsInside(game.FindObject("LevelupPop")!, refreshed));
    }

    private static bool IsInside(GameObject obj, GameObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent) if (o == ancestor) return true;
        return false;
    }
}
