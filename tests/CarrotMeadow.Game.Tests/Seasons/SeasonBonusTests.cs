using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Tests.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Seasons;

/// <summary>The season's bonus: its formula, the factor it puts beside the coin multiplier and on the credits, and damaged season keys.</summary>
public class SeasonBonusTests
{
    [Theory]
    [InlineData("0", 0)]
    [InlineData("1", 0)]
    [InlineData("1000000000000000000000000000000", 30)]     // 10^30: 0.3 × ∛(1/1000)
    [InlineData("1000000000000000000000000000000000", 300)] // 10^33: 0.3
    [InlineData("8000000000000000000000000000000000", 600)] // eight times the coins, twice the bonus
    [InlineData("27000000000000000000000000000000000", 900)]
    public void The_bonus_is_a_cube_root_of_the_finished_seasons_coins(string coins, int permille) =>
        Assert.Equal(permille, SeasonFormulas.BonusPermille(BigAmount.Parse(coins)));

    [Fact]
    public void The_bonus_stops_at_its_top_and_the_factor_is_exact_at_no_bonus()
    {
        foreach (var bonus in new[] { 1, 100, 300, 529, 2718, SeasonFormulas.MaxBonusPermille })
            Assert.Equal(bonus, SeasonFormulas.BonusPermille(SeasonFormulas.CoinsFor(bonus)));
        Assert.Equal(SeasonFormulas.MaxBonusPermille, SeasonFormulas.BonusPermille(BigAmount.Top));
        var huge = BigAmount.Parse("98765432109876543210987654321098765432109876543210");
        Assert.Equal(huge, SeasonFormulas.Apply(huge, 0));
        Assert.Equal(new BigAmount(1480), SeasonFormulas.Apply(1000, 480));
        Assert.Equal(new BigAmount(10), SeasonFormulas.Apply(7, 480)); // 10.36: whole coins, rounded down
        Assert.Equal("+52 %", SeasonFormulas.PercentText(529));
    }

    /// <summary>A game of the season whose finished seasons earned <paramref name="coins"/> (the bonus they give stored beside them).</summary>
    private static HeadlessGame InSeason(string coins, out int bonus)
    {
        var store = TestGames.Returning();
        var before = BigAmount.Parse(coins);
        bonus = SeasonFormulas.BonusPermille(before);
        if (bonus > 0)
        {
            SeasonKeys.seasonNumber.Write(store, 2);
            SeasonKeys.seasonCoinsBefore.Write(store, before);
            SeasonKeys.seasonBonus.Write(store, bonus);
        }
        return EconomyGames.Start(store);
    }

    /// <summary>
    /// The bonus as one more factor: a full sale pays the multiplier's coins times (1 + bonus) and counts them
    /// toward the level as they are; a remainder pays a coin a carrot and counts them times the factor; every
    /// other credit counts times the factor. With no bonus every value is the economy's own formula's.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("1000000000000000000000000000000000")]
    [InlineData("8000000000000000000000000000000000")]
    public void The_bonus_multiplies_the_sale_values_and_every_level_up_credit(string coins)
    {
        using var game = InSeason(coins, out var bonus);
        var d = game.Data();
        d.userLevel = 51; // a multiplier of 1.5: 10 carrots a sale pay 15 coins before the bonus
        d.InitUserInfo();
        var plain = EconomyFormulas.SaleCoins(d.saleMaxCount, d.getCoinMultiplication);
        Assert.Equal(new BigAmount(15), plain);
        Assert.Equal(bonus == 0 ? plain : plain * (1000 + bonus) / 1000, d.saleGetCoin);

        d.CreditLevelUpProgress(1000);
        Assert.Equal(new BigAmount(1000 + bonus), d.userLevelUpCount);

        d.userLevelUpCount = 0;
        d.farmSaveThingCount = d.saleMaxCount;
        var coinsBefore = d.userHaveCoin;
        game.RunToNextSale();
        Assert.Equal(coinsBefore + d.saleGetCoin, d.userHaveCoin);
        Assert.Equal(d.saleGetCoin, d.userLevelUpCount);

        d.userLevelUpCount = 0;
        d.farmSaveThingCount = 7;
        coinsBefore = d.userHaveCoin;
        game.RunToNextSale();
        Assert.Equal(coinsBefore + 7, d.userHaveCoin);
        Assert.Equal(SeasonFormulas.Apply(7, bonus), d.userLevelUpCount);
    }

