using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>A boolean array in its Base64 form.</summary>
public sealed class BoolArrayKey : StoredKey
{
    public BoolArrayKey(string name, bool fill, int length) : base(name, StoredForm.BooleanArray)
    {
        Fill = fill;
        Length = length;
    }

    public bool Fill { get; }
    /// <summary>The length the game works with (0: one the game knows only when it reads, such as the number of recipes).</summary>
    public int Length { get; }
    public override string Range => Length > 0 ? $"{Length} booleans" : "booleans";

    /// <summary>The stored array brought to <see cref="Length"/>; <paramref name="current"/> when the key is absent or its value does not decode.</summary>
    public bool[] Read(ISettingsStore store, ILog log, bool[] current) => Read(store, log, current, Length);

    /// <summary>
    /// The stored array brought to <paramref name="length"/> (a key whose length the table leaves open, such as one
    /// per recipe). A shorter array is what a game of fewer recipes wrote; a longer one that holds a true beyond
    /// the length would lose it, and is damage like any other wrong length of a key whose length is fixed.
    /// </summary>
    public bool[] Read(ISettingsStore store, ILog log, bool[] current, int length)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Text) return Reject(store, log, v, WrongKind("a text"), current, "the current array");
        if (!StoredForms.TryDecodeBoolArray(Name, v.TextValue ?? "", log, out var values, out var whole))
        {
            store.KeepDamagedCopy("the key " + Name);
            return current;
        }
        if (!whole)
        {
            store.KeepDamagedCopy("the key " + Name);
            log.Error($"Stored value of {Name} does not hold the bits of its count of {values.Length.ToString(CultureInfo.InvariantCulture)} booleans: {Describe(v)}; the bits it holds are used, false for any missing");
        }
        if (length <= 0 || values.Length == length) return values;
        var damaged = Length > 0 || values.Skip(length).Any(b => b != Fill);
        if (damaged) RejectLength(store, log, values.Length, length, Show(values), Show(Fill));
        return StoredForms.FitLength(values, length, Fill);
    }

    /// <summary>Stores <paramref name="values"/> under this key in the boolean-array form.</summary>
    public void Write(ISettingsStore store, IReadOnlyList<bool> values) => StoredForms.SetBoolArray(store, Name, values);

    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log, Array.Empty<bool>());
}
