using System.Numerics;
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

/// <summary>
/// The screens of the simulated ad service, built from plain widgets: the banner strip and the full-screen
/// overlay with its blocker, its "Ad" title, the countdown and the skip and close controls. Its per-frame
/// step drives the service, so every ad event arrives on the frame loop.
/// </summary>
public sealed class AdScreens : Behaviour
{
    private SimulatedAdService _service = null!;
    private GameObject _banner = null!;
    private GameObject _overlay = null!;
    private GameObject _skip = null!;
    private GameObject _close = null!;
    private Label _countdown = null!;
    private Label _bannerText = null!, _title = null!, _skipText = null!, _closeText = null!;
    /// <summary>The language column the texts were last written in.</summary>
    private string? _language;

    /// <summary>Rows of table "string" of the screens' texts; without a row (or a table) they keep their English.</summary>
    public const int AdText = 3052, SkipText = 3053, CloseText = 3054;

    public GameObject Banner => _banner;
    public GameObject Overlay => _overlay;
    public GameObject SkipControl => _skip;
    public GameObject CloseControl => _close;
    public Label CountdownLabel => _countdown;

    internal void Build(SimulatedAdService service)
    {
        _service = service;
        var halfH = GameRuntime.CanvasHeight / 2f;
        var width = GameRuntime.CanvasWidth;

        _banner = Runtime.CreateObject("AdBanner", GameObject);
        _banner.LocalPosition = new Vector3(0f, -halfH + service.BannerHeight / 2f, 0f);
        Panel(_banner, new Vector2(width, service.BannerHeight), new Color(0.94f, 0.94f, 0.9f));
        _bannerText = Text(_banner, "Label", "Ad", 40f, new Color(0.35f, 0.35f, 0.35f), Vector3.Zero);
        _banner.SetActive(false);

        _overlay = Runtime.CreateObject("AdOverlay", GameObject);
        var blocker = Runtime.CreateObject("Blocker", _overlay);
        Panel(blocker, new Vector2(width, GameRuntime.CanvasHeight), new Color(0.08f, 0.08f, 0.1f, 0.96f));
        blocker.AddComponent<Button>(); // swallows every tap meant for the game below

        var frame = Runtime.CreateObject("Frame", _overlay);
        Panel(frame, new Vector2(600f, 760f), new Color(0.22f, 0.24f, 0.3f));
        _title = Text(_overlay, "Title", "Ad", 96f, Color.White, new Vector3(0f, 60f, 0f));
        _countdown = Text(_overlay, "Countdown", "", 48f, new Color(1f, 0.85f, 0.3f), new Vector3(0f, -80f, 0f));

        _skip = Control(_overlay, "Skip", "Skip", new Vector2(200f, 80f), new Vector3(0f, -300f, 0f), _service.SkipTapped);
        _close = Control(_overlay, "Close", "X", new Vector2(90f, 90f), new Vector3(300f, 560f, 0f), _service.CloseTapped);
        _skipText = _skip.Find("Label")!.GetComponent<Label>()!;
        _closeText = _close.Find("Label")!.GetComponent<Label>()!;
        // The back key taps the close control while it shows; during a rewarded ad's countdown it waits.
        UI.BackControl.Mark(_overlay, _close.GetComponent<Button>()!);
        _overlay.SetActive(false);
        FollowLanguage();
    }

    /// <summary>Writes the screens' texts in the game's language whenever it has changed.</summary>
    private void FollowLanguage()
    {
        var xml = SlXmlMgr.Instance;
        if (_language == xml._language) return;
        _language = xml._language;
        Write(_bannerText, AdText);
        Write(_title, AdText);
        Write(_skipText, SkipText);
        Write(_closeText, CloseText);

        void Write(Label label, int row)
        {
            if (xml.GetUIText(row) is { Length: > 0 } text) label.Text = text;
        }
    }

    private void Panel(GameObject obj, Vector2 size, Color color)
    {
        var s = obj.AddComponent<Sprite>();
        s.SpriteName = "ui_white";
        s.Size = size;
        s.Color = color;
    }

    private Label Text(GameObject parent, string name, string text, float fontSize, Color color, Vector3 position)
    {
        var obj = Runtime.CreateObject(name, parent);
        obj.LocalPosition = position;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Size = new Vector2(560f, fontSize * 1.4f);
        return label;
    }

    private GameObject Control(GameObject parent, string name, string text, Vector2 size, Vector3 position, Action onClick)
    {
        var obj = Runtime.CreateObject(name, parent);
        obj.LocalPosition = position;
        Panel(obj, size, new Color(0.95f, 0.95f, 0.95f));
        obj.AddComponent<Button>().AddOnClick(onClick);
        Text(obj, "Label", text, 36f, new Color(0.15f, 0.15f, 0.15f), Vector3.Zero).Size = size;
        return obj;
    }

    internal void ShowBanner(bool on) => _banner.SetActive(on);

    internal void Open(bool rewarded)
    {
        _overlay.SetActive(true);
        _skip.SetActive(rewarded);
        _close.SetActive(!rewarded);
        Refresh(_service.Showing, _service.CountdownLeft);
    }

    internal void Close() => _overlay.SetActive(false);

    internal void Refresh(ShowingAdKind showing, float countdownLeft)
    {
        if (showing != ShowingAdKind.Rewarded)
        {
            _countdown.Text = "";
            return;
        }
        var waiting = countdownLeft > 0f;
        _countdown.Text = waiting ? ((int)MathF.Ceiling(countdownLeft)).ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        _close.SetActive(!waiting);
    }

    protected override void Update()
    {
        FollowLanguage();
        _service.Tick(DeltaTime);
    }
}
