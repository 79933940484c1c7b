using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.MainFarm;

/// <summary>The widgets of the main farm that the economy record and the sale manager write.</summary>
public sealed class MainFarmView
{
    public required Label labelFarmLevel { get; init; }
    public required Label labelFarmSaveCount { get; init; }
    /// <summary>The cover of the farm level-up control, shown while the player cannot afford it.</summary>
    public required Sprite spriteCheck { get; init; }
    /// <summary>The farm level-up control's look of a buy control (its cover is <see cref="spriteCheck"/>).</summary>
    public required BuyLook FarmLevelUpLook { get; init; }
    /// <summary>The pulse of the farm level-up control while the storage piles up.</summary>
    public required Pulse FarmLevelUpPulse { get; init; }
    public required GameObject objThingParent { get; init; }
    public required GameObject objThingParentCount { get; init; }
    /// <summary>The templates of the sale's carrier and of its coin label.</summary>
    public required GameObject objThing { get; init; }
    public required GameObject objThingCount { get; init; }
    /// <summary>The two controls of the main farm on the head-up display.</summary>
    public required Button FarmLevelUpBtn { get; init; }
    public required Button FarmBoostBtn { get; init; }
}

/// <summary>
/// The main farm's sale, and the meadow with the main farm below the head-up display: the barn with the farm
/// level and the carrot store, the road the sale's carriers walk along, and the farm's two controls on the
/// head-up display (the farm level-up control "Hud/FarmLevelUpBtn" with its cover "Check", and the boost
/// control "Hud/FarmBoostBtn"), which a language switch refreshes with it.
/// </summary>
public sealed class MainFarmFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.FarmUp, PopupTexts.Boost];

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("FarmLevelUp", 1000, 1500, ShippedTableCheck.CellKind.Amount, "Profit", "Price"),
        new("FarmLevelUp", 1000, 1500, ShippedTableCheck.CellKind.Float, "Speed"),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_main_farm_ground", 720, 300),
        Art("ui_main_barn", 220, 190),
        Art("ui_road", 720, 56),
        Art("ui_boost", 40, 40),
        // The sale's carriers and their carrots (the level-up pop-up and the guide show them too).
        Art("ui_img_farmer_carrot1", 48, 64),
        Art("ui_img_farmer_carrot2", 48, 64),
        Art("ui_img_farmer_carrot3", 48, 64),
        Art("ui_img_farmer_carrot4", 48, 64),
        Art("ui_img_farmer_carrot5", 48, 64),
        Art("ui_img_farmer02", 90, 90),
        Art("ui_img_farmer02_1", 90, 90),
        Art("ui_img_farmer03", 80, 80),
        Art("ui_img_farmer03_1", 80, 80),
        Art("ui_img_farmer_hand", 28, 28),
    ];

    /// <summary>Where the sale's coin label appears on the main farm, and how far it rises.</summary>
    public const float SaleLabelX = -10f, SaleLabelY = 20f, SaleLabelRise = 60f;

    public override void CreateManagers(SceneLayers layers)
    {
        var obj = Ui.Object(layers.Managers, "GameFarmPlayManager");
        var play = obj.AddComponent<GameFarmPlayManager>();
        var sound = obj.AddComponent<AudioSource>();
        sound.Clip = "snd_farm_levelup";
        sound.UsesInterfaceVolume = true;
        play.sndFarmLevelup = sound;
    }

    public override void Build(SceneLayers layers)
    {
        BuildBackground(layers.Background);
        var play = GameFarmPlayManager.Instance;
        var view = layers.Keep(BuildMainFarm(layers, play));
        GameDataManager.Instance.Attach(view);
        play.Attach(view);
        view.FarmLevelUpBtn.AddOnClick(UIManager.Instance.OnFarmLevelUp);
    }

    private static void BuildBackground(GameObject bg)
    {
        Ui.Sprite(bg, "Meadow", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Meadow);
        Ui.Sprite(bg, "Sky", "ui_white", Ui.CanvasWidth, 420f, 0f, 430f, Palette.Sky);
    }

    private static MainFarmView BuildMainFarm(SceneLayers layers, GameFarmPlayManager play)
    {
        var farm = layers.MainFarm;
        Ui.Sprite(farm, "Ground", "ui_main_farm_ground", 720f, 300f, tint: Palette.Meadow);
        Ui.Sprite(farm, "Road", "ui_road", 720f, 56f, 0f, -118f, Palette.Soil);
        Ui.Sprite(farm, "Barn", "ui_main_barn", 220f, 190f, -215f, 20f);

        var ribbon = Ui.Sprite(farm, "FarmLevelRibbon", "ui_ribbon", 200f, 48f, -215f, 128f, Palette.TitleRibbon);
        var level = Ui.Label(ribbon.GameObject, "FarmLevel", "LEVEL 1", 26f, Palette.TextLight, width: 190f, bold: true);

        // The sale's carriers set off from the barn's door behind the store panel, so the storage count stays readable.
        var carriers = Ui.Object(farm, "ThingParent", -215f, -104f);
        var store = Ui.Panel(farm, "Store", 180f, 52f, -215f, -70f);
        Ui.Sprite(store.GameObject, "StorageIcon", "ui_img_farmer_carrot1", 30f, 40f, -62f, 0f);
        var stock = Ui.Label(store.GameObject, "FarmSaveCount", "40", 28f, Palette.Text, 18f, 0f, 120f, bold: true);

        // The controls stand on the main farm's right side but belong to the head-up display.
        const float toHud = SceneLayers.MainFarmY - SceneLayers.HudY;
        var levelUp = CaptionButton(layers.Hud, "FarmLevelUpBtn", "ui_btn_yellow", PopupTexts.FarmUp, 230f, 84f, null, 205f, 62f + toHud);
        var look = BuyLook.Add(levelUp);

        var boost = CaptionButton(layers.Hud, "FarmBoostBtn", "ui_btn_green1", PopupTexts.Boost, 230f, 84f, play.FamrerSpeedUp, 205f, -40f + toHud);
        Ui.Sprite(boost.GameObject, "Icon", "ui_boost", 40f, 40f, -86f, 0f);

        return new MainFarmView
        {
            labelFarmLevel = level,
            labelFarmSaveCount = stock,
            spriteCheck = look.cover,
            FarmLevelUpLook = look,
            FarmLevelUpPulse = levelUp.GameObject.AddComponent<Pulse>(),
            objThingParent = carriers,
            // The sale's coins rise in the free strip between the barn and the farm's controls, clear of the level ribbon.
            objThingParentCount = Ui.Object(farm, "ThingCountParent", SaleLabelX, SaleLabelY),
            objThing = BuildCarrierTemplate(layers.Templates),
            objThingCount = BuildCoinLabelTemplate(layers.Templates),
            FarmLevelUpBtn = levelUp,
            FarmBoostBtn = boost,
        };
    }

    /// <summary>The sale's carrier: a bunny with a carrot that walks right.</summary>
    private static GameObject BuildCarrierTemplate(GameObject templates)
    {
        var obj = Ui.Object(templates, "Thing");
        var mover = obj.AddComponent<MoveThingObject>();
        mover.body = Ui.Sprite(obj, "Body", "ui_img_farmer02", 90f, 90f);
        mover.head = Ui.Sprite(obj, "Head", "ui_img_farmer03", 80f, 80f, 0f, 58f);
        mover.carrot = Ui.Sprite(obj, "Carrot", "ui_img_farmer_carrot1", 42f, 56f, 34f, 22f);
        mover.hand = Ui.Sprite(obj, "Hand", "ui_img_farmer_hand", 28f, 28f, 30f, 6f);
        return obj;
    }

    /// <summary>The sale's coin label: a coin and the amount, floating up.</summary>
    private static GameObject BuildCoinLabelTemplate(GameObject templates)
    {
        var obj = Ui.Object(templates, "ThingCount");
        Ui.Sprite(obj, "Coin", "ui_coin", 36f, 36f, -46f, 0f);
        var text = Ui.Label(obj, "Label", "0", 32f, Palette.Coin, 25f, 0f, 120f, TextAlignment.Left, bold: true);
        text.OutlineColor = Palette.Text;
        var rise = obj.AddComponent<PositionTween>();
        rise.From = Vector3.Zero;
        rise.To = new Vector3(0f, SaleLabelRise, 0f);
        rise.Duration = 1.5f;
        rise.Curve = TweenCurve.EaseOut;
        rise.PlayOnEnable = true;
        var label = obj.AddComponent<MoveThingLabel>();
        label.label = text;
        label.me = obj;
        return obj;
    }
}
