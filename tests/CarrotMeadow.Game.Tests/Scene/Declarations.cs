using CarrotMeadow.Game.Data;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Scene;

/// <summary>
/// What the features declare (their keys, sprites and rows of table "string"), checked against what the game
/// uses: the built scene's widgets, the shipped table of texts and the keys a played game reads and writes.
/// Each check takes the feature list, so a test can hand it a doctored one. Each answer names what is wrong,
/// one entry each; an empty answer is a sound list.
/// </summary>
internal static class Declarations
{
    /// <summary>Declared sprites without a name or with no size.</summary>
    public static List<string> SpritesWithoutSize(IEnumerable<GameFeature> features) =>
        features.SelectMany(f => f.Sprites.Where(s => string.IsNullOrEmpty(s.Name) || s.Size.X <= 0f || s.Size.Y <= 0f)
            .Select(s => $"{f.GetType().Name}: \"{s.Name}\" {s.Size}")).ToList();

    /// <summary>Sprites declared by more than one feature (each picture has one owner).</summary>
    public static List<string> SpritesDeclaredTwice(IEnumerable<GameFeature> features) =>
        features.SelectMany(f => f.Sprites.Select(s => (s.Name, Feature: f.GetType().Name)))
            .GroupBy(s => s.Name).Where(g => g.Select(s => s.Feature).Distinct().Count() > 1)
            .Select(g => g.Key + ": " + string.Join(", ", g.Select(s => s.Feature).Distinct())).ToList();

    /// <summary>"path: name" of every sprite widget of the scene (shown or hidden, templates too) whose picture no feature declares.</summary>
    public static List<string> UndeclaredSprites(GameRuntime runtime, IEnumerable<GameFeature> features)
    {
        var declared = SpriteRegistry.Collect(features);
        return Widgets<Sprite>(runtime)
            .Where(s => !string.IsNullOrEmpty(s.SpriteName) && !declared.ContainsKey(s.SpriteName))
            .Select(s => s.GameObject.Path + ": " + s.SpriteName).ToList();
    }

    /// <summary>The rows of table "string" the features declare: their text rows and the rows of the string table they need.</summary>
    public static HashSet<int> TextRows(IEnumerable<GameFeature> features)
    {
        var rows = new HashSet<int>();
        foreach (var feature in features)
        {
            rows.UnionWith(feature.TextRows);
            foreach (var need in feature.TableNeeds.Where(n => n.Table == "string"))
                for (var id = need.FirstId; id <= need.LastId; id++) rows.Add(id);
        }
        return rows;
    }

    /// <summary>"path: row" of every localised widget of the scene whose row of table "string" no feature declares.</summary>
    public static List<string> UndeclaredTextRows(GameRuntime runtime, IEnumerable<GameFeature> features)
    {
        var declared = TextRows(features);
        return runtime.Root.SelfAndDescendants().Where(o => !o.Destroyed)
            .SelectMany(o => o.GetComponents<SlLocalize>())
            .Where(l => l.key != 0 && !declared.Contains(l.key))
            .Select(l => l.GameObject.Path + ": " + l.key).ToList();
    }

    /// <summary>"Feature: row (language)" of every declared text row that the shipped table "string" lacks in a language.</summary>
    public static List<string> TextRowsMissingFromTable(IEnumerable<GameFeature> features, SlXmlMgr tables)
    {
        var missing = new List<string>();
        foreach (var feature in features)
            foreach (var row in feature.TextRows.Distinct())
                foreach (var language in new[] { SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn })
                    if (string.IsNullOrEmpty(tables.GetString("string", language, row)))
                        missing.Add($"{feature.GetType().Name}: {row} ({language})");
        return missing;
    }

    /// <summary>The keys in <paramref name="used"/> that no feature declares.</summary>
    public static List<string> UndeclaredKeys(IEnumerable<string> used, IEnumerable<GameFeature> features)
    {
        var declared = StoredKeys.Declared(features).Select(k => k.Name).ToHashSet(StringComparer.Ordinal);
        return used.Where(k => !declared.Contains(k)).Distinct().Order(StringComparer.Ordinal).ToList();
    }

    /// <summary>The game's feature list with the feature of class <typeparamref name="T"/> changed by <paramref name="change"/>.</summary>
    public static IReadOnlyList<GameFeature> With<T>(Func<GameFeature, GameFeature> change) where T : GameFeature =>
        SceneBuilder.Features.Select(f => f is T ? change(f) : f).ToList();

    private static IEnumerable<T> Widgets<T>(GameRuntime runtime) where T : Behaviour =>
        runtime.Root.SelfAndDescendants().Where(o => !o.Destroyed).SelectMany(o => o.GetComponents<T>());
}

/// <summary>A feature whose declarations are another's with some left out or added: the fixture of the wiring tests.</summary>
internal sealed class DoctoredFeature : GameFeature
{
    private readonly GameFeature _real;

    public DoctoredFeature(GameFeature real) => _real = real;

    public Func<StoredKey, bool> KeepKey { get; init; } = _ => true;
    public Func<SpriteArt, bool> KeepSprite { get; init; } = _ => true;
    public Func<int, bool> KeepTextRow { get; init; } = _ => true;
    public IEnumerable<SpriteArt> ExtraSprites { get; init; } = Array.Empty<SpriteArt>();
    public IEnumerable<int> ExtraTextRows { get; init; } = Array.Empty<int>();

    public override IEnumerable<StoredKey> Keys => _real.Keys.Where(KeepKey);
    public override IEnumerable<SpriteArt> Sprites => _real.Sprites.Where(KeepSprite).Concat(ExtraSprites);
    public override IEnumerable<int> TextRows => _real.TextRows.Where(KeepTextRow).Concat(ExtraTextRows);
    public override IEnumerable<ShippedTableCheck.Need> TableNeeds => _real.TableNeeds;
    public override IEnumerable<Preview> Previews => _real.Previews;
}

/// <summary>A store that notes every key the game asks for, reads, writes or removes.</summary>
internal sealed class RecordingStore : ISettingsStore
{
    private readonly MemorySettingsStore _inner;

    public RecordingStore(MemorySettingsStore inner) => _inner = inner;

    /// <summary>Every key touched, in the order first touched.</summary>
    public List<string> Touched { get; } = new();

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
    public void DeleteAll() => _inner.DeleteAll();
    public void Commit() => _inner.Commit();
    public IReadOnlyCollection<string> Keys => _inner.Keys;
    public void KeepDamagedCopy(string reason) => _inner.KeepDamagedCopy(reason);
    public string? KeepCopy(string label) => _inner.KeepCopy(label);
    public void ReplaceAll(IReadOnlyCollection<KeyValuePair<string, StoredValue>> values) => _inner.ReplaceAll(values);
    public void Dispose() => _inner.Dispose();
}
