using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

/// <summary>Where the farm rows and the walking bunnies sit.</summary>
public static class FarmRowLayout
{
    public const int FarmersPerFarm = 15;
    /// <summary>Height of one row, and the scroll step of the farm list.</summary>
    public const float RowHeight = 500f;
    /// <summary>
    /// List position that shows farm 0 in the middle of the list. The list starts at this plus 500 per open
    /// farm beyond the first, which puts the newest open farm in the middle.
    /// </summary>
    public const float ListTop = 777f;
    /// <summary>The bunnies' walking frame in a row: the walk from x = -285 to 429 (and one frame's overshoot) stays on the 720-wide canvas.</summary>
    public static readonly Vector3 WalkOrigin = new(-64f, -80f, 0f);
    public const float WalkScale = 0.9f;
    /// <summary>The field's centre in the walking frame, where the bunnies turn.</summary>
    public const float FieldX = 382f;
    /// <summary>The rail to the main farm, at the row's left edge where the bunnies deliver.</summary>
    public const float RailX = -340f;

    /// <summary>
    /// How far above the list's centre a row sits when the list shows it: the list's lower part lies under
    /// the bottom menu, so the row is centred on the part that stays in view.
    /// </summary>
    public const float RowLift = 105f;

    /// <summary>List-local y of row <paramref name="farm"/>.</summary>
    public static float RowY(int farm) => RowLift - ListTop - RowHeight * farm;

    /// <summary>Start position of farmer <paramref name="slot"/> in the walking frame, spread along the path.</summary>
    public static Vector3 FarmerStart(int slot) => new(-270f + 40f * slot, (1 - slot % 3) * 22f, 0f);
}

public static partial class SceneBuilder
{
    /// <summary>
    /// The small farms' managers and the dressing of every farm row ("SmallFarms/List/SmallFarm07/..."):
    /// the open look ("OpenTrue": ground, path, rail, field, "Walk" with "Farmer01" … "Farmer15", the name
    /// plate with "FarmName" and "FarmerCount", "GradeIcon", "UpgradeBtn" with its affordability "Mark",
    /// "ResetBtn") and the locked look ("OpenFalse": cover, lock, "UnlockLabel").
    /// The row buttons get their handlers from the small-farm pop-ups.
    /// </summary>
    private static void BuildFarmRows(SceneContext ctx, GameDataManager data)
    {
        var rt = ctx.Runtime;
        var farmsObj = Ui.Object(ctx.Managers, "GameSmallFarmManager");
        var farms = farmsObj.AddComponent<GameSmallFarmManager>();
        var sound = farmsObj.AddComponent<SoundPlayer>();
        sound.Clip = "snd_levelup";
        farms.sndLevelUp = sound;
        var roster = Ui.Object(ctx.Managers, "GameSmallFarmerList").AddComponent<GameSmallFarmerList>();

        var n = data.objSmallFarm.Length;
        farms.upgradeBtn = new GameObject[n];
        farms.ResetBtn = new GameObject[n];
        farms.objUpgradeBtnSprite = new GameObject[n];
        farms.labelFarmName = new Label[n];
        farms.labelFarmerCount = new Label[n];
        farms.labelMax = new Label[n];

        var getCoin = BuildGetCoinTemplate(ctx.Templates);
        for (var i = 0; i < n; i++)
        {
            var parts = DressFarmRow(rt, i, data.objFarmOpenTrue[i], data.objFarmOpenFalse[i], data.parents[i], data.railThingParents[i], getCoin);
            farms.upgradeBtn[i] = parts.UpgradeBtn;
            farms.ResetBtn[i] = parts.ResetBtn;
            farms.objUpgradeBtnSprite[i] = parts.UpgradeMark;
            farms.labelFarmName[i] = parts.FarmName;
            farms.labelFarmerCount[i] = parts.FarmerCount;
            farms.labelMax[i] = parts.Max;
            var list = new GameObject[parts.Farmers.Length];
            for (var j = 0; j < list.Length; j++) list[j] = parts.Farmers[j].GameObject;
            if (i < GameSmallFarmerList.FarmCount) roster.SetFarmList(i, list);
        }

        var area = ctx.Canvas.Find("SmallFarms");
        var scroll = area?.GetComponent<ScrollView>();
        if (area != null && scroll != null)
        {
            var limits = area.AddComponent<FarmListScroll>();
            limits.scroll = scroll;
            limits.rows = data.objSmallFarm;
            limits.top = FarmRowLayout.ListTop;
            limits.rowHeight = FarmRowLayout.RowHeight;
            scroll.WheelStep = FarmRowLayout.RowHeight / 4f;
        }
    }

