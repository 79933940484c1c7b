using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.CarrotFinding;

/// <summary>
/// Carrot finding: the carrot-find button on every farm row's field, the carrot-found pop-up
/// ("objCarrotFindPop") and the notices of carrots and bonus coins paid at once.
/// </summary>
public sealed class CarrotFindFeature : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(CarrotFindTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("objCarrotFindPop", () => UIManager.Instance.OnCarrotFind(0)),
    ];

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The 44 kinds' pictures and names (the collection and cooking show them too).
        new("Carrot", 1001, 1044, ShippedTableCheck.CellKind.Text, "Name"),
        new("string", 1001, 1044, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<StoredKey> Keys => [CarrotFindKeys.carrotFindWaiting];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(CarrotFindArt.FindButton, 100, 100),
        Art(CarrotFindArt.Notice, 270, 60),
        // The 44 carrots the Carrot table names (the collection and cooking show them too).
        .. SpriteRegistry.Carrots(),
    ];

    /// <summary>Where the find button sits in a farm row: over the field.</summary>
    public static readonly Vector2 ButtonPlace = new(262f, 36f);
    /// <summary>
    /// Where the notices stack up on the main screen (canvas), one under the other: over the farm list, under
    /// the farm's name plate and clear of the field. They hold no control, so taps pass through them.
    /// </summary>
    public static readonly Vector2 NoticePlace = new(-40f, 30f);
    public const float NoticeStep = 66f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "WaitingFind").AddComponent<WaitingFind>();

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var data = GameDataManager.Instance;
        BuildFindButtons(data);
        BuildFindParts(layers, ui);
    }

    // ================================================================ the find buttons

    /// <summary>Every farm row gets its timer, and over its field the button with its glow, both hidden until a chance comes up.</summary>
    private static void BuildFindButtons(GameDataManager data)
    {
        for (var i = 0; i < data.objSmallFarm.Length; i++)
        {
            var open = data.objFarmOpenTrue[i];
            var glow = Ui.Sprite(open, "CarrotFindGlow", "ui_shine", 160f, 160f, ButtonPlace.X, ButtonPlace.Y, Palette.Coin.WithAlpha(0.75f));
            var button = Ui.Button(open, "CarrotFindBTN", CarrotFindArt.FindButton, "", 100f, 100f, null, ButtonPlace.X, ButtonPlace.Y);
            button.GetComponent<Sprite>()!.SliceBorder = 0f;
            button.HitSize = new Vector2(120f, 120f);
            var hop = button.GameObject.AddComponent<AnimationPlayer>();
            hop.AddClip(new AnimationClip("carrot_find_hop", 1.2f, true,
                new AnimationTrack("", AnimatedProperty.PositionY, new Keyframe(0f, ButtonPlace.Y), new Keyframe(0.3f, ButtonPlace.Y + 18f), new Keyframe(0.6f, ButtonPlace.Y), new Keyframe(1.2f, ButtonPlace.Y)),
                new AnimationTrack("", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(0.3f, -8f), new Keyframe(0.6f, 6f), new Keyframe(0.8f, 0f))));
            hop.PlayOnStart = true;
            var spin = glow.GameObject.AddComponent<AnimationPlayer>();
            spin.AddClip(new AnimationClip("carrot_find_glow", 6f, true,
                new AnimationTrack("", AnimatedProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(6f, 360f))));
            spin.PlayOnStart = true;

            var finder = data.objSmallFarm[i].AddComponent<CarrotFindBTN>();
            finder.index = i;
            finder.objCarrotBtn = button.GameObject;
            finder.objCarrotBtn2 = glow.GameObject;
            button.AddOnClick(finder.OnPop);
            glow.GameObject.SetActive(false);
            button.GameObject.SetActive(false);
        }
    }

    // ================================================================ the found pop-up and the notices

    /// <summary>The carrot-found pop-up, the notices' holder and their two templates, each widget into the pop-up manager's field of its name.</summary>
    private static void BuildFindParts(SceneLayers layers, UIManager ui)
    {
        var pop = LocalisedPopup(layers.Popups, "objCarrotFindPop", CarrotFindTexts.FoundTitle, 620f, 780f, FanfareSound);
        ui.objCarrotFindPop = pop.Root;
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 400f, 400f, 0f, 140f, Palette.Coin.WithAlpha(0.55f));
        ui.spriteCarrot = Ui.Sprite(panel, "spriteCarrot", SpriteRegistry.CarrotSprite(0), 140f, 210f, 0f, 140f);
        ui.carrotName = Ui.Label(panel, "carrotName", "", Ui.TitleSize, Palette.CarrotDeep, 0f, -40f, 540f, bold: true);
        Paragraph(panel, "Explanation", CarrotFindTexts.FoundBody, -100f, 520f, 1, Ui.SmallSize);
        var reward = Ui.Object(panel, "Reward", 0f, -190f);
        Ui.Panel(reward, "Back", 300f, 80f, tint: Palette.CreamDark);
        Ui.Sprite(reward, "Coin", "ui_coin", 40f, 40f, -100f, 0f);
        ui.labelCarrotReward = Ui.Label(reward, "labelCarrotReward", "0", Ui.TitleSize, Palette.Text, 20f, 0f, 200f, bold: true);
        var collect = CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffCarrotFind, 0f, -305f);

        // The notices sit between the main screen and the pop-ups, one under the other down the right side.
        ui.objCarrotGetParents = Ui.Object(layers.Interface, "objCarrotGetParents", NoticePlace.X, NoticePlace.Y);
        ui.objCarrotGetParents.SetSiblingIndex(layers.Popups.GetSiblingIndex());
        ui.gridCarrotGet = ui.objCarrotGetParents.AddComponent<Grid>();
        ui.gridCarrotGet.CellHeight = NoticeStep;
        ui.gridCarrotGet.MaxPerLine = 1;

        ui.objCarrotGet = NoticeTemplate(layers.Templates, "objCarrotGet", SpriteRegistry.CarrotSprite(0), 30f, 45f, withName: true);
        ui.objCoinGet = NoticeTemplate(layers.Templates, "objCoinGet", SpriteRegistry.BunnyPart("body", 0), 44f, 52f, withName: false);
        layers.Keep(new CarrotFindView { BtnCollect = collect });
    }

    /// <summary>
    /// A notice: its card (the first picture), the carrot or bunny (the second picture), the coins (the first
    /// label) and the carrot's name, or the words "bonus coin" (the second label). It slides in, and out again before its 4 s are up.
    /// </summary>
    private static GameObject NoticeTemplate(GameObject templates, string name, string picture, float w, float h, bool withName)
    {
        var root = Ui.Object(templates, name);
        var body = Ui.Object(root, "Body");
        var card = Ui.Sprite(body, "Card", CarrotFindArt.Notice, 270f, 60f);
        card.SliceBorder = 24f;
        var sprite = Ui.Sprite(body, "Picture", picture, w, h, -104f, 0f);
        var amount = Ui.Label(body, "Amount", "+0", 26f, Palette.CarrotDeep, withName ? 46f : 6f, withName ? 11f : 0f, withName ? 180f : 100f, TextAlignment.Left, bold: true);
        var caption = withName
            ? Ui.Label(body, "Name", "", 18f, Palette.Text, 46f, -14f, 180f, TextAlignment.Left)
            : Caption(body, "Caption", CarrotFindTexts.BonusCoin, 16f, Palette.Text, 90f, 0f, 80f, TextAlignment.Left);
        Ui.Sprite(body, "Coin", "ui_coin", 26f, 26f, -64f, withName ? 11f : 0f);
        var data = root.AddComponent<CarrotPopData>();
        data.sprite = sprite;
        data.label01 = amount;
        data.label02 = caption;
        var ani = root.AddComponent<AnimationPlayer>();
        ani.AddClip(new AnimationClip("notice", UIManager.NoticeSeconds, false,
            new AnimationTrack("Body", AnimatedProperty.PositionX, new Keyframe(0f, 320f), new Keyframe(0.25f, 0f), new Keyframe(3.6f, 0f), new Keyframe(3.95f, 340f))));
        ani.PlayOnStart = true;
        body.LocalPosition = new Vector3(320f, 0f, 0f);
        return root;
    }
}
