using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests;

/// <summary>
/// What the store holds under a key, as it stands (no check, no line): the tests read and write stored values
/// through the game's keys (<c>RouletteKeys.haveSpinCount.Write(store, 3)</c>), never by a key's name in quotes.
/// A value of another form than the key's (damage a test plants) is written under the key's <c>Name</c>.
/// </summary>
internal static class StoredValues
{
    public static int Stored(this ISettingsStore store, IntKey key) => store.GetInt(key.Name);
    /// <summary>The integer stored under the key, or null when the key is not stored.</summary>
    public static int? StoredOrNone(this ISettingsStore store, IntKey key) => key.IsStored(store) ? store.GetInt(key.Name) : null;
    public static float Stored(this ISettingsStore store, FloatKey key) => store.GetFloat(key.Name);
    /// <summary>The boolean form's integer (1 true, 0 false; absent 0).</summary>
    public static int Stored(this ISettingsStore store, BoolKey key) => store.GetInt(key.Name);
    /// <summary>The text of a key stored as text (an amount, a moment, an array's Base64).</summary>
    public static string Stored(this ISettingsStore store, StoredKey key) => store.GetString(key.Name);
    /// <summary>The elements of an array as stored, without a check of their range or count (none when the key is absent or its value undecodable).</summary>
    public static int[] StoredElements(this ISettingsStore store, IntArrayKey key) => StoredForms.GetIntArray(store, key.Name, new CapturingLog());
    public static bool[] StoredElements(this ISettingsStore store, BoolArrayKey key) => StoredForms.GetBoolArray(store, key.Name, new CapturingLog());
}
