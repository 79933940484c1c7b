using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Options;

public class SoundTests
{
    [Fact]
    public void Effect_sounds_follow_the_switch_and_music_plays_while_it_is_on()
    {
        var store = TestGames.Returning();
        store.SetInt("EffectSound", 0);
        var audio = new SilentAudioBackend();
        using var game = TestGames.Start(store, audio: audio);
        game.PastLogo();
        Assert.Contains(audio.Played, c => c.StartsWith("bgm_meadow_"));

        game.TapOrFail(game.Options().BtnOption);
        Assert.DoesNotContain(audio.Played, c => c.StartsWith("snd_"));

        game.TapOrFail("objOption/Panel/EffectSounds/BtnOn");
        Assert.Equal(1f, game.Runtime.InterfaceVolume);
        game.TapOrFail("objOption/Panel/Music/BtnOff");
        Assert.False(game.Option().objBgm.ActiveSelf);
        Assert.Contains("snd_button", audio.Played);

        game.UI().OnFarmLevelUp();
        Assert.Contains("snd_popup", audio.Played);
        audio.Played.Clear();
        game.Option().ChangeLanguage(1); // re-showing the interface opens nothing
        Assert.DoesNotContain("snd_popup", audio.Played);

        audio.Played.Clear();
        game.Run(5f, 0.25f);
        Assert.DoesNotContain(audio.Played, c => c.StartsWith("bgm_"));
        Assert.Equal(0, store.GetInt("BGM", -1));
        Assert.Equal(1, store.GetInt("EffectSound", -1));
    }
}
