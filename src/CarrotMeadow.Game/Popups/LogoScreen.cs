using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The start logo's root.</summary>
public sealed class LogoView
{
    public required GameObject objLogo { get; init; }
}

/// <summary>The start logo ("objLogo") over everything, hidden 4 s after the start.</summary>
public sealed class LogoScreen : GameFeature
{
    public override IEnumerable<int> TextRows => [PopupTexts.LogoTitle, PopupTexts.LogoSubtitle];

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_logo_carrot", 260, 320),
    ];

    public override void Build(SceneLayers layers)
    {
        var logo = Ui.Object(layers.Popups, "objLogo");
        var back = Ui.Sprite(logo, "Back", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Cream);
        back.GameObject.AddComponent<Button>(); // nothing below can be tapped while it shows
        Ui.Sprite(logo, "Carrot", "ui_logo_carrot", 260f, 320f, 0f, 160f);
        var title = Caption(logo, "Title", PopupTexts.LogoTitle, 72f, Palette.CarrotDeep, 0f, -80f, 640f, bold: true);
        title.OutlineColor = Palette.TextLight;
        Caption(logo, "Subtitle", PopupTexts.LogoSubtitle, Ui.BodySize, Palette.Text, 0f, -160f, 640f);
        BackControl.MarkNone(logo); // the back key waits for it: a question asked now would show under it
        UIManager.Instance.Attach(layers.Keep(new LogoView { objLogo = logo }));
    }
}
