using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Vertical centre of the head-up display.</summary>
    public const float HudY = 575f;

    /// <summary>
    /// The head-up display at the top: user level and coin multiplier, coins, the level progress bar with its
    /// text, and the level-up control ("Hud/LevelUpBtn", wired by the level-up pop-up) with its ready mark.
    /// </summary>
    private static void BuildHud(SceneContext ctx, GameDataManager data)
    {
        var hud = Ui.Object(ctx.Canvas, "Hud", 0f, HudY);
        Ui.Panel(hud, "HudPanel", 700f, 120f);

        Ui.Sprite(hud, "LevelBadge", "ui_level_badge", 150f, 96f, -265f, 0f, Palette.LeafGreen);
        data.labelUserLevel = Ui.Label(hud, "UserLevel", "level 1", 30f, Palette.TextLight, -265f, 18f, 150f, bold: true);
        data.labelUserLevel.OutlineColor = Palette.LeafDeep;
        data.labelUserCoinMultiplication = Ui.Label(hud, "CoinMultiplication", "x 1.00", 24f, Palette.TextLight, -265f, -22f, 150f);

        Ui.Sprite(hud, "CoinIcon", "ui_coin", 44f, 44f, -150f, 24f);
        data.labelUserHaveCoin = Ui.Label(hud, "UserHaveCoin", "0", 34f, Palette.Text, -20f, 24f, 220f, TextAlignment.Left, bold: true);

        data.slideUserLevel = Ui.Bar(hud, "LevelBar", 400f, 30f, 50f, -26f);
        data.labelUserLevelUpState = Ui.Label(hud, "LevelUpState", "0 / 0", 22f, Palette.Text, 50f, -26f, 400f, bold: true);

        var levelUp = Ui.Button(hud, "LevelUpBtn", "ui_btn_levelup", "", 96f, 96f, null, 298f, 0f);
        Ui.Sprite(levelUp.GameObject, "Icon", "ui_levelup_arrow", 56f, 56f, tint: Palette.CarrotOrange);
        data.levelUpMark = Ui.Sprite(levelUp.GameObject, "LevelUpMark", "ui_levelup_mark", 40f, 40f, 32f, 32f, Palette.CarrotDeep).GameObject;
        data.levelUpMark.SetActive(false);
    }
}
