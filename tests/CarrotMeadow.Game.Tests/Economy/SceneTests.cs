/*
 * Starts headless games and checks the built scene from outside: a tap on the farm boost control
 * counts only while no pop-up lies over it, and each non-empty sprite name in use is known to the
 * registry.
 */
using CarrotMeadow.Game.Data;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

public class SceneTests
{
    [Fact]
    public void The_boost_control_starts_the_farm_boost_unless_a_pop_up_covers_it()
    {
        // A returning player past the logo: neither the terms nor the guide cover the main screen.
        var store = new MemorySettingsStore();
        store.SetInt("boolAgreeTerm", 1);
        store.SetInt("boolTutoEnd", 1);
        using var game = EconomyGames.Start(store);
        game.Run(4.1f);
        Assert.True(game.Tap("MainFarm/FarmBoostBtn"));
        Assert.True(game.Data().boolFarmSpeedUp);

        // The pop-up goes straight under the canvas, over the main screen, so the button that
        // worked above must now refuse the tap.
        var blocker = Scene.Ui.Popup(game.Runtime.Find("Canvas")!, "TestPop", "Test");
        blocker.Root.SetActive(true);
        Assert.False(game.Tap("FarmBoostBtn"));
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
