using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

/// <summary>How loads of the simulated ad networks end.</summary>
public enum AdFillMode
{
    /// <summary>A load takes <see cref="SimulatedAdService.LoadSeconds"/> of frame time and fails now and then.</summary>
    Simulated,
    /// <summary>Every load fills at once, inside the load call.</summary>
    Instant,
    /// <summary>Every load fails.</summary>
    Never,
}

/// <summary>What the simulated service is showing over the game.</summary>
public enum ShowingAdKind { None, Interstitial, Rewarded }

/// <summary>
/// An advertising service that plays its own ads: two networks, each with a banner, interstitials and rewarded
/// ads. Loads take frame time and can fail; a shown ad is a full-screen overlay drawn over the game (which
/// keeps running under it). A rewarded ad counts down, then offers a close control that completes it; its skip
/// control skips it. An interstitial only has a close control. The banner is a strip along the bottom of the
/// canvas. The screens say "Ad" (in the game's language) and never name a network. Every event is raised from
/// the frame loop.
/// </summary>
public sealed class SimulatedAdService : IAdvertisingService
{
    /// <summary>The placement passed with every event (the game only uses each network's default one).</summary>
    public const string DefaultPlacement = "Default";

    private enum LoadState { Empty, Loading, Ready }

    private sealed class Slot
    {
        public LoadState State;
        public float LoadLeft;
    }

    private readonly GameRuntime _runtime;
    private readonly Random _random;
    private readonly Dictionary<(AdNetwork, bool Rewarded), Slot> _slots = new();
    private readonly Queue<Action> _pendingEvents = new();
    private AdScreens? _screens;

    public SimulatedAdService(GameRuntime runtime, int seed = 7)
    {
        _runtime = runtime;
        _random = new Random(seed);
        foreach (var network in new[] { AdNetwork.Default, AdNetwork.Audience })
        {
            _slots[(network, false)] = new Slot();
            _slots[(network, true)] = new Slot();
        }
    }

    // ---------------------------------------------------------------- settings and test controls

    /// <summary>How loads end; tests usually pick <see cref="AdFillMode.Instant"/> or <see cref="AdFillMode.Never"/>.</summary>
    public AdFillMode FillMode { get; set; } = AdFillMode.Simulated;
    /// <summary>Frame time a simulated load takes.</summary>
    public float LoadSeconds { get; set; } = 1.5f;
    /// <summary>Chance that a simulated load fails (0 to 1).</summary>
    public double FailChance { get; set; } = 0.1;
    /// <summary>Seconds a rewarded ad plays before it can be closed.</summary>
    public float RewardedSeconds { get; set; } = 5f;
    /// <summary>Height of the banner strip in canvas units.</summary>
    public float BannerHeight { get; set; } = 200f;

    public ShowingAdKind Showing { get; private set; }
    public AdNetwork? ShowingNetwork { get; private set; }
    /// <summary>Seconds left before a showing rewarded ad may be closed.</summary>
    public float CountdownLeft { get; private set; }

    /// <summary>How many ads of each kind were shown (for tests and tools).</summary>
    public int InterstitialsShown { get; private set; }
    public int RewardedShown { get; private set; }
    public int BannerRequests { get; private set; }

    /// <summary>Makes the ad of that kind ready at once (a test shortcut past the loading).</summary>
    public void Fill(AdNetwork network, bool rewarded)
    {
        var slot = _slots[(network, rewarded)];
        slot.State = LoadState.Ready;
        slot.LoadLeft = 0f;
    }

    /// <summary>Drops every loaded or loading ad.</summary>
    public void EmptyAll()
    {
        foreach (var s in _slots.Values) { s.State = LoadState.Empty; s.LoadLeft = 0f; }
    }

    /// <summary>
    /// Ends the showing ad as if watched to the end: a rewarded ad completes (its event is raised in the next
    /// frame), an interstitial closes. False when nothing is showing.
    /// </summary>
    public bool CompleteShowingAd()
    {
        if (Showing == ShowingAdKind.None) return false;
        Finish(completed: true);
        return true;
    }

    /// <summary>Skips the showing ad: a rewarded ad raises the skipped event in the next frame; an interstitial closes.</summary>
    public bool SkipShowingAd()
    {
        if (Showing == ShowingAdKind.None) return false;
        Finish(completed: false);
        return true;
    }

    /// <summary>The objects of the ad screens (null before <see cref="Initialize"/>).</summary>
    public GameObject? Layer => _screens?.GameObject;
    /// <summary>The service's screens (null before it is initialised).</summary>
    public AdScreens? Screens => _screens;

    // ---------------------------------------------------------------- IAdvertisingService

    public bool IsInitialized => _screens != null;

    /// <summary>The parent of the ad screens (the scene's canvas); the scene's root when it is not set.</summary>
    public GameObject? ScreensParent { get; set; }

    /// <summary>Creates the ad screens as the last objects of their parent, so they draw over the game.</summary>
    public void Initialize()
    {
        if (_screens != null) return;
        var parent = ScreensParent ?? _runtime.Root;
        var layer = _runtime.CreateObject("AdScreens", parent);
        _screens = layer.AddComponent<AdScreens>();
        _screens.Build(this);
    }

