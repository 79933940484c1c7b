using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The one look of every buy control, wherever it stands (the head-up display's Farm Up, the farm rows'
/// UPGRADE, the farm pop-ups' upgrade): while the coins reach the price the control keeps its yellow face and
/// shows a check mark in its corner; while they do not, a grey face covers the yellow one (under the caption,
/// which stays readable) and the check mark is gone. A control with nothing left to buy shows neither.
/// </summary>
public sealed class BuyLook : Behaviour
{
    /// <summary>The face of an affordable control, and the face that covers it while the coins do not reach the price.</summary>
    public const string AffordableFace = "ui_btn_yellow";
    public const string UnaffordableFace = "ui_btn_gray_popup";

    /// <summary>The grey face over the control's own, drawn under its caption.</summary>
    public Sprite cover = null!;
    /// <summary>The check mark in the control's corner.</summary>
    public GameObject checkMark = null!;

    /// <summary>The face the player sees: the cover's while it shows, else the control's own.</summary>
    public string ShownFace => cover.GameObject.ActiveSelf ? cover.SpriteName : GetComponent<Sprite>()!.SpriteName;

    /// <summary>The check mark shows.</summary>
    public bool ShowsAffordable => checkMark.ActiveSelf;

    /// <summary>Shows whether the coins reach the price.</summary>
    public void Show(bool affordable)
    {
        cover.GameObject.SetActive(!affordable);
        checkMark.SetActive(affordable);
    }

    /// <summary>Nothing is left to buy: no affordability mark at all.</summary>
    public void ShowNothingToBuy()
    {
        cover.GameObject.SetActive(false);
        checkMark.SetActive(false);
    }

    /// <summary>
    /// Gives <paramref name="control"/> (a control with the yellow face) the look: the cover, first of its
    /// children so the caption and the price draw over it, and the check mark in its upper right corner.
    /// </summary>
    public static BuyLook Add(Button control, string coverName = "Check", string checkMarkName = "CheckMark")
    {
        var face = control.GetComponent<Sprite>()!;
        var look = control.GameObject.AddComponent<BuyLook>();
        look.cover = Ui.Sprite(control.GameObject, coverName, UnaffordableFace, face.Size.X, face.Size.Y);
        look.cover.SliceBorder = face.SliceBorder;
        look.cover.GameObject.SetAsFirstSibling();
        var place = CheckMarkPlace(face.Size);
        look.checkMark = PopupStyle.CheckMark(control.GameObject, place.X, place.Y);
        look.checkMark.Name = checkMarkName;
        look.Show(false);
        return look;
    }

    /// <summary>Where the check mark sits on a control of this size.</summary>
    public static Vector2 CheckMarkPlace(Vector2 size) => new(size.X / 2f - 18f, size.Y / 2f - 12f);
}
