namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the grade-up offer's captions (its value rows are the small farm pop-up's, <see cref="SmallFarmTexts"/>).</summary>
public static class ResetTexts
{
    public const int Title = 3204;
    public const int Body = 3205;
}
