/*
 * Checks how many of a farm's 15 farmer objects the roster shows: the farm's level, capped by the
 * places its grade and the four-bunny feature give.
 */
namespace CarrotMeadow.Game.Tests.SmallFarms;

public class FarmerRosterTests
{
    [Theory]
    [InlineData(0, 3, false, 3)]  // level 3 of 5 places
    [InlineData(1, 12, false, 7)] // bronze: 7 places
    [InlineData(3, 30, true, 15)] // gold with the four-bunny feature: every farmer object
    public void Shows_the_level_capped_at_the_places(int grade, int level, bool bunnyFour, int shown)
    {
        using var g = new FarmGame();
        // The feature is set before SetFarm because the recompute in there works out the places.
        g.Shop.boolBuyBunnyFour = bunnyFour;
        g.SetFarm(5, grade, level);

        Assert.Equal(shown, g.Data.smallFarmerCount[5]);
        var objects = g.FarmerObjects(5);
        Assert.Equal(15, objects.Length);
        // The shown farmers fill the slots from 0 up without gaps.
        for (var j = 0; j < objects.Length; j++) Assert.Equal(j < shown, objects[j].ActiveSelf);
    }

    [Fact]
    public void Show_of_one_farm_recounts_all_but_touches_only_that_farm()
    {
        using var g = new FarmGame();
        g.SetFarm(1, 0, 4);
        g.SetFarm(2, 0, 4);
        // Both levels drop without a recompute, so four bunnies stay visible on each farm. The
        // call for farm 2 must then correct both counts but hide a bunny on farm 2 alone.
        g.Data.smallFarmLevel[1] = 2;
        g.Data.smallFarmLevel[2] = 3;

        g.Roster.CheckFarmerShow(2);

        Assert.Equal(2, g.Data.smallFarmerCount[1]);
        Assert.Equal(3, g.Data.smallFarmerCount[2]);
        Assert.Equal(4, g.ShownFarmers(1));
        Assert.Equal(3, g.ShownFarmers(2));
    }
}
