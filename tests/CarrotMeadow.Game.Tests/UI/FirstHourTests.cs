using CarrotMeadow.Game.Tests.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Game.UI.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.UI;

/// <summary>What a new player meets in the first hour: quick clicks, pop-ups' captions, the back key, pop-ups in turn.</summary>
public class FirstHourTests
{
    /// <summary>A returning player's game past the logo: nothing covers the main screen.</summary>
    private static HeadlessGame MainScreen(string language = "English")
    {
        var game = TestGames.Start(TestGames.Returning(), language);
        game.PastLogo();
        return game;
    }

    /// <summary>A click whose press and release both come before the next frame, as a touchpad tap does.</summary>
    private static void QuickClick(HeadlessGame game, string path) => QuickClick(game, game.FindObject(path)!.GetComponent<Button>()!);

    private static void QuickClick(HeadlessGame game, Button control)
    {
        var centre = control.CanvasCentre;
        game.Runtime.Input.AddButtonEvent(centre, true);
        game.Runtime.Input.AddButtonEvent(centre, false);
        game.Step(1f / 60f);
    }

    [Theory]
    [InlineData("English", "Main Farm", "Close")]
    [InlineData("Korean", "본 농장", "닫기")]
    public void A_pop_up_opened_by_a_quick_click_shows_its_captions_in_that_same_frame(string language, string title, string close)
    {
        using var game = MainScreen(language);
        QuickClick(game, game.MainFarm().FarmLevelUpBtn);
        Assert.True(game.Shown("objFarmLevelup"));
        Assert.Equal(title, game.FindObject("objFarmLevelup/Panel/Title")!.GetComponent<Label>()!.Text);
        Assert.Equal(close, game.FindObject("objFarmLevelup/Panel/BtnClose/Label")!.GetComponent<Label>()!.Text);
    }

    private static string Caption(Button control) => control.GameObject.Find("Label")!.GetComponent<Label>()!.Text;

    [Fact]
    public void Until_a_level_up_is_ready_its_controls_are_held_back_and_say_why()
    {
        using var game = MainScreen();
        var data = game.Data();
        Assert.False(data.boolLevelUpReady);
        var pop = game.View<LevelUpView>();
        QuickClick(game, game.Hud().LevelUpBtn);
        Assert.True(pop.LevelupPop.Shown());
        Assert.Equal("Not ready", Caption(pop.btnLevelUpCollect));
        Assert.StartsWith("No level-up is ready yet.", pop.labelLevelUpExplanation.Text);

        // Neither control reacts: no level, no ad asked for, no event.
        Assert.False(game.Tap(pop.btnLevelUpCollect.GameObject));
        Assert.False(game.Tap(pop.btnLevelUpAdCollect.GameObject));
        QuickClick(game, pop.btnLevelUpAdCollect);
        game.Run(1f);
        Assert.Equal(1, data.userLevel);
        Assert.Equal(0, game.SimulatedAds!.RewardedShown);
        Assert.DoesNotContain(game.Events(), e => e.Contains("LevelUp"));

        // A sale that fills the bar frees them at once, with their usual captions.
        data.boolLevelUpReady = true;
        game.Step(1f / 60f);
        Assert.Equal("Collect", Caption(pop.btnLevelUpCollect));
        Assert.Equal("Your meadow is growing! Collect your level-up reward.", pop.labelLevelUpExplanation.Text);
        game.TapOrFail(pop.btnLevelUpCollect.GameObject);
        Assert.Equal(2, data.userLevel);
    }

    private static void Escape(HeadlessGame game)
    {
        game.Runtime.Input.PressKey(Key.Escape);
        game.Step(1f / 60f);
    }

    [Fact]
    public void Escape_closes_the_topmost_pop_up_with_a_close_control_and_then_asks_whether_to_leave()
    {
        using var game = MainScreen();
        var ui = game.UI();
        ui.OnSmallFarmLevelUp(0);
        ui.OnOption(); // drawn above the small-farm pop-up
        Escape(game);
        Assert.False(game.Shown("objOption"));
        Assert.True(game.Shown("objSmallFarmLevelUpPop"));
        Escape(game);
        Assert.False(game.Shown("objSmallFarmLevelUpPop"));
        Assert.False(game.Shown("objExitPop"));

        Escape(game); // nothing left to close: the exit question
        Assert.True(game.Shown("objExitPop"));
        Escape(game); // and Escape takes it back, as its stay control does
        Assert.False(game.Shown("objExitPop"));
        Assert.False(game.App().QuitRequested);

        // A pop-up without a close control (a reward to collect) is not closed by Escape, and covers the one below.
        ui.OnFarmLevelUp();
        ui.OnGradeUpDirection();
        Escape(game);
        Assert.True(game.Shown("objGradeUpDirection"));
        Assert.True(game.Shown("objFarmLevelup"));
        Assert.False(game.Shown("objExitPop"));
    }

