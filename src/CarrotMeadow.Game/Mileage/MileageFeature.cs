using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// Mileage points: the managers, the mileage pop-up "_objMileageBonusPop" with the balance and the free
/// bonus, the promoted-games pop-up "_objOrvoGames" with its four slots, the mileage shop "objMileageShop"
/// (its items come with the feature unlocks), and the mileage and shop controls of the main screen.
/// </summary>
public sealed class MileageFeature : GameFeature
{
    public override IEnumerable<int> TextRows =>
    [
        TitleText, ShopText, ShopTitleText, YourPointsText, PlayTimeText, FreeBonusText, FreeBonusHowText, NextBonusText,
        VisitGamesText, GamesTitleText, GamesHowText, GamePointsText, UnlockText, AllOwnedText, HowToEarnText, ShortOfPointsText,
        .. Games.SelectMany(g => new[] { g.Name, g.Tagline }),
    ];

    public override IEnumerable<Preview> Previews =>
    [
        new("_objMileageBonusPop", () => OV_MileageManager.Instance.OnMileagePop()),
        new("_objOrvoGames", () => OV_MileageManager.Instance.OnOrvoGamePop()),
        new("objMileageShop", () => OV_MileageUse.Instance.OnShopPop()),
    ];

    public override IEnumerable<StoredKey> Keys => [MileageKeys._userMileagePoint, MileageKeys._timeBonusMileage, MileageKeys._boolCanGetFreeMileage, MileageKeys._boolGetMileage];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("mileage_icon", 64, 64),
        Art("mileage_shop_icon", 64, 64),
        Art("mileage_gift", 120, 120),
        Art("mileage_clock", 48, 48),
        Art("promo_solvine", 240, 120),
        Art("promo_tilehop", 240, 120),
        Art("promo_carrotmeadow", 240, 120),
        Art("promo_pitlode", 240, 120),
    ];

    // Rows of table "string".
    public const int TitleText = 3500;
    public const int ShopText = 3501;
    public const int ShopTitleText = 3502;
    public const int YourPointsText = 3503;
    public const int PlayTimeText = 3504;
    public const int FreeBonusText = 3505;
    public const int FreeBonusHowText = 3506;
    public const int NextBonusText = 3507;
    public const int VisitGamesText = 3508;
    public const int GamesTitleText = 3509;
    public const int GamesHowText = 3510;
    public const int GamePointsText = 3518;
    public const int UnlockText = 3520;
    public const int AllOwnedText = 3521;
    public const int HowToEarnText = 3522;
    /// <summary>A shop item the points do not reach: {0} more points are needed.</summary>
    public const int ShortOfPointsText = 3523;

    /// <summary>The promoted games by slot: banner, name row and tagline row (slot 2 is this game's own page).</summary>
    public static readonly (string Banner, int Name, int Tagline)[] Games =
    {
        ("promo_solvine", 3511, 3512),
        ("promo_tilehop", 3513, 3514),
        ("promo_carrotmeadow", 3900, 3515),
        ("promo_pitlode", 3516, 3517),
    };

    /// <summary>Height of one row of the shop's list.</summary>
    public const float ShopRowHeight = 116f;

    // The feature objects are shared by every game of the process (tests run games side by side), so they
    // keep no state: the managers are found again in the game being built.
    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "OV_ReconnectTime").AddComponent<OV_ReconnectTime>();
        Ui.Object(layers.Managers, "OV_MileageManager").AddComponent<OV_MileageManager>();
        Ui.Object(layers.Managers, "OV_MileageUse").AddComponent<OV_MileageUse>();
    }

    public override void Build(SceneLayers layers)
    {
        var mileage = OV_MileageManager.Instance;
        var use = OV_MileageUse.Instance;
        var (pop, canGet, userMileage, timeBonus) = BuildMileagePopup(layers, mileage);
        var (games, covers, states) = BuildGamesPopup(layers, mileage);
        mileage.Attach(layers.Keep(new MileageView
        {
            _objCanGetBtn = canGet,
            _objMileageBonusPop = pop,
            _labelUserMileage = userMileage,
            _labelTimeBonus = timeBonus,
            _objOrvoGames = games,
            _objGameSlotCover = covers,
            _labelGetState = states,
        }));
        use.Attach(layers.Keep(BuildShop(layers, use)));

        layers.Menu.Button(MenuSlot.Mileage, "BtnMileage", "mileage_icon", TitleText, mileage.OnMileagePop);
        layers.Menu.Button(MenuSlot.MileageShop, "BtnMileageShop", "mileage_shop_icon", ShopText, use.OnShopPop);
    }

    /// <summary>The balance row of a pop-up: the mileage token, a caption and the points.</summary>
    public static Label BalanceRow(GameObject parent, string name, float y, string labelName)
    {
        var row = Ui.Object(parent, name, 0f, y);
        Ui.Panel(row, "Back", 460f, 76f, tint: Palette.CreamDark);
        Ui.Sprite(row, "Token", "mileage_icon", 56f, 56f, -185f, 0f);
        Caption(row, "Caption", YourPointsText, Ui.SmallSize, Palette.Text, -45f, 0f, 200f, TextAlignment.Left);
        return Ui.Label(row, labelName, "0", Ui.BodySize, Palette.CarrotDeep, 140f, 0f, 160f, TextAlignment.Right, bold: true);
    }

    private static (GameObject Pop, GameObject CanGet, Label UserMileage, Label TimeBonus) BuildMileagePopup(SceneLayers layers, OV_MileageManager m)
    {
        var pop = LocalisedPopup(layers.Popups, "_objMileageBonusPop", TitleText, 620f, 860f);
        var panel = pop.Panel;

        var balance = Ui.Object(panel, "Balance", 0f, 270f);
        Ui.Sprite(balance, "Token", "mileage_icon", 96f, 96f, -170f, 0f);
        Caption(balance, "Caption", YourPointsText, Ui.SmallSize, Palette.Text, 40f, 30f, 300f);
        var userMileage = Ui.Label(balance, "_labelUserMileage", "0", 52f, Palette.CarrotDeep, 40f, -18f, 300f, bold: true);
        Paragraph(panel, "PlayTime", PlayTimeText, 170f, 540f, 1, Ui.SmallSize);

        var bonus = Ui.Object(panel, "FreeBonus", 0f, -10f);
        Ui.Panel(bonus, "Back", 560f, 250f, tint: Palette.CreamDark);
        Ui.Sprite(bonus, "Gift", "mileage_gift", 120f, 120f, -190f, 10f);
        Caption(bonus, "Caption", FreeBonusText, Ui.BodySize, Palette.Text, 60f, 85f, 360f, bold: true);
        var how = Paragraph(bonus, "How", FreeBonusHowText, 30f, 360f, 2, 21f);
        how.GameObject.LocalPosition = new System.Numerics.Vector3(60f, 28f, 0f);
        CaptionButton(bonus, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 300f, 84f, m.GetTimeBonusMileage, 60f, -62f);
        // While the countdown runs, a cover with the time left lies over the collect control.
        var canGet = Ui.Sprite(bonus, "_objCanGetBtn", "ui_btn_gray_popup", 300f, 84f, 60f, -62f);
        canGet.SliceBorder = 24f;
        canGet.GameObject.AddComponent<Button>();
        Ui.Sprite(canGet.GameObject, "Clock", "mileage_clock", 40f, 40f, -112f, 4f);
        Caption(canGet.GameObject, "Caption", NextBonusText, 18f, Palette.Text, 20f, 18f, 220f);
        var timeBonus = Ui.Label(canGet.GameObject, "_labelTimeBonus", "", 28f, Palette.Text, 20f, -12f, 220f, bold: true);

        CaptionButton(panel, "BtnGames", "ui_btn_green1", VisitGamesText, 260f, 90f, m.OnOrvoGamePop, -140f, -220f);
        CaptionButton(panel, "BtnShop", "ui_btn_yellow", ShopText, 260f, 90f, () => OV_MileageUse.Instance.OnShopPop(), 140f, -220f);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, m.OffMileagePop, 0f, -340f);
        return (pop.Root, canGet.GameObject, userMileage, timeBonus);
    }

    private static (GameObject Pop, GameObject[] Covers, Label[] States) BuildGamesPopup(SceneLayers layers, OV_MileageManager m)
    {
        var pop = LocalisedPopup(layers.Popups, "_objOrvoGames", GamesTitleText, 640f, 900f);
        var panel = pop.Panel;
        Paragraph(panel, "How", GamesHowText, 320f, 540f, 2, Ui.SmallSize);
        var covers = new GameObject[Games.Length];
        var states = new Label[Games.Length];
        for (var i = 0; i < Games.Length; i++)
        {
            var slotIndex = i;
            var (banner, name, tagline) = Games[i];
            var slot = Ui.Object(panel, "Slot" + i, i % 2 == 0 ? -148f : 148f, i < 2 ? 120f : -170f);
            Ui.Panel(slot, "Back", 284f, 276f, tint: Palette.CreamDark);
            Ui.Sprite(slot, "Banner", banner, 250f, 125f, 0f, 54f);
            Caption(slot, "Name", name, 26f, Palette.Text, 0f, -22f, 260f, bold: true);
            Caption(slot, "Tagline", tagline, 18f, Palette.Text, 0f, -50f, 266f);
            var go = Ui.Button(slot, "BtnGo", "ui_btn_green1", " ", 200f, 62f, () => m.GotoPage(slotIndex), 0f, -98f);
            var state = go.GameObject.Find("Label")!.GetComponent<Label>()!;
            state.GameObject.Name = "_labelGetState";
            state.FontSize = 26f;
            states[i] = state;
            Ui.Panel(slot, "PointsBadge", 124f, 32f, 78f, 120f, Palette.LeafDeep);
            Caption(slot, "Points", GamePointsText, 18f, Palette.TextLight, 78f, 120f, 120f, bold: true);
            // A claimed slot is covered: its points are paid once.
            var cover = Ui.Sprite(slot, "_objGameSlotCover", "ui_panel", 284f, 276f, tint: Palette.Cover);
            cover.SliceBorder = 32f;
            cover.GameObject.AddComponent<Button>();
            Ui.Sprite(cover.GameObject, "Check", "ui_check", 72f, 72f, 0f, 20f);
            cover.GameObject.SetActive(false);
            covers[i] = cover.GameObject;
        }
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, m.OffOrvoGamePop, 0f, -380f);
        return (pop.Root, covers, states);
    }

    private static MileageShopView BuildShop(SceneLayers layers, OV_MileageUse use)
    {
        var pop = LocalisedPopup(layers.Popups, "objMileageShop", ShopTitleText, 640f, 940f);
        var panel = pop.Panel;
        var balance = BalanceRow(panel, "Balance", 340f, "_labelMileageCOunt");
        Paragraph(panel, "HowToEarn", HowToEarnText, 275f, 560f, 1, 20f);
        var items = Ui.Object(panel, "Items", 0f, 195f);
        var grid = items.AddComponent<Grid>();
        grid.CellHeight = ShopRowHeight;
        var allOwned = Caption(panel, "objAllOwned", AllOwnedText, Ui.BodySize, Palette.LeafDeep, 0f, 0f, 540f, bold: true).GameObject;
        allOwned.SetActive(false);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, use.OffShopPop, 0f, -410f);
        return new MileageShopView
        {
            objMileageShop = pop.Root,
            _labelMileageCOunt = new[] { balance },
            gridShopItems = grid,
            objAllOwned = allOwned,
        };
    }
}
