using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Services;

namespace CarrotMeadow.Game.Tests.Farms;

public class FrameRateTests
{
    /// <summary>
    /// Ten farms of many bunnies played for three game minutes with the window drawing at
    /// <paramref name="framesPerSecond"/>: the coins, the store, the level and its progress at the end.
    /// </summary>
    private static (string Coins, string Store, int Level, string Progress, long Steps) Play(float framesPerSecond)
    {
        using var game = HeadlessGame.Start(new HeadlessOptions { Seed = 7 });
        game.Advance(0f); // the start steps
        var data = game.Find<GameDataManager>();
        game.Find<GameInappShop>().boolBuyBunnyFour = true;
        data.userLevel = 50;
        for (var i = 0; i < 10; i++)
        {
            data.boolOpenFarm[i] = true;
            data.smallFarmGrade[i] = 1;
            data.smallFarmLevel[i] = 20 + i;
        }
        data.InitUserInfo();
        data.CheckShowFarmToLevel();

        const long steps = 3 * 60 * 60; // three minutes of fixed steps
        var frame = 1f / framesPerSecond;
        var start = game.Stepper.Steps;
        while (game.Stepper.Steps - start < steps) game.Advance(frame);
        return (data.userHaveCoin.ToString(), data.farmSaveThingCount.ToString(), data.userLevel,
            data.userLevelUpCount.ToString(), game.Stepper.Steps - start);
    }

    [Fact]
    public void The_same_seed_earns_the_same_at_30_and_at_144_frames_a_second()
    {
        var at30 = Play(30f);
        var at144 = Play(144f);
        Assert.Equal(3 * 60 * 60, at30.Steps);
        Assert.True(BigAmount.Parse(at30.Coins) > BigAmount.Zero, "the farms earned nothing: the game did not play");
        Assert.Equal(at30, at144);
    }
}
