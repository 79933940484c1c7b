/*
 * Runs the game headless and checks its smaller screens: the tip bubble, the exit, new-farm and
 * review pop-ups, the terms links, the grade icons, the farm list and the unlock labels. Each test
 * starts its own game on a returning player's store, writes the state it needs straight into the
 * game's data, and then steps time, taps a control or calls the UI method itself. Results are read
 * from what is shown, from the store, or from the URLs the headless app recorded. Tests that tap a
 * control call PastLogo first.
 */
using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Popups;

public class ScreensTests
{
    /// <summary>
    /// The runs stop just before and just after each change, so 0.1 s steps need not land on it.
    /// From level 2 on, a tip is due at 5 s (hidden at 4.8, shown at 5.1), goes at 9 s (shown at
    /// 8.9, hidden at 9.2), and the next is due at 14 s (shown at 14.3). The 30 s spent at the
    /// lower level must not count towards the first wait.
    /// </summary>
    [Fact]
    public void No_tip_below_level_2_then_one_for_4_s_after_every_5_s()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var tip = game.UI().objTextBox;
        game.Run(30f, 0.1f);
        Assert.False(tip.Shown());

        game.Data().userLevel = 2;
        game.Run(4.8f, 0.1f);
        Assert.False(tip.Shown());
        game.Run(0.3f, 0.1f);
        Assert.True(tip.Shown());
        Assert.NotEqual("", game.UI().labelTextBox.Text);
        game.Run(3.8f, 0.1f);
        Assert.True(tip.Shown());
        game.Run(0.3f, 0.1f);
        Assert.False(tip.Shown());
        game.Run(5.1f, 0.1f);
        Assert.True(tip.Shown());
    }

    [Fact]
    public void The_back_key_saves_everything_and_only_the_confirm_control_quits()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store);
        game.PastLogo();
        game.Data().userLevel = 7;
        // With both keys deleted, finding them again after the back key proves that the key press
        // wrote them, not an earlier save.
        StoredKeys.userLevel.Delete(store);
        StoredKeys.farmLevel.Delete(store);
        var (exit, controls) = (game.UI().objExitPop, game.View<ExitView>());

        game.Runtime.Input.PressKey(Key.Escape);
        game.Step(0.1f);
        Assert.True(exit.Shown());
        Assert.Equal(7, store.Stored(StoredKeys.userLevel));
        Assert.True(StoredKeys.farmLevel.IsStored(store));

        game.TapOrFail(controls.BtnStay);
        Assert.False(exit.Shown());
        Assert.False(game.App().QuitRequested);

        game.Runtime.Input.PressKey(Key.Escape);
        game.Step(0.1f);
        game.TapOrFail(controls.BtnLeave);
        Assert.True(game.App().QuitRequested);
    }

    /// <summary>
    /// Levels 5 and 20 guard against a rule such as "every fifth level".
    /// </summary>
    [Theory]
    [InlineData(15, true)]
    [InlineData(20, false)]
    [InlineData(25, true)]
    [InlineData(50, true)]
    [InlineData(5, false)]
    public void Closing_a_new_farm_asks_for_a_review_at_levels_15_25_and_50(int level, bool asked)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var data = game.Data();
        data.userLevel = level;
        data.levelUpReward = 1239;
        var coins = data.userHaveCoin;
        var ads = game.Find<AdmobManager>();
        // A known start value lets the test see that closing the pop-up adds exactly one to the
        // count.
        ads.interAdCount = 1;
        game.UI().OnNewFarm();

        game.UI().OffNewFarm();

        // The pop-up pays a tenth of levelUpReward in whole coins: 1239 gives 123, the remainder
        // being dropped.
        Assert.Equal(coins + 123, data.userHaveCoin);
        Assert.Equal(2, ads.interAdCount);
        Assert.False(game.UI().objNewFarmOpen.Shown());
        Assert.Equal(asked, game.UI().objReview.Shown());
    }

    [Fact]
    public void A_declined_review_comes_back_and_a_given_one_never_does()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store);
        game.PastLogo();
        var (ui, review) = (game.UI(), game.View<ReviewView>());
        game.Data().userLevel = 15;
        ui.OffNewFarm();
        game.TapOrFail(review.BtnLater);
        Assert.False(ui.objReview.Shown());

        game.Data().userLevel = 25;
        ui.OffNewFarm();
        game.TapOrFail(review.BtnReview);
        Assert.Equal("https://carrotmeadow.example/store", Assert.Single(game.App().OpenedUrls));
        Assert.Equal(1, store.Stored(PopupKeys.boolCheckReview));

        // The first game is not disposed yet, since its using lasts to the end of the method. The
        // second one can therefore only know of the given review through the mark already in the
        // shared store.
        using var again = TestGames.Start(store);
        again.Data().userLevel = 50;
        again.UI().OffNewFarm();
        Assert.False(again.UI().objReview.Shown());
    }

    [Theory]
    [InlineData(0, "https://carrotmeadow.example/terms/en", "https://carrotmeadow.example/privacy/en")]
    [InlineData(1, "https://carrotmeadow.example/terms/ko", "https://carrotmeadow.example/privacy/ko")]
    [InlineData(2, null, null)]
    public void The_terms_links_follow_the_language(int languageChoice, string? terms, string? privacy)
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.Option().currentSet = languageChoice;
        game.UI().GotoTerm();
        game.UI().GotoPrivacy();
        // OfType drops the nulls, so for choice 2 the expected list is empty: neither call may
        // open a page.
        Assert.Equal(new[] { terms, privacy }.OfType<string>(), game.App().OpenedUrls);
    }

    [Fact]
    public void Grade_icons_are_hidden_for_no_grade_and_named_for_the_others()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var ui = game.UI();
        var icons = Enumerable.Range(0, 5).Select(i => game.Runtime.CreateObject("Icon" + i).AddComponent<Sprite>()).ToArray();
        ui.spriteGradeIcon = icons;
        // This is the data's own array, so the assignment below changes what CheckGradeIcon reads.
        // Grade 9 has no icon name, and its sprite must keep the name it had.
        var grades = game.Data().smallFarmGrade;
        (grades[0], grades[1], grades[2], grades[3], grades[4]) = (0, 1, 2, 3, 9);
        icons[4].SpriteName = "kept";

        ui.CheckGradeIcon();

        Assert.False(icons[0].GameObject.ActiveSelf);
        Assert.Equal("", icons[0].SpriteName);
        Assert.Equal(new[] { "icon_bronze", "icon_silver", "icon_gold", "kept" }, icons.Skip(1).Select(s => s.SpriteName));
        Assert.True(icons[1].GameObject.ActiveSelf);
    }

    /// <summary>
    /// The height is 277 plus 500 for each open farm: 277 with none, 777 with one, 277 + 2000 =
    /// 2277 with four.
    /// </summary>
    [Theory]
    [InlineData(0, 277f)]
    [InlineData(1, 777f)]
    [InlineData(4, 2277f)]
    public void The_farm_list_starts_at_the_newest_open_farm(int openFarms, float height)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var ui = game.UI();
        ui.posGrid ??= game.Runtime.CreateObject("Grid");
        var open = game.Data().boolOpenFarm;
        // Clears the flags the returning player's game came with, so that exactly the first
        // openFarms farms are open.
        Array.Fill(open, false);
        for (var i = 0; i < openFarms; i++) open[i] = true;

        ui.StartSmallFarm();

        Assert.Equal(new Vector3(0f, height, 0f), ui.posGrid.LocalPosition);
    }

    [Fact]
    public void Unlock_labels_name_the_level_of_each_farm()
    {
        using var game = TestGames.Start(TestGames.Returning());
        var ui = game.UI();
        // The test brings its own four labels; the label's index is the farm's, and the first and
        // last are checked.
        ui.uilabelOpenInfo = Enumerable.Range(0, 4).Select(i => game.Runtime.CreateObject("Open" + i).AddComponent<Label>()).ToArray();
        ui.UpdateOpenInfo();
        Assert.Equal("UNLOCK 0 LEVEL", ui.uilabelOpenInfo[0].Text);
        Assert.Equal("UNLOCK 15 LEVEL", ui.uilabelOpenInfo[3].Text);
    }
}
