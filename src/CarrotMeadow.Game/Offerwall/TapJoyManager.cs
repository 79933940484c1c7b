using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.Popups;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// The link to the offerwall service: opens the placement "MileageBtnClick" and turns the currency the
/// player earns there into mileage points, one point per unit.
/// </summary>
public sealed class TapJoyManager : Behaviour
{
    public static TapJoyManager Instance => ManagerAccess.Current<TapJoyManager>();

    /// <summary>The offerwall placement opened by the offerwall control.</summary>
    public const string Placement = "MileageBtnClick";
    /// <summary>Seconds after the offerwall closes until the balance is asked for.</summary>
    public const float CheckDelay = 2f;

    private IOfferwallService? _placementsOf;
    private IOfferwallService? _currencyOf;

    /// <summary>The offerwall service, when the host has one.</summary>
    private bool TryGetService(out IOfferwallService service)
    {
        service = Runtime.Services.Offerwall!;
        return service != null;
    }

    protected override void Awake()
    {
        // The placement handlers stay subscribed for the life of the object.
        if (!TryGetService(out var service)) return;
        _placementsOf = service;
        service.PlacementRequestSucceeded += HandlePlacementRequestSuccess;
        service.PlacementRequestFailed += HandlePlacementRequestFailure;
        service.PlacementContentReady += HandlePlacementContentReady;
        service.PlacementContentShown += HandlePlacementContentShow;
        service.PlacementContentDismissed += HandlePlacementContentDismiss;
    }

    protected override void OnEnable()
    {
        if (!TryGetService(out var service) || _currencyOf != null) return;
        _currencyOf = service;
        service.CurrencyBalanceReceived += HandleGetCurrencyBalanceResponse;
        service.CurrencyBalanceFailed += HandleGetCurrencyBalanceResponseFailure;
        service.CurrencyEarned += HandleEarnedCurrency;
    }

    protected override void OnDisable()
    {
        if (_currencyOf == null) return;
        _currencyOf.CurrencyBalanceReceived -= HandleGetCurrencyBalanceResponse;
        _currencyOf.CurrencyBalanceFailed -= HandleGetCurrencyBalanceResponseFailure;
        _currencyOf.CurrencyEarned -= HandleEarnedCurrency;
        _currencyOf = null;
    }

    protected override void OnDestroy()
    {
        if (_placementsOf == null) return;
        _placementsOf.PlacementRequestSucceeded -= HandlePlacementRequestSuccess;
        _placementsOf.PlacementRequestFailed -= HandlePlacementRequestFailure;
        _placementsOf.PlacementContentReady -= HandlePlacementContentReady;
        _placementsOf.PlacementContentShown -= HandlePlacementContentShow;
        _placementsOf.PlacementContentDismissed -= HandlePlacementContentDismiss;
        _placementsOf = null;
    }

    /// <summary>The offerwall control: asks for the placement's content when the service is connected.</summary>
    public void OnConnectTapjoy()
    {
        if (!TryGetService(out var service))
        {
            Runtime.Log.Warning("There is no offerwall service; the offerwall cannot open.");
            TellNotOpened();
            return;
        }
        var placement = service.CreatePlacement(Placement);
        if (service.IsConnected) placement.RequestContent();
        else
        {
            Runtime.Log.Warning("Tapjoy must be connected before you can request content.");
            TellNotOpened();
        }
    }

    /// <summary>Says in the short notice that the offerwall control opened nothing.</summary>
    private static void TellNotOpened() => ShortNotice.Instance.Show(OfferwallTexts.NotOpened);

    /// <summary>Asks the service for the currency balance (a timed call after the offerwall closes).</summary>
    public void Check()
    {
        if (TryGetService(out var service)) service.GetCurrencyBalance();
    }

    public void HandlePlacementRequestSuccess(IOfferwallPlacement placement) =>
        Runtime.Log.Info(placement.Name + " success");

    public void HandlePlacementRequestFailure(IOfferwallPlacement placement, string error)
    {
        Runtime.Log.Info(placement.Name + " failed : " + error);
        TellNotOpened();
    }

    public void HandlePlacementContentReady(IOfferwallPlacement placement)
    {
        if (placement.IsContentReady) placement.ShowContent();
        else Runtime.Log.Info(placement.Name + " ready failed");
    }

    public void HandlePlacementContentShow(IOfferwallPlacement placement) =>
        Runtime.Log.Info(placement.Name + " show");

    public void HandlePlacementContentDismiss(IOfferwallPlacement placement)
    {
        Runtime.Log.Info(placement.Name + " dismiss");
        Invoke(nameof(Check), CheckDelay);
    }

    public void HandleGetCurrencyBalanceResponse(string currencyName, int balance) =>
        Runtime.Log.Info("currencyName: " + currencyName + ", balance: " + balance);

    public void HandleGetCurrencyBalanceResponseFailure(string error) =>
        Runtime.Log.Info("GetCurrencyBalance error: " + error);

    /// <summary>
    /// Earned currency becomes mileage points, one per unit. An amount of 0 or less is ignored (it would take
    /// points away), and the balance stops at the largest 32-bit value instead of wrapping.
    /// </summary>
    public void HandleEarnedCurrency(string currencyName, int amount)
    {
        Runtime.Log.Info("currencyName: " + currencyName + ", amount: " + amount);
        if (amount <= 0)
        {
            Runtime.Log.Warning("Earned currency of " + amount + " is ignored: only a positive amount pays mileage points.");
            return;
        }
        var mileage = OV_MileageManager.Instance;
        var room = int.MaxValue - (long)mileage._userMileagePoint;
        if (room <= 0)
        {
            Runtime.Log.Warning("The mileage balance is full; earned currency of " + amount + " is not added.");
            return;
        }
        if (amount > room)
        {
            Runtime.Log.Warning("Earned currency of " + amount + " would overflow the mileage balance; " + room + " points are added.");
            amount = (int)room;
        }
        mileage.GetMileage(amount);
    }
}
