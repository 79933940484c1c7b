/*
 * Builds the tip bubble from single widgets, without the LocalisedPopup frame, and hands the box
 * and its label to UIManager.
 */
using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.UI.Popups;

/// <summary>The tip bubble's widgets.</summary>
public sealed class TipBubbleView
{
    public required GameObject objTextBox { get; init; }
    public required Label labelTextBox { get; init; }
}

/// <summary>The tip bubble ("objTextBox") over the main screen, below every pop-up.</summary>
public sealed class TipBubble : GameFeature
{
    public override void Build(SceneLayers layers)
    {
        var box = Ui.Object(layers.Popups, "objTextBox", 0f, 90f);
        var bubble = Ui.Sprite(box, "Bubble", "ui_bubble", 560f, 140f, tint: Palette.TextLight);
        bubble.SliceBorder = 32f;
        Ui.Sprite(box, "Bunny", "ui_img_farmer03", 80f, 80f, -300f, -40f);
        // The shift of 10 to the right keeps the text clear of the bunny, which ends at x -260
        // while the text starts at -240.
        var text = Ui.Label(box, "labelTextBox", "", Ui.SmallSize, Palette.Text, 10f, 6f, 500f);
        text.Wrap = true;
        text.Size = new Vector2(500f, 100f);
        // The bubble starts hidden; UIManager gets the object itself through the view and can show
        // it from there.
        box.SetActive(false);
        layers.Manager<UIManager>().Attach(layers.Keep(new TipBubbleView { objTextBox = box, labelTextBox = text }));
    }
}
