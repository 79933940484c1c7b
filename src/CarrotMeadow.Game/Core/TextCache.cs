using System.Globalization;

namespace CarrotMeadow.Game;

/// <summary>
/// Display texts built from numbers ("level 245", "2.8K", "1.2K / 5K"), kept by their characters: a label
/// refreshed with the text it already shows gets the same string, so refreshing the head-up display after
/// every delivery makes no new strings while the numbers it shows stay the same.
/// </summary>
public static class TextCache
{
    private const int Limit = 4096; // texts kept at most (per thread); the cache starts over when full

    [ThreadStatic] private static Dictionary<string, string>? _texts;

    /// <summary>The string of these characters (made once, then reused).</summary>
    public static string Get(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty) return "";
        var texts = _texts ??= new Dictionary<string, string>(StringComparer.Ordinal);
        var lookup = texts.GetAlternateLookup<ReadOnlySpan<char>>();
        if (lookup.TryGetValue(text, out var known)) return known;
        if (texts.Count >= Limit) texts.Clear();
        var made = new string(text);
        texts[made] = made;
        return made;
    }

    /// <summary>A prefix and a number in an invariant format, and a suffix ("level " and 1,234 in "N0"; 600 in "N0" and " s").</summary>
    public static string Format<T>(string prefix, T value, string format, string suffix = "") where T : ISpanFormattable
    {
        Span<char> buf = stackalloc char[128];
        if (prefix.Length > 32 || suffix.Length > 32 || !value.TryFormat(buf[prefix.Length..^suffix.Length], out var n, format, CultureInfo.InvariantCulture))
            return prefix + value.ToString(format, CultureInfo.InvariantCulture) + suffix;
        prefix.AsSpan().CopyTo(buf);
        suffix.AsSpan().CopyTo(buf[(prefix.Length + n)..]);
        return Get(buf[..(prefix.Length + n + suffix.Length)]);
    }

    /// <summary>Three texts one after the other ("1.2K", " / ", "5K").</summary>
    public static string Join(string a, string b, string c)
    {
        var length = a.Length + b.Length + c.Length;
        if (length > 256) return a + b + c;
        Span<char> buf = stackalloc char[length];
        a.AsSpan().CopyTo(buf);
        b.AsSpan().CopyTo(buf[a.Length..]);
        c.AsSpan().CopyTo(buf[(a.Length + b.Length)..]);
        return Get(buf);
    }
}
