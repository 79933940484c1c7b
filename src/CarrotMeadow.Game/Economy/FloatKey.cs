/*
 * Ties one settings name to a float with inclusive limits and a new-game value. Read tests the
 * stored kind, then finiteness, then range, and hands a failing value to the inherited Reject with
 * the reason and the fallback.
 */
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>A finite float within a range.</summary>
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
    /// <summary>
    /// A Max of float.MaxValue stands for no upper limit, so the text names only the minimum.
    /// </summary>
    public override string Range => Max == float.MaxValue ? $"finite, at least {Show(Min)}" : $"{Show(Min)} to {Show(Max)}";

    /// <summary>The stored float; <paramref name="current"/> when the key is absent or its value fails.</summary>
    public float Read(ISettingsStore store, ILog log, float current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Float) return Reject(store, log, v, WrongKind("a float"), current);
        // NaN compares false with both limits, so without this test it would pass the range check
        // below.
        if (!float.IsFinite(v.FloatValue)) return Reject(store, log, v, "not a finite number", current);
        if (v.FloatValue < Min || v.FloatValue > Max) return Reject(store, log, v, $"out of range ({Range})", current);
        return v.FloatValue;
    }

    /// <summary>Stores <paramref name="value"/> under this key.</summary>
    public void Write(ISettingsStore store, float value) => store.SetFloat(Name, value);

    public float Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}
