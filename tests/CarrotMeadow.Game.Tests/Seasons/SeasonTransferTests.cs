using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.ExportImport;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Seasons;

/// <summary>A game in its third season carried to another machine by the export and the import.</summary>
public class SeasonTransferTests
{
    /// <summary>Starts the next season of <paramref name="store"/>'s game (at the top level) as the window's host does: the yes, the game's end, the season's start.</summary>
    private static void NextSeason(MemorySettingsStore store)
    {
        var game = TestGames.Start(store);
        SeasonGames.SayYes(game);
        game.Dispose();
        Assert.True(SeasonStart.Apply(store, new CapturingLog()));
    }

    [Fact]
    public void A_game_in_its_third_season_exports_and_imports_with_its_seasons_and_plays_with_its_bonus()
    {
        var root = Directory.CreateTempSubdirectory("carrot-season-transfer").FullName;
        try
        {
            var store = SeasonGames.AtTop();
            NextSeason(store);
            // The second season played to the top: 6.5 × 10^33 more coins in 9,000 more seconds.
            SeasonGames.PlayedToTop(store);
            StatisticsKeys.statsCoinsEarned.Write(store, SeasonGames.SeasonCoins + BigAmount.Parse("6500000000000000000000000000000000"));
            StatisticsKeys.statsTimePlayed.Write(store, store.Stored(StatisticsKeys.statsTimePlayed) + 9_000);
            NextSeason(store);
            var bonus = SeasonFormulas.BonusPermille(BigAmount.Parse("12000000000000000000000000000000000"));
            Assert.Equal((3, bonus), (store.Stored(SeasonKeys.seasonNumber), store.Stored(SeasonKeys.seasonBonus)));
            Assert.InRange(store.Stored(SeasonKeys.seasonFastestSeconds), 9_000, 9_010); // the second season was the faster

            var export = SaveTransfer.ExportInto(store, Path.Combine(root, "Documents"), new DateTime(2026, 12, 24, 18, 30, 0));
            Assert.Empty(export.LeftOut);
            var imported = Path.Combine(root, "Other");
            Assert.True(SaveTransfer.ImportIntoFolder(imported, SaveTransfer.Read(export.Path), new CapturingLog()).Done);

            using var there = SqliteSettingsStore.Open(imported, new CapturingLog());
            foreach (var key in SeasonKeys.All)
                Assert.True(store.TryGet(key.Name, out var a) == there.TryGet(key.Name, out var b) && a == b, key.Name + " comes across");
            using var game = TestGames.Start(there);
            var seasons = game.Find<SeasonManager>();
            Assert.Equal((3, bonus), (seasons.SeasonNumber, seasons.BonusPermille));
            var d = game.Data();
            Assert.Equal(SeasonFormulas.Apply(EconomyFormulas.SaleCoins(d.saleMaxCount, d.getCoinMultiplication), bonus), d.saleGetCoin);
            Assert.Empty(game.Errors());
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
