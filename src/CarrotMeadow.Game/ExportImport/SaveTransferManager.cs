using System.Globalization;
using System.Numerics;
using CarrotMeadow.Game.Economy;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

namespace CarrotMeadow.Game.ExportImport;

/// <summary>
/// Export and import of the saved game from the options. Export writes every key of the store into a new file
/// in the player's documents folder and says where. Import looks for the save files in that folder (newest
/// first; the arrows step through them), shows what the chosen one holds next to the game now, or why it
/// cannot be imported, and asks before replacing. A confirmed import is handed to the host, which shuts this
/// game down (saving it), keeps a copy of it beside the store, imports the file and starts a new game from it
/// (<see cref="HeadlessGame.TryTakeImport"/>); the new game tells the player how it went.
/// </summary>
public sealed class SaveTransferManager : Behaviour
{
    public static SaveTransferManager Instance => ManagerAccess.Current<SaveTransferManager>();

    // The scene's objects and widgets: SaveTransferFeature.Build puts each into its field (the wiring test names one left empty).
    /// <summary>The pop-up of one message: an export's or an import's outcome.</summary>
    public GameObject objSaveMessagePop = null!;
    public SlLocalize localizeMessageTitle = null!;
    public Label labelSaveMessage = null!;

    /// <summary>The import's question: the file, what it holds, and Replace or Cancel.</summary>
    public GameObject objSaveImportPop = null!;
    public Label labelImportCount = null!, labelImportFile = null!, labelImportFolder = null!, labelImportNote = null!;
    public GameObject objImportValues = null!;
    public Label labelImportLevel = null!, labelImportLevelNow = null!;
    public Label labelImportCoins = null!, labelImportCoinsNow = null!;
    public Label labelImportDate = null!, labelImportDateNext = null!;
    public GameObject objImportReplaceBtn = null!, objImportCancelBtn = null!;
    public GameObject objImportPrevBtn = null!, objImportNextBtn = null!;

    /// <summary>The save files found in the documents folder, newest first, and the one shown.</summary>
    public List<string> importFiles = new();
    public int importIndex;
    /// <summary>The file shown, when it passed every check.</summary>
    public CheckedSave? importChecked;
    /// <summary>The file the player chose to import, waiting for the host.</summary>
    public CheckedSave? importToApply;
    /// <summary>How the import that started this game ended, told at start.</summary>
    public ImportOutcome? afterImport;
    /// <summary>Developer option: the import's question shown at start, or the message of a real export made at start.</summary>
    public bool openImportAtStart, openExportAtStart;

    protected override void Start()
    {
        // What exports killed halfway left in the documents folder (never the current folder).
        if (Path.IsPathRooted(SaveFolder)) SaveFile.RemoveStaleParts(SaveFolder);
        if (afterImport is { } outcome) ShowImportOutcome(outcome);
        if (openExportAtStart) OnExportSave();
        if (openImportAtStart) OnImportSave();
    }

    /// <summary>Where exports go and imports are looked for.</summary>
    public string SaveFolder => Runtime.App.DocumentsPath;

    private DateTime Now => new(Runtime.Clock.LocalNowTicks, DateTimeKind.Local);

    private static string Text(int key) => SlXmlMgr.Instance.GetUIText(key) ?? "";
    private static string Text(int key, params object[] args) => string.Format(CultureInfo.InvariantCulture, Text(key), args);

    // ================================================================ export

    /// <summary>Writes the whole store into a new file of the documents folder and says where (or why not).</summary>
    public void OnExportSave()
    {
        try
        {
            // A system that names no documents or home folder gives no place: never the current folder.
            if (!Path.IsPathRooted(SaveFolder)) throw new IOException("this system names no documents or home folder");
            var done = SaveTransfer.ExportInto(Runtime.Settings, SaveFolder, Now);
            Runtime.Log.Info($"The saved game was exported to {done.Path} ({SaveTransfer.Describe(done.Summary)}).");
            if (done.LeftOut.Count > 0)
                Runtime.Log.Warning($"Left out of the export, as the game does not read them: {string.Join(", ", done.LeftOut)}.");
            // The file's name on a line of its own, so wrapping never cuts it.
            ShowMessage(SaveTransferTexts.Exported, Text(SaveTransferTexts.ExportedBody, Path.GetFileName(done.Path), Path.GetDirectoryName(done.Path) ?? ""));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Runtime.Log.Error($"The saved game could not be exported to {SaveFolder}: {ex.Message.Trim()}");
            ShowMessage(SaveTransferTexts.ExportFailed, Text(SaveTransferTexts.ExportFailedBody, SaveFolder, ex.Message.Trim()));
        }
    }

    private void ShowMessage(int titleKey, string body)
    {
        localizeMessageTitle.key = titleKey;
        localizeMessageTitle.OnLocalize();
        labelSaveMessage.Text = body;
        objSaveMessagePop.SetActive(true);
    }

    public void OffSaveMessagePop() => objSaveMessagePop.SetActive(false);

    private void ShowImportOutcome(ImportOutcome outcome)
    {
        if (outcome.Done)
            ShowMessage(SaveTransferTexts.Imported, Text(SaveTransferTexts.ImportedBody,
                outcome.Summary is { } s ? SaveTransfer.DateText(s.Written) : "",
                Path.GetFileName(outcome.BackupPath) ?? "", Path.GetDirectoryName(outcome.BackupPath) ?? ""));
        else
            ShowMessage(SaveTransferTexts.ImportFailed, Text(SaveTransferTexts.ImportFailedBody, outcome.Message));
    }

