using CarrotMeadow.Game.Services;
using CarrotMeadow.Game.Services.Ads;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Height of the bottom menu bar.</summary>
    public const float BottomMenuHeight = 100f;
    /// <summary>The space the banner takes at the bottom: the bottom menu drops by this much for an owner of no-ads.</summary>
    public static readonly float BannerSpace = AdmobInit.BottomMenuWithBanner.Y - AdmobInit.BottomMenuWithoutAds.Y;

    /// <summary>
    /// The ad managers and the bottom menu bar. The bar ("BottomMenu/Bar", holding the main screen's menu
    /// buttons) hangs under a parent placed so that, lowered for an owner of no-ads, it rests on the canvas's
    /// bottom edge; with ads it sits right above the banner strip.
    /// </summary>
    private static void BuildAds(SceneContext ctx)
    {
        var m = ctx.Managers;
        Ui.Object(m, "ServicesInit").AddComponent<ServicesInit>();
        Ui.Object(m, "AdmobManager").AddComponent<AdmobManager>();
        var init = Ui.Object(m, "AdmobInit").AddComponent<AdmobInit>();
        Ui.Object(m, "FacebookManager").AddComponent<FacebookManager>();

        var anchorY = -Ui.CanvasHeight / 2f + BottomMenuHeight / 2f - AdmobInit.BottomMenuWithoutAds.Y;
        var bottom = Ui.Object(ctx.Canvas, "BottomMenu", 0f, anchorY);
        var bar = Ui.Object(bottom, "Bar", AdmobInit.BottomMenuWithBanner.X, AdmobInit.BottomMenuWithBanner.Y);
        // A wooden menu board with a strip of grass along its top edge.
        Ui.Sprite(bar, "Background", "ui_white", Ui.CanvasWidth, BottomMenuHeight, tint: Palette.Wood);
        for (var i = 0; i < 3; i++)
            Ui.Sprite(bar, "Plank" + (i + 1), "ui_white", Ui.CanvasWidth, 3f, 0f, BottomMenuHeight / 2f - 34f - 26f * i, Palette.WoodDeep);
        Ui.Sprite(bar, "Grass", "ui_white", Ui.CanvasWidth, 12f, 0f, BottomMenuHeight / 2f - 6f, Palette.LeafDeep);
        init.objBottomMenuPosition = bar;

        if (ctx.Runtime.Services.Ads is SimulatedAdService simulated) simulated.BannerHeight = BannerSpace;
    }
}