    public sealed record Damage(Action<MemorySettingsStore> Plant, int Season, int Bonus, params string[] Lines);

    private const string Unit = "1000000000000000000000000000000000"; // 10^33 coins: a bonus of 300

    private static Action<MemorySettingsStore> Sound(Action<MemorySettingsStore> damage) => s =>
    {
        SeasonKeys.seasonNumber.Write(s, 3);
        SeasonKeys.seasonCoinsBefore.Write(s, BigAmount.Parse(Unit));
        SeasonKeys.seasonBonus.Write(s, 300);
        damage(s);
    };

    private static string Mismatch(int stored, string used) =>
        $"Stored value of season.bonus is {stored} thousandths where the coins of the finished seasons (season.coinsBefore, {Unit}) give 300 thousandths; {used} instead";

    public static TheoryData<string, Damage> Damages => new()
    {
        { "season as text", new(Sound(s => s.SetString(SeasonKeys.seasonNumber.Name, "3")), 1, 300,
            "Stored value of season.number is of the wrong kind (an integer is expected): the text \"3\"; 1 is used instead") },
        // One of the two damaged: worked out from the other.
        { "bonus negative", new(Sound(s => s.SetInt(SeasonKeys.seasonBonus.Name, -5)), 3, 300,
            "Stored value of season.bonus is out of range (0 to 3000): the integer -5; 300 is used instead") },
        { "coins unreadable", new(Sound(s => s.SetString(SeasonKeys.seasonCoinsBefore.Name, "12x")), 3, 300,
            StoredForms.UnreadableLine(SeasonKeys.seasonCoinsBefore.Name, "12x", SeasonFormulas.CoinsFor(300).ToString())) },
        // Both damaged: no bonus.
        { "bonus and coins damaged", new(Sound(s => { s.SetFloat(SeasonKeys.seasonBonus.Name, 300f); s.SetString(SeasonKeys.seasonCoinsBefore.Name, "-1"); }), 3, 0,
            "Stored value of season.coinsBefore is negative: the text \"-1\"; 0 is used instead",
            "Stored value of season.bonus is of the wrong kind (an integer is expected): the float 300; 0 is used instead") },
        // Both sound but at odds: the smaller bonus, never a gain.
        { "bonus above what its coins give", new(Sound(s => SeasonKeys.seasonBonus.Write(s, 2000)), 3, 300,
            Mismatch(2000, "300 thousandths is used")) },
        { "bonus below what its coins give", new(Sound(s => SeasonKeys.seasonBonus.Write(s, 100)), 3, 100,
            Mismatch(100, $"100 thousandths and the coins that give it ({SeasonFormulas.CoinsFor(100)}) are used")) },
        { "time to the top a float", new(Sound(s => s.SetFloat(SeasonKeys.seasonTopSeconds.Name, 12f)), 3, 300,
            "Stored value of season.topSeconds is of the wrong kind (an integer is expected): the float 12; 0 is used instead") },
    };

    /// <summary>
    /// A damaged season value is logged once, kept aside and replaced by the safe value: no bonus is gained, none is
    /// lost without a line; the value used is written back, so the next start reads it without a line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_season_value_is_logged_kept_aside_and_never_gains_a_bonus(string _, Damage damage)
    {
        var store = TestGames.Returning();
        damage.Plant(store);
        using (var game = TestGames.Start(store))
        {
            var seasons = game.Find<SeasonManager>();
            Assert.Equal((damage.Season, damage.Bonus), (seasons.SeasonNumber, seasons.BonusPermille));
            Assert.Equal(damage.Lines, game.Errors());
            Assert.NotEmpty(store.DamagedCopyReasons);
        }
        using var again = TestGames.Start(store);
        Assert.Empty(again.Errors());
        Assert.Equal(damage.Bonus, again.Find<SeasonManager>().BonusPermille);
    }
}
