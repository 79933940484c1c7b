using System.Globalization;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The check of the shipped tables at start: every table, row and cell the game reads is there and parses.
/// A game whose tables fail it would go on with zeros (a farm that sells nothing, for ever) and save them,
/// so instead it shows the damaged-data screen and leaves the saved game alone.
/// <para>A feature that reads a table declares one line in its <see cref="Scene.GameFeature.TableNeeds"/> for each range of rows it reads.</para>
/// </summary>
public static class ShippedTableCheck
{
    public enum CellKind { Amount, Integer, Float, Text }

    /// <summary>Rows <see cref="FirstId"/> to <see cref="LastId"/> of a table, each with these cells of this kind.</summary>
    public sealed record Need(string Table, int FirstId, int LastId, CellKind Kind, params string[] Columns);

    /// <summary>Every range of rows the features of the game read (<see cref="Scene.GameFeature.TableNeeds"/>), in the features' order.</summary>
    public static IReadOnlyList<Need> Needs => AllNeeds.Value;

    private static readonly Lazy<IReadOnlyList<Need>> AllNeeds = new(() => Scene.SceneBuilder.Features.SelectMany(f => f.TableNeeds).ToList());

    /// <summary>Problems reported for one need before the rest are summed up in one line.</summary>
    private const int LinesPerNeed = 8;

    /// <summary>
    /// Reads the table files of an installed data folder (its <c>Data/Tables</c>) and returns what is wrong, one
    /// line each (ranges of missing rows in one line); empty when the tables are sound.
    /// </summary>
    public static IReadOnlyList<string> Find(string dataPath)
    {
        var problems = new List<string>();
        var log = new CapturingLog();
        var files = SlLoadXml.ShippedTables(dataPath, log);
        problems.AddRange(log.Lines(LogLevel.Error));
        var store = new SlXmlMgr(null);
        var malformed = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var asset in files)
            if (asset != null && !store.AddTable(asset.name, asset.text) && malformed.Add(asset.name))
                problems.Add($"The table {asset.name} is not a well-formed table.");
        Check(store, problems, malformed);
        return problems;
    }

    /// <summary>Checks tables already in a table store against <see cref="Needs"/>.</summary>
    public static void Check(SlXmlMgr store, List<string> problems, IEnumerable<string>? reported = null)
    {
        var missingTables = new HashSet<string>(reported ?? Array.Empty<string>(), StringComparer.OrdinalIgnoreCase);
        foreach (var need in Needs)
        {
            if (!store.HasTable(need.Table))
            {
                if (missingTables.Add(need.Table)) problems.Add($"The table {need.Table} is missing.");
                continue;
            }
            var missingRows = new List<int>();
            var lines = new List<string>();
            var more = 0;
            for (var id = need.FirstId; id <= need.LastId; id++)
            {
                if (!store.ContainKey(need.Table, id))
                {
                    missingRows.Add(id);
                    continue;
                }
                foreach (var column in need.Columns)
                {
                    var text = store.GetString(need.Table, column, id);
                    var fault = text == null ? "is missing" : Parses(text, need.Kind) ? null : $"does not parse as {KindName(need.Kind)}: \"{Short(text)}\"";
                    if (fault == null) continue;
                    if (lines.Count < LinesPerNeed) lines.Add($"The table {need.Table}, row {id}: the cell {column} {fault}.");
                    else more++;
                }
            }
            if (missingRows.Count > 0)
                problems.Add($"The table {need.Table} lacks the rows {Ranges(missingRows)} (it needs {need.FirstId.ToString(CultureInfo.InvariantCulture)}–{need.LastId.ToString(CultureInfo.InvariantCulture)}).");
            problems.AddRange(lines);
            if (more > 0) problems.Add($"The table {need.Table}: {more} more cells of {string.Join(", ", need.Columns)} are missing or do not parse.");
        }
    }

    private static bool Parses(string text, CellKind kind) => kind switch
    {
        CellKind.Amount => BigAmount.TryParse(text, out var a) && a.Sign >= 0,
        CellKind.Integer => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _),
        CellKind.Float => float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f),
        _ => text.Length > 0,
    };

    private static string KindName(CellKind kind) => kind switch
    {
        CellKind.Amount => "an amount",
        CellKind.Integer => "an integer",
        CellKind.Float => "a number",
        _ => "a text",
    };

    private static string Short(string text) => text.Length <= 30 ? text : text[..30] + "…";

    /// <summary>Ids as ranges: 1003, 1005–1009.</summary>
    public static string Ranges(IReadOnlyList<int> ids)
    {
        var parts = new List<string>();
        for (var i = 0; i < ids.Count;)
        {
            var j = i;
            while (j + 1 < ids.Count && ids[j + 1] == ids[j] + 1) j++;
            parts.Add(i == j ? ids[i].ToString(CultureInfo.InvariantCulture) : $"{ids[i].ToString(CultureInfo.InvariantCulture)}–{ids[j].ToString(CultureInfo.InvariantCulture)}");
            i = j + 1;
        }
        return string.Join(", ", parts);
    }
}
