using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// The dress of the farm rows ("SmallFarms/List/SmallFarm07/..."): the open look ("OpenTrue": ground, path, rail,
/// field, "Walk" with "Farmer01" … "Farmer15", the name plate with "FarmName" and "FarmerCount", "GradeIcon",
/// "UpgradeBtn" with its affordability "Mark", "ResetBtn", and the parents of the delivery labels and rail
/// carrots) and the locked look ("OpenFalse": cover, lock, "UnlockLabel"). Each widget goes straight into its
/// manager's field at the row's farm index.
/// </summary>
public static class FarmRow
{
    /// <summary>Dresses the open and the locked look of each of the <paramref name="n"/> rows the build made.</summary>
    public static void DressAll(int n, GameObject getCoinTemplate)
    {
        var data = GameDataManager.Instance;
        var farms = GameSmallFarmManager.Instance;
        var ui = UIManager.Instance;
        data.parents = new GameObject[n];
        data.railThingParents = new GameObject[n];
        farms.upgradeBtn = new GameObject[n];
        farms.ResetBtn = new GameObject[n];
        farms.objUpgradeBtnSprite = new GameObject[n];
        farms.upgradeLooks = new BuyLook[n];
        farms.labelFarmName = new Label[n];
        farms.labelFarmerCount = new Label[n];
        farms.labelMax = new Label[n];
        ui.spriteGradeIcon = new Sprite[n];
        ui.uilabelOpenInfo = new Label[n];
        ui.tipPlaces = new GameObject[n];
        for (var i = 0; i < n; i++) Dress(i, data, farms, ui, getCoinTemplate);
    }

    /// <summary>Dresses the open and the locked look of farm <paramref name="farm"/>'s row.</summary>
    private static void Dress(int farm, GameDataManager data, GameSmallFarmManager farms, UIManager ui, GameObject getCoinTemplate)
    {
        var openLook = data.objFarmOpenTrue[farm];
        var lockedLook = data.objFarmOpenFalse[farm];

        // Open look, back to front.
        Ui.Sprite(openLook, "Ground", SmallFarmsArt.RowGround, Ui.CanvasWidth, FarmRowLayout.RowHeight);
        Ui.Sprite(openLook, "Path", SmallFarmsArt.Path, Ui.CanvasWidth, 90f, 0f, FarmRowLayout.WalkOrigin.Y);
        ui.tipPlaces[farm] = Ui.Object(openLook, "TipPlace", 0f, FarmRowLayout.TipY);
        Ui.Sprite(openLook, "Rail", SmallFarmsArt.Rail, 40f, FarmRowLayout.RowHeight, FarmRowLayout.RailX, 0f);

        var walk = Ui.Object(openLook, "Walk", FarmRowLayout.WalkOrigin.X, FarmRowLayout.WalkOrigin.Y);
        walk.LocalScale = new Vector3(FarmRowLayout.WalkScale, FarmRowLayout.WalkScale, 1f);
        Ui.Sprite(walk, "Field", SmallFarmsArt.Field, 170f, 150f, FarmRowLayout.FieldX, 10f);
        var farmers = new GameObject[FarmRowLayout.FarmersPerFarm];
        GameSmallFarmerList.Instance.SetFarmList(farm, farmers);
        for (var j = 0; j < farmers.Length; j++)
            farmers[j] = BuildFarmer(walk, farm, j, getCoinTemplate);

        var plate = Ui.Sprite(openLook, "NamePlate", SmallFarmsArt.NamePlate, 430f, 100f, -120f, 185f);
        farms.labelFarmName[farm] = Ui.Label(plate.GameObject, "FarmName", "", 34f, Palette.Text, 0f, 20f, 400f, bold: true);
        farms.labelFarmerCount[farm] = Ui.Label(plate.GameObject, "FarmerCount", "", 28f, Palette.Text, 0f, -24f, 400f);
        ui.spriteGradeIcon[farm] = Ui.Sprite(openLook, "GradeIcon", SmallFarmsArt.Bronze, 56f, 56f, -305f, 185f);
        ui.spriteGradeIcon[farm].GameObject.SetActive(false);

        var upgrade = Ui.Button(openLook, "UpgradeBtn", GameSmallFarmManager.SpriteAffordable, "UPGRADE", 210f, 90f, () => ui.OnSmallFarmLevelUp(farm), 235f, 185f);
        farms.upgradeBtn[farm] = upgrade.GameObject;
        farms.labelMax[farm] = upgrade.GameObject.Find("Label")!.GetComponent<Label>()!;
        farms.upgradeLooks[farm] = BuyLook.Add(upgrade);
        farms.objUpgradeBtnSprite[farm] = farms.upgradeLooks[farm].cover.GameObject;

        var reset = CaptionButton(openLook, "ResetBtn", GameSmallFarmManager.SpriteGradeUp, PopupTexts.GradeUpButton, 210f, 90f, () => ui.OnSmallFarmReset(farm), 235f, 185f);
        reset.GameObject.SetActive(false);
        farms.ResetBtn[farm] = reset.GameObject;

        // Delivery labels rise over the delivery point; rail carrots ride the rail up toward the main farm.
        data.parents[farm] = Ui.Object(openLook, "LabelParent", FarmRowLayout.RailX + 50f, FarmRowLayout.WalkOrigin.Y + 90f);
        data.railThingParents[farm] = Ui.Object(openLook, "RailParent", FarmRowLayout.RailX, FarmRowLayout.WalkOrigin.Y);
        data.railThingParents[farm].LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // Locked look.
        Ui.Sprite(lockedLook, "Ground", SmallFarmsArt.RowLocked, Ui.CanvasWidth, FarmRowLayout.RowHeight);
        Ui.Sprite(lockedLook, "Lock", SmallFarmsArt.Lock, 96f, 110f, 0f, 40f);
        ui.uilabelOpenInfo[farm] = Ui.Label(lockedLook, "UnlockLabel", "", 34f, Palette.TextLight, 0f, -60f, 600f, bold: true);
        ui.uilabelOpenInfo[farm].OutlineColor = Palette.Text;
    }

    /// <summary>The bunny of one farmer place: body, hands, decorations, the carrot it pulls and its bonus bubble.</summary>
    private static GameObject BuildFarmer(GameObject walk, int farm, int slot, GameObject getCoinTemplate)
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
        var carrot = Ui.Sprite(hands, "Carrot", MainFarmArt.Carrot1, 36f, 48f, 0f, 10f);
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

        var bubble = Ui.Sprite(obj, "BonusCoin", SmallFarmsArt.CoinBubble, 72f, 72f, 0f, 120f);
        Ui.Sprite(bubble.GameObject, "Coin", "ui_coin", 40f, 40f);
        bubble.GameObject.AddComponent<Button>().AddOnClick(farmer.GetCoin);
        bubble.GameObject.SetActive(false);
        farmer.bonusCoinPop = bubble.GameObject;

        farmer.objGetCoin = getCoinTemplate;
        farmer.parents = obj;
        return obj;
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
