using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Game.UI;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The tip bubble ("objTextBox"): a bunny and a bubble that fit the strip of a farm row that holds no control
/// (<see cref="FarmRowLayout.TipY"/>). It waits hidden among the pop-ups; each tip moves it into the row in view,
/// under the row's bunnies, name plate and buttons, so it covers none of them and scrolls with its row.
/// </summary>
public sealed class TipBubble : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(TipTexts));

    public override IEnumerable<Preview> Previews =>
    [
        // A tip, drawn as the game draws them, that stays up.
        new("objTextBox", () => UIManager.Instance.ShowTip(float.MaxValue)),
    ];

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        // The twenty tips of the first hour.
        new("string", 1135, 1154, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(PopupsArt.Bubble, 200, 100),
    ];

    /// <summary>The tips' text size: three lines of the longest tip fit the bubble.</summary>
    public const float TextSize = 22f;

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        ui.objTextBox = Ui.Object(layers.Popups, "objTextBox");
        // From the rail to the carrot-find button over the field, with the bunny inside the bubble's left end.
        var bubble = Ui.Sprite(ui.objTextBox, "Bubble", PopupsArt.Bubble, FarmRowLayout.TipRight - FarmRowLayout.TipLeft, FarmRowLayout.TipHeight,
            (FarmRowLayout.TipLeft + FarmRowLayout.TipRight) / 2f, 0f, Palette.TextLight);
        bubble.SliceBorder = 32f;
        Ui.Sprite(ui.objTextBox, "Bunny", "ui_img_farmer03", 56f, 56f, FarmRowLayout.TipLeft + 36f, 0f);
        // The text keeps to the bubble's upper part: the bonus-coin bubbles over the bunnies may rise into its lower edge.
        const float textLeft = FarmRowLayout.TipLeft + 72f, textRight = FarmRowLayout.TipRight - 10f;
        ui.labelTextBox = Ui.Label(ui.objTextBox, "labelTextBox", "", TextSize, Palette.Text, (textLeft + textRight) / 2f, 4f, textRight - textLeft);
        ui.labelTextBox.Wrap = true;
        ui.labelTextBox.Size = new Vector2(textRight - textLeft, FarmRowLayout.TipHeight - 10f);
        ui.objTextBox.SetActive(false);
        ui.tipBottomMenu = layers.BottomMenu;
    }
}
