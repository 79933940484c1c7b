/*
 * Builds the exit question under the pop-up layer and stores its root in UIManager. Both buttons
 * call UIManager methods directly, so this class only wires the question up and decides nothing
 * itself.
 */
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The exit question of the back key ("objExitPop"): leave or stay.</summary>
public sealed class ExitPopup : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(ExitTexts));

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objExitPop", ExitTexts.Title, 620f, 520f);
        ui.objExitPop = pop.Root;
        var panel = pop.Panel;
        Paragraph(panel, "Explanation", ExitTexts.Body, 60f, 520f, 3);
        var leave = CaptionButton(panel, "BtnLeave", "ui_btn_gray_popup", ExitTexts.Leave, 250f, 96f, ui.OffGameExit, -140f, -140f);
        var stay = CaptionButton(panel, "BtnStay", "ui_btn_yellow", ExitTexts.Stay, 250f, 96f, ui.OffExitPop, 140f, -140f);
        // Ties the back key to staying, so pressing it while the question is open cannot leave the
        // game.
        BackControl.Mark(pop.Root, stay);
        layers.Keep(new ExitView { BtnLeave = leave, BtnStay = stay });
    }
}
