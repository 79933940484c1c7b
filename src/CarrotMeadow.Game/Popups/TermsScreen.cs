using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The terms agreement ("objTerms") with the terms and privacy links, shown until agreed.</summary>
public sealed class TermsScreen : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(TermsTexts));

    public override IEnumerable<StoredKey> Keys => [PopupKeys.boolAgreeTerm];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objTerms", TermsTexts.Title, 620f, 760f);
        ui.objTerms = pop.Root;
        BackControl.MarkNone(pop.Root); // the terms are agreed to, not closed: the back key leaves it
        var panel = pop.Panel;
        Ui.Sprite(panel, "Carrot", "ui_img_farmer_carrot1", 70f, 94f, 0f, 230f);
        Paragraph(panel, "Explanation", TermsTexts.Body, 90f, 530f, 4);
        var terms = CaptionButton(panel, "BtnTerms", "ui_btn_gray_popup", TermsTexts.TermsLink, 400f, 80f, ui.GotoTerm, 0f, -50f);
        var privacy = CaptionButton(panel, "BtnPrivacy", "ui_btn_gray_popup", TermsTexts.PrivacyLink, 400f, 80f, ui.GotoPrivacy, 0f, -145f);
        var agree = CaptionButton(panel, "BtnAgree", "ui_btn_yellow", TermsTexts.Agree, 300f, 100f, ui.AgreeTerm, 0f, -275f);
        pop.Root.SetActive(true); // shown until agreed; the start step hides it for a player who agreed before
        layers.Keep(new TermsView { BtnTerms = terms, BtnPrivacy = privacy, BtnAgree = agree });
    }
}
