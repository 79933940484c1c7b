namespace CarrotMeadow.Game.Achievements;

/// <summary>
/// Row ids in table "string" of the achievements' pop-up, notice and control (the achievements' own names and
/// sentences start at <see cref="AchievementList.FirstTextRow"/>).
/// </summary>
public static class AchievementsTexts
{
    public const int Title = 4020;
    public const int Menu = 4021;
    public const int Notice = 4022;
    public const int Reached = 4023;
    public const int Count = 4024;
}
