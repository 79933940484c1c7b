using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Achievements;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// The list of the game services' achievement screen: every achievement the game keeps
/// (<see cref="GameAchievements.All"/>), in the game's order and current language, each either reached, with
/// the day, or still to reach, with its progress. The rows are made the first time the screen shows and
/// filled again whenever it shows and a few times a second while it stays up (the play-time goals count up).
/// A game without achievements gets the screen's "no achievements yet" sentence instead.
/// </summary>
public sealed class AchievementsScreen : Behaviour
{
    public const float ListWidth = 560f;
    public const float ListHeight = 700f;
    public const float ListY = -10f;
    public const float RowStep = 104f;
    public const float RefreshSeconds = 0.5f;
    private static readonly Color Faded = new(1f, 1f, 1f, 0.35f);

    /// <summary>The sentence shown when the game has no achievements.</summary>
    public GameObject objEmpty = null!;
    /// <summary>The count of reached achievements over all ("7 / 32") and its caption.</summary>
    public GameObject objCount = null!;
    public Label labelCount = null!;
    public ScrollView scrollList = null!;

    /// <summary>One row per achievement, in the game's order (empty until the screen first shows).</summary>
    public readonly List<Row> rows = new();
    private float _refresh;

    /// <summary>The widgets of one row.</summary>
    public sealed record Row(GameObject Root, Sprite Picture, Label Name, Label Sentence, ProgressBar Bar, Label Progress,
        GameObject Reached, Label Date);

    /// <summary>Makes the screen's own parts under the pop-up's panel: the count, the empty sentence and the list.</summary>
    internal void Build(GameObject panel, float panelHeight, int emptyKey)
    {
        objEmpty = PopupStyle.Paragraph(panel, "Empty", emptyKey, 0f, 480f, 2).GameObject;
        objCount = Ui.Object(panel, "Count", 0f, panelHeight / 2f - 100f);
        Ui.Sprite(objCount, "Icon", "ui_icon_medal", 52f, 52f, -190f, 0f);
        PopupStyle.Caption(objCount, "Caption", AchievementsTexts.Count, Ui.SmallSize, Palette.Text, -30f, 0f, 260f, TextAlignment.Left);
        labelCount = Ui.Label(objCount, "labelCount", "0 / 0", Ui.BodySize, Palette.CarrotDeep, 170f, 0f, 140f, TextAlignment.Right, bold: true);
        var area = Ui.Object(panel, "List", 0f, ListY);
        scrollList = area.AddComponent<ScrollView>();
        scrollList.ClipSize = new Vector2(ListWidth, ListHeight);
        scrollList.Content = Ui.Object(area, "Rows");
        scrollList.MinPosition = 0f;
        scrollList.MaxPosition = 0f;
    }

    protected override void OnEnable()
    {
        _refresh = RefreshSeconds;
        Refresh();
    }

    protected override void Update()
    {
        _refresh -= DeltaTime;
        if (_refresh > 0f) return;
        _refresh = RefreshSeconds;
        Refresh();
    }

    /// <summary>Fills the screen from the game's achievements as they stand.</summary>
    public void Refresh()
    {
        var all = Runtime.GetInstance<GameAchievements>()?.All ?? Array.Empty<AchievementInfo>();
        objEmpty.SetActive(all.Count == 0);
        objCount.SetActive(all.Count > 0);
        scrollList.GameObject.SetActive(all.Count > 0);
        if (all.Count == 0) return;
        while (rows.Count < all.Count) rows.Add(MakeRow(rows.Count));
        scrollList.MaxPosition = MathF.Max(0f, RowStep * all.Count - ListHeight);
        var reached = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].Root.SetActive(i < all.Count);
            if (i >= all.Count) continue;
            var a = all[i];
            var row = rows[i];
            if (a.Reached) reached++;
            row.Picture.SpriteName = a.SpriteName;
            row.Picture.Color = a.Reached ? Color.White : Faded;
            row.Name.Text = a.Name;
            row.Sentence.Text = a.Sentence;
            row.Reached.SetActive(a.Reached);
            row.Date.Text = a.DateText;
            row.Bar.GameObject.SetActive(!a.Reached);
            row.Progress.GameObject.SetActive(!a.Reached);
            row.Bar.Value = a.Progress;
            row.Progress.Text = a.ProgressText;
        }
        labelCount.Text = reached.ToString(CultureInfo.InvariantCulture) + " / " + all.Count.ToString(CultureInfo.InvariantCulture);
    }

    private Row MakeRow(int i)
    {
        var content = scrollList.Content!;
        var root = Ui.Object(content, "Row" + i.ToString("00", CultureInfo.InvariantCulture), 0f, ListHeight / 2f - RowStep / 2f - RowStep * i);
        Ui.Panel(root, "Back", ListWidth - 8f, RowStep - 8f, tint: i % 2 == 0 ? Palette.CreamDark : Palette.Cream);
        var picture = Ui.Sprite(root, "Picture", "ui_icon_medal", 80f, 80f, -225f, 0f);
        var name = Ui.Label(root, "Name", "", 24f, Palette.Text, -30f, 24f, 290f, TextAlignment.Left, bold: true);
        var sentence = Ui.Label(root, "Sentence", "", 18f, Palette.Text, -30f, -14f, 290f, TextAlignment.Left);
        sentence.Wrap = true;
        sentence.Size = new Vector2(290f, 18f * 1.3f * 2f);
        var bar = Ui.Bar(root, "Bar", 130f, 16f, 200f, 10f);
        var progress = Ui.Label(root, "Progress", "", 18f, Palette.Text, 200f, -18f, 150f, bold: true);
        var done = Ui.Object(root, "Reached");
        Ui.Sprite(done, "Check", "ui_check", 32f, 32f, 150f, 14f);
        PopupStyle.Caption(done, "Caption", AchievementsTexts.Reached, 20f, Palette.LeafDeep, 215f, 14f, 100f, bold: true);
        var date = Ui.Label(done, "Date", "", 18f, Palette.Text, 200f, -18f, 150f, bold: true);
        return new Row(root, picture, name, sentence, bar, progress, done, date);
    }
}
