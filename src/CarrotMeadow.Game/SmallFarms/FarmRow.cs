using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// One dressed farm row ("SmallFarms/List/SmallFarm07/..."): the open look ("OpenTrue": ground, path, rail,
/// field, "Walk" with "Farmer01" … "Farmer15", the name plate with "FarmName" and "FarmerCount", "GradeIcon",
/// "UpgradeBtn" with its affordability "Mark", "ResetBtn", and the parents of the delivery labels and rail
/// carrots) and the locked look ("OpenFalse": cover, lock, "UnlockLabel").
/// </summary>
public sealed class FarmRow
{
    public Button UpgradeBtn { get; private set; } = null!;
    public GameObject UpgradeMark { get; private set; } = null!;
    /// <summary>The UPGRADE control's look of a buy control (its cover is <see cref="UpgradeMark"/>).</summary>
    public BuyLook UpgradeLook { get; private set; } = null!;
    public Button ResetBtn { get; private set; } = null!;
    public Label FarmName { get; private set; } = null!;
    public Label FarmerCount { get; private set; } = null!;
    public Label Max { get; private set; } = null!;
    public Sprite GradeIcon { get; private set; } = null!;
    public Label UnlockLabel { get; private set; } = null!;
    public GameObject LabelParent { get; private set; } = null!;
    public GameObject RailParent { get; private set; } = null!;
    public GameFarmerManager[] Farmers { get; private set; } = Array.Empty<GameFarmerManager>();
    /// <summary>Where the tip bubble stands in this row: the strip between the name plate and the bunnies' path, under every control of the row.</summary>
    public GameObject TipPlace { get; private set; } = null!;

    /// <summary>Dresses the open and the locked look of farm <paramref name="farm"/>'s row.</summary>
    public static FarmRow Dress(int farm, GameObject openLook, GameObject lockedLook, GameObject getCoinTemplate)
    {
        var parts = new FarmRow();

        // Open look, back to front.
        Ui.Sprite(openLook, "Ground", "farm_row_ground", Ui.CanvasWidth, FarmRowLayout.RowHeight);
        Ui.Sprite(openLook, "Path", "farm_path", Ui.CanvasWidth, 90f, 0f, FarmRowLayout.WalkOrigin.Y);
        parts.TipPlace = Ui.Object(openLook, "TipPlace", 0f, FarmRowLayout.TipY);
        Ui.Sprite(openLook, "Rail", "farm_rail", 40f, FarmRowLayout.RowHeight, FarmRowLayout.RailX, 0f);

        var walk = Ui.Object(openLook, "Walk", FarmRowLayout.WalkOrigin.X, FarmRowLayout.WalkOrigin.Y);
        walk.LocalScale = new Vector3(FarmRowLayout.WalkScale, FarmRowLayout.WalkScale, 1f);
        Ui.Sprite(walk, "Field", "farm_field", 170f, 150f, FarmRowLayout.FieldX, 10f);
        parts.Farmers = new GameFarmerManager[FarmRowLayout.FarmersPerFarm];
        for (var j = 0; j < parts.Farmers.Length; j++)
            parts.Farmers[j] = BuildFarmer(walk, farm, j, getCoinTemplate);

        var plate = Ui.Sprite(openLook, "NamePlate", "farm_name_plate", 430f, 100f, -120f, 185f);
        parts.FarmName = Ui.Label(plate.GameObject, "FarmName", "", 34f, Palette.Text, 0f, 20f, 400f, bold: true);
        parts.FarmerCount = Ui.Label(plate.GameObject, "FarmerCount", "", 28f, Palette.Text, 0f, -24f, 400f);
        parts.GradeIcon = Ui.Sprite(openLook, "GradeIcon", "icon_bronze", 56f, 56f, -305f, 185f);
        parts.GradeIcon.GameObject.SetActive(false);

        var upgrade = Ui.Button(openLook, "UpgradeBtn", GameSmallFarmManager.SpriteAffordable, "UPGRADE", 210f, 90f, null, 235f, 185f);
        parts.UpgradeBtn = upgrade;
        parts.Max = upgrade.GameObject.Find("Label")!.GetComponent<Label>()!;
        parts.UpgradeLook = BuyLook.Add(upgrade);
        parts.UpgradeMark = parts.UpgradeLook.cover.GameObject;

        var reset = CaptionButton(openLook, "ResetBtn", GameSmallFarmManager.SpriteGradeUp, PopupTexts.GradeUpButton, 210f, 90f, null, 235f, 185f);
        reset.GameObject.SetActive(false);
        parts.ResetBtn = reset;

        // Delivery labels rise over the delivery point; rail carrots ride the rail up toward the main farm.
        parts.LabelParent = Ui.Object(openLook, "LabelParent", FarmRowLayout.RailX + 50f, FarmRowLayout.WalkOrigin.Y + 90f);
        parts.RailParent = Ui.Object(openLook, "RailParent", FarmRowLayout.RailX, FarmRowLayout.WalkOrigin.Y);
        parts.RailParent.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // Locked look.
        Ui.Sprite(lockedLook, "Ground", "farm_row_locked", Ui.CanvasWidth, FarmRowLayout.RowHeight);
        Ui.Sprite(lockedLook, "Lock", "farm_lock", 96f, 110f, 0f, 40f);
        parts.UnlockLabel = Ui.Label(lockedLook, "UnlockLabel", "", 34f, Palette.TextLight, 0f, -60f, 600f, bold: true);
        parts.UnlockLabel.OutlineColor = Palette.Text;
        return parts;
    }

