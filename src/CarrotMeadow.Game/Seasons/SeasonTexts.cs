namespace CarrotMeadow.Game.Seasons;

/// <summary>Row ids in table "string" of the seasons' captions and messages.</summary>
public static class SeasonTexts
{
    public const int Title = 4250;
    /// <summary>"Season {0}, bonus {1}": the season played now.</summary>
    public const int Now = 4251;
    public const int StartsAgainCaption = 4252;
    public const int StartsAgain = 4253;
    public const int StaysCaption = 4254;
    public const int Stays = 4255;
    public const int BringsCaption = 4256;
    /// <summary>"Season {0}: {1} ..." — the next season's bonus if it started now.</summary>
    public const int Brings = 4257;
    public const int HowItGrows = 4258;
    public const int Question = 4259;
    public const int Start = 4260;
    public const int NotNow = 4261;
    public const int Locked = 4262;
    public const int WelcomeTitle = 4263;
    /// <summary>"Season {0} begins ... {1}": the welcome of a new season.</summary>
    public const int Welcome = 4264;
}
