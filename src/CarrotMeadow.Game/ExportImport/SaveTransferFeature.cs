using CarrotMeadow.Game.Options;
using CarrotMeadow.Game.Scene;
using CarrotMeadow.Game.UI;
using CarrotMeadow.Platform;

using static CarrotMeadow.Game.Scene.PopupStyle;

namespace CarrotMeadow.Game.ExportImport;

/// <summary>Rows of table "string" of the save export and import.</summary>
public static class SaveTransferTexts
{
    public const int ExportSave = 4201;
    public const int ImportSave = 4202;
    public const int Exported = 4203;
    public const int ExportedBody = 4204;
    public const int ExportFailed = 4205;
    public const int ExportFailedBody = 4206;
    public const int LookingIn = 4207;
    public const int NoFiles = 4208;
    public const int FileOf = 4209;
    public const int UserLevel = 4210;
    public const int Coins = 4211;
    public const int SavedOn = 4212;
    public const int NowValue = 4213;
    public const int ReplaceNote = 4214;
    public const int Replace = 4215;
    public const int Refused = 4216;
    public const int ProblemUnreadable = 4217;
    public const int ProblemTooLarge = 4218;
    public const int ProblemForeign = 4219;
    public const int ProblemNewer = 4220;
    public const int ProblemTruncated = 4221;
    public const int ProblemDamaged = 4222;
    public const int ProblemUnknownKey = 4223;
    public const int ProblemBadValue = 4224;
    public const int Imported = 4225;
    public const int ImportedBody = 4226;
    public const int ImportFailed = 4227;
    public const int ImportFailedBody = 4228;
    public const int First = 4201, Last = 4228;
}

/// <summary>The export and import controls in the options and their two pop-ups.</summary>
public sealed class SaveTransferView
{
    /// <summary>The row of the options pop-up with "Export save" and "Import save".</summary>
    public required GameObject objSaveRow { get; init; }
    public required GameObject BtnExportSave { get; init; }
    public required GameObject BtnImportSave { get; init; }
    public required GameObject objSaveMessagePop { get; init; }
    public required SlLocalize localizeMessageTitle { get; init; }
    public required Label labelSaveMessage { get; init; }
    public required GameObject BtnSaveMessageOk { get; init; }
    public required GameObject objSaveImportPop { get; init; }
    public required Label labelImportCount { get; init; }
    public required Label labelImportFile { get; init; }
    public required Label labelImportFolder { get; init; }
    public required Label labelImportNote { get; init; }
    public required GameObject objImportValues { get; init; }
    public required Label labelImportLevel { get; init; }
    public required Label labelImportLevelNow { get; init; }
    public required Label labelImportCoins { get; init; }
    public required Label labelImportCoinsNow { get; init; }
    public required Label labelImportDate { get; init; }
    public required Label labelImportDateNext { get; init; }
    public required GameObject objImportReplaceBtn { get; init; }
    public required GameObject objImportCancelBtn { get; init; }
    public required GameObject objImportPrevBtn { get; init; }
    public required GameObject objImportNextBtn { get; init; }
}

/// <summary>
/// Save export and import: a row of two controls in the options pop-up, the message pop-up
/// ("objSaveMessagePop") that says where an export went or how an import ended, and the import's question
/// ("objSaveImportPop"). Both pop-ups draw over the options.
/// </summary>
public sealed class SaveTransferFeature : GameFeature
{
    public override IEnumerable<int> TextRows => Rows(SaveTransferTexts.First, SaveTransferTexts.Last);

    public override IEnumerable<ShippedTableCheck.Need> TableNeeds =>
    [
        new("string", SaveTransferTexts.First, SaveTransferTexts.Last, ShippedTableCheck.CellKind.Text, SlXmlMgr.KoreanColumn, SlXmlMgr.EnglishColumn),
    ];

    /// <summary>Where the options pop-up holds the row.</summary>
    public const float RowY = -270f;
    public const float CancelX = 140f;
    /// <summary>Heights of the import's note: under the values, or alone in the middle when the file is refused.</summary>
    public const float NoteY = -210f, RefusalY = 30f;

    public override void CreateManagers(SceneLayers layers) =>
        Ui.Object(layers.Managers, "SaveTransferManager").AddComponent<SaveTransferManager>();

