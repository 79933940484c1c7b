/*
 * Makes no sound: Play appends the clip name to Played in call order, and the other calls do
 * nothing.
 */
namespace CarrotMeadow.Platform;

public sealed class SilentAudioBackend : IAudioBackend
{
    public readonly List<string> Played = new();
    public void Play(int voice, string clip, float volume, bool loop) => Played.Add(clip);
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
}
