using CarrotMeadow.Game.Scene;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// The keys of the saved game: each is one line with its form, the values it may hold and its new-game value,
/// in the folder of the feature that owns it (<c>Roulette/RouletteKeys.cs</c>; the economy's own records are
/// here), and the feature lists it in its <see cref="GameFeature.Keys"/>. The game's keys are those its
/// features declare (<see cref="All"/>): the export takes only them, an import refuses any other, and the
/// wiring test fails on a key the game reads or writes that no feature declares.
/// Every reader of the store goes through these keys, so a stored value is checked when it is read. A value
/// of the wrong kind, out of range, not finite, too long or undecodable is treated as absent: the reader
/// keeps its current value (at start, the new-game value), one error line names the key, what was stored and
/// what is used instead, and the store keeps a copy of itself as it was before anything is written over it.
/// <para>A feature that stores something new adds its key to its keys file and its <c>Keys</c>, reads it with <c>Read</c> and writes it with <c>Write</c>.</para>
/// </summary>
public static class StoredKeys
{
    /// <summary>Most digits of an amount read back (10^4000 coins); amounts stop growing at that many nines (<see cref="BigAmount.Top"/>).</summary>
    public const int MaxAmountDigits = BigAmount.MaxDigits;
    private const int Farms = GameDataManager.FarmCount;

    // ---------------------------------------------------------------- user record
    public static readonly IntKey userLevel = new("userLevel", 1, 250, newGame: 1);
    public static readonly IntKey getCoinMultiplicationTotal = new("getCoinMultiplicationTotal", 0, 3 * Farms, newGame: 0);
    public static readonly AmountKey userLevelUpCount = new("userLevelUpCount", newGame: 0);
    public static readonly AmountKey userHaveCoin = new("userHaveCoin", newGame: 0);
    public static readonly BoolKey boolLevelUpReady = new("boolLevelUpReady", newGame: false);
    public static readonly IntArrayKey carrotHarvestCount = new("carrotHarvestCount", 0, int.MaxValue, fill: 0, length: GameDataManager.CarrotKindCount);
    public static readonly IntKey speedUpLevel = new("speedUpLevel", 1, 20, newGame: 1);
    // Ads watched toward the next speed-up level: the fifth ad of a level starts the next one at 0.
    public static readonly FloatKey speedUpExp = new("speedUpExp", 0f, 4f, newGame: 0f);

    // ---------------------------------------------------------------- farm record
    public static readonly IntKey farmLevel = new("farmLevel", 1, 500, newGame: 1);
    public static readonly AmountKey farmSaveThingCount = new("farmSaveThingCount", newGame: GameDataManager.NewGameFarmSaveThingCount);

    // ---------------------------------------------------------------- small-farm record
    public static readonly BoolArrayKey boolOpenFarm = new("boolOpenFarm", fill: false, length: Farms);
    public static readonly IntArrayKey smallFarmGrade = new("smallFarmGrade", 0, 3, fill: 0, length: Farms);
    public static readonly IntArrayKey smallFarmLevel = new("smallFarmLevel", 1, 30, fill: 1, length: Farms);
    public static readonly IntArrayKey smallFarmerCount = new("smallFarmerCount", 0, 100, fill: 1, length: Farms);

    /// <summary>The keys of the economy's three records (the cooking record's key is cooking's own).</summary>
    public static readonly IReadOnlyList<StoredKey> Economy = new StoredKey[]
    {
        userLevel, getCoinMultiplicationTotal, userLevelUpCount, userHaveCoin, boolLevelUpReady, carrotHarvestCount, speedUpLevel, speedUpExp,
        farmLevel, farmSaveThingCount,
        boolOpenFarm, smallFarmGrade, smallFarmLevel, smallFarmerCount,
    };

    // Every feature declares the keys it owns (GameFeature.Keys): the keys of the game are those of the feature list.
    private static readonly Lazy<IReadOnlyList<StoredKey>> AllKeys = new(() => Declared(SceneBuilder.Features));

    /// <summary>Every key the features of the game declare, in the features' order.</summary>
    public static IReadOnlyList<StoredKey> All => AllKeys.Value;

    /// <summary>The keys <paramref name="features"/> declare, in their order.</summary>
    public static IReadOnlyList<StoredKey> Declared(IEnumerable<GameFeature> features) => features.SelectMany(f => f.Keys).ToList();

    /// <summary>The key of that name; throws for a name that no feature declares (a key must be declared to be read).</summary>
    public static T Get<T>(string name) where T : StoredKey =>
        All.FirstOrDefault(k => k.Name == name) as T
        ?? throw new KeyNotFoundException($"\"{name}\" is not a {typeof(T).Name} of the stored key table.");
}
