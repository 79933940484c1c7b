/*
 * Builds the menu slots over a started game's layers and checks their canvas positions, once with
 * the bar where the scene puts it and once at its place without ads.
 */
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Tests.Scene;

public class MenuSlotTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_menu_place_is_on_the_canvas_and_clear_of_the_others_with_the_banner_and_without(bool noAds)
    {
        using var game = TestGames.Start(TestGames.Returning());
        var layers = SceneLayers.Of(game.Runtime);
        var bar = layers.BottomMenu;
        // The bar must move before the positions are read below, or both cases would measure the
        // same layout.
        if (noAds) bar.LocalPosition = CarrotMeadow.Game.Ads.AdmobInit.BottomMenuWithoutAds;
        var menu = new MenuSlots(bar, layers.MainScreen);
        var places = Enum.GetValues<MenuSlot>().ToDictionary(s => s, s => menu.Slot(s).CanvasPosition);

        const float half = MenuSlots.ButtonSize / 2f;
        foreach (var (slot, p) in places)
        {
            Assert.InRange(p.X, -Ui.CanvasWidth / 2f + half, Ui.CanvasWidth / 2f - half);
            Assert.InRange(p.Y, -Ui.CanvasHeight / 2f + half, Ui.CanvasHeight / 2f - half);
        }
        // The offer floats where the running mark of the speed-up shows; the two never show together.
        var fixedSlots = places.Where(kv => kv.Key != MenuSlot.SpeedUpOffer).ToList();
        // Taking only a < b compares each pair once and never a slot with itself. Two squares are
        // clear of each other when their centres lie at least one button size apart on either
        // axis.
        foreach (var (a, pa) in fixedSlots)
            foreach (var (b, pb) in fixedSlots)
                if (a < b)
                    Assert.True(MathF.Abs(pa.X - pb.X) >= MenuSlots.ButtonSize || MathF.Abs(pa.Y - pb.Y) >= MenuSlots.ButtonSize,
                        $"{a} and {b} overlap");
        // The bar's seven and the shelf's six sit in two rows.
        Assert.Single(places.Where(kv => kv.Key <= MenuSlot.Options).Select(kv => kv.Value.Y).Distinct());
        Assert.Single(places.Where(kv => MenuSlots.OnShelf(kv.Key)).Select(kv => kv.Value.Y).Distinct());
    }
}
