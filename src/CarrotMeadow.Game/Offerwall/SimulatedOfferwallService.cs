using System.Globalization;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>How content requests of the simulated offerwall end.</summary>
public enum OfferwallContentMode
{
    /// <summary>Content is ready <see cref="SimulatedOfferwallService.ContentSeconds"/> after the request.</summary>
    Simulated,
    /// <summary>Content is ready in the frame after the request.</summary>
    Instant,
    /// <summary>Every request fails.</summary>
    Never,
}

/// <summary>
/// An offerwall that runs inside the game: it connects by itself shortly after it is installed, loads a
/// placement's content after a short time and shows its own screen (widgets drawn over the game) listing a
/// few offers. An offer completes only when the game's own state shows the player did it; its collect control
/// then pays its points once through the earned-currency event, and the offer shows as done. Its state (done
/// offers, balance, rewarded ads watched) is kept in the settings store under its own keys; nothing leaves
/// the machine. Every event is raised from the frame loop.
/// </summary>
public sealed class SimulatedOfferwallService : IOfferwallService
{
    public const string CurrencyName = "Mileage";

    private sealed class Placement : IOfferwallPlacement
    {
        private readonly SimulatedOfferwallService _service;
        public Placement(SimulatedOfferwallService service, string name) { _service = service; Name = name; }
        public string Name { get; }
        public bool Requested;
        public float LoadLeft;
        public bool Ready;
        public void RequestContent() => _service.Request(this);
        public bool IsContentReady => Ready;
        public void ShowContent() => _service.Show(this);
    }

    private readonly GameRuntime _runtime;
    private readonly Queue<Action> _pendingEvents = new();
    private readonly List<Placement> _placements = new();
    private readonly HashSet<string> _done = new(StringComparer.Ordinal);
    private OfferwallScreens? _screens;
    private IAdvertisingService? _watchedAds;
    private float _connectLeft;
    private bool _connecting;
    private Placement? _showing;
    private int _adsWatched;

    public SimulatedOfferwallService(GameRuntime runtime, IReadOnlyList<OfferwallOffer>? offers = null)
    {
        _runtime = runtime;
        Offers = offers ?? OfferwallOffers.Default;
    }

    // ---------------------------------------------------------------- settings and test controls

    public IReadOnlyList<OfferwallOffer> Offers { get; }
    /// <summary>Frame time from the install to the connection.</summary>
    public float ConnectSeconds { get; set; } = 1f;
    /// <summary>When set, the service never connects.</summary>
    public bool NeverConnects { get; set; }
    public OfferwallContentMode ContentMode { get; set; } = OfferwallContentMode.Simulated;
    /// <summary>Frame time a content request takes.</summary>
    public float ContentSeconds { get; set; } = 0.8f;

    /// <summary>Connects at once (a test shortcut past the waiting).</summary>
    public void ConnectNow() { _connecting = false; IsConnected = !NeverConnects; }
    /// <summary>Drops the connection (as if the network went away).</summary>
    public void Disconnect() { _connecting = false; IsConnected = false; }

    /// <summary>The placement whose content is showing, or null.</summary>
    public string? ShowingPlacement => _showing?.Name;
    public int Balance { get; private set; }
    public int RewardedAdsWatched => _adsWatched;
    public bool IsDone(string offerId) => _done.Contains(offerId);

    /// <summary>The offer's progress now, capped at its target.</summary>
    public int ProgressOf(OfferwallOffer offer) => Math.Clamp(offer.Progress(new OfferwallGameState(_runtime, _adsWatched)), 0, offer.Target);

    public bool IsComplete(OfferwallOffer offer) => ProgressOf(offer) >= offer.Target;

    /// <summary>The collect control of an offer: pays it once when the player did it. False when nothing was paid.</summary>
    public bool Collect(string offerId)
    {
        var offer = Offers.FirstOrDefault(o => o.Id == offerId);
        if (offer == null || _done.Contains(offerId) || !IsComplete(offer)) return false;
        _done.Add(offerId);
        offer.Done.Write(_runtime.Settings, true);
        Balance = (int)Math.Min(int.MaxValue, (long)Balance + offer.Points);
        OfferwallKeys.offerwall_balance.Write(_runtime.Settings, Balance);
        _pendingEvents.Enqueue(() => CurrencyEarned?.Invoke(CurrencyName, offer.Points));
        _screens?.Refresh();
        return true;
    }

    /// <summary>Closes the showing offerwall screen; the dismissed event follows in the next frame.</summary>
    public bool Dismiss()
    {
        if (_showing == null)
        {
            // A screen shown by hand (the developer option) only closes.
            if (_screens == null || !_screens.Screen.ActiveSelf) return false;
            _screens.Close();
            return false;
        }
        var placement = _showing;
        _showing = null;
        _screens?.Close();
        _pendingEvents.Enqueue(() => PlacementContentDismissed?.Invoke(placement));
        return true;
    }

    /// <summary>The objects of the offerwall screen (null before <see cref="Install"/>).</summary>
    public GameObject? Layer => _screens?.GameObject;
    public OfferwallScreens? Screens => _screens;

