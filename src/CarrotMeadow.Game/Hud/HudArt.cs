namespace CarrotMeadow.Game.Hud;

/// <summary>Sprite names of the head-up display (their sizes are <see cref="HudFeature.Sprites"/>).</summary>
public static class HudArt
{
    /// <summary>The level pill, tinted deep green.</summary>
    public const string LevelBadge = "ui_level_badge";
    /// <summary>The gold star on the level pill (painted in its own colours, never tinted).</summary>
    public const string LevelStar = "ui_level_star";
    public const string LevelUpButton = "ui_btn_levelup";
    /// <summary>The mark on the level-up control while a level-up is ready.</summary>
    public const string LevelUpMark = "ui_levelup_mark";
}
