using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Tests.Economy;


namespace CarrotMeadow.Game.Tests.ReturnOffer;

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
        var stored = s.Stored(LastSeenKeys.RecconectTime);
        Assert.Equal(game.FakeClock!.LocalNowTicks.ToString(), stored);
        game.FakeClock.Advance(299);
        clock.SetCurr(); // only when nothing is stored
        Assert.Equal(stored, s.Stored(LastSeenKeys.RecconectTime));
        Assert.Equal(299f, clock.GetElapsedTime(), 2);

        clock.SetCurrTime(60f);
        Assert.Equal(0f, clock.GetElapsedTime()); // a moment in the future (clock set back): no time away
    }

    [Theory]
    [InlineData("yesterday")]
    [InlineData("")]
    [InlineData("-5")]
    [InlineData("99999999999999999999")]
    [InlineData(null)] // an integer where the tick text belongs
    public void A_stored_moment_that_is_not_a_moment_counts_as_no_time_away_with_one_line(string? stored)
    {
        using var game = EconomyGames.Start();
        var clock = game.Find<ReConnectTime>();
        var s = game.Runtime.Settings;
        if (stored is null) s.SetInt(LastSeenKeys.RecconectTime.Name, 5);
        else s.SetString(LastSeenKeys.RecconectTime.Name, stored);
        // No time away, rather than two thousand years of it; read twice, told once.
        Assert.Equal(0f, clock.GetElapsedTime());
        Assert.Equal(0f, clock.GetElapsedTime());
        var line = Assert.Single(game.Errors(), l => l.Contains(LastSeenKeys.RecconectTime.Name));
        Assert.StartsWith("Stored value of RecconectTime is ", line);
        Assert.EndsWith("; the present moment is used instead", line);
    }
}
