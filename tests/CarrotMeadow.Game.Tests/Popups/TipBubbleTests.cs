using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Game.Tests.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Popups;

/// <summary>When the tip bubble speaks, of what, and where it stands.</summary>
public class TipBubbleTests
{
    /// <summary>The texts of the tips shown while the game runs for <paramref name="seconds"/>.</summary>
    private static List<string> TipsShown(HeadlessGame game, float seconds)
    {
        var ui = game.UI();
        var shown = new List<string>();
        var wasShown = false;
        for (var t = 0f; t < seconds; t += 0.25f)
        {
            game.Step(0.25f);
            var now = ui.objTextBox.ActiveSelf;
            if (now && !wasShown) shown.Add(ui.labelTextBox.Text);
            wasShown = now;
        }
        return shown;
    }

    [Fact]
    public void A_tip_waits_until_what_it_speaks_of_can_be_seen()
    {
        using var game = FirstHour.MainScreen();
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
        using var game = FirstHour.MainScreen();
        var data = game.Data();
        data.userLevel = 11;
        Assert.InRange(TipsShown(game, 360f).Count, 8, 10); // one every 4 + 32 s (the first after 5 s)

        data.farmSaveThingCount = data.saleMaxCount * (GameDataManager.BacklogBatches + 1) * 1000;
        var tips = TipsShown(game, 180f);
        var mainFarm = SlXmlMgr.Instance.GetUIText(TipTexts.MainFarmSells)!;
        Assert.Equal(mainFarm, tips[0]);
        Assert.Equal((tips.Count + 1) / 2, tips.Count(t => t == mainFarm)); // every other tip while the storage is full
    }

    [Fact]
    public void The_tip_stands_in_the_free_strip_of_the_farm_row_in_view_under_every_control()
    {
        var store = TestGames.Returning();
        StoredKeys.userLevel.Write(store, 11); // three farms, the newest in the middle of the list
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
        Assert.Equal(game.UI().tipPlaces[2], box.Parent); // the newest farm's row, in view

        var order = game.Runtime.Root.SelfAndDescendants().ToList();
        var boxOrder = order.IndexOf(box);
        var faults = new List<string>();
        foreach (var control in game.Runtime.Root.GetComponentsInChildren<Button>())
            if (CanvasRect.Of(control).Overlaps(bubble) && order.IndexOf(control.GameObject) < boxOrder)
                faults.Add(control.GameObject.Path); // drawn under the bubble
        // Nor does it lie over the name plate or any control of a row, shown or not, but the bonus-coin bubbles
        // (which may rise into its lower edge and draw over it).
        foreach (var row in game.Data().objFarmOpenTrue.Where(r => r.ActiveInHierarchy))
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
