namespace CarrotMeadow.Platform;

/// <summary>The sound device. Voices are numbered by the caller; a backend without a device does nothing.</summary>
public interface IAudioBackend
{
    void Play(int voice, string clip, float volume, bool loop);
    void Stop(int voice);
    void Pause(int voice);
    void Resume(int voice);
    void SetVolume(int voice, float volume);
}
