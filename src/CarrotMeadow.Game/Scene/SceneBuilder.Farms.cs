using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

public static partial class SceneBuilder
{
    public const float FarmListY = -175f;
    public const float FarmListHeight = 730f;
    public const float FarmRowHeight = FarmRowLayout.RowHeight;

    /// <summary>The object name of small farm <paramref name="i"/> ("SmallFarm07").</summary>
    public static string SmallFarmName(int i) => "SmallFarm" + i.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>
    /// The scrolling list of the small farms ("SmallFarms/List/SmallFarm00" …): each row has its open look
    /// ("OpenTrue"), its locked look ("OpenFalse"), the parent of its delivery labels ("LabelParent") and of
    /// its rail carrots ("RailParent"). Rows beyond farm 0 start hidden; the user level reveals them.
    /// </summary>
    private static void BuildFarms(SceneContext ctx, GameDataManager data)
    {
        const int n = GameDataManager.FarmCount;
        var area = Ui.Object(ctx.Canvas, "SmallFarms", 0f, FarmListY);
        var scroll = area.AddComponent<ScrollView>();
        scroll.ClipSize = new Vector2(Ui.CanvasWidth, FarmListHeight);
        var list = Ui.Object(area, "List");
        scroll.Content = list;
        // Farm 0 in the middle of the list until the list's start position is set from the open farms.
        list.LocalPosition = new Vector3(0f, FarmRowLayout.ListTop, 0f);
        scroll.MinPosition = FarmRowLayout.ListTop;
        scroll.MaxPosition = FarmRowLayout.ListTop;

        data.objSmallFarm = new GameObject[n];
        data.objFarmOpenTrue = new GameObject[n];
        data.objFarmOpenFalse = new GameObject[n];
        data.parents = new GameObject[n];
        data.railThingParents = new GameObject[n];
        data.objThing = new GameObject[n];
        for (var i = 0; i < n; i++)
        {
            var row = Ui.Object(list, SmallFarmName(i), 0f, FarmRowLayout.RowY(i));
            // A row and what floats over it (delivery labels, bonus bubbles) stay within this box,
            // so the window skips the rows scrolled out of sight.
            row.DrawBounds = new Vector2(Ui.CanvasWidth + 200f, FarmRowLayout.RowHeight + 400f);
            var open = Ui.Object(row, "OpenTrue");
            open.SetActive(false);
            var locked = Ui.Object(row, "OpenFalse");
            data.objSmallFarm[i] = row;
            data.objFarmOpenTrue[i] = open;
            data.objFarmOpenFalse[i] = locked;
            data.parents[i] = Ui.Object(row, "LabelParent", -150f, 36f);
            data.railThingParents[i] = Ui.Object(row, "RailParent", -300f, -44f);
            data.objThing[i] = BuildDeliveryLabelTemplate(ctx.Templates, i);
            if (i > 0) row.SetActive(false);
        }
        data.objRailThing = BuildRailThingTemplate(ctx.Templates);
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
