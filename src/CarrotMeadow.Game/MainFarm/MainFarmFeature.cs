using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.MainFarm;

/// <summary>
/// The main farm's sale, and the meadow with the main farm below the head-up display: the barn with the farm
/// level and the carrot store, the road the sale's carriers walk along, and the farm's two controls on the
/// head-up display (the farm level-up control "Hud/FarmLevelUpBtn" with its cover "Check", and the boost
/// control "Hud/FarmBoostBtn"), which a language switch refreshes with it. The build puts every widget the
/// economy record and the sale manager write straight into their fields of that name.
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
        Art(MainFarmArt.Ground, 720, 300),
        Art(MainFarmArt.Barn, 220, 190),
        Art(MainFarmArt.Road, 720, 56),
        Art(MainFarmArt.Boost, 40, 40),
        // The sale's carriers and their carrots (the level-up pop-up and the guide show them too).
        Art(MainFarmArt.Carrot1, 48, 64),
        Art(MainFarmArt.Carrot2, 48, 64),
        Art(MainFarmArt.Carrot3, 48, 64),
        Art(MainFarmArt.Carrot4, 48, 64),
        Art(MainFarmArt.Carrot5, 48, 64),
        Art(MainFarmArt.BunnyBody, 90, 90),
        Art(MainFarmArt.BunnyBody2, 90, 90),
        Art(MainFarmArt.BunnyHead, 80, 80),
        Art(MainFarmArt.BunnyHead2, 80, 80),
        Art(MainFarmArt.BunnyHand, 28, 28),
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
        var data = GameDataManager.Instance;
        var play = GameFarmPlayManager.Instance;
        var farm = layers.MainFarm;
        Ui.Sprite(farm, "Ground", MainFarmArt.Ground, 720f, 300f, tint: Palette.Meadow);
        Ui.Sprite(farm, "Road", MainFarmArt.Road, 720f, 56f, 0f, -118f, Palette.Soil);
        var barn = Ui.Sprite(farm, "Barn", MainFarmArt.Barn, 220f, 190f, -215f, 20f);

        var ribbon = Ui.Sprite(farm, "FarmLevelRibbon", "ui_ribbon", 200f, 48f, -215f, 128f, Palette.TitleRibbon);
        data.labelFarmLevel = Ui.Label(ribbon.GameObject, "FarmLevel", "LEVEL 1", 26f, Palette.TextLight, width: 190f, bold: true);

        // The sale's carriers set off from the barn's door behind the store panel, so the storage count stays readable.
        play.objThingParent = Ui.Object(farm, "ThingParent", -215f, -104f);
        var store = Ui.Panel(farm, "Store", 180f, 52f, -215f, -70f);
        Ui.Sprite(store.GameObject, "StorageIcon", MainFarmArt.Carrot1, 30f, 40f, -62f, 0f);
        data.labelFarmSaveCount = Ui.Label(store.GameObject, "FarmSaveCount", "40", 28f, Palette.Text, 18f, 0f, 120f, bold: true);

        // The controls stand on the main farm's right side but belong to the head-up display.
        const float toHud = SceneLayers.MainFarmY - SceneLayers.HudY;
        var levelUp = CaptionButton(layers.Hud, "FarmLevelUpBtn", "ui_btn_yellow", PopupTexts.FarmUp, 230f, 84f, UIManager.Instance.OnFarmLevelUp, 205f, 62f + toHud);
        play.farmLevelUpLook = BuyLook.Add(levelUp);
        play.spriteCheck = play.farmLevelUpLook.cover;

        var boost = CaptionButton(layers.Hud, "FarmBoostBtn", "ui_btn_green1", PopupTexts.Boost, 230f, 84f, play.FamrerSpeedUp, 205f, -40f + toHud);
        Ui.Sprite(boost.GameObject, "Icon", MainFarmArt.Boost, 40f, 40f, -86f, 0f);

        play.farmLevelUpPulse = levelUp.GameObject.AddComponent<Pulse>();
        // The sale's coins rise in the free strip between the barn and the farm's controls, clear of the level ribbon.
        play.objThingParentCount = Ui.Object(farm, "ThingCountParent", SaleLabelX, SaleLabelY);
        play.objThing = BuildCarrierTemplate(layers.Templates);
        play.objThingCount = BuildCoinLabelTemplate(layers.Templates);
        layers.Keep(new MainFarmView { Barn = barn, FarmLevelUpBtn = levelUp, FarmBoostBtn = boost });
    }

    private static void BuildBackground(GameObject bg)
    {
        Ui.Sprite(bg, "Meadow", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Meadow);
        Ui.Sprite(bg, "Sky", "ui_white", Ui.CanvasWidth, 420f, 0f, 430f, Palette.Sky);
    }

    /// <summary>The sale's carrier: a bunny with a carrot that walks right.</summary>
    private static GameObject BuildCarrierTemplate(GameObject templates)
    {
        var obj = Ui.Object(templates, "Thing");
        var mover = obj.AddComponent<MoveThingObject>();
        mover.body = Ui.Sprite(obj, "Body", MainFarmArt.BunnyBody, 90f, 90f);
        mover.head = Ui.Sprite(obj, "Head", MainFarmArt.BunnyHead, 80f, 80f, 0f, 58f);
        mover.carrot = Ui.Sprite(obj, "Carrot", MainFarmArt.Carrot1, 42f, 56f, 34f, 22f);
        mover.hand = Ui.Sprite(obj, "Hand", MainFarmArt.BunnyHand, 28f, 28f, 30f, 6f);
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
