using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Options;

/// <summary>
/// Background music: while its object is shown, every frame in which no track is playing starts a random
/// track of the list (the same track may follow itself). Hiding the object stops the source and the steps.
/// </summary>
public sealed class BgmManager : Behaviour
{
    /// <summary>The music source; plays at full volume (the effect volume does not touch it).</summary>
    public AudioSource m_audioSource = null!;
    /// <summary>Names of the music tracks.</summary>
    public List<string> m_audioClips = new();
    public bool m_isPaused;

    protected override void Update()
    {
        if (m_audioSource.IsPlaying) return;
        PlayRandom();
    }

    /// <summary>Stops the source, then plays track <paramref name="index"/> once on it.</summary>
    public void OnBgm(int index)
    {
        if (index < 0 || index >= m_audioClips.Count) return;
        m_audioSource.Stop();
        m_audioSource.Clip = m_audioClips[index];
        m_audioSource.Loop = false;
        m_audioSource.Play();
    }

    public void OnBgmPause()
    {
        m_isPaused = true;
        m_audioSource.Pause();
    }

    public void OnBgmPlay()
    {
        if (m_isPaused) m_audioSource.Resume();
        else PlayRandom();
    }

    // An empty list has no track to start: the music simply stays silent.
    private void PlayRandom()
    {
        if (m_audioClips.Count == 0) return;
        OnBgm(Runtime.Random.Int(0, m_audioClips.Count - 1));
    }
}
