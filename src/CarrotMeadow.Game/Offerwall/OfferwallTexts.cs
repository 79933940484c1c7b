namespace CarrotMeadow.Game.Offerwall;

/// <summary>Row ids in table "string" of the offerwall's control, its screen and its offers' captions.</summary>
public static class OfferwallTexts
{
    /// <summary>The offerwall control of the main screen's shelf.</summary>
    public const int Offerwall = 3550;
    public const int Title = 3552;
    public const int Intro = 3553;
    public const int Collect = 3554;
    public const int Done = 3555;
    /// <summary>The short notice of an offerwall control that opened nothing (no service, not connected, no content).</summary>
    public const int NotOpened = 3557;
    // The offers' captions.
    public const int WatchAds = 3560;
    public const int UserLevel = 3561;
    public const int OpenFarms = 3562;
    public const int GradeUp = 3563;
}
