using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The review request's root.</summary>
public sealed class ReviewView
{
    public required GameObject objReview { get; init; }
    /// <summary>The control the back key taps.</summary>
    public required Button BtnLater { get; init; }
}

/// <summary>The review request of user levels 15, 25 and 50 ("objReview"): go to the store page, or later.</summary>
public sealed class ReviewPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.ReviewTitle, PopupTexts.ReviewBody, PopupTexts.ReviewGo, PopupTexts.Later];

    public override IEnumerable<StoredKey> Keys => [PopupKeys.boolCheckReview];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objReview", PopupTexts.ReviewTitle, 620f, 600f);
        var panel = pop.Panel;
        Ui.Sprite(panel, "Bunny", PopupBunnies.PlainBunny, 103f, 120f, 0f, 150f);
        Paragraph(panel, "Explanation", PopupTexts.ReviewBody, 10f, 520f, 3);
        CaptionButton(panel, "BtnReview", "ui_btn_yellow", PopupTexts.ReviewGo, 250f, 96f, ui.GotoReview, -140f, -180f);
        var later = CaptionButton(panel, "BtnLater", "ui_btn_gray_popup", PopupTexts.Later, 250f, 96f, ui.OffReview, 140f, -180f);
        ui.Attach(layers.Keep(new ReviewView { objReview = pop.Root, BtnLater = later }));
    }
}
