using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.SmallFarms;

/// <summary>
/// The small farms: their managers (upgrades and grade-ups, the farmer roster) and the scrolling list of the
/// fifty farm rows ("SmallFarms/List/SmallFarm00" …), each dressed by <see cref="FarmRow"/>. Rows beyond farm 0
/// start hidden; the user level reveals them. Each row's upgrade and grade-up controls open the small-farm and
/// reset pop-ups of that farm. The build puts each row's widgets straight into the fields, by farm index, of the
/// economy record, the small-farm manager, the farmer roster and the pop-up manager.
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
        Art(SmallFarmsArt.RowGround, 720, 500),
        Art(SmallFarmsArt.RowLocked, 720, 500),
        Art(SmallFarmsArt.Path, 720, 90),
        Art(SmallFarmsArt.Field, 170, 150),
        Art(SmallFarmsArt.Rail, 40, 500),
        Art(SmallFarmsArt.Lock, 96, 110),
        Art(SmallFarmsArt.NamePlate, 430, 100),
        Art(SmallFarmsArt.CoinBubble, 72, 72),
        Art(SmallFarmsArt.UiLock, 56, 64),
        // The grade icons, and the bunnies' costumes the Bunny table names.
        Art(SmallFarmsArt.Bronze, 64, 64),
        Art(SmallFarmsArt.Silver, 64, 64),
        Art(SmallFarmsArt.Gold, 64, 64),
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
        const int n = GameDataManager.FarmCount;
        var data = GameDataManager.Instance;
        var list = layers.FarmList;
        // Farm 0 in the middle of the list until the list's start position is set from the open farms.
        list.LocalPosition = new Vector3(0f, FarmRowLayout.ListTop, 0f);
        var scroll = layers.FarmScroll;
        scroll.MinPosition = FarmRowLayout.ListTop;
        scroll.MaxPosition = FarmRowLayout.ListTop;

        data.objSmallFarm = new GameObject[n];
        data.objFarmOpenTrue = new GameObject[n];
        data.objFarmOpenFalse = new GameObject[n];
        data.objThing = new GameObject[n];
        for (var i = 0; i < n; i++)
        {
            var row = data.objSmallFarm[i] = Ui.Object(list, FarmRowLayout.SmallFarmName(i), 0f, FarmRowLayout.RowY(i));
            // A row and what floats over it (delivery labels, bonus bubbles) stay within this box,
            // so the window skips the rows scrolled out of sight.
            row.DrawBounds = new Vector2(Ui.CanvasWidth + 200f, FarmRowLayout.RowHeight + 400f);
            data.objFarmOpenTrue[i] = Ui.Object(row, "OpenTrue");
            data.objFarmOpenTrue[i].SetActive(false);
            data.objFarmOpenFalse[i] = Ui.Object(row, "OpenFalse");
            data.objThing[i] = BuildDeliveryLabelTemplate(layers.Templates, i);
            if (i > 0) row.SetActive(false);
        }
        data.objRailThing = BuildRailThingTemplate(layers.Templates);

        FarmRow.DressAll(n, FarmRow.BuildGetCoinTemplate(layers.Templates));

        var limits = scroll.GameObject.AddComponent<FarmListScroll>();
        limits.scroll = scroll;
        limits.rows = data.objSmallFarm;
        limits.top = FarmRowLayout.ListTop;
        limits.rowHeight = FarmRowLayout.RowHeight;
        scroll.WheelStep = FarmRowLayout.RowHeight / 4f;
        UIManager.Instance.posGrid = list;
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

    /// <summary>The four looks of a rail carrot: the main farm's first four carrots.</summary>
    private static readonly string[] RailCarrots = [MainFarmArt.Carrot1, MainFarmArt.Carrot2, MainFarmArt.Carrot3, MainFarmArt.Carrot4];

    /// <summary>A carrot riding a farm's rail toward the main farm, in one of four looks.</summary>
    private static GameObject BuildRailThingTemplate(GameObject templates)
    {
        var obj = Ui.Object(templates, "RailThing");
        var looks = new Sprite[RailCarrots.Length];
        for (var r = 0; r < looks.Length; r++)
        {
            looks[r] = Ui.Sprite(obj, "Look" + r.ToString(CultureInfo.InvariantCulture), RailCarrots[r], 30f, 40f);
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
