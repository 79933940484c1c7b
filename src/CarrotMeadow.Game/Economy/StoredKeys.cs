using System.Globalization;
using System.Reflection;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// Every key of the saved game with its form, the values it may hold and its new-game value: one line per key.
/// Every reader of the store goes through these keys, so a stored value is checked when it is read. A value
/// of the wrong kind, out of range, not finite, too long or undecodable is treated as absent: the reader
/// keeps its current value (at start, the new-game value), one error line names the key, what was stored and
/// what is used instead, and the store keeps a copy of itself as it was before anything is written over it.
/// <para>A feature that stores something new adds its key here, in one line, and reads it with <c>Read</c>.</para>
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

    // ---------------------------------------------------------------- cooking record
    // One per recipe of the table "Cook"; the reader brings the stored array to the number of recipes.
    public static readonly BoolArrayKey boolCookMake = new("boolCookMake", fill: false, length: 0);

    // ---------------------------------------------------------------- owned by their features
    public static readonly TicksKey RecconectTime = new("RecconectTime");
    // The roulette: at most 5 tickets; the charge of 600 s may run below 0 by the time away's remainder.
    public static readonly IntKey haveSpinCount = new("haveSpinCount", 0, 5, newGame: 5);
    public static readonly FloatKey ChargeTime = new("ChargeTime", -600f, 600f, newGame: 600f);
    // Mileage: the free bonus counts down from 18 hours; one flag per promoted-game slot.
    public static readonly IntKey _userMileagePoint = new("_userMileagePoint", 0, int.MaxValue, newGame: 0);
    public static readonly FloatKey _timeBonusMileage = new("_timeBonusMileage", 0f, 64800f, newGame: 64800f);
    public static readonly BoolKey _boolCanGetFreeMileage = new("_boolCanGetFreeMileage", newGame: false);
    public static readonly BoolArrayKey _boolGetMileage = new("_boolGetMileage", fill: false, length: Mileage.OV_MileageManager.GameSlotCount);
    // The simulated offerwall: its balance, the rewarded ads watched, and one done flag per offer.
    public static readonly IntKey offerwall_balance = new("offerwall.balance", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey offerwall_adsWatched = new("offerwall.adsWatched", 0, int.MaxValue, newGame: 0);
    public static readonly BoolKey offerwall_done_watch_ads_3 = new("offerwall.done.watch_ads_3", newGame: false);
    public static readonly BoolKey offerwall_done_user_level_20 = new("offerwall.done.user_level_20", newGame: false);
    public static readonly BoolKey offerwall_done_open_farms_5 = new("offerwall.done.open_farms_5", newGame: false);
    public static readonly BoolKey offerwall_done_grade_up_1 = new("offerwall.done.grade_up_1", newGame: false);
    // The mileage shop's features: a purchase is never taken away, so any value but 0 reads as owned.
    public static readonly BoolKey boolBuyBunnyFour = new("boolBuyBunnyFour", newGame: false, purchase: true);
    public static readonly BoolKey boolBuyAutoGet = new("boolBuyAutoGet", newGame: false, purchase: true);
    public static readonly BoolKey boolBuyPowerUp = new("boolBuyPowerUp", newGame: false, purchase: true);
    public static readonly BoolKey boolBuyAutoLevelUp = new("boolBuyAutoLevelUp", newGame: false, purchase: true);
    public static readonly BoolKey boolNoads = new("boolNoads", newGame: false, purchase: true);
    public static readonly BoolKey boolTutoEnd = new("boolTutoEnd", newGame: false);
    public static readonly BoolKey boolAgreeTerm = new("boolAgreeTerm", newGame: false);
    public static readonly BoolKey boolCheckReview = new("boolCheckReview", newGame: false);
    public static readonly BoolKey BGM = new("BGM", newGame: true);
    public static readonly BoolKey EffectSound = new("EffectSound", newGame: true);
    public static readonly BoolKey OnOffAlram = new("OnOffAlram", newGame: true);
    // Any integer: "lang" 1 Korean, 0 English, others show neither check mark; "ENG_LANG" non-zero is Korean.
    public static readonly IntKey lang = new("lang", int.MinValue, int.MaxValue, newGame: 0);
    public static readonly IntKey ENG_LANG = new("ENG_LANG", int.MinValue, int.MaxValue, newGame: 0);
    public static readonly FloatKey Sound = new("Sound", 0f, 1f, newGame: 1f);

    // ---------------------------------------------------------------- statistics (Stats/GameStatistics.cs)
    // Whole seconds of play in all runs: an int holds 68 years of it.
    public static readonly IntKey statsTimePlayed = new("stats.timePlayed", 0, int.MaxValue, newGame: 0);
    public static readonly AmountKey statsCarrotsDelivered = new("stats.carrotsDelivered", newGame: 0);
    public static readonly AmountKey statsCarrotsSold = new("stats.carrotsSold", newGame: 0);
    public static readonly AmountKey statsCoinsEarned = new("stats.coinsEarned", newGame: 0);
    public static readonly IntKey statsBestUserLevel = new("stats.bestUserLevel", 1, 250, newGame: 1);
    public static readonly IntKey statsFarmsOpened = new("stats.farmsOpened", 0, Farms, newGame: 0);
    public static readonly IntKey statsGradeUps = new("stats.gradeUps", 0, 3 * Farms, newGame: 0);
    public static readonly IntKey statsSmallFarmLevelsBought = new("stats.smallFarmLevelsBought", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsFarmLevelsBought = new("stats.farmLevelsBought", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsBunniesTapped = new("stats.bunniesTapped", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsBonusCoinsCaught = new("stats.bonusCoinsCaught", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsCarrotsFound = new("stats.carrotsFound", 0, int.MaxValue, newGame: 0);
    public static readonly BoolArrayKey statsCarrotKindsFound = new("stats.carrotKindsFound", fill: false, length: GameDataManager.CarrotKindCount);
    public static readonly IntKey statsDishesCooked = new("stats.dishesCooked", 0, int.MaxValue, newGame: 0);
    // One per recipe of the table "Cook" (brought to its rows when read).
    public static readonly BoolArrayKey statsRecipesCooked = new("stats.recipesCooked", fill: false, length: 0);
    public static readonly IntKey statsRouletteSpins = new("stats.rouletteSpins", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsAdsWatched = new("stats.adsWatched", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsMileageEarned = new("stats.mileageEarned", 0, int.MaxValue, newGame: 0);
    public static readonly IntKey statsMileageSpent = new("stats.mileageSpent", 0, int.MaxValue, newGame: 0);

    // ---------------------------------------------------------------- achievements (Achievements/GameAchievements.cs)
    // The moment each achievement was reached, one key per achievement ("achievement." + its id); absent: not yet.
    public static readonly IReadOnlyList<TicksKey> achievementReached =
        Achievements.AchievementList.Ids.Select(id => new TicksKey(Achievements.AchievementList.KeyPrefix + id)).ToArray();

    // ---------------------------------------------------------------- buying many levels (BuyMany/UpgradeBuyChoice.cs)
    // 0 one level, 1 ten levels, 2 as many as the coins pay for.
    public static readonly IntKey upgradeBuyChoice = new("upgrade.buyChoice", 0, 2, newGame: 0);

    // ---------------------------------------------------------------- what a kill must not lose (Bonus/LastSeen.cs, Cooking, carrot finding)
    // The latest moment the game has seen, in universal ticks: time away counts from it, and a clock set back moves it not.
    public static readonly TicksKey latestSeenUtc = new("clock.latestSeenUtc");
    // The dish on the fire or waiting for its coins (absent: none), and its coins once it is out of the pot.
    public static readonly IntKey cookingDish = new("cooking.dish", 0, Cooking.GameCookManager.MaxRecipes - 1, newGame: -1);
    public static readonly AmountKey cookingDishCoin = new("cooking.dishCoin", newGame: 0);
    // The farm of a carrot found whose pop-up has not paid it yet (absent: none).
    public static readonly IntKey carrotFindWaiting = new("carrotFind.waiting", 0, Farms - 1, newGame: -1);

    // A family of keys (one per achievement) is a list field; its keys count one by one.
    private static readonly Lazy<IReadOnlyList<StoredKey>> AllKeys = new(() =>
        typeof(StoredKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(f => f.GetValue(null) switch
            {
                StoredKey key => new[] { key },
                IEnumerable<StoredKey> family => family,
                _ => Enumerable.Empty<StoredKey>(),
            })
            .ToList());

    /// <summary>Every key of the table, in the table's order.</summary>
    public static IReadOnlyList<StoredKey> All => AllKeys.Value;

    /// <summary>The key of that name; throws for a name that is not in the table (a key must be declared to be read).</summary>
    public static T Get<T>(string name) where T : StoredKey =>
        All.FirstOrDefault(k => k.Name == name) as T
        ?? throw new KeyNotFoundException($"\"{name}\" is not a {typeof(T).Name} of the stored key table.");
}
