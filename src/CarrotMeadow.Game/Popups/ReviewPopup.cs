/*
 * Builds the review request under the pop-up layer, stores its root in UIManager and leaves both
 * answers to UIManager methods. The user levels at which it appears are not checked here.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The review request of user levels 15, 25 and 50 ("objReview"): go to the store page, or later.</summary>
public sealed class ReviewPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(ReviewTexts));

    /// <summary>
    /// Lists the stored flag with this feature, though Build neither reads nor writes it. It is
    /// false in a new game.
    /// </summary>
    public override IEnumerable<StoredKey> Keys => [PopupKeys.boolCheckReview];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objReview", ReviewTexts.Title, 620f, 600f);
        ui.objReview = pop.Root;
        var panel = pop.Panel;
        Ui.Sprite(panel, "Bunny", PopupBunnies.PlainBunny, 103f, 120f, 0f, 150f);
        Paragraph(panel, "Explanation", ReviewTexts.Body, 10f, 520f, 3);
        var review = CaptionButton(panel, "BtnReview", "ui_btn_yellow", ReviewTexts.Go, 250f, 96f, ui.GotoReview, -140f, -180f);
        var later = CaptionButton(panel, "BtnLater", "ui_btn_gray_popup", ReviewTexts.Later, 250f, 96f, ui.OffReview, 140f, -180f);
        // The back key counts as choosing later, so it never opens the store page.
        BackControl.Mark(pop.Root, later);
        layers.Keep(new ReviewView { BtnReview = review, BtnLater = later });
    }
}
