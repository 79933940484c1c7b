using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Hud;

/// <summary>
/// The head-up display at the top: user level and coin multiplier, coins, the level progress bar with its text,
/// and the level-up control with its ready mark. Its manager is the economy record, which writes its widgets:
/// the build puts each one straight into the record's field of that name.
/// </summary>
public sealed class HudFeature : GameFeature
{
    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art(HudArt.LevelBadge, 150, 96),
        Art(HudArt.LevelUpButton, 96, 96),
        Art(HudArt.LevelUpMark, 40, 40),
        Art(HudArt.LevelStar, 84, 84),
    ];

    private const float BadgeWidth = 210f;
    private const float BadgeX = -240f;
    private const float BadgeTextWidth = 120f;
    private const float BadgeRight = BadgeX + BadgeWidth / 2f;
    /// <summary>The level pill's tint and the colour of its level and multiplier.</summary>
    public static readonly Color LevelPill = Palette.LeafDeep;
    public static readonly Color LevelPillText = Palette.TextLight;
    private static readonly Vector2 CoinIconPlace = new(BadgeRight + 36f, 24f);

    /// <summary>Where the coin counter's coin sits on the canvas: the coin bursts home in on it.</summary>
    public static readonly Vector2 CoinCounterPosition = new Vector2(0f, SceneLayers.HudY) + CoinIconPlace;

    public override void Build(SceneLayers layers)
    {
        var data = GameDataManager.Instance;
        var hud = layers.Hud;
        Ui.Panel(hud, "HudPanel", 700f, 120f);

        // The badge's star fills its left end; the level and the multiplier sit to the right of it.
        // The pill is deep green so that its white texts read; the gold star is a sprite of its own, untinted.
        Ui.Sprite(hud, "LevelBadge", HudArt.LevelBadge, BadgeWidth, 96f, BadgeX, 0f, LevelPill);
        Ui.Sprite(hud, "LevelStar", HudArt.LevelStar, 80f, 80f, BadgeX - BadgeWidth / 2f + 42f, 0f);
        const float textX = BadgeX - BadgeWidth / 2f + 80f + BadgeTextWidth / 2f;
        data.labelUserLevel = Ui.Label(hud, "UserLevel", "level 1", 26f, LevelPillText, textX, 16f, BadgeTextWidth, bold: true);
        data.labelUserCoinMultiplication = Ui.Label(hud, "CoinMultiplication", "x 1.00", 22f, LevelPillText, textX, -20f, BadgeTextWidth);

        Ui.Sprite(hud, "CoinIcon", "ui_coin", 44f, 44f, CoinIconPlace.X, CoinIconPlace.Y);
        data.labelUserHaveCoin = Ui.Label(hud, "UserHaveCoin", "0", 34f, Palette.Text, BadgeRight + 64f + 110f, 24f, 220f, TextAlignment.Left, bold: true);

        const float barLeft = BadgeRight + 14f, barRight = 244f;
        data.slideUserLevel = Ui.Bar(hud, "LevelBar", barRight - barLeft, 30f, (barLeft + barRight) / 2f, -26f);
        data.labelUserLevelUpState = Ui.Label(hud, "LevelUpState", "0 / 0", 22f, Palette.Text, (barLeft + barRight) / 2f, -26f, barRight - barLeft, bold: true);

        var levelUp = Ui.Button(hud, "LevelUpBtn", HudArt.LevelUpButton, "", 96f, 96f, UIManager.Instance.OnLevelUpPop, 298f, 0f);
        Ui.Sprite(levelUp.GameObject, "Icon", "ui_levelup_arrow", 56f, 56f, tint: Palette.CarrotOrange);
        data.levelUpMark = Ui.Sprite(levelUp.GameObject, "LevelUpMark", HudArt.LevelUpMark, 40f, 40f, 32f, 32f, Palette.CarrotDeep).GameObject;
        data.levelUpMark.SetActive(false);

        layers.Keep(new HudView { LevelUpBtn = levelUp });
    }
}
