using CarrotMeadow.Game.CarrotFinding;
using CarrotMeadow.Game.CoinBursts;
using CarrotMeadow.Game.Cooking;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.FeatureUnlocks;
using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.CarrotFinding;

/// <summary>Random numbers with the carrot rolls and the find button's chances chosen by the test; the rest seeded.</summary>
internal sealed class RiggedRandom : IRandom
{
    private readonly SeededRandom _inner = new(1);
    /// <summary>The next carrot rolls (0 to 457), used in order.</summary>
    public readonly Queue<int> Rolls = new();
    /// <summary>The draw of every chance of a find button (0 to 49; 40 or more shows it), or seeded when null.</summary>
    public int? Chance;

    public int Int(int min, int max)
    {
        if (min == 0 && max == CarrotOdds.RollMax && Rolls.Count > 0) return Rolls.Dequeue();
        if (min == 0 && max == 49 && Chance is { } chance) return chance;
        return _inner.Int(min, max);
    }

    public float Float(float min, float max) => _inner.Float(min, max);
}

/// <summary>A whole game on the shipped tables for carrot finding and cooking, with handles on their pieces.</summary>
internal sealed class CarrotGame : IDisposable
{
    public const float Frame = 1f / 60f;

    public HeadlessGame Game { get; }
    public RiggedRandom Random { get; }

    public CarrotGame(MemorySettingsStore? store = null, string? dataDirectory = null, bool returning = true)
    {
        Random = new RiggedRandom();
        if (store == null && dataDirectory == null && returning) store = TestGames.Returning();
        Game = TestGames.Start(store, dataDirectory: dataDirectory, random: Random);
    }

    public GameDataManager Data => Game.Find<GameDataManager>();
    public UIManager UI => Game.Find<UIManager>();
    public GameCookManager Cook => Game.Find<GameCookManager>();
    public GameInappShop Shop => Game.Find<GameInappShop>();
    public Option Option => Game.Find<Option>();
    public GameRuntime Runtime => Game.Runtime;

    public CarrotFindBTN Finder(int farm) => Data.objSmallFarm[farm].GetComponent<CarrotFindBTN>()!;

    /// <summary>The recipe collection's slot of recipe <paramref name="recipe"/> (the manager makes one per recipe at start).</summary>
    public GameObject RecipeSlot(int recipe) =>
        Cook.gridFoodClt.GameObject.GetComponentsInChildren<GameCookSLot>(includeInactive: true).Single(s => s.index == recipe).GameObject;

    /// <summary>The notices on the main screen that have not gone yet.</summary>
    public List<GameObject> Notices() => UI.objCarrotGetParents.Children.Where(c => !c.Destroyed).ToList();

    /// <summary>Coins of bursts in flight from the general origin.</summary>
    public int BurstCoins() => Game.Find<CoinEffect>().parents.ChildCount;

    public void Run(float seconds) => Game.Run(seconds, Frame);

    public void Dispose() => Game.Dispose();
}