    [Fact]
    public void Pop_ups_that_game_events_open_wait_their_turn_one_after_the_other()
    {
        using var game = MainScreen();
        var (data, ui) = (game.Data(), game.UI());
        data.userLevel = 15;
        ui.OnSmallFarmLevelUp(0); // the player's own pop-up is open
        ui.OnNewFarm();           // a farm opens
        game.Tutorial().OnTuto30Level();
        data.smallFarmLevel[0] = 30;
        game.Tutorial().OnTuto30Level(); // and the first farm may grade up
        game.Run(1f);
        Assert.False(game.Shown("objNewFarmOpen"));
        Assert.False(game.Shown("tuto30Level"));
        Assert.Equal(2, ui.WaitingEventPopups);

        game.TapOrFail("objSmallFarmLevelUpPop/Panel/BtnClose");
        Assert.False(game.Shown("objNewFarmOpen")); // a moment of clear screen first
        game.Run(0.5f);
        Assert.True(game.Shown("objNewFarmOpen"));
        Assert.False(game.Shown("tuto30Level"));

        game.TapOrFail("objNewFarmOpen/Panel/BtnCollect"); // level 15: the review request joins the queue
        game.Run(0.5f);
        Assert.True(game.Shown("tuto30Level"));
        Assert.False(game.Shown("objReview"));
        game.TapOrFail("tuto30Level/Panel/BtnOk");
        game.Run(0.5f);
        Assert.True(game.Shown("objReview"));
        Assert.Equal(0, ui.WaitingEventPopups);
    }

    [Theory]
    [InlineData("Korean", "광고", "건너뛰기", "닫기")]
    [InlineData("English", "Ad", "Skip", "X")]
    public void The_ad_screens_speak_the_games_language_and_follow_a_switch(string language, string ad, string skip, string close)
    {
        using var game = MainScreen(language);
        var ads = game.SimulatedAds!;
        ads.FillMode = Services.Ads.AdFillMode.Instant;
        game.Find<Services.AdmobManager>().ShowAd(0);
        game.Step(1f / 60f);
        var layer = ads.Layer!;
        string Text(string path) => layer.Find(path)!.GetComponent<Label>()!.Text;
        Assert.Equal((ad, ad, skip, close), (Text("AdBanner/Label"), Text("AdOverlay/Title"), Text("AdOverlay/Skip/Label"), Text("AdOverlay/Close/Label")));

        game.Option().ChangeLanguage(language == "Korean" ? 0 : 1);
        game.Step(1f / 60f);
        Assert.Equal(language == "Korean" ? "Skip" : "건너뛰기", Text("AdOverlay/Skip/Label"));
    }

    [Fact]
    public void Every_main_farm_level_shows_a_higher_next_sale_speed_and_a_missing_row_shows_a_dash()
    {
        using var game = MainScreen();
        var xml = SlXmlMgr.Instance;
        for (var row = 1000; row < 1500; row++)
            Assert.NotEqual(xml.GetString("FarmLevelUp", "Speed", row)!, xml.GetString("FarmLevelUp", "Speed", row + 1));
        var (data, ui) = (game.Data(), game.UI());
        data.farmMaxLevel = 1000;
        data.farmLevel = 700; // beyond the table
        ui.OnFarmLevelUp();
        Assert.All(new[] { ui.labelFarmProfit, ui.labelFarmProfitNext, ui.labelFarmCapacity, ui.labelFarmCapacityNext, ui.labelFarmSpeed, ui.labelFarmSpeedNext },
            l => Assert.Equal("-", l!.Text));
    }

    [Fact]
    public void An_amount_under_the_resting_pointer_is_shown_in_full()
    {
        using var game = MainScreen();
        var data = game.Data();
        data.userHaveCoin = new BigAmount(26349);
        data.userLevelUpCount = new BigAmount(12345);
        data.userLevelUpCountTarget = new BigAmount(20000);
        data.UpdateStringUserInfo();
        var tooltip = game.Find<AmountTooltip>();

        var coins = game.FindObject("Hud/UserHaveCoin")!;
        Assert.Equal("26.3A", coins.GetComponent<Label>()!.Text);
        game.Runtime.Input.MovePointer(coins.CanvasPosition);
        game.Step(0.1f);
        Assert.False(tooltip.Tip.ActiveSelf); // not at once: the pointer is only passing
        game.Run(0.5f);
        Assert.True(tooltip.Tip.ActiveSelf);
        Assert.Equal("26,349", tooltip.TipText.Text);

        game.Runtime.Input.MovePointer(game.FindObject("Hud/LevelUpState")!.CanvasPosition); // two amounts in one label
        game.Run(0.6f);
        Assert.Equal("12,345 / 20,000", tooltip.TipText.Text);

        game.UI().OnOption(); // a pop-up's blocker covers the head-up display
        game.Run(0.6f);
        Assert.False(tooltip.Tip.ActiveSelf);
    }

    [Theory]
    [InlineData("+ 1.2A", "+ 1,234")]
    [InlineData("NEXT :1.2A", "NEXT :1,234")]
    [InlineData("1.2A / 3B", "1,234 / 3,000,000")]
    [InlineData("150", null)]           // short amounts are shown in full already
    [InlineData("LEVEL 7", null)]
    [InlineData("9.9Q", null)]          // never shown by the game
    public void The_full_text_replaces_each_shown_amount(string text, string? full)
    {
        using var game = TestGames.Start();
        NumtoString.ChageNum("1234");
        NumtoString.ChageNum("3000000");
        NumtoString.ChageNum("150");
        Assert.Equal(full, ShownAmounts.Current!.InFull(text));
    }

