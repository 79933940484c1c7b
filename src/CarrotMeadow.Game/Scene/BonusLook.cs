using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

/// <summary>The pieces the return offer, the speed-up and the gold bonus share: reward boxes, the ad control, the control that comes and goes.</summary>
public static class BonusLook
{
    /// <summary>The plain amount on the left and the ad's amount on the right, each on a coin.</summary>
    public static (Label Plain, Label Ads) RewardBoxes(GameObject panel, string plainName, string adsName, float y)
    {
        var plain = Ui.Object(panel, "Plain", -145f, y);
        Ui.Panel(plain, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(plain, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        var plainLabel = Ui.Label(plain, plainName, "0", Ui.TitleSize, Palette.Text, 25f, 0f, 170f, bold: true);
        var ads = Ui.Object(panel, "Ads", 145f, y);
        Ui.Panel(ads, "Back", 260f, 110f, tint: Palette.CreamDark);
        Ui.Sprite(ads, "Coin", "ui_coin", 44f, 44f, -80f, 0f);
        var adsLabel = Ui.Label(ads, adsName, "0", Ui.TitleSize, Palette.CarrotDeep, 25f, 0f, 170f, bold: true);
        return (plainLabel, adsLabel);
    }

    /// <summary>The green control that asks for a rewarded ad, with the ad mark.</summary>
    public static Button AdButton(GameObject panel, int captionKey, Action onClick, float x, float y)
    {
        var ad = CaptionButton(panel, "BtnAdCollect", "ui_btn_green1", captionKey, 250f, 100f, onClick, x, y);
        Ui.Sprite(ad.GameObject, "AdIcon", "ui_ad_icon", 36f, 36f, -100f, 0f);
        return ad;
    }

    /// <summary>
    /// A control that comes and goes over the main farm: turning rays, the picture as the button, a caption
    /// under it; it pops in, bobs, and blinks before its <paramref name="life"/> seconds are over. Hidden until shown.
    /// Gives its root and the picture's button.
    /// </summary>
    public static (GameObject Root, Button Button) ComeAndGo(GameObject slot, string name, string picture, float size, float raySize,
        Color rayTint, int captionKey, float life, Action onClick)
    {
        var root = Ui.Object(slot, name);
        var rays = Ui.Sprite(root, "Rays", "ui_shine_rays", raySize, raySize, tint: rayTint.WithAlpha(0.9f));
        var body = Ui.Object(root, "Body");
        var button = Ui.Button(body, "Button", picture, "", size, size, onClick);
        button.GetComponent<Sprite>()!.SliceBorder = 0f;
        var caption = Caption(body, "Caption", captionKey, 22f, Palette.TextLight, 0f, -size / 2f - 8f, size + 60f, bold: true);
        caption.OutlineColor = Palette.Text;
        var shine = root.AddComponent<BonusShine>();
        shine.rays = rays.GameObject;
        shine.body = body;
        shine.picture = button.GetComponent<Sprite>()!;
        shine.life = life;
        root.SetActive(false);
        return (root, button);
    }
}
