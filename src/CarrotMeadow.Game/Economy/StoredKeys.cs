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

/// <summary>The forms a stored value takes.</summary>
public enum StoredForm { Integer, Float, Boolean, Amount, Ticks, IntegerArray, BooleanArray }

/// <summary>One key of the saved game: its name, its form and the values it may hold.</summary>
public abstract class StoredKey
{
    protected StoredKey(string name, StoredForm form)
    {
        Name = name;
        Form = form;
    }

    public string Name { get; }
    public StoredForm Form { get; }
    /// <summary>The values it may hold, in words.</summary>
    public abstract string Range { get; }

    public override string ToString() => $"{Name} ({Form}, {Range})";

    /// <summary>
    /// True when this key's reader takes <paramref name="value"/> as it stands: no line, no copy of the store,
    /// nothing replaced. A save file brought in from outside is checked with it, value by value.
    /// </summary>
    public bool Accepts(StoredValue value)
    {
        var store = new MemorySettingsStore();
        switch (value.Kind)
        {
            case StoredKind.Int: store.SetInt(Name, value.IntValue); break;
            case StoredKind.Float: store.SetFloat(Name, value.FloatValue); break;
            default: store.SetString(Name, value.TextValue ?? ""); break;
        }
        var log = new CapturingLog();
        ReadAlone(store, log);
        return store.DamagedCopyReasons.Count == 0 && !log.Entries.Any(e => e.Level is LogLevel.Error or LogLevel.Warning);
    }

    /// <summary>Runs the key's reader once on <paramref name="store"/> (for <see cref="Accepts"/>).</summary>
    protected abstract void ReadAlone(ISettingsStore store, ILog log);

    /// <summary>The reader's answer to a value that fails: the line, a copy of the store as it was, and <paramref name="used"/>.</summary>
    protected T Reject<T>(ISettingsStore store, ILog log, StoredValue stored, string problem, T used, string? usedText = null)
    {
        store.KeepDamagedCopy("the key " + Name);
        log.Error($"Stored value of {Name} is {problem}: {Describe(stored)}; {usedText ?? Show(used)} is used instead");
        return used;
    }

    protected string WrongKind(string expected) => $"of the wrong kind ({expected} is expected)";

    /// <summary>The line and the copy of an array of another length than the game's: what was stored, and what is used.</summary>
    protected void RejectLength(ISettingsStore store, ILog log, int stored, int expected, string elements, string fill)
    {
        store.KeepDamagedCopy("the key " + Name);
        var used = stored < expected ? $"its {stored.ToString(CultureInfo.InvariantCulture)} with {fill} for the missing ones" : $"its first {expected.ToString(CultureInfo.InvariantCulture)}";
        log.Error($"Stored value of {Name} holds {stored.ToString(CultureInfo.InvariantCulture)} elements where {expected.ToString(CultureInfo.InvariantCulture)} are expected: {elements}; {used} are used instead");
    }

    /// <summary>A stored value in words, short enough for a log line.</summary>
    public static string Describe(StoredValue v) => v.Kind switch
    {
        StoredKind.Int => "the integer " + v.IntValue.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => "the float " + v.FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => "the text " + Quote(v.TextValue ?? ""),
    };

    private static string ShowElements(IEnumerable<string> elements)
    {
        var list = elements.Take(9).ToList();
        return "[" + string.Join(", ", list.Take(8)) + (list.Count > 8 ? ", …" : "") + "]";
    }

    public static string Quote(string text) =>
        text.Length <= 40 ? "\"" + text + "\"" : "\"" + text[..40] + "…\" (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";

    protected static string Show<T>(T value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        int[] a => ShowElements(a.Select(e => e.ToString(CultureInfo.InvariantCulture))),
        bool[] a => ShowElements(a.Select(e => e ? "true" : "false")),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        null => "nothing",
        _ => value.ToString() ?? "",
    };
}

public sealed class IntKey : StoredKey
{
    public IntKey(string name, int min, int max, int newGame) : base(name, StoredForm.Integer)
    {
        Min = min;
        Max = max;
        NewGame = newGame;
    }

    public int Min { get; }
    public int Max { get; }
    public int NewGame { get; }
    public override string Range => (Min, Max) switch
    {
        (int.MinValue, int.MaxValue) => "any integer",
        (_, int.MaxValue) => $"at least {Min}",
        _ => $"{Min} to {Max}",
    };

