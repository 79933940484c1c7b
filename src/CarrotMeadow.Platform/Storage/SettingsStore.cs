namespace CarrotMeadow.Platform;

/// <summary>
/// The key-value settings store. Each key holds one integer, float or text value. Reads come from
/// memory; writes are buffered and made durable by <see cref="Commit"/>, which the runtime calls
/// once at the end of every frame, so the stored state is always that of a whole frame.
/// </summary>
public interface ISettingsStore : IDisposable
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();
    /// <summary>Makes every write since the last commit durable at once.</summary>
    void Commit();
    /// <summary>All keys currently held (for tools and tests).</summary>
    IReadOnlyCollection<string> Keys { get; }
}

public enum StoredKind { Int = 0, Float = 1, Text = 2 }

public readonly record struct StoredValue(StoredKind Kind, int IntValue, float FloatValue, string? TextValue)
{
    public static StoredValue OfInt(int v) => new(StoredKind.Int, v, 0f, null);
    public static StoredValue OfFloat(float v) => new(StoredKind.Float, 0, v, null);
    public static StoredValue OfText(string v) => new(StoredKind.Text, 0, 0f, v);
}

/// <summary>The in-memory part shared by every store: values by key and the changes of this frame.</summary>
public abstract class BufferedSettingsStore : ISettingsStore
{
    protected readonly Dictionary<string, StoredValue> Values = new(StringComparer.Ordinal);
    /// <summary>Keys changed since the last commit; a null value means the key was deleted.</summary>
    protected readonly Dictionary<string, StoredValue?> Pending = new(StringComparer.Ordinal);
    protected bool PendingDeleteAll;

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == StoredKind.Int ? v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == StoredKind.Float ? v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == StoredKind.Text ? v.TextValue ?? "" : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.OfInt(value));
    public void SetFloat(string key, float value) => Set(key, StoredValue.OfFloat(value));
    public void SetString(string key, string value) => Set(key, StoredValue.OfText(value ?? ""));

    private void Set(string key, StoredValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        Values[key] = value;
        Pending[key] = value;
    }

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Pending[key] = null;
    }

    public void DeleteAll()
    {
        Values.Clear();
        Pending.Clear();
        PendingDeleteAll = true;
    }

    public void Commit()
    {
        if (Pending.Count == 0 && !PendingDeleteAll) return;
        try
        {
            Persist(PendingDeleteAll, Pending);
        }
        catch (Exception ex) when (HandleCommitFailure(ex))
        {
            return; // the changes stay pending for the next commit
        }
        Pending.Clear();
        PendingDeleteAll = false;
    }

    /// <summary>Writes one frame's changes durably, all or nothing.</summary>
    protected abstract void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes);

    /// <summary>
    /// Decides about a failed <see cref="Persist"/>: true keeps the changes pending and lets the game go on
    /// (the store has reported the failure itself); false lets the exception through.
    /// </summary>
    protected virtual bool HandleCommitFailure(Exception ex) => false;

    public virtual void Dispose() { }
}

/// <summary>A store that lives in memory only; for tests and tools.</summary>
public sealed class MemorySettingsStore : BufferedSettingsStore
{
    public int CommitCount { get; private set; }
    protected override void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes) => CommitCount++;
}
