/*
 * Gives the small-farm tests a running game and short ways to its data, shop, roster and farm
 * rows. The constructor starts the game and looks the managers up once; a test then changes the
 * shared data through SetFarm or directly, calls a manager and reads the result. Disposing the
 * fixture disposes the game.
 */
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.SmallFarms;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SmallFarms;

/// <summary>A new game started headless and stepped once, with handles on the farm managers.</summary>
internal sealed class FarmGame : IDisposable
{
    public const float Frame = 1f / 60f;

    public HeadlessGame Game { get; }
    public GameDataManager Data { get; }
    public GameSmallFarmManager Farms { get; }
    public GameSmallFarmerList Roster { get; }
    public GameInappShop Shop { get; }
    public GameRuntime Runtime => Game.Runtime;

    public FarmGame(int seed = 1)
    {
        Game = TestGames.Start(seed: seed, firstFrame: Frame);
        Data = Game.Find<GameDataManager>();
        Farms = Game.Find<GameSmallFarmManager>();
        Roster = Game.Find<GameSmallFarmerList>();
        Shop = Game.Find<GameInappShop>();
    }

    public BigAmount Base(int farm) => Data.smallFarmerEarnCoinBase[farm];
    public BigAmount Add(int farm) => Data.smallFarmerEarnCoinAdd[farm];

    /// <summary>Puts farm <paramref name="farm"/> at a grade and level, open, and recomputes.</summary>
    public void SetFarm(int farm, int grade, int level)
    {
        // The three writes come first because the two calls derive the counts, prices and row
        // texts from them; without the calls a test would read stale values.
        Data.boolOpenFarm[farm] = true;
        Data.smallFarmGrade[farm] = grade;
        Data.smallFarmLevel[farm] = level;
        Data.InitSmallFarm();
        Farms.UpdateStringSmallFarm();
    }

    public GameObject[] FarmerObjects(int farm) => Roster.FarmList(farm)!;

    /// <summary>
    /// The slot counts from 0 through the farm's farmer objects, hidden ones included, so a valid
    /// slot need not be a visible bunny.
    /// </summary>
    public GameFarmerManager Farmer(int farm, int slot) => FarmerObjects(farm)[slot].GetComponent<GameFarmerManager>()!;

    public int ShownFarmers(int farm) => FarmerObjects(farm).Count(o => o.ActiveSelf);

    public void Dispose() => Game.Dispose();
}
