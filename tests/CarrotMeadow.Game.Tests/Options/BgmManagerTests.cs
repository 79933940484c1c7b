/*
 * Runs the music component in a bare runtime and steps it by hand, with clips of a fixed length
 * and an audio backend that records which clips were played. Music builds that scene, and each
 * test then compares the recorded clips or the source's playing state after a number of frames.
 * The cases cover one track, several tracks with hiding in between, and no tracks.
 */
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Options;

public class BgmManagerTests
{
    private static (GameRuntime, BgmManager, SilentAudioBackend) Music(float trackSeconds, params string[] tracks)
    {
        var audio = new SilentAudioBackend();
        var rt = new GameRuntime(new RuntimeOptions { Audio = audio, AudioClips = new FixedLengthAudioCatalog(trackSeconds), Random = new SeededRandom(3) });
        var obj = rt.CreateObject("Bgm");
        var bgm = obj.AddComponent<BgmManager>();
        // The source and the track list are filled before the creation steps run, so start-up code
        // in the component finds them in place.
        bgm.m_audioSource = obj.AddComponent<AudioSource>();
        bgm.m_audioClips.AddRange(tracks);
        rt.RunCreationSteps();
        return (rt, bgm, audio);
    }

    [Fact]
    public void One_track_repeats_with_at_most_a_frame_between()
    {
        var (rt, bgm, audio) = Music(0.5f, "bgm_meadow_1");
        var silentFrames = 0;
        var longestGap = 0;
        for (var i = 0; i < 200; i++)
        {
            rt.Step(0.1f);
            // Counts silent frames in a row: a playing frame resets it to 0, so longestGap keeps
            // the longest run.
            silentFrames = bgm.m_audioSource.IsPlaying ? 0 : silentFrames + 1;
            longestGap = Math.Max(longestGap, silentFrames);
        }
        Assert.True(longestGap <= 1);
        // 200 steps of 0.1 s make 20 s, room for 40 plays of 0.5 s back to back; 35 leaves slack
        // for some late restarts.
        Assert.True(audio.Played.Count >= 35);
        Assert.All(audio.Played, c => Assert.Equal("bgm_meadow_1", c));
    }

    [Fact]
    public void Tracks_are_drawn_from_the_whole_list_and_stop_while_hidden()
    {
        var (rt, bgm, audio) = Music(0.2f, "bgm_meadow_1", "bgm_meadow_2", "bgm_meadow_3");
        // 12 s of 0.2 s tracks gives up to 60 draws, and the fixed seed makes their order
        // repeatable.
        for (var i = 0; i < 120; i++) rt.Step(0.1f);
        Assert.Equal(3, audio.Played.Distinct().Count());

        bgm.GameObject.SetActive(false);
        var before = audio.Played.Count;
        // Two seconds is ten track lengths, long enough for a hidden player that still ran to
        // start another clip.
        for (var i = 0; i < 20; i++) rt.Step(0.1f);
        Assert.Equal(before, audio.Played.Count);
        Assert.False(bgm.m_audioSource.IsPlaying);

        bgm.GameObject.SetActive(true);
        rt.Step(0.1f);
        Assert.True(bgm.m_audioSource.IsPlaying);
    }

    [Fact]
    public void An_empty_list_stays_silent()
    {
        var (rt, _, audio) = Music(1f);
        for (var i = 0; i < 10; i++) rt.Step(0.1f);
        Assert.Empty(audio.Played);
    }
}
