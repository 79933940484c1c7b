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
