using System.Globalization;
using System.Numerics;

namespace CarrotMeadow.Game;

/// <summary>
/// A coin amount, carrot stock, price or reward: a signed integer of any size. Immutable and as cheap to copy
/// as a reference. The text form is plain decimal with a leading "-" for negative values, no grouping and no
/// leading zeros ("0" for zero); tables and saved games hold amounts in that form.
/// </summary>
public readonly struct BigAmount : IEquatable<BigAmount>, IComparable<BigAmount>, IComparable
{
    private readonly BigInteger _value;

    public BigAmount(int value) => _value = value;
    public BigAmount(long value) => _value = value;
    public BigAmount(BigInteger value) => _value = value;

    public static BigAmount Zero => default;
    public static BigAmount One => new(1);

    /// <summary>Most digits an amount of the saved game may have; the game reads no longer one back.</summary>
    public const int MaxDigits = 4000;
    /// <summary>The largest amount the saved game holds: <see cref="MaxDigits"/> nines. Amounts that grow stop there.</summary>
    public static readonly BigAmount Top = new(BigInteger.Pow(10, MaxDigits) - 1);

    /// <summary>a + b, but never beyond <see cref="Top"/>: what grows in play (coins, the store, the totals) stops at the top instead of growing past what a saved game can hold.</summary>
    public static BigAmount AddUpToTop(BigAmount a, BigAmount b)
    {
        var sum = a._value + b._value;
        return sum > Top._value ? Top : new BigAmount(sum);
    }

    /// <summary>The value as a big integer (for arithmetic the operators do not cover).</summary>
    public BigInteger Value => _value;
    public bool IsZero => _value.IsZero;
    public int Sign => _value.Sign;

    // ---------------------------------------------------------------- text form

    /// <summary>Reads the text form: decimal digits with an optional leading sign. Throws on anything else.</summary>
    public static BigAmount Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (!TryParse(text, out var amount))
            throw new FormatException("The text '" + text + "' is not a whole decimal amount.");
        return amount;
    }

    /// <summary>Reads the text form; false (and zero) for empty text, grouping, decimals, letters or spaces.</summary>
    public static bool TryParse(string? text, out BigAmount amount)
    {
        amount = default;
        if (string.IsNullOrEmpty(text)) return false;
        var start = text[0] is '-' or '+' ? 1 : 0;
        if (start == text.Length) return false;
        for (var i = start; i < text.Length; i++)
            if (text[i] is < '0' or > '9') return false;
        // Short texts (the common case: table cells, saved amounts) skip the general parser.
        if (text.Length - start <= 18)
        {
            long v = 0;
            for (var i = start; i < text.Length; i++) v = v * 10 + (text[i] - '0');
            amount = new BigAmount(text[0] == '-' ? -v : v);
            return true;
        }
        amount = new BigAmount(BigInteger.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The exact text form.</summary>
    public override string ToString() => _value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The short display text with unit letters (12345 shows as 12.3A).</summary>
    public string ToDisplayText() => NumtoString.ChageNum(this);

    // ---------------------------------------------------------------- conversions

    public static implicit operator BigAmount(int value) => new(value);
    public static implicit operator BigAmount(long value) => new(value);
    public static implicit operator BigAmount(BigInteger value) => new(value);

    /// <summary>Nearest single-precision value; beyond about 3.4 × 10^38 this is infinity (see <see cref="Ratio"/>).</summary>
    public static explicit operator float(BigAmount a) => (float)a._value;
    public static explicit operator double(BigAmount a) => (double)a._value;
    /// <summary>The value as a 64-bit integer; throws when it does not fit.</summary>
    public static explicit operator long(BigAmount a) => (long)a._value;

    /// <summary>
    /// a ÷ b as a single-precision float, exact to float precision however large the two amounts are, where
    /// converting each to float first would overflow to infinity (a progress bar of 10^40 out of 10^41 is 0.1,
    /// not NaN). A zero divisor gives what float division gives: NaN for 0 ÷ 0, ±infinity otherwise.
    /// </summary>
    public static float Ratio(BigAmount a, BigAmount b)
    {
        var x = a._value;
        var y = b._value;
        if (y.IsZero) return x.IsZero ? float.NaN : x.Sign > 0 ? float.PositiveInfinity : float.NegativeInfinity;
        const int keepBits = 900; // well inside the double range on both sides
        var bits = Math.Max(BitLength(x), BitLength(y));
        if (bits > keepBits)
        {
            var shift = (int)(bits - keepBits);
            x >>= shift;
            y >>= shift;
            if (y.IsZero) return x.Sign >= 0 ? float.PositiveInfinity : float.NegativeInfinity;
        }
        return (float)((double)x / (double)y);
    }

    private static long BitLength(BigInteger v) => BigInteger.Abs(v).GetBitLength();

    // ---------------------------------------------------------------- arithmetic

    public static BigAmount operator +(BigAmount a, BigAmount b) => new(a._value + b._value);
    public static BigAmount operator -(BigAmount a, BigAmount b) => new(a._value - b._value);
    public static BigAmount operator -(BigAmount a) => new(-a._value);
    public static BigAmount operator *(BigAmount a, BigAmount b) => new(a._value * b._value);
    /// <summary>Division truncating toward zero.</summary>
    public static BigAmount operator /(BigAmount a, BigAmount b) => new(BigInteger.Divide(a._value, b._value));
    public static BigAmount operator %(BigAmount a, BigAmount b) => new(BigInteger.Remainder(a._value, b._value));

    public static BigAmount Abs(BigAmount a) => new(BigInteger.Abs(a._value));
    public static BigAmount Max(BigAmount a, BigAmount b) => a._value >= b._value ? a : b;
    public static BigAmount Min(BigAmount a, BigAmount b) => a._value <= b._value ? a : b;
    /// <summary>10 to the power <paramref name="exponent"/>.</summary>
    public static BigAmount Pow10(int exponent) => new(BigInteger.Pow(10, exponent));

    // ---------------------------------------------------------------- comparisons

    public static bool operator ==(BigAmount a, BigAmount b) => a._value == b._value;
    public static bool operator !=(BigAmount a, BigAmount b) => a._value != b._value;
    public static bool operator <(BigAmount a, BigAmount b) => a._value < b._value;
    public static bool operator <=(BigAmount a, BigAmount b) => a._value <= b._value;
    public static bool operator >(BigAmount a, BigAmount b) => a._value > b._value;
    public static bool operator >=(BigAmount a, BigAmount b) => a._value >= b._value;

    public static bool operator ==(BigAmount a, long b) => a._value == b;
    public static bool operator !=(BigAmount a, long b) => a._value != b;
    public static bool operator <(BigAmount a, long b) => a._value < b;
    public static bool operator <=(BigAmount a, long b) => a._value <= b;
    public static bool operator >(BigAmount a, long b) => a._value > b;
    public static bool operator >=(BigAmount a, long b) => a._value >= b;

    public bool Equals(BigAmount other) => _value.Equals(other._value);
    public override bool Equals(object? obj) => obj is BigAmount other && Equals(other);
    public override int GetHashCode() => _value.GetHashCode();
    public int CompareTo(BigAmount other) => _value.CompareTo(other._value);
    public int CompareTo(object? obj) => obj is BigAmount other ? CompareTo(other) : obj == null ? 1
        : throw new ArgumentException("Not an amount.", nameof(obj));
}
