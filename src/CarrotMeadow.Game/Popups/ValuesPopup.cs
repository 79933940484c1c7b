using System.Numerics;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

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

    /// <summary>Value row <paramref name="index"/> (0 at the top, at <paramref name="firstY"/>): its caption, its value and its next value.</summary>
    public static (Label Now, Label Next) Row(GameObject panel, float firstY, int index, string name, int captionKey, string labelName) =>
        ValueRow(panel, name, captionKey, firstY - RowStep * index, labelName);

    /// <summary>The upgrade control: a caption, the price below it, and the look of every buy control (<see cref="BuyLook"/>, with its check mark).</summary>
    public static (GameObject Control, Label Price, BuyLook Look) UpgradeControl(GameObject panel, string name,
        string priceName, string checkMarkName, Action onClick, float x = 0f)
    {
        var button = CaptionButton(panel, name, BuyLook.AffordableFace, PopupTexts.Upgrade, 300f, 110f, onClick, x, -225f);
        button.GameObject.Find("Label")!.LocalPosition = new Vector3(0f, 20f, 0f);
        var price = PriceTag(button.GameObject, priceName, -24f);
        return (button.GameObject, price, BuyLook.Add(button, "Cover", checkMarkName));
    }

    /// <summary>The grey control at the bottom that closes the pop-up.</summary>
    public static Button CloseControl(GameObject panel, string name, int captionKey, Action close, float y) =>
        CaptionButton(panel, name, "ui_btn_gray_popup", captionKey, 220f, 80f, close, 0f, y);
}
