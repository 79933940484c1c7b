using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>
/// The game's table store: every balance and text table, parsed once, with rows by integer id and in file
/// order, and cell lookups by table, column and row. It also holds the current text language. One store
/// belongs to each running game and lives as long as it.
/// </summary>
/// <remarks>
/// Table text: a <c>Root</c> element whose <c>Node</c> children are the rows. A row's first element holds its
/// id; each other child element is a cell, its name the column and its trimmed text the value. Table names
/// are matched lower-cased, column names exactly. Every number is read with the invariant culture.
/// </remarks>
public sealed class SlXmlMgr
{
    public const string KoreanColumn = "KOREA";
    public const string EnglishColumn = "ENGLISH";

    /// <summary>Rows of each table by id, tables by lower-cased name.</summary>
    public readonly SortedDictionary<string, SortedDictionary<int, XElement>> tables = new(StringComparer.Ordinal);
    /// <summary>The same rows of each table in file order.</summary>
    public readonly SortedDictionary<string, List<XElement>> tablesList = new(StringComparer.Ordinal);

    public string _language = KoreanColumn;
    public string _langShort = "K";

    private readonly GameRuntime? _runtime;

    /// <summary>The store of the current game, or null before one was made.</summary>
    public static SlXmlMgr? XML
    {
        get => GameRuntime.Current?.GetState<SlXmlMgr>();
        set => GameRuntime.Current?.SetState(value);
    }

    /// <summary>The store of the current game, made on first use.</summary>
    public static SlXmlMgr Instance => XML ?? new SlXmlMgr();

    /// <summary>Makes the store of the current game (it becomes <see cref="XML"/>) and reads the stored language.</summary>
    public SlXmlMgr() : this(GameRuntime.Current) { }

    public SlXmlMgr(GameRuntime? runtime)
    {
        _runtime = runtime;
        runtime?.SetState(this);
        var lang = runtime == null ? 0 : TextKeys.ENG_LANG.Read(runtime.Settings, runtime.Log);
        SetLanguage(lang);
    }

    private ILog? Log => _runtime?.Log;

    // ================================================================ language

    /// <summary>Switches the text language (non-zero: Korean, zero: English) and stores the choice.</summary>
    public void ChangeLang(int lang)
    {
        SetLanguage(lang);
        if (_runtime != null) TextKeys.ENG_LANG.Write(_runtime.Settings, lang);
    }

    private void SetLanguage(int lang)
    {
        if (lang != 0) { _language = KoreanColumn; _langShort = "K"; }
        else { _language = EnglishColumn; _langShort = "E"; }
    }

    public bool IsEnglish => _language == EnglishColumn;

