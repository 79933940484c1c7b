using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// The widgets of the farm list, by farm index, that the economy record, the small-farm manager, the farmer
/// roster and the pop-up manager write.
/// </summary>
public sealed class FarmListView
{
    /// <summary>The rows ("SmallFarms/List/SmallFarm07"), their open looks ("OpenTrue") and locked looks ("OpenFalse").</summary>
    public required GameObject[] objSmallFarm { get; init; }
    public required GameObject[] objFarmOpenTrue { get; init; }
    public required GameObject[] objFarmOpenFalse { get; init; }
    /// <summary>Parents of the delivery labels ("LabelParent") and of the rail carrots ("RailParent").</summary>
    public required GameObject[] parents { get; init; }
    public required GameObject[] railThingParents { get; init; }
    /// <summary>The delivery label template of each farm, and the rail carrot template.</summary>
    public required GameObject[] objThing { get; init; }
    public required GameObject objRailThing { get; init; }
    public required GameObject[] upgradeBtn { get; init; }
    public required GameObject[] ResetBtn { get; init; }
    /// <summary>The affordability mark of each upgrade control.</summary>
    public required GameObject[] objUpgradeBtnSprite { get; init; }
    /// <summary>The UPGRADE controls' look of a buy control (their covers are <see cref="objUpgradeBtnSprite"/>).</summary>
    public required BuyLook[] upgradeLooks { get; init; }
    public required Label[] labelFarmName { get; init; }
    public required Label[] labelFarmerCount { get; init; }
    /// <summary>The caption of each upgrade control ("UPGRADE" or "MAX").</summary>
    public required Label[] labelMax { get; init; }
    public required Sprite[] spriteGradeIcon { get; init; }
    public required Label[] uilabelOpenInfo { get; init; }
    /// <summary>The farmer objects of each farm ("OpenTrue/Walk/Farmer01" …).</summary>
    public required GameObject[][] Farmers { get; init; }
    /// <summary>The list whose position scrolls the farms.</summary>
    public required GameObject posGrid { get; init; }
    /// <summary>Each row's place for the tip bubble ("OpenTrue/TipPlace").</summary>
    public required GameObject[] tipPlaces { get; init; }
}

