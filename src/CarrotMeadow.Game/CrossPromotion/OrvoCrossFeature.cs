using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.CrossPromotion;

/// <summary>
/// The cross-promotion panel in the main screen's cross-promotion slot: one banner per promoted game (a tap
/// opens its store page), of which <see cref="OrvoCross"/> shows one at a time, and a more-games control.
/// </summary>
public sealed class OrvoCrossFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(CrossPromotionTexts));

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The promoted games' names.
        new("string", 3511, 3516, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(CrossPromotionArt.Pitlode, 96, 96),
        Art(CrossPromotionArt.Tilehop, 96, 96),
        Art(CrossPromotionArt.Solvine, 96, 96),
    ];

    /// <summary>Size of a banner, and of the more-games control under it: both fit the shelf's height.</summary>
    public const float BannerSize = 66f;
    public const float MoreHeight = 26f;
    /// <summary>Where the two sit on the shelf: the banner at the top, the control at the bottom.</summary>
    public const float BannerY = MenuSlots.ShelfHeight / 2f - BannerSize / 2f - 5f;
    public const float MoreY = -MenuSlots.ShelfHeight / 2f + MoreHeight / 2f + 5f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "OrvoCross").AddComponent<OrvoCross>();

    /// <summary>Builds the panel, putting the banners and the more-games control into the manager's fields.</summary>
    public override void Build(SceneLayers layers)
    {
        var cross = OrvoCross.Instance;
        var holder = layers.Menu.Slot(MenuSlot.CrossPromotion);
        var panel = Ui.Object(holder, "CrossPromotion", 0f, 0f);
        cross.objGame =
        [
            Banner(panel, "Pitlode", CrossPromotionArt.Pitlode, CrossPromotionTexts.PitlodeName, cross.Pitlode),
            Banner(panel, "Tilehop", CrossPromotionArt.Tilehop, CrossPromotionTexts.TilehopName, cross.Tilehop),
            Banner(panel, "Solvine", CrossPromotionArt.Solvine, CrossPromotionTexts.SolvineName, cross.Solvine),
        ];
        // Under the banner, inside the shelf: clear of the options control on the bar below.
        var more = CaptionButton(panel, "BtnMore", "ui_btn_yellow", CrossPromotionTexts.More, MenuSlots.ButtonSize, MoreHeight, cross.MoreGame, 0f, MoreY);
        cross.objMore = more.GameObject;
        var caption = more.GameObject.Find("Label")!.GetComponent<Label>()!;
        caption.FontSize = 17f;
    }

    /// <summary>A promoted game's banner: its picture with its name under it; hidden until picked.</summary>
    private static GameObject Banner(GameObject panel, string game, string sprite, int nameKey, Action open)
    {
        var button = Ui.Button(panel, "Banner" + game, sprite, "", BannerSize, BannerSize, open, 0f, BannerY);
        var name = Caption(button.GameObject, "Name", nameKey, 16f, Palette.TextLight, 0f, -BannerSize / 2f + 6f, BannerSize + 24f, bold: true);
        name.OutlineColor = Palette.Text;
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
