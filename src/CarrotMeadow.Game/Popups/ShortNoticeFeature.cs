using System.Numerics;
using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The short notice (<see cref="ShortNotice"/>) and the opener of web pages that uses it (<see cref="WebPages"/>).
/// Built last into the pop-ups' layer, so a notice shows over the pop-up whose control it speaks of.
/// </summary>
public sealed class ShortNoticeFeature : GameFeature
{
    public override IEnumerable<int> TextRows => [WebPages.NotOpenedText];

    public const float NoticeWidth = 620f;
    public const float NoticeHeight = 110f;

    public override void CreateManagers(SceneLayers layers)
    {
        Ui.Object(layers.Managers, "ShortNotice").AddComponent<ShortNotice>();
        Ui.Object(layers.Managers, "WebPages").AddComponent<WebPages>();
    }

    public override void Build(SceneLayers layers)
    {
        var notice = ShortNotice.Instance;
        // No control of its own: every tap goes through to what lies below.
        notice.objNotice = Ui.Object(layers.Popups, "objNotice");
        Ui.Panel(notice.objNotice, "Back", NoticeWidth, NoticeHeight, tint: Palette.Text); // opaque: what lies below must not show through its words
        notice.labelNotice = Ui.Label(notice.objNotice, "labelNotice", "", Ui.SmallSize + 2f, Palette.TextLight, 0f, 0f, NoticeWidth - 40f, bold: true);
        notice.labelNotice.Wrap = true;
        notice.labelNotice.Size = new Vector2(NoticeWidth - 40f, NoticeHeight - 20f);
        notice.objNotice.SetActive(false);
    }
}
