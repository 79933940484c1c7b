/*
 * Forwards every call to an in-memory store and, for calls that name a single key, first records
 * that key in Touched. Results and stored values are the inner store's own, so a game runs on it
 * as it would on the plain store.
 */
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>A store that notes every key the game asks for, reads, writes or removes.</summary>
internal sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner;

    public RecordingStore(MemorySettingsStore inner) => _inner = inner;

    /// <summary>Every key touched, in the order first touched.</summary>
    public List<string> Touched { get; } = new();

    /// <summary>
    /// Returns the key so that it can wrap the argument of the forwarded call. The key is noted
    /// before the store is asked, so one that is not stored is recorded too; touching a, b, a
    /// leaves a, b.
    /// </summary>
    private string Note(string key)
    {
        if (!Touched.Contains(key)) Touched.Add(key);
        return key;
    }

    public bool HasKey(string key) => _inner.HasKey(Note(key));
    public bool TryGet(string key, out StoredValue value) => _inner.TryGet(Note(key), out value);
    public int GetInt(string key, int defaultValue = 0) => _inner.GetInt(Note(key), defaultValue);
    public float GetFloat(string key, float defaultValue = 0f) => _inner.GetFloat(Note(key), defaultValue);
    public string GetString(string key, string defaultValue = "") => _inner.GetString(Note(key), defaultValue);
    public void SetInt(string key, int value) => _inner.SetInt(Note(key), value);
    public void SetFloat(string key, float value) => _inner.SetFloat(Note(key), value);
    public void SetString(string key, string value) => _inner.SetString(Note(key), value);
    public void DeleteKey(string key) => _inner.DeleteKey(Note(key));
    /// <summary>
    /// Calls on the whole store, such as this one, Keys and ReplaceAll, note nothing, so the keys
    /// they affect do not show up in Touched.
    /// </summary>
    public void DeleteAll() => _inner.DeleteAll();
    public void Commit() => _inner.Commit();
    public IReadOnlyCollection<string> Keys => _inner.Keys;
    public void KeepDamagedCopy(string reason) => _inner.KeepDamagedCopy(reason);
    public string? KeepCopy(string label) => _inner.KeepCopy(label);
    public void ReplaceAll(IReadOnlyCollection<KeyValuePair<string, StoredValue>> values) => _inner.ReplaceAll(values);
    public void Dispose() => _inner.Dispose();
}
