using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Popups;

/// <summary>The start logo ("objLogo") over everything, hidden 4 s after the start.</summary>
public sealed class LogoScreen : GameFeature
{
    public override IEnumerable<int> TextRows => RowsOf(typeof(LogoTexts));

    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(PopupsArt.LogoCarrot, 260, 320),
    ];

    public override void Build(SceneLayers layers)
    {
        var ui = UIManager.Instance;
        ui.objLogo = Ui.Object(layers.Popups, "objLogo");
        var back = Ui.Sprite(ui.objLogo, "Back", "ui_white", Ui.CanvasWidth, Ui.CanvasHeight, tint: Palette.Cream);
        back.GameObject.AddComponent<Button>(); // nothing below can be tapped while it shows
        Ui.Sprite(ui.objLogo, "Carrot", PopupsArt.LogoCarrot, 260f, 320f, 0f, 160f);
        var title = Caption(ui.objLogo, "Title", LogoTexts.Title, 72f, Palette.CarrotDeep, 0f, -80f, 640f, bold: true);
        title.OutlineColor = Palette.TextLight;
        Caption(ui.objLogo, "Subtitle", LogoTexts.Subtitle, Ui.BodySize, Palette.Text, 0f, -160f, 640f);
        BackControl.MarkNone(ui.objLogo); // the back key waits for it: a question asked now would show under it
    }
}
