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
