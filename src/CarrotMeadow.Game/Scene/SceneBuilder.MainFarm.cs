using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Vertical centre of the main farm.</summary>
    public const float MainFarmY = 355f;

    /// <summary>
    /// The main farm below the head-up display: the barn with the farm level and the carrot store, the farm
    /// level-up control ("FarmLevelUpBtn", wired by the farm level-up pop-up) with its cover ("Check"), the
    /// boost control ("FarmBoostBtn") — both later join the head-up display ("Hud/...") — and the road the sale's
    /// carriers walk along.
    /// </summary>
    private static void BuildMainFarm(SceneContext ctx, GameDataManager data, GameFarmPlayManager play)
    {
        var farm = Ui.Object(ctx.Canvas, "MainFarm", 0f, MainFarmY);
        Ui.Sprite(farm, "Ground", "ui_main_farm_ground", 720f, 300f, tint: Palette.Meadow);
        Ui.Sprite(farm, "Road", "ui_road", 720f, 56f, 0f, -118f, Palette.Soil);
        Ui.Sprite(farm, "Barn", "ui_main_barn", 220f, 190f, -215f, 20f);

        var ribbon = Ui.Sprite(farm, "FarmLevelRibbon", "ui_ribbon", 200f, 48f, -215f, 128f, Palette.CarrotOrange);
        data.labelFarmLevel = Ui.Label(ribbon.GameObject, "FarmLevel", "LEVEL 1", 26f, Palette.TextLight, width: 190f, bold: true);

        var store = Ui.Panel(farm, "Store", 180f, 52f, -215f, -70f);
        Ui.Sprite(store.GameObject, "StorageIcon", "ui_img_farmer_carrot1", 30f, 40f, -62f, 0f);
        data.labelFarmSaveCount = Ui.Label(store.GameObject, "FarmSaveCount", "40", 28f, Palette.Text, 18f, 0f, 120f, bold: true);

        var levelUp = CaptionButton(farm, "FarmLevelUpBtn", "ui_btn_yellow", PopupTexts.FarmUp, 230f, 84f, null, 205f, 62f);
        var cover = Ui.Sprite(levelUp.GameObject, "Check", "ui_btn_cover", 230f, 84f, tint: Palette.Cover);
        cover.SliceBorder = 24f;
        play.spriteCheck = cover;

        var boost = CaptionButton(farm, "FarmBoostBtn", "ui_btn_green1", PopupTexts.Boost, 230f, 84f, play.FamrerSpeedUp, 205f, -40f);
        Ui.Sprite(boost.GameObject, "Icon", "ui_boost", 40f, 40f, -86f, 0f);

        var sound = play.GameObject.AddComponent<AudioSource>();
        sound.Clip = "snd_farm_levelup";
        sound.UsesInterfaceVolume = true;
        play.sndFarmLevelup = sound;

        play.objThingParent = Ui.Object(farm, "ThingParent", -215f, -104f);
        play.objThingParentCount = Ui.Object(farm, "ThingCountParent", -215f, 80f);
        play.objThing = BuildCarrierTemplate(ctx.Templates);
        play.objThingCount = BuildCoinLabelTemplate(ctx.Templates);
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
        var text = Ui.Label(obj, "Label", "0", 32f, Palette.Coin, 40f, 0f, 150f, TextAlignment.Left, bold: true);
        text.OutlineColor = Palette.Text;
        var rise = obj.AddComponent<PositionTween>();
        rise.From = Vector3.Zero;
        rise.To = new Vector3(0f, 60f, 0f); // stays clear of the head-up display above the barn
        rise.Duration = 1.5f;
        rise.Curve = TweenCurve.EaseOut;
        rise.PlayOnEnable = true;
        var label = obj.AddComponent<MoveThingLabel>();
        label.label = text;
        label.me = obj;
        return obj;
    }
}
