namespace CarrotMeadow.Game.Options;

/// <summary>Row ids in table "string" of the options' own captions beyond the shared ones of <see cref="CarrotMeadow.Game.Scene.PopupTexts"/>.</summary>
public static class OptionsTexts
{
    /// <summary>The control of the records' row that opens the new season's pop-up.</summary>
    public const int Seasons = 4280;
}