    /// <summary>The parts of one dressed farm row that managers are wired to.</summary>
    internal sealed class FarmRowParts
    {
        public GameObject UpgradeBtn = null!;
        public GameObject UpgradeMark = null!;
        public GameObject ResetBtn = null!;
        public Label FarmName = null!;
        public Label FarmerCount = null!;
        public Label Max = null!;
        public Sprite GradeIcon = null!;
        public Label UnlockLabel = null!;
        public GameFarmerManager[] Farmers = Array.Empty<GameFarmerManager>();
    }

    internal static FarmRowParts DressFarmRow(GameRuntime rt, int farm, GameObject openLook, GameObject lockedLook,
        GameObject labelParent, GameObject railParent, GameObject getCoinTemplate)
    {
        var parts = new FarmRowParts();

        // Open look, back to front.
        Ui.Sprite(openLook, "Ground", "farm_row_ground", Ui.CanvasWidth, FarmRowLayout.RowHeight);
        Ui.Sprite(openLook, "Path", "farm_path", Ui.CanvasWidth, 90f, 0f, FarmRowLayout.WalkOrigin.Y);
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
        parts.UpgradeBtn = upgrade.GameObject;
        parts.Max = upgrade.GameObject.Find("Label")!.GetComponent<Label>()!;
        parts.UpgradeMark = Ui.Sprite(upgrade.GameObject, "Mark", GameSmallFarmManager.SpriteUnaffordable, 170f, 12f, 0f, -34f).GameObject;

        var reset = CaptionButton(openLook, "ResetBtn", GameSmallFarmManager.SpriteGradeUp, PopupTexts.GradeUpButton, 210f, 90f, null, 235f, 185f);
        reset.GameObject.SetActive(false);
        parts.ResetBtn = reset.GameObject;

        // Delivery labels rise over the delivery point; rail carrots ride the rail up toward the main farm.
        labelParent.SetParent(openLook, keepWorldPlacement: false);
        labelParent.LocalPosition = new Vector3(FarmRowLayout.RailX + 50f, FarmRowLayout.WalkOrigin.Y + 90f, 0f);
        railParent.SetParent(openLook, keepWorldPlacement: false);
        railParent.LocalPosition = new Vector3(FarmRowLayout.RailX, FarmRowLayout.WalkOrigin.Y, 0f);
        railParent.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // Locked look.
        Ui.Sprite(lockedLook, "Ground", "farm_row_locked", Ui.CanvasWidth, FarmRowLayout.RowHeight);
        Ui.Sprite(lockedLook, "Lock", "farm_lock", 96f, 110f, 0f, 40f);
        parts.UnlockLabel = Ui.Label(lockedLook, "UnlockLabel", "", 34f, Palette.TextLight, 0f, -60f, 600f, bold: true);
        parts.UnlockLabel.OutlineColor = Palette.Text;
        return parts;
    }

    /// <summary>The bunny of one farmer place: body, hands, decorations, the carrot it pulls and its bonus bubble.</summary>
    internal static GameFarmerManager BuildFarmer(GameObject walk, int farm, int slot, GameObject getCoinTemplate)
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
    private static GameObject BuildGetCoinTemplate(GameObject templates)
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

    /// <summary>
    /// The coin bursts, drawn over everything: the three origins and the coin counter mark ("Pos") share one
    /// frame centred on the canvas, so a spread of ±400 by ±500 covers the screen and the coins home in on
    /// the head-up display's coin counter.
    /// </summary>
    private static void BuildCoinEffect(SceneContext ctx, GameDataManager data)
    {
        var root = Ui.Object(ctx.Canvas, "CoinEffect");
        var effect = root.AddComponent<CoinEffect>();
        effect.parents = Ui.Object(root, "Parents");
        effect.spinParents = Ui.Object(root, "SpinParents");
        effect.foodParents = Ui.Object(root, "FoodParents");
        var counterObj = ctx.Canvas.Find("Hud/CoinIcon") ?? data.labelUserHaveCoin?.GameObject;
        var counter = counterObj?.CanvasPosition ?? new Vector2(-150f, 600f);
        effect.pos = Ui.Object(root, "Pos", counter.X, counter.Y);

        var coin = Ui.Sprite(ctx.Templates, "BurstCoin", "ui_coin", 48f, 48f).GameObject;
        var tween = coin.AddComponent<PositionTween>();
        tween.Duration = 0.45f;
        tween.Curve = TweenCurve.EaseOut;
        tween.PlayOnEnable = true;
        var shot = coin.AddComponent<CoinEffectShot>();
        shot.tween = tween;
        shot.me = coin;
        effect.coin = coin;
    }
}
