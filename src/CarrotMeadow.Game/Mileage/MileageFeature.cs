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
    public override IEnumerable<int> TextRows => RowsOf(typeof(MileageTexts));

    public override IEnumerable<Preview> Previews =>
    [
        new("_objMileageBonusPop", () => OV_MileageManager.Instance.OnMileagePop()),
        new("_objOrvoGames", () => OV_MileageManager.Instance.OnOrvoGamePop()),
        new("objMileageShop", () => OV_MileageUse.Instance.OnShopPop()),
    ];

    public override IEnumerable<StoredKey> Keys => [MileageKeys._userMileagePoint, MileageKeys._timeBonusMileage, MileageKeys._boolCanGetFreeMileage, MileageKeys._boolGetMileage];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(MileageArt.Icon, 64, 64),
        Art(MileageArt.ShopIcon, 64, 64),
        Art(MileageArt.Gift, 120, 120),
        Art(MileageArt.Clock, 48, 48),
        Art(MileageArt.PromoSolvine, 240, 120),
        Art(MileageArt.PromoTilehop, 240, 120),
        Art(MileageArt.PromoCarrotMeadow, 240, 120),
        Art(MileageArt.PromoPitlode, 240, 120),
    ];

    /// <summary>The promoted games by slot: banner, name row and tagline row (slot 2 is this game's own page).</summary>
    public static readonly (string Banner, int Name, int Tagline)[] Games =
    {
        (MileageArt.PromoSolvine, MileageTexts.SolvineName, MileageTexts.SolvineTagline),
        (MileageArt.PromoTilehop, MileageTexts.TilehopName, MileageTexts.TilehopTagline),
        (MileageArt.PromoCarrotMeadow, MileageTexts.CarrotMeadowName, MileageTexts.CarrotMeadowTagline),
        (MileageArt.PromoPitlode, MileageTexts.PitlodeName, MileageTexts.PitlodeTagline),
    };

    /// <summary>Height of one row of the shop's list.</summary>
    public const float ShopRowHeight = 116f;

    // The feature objects are shared by every game of the process (tests run games side by side), so they
    // keep no state: the managers are found again in the game being built.
    public override void CreateManagers(SceneLayers layers)
    {
        // The managers depend on each other once started: OV_MileageManager loads its points and
        // calls OV_MileageUse, then asks OV_ReconnectTime for the time away. Leaving one out
        // breaks that start, not just its own pop-up.
        Ui.Object(layers.Managers, "OV_ReconnectTime").AddComponent<OV_ReconnectTime>();
        Ui.Object(layers.Managers, "OV_MileageManager").AddComponent<OV_MileageManager>();
        Ui.Object(layers.Managers, "OV_MileageUse").AddComponent<OV_MileageUse>();
    }

    /// <summary>Builds the three pop-ups and the two controls, putting every widget into the managers' fields of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var mileage = OV_MileageManager.Instance;
        var use = OV_MileageUse.Instance;
        var (freeBonus, games, closeMileage) = BuildMileagePopup(layers, mileage);
        var (visits, closeGames) = BuildGamesPopup(layers, mileage);
        var closeShop = BuildShop(layers, use);
        layers.Keep(new MileageView
        {
            BtnMileage = layers.Menu.Button(MenuSlot.Mileage, "BtnMileage", MileageArt.Icon, MileageTexts.Title, mileage.OnMileagePop),
            BtnMileageShop = layers.Menu.Button(MenuSlot.MileageShop, "BtnMileageShop", MileageArt.ShopIcon, MileageTexts.Shop, use.OnShopPop),
            BtnFreeBonus = freeBonus,
            BtnGames = games,
            BtnGo = visits,
            BtnCloseMileage = closeMileage,
            BtnCloseGames = closeGames,
            BtnCloseShop = closeShop,
        });
    }

    /// <summary>The balance row of a pop-up: the mileage token, a caption and the points.</summary>
    public static Label BalanceRow(GameObject parent, string name, float y, string labelName)
    {
        var row = Ui.Object(parent, name, 0f, y);
        Ui.Panel(row, "Back", 460f, 76f, tint: Palette.CreamDark);
        Ui.Sprite(row, "Token", MileageArt.Icon, 56f, 56f, -185f, 0f);
        Caption(row, "Caption", MileageTexts.YourPoints, Ui.SmallSize, Palette.Text, -45f, 0f, 200f, TextAlignment.Left);
        return Ui.Label(row, labelName, "0", Ui.BodySize, Palette.CarrotDeep, 140f, 0f, 160f, TextAlignment.Right, bold: true);
    }

    /// <summary>The mileage pop-up with the balance and the free bonus; gives its free bonus's collect, its control to the promoted games and its close control.</summary>
    private static (Button FreeBonus, Button Games, Button Close) BuildMileagePopup(SceneLayers layers, OV_MileageManager m)
    {
        var pop = LocalisedPopup(layers.Popups, "_objMileageBonusPop", MileageTexts.Title, 620f, 860f);
        m._objMileageBonusPop = pop.Root;
        var panel = pop.Panel;

        var balance = Ui.Object(panel, "Balance", 0f, 270f);
        Ui.Sprite(balance, "Token", MileageArt.Icon, 96f, 96f, -170f, 0f);
        Caption(balance, "Caption", MileageTexts.YourPoints, Ui.SmallSize, Palette.Text, 40f, 30f, 300f);
        m._labelUserMileage = Ui.Label(balance, "_labelUserMileage", "0", 52f, Palette.CarrotDeep, 40f, -18f, 300f, bold: true);
        Paragraph(panel, "PlayTime", MileageTexts.PlayTime, 170f, 540f, 1, Ui.SmallSize);

        var bonus = Ui.Object(panel, "FreeBonus", 0f, -10f);
        Ui.Panel(bonus, "Back", 560f, 250f, tint: Palette.CreamDark);
        Ui.Sprite(bonus, "Gift", MileageArt.Gift, 120f, 120f, -190f, 10f);
        Caption(bonus, "Caption", MileageTexts.FreeBonus, Ui.BodySize, Palette.Text, 60f, 85f, 360f, bold: true);
        var how = Paragraph(bonus, "How", MileageTexts.FreeBonusHow, 30f, 360f, 2, 21f);
        how.GameObject.LocalPosition = new System.Numerics.Vector3(60f, 28f, 0f);
        var collect = CaptionButton(bonus, "BtnCollect", "ui_btn_yellow", PopupTexts.Collect, 300f, 84f, m.GetTimeBonusMileage, 60f, -62f);
        // While the countdown runs, a cover with the time left lies over the collect control.
        var canGet = Ui.Sprite(bonus, "_objCanGetBtn", "ui_btn_gray_popup", 300f, 84f, 60f, -62f);
        m._objCanGetBtn = canGet.GameObject;
        canGet.SliceBorder = 24f;
        canGet.GameObject.AddComponent<Button>();
        Ui.Sprite(canGet.GameObject, "Clock", MileageArt.Clock, 40f, 40f, -112f, 4f);
        Caption(canGet.GameObject, "Caption", MileageTexts.NextBonus, 18f, Palette.Text, 20f, 18f, 220f);
        m._labelTimeBonus = Ui.Label(canGet.GameObject, "_labelTimeBonus", "", 28f, Palette.Text, 20f, -12f, 220f, bold: true);

        var games = CaptionButton(panel, "BtnGames", "ui_btn_green1", MileageTexts.VisitGames, 260f, 90f, m.OnOrvoGamePop, -140f, -220f);
        CaptionButton(panel, "BtnShop", "ui_btn_yellow", MileageTexts.Shop, 260f, 90f, () => OV_MileageUse.Instance.OnShopPop(), 140f, -220f);
        var close = CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, m.OffMileagePop, 0f, -340f);
        return (collect, games, close);
    }

    /// <summary>The promoted games' pop-up with its four slots; gives each slot's visit control and the close control.</summary>
    private static (Button[] Visits, Button Close) BuildGamesPopup(SceneLayers layers, OV_MileageManager m)
    {
        var pop = LocalisedPopup(layers.Popups, "_objOrvoGames", MileageTexts.GamesTitle, 640f, 900f);
        m._objOrvoGames = pop.Root;
        var panel = pop.Panel;
        Paragraph(panel, "How", MileageTexts.GamesHow, 320f, 540f, 2, Ui.SmallSize);
        m._objGameSlotCover = new GameObject[Games.Length];
        m._labelGetState = new Label[Games.Length];
        var visits = new Button[Games.Length];
        for (var i = 0; i < Games.Length; i++)
        {
            var slotIndex = i;
            var (banner, name, tagline) = Games[i];
            var slot = Ui.Object(panel, "Slot" + i, i % 2 == 0 ? -148f : 148f, i < 2 ? 120f : -170f);
            Ui.Panel(slot, "Back", 284f, 276f, tint: Palette.CreamDark);
            Ui.Sprite(slot, "Banner", banner, 250f, 125f, 0f, 54f);
            Caption(slot, "Name", name, 26f, Palette.Text, 0f, -22f, 260f, bold: true);
            Caption(slot, "Tagline", tagline, 18f, Palette.Text, 0f, -50f, 266f);
            var go = visits[i] = Ui.Button(slot, "BtnGo", "ui_btn_green1", " ", 200f, 62f, () => m.GotoPage(slotIndex), 0f, -98f);
            var state = m._labelGetState[i] = go.GameObject.Find("Label")!.GetComponent<Label>()!;
            state.GameObject.Name = "_labelGetState";
            state.FontSize = 26f;
            Ui.Panel(slot, "PointsBadge", 124f, 32f, 78f, 120f, Palette.LeafDeep);
            Caption(slot, "Points", MileageTexts.GamePoints, 18f, Palette.TextLight, 78f, 120f, 120f, bold: true);
            // A claimed slot is covered: its points are paid once.
            var cover = Ui.Sprite(slot, "_objGameSlotCover", "ui_panel", 284f, 276f, tint: Palette.Cover);
            m._objGameSlotCover[i] = cover.GameObject;
            cover.SliceBorder = 32f;
            cover.GameObject.AddComponent<Button>();
            Ui.Sprite(cover.GameObject, "Check", "ui_check", 72f, 72f, 0f, 20f);
            cover.GameObject.SetActive(false);
        }
        return (visits, CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, m.OffOrvoGamePop, 0f, -380f));
    }

    /// <summary>The mileage shop with its balance and its list (the items come with the feature unlocks); gives its close control.</summary>
    private static Button BuildShop(SceneLayers layers, OV_MileageUse use)
    {
        var pop = LocalisedPopup(layers.Popups, "objMileageShop", MileageTexts.ShopTitle, 640f, 940f);
        use.objMileageShop = pop.Root;
        var panel = pop.Panel;
        use._labelMileageCOunt = [BalanceRow(panel, "Balance", 340f, "_labelMileageCOunt")];
        Paragraph(panel, "HowToEarn", MileageTexts.HowToEarn, 275f, 560f, 1, 20f);
        var items = Ui.Object(panel, "Items", 0f, 195f);
        use.gridShopItems = items.AddComponent<Grid>();
        use.gridShopItems.CellHeight = ShopRowHeight;
        use.objAllOwned = Caption(panel, "objAllOwned", MileageTexts.AllOwned, Ui.BodySize, Palette.LeafDeep, 0f, 0f, 540f, bold: true).GameObject;
        use.objAllOwned.SetActive(false);
        return CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, use.OffShopPop, 0f, -410f);
    }
}
