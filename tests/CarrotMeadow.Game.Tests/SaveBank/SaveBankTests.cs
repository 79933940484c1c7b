using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.Mileage;
using CarrotMeadow.Game.ReturnOffer;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.SaveBank;

/// <summary>
/// Saved games the game itself wrote at different stages and in earlier forms of its keys (see README.md here):
/// each loads into this game, plays a minute, and finds no error or warning line and no value changed that the
/// minute of play did not change. A change of the stored keys, their forms or their ranges that cannot load one fails.
/// </summary>
public class SaveBankTests
{
    private static readonly string Bank = FindBank();

    private static string FindBank()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var bank = Path.Combine(dir.FullName, "SaveBank");
            if (File.Exists(Path.Combine(bank, "README.md"))) return bank;
        }
        throw new DirectoryNotFoundException("The save bank (tests/CarrotMeadow.Game.Tests/SaveBank) is not above " + AppContext.BaseDirectory);
    }

    private static IEnumerable<string> Names() =>
        Directory.GetFiles(Bank).Where(f => f.EndsWith(".db") || f.EndsWith(SaveFile.Extension)).Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal);

    public static TheoryData<string> Saves() => new(Names());

    [Fact]
    public void Every_save_of_the_bank_says_in_the_readme_how_it_was_made()
    {
        var readme = File.ReadAllText(Path.Combine(Bank, "README.md"));
        Assert.NotEmpty(Names());
        Assert.All(Names(), name => Assert.Contains("`" + name + "`", readme));
    }

    /// <summary>Keys that a minute of play changes (coins, the store, the clocks, the counts); every other value stays as it was stored.</summary>
    private static readonly HashSet<string> PlayChanges = KeyNames(
        StoredKeys.userHaveCoin, StoredKeys.userLevelUpCount, StoredKeys.boolLevelUpReady, StoredKeys.farmSaveThingCount, LastSeenKeys.RecconectTime,
        StoredKeys.carrotHarvestCount, RouletteKeys.haveSpinCount, RouletteKeys.ChargeTime,
        MileageKeys._userMileagePoint, MileageKeys._timeBonusMileage, MileageKeys._boolCanGetFreeMileage);

    /// <summary>Keys that a level-up changes (new farms, their farmers, the grade-up total).</summary>
    private static readonly HashSet<string> LevelUpChanges = KeyNames(StoredKeys.boolOpenFarm, StoredKeys.smallFarmerCount, StoredKeys.getCoinMultiplicationTotal);

    private static HashSet<string> KeyNames(params StoredKey[] keys) => new(keys.Select(k => k.Name), StringComparer.Ordinal);

    [Theory]
    [MemberData(nameof(Saves))]
    public void A_saved_game_loads_and_plays_a_minute_without_a_line_or_a_value_lost(string name)
    {
        var folder = Directory.CreateTempSubdirectory("carrot-save-bank").FullName;
        try
        {
            var path = Path.Combine(Bank, name);
            var log = new CapturingLog();
            IEnumerable<KeyValuePair<string, StoredValue>> held;
            if (name.EndsWith(SaveFile.Extension))
            {
                var save = SaveTransfer.Read(path); // the file's form, every key and every value as this game reads them
                Assert.True(SaveTransfer.ImportIntoFolder(folder, save, log).Done); // (an import keeps no last-seen moment of the file)
                held = save.File.Values;
            }
            else
            {
                File.Copy(path, Path.Combine(folder, SqliteSettingsStore.FileName));
                held = Values(folder, log);
            }
            var before = Values(folder, log);
            Assert.True(before.Count > 10, $"{name} holds only {before.Count} values");

            // An hour after the game was saved, as a player who comes back.
            var moment = held.FirstOrDefault(v => v.Key == LastSeenKeys.RecconectTime.Name).Value.TextValue;
            var saved = StoredForms.TryParseTicks(moment ?? "", out var ticks) ? ticks : 0;
            Assert.True(saved > 0, "the save holds no last-seen moment");
            using (var game = TestGames.Start(dataDirectory: folder, startTicks: saved + TimeSpan.TicksPerHour))
            {
                game.Run(60f, FixedStepper.StepTime);
                Assert.Empty(game.CapturedLog!.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));
            }
            Assert.Empty(log.Entries.Where(e => e.Level != LogLevel.Info).Select(e => e.Message));

            var after = Values(folder, log);
            var level = StoredKeys.userLevel.Name;
            var levelsRose = after[level].IntValue > before[level].IntValue; // the automatic level-up
            foreach (var (key, was) in before)
            {
                Assert.True(after.TryGetValue(key, out var now), $"{name}: {key} is gone");
                if (now == was || PlayChanges.Contains(key) || key.StartsWith("stats.", StringComparison.Ordinal)) continue;
                if (key == level) Assert.True(now.IntValue > was.IntValue, $"{name}: the user level went down");
                else if (levelsRose && LevelUpChanges.Contains(key)) continue;
                else Assert.Fail($"{name}: {key} was {StoredKey.Describe(was)} and is {StoredKey.Describe(now)} after a minute of play");
            }
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    private static Dictionary<string, StoredValue> Values(string folder, ILog log)
    {
        using var store = SqliteSettingsStore.Open(folder, log);
        return store.Keys.ToDictionary(k => k, k => store.TryGet(k, out var v) ? v : default, StringComparer.Ordinal);
    }
}