/// <summary>
/// The small farms: their managers (upgrades and grade-ups, the farmer roster) and the scrolling list of the
/// fifty farm rows ("SmallFarms/List/SmallFarm00" …), each dressed by <see cref="FarmRow"/>. Rows beyond farm 0
/// start hidden; the user level reveals them. Each row's upgrade and grade-up controls open the small-farm and
/// reset pop-ups of that farm.
/// </summary>
public sealed class SmallFarmsFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.GradeUpButton];

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("FarmerEarn", 1000, 1049, ShippedTableCheck.CellKind.Amount, "EarnBase", "EarnAdd"),
        new("Bunny", 1000, 1054, ShippedTableCheck.CellKind.Text, "Body", "Hand", "Deco", "Deco2"),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("farm_row_ground", 720, 500),
        Art("farm_row_locked", 720, 500),
        Art("farm_path", 720, 90),
        Art("farm_field", 170, 150),
        Art("farm_rail", 40, 500),
        Art("farm_lock", 96, 110),
        Art("farm_name_plate", 430, 100),
        Art("farm_coin_bubble", 72, 72),
        Art("ui_lock", 56, 64),
        // The grade icons, and the bunnies' costumes the Bunny table names.
        Art("icon_bronze", 64, 64),
        Art("icon_silver", 64, 64),
        Art("icon_gold", 64, 64),
        .. SpriteRegistry.BunnyCostumeParts(),
    ];

    public override void CreateManagers(SceneLayers layers)
    {
        var obj = Ui.Object(layers.Managers, "GameSmallFarmManager");
        var farms = obj.AddComponent<GameSmallFarmManager>();
        var sound = obj.AddComponent<SoundPlayer>();
        sound.Clip = "snd_levelup";
        farms.sndLevelUp = sound;
        Ui.Object(layers.Managers, "GameSmallFarmerList").AddComponent<GameSmallFarmerList>();
    }

    public override void Build(SceneLayers layers)
    {
        var view = layers.Keep(BuildList(layers, UIManager.Instance));
        GameDataManager.Instance.Attach(view);
        GameSmallFarmManager.Instance.Attach(view);
        GameSmallFarmerList.Instance.Attach(view);
        UIManager.Instance.Attach(view);
    }

    private static FarmListView BuildList(SceneLayers layers, UIManager ui)
    {
        const int n = GameDataManager.FarmCount;
        var list = layers.FarmList;
        // Farm 0 in the middle of the list until the list's start position is set from the open farms.
        list.LocalPosition = new Vector3(0f, FarmRowLayout.ListTop, 0f);
        var scroll = layers.FarmScroll;
        scroll.MinPosition = FarmRowLayout.ListTop;
        scroll.MaxPosition = FarmRowLayout.ListTop;

        var rows = new GameObject[n];
        var open = new GameObject[n];
        var locked = new GameObject[n];
        var deliveryLabels = new GameObject[n];
        for (var i = 0; i < n; i++)
        {
            var row = Ui.Object(list, FarmRowLayout.SmallFarmName(i), 0f, FarmRowLayout.RowY(i));
            // A row and what floats over it (delivery labels, bonus bubbles) stay within this box,
            // so the window skips the rows scrolled out of sight.
            row.DrawBounds = new Vector2(Ui.CanvasWidth + 200f, FarmRowLayout.RowHeight + 400f);
            open[i] = Ui.Object(row, "OpenTrue");
            open[i].SetActive(false);
            locked[i] = Ui.Object(row, "OpenFalse");
            rows[i] = row;
            deliveryLabels[i] = BuildDeliveryLabelTemplate(layers.Templates, i);
            if (i > 0) row.SetActive(false);
        }
        var railThing = BuildRailThingTemplate(layers.Templates);

        var getCoin = FarmRow.BuildGetCoinTemplate(layers.Templates);
        var parts = new FarmRow[n];
        for (var i = 0; i < n; i++)
        {
            var farm = i;
            parts[i] = FarmRow.Dress(farm, open[i], locked[i], getCoin);
            parts[i].UpgradeBtn.AddOnClick(() => ui.OnSmallFarmLevelUp(farm));
            parts[i].ResetBtn.AddOnClick(() => ui.OnSmallFarmReset(farm));
        }

        var limits = scroll.GameObject.AddComponent<FarmListScroll>();
        limits.scroll = scroll;
        limits.rows = rows;
        limits.top = FarmRowLayout.ListTop;
        limits.rowHeight = FarmRowLayout.RowHeight;
        scroll.WheelStep = FarmRowLayout.RowHeight / 4f;

        return new FarmListView
        {
            objSmallFarm = rows,
            objFarmOpenTrue = open,
            objFarmOpenFalse = locked,
            parents = parts.Select(p => p.LabelParent).ToArray(),
            railThingParents = parts.Select(p => p.RailParent).ToArray(),
            objThing = deliveryLabels,
            objRailThing = railThing,
            upgradeBtn = parts.Select(p => p.UpgradeBtn.GameObject).ToArray(),
            ResetBtn = parts.Select(p => p.ResetBtn.GameObject).ToArray(),
            objUpgradeBtnSprite = parts.Select(p => p.UpgradeMark).ToArray(),
            upgradeLooks = parts.Select(p => p.UpgradeLook).ToArray(),
            labelFarmName = parts.Select(p => p.FarmName).ToArray(),
            labelFarmerCount = parts.Select(p => p.FarmerCount).ToArray(),
            labelMax = parts.Select(p => p.Max).ToArray(),
            tipPlaces = parts.Select(p => p.TipPlace).ToArray(),
            spriteGradeIcon = parts.Select(p => p.GradeIcon).ToArray(),
            uilabelOpenInfo = parts.Select(p => p.UnlockLabel).ToArray(),
            Farmers = parts.Select(p => p.Farmers.Select(f => f.GameObject).ToArray()).ToArray(),
            posGrid = list,
        };
    }

    /// <summary>The delivery label of one farm: the carrots a farmer brings.</summary>
    private static GameObject BuildDeliveryLabelTemplate(GameObject templates, int farm)
    {
        var obj = Ui.Object(templates, "ThingGetLabel" + farm.ToString("00", CultureInfo.InvariantCulture));
        var text = Ui.Label(obj, "Label", "0", 28f, Palette.CarrotOrange, 0f, 0f, 160f, bold: true);
        text.OutlineColor = Palette.TextLight;
        var rise = obj.AddComponent<PositionTween>();
        rise.To = new Vector3(0f, 60f, 0f);
        rise.Duration = 1.5f;
        rise.Curve = TweenCurve.EaseOut;
        rise.PlayOnEnable = true;
        var label = obj.AddComponent<MoveThingGetLabel>();
        label.index = farm;
        label.label = text;
        label.me = obj;
        return obj;
    }

    /// <summary>A carrot riding a farm's rail toward the main farm, in one of four looks.</summary>
    private static GameObject BuildRailThingTemplate(GameObject templates)
    {
        var obj = Ui.Object(templates, "RailThing");
        var looks = new Sprite[4];
        for (var r = 0; r < looks.Length; r++)
        {
            looks[r] = Ui.Sprite(obj, "Look" + r.ToString(CultureInfo.InvariantCulture), "ui_img_farmer_carrot" + (r + 1).ToString(CultureInfo.InvariantCulture), 30f, 40f);
            looks[r].GameObject.SetActive(false);
        }
        var ride = obj.AddComponent<PositionTween>();
        ride.To = new Vector3(600f, 0f, 0f);
        ride.Duration = 6f;
        ride.PlayOnEnable = true;
        var rail = obj.AddComponent<MoveRailThing>();
        rail.sprite = looks;
        rail.me = obj;
        return obj;
    }
}
