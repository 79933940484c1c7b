/*
 * Checks that ReConnectTime measures seconds from a stored clock moment and reads 0 when that
 * moment is missing or unusable; a fake clock makes the time exact.
 */
using CarrotMeadow.Game.Bonus;

namespace CarrotMeadow.Game.Tests.Economy;

public class ReConnectTimeTests
{
    [Fact]
    public void The_last_seen_clock_measures_from_the_stored_moment()
    {
        using var game = EconomyGames.Start();
        var clock = game.Find<ReConnectTime>();
        var s = game.Runtime.Settings;
        Assert.Equal(0f, clock.GetElapsedTime());

        clock.SetCurr();
        var stored = s.GetString("RecconectTime");
        Assert.Equal(game.FakeClock!.LocalNowTicks.ToString(), stored);
        game.FakeClock.Advance(299);
        clock.SetCurr(); // only when nothing is stored
        Assert.Equal(stored, s.GetString("RecconectTime"));
        Assert.Equal(299f, clock.GetElapsedTime(), 2);

        // Unlike SetCurr, this replaces the stored moment, here with one 60 s ahead, so the
        // elapsed time is negative.
        clock.SetCurrTime(60f);
        Assert.Equal(-60f, clock.GetElapsedTime(), 2);

        // A damaged moment counts as absent: no time away, rather than two thousand years of it.
        foreach (var damaged in new[] { "yesterday", "-5", "99999999999999999999" })
        {
            s.SetString("RecconectTime", damaged);
            Assert.Equal(0f, clock.GetElapsedTime());
        }
        // A number where text is expected is damage too, which makes four logged errors with the
        // three strings above.
        s.SetInt("RecconectTime", 5);
        Assert.Equal(0f, clock.GetElapsedTime());
        Assert.Equal(4, game.Errors().Count(e => e.StartsWith("Stored value of RecconectTime is ") && e.EndsWith("; the present moment is used instead")));
    }
}
