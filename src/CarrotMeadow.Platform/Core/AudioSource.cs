namespace CarrotMeadow.Platform;

/// <summary>
/// A source of sound on an object: plays one clip at a time. Whether it is playing is tracked in frame time
/// from the clip's length, so it behaves the same with or without a sound device.
/// </summary>
public sealed class AudioSource : Behaviour, IAnimated
{
    private static int _nextVoice;
    private int _voice = Interlocked.Increment(ref _nextVoice);
    private float _elapsed;
    private float _length;
    private bool _playing;
    private bool _paused;

    public string? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Scale the volume by the interface volume (effect sounds) rather than play at full volume (music).</summary>
    public bool UsesInterfaceVolume { get; set; }

    public bool IsPlaying => _playing && !_paused;
    public bool IsPaused => _paused;

    private float EffectiveVolume => UsesInterfaceVolume ? Volume * Runtime.InterfaceVolume : Volume;

    public void Play()
    {
        if (string.IsNullOrEmpty(Clip)) return;
        Stop();
        _length = Runtime.AudioClips.GetLength(Clip);
        _elapsed = 0f;
        _playing = true;
        _paused = false;
        Runtime.Audio.Play(_voice, Clip, EffectiveVolume, Loop);
    }

    /// <summary>Plays a clip once without changing the source's own clip (overlapping sounds).</summary>
    public void PlayOneShot(string clip, float volumeScale = 1f)
    {
        var v = Interlocked.Increment(ref _nextVoice);
        Runtime.Audio.Play(v, clip, EffectiveVolume * volumeScale, false);
    }

    public void Stop()
    {
        if (_playing) Runtime.Audio.Stop(_voice);
        _playing = false;
        _paused = false;
    }

    public void Pause()
    {
        if (!_playing || _paused) return;
        _paused = true;
        Runtime.Audio.Pause(_voice);
    }

    public void Resume()
    {
        if (!_paused) return;
        _paused = false;
        Runtime.Audio.Resume(_voice);
    }

    public void Animate(float dt)
    {
        if (!_playing || _paused || Loop) return;
        _elapsed += dt;
        if (_elapsed >= _length) { _playing = false; }
    }

    protected internal override void OnDisable() => Stop();

    protected override void OnCopied()
    {
        _voice = Interlocked.Increment(ref _nextVoice); // a copy sounds on a voice of its own
        _playing = false;
        _paused = false;
    }
}
