using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Farm;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Bonus;

/// <summary>Row ids in table "string" of the captions of carrot finding and the two collections.</summary>
public static class CarrotFindTexts
{
    public const int FoundTitle = 3440;
    public const int CarrotCollectionTitle = 3441;
    public const int BunnyCollectionTitle = 3442;
    public const int CarrotsMenu = 3443;
    public const int BunniesMenu = 3444;
    public const int FoundBody = 3445;
    public const int CarrotCollectionHint = 3446;
    public const int BunnyCollectionHint = 3447;
    public const int BonusCoin = 3448;
}

/// <summary>
/// Carrot finding and the carrot and bunny collections: the carrot-find button on every farm row's field,
/// the carrot-found pop-up ("objCarrotFindPop"), the notices of carrots and bonus coins paid at once, the
/// carrot collection ("objCarrotCltPop") and the bunny collection ("objBunnyCollection") with their
/// controls on the main screen.
/// </summary>
public sealed class CarrotFindFeature : GameFeature
{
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
        var rt = layers.Runtime;
        var ui = rt.Require<UIManager>();
        var data = rt.Require<GameDataManager>();
        BuildFindButtons(data);
        ui.Attach(layers.Keep(BuildFindParts(layers, ui)));
        ui.Attach(layers.Keep(BuildCollections(layers, ui)));
        layers.Menu.Button(MenuSlot.CarrotCollection, "BtnCarrotCollection", CarrotFindArt.CarrotsIcon, CarrotFindTexts.CarrotsMenu, ui.OnCarrotClt);
        layers.Menu.Button(MenuSlot.BunnyCollection, "BtnBunnyCollection", CarrotFindArt.BunniesIcon, CarrotFindTexts.BunniesMenu, ui.OnBunnayCollectionPop);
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
            finder.Attach(new CarrotFindButtonView { objCarrotBtn = button.GameObject, objCarrotBtn2 = glow.GameObject });
            button.AddOnClick(finder.OnPop);
            glow.GameObject.SetActive(false);
            button.GameObject.SetActive(false);
        }
    }

    // ================================================================ the found pop-up and the notices

    private static CarrotFindView BuildFindParts(SceneLayers layers, UIManager ui)
    {
        var pop = LocalisedPopup(layers.Popups, "objCarrotFindPop", CarrotFindTexts.FoundTitle, 620f, 780f, FanfareSound);
        BackControl.MarkNone(pop.Root); // a reward to collect: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 400f, 400f, 0f, 140f, Palette.Coin.WithAlpha(0.55f));
        var picture = Ui.Sprite(panel, "spriteCarrot", SpriteRegistry.CarrotSprite(0), 140f, 210f, 0f, 140f);
        var name = Ui.Label(panel, "carrotName", "", Ui.TitleSize, Palette.CarrotDeep, 0f, -40f, 540f, bold: true);
        Paragraph(panel, "Explanation", CarrotFindTexts.FoundBody, -100f, 520f, 1, Ui.SmallSize);
        var reward = Ui.Object(panel, "Reward", 0f, -190f);
        Ui.Panel(reward, "Back", 300f, 80f, tint: Palette.CreamDark);
        Ui.Sprite(reward, "Coin", "ui_coin", 40f, 40f, -100f, 0f);
        var amount = Ui.Label(reward, "labelCarrotReward", "0", Ui.TitleSize, Palette.Text, 20f, 0f, 200f, bold: true);
        CaptionButton(panel, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 260f, 96f, ui.OffCarrotFind, 0f, -305f);

        // The notices sit between the main screen and the pop-ups, one under the other down the right side.
        var parents = Ui.Object(layers.Interface, "objCarrotGetParents", NoticePlace.X, NoticePlace.Y);
        parents.SetSiblingIndex(layers.Popups.GetSiblingIndex());
        var grid = parents.AddComponent<Grid>();
        grid.CellHeight = NoticeStep;
        grid.MaxPerLine = 1;

        return new CarrotFindView
        {
            objCarrotFindPop = pop.Root,
            spriteCarrot = picture,
            carrotName = name,
            labelCarrotReward = amount,
            objCarrotGetParents = parents,
            objCarrotGet = NoticeTemplate(layers.Templates, "objCarrotGet", SpriteRegistry.CarrotSprite(0), 30f, 45f, withName: true),
            objCoinGet = NoticeTemplate(layers.Templates, "objCoinGet", SpriteRegistry.BunnyPart("body", 0), 44f, 52f, withName: false),
            gridCarrotGet = grid,
        };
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

    // ================================================================ the collections

    private static CollectionView BuildCollections(SceneLayers layers, UIManager ui)
    {
        const int kinds = GameDataManager.CarrotKindCount;
        var carrots = LocalisedPopup(layers.Popups, "objCarrotCltPop", CarrotFindTexts.CarrotCollectionTitle, 640f, 1000f);
        var grid = CollectionGrid.Build(carrots.Panel, "Carrots", 25f, 580f, 760f, 144f, 176f, 4, kinds);
        Paragraph(carrots.Panel, "Hint", CarrotFindTexts.CarrotCollectionHint, -385f, 560f, 1, Ui.SmallSize);
        CaptionButton(carrots.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffCarrotClt, 0f, -445f);
        var pictures = new Sprite[kinds];
        var names = new Label[kinds];
        var counts = new Label[kinds];
        for (var k = 0; k < kinds; k++)
        {
            var cell = Ui.Object(grid.Grid.GameObject, "Carrot" + k.ToString("00", CultureInfo.InvariantCulture));
            Ui.Panel(cell, "Back", 134f, 166f, tint: Palette.Cream);
            pictures[k] = Ui.Sprite(cell, "Picture", SpriteRegistry.CarrotSprite(k), 56f, 84f, 0f, 26f);
            names[k] = Ui.Label(cell, "Name", UIManager.UnknownName, 19f, Palette.Text, 0f, -42f, 128f, bold: true);
            counts[k] = Ui.Label(cell, "Count", "Collect : 0", 17f, Palette.LeafDeep, 0f, -66f, 128f);
        }
        grid.Grid.Reposition();

        var bunnies = LocalisedPopup(layers.Popups, "objBunnyCollection", CarrotFindTexts.BunnyCollectionTitle, 640f, 1000f);
        var farms = GameDataManager.FarmCount;
        var bunnyGrid = CollectionGrid.Build(bunnies.Panel, "Bunnies", 25f, 580f, 760f, 115f, 150f, 5, farms);
        Paragraph(bunnies.Panel, "Hint", CarrotFindTexts.BunnyCollectionHint, -385f, 560f, 1, Ui.SmallSize);
        CaptionButton(bunnies.Panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, ui.OffBunnayCollectionPop, 0f, -445f);
        var entries = new GameObject[farms];
        for (var i = 0; i < farms; i++) entries[i] = CollectionBunny(bunnyGrid.Grid.GameObject, i);
        bunnyGrid.Grid.Reposition();

        return new CollectionView
        {
            objCarrotCltPop = carrots.Root,
            spriteCarrotClt = pictures,
            carrotCltName = names,
            carrotCltCount = counts,
            objBunnyCollection = bunnies.Root,
            objcollectionBunny = entries,
        };
    }

    /// <summary>
    /// One bunny of the collection, laid out like a walking farmer so that its clips animate it: its card and
    /// shadow (the first two pictures), then its body and its two hands (the third to fifth).
    /// </summary>
    private static GameObject CollectionBunny(GameObject grid, int farm)
    {
        var entry = Ui.Object(grid, "Bunny" + farm.ToString("00", CultureInfo.InvariantCulture));
        Ui.Panel(entry, "Card", 106f, 140f, tint: Palette.Cream);
        Ui.Sprite(entry, "Shadow", "ui_white", 60f, 10f, 0f, -44f, Palette.Text.WithAlpha(0.18f));
        var look = Ui.Object(entry, "Look", 0f, 4f);
        look.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        Ui.Sprite(look, "Body", SpriteRegistry.BunnyPart("body", 0), 84f, 100f);
        var hands = Ui.Object(look, "Hands", 0f, -16f);
        Ui.Sprite(hands, "HandLeft", SpriteRegistry.BunnyPart("hand", 0), 26f, 26f, -30f, 0f);
        Ui.Sprite(hands, "HandRight", SpriteRegistry.BunnyPart("hand", 0), 26f, 26f, 30f, 0f);
        Ui.Label(entry, "Number", (farm + 1).ToString(CultureInfo.InvariantCulture), 18f, Palette.Text, 0f, -58f, 100f, bold: true);
        var ani = entry.AddComponent<AnimationPlayer>();
        ani.AddClip(BunnyClips.Run);
        ani.AddClip(BunnyClips.Pull);
        return entry;
    }
}