    /// <summary>The stored integer; <paramref name="current"/> when the key is absent or its value fails.</summary>
    public int Read(ISettingsStore store, ILog log, int current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Int) return Reject(store, log, v, WrongKind("an integer"), current);
        if (v.IntValue < Min || v.IntValue > Max) return Reject(store, log, v, $"out of range ({Range})", current);
        return v.IntValue;
    }

    public int Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}

public sealed class FloatKey : StoredKey
{
    public FloatKey(string name, float min, float max, float newGame) : base(name, StoredForm.Float)
    {
        Min = min;
        Max = max;
        NewGame = newGame;
    }

    public float Min { get; }
    public float Max { get; }
    public float NewGame { get; }
    public override string Range => Max == float.MaxValue ? $"finite, at least {Show(Min)}" : $"{Show(Min)} to {Show(Max)}";

    /// <summary>The stored float; <paramref name="current"/> when the key is absent or its value fails.</summary>
    public float Read(ISettingsStore store, ILog log, float current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Float) return Reject(store, log, v, WrongKind("a float"), current);
        if (!float.IsFinite(v.FloatValue)) return Reject(store, log, v, "not a finite number", current);
        if (v.FloatValue < Min || v.FloatValue > Max) return Reject(store, log, v, $"out of range ({Range})", current);
        return v.FloatValue;
    }

    public float Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}

/// <summary>
/// A boolean in the integer form: 1 true, 0 false. Another integer is damage, with its line: it reads as the
/// current value, or, for a purchase, as owned (a purchase is never taken away).
/// </summary>
public sealed class BoolKey : StoredKey
{
    public BoolKey(string name, bool newGame, bool purchase = false) : base(name, StoredForm.Boolean)
    {
        NewGame = newGame;
        Purchase = purchase;
    }

    public bool NewGame { get; }
    /// <summary>A feature bought in the shop: any stored integer but 0 reads as owned.</summary>
    public bool Purchase { get; }
    public override string Range => "an integer, 1 for true and 0 for false";

    public bool Read(ISettingsStore store, ILog log, bool current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Int) return Reject(store, log, v, WrongKind("an integer"), current);
        if (v.IntValue is 0 or 1) return v.IntValue == 1;
        return Purchase
            ? Reject(store, log, v, "out of range (1 or 0)", true, "true (owned: a purchase is never taken away)")
            : Reject(store, log, v, "out of range (1 or 0)", current);
    }

    public bool Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}

/// <summary>
/// An amount in the text form the game writes: decimal digits without a sign, grouping or leading zeros, not
/// negative, at most <see cref="StoredKeys.MaxAmountDigits"/> digits (what grows in play stops at that many nines).
/// </summary>
public sealed class AmountKey : StoredKey
{
    public AmountKey(string name, BigAmount newGame) : base(name, StoredForm.Amount) => NewGame = newGame;

    public BigAmount NewGame { get; }
    public override string Range => $"a whole number from 0 in plain digits, at most {StoredKeys.MaxAmountDigits} of them";

    public BigAmount Read(ISettingsStore store, ILog log, BigAmount current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Text) return Reject(store, log, v, WrongKind("a text"), current);
        var text = v.TextValue ?? "";
        // Checked before parsing: a million digits would take minutes to parse. A sign counts: the game never writes one.
        if (text.Length > StoredKeys.MaxAmountDigits && !(text.Length == StoredKeys.MaxAmountDigits + 1 && text[0] == '-'))
            return Reject(store, log, v, $"too long (at most {StoredKeys.MaxAmountDigits} digits)", current);
        if (!BigAmount.TryParse(text, out var amount))
        {
            store.KeepDamagedCopy("the key " + Name);
            log.Error(StoredForms.UnreadableLine(Name, text, current.ToString()));
            return current;
        }
        if (amount.Sign < 0) return Reject(store, log, v, "negative", current);
        // "+7" or "007": not a text the game writes (it would read back as another one), so not the game's value.
        if (text != amount.ToString()) return Reject(store, log, v, "not in the amount form (plain digits without a sign or leading zeros)", current);
        return amount;
    }

    public BigAmount Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}

/// <summary>A moment in the tick text form: 100-ns ticks of the local clock from year 1 to year 9999.</summary>
public sealed class TicksKey : StoredKey
{
    public TicksKey(string name) : base(name, StoredForm.Ticks) { }

    public override string Range => "ticks from 0 to the last of year 9999";

