using CarrotMeadow.Balance;
using CarrotMeadow.Game;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.MainFarm;
using CarrotMeadow.Game.Roulette;
using CarrotMeadow.Game.Seasons;
using CarrotMeadow.Game.Statistics;

namespace CarrotMeadow.Sim;

/// <summary>
/// What filled the level-up progress (in levels: a level's whole progress counts 1) and what paid coins, by
/// <see cref="Source"/>, summed over a game. Progress that a payout would have brought past the level's end is
/// not counted, as the game does not count it either.
/// </summary>
public sealed class Ledger
{
    public double[] Levels { get; } = new double[Sources.All.Length];
    public double[] Coins { get; } = new double[Sources.All.Length];

    public void Add(Ledger other)
    {
        for (var i = 0; i < Levels.Length; i++)
        {
            Levels[i] += other.Levels[i];
            Coins[i] += other.Coins[i];
        }
    }

    public Ledger Copy()
    {
        var copy = new Ledger();
        copy.Add(this);
        return copy;
    }
}

public sealed partial class Player
{
    /// <summary>The level-up progress and the coins this game paid, by source.</summary>
    public Ledger Earned { get; } = new();

    /// <summary>The source the player's current action is paid from (what a tap, or an ad's reward in a later frame, brings).</summary>
    private Source _doing = Source.Other;

    /// <summary>Marks what the player does until the result is disposed: <c>using (Doing(Source.Dishes)) { ... }</c>.</summary>
    private DoingScope Doing(Source source)
    {
        var before = _doing;
        _doing = source;
        return new DoingScope(this, before);
    }

    private readonly struct DoingScope(Player player, Source before) : IDisposable
    {
        public void Dispose() => player._doing = before;
    }

    private readonly record struct Account(int Level, BigAmount Count, BigAmount Target, bool Ready, BigAmount EarnedCoins, BigAmount Sold, bool WheelStopped);

    private GameStatistics? _stats;
    private GameFarmPlayManager? _mainFarm;
    private BonusSpin? _wheel;
    private bool _wheelLooked;

    private Account Take()
    {
        var d = Data;
        _stats ??= _game.Find<GameStatistics>();
        _mainFarm ??= _game.Find<GameFarmPlayManager>();
        if (!_wheelLooked)
        {
            _wheelLooked = true;
            _wheel = Has(Activity.Roulette) ? _game.Find<BonusSpin>() : null;
        }
        return new Account(d.userLevel, d.userLevelUpCount, d.userLevelUpCountTarget, d.boolLevelUpReady, _stats.coinsEarned, _stats.carrotsSold,
            _wheel != null && _wheel.objCastBox.ActiveSelf);
    }

    /// <summary>The level with its progress as a fraction: the same number just before and just after a level-up.</summary>
    private static double Position(Account a) =>
        a.Level + (a.Ready ? 1.0 : a.Target > 0 ? (double)a.Count / (double)a.Target : 0.0);

    /// <summary>
    /// Books what changed since <paramref name="before"/>. In a frame, a sale is the sale's (filling the level up
    /// to its end first, as the sale comes first in the frame); what else the frame filled is the roulette's when
    /// its wheel had stopped, and otherwise what the player is doing (an ad's reward arrives in a frame) or, with
    /// the automatic pick-up, the bonus coins'; the coins of a frame in which the level rose are the level-up's
    /// reward (the automatic level-up, or the level-up ad's). A tap's payout is what the player is doing.
    /// </summary>
    private void Book(Account before, bool frame)
    {
        var after = Take();
        if (after.EarnedCoins == before.EarnedCoins && after.Count == before.Count && after.Level == before.Level && after.Ready == before.Ready) return;
        var filled = Position(after) - Position(before);
        var coins = (double)(after.EarnedCoins - before.EarnedCoins);
        var filledBy = _doing;
        var paidBy = _doing;
        if (frame)
        {
            if (after.Sold != before.Sold)
            {
                var paid = _mainFarm!.instantThingCount;
                var sale = (double)paid;
                // A full sale's coins carry the season's bonus and count as they are; a remainder's count with it.
                var credit = paid == Data.saleGetCoin ? sale : (double)SeasonFormulas.Apply(paid, Seasons.BonusPermille);
                var room = before.Ready ? 0 : (double)(before.Target - before.Count) / (double)before.Target;
                var part = Math.Clamp(credit / (double)before.Target, 0, Math.Min(room, Math.Max(0, filled)));
                Put(Source.Sales, part, sale);
                filled -= part;
                coins -= sale;
            }
            if (before.WheelStopped) filledBy = Source.Roulette;
            else if (filledBy == Source.Other && FeatureShop.boolBuyAutoGet) filledBy = Source.BonusCoins;
            paidBy = after.Level != before.Level ? Source.LevelUpRewards : filledBy;
        }
        Put(filledBy, filled, 0);
        Put(paidBy, 0, coins);
    }

    private void Put(Source source, double levels, double coins)
    {
        Earned.Levels[(int)source] += levels;
        Earned.Coins[(int)source] += coins;
    }
}
