using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The exit question's root.</summary>
public sealed class ExitView
{
    public required GameObject objExitPop { get; init; }
    /// <summary>The control the back key taps.</summary>
    public required Button BtnStay { get; init; }
}

/// <summary>The exit question of the back key ("objExitPop"): leave or stay.</summary>
public sealed class ExitPopup : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.ExitTitle, PopupTexts.ExitBody, PopupTexts.ExitLeave, PopupTexts.ExitStay];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        var pop = LocalisedPopup(layers.Popups, "objExitPop", PopupTexts.ExitTitle, 620f, 520f);
        var panel = pop.Panel;
        Paragraph(panel, "Explanation", PopupTexts.ExitBody, 60f, 520f, 3);
        CaptionButton(panel, "BtnLeave", "ui_btn_gray_popup", PopupTexts.ExitLeave, 250f, 96f, ui.OffGameExit, -140f, -140f);
        var stay = CaptionButton(panel, "BtnStay", "ui_btn_yellow", PopupTexts.ExitStay, 250f, 96f, ui.OffExitPop, 140f, -140f);
        ui.Attach(layers.Keep(new ExitView { objExitPop = pop.Root, BtnStay = stay }));
    }
}
