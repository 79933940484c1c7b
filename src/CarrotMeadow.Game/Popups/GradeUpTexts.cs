namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the grade-up presentation's captions.</summary>
public static class GradeUpTexts
{
    public const int Title = 3208;
    public const int Body = 3209;
}
