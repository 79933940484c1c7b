/*
 * Checks on a started headless scene that its clip names are known to SoundRegistry and that the
 * music does not change track early.
 */
using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Data;

public class SoundListTests
{
    [Fact]
    public void Every_sound_the_scene_plays_is_in_the_sound_list()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        var rt = game.Runtime;
        var used = rt.FindObjectsOfType<AudioSource>().Select(a => a.Clip)
            .Concat(rt.FindObjectsOfType<SoundPlayer>().Select(p => p.Clip))
            .Concat(rt.FindObjectsOfType<Button>().Select(b => b.ClickSound))
            .Concat(rt.FindObjectsOfType<BgmManager>().SelectMany(m => m.m_audioClips))
            .Where(c => !string.IsNullOrEmpty(c)).Distinct().ToList();
        // Without this, a scene in which no clips were found would pass the check below.
        Assert.NotEmpty(used);
        Assert.All(used, c => Assert.True(SoundRegistry.Contains(c!), c));
    }

    [Fact]
    public void A_music_track_plays_to_its_end_before_the_next_one_starts()
    {
        using var game = HeadlessGame.Start(new HeadlessOptions());
        var music = game.Find<BgmManager>();
        game.Run(1f, 0.1f);
        var source = music.m_audioSource;
        Assert.True(source.IsPlaying);
        var playing = source.Clip;
        // With the second already run, this stops two seconds before the track's end: 1 +
        // (MusicLength - 3) = MusicLength - 2.
        game.Run(SoundRegistry.MusicLength - 3f, 0.1f);
        Assert.True(source.IsPlaying);
        Assert.Equal(playing, source.Clip);
    }
}
