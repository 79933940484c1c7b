using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Popups;

/// <summary>
/// The one short notice of the game: a line or two over everything in the interface for a few seconds,
/// letting every tap through. It says how a share went, and why a control that cannot act did nothing (a
/// spin without a ticket, a shop item short of points, an upgrade the coins do not pay, a web page no browser
/// opened). It stands just above the place of the last tap, where the player looks (just below it near the
/// top of the screen), and never down in the strip of the banner. A new notice replaces the one showing and
/// starts its time again.
/// </summary>
public sealed class ShortNotice : Behaviour
{
    public static ShortNotice Instance => ManagerAccess.Current<ShortNotice>();

    /// <summary>Seconds a notice stays.</summary>
    public const float Seconds = 2.5f;
    /// <summary>How far the notice's middle stands from the tap: half a control, half the notice and a gap.</summary>
    public const float TapGap = 125f;
    /// <summary>The lowest and highest place of the notice's middle: above the bottom menu's bar and the banner, and inside the top edge.</summary>
    public const float LowestY = -340f;
    public const float HighestY = 570f;

    public GameObject objNotice = null!;
    public Label labelNotice = null!;

    /// <summary>The text shown now, or null when no notice shows.</summary>
    public string? Shown => objNotice.ActiveSelf ? labelNotice.Text : null;

    /// <summary>Shows the text of row <paramref name="key"/> of table "string" in the current language, its {0}, {1}… filled with <paramref name="args"/>.</summary>
    public void Show(int key, params string[] args)
    {
        var text = SlXmlMgr.Instance.GetUIText(key) ?? "";
        ShowText(args.Length == 0 ? text : Fill(text, args));
    }

    /// <summary>The row with its places filled; a row whose braces are not places shows as it stands.</summary>
    private static string Fill(string text, string[] args)
    {
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException) { return text; }
    }

    /// <summary>Shows <paramref name="text"/> for <see cref="Seconds"/>.</summary>
    public void ShowText(string text)
    {
        labelNotice.Text = text;
        var place = objNotice.LocalPosition;
        place.Y = PlaceFor(Runtime.Input.PointerPosition.Y);
        objNotice.LocalPosition = place;
        objNotice.SetActive(true);
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), Seconds);
    }

    public void Hide() => objNotice.SetActive(false);

    /// <summary>The height of the notice's middle for a tap at <paramref name="tapY"/> (canvas units).</summary>
    public static float PlaceFor(float tapY)
    {
        var y = tapY + TapGap;
        if (y > HighestY) y = tapY - TapGap;
        return Math.Clamp(y, LowestY, HighestY);
    }
}
