using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// Reads of single stored values with their kind and range checked: a value of another kind or outside its
/// range is logged as a warning naming the key and replaced by the value the caller gives (a new game's).
/// A missing key gives that value silently.
/// </summary>
internal static class StoredRanges
{
    public static int ReadInt(ISettingsStore store, ILog log, string key, int min, int max, int fallback)
    {
        if (!store.HasKey(key)) return fallback;
        // A stored value of another kind reads as int.MinValue, which lies below every range the game uses.
        var value = store.GetInt(key, int.MinValue);
        if (value == int.MinValue || value < min || value > max)
        {
            log.Warning(RejectedLine(key, min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture)));
            return fallback;
        }
        return value;
    }

    public static float ReadFloat(ISettingsStore store, ILog log, string key, float min, float max, float fallback)
    {
        if (!store.HasKey(key)) return fallback;
        var value = store.GetFloat(key, float.NaN);
        if (float.IsNaN(value) || value < min || value > max)
        {
            log.Warning(RejectedLine(key, min.ToString("R", CultureInfo.InvariantCulture), max.ToString("R", CultureInfo.InvariantCulture)));
            return fallback;
        }
        return value;
    }

    public static string RejectedLine(string key, string min, string max) =>
        "Stored value of " + key + " is not a number from " + min + " to " + max + "; the new-game value is used";
}
