using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Vertical centre of the head-up display.</summary>
    public const float HudY = 575f;

    private const float BadgeWidth = 210f;
    private const float BadgeX = -240f;
    private const float BadgeTextWidth = 120f;

    /// <summary>
    /// The head-up display at the top: user level and coin multiplier, coins, the level progress bar with its
    /// text, and the level-up control ("Hud/LevelUpBtn", wired by the level-up pop-up) with its ready mark.
    /// </summary>
    private static void BuildHud(SceneContext ctx, GameDataManager data)
    {
        var hud = Ui.Object(ctx.Canvas, "Hud", 0f, HudY);
        Ui.Panel(hud, "HudPanel", 700f, 120f);

        // The badge's star fills its left end; the level and the multiplier sit to the right of it.
        Ui.Sprite(hud, "LevelBadge", "ui_level_badge", BadgeWidth, 96f, BadgeX, 0f, Palette.LeafGreen);
        var textX = BadgeX - BadgeWidth / 2f + 80f + BadgeTextWidth / 2f;
        data.labelUserLevel = Ui.Label(hud, "UserLevel", "level 1", 26f, Palette.TextLight, textX, 16f, BadgeTextWidth, bold: true);
        data.labelUserLevel.OutlineColor = Palette.LeafDeep;
        data.labelUserCoinMultiplication = Ui.Label(hud, "CoinMultiplication", "x 1.00", 22f, Palette.TextLight, textX, -20f, BadgeTextWidth);
        data.labelUserCoinMultiplication.OutlineColor = Palette.LeafDeep;

        const float right = BadgeX + BadgeWidth / 2f;
        Ui.Sprite(hud, "CoinIcon", "ui_coin", 44f, 44f, right + 36f, 24f);
        data.labelUserHaveCoin = Ui.Label(hud, "UserHaveCoin", "0", 34f, Palette.Text, right + 64f + 110f, 24f, 220f, TextAlignment.Left, bold: true);

        const float barLeft = right + 14f, barRight = 244f;
        data.slideUserLevel = Ui.Bar(hud, "LevelBar", barRight - barLeft, 30f, (barLeft + barRight) / 2f, -26f);
        data.labelUserLevelUpState = Ui.Label(hud, "LevelUpState", "0 / 0", 22f, Palette.Text, (barLeft + barRight) / 2f, -26f, barRight - barLeft, bold: true);

        var levelUp = Ui.Button(hud, "LevelUpBtn", "ui_btn_levelup", "", 96f, 96f, null, 298f, 0f);
        Ui.Sprite(levelUp.GameObject, "Icon", "ui_levelup_arrow", 56f, 56f, tint: Palette.CarrotOrange);
        data.levelUpMark = Ui.Sprite(levelUp.GameObject, "LevelUpMark", "ui_levelup_mark", 40f, 40f, 32f, 32f, Palette.CarrotDeep).GameObject;
        data.levelUpMark.SetActive(false);
    }
}
