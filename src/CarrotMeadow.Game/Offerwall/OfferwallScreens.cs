using System.Globalization;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Offerwall;

/// <summary>
/// The screen of the simulated offerwall, built from the game's own widgets: a pop-up listing every offer
/// with its caption, the player's progress, its points and a collect control (or a done mark), and a close
/// control. Its per-frame step drives the service, so every offerwall event arrives on the frame loop.
/// </summary>
public sealed class OfferwallScreens : Behaviour
{
    /// <summary>The widgets of one offer's row.</summary>
    public sealed class OfferRow
    {
        public required GameObject Root { get; init; }
        public required Label Progress { get; init; }
        public required Label Points { get; init; }
        public required GameObject Collect { get; init; }
        public required GameObject Done { get; init; }
    }

    private SimulatedOfferwallService _service = null!;
    private readonly List<OfferRow> _rows = new();

    /// <summary>The screen's root ("OfferwallScreen").</summary>
    public GameObject Screen { get; private set; } = null!;
    public GameObject CloseControl { get; private set; } = null!;
    public IReadOnlyList<OfferRow> Rows => _rows;

    internal void Build(SimulatedOfferwallService service)
    {
        _service = service;
        const float rowHeight = 128f, rowsTop = 150f;
        var height = 320f + rowHeight * service.Offers.Count;
        var pop = LocalisedPopup(GameObject, "OfferwallScreen", OfferwallTexts.Title, 640f, height);
        Screen = pop.Root;
        var panel = pop.Panel;
        var top = height / 2f;
        Paragraph(panel, "Intro", OfferwallTexts.Intro, top - 120f, 560f, 2, Ui.SmallSize);

        var list = Ui.Object(panel, "Offers", 0f, top - rowsTop - rowHeight / 2f - 40f);
        for (var i = 0; i < service.Offers.Count; i++)
        {
            var offer = service.Offers[i];
            var row = Ui.Object(list, "Offer_" + offer.Id, 0f, -rowHeight * i);
            Ui.Sprite(row, "Back", "ui_btn_cover", 580f, rowHeight - 12f, tint: Palette.CreamDark).SliceBorder = 20f;
            Caption(row, "Caption", offer.CaptionKey, Ui.SmallSize, Palette.Text, -95f, 22f, 360f, TextAlignment.Left, bold: true);
            var progress = Ui.Label(row, "Progress", "", Ui.SmallSize, Palette.LeafDeep, -95f, -22f, 360f, TextAlignment.Left, bold: true);
            var points = Ui.Label(row, "Points", "+" + offer.Points.ToString(CultureInfo.InvariantCulture) + " P",
                Ui.SmallSize, Palette.CarrotDeep, 180f, 30f, 160f, bold: true);
            var id = offer.Id;
            var collect = CaptionButton(row, "BtnCollect", "ui_btn_green1", OfferwallTexts.Collect, 150f, 60f, () => _service.Collect(id), 180f, -18f);
            var done = Caption(row, "Done", OfferwallTexts.Done, Ui.BodySize, Palette.LeafDeep, 180f, -18f, 150f, bold: true).GameObject;
            _rows.Add(new OfferRow { Root = row, Progress = progress, Points = points, Collect = collect.GameObject, Done = done });
        }
        CloseControl = CaptionButton(panel, "BtnClose", "ui_btn_gray_popup", PopupTexts.Close, 220f, 80f, () => _service.Dismiss(), 0f, -top + 70f).GameObject;
    }

    internal void Open()
    {
        Refresh();
        Screen.SetActive(true);
    }

    internal void Close() => Screen.SetActive(false);

    /// <summary>Writes every row from the offers' state: progress, and the collect control or the done mark.</summary>
    internal void Refresh()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            var offer = _service.Offers[i];
            var row = _rows[i];
            var done = _service.IsDone(offer.Id);
            var progress = _service.ProgressOf(offer);
            row.Progress.Text = SimulatedOfferwallService.ProgressText(done ? offer.Target : progress, offer.Target);
            row.Done.SetActive(done);
            row.Collect.SetActive(!done && progress >= offer.Target);
        }
    }

    protected override void Update() => _service.Tick(DeltaTime);
}
