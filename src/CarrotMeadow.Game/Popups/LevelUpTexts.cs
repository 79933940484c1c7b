namespace CarrotMeadow.Game.Popups;

/// <summary>Row ids in table "string" of the user level-up pop-up's captions and messages.</summary>
public static class LevelUpTexts
{
    public const int Title = 3100;
    /// <summary>The pop-up's usual line.</summary>
    public const int Body = 3101;
    /// <summary>The ad control: twenty times the reward.</summary>
    public const int AdTwenty = 3102;
    /// <summary>The bunny's hint of the first levels.</summary>
    public const int BunnyHelp = 3103;
    /// <summary>Caption of the collect control while no level-up is ready.</summary>
    public const int NotReady = 3050;
    /// <summary>The pop-up's line while no level-up is ready: why its controls cannot be used.</summary>
    public const int NotReadyWhy = 3051;
}
