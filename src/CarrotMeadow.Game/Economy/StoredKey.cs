using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>The forms a stored value takes.</summary>
public enum StoredForm { Integer, Float, Boolean, Amount, Ticks, IntegerArray, BooleanArray }

/// <summary>One key of the saved game: its name, its form and the values it may hold.</summary>
public abstract class StoredKey
{
    protected StoredKey(string name, StoredForm form)
    {
        Name = name;
        Form = form;
    }

    public string Name { get; }
    public StoredForm Form { get; }
    /// <summary>The values it may hold, in words.</summary>
    public abstract string Range { get; }

    /// <summary>Whether the store holds a value under this key (of any kind, sound or not).</summary>
    public bool IsStored(ISettingsStore store) => store.HasKey(Name);

    /// <summary>Removes the key's value from the store.</summary>
    public void Delete(ISettingsStore store) => store.DeleteKey(Name);

    public override string ToString() => $"{Name} ({Form}, {Range})";

    /// <summary>
    /// True when this key's reader takes <paramref name="value"/> as it stands: no line, no copy of the store,
    /// nothing replaced. A save file brought in from outside is checked with it, value by value.
    /// </summary>
    public bool Accepts(StoredValue value)
    {
        var store = new MemorySettingsStore();
        switch (value.Kind)
        {
            case StoredKind.Int: store.SetInt(Name, value.IntValue); break;
            case StoredKind.Float: store.SetFloat(Name, value.FloatValue); break;
            default: store.SetString(Name, value.TextValue ?? ""); break;
        }
        var log = new CapturingLog();
        ReadAlone(store, log);
        return store.DamagedCopyReasons.Count == 0 && !log.Entries.Any(e => e.Level is LogLevel.Error or LogLevel.Warning);
    }

    /// <summary>Runs the key's reader once on <paramref name="store"/> (for <see cref="Accepts"/>).</summary>
    protected abstract void ReadAlone(ISettingsStore store, ILog log);

    /// <summary>The reader's answer to a value that fails: the line, a copy of the store as it was, and <paramref name="used"/>.</summary>
    protected T Reject<T>(ISettingsStore store, ILog log, StoredValue stored, string problem, T used, string? usedText = null)
    {
        store.KeepDamagedCopy("the key " + Name);
        log.Error($"Stored value of {Name} is {problem}: {Describe(stored)}; {usedText ?? Show(used)} is used instead");
        return used;
    }

    protected string WrongKind(string expected) => $"of the wrong kind ({expected} is expected)";

    /// <summary>The line and the copy of an array of another length than the game's: what was stored, and what is used.</summary>
    protected void RejectLength(ISettingsStore store, ILog log, int stored, int expected, string elements, string fill)
    {
        store.KeepDamagedCopy("the key " + Name);
        var used = stored < expected ? $"its {stored.ToString(CultureInfo.InvariantCulture)} with {fill} for the missing ones" : $"its first {expected.ToString(CultureInfo.InvariantCulture)}";
        log.Error($"Stored value of {Name} holds {stored.ToString(CultureInfo.InvariantCulture)} elements where {expected.ToString(CultureInfo.InvariantCulture)} are expected: {elements}; {used} are used instead");
    }

    /// <summary>A stored value in words, short enough for a log line.</summary>
    public static string Describe(StoredValue v) => v.Kind switch
    {
        StoredKind.Int => "the integer " + v.IntValue.ToString(CultureInfo.InvariantCulture),
        StoredKind.Float => "the float " + v.FloatValue.ToString("R", CultureInfo.InvariantCulture),
        _ => "the text " + Quote(v.TextValue ?? ""),
    };

    private static string ShowElements(IEnumerable<string> elements)
    {
        var list = elements.Take(9).ToList();
        return "[" + string.Join(", ", list.Take(8)) + (list.Count > 8 ? ", …" : "") + "]";
    }

    public static string Quote(string text) =>
        text.Length <= 40 ? "\"" + text + "\"" : "\"" + text[..40] + "…\" (" + text.Length.ToString(CultureInfo.InvariantCulture) + " characters)";

    protected static string Show<T>(T value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        int[] a => ShowElements(a.Select(e => e.ToString(CultureInfo.InvariantCulture))),
        bool[] a => ShowElements(a.Select(e => e ? "true" : "false")),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        null => "nothing",
        _ => value.ToString() ?? "",
    };
}
