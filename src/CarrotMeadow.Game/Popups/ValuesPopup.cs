using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>A value row of <see cref="ValuesPopup"/>: its object name, its caption's row id and the name of its value label.</summary>
public readonly record struct ValueRowSpec(string Name, int CaptionKey, string LabelName);

/// <summary>
/// The body the farm pop-ups share: a picture and a level title at the top, rows of a value and its next
/// value, and an upgrade control with its price and check mark or other controls below.
/// </summary>
public static class ValuesPopup
{
    /// <summary>Distance between two value rows.</summary>
    public const float RowStep = 110f;

    /// <summary>The pop-up with its picture (made by <paramref name="picture"/> on the panel) and its level title.</summary>
    public static (PopupParts Pop, Label Level) Create(GameObject parent, string name, int titleKey, float height,
        Action<GameObject> picture, string levelName, string levelText, float levelX, float levelY, float levelWidth)
    {
        var pop = LocalisedPopup(parent, name, titleKey, 620f, height);
        picture(pop.Panel);
        var level = Ui.Label(pop.Panel, levelName, levelText, Ui.TitleSize, Palette.CarrotDeep, levelX, levelY, levelWidth, bold: true);
        return (pop, level);
    }

    /// <summary>The value rows, top to bottom from <paramref name="firstY"/>.</summary>
    public static (Label Now, Label Next)[] Rows(GameObject panel, float firstY, params ValueRowSpec[] rows)
    {
        var labels = new (Label, Label)[rows.Length];
        for (var i = 0; i < rows.Length; i++)
            labels[i] = ValueRow(panel, rows[i].Name, rows[i].CaptionKey, firstY - RowStep * i, rows[i].LabelName);
        return labels;
    }

    /// <summary>The upgrade control: a caption, the price below it, and the look of every buy control (<see cref="BuyLook"/>).</summary>
    public static (Button Button, Label Price, BuyLook Look) UpgradeControl(GameObject panel, string name,
        string priceName, string checkMarkName, Action onClick, float x = 0f)
    {
        var button = CaptionButton(panel, name, BuyLook.AffordableFace, PopupTexts.Upgrade, 300f, 110f, onClick, x, -225f);
        button.GameObject.Find("Label")!.LocalPosition = new Vector3(0f, 20f, 0f);
        var price = PriceTag(button.GameObject, priceName, -24f);
        return (button, price, BuyLook.Add(button, "Cover", checkMarkName));
    }

    /// <summary>The grey control at the bottom that closes the pop-up.</summary>
    public static Button CloseControl(GameObject panel, string name, int captionKey, Action close, float y) =>
        CaptionButton(panel, name, "ui_btn_gray_popup", captionKey, 220f, 80f, close, 0f, y);
}
