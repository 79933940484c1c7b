using System.Numerics;
using CarrotMeadow.Game.Ads;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The layers of the one scene, in drawing order (later on top). They exist before any feature builds its
/// objects, and each feature builds into the layers it is given instead of finding objects by path.
/// </summary>
public sealed class SceneLayers
{
    /// <summary>Vertical centre of the main farm.</summary>
    public const float MainFarmY = 355f;
    /// <summary>Vertical centre of the head-up display.</summary>
    public const float HudY = 575f;
    /// <summary>Vertical centre and height of the scrolling farm list.</summary>
    public const float FarmListY = -175f;
    public const float FarmListHeight = 730f;
    /// <summary>Height of the bottom menu bar.</summary>
    public const float BottomMenuHeight = 100f;
    /// <summary>The space the banner takes at the bottom: the bottom menu drops by this much for an owner of no-ads.</summary>
    public static readonly float BannerSpace = AdmobInit.BottomMenuWithBanner.Y - AdmobInit.BottomMenuWithoutAds.Y;

    public required GameRuntime Runtime { get; init; }
    public required HeadlessOptions Options { get; init; }
    /// <summary>Holder of the managers' objects, in scene order (which is also the order of their start steps).</summary>
    public required GameObject Managers { get; init; }
    /// <summary>The interface root: 720 × 1280 canvas units, origin at the centre, y up.</summary>
    public required GameObject Canvas { get; init; }
    /// <summary>The inactive holder of template objects ("Canvas/Templates").</summary>
    public required GameObject Templates { get; init; }
    /// <summary>The meadow and the sky behind everything ("Canvas/Background").</summary>
    public required GameObject Background { get; init; }
    /// <summary>The main farm below the head-up display ("Canvas/MainFarm").</summary>
    public required GameObject MainFarm { get; init; }
    /// <summary>The scroll view of the small farms ("Canvas/SmallFarms"); its content is <see cref="FarmList"/>.</summary>
    public required ScrollView FarmScroll { get; init; }
    /// <summary>The scrolling list of the 50 small-farm rows ("SmallFarms/List").</summary>
    public required GameObject FarmList { get; init; }
    /// <summary>Coin bursts and other effects ("Canvas/CoinEffect"), drawn over the farms and under the interface.</summary>
    public required GameObject Effects { get; init; }
    /// <summary>"Canvas/Interface": the main screen's controls and every pop-up; what a language switch refreshes.</summary>
    public required GameObject Interface { get; init; }
    /// <summary>The bottom menu bar of the interface ("Interface/BottomMenu/Bar"), moved to make room for the banner.</summary>
    public required GameObject BottomMenu { get; init; }
    /// <summary>The head-up display at the top of the interface ("Interface/Hud").</summary>
    public required GameObject Hud { get; init; }
    /// <summary>The parent of the main screen's menu columns and floating controls ("Interface/MainScreen").</summary>
    public required GameObject MainScreen { get; init; }
    /// <summary>The pop-ups and screens ("Interface/Popups"), drawn above the main screen's controls.</summary>
    public required GameObject Popups { get; init; }
    /// <summary>The main screen's menu controls, one slot per feature.</summary>
    public required MenuSlots Menu { get; init; }

    /// <summary>The manager of class <typeparamref name="T"/>; every feature's managers exist before any feature builds.</summary>
    public T Manager<T>() where T : Behaviour => Runtime.Require<T>();

    private readonly Dictionary<Type, object> _views = new();

    /// <summary>Keeps a feature's view, so tests and tools reach its controls by name (<see cref="View{T}"/>); returns it.</summary>
    public T Keep<T>(T view) where T : class
    {
        _views[typeof(T)] = view;
        return view;
    }

    /// <summary>The view of class <typeparamref name="T"/> a feature built; throws when no feature built one.</summary>
    public T View<T>() where T : class =>
        _views.TryGetValue(typeof(T), out var view) ? (T)view : throw new InvalidOperationException(typeof(T).Name + " is not in the scene");

    /// <summary>The layers of a game's scene.</summary>
    public static SceneLayers Of(GameRuntime runtime) =>
        runtime.GetState<SceneLayers>() ?? throw new InvalidOperationException("The scene is not built");

    /// <summary>
    /// Creates the managers' holder and the layers of the canvas, in drawing order. The simulated ads add
    /// their screens as the canvas's last child when they are initialised, so they draw over everything.
    /// </summary>
    public static SceneLayers Create(GameRuntime runtime, HeadlessOptions options)
    {
        var managers = runtime.CreateObject("Managers");
        var canvas = runtime.CreateObject("Canvas");
        var templates = Ui.Templates(canvas);
        var background = Ui.Object(canvas, "Background");
        var mainFarm = Ui.Object(canvas, "MainFarm", 0f, MainFarmY);

        var farmArea = Ui.Object(canvas, "SmallFarms", 0f, FarmListY);
        var scroll = farmArea.AddComponent<ScrollView>();
        scroll.ClipSize = new Vector2(Ui.CanvasWidth, FarmListHeight);
        var farmList = Ui.Object(farmArea, "List");
        scroll.Content = farmList;

        var effects = Ui.Object(canvas, "CoinEffect");

        var interfaceRoot = Ui.Object(canvas, "Interface");
        // The bar hangs under a parent placed so that, lowered for an owner of no-ads, it rests on the
        // canvas's bottom edge; with ads it sits right above the banner strip.
        var anchorY = -Ui.CanvasHeight / 2f + BottomMenuHeight / 2f - AdmobInit.BottomMenuWithoutAds.Y;
        var bottom = Ui.Object(interfaceRoot, "BottomMenu", 0f, anchorY);
        var bar = Ui.Object(bottom, "Bar", AdmobInit.BottomMenuWithBanner.X, AdmobInit.BottomMenuWithBanner.Y);
        var hud = Ui.Object(interfaceRoot, "Hud", 0f, HudY);
        var mainScreen = Ui.Object(interfaceRoot, "MainScreen");
        var popups = Ui.Object(interfaceRoot, "Popups");

        var layers = new SceneLayers
        {
            Runtime = runtime,
            Options = options,
            Managers = managers,
            Canvas = canvas,
            Templates = templates,
            Background = background,
            MainFarm = mainFarm,
            FarmScroll = scroll,
            FarmList = farmList,
            Effects = effects,
            Interface = interfaceRoot,
            BottomMenu = bar,
            Hud = hud,
            MainScreen = mainScreen,
            Popups = popups,
            Menu = new MenuSlots(bar, mainScreen),
        };
        runtime.SetState(layers);
        return layers;
    }
}

/// <summary>
/// One feature of the game: it creates its managers (under the managers' holder, where their place fixes the
/// order of their start steps) and builds its part of the scene into the layers it is given. The scene is
/// built from one ordered list of features: first every feature creates its managers, then every feature
/// builds, so a feature's build may use any manager of the scene (<see cref="SceneLayers.Manager{T}"/>).
/// </summary>
public abstract class GameFeature
{
    /// <summary>Creates this feature's manager objects under <see cref="SceneLayers.Managers"/>.</summary>
    public virtual void CreateManagers(SceneLayers layers) { }

    /// <summary>Builds this feature's objects into the layers and attaches them to its managers.</summary>
    public virtual void Build(SceneLayers layers) { }
}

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
