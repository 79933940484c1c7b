using System.Collections;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game;

/// <summary>A named text shipped with the game (a table file: its name is the table name).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        this.name = name;
        this.text = text;
    }

    public readonly string name;
    public readonly string text;
}

/// <summary>
/// Feeds the tables into the table store in its creation step, before any start step runs. The game's own
/// tables are the files in the installed data folder's Data/Tables; extra tables may come from bundle files
/// named in <see cref="urlList"/>, which arrive a frame later.
/// </summary>
public sealed class SlLoadXml : Behaviour
{
    public static SlLoadXml Instance => ManagerAccess.Current<SlLoadXml>();

    /// <summary>Folder of the shipped table files, under the installed data folder.</summary>
    public const string TableFolder = "Data/Tables";

    /// <summary>Names of bundle files ("assetbundles/" + name + ".x" beside the data folder) holding one table text each.</summary>
    public List<string> urlList = new();
    /// <summary>The table texts to add; when the scene leaves it unset, the shipped table files.</summary>
    public List<TextAsset?>? xmlList;

    protected override void Awake()
    {
        foreach (var name in urlList) StartCoroutine(waitLoadXml(name));
        xmlList ??= ShippedTables(Runtime.App.DataPath, Runtime.Log);
        foreach (var asset in xmlList)
            if (asset != null) ReadXml(asset);
    }

    public void ReadXml(TextAsset asset) => SlXmlMgr.Instance.AddTable(asset.name, asset.text);

    /// <summary>Reads a bundle file as a local file; a missing or unreadable one adds nothing and reports nothing.</summary>
    public IEnumerator waitLoadXml(string name)
    {
        var path = "assetbundles/" + name + ".x";
        if (!path.StartsWith("file://", StringComparison.Ordinal) && !path.StartsWith("http://", StringComparison.Ordinal))
            path = "file://" + Runtime.App.DataPath + "/../" + path;
        yield return null; // the read completes on the next frame, as a download would
        string? text = null;
        if (path.StartsWith("file://", StringComparison.Ordinal))
        {
            try { text = File.ReadAllText(path["file://".Length..]); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { text = null; }
        }
        if (text != null) SlXmlMgr.Instance.AddTable(name, text);
    }

    /// <summary>The table files of an installed data folder, by file name without extension, in name order.</summary>
    public static List<TextAsset?> ShippedTables(string dataPath, ILog? log = null)
    {
        var list = new List<TextAsset?>();
        var folder = Path.Combine(dataPath, TableFolder);
        if (!Directory.Exists(folder))
        {
            log?.Error("No table folder at " + folder);
            return list;
        }
        var files = Directory.GetFiles(folder, "*.xml");
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            try { list.Add(new TextAsset(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file))); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log?.Error("Could not read the table file " + file + ": " + ex.Message);
            }
        }
        return list;
    }
}
