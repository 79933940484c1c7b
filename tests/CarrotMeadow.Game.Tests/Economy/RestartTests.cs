/*
 * Plays a game against a real data folder, closes it and starts a second one on the same folder,
 * which must show the same state. Take condenses a game into a Snapshot, so one comparison covers
 * the whole record.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

public class RestartTests
{
    /// <summary>
    /// Arrays are joined into text because record equality would compare them by reference, and two
    /// games never share an array.
    /// </summary>
    private sealed record Snapshot(int UserLevel, BigAmount Coins, BigAmount Progress, bool Ready, int FarmLevel,
        BigAmount Store, string OpenFarms, string Levels, string Grades, string Counts, string Carrots, bool PowerUp, string LastSeen);

    private static Snapshot Take(HeadlessGame game)
    {
        var d = game.Data();
        return new Snapshot(d.userLevel, d.userHaveCoin, d.userLevelUpCount, d.boolLevelUpReady, d.farmLevel,
            d.farmSaveThingCount, string.Join(",", d.boolOpenFarm), string.Join(",", d.smallFarmLevel),
            string.Join(",", d.smallFarmGrade), string.Join(",", d.smallFarmerCount), string.Join(",", d.carrotHarvestCount),
            game.Shop().boolBuyPowerUp, game.Runtime.Settings.Stored(LastSeenKeys.RecconectTime));
    }

    [Fact]
    public void A_game_played_for_minutes_comes_back_as_it_was_from_its_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("carrot-restart").FullName;
        try
        {
            Snapshot before;
            using (var game = EconomyGames.Start(dataDirectory: folder))
            {
                var d = game.Data();
                var play = game.Play();
                game.Shop().BuySuccesPowerUpPop();
                for (var minute = 0; minute < 4; minute++)
                {
                    for (var s = 0; s < 60; s++)
                    {
                        // Over 240 s this adds 6000 carrots, enough stock for sales, level-ups and
                        // farm purchases to happen along the way.
                        d.AddFarmSaveThing(25); // what the farmers would deliver
                        game.Run(1f, 0.1f);
                        if (d.boolLevelUpReady) play.UserLevelUp();
                        if (d.userHaveCoin >= d.farmUpgradeCoin) play.FarmLevelUp();
                    }
                    play.FamrerSpeedUp();
                }
                d.smallFarmLevel[0] = 6;
                d.InitSmallFarm();
                // Written straight into the array, so it checks that a value changed without a
                // game action is kept too.
                d.carrotHarvestCount[3] = 2;
                game.Run(0.5f);
                Assert.True(d.userLevel > 1);
                Assert.True(d.farmLevel > 1);
                // The end of the game stores the moment it ended as the last one seen.
                before = Take(game) with { LastSeen = game.FakeClock!.LocalNowTicks.ToString() };
            }

            // The first game has to be disposed before this start, since closing it writes the
            // last state. The snapshot is compared before more time is run, as a sale would change
            // the coins.
            using (var again = EconomyGames.Start(dataDirectory: folder))
            {
                Assert.Equal(before, Take(again));
                Assert.Empty(again.Errors());
            }
            Assert.Contains("GameLog_Inapp_PowerUp", File.ReadAllText(Path.Combine(folder, "analytics.jsonl")));
        }
        finally
        {
            // Runs after both games are closed, even when a check fails, so their files are no
            // longer in use.
            Directory.Delete(folder, true);
        }
    }
}
