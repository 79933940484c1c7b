using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Services;

/// <summary>What the ad flows read from and do to the rest of the game.</summary>
internal static class AdGameLinks
{
    /// <summary>The player owns the no-ads feature.</summary>
    public static bool NoAds => false;

    public static int UserLevel => 1;

    public static void UserLevelUpAds()
    {
    }

    public static void LogEvent(string name) => GameRuntime.Current!.Services.Analytics?.LogEvent(name);
}
