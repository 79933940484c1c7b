using CarrotMeadow.Game.Bonus;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Services;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

/// <summary>What the builders of the scene share: the runtime, the canvas, the managers' holder and the templates' holder.</summary>
public sealed class SceneContext
{
    public required GameRuntime Runtime { get; init; }
    public required HeadlessOptions Options { get; init; }
    /// <summary>Holder of the managers' objects, in scene order (which is also the order of their start steps).</summary>
    public required GameObject Managers { get; init; }
    /// <summary>The interface root: 720 × 1280 canvas units, origin at the centre, y up.</summary>
    public required GameObject Canvas { get; init; }
    /// <summary>The inactive holder of template objects ("Canvas/Templates").</summary>
    public required GameObject Templates { get; init; }
}

/// <summary>Creates every object of the one scene and wires the managers' fields and buttons.</summary>
public static partial class SceneBuilder
{
    public static void Build(GameRuntime runtime, HeadlessOptions options)
    {
        GameSettings.Of(runtime).DeveloperKeys = options.DeveloperKeys;

        // Managers first. Their start steps run in this order: the feature flags load before the economy
        // record derives anything from them, so a returning player's features apply from the first frame.
        var managers = runtime.CreateObject("Managers");
        Ui.Object(managers, "SlLoadXml").AddComponent<SlLoadXml>();
        Ui.Object(managers, "NumtoString").AddComponent<NumtoString>();
        Ui.Object(managers, "GameInappShop").AddComponent<GameInappShop>();
        var data = Ui.Object(managers, "GameDataManager").AddComponent<GameDataManager>();
        Ui.Object(managers, "SaveData").AddComponent<SaveData>();
        var play = Ui.Object(managers, "GameFarmPlayManager").AddComponent<GameFarmPlayManager>();
        Ui.Object(managers, "ReConnectTime").AddComponent<ReConnectTime>();
        Ui.Object(managers, "FireBaseManager").AddComponent<FireBaseManager>();

        var canvas = runtime.CreateObject("Canvas");
        var ctx = new SceneContext
        {
            Runtime = runtime,
            Options = options,
            Managers = managers,
            Canvas = canvas,
            Templates = Ui.Templates(canvas),
        };

        // Drawn in this order, later on top.
        BuildBackground(ctx);
        BuildMainFarm(ctx, data, play);
        BuildFarms(ctx, data);
        BuildFarmRows(ctx, data);
        BuildHud(ctx, data);
        BuildCoinEffect(ctx, data);
        BuildAds(ctx);
        BuildPopups(ctx);

        var layers = Layers(ctx);
        foreach (var feature in Features) feature.CreateManagers(layers);
        foreach (var feature in Features) feature.Build(layers);
    }

    /// <summary>The features built into the layers, in the order of their start steps.</summary>
    private static readonly GameFeature[] Features =
    {
        new Mileage.OrvoCrossFeature(),
        new Mileage.OfferwallFeature(),
        new LeaderboardFeature(),
        new ShareFeature(),
    };

    /// <summary>The layers of the scene that the builders above made.</summary>
    private static SceneLayers Layers(SceneContext ctx)
    {
        GameObject Get(string path) => ctx.Canvas.Find(path) ?? throw new InvalidOperationException("The scene has no " + path);
        var interfaceRoot = Get("Interface");
        var popups = Get("Interface/Popups");
        var mainScreen = Ui.Object(interfaceRoot, "MainScreen");
        mainScreen.SetSiblingIndex(popups.GetSiblingIndex());
        return new SceneLayers
        {
            Runtime = ctx.Runtime,
            Options = ctx.Options,
            Managers = ctx.Managers,
            Canvas = ctx.Canvas,
            Templates = ctx.Templates,
            Background = Get("Background"),
            FarmList = Get("SmallFarms/List"),
            Interface = interfaceRoot,
            Hud = Get("Interface/Hud"),
            BottomMenu = Get("Interface/BottomMenu/Bar"),
            Popups = popups,
            Effects = Get("CoinEffect"),
            Menu = new MenuSlots(Get("Interface/BottomMenu/Bar"), mainScreen),
        };
    }

    private static void BuildBackground(SceneContext ctx)
    {
        var bg = Ui.Object(ctx.Canvas, "Background");
        Ui.Sprite(bg, "Meadow", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Meadow);
        Ui.Sprite(bg, "Sky", "ui_white", Ui.CanvasWidth, 420f, 0f, 430f, Palette.Sky);
    }
}
