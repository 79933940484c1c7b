using System.Numerics;
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Hud;

/// <summary>The widgets of the head-up display that the economy record writes.</summary>
public sealed class HudView
{
    public required GameObject levelUpMark { get; init; }
    public required Label labelUserLevel { get; init; }
    public required Label labelUserLevelUpState { get; init; }
    public required Label labelUserHaveCoin { get; init; }
    public required Label labelUserCoinMultiplication { get; init; }
    public required ProgressBar slideUserLevel { get; init; }
    /// <summary>The control that opens the user level-up pop-up.</summary>
    public required Button LevelUpBtn { get; init; }
}

/// <summary>
/// The head-up display at the top: user level and coin multiplier, coins, the level progress bar with its text,
/// and the level-up control with its ready mark. Its manager is the economy record, which writes its widgets.
/// </summary>
public sealed class HudFeature : GameFeature
{
    public override IEnumerable<SpriteArt> Sprites =>
    [
        Art("ui_level_badge", 150, 96),
        Art("ui_btn_levelup", 96, 96),
        Art("ui_levelup_mark", 40, 40),
        // The gold star on the level pill (painted in its own colours, never tinted).
        Art("ui_level_star", 84, 84),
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
        var view = layers.Keep(BuildHud(layers.Hud));
        GameDataManager.Instance.Attach(view);
        var ui = UIManager.Instance;
        view.LevelUpBtn.AddOnClick(ui.OnLevelUpPop);
    }

    private static HudView BuildHud(GameObject hud)
    {
        Ui.Panel(hud, "HudPanel", 700f, 120f);

        // The badge's star fills its left end; the level and the multiplier sit to the right of it.
        // The pill is deep green so that its white texts read; the gold star is a sprite of its own, untinted.
        Ui.Sprite(hud, "LevelBadge", "ui_level_badge", BadgeWidth, 96f, BadgeX, 0f, LevelPill);
        Ui.Sprite(hud, "LevelStar", "ui_level_star", 80f, 80f, BadgeX - BadgeWidth / 2f + 42f, 0f);
        const float textX = BadgeX - BadgeWidth / 2f + 80f + BadgeTextWidth / 2f;
        var level = Ui.Label(hud, "UserLevel", "level 1", 26f, LevelPillText, textX, 16f, BadgeTextWidth, bold: true);
        var multiplier = Ui.Label(hud, "CoinMultiplication", "x 1.00", 22f, LevelPillText, textX, -20f, BadgeTextWidth);

        Ui.Sprite(hud, "CoinIcon", "ui_coin", 44f, 44f, CoinIconPlace.X, CoinIconPlace.Y);
        var coins = Ui.Label(hud, "UserHaveCoin", "0", 34f, Palette.Text, BadgeRight + 64f + 110f, 24f, 220f, TextAlignment.Left, bold: true);

        const float barLeft = BadgeRight + 14f, barRight = 244f;
        var bar = Ui.Bar(hud, "LevelBar", barRight - barLeft, 30f, (barLeft + barRight) / 2f, -26f);
        var state = Ui.Label(hud, "LevelUpState", "0 / 0", 22f, Palette.Text, (barLeft + barRight) / 2f, -26f, barRight - barLeft, bold: true);

        var levelUp = Ui.Button(hud, "LevelUpBtn", "ui_btn_levelup", "", 96f, 96f, null, 298f, 0f);
        Ui.Sprite(levelUp.GameObject, "Icon", "ui_levelup_arrow", 56f, 56f, tint: Palette.CarrotOrange);
        var mark = Ui.Sprite(levelUp.GameObject, "LevelUpMark", "ui_levelup_mark", 40f, 40f, 32f, 32f, Palette.CarrotDeep).GameObject;
        mark.SetActive(false);

        return new HudView
        {
            levelUpMark = mark,
            labelUserLevel = level,
            labelUserLevelUpState = state,
            labelUserHaveCoin = coins,
            labelUserCoinMultiplication = multiplier,
            slideUserLevel = bar,
            LevelUpBtn = levelUp,
        };
    }
}
