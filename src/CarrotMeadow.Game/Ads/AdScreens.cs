using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ads;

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

    public GameObject Banner => _banner;
    public GameObject Overlay => _overlay;
    public GameObject SkipControl => _skip;
    public GameObject CloseControl => _close;
    public Label CountdownLabel => _countdown;
    /// <summary>The texts the game's language writes: the banner's and the overlay's "Ad", the skip and the close controls' captions.</summary>
    public Label BannerLabel => _bannerText;
    public Label TitleLabel => _title;
    public Label SkipLabel => _skipText;
    public Label CloseLabel => _closeText;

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
        // Without a row (or a table) they keep their English.
        Write(_bannerText, AdsTexts.Ad);
        Write(_title, AdsTexts.Ad);
        Write(_skipText, AdsTexts.Skip);
        Write(_closeText, AdsTexts.Close);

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
