using System.Globalization;
using System.Text;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.Tests.Economy;

/// <summary>
/// Games started on small, regular balance tables, so every expected number can be worked out by hand:
/// level-up reward of level L = 100 × L; farm level f sells 10 × f carrots a batch and costs 50 × f;
/// small farm i earns 2 × (i + 1) plus (i + 1) a level.
/// </summary>
internal static class EconomyGames
{
    private static readonly Lazy<string> Tables = new(WriteTables);

    public static int Reward(int level) => 100 * level;
    public static int Profit(int farmLevel) => 10 * farmLevel;
    public static int Price(int farmLevel) => 50 * farmLevel;

    public static HeadlessGame Start(MemorySettingsStore? store = null, string? dataDirectory = null,
        bool developerKeys = false, IAnalyticsService? analytics = null, long? startTicks = null) =>
        TestGames.Start(store, tables: Tables.Value, dataDirectory: dataDirectory, developerKeys: developerKeys,
            analytics: analytics, startTicks: startTicks);

    /// <summary>The economy's own events (farm openings, levels, features), in order; the pop-ups' are left out.</summary>
    public static IReadOnlyList<string> Events(this HeadlessGame game) =>
        game.RecordedAnalytics!.Events.Where(e => e.StartsWith("GameLog_OpenFarm_") || e.StartsWith("GameLog_UserLevel_")
            || e.StartsWith("GameLog_FarmLevel_") || e.StartsWith("GameLog_Inapp_")).ToList();

    /// <summary>Replaces one table of the running game (the recomputations read the tables each time).</summary>
    public static void ReplaceTable(this HeadlessGame game, string name, IEnumerable<(int Id, string Column, string Value)> cells)
    {
        GameRuntime.Current = game.Runtime;
        var xml = SlXmlMgr.Instance;
        xml.RemoveTable(name);
        xml.AddTable(name, TableText(cells.GroupBy(c => c.Id).Select(g => (g.Key, g.Select(c => (c.Column, c.Value)).ToArray()))));
    }

    /// <summary>Runs frames until the next sale tick has happened.</summary>
    public static void RunToNextSale(this HeadlessGame game)
    {
        var play = game.Play();
        game.Run(play.saleSpeed + 0.001f, 0.01f);
    }

    private static string WriteTables()
    {
        var root = Path.Combine(Path.GetTempPath(), "carrot-economy-tables-" + Environment.ProcessId);
        var folder = Path.Combine(root, "Data", "Tables");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "LevelUpReward.xml"),
            TableText(Enumerable.Range(1, 250).Select(l => (l + 999, new[] { ("Reward", N(Reward(l))) }))));
        File.WriteAllText(Path.Combine(folder, "FarmLevelUp.xml"),
            TableText(Enumerable.Range(1, 500).Select(f => (f + 999, new[] { ("Profit", N(Profit(f))), ("Price", N(Price(f))), ("Speed", "0") }))));
        File.WriteAllText(Path.Combine(folder, "FarmerEarn.xml"),
            TableText(Enumerable.Range(0, 50).Select(i => (i + 1000, new[] { ("EarnBase", N(2 * (i + 1))), ("EarnAdd", N(i + 1)) }))));
        return root;
    }

    private static string N(int v) => v.ToString(CultureInfo.InvariantCulture);

    private static string TableText(IEnumerable<(int Id, (string Column, string Value)[] Cells)> rows)
    {
        var sb = new StringBuilder("<Root>");
        foreach (var (id, cells) in rows)
        {
            sb.Append("<Node><Id>").Append(id).Append("</Id>");
            foreach (var (c, v) in cells) sb.Append('<').Append(c).Append('>').Append(v).Append("</").Append(c).Append('>');
            sb.Append("</Node>");
        }
        return sb.Append("</Root>").ToString();
    }
}
