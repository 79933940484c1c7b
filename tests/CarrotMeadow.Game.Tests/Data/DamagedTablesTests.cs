/*
 * Starts a headless game on an installed data folder with one damaged table and checks that it
 * reports the damage, shows its screen and changes nothing in the save folder. Each row of Damage
 * gives a table, the expected line and a text edit, which InstallWith applies to a temporary copy
 * of the shipped tables. The theory writes a small saved game, hashes the folder, runs the game
 * and hashes again. Both hashes are taken while no store or game holds the folder open.
 */
using System.Security.Cryptography;
using System.Text.RegularExpressions;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Data;

/// <summary>A game whose shipped tables are damaged shows the damaged-data screen and leaves the saved game alone.</summary>
public class DamagedTablesTests
{
    [Fact]
    public void The_shipped_tables_pass_the_start_check() => Assert.Empty(ShippedTableCheck.Find(AppContext.BaseDirectory));

    /// <summary>An installed data folder with the shipped tables, one of them changed.</summary>
    private static string InstallWith(string table, Func<string, string> change)
    {
        // Each call gets its own new folder, which the caller has to delete.
        var root = Directory.CreateTempSubdirectory("carrot-install").FullName;
        var folder = Path.Combine(root, "Data", "Tables");
        Directory.CreateDirectory(folder);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Data", "Tables"), "*.xml"))
        {
            var text = File.ReadAllText(file);
            // The name is compared without its extension and with case, so a misspelt table name
            // would leave the install undamaged.
            File.WriteAllText(Path.Combine(folder, Path.GetFileName(file)),
                Path.GetFileNameWithoutExtension(file) == table ? change(text) : text);
        }
        return root;
    }

    /// <summary>The table text with only its rows before <paramref name="id"/>.</summary>
    private static string CutBefore(string text, int id)
    {
        // IndexOf gives -1 for a missing row, and the assertion then names the row before the
        // slice below could throw.
        var at = text.IndexOf($"<Node><id>{id}</id>", StringComparison.Ordinal);
        Assert.True(at > 0, "no row " + id);
        // The closing tag keeps the cut text well formed, so the check finds missing rows and not
        // a broken table.
        return text[..at] + "</Root>";
    }

    /// <summary>
    /// Cutting FarmLevelUp before 1005 leaves rows 1000 to 1004, hence the reported gap 1005–1500.
    /// In the replacements, the braces of ${1} keep the group number apart from the digits that
    /// follow it, as in ${1}12a.
    /// </summary>
    public static TheoryData<string, string, Func<string, string>> Damage => new()
    {
        { "FarmLevelUp", "The table FarmLevelUp lacks the rows 1005–1500 (it needs 1000–1500).", t => CutBefore(t, 1005) },
        { "LevelUpReward", "The table LevelUpReward, row 1003: the cell Reward does not parse as an amount: \"12a\".",
            t => Regex.Replace(t, "(<id>1003</id><Reward>)[^<]*", "${1}12a") },
        { "FarmerEarn", "The table FarmerEarn is missing.", _ => "" },
        { "Bunny", "The table Bunny is not a well-formed table.", t => t[..(t.Length / 2)] },
        // Fewer recipes would cut the stored list of cooked recipes at its next save.
        { "Cook", "The table Cook lacks the rows 1030–1039 (it needs 1000–1039).", t => CutBefore(t, 1030) },
        { "Cook", "The table Cook, row 1004: the cell Mater02Vlaue does not parse as an integer: \"two\".",
            t => Regex.Replace(t, "(<id>1004</id>.*?<Mater02Vlaue>)[^<]*", "${1}two") },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_missing_table_row_stops_the_start_before_the_saved_game_is_opened(string table, string line, Func<string, string> change)
    {
        var install = InstallWith(table, change);
        // The edit for this case only empties the file; deleting it makes the table missing rather
        // than malformed.
        if (table == "FarmerEarn") File.Delete(Path.Combine(install, "Data", "Tables", "FarmerEarn.xml"));
        var saves = Directory.CreateTempSubdirectory("carrot-saves").FullName;
        try
        {
            using (var store = SettingsStoreFactory.OpenInFolder(saves, new CapturingLog()))
            {
                StoredKeys.userLevel.Write(store, 63);
                StoredKeys.farmLevel.Write(store, 63);
            }
            var before = Fingerprint(saves);

            var log = new CapturingLog();
            using (var game = HeadlessGame.Start(new HeadlessOptions
            {
                DataDirectory = saves,
                CheckTables = true,
                Runtime = new RuntimeOptions
                {
                    Log = log,
                    App = new HeadlessAppFacts { DataPath = install, PersistentDataPath = saves },
                },
            }))
            {
                game.Run(1f);
                Assert.Contains(line, game.DamagedData);
                Assert.Contains("Damaged data: " + line, log.Lines(LogLevel.Error));
                var screen = game.FindObject(DamagedDataScreen.ObjectName);
                Assert.NotNull(screen);
                Assert.True(screen.ActiveInHierarchy);
                // With no GameDataManager in the scene, Find throws, which shows that the economy
                // was not started behind the screen.
                Assert.Throws<InvalidOperationException>(() => game.Find<CarrotMeadow.Game.Economy.GameDataManager>());
            }
            // Compared after the game is disposed, so a write during shutdown would show too.
            Assert.Equal(before, Fingerprint(saves));
        }
        finally
        {
            Directory.Delete(install, true);
            Directory.Delete(saves, true);
        }
    }

    /// <summary>
    /// File names are sorted because GetFiles promises no order; pairing each name with its hash
    /// reveals added, removed and changed files alike.
    /// </summary>
    private static string Fingerprint(string folder) =>
        string.Join(";", Directory.GetFiles(folder).Order().Select(f => Path.GetFileName(f) + "=" + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f)))));
}
