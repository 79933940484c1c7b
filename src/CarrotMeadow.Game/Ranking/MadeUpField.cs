using System.Globalization;
using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Ranking;

/// <summary>
/// The other players of one leaderboard of the simulated game services: names and scores made from the
/// machine's ranking seed and the board's id alone, so a board reads the same at every start. The scores
/// spread over the board's span (most players in its lower part, a few at the very top, a few who have just
/// begun), so a new game has players below it and a good one players above. The local player is placed among
/// them by score: the rank is one more than the players with a better score (equal scores share a rank, the
/// local player listed first among them).
/// </summary>
public sealed class MadeUpField
{
    /// <summary>The local player's identifier on every board.</summary>
    public const string LocalPlayerId = "me";

    private static readonly string[] First =
    [
        "Sunny", "Clover", "Maple", "Misty", "Lucky", "Sleepy", "Brave", "Tiny", "Golden", "Rusty", "Fluffy",
        "Jolly", "Swift", "Mellow", "Dewy", "Honey", "Pepper", "Breezy", "Velvet", "Cocoa",
    ];

    private static readonly string[] Second =
    [
        "Hopper", "Farmer", "Sprout", "Radish", "Meadow", "Burrow", "Whisker", "Turnip", "Acorn", "Pebble",
        "Thistle", "Bramble", "Barley", "Paws", "Bun", "Furrow",
    ];

    private static readonly string[] Whole =
    [
        "당근왕", "토끼농부", "깡총이", "밭갈이", "초록잎", "주황별", "햇살농장", "달토끼", "새싹이", "당근밭지기",
    ];

    /// <summary>The other players, the best first.</summary>
    public IReadOnlyList<(string Name, BigInteger Score)> Players { get; }
    private readonly ScoreBoard _board;

    public MadeUpField(int seed, ScoreBoard board)
    {
        _board = board;
        var salt = Fnv(board.Id);
        var players = new List<(string, BigInteger)>(Math.Max(0, board.Players));
        for (var i = 0; i < board.Players; i++)
            players.Add((Name(seed, i), ScoreOf(board, Unit(Mix((ulong)(uint)seed, salt, (ulong)i)))));
        // Best first; equal scores in the order the players were made (the ordering is stable).
        Players = players.OrderBy(p => p.Item2, Comparer<BigInteger>.Create(Compare)).ToArray();
    }

    /// <summary>The name of the <paramref name="index"/>th player of the machine's field (the same player on every board).</summary>
    public static string Name(int seed, int index)
    {
        var h = Mix((ulong)(uint)seed, 0x6e616d65UL, (ulong)index);
        if (h % 5 == 0) return Whole[(int)(h / 5 % (ulong)Whole.Length)];
        var name = First[(int)(h / 7 % (ulong)First.Length)] + Second[(int)(h / 151 % (ulong)Second.Length)];
        var digits = h / 2503 % 100;
        return digits < 60 ? name + digits.ToString(CultureInfo.InvariantCulture) : name;
    }

    /// <summary>Negative when <paramref name="a"/> ranks above <paramref name="b"/>.</summary>
    private int Compare(BigInteger a, BigInteger b) => _board.LowerIsBetter ? a.CompareTo(b) : b.CompareTo(a);

    /// <summary>Where a score of <paramref name="score"/> stands: the count of players with a better one.</summary>
    public int Better(BigInteger score)
    {
        int lo = 0, hi = Players.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) / 2;
            if (Compare(Players[mid].Score, score) < 0) lo = mid + 1; else hi = mid;
        }
        return lo;
    }

    /// <summary>The local player's rank with <paramref name="score"/>.</summary>
    public int RankOf(BigInteger score) => Better(score) + 1;

    /// <summary>
    /// A page of <paramref name="count"/> rows with the local player (scoring <paramref name="mine"/>) near its
    /// middle, or the top of the board when the player has none there, each score written by
    /// <paramref name="format"/>; <paramref name="local"/> is the player's own row (null without a score).
    /// </summary>
    public IReadOnlyList<LoadedScore> Page(BigInteger? mine, int count, Func<BigInteger, string> format, out LoadedScore? local)
    {
        local = null;
        var total = Players.Count + (mine.HasValue ? 1 : 0);
        count = Math.Clamp(count, 0, total);
        var at = mine.HasValue ? Better(mine.Value) : -1;
        var start = at < 0 ? 0 : Math.Clamp(at - count / 2, 0, total - count);
        var rows = new List<LoadedScore>(count);
        for (var row = start; row < start + count; row++)
        {
            if (row == at)
            {
                local = Loaded(mine!.Value, at + 1, LocalPlayerId, format) with { IsLocalPlayer = true };
                rows.Add(local);
                continue;
            }
            var index = at >= 0 && row > at ? row - 1 : row;
            var (name, score) = Players[index];
            var rank = Better(score) + 1;
            if (mine.HasValue && Compare(mine.Value, score) < 0) rank++;
            rows.Add(Loaded(score, rank, name, format));
        }
        return rows;
    }

    private static LoadedScore Loaded(BigInteger score, int rank, string id, Func<BigInteger, string> format) =>
        new(score > long.MaxValue ? long.MaxValue : score < long.MinValue ? long.MinValue : (long)score, rank, id) { FormattedValue = format(score) };

    /// <summary>
    /// A made-up score from a draw in [0, 1): a place in the board's span, most players in its weaker part; where
    /// higher is better one in twenty is at the best end (the top level) and a few at the least (a new game).
    /// </summary>
    private static BigInteger ScoreOf(ScoreBoard board, double draw)
    {
        // Where lower is better (a time), nobody gets the very least: the best draws come close to it.
        var progress = board.LowerIsBetter ? 1.0 - Math.Pow(draw, 1.4) : Math.Pow(Math.Min(1.0, draw * 1.05), 1.4);
        var span = board.Most - board.Least;
        if (span <= 0) return board.Least;
        BigInteger above;
        if (board.Logarithmic)
        {
            // (span + 1) ^ progress - 1: from 0 at no progress to the whole span, evenly over its orders of magnitude.
            var logSpan = BigInteger.Log(span + 1);
            var value = Math.Exp(progress * logSpan) - 1.0;
            above = progress >= 1.0 ? span : new BigInteger(Math.Max(0.0, Math.Floor(value)));
        }
        else above = new BigInteger(Math.Floor(progress * (double)span));
        return board.Least + BigInteger.Min(span, above);
    }

    private static ulong Fnv(string text)
    {
        var h = 14695981039346656037UL;
        foreach (var c in text) { h ^= c; h *= 1099511628211UL; }
        return h;
    }

    /// <summary>SplitMix64 over the three parts: the same draw for the same parts on every machine and start.</summary>
    private static ulong Mix(ulong a, ulong b, ulong c)
    {
        var z = a * 0x9E3779B97F4A7C15UL ^ b * 0xBF58476D1CE4E5B9UL ^ c * 0x94D049BB133111EBUL;
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    private static double Unit(ulong h) => (h >> 11) * (1.0 / (1UL << 53));
}
