using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>Where a feature's control sits on the main screen.</summary>
public enum MenuSlot
{
    // The bottom menu bar, left to right.
    Cooking,
    RecipeCollection,
    CarrotCollection,
    BunnyCollection,
    Roulette,
    MileageShop,
    Options,
    // The shelf above the bottom menu bar, left to right.
    SpeedUp,
    Mileage,
    Offerwall,
    Ranking,
    Share,
    CrossPromotion,
    Achievements,
    // Controls that come and go: the gold bonus over the middle of the main farm, between the barn and its
    // two controls; the speed-up offer right above the speed-up's control (where its running mark shows, and
    // the offer never shows while a speed-up runs).
    GoldBonus,
    SpeedUpOffer,
}

/// <summary>
/// The main screen's places for the features' controls: every slot is an empty object at its place, made
/// on first use, that holds the feature's control. A slot whose feature is not built stays empty and unseen.
/// The bottom menu has two tiers that move together with the banner: the wooden bar with seven places and,
/// above it, a shelf with seven more in the same columns, shown once one of its places holds a control. The coming-and-going controls
/// float over the main farm's middle.
/// </summary>
public sealed class MenuSlots
{
    /// <summary>Size of a menu control.</summary>
    public const float ButtonSize = 84f;
    /// <summary>Distance between the places of the bar.</summary>
    public const float BarStep = 100f;
    /// <summary>Height of the shelf above the bar, and the distance between its places (its seven sit over the bar's seven).</summary>
    public const float ShelfHeight = 104f;
    public const float ShelfStep = BarStep;
    /// <summary>Height of the bottom menu bar (the wooden board).</summary>
    public const float BarHeight = 100f;
    /// <summary>The gold bonus's place: the middle of the main farm, in canvas coordinates.</summary>
    public const float GoldBonusX = -8f;
    public const float GoldBonusY = 395f;
    /// <summary>How far above the speed-up's control the offer (and the running mark) float.</summary>
    public const float AboveShelfControl = ButtonSize / 2f + 30f;

    private readonly GameObject _bottomBar;
    private readonly GameObject _mainScreen;
    private readonly Dictionary<MenuSlot, GameObject> _slots = new();
    private GameObject? _shelf;

    /// <param name="bottomBar">The bottom menu bar; its slots sit in one row across it, the shelf's above it.</param>
    /// <param name="mainScreen">The parent of the gold bonus (canvas coordinates).</param>
    public MenuSlots(GameObject bottomBar, GameObject mainScreen)
    {
        _bottomBar = bottomBar;
        _mainScreen = mainScreen;
    }

    /// <summary>The holder of the control in <paramref name="slot"/>.</summary>
    public GameObject Slot(MenuSlot slot)
    {
        if (_slots.TryGetValue(slot, out var holder)) return holder;
        var (parent, place) = Place(slot);
        if (OnShelf(slot)) Shelf();
        holder = Ui.Object(parent, "Slot" + slot, place.X, place.Y);
        _slots[slot] = holder;
        return holder;
    }

    /// <summary>
    /// The feature's control in <paramref name="slot"/>, in the look every menu control shares: a button with
    /// the feature's icon and a short caption in the current language under it.
    /// </summary>
    public Button Button(MenuSlot slot, string name, string iconSprite, int captionKey, Action onClick)
    {
        var button = Ui.Button(Slot(slot), name, "ui_btn_yellow", "", ButtonSize, ButtonSize, onClick);
        Ui.Sprite(button.GameObject, "Icon", iconSprite, ButtonSize * 0.62f, ButtonSize * 0.62f, 0f, 8f);
        PopupStyle.Caption(button.GameObject, "Label", captionKey, 18f, Ui.CaptionColor, 0f, -ButtonSize / 2f + 12f, ButtonSize + 12f, bold: true);
        return button;
    }

    /// <summary>Slots that hold a control.</summary>
    public IReadOnlyDictionary<MenuSlot, GameObject> Used => _slots;

    /// <summary>Whether the slot is one of the shelf above the bar.</summary>
    public static bool OnShelf(MenuSlot slot) => slot is >= MenuSlot.SpeedUp and <= MenuSlot.Achievements;

    /// <summary>Where a slot's holder sits: its parent and its place in that parent.</summary>
    public (GameObject Parent, Vector2 Place) Place(MenuSlot slot)
    {
        var i = (int)slot;
        if (slot <= MenuSlot.Options) return (_bottomBar, new Vector2(-3f * BarStep + BarStep * i, -4f));
        if (OnShelf(slot))
            return (_bottomBar, new Vector2(-3f * ShelfStep + ShelfStep * (i - (int)MenuSlot.SpeedUp), ShelfY));
        if (slot == MenuSlot.SpeedUpOffer)
        {
            var (_, speedUp) = Place(MenuSlot.SpeedUp);
            return (_bottomBar, speedUp + new Vector2(0f, AboveShelfControl + 30f));
        }
        return (_mainScreen, new Vector2(GoldBonusX, GoldBonusY));
    }

    /// <summary>Middle of the shelf, in the bar's coordinates.</summary>
    private const float ShelfY = BarHeight / 2f + ShelfHeight / 2f - 2f;

    /// <summary>The shelf's board, made with its first control: a light strip with a wooden edge above the bar's grass.</summary>
    private void Shelf()
    {
        if (_shelf != null) return;
        _shelf = Ui.Object(_bottomBar, "Shelf", 0f, ShelfY);
        Ui.Sprite(_shelf, "Board", "ui_white", Ui.CanvasWidth, ShelfHeight, tint: Palette.Cream.WithAlpha(0.6f));
        Ui.Sprite(_shelf, "Edge", "ui_white", Ui.CanvasWidth, 4f, 0f, ShelfHeight / 2f - 2f, Palette.WoodDeep);
    }
}