    /// <summary>
    /// Puts the service's screen over the game as the last object of the canvas, reads its stored state and
    /// starts connecting. The host calls it once the scene is built.
    /// </summary>
    public void Install()
    {
        if (_screens != null) return;
        LoadState();
        var parent = _runtime.Find("Canvas") ?? _runtime.Root;
        var layer = _runtime.CreateObject("OfferwallScreens", parent);
        _screens = layer.AddComponent<OfferwallScreens>();
        _screens.Build(this);
        _connectLeft = ConnectSeconds;
        _connecting = !NeverConnects && !IsConnected;
        WatchAds();
    }

    // ---------------------------------------------------------------- IOfferwallService

    public bool IsConnected { get; private set; }

    public IOfferwallPlacement CreatePlacement(string name)
    {
        var placement = new Placement(this, name);
        _placements.Add(placement);
        if (_placements.Count > 16) _placements.RemoveAt(0); // old requests are forgotten
        return placement;
    }

    public void GetCurrencyBalance()
    {
        if (!IsConnected) _pendingEvents.Enqueue(() => CurrencyBalanceFailed?.Invoke("The offerwall is not connected."));
        else
        {
            var balance = Balance;
            _pendingEvents.Enqueue(() => CurrencyBalanceReceived?.Invoke(CurrencyName, balance));
        }
    }

    public event Action<IOfferwallPlacement>? PlacementRequestSucceeded;
    public event Action<IOfferwallPlacement, string>? PlacementRequestFailed;
    public event Action<IOfferwallPlacement>? PlacementContentReady;
    public event Action<IOfferwallPlacement>? PlacementContentShown;
    public event Action<IOfferwallPlacement>? PlacementContentDismissed;
    public event Action<string, int>? CurrencyBalanceReceived;
    public event Action<string>? CurrencyBalanceFailed;
    public event Action<string, int>? CurrencyEarned;

    // ---------------------------------------------------------------- inner working

    private void Request(Placement placement)
    {
        if (!IsConnected)
        {
            _pendingEvents.Enqueue(() => PlacementRequestFailed?.Invoke(placement, "not connected"));
            return;
        }
        if (ContentMode == OfferwallContentMode.Never)
        {
            _pendingEvents.Enqueue(() => PlacementRequestFailed?.Invoke(placement, "no content"));
            return;
        }
        placement.Requested = true;
        placement.Ready = false;
        placement.LoadLeft = ContentMode == OfferwallContentMode.Instant ? 0f : ContentSeconds;
        _pendingEvents.Enqueue(() => PlacementRequestSucceeded?.Invoke(placement));
    }

    private void Show(Placement placement)
    {
        if (!placement.Ready)
        {
            _runtime.Log.Info("Offerwall content of " + placement.Name + " is not ready; nothing shown.");
            return;
        }
        if (_showing != null)
        {
            _runtime.Log.Warning("The offerwall is already showing; the request is ignored.");
            return;
        }
        placement.Ready = false;
        _showing = placement;
        _screens?.Open();
        _pendingEvents.Enqueue(() => PlacementContentShown?.Invoke(placement));
    }

    private void WatchAds()
    {
        var ads = _runtime.Services.Ads;
        if (ads == null || ReferenceEquals(ads, _watchedAds)) return;
        if (_watchedAds != null) _watchedAds.RewardedCompleted -= OnRewardedCompleted;
        _watchedAds = ads;
        ads.RewardedCompleted += OnRewardedCompleted;
    }

    private void OnRewardedCompleted(AdNetwork network, string placement)
    {
        if (_adsWatched == int.MaxValue) return;
        _adsWatched++;
        OfferwallKeys.offerwall_adsWatched.Write(_runtime.Settings, _adsWatched);
    }

    /// <summary>
    /// Reads the stored state through its keys (each offer's done flag is its own): a damaged value gives the
    /// key's error line and starts again, at 0 or with the offer open.
    /// </summary>
    private void LoadState()
    {
        var store = _runtime.Settings;
        var log = _runtime.Log;
        Balance = OfferwallKeys.offerwall_balance.Read(store, log);
        _adsWatched = OfferwallKeys.offerwall_adsWatched.Read(store, log);
        _done.Clear();
        foreach (var offer in Offers)
            if (offer.Done.Read(store, log))
                _done.Add(offer.Id);
    }

    /// <summary>One frame of the service: the connection, content loads, the screen, then the queued events.</summary>
    internal void Tick(float dt)
    {
        WatchAds();
        if (_connecting)
        {
            _connectLeft -= dt;
            if (_connectLeft <= 0f)
            {
                _connecting = false;
                IsConnected = true;
                _runtime.Log.Info("The offerwall is connected.");
            }
        }
        foreach (var placement in _placements)
        {
            if (!placement.Requested) continue;
            placement.LoadLeft -= dt;
            if (placement.LoadLeft > 0f && ContentMode == OfferwallContentMode.Simulated) continue;
            placement.Requested = false;
            placement.Ready = true;
            var p = placement;
            _pendingEvents.Enqueue(() => PlacementContentReady?.Invoke(p));
        }
        if (_screens != null && _screens.Screen.ActiveSelf) _screens.Refresh();
        // Events queued by a handler run in the next frame.
        for (var n = _pendingEvents.Count; n > 0; n--) _pendingEvents.Dequeue()();
    }

    internal static string ProgressText(int progress, int target) =>
        progress.ToString(CultureInfo.InvariantCulture) + " / " + target.ToString(CultureInfo.InvariantCulture);
}
