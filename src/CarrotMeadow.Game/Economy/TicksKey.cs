using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>A moment in the tick text form: 100-ns ticks of the local clock from year 1 to year 9999.</summary>
public sealed class TicksKey : StoredKey
{
    public TicksKey(string name) : base(name, StoredForm.Ticks) { }

    public override string Range => "ticks from 0 to the last of year 9999";

    /// <summary>The stored moment, or null when the key is absent or its value fails (the caller's "now").</summary>
    public long? Read(ISettingsStore store, ILog log)
    {
        if (!store.TryGet(Name, out var v)) return null;
        if (v.Kind != StoredKind.Text) return Reject<long?>(store, log, v, WrongKind("a text"), null, "the present moment");
        if (!StoredForms.TryParseTicks(v.TextValue ?? "", out var ticks))
            return Reject<long?>(store, log, v, "not a tick count", null, "the present moment");
        if (ticks < 0 || ticks > DateTime.MaxValue.Ticks)
            return Reject<long?>(store, log, v, $"out of range ({Range})", null, "the present moment");
        return ticks;
    }

    /// <summary>Stores the moment <paramref name="ticks"/> under this key as its tick text.</summary>
    public void Write(ISettingsStore store, long ticks) => store.SetString(Name, StoredForms.TickText(ticks));

    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}
