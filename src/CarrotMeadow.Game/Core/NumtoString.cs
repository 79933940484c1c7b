using System.Globalization;
using System.Numerics;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The short display text of amounts: the leading digits with at most one decimal and a unit letter for each
/// power of 1000 (A = thousand, B = million, … Z = 10^78, then AA, AB, … so every amount has a unit).
/// The scene holds one of these objects; the conversion itself is static.
/// </summary>
public sealed class NumtoString : Behaviour
{
    public static NumtoString Instance => ManagerAccess.Current<NumtoString>();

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
        if (v < long.MinValue || v > long.MaxValue) return ChageNumLarge(v);
        // The common case without an intermediate text: digits on the stack, the result from the text cache.
        Span<char> text = stackalloc char[24];
        ((long)v).TryFormat(text, out var length, default, CultureInfo.InvariantCulture);
        text = text[..length];
        var negative = text[0] == '-';
        var digits = negative ? text[1..] : text;
        if (digits.Length < 4) return TextCache.Get(text);
        Span<char> buf = stackalloc char[32];
        return Remembered(TextCache.Get(buf[..Shorten(digits, digits.Length, negative, buf)]), v);
    }

    /// <summary>A display text with a unit, remembered with its amount so the amount can be shown in full where it is pointed at.</summary>
    private static string Remembered(string display, BigInteger amount)
    {
        ShownAmounts.Current?.Remember(display, amount);
        return display;
    }

    private const int LargeDigits = 400; // beyond this many digits the text form is made in full
    private static readonly BigInteger[] PowersOfTen = BuildPowers();

    private static BigInteger[] BuildPowers()
    {
        var p = new BigInteger[LargeDigits + 1];
        p[0] = BigInteger.One;
        for (var i = 1; i < p.Length; i++) p[i] = p[i - 1] * 10;
        return p;
    }

    /// <summary>
    /// An amount beyond 64 bits: only its number of digits and its leading digits are needed, which a division
    /// by a power of ten gives without writing out every digit.
    /// </summary>
    private static string ChageNumLarge(BigInteger v)
    {
        var negative = v.Sign < 0;
        var abs = BigInteger.Abs(v);
        var digitCount = (int)Math.Floor(BigInteger.Log10(abs)) + 1;
        if (digitCount + 2 > LargeDigits) return ChageNum(v.ToString(CultureInfo.InvariantCulture));
        while (digitCount > 1 && abs < PowersOfTen[digitCount - 1]) digitCount--;
        while (abs >= PowersOfTen[digitCount]) digitCount++;
        var n = (digitCount - 1) / 3;
        var keep = digitCount - 3 * n + 3; // the leading one to three digits and the three after them
        var leading = (long)BigInteger.Divide(abs, PowersOfTen[digitCount - keep]);
        Span<char> digits = stackalloc char[8];
        leading.TryFormat(digits, out var written, default, CultureInfo.InvariantCulture);
        Span<char> buf = stackalloc char[32];
        return Remembered(TextCache.Get(buf[..Shorten(digits[..written], digitCount, negative, buf)]), v);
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
        return Remembered(new string(buf[..Shorten(digits, digits.Length, negative, buf)]), BigInteger.Parse(text, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Writes the short form of an amount of <paramref name="digitCount"/> (at least four) digits into
    /// <paramref name="buf"/>, from its leading digits (at least the leading one to three and the three after
    /// them); returns its length.
    /// </summary>
    private static int Shorten(ReadOnlySpan<char> digits, int digitCount, bool negative, Span<char> buf)
    {
        var n = (digitCount - 1) / 3;           // passes that each take off three digits
        var lead = digitCount - 3 * n;          // 1 to 3 leading digits remain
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
