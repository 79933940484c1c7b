using System.Buffers.Binary;
using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Economy;

/// <summary>
/// The forms in which values live in the settings store: booleans as the integers 1 and 0, tick counts as
/// decimal text, and integer and boolean arrays as Base64 text of a small binary layout (a type byte, then
/// little-endian elements or a count and packed bits). Saved games on players' machines hold these bytes.
/// Which key holds which form, and the values each may hold, is the table <see cref="StoredKeys"/>.
/// </summary>
public static class StoredForms
{
    public const byte IntArrayType = 1;
    public const byte BoolArrayType = 2;
    /// <summary>Largest element count a stored boolean array may claim; no array of the game comes near it.</summary>
    public const int MaxBoolArrayCount = 1 << 20;

    // ---------------------------------------------------------------- booleans

    public static void SetBool(ISettingsStore store, string key, bool value) => store.SetInt(key, value ? 1 : 0);

    // ---------------------------------------------------------------- ticks

    public static string TickText(long ticks) => ticks.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseTicks(string text, out long ticks) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out ticks);

    // ---------------------------------------------------------------- integer arrays

    public static string EncodeIntArray(IReadOnlyList<int> values)
    {
        var bytes = new byte[1 + 4 * values.Count];
        bytes[0] = IntArrayType;
        for (var k = 0; k < values.Count; k++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + 4 * k, 4), values[k]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// Reads an integer array: empty when the text cannot be decoded, has a wrong length or another type
    /// byte; each of these writes one error line naming the key.
    /// </summary>
    public static int[] DecodeIntArray(string key, string text, ILog log)
    {
        TryDecodeIntArray(key, text, log, out var result);
        return result;
    }

    /// <summary>As <see cref="DecodeIntArray"/>; false (and an empty array) when the value could not be read.</summary>
    public static bool TryDecodeIntArray(string key, string text, ILog log, out int[] result)
    {
        result = Array.Empty<int>();
        if (!TryBase64(key, text, log, out var bytes)) return false;
        if (bytes.Length == 0 || (bytes.Length - 1) % 4 != 0)
        {
            log.Error("Corrupt preference file for " + key);
            return false;
        }
        if (bytes[0] != IntArrayType)
        {
            log.Error(key + " is not a " + "Int32" + " array");
            return false;
        }
        result = new int[(bytes.Length - 1) / 4];
        for (var k = 0; k < result.Length; k++)
            result[k] = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + 4 * k, 4));
        return true;
    }

    public static void SetIntArray(ISettingsStore store, string key, IReadOnlyList<int> values) =>
        store.SetString(key, EncodeIntArray(values));

    /// <summary>The stored integer array; empty when the key is absent or the value is unreadable.</summary>
    public static int[] GetIntArray(ISettingsStore store, string key, ILog log) =>
        store.HasKey(key) ? DecodeIntArray(key, store.GetString(key), log) : Array.Empty<int>();

    // ---------------------------------------------------------------- boolean arrays

    public static string EncodeBoolArray(IReadOnlyList<bool> values)
    {
        var n = values.Count;
        var bytes = new byte[5 + (n + 7) / 8];
        bytes[0] = BoolArrayType;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1, 4), n);
        for (var k = 0; k < n; k++)
            if (values[k]) bytes[5 + k / 8] |= (byte)(1 << (k % 8));
        return Convert.ToBase64String(bytes);
    }

    /// <summary>
    /// Reads a boolean array of exactly the stored count; elements beyond the stored bits are false. Empty,
    /// with one error line naming the key, when the value is undecodable, too short or of another type.
    /// </summary>
    public static bool[] DecodeBoolArray(string key, string text, ILog log)
    {
        TryDecodeBoolArray(key, text, log, out var result);
        return result;
    }

    /// <summary>As <see cref="DecodeBoolArray"/>; false (and an empty array) when the value could not be read.</summary>
    public static bool TryDecodeBoolArray(string key, string text, ILog log, out bool[] result) =>
        TryDecodeBoolArray(key, text, log, out result, out _);

    /// <summary>
    /// As <see cref="TryDecodeBoolArray(string, string, ILog, out bool[])"/>; <paramref name="whole"/> is false when the
    /// bytes hold fewer bits than the count claims (the missing elements read as false) or more bytes than it needs.
    /// </summary>
    public static bool TryDecodeBoolArray(string key, string text, ILog log, out bool[] result, out bool whole)
    {
        whole = true;
        result = Array.Empty<bool>();
        if (!TryBase64(key, text, log, out var bytes)) return false;
        if (bytes.Length < 5)
        {
            log.Error("Corrupt preference file for " + key);
            return false;
        }
        if (bytes[0] != BoolArrayType)
        {
            log.Error(key + " is not a boolean array");
            return false;
        }
        var n = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1, 4));
        var available = (long)(bytes.Length - 5) * 8;
        if (n < 0 || n > MaxBoolArrayCount)
        {
            // A damaged count: negative, or too large to hold in memory.
            log.Error("Corrupt preference file for " + key);
            return false;
        }
        whole = bytes.Length == 5 + (n + 7) / 8;
        result = new bool[n];
        for (var k = 0; k < n && k < available; k++)
            result[k] = (bytes[5 + k / 8] & (1 << (k % 8))) != 0;
        return true;
    }

    public static void SetBoolArray(ISettingsStore store, string key, IReadOnlyList<bool> values) =>
        store.SetString(key, EncodeBoolArray(values));

    /// <summary>The stored boolean array; empty when the key is absent or the value is unreadable.</summary>
    public static bool[] GetBoolArray(ISettingsStore store, string key, ILog log) =>
        store.HasKey(key) ? DecodeBoolArray(key, store.GetString(key), log) : Array.Empty<bool>();

    // ---------------------------------------------------------------- helpers

    /// <summary>Brings a loaded array to the length the game works with: missing entries take <paramref name="fill"/>, extra ones are dropped.</summary>
    public static T[] FitLength<T>(T[] values, int length, T fill)
    {
        if (values.Length == length) return values;
        var result = new T[length];
        for (var i = 0; i < length; i++) result[i] = i < values.Length ? values[i] : fill;
        return result;
    }

    /// <summary>The error line for a stored value that cannot be read at all: the key, what was stored and what is used instead.</summary>
    public static string UnreadableLine(string key, string stored, string used) =>
        "Stored value of " + key + " could not be read: the text " + StoredKey.Quote(stored) + "; " + used + " is used instead";

    private static bool TryBase64(string key, string text, ILog log, out byte[] bytes)
    {
        try
        {
            bytes = Convert.FromBase64String(text);
            return true;
        }
        catch (FormatException)
        {
            log.Error(UnreadableLine(key, text, "the current value"));
            bytes = Array.Empty<byte>();
            return false;
        }
    }
}
