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
    public override IEnumerable<int> TextRows => RowsOf(typeof(FeatureUnlockTexts));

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
        Art(FeatureUnlockArt.BunnyFour, 96, 96),
        Art(FeatureUnlockArt.AutoGet, 96, 96),
        Art(FeatureUnlockArt.PowerUp, 96, 96),
        Art(FeatureUnlockArt.NoAds, 96, 96),
        Art(FeatureUnlockArt.AutoLevelUp, 96, 96),
    ];

    /// <summary>A feature as the shop sells it: its item's name, picture, texts and price, its pop-up's name (none: bought from its item) and operations.</summary>
    private sealed record Item(string Name, string Icon, int NameText, int SentenceText, int Price, string? PopName, Action Buy, Action? Open, Action? Close);

    /// <summary>Builds the five items into the shop's list and the four pop-ups, putting each into the shop's field of its name.</summary>
    public override void Build(SceneLayers layers)
    {
        var shop = GameInappShop.Instance;
        var use = OV_MileageUse.Instance;
        var bunnyFour = new Item("prizeBunnyFour", FeatureUnlockArt.BunnyFour, FeatureUnlockTexts.BunnyFour, FeatureUnlockTexts.BunnyFourSentence,
            OV_MileageUse.PriceBunny4, "prizeBunnyFourPop", use.BuyBunny4, shop.OnBunnyFourPop, shop.OffBunnyFourPop);
        var autoGet = new Item("prizeAutoGet", FeatureUnlockArt.AutoGet, FeatureUnlockTexts.AutoGet, FeatureUnlockTexts.AutoGetSentence,
            OV_MileageUse.PriceAuto, "prizeAutoGetPop", use.BuyAuto, shop.OnAutoGetPopPop, shop.OffAutoGetPoprPop);
        var powerUp = new Item("prizePowerUp", FeatureUnlockArt.PowerUp, FeatureUnlockTexts.PowerUp, FeatureUnlockTexts.PowerUpSentence,
            OV_MileageUse.PriceX2, "prizePowerUpPop", use.BuyX2, shop.OnPowerUpPop, shop.OffPowerUpPop);
        var autoLevelUp = new Item("prizeAutoLevelUp", FeatureUnlockArt.AutoLevelUp, FeatureUnlockTexts.AutoLevelUp, FeatureUnlockTexts.AutoLevelUpSentence,
            OV_MileageUse.PriceAutoLevel, null, use.BuyAutoLevel, null, null);
        var noAds = new Item("prizeNoads", FeatureUnlockArt.NoAds, FeatureUnlockTexts.NoAds, FeatureUnlockTexts.NoAdsSentence,
            OV_MileageUse.PriceNoAds, "prizeNoadsPop", use.BuyNoAds, shop.OnNoAdsPop, shop.OffNoAdsPop);

        // Each item's row, then its pop-up, in the shop's order.
        var list = use.gridShopItems.GameObject;
        var balances = new List<Label>();
        (shop.prizeBunnyFour, var buyBunnyFour) = ShopItem(list, bunnyFour);
        (shop.prizeBunnyFourPop, var unlockBunnyFour, var closeBunnyFour) = FeaturePopup(layers.Popups, bunnyFour, balances);
        (shop.prizeAutoGet, var buyAutoGet) = ShopItem(list, autoGet);
        (shop.prizeAutoGetPop, var unlockAutoGet, var closeAutoGet) = FeaturePopup(layers.Popups, autoGet, balances);
        (shop.prizePowerUp, var buyPowerUp) = ShopItem(list, powerUp);
        (shop.prizePowerUpPop, var unlockPowerUp, var closePowerUp) = FeaturePopup(layers.Popups, powerUp, balances);
        (shop.prizeAutoLevelUp, var buyAutoLevelUp) = ShopItem(list, autoLevelUp);
        (shop.prizeNoads, var buyNoads) = ShopItem(list, noAds);
        (shop.prizeNoadsPop, var unlockNoads, var closeNoads) = FeaturePopup(layers.Popups, noAds, balances);
        use.AddBalanceLabels(balances);

        layers.Keep(new FeatureUnlockView
        {
            BtnBuyBunnyFour = buyBunnyFour,
            BtnBuyAutoGet = buyAutoGet,
            BtnBuyPowerUp = buyPowerUp,
            BtnBuyAutoLevelUp = buyAutoLevelUp,
            BtnBuyNoads = buyNoads,
            BtnUnlockBunnyFour = unlockBunnyFour,
            BtnUnlockAutoGet = unlockAutoGet,
            BtnUnlockPowerUp = unlockPowerUp,
            BtnUnlockNoads = unlockNoads,
            BtnCloseBunnyFour = closeBunnyFour,
            BtnCloseAutoGet = closeAutoGet,
            BtnClosePowerUp = closePowerUp,
            BtnCloseNoads = closeNoads,
        });
    }

    /// <summary>A price control: the mileage token and the points.</summary>
    private static Button PriceButton(GameObject parent, string name, int price, float w, float h, Action onClick, float x, float y)
    {
        var button = Ui.Button(parent, name, "ui_btn_yellow", "", w, h, onClick, x, y);
        Ui.Sprite(button.GameObject, "Token", MileageArt.Icon, 40f, 40f, -w / 2f + 34f, 3f);
        Ui.Label(button.GameObject, "Price", OV_MileageManager.Points(price), 28f, Palette.Text, 18f, 3f, w - 70f, bold: true);
        return button;
    }

    /// <summary>A row of the shop: the feature's picture, name and sentence, and its price control.</summary>
    private static (GameObject Row, Button Buy) ShopItem(GameObject list, Item item)
    {
        var row = Ui.Object(list, item.Name);
        Ui.Panel(row, "Back", 580f, 108f, tint: Palette.CreamDark);
        Ui.Sprite(row, "Icon", item.Icon, 84f, 84f, -236f, 0f);
        Caption(row, "Name", item.NameText, 25f, Palette.Text, -36f, 28f, 300f, TextAlignment.Left, bold: true);
        var sentence = Caption(row, "Sentence", item.SentenceText, 17f, Palette.Text, -36f, -16f, 300f, TextAlignment.Left);
        sentence.Wrap = true;
        sentence.Size = new System.Numerics.Vector2(300f, 46f);
        var buy = PriceButton(row, "BtnBuy", item.Price, 150f, 72f, item.Open ?? item.Buy, 200f, 0f);
        return (row, buy);
    }

    /// <summary>A feature's pop-up: its picture and sentence, the price and the balance (added to <paramref name="balances"/>), unlock and close.</summary>
    private static (GameObject Pop, Button Unlock, Button Close) FeaturePopup(GameObject popups, Item item, List<Label> balances)
    {
        var pop = LocalisedPopup(popups, item.PopName!, item.NameText, 620f, 760f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Shine", "ui_shine", 260f, 260f, 0f, 180f);
        Ui.Sprite(panel, "Icon", item.Icon, 180f, 180f, 0f, 180f);
        Paragraph(panel, "Sentence", item.SentenceText, 20f, 520f, 3);
        balances.Add(MileageFeature.BalanceRow(panel, "Balance", -110f, "_labelMileageCOunt"));
        var unlock = CaptionButton(panel, "BtnUnlock", "ui_btn_yellow", MileageTexts.Unlock, 260f, 110f, item.Buy, -135f, -250f);
        var caption = unlock.GameObject.Find("Label")!;
        caption.LocalPosition = new System.Numerics.Vector3(0f, 20f, 0f);
        Ui.Sprite(unlock.GameObject, "Token", MileageArt.Icon, 34f, 34f, -50f, -22f);
        Ui.Label(unlock.GameObject, "Price", OV_MileageManager.Points(item.Price), 26f, Palette.Text, 20f, -22f, 140f, bold: true);
        var close = CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 210f, 84f, item.Close!, 150f, -250f);
        return (pop.Root, unlock, close);
    }
}
