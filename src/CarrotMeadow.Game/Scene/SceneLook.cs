using CarrotMeadow.Game.Data;

namespace CarrotMeadow.Game.Scene;

/// <summary>
/// The look every screen shares: the panels, buttons, bars and ribbons of <see cref="Ui"/> and
/// <see cref="PopupStyle"/>, the coin, the shine, the check mark, the ad and close marks, and the captions
/// every pop-up uses (OK, Close, Collect, …). It builds nothing: it declares what the shared pieces draw and say.
/// </summary>
public sealed class SceneLook : GameFeature
{
    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_panel", 600, 700),
        Art("ui_btn_yellow", 220, 90),
        Art("ui_btn_green1", 220, 90),
        Art("ui_btn_gray_popup", 220, 90),
        Art("ui_btn_cover", 230, 84),
        Art("ui_coin", 48, 48),
        Art("ui_white", 8, 8),
        Art("ui_bar_bg", 400, 30),
        Art("ui_bar_fill", 400, 30),
        Art("ui_ribbon", 200, 48),
        Art("ui_levelup_arrow", 56, 56),
        Art("ui_check", 48, 48),
        Art("ui_icon_close", 64, 64),
        Art("ui_ad_icon", 40, 40),
        Art("ui_shine", 256, 256),
        Art("ui_shine_rays", 160, 160),
    ];

    public override IEnumerable<int> TextRows =>
        [PopupTexts.Ok, PopupTexts.Close, PopupTexts.Collect, PopupTexts.ResetAd, PopupTexts.Cancel, PopupTexts.Upgrade];
}
