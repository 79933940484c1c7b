/*
 * Checks the two collection pop-ups, which show what the player holds or has opened and black out
 * the rest. The tests change the carrot counts or farm flags directly, open the pop-up through the
 * UI manager, and read its labels, sprites and tints. The last test goes through the on-screen
 * controls instead.
 */
using CarrotMeadow.Game.Collections;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.Tests.CarrotFinding;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Collections;

public class CollectionsTests
{
    [Fact]
    public void The_carrot_collection_names_only_the_kinds_held_and_shows_the_others_black()
    {
        using var g = new CarrotGame();
        var data = g.Data;
        // Only kind 2 is given a count, so it alone has to be named; 1234 also shows the thousands
        // separator.
        data.carrotHarvestCount[2] = 1234;
        g.UI.OnCarrotClt();
        Assert.True(g.UI.objCarrotCltPop.Shown());
        Assert.Equal(44, g.UI.spriteCarrotClt.Length);
        Assert.Equal("Round Carrot", g.UI.carrotCltName[2].Text);
        Assert.Equal("Collect : 1,234", g.UI.carrotCltCount[2].Text);
        Assert.Equal(Color.White, g.UI.spriteCarrotClt[2].Color);
        Assert.Equal("carrot_03", g.UI.spriteCarrotClt[2].SpriteName);
        Assert.Equal("?????", g.UI.carrotCltName[43].Text);
        Assert.Equal("Collect : 0", g.UI.carrotCltCount[43].Text);
        Assert.Equal(Color.Black, g.UI.spriteCarrotClt[43].Color);

        // Cooking may use a kind up: it is unknown again, and its next find is presented again.
        data.carrotHarvestCount[2] = 0;
        g.UI.OnCarrotClt();
        Assert.Equal("?????", g.UI.carrotCltName[2].Text);
        // Roll 20 is the first that gives kind 2. With the count back at zero the find takes the
        // pop-up path, as if the kind had not been found before.
        g.Random.Rolls.Enqueue(20);
        g.UI.OnCarrotFind(0);
        Assert.True(g.UI.objCarrotFindPop.Shown());

        g.UI.OffCarrotClt();
        Assert.False(g.UI.objCarrotCltPop.Shown());
    }

    [Fact]
    public void The_bunny_collection_shows_every_farms_bunny_at_work_and_silhouettes_for_farms_not_open()
    {
        using var g = new CarrotGame();
        g.Data.boolOpenFarm[1] = true;
        g.UI.OnBunnayCollectionPop();
        Assert.True(g.UI.objBunnyCollection.Shown());
        Assert.Equal(50, g.UI.objcollectionBunny.Length);
        var clips = new HashSet<string?>();
        // Bunny pictures count from 00, matching the farm's index, unlike the carrot pictures,
        // which start at 01.
        for (var i = 0; i < 50; i++)
        {
            var bunny = g.UI.objcollectionBunny[i];
            var sprites = bunny.GetComponentsInChildren<Sprite>();
            Assert.Equal("bunny_body_" + i.ToString("00"), sprites[2].SpriteName);
            Assert.Equal("bunny_hand_" + i.ToString("00"), sprites[3].SpriteName);
            Assert.Equal("bunny_hand_" + i.ToString("00"), sprites[4].SpriteName);
            // Farm 0 is open from the start and farm 1 was opened above, so indexes 0 and 1 are in
            // colour and 2 to 49 are silhouettes.
            var tint = i <= 1 ? Color.White : Color.Black;
            // The first two sprites are not part of the bunny and keep their own colours; the body
            // and both hands follow at 2, 3 and 4.
            Assert.All(sprites.Skip(2).Take(3), s => Assert.Equal(tint, s.Color));
            clips.Add(bunny.GetComponent<AnimationPlayer>()!.CurrentClip);
        }
        // Sets compare without order, so this asks that both clips occur among the 50 bunnies and
        // that no other clip, nor a missing one, does.
        Assert.Equal(new HashSet<string?> { GameFarmerManager.ClipRun, GameFarmerManager.ClipPull }, clips);
        g.UI.OffBunnayCollectionPop();
        Assert.False(g.UI.objBunnyCollection.Shown());
    }

    [Fact]
    public void The_menu_controls_open_the_collections_and_their_close_controls_close_them()
    {
        using var g = new CarrotGame();
        g.Game.Run(4.2f, 0.3f);
        var view = g.Game.View<CollectionsView>();
        g.Game.TapOrFail(view.BtnCarrotCollection);
        Assert.True(g.UI.objCarrotCltPop.Shown());
        g.Game.TapOrFail(view.BtnCloseCarrots);
        g.Game.TapOrFail(view.BtnBunnyCollection);
        Assert.True(g.UI.objBunnyCollection.Shown());
        g.Game.TapOrFail(view.BtnCloseBunnies);
        Assert.False(g.UI.objBunnyCollection.Shown());
    }
}