    // ================================================================ tables

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>
    /// Adds a table from its text. False when a table of that name is already present (the first one wins)
    /// or when the text is not a well-formed table (one error line names it). Rows with a bad or repeated id
    /// are skipped with a warning line each.
    /// </summary>
    public bool AddTable(string name, string text)
    {
        name = name.ToLowerInvariant();
        if (tables.ContainsKey(name)) return false;

        XElement root;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text ?? ""), ReaderSettings);
            root = XDocument.Load(reader).Root!;
        }
        catch (XmlException ex)
        {
            Log?.Error(name + " : " + ex.Message);
            return false;
        }
        if (root.Name.LocalName != "Root")
        {
            Log?.Error(name + " : the document element is " + root.Name.LocalName + ", not Root");
            return false;
        }

        var nodes = root.Elements("Node").ToList();
        var byId = new SortedDictionary<int, XElement>();
        var list = new List<XElement>(nodes.Count);
        foreach (var node in nodes)
        {
            var first = node.Elements().FirstOrDefault();
            if (first == null)
            {
                Log?.Warning(name + " : " + "" + " :  : " + "The row has no id element.");
                continue;
            }
            var idText = first.Value.Trim();
            try
            {
                var id = int.Parse(idText, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
                byId.Add(id, node);
                list.Add(node);
            }
            catch (Exception ex) when (ex is FormatException or OverflowException or ArgumentException)
            {
                Log?.Warning(name + " : " + idText + " :  : " + ex.Message);
            }
        }
        tables[name] = byId;
        tablesList[name] = list;
        return true;
    }

    public bool HasTable(string name) => tables.ContainsKey(name.ToLowerInvariant());

    public bool RemoveTable(string name)
    {
        name = name.ToLowerInvariant();
        tablesList.Remove(name);
        return tables.Remove(name);
    }

    /// <summary>Rows of the table; 0 when absent.</summary>
    public int GetCount(string table) => tables.TryGetValue(table.ToLowerInvariant(), out var t) ? t.Count : 0;

    public bool ContainKey(string table, int id) => tables.TryGetValue(table.ToLowerInvariant(), out var t) && t.ContainsKey(id);

    private XElement? Row(string table, int id) =>
        tables.TryGetValue(table.ToLowerInvariant(), out var t) && t.TryGetValue(id, out var row) ? row : null;

    private XElement? RowAt(string table, int index) =>
        tablesList.TryGetValue(table.ToLowerInvariant(), out var list) && index >= 0 && index < list.Count ? list[index] : null;

    // ================================================================ cells by id

    /// <summary>The trimmed text of a row's cell, or null when the row has no such column.</summary>
    public string? GetString(XElement? row, string column)
    {
        if (row == null) return null;
        foreach (var cell in row.Elements())
            if (cell.Name.LocalName == column) return cell.Value.Trim();
        return null;
    }

    /// <summary>The trimmed cell text; null when the table, the row or the column is absent.</summary>
    public string? GetString(string table, string column, int id) => GetString(Row(table, id), column);

    public int GetInt(string table, string column, int id) => ToInt(GetString(table, column, id), table, column, id);
    public long GetLong(string table, string column, int id) => ToLong(GetString(table, column, id), table, column, id);
    public float GetFloat(string table, string column, int id) => ToFloat(GetString(table, column, id), table, column, id);
    public bool GetBool(string table, string column, int id) => ToInt(GetString(table, column, id), table, column, id) != 0;

    /// <summary>
    /// A cell holding an amount (rewards, prices, earnings): zero when absent; zero and the same warning line
    /// as <see cref="GetInt"/> when the text is not a whole decimal number.
    /// </summary>
    public BigAmount GetAmount(string table, string column, int id) => ToAmount(GetString(table, column, id), table, column, id);

    // ================================================================ cells by position

    public string? GetStringByIndex(string table, string column, int index) => GetString(RowAt(table, index), column);
    public int GetIntByIndex(string table, string column, int index) => ToInt(GetStringByIndex(table, column, index), table, column, index);
    public long GetLongByIndex(string table, string column, int index) => ToLong(GetStringByIndex(table, column, index), table, column, index);
    public float GetFloatByIndex(string table, string column, int index) => ToFloat(GetStringByIndex(table, column, index), table, column, index);
    public bool GetBoolByIndex(string table, string column, int index) => ToInt(GetStringByIndex(table, column, index), table, column, index) != 0;

    /// <summary>The cell of the first row (in file order) whose Name cell equals <paramref name="name"/>.</summary>
    public string? GetStringByName(string table, string column, string name)
    {
        if (!tablesList.TryGetValue(table.ToLowerInvariant(), out var list)) return null;
        foreach (var row in list)
            if (GetString(row, "Name") == name) return GetString(row, column);
        return null;
    }

    // ================================================================ language-dependent texts

    /// <summary>An interface text of the current language (table "string").</summary>
    public string? GetUIText(int id) => GetString("string", _language, id);
    public string? GetErrorText(int id) => GetString("errorCode_list", _language, id);
    /// <summary>The column <paramref name="column"/> followed by K or E.</summary>
    public string? GetText(string table, string column, int id) => GetString(table, column + _langShort, id);
    public string? GetName(string table, int id) => GetString(table, IsEnglish ? "NameE" : "NameK", id);
    public string? GetNameByIndex(string table, int index) => GetStringByIndex(table, IsEnglish ? "NameE" : "NameK", index);
    public string? GetExplane(string table, int id) => GetString(table, IsEnglish ? "ExplaneE" : "ExplaneK", id);
    public string? GetDesc(string table, int id) => GetString(table, IsEnglish ? "DescE" : "DescK", id);

    // ================================================================ conversions

    private void Unconvertible(string table, string column, int id, string error) =>
        Log?.Warning(table + " : " + column + " : " + id.ToString(CultureInfo.InvariantCulture) + "\n" + error);

    private int ToInt(string? text, string table, string column, int id)
    {
        if (text == null) return 0;
        try { return int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Unconvertible(table, column, id, ex.Message);
            return 0;
        }
    }

    private long ToLong(string? text, string table, string column, int id)
    {
        if (text == null) return 0;
        try { return long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture); }
        catch (Exception ex) when (ex is FormatException or OverflowException)
        {
            Unconvertible(table, column, id, ex.Message);
            return 0;
        }
    }

    private float ToFloat(string? text, string table, string column, int id)
    {
        if (text == null) return 0f;
        try { return float.Parse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture); }
        catch (FormatException ex)
        {
            Unconvertible(table, column, id, ex.Message);
            return 0f;
        }
    }

    private BigAmount ToAmount(string? text, string table, string column, int id)
    {
        if (text == null) return BigAmount.Zero;
        if (BigAmount.TryParse(text, out var amount)) return amount;
        Unconvertible(table, column, id, "The input string '" + text + "' was not a whole decimal amount.");
        return BigAmount.Zero;
    }
}
