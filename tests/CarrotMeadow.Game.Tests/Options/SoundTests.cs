/*
 * Plays a whole game with a recording audio backend and follows the sound switches from a stored
 * "effects off" to "effects on, music off". It is one long scenario in which each step relies on
 * the state left by the one before. Clips are told apart by the prefix of their names, and the
 * list is cleared before a check that something is absent.
 */
using CarrotMeadow.Game.Options;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Options;

public class SoundTests
{
    [Fact]
    public void Effect_sounds_follow_the_switch_and_music_plays_while_it_is_on()
    {
        var store = TestGames.Returning();
        OptionKeys.EffectSound.Write(store, false);
        var audio = new SilentAudioBackend();
        using var game = TestGames.Start(store, audio: audio);
        game.PastLogo();
        Assert.Contains(audio.Played, c => c.StartsWith("bgm_meadow_"));

        game.TapOrFail(game.Find<AndroidIOSUI>().objOption);
        // The tap that opened the options came with effects stored as off, so no effect clip may
        // have been recorded since the game started.
        Assert.DoesNotContain(audio.Played, c => c.StartsWith("snd_"));

        var option = game.Option();
        game.TapOrFail(option.objEffectOnSprite); // the control that turns the effect sounds on
        Assert.Equal(1f, game.Runtime.InterfaceVolume);
        game.TapOrFail(option.objBgmOffSpite); // the control that turns the music off
        Assert.False(option.objBgm.ActiveSelf);
        Assert.Contains("snd_button", audio.Played);

        game.UI().OnFarmLevelUp();
        Assert.Contains("snd_popup", audio.Played);
        audio.Played.Clear();
        game.Option().ChangeLanguage(1); // re-showing the interface opens nothing
        Assert.DoesNotContain("snd_popup", audio.Played);

        // Emptied again because music from before the switch was turned off is still in the list
        // and would fail the check after the run.
        audio.Played.Clear();
        game.Run(5f, 0.25f);
        Assert.DoesNotContain(audio.Played, c => c.StartsWith("bgm_"));
        Assert.True(OptionKeys.BGM.IsStored(store) && OptionKeys.EffectSound.IsStored(store));
        Assert.Equal(0, store.Stored(OptionKeys.BGM));
        Assert.Equal(1, store.Stored(OptionKeys.EffectSound));
    }
}
