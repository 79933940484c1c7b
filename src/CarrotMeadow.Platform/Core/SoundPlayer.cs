namespace CarrotMeadow.Platform;

/// <summary>An interface sound: plays its clip at the interface volume (and not at all when that is 0).</summary>
public sealed class SoundPlayer : Behaviour
{
    private static int _nextVoice = 1 << 20;
    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;

    public void Play()
    {
        if (string.IsNullOrEmpty(Clip)) return;
        var volume = Volume * Runtime.InterfaceVolume;
        if (volume <= 0f) return;
        Runtime.Audio.Play(Interlocked.Increment(ref _nextVoice), Clip, volume, false);
    }
}
