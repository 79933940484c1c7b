/*
 * Checks when two tutorial tips appear: one after the new-farm pop-up closes, the other for the
 * first farm's grade-up. Each test writes the levels straight into the data manager, calls the
 * handler itself and reads whether the panel is shown.
 */
namespace CarrotMeadow.Game.Tests.Guide;

public class TutorialTipTests
{
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, false)]
    public void Closing_the_new_farm_at_level_5_shows_the_level_5_tip(int level, bool shown)
    {
        using var game = TestGames.Start(TestGames.Returning());
        game.Data().userLevel = level;
        game.UI().OffNewFarm();
        Assert.Equal(shown, game.Tutorial().tuto5Level.Shown());
    }

    [Fact]
    public void The_grade_up_tip_shows_once_per_run_for_the_first_farm_at_level_30_in_its_first_grade()
    {
        var store = TestGames.Returning();
        using var game = TestGames.Start(store);
        var (data, tutorial) = (game.Data(), game.Tutorial());
        data.smallFarmLevel[0] = 29;
        tutorial.OnTuto30Level();
        Assert.False(tutorial.tuto30Level.Shown());

        data.smallFarmLevel[0] = 30;
        tutorial.OnTuto30Level();
        Assert.True(tutorial.tuto30Level.Shown());
        // The panel is closed first, because one left open would look the same as a tip shown a
        // second time.
        tutorial.OffTuto30Level();
        tutorial.OnTuto30Level();
        Assert.False(tutorial.tuto30Level.Shown());

        // In this run the level condition holds but the grade is 1 instead of 0, so the tip must
        // stay hidden.
        using var again = TestGames.Start(store);
        again.Data().smallFarmLevel[0] = 30;
        again.Data().smallFarmGrade[0] = 1;
        again.Tutorial().OnTuto30Level();
        Assert.False(again.Tutorial().tuto30Level.Shown());
    }
}
