using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Mileage;

/// <summary>
/// The mileage shop: five features bought with mileage points, and the labels that show the balance in
/// the shop. A feature already owned is not sold again.
/// </summary>
public sealed class OV_MileageUse : Behaviour
{
    public static OV_MileageUse Instance => ManagerAccess.Current<OV_MileageUse>();

    public const int PriceBunny4 = 2000;
    public const int PriceAuto = 2000;
    public const int PriceX2 = 3000;
    public const int PriceNoAds = 3000;
    public const int PriceAutoLevel = 1000;

    // The shop's objects and widgets: MileageFeature.Build puts each into its field, and the feature unlocks
    // add their pop-ups' balances (the wiring test names one left empty).
    /// <summary>Labels that show the balance in the shop and in the features' pop-ups.</summary>
    public Label[] _labelMileageCOunt = Array.Empty<Label>();
    public GameObject objMileageShop = null!;
    /// <summary>The list of the shop's items, laid out again when an item hides.</summary>
    public Grid gridShopItems = null!;
    /// <summary>Shown when every item is owned.</summary>
    public GameObject objAllOwned = null!;

    /// <summary>More labels that show the balance (the feature pop-ups').</summary>
    public void AddBalanceLabels(IEnumerable<Label> labels) => _labelMileageCOunt = _labelMileageCOunt.Concat(labels).ToArray();

    public void OnShopPop()
    {
        objMileageShop.SetActive(true);
        StringUpdate();
    }

    public void OffShopPop() => objMileageShop.SetActive(false);

    public void BuyBunny4() => Buy(PriceBunny4, Shop.boolBuyBunnyFour, Shop.BuySuccesBunnyFour);
    public void BuyAuto() => Buy(PriceAuto, Shop.boolBuyAutoGet, Shop.BuySuccesAutoGetPop);
    public void BuyX2() => Buy(PriceX2, Shop.boolBuyPowerUp, Shop.BuySuccesPowerUpPop);
    public void BuyNoAds() => Buy(PriceNoAds, Shop.boolNoads, Shop.BuySuccesNoAdsPop);

    public void BuyAutoLevel()
    {
        Buy(PriceAutoLevel, Shop.boolBuyAutoLevelUp, Shop.BuySuccesAutoLevelupPop);
        // Its unlock closes no pop-up, so its shop item is hidden here.
        Shop.OffBtn();
        StringUpdate();
    }

    /// <summary>Unlocks a feature not yet owned when the balance reaches its price, then takes the points.</summary>
    private void Buy(int price, bool owned, Action unlock)
    {
        var mileage = OV_MileageManager.Instance;
        if (owned) return;
        if (mileage._userMileagePoint < price)
        {
            Popups.ShortNotice.Instance.Show(MileageTexts.ShortOfPoints, OV_MileageManager.Points(price - mileage._userMileagePoint));
            return;
        }
        unlock();
        mileage.UseMileage(price);
        StringUpdate();
    }

    /// <summary>The balance on every label of the shop; the list closes the gaps of hidden items.</summary>
    public void StringUpdate()
    {
        var text = OV_MileageManager.Points(OV_MileageManager.Instance._userMileagePoint);
        foreach (var label in _labelMileageCOunt) label.Text = text;
        gridShopItems.Reposition();
        objAllOwned.SetActive(!gridShopItems.GameObject.Children.Any(c => c.ActiveSelf));
    }

    private static GameInappShop Shop => GameInappShop.Instance;
}
