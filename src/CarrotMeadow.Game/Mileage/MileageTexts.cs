namespace CarrotMeadow.Game.Mileage;

/// <summary>Row ids in table "string" of the mileage's, the promoted games' and the mileage shop's captions.</summary>
public static class MileageTexts
{
    public const int Title = 3500;
    public const int Shop = 3501;
    public const int ShopTitle = 3502;
    public const int YourPoints = 3503;
    public const int PlayTime = 3504;
    public const int FreeBonus = 3505;
    public const int FreeBonusHow = 3506;
    public const int NextBonus = 3507;
    public const int VisitGames = 3508;
    public const int GamesTitle = 3509;
    public const int GamesHow = 3510;
    public const int GamePoints = 3518;
    /// <summary>The unlock control of a feature's pop-up.</summary>
    public const int Unlock = 3520;
    public const int AllOwned = 3521;
    public const int HowToEarn = 3522;
    /// <summary>A shop item the points do not reach: {0} more points are needed.</summary>
    public const int ShortOfPoints = 3523;
    // The promoted games' names and taglines, by slot (slot 2 is this game's own page).
    public const int SolvineName = 3511, SolvineTagline = 3512;
    public const int TilehopName = 3513, TilehopTagline = 3514;
    public const int CarrotMeadowName = 3900, CarrotMeadowTagline = 3515;
    public const int PitlodeName = 3516, PitlodeTagline = 3517;
}