    /// <summary>The stored moment, or null when the key is absent or its value fails (the caller's "now").</summary>
    public long? Read(ISettingsStore store, ILog log)
    {
        if (!store.TryGet(Name, out var v)) return null;
        if (v.Kind != StoredKind.Text) return Reject<long?>(store, log, v, WrongKind("a text"), null, "the present moment");
        if (!StoredForms.TryParseTicks(v.TextValue ?? "", out var ticks))
            return Reject<long?>(store, log, v, "not a tick count", null, "the present moment");
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            return Reject<long?>(store, log, v, $"out of range ({Range})", null, "the present moment");
        return ticks;
    }

    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}

/// <summary>An integer array in its Base64 form; each element must lie in the range.</summary>
public sealed class IntArrayKey : StoredKey
{
    public IntArrayKey(string name, int min, int max, int fill, int length) : base(name, StoredForm.IntegerArray)
    {
        Min = min;
        Max = max;
        Fill = fill;
        Length = length;
    }

    public int Min { get; }
    public int Max { get; }
    /// <summary>The new-game value of each element: it fills missing places and replaces failing ones.</summary>
    public int Fill { get; }
    /// <summary>The length the game works with (0: the stored length).</summary>
    public int Length { get; }
    public override string Range => (Max == int.MaxValue ? $"elements at least {Min}" : $"elements {Min} to {Max}") + (Length > 0 ? $", {Length} of them" : "");

    /// <summary>
    /// The stored array brought to <see cref="Length"/>; <paramref name="current"/> when the key is absent or the
    /// value does not decode. Elements out of range take <see cref="Fill"/>, with one line for the key.
    /// </summary>
    public int[] Read(ISettingsStore store, ILog log, int[] current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Text) return Reject(store, log, v, WrongKind("a text"), current, "the current array");
        if (!StoredForms.TryDecodeIntArray(Name, v.TextValue ?? "", log, out var values))
        {
            store.KeepDamagedCopy("the key " + Name);
            return current;
        }
        if (Length > 0 && values.Length != Length)
        {
            RejectLength(store, log, values.Length, Length, Show(values), Show(Fill));
            values = StoredForms.FitLength(values, Length, Fill);
        }
        var bad = new List<string>();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] >= Min && values[i] <= Max) continue;
            if (bad.Count < 5) bad.Add($"[{i}] {values[i].ToString(CultureInfo.InvariantCulture)}");
            else if (bad.Count == 5) bad.Add("…");
            values[i] = Fill;
        }
        if (bad.Count > 0)
        {
            store.KeepDamagedCopy("the key " + Name);
            log.Error($"Stored value of {Name} holds elements out of range ({Range}): {string.Join(", ", bad)}; {Show(Fill)} is used there instead");
        }
        return values;
    }

    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log, Array.Empty<int>());
}

/// <summary>A boolean array in its Base64 form.</summary>
public sealed class BoolArrayKey : StoredKey
{
    public BoolArrayKey(string name, bool fill, int length) : base(name, StoredForm.BooleanArray)
    {
        Fill = fill;
        Length = length;
    }

    public bool Fill { get; }
    /// <summary>The length the game works with (0: one the game knows only when it reads, such as the number of recipes).</summary>
    public int Length { get; }
    public override string Range => Length > 0 ? $"{Length} booleans" : "booleans";

    /// <summary>The stored array brought to <see cref="Length"/>; <paramref name="current"/> when the key is absent or its value does not decode.</summary>
    public bool[] Read(ISettingsStore store, ILog log, bool[] current) => Read(store, log, current, Length);

    /// <summary>
    /// The stored array brought to <paramref name="length"/> (a key whose length the table leaves open, such as one
    /// per recipe). A shorter array is what a game of fewer recipes wrote; a longer one that holds a true beyond
    /// the length would lose it, and is damage like any other wrong length of a key whose length is fixed.
    /// </summary>
    public bool[] Read(ISettingsStore store, ILog log, bool[] current, int length)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Text) return Reject(store, log, v, WrongKind("a text"), current, "the current array");
        if (!StoredForms.TryDecodeBoolArray(Name, v.TextValue ?? "", log, out var values, out var whole))
        {
            store.KeepDamagedCopy("the key " + Name);
            return current;
        }
        if (!whole)
        {
            store.KeepDamagedCopy("the key " + Name);
            log.Error($"Stored value of {Name} does not hold the bits of its count of {values.Length.ToString(CultureInfo.InvariantCulture)} booleans: {Describe(v)}; the bits it holds are used, false for any missing");
        }
        if (length <= 0 || values.Length == length) return values;
        var damaged = Length > 0 || values.Skip(length).Any(b => b != Fill);
        if (damaged) RejectLength(store, log, values.Length, length, Show(values), Show(Fill));
        return StoredForms.FitLength(values, length, Fill);
    }

    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log, Array.Empty<bool>());
}
