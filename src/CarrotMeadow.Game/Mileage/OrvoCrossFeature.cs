using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// The cross-promotion panel in the main screen's cross-promotion slot: one banner per promoted game (a tap
/// opens its store page), of which <see cref="OrvoCross"/> shows one at a time, and a more-games control.
/// </summary>
public sealed class OrvoCrossFeature : GameFeature
{
    public const int MoreKey = 3551;
    /// <summary>Size of a banner.</summary>
    public const float BannerSize = MenuSlots.ButtonSize;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "OrvoCross").AddComponent<OrvoCross>();

    public override void Build(SceneLayers layers)
    {
        var cross = layers.Runtime.Require<OrvoCross>();
        var holder = layers.Menu.Slot(MenuSlot.CrossPromotion);
        var panel = Ui.Object(holder, "CrossPromotion", 0f, 0f);
        var banners = new[]
        {
            Banner(panel, "Pitlode", "ui_banner_pitlode", cross.Pitlode),
            Banner(panel, "Tilehop", "ui_banner_tilehop", cross.Tilehop),
            Banner(panel, "Solvine", "ui_banner_solvine", cross.Solvine),
        };
        var more = CaptionButton(panel, "BtnMore", "ui_btn_yellow", MoreKey, MenuSlots.ButtonSize, 36f, cross.MoreGame, 0f, -BannerSize / 2f - 46f);
        var caption = more.GameObject.Find("Label")!.GetComponent<Label>()!;
        caption.FontSize = 18f;
        cross.Attach(new OrvoCrossView { objMore = more.GameObject, objGame = banners });
    }

    /// <summary>A promoted game's banner: its picture with its name under it; hidden until picked.</summary>
    private static GameObject Banner(GameObject panel, string game, string sprite, Action open)
    {
        var button = Ui.Button(panel, "Banner" + game, sprite, "", BannerSize, BannerSize, open);
        var name = Ui.Label(button.GameObject, "Name", game, 18f, Palette.TextLight, 0f, -BannerSize / 2f + 4f, BannerSize + 16f, bold: true);
        name.OutlineColor = Palette.Text;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
