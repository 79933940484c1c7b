/*
 * Starts headless games and checks broad behaviour of the built scene: a tap blocked by a pop-up,
 * a clean first ten seconds with sales, and sprite names known to the registry.
 */
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

public class SceneTests
{
    [Fact]
    public void The_boost_control_starts_the_farm_boost_unless_a_pop_up_covers_it()
    {
        using var game = EconomyGames.Start(TestGames.Returning());
        game.Run(4.1f, 0.05f); // past the logo
        var boost = game.MainFarm().FarmBoostBtn.GameObject;
        Assert.True(game.Tap(boost));
        Assert.True(game.Data().boolFarmSpeedUp);

        var blocker = Game.Scene.Ui.Popup(Game.Scene.SceneLayers.Of(game.Runtime).Canvas, "TestPop", "Test");
        // The result of Tap tells whether the control was reached: true above with nothing over
        // it, and false once this pop-up is shown on the same canvas.
        blocker.Root.SetActive(true);
        Assert.False(game.Tap(boost));
    }

    [Fact]
    public void With_the_shipped_tables_a_new_game_starts_cleanly_and_sells()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        game.Run(10f, 0.05f);
        var d = game.Data();
        Assert.DoesNotContain(game.CapturedLog!.Entries, e => e.Level != LogLevel.Info);
        Assert.True(d.userHaveCoin > 0);
        // Both ends are excluded: the level bar must have moved off empty without being full after
        // ten seconds.
        Assert.True(d.slideUserLevel.Value is > 0f and < 1f);
        Assert.True(d.farmSaveThingCount < 40);
    }

    [Fact]
    public void Every_sprite_the_scene_uses_is_registered()
    {
        using var game = EconomyGames.Start();
        var missing = game.Runtime.FindObjectsOfType<Sprite>()
            .Select(s => s.SpriteName).Where(n => n.Length > 0 && !SpriteRegistry.Contains(n)).Distinct().ToList();
        Assert.Empty(missing);
    }
}
