using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>
/// The outside services' start, the ad managers, and the look of the bottom menu bar, which the banner
/// moves: a wooden board with a strip of grass along its top edge, holding the main screen's menu buttons.
/// </summary>
public sealed class AdsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(AdsTexts));

    public override void CreateManagers(SceneLayers layers)
    {
        var m = layers.Managers;
        Ui.Object(m, "ServicesInit").AddComponent<ServicesInit>();
        Ui.Object(m, "AdmobManager").AddComponent<AdmobManager>();
        Ui.Object(m, "AdmobInit").AddComponent<AdmobInit>();
        Ui.Object(m, "FacebookManager").AddComponent<FacebookManager>();
    }

    public override void Build(SceneLayers layers)
    {
        var bar = layers.BottomMenu;
        const float h = SceneLayers.BottomMenuHeight;
        Ui.Sprite(bar, "Background", "ui_white", Ui.CanvasWidth, h, tint: Palette.Wood);
        for (var i = 0; i < 3; i++)
            Ui.Sprite(bar, "Plank" + (i + 1), "ui_white", Ui.CanvasWidth, 3f, 0f, h / 2f - 34f - 26f * i, Palette.WoodDeep);
        Ui.Sprite(bar, "Grass", "ui_white", Ui.CanvasWidth, 12f, 0f, h / 2f - 6f, Palette.LeafDeep);
        AdmobInit.Instance.objBottomMenuPosition = bar;

        if (layers.Runtime.Services.Ads is SimulatedAdService simulated)
        {
            simulated.BannerHeight = SceneLayers.BannerSpace;
            simulated.ScreensParent = layers.Canvas;
        }
    }
}