    public override void Build(SceneLayers layers)
    {
        var manager = SaveTransferManager.Instance;
        manager.afterImport = layers.Options.AfterImport;
        manager.openImportAtStart = layers.Options.OpenAtStart.Contains("objSaveImportPop");
        manager.openExportAtStart = layers.Options.OpenAtStart.Contains("objSaveMessagePop");

        var optionsPanel = layers.View<OptionsView>().objOption.Find("Panel")!;
        var row = Ui.Object(optionsPanel, "SaveGame", 0f, RowY);
        var export = CaptionButton(row, "BtnExportSave", "ui_btn_green1", SaveTransferTexts.ExportSave, 240f, 80f, manager.OnExportSave, -140f, 0f);
        var import = CaptionButton(row, "BtnImportSave", "ui_btn_green1", SaveTransferTexts.ImportSave, 240f, 80f, manager.OnImportSave, 140f, 0f);

        // The message: title and text written when it shows.
        var message = LocalisedPopup(layers.Popups, "objSaveMessagePop", SaveTransferTexts.Exported, 620f, 620f);
        var messageText = Ui.Label(message.Panel, "labelSaveMessage", "", Ui.SmallSize, Palette.Text, 0f, 40f, 540f);
        messageText.Wrap = true;
        messageText.Size = new System.Numerics.Vector2(540f, Ui.SmallSize * 1.3f * 9);
        var ok = CaptionButton(message.Panel, "BtnOk", "ui_btn_yellow", PopupTexts.Ok, 240f, 90f, manager.OffSaveMessagePop, 0f, -220f);
        BackControl.Mark(message.Root, ok);

        // The question: which file, what it holds against the game now, and Replace or Cancel.
        var ask = LocalisedPopup(layers.Popups, "objSaveImportPop", SaveTransferTexts.ImportSave, 640f, 900f);
        var panel = ask.Panel;
        var count = Ui.Label(panel, "labelImportCount", "", Ui.SmallSize, Palette.Text, 0f, 335f, 420f);
        var file = Ui.Label(panel, "labelImportFile", "", Ui.SmallSize, Palette.Text, 0f, 290f, 580f, bold: true);
        var prev = Ui.Button(panel, "BtnPrevFile", "ui_btn_yellow", "<", 70f, 70f, () => manager.StepImportFile(-1), -265f, 335f);
        var next = Ui.Button(panel, "BtnNextFile", "ui_btn_yellow", ">", 70f, 70f, () => manager.StepImportFile(1), 265f, 335f);
        var folder = Ui.Label(panel, "labelImportFolder", "", Ui.SmallSize, Palette.Text, 0f, 238f, 560f);
        folder.Wrap = true;
        folder.Size = new System.Numerics.Vector2(560f, Ui.SmallSize * 1.3f * 2);

        var values = Ui.Object(panel, "Values");
        var (level, levelNow) = ValueRow(values, "UserLevel", SaveTransferTexts.UserLevel, 130f, "labelImportLevel");
        var (coins, coinsNow) = ValueRow(values, "Coins", SaveTransferTexts.Coins, 25f, "labelImportCoins");
        var (date, dateNext) = ValueRow(values, "SavedOn", SaveTransferTexts.SavedOn, -80f, "labelImportDate");

        var note = Ui.Label(panel, "labelImportNote", "", Ui.SmallSize, Palette.Text, 0f, NoteY, 560f);
        note.Wrap = true;
        note.Size = new System.Numerics.Vector2(560f, Ui.SmallSize * 1.3f * 4);
        var replace = CaptionButton(panel, "BtnReplace", "ui_btn_yellow", SaveTransferTexts.Replace, 250f, 96f, manager.ReplaceWithImport, -CancelX, -350f);
        var cancel = CaptionButton(panel, "BtnCancel", "ui_btn_gray_popup", PopupTexts.Cancel, 250f, 96f, manager.OffImportPop, CancelX, -350f);
        BackControl.Mark(ask.Root, cancel);

        manager.Attach(layers.Keep(new SaveTransferView
        {
            objSaveRow = row,
            BtnExportSave = export.GameObject,
            BtnImportSave = import.GameObject,
            objSaveMessagePop = message.Root,
            localizeMessageTitle = message.Title.GameObject.GetComponent<SlLocalize>()!,
            labelSaveMessage = messageText,
            BtnSaveMessageOk = ok.GameObject,
            objSaveImportPop = ask.Root,
            labelImportCount = count,
            labelImportFile = file,
            labelImportFolder = folder,
            labelImportNote = note,
            objImportValues = values,
            labelImportLevel = level,
            labelImportLevelNow = levelNow,
            labelImportCoins = coins,
            labelImportCoinsNow = coinsNow,
            labelImportDate = date,
            labelImportDateNext = dateNext,
            objImportReplaceBtn = replace.GameObject,
            objImportCancelBtn = cancel.GameObject,
            objImportPrevBtn = prev.GameObject,
            objImportNextBtn = next.GameObject,
        }));
    }
}
