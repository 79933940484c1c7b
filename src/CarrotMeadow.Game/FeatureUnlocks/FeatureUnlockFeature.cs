using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.FeatureUnlocks;

/// <summary>
/// The five features' items in the mileage shop ("prizeBunnyFour", ...) and the pop-ups of four of them
/// ("prizeBunnyFourPop", ...), each saying what its feature does. An item's price opens the feature's
/// pop-up, whose unlock control buys it; the automatic level-up, which has no pop-up, is bought from its item.
/// </summary>
public sealed class FeatureUnlockFeature : GameFeature
{
    public override IEnumerable<int> TextRows =>
        // Each feature's name and, in the row after it, its sentence.
        new[] { BunnyFourName, AutoGetName, PowerUpName, NoAdsName, AutoLevelUpName }.SelectMany(name => new[] { name, name + 1 });

    public override IEnumerable<Preview> Previews =>
    [
        new("prizeBunnyFourPop", () => Price(GameInappShop.Instance.OnBunnyFourPop)),
        new("prizeAutoGetPop", () => Price(GameInappShop.Instance.OnAutoGetPopPop)),
        new("prizePowerUpPop", () => Price(GameInappShop.Instance.OnPowerUpPop)),
        new("prizeNoadsPop", () => Price(GameInappShop.Instance.OnNoAdsPop)),
    ];

    /// <summary>A feature's pop-up opened at start shows the points held, as the shop shows them.</summary>
    private static void Price(Action open)
    {
        OV_MileageUse.Instance.StringUpdate();
        open();
    }

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("feature_bunny4", 96, 96),
        Art("feature_autoget", 96, 96),
        Art("feature_powerup", 96, 96),
        Art("feature_noads", 96, 96),
        Art("feature_autolevel", 96, 96),
    ];

    // Rows of table "string": each feature's name, then its sentence.
    public const int BunnyFourName = 3600;
    public const int AutoGetName = 3602;
    public const int PowerUpName = 3604;
    public const int NoAdsName = 3606;
    public const int AutoLevelUpName = 3608;

    private sealed record Item(string Name, string Icon, int NameText, int Price, string? PopName, Action Buy, Action? Open, Action? Close);

    public override void Build(SceneLayers layers)
    {
        var shop = GameInappShop.Instance;
        var use = OV_MileageUse.Instance;
        Item[] items =
        {
            new("prizeBunnyFour", "feature_bunny4", BunnyFourName, OV_MileageUse.PriceBunny4, "prizeBunnyFourPop", use.BuyBunny4, shop.OnBunnyFourPop, shop.OffBunnyFourPop),
            new("prizeAutoGet", "feature_autoget", AutoGetName, OV_MileageUse.PriceAuto, "prizeAutoGetPop", use.BuyAuto, shop.OnAutoGetPopPop, shop.OffAutoGetPoprPop),
            new("prizePowerUp", "feature_powerup", PowerUpName, OV_MileageUse.PriceX2, "prizePowerUpPop", use.BuyX2, shop.OnPowerUpPop, shop.OffPowerUpPop),
            new("prizeAutoLevelUp", "feature_autolevel", AutoLevelUpName, OV_MileageUse.PriceAutoLevel, null, use.BuyAutoLevel, null, null),
            new("prizeNoads", "feature_noads", NoAdsName, OV_MileageUse.PriceNoAds, "prizeNoadsPop", use.BuyNoAds, shop.OnNoAdsPop, shop.OffNoAdsPop),
        };

        var list = use.gridShopItems.GameObject;
        var rows = new Dictionary<string, GameObject>();
        var pops = new Dictionary<string, GameObject>();
        var balances = new List<Label>();
        foreach (var item in items)
        {
            rows[item.Name] = ShopItem(list, item);
            if (item.PopName == null) continue;
            var (pop, balance) = FeaturePopup(layers.Popups, item);
            pops[item.PopName] = pop;
            balances.Add(balance);
        }
        use.AddBalanceLabels(balances);

        shop.Attach(layers.Keep(new FeatureUnlockView
        {
            prizeBunnyFour = rows["prizeBunnyFour"],
            prizeAutoGet = rows["prizeAutoGet"],
            prizePowerUp = rows["prizePowerUp"],
            prizeAutoLevelUp = rows["prizeAutoLevelUp"],
            prizeNoads = rows["prizeNoads"],
            prizeBunnyFourPop = pops["prizeBunnyFourPop"],
            prizeAutoGetPop = pops["prizeAutoGetPop"],
            prizePowerUpPop = pops["prizePowerUpPop"],
            prizeNoadsPop = pops["prizeNoadsPop"],
        }));
    }

    /// <summary>A price control: the mileage token and the points.</summary>
    private static Button PriceButton(GameObject parent, string name, int price, float w, float h, Action onClick, float x, float y)
    {
        var button = Ui.Button(parent, name, "ui_btn_yellow", "", w, h, onClick, x, y);
        Ui.Sprite(button.GameObject, "Token", "mileage_icon", 40f, 40f, -w / 2f + 34f, 3f);
        Ui.Label(button.GameObject, "Price", OV_MileageManager.Points(price), 28f, Palette.Text, 18f, 3f, w - 70f, bold: true);
        return button;
    }

    /// <summary>A row of the shop: the feature's picture, name and sentence, and its price.</summary>
    private static GameObject ShopItem(GameObject list, Item item)
    {
        var row = Ui.Object(list, item.Name);
        Ui.Panel(row, "Back", 580f, 108f, tint: Palette.CreamDark);
        Ui.Sprite(row, "Icon", item.Icon, 84f, 84f, -236f, 0f);
        Caption(row, "Name", item.NameText, 25f, Palette.Text, -36f, 28f, 300f, TextAlignment.Left, bold: true);
        var sentence = Caption(row, "Sentence", item.NameText + 1, 17f, Palette.Text, -36f, -16f, 300f, TextAlignment.Left);
        sentence.Wrap = true;
        sentence.Size = new System.Numerics.Vector2(300f, 46f);
        PriceButton(row, "BtnBuy", item.Price, 150f, 72f, item.Open ?? item.Buy, 200f, 0f);
        return row;
    }

    /// <summary>A feature's pop-up: its picture and sentence, the price and the balance, unlock and close.</summary>
    private static (GameObject Pop, Label Balance) FeaturePopup(GameObject popups, Item item)
    {
        var pop = LocalisedPopup(popups, item.PopName!, item.NameText, 620f, 760f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 260f, 260f, 0f, 180f);
        Ui.Sprite(panel, "Icon", item.Icon, 180f, 180f, 0f, 180f);
        Paragraph(panel, "Sentence", item.NameText + 1, 20f, 520f, 3);
        var balance = MileageFeature.BalanceRow(panel, "Balance", -110f, "_labelMileageCOunt");
        var unlock = CaptionButton(panel, "BtnUnlock", "ui_btn_yellow", MileageFeature.UnlockText, 260f, 110f, item.Buy, -135f, -250f);
        var caption = unlock.GameObject.Find("Label")!;
        caption.LocalPosition = new System.Numerics.Vector3(0f, 20f, 0f);
        Ui.Sprite(unlock.GameObject, "Token", "mileage_icon", 34f, 34f, -50f, -22f);
        Ui.Label(unlock.GameObject, "Price", OV_MileageManager.Points(item.Price), 26f, Palette.Text, 20f, -22f, 140f, bold: true);
        CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 210f, 84f, item.Close!, 150f, -250f);
        return (pop.Root, balance);
    }
}
