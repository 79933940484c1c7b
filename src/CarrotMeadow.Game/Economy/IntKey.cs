/*
 * Ties one settings name to an integer with inclusive limits and a new-game value. An absent key
 * yields the caller's fallback without a report, while a wrong kind or an out-of-range number goes
 * through the inherited Reject.
 */
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>An integer within a range.</summary>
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
    /// <summary>
    /// The arms run from narrow to wide: an unlimited key would also match the second one. Limits 1
    /// and 250 reach the last and give "1 to 250".
    /// </summary>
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
        // With limits 1 to 250, 250 is returned and 251 is rejected.
        if (v.IntValue < Min || v.IntValue > Max) return Reject(store, log, v, $"out of range ({Range})", current);
        return v.IntValue;
    }

    /// <summary>Stores <paramref name="value"/> under this key.</summary>
    public void Write(ISettingsStore store, int value) => store.SetInt(Name, value);

    public int Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}
