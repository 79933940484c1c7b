namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the texts that help a new player along (held-back level-up, amounts, tips).</summary>
public static class FirstHourTexts
{
    /// <summary>Caption of the level-up's collect control while no level-up is ready.</summary>
    public const int LevelUpNotReady = 3050;
    /// <summary>The level-up pop-up's line while no level-up is ready: why its controls cannot be used.</summary>
    public const int LevelUpNotReadyWhy = 3051;
    /// <summary>The usual line of the level-up pop-up (its builder's).</summary>
    public const int LevelUpBody = Scene.PopupTexts.LevelUpBody;

    /// <summary>Tip: what the unit letters of amounts stand for.</summary>
    public const int TipUnitLetters = 1155;
    /// <summary>Tip: the main farm's level sets how fast carrots are sold.</summary>
    public const int TipMainFarmSells = 1156;
    /// <summary>Tip: hovering over (or holding) an amount shows it in full.</summary>
    public const int TipFullAmount = 1157;
}
