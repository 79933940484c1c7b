namespace CarrotMeadow.Balance;

/// <summary>Where coins come from; the first six also fill the level-up progress, the others pay coins only.</summary>
public enum Source
{
    Sales,
    Dishes,
    GoldBonus,
    Roulette,
    CarrotFinds,
    /// <summary>The bonus coins over the bunnies (a tap, or the automatic pick-up).</summary>
    BonusCoins,
    /// <summary>The level-up's own reward: the pop-up's plain collect, its ad (twenty times) or the automatic level-up (four times).</summary>
    LevelUpRewards,
    /// <summary>The offer for the time away, plainly or three times with an ad.</summary>
    ReturnOffer,
    /// <summary>The reward of a newly opened farm and of a grade-up's presentation.</summary>
    FarmRewards,
    /// <summary>Anything the record could not place (none is expected).</summary>
    Other,
}

public static class Sources
{
    public static readonly Source[] All = Enum.GetValues<Source>();

    /// <summary>Whether the game counts this source's coins toward the level-up progress.</summary>
    public static bool FillsLevels(Source s) => s <= Source.BonusCoins;

    public static string Name(Source s) => s switch
    {
        Source.Sales => "sales",
        Source.Dishes => "dishes",
        Source.GoldBonus => "gold bonus",
        Source.Roulette => "roulette",
        Source.CarrotFinds => "carrot finds",
        Source.BonusCoins => "bonus coins",
        Source.LevelUpRewards => "level-up rewards",
        Source.ReturnOffer => "return offer",
        Source.FarmRewards => "new-farm and grade-up rewards",
        _ => "other",
    };

    /// <summary>Shares of the total: each source's amount over the sum of all (zeros when the sum is zero).</summary>
    public static double[] Shares(IReadOnlyList<double> amounts)
    {
        var sum = amounts.Sum();
        return amounts.Select(a => sum > 0 ? a / sum : 0).ToArray();
    }
}
