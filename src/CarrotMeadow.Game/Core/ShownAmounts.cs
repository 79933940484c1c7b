using System.Globalization;
using System.Numerics;
using System.Text;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The full amounts behind the short display texts the game has shown: every display text with a unit
/// letter that <see cref="NumtoString"/> wrote is remembered with its amount (the latest amount wins when two
/// give the same text), so the amount under the pointer can be shown in full. Remembering allocates nothing
/// once a text is known; the digits are written only when asked for. Kept per game; it forgets everything
/// when it holds too many texts.
/// </summary>
public sealed class ShownAmounts
{
    private const int MostTexts = 2048;
    private readonly Dictionary<string, BigInteger> _amounts = new(StringComparer.Ordinal);

    /// <summary>The memory of the running game, or null outside one (tools).</summary>
    public static ShownAmounts? Current => GameRuntime.Current?.GetOrCreateState(() => new ShownAmounts());

    internal void Remember(string display, BigInteger amount)
    {
        if (_amounts.Count >= MostTexts && !_amounts.ContainsKey(display)) _amounts.Clear();
        _amounts[display] = amount;
    }

    /// <summary>The digits of the amount last shown as <paramref name="display"/>, or null.</summary>
    public string? DigitsOf(string display) =>
        _amounts.TryGetValue(display, out var amount) ? amount.ToString(CultureInfo.InvariantCulture) : null;

    /// <summary>Digits with thousands separators: "26349" → "26,349"; a leading "-" stays in front.</summary>
    public static string Grouped(string digits)
    {
        var negative = digits.StartsWith('-');
        var d = negative ? digits[1..] : digits;
        var sb = new StringBuilder(d.Length + d.Length / 3 + 1);
        if (negative) sb.Append('-');
        for (var i = 0; i < d.Length; i++)
        {
            if (i > 0 && (d.Length - i) % 3 == 0) sb.Append(',');
            sb.Append(d[i]);
        }
        return sb.ToString();
    }

    /// <summary>
    /// The text with each shown amount that has a unit letter ("26.3A") written in full ("26,349"); null when
    /// the text holds no such amount this game has shown.
    /// </summary>
    public string? InFull(string text)
    {
        StringBuilder? sb = null;
        var i = 0;
        var copied = 0;
        while (i < text.Length)
        {
            if (!char.IsAsciiDigit(text[i]) || (i > 0 && (char.IsAsciiLetterOrDigit(text[i - 1]) || text[i - 1] == '.')))
            {
                i++;
                continue;
            }
            // digits, an optional "." and one digit, then capital letters
            var j = i;
            while (j < text.Length && char.IsAsciiDigit(text[j])) j++;
            if (j + 1 < text.Length && text[j] == '.' && char.IsAsciiDigit(text[j + 1])) j += 2;
            var letters = j;
            while (letters < text.Length && char.IsAsciiLetterUpper(text[letters])) letters++;
            var after = letters < text.Length ? text[letters] : ' ';
            if (letters > j && !char.IsAsciiLetterOrDigit(after) && DigitsOf(text[i..letters]) is { } digits)
            {
                sb ??= new StringBuilder(text.Length + 16);
                sb.Append(text, copied, i - copied).Append(Grouped(digits));
                copied = letters;
            }
            i = letters > j ? letters : j;
        }
        if (sb == null) return null;
        return sb.Append(text, copied, text.Length - copied).ToString();
    }
}