    public void LoadInterstitial(AdNetwork network) => Load(network, rewarded: false);
    public void LoadRewarded(AdNetwork network) => Load(network, rewarded: true);
    public bool IsInterstitialReady(AdNetwork network) => _slots[(network, false)].State == LoadState.Ready;
    public bool IsRewardedReady(AdNetwork network) => _slots[(network, true)].State == LoadState.Ready;
    public void ShowInterstitial(AdNetwork network) => Show(network, rewarded: false);
    public void ShowRewarded(AdNetwork network) => Show(network, rewarded: true);

    public bool IsBannerShown { get; private set; }

    public void ShowBanner()
    {
        if (!Ready("show a banner")) return;
        BannerRequests++;
        IsBannerShown = true;
        _screens!.ShowBanner(true);
    }

    public void HideBanner()
    {
        IsBannerShown = false;
        _screens?.ShowBanner(false);
    }

    public event Action<AdNetwork, string>? RewardedCompleted;
    public event Action<AdNetwork, string>? RewardedSkipped;

    // ---------------------------------------------------------------- inner working

    private bool Ready(string what)
    {
        if (_screens != null) return true;
        _runtime.Log.Warning("Ad service not initialised; cannot " + what + ".");
        return false;
    }

    private void Load(AdNetwork network, bool rewarded)
    {
        if (!Ready("load an ad")) return;
        var slot = _slots[(network, rewarded)];
        if (slot.State != LoadState.Empty) return; // already loaded or on its way
        switch (FillMode)
        {
            case AdFillMode.Instant:
                slot.State = LoadState.Ready;
                break;
            case AdFillMode.Never:
                _runtime.Log.Info(KindName(rewarded) + " ad failed to load: no fill.");
                break;
            default:
                slot.State = LoadState.Loading;
                slot.LoadLeft = LoadSeconds;
                break;
        }
    }

    private void Show(AdNetwork network, bool rewarded)
    {
        if (!Ready("show an ad")) return;
        var slot = _slots[(network, rewarded)];
        if (slot.State != LoadState.Ready)
        {
            _runtime.Log.Info(KindName(rewarded) + " ad not ready; nothing shown.");
            return;
        }
        if (Showing != ShowingAdKind.None)
        {
            _runtime.Log.Warning("An ad is already showing; the request is ignored.");
            return;
        }
        slot.State = LoadState.Empty;
        Showing = rewarded ? ShowingAdKind.Rewarded : ShowingAdKind.Interstitial;
        ShowingNetwork = network;
        CountdownLeft = rewarded ? RewardedSeconds : 0f;
        if (rewarded) RewardedShown++; else InterstitialsShown++;
        _screens!.Open(rewarded);
    }

    private static string KindName(bool rewarded) => rewarded ? "Rewarded" : "Interstitial";

    private void Finish(bool completed)
    {
        var kind = Showing;
        var network = ShowingNetwork ?? AdNetwork.Default;
        Showing = ShowingAdKind.None;
        ShowingNetwork = null;
        CountdownLeft = 0f;
        _screens?.Close();
        if (kind != ShowingAdKind.Rewarded) return;
        if (completed) _pendingEvents.Enqueue(() => RewardedCompleted?.Invoke(network, DefaultPlacement));
        else _pendingEvents.Enqueue(() => RewardedSkipped?.Invoke(network, DefaultPlacement));
    }

    /// <summary>One frame of the service: loads progress, the countdown runs, queued events are raised.</summary>
    internal void Tick(float dt)
    {
        foreach (var slot in _slots.Values)
        {
            if (slot.State != LoadState.Loading) continue;
            if (FillMode == AdFillMode.Never) { slot.State = LoadState.Empty; continue; }
            slot.LoadLeft -= dt;
            if (FillMode != AdFillMode.Instant && slot.LoadLeft > 0f) continue;
            if (FillMode == AdFillMode.Simulated && _random.NextDouble() < FailChance)
            {
                slot.State = LoadState.Empty;
                _runtime.Log.Info("An ad failed to load: no fill.");
            }
            else slot.State = LoadState.Ready;
        }
        if (Showing == ShowingAdKind.Rewarded && CountdownLeft > 0f)
        {
            CountdownLeft = MathF.Max(0f, CountdownLeft - dt);
        }
        _screens?.Refresh(Showing, CountdownLeft);
        while (_pendingEvents.Count > 0) _pendingEvents.Dequeue()();
    }

    /// <summary>The close control of the overlay: completes a rewarded ad once its countdown has run out.</summary>
    internal void CloseTapped()
    {
        if (Showing == ShowingAdKind.Rewarded && CountdownLeft > 0f) return;
        if (Showing != ShowingAdKind.None) Finish(completed: true);
        else _screens?.Close(); // an overlay shown by hand (the developer option) only closes
    }

    internal void SkipTapped()
    {
        if (Showing == ShowingAdKind.Rewarded) Finish(completed: false);
    }
}
