using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// A boolean in the integer form: 1 true, 0 false. Another integer is damage, with its line: it reads as the
/// current value, or, for a purchase, as owned (a purchase is never taken away).
/// </summary>
public sealed class BoolKey : StoredKey
{
    public BoolKey(string name, bool newGame, bool purchase = false) : base(name, StoredForm.Boolean)
    {
        NewGame = newGame;
        Purchase = purchase;
    }

    public bool NewGame { get; }
    /// <summary>A feature bought in the shop: any stored integer but 0 reads as owned.</summary>
    public bool Purchase { get; }
    public override string Range => "an integer, 1 for true and 0 for false";

    public bool Read(ISettingsStore store, ILog log, bool current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Int) return Reject(store, log, v, WrongKind("an integer"), current);
        if (v.IntValue is 0 or 1) return v.IntValue == 1;
        return Purchase
            ? Reject(store, log, v, "out of range (1 or 0)", true, "true (owned: a purchase is never taken away)")
            : Reject(store, log, v, "out of range (1 or 0)", current);
    }

    /// <summary>Stores <paramref name="value"/> under this key in the boolean form (1 or 0).</summary>
    public void Write(ISettingsStore store, bool value) => StoredForms.SetBool(store, Name, value);

    public bool Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}