    /// <summary>The bunny of one farmer place: body, hands, decorations, the carrot it pulls and its bonus bubble.</summary>
    private static GameFarmerManager BuildFarmer(GameObject walk, int farm, int slot, GameObject getCoinTemplate)
    {
        var start = FarmRowLayout.FarmerStart(slot);
        var obj = Ui.Object(walk, "Farmer" + (slot + 1).ToString("00", CultureInfo.InvariantCulture), start.X, start.Y);
        var farmer = obj.AddComponent<GameFarmerManager>();
        farmer.index = farm;

        var look = Ui.Object(obj, "Look");
        var body = Ui.Sprite(look, "Body", "", 84f, 100f);
        farmer.spriteDeco = Ui.Sprite(body.GameObject, "Deco", "", 56f, 40f, 0f, 54f);
        farmer.spriteDeco1 = Ui.Sprite(body.GameObject, "Deco1", "", 40f, 28f, -20f, -18f);
        var hands = Ui.Object(look, "Hands", 0f, -16f);
        var carrot = Ui.Sprite(hands, "Carrot", "ui_img_farmer_carrot1", 36f, 48f, 0f, 10f);
        carrot.Alpha = 0f;
        farmer.spriteHandLeft = Ui.Sprite(hands, "HandLeft", "", 26f, 26f, -30f, 0f);
        farmer.spriteHandRight = Ui.Sprite(hands, "HandRight", "", 26f, 26f, 30f, 0f);
        farmer.spriteBody = body;
        farmer.look = look;

        var ani = obj.AddComponent<AnimationPlayer>();
        BunnyClips.AddAll(ani);
        farmer.Ani = ani;

        var tap = obj.AddComponent<Button>();
        tap.HitSize = new Vector2(90f, 120f);
        tap.AddOnClick(farmer.TouchFarmer);

        var bubble = Ui.Sprite(obj, "BonusCoin", "farm_coin_bubble", 72f, 72f, 0f, 120f);
        Ui.Sprite(bubble.GameObject, "Coin", "ui_coin", 40f, 40f);
        bubble.GameObject.AddComponent<Button>().AddOnClick(farmer.GetCoin);
        bubble.GameObject.SetActive(false);
        farmer.bonusCoinPop = bubble.GameObject;

        farmer.objGetCoin = getCoinTemplate;
        farmer.parents = obj;
        return farmer;
    }

    /// <summary>The floating "+ " label of a collected bonus: rises and fades over its 2 s.</summary>
    public static GameObject BuildGetCoinTemplate(GameObject templates)
    {
        var obj = Ui.Object(templates, "GetCoinPop");
        var pop = obj.AddComponent<GameFarmerGetCoinPop>();
        var label = Ui.Label(obj, "Text", "", 30f, Palette.Coin, 0f, 0f, 240f, bold: true);
        label.OutlineColor = Palette.Text;
        pop.getCoin = label;
        var ani = obj.AddComponent<AnimationPlayer>();
        ani.AddClip(new AnimationClip("get_coin_float", 2f, false,
            new AnimationTrack("Text", AnimatedProperty.PositionY, new Keyframe(0f, 0f), new Keyframe(2f, 80f)),
            new AnimationTrack("Text", AnimatedProperty.TintA, new Keyframe(0f, 1f), new Keyframe(1.4f, 1f), new Keyframe(2f, 0f))));
        ani.PlayOnStart = true;
        return obj;
    }
}
