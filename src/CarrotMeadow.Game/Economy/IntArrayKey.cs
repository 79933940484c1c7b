using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>An integer array in its Base64 form; each element must lie in the range.</summary>
public sealed class IntArrayKey : StoredKey
{
    public IntArrayKey(string name, int min, int max, int fill, int length) : base(name, StoredForm.IntegerArray)
    {
        Min = min;
        Max = max;
        Fill = fill;
        Length = length;
    }

    public int Min { get; }
    public int Max { get; }
    /// <summary>The new-game value of each element: it fills missing places and replaces failing ones.</summary>
    public int Fill { get; }
    /// <summary>The length the game works with (0: the stored length).</summary>
    public int Length { get; }
    public override string Range => (Max == int.MaxValue ? $"elements at least {Min}" : $"elements {Min} to {Max}") + (Length > 0 ? $", {Length} of them" : "");

    /// <summary>
    /// The stored array brought to <see cref="Length"/>; <paramref name="current"/> when the key is absent or the
    /// value does not decode. Elements out of range take <see cref="Fill"/>, with one line for the key.
    /// </summary>
    public int[] Read(ISettingsStore store, ILog log, int[] current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Text) return Reject(store, log, v, WrongKind("a text"), current, "the current array");
        if (!StoredForms.TryDecodeIntArray(Name, v.TextValue ?? "", log, out var values))
        {
            store.KeepDamagedCopy("the key " + Name);
            return current;
        }
        if (Length > 0 && values.Length != Length)
        {
            RejectLength(store, log, values.Length, Length, Show(values), Show(Fill));
            values = StoredForms.FitLength(values, Length, Fill);
        }
        var bad = new List<string>();
        for (var i = 0; i < values.Length; i++)
        {
            if (values[i] >= Min && values[i] <= Max) continue;
            if (bad.Count < 5) bad.Add($"[{i}] {values[i].ToString(CultureInfo.InvariantCulture)}");
            else if (bad.Count == 5) bad.Add("…");
            values[i] = Fill;
        }
        if (bad.Count > 0)
        {
            store.KeepDamagedCopy("the key " + Name);
            log.Error($"Stored value of {Name} holds elements out of range ({Range}): {string.Join(", ", bad)}; {Show(Fill)} is used there instead");
        }
        return values;
    }

    /// <summary>Stores <paramref name="values"/> under this key in the integer-array form.</summary>
    public void Write(ISettingsStore store, IReadOnlyList<int> values) => StoredForms.SetIntArray(store, Name, values);

    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log, Array.Empty<int>());
}
