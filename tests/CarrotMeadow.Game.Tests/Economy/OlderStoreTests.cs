using System.Buffers.Binary;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;
using Microsoft.Data.Sqlite;

namespace CarrotMeadow.Game.Tests.Economy;

/// <summary>
/// A saved game written by an older SQLite opens under the one the game brings now and plays on. The fixture
/// is the store of a game at user level 12 with three farms (docs/screenshot.cmsave imported by the game of
/// December 2026, whose SQLite was 3.49.1).
/// </summary>
public class OlderStoreTests
{
    private static readonly string Fixture = Path.Combine(AppContext.BaseDirectory, "Economy", "Fixtures", "settings-sqlite-3.49.db");

    [Fact]
    public void A_store_written_by_the_older_sqlite_opens_and_the_game_plays_on()
    {
        var header = File.ReadAllBytes(Fixture).AsSpan(96, 4);
        Assert.Equal(3_049_001, BinaryPrimitives.ReadInt32BigEndian(header)); // the SQLite that last wrote the file
        Assert.True(new Version(SqliteVersion()) > new Version(3, 49, 1), "The game's SQLite is " + SqliteVersion());

        var folder = Directory.CreateTempSubdirectory("carrot-older-store").FullName;
        try
        {
            File.Copy(Fixture, Path.Combine(folder, SqliteSettingsStore.FileName));
            BigAmount coins;
            using (var store = SettingsStoreFactory.OpenInFolder(folder, new CapturingLog()))
            using (var game = TestGames.Start(store, dataDirectory: folder))
            {
                var d = game.Data();
                Assert.Equal((12, new BigAmount(2829), 1), (d.userLevel, d.userHaveCoin, d.farmLevel));
                Assert.Equal(3, d.boolOpenFarm.Count(open => open));
                game.Run(120f, 0.05f); // the farmers deliver, the main farm sells
                Assert.True(d.userHaveCoin > new BigAmount(2829), "Two minutes of play earned nothing: " + d.userHaveCoin);
                Assert.Empty(game.Errors());
                coins = d.userHaveCoin;
            }

            using (var again = SettingsStoreFactory.OpenInFolder(folder, new CapturingLog()))
            using (var game = TestGames.Start(again, dataDirectory: folder))
                Assert.True(game.Data().userHaveCoin >= coins, "The coins played for were not kept.");
            using var check = new SqliteConnection($"Data Source={Path.Combine(folder, SqliteSettingsStore.FileName)};Mode=ReadOnly;Pooling=False");
            check.Open();
            using var cmd = check.CreateCommand();
            cmd.CommandText = "PRAGMA integrity_check;";
            Assert.Equal("ok", cmd.ExecuteScalar());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string SqliteVersion()
    {
        using var c = new SqliteConnection("Data Source=:memory:");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT sqlite_version();";
        return (string)cmd.ExecuteScalar()!;
    }
}
