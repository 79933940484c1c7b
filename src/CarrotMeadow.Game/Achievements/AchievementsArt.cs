namespace CarrotMeadow.Game.Achievements;

/// <summary>Sprite names of the achievements (their sizes are <see cref="AchievementsFeature.Sprites"/>; each achievement's own picture is <see cref="AchievementDef.Sprite"/>).</summary>
public static class AchievementsArt
{
    /// <summary>The medal of the achievements' control on the menu's shelf.</summary>
    public const string Medal = "ui_icon_medal";
}
