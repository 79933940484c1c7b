namespace CarrotMeadow.Platform;

/// <summary>
/// The key-value settings store. Each key holds one integer, float or text value. Reads come from
/// memory; writes are buffered and made durable by <see cref="Commit"/>, which the runtime calls
/// once at the end of every frame, so the stored state is always that of a whole frame.
/// </summary>
public interface ISettingsStore : IDisposable
{
    bool HasKey(string key);
    /// <summary>The value held under a key, of whatever kind; false when the key is absent.</summary>
    bool TryGet(string key, out StoredValue value);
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
    /// <summary>
    /// Keeps a copy of the store as it was last committed (once per run), before the game writes over values
    /// it found damaged. <paramref name="reason"/> says which.
    /// </summary>
    void KeepDamagedCopy(string reason);
    /// <summary>
    /// Keeps a copy of the store, with this frame's changes, beside it as <c>settings.db.LABEL-TIME</c> and gives
    /// its path (null for a store without a file). Throws when the copy cannot be written.
    /// </summary>
    string? KeepCopy(string label);
    /// <summary>
    /// Replaces every value with <paramref name="values"/> in one durable write. Throws when that cannot be
    /// written, and then the store holds what it held before.
    /// </summary>
    void ReplaceAll(IReadOnlyCollection<KeyValuePair<string, StoredValue>> values);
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
    /// <summary>True while changes wait for a commit that reaches the file.</summary>
    protected bool HasPending => Pending.Count > 0 || PendingDeleteAll;

    /// <summary>True when every change so far is written (false while a commit left them for the next one).</summary>
    public bool AllWritten => !HasPending;

    public IReadOnlyCollection<string> Keys => Values.Keys;

    public bool HasKey(string key) => Values.ContainsKey(key);

    public bool TryGet(string key, out StoredValue value) => Values.TryGetValue(key, out value);

    /// <summary>Does nothing here; a store with a file keeps a copy of it.</summary>
    public virtual void KeepDamagedCopy(string reason) { }

    /// <summary>Nothing to copy here; a store with a file keeps a copy of it.</summary>
    public virtual string? KeepCopy(string label) => null;

    public void ReplaceAll(IReadOnlyCollection<KeyValuePair<string, StoredValue>> values)
    {
        var changes = new Dictionary<string, StoredValue?>(StringComparer.Ordinal);
        foreach (var (key, value) in values)
        {
            ArgumentNullException.ThrowIfNull(key);
            changes[key] = value;
        }
        // Written first: a failure throws before memory changes, so the store still holds the old game.
        WaitWhileDeferred();
        Persist(true, changes);
        Values.Clear();
        foreach (var (key, value) in changes) Values[key] = value!.Value;
        Pending.Clear();
        PendingDeleteAll = false;
    }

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

    /// <summary>
    /// Forgets the changes since the last commit without writing them: what a frame that failed half-way
    /// changed is never made durable (the values in memory are not put back; the store is closed next).
    /// </summary>
    public void DiscardPending()
    {
        Pending.Clear();
        PendingDeleteAll = false;
    }

    public void Commit()
    {
        if (Pending.Count == 0 && !PendingDeleteAll || CommitDeferred) return;
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        CommitOutcome outcome;
        try
        {
            Persist(PendingDeleteAll, Pending);
            outcome = CommitOutcome.Written;
        }
        catch (Exception ex)
        {
            outcome = HandleCommitFailure(ex);
            if (outcome == CommitOutcome.Rethrow) throw;
        }
        if (outcome != CommitOutcome.KeepPending) // else the changes stay pending for the next commit
        {
            Pending.Clear();
            PendingDeleteAll = false;
        }
        Timed(System.Diagnostics.Stopwatch.GetTimestamp() - start);
    }

    /// <summary>True while the store's own background work holds the file: the changes wait for the next commit instead of for the lock.</summary>
    protected virtual bool CommitDeferred => false;

    /// <summary>A write that cannot wait for the next frame (a copy, a whole game put in place) waits for the background work instead (a few milliseconds).</summary>
    protected void WaitWhileDeferred()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (CommitDeferred && watch.Elapsed < TimeSpan.FromSeconds(5)) Thread.Sleep(1);
    }

    /// <summary>How long a commit that had something to write held its caller (the frame), in stopwatch ticks.</summary>
    protected virtual void Timed(long ticks) { }

    /// <summary>What became of a commit whose <see cref="Persist"/> failed.</summary>
    protected enum CommitOutcome
    {
        /// <summary>The failure is not the store's to handle: the exception goes on.</summary>
        Rethrow,
        /// <summary>Nothing was written; the changes stay pending and the next commit tries again.</summary>
        KeepPending,
        /// <summary>The store wrote everything another way (a new file, say); nothing is pending any more.</summary>
        Written,
    }

    /// <summary>Every value held, for a store that has to write all of them again.</summary>
    protected IEnumerable<KeyValuePair<string, StoredValue>> AllValues => Values;

    /// <summary>Writes one frame's changes durably, all or nothing.</summary>
    protected abstract void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes);

    /// <summary>Decides about a failed <see cref="Persist"/>; the store reports the failure itself.</summary>
    protected virtual CommitOutcome HandleCommitFailure(Exception ex) => CommitOutcome.Rethrow;

    public virtual void Dispose() { }
}

/// <summary>A store that lives in memory only; for tests and tools.</summary>
public sealed class MemorySettingsStore : BufferedSettingsStore
{
    public int CommitCount { get; private set; }
    /// <summary>The reasons given to <see cref="KeepDamagedCopy"/>, in order.</summary>
    public List<string> DamagedCopyReasons { get; } = new();
    protected override void Persist(bool deleteAllFirst, IReadOnlyDictionary<string, StoredValue?> changes) => CommitCount++;
    public override void KeepDamagedCopy(string reason) => DamagedCopyReasons.Add(reason);
    /// <summary>The labels given to <see cref="KeepCopy"/>, in order.</summary>
    public List<string> CopyLabels { get; } = new();
    public override string? KeepCopy(string label)
    {
        CopyLabels.Add(label);
        return null;
    }
}