    /// <summary>The texts of the tips shown while the game runs for <paramref name="seconds"/>.</summary>
    private static List<string> TipsShown(HeadlessGame game, float seconds)
    {
        var ui = game.UI();
        var shown = new List<string>();
        var wasShown = false;
        for (var t = 0f; t < seconds; t += 0.25f)
        {
            game.Step(0.25f);
            var now = ui.objTextBox!.ActiveSelf;
            if (now && !wasShown) shown.Add(ui.labelTextBox!.Text);
            wasShown = now;
        }
        return shown;
    }

    [Fact]
    public void A_tip_waits_until_what_it_speaks_of_can_be_seen()
    {
        using var game = MainScreen();
        var data = game.Data();
        data.userLevel = 2;
        var bubbles = SlXmlMgr.Instance.GetUIText(1143)!;
        var onlyFarm0 = TipsShown(game, 900f);
        Assert.True(onlyFarm0.Count > 40, "tips shown: " + onlyFarm0.Count);
        Assert.DoesNotContain(bubbles, onlyFarm0); // farm 0's bunnies never bring coin bubbles

        data.boolOpenFarm[1] = true;
        Assert.Contains(bubbles, TipsShown(game, 900f));
    }

    [Fact]
    public void Tips_come_less_often_as_the_player_levels_up_and_a_full_storage_brings_the_main_farm_tip()
    {
        Assert.Equal((5f, 32f, 90f), (UIManager.TipPause(2), UIManager.TipPause(11), UIManager.TipPause(80)));
        using var game = MainScreen();
        var data = game.Data();
        data.userLevel = 11;
        Assert.InRange(TipsShown(game, 360f).Count, 8, 10); // one every 4 + 32 s (the first after 5 s)

        data.farmSaveThingCount = data.saleMaxCount * (Game.Economy.GameDataManager.BacklogBatches + 1) * 1000;
        var tips = TipsShown(game, 180f);
        var mainFarm = SlXmlMgr.Instance.GetUIText(FirstHourTexts.TipMainFarmSells)!;
        Assert.Equal(mainFarm, tips[0]);
        Assert.Equal((tips.Count + 1) / 2, tips.Count(t => t == mainFarm)); // every other tip while the storage is full
    }

    [Fact]
    public void The_tip_stands_in_the_free_strip_of_the_farm_row_in_view_under_every_control()
    {
        var store = TestGames.Returning();
        store.SetInt("userLevel", 11); // three farms, the newest in the middle of the list
        using var game = TestGames.Start(store);
        game.PastLogo();
        var ui = game.UI();
        var box = ui.objTextBox;
        for (var t = 0f; t < 5f && !box.ActiveInHierarchy; t += 0.25f) game.Step(0.25f);
        Assert.True(box.ActiveInHierarchy, "no tip 5 s after the start");

        var bubble = CanvasRect.Of(box.Find("Bubble")!.GetComponent<Sprite>()!);
        var (bottom, top) = ui.FarmListInView();
        Assert.InRange(bubble.Min.Y, bottom, top);
        Assert.InRange(bubble.Max.Y, bottom, top);
        Assert.Equal(game.FarmList().tipPlaces[2], box.Parent); // the newest farm's row, in view

        var order = game.Runtime.Root.SelfAndDescendants().ToList();
        var boxOrder = order.IndexOf(box);
        var faults = new List<string>();
        foreach (var control in game.Runtime.Root.GetComponentsInChildren<Button>())
            if (CanvasRect.Of(control).Overlaps(bubble) && order.IndexOf(control.GameObject) < boxOrder)
                faults.Add(control.GameObject.Path); // drawn under the bubble
        // Nor does it lie over the name plate or any control of a row, shown or not, but the bonus-coin bubbles
        // (which may rise into its lower edge and draw over it).
        foreach (var row in game.FarmList().objFarmOpenTrue.Where(r => r.ActiveInHierarchy))
        {
            if (CanvasRect.Of(row.Find("NamePlate")!.GetComponent<Sprite>()!).Overlaps(bubble)) faults.Add(row.Path + "/NamePlate");
            foreach (var control in row.GetComponentsInChildren<Button>(includeInactive: true))
                if (control.GameObject.Name != "BonusCoin" && CanvasRect.Of(control).Overlaps(bubble)) faults.Add(control.GameObject.Path);
        }
        Assert.Empty(faults);

        // The tip scrolls with its row; with only locked farms in view no tip comes.
        var before = box.CanvasPosition.Y;
        game.FarmScroll().Drag(new System.Numerics.Vector2(0f, 120f));
        Assert.Equal(before + 120f, box.CanvasPosition.Y, 1);
        game.Run(5f, 0.25f);
        game.FarmScroll().Drag(new System.Numerics.Vector2(0f, 4000f));
        Assert.False(ui.PlaceTip());
        Assert.Empty(TipsShown(game, 120f));
    }
}
