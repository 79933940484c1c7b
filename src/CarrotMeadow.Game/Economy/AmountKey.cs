using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// An amount in the text form the game writes: decimal digits without a sign, grouping or leading zeros, not
/// negative, at most <see cref="StoredKeys.MaxAmountDigits"/> digits (what grows in play stops at that many nines).
/// </summary>
public sealed class AmountKey : StoredKey
{
    public AmountKey(string name, BigAmount newGame) : base(name, StoredForm.Amount) => NewGame = newGame;

    public BigAmount NewGame { get; }
    public override string Range => $"a whole number from 0 in plain digits, at most {StoredKeys.MaxAmountDigits} of them";

    public BigAmount Read(ISettingsStore store, ILog log, BigAmount current)
    {
        if (!store.TryGet(Name, out var v)) return current;
        if (v.Kind != StoredKind.Text) return Reject(store, log, v, WrongKind("a text"), current);
        var text = v.TextValue ?? "";
        // Checked before parsing: a million digits would take minutes to parse. A sign counts: the game never writes one.
        if (text.Length > StoredKeys.MaxAmountDigits && !(text.Length == StoredKeys.MaxAmountDigits + 1 && text[0] == '-'))
            return Reject(store, log, v, $"too long (at most {StoredKeys.MaxAmountDigits} digits)", current);
        if (!BigAmount.TryParse(text, out var amount))
        {
            store.KeepDamagedCopy("the key " + Name);
            log.Error(StoredForms.UnreadableLine(Name, text, current.ToString()));
            return current;
        }
        if (amount.Sign < 0) return Reject(store, log, v, "negative", current);
        // "+7" or "007": not a text the game writes (it would read back as another one), so not the game's value.
        if (text != amount.ToString()) return Reject(store, log, v, "not in the amount form (plain digits without a sign or leading zeros)", current);
        return amount;
    }

    /// <summary>Stores <paramref name="value"/> under this key as its decimal text.</summary>
    public void Write(ISettingsStore store, BigAmount value) => store.SetString(Name, value.ToString());

    public BigAmount Read(ISettingsStore store, ILog log) => Read(store, log, NewGame);
    protected override void ReadAlone(ISettingsStore store, ILog log) => Read(store, log);
}