    // ================================================================ import

    /// <summary>Looks for save files in the documents folder and shows the newest.</summary>
    public void OnImportSave()
    {
        importFiles = FindSaveFiles(SaveFolder);
        importIndex = 0;
        objSaveImportPop.SetActive(true);
        ShowImportFile();
    }

    /// <summary>The save files directly in a folder, newest first; none when it cannot be read.</summary>
    public static List<string> FindSaveFiles(string folder)
    {
        if (!Path.IsPathRooted(folder)) return new List<string>(); // no documents folder: never the current one
        try
        {
            return new DirectoryInfo(folder).EnumerateFiles("*" + SaveFile.Extension, SearchOption.TopDirectoryOnly)
                .Where(f => f.Extension.Equals(SaveFile.Extension, StringComparison.OrdinalIgnoreCase))
                .OrderByDescending(f => f.LastWriteTimeUtc).ThenBy(f => f.Name, StringComparer.Ordinal)
                .Select(f => f.FullName)
                .ToList();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or System.Security.SecurityException)
        {
            return new List<string>();
        }
    }

    /// <summary>Shows the previous (-1) or next (+1) file found.</summary>
    public void StepImportFile(int step)
    {
        if (importFiles.Count == 0) return;
        importIndex = ((importIndex + step) % importFiles.Count + importFiles.Count) % importFiles.Count;
        ShowImportFile();
    }

    private void ShowImportFile()
    {
        importChecked = null;
        labelImportFolder.Text = Text(SaveTransferTexts.LookingIn, SaveFolder);
        var several = importFiles.Count > 1;
        objImportPrevBtn.SetActive(several);
        objImportNextBtn.SetActive(several);
        labelImportCount.Text = several ? Text(SaveTransferTexts.FileOf, importIndex + 1, importFiles.Count) : "";
        if (importFiles.Count == 0)
        {
            labelImportFile.Text = "";
            Refuse(Text(SaveTransferTexts.NoFiles));
            return;
        }
        var path = importFiles[importIndex];
        labelImportFile.Text = Path.GetFileName(path);
        try
        {
            importChecked = SaveTransfer.Read(path);
        }
        catch (SaveFileException ex)
        {
            Runtime.Log.Warning($"The save file {path} cannot be imported: {SaveTransfer.Describe(ex)}");
            Refuse(Text(SaveTransferTexts.Refused, ProblemText(ex)));
            return;
        }
        var file = importChecked.Summary;
        var now = SaveTransfer.Summarise(Runtime.Settings, Now);
        objImportValues.SetActive(true);
        labelImportLevel.Text = file.UserLevel.ToString(CultureInfo.InvariantCulture);
        labelImportLevelNow.Text = Text(SaveTransferTexts.NowValue, now.UserLevel.ToString(CultureInfo.InvariantCulture));
        labelImportCoins.Text = NumtoString.ChageNum(file.Coins);
        labelImportCoinsNow.Text = Text(SaveTransferTexts.NowValue, NumtoString.ChageNum(now.Coins));
        labelImportDate.Text = SaveTransfer.DateText(file.Written);
        labelImportDateNext.Text = "";
        labelImportNote.Text = Text(SaveTransferTexts.ReplaceNote);
        objImportReplaceBtn.SetActive(true);
        PlaceCancel(alone: false);
    }

    private void Refuse(string why)
    {
        objImportValues.SetActive(false);
        labelImportNote.Text = why;
        objImportReplaceBtn.SetActive(false);
        PlaceCancel(alone: true);
    }

    /// <summary>A refusal stands alone: its words in the middle, Cancel under them; otherwise the note sits under the values.</summary>
    private void PlaceCancel(bool alone)
    {
        var p = objImportCancelBtn.LocalPosition;
        objImportCancelBtn.LocalPosition = new Vector3(alone ? 0f : SaveTransferFeature.CancelX, p.Y, p.Z);
        var n = labelImportNote.GameObject.LocalPosition;
        labelImportNote.GameObject.LocalPosition = new Vector3(n.X, alone ? SaveTransferFeature.RefusalY : SaveTransferFeature.NoteY, n.Z);
    }

    private static string ProblemText(SaveFileException ex) => ex.Problem switch
    {
        SaveFileProblem.Unreadable => Text(SaveTransferTexts.ProblemUnreadable),
        SaveFileProblem.TooLarge => Text(SaveTransferTexts.ProblemTooLarge),
        SaveFileProblem.Foreign => Text(SaveTransferTexts.ProblemForeign),
        SaveFileProblem.NewerVersion => Text(SaveTransferTexts.ProblemNewer),
        SaveFileProblem.Truncated => Text(SaveTransferTexts.ProblemTruncated),
        SaveFileProblem.UnknownKey => Text(SaveTransferTexts.ProblemUnknownKey, ex.Detail),
        SaveFileProblem.BadValue => Text(SaveTransferTexts.ProblemBadValue, ex.Detail),
        _ => Text(SaveTransferTexts.ProblemDamaged),
    };

    public void OffImportPop()
    {
        objSaveImportPop.SetActive(false);
        importChecked = null;
    }

    /// <summary>The player's yes: the checked file waits for the host, which restarts the game from it.</summary>
    public void ReplaceWithImport()
    {
        if (importChecked is not { } save) return;
        importToApply = save;
        Runtime.Log.Info($"The player chose to import {save.Path} ({SaveTransfer.Describe(save.Summary)}); the game restarts from it.");
        OffImportPop();
    }
}
