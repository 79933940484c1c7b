using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Data;

/// <summary>
/// The game's sound list: every clip name with its length in seconds. The desktop host synthesises each clip
/// to exactly this length; the runtime uses the lengths to know when a sound has finished, with or without
/// a sound device (so the music sequence behaves the same in tests and in the window).
/// </summary>
public static class SoundRegistry
{
    public const string Button = "snd_button";
    public const string Coin = "snd_coin";
    public const string LevelUp = "snd_levelup";
    public const string FarmLevelUp = "snd_farm_levelup";
    public const string PopUp = "snd_popup";
    public const string CarrotFound = "snd_carrot";
    public static readonly string[] MusicTracks = { "bgm_meadow_1", "bgm_meadow_2", "bgm_meadow_3" };

    /// <summary>Tempo of the music: 104 beats a minute, 16 bars of four beats, and a second to ring out.</summary>
    public const float MusicBeat = 60f / 104f;
    public const int MusicBars = 16;
    public const float MusicLength = MusicBars * 4 * MusicBeat + 1f;

    private static readonly Dictionary<string, float> Lengths = new(StringComparer.Ordinal)
    {
        [Button] = 0.14f,
        [Coin] = 0.45f,
        [LevelUp] = 1.4f,
        [FarmLevelUp] = 0.9f,
        [PopUp] = 0.3f,
        [CarrotFound] = 0.6f,
        [MusicTracks[0]] = MusicLength,
        [MusicTracks[1]] = MusicLength,
        [MusicTracks[2]] = MusicLength,
    };

    public static IReadOnlyDictionary<string, float> All => Lengths;

    public static bool Contains(string clip) => Lengths.ContainsKey(clip);

    /// <summary>Length in seconds; an unknown clip counts as one second.</summary>
    public static float LengthOf(string clip) => Lengths.TryGetValue(clip, out var s) ? s : 1f;

    public static IAudioCatalog Catalog { get; } = new RegistryCatalog();

    private sealed class RegistryCatalog : IAudioCatalog
    {
        public float GetLength(string clip) => LengthOf(clip);
    }
}
