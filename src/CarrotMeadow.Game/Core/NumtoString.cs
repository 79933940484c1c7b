using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The short display text of amounts: the leading digits with at most one decimal and a unit letter for each
/// power of 1000 (A = thousand, B = million, … Z = 10^78, then AA, AB, … so every amount has a unit).
/// The scene holds one of these objects; the conversion itself is static.
/// </summary>
public sealed class NumtoString : Behaviour
{
    public static NumtoString Instance => GameRuntime.Current!.GetInstance<NumtoString>()!;

    private static readonly string[] Units = BuildUnits(27);

    private static string[] BuildUnits(int count)
    {
        var units = new string[count];
        units[0] = "";
        for (var n = 1; n < count; n++) units[n] = UnitLetters(n);
        return units;
    }

    /// <summary>The unit letters of 1000^n: "" for 0, "A" to "Z" for 1 to 26, then "AA", "AB", … "AZ", "BA", ….</summary>
    public static string UnitLetters(int n)
    {
        if (n <= 0) return "";
        if (n < Units?.Length) return Units[n];
        Span<char> buf = stackalloc char[8];
        var pos = buf.Length;
        while (n > 0)
        {
            n--;
            buf[--pos] = (char)('A' + n % 26);
            n /= 26;
        }
        return new string(buf[pos..]);
    }

    /// <summary>The display text of an amount.</summary>
    public static string ChageNum(BigAmount amount)
    {
        var v = amount.Value;
        if (v < long.MinValue || v > long.MaxValue) return ChageNum(amount.ToString());
        // The common case without an intermediate text: digits on the stack, the result from the text cache.
        Span<char> text = stackalloc char[24];
        ((long)v).TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        text = text[..length];
        var negative = text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.Length < 4) return TextCache.Get(text);
        Span<char> buf = stackalloc char[32];
        return TextCache.Get(buf[..Shorten(digits, negative, buf)]);
    }

    /// <summary>
    /// The display text of an amount given in its text form. A decimal part is cut off (not rounded); below
    /// 1000 the digits show as they are; otherwise the value L.GGG (the leading one to three digits and the
    /// three after them) is rounded in single precision to at most one decimal and followed by the unit.
    /// A negative amount shows "-" and the text of its absolute value.
    /// </summary>
    public static string ChageNum(string haveGold)
    {
        if (haveGold == null) return "";
        var text = haveGold.AsSpan();
        var dot = text.IndexOf('.');
        if (dot >= 0) text = text[..dot];
        var negative = text.Length > 0 && text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.Length < 4) return dot >= 0 ? text.ToString() : haveGold;
        foreach (var c in digits)
            if (c is < '0' or > '9') return text.ToString(); // not an amount: shown as it stands

        Span<char> buf = stackalloc char[32];
        return new string(buf[..Shorten(digits, negative, buf)]);
    }

    /// <summary>Writes the short form of at least four digits into <paramref name="buf"/>; returns its length.</summary>
    private static int Shorten(ReadOnlySpan<char> digits, bool negative, Span<char> buf)
    {
        var n = (digits.Length - 1) / 3;        // passes that each take off three digits
        var lead = digits.Length - 3 * n;       // 1 to 3 leading digits remain
        var l = 0;
        for (var i = 0; i < lead; i++) l = l * 10 + (digits[i] - '0');
        var g = 0;
        for (var i = lead; i < lead + 3; i++) g = g * 10 + (digits[i] - '0');
        var v = (float)(l * 1000 + g) / 1000f;

        var unit = UnitLetters(n);
        var pos = 0;
        if (negative) buf[pos++] = '-';
        v.TryFormat(buf[pos..], out var written, "#.#", CultureInfo.InvariantCulture);
        pos += written;
        unit.AsSpan().CopyTo(buf[pos..]);
        pos += unit.Length;
        return pos;
    }
}
