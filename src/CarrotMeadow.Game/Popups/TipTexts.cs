namespace CarrotMeadow.Game.Popups;

/// <summary>
/// Row ids in table "string" of the tips added after the first twenty (1135 to 1154, which the tip bubble
/// reads by number, <see cref="UI.UIManager.FirstTip"/>).
/// </summary>
public static class TipTexts
{
    /// <summary>What the unit letters of amounts stand for.</summary>
    public const int UnitLetters = 1155;
    /// <summary>The main farm's level sets how fast carrots are sold.</summary>
    public const int MainFarmSells = 1156;
    /// <summary>Hovering over (or holding) an amount shows it in full.</summary>
    public const int FullAmount = 1157;
}
